/*
 * Offers the chart, long-range move and crystals lessons and the super-commander warning, as the
 * last steps of makeSuggestion before its repeat filter. They share round.Text: the lessons,
 * through LessonDue, and the warning all require it to be null, and whichever speaks sets it, so
 * at most one takes effect per command. An opening, repair or low-energy text blocks them as well,
 * but the story leaves round.Text null, so a lesson offered here replaces the story's action list.
 */
using corvex;
using starship.data;
using starship.game;

namespace starship;

public partial class AdviceManager
{
    /// <summary>The chart lesson, offered once the player has run many commands or charted much of the region.</summary>
    private void chartTraining(AdviceSuggestion advice, Round round)
    {
        GameExtensions gx = round.Gx;
        if (!round.LessonDue(gx.lrsTrainingCompleted, 0))
        {
            return;
        }
        // Once LessonDue holds, a scheduled lesson waits only for condition green; the level and
        // progress limits bind the unscheduled offer alone. That one comes from command count 21,
        // or earlier with 18 quadrants charted.
        bool offer = pScheduledLrsTraining
            ? round.Green
            : round.Green && gx.mLastLevel <= SC.ALIEN_WORLD_LEVEL
                && (round.N > COMMANDS_BEFORE_LRS_ADVICE || round.ChartedQuadrants >= QUADS_CHARTED_BEFORE_LRS_ADVICE);
        if (offer)
        {
            withList(advice,
                say(HelmOfficer, R_strings.chart_training),
                GameDisplayAction.Trained(true, false, false),
                GameDisplayAction.ForTutorial(ChartLesson));
            round.Text = R_strings.chart_training;
        }
    }

    /// <summary>The long-range move lesson, for a seasoned player who has charted part of the region.</summary>
    private void lrmTraining(AdviceSuggestion advice, Round round)
    {
        GameExtensions gx = round.Gx;
        // The + 1 turns LessonDue's at-least test into "more than 15": 16 lifetime attempts is the
        // first count that passes.
        if (!round.LessonDue(gx.lrmTrainingCompleted, MISSIONS_BEFORE_LRM_ADVICE + 1))
        {
            return;
        }
        bool offer = pScheduledLrmTraining
            ? round.Green
            : gx.mLastLevel <= SC.ALIEN_WORLD_LEVEL && round.ChartedQuadrants >= QUADS_CHARTED_BEFORE_LRM_ADVICE && round.Green;
        if (offer)
        {
            withList(advice,
                say(HelmOfficer, R_strings.lrm_training),
                say(FirstOfficer, R_strings.lrm_training_purchase),
                GameDisplayAction.Trained(false, true, false));
            round.Text = R_strings.lrm_training;
        }
    }

    /// <summary>At the first command of an early level of good skill, Navorum may warn of the super-commander; true when it does.</summary>
    private static bool supercommanderWarning(AdviceSuggestion advice, Round round)
    {
        if (round.Gx.mLastLevel > 10 || round.N != 0 || round.Text is not null || round.Game.skill != C.Skill.SKILL_GOOD)
        {
            return false;
        }
        // Drawn only after the guards pass; a value other than 1 or 2 gives no warning and leaves
        // crystalsTraining its turn.
        string? text = round.Game.getToolkit().randomInt(1, 3) switch
        {
            1 => R_strings_m.supercommander_present,
            2 => R_strings_m.supercommander_destroy_early,
            _ => null,
        };
        if (text is null)
        {
            return false;
        }
        round.Text = text;
        advice.message = text;
        advice.defined = true;
        advice.officer = FirstOfficer;
        return true;
    }

    /// <summary>The crystals lesson, at a planet with crystals, for a seasoned player.</summary>
    private void crystalsTraining(AdviceSuggestion advice, Round round)
    {
        GameExtensions gx = round.Gx;
        if (!round.LessonDue(gx.crystalsTrainingCompleted, MISSIONS_BEFORE_CRYSTALS_ADVICE + 1))
        {
            return;
        }
        // A scheduled offer does not look for a planet. Otherwise iplnet >= 1 is tested before
        // planetHasCrystals, so index 0 counts as no planet and a negative index does not reach
        // the array.
        bool offer = pScheduledCrystalsTraining
            ? round.Green
            : round.ChartedQuadrants >= QUADS_CHARTED_BEFORE_CRYSTALS_ADVICE && round.Green
                && round.Game.iplnet >= 1 && gx.mLastLevel <= SC.ALIEN_WORLD_LEVEL && planetHasCrystals(round.Game);
        if (offer)
        {
            string text = gx.lrmInstalled
                ? (gx.miningInstalled ? R_strings.crystals_with_lrm_and_mining : R_strings.crystals_with_lrm)
                : (gx.miningInstalled ? R_strings.crystals_with_mining : R_strings.crystals_with_neither);
            withList(advice, say(FirstOfficer, text), GameDisplayAction.Trained(false, false, true));
            round.Text = text;
        }
    }

    /// <summary>
    /// The caller must rule out a negative iplnet; an index past the end of the array or an empty
    /// slot gives false.
    /// </summary>
    private static bool planetHasCrystals(Game game)
    {
        Planet?[] planets = game.state.planets;
        return game.iplnet < planets.Length && planets[game.iplnet]?.crystals == Planet.Crystals_present;
    }
}
