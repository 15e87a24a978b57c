/*
 * Puts AdviceManager into prepared scenes and checks which officer speaks, in which words, and
 * when advice is withheld. A test calls newScene, which builds a BeaconScene and sets the manager
 * up for it, then adjusts the scene, the player's progress and the execution count, and last calls
 * makeSuggestion. The answer is either plain advice, with an officer and a message, or complex
 * advice that also carries a list of actions. The manager remembers what it showed between calls,
 * so the tests on repeats and gaps call it several times with rising execution counts.
 */
using corvex;
using starship;
using starship.game;
using Starship.Tests.Support;
using static starship.game.BeaconAdviceStateMachine;

namespace Starship.Tests;

public sealed class AdviceManagerTests : BridgeTestBase
{
    /// <summary>
    /// These are constants because attribute arguments such as those of InlineData must be known at
    /// compile time.
    /// </summary>
    private const int Admiral = C.OfficerType.NavorumAdmiral;
    private const int Engineer = C.OfficerType.ChiefEngineer;
    private const int First = C.OfficerType.FirstOfficer;
    private const int Science = C.OfficerType.ScienceOfficer;

    private const string HeavyDamageNoBase = "Given the extent of our damage, use the long range scan to locate a base.";
    private const string Level2Continue =
        "Continue on with your mission. You found the constellation on the CHART view. Return there to investigate more.";

    /// <summary>
    /// Null until newScene runs, so a test must call that, directly or through suggest, before it
    /// touches the scene.
    /// </summary>
    private BeaconScene scene = null!;
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the manager's memory of
    /// earlier advice starts fresh in each row and carries over only between calls inside one test.
    /// </summary>
    private readonly AdviceManager manager = new(null);

    /// <summary>
    /// Plain advice from the words of a situation: DMG1 or DMG3 (damaged devices), BASE (a starbase in the
    /// quadrant), NEXTTOBASE, DOCKED, LOW (low energy), UP (shields up), N5 (five commands run), GOOD (good skill).
    /// </summary>
    [Theory]
    [InlineData("DMG3", Engineer, HeavyDamageNoBase)]
    [InlineData("DMG3 BASE", Engineer, "Given the extent of our damage, it is advisable to head to the base and dock for repairs.")]
    [InlineData("DMG1 BASE", Engineer, "We have damages to repair. Consider moving to the base and docking for repairs.")]
    [InlineData("DMG1 LOW", Engineer,
        "We need repairs, but there is no starbase in the current quadrant. Consider moving to the closest starbase.")]
    [InlineData("LOW UP BASE", Science, "Low on energy. Consider moving to a base and docking. Lower shields before moving to use less energy.")]
    [InlineData("LOW BASE", Science, "We are getting low on energy. Consider moving to a base and docking.")]
    [InlineData("LOW UP", Science,
        "We are low on energy but there is no starbase in the current quadrant. Consider moving to the closest starbase. Lower shields to save energy.")]
    [InlineData("LOW", Science,
        "We are getting low on energy but there is no starbase in the current quadrant. Consider moving to the closest starbase.")]
    [InlineData("DMG3 DOCKED", 0, null)]
    [InlineData("DMG3 LOW NEXTTOBASE", 0, null)]
    [InlineData("", 0, null)]
    public void Repairs_and_low_energy_bring_the_officer_s_advice_away_from_a_starbase(string situation, int officer, string? message)
    {
        // The rows also fix an order of precedence: "DMG1 LOW" expects the engineer's words on
        // repairs, not the science officer's on energy. Being docked or next to the base expects
        // silence, even with three devices damaged.
        AdviceSuggestion advice = suggest(5, situation);

        Assert.Equal(message is not null, advice.defined);
        Assert.Equal(message, advice.message);
        Assert.False(advice.complex, "repairs and low energy are plain advice");
        // Rows without advice hold 0 as a filler for the officer, which is therefore not compared.
        if (message is not null)
        {
            Assert.Equal(officer, advice.officer);
        }
    }

