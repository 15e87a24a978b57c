/*
 * Answers the orders to set the warp factor and to rest, and prints the ship's name. setwarp turns
 * an order away through a chain of checks or hands it to acceptWarpFactor, which writes the new
 * speed to the game record. Each crew answer goes out twice, as console text and as a Response. A
 * rest is passed on to game.wait.
 */
namespace corvex;

/// <summary>
/// The player's ship movement: warp, impulse and long-range moves over the region grid, docking, the warp
/// factor, rest and the course preview. Keeps no state between calls; every value lives in the game record.
/// </summary>
public partial class Movement : GameModule
{
    public Movement(Game g)
        : base(g)
    {
    }

    public Movement(Game g, Request req)
        : base(g, req)
    {
    }

    /// <summary>The ship's name as an unfinished line.</summary>
    public void crmshp() => getConsole().proutn(game.shipName());

    /// <summary>
    /// The order of the checks decides the answer. NaN comes first because its comparisons are all
    /// false, so it would otherwise fall through to acceptance. With engines damaged by 10 or less,
    /// warp 4 is still accepted, while an order for 12 gets the warp 4 answer and not the top speed
    /// one. A refusal leaves the warp factor as it was.
    /// </summary>
    public void setwarp(double warpFactor)
    {
        Console ui = getConsole();
        if (double.IsNaN(warpFactor))
        {
            ui.proutn("Missing warp factor value");
        }
        else if (game.damage[C.DWARPEN] > 10)
        {
            ui.prout("Warp engines inoperative.");
            ui.addResponse(Response.newCrewMessage(C.OfficerType.ChiefEngineer, Response.RM_warp_engines_inoperative));
        }
        else if (warpFactor > 4 && game.damaged(C.DWARPEN))
        {
            ui.prout("Engineer Maccor- \"I'm doing my best, Captain,");
            ui.prout("  but right now we can only go warp 4.\"");
            ui.addResponse(Response.newCrewMessage(C.OfficerType.ChiefEngineer, Response.RM_warp_only_up_to_4));
        }
        else if (warpFactor > 10)
        {
            ui.prout(C.OfficerType.HelmOfficer, "Our top speed is warp 10, Captain.");
            ui.addResponse(Response.newCrewMessage(C.OfficerType.HelmOfficer, Response.RM_warp_tops_at_10));
        }
        else if (warpFactor < 1)
        {
            ui.prout(C.OfficerType.HelmOfficer, "We can't go below warp 1, Captain.");
            ui.addResponse(Response.newCrewMessage(C.OfficerType.HelmOfficer, Response.RM_warp_not_below_1));
        }
        else
        {
            acceptWarpFactor(ui, warpFactor);
        }
    }

    public void rest(double timeInStarDates) => rest(timeInStarDates, 1);

    /// <summary>
    /// Only NaN is stopped here; zero or a negative time reaches game.wait unchanged.
    /// </summary>
    public void rest(double timeInStarDates, int messageLevel)
    {
        if (double.IsNaN(timeInStarDates))
        {
            Console ui = getConsole();
            ui.proutn("For rest, enter \"rest time\"");
            ui.skip(1);
            return;
        }
        game.wait(timeInStarDates, messageLevel);
    }

    private int shieldFactor() => game.shldup ? 2 : 1;

    /// <summary>
    /// Expects a factor from 1 to 10, as setwarp has checked. warpfac and wfacsq must change
    /// together, since the square is stored and not worked out on reading.
    /// </summary>
    private void acceptWarpFactor(Console ui, double warpFactor)
    {
        // Kept before the overwrite because the answer depends on the direction: going from 9 to 8
        // gets the plain reply, going from 5 to 8 the warning about warp 6.
        double oldFactor = game.warpfac;
        game.ididit = true;
        game.warpfac = warpFactor;
        game.wfacsq = warpFactor * warpFactor;
        if (warpFactor <= oldFactor || warpFactor <= 6)
        {
            ui.prout(C.OfficerType.HelmOfficer, "Warp factor %.1f, Captain.", ui.format(warpFactor));
            ui.addResponse(Response.newCrewMessage(C.OfficerType.HelmOfficer, Response.RM_warp_factor_set)
                .withDValue(warpFactor));
        }
        else if (warpFactor <= 9)
        {
            ui.prout(C.OfficerType.ChiefEngineer, "Aye, but our maximum safe speed is warp 6.");
            ui.addResponse(Response.newCrewMessage(C.OfficerType.ChiefEngineer, Response.RM_warp_ok_but_max_is_6)
                .withDValue(warpFactor));
        }
        else if (warpFactor == 10)
        {
            ui.prout(C.OfficerType.ChiefEngineer, "Aye, Captain, we'll try it.");
            ui.addResponse(Response.newCrewMessage(C.OfficerType.ChiefEngineer, Response.RM_warp_10_as_ordered));
        }
        else
        {
            // Reached only by factors between 9 and 10, such as 9.5.
            ui.prout(C.OfficerType.ChiefEngineer, "Aye, Captain, but our engines may not take it.");
            ui.addResponse(Response.newCrewMessage(C.OfficerType.ChiefEngineer, Response.RM_warp_but_not_sure)
                .withDValue(warpFactor));
        }
    }
}
