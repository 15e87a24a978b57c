namespace corvex;

public partial class Battle
{
    /// <summary>Sector mode at one target: aims the needed hit plus a small overshoot at the enemy there.</summary>
    public void doPhasersToSector(Coord target, double amountArg, bool noArg, bool ifast)
    {
        if (sectorShotStopped(amountArg, amountArg * C.PHASER_ENERGY_LOSS_RATE, ifast) || targetOutOfWindow(target))
        {
            return;
        }
        int index = tk.findEnemyShip(game, target);
        if (index < 1)
        {
            con.prout("There is no enemy ship at " + tk.cramlc(C.Loctype.sector, target));
            con.addResponse(Response.newCrewMessage(C.OfficerType.WeaponsOfficer, Response.RM_no_enemy_to_fire_on)
                .withCoord(target));
            return;
        }
        lockedOnTarget(target, index);
        game.energy -= amountArg * C.PHASER_ENERGY_LOSS_RATE;
        double h = game.kpower[index] <= 0 ? C.PHASER_BURST_TO_FINISH_K : neededHit(index);
        double o = overshoot(amountArg, ref h);
        double[] hits = newHitTable();
        double[] bursts = newHitTable();
        hits[index] = h;
        bursts[index] = h + o;
        hittem(hits, bursts);
        game.ididit = true;
        if (o > 0 && !game.alldone)
        {
            excessPhaserEnergy(o, "%d expended on empty space.");
        }
        checkAfterFiring(noArg, ifast, amountArg);
        recordBattleOptime();
        counterattackAfterSectorFire();
    }

    /// <summary>
    /// Sector mode at two or three targets, the same amount at each; a working computer carries each
    /// target's overshoot over to the next.
    /// </summary>
    public void doPhasersToSectors(int numTargets, Coord?[] targets, double amountArg, bool noArg, bool ifast)
    {
        bool cd = game.damaged(C.DCOMPTR);
        int named = targets.Take(numTargets).Count(t => t is not null && t.x != BadSector);
        if (sectorShotStopped(amountArg, amountArg * C.PHASER_ENERGY_LOSS_RATE * named, ifast))
        {
            return;
        }
        double[] hits = newHitTable();
        double[] bursts = newHitTable();
        double carry = 0;
        double lastOvershoot = 0;
        bool anyValid = false;
        for (int i = 0; i < numTargets; i++)
        {
            Coord? target = targets[i];
            if (target is null || target.x == BadSector || targetOutOfWindow(target))
            {
                continue;
            }
            int index = tk.findEnemyShip(game, target);
            if (index < 1)
            {
                con.prout("There is no enemy ship at " + tk.cramlc(C.Loctype.sector, target));
                if (numTargets == 1)
                {
                    con.addResponse(Response.newCrewMessage(
                            C.OfficerType.WeaponsOfficer, Response.RM_no_enemy_to_fire_on)
                        .withCoord(target));
                }
                continue;
            }
            if (numTargets == 1)
            {
                lockedOnTarget(target, index);
            }
            game.energy -= amountArg * C.PHASER_ENERGY_LOSS_RATE;
            double available = cd ? amountArg : carry + amountArg;
            double h = neededHit(index);
            double o = overshoot(available, ref h);
            hits[index] = h;
            bursts[index] = cd || i == numTargets - 1 ? h + o : h;
            carry = cd ? 0 : o;
            lastOvershoot = o;
            anyValid = true;
        }
        if (!anyValid)
        {
            game.ididit = false;
            return;
        }
        game.ididit = true;
        hittem(hits, bursts);
        if (lastOvershoot > 0 && !game.alldone)
        {
            excessPhaserEnergy(lastOvershoot, "%d phaser power expended on empty space.");
        }
        checkAfterFiring(noArg, ifast, amountArg);
        recordBattleOptime();
        counterattackAfterSectorFire();
    }

    /// <summary>
    /// Stops a sector shot without an amount or one the ship cannot pay (energy plus the fast shot's cost); a
    /// fast shot then pays for the high-speed shield control, which may fail. True when the shot stops.
    /// </summary>
    private bool sectorShotStopped(double amountArg, double energy, bool ifast)
    {
        if (double.IsNaN(amountArg))
        {
            con.prout("Amount not specified in Phasers command");
            return true;
        }
        if (amountRefused(amountArg, energy + fastShotCost(ifast)))
        {
            return true;
        }
        if (!ifast)
        {
            return false;
        }
        game.energy -= C.HIGH_SPEED_SHIELD_CONTROL_COST_KELVO;
        return checkshctrl(amountArg);
    }

    private double fastShotCost(bool ifast) => ifast ? C.HIGH_SPEED_SHIELD_CONTROL_COST_KELVO : 0;

    /// <summary>The hit needed to destroy enemy i at its distance.</summary>
    private double neededHit(int i) => fabs(game.kpower[i]) / (C.PHASEFAC * pow(0.9, game.kdist[i]));

    /// <summary>1 % to 6 % over the needed hit h; nothing over when the energy does not reach, and h capped by it.</summary>
    private double overshoot(double available, ref double h)
    {
        double o = (tk.rand() * 0.05 + 0.01) * h;
        if (available - (h + o) <= 0)
        {
            o = 0;
            if (available < h)
            {
                h = available;
            }
        }
        return o;
    }

    /// <summary>One slot per enemy present (slot 0 unused), never fewer than the 20 enemy slots.</summary>
    private double[] newHitTable() => new double[Math.Max(21, game.nenhere + 1)];

    private void excessPhaserEnergy(double o, string emptySpaceLine)
    {
        if (game.ithere)
        {
            con.proutn("*** Quorith web absorbs ");
            if (game.nenhere > 0)
            {
                con.proutn("excess ");
            }
            con.prout("phaser energy.");
        }
        else
        {
            con.prout(emptySpaceLine, (int)o);
        }
    }

    /// <summary>In window mode, true for a target outside the 9 by 9 window, with its region sector in mTempCoord2.</summary>
    private bool outsideShipWindow(Coord target)
    {
        if (!game.optionShipQuadrant
            || (Math.Abs(target.x - game.centerQ.x) <= 4 && Math.Abs(target.y - game.centerQ.y) <= 4))
        {
            return false;
        }
        game.shipQuadrantOrigin(game.rsectorShip, mTempCoord);
        Coord.set(mTempCoord2, target.x + mTempCoord.x, target.y + mTempCoord.y);
        return true;
    }

    /// <summary>In window mode a target outside the 9 by 9 window is refused; true when refused.</summary>
    private bool targetOutOfWindow(Coord target)
    {
        if (!outsideShipWindow(target))
        {
            return false;
        }
        con.prout("The enemy ship at " + tk.cramlc(C.Loctype.sector, target) + " is out of range.");
        con.addResponse(Response.newCrewMessage(C.OfficerType.WeaponsOfficer, Response.RM_target_out_of_range)
            .withR1Coord(mTempCoord2)
            .withCoord(target));
        return true;
    }

    /// <summary>Every sPhaserCounterattack-th sector shot that reached an enemy is answered at once.</summary>
    private void counterattackAfterSectorFire()
    {
        game.sPhaserCount++;
        if (game.sPhaserCounterattack != 0 && game.sPhaserCount % game.sPhaserCounterattack == 0)
        {
            attack(true, true);
        }
        con.prout("%d phaser count", game.sPhaserCount);
    }
}
