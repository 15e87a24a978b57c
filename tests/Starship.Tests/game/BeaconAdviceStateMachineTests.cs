/*
 * Checks the steps of BeaconAdviceStateMachine, which follows the search for the beacon planet and
 * tells the crew what to say. A BeaconScene arranges the ship, the quadrant and the progress on
 * the shared State. A test then calls checkNextState and looks at the returned action, the new
 * state and the officer who speaks. One large table tries single steps from a forced state, and
 * the other tests walk through several steps or look at setupMachine. An action of 0 means that
 * nobody says anything, although the state may still change.
 */
using corvex;
using starship.game;
using Starship.Tests.Support;
using static starship.game.BeaconAdviceStateMachine;

namespace Starship.Tests.game;

public sealed class BeaconAdviceStateMachineTests : BridgeTestBase
{
    /// <summary>
    /// These must be constants, because the InlineData rows below use them as attribute arguments.
    /// </summary>
    private const int First = C.OfficerType.FirstOfficer;
    private const int Science = C.OfficerType.ScienceOfficer;
    private const int Weapons = C.OfficerType.WeaponsOfficer;

    private readonly BeaconScene scene;
    private readonly BeaconAdviceStateMachine machine = new();

    public BeaconAdviceStateMachineTests()
    {
        // The scene has to exist first, since setupMachine is given its progress. The test runner
        // makes a new instance of the class for each test and each row, so each one begins with a
        // machine just set up.
        scene = new BeaconScene(State);
        machine.setupMachine(scene.Progress, State);
    }

