/*
 * Chooses what the crew says at the opening of a level, before the story is consulted.
 * makeSuggestion calls openingAdvice only when the level played is not below the highest reached;
 * it tries the first-level welcome, the next-level search, the second-level welcome and the help
 * hint in that order and stops at the first that applies. The chosen step fills the advice object
 * in place, and its first message becomes round.Text, which keeps the later low-energy and
 * training steps from replacing it.
 */
using starship.data;
using starship.game;

namespace starship;

public partial class AdviceManager
{
    /// <summary>
    /// Shared with chartTraining, so the second-level welcome and the later offer pass the same
    /// tutorial number.
    /// </summary>
    private const int ChartLesson = 2;

    /// <summary>The advice at the start of a level (welcome, the next level's search, the help offer); true when one applies.</summary>
    private bool openingAdvice(AdviceSuggestion advice, Round round)
    {
        GameExtensions gx = round.Gx;
        int level = gx.mLastLevel;
        bool firstCommand = round.N == 0 && !round.State.mAlreadyWelcomedToLevel;
        int attempted = gx.c_MissionsAttempted;
        if (level == 1 && firstCommand && welcomeToFirstLevel(advice, gx, attempted))
        {
            return true;
        }
        // Not tied to the first command, because the share of enemies left only drops below the
        // limit as the mission is played.
        if (level <= 1 && !round.State.mAlreadyAdvisedReNextLevel && nextLevelSearchAdvice(advice, round.State))
        {
            return true;
        }
        // Covers attempt counts up to 3, so it does not compete with the help hint, whose first
        // turn is at 4.
        if (level == 2 && gx.c_MissionsCompleted == 0 && attempted <= 3 && firstCommand)
        {
            welcomeToSecondLevel(advice, gx);
            return true;
        }
        return level <= 3 && helpAdvice(advice, round, attempted);
    }

    private static bool welcomeToFirstLevel(AdviceSuggestion advice, GameExtensions gx, int attempted)
    {
        // Counts up to 6 are welcomed here, ahead of the help hint due at 4; for such a player at
        // level 1 that hint first gets its turn at 8.
        if (gx.skipTutorialLevel && attempted <= WELCOME_TO_LEVEL_ADVICE_LIMIT)
        {
            welcome(advice,
                say(NavorumAdmiral, R_strings_m.l1_admiral_mission),
                say(FirstOfficer, R_strings.welcome_aboard),
                GameDisplayAction.Welcome(true));
            return true;
        }
        // Without the skip flag only an attempt count of 0 is welcomed; with it, a count past the
        // limit ends here.
        if (gx.skipTutorialLevel || attempted != 0)
        {
            return false;
        }
        if (gx.shortTraining)
        {
            welcome(advice,
                say(NavorumAdmiral, R_strings_m.l1_admiral_mission_short_training),
                say(FirstOfficer, R_strings_m.l1_first_officer_short_training),
                GameDisplayAction.Welcome(true));
        }
        else
        {
            welcome(advice, say(FirstOfficer, R_strings.welcome_aboard), GameDisplayAction.Welcome(true));
        }
        return true;
    }

    /// <summary>Near the end of the first level: Navorum's encrypted message about the next search.</summary>
    private static bool nextLevelSearchAdvice(AdviceSuggestion advice, GameState gstate)
    {
        int remaining = gstate.currentGameAliens();
        int destroyed = gstate.currentGameAliensDestroyed();
        float shareLeft = (float)remaining / (remaining + destroyed);
        // With no enemies left or destroyed the share is 0/0, NaN, and the negated test turns that
        // away too. With 3 left and 5 destroyed the share is 0.375 and the message goes out; 4
        // left and 6 destroyed give 0.4, which is not below the limit.
        if (!(shareLeft < NextLevelAdviceShareOfEnemyLeft))
        {
            return false;
        }
        withList(advice,
            say(CommunicationsOfficer, R_strings_m.l1_encrypted_navorum_message),
            GameDisplayAction.Level2SearchAdvice(true),
            GameDisplayAction.ConstellationInfo(R_strings_m.l1_navorum_message_title, R_strings_m.l1_navorum_message_text));
        return true;
    }

    /// <summary>The admiral's words at the start of the second level, by the objectives already met.</summary>
    private static void welcomeToSecondLevel(AdviceSuggestion advice, GameExtensions gx)
    {
        // The two objective branches rely on these fields, as they give a plain message without an
        // action list.
        advice.defined = true;
        advice.welcomeToLevel = true;
        advice.officer = NavorumAdmiral;
        if (gx.gameObjective2Done)
        {
            advice.message = R_strings_m.l2_objective2_done;
        }
        else if (gx.gameObjective1Done)
        {
            advice.message = R_strings_m.l2_objective1_done;
        }
        else
        {
            advice.message = R_strings_m.l2_congratulations;
            welcome(advice,
                say(NavorumAdmiral, R_strings_m.l2_congratulations),
                GameDisplayAction.Welcome(true),
                say(ScienceOfficer, R_strings_m.l2_constellation_intelligence),
                say(ScienceOfficer, R_strings_m.l2_chart_introduction),
                GameDisplayAction.Trained(true, false, false),
                GameDisplayAction.ForTutorial(ChartLesson));
        }
    }

    /// <summary>After every fourth failed attempt at an early level, mostly: the admiral suggests the help screen.</summary>
    private static bool helpAdvice(AdviceSuggestion advice, Round round, int attempted)
    {
        // The lower bound matters because 0 % 4 is also 0. The random draw stands last, so it
        // happens only when all else holds: at 4 attempts the hint is certain, at 8 or 12 a draw
        // of 1 drops it.
        bool due = attempted >= 1
            && round.Gx.c_MissionsCompleted == 0
            && attempted % MISSIONS_FAILED_BEFORE_HELP_ADVICE == 0
            && round.N == 0
            && !round.State.mAlreadyWelcomedToLevel
            && (attempted == MISSIONS_FAILED_BEFORE_HELP_ADVICE || round.State.randomInt(1, CHANCE_OF_NO_HELP_ADVICE) != 1);
        if (due)
        {
            welcome(advice, say(NavorumAdmiral, R_strings.review_ship_capabilities), say(NavorumTrainer, R_strings.how_to_open_help));
        }
        return due;
    }

    private static void welcome(AdviceSuggestion advice, params GameDisplayAction[] actions)
    {
        withList(advice, actions);
        advice.welcomeToLevel = true;
    }
}