    [Theory]
    [InlineData(false, 5, 5)]
    [InlineData(true, 1, 4)]
    public void Without_the_short_range_view_or_for_a_trainee_at_level_one_there_is_no_advice(bool srsShowing, int level, int rank)
    {
        newScene(level);
        scene.Progress.playerRank = rank;
        // The damage gives the manager something to speak of, so the silence has to come from the
        // hidden short range view or from the rank at level one, not from an uneventful scene.
        scene.Damaged(true);

        AdviceSuggestion advice = manager.makeSuggestion(srsShowing, scene.Progress, State);

        Assert.False(advice.defined, "no advice is given");
        // No list either, unlike a withheld story advice, which loses its message but keeps its
        // list.
        Assert.Null(advice.alist);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void The_first_level_opens_with_the_admiral_s_mission_and_the_first_officer_s_welcome(int attempted, bool welcomed)
    {
        newScene(1);
        // The rows sit on both sides of the limit: six attempts still bring the welcome, seven do
        // not.
        scene.Progress.c_MissionsAttempted = attempted;

        AdviceSuggestion advice = manager.makeSuggestion(true, scene.Progress, State);

        Assert.Equal(welcomed, advice.welcomeToLevel);
        // The row with seven attempts says nothing about the list, which may be null there, so the
        // list is read only when a welcome is expected.
        if (welcomed)
        {
            Assert.Equal([1, 1, 5], actionTypes(advice));
            Assert.Equal((Admiral, First), (advice.alist!.actions![0].messageSource, advice.alist.actions[1].messageSource));
            Assert.StartsWith("I have an important mission for you, Captain.", advice.message, StringComparison.Ordinal);
            Assert.True(advice.alist.actions[2].welcomeLevel, "the list marks the level welcomed");
        }
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void A_new_player_without_the_skipped_tutorial_gets_the_welcome_for_the_training_taken(bool shortTraining, int actions)
    {
        newScene(1);
        scene.Progress.skipTutorialLevel = false;
        scene.Progress.shortTraining = shortTraining;

        AdviceSuggestion advice = manager.makeSuggestion(true, scene.Progress, State);

        // Only the length of the list tells the two welcomes apart here: three actions after the
        // short training, two otherwise. A change of wording would not fail this test.
        Assert.Equal(actions, advice.alist!.NumActions());
        Assert.True(advice.defined && advice.complex && advice.welcomeToLevel, "the welcome is a list that welcomes the level");
    }

    [Fact]
    public void Near_the_end_of_the_first_mission_Navorum_announces_the_next_search()
    {
        newScene(1);
        State.setExecutionCount(5);
        // The end of the mission is near because remka is down to 2 while remcom and nscrem are
        // zero. The count of five commands also takes the scene past the opening, so no welcome
        // gets in the way.
        scene.Game.state.remka = 2;
        scene.Game.state.remcom = 0;
        scene.Game.state.nscrem = 0;

        AdviceSuggestion advice = manager.makeSuggestion(true, scene.Progress, State);

        Assert.Equal([1, 5, 4], actionTypes(advice));
        Assert.Equal(C.OfficerType.CommunicationsOfficer, advice.alist!.actions![0].messageSource);
        Assert.True(advice.alist.actions[1].navorum_advised_re_level2_search, "the list records the advice");
        Assert.Equal("NAVORUM MESSAGE --- TOP SECRET", advice.alist.actions[2].title);
        Assert.False(advice.welcomeToLevel, "this advice welcomes nobody");
    }

    [Fact]
    public void The_second_level_opens_with_the_admiral_s_congratulations_and_the_chart_lesson()
    {
        newScene(2);

        AdviceSuggestion advice = manager.makeSuggestion(true, scene.Progress, State);

        // The order matters as well as the content: the next line reads index 5, so the tutorial
        // has to stay the sixth and last action, after both messages and both records.
        Assert.Equal([1, 5, 1, 1, 5, 3], actionTypes(advice));
        Assert.Equal(2, advice.alist!.actions![5].tutorialId);
        Assert.StartsWith("Congratulations. You destroyed the enemy fleet.", advice.message, StringComparison.Ordinal);
        Assert.Equal(Admiral, advice.officer);
    }

    [Theory]
    [InlineData(true, false, Level2Continue)]
    [InlineData(true, true,
        "Good work so far. You found the constellation on the CHART view. You read the message from a planet there. All that is left, before we move on, is to destroy the alien ships here.")]
    public void A_second_level_attempt_with_an_objective_met_opens_with_a_plain_admiral_message(bool objective1, bool objective2, string expected)
    {
        newScene(2);
        scene.Progress.gameObjective1Done = objective1;
        scene.Progress.gameObjective2Done = objective2;

        AdviceSuggestion advice = manager.makeSuggestion(true, scene.Progress, State);

        // With an objective met, the six-action opening of this level shrinks to one plain
        // message, hence complex is false. Objective 1 alone gives the "Continue on" text; with
        // both met, only the alien ships are left to mention.
        Assert.Equal((true, false, Admiral, expected), (advice.defined, advice.complex, advice.officer, advice.message));
        Assert.True(advice.welcomeToLevel, "the admiral's words welcome the level");
    }

    [Theory]
    [InlineData(4, null, true)]
    [InlineData(8, 0f, false)]
    [InlineData(8, 0.5f, true)]
    [InlineData(6, 0.5f, false)]
    public void After_every_fourth_failed_attempt_the_admiral_mostly_suggests_the_help_screen(int attempted, float? draw, bool expected)
    {
        newScene(3);
        scene.Progress.c_MissionsAttempted = attempted;
        // The draw has to be scripted before makeSuggestion uses it. At eight attempts it decides
        // the outcome: 0 withholds the suggestion and 0.5 gives it. Six is no multiple of four, so
        // there the same 0.5 brings nothing. The row with four attempts expects the suggestion
        // with no draw scripted.
        if (draw is float u)
        {
            ScriptDraws(u);
        }

        AdviceSuggestion advice = manager.makeSuggestion(true, scene.Progress, State);

        // A missing list yields null here, which differs from the trainer, so a row expecting
        // false passes both without a list and with another officer in second place. A list of one
        // action would throw instead.
        Assert.Equal(expected, advice.alist?.actions?[1].messageSource == C.OfficerType.NavorumTrainer);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 4)]
    public void At_the_alien_world_without_the_deathray_Navorum_sends_the_player_for_its_components(bool advisedBefore, int actions)
    {
        newScene(SC.ALIEN_WORLD_LEVEL);
        scene.Progress.navorum_advised_re_deathray = advisedBefore;
        State.mBeaconReward = 3;
        State.setExecutionCount(4);
        scene.Situation("Q ADJ ORBIT");

        AdviceSuggestion advice = manager.makeSuggestion(true, scene.Progress, State);

        Assert.Equal(actions, advice.alist!.NumActions());
        Assert.Equal(R_strings_bp.bp_beacon_message_received_ll, advice.message);
        // The first time, the last of five actions records that the advice was given. When it was
        // given before, the list is one shorter and its last action must not carry the flag.
        Assert.Equal(!advisedBefore, advice.alist.actions![^1].navorum_advised_re_deathray);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 0)]
    public void Orbiting_the_home_world_without_the_deathray_brings_Navorum_s_advice(bool deathrayReady, int actions)
    {
        newScene(SC.ALIEN_WORLD_LEVEL);
        scene.Progress.deathrayReady = deathrayReady;
        State.setExecutionCount(12);
        scene.Situation("Q ADJ P");
        // The result is dropped on purpose: the call is made for what it leaves behind, so that
        // the next one, a command later, meets the scene with the message received and the ship
        // now in orbit.
        manager.makeSuggestion(true, scene.Progress, State);
        State.mBeaconMessageReceived = true;
        State.setExecutionCount(13);
        scene.Situation("Q ADJ P ORBIT");

        AdviceSuggestion advice = manager.makeSuggestion(true, scene.Progress, State);

        Assert.Equal(actions > 0, advice.defined);
        // A missing list counts as zero actions, so the row with the deathray ready can share this
        // check.
        Assert.Equal(actions, advice.alist?.NumActions() ?? 0);
    }