    /// <summary>One step from a state, with the state before it and the moves counted so far.</summary>
    [Theory]
    // Searching: states 0, 1 and 2.
    [InlineData(1, 0, 0, "Q AT", 7, BAM_found_constellation_and_p, Science)]
    [InlineData(0, 0, 0, "Q NEAR P", 9, BAM_found_most_stars_and_planet, Science)]
    [InlineData(2, 2, 0, "Q NEAR", 8, BAM_found_most_of_constellation, Science)]
    [InlineData(1, 1, 0, "Q P", 6, BAM_found_most_stars_and_planet, Science)]
    [InlineData(1, 1, 0, "Q", 5, BAM_found_part_of_constellation, Science)]
    [InlineData(0, 0, 0, "DMG EN", 37, 0, Science)]
    [InlineData(1, 1, 0, "EN", 38, 0, Weapons)]
    [InlineData(0, 0, 0, "", 1, 0, Science)]
    [InlineData(1, 1, 9, "MOVED", 1, 0, Science)]
    [InlineData(2, 2, 3, "MOVED", 1, 0, Science)]
    [InlineData(2, 2, 2, "MOVED", 2, 0, Science)]
    // Waiting inside for repairs or the end of a battle: states 3 and 4.
    [InlineData(3, 5, 0, "", 1, 0, Science)]
    [InlineData(3, 3, 0, "Q", 5, 0, Science)]
    [InlineData(3, 3, 3, "Q DMG MOVED", 5, 0, Science)]
    [InlineData(3, 3, 1, "Q DMG MOVED", 3, 0, Science)]
    [InlineData(4, 4, 0, "Q DMG", 5, 0, Science)]
    [InlineData(4, 4, 4, "Q EN", 5, 0, Science)]
    // In the quadrant: states 5 and 8.
    [InlineData(5, 5, 0, "Q AT P", 7, BAM_found_constellation_and_p, Science)]
    [InlineData(5, 5, 0, "Q", 5, 0, Science)]
    [InlineData(5, 5, 0, "Q P", 6, BAM_found_most_stars_and_planet, Science)]
    [InlineData(5, 5, 0, "DMG", 3, 0, Science)]
    [InlineData(8, 8, 0, "EN", 4, 0, Weapons)]
    [InlineData(8, 8, 0, "", 2, 0, Science)]
    [InlineData(8, 8, 0, "Q NEAR", 8, 0, Science)]
    [InlineData(8, 8, 0, "Q NEAR P", 9, BAM_found_most_stars_and_planet, Science)]
    [InlineData(8, 8, 0, "Q", 5, 0, Science)]
    // The planet in sight: states 6, 7, 9 and 21.
    [InlineData(6, 6, 0, "Q EN", 4, BAM_battle_first, Weapons)]
    [InlineData(7, 7, 0, "DMG EN", 4, BAM_repair_first, Weapons)]
    [InlineData(7, 7, 0, "Q DMG", 3, BAM_repair_first, Science)]
    [InlineData(6, 6, 0, "Q", 5, 0, Science)]
    [InlineData(7, 7, 0, "", 2, BAM_time_to_investigate_planet, Science)]
    [InlineData(9, 9, 0, "EN", 2, 0, Science)]
    [InlineData(9, 9, 0, "Q EN P", 4, BAM_battle_first, Weapons)]
    [InlineData(9, 9, 0, "Q DMG P", 3, BAM_repair_first, Science)]
    [InlineData(9, 9, 0, "Q P MOVED", 21, BAM_time_to_investigate_planet, Science)]
    [InlineData(9, 9, 0, "Q P", 9, 0, Science)]
    [InlineData(21, 21, 0, "Q P MOVED", 21, 0, Science)]
    [InlineData(21, 21, 0, "Q EN", 4, BAM_battle_first, Weapons)]
    // Next to the planet and in orbit.
    [InlineData(5, 5, 0, "Q ADJ", 22, BAM_suggest_enter_orbit, First)]
    [InlineData(22, 22, 0, "Q ADJ", 22, 0, Science)]
    [InlineData(22, 22, 0, "P", 6, BAM_time_to_investigate_planet, Science)]
    [InlineData(22, 22, 0, "", 2, BAM_time_to_investigate_planet, Science)]
    [InlineData(22, 22, 0, "Q P", 6, BAM_time_to_investigate_planet, Science)]
    [InlineData(22, 22, 0, "Q", 5, 0, Science)]
    [InlineData(22, 22, 0, "Q ADJ ORBIT", 40, BAM_beacon_message_received_no_reward, First)]
    [InlineData(40, 40, 0, "Q ADJ ORBIT", 40, BAM_beacon_message_received_earlier, First)]
    [InlineData(23, 22, 0, "Q ADJ ORBIT", 40, 0, Science)]
    [InlineData(23, 22, 0, "Q", 40, 0, Science)]
    [InlineData(40, 40, 0, "Q ADJ", 40, 0, Science)]
    // Next to the beacon planet from a sector of another quadrant; another planet of the beacon quadrant is not it.
    [InlineData(38, 38, 0, "EN ADJ", 22, BAM_suggest_enter_orbit, First)]
    [InlineData(38, 38, 0, "EN ADJ ORBIT", 40, BAM_beacon_message_received_no_reward, First)]
    [InlineData(5, 5, 0, "Q PLANET ORBIT", 5, 0, Science)]
    // Damaged or in battle outside the quadrant: states 37 and 38.
    [InlineData(37, 37, 0, "DMG", 37, 0, Science)]
    [InlineData(37, 37, 0, "", 1, 0, Science)]
    [InlineData(37, 37, 0, "Q DMG", 3, 0, Science)]
    [InlineData(37, 37, 0, "Q", 5, BAM_not_sure_but_q_important, Science)]
    [InlineData(38, 38, 0, "EN", 38, 0, Science)]
    [InlineData(38, 38, 0, "Q EN", 4, 0, Science)]
    [InlineData(38, 38, 0, "Q", 5, BAM_not_sure_but_q_important, Science)]
    // States that end the search, or that no rule leaves.
    [InlineData(39, 39, 0, "Q AT P", 39, 0, Science)]
    [InlineData(42, 42, 0, "Q AT P", 42, 0, Science)]
    public void One_step_leads_from_a_state_in_a_situation_to_a_state_and_an_action(
        int from, int lastState, int moves, string situation, int expectedState, int expectedAction, int expectedOfficer)
    {
        // The state, the last state and the move count are written straight into the machine, so a
        // row needs no walk to reach its starting point. The count matters in the rows with MOVED:
        // from state 2 with 3 moves counted one more leads to state 1, while with 2 counted the
        // machine stays in 2.
        machine.mCurrentState = from;
        machine.mLastState = lastState;
        machine.mMoveCount = moves;
        // Remembers the present sector before the situation is arranged, so that a ship moved by
        // the situation differs from what the machine remembers, and one left in place does not.
        Coord.set(machine.mRsectorShip, scene.Game.rsectorShip);
        scene.Situation(situation);

        int action = machine.checkNextState(scene.Progress, State);

        // The officer is checked on silent steps as well. From state 1, for example, EN leads to
        // 38 with action 0 and still names the weapons officer.
        Assert.Equal((expectedState, expectedAction, expectedOfficer), (machine.mCurrentState, action, machine.getLastActionSource()));
        // After the step the last state is the one it started from, whatever the row put there:
        // the first row begins with last state 0 and ends with 1.
        Assert.Equal(from, machine.mLastState);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(17)]
    public void Outside_the_story_levels_every_step_is_silent(int level)
    {
        // The constructor has already set the machine up for a story level, so the silence here
        // must come from checkNextState looking at the level itself.
        scene.Progress.mLastLevel = level;
        scene.Progress.mHighestLevel = level;
        scene.Situation("Q AT P");

        Assert.Equal(0, machine.checkNextState(scene.Progress, State));
        // Neither the state nor the officer changes, although the same situation would lead to an
        // announcement on a story level.
        Assert.Equal((0, 0), (machine.mCurrentState, machine.getLastActionSource()));
    }

