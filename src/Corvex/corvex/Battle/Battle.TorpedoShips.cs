/*
 * Settles torpedo hits on enemy ships and on the player's ship, including the push of the blast.
 * torpedoHitsEnemy works out the lost power, after which the enemy has neutralized the torpedo, is
 * destroyed, or goes to blastPushesEnemy. torpedoHitsShip reports the hit and checks whether the
 * ship can be pushed. Both get the target cell from pushTarget, and shove carries out the move.
 * The callers must update the position in game.ks or game.sector before calling shove, which
 * computes distances from them.
 */
namespace corvex;

public partial class Battle
{
    private void torpedoHitsEnemy(TorpedoShot shot, char letter)
    {
        // Only these two letters can defend themselves, at one draw in twenty; for other enemies
        // the random number is not even drawn.
        bool defended = (letter == C.Feature.IHC || letter == C.Feature.IHS) && tk.rand() <= 0.05;
        var w = new Coord(shot.w.x, shot.w.y);
        int j = enemySlotAt(w);
        // A slot number above nenhere means that no listed enemy stands at w; the new power is
        // then not written back.
        bool listed = j <= game.nenhere;
        double p = game.kpower[j];
        double absP = Math.Abs(p);
        double hit = torpedoHit(shot);
        // The loss is capped at the power present, so an enemy with 300 hit by 700 loses 300 and
        // ends at exactly 0. A defended shot leaves the power alone, and lost carries the full hit
        // into the report.
        double lost = defended ? hit : Math.Min(absP, hit);
        double after = defended ? p : p >= 0 ? p - lost : p + lost;
        if (!defended && listed)
        {
            game.setKpowerLevel(j, after, letter);
        }
        shot.hitResponse.withImpact(new WeaponImpactData(0, 0, lost) { energyBefore = absP, energyAfter = after });
        if (defended)
        {
            shot.hitResponse.ival2 = hitLevelOf(lost);
            con.addResponse(shot.hitResponse);
            con.crmena(tk, false, letter, C.Loctype.sector, w);
            con.prout(" uses anti-photon device;");
            con.prout("   torpedo neutralized.");
            crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_commander_neutralizes_torpedo);
        }
        else if (after <= 0)
        {
            shot.hitResponse.ival2 = hitLevelOf(lost);
            con.addResponse(shot.hitResponse);
            con.addResponse(Response.newCrewMessage(C.OfficerType.WeaponsOfficer, Response.RM_torpedo_fire_on_enemy)
                .withIValue((int)lost)
                .withCoordCopy(w));
            deadka(w, letter, w, false);
        }
        else
        {
            blastPushesEnemy(shot, w, j, letter);
        }
    }

    /// <summary>The first enemy slot at w, or the slot after the last one when none is there.</summary>
    private int enemySlotAt(Coord w)
    {
        // Slots count from 1. The result can be nenhere + 1, so callers have to compare it with
        // nenhere before they treat it as a match.
        int j = 1;
        while (j <= game.nenhere && !w.equals(game.ks[j]))
        {
            j++;
        }
        return j;
    }

    private void blastPushesEnemy(TorpedoShot shot, Coord w, int j, char letter)
    {
        Coord v = pushTarget(shot);
        con.crmena(tk, false, letter, C.Loctype.sector, w);
        con.addResponse(shot.hitResponse);
        // pushTarget does not check the grid, so this guards the cell lookups below.
        bool inGrid = tk.validSector(v.x, v.y);
        // The enemy moves only into an empty cell and, with the ship's window in use, only within
        // its own quadrant.
        if (inGrid && letterAt(v) == C.Feature.IHDOT
            && (!game.optionShipQuadrant || tk.sameQuadrant(game, w, v)))
        {
            con.proutn(" damaged--");
            // Comes before shove, which measures distances from game.ks. Since shove may also sort
            // the slots, j must not be used afterwards.
            Coord.set(game.ks[j]!, v);
            shove(w, v, letter);
        }
        else if (inGrid && letterAt(v) == C.Feature.IHBLANK)
        {
            con.prout(" buffeted into black hole.");
            crewMessageAt(C.OfficerType.WeaponsOfficer, Response.RM_torpedo_shoves_enemy_into_hole, v);
            // Reported as a death that began at w and ended at v; the enemy is never placed in the
            // black hole's cell.
            deadka(w, letter, v, false);
        }
        else
        {
            con.prout(" damaged but not destroyed.");
            crewMessageAt(C.OfficerType.WeaponsOfficer, Response.RM_torpedo_damages_enemy, w);
        }
    }

    private double torpedoHitsShip(TorpedoShot shot, char letter)
    {
        con.skip(1);
        con.proutn("Torpedo hits ");
        con.crmshp(game);
        con.prout(".");
        double hit = torpedoHit(shot);
        // A docked ship stays docked.
        if (!isDocked)
        {
            game.newcnd();
        }
        con.addResponse(shot.hitResponse);
        con.addResponse(Response.newCrewMessage(C.OfficerType.WeaponsOfficer, Response.RM_torpedo_hits_our_ship)
            .withDValue(hit));
        // A landed or docked ship takes the hit but is not pushed.
        if (game.landed || isDocked)
        {
            return hit;
        }
        var w = new Coord(shot.w.x, shot.w.y);
        Coord v = pushTarget(shot);
        if (!tk.validSector(v.x, v.y))
        {
            return hit;
        }
        // Tested before the window option, so a black hole next to the ship is deadly in that mode
        // too, although the ship is otherwise not pushed there.
        if (letterAt(v) == C.Feature.IHBLANK)
        {
            crewMessageAt(C.OfficerType.HelmOfficer, Response.RM_torpedo_shoves_ship_into_blackhole, v);
            game.finish(C.Fintype.FHOLE);
            return hit;
        }
        if (letterAt(v) != C.Feature.IHDOT || game.optionShipQuadrant)
        {
            return hit;
        }
        // Set before shove, which measures the enemies' distances from game.sector.
        Coord.set(game.sector, v);
        shove(w, v, letter);
        return double.NaN;
    }

    /// <summary>The blast pushes the ship or an enemy from grid cell w to v.</summary>
    private void shove(Coord w, Coord v, char l)
    {
        bool isShip = l == C.Feature.IHE || l == C.Feature.IHF;
        // With fixed quadrants the move goes through the game's lasting state, and the quadrant
        // data is then recalculated from it. Without them it is enough to edit the quad array and
        // refresh the distances.
        if ((game.options & C.OPTION_NONRANDOM_QUADRANTS) != 0)
        {
            if (isShip)
            {
                con.crmshp(game);
                con.prout(" displaced by blast to %s ", tk.cramlc(C.Loctype.sector, v));
                game.positionShip(game.quadrant, w, game.quadrant, v);
                reloadGridAroundShip();
                game.newcnd(game.quadrant);
            }
            else
            {
                game.setFeature(w, C.Feature.IHDOT);
                game.setFeature(v, l);
                game.updateGameStateForKMoveQS(l, w, v);
            }
            game.recalculateQDataFromShip(game.quadrant, shipCell);
        }
        else
        {
            game.quad[w.x, w.y] = C.Feature.IHDOT;
            game.quad[v.x, v.y] = l;
            if (isShip)
            {
                con.crmshp(game);
            }
            con.prout(" displaced by blast to %s ", tk.cramlc(C.Loctype.sector, v));
            for (int i = 1; i <= game.nenhere; i++)
            {
                // Refreshed for all listed enemies, because a moved ship changes the distance to
                // each one; the sort after the loop relies on these values.
                game.kdist[i] = game.kavgd[i] = tk.distance(game.sector, game.ks[i]!);
            }
            game.sortkarths();
        }
        // The responses carry positions shifted by rsectorQ0, not plain grid cells. Both
        // coordinates are shared fields, overwritten at the next shove.
        Coord.set(mShoveCoord1, w.x + game.rsectorQ0.x, w.y + game.rsectorQ0.y);
        Coord.set(mShoveCoord2, v.x + game.rsectorQ0.x, v.y + game.rsectorQ0.y);
        con.addResponse(new Response(l == C.Feature.IHE ? Response.RT_torpedo_shoves_ship : Response.RT_torpedo_shoves_enemy)
            .withIValue(l)
            .withCoordCopy(mShoveCoord1)
            .withCoordCopy2(mShoveCoord2));
        con.addUpdateResponse(game);
        if (l == C.Feature.IHE)
        {
            crewMessageAt(C.OfficerType.HelmOfficer, Response.RM_torpedo_shoves_ship, mShoveCoord2);
        }
    }

    private void reloadGridAroundShip()
    {
        // The grid has to be refilled from the same source that filled it: the window around the
        // ship or the region of its quadrant.
        if (game.optionShipQuadrant)
        {
            game.resetQuadArrayFromShipQuadrant(game.rsectorShip);
        }
        else
        {
            game.resetQuadArrayFromRegion(game.quadrant);
        }
    }
}