    [Theory]
    [InlineData(3, R_strings_bp.bp_found_constellation_and_beacon_l3)]
    [InlineData(12, R_strings_bp.bp_found_constellation_and_beacon_l5)]
    [InlineData(16, R_strings_bp.bp_found_constellation_and_beacon_ll)]
    public void A_story_action_is_voiced_by_the_machine_s_officer_in_the_words_of_the_level(int level, string expected)
    {
        // There is one level for each wording of the same story action: 3 takes the l3 text, 12
        // the l5 text and 16 the ll text.
        newScene(level);
        State.setExecutionCount(4);
        scene.Situation("Q AT");

        AdviceSuggestion advice = manager.makeSuggestion(true, scene.Progress, State);

        Assert.True(advice.defined && advice.complex, "the story advice was not kept for the screen");
        Assert.Equal(expected, advice.message);
        Assert.Equal([1, 5], actionTypes(advice));
        Assert.Equal(Science, advice.alist!.actions![0].messageSource);
        Assert.True(advice.alist.actions[1].constellationAnnounced, "the story list announces the constellation");
    }

    [Theory]
    [InlineData(BAM_beacon_message_received, 3, R_strings_bp.bp_beacon_message_received_l3)]
    [InlineData(BAM_beacon_message_received, 4, R_strings_bp.bp_beacon_message_received_l5)]
    [InlineData(BAM_beacon_planet_destroyed, 7, R_strings_bp.bp_planet_destroyed_l3)]
    [InlineData(BAM_beacon_planet_destroyed_before_reward, 3, R_strings_bp.bp_planet_destroyed_before_reward)]
    [InlineData(BAM_found_part_of_constellation, 9, R_strings_bp.bp_found_most_of_constellation_l5)]
    [InlineData(BAM_planet_on_screen, 16, R_strings_bp.bp_planet_on_screen_ll)]
    [InlineData(BAM_not_sure_but_q_important, 16, R_strings_bp.bp_not_sure_l5)]
    [InlineData(BAM_alien_world_found, 2, R_strings_bp.bp_beacon_message_received_ll)]
    public void Story_texts_are_chosen_by_level_band(int action, int level, string expected)
    {
        // The bands differ from action to action: a received message changes to its l5 text at
        // level 4, while a destroyed planet still has its l3 text at level 7. Names do not always
        // match either: at level 9 the action for part of the constellation gives the text for
        // most of it, and the alien world gives the ll message text even at level 2.
        Assert.Equal(expected, AdviceManager.messageFromBASM(level, action));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(18)]
    [InlineData(29)]
    public void A_story_action_without_a_text_is_reported_as_an_error(int action)
    {
        // A number without a text must throw, not return null, and the message must name the
        // action, not the level 5 passed before it.
        var e = Assert.Throws<ArgumentException>(() => AdviceManager.messageFromBASM(5, action));

        Assert.Equal($"The ship computer just reported an error. \"Unknown state machine action: {action}\"", e.Message);
    }