    [Fact]
    public void Entering_the_beacon_quadrant_at_its_centre_announces_the_constellation_or_the_return_to_it()
    {
        // The first step in an empty situation only moves the search from state 0 to state 1,
        // where the entry is then tried.
        machine.checkNextState(scene.Progress, State);
        Assert.Equal(1, machine.mCurrentState);

        scene.Situation("Q AT");
        Assert.Equal(BAM_found_constellation_and_p, machine.checkNextState(scene.Progress, State));
        Assert.Equal(7, machine.mCurrentState);
        Assert.True(machine.getConstellationFound(), "finding the constellation is remembered");

        // Leaving the quadrant leads to state 2, which is not a new search: the constellation
        // stays marked as found.
        scene.Situation("");
        Assert.Equal(BAM_time_to_investigate_planet, machine.checkNextState(scene.Progress, State));
        Assert.Equal(2, machine.mCurrentState);
        scene.Situation("Q AT");
        // The same situation as on the first entry now gives the other action, because the machine
        // remembers the find. The state is 7 both times.
        Assert.Equal(BAM_returned_to_constellation, machine.checkNextState(scene.Progress, State));
        Assert.Equal((7, Science), (machine.mCurrentState, machine.getLastActionSource()));
    }

    [Fact]
    public void Outside_the_quadrant_the_machine_waits_four_moves_before_it_counts_the_ship_as_gone()
    {
        // State 6 has the planet in sight. The step outside the quadrant that follows leads to
        // state 2, where the waiting begins.
        machine.mCurrentState = 6;
        Assert.Equal(BAM_time_to_investigate_planet, machine.checkNextState(scene.Progress, State));
        var states = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            scene.Move();
            machine.checkNextState(scene.Progress, State);
            states.Add(machine.mCurrentState);
        }

