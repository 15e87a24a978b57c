/*
 * Prints the player's reports on the game so far, the star chart and the damage list, and
 * estimates repair time. The game report compares the starting counts in game with what remains in
 * game.state, and its sections run in a fixed order from kills to crystals. Many lines are built
 * from pieces: proutn leaves the line open and a later prout closes it, so each branch has to end
 * the line it continues. Reporting changes little, but report sets game.iseenit and chart calls
 * rechart before it prints.
 */
namespace corvex;

public partial class Reports
{
    /// <summary>
    /// Lengths and skills count from 1, so the empty first entry only fills index 0, which wordFor
    /// never returns.
    /// </summary>
    private static readonly string[] LengthWords = ["", "short", "medium", "unknown length", "long"];
    private static readonly string[] SkillWords = ["", "novice", "fair", "good", "expert", "emeritus"];

    /// <summary>The game report: the kind of game, the kills, the bases, the losses, probes and crystals.</summary>
    public void report()
    {
        var c = getConsole();
        c.chew();
        c.skip(1);
        c.prout("You %s a %s%s %s game.", game.alldone ? "were playing" : "are playing", game.thawed ? "thawed " : "",
            wordFor(LengthWords, game.length, "unknown length"), wordFor(SkillWords, game.skill, "skilled"));
        if (game.skill > C.Skill.SKILL_GOOD && game.thawed && !game.alldone)
        {
            c.prout("No plaque is allowed.");
        }
        if (game.tourn > 0)
        {
            c.prout("This is tournament game %d.", game.tourn);
        }
        reportKills();
        reportBases();
        // Attack news needs a working radio or a docked ship the first time. Setting iseenit
        // afterwards lets later reports show it even with the radio damaged, for as long as the
        // flag stays set.
        if (!game.damaged(C.DRADIO) || game.condition == C.Condition.docked || game.iseenit)
        {
            attackreport(false);
            game.iseenit = true;
        }
        reportLosses();
        reportProbes();
        reportCrystals();
        c.skip(1);
    }

    /// <summary>
    /// An index outside 1 to the last entry yields the fallback word instead of an exception, so an
    /// unexpected length or skill still prints a sentence.
    /// </summary>
    private static string wordFor(string[] words, int index, string otherwise) =>
        index >= 1 && index < words.Length ? words[index] : otherwise;

    private static string plural(int n, string one, string many) => n == 1 ? one : many;

    private void reportKills()
    {
        var c = getConsole();
        var s = game.state;
        // The three kinds of enemy are counted separately and added. Starting with 20, 3 and 1
        // gives 24; if 15, 2 and 1 are left, the line reads 6 of 24, including 1 Commander.
        int total = game.inkarth + game.incom + game.inscom;
        c.proutn("%d of %d Karthans have been killed", c.format(total - s.nscrem - s.remcom - s.remka), c.format(total));
        int commanders = game.incom - s.remcom;
        // Exactly one of these branches closes the line opened above. The middle one needs at
        // least one other kill, so that "but no Commanders" does not follow a count of zero.
        if (commanders >= 1)
        {
            c.prout(", including %d Commander%s.", c.format(commanders), plural(commanders, "", "s"));
        }
        else if (game.inkarth + game.inscom - s.remka - s.nscrem >= 1)
        {
            c.prout(", but no Commanders.");
        }
        else
        {
            c.prout(".");
        }
        if (game.skill > C.Skill.SKILL_FAIR)
        {
            c.prout("The Super Commander has %sbeen destroyed.", s.nscrem >= 1 ? "not " : "");
        }
    }

    private void reportBases()
    {
        var c = getConsole();
        int left = game.state.rembase;
        // Losses are not stored but derived from the starting number: 5 at the start and 3 left
        // means 2 destroyed.
        int destroyed = game.inbase - left;
        if (destroyed == 0)
        {
            c.prout("There are %d bases.", left);
            return;
        }
        c.proutn("There ");
        if (destroyed == 1)
        {
            c.proutn("has been 1 base");
        }
        else
        {
            c.proutn("have been %d bases", destroyed);
        }
        c.prout(" destroyed, %d remaining.", left);
    }

    private void reportLosses()
    {
        var c = getConsole();
        if (game.casual > 0)
        {
            c.prout("%d casualt%s suffered so far.", c.format(game.casual), plural(game.casual, "y", "ies"));
        }
        if (game.nhelp > 0)
        {
            c.prout("There were %d call%s for help.", c.format(game.nhelp), plural(game.nhelp, "", "s"));
        }
    }

    private void reportProbes()
    {
        var c = getConsole();
        // The stock of probes is shown for this ship type alone, while the probe in flight below
        // is reported whatever the ship.
        if (game.ship == C.Feature.IHE)
        {
            c.proutn("You have ");
            if (game.nprobes < 1)
            {
                c.proutn("no");
            }
            else
            {
                c.proutn("%d", game.nprobes);
            }
            c.proutn(" deep space probe");
            if (game.nprobes != 1)
            {
                c.proutn("s");
            }
            c.prout(".");
        }
        // A scheduled FDSPROB event is the sign that a probe is under way. Its position needs a
        // working radio or a docked ship; iseenit does not help here as it does for attacks.
        if ((!game.damaged(C.DRADIO) || game.condition == C.Condition.docked) && game.isScheduled(Event.FDSPROB))
        {
            c.proutn(game.isarmed ? "An armed deep space probe is in " : "A deep space probe is in ");
            c.proutn(getToolkit().cramlc(C.Loctype.quadrant, game.probec));
            c.prout(".");
        }
    }