    [Fact]
    public void The_same_plain_advice_waits_eight_commands_before_it_is_repeated()
    {
        newScene(5);
        scene.Damaged(true);
        var shown = new List<int>();
        // The counts tried are 9, 12, 15, 18 and 21. The advice shows at 9, is withheld 3 and 6
        // commands later, returns at 18 after 9 commands, and is withheld again at 21. A withheld
        // call must not restart the wait, or 18 would count as only three commands after 15.
        for (int n = 9; n <= 21; n += 3)
        {
            State.setExecutionCount(n);
            if (manager.makeSuggestion(true, scene.Progress, State).defined)
            {
                shown.Add(n);
            }
        }

        Assert.Equal([9, 18], shown);
    }

    [Fact]
    public void Plain_advice_keeps_a_gap_of_three_commands_but_a_story_advice_does_not()
    {
        newScene(5);
        scene.Damaged(true);
        State.setExecutionCount(10);
        Assert.True(manager.makeSuggestion(true, scene.Progress, State).defined, "the first advice is shown");

        // Repairing the damage and draining the energy changes the text of the advice. With the
        // same text, the longer wait for repeats would withhold it anyway and the short gap would
        // go untested.
        scene.Damaged(false);
        scene.Game.energy = 500;
        State.setExecutionCount(12);
        Assert.False(manager.makeSuggestion(true, scene.Progress, State).defined, "a plain advice two commands later is withheld");

        // Energy is restored so that the low energy advice no longer applies and the story is what
        // remains to be told.
        scene.Game.energy = 5000;
        scene.Situation("Q");
        State.setExecutionCount(13);
        AdviceSuggestion story = manager.makeSuggestion(true, scene.Progress, State);
        Assert.Equal(R_strings_bp.bp_found_most_of_constellation_l5, story.message);
    }