        // The first four moves leave the machine in state 2. The fifth leads to state 1, and the
        // sixth changes nothing more.
        Assert.Equal([2, 2, 2, 2, 1, 1], states);
    }

    [Fact]
    public void In_orbit_at_the_beacon_planet_the_message_comes_once_and_then_the_reminder()
    {
        scene.Situation("Q ADJ P");
        Assert.Equal(BAM_suggest_enter_orbit, machine.checkNextState(scene.Progress, State));
        // Without a reward the orbit would bring the message for no reward instead, as the end of
        // this test shows.
        State.mBeaconReward = 2;
        scene.InOrbit(true);

        Assert.Equal(BAM_beacon_message_received, machine.checkNextState(scene.Progress, State));
        Assert.Equal(40, machine.mCurrentState);
        // State 40 keeps the ship in orbit from hearing the full message again; the same situation
        // now gives only the reminder.
        Assert.Equal(BAM_beacon_message_received_earlier, machine.checkNextState(scene.Progress, State));
        scene.TransporterDamaged(true);
        // Transporter damage takes precedence over the reminder while the machine is still in
        // state 40.
        Assert.Equal(BAM_beacon_message_received_no_t, machine.checkNextState(scene.Progress, State));
        scene.TransporterDamaged(false);
        State.mBeaconReward = 0;
        // Goes back to the state next to the planet, because from state 40 a working transporter
        // gives the reminder and not the first message.
        machine.mCurrentState = 22;
        Assert.Equal(BAM_beacon_message_received_no_reward, machine.checkNextState(scene.Progress, State));
    }

    [Theory]
    [InlineData(false, BAM_beacon_planet_destroyed)]
    [InlineData(true, BAM_beacon_planet_destroyed_before_reward)]
    public void A_destroyed_beacon_planet_is_reported_once(bool messageReceived, int expected)
    {
        // Set after the machine was set up, so the choice between the two reports depends on the
        // mission's flag at the time of the step.
        State.mBeaconMessageReceived = messageReceived;
        scene.PlanetDestroyed();

        Assert.Equal(expected, machine.checkNextState(scene.Progress, State));
        Assert.Equal((42, First), (machine.mCurrentState, machine.getLastActionSource()));
        Assert.True(machine.getConstellationFound(), "the report marks the constellation as found");
        // The best possible situation for an announcement is arranged to show that state 42 is
        // final, and the two silent steps confirm it.
        scene.Situation("Q AT P");
        Assert.Equal(0, machine.checkNextState(scene.Progress, State));
        Assert.Equal(0, machine.checkNextState(scene.Progress, State));
    }

    [Fact]
    public void A_level_below_the_highest_reached_is_reported_once_as_already_searched()
    {
        // Raises only the highest level in the game state, above the level being played, and
        // leaves the scene's progress as it is. The step must notice the difference without a new
        // setup.
        State.setGameLevelMax(6);

        Assert.Equal(BAM_beacon_message_received_at_lower_level, machine.checkNextState(scene.Progress, State));
        Assert.Equal((39, Science), (machine.mCurrentState, machine.getLastActionSource()));
        // State 39 ends the search, so the same difference in levels is not reported again.
        Assert.Equal(0, machine.checkNextState(scene.Progress, State));
    }

    [Theory]
    [InlineData(false, false, 0, false)]
    [InlineData(true, false, 1, true)]
    [InlineData(false, true, 2, true)]
    public void Setting_up_starts_the_search_with_what_the_mission_already_knows(
        bool constellationFound, bool messageReceived, int expectedKnowledge, bool expectedFound)
    {
        State.mConstellationFound = constellationFound;
        State.mBeaconMessageReceived = messageReceived;
        // A separate machine is needed, because the one from the constructor was set up before
        // these flags were set.
        var fresh = new BeaconAdviceStateMachine();

        fresh.setupMachine(scene.Progress, State);

        // Knowledge is 1 when only the constellation is known and 2 once the message has been
        // received. Receiving the message also counts as having found the constellation, even with
        // that flag false.
        Assert.Equal((0, expectedKnowledge, expectedFound), (fresh.mCurrentState, fresh.mPlanetKnowledge, fresh.getConstellationFound()));
    }

    [Fact]
    public void After_the_beacon_message_the_machine_stays_silent()
    {
        State.mBeaconMessageReceived = true;
        // Setting up again lets the same machine take in the received message; the situation that
        // follows would otherwise bring an announcement.
        machine.setupMachine(scene.Progress, State);
        scene.Situation("Q AT P");

        Assert.Equal(0, machine.checkNextState(scene.Progress, State));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 6)]
    public void A_replayed_level_or_one_below_two_sets_the_machine_silent(int level, int highest)
    {
        // Level 1 is too low for the search, and level 5 with a highest level of 6 is a replay.
        // Both must be caught during setup, before the first step.
        scene.Progress.mLastLevel = level;
        scene.Progress.mHighestLevel = highest;
        var fresh = new BeaconAdviceStateMachine();

        fresh.setupMachine(scene.Progress, State);

        // State 39 is the silent end state, which the table above shows is not left even in a
        // situation that would otherwise bring an announcement.
        Assert.Equal(39, fresh.mCurrentState);
    }

    [Theory]
    [InlineData(false, new[] { BAM_suggest_enter_orbit, BAM_beacon_message_received, BAM_beacon_message_received })]
    [InlineData(true, new[] { BAM_suggest_enter_orbit, 0, 0 })]
    public void In_orbit_of_the_home_world_the_crew_speaks_of_it_until_the_deathray_is_ready(bool deathrayReady, int[] expected)
    {
        // This scene is made for the home world's level on the same shared State, so a machine of
        // its own is set up with the new progress.
        var home = new BeaconScene(State, starship.SC.ALIEN_WORLD_LEVEL);
        home.Progress.deathrayReady = deathrayReady;
        var fresh = new BeaconAdviceStateMachine();
        fresh.setupMachine(home.Progress, State);
        var actions = new List<int>();

        home.Situation("Q ADJ P");
        // The advice to enter orbit comes first whether or not the deathray is ready; the two rows
        // part only once the ship is in orbit.
        actions.Add(fresh.checkNextState(home.Progress, State));
        // The first orbit's own report takes the home world's message before the next step.
        State.mBeaconMessageReceived = true;
        home.InOrbit(true);
        actions.Add(fresh.checkNextState(home.Progress, State));
        // A second step in the same orbit repeats the message itself, where the ordinary beacon
        // planet would give the reminder. With the deathray ready both steps in orbit stay silent.
        actions.Add(fresh.checkNextState(home.Progress, State));

        Assert.Equal(expected, actions);
    }
}
