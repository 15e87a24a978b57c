/*
 * Flies the classic warp and impulse moves, passing the trip along in the shared dist, direc and
 * optime of the game. A move is first prepared, then flown by imove, and paid for only if the game
 * is still going afterwards. A call of warp(true) skips the preparation, so its caller must
 * already have set warpfac, wfacsq, dist, direc and optime, as the emergency exit does. A warp
 * refused in preparation returns with ididit false and the ship unmoved.
 */
namespace corvex;

public partial class Movement
{
    /// <summary>
    /// The classic warp move along the course of the command words, between the true quadrants of the galaxy.
    /// With timewarp the checks are skipped and the course, distance and time that the caller set are flown.
    /// </summary>
    public void warp(bool timewarp)
    {
        Console ui = getConsole();
        if (!timewarp && !prepareClassicWarp(ui))
        {
            return;
        }
        Toolkit tk = getToolkit();
        double w = game.warpfac;
        bool engineDamage = engineFailureCutsTrip(tk, w);
        // The chance grows with distance and sevenfold per warp factor: over one quadrant it is
        // 0.5 at warp 10, about 0.07 at warp 9 and 0.01 at warp 8.
        bool timeWarp = tk.rand() < game.dist * 0.5 * tk.pow(7, game.warpfac - 10);
        // The path is looked at only when a mishap came up, and a path that is not clear cancels
        // both mishaps.
        if ((engineDamage || timeWarp) && !pathThroughQuadIsClear(tk))
        {
            engineDamage = false;
            timeWarp = false;
        }
        imove(false);
        if (game.alldone)
        {
            return;
        }
        payForWarp(w);
        if (timeWarp)
        {
            timwrp();
        }
        if (engineDamage)
        {
            damageWarpEngines();
        }
        game.ididit = true;
    }

    /// <summary>The classic impulse move: 20 energy to engage and 100 per quadrant, at 0.95 sectors per stardate.</summary>
    public void impulse()
    {
        if (!prepareImpulse(getConsole(), () => getcd(false, 0) && game.direc != -1, C.OfficerType.ChiefEngineer))
        {
            return;
        }
        imove(false);
        game.ididit = true;
        if (game.alldone)
        {
            return;
        }
        // Charged after imove, which cuts dist to the distance covered when the ship stops inside
        // its quadrant: a trip cut to 0.3 quadrants costs 30 + 20 = 50.
        game.energy -= game.dist * 100 + 20;
        game.optime = game.dist / IMPULSE_SPEED;
        if (game.energy <= 0)
        {
            game.finish(C.Fintype.FNRG);
        }
    }

    /// <summary>The engine, course, energy and time checks of a classic warp move; false when it is refused.</summary>
    private bool prepareClassicWarp(Console ui)
    {
        game.ididit = false;
        if (game.damage[C.DWARPEN] > 10)
        {
            ui.chew();
            ui.skip(1);
            ui.prout(C.OfficerType.ChiefEngineer, "The warp engines are damaged, Sir.");
            ui.flush();
            ui.addResponse(Response.newCrewMessage(C.OfficerType.ChiefEngineer, Response.RM_warp_damage));
            return false;
        }
        // Damage of 10 or less still allows a move, but only up to warp 4.
        if (game.damaged(C.DWARPEN) && game.warpfac > 4)
        {
            ui.chew();
            refuseAboveWarp4(ui);
            return false;
        }
        // Read after the engine checks, so an engine refusal leaves the previous dist and direc
        // alone.
        if (!getcd(false, 0) || game.direc == -1)
        {
            return false;
        }
        double w = game.warpfac;
        // Energy grows with the cube of the warp factor: 1 quadrant at warp 5 needs 1.05 * 125 =
        // 131.25 times the shield factor. Having exactly that much is still refused.
        double need = w * (w * ((game.dist + 0.05) * w)) * shieldFactor();
        if (game.energy <= need)
        {
            refuseClassicWarpForEnergy(ui, need);
            return false;
        }
        // Must be set before the flight, because imove divides by optime to price an emergency
        // stop. One quadrant at warp 5 takes 10 / 25 = 0.4.
        game.optime = game.dist * 10 / game.wfacsq;
        return game.optime < 0.8 * game.state.remtime || confirmLongTrip(ui);
    }

    private void refuseClassicWarpForEnergy(Console ui, double need)
    {
        game.ididit = false;
        ui.skip(1);
        ui.prout("Engineering to bridge--");
        if (game.shldup && game.energy >= 0.5 * need)
        {
            ui.prout("We haven't the energy to go that far with the shields up.");
            ui.addResponse(Response.newCrewMessage(C.OfficerType.ChiefEngineer,
                Response.RM_not_enough_energy_to_warp_shup));
            return;
        }
        Toolkit tk = getToolkit();
        // Solves the energy formula for the warp factor, leaving out the shield factor; hence the
        // condition about lowering the shields below. With 130 energy and dist 0.95 the cube root
        // is 5.07, so warp 5 is offered.
        int factor = tk.round(tk.pow(game.energy / (game.dist + 0.05), 0.333333333));
        if (factor <= 0)
        {
            ui.prout("We can't do it, Captain. We don't have enough energy.");
            ui.addResponse(Response.newCrewMessage(C.OfficerType.ChiefEngineer, Response.RM_not_enough_energy_to_warp));
            return;
        }
        ui.proutn("We don't have enough energy, but we could do it at warp %d", factor);
        if (game.shldup)
        {
            ui.prout(",");
            ui.prout("if you'll lower the shields.");
        }
        else
        {
            ui.prout(".");
        }
        ui.addResponse(Response.newCrewMessage(C.OfficerType.ChiefEngineer,
                game.shldup ? Response.RM_not_enough_energy_to_warp2s : Response.RM_not_enough_energy_to_warp2)
            .withIValue(factor));
    }

    /// <summary>A trip of at least 0.8 of the remaining time goes only when the captain confirms it.</summary>
    private bool confirmLongTrip(Console ui)
    {
        double percent = game.optime * 100 / game.state.remtime;
        ui.skip(1);
        ui.prout(C.OfficerType.HelmOfficer, "I compute that such");
        ui.proutn("  a trip will require approximately %.2f", ui.format(percent));
        ui.prout(" percent of our remaining time.\"");
        if (!ui.confirmYes(C.OfficerType.HelmOfficer, "Are you sure this is wise?"))
        {
            // Clearing optime as well keeps the declined trip's time from being left in the game
            // state.
            game.ididit = false;
            game.optime = 0;
            return false;
        }
        ui.addResponse(Response.newCrewMessage(C.OfficerType.HelmOfficer, Response.RM_trip_takes_long_time)
            .withDValue(percent));
        return true;
    }
}
