/*
 * Checks how a mission is set up in the engine, in the display copy and in the story fields that
 * State keeps beside them, such as the constellation, the beacon planet and its reward. Most tests
 * start a mission through MissionStart.NewMission and read the engine's record through Live.
 * Others call resetForNewGame or setupCvx directly, to see the effect of one step alone. The story
 * fields outlive a mission, so several tests fill them with leftovers first and check that the
 * next setup overwrites them. Further tests cover resuming from a snapshot and the fallbacks for
 * unusable input.
 */
using corvex;
using Starship.Tests.Support;
using starship;
using starship.data;

namespace Starship.Tests;

public sealed class GameStateSetupTests : BridgeTestBase
{
    /// <summary>
    /// Asks State again at each use, so it gives the engine's record as it stands after the latest
    /// setup.
    /// </summary>
    private static Game Live => State.gameRecordCvx();

    [Fact]
    public void An_easy_first_mission_plays_the_home_region_with_fewer_and_weaker_enemies_and_more_time()
    {
        GameSetupParameters p = MissionStart.NewMission(State, 1, easyGame: true);

        Assert.Equal("regions/level1", p.regionPresetFilename);
        // Level 1 has a strength of 0.75, and the easy game takes 70 percent of it, which gives
        // 0.525. The time goes the other way: 21 stardates become 25.2.
        Assert.Equal(0.75 * 0.7, Live.kaMultiplier, 12);
        Assert.Equal(1, Live.enemyAI);
        // The easy option is added to the level's own set, which must otherwise come through
        // unchanged.
        Assert.True(Live.options == (0x92e105 | C.OPTION_KELVO_EASY), $"options 0x{Live.options:x}");
        Assert.Equal(21.0, Live.intime, 9);
        Assert.Equal(21.0 * 1.2, Live.state.remtime, 9);
        Assert.Equal(new Coord(4, 4).ToString(), Live.quadrant.ToString());
        // Galaxy-wide position of sector (7, 8) in quadrant (4, 4): 3 * 10 + 7 and 3 * 10 + 8.
        Assert.Equal(new Coord(37, 38).ToString(), Live.rsectorShip.ToString());
        Assert.Equal(C.Feature.IHW, Live.region[33, 35]);
        Assert.True(Live.state.remka + Live.state.remcom + Live.state.nscrem > 0, "a mission needs enemies");
    }

    [Fact]
    public void A_normal_mission_keeps_the_tables_enemy_skill_and_time()
    {
        MissionStart.NewMission(State, 4, easyGame: false);

        // Without the easy game no factor applies: the strength stays at 1.2, and the remaining
        // time equals the initial time.
        Assert.Equal(1.2, Live.kaMultiplier, 12);
        Assert.Equal(4, Live.enemyAI);
        Assert.Equal(2, Live.skill);
        Assert.Equal(0, Live.options & C.OPTION_KELVO_EASY);
        Assert.Equal(Live.intime, Live.state.remtime, 9);
    }

    [Fact]
    public void The_display_copy_is_a_separate_deep_copy_of_the_new_game_and_the_counters_start_at_zero()
    {
        MissionStart.NewMission(State, 3, easyGame: true);

        Game shown = State.gameRecord();
        Assert.NotSame(Live, shown);
        Assert.Equal(Live.state.remtime, shown.state.remtime);
        Assert.Equal(Live.rsectorShip.ToString(), shown.rsectorShip.ToString());
        // Compares engine and copy at the ship's position; the two are separate objects, so equal
        // content has to come from copying.
        Assert.True(State.checkCvxAndGameState(Live.rsectorShip), "display copy and engine differ at the ship");
        Assert.Equal(0, State.getExecutionCount());
        Assert.False(State.getGameInProgress());
        // State and the engine's static access must share one console.
        Assert.Same(State.getGameConsole(), corvex.Console.getInstance());
    }

