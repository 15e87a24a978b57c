/*
 * Turns the counters of the game record into the printed score table and its total. The score
 * method resets iscore, then each helper prints one line and adds that line's points, so the total
 * is right only after the last of them. It depends on finish and victory having settled
 * game.gamewon, game.alive and game.ship beforehand, since these decide the bonus, the death
 * penalty and the ship losses.
 */
namespace corvex;

public partial class End
{
    private static readonly string[] GameKinds =
        ["", "Novice game  ", "Fair game    ", "Good game    ", "Expert game  ", "Emeritus game"];

    /// <summary>Writes the score table and leaves its total in <see cref="iscore"/>.</summary>
    public void score()
    {
        var c = getConsole();
        var s = game.state;
        double timeUsed = s.date - game.indate;
        // Keeps the rate from dividing by zero and from rewarding a short, unfinished game. Ten
        // enemies destroyed in 2 stardates count as 10 / 5 = 2 per stardate while others remain,
        // but as 10 / 2 = 5 once none are left.
        if (timeUsed == 0 || (timeUsed < 5 && enemiesLeft() != 0))
        {
            timeUsed = 5;
        }
        iskill = game.skill;
        int winBonus = game.gamewon ? 100 * game.skill : 0;
        iscore = 0;
        c.skip(2);
        c.prout("Your score --");
        score_item("%6d Velusians destroyed                %5d", game.invel - s.nvelrem, 20 * (game.invel - s.nvelrem));
        // A defeat that also removed the last enemy sets gamewon in epilogue, so this line and the
        // win bonus can appear together with the penalty for dying.
        if (game.gamewon)
        {
            score_item("%6d Velusians captured                 %5d", s.nvelrem, s.nvelrem);
        }
        score_item("%6d ordinary Karthans destroyed        %5d", game.inkarth - s.remka, 10 * (game.inkarth - s.remka));
        score_item("%6d Karthan commanders destroyed       %5d", game.incom - s.remcom, 50 * (game.incom - s.remcom));
        score_item("%6d Super-Commander destroyed          %5d", game.inscom - s.nscrem, 200 * (game.inscom - s.nscrem));
        perdate = enemiesDestroyed() / timeUsed;
        // The points come from the unrounded rate: 1.234 per stardate prints as 1.23 but earns
        // 617.
        score_itemf("%6.2f Karthans per stardate              %5d", perdate, (int)getToolkit().round(500 * perdate));
        scoreLosses();
        if (!game.alive)
        {
            score_item1("Penalty for getting yourself killed        %5d", -200);
        }
        if (game.gamewon)
        {
            c.proutn("Bonus for winning ");
            // Index 0 is only a filler so that skill 1 picks the first name; the bounds test keeps
            // an unexpected skill from throwing, and the bonus is still added.
            if (game.skill >= 1 && game.skill < GameKinds.Length)
            {
                c.proutn(GameKinds[game.skill]);
            }
            score_item1("           %5d", winBonus);
        }
        c.skip(1);
        c.prout("TOTAL SCORE                               %5d", iscore);
    }

    private void scoreLosses()
    {
        var s = game.state;
        score_item("%6d stars destroyed by your action     %5d", s.starkl, -5 * s.starkl);
        score_item("%6d planets destroyed by your action   %5d", s.nplankl, -10 * s.nplankl);
        if ((game.options & C.OPTION_WORLDS) != 0)
        {
            score_item("%6d inhabited planets destroyed by your action   %5d", s.nworldkl, -300 * s.nworldkl);
        }
        score_item("%6d bases destroyed by your action     %5d", s.basekl, -100 * s.basekl);
        score_item("%6d calls for help from starbase       %5d", game.nhelp, -45 * game.nhelp);
        score_item("%6d casualties incurred                %5d", game.casual, -game.casual);
        score_item("%6d crew abandoned in space            %5d", game.abandoned, -3 * game.abandoned);
        // After most defeats epilogue has already moved the ship one step down, so dying in IHE is
        // charged as one loss (-100) and dying in IHF as two (-200).
        int shipsLost = game.ship switch
        {
            C.Feature.IHE => 0,
            C.Feature.IHF => 1,
            _ => 2,
        };
        score_item("%6d ship(s) lost or destroyed          %5d", shipsLost, -100 * shipsLost);
    }

    /// <summary>One score line with a count; nothing when the count is 0 or less.</summary>
    public void score_item(string str, int num, int score)
    {
        if (num <= 0)
        {
            return;
        }
        var c = getConsole();
        c.prout(str, c.format(num), c.format(score));
        iscore += score;
    }

    /// <summary>One score line without a count.</summary>
    public void score_item1(string str, int score)
    {
        getConsole().prout(str, score);
        iscore += score;
    }

    /// <summary>One score line with a decimal count; nothing unless the count is above 0.</summary>
    public void score_itemf(string str, double num, int score)
    {
        // Written as a negated test so that a NaN rate is skipped too; num <= 0 would let it
        // through.
        if (!(num > 0))
        {
            return;
        }
        var c = getConsole();
        c.prout(str, c.format(num), c.format(score));
        iscore += score;
    }
}
