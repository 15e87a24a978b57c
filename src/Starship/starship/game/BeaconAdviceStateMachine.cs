using corvex;
using starship.data;

namespace starship.game;

/// <summary>
/// Follows the ship's search for the constellation and its beacon planet, one step after every command, and names
/// the story action the crew should voice. It reads the mission through the game state and changes nothing else.
/// </summary>
public partial class BeaconAdviceStateMachine : StateMachine
{
    public const int BAM_unknown = 0;
    public const int BAM_not_sure_but_q_important = 1;
    public const int BAM_repair_first = 2;
    public const int BAM_battle_first = 3;
    public const int BAM_found_constellation_and_p = 4;
    public const int BAM_found_most_of_constellation = 5;
    public const int BAM_found_most_stars_and_planet = 6;
    public const int BAM_found_part_of_constellation = 7;
    public const int BAM_planet_on_screen = 8;
    public const int BAM_time_to_investigate_planet = 9;
    public const int BAM_returned_to_constellation = 19;
    public const int BAM_suggest_enter_orbit = 20;
    public const int BAM_beacon_message_received = 21;
    public const int BAM_beacon_message_received_no_reward = 22;
    public const int BAM_beacon_message_received_no_t = 23;
    public const int BAM_beacon_message_received_earlier = 24;
    public const int BAM_beacon_message_received_at_lower_level = 25;
    public const int BAM_beacon_planet_destroyed = 26;
    public const int BAM_beacon_planet_destroyed_before_reward = 27;
    public const int BAM_alien_world_found = 28;

    protected const int S_unknown = 0;
    protected const int S_outside_q = 1;
    protected const int S_back_outside_q = 2;
    protected const int S_inside_damaged = 3;
    protected const int S_inside_in_battle = 4;
    protected const int S_inside_q = 5;
    protected const int S_inside_q_and_p = 6;
    protected const int S_center_q_and_p = 7;
    protected const int S_close_to_center_q = 8;
    protected const int S_close_to_center_q_and_p = 9;
    protected const int S_advised_to_go_to_planet = 21;
    protected const int S_next_to_planet = 22;
    protected const int S_orbiting_planet = 23;
    protected const int S_outside_damaged = 37;
    protected const int S_outside_battle = 38;
    protected const int S_not_this_level = 39;
    protected const int S_objective_complete = 40;
    protected const int S_object_retrieved = 41;
    protected const int S_planet_destroyed = 42;
    protected const int S_alien_world_identified = 43;

    /// <summary>Moves counted while waiting in a state before giving up on it.</summary>
    private const int MovesBeforeLeavingState = 4;

    internal readonly Coord mRsectorShip = new();
    internal readonly Coord mQuadrantShip = new();
    internal int mMoveCount;
    internal int mSavedExecCount = -1;
    /// <summary>0 nothing known, 1 the constellation was found, 2 the beacon's message was received.</summary>
    internal int mPlanetKnowledge;
    internal bool mConstellationFound;
    internal int mCurrentState;
    internal int mLastState;
    internal int mLastAction;
    internal int mLastOfficer;

    /// <summary>
    /// Silent (state 39) on a replayed level or one below 2; otherwise the search starts over, knowing what the
    /// game state already knows of the constellation and the beacon's message.
    /// </summary>
    public override int setupMachine(GameExtensions gp, GameState gstate)
    {
        if (gp.mLastLevel < 2 || gp.mLastLevel < gp.mHighestLevel)
        {
            mCurrentState = S_not_this_level;
            return 0;
        }
        mCurrentState = S_unknown;
        mPlanetKnowledge = 0;
        if (gstate.mConstellationFound)
        {
            mPlanetKnowledge = 1;
        }
        if (gstate.mBeaconMessageReceived)
        {
            mPlanetKnowledge = 2;
        }
        if (gstate.mConstellationFound || gstate.mBeaconMessageReceived)
        {
            mConstellationFound = true;
        }
        return 0;
    }

    public override int checkNextState(GameExtensions gprogress, GameState gstate)
    {
        mLastOfficer = C.OfficerType.UnknownOfficer;
        if (isSilent(gprogress, gstate))
        {
            mLastAction = BAM_unknown;
            return BAM_unknown;
        }
        var seen = Observation.Make(gstate, mRsectorShip);
        if (seen.Moved)
        {
            mMoveCount++;
        }
        Coord.set(mRsectorShip, gstate.gameRecord().rsectorShip);
        Step step = firstRule(seen, gprogress, gstate) ?? stateTable(seen);
        if (mPlanetKnowledge == 1 && (mCurrentState is S_unknown or S_outside_q or S_back_outside_q)
            && step.FromStateTable && step.Action != BAM_unknown)
        {
            step = step with { Action = BAM_returned_to_constellation, Officer = C.OfficerType.ScienceOfficer };
        }
        record(step);
        return step.Action;
    }

    public bool getConstellationFound() => mConstellationFound;

    /// <summary>The officer who voices the last action; 0 after a silent step.</summary>
    public int getLastActionSource() => mLastOfficer;

    /// <summary>For a constellation action, marks the constellation found and returns true; otherwise whether it was found.</summary>
    public bool checkConstellationFound(int m)
    {
        if (isConstellationAction(m))
        {
            mConstellationFound = true;
            return true;
        }
        return mConstellationFound;
    }

