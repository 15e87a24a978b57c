namespace corvex;

public partial class Battle
{
    private const int LastAmountWord = 15;

    /// <summary>Manual mode, enemy by enemy: suggests the units each needs and fires at those the captain confirms.</summary>
    public void doPhasersManual(bool noArg, bool ifast)
    {
        double available = game.energy - fullShieldControlCost(ifast);
        double[] hits = newHitTable();
        double total = 0;
        bool showEnergy = true;
        for (int i = 1; i <= game.nenhere; i++)
        {
            if (showEnergy)
            {
                con.proutn("Energy available= %.2f", con.format(available - 0.006 - total));
                con.skip(1);
                showEnergy = false;
            }
            Coord place = game.ks[i]!;
            char letter = letterAt(place);
            if (!canBeAimedAt(place, letter))
            {
                reportCannotLocate(letter);
                continue;
            }
            int units = ceil(neededHit(i) * (tk.rand() * 0.05 + 1.01) + 1);
            con.proutn("(");
            con.proutn(game.damaged(C.DCOMPTR) ? "??" : tk.format(units));
            con.proutn(")  ");
            con.proutn("units to fire at ");
            con.crmena(tk, false, letter, C.Loctype.sector, place);
            con.proutn("-  ");
            if (!con.confirmYes("Fire at target?"))
            {
                continue;
            }
            hits[i] = units;
            total += units;
            if (total > available)
            {
                con.prout("Available energy exceeded -- try again.");
                return;
            }
            showEnergy = true;
        }
        if (total <= 0)
        {
            con.prout("No attack. No phaser power committed.");
            return;
        }
        fireManualShot(noArg, ifast, hits, total);
    }

    /// <summary>Manual mode with the amounts in the request words "arg" + k, k = firstAmountArg..15, up to the first that is no number.</summary>
    public void doPhasersManual(bool noArg, bool ifast, int firstAmountArg)
    {
        Request? req = getCommandRequest();
        var amounts = new List<double>();
        for (int k = firstAmountArg; k <= LastAmountWord; k++)
        {
            double amount = req?.getParameterAsDouble("arg" + k) ?? double.NaN;
            if (double.IsNaN(amount))
            {
                break;
            }
            amounts.Add(amount);
        }
        doPhasersManual(noArg, ifast, amounts);
    }

    /// <summary>
    /// Manual mode with one amount per enemy in slot order; an enemy that cannot be located passes its amount
    /// on to the next. An empty list, or one whose first amount is zero, asks enemy by enemy instead.
    /// </summary>
    public void doPhasersManual(bool noArg, bool ifast, List<double> alist)
    {
        if (alist.Count == 0 || alist[0] == 0 || double.IsNaN(alist[0]))
        {
            doPhasersManual(noArg, ifast);
            return;
        }
        double available = game.energy - fullShieldControlCost(ifast);
        double[] hits = newHitTable();
        double total = 0;
        int k = 0;
        for (int j = 1; j <= game.nenhere && k < alist.Count; j++)
        {
            Coord place = game.ks[j]!;
            char letter = letterAt(place);
            if (!canBeAimedAt(place, letter))
            {
                reportCannotLocate(letter);
                continue;
            }
            // A negative amount would pay the ship energy back for the hits on the other enemies.
            int units = Math.Max(0, ceil(alist[k]));
            con.proutn(game.damaged(C.DCOMPTR) ? "??" : tk.format(units));
            con.proutn(" units to fire at ");
            con.crmena(tk, false, letter, C.Loctype.sector, place);
            con.skip(1);
            hits[j] = units;
            total += units;
            if (total > available)
            {
                con.prout("Available energy exceeded -- try again.");
                return;
            }
            k++;
        }
        if (total <= 0)
        {
            con.prout("No attack. You did not indicate power level for phasers.");
            return;
        }
        fireManualShot(noArg, ifast, hits, total);
    }

    /// <summary>
    /// Without the short-range sensors a commander or the super-commander can be aimed at only next to the ship.
    /// </summary>
    private bool canBeAimedAt(Coord place, char letter) =>
        !game.damaged(C.DSRSENS)
        || (letter != C.Feature.IHC && letter != C.Feature.IHS)
        || game.nearbyCoord(place, shipCell, 1);

    private void reportCannotLocate(char letter)
    {
        con.prout(tk.cramen(letter));
        con.prout(" can't be located without short range scan.");
    }

    /// <summary>The manual shot of total units: the high-speed shield control first, then the hits.</summary>
    private void fireManualShot(bool noArg, bool ifast, double[] hits, double total)
    {
        if (ifast)
        {
            if (checkshctrl(total))
            {
                return;
            }
            game.energy -= C.HIGH_SPEED_SHIELD_CONTROL_COST;
        }
        game.energy -= total;
        hittem(hits);
        game.ididit = true;
        checkAfterFiring(noArg, ifast, total);
        recordBattleOptime();
    }
}
