using System.Globalization;

namespace corvex;

public partial class Reports
{
    /// <summary>
    /// The position of each word is the numeric condition it stands for, so the order must stay in
    /// step with the values of C.Condition.
    /// </summary>
    private static readonly string[] ConditionWords = ["GREEN", "YELLOW", "RED", "DOCKED", "DEAD"];

    /// <summary>All status lines and the attack report (0), or one line by number (1 to 11).</summary>
    public void status(int req)
    {
        if (req == 0)
        {
            for (int line = 1; line <= 10; line++)
            {
                statusLine(line);
            }
            attackreport(false);
            getConsole().skip(1);
            return;
        }
        if (req == 11)
        {
            attackreport(true);
            return;
        }
        statusLine(req);
    }

    /// <summary>
    /// A number without a case prints nothing, so callers need not check the range of a request.
    /// </summary>
    private void statusLine(int line)
    {
        var c = getConsole();
        var s = game.state;
        switch (line)
        {
            case 1:
                c.prstat("Stardate", "%.1f, Time Left %.2f", c.format(s.date), c.format(s.remtime));
                break;
            case 2:
                // The condition is brought up to date before conditionWord reads it. A docked ship
                // skips that call and keeps its docked condition.
                if (game.condition != C.Condition.docked)
                {
                    game.newcnd();
                }
                c.prstat("Condition", "%s, %d DAMAGES", conditionWord(), c.format(damagedDeviceCount()));
                break;
            case 3:
                c.prstat("Position", "%d - %d , %d - %d", c.format(game.quadrant.x), c.format(game.quadrant.y),
                    c.format(game.sector.x), c.format(game.sector.y));
                break;
            case 4:
                c.prstat("Life Support", lifeSupportText());
                break;
            case 5:
                c.prstat("Warp Factor", "%.1f", c.format(game.warpfac));
                break;
            case 6:
                c.prstat("Energy", "%.2f%s", c.format(game.energy), crystalsShown() ? " (have crystals)" : "");
                break;
            case 7:
                c.prstat("Torpedoes", "%d", c.format(game.torps));
                break;
            case 8:
                // The shield word becomes part of the format string, which works because none of
                // the words holds a percent sign; the doubled percent prints a single one.
                c.prstat("Shields", shieldWord() + " %d%% %.1f units", c.format(shieldPercent()),
                    c.format(game.shield));
                break;
            case 9:
                c.prstat("Karthans Left", "%d", c.format(s.remka + s.remcom + s.nscrem));
                break;
            case 10:
                majorSystemLine();
                break;
        }
    }

    private string conditionWord()
    {
        int condition = game.condition;
        return condition >= 0 && condition < ConditionWords.Length ? ConditionWords[condition] : "";
    }

    /// <summary>
    /// Counts only damage above zero, over the same devices that the damage report goes through.
    /// </summary>
    private int damagedDeviceCount()
    {
        int count = 0;
        for (int device = 0; device < C.NDEVICES; device++)
        {
            if (game.damage[device] > 0)
            {
                count++;
            }
        }
        return count;
    }

    private string lifeSupportText()
    {
        if (!game.damaged(C.DLIFSUP))
        {
            return "ACTIVE";
        }
        // Reserves matter only when life support is damaged away from a base, so the docked case
        // is answered before they are shown.
        if (game.condition == C.Condition.docked)
        {
            return "DAMAGED, Base provides";
        }
        return "DAMAGED, reserves=" + getConsole().format(game.lsupres);
    }

    /// <summary>
    /// Having crystals is not enough: the energy line mentions them only when the OPTION_SHOWME
    /// flag is set too.
    /// </summary>
    private bool crystalsShown() => game.icrystl && (game.options & C.OPTION_SHOWME) != 0;

    private string shieldWord()
    {
        // Damage takes precedence over the raised or lowered state, so damaged shields never read
        // as UP or DOWN.
        if (game.damaged(C.DSHIELD))
        {
            return "DAMAGED,";
        }
        return game.shldup ? "UP," : "DOWN,";
    }