    [Theory]
    [InlineData(2, C.Feature.IHPB)]
    [InlineData(3, C.Feature.IHPB)]
    [InlineData(16, C.Feature.IHPA)]
    public void A_constellation_level_finds_its_beacon_planet_among_the_constellations_stars(int level, char letter)
    {
        GameSetupParameters p = MissionStart.NewMission(State, level, easyGame: true);
        // Counts the stars in the preset's text. The constellation's quadrant must give the same
        // number later, so a star lost in placement or a stray one added to the quadrant would
        // show.
        int stars = Platform.Core.TextAssets.Load(p.regionPresetFilename!)!.Count(c => c == C.Feature.IHSTAR);

        // The number is an index into the planets array, and only a value above 0 counts as found.
        Assert.True(State.mBeaconPlanetNum > 0, "no beacon planet found");
        Planet planet = Live.state.planets[State.mBeaconPlanetNum]!;
        Assert.Equal(letter, planet.featureChar);
        Assert.Equal(planet.w.ToString(), State.beaconQuadrant().ToString());
        Assert.Equal(stars, State.constellationStars(State.beaconQuadrant()).Count);
        Assert.Equal(GameState.beaconRewardType(level), State.mBeaconReward);
    }

    [Fact]
    public void The_alien_home_world_level_builds_enemy_ships()
    {
        MissionStart.NewMission(State, SC.ALIEN_WORLD_LEVEL, easyGame: false);
        Assert.NotEqual(0, Live.options & C.OPTION_ENEMY_BUILD_SHIPS);
    }

    [Fact]
    public void A_repeated_attempt_finds_the_constellation_where_it_was_found_before()
    {
        // The quadrant is passed in as already known from an earlier attempt, so the preset has to
        // land there and its beacon planet must be found again.
        MissionStart.NewMission(State, 5, easyGame: true, constellationFound: true, beaconQuadrant: new Coord(6, 2));

        Assert.Equal(new Coord(6, 2).ToString(), State.beaconQuadrant().ToString());
        Assert.Equal(C.Feature.IHPB, Live.state.planets[State.mBeaconPlanetNum]!.featureChar);
    }

    /// <summary>
    /// Each row lacks one of the two conditions: the first has no valid quadrant, the second no
    /// found constellation. Either gap leaves the map empty.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0)]
    [InlineData(false, 6, 2)]
    public void Only_a_found_constellation_with_a_known_quadrant_places_the_placeholder(bool found, int qx, int qy)
    {
        State.mConstellationFound = found;
        Coord.set(State.mBeaconPlanetQuadrant, qx, qy);
        var cvx = new Cvx();
        State.setupPresetsRegionCoordinateMap(cvx);
        Assert.Empty(cvx.getPresetsRegionCoordinateMap());

        // With both conditions met, the same engine object gets its entry, so the empty map above
        // came from the missing condition.
        State.mConstellationFound = true;
        Coord.set(State.mBeaconPlanetQuadrant, 6, 2);
        State.setupPresetsRegionCoordinateMap(cvx);
        Assert.Equal(new Coord(6, 2).ToString(), cvx.getPresetsRegionCoordinateMap()[900].ToString());
    }

    [Fact]
    public void A_replayed_level_starts_with_its_story_done_and_no_reward_waiting()
    {
        // Level 7 lies below the highest level 9, so it counts as passed. The quadrant (3, 3)
        // given here is discarded, and the stored one becomes invalid.
        State.resetForNewGame(7, 9, false, new Coord(3, 3), false);

        Assert.True(State.mConstellationFound && State.mBeaconMessageReceived && State.mBeaconRewardReceived);
        Assert.Equal(0, State.mBeaconReward);
        Assert.False(State.beaconQuadrant().isValid());
    }

    [Fact]
    public void A_received_reward_marks_the_level_found_and_keeps_the_stored_quadrant()
    {
        // The level equals the highest one, so it is not passed; the received reward alone marks
        // the story as done, and the quadrant is kept.
        State.resetForNewGame(7, 7, false, new Coord(3, 5), true);

        Assert.True(State.mConstellationFound && State.mBeaconMessageReceived);
        Assert.Equal(0, State.mBeaconReward);
        Assert.Equal(new Coord(3, 5).ToString(), State.beaconQuadrant().ToString());
    }