    [Fact]
    public void A_withheld_story_advice_still_carries_its_list()
    {
        newScene(5);
        scene.Situation("Q");
        State.setExecutionCount(10);
        // Writing the manager's memory directly takes the place of an earlier showing: the same
        // text at command 8, two commands before the current count of 10 and so well inside the
        // wait for repeats.
        manager.mLastMessageOfAnyKind = R_strings_bp.bp_found_most_of_constellation_l5;
        manager.mLastTimeMessageOfAnyKind = 8;

        AdviceSuggestion advice = manager.makeSuggestion(true, scene.Progress, State);

        Assert.False(advice.defined, "a repeat within eight commands is withheld");
        Assert.Null(advice.message);
        // Withholding clears the message and the defined flag but leaves both actions in place, so
        // the presence of a list does not mean that there is advice to show. The defined flag
        // tells that.
        Assert.Equal(2, advice.alist!.NumActions());
    }

    [Fact]
    public void The_chart_lesson_is_offered_after_twenty_commands_until_it_is_taken()
    {
        newScene(5);
        State.setExecutionCount(21);

        AdviceSuggestion advice = manager.makeSuggestion(true, scene.Progress, State);
        Assert.Equal([1, 5, 3], actionTypes(advice));
        Assert.Equal(C.OfficerType.HelmOfficer, advice.alist!.actions![0].messageSource);

        scene.Progress.lrsTrainingCompleted = true;
        // Nineteen commands have passed since the lesson was offered at 21, more than the wait for
        // repeats, so the silence comes from the completed training.
        State.setExecutionCount(40);
        Assert.Null(manager.makeSuggestion(true, scene.Progress, State).alist);
    }

    [Theory]
    [InlineData(false, false, "Crystals power the long range move (LRM) device.")]
    [InlineData(true, true, "Whenever you can, we should orbit planets and use the mining equipment to get them.")]
    [InlineData(false, true, "Since we have mining equipment, we should mine any planets we encounter.")]
    public void A_seasoned_player_at_a_planet_with_crystals_hears_of_them_by_the_equipment_installed(bool lrm, bool mining, string part)
    {
        newScene(5);
        State.setExecutionCount(5);
        scene.Progress.l_MissionsAttempted = 16;
        // With the chart training still open, the chart lesson could be offered in place of the
        // words on crystals, as in the test above once enough commands have run.
        scene.Progress.lrsTrainingCompleted = true;
        scene.Progress.lrmTrainingCompleted = true;
        scene.Progress.lrmInstalled = lrm;
        scene.Progress.miningInstalled = mining;
        // Marks twelve galaxy entries as charted: first index 1 and 2, each with second index 1 to
        // 6.
        for (int y = 1; y <= 6; y++)
        {
            scene.Game.state.galaxy[1, y]!.charted = true;
            scene.Game.state.galaxy[2, y]!.charted = true;
        }
        // iplnet is the index of the planet at hand, so it has to agree with the slot filled on
        // the next line.
        scene.Game.iplnet = 2;
        scene.Game.state.planets[2] = new Planet { crystals = Planet.Crystals_present };

        AdviceSuggestion advice = manager.makeSuggestion(true, scene.Progress, State);

        Assert.Contains(part, advice.message, StringComparison.Ordinal);
        Assert.True(advice.alist!.actions![1].crystalsTrainingDone, "the list records the lesson");
    }

