namespace corvex;

public partial class Battle
{
    /// <summary>
    /// Automatic mode: one amount spread over the enemies present in slot order, each getting the hit it needs
    /// while the amount lasts. Without an amount (NaN) it asks for one; a given amount is checked against the
    /// ship's energy as in the sector modes. Takes no time, steps no counter, draws no counterattack.
    /// </summary>
    public void doPhasersAutomatic(bool noArg, bool ifast, double amountArg)
    {
        double available = game.energy - fullShieldControlCost(ifast);
        int enemiesAtStart = game.nenhere;
        if (enemiesAtStart > 0)
        {
            if (game.debugTextWanted())
            {
                con.prout("DEBUG - current count of enemies: " + tk.format(game.nenhere));
            }
            con.prout("Phasers locked on target. Energy available: %.2f", con.format(available));
        }
        double amount = amountArg;
        if (double.IsNaN(amount))
        {
            amount = askUnitsToFire(available);
            if (double.IsNaN(amount))
            {
                return;
            }
        }
        else if (amountRefused(amount, amount + fullShieldControlCost(ifast)))
        {
            return;
        }
        if (ifast)
        {
            game.energy -= C.HIGH_SPEED_SHIELD_CONTROL_COST;
            if (checkshctrl(amount))
            {
                return;
            }
        }
        con.chew();
        game.energy -= amount;
        double extra = enemiesAtStart > 0 ? spreadOverEnemies(amount) : amount;
        if (extra > 0 && !game.alldone)
        {
            excessPhaserEnergy(extra, "%d expended on empty space.");
            if (!game.ithere && enemiesAtStart == 0)
            {
                crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_no_enemy_phaser_fire);
            }
        }
        checkAfterFiring(noArg, ifast, amount);
    }

    /// <summary>The automatic and manual modes always charge the full high-speed shield control cost.</summary>
    private static double fullShieldControlCost(bool ifast) => ifast ? C.HIGH_SPEED_SHIELD_CONTROL_COST : 0;

    /// <summary>
    /// Shows what the enemies need and reads the units to fire; NaN after refusing an answer that is no number,
    /// more than the energy available or not above zero.
    /// </summary>
    private double askUnitsToFire(double available)
    {
        int required = 0;
        for (int i = 1; i <= game.nenhere; i++)
        {
            required += round(neededHit(i) * (tk.rand() * 0.05 + 1.01) + 1);
        }
        con.proutn("%d units required. ", required);
        con.chew();
        string? line = con.readLine("Units to fire= ");
        double amount = line is null ? double.NaN : tk.doubleFromString(line);
        if (double.IsNaN(amount))
        {
            con.prout("Invalid value for units to fire: " + line);
            return double.NaN;
        }
        if (amount > available)
        {
            con.proutn("Energy available= %.2f", con.format(available));
            con.skip(1);
            return double.NaN;
        }
        if (amount <= 0)
        {
            con.proutn("Zero units of phasers requested. No attack");
            con.chew();
            return double.NaN;
        }
        return amount;
    }

    /// <summary>
    /// Fires the amount at the enemies in slot order, each its needed hit plus 1 % to 6 % while the amount
    /// lasts; returns what went to no enemy: the overshoots and the rest.
    /// </summary>
    private double spreadOverEnemies(double amount)
    {
        double[] hits = newHitTable();
        double rest = amount;
        double extra = 0;
        for (int i = 1; i <= game.nenhere; i++)
        {
            if (rest <= 0)
            {
                continue;
            }
            double h = neededHit(i);
            double o = (tk.rand() * 0.05 + 0.01) * h;
            double left = rest - (h + o);
            if (left <= 0)
            {
                o = 0;
                h = Math.Min(h, rest);
            }
            hits[i] = h;
            extra += o;
            rest = left;
        }
        hittem(hits);
        game.ididit = true;
        return rest > 0 ? extra + rest : extra;
    }
}
