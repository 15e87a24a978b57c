/*
 * Plays whole campaigns through the play screen and checks after each mission that levels,
 * rewards, objectives and crew messages follow the story. BeginCampaign opens level 1; PlayLevel
 * then opens each later level, runs PlayTheStory where a beacon planet is expected, and fights
 * until the mission ends. The order matters, because a win at the highest level moves the player
 * on to the level that the next PlayLevel call expects. The captain's half of the class supplies
 * the commands and fills `heard`, which is searched from a mark so that only messages after it
 * count.
 */
using corvex;
using starship;
using starship.game;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>
/// The campaign from the first mission to the alien home world, played headless on the play screen by a captain
/// who reads the screen. The captain bought the long-range move before the first mission and is kept strong
/// (energy, shields, torpedoes, repairs); the story's own flags come only from play.
/// </summary>
public partial class CampaignTests : PlayScreenApp
{
    private const int CrystalsAtStart = 4;
    private const string BeamOffer = "beam it aboard";
    private const string NavorumSendsBack = R_strings.navorum_deathray_orders;

    /// <summary>
    /// Set once either deathray part has been beamed up and kept across missions; PlayLevel
    /// compares it with Player.deathrayReady after each win, so a single part has to be enough.
    /// </summary>
    private bool deathrayPartTaken;

    [Fact]
    public void Every_level_from_the_first_to_the_home_world_ends_as_the_story_tells_it()
    {
        BeginCampaign();
        for (int level = 1; level <= SC.ALIEN_WORLD_LEVEL; level++)
        {
            PlayLevel(level, takeTheReward: true);
        }

        Assert.Equal((SC.ELDER_GAME_LEVEL, SC.ELDER_GAME_LEVEL), (Player.mLastLevel, Player.mHighestLevel));
    }

    [Fact]
    public void Both_deathray_parts_missed_one_fetched_on_a_replay_and_then_the_home_world_falls()
    {
        BeginCampaign();
        for (int level = 1; level < SC.ALIEN_WORLD_LEVEL; level++)
        {
            // The reward is declined on just the two levels that hold a deathray part, so the
            // captain reaches the home world with the deathray not ready.
            PlayLevel(level, takeTheReward: level is not (SC.BeaconReward.DeathrayLevel_1 or SC.BeaconReward.DeathrayLevel_2));
        }
        Assert.False(Player.deathrayReady, "the deathray is ready without its parts");

        // The mission is opened directly instead of through PlayLevel because it is abandoned
        // after the orbit, without a deathray shot or a won battle.
        StartMission();
        OrbitPlanetAt(BeaconPlanet() ?? throw new InvalidOperationException("no home world on level 16"));
        Assert.True(HeardSince(0, NavorumSendsBack), "nobody tells the captain where the deathray parts are: " + Story());
        Screen.OnPauseGame();
        Frames(3);
        ChooseLevel(SC.BeaconReward.DeathrayLevel_1);

        StartMission();
        // Replaying an earlier level lowers the last level to 12 but must leave the highest level
        // at 16.
        Assert.Equal((12, 16), (Player.mLastLevel, Player.mHighestLevel));
        int mark = heard.Count;
        OrbitPlanetAt(BeaconPlanet() ?? throw new InvalidOperationException("no beacon planet on the replay"));
        Assert.True(HeardSince(mark, BeamOffer), "the replay's beacon planet offers nothing: " + Story());
        Transport();
        deathrayPartTaken = true;
        Assert.True(Player.deathrayReady, "the part beamed up on the replay did not ready the deathray: " + Story());
        WinTheBattle();
        // A win on a replay must not advance the player: the pair stays (12, 16), where a win at
        // the highest level would raise both numbers.
        Assert.Equal((12, 16), (Player.mLastLevel, Player.mHighestLevel));

        ChooseLevel(SC.ALIEN_WORLD_LEVEL);
        // The earlier orbit of the home world already met its objectives, so this mission must
        // start with its story done and bring the "again" message.
        PlayLevel(SC.ALIEN_WORLD_LEVEL, takeTheReward: true, homeWorldKnown: true);
        Assert.Equal((SC.ELDER_GAME_LEVEL, SC.ELDER_GAME_LEVEL), (Player.mLastLevel, Player.mHighestLevel));
    }

    /// <summary>The first mission of a captain who has the long-range move and a few crystals to power it.</summary>
    private void BeginCampaign()
    {
        Start(level: 1, prepare: r => (r.lrmInstalled, r.l_CrystalsInReserve) = (true, CrystalsAtStart));
        // Level 1 does not pass through StartMission, so the list is emptied here before Settle
        // reads the opening conversations into it.
        heard.Clear();
        Settle();
    }