    private int shieldPercent()
    {
        if (!(game.inshld > 0))
        {
            // A ship without shield capacity shows 0 percent rather than a division by zero.
            return 0;
        }
        // Adding 0.5 before the cast, which cuts off the fraction, rounds to the nearest percent:
        // 1690 of 2500 is 67.6, becomes 68.1 and shows as 68.
        return (int)(game.shield * 100 / game.inshld + 0.5);
    }

    private void majorSystemLine()
    {
        // Without the worlds option this line is left out altogether, so the full status is one
        // line shorter.
        if ((game.options & C.OPTION_WORLDS) == 0)
        {
            return;
        }
        int planet = quadrantPlanet();
        // The index is checked against the array first, so a quadrant without a usable planet
        // index gives no record and is reported as uninhabited, just like a planet marked so.
        var record = planet >= 0 && planet < game.state.planets.Length ? game.state.planets[planet] : null;
        if (record is null || record.inhabited == C.UNINHABITED)
        {
            getConsole().prout("Sector is uninhabited");
            return;
        }
        getConsole().prstat("Major system", "%s", systnames(planet));
    }

    private int quadrantPlanet()
    {
        int x = game.quadrant.x;
        int y = game.quadrant.y;
        // The grid is used from 1 to GALSIZE, so a position outside that range is answered here
        // before it can index the array. An empty cell gives NOPLANET as well.
        if (x < 1 || x > C.GALSIZE || y < 1 || y > C.GALSIZE)
        {
            return C.NOPLANET;
        }
        return game.state.galaxy[x, y]?.planet ?? C.NOPLANET;
    }

    /// <summary>The name of a major system by planet index; "Unknown" outside the name table.</summary>
    public string systnames(int plnt)
    {
        // The name table is checked against its own length, because it is separate from the
        // planets array and this method can be called with any number.
        if (plnt < 0 || plnt >= C.SYSTEM_NAMES.Length)
        {
            return "Unknown";
        }
        return C.SYSTEM_NAMES[plnt];
    }

    /// <summary>The starbases under attack: the long report, or the short form of status line 11.</summary>
    public void attackreport(bool curt)
    {
        var c = getConsole();
        // The short form can put both attacks on one line, as neither piece ends it, and clreol
        // runs even when there is nothing to report. The long form names one attack at most.
        if (curt)
        {
            if (game.isScheduled(Event.FCDBAS))
            {
                c.proutn("Base in %i - %i attacked by C. Alive until %.1f", c.format(game.battle.x),
                    c.format(game.battle.y), c.format(game.scheduled(Event.FCDBAS)));
            }
            if (game.isatb != 0)
            {
                c.proutn("Base in %i - %i attacked by S. Alive until %.1f", c.format(game.state.kscmdr.x),
                    c.format(game.state.kscmdr.y), c.format(game.scheduled(Event.FSCDBAS)));
            }
            c.clreol();
            return;
        }
        var tk = getToolkit();
        // A Commander's attack is reported ahead of a Super-commander's, which appears only when
        // no FCDBAS event is scheduled.
        if (game.isScheduled(Event.FCDBAS))
        {
            c.prout("Starbase in %s is currently under Commander attack.", tk.cramlc(C.Loctype.quadrant, game.battle));
            // The date is cut, not rounded, so the report never promises more time than the base
            // has: 2510.9 is shown as 2510.
            c.prout("It can hold out until Stardate %d.", wholeNumber(game.scheduled(Event.FCDBAS)));
        }
        else if (game.isatb == 1)
        {
            c.prout("Starbase in %s is under Super-commander attack.", tk.cramlc(C.Loctype.quadrant, game.state.kscmdr));
            c.prout("It can hold out until Stardate %d.", wholeNumber(game.scheduled(Event.FSCDBAS)));
        }
        else
        {
            c.prout("No Starbase is currently under attack.");
        }
    }

    /// <summary>A number cut toward zero to a whole number, as text (dates may exceed the integer range).</summary>
    private static string wholeNumber(double value) =>
        Math.Truncate(value).ToString("F0", CultureInfo.InvariantCulture);
}
