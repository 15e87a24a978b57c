/*
 * Plays out a collision between the ship and an enemy: the enemy goes to deadka, the ship takes
 * its position, and crew, devices and shields suffer. ramSeverity turns the enemy's letter into
 * the factor that damageDevicesByRam scales its hits by. The win test comes last, on the enemy
 * counts as they stand after deadka.
 */
namespace corvex;

public partial class Battle
{
    /// <summary>The ship collides with enemy ienm at grid cell w; ibumpd when the enemy rammed the ship.</summary>
    public void ram(bool ibumpd, char ienm, Coord w)
    {
        con.prouts("***RED ALERT!  RED ALERT!");
        con.skip(1);
        con.proutn("***COLLISION IMMINENT.");
        con.skip(2);
        con.proutn("***");
        con.crmshp(game);
        con.proutn(ibumpd ? " rammed by " : " rams ");
        con.crmena(tk, false, ienm, C.Loctype.sector, w);
        if (ibumpd)
        {
            con.proutn(" (original position)");
        }
        con.skip(1);
        double factor = ramSeverity(ienm);
        var place = new Coord(w.x, w.y);
        deadka(place, ienm, game.sector, true);
        game.positionShip(game.quadrant, game.sector);
        con.proutn("***");
        con.crmshp(game);
        con.prout(" heavily damaged.");
        crewMessageAt(C.OfficerType.FirstOfficer, Response.RM_ship_rams_and_suffers, place);
        // About 10 to 30; a draw of 0.5 gives 20.
        int casualties = round(10 + 20 * tk.rand());
        con.prout("***Sickbay reports %d casualties", casualties);
        game.casual += casualties;
        game.state.crew -= casualties;
        con.addResponse(Response.newCrewMessage(C.OfficerType.ChiefMedicalOfficer, Response.RM_casualty_report)
            .withIValue(casualties));
        damageDevicesByRam(factor);
        game.shldup = false;
        con.prout("***Shields are down.");
        // A win skips the damage report.
        if (game.state.remka + game.state.remcom + game.state.nscrem <= 0)
        {
            game.finish(C.Fintype.FWON);
        }
        else
        {
            con.announce();
            game.getReports().damagereport();
        }
    }

    /// <summary>As the three-argument form; ctype is not used.</summary>
    public void ram(bool ibumpd, char ienm, Coord w, int ctype) => ram(ibumpd, ienm, w);

    /// <summary>
    /// Letters not listed count as 10.
    /// </summary>
    private static double ramSeverity(char ienm) => ienm switch
    {
        C.Feature.IHQUEST => 40,
        C.Feature.IHC => 20,
        C.Feature.IHR => 15,
        C.Feature.IHS => 25,
        C.Feature.IHT => 5,
        _ => 10,
    };

    private void damageDevicesByRam(double factor)
    {
        // A draw of 0.5 gives round(4.25), 4 hits. The same device can be picked repeatedly, and
        // its damage then adds up.
        int count = round(8.5 * tk.rand());
        for (int i = 0; i < count; i++)
        {
            int device = randdevice();
            // A device with negative damage is passed over, yet the pick still uses up one of the
            // hits.
            if (game.damage[device] < 0)
            {
                continue;
            }
            // With factor 20 and a draw of 0.5 this adds 11 * damfac, plus optime unscaled.
            game.damage[device] += (factor * tk.rand() + 1) * game.damfac + game.optime;
        }
    }
}
