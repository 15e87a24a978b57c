using corvex;
using starship.data;
using starship.game;

namespace starship;

public partial class AdviceManager
{
    private const float NextLevelAdviceShareOfEnemyLeft = 0.4f;

    /// <summary>
    /// The advice after a command: an opening advice at the start of a level, else the story; then repairs, low
    /// energy, training offers and the super-commander warning; last the filter that keeps advice from repeating.
    /// </summary>
    public AdviceSuggestion makeSuggestion(bool isShortRangeViewShowing, GameState gstate)
    {
        var advice = new AdviceSuggestion();
        GameExtensions? gx = pGameExtensions;
        if (gx is null)
        {
            log("AdviceManager has no player flags for this mission; no advice.");
            return advice;
        }
        if (!isShortRangeViewShowing || (gx.mLastLevel <= 1 && gx.playerRank <= 4))
        {
            return advice;
        }
        var round = new Round(gx, gstate);
        bool opening = gx.mLastLevel >= gx.mHighestLevel && openingAdvice(advice, round);
        bool story = false;
        if (opening)
        {
            round.Text = round.FirstMessage(advice);
        }
        else
        {
            story = storyAdvice(advice, round);
        }
        repairAdvice(advice, round, opening);
        lowEnergyAdvice(advice, round);
        chartTraining(advice, round);
        lrmTraining(advice, round);
        if (!supercommanderWarning(advice, round))
        {
            crystalsTraining(advice, round);
        }
        return filterRepeats(advice, round.N, story);
    }

    /// <summary>The story machine's action turned into the crew's words; true when a story advice was chosen.</summary>
    private bool storyAdvice(AdviceSuggestion advice, Round round)
    {
        GameExtensions gx = round.Gx;
        int action = mBasm?.checkNextState(gx, round.State) ?? 0;
        bool story = false;
        if (gx.mLastLevel == SC.ALIEN_WORLD_LEVEL && !gx.deathrayReady
            && action is game.BeaconAdviceStateMachine.BAM_beacon_message_received or game.BeaconAdviceStateMachine.BAM_alien_world_found)
        {
            withList(advice, deathrayAdvice(gx));
            story = true;
        }
        else if (action >= 1)
        {
            withList(advice,
                say(mBasm!.getLastActionSource(), messageFromBASM(gx.mLastLevel, action)),
                GameDisplayAction.Constellation(mBasm.getConstellationFound()));
            story = true;
        }
        if (gx.gameDifficulty != 1 && round.State.lowEnergy())
        {
            advice.message = null;
            advice.defined = true;
            advice.officer = FirstOfficer;
        }
        return story;
    }

    private static GameDisplayAction[] deathrayAdvice(GameExtensions gx) => gx.navorum_advised_re_deathray
        ?
        [
            say(ScienceOfficer, game.R_strings_bp.bp_beacon_message_received_ll),
            say(ScienceOfficer, R_strings.deathray_still_needs_components),
            say(FirstOfficer, R_strings.deathray_components_missions),
            GameDisplayAction.Constellation(true),
        ]
        :
        [
            say(ScienceOfficer, game.R_strings_bp.bp_beacon_message_received_ll),
            say(ScienceOfficer, R_strings.deathray_needs_components),
            say(CommunicationsOfficer, R_strings.urgent_navorum_message),
            say(NavorumAdmiral, R_strings.navorum_deathray_orders),
            GameDisplayAction.ConstellationAndDeathrayAdvice(true, true),
        ];

    /// <summary>Damage to repair, away from a starbase: the chief engineer's advice. Without damage the advice so far stands.</summary>
    private static void repairAdvice(AdviceSuggestion advice, Round round, bool opening)
    {
        if (round.Docked || opening || round.NextToBase)
        {
            return;
        }
        int d = round.DamagedDevices;
        bool b = round.State.baseInCurrentQuadrant();
        string? text = d >= 3 ? (b ? R_strings.heavy_damage_move_to_base_for_repair : R_strings.heavy_damage_find_a_base_for_repair)
            : d >= 1 ? (b ? R_strings.move_to_base_for_repair : R_strings.find_a_base_for_repair)
            : null;
        if (text is null)
        {
            return;
        }
        round.Text = text;
        advice.message = text;
        advice.defined = true;
        advice.officer = ChiefEngineer;
    }

    /// <summary>Low energy, away from a starbase: the science officer's advice. Otherwise the advice so far stands.</summary>
    private static void lowEnergyAdvice(AdviceSuggestion advice, Round round)
    {
        if (round.Docked || round.Text is not null || round.NextToBase || !round.State.lowEnergy())
        {
            return;
        }
        bool b = round.State.baseInCurrentQuadrant();
        bool shieldsUp = round.State.getShieldsUp();
        string text = b
            ? (shieldsUp ? R_strings.move_to_base_for_energy_shields_up : R_strings.move_to_base_for_energy)
            : (shieldsUp ? R_strings.find_a_base_for_energy_shields_up : R_strings.find_a_base_for_energy);
        round.Text = text;
        advice.message = text;
        advice.defined = true;
        advice.officer = ScienceOfficer;
    }

    /// <summary>
    /// Withholds an advice that repeats the last one too soon, or comes too soon after any advice (a story advice
    /// is not held back by the gap). A withheld advice keeps its action list.
    /// </summary>
    private AdviceSuggestion filterRepeats(AdviceSuggestion advice, int n, bool story)
    {
        string? m = advice.MainMessage();
        int gap = story ? INTERVAL_BEFORE_NEXT_MESSAGE_BASM : INTERVAL_BEFORE_NEXT_MESSAGE;
        bool withheld = m is null
            || (n >= 9 && string.Equals(m, mLastMessageOfAnyKind, StringComparison.Ordinal)
                && n - mLastTimeMessageOfAnyKind < INTERVAL_BEFORE_REPEATING_MESSAGE)
            || (n > gap && n - mLastTimeMessageOfAnyKind < gap);
        if (withheld)
        {
            advice.message = null;
            advice.defined = false;
            return advice;
        }
        advice.message = m;
        mLastMessageOfAnyKind = m;
        mLastTimeMessageOfAnyKind = n;
        return advice;
    }

    /// <summary>What one advice reads of the mission, each looked up once.</summary>
    private sealed class Round(GameExtensions gx, GameState gstate)
    {
        private int? chartedQuadrants;

        public GameExtensions Gx { get; } = gx;

        public GameState State { get; } = gstate;

        public Game Game { get; } = gstate.gameRecord();

        public int N { get; } = gstate.getExecutionCount();

        public int DamagedDevices { get; } = gstate.damagedDeviceCount();

        public bool Docked => Game.condition == C.Condition.docked;

        public bool NextToBase => Game.shipAdjacentToBase();

        public bool Green => Game.condition == C.Condition.green;

        /// <summary>The advice text chosen so far, which the later steps test.</summary>
        public string? Text { get; set; }

        /// <summary>A lesson not yet taken may be offered: not on a replay, with no advice chosen yet and nothing damaged.</summary>
        public bool LessonDue(bool completed, int lifetimeMissionsAtLeast) =>
            Gx.mLastLevel >= Gx.mHighestLevel && Text is null && DamagedDevices == 0 && !completed
            && Gx.l_MissionsAttempted >= lifetimeMissionsAtLeast;

        public int ChartedQuadrants => chartedQuadrants ??= State.countChartedQuadrants();

        public string? FirstMessage(AdviceSuggestion advice) =>
            advice.alist?.actions?.FirstOrDefault(a => a.type == GameDisplayAction.type_message)?.message ?? advice.message;
    }
}