    /// <summary>
    /// One mission at the highest level: on a story level the beacon planet is orbited first, its reward beamed up
    /// when the crew offers it and the player wants it, and the home world destroyed; then the enemy is destroyed.
    /// </summary>
    private void PlayLevel(int level, bool takeTheReward, bool homeWorldKnown = false)
    {
        // BeginCampaign has already opened level 1; opening it again here is skipped.
        if (level > 1)
        {
            StartMission();
        }
        Assert.Equal((level, level), (Player.mLastLevel, Player.mHighestLevel));
        if (level >= SC.INITIAL_GAME_LEVEL_WITH_CONSTELLATION)
        {
            PlayTheStory(level, takeTheReward, homeWorldKnown);
        }
        WinTheBattle();

        Assert.True(Player.GetPlayerStats(level)!.Cleared, $"level {level} was not passed: " + Story());
        // Winning raises both numbers by one, so a win on level 5 must give (6, 6). The objective
        // flags checked next must already be cleared for that new level, while the deathray's
        // readiness carries over.
        Assert.Equal((level + 1, level + 1), (Player.mLastLevel, Player.mHighestLevel));
        Assert.False(Player.gameObjective1Done || Player.gameObjective2Done || Player.gameObjective3Done || Player.beaconPlanetRewardReceived,
            $"level {level + 1} starts with objectives met");
        Assert.True(deathrayPartTaken == Player.deathrayReady, $"the deathray's readiness after level {level}");
        // A wait time above zero means the ship is due on this level. Both checks compare for
        // equality, so they also fail when it turns up on a level where it is not due.
        bool thingDue = SC.WaitTimesForThing[level] > 0;
        Assert.True(thingDue == State.mEncounteredThing, $"the mysterious ship {(thingDue ? "did not come" : "came")} on level {level}");
        Assert.True(thingDue == HeardSince(0, level > ZvC.FirstLevelForThing ? PlaySceneController.ThingSeenBefore : PlaySceneController.ThingFirstTime),
            $"the crew's report of the mysterious ship on level {level}");
    }

    private void PlayTheStory(int level, bool takeTheReward, bool homeWorldKnown)
    {
        // StartMission recorded this flag before any command was given, so progress made during
        // this mission cannot affect it.
        Assert.True(homeWorldKnown == storyDoneAtStart, $"level {level} starts with its story {(homeWorldKnown ? "not yet " : "")}done");
        int mark = heard.Count;
        Coord planet = BeaconPlanet() ?? throw new InvalidOperationException($"level {level} has no beacon planet");
        OrbitPlanetAt(planet);
        Assert.True(Player.gameObjective1Done && Player.gameObjective2Done, $"the orbit of level {level} met no objective");
        // The home world offers no beacon reward: it is recognised, destroyed and checked, and the
        // method returns before the reward checks.
        if (level == SC.ALIEN_WORLD_LEVEL)
        {
            Assert.True(HeardSince(mark, homeWorldKnown ? CvxCommandResponseHandler.HomeWorldAgain : CvxCommandResponseHandler.HomeWorldMessage),
                "the home world was not recognised: " + Story());
            FireDeathray();
            Assert.True(State.beaconPlanetDestroyed() && BeaconPlanet() is null, "the home world still stands: " + Story());
            return;
        }
        Assert.True(HeardSince(mark, CvxCommandResponseHandler.BeaconPlanetMessage), $"no beacon transmission on level {level}: " + Story());
        int kind = GameState.beaconRewardType(level);
        // The offer must be heard exactly when the level has a reward, so an offer on a level
        // without one fails too.
        Assert.True((kind != SC.BeaconReward.BR_none) == HeardSince(mark, BeamOffer), $"the beam-up offer on level {level}: " + Story());
        (int coins, int crystals) = (Player.l_CoinsInReserve, Player.l_CrystalsInReserve);
        // The reserves were read after the orbit, so whatever the flight to the planet spent does
        // not count towards the differences checked below.
        if (takeTheReward && kind != SC.BeaconReward.BR_none)
        {
            Transport();
            deathrayPartTaken |= kind is SC.BeaconReward.BR_deathray_1 or SC.BeaconReward.BR_deathray_2;
        }
        // A declined reward makes the expected amount 0, so neither reserve may change. When
        // taken, a coin reward must raise coins by the full amount and crystals by 0, and the
        // reverse for crystals; a deathray part changes neither.
        int amount = takeTheReward ? GameState.beaconRewardAmounts(level) : 0;
        Assert.Equal(kind == SC.BeaconReward.BR_coins ? amount : 0, Player.l_CoinsInReserve - coins);
        Assert.Equal(kind == SC.BeaconReward.BR_crystals ? amount : 0, Player.l_CrystalsInReserve - crystals);
    }
}