    [Fact]
    public void A_new_mission_forgets_the_mysterious_ship_of_the_last_one()
    {
        // Leftovers of an earlier mission, which setupCvx must clear itself, as no reset is called
        // here.
        State.mTimeForThing = 25;
        State.mEncounteredThing = true;

        State.setupCvx(2, 3, 0, 3, 1.0, 1, false);

        Assert.Equal((0, false), (State.mTimeForThing, State.mEncounteredThing));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_mission_at_the_highest_level_takes_its_reward_flag_from_its_own_record(bool collectedBefore, bool received)
    {
        // Holds the flag of an earlier mission. The rows cover both directions, so the old value
        // must be neither kept nor merged with the new one.
        State.mBeaconRewardReceived = collectedBefore;

        State.resetForNewGame(8, 8, false, new Coord(), received);

        Assert.Equal(received, State.mBeaconRewardReceived);
    }

    /// <summary>
    /// A reward of -1 stands for the table's reward for that level, which the check looks up
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(7, 9, false, true, true, 0)]   // passed: the story is done, the quadrant cleared
    [InlineData(7, 7, true, false, true, 0)]   // reward received: no constellation found, quadrant kept
    [InlineData(7, 7, false, false, false, -1)] // the reward of level 7 waits, quadrant kept
    public void The_older_reset_leaves_the_constellation_unfound_and_keeps_the_quadrant_unless_the_level_was_passed(
        int level, int maxLevel, bool received, bool found, bool messageReceived, int reward)
    {
        // Sets a known starting point with the quadrant at (3, 5), so that the older reset is seen
        // to keep or clear it.
        State.resetForNewGame(level, level, true, new Coord(3, 5), false);
        // Cleared so that a true flag at the end can only come from the older reset, which sets it
        // for a passed level but not for the received argument.
        State.mBeaconRewardReceived = false;

        State.resetForNewGameDEPRECATED(level, maxLevel, received);

        Assert.Equal((found, messageReceived), (State.mConstellationFound, State.mBeaconMessageReceived));
        Assert.Equal(reward < 0 ? GameState.beaconRewardType(level) : reward, State.mBeaconReward);
        Assert.Equal(level < maxLevel, State.mBeaconRewardReceived);
        Assert.Equal(level < maxLevel ? new Coord().ToString() : new Coord(3, 5).ToString(), State.beaconQuadrant().ToString());
    }

    [Fact]
    public void A_new_mission_clears_the_enemy_power_table()
    {
        State.gameRecord();
        // The table is static and belongs to no single game record, so an old value would carry
        // into the next mission if the reset did not clear it.
        Game.RegionKpowerLevel[10, 10] = 400;
        State.resetForNewGame(3, 3, false, new Coord(), false);
        Assert.Equal(0, Game.RegionKpowerLevel[10, 10]);
    }

    [Fact]
    public void An_unreadable_preset_region_starts_the_mission_in_a_random_region()
    {
        // The text holds no coordinate, so reading the preset fails. The failure is logged and not
        // thrown, and the setup goes on with a random region.
        State.setupCvx(2, 3, 0, 3, 1.0, 1, false, new StringReader("no coordinate here\n"), 3);

        Assert.Contains(LogLines, l => l.StartsWith("ERROR: Method setupCvx fails. Reason: ", StringComparison.Ordinal));
        Assert.Contains("NOTE: Game is starting in a random region.", LogLines);
        Assert.True(Live.alive, "no game was set up after the failure");
        Assert.True(Live.options == 0x93e001, "options of 0 become the standard set");
    }

    [Fact]
    public void The_upgrades_switch_mining_on_and_extend_the_time_by_their_percentage()
    {
        MissionStart.NewMission(State, 3, easyGame: true, new GameExtensions { miningInstalled = true, extraTime = 50 });

        Assert.NotEqual(0, Live.options & C.OPTION_MINING_EQUIPMENT);
        Assert.True(State.miningEquipmentPresent(), "the display copy was not synced after switching mining on");
        // The easy game adds 20 percent and the upgrade 50. The two are summed, not multiplied: 21
        // * 1.7 is 35.7, whereas 21 * 1.2 * 1.5 would be 37.8.
        Assert.Equal(21.0 * 1.7, State.remtime(), 9);
    }