    [Theory]
    [InlineData(0f, "Navorum reports that the enemy Supercommander is present in this region of the galaxy. Destroying that ship is a high priority.")]
    [InlineData(0.5f,
        "Reports from Navorum indicate that a Supercommander starship is in this region of the galaxy. I advise destroying it and Commander ships early in this mission.")]
    [InlineData(1f, null)]
    public void At_the_first_command_of_a_good_game_Navorum_may_warn_of_the_super_commander(float draw, string? expected)
    {
        newScene(6);
        scene.Game.skill = C.Skill.SKILL_GOOD;
        // The draw alone separates the rows: 0 gives the short report, 0.5 the longer text that
        // advises an early attack, and 1 gives silence.
        ScriptDraws(draw);

        AdviceSuggestion advice = manager.makeSuggestion(true, scene.Progress, State);

        Assert.Equal(expected, advice.message);
        Assert.Equal(expected is not null, advice.defined);
    }

    [Fact]
    public void The_advice_reads_the_player_s_flags_as_given_for_each_suggestion()
    {
        newScene(5);
        scene.Damaged(true);
        State.setExecutionCount(10);
        scene.Progress.mLastLevel = 3;
        scene.Progress.mHighestLevel = 4;

        manager.makeSuggestion(true, scene.Progress, State);
        // Changing the caller's object after the call shows that the manager holds a copy of its
        // own: it still reads 3, not 9.
        scene.Progress.mLastLevel = 9;

        Assert.Equal(3, manager.getGameExtensions()!.mLastLevel);
        Assert.NotSame(scene.Progress, manager.getGameExtensions());
    }

    /// <summary>
    /// Turns the words of a situation into game fields and asks for advice at command 5. Each field
    /// is written whether or not its word is present, so a row describes its scene in full and
    /// nothing depends on the defaults of the new scene.
    /// </summary>
    private AdviceSuggestion suggest(int level, string situation)
    {
        newScene(level);
        // Whole words are compared, so NEXTTOBASE does not count as BASE, although it ends in it.
        var words = situation.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet(StringComparer.Ordinal);
        Game g = scene.Game;
        State.setExecutionCount(5);
        g.damage[C.DWARPEN] = words.Contains("DMG1") || words.Contains("DMG3") ? 1 : 0;
        g.damage[C.DPHASER] = words.Contains("DMG3") ? 1 : 0;
        g.damage[C.DIMPULS] = words.Contains("DMG3") ? 1 : 0;
        // The base goes to (5, 6) for NEXTTOBASE, to (1, 1) for BASE, and to (0, 0) when the
        // quadrant has none. NEXTTOBASE is asked first and would win if both words were given.
        Coord.set(g.basePos, words.Contains("NEXTTOBASE") ? 5 : words.Contains("BASE") ? 1 : 0,
            words.Contains("NEXTTOBASE") ? 6 : words.Contains("BASE") ? 1 : 0);
        g.condition = words.Contains("DOCKED") ? C.Condition.docked : C.Condition.green;
        g.energy = words.Contains("LOW") ? 800 : 5000;
        g.shldup = words.Contains("UP");
        return manager.makeSuggestion(true, scene.Progress, State);
    }

    /// <summary>
    /// The scene must exist before the manager is set up, because setupForGame takes its progress.
    /// A test may still change that progress afterwards, since makeSuggestion is handed it again.
    /// </summary>
    private void newScene(int level)
    {
        scene = new BeaconScene(State, level);
        manager.setupForGame(true, scene.Progress, State);
    }

    /// <summary>
    /// Gives the shape of a list by its type numbers. In these tests type 1 is read for its
    /// officer, 3 for its tutorial, 4 for its title and 5 for the flags it records. It throws when
    /// the advice has no list.
    /// </summary>
    private static int[] actionTypes(AdviceSuggestion advice) => [.. advice.alist!.actions!.Select(a => a.type)];
}
