/*
 * Handles the ending of a won game from the surrender text to the score. Because finish returns as
 * soon as victory is done, victory itself must send the game-over report and write the score, in
 * the order finish uses for defeats. A living captain is first tested by earnedPromotion, and only
 * one who passes is told of a new rank and may be asked about the citation.
 */
namespace corvex;

public partial class End
{
    /// <summary>The end of a won game: the surrender, a promotion for a fast or deadly captain, the score.</summary>
    private void victory()
    {
        var c = getConsole();
        var s = game.state;
        if (s.nvelrem != 0)
        {
            c.prout("The remaining %d Velusians surrender to Navorum Command.", s.nvelrem);
        }
        c.prout("You have smashed the Karthan invasion fleet and saved");
        c.prout("the Solvarum.");
        // Must be set before score is called, which reads it for the win bonus and for one point
        // per surrendered Velusian.
        game.gamewon = true;
        bool plaqueWanted = false;
        if (game.alive)
        {
            if (earnedPromotion())
            {
                c.skip(1);
                c.prout("In fact, you have done so well that Navorum Command");
                announcePromotion();
                plaqueWanted = askForCitation();
            }
            c.skip(1);
            c.prout(Farewell);
        }
        reportGameOver(C.Fintype.FWON);
        score();
        // The question was asked before the report and the score, but the citation itself waits
        // until the table is out.
        if (plaqueWanted)
        {
            plaque();
        }
    }

    private bool earnedPromotion()
    {
        var s = game.state;
        // Apart from the ship, the weights match the penalties in scoreLosses: one base and 20
        // casualties make 120.
        int badPoints = 5 * s.starkl + game.casual + 10 * s.nplankl + 300 * s.nworldkl + 45 * game.nhelp
            + 100 * s.basekl + 3 * game.abandoned;
        if (game.ship == '\0')
        {
            badPoints += 200;
        }
        else if (game.ship == C.Feature.IHF)
        {
            badPoints += 100;
        }
        double timeUsed = s.date - game.indate;
        // A win in under 5 stardates earns promotion whatever the bad points, and returning here
        // also keeps a zero time out of the division below.
        if (timeUsed < 5)
        {
            return true;
        }
        double rate = enemiesDestroyed() / timeUsed;
        // The bar rises with skill: skill 3 needs 0.1 * 3 * 4 + 0.1 = 1.3 enemies per stardate.
        // Bad points weigh in only from 100 upward, so 99 add nothing while 250 add 2.0, raising
        // it to 3.3.
        double needed = 0.1 * game.skill * (game.skill + 1) + 0.1 + (badPoints < 100 ? 0 : 0.008 * badPoints);
        return rate >= needed;
    }

    private void announcePromotion()
    {
        var c = getConsole();
        // Each text finishes the sentence victory began. Only the announcement is made; game.skill
        // keeps its value, which the score still needs.
        switch (game.skill)
        {
            case C.Skill.SKILL_NOVICE:
                c.prout("promotes you one step in rank from \"Novice\" to \"Fair\".");
                break;
            case C.Skill.SKILL_FAIR:
                c.prout("promotes you one step in rank from \"Fair\" to \"Good\".");
                break;
            case C.Skill.SKILL_GOOD:
                c.prout("promotes you one step in rank from \"Good\" to \"Expert\".");
                break;
            case C.Skill.SKILL_EXPERT:
                c.prout("promotes you to Commodore Emeritus.");
                c.skip(1);
                c.prout("Now that you think you're really good, try playing");
                c.prout("the \"Emeritus\" game. It will splatter your ego.");
                break;
            case C.Skill.SKILL_EMERITUS:
                announceOverflow();
                break;
        }
    }

    private void announceOverflow()
    {
        var c = getConsole();
        c.skip(1);
        c.proutn("Computer-  ");
        c.prouts("ERROR-ERROR-ERROR-ERROR");
        c.skip(1);
        c.prouts("  YOUR-SKILL-HAS-EXCEEDED-THE-CAPACITY-OF-THIS-PROGRAM");
        for (int i = 0; i < 3; i++)
        {
            c.prouts("  THIS-PROGRAM-MUST-SURVIVE");
        }
        c.prouts("  THIS-PROGRAM-MUST?- MUST ? - SUR? ? -?  VI");
        c.skip(1);
        c.prout("Now you can retire and write your own Astravia game!");
        c.skip(1);
    }

    /// <summary>Above the expert rank: asks whether to print the citation; a restored game gets none.</summary>
    private bool askForCitation()
    {
        // Expert captains pass this test as well as Emeritus ones.
        if (game.skill <= C.Skill.SKILL_GOOD)
        {
            return false;
        }
        var c = getConsole();
        // Debug mode lifts the bar on restored games. The message ends in "so..." because victory
        // prints the farewell right after it.
        if (game.thawed && !idebug)
        {
            c.prout("You cannot get a citation, so...");
            return false;
        }
        return c.confirmYes("Do you want your Commodore Emeritus Citation printed? ");
    }
}