    private void reportCrystals()
    {
        if (!game.icrystl)
        {
            return;
        }
        var c = getConsole();
        // A probability of 0.05 or less counts as unused, so the loop below finds at least one use
        // whenever it is reached.
        if (game.cryprob <= 0.05)
        {
            c.prout("Crystals aboard ship... not yet used.");
            return;
        }
        int uses = 0;
        // The number of uses is recovered from cryprob by counting doublings from 0.05. At 0.4 the
        // steps 0.05, 0.1 and 0.2 lie below it, giving 3.
        for (double h = 0.05; game.cryprob > h; h *= 2)
        {
            uses++;
        }
        c.prout("Crystals have been used %d time%s.", c.format(uses), plural(uses, "", "s"));
    }

    /// <summary>Refreshes the chart verbosely and prints it.</summary>
    public void chart()
    {
        var c = getConsole();
        var s = game.state;
        c.chew();
        // Must come before the cells are printed, since writeChartCell shows what is recorded in
        // the galaxy and chart grids at that moment.
        rechart(true);
        c.prout("       STAR CHART FOR THE KNOWN GALAXY");
        if (s.date > game.lastchart)
        {
            c.prout("(Last surveillance update %d stardates ago).", wholeNumber(s.date - game.lastchart));
        }
        c.prout("      1    2    3    4    5    6    7    8");
        bool showShip = (game.options & C.OPTION_SHOWME) != 0;
        for (int x = 1; x <= C.GALSIZE; x++)
        {
            c.proutn("%d |", x);
            for (int y = 1; y <= C.GALSIZE; y++)
            {
                // The ship's brackets take the place of the two blanks around a cell, so every
                // cell keeps its width of five and the columns stay under their headings.
                bool here = showShip && game.quadrant.x == x && game.quadrant.y == y;
                c.proutn(here ? "<" : " ");
                writeChartCell(x, y);
                c.proutn(here ? ">" : " ");
            }
            c.prout("  |");
        }
    }

    private void writeChartCell(int x, int y)
    {
        var c = getConsole();
        var cell = game.state.galaxy[x, y];
        // A supernova hides everything else in the quadrant, so it is tested before the charted
        // flag.
        if (cell is not null && cell.supernova)
        {
            c.proutn("***");
        }
        else if (cell is not null && cell.charted)
        {
            var page = game.state.chart[x, y];
            // Packs three counts into one number from the chart's page, not from the live cell: 2
            // Karthans, a base and 5 stars give 215. A charted cell without a page shows 0.
            int code = page is null ? 0 : page.karthans * 100 + (page.starbase ? 10 : 0) + page.stars;
            c.proutn("%3d", code);
        }
        else
        {
            // A starbase shows even in a quadrant that is not charted; the dots stand where the
            // unknown digits would be.
            c.proutn(cell is not null && cell.starbase ? ".1." : "...");
        }
    }

    /// <summary>The damaged devices with their repair times in flight and docked.</summary>
    public void damagereport()
    {
        var c = getConsole();
        c.chew();
        bool any = false;
        for (int device = 0; device < C.NDEVICES; device++)
        {
            double value = game.damage[device];
            if (value == 0)
            {
                continue;
            }
            // The heading waits for the first damaged device, so an intact ship gets only the
            // closing message.
            if (!any)
            {
                c.prout("\tDEVICE\t\t\t-REPAIR TIMES-");
                c.prout("\t\t\tIN FLIGHT\t\tDOCKED");
                any = true;
            }
            c.prout("  %-26s\t%8.2f\t\t%8.2f", C.DEVICE_NAMES[device], c.format(repairTime(value, false)),
                c.format(repairTime(value, true)));
        }
        if (!any)
        {
            c.prout("All devices functional.");
        }
    }

    /// <summary>The longest repair time of the damaged devices, docked or in flight; 0 when none is damaged.</summary>
    public double estimatedRepairTime(bool isDocked)
    {
        // Negative infinity means that no damaged device has been met, which keeps that case apart
        // from any computed time and is turned into 0 at the end.
        double longest = double.NegativeInfinity;
        for (int device = 0; device < C.NDEVICES; device++)
        {
            double value = game.damage[device];
            if (value == 0)
            {
                continue;
            }
            // Uses the same formula as the damage report. Damage 2 gives 2.05 in flight and, with
            // a docfac of 0.25, 0.505 docked.
            longest = Math.Max(longest, repairTime(value, isDocked));
        }
        return double.IsNegativeInfinity(longest) ? 0 : longest;
    }

    /// <summary>The repair time of a device with the given damage, docked or in flight, as the damage report shows it.</summary>
    private double repairTime(double damage, bool docked) => docked ? game.docfac * damage + 0.005 : damage + 0.05;
}