    private static bool isConstellationAction(int m) =>
        m is BAM_found_constellation_and_p or BAM_found_most_of_constellation or BAM_found_most_stars_and_planet
            or BAM_found_part_of_constellation or BAM_time_to_investigate_planet
            or >= BAM_returned_to_constellation and <= BAM_alien_world_found;

    /// <summary>
    /// No story outside the story levels, once the reward is on board or the message was known at the start, and at
    /// the home world once its message came with the deathray ready: without the deathray the orbit still speaks.
    /// </summary>
    private bool isSilent(GameExtensions gx, GameState gstate) =>
        gx.mLastLevel < SC.INITIAL_GAME_LEVEL_WITH_CONSTELLATION
        || gx.mLastLevel > SC.ALIEN_WORLD_LEVEL
        || gstate.mBeaconRewardReceived
        || (gx.mLastLevel == SC.ALIEN_WORLD_LEVEL && gstate.mBeaconMessageReceived && gx.deathrayReady)
        || mPlanetKnowledge > 1;

    /// <summary>The rules that come before the state table: the planet destroyed, a replayed level, the planet next to the ship.</summary>
    private Step? firstRule(Observation seen, GameExtensions gx, GameState gstate)
    {
        int s = mCurrentState;
        Game game = gstate.gameRecord();
        if (gstate.beaconPlanetDestroyed())
        {
            int destroyed = gstate.mBeaconMessageReceived ? BAM_beacon_planet_destroyed_before_reward : BAM_beacon_planet_destroyed;
            return Step.Marking(S_planet_destroyed, s == S_planet_destroyed ? BAM_unknown : destroyed, C.OfficerType.FirstOfficer);
        }
        if (gstate.getGameLevel() < gstate.getGameLevelMax())
        {
            return Step.Marking(S_not_this_level, s == S_not_this_level ? BAM_unknown : BAM_beacon_message_received_at_lower_level,
                C.OfficerType.ScienceOfficer);
        }
        if (game.inorbit && seen.Adjacent)
        {
            return s == S_orbiting_planet
                ? new Step(S_objective_complete, BAM_unknown, C.OfficerType.ScienceOfficer)
                : new Step(S_objective_complete, inOrbitAction(s, gx, gstate), C.OfficerType.FirstOfficer);
        }
        if (seen.Adjacent && s is not (S_next_to_planet or S_objective_complete or S_object_retrieved))
        {
            return new Step(S_next_to_planet, BAM_suggest_enter_orbit, C.OfficerType.FirstOfficer) { MarksConstellation = true };
        }
        return null;
    }

    private static int inOrbitAction(int s, GameExtensions gx, GameState gstate)
    {
        // The home world holds no reward: what waits there is the deathray's work, and the crew says so on every orbit.
        if (gx.mLastLevel == SC.ALIEN_WORLD_LEVEL && !gx.deathrayReady)
        {
            return BAM_beacon_message_received;
        }
        if (gstate.getTransporterDamaged())
        {
            return BAM_beacon_message_received_no_t;
        }
        if (s == S_objective_complete)
        {
            return BAM_beacon_message_received_earlier;
        }
        return gstate.mBeaconReward == 0 ? BAM_beacon_message_received_no_reward : BAM_beacon_message_received;
    }

    private void record(Step step)
    {
        mLastState = mCurrentState;
        mCurrentState = step.State;
        if (step.MarksConstellation || isConstellationAction(step.Action) || mConstellationFound)
        {
            mConstellationFound = true;
            mPlanetKnowledge = Math.Max(mPlanetKnowledge, 1);
        }
        mLastOfficer = step.Officer;
        mLastAction = step.Action;
    }

    /// <summary>What one step sees of the mission.</summary>
    private readonly record struct Observation(
        bool InQuadrant, bool PlanetOnScreen, bool AtCentre, bool NearCentre, bool Damaged, bool Enemies, bool Adjacent, bool Moved)
    {
        public static Observation Make(GameState gstate, Coord lastRsectorShip)
        {
            Game game = gstate.gameRecord();
            Toolkit tk = game.getToolkit();
            bool q = gstate.shipInBeaconQuadrant();
            bool p = gstate.checkForBeaconPlanetInSrs();
            bool at = q && tk.same(game.sector, game.centerQ);
            bool near = q && !at && game.sector.x is >= 4 and <= 6 && game.sector.y is >= 4 and <= 6;
            return new Observation(q, p, at, near, gstate.damagedDeviceCount() > 0, gstate.enemyInQuadrant(),
                gstate.shipAdjacentToBeaconPlanet(), !tk.same(game.rsectorShip, lastRsectorShip));
        }
    }

    /// <summary>The outcome of one step: the new state, the action and the officer who voices it.</summary>
    private readonly record struct Step(int State, int Action, int Officer)
    {
        /// <summary>The step marks the constellation found whatever its action.</summary>
        public bool MarksConstellation { get; init; }

        /// <summary>The step came from the state table, where the return to the constellation may replace its action.</summary>
        public bool FromStateTable { get; init; }

        public static Step Marking(int state, int action, int officer) =>
            new(state, action, officer) { MarksConstellation = action != BAM_unknown };
    }
}