    /// <summary>
    /// Zero and negative percentages are ignored, so time is never taken away. The comparison has
    /// no tolerance, because the value must not be recalculated at all.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-20)]
    public void No_extension_changes_nothing(int percent)
    {
        MissionStart.NewMission(State, 3, easyGame: false);
        double before = Live.state.remtime;
        State.extendGameTime(percent);
        Assert.Equal(before, Live.state.remtime);
    }

    [Fact]
    public void A_resumed_mission_continues_the_stored_game_with_its_counters_and_story()
    {
        MissionStart.NewMission(State, 9, easyGame: true);
        var stored = new Game();
        // The stored game is a copy of its own with a changed time, so finding 3.5 in the engine
        // later proves that it came from the snapshot.
        Game.copy(State.gameRecord(), stored);
        stored.state.remtime = 3.5;
        var snap = new GameSnapshot
        {
            execCount = 12, execCount2 = 4, alreadyWelcomedSrs = true, alreadyAdvisedReNextLevel = true,
            beaconMessageReceived = true, beaconReward = SC.BeaconReward.BR_coins, beaconConstellationFound = true,
            beaconPlanetQx = 2, beaconPlanetQy = 7, timeForThing = 15, encounteredThing = true,
        };
        snap.setGameFromJson(stored);
        // The skill of 4 disagrees on purpose with the stored game's 3, to bring out the log entry
        // checked at the end. The stored game is still the one that is played.
        var requested = new GameSetupParameters { gameSkill = 4, gameLen = 3, gameOptions = stored.options, crystalsChance = 3 };
        // Drops what the first setup logged, so that only the resume is judged.
        LogLines.Clear();

        State.setupCvx(snap, requested);

        // The engine must work on its own copy, or playing on would change the game held by the
        // snapshot.
        Assert.NotSame(stored, Live);
        Assert.Equal(3.5, Live.state.remtime);
        Assert.True(Live.thawed);
        Assert.Equal((12, 4), (State.getExecutionCount(), State.getExecutionCount2()));
        // The snapshot does not set the third flag, so it must come back false.
        Assert.True(State.mAlreadyWelcomedSrs && State.mAlreadyAdvisedReNextLevel && !State.mAlreadyWelcomedLrs);
        Assert.True(State.mBeaconMessageReceived && State.mConstellationFound && State.mEncounteredThing);
        Assert.Equal((SC.BeaconReward.BR_coins, 15), (State.mBeaconReward, State.mTimeForThing));
        Assert.Equal(new Coord(2, 7).ToString(), State.beaconQuadrant().ToString());
        Assert.Null(State.getQuadrantBg());
        Assert.Equal(["Problem with restoredGame - skill: 3, 4"], LogLines.FindAll(l => l.StartsWith("Problem", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_snapshot_without_a_stored_game_is_refused_clearly()
    {
        // A snapshot that holds no game is rejected at the start of the resume with an exception
        // of a definite type.
        Assert.Throws<ArgumentException>(() => State.setupCvx(new GameSnapshot(), new GameSetupParameters()));
    }

    [Fact]
    public void Using_the_engine_before_any_mission_sets_up_the_default_game()
    {
        // The first request for the record sets up a game by itself, with skill 2, length 2 and
        // the standard options, and the display copy is filled from it.
        Game shown = State.gameRecord();
        Assert.Equal(2, Live.skill);
        Assert.Equal(2, Live.length);
        Assert.True(Live.options == 0x93e001);
        Assert.Equal(Live.state.remtime, shown.state.remtime);
    }

    [Fact]
    public void The_quadrant_backgrounds_are_ten_up_in_a_draw_of_two()
    {
        // Sets up the default game before the draws are scripted, so that its own random numbers
        // do not use them up.
        State.gameRecord();
        var draws = new List<float>();
        for (int i = 0; i < 64; i++)
        {
            // Each of the 64 quadrants takes two draws. Only the first draw of the first quadrant
            // differs, 2/9 instead of 0, and that raises its background from 3 to 13.
            draws.Add(i == 0 ? 2f / 9f : 0f);
            draws.Add(1f);
        }
        ScriptDraws([.. draws]);
        State.resetQuadrantBgData();
        int[,] bg = State.getQuadrantBg()!;
        Assert.Equal(13, bg[0, 0]);
        Assert.Equal(3, bg[0, 1]);
        Assert.Equal(3, bg[7, 7]);
    }
}
