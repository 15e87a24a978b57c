namespace corvex;

public partial class Battle
{
    public void hittem(double[] hits) => hittem(hits, null);

    /// <summary>
    /// Applies a shot to the enemies present: hits[j] arrives at enemy slot j before attenuation; bursts[j]
    /// is the energy shown as sent. A destroyed enemy leaves the list, so the enemy slot i lags behind j.
    /// </summary>
    public void hittem(double[] hits, double[]? bursts)
    {
        int n = game.nenhere;
        con.skip(1);
        for (int j = 1, i = 1; j <= n && j < hits.Length; j++, i++)
        {
            Coord? cell = game.ks[i];
            if (!(hits[j] > 0) || cell is null || !tk.validSector(cell.x, cell.y))
            {
                continue;
            }
            var place = new Coord(cell.x, cell.y);
            char letter = letterAt(place);
            double p = game.kpower[i];
            double pNew = hitEnemy(i, place, letter, hits[j], bursts is null ? 0 : bursts[j], bursts is not null);
            if (pNew <= 0)
            {
                deadka(place, letter, place);
                if (enemiesAllGone)
                {
                    game.finish(C.Fintype.FWON);
                }
                if (game.alldone)
                {
                    return;
                }
                i--;
            }
            else
            {
                maybeLoseFirepower(i, place, letter, p, pNew);
            }
        }
    }

    /// <summary>One enemy takes its share of the shot; returns its new power.</summary>
    private double hitEnemy(int i, Coord place, char letter, double hit, double burst, bool withBursts)
    {
        double p = game.kpower[i];
        double attenuation = MathF.Pow((float)(tk.rand() * 0.01 + 0.9), (float)game.kdist[i]);
        double h = hit * attenuation;
        // Capped at the power itself, not its single-precision value, so a hit that reaches it destroys.
        double lost = Math.Min(2 * h, Math.Abs(p));
        double pNew = p - lost;
        game.setKpowerLevel(i, pNew, letter);
        if (withBursts)
        {
            con.proutn("- Phaser burst %d ", (int)burst);
        }
        if (h > 0.005)
        {
            if (!game.damaged(C.DSRSENS))
            {
                con.boom(place);
            }
            con.proutn("%d unit hit on ", (int)h);
        }
        else
        {
            con.proutn("Very small hit on ");
        }
        con.crmena(tk, false, letter, C.Loctype.sector, place);
        con.skip(1);
        var impact = new WeaponImpactData(burst, 0, h)
        {
            energyBefore = p,
            energyAfter = Math.Max(pNew, 0),
        };
        con.addResponse(new Response(Response.RT_phaser_fire_on_enemy)
            .withIValue(hitLevelOf(lost))
            .withCoordCopy(game.sector)
            .withCoordCopy2(place)
            .withImpact(impact));
        con.addResponse(Response.newCrewMessage(C.OfficerType.WeaponsOfficer, Response.RM_phaser_fire_on_enemy)
            .withIValue((int)lost)
            .withCoordCopy(place));
        if (letter == C.Feature.IHQUEST)
        {
            game.iqengry = true;
        }
        con.crmena(tk, false, letter, C.Loctype.sector, place);
        con.skip(1);
        return pNew;
    }

    /// <summary>A survivor that lost a large share of its power may lose its firepower.</summary>
    private void maybeLoseFirepower(int i, Coord place, char letter, double p, double pNew)
    {
        if (tk.rand() < 0.5 || pNew > p * (tk.rand() * 0.4 + 0.4))
        {
            return;
        }
        con.prout(C.OfficerType.ScienceOfficer, "\"Captain, the vessel at %s", tk.cramlc(C.Loctype.sector, place));
        con.prout("   has just lost its firepower.\"");
        game.setKpowerLevel(i, C.K_LOST_FIREPOWER_VALUE, letter);
        con.addResponse(new Response(Response.RT_enemy_lost_firepower)
            .withIValue(letter)
            .withCoordCopy(place));
    }
}
