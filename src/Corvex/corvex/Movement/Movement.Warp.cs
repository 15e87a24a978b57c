namespace corvex;

public partial class Movement
{
    // The engine-damage path check steps with this angle, not with the course's own constant.
    private const double DAMAGE_PATH_ANGLE_STEP = 0.5235998;
    private const double IMPULSE_SPEED = 0.095;

    /// <summary>
    /// The warp move to region sector dest. With timewarp the checks are skipped and the course, distance and
    /// time that the caller set are flown.
    /// </summary>
    public void warpSC(bool timewarp, Coord dest)
    {
        if (!game.optionShipQuadrant)
        {
            return;
        }
        if (!timewarp)
        {
            game.ididit = false;
            if (!checkWarpEngine() || !rsectorCourseDist(game.rsectorShip, dest) || !checkRsectorCourseDist(dest))
            {
                return;
            }
        }
        double w = game.warpfac;
        Toolkit tk = getToolkit();
        bool engineDamage = engineFailureCutsTrip(tk, w) && pathThroughQuadIsClear(tk);
        imoveShipQ(false);
        if (game.alldone)
        {
            return;
        }
        payForWarp(w);
        if (engineDamage)
        {
            damageWarpEngines();
        }
        game.ididit = true;
    }

    /// <summary>The impulse move to region sector dest: 20 energy to engage and 100 per quadrant flown.</summary>
    public void impulseSC(Coord dest)
    {
        if (!prepareImpulse(getConsole(),
                () => rsectorCourseDist(game.rsectorShip, dest) && checkRsectorCourseDist(dest),
                C.OfficerType.FirstOfficer))
        {
            return;
        }
        imoveShipQ(false);
        game.energy -= game.dist * 100 + 20;
        game.optime = game.dist / IMPULSE_SPEED;
        game.ididit = true;
        if (!game.alldone && game.energy <= 0)
        {
            game.finish(C.Fintype.FNRG);
        }
    }

    /// <summary>Above warp 6 the engines may fail; the trip is then cut short at a random fraction.</summary>
    private bool engineFailureCutsTrip(Toolkit tk, double w)
    {
        bool fails = w > 6 && tk.rand() < engineFailureChance(w);
        if (fails)
        {
            game.dist = tk.rand() * game.dist;
        }
        return fails;
    }

    private double engineFailureChance(double w) => (6 - w) * ((6 - w) * game.dist) / 66.666666666;

    /// <summary>The warp energy of the trip flown, and its time; running dry ends the game.</summary>
    private void payForWarp(double w)
    {
        game.energy -= w * (w * (w * game.dist)) * shieldFactor();
        if (game.energy <= 0)
        {
            game.finish(C.Fintype.FNRG);
        }
        game.optime = game.dist * 10 / game.wfacsq;
    }

    private void damageWarpEngines()
    {
        game.damage[C.DWARPEN] = game.damfac * (3 * getToolkit().rand() + 1);
        Console ui = getConsole();
        ui.skip(1);
        ui.prout(C.OfficerType.ChiefEngineer, "Engineering to bridge--");
        ui.prout("  The warp engines are damaged.");
        ui.prout("  We'll have to reduce speed to warp 4.");
    }

    private bool pathThroughQuadIsClear(Toolkit tk)
    {
        var path = new CourseSteps(game, tk, game.sector, DAMAGE_PATH_ANGLE_STEP);
        for (int i = 1; i <= path.Count; i++)
        {
            path.Advance();
            if (!tk.validSector(path.X, path.Y))
            {
                return true;
            }
            if (game.quad[path.X, path.Y] != C.Feature.IHDOT)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The engine, course, energy and time checks of an impulse move; false when it is refused. layCourse lays
    /// the course, and is asked only when there is energy for more than engaging the engines.
    /// </summary>
    private bool prepareImpulse(Console ui, Func<bool> layCourse, int energyOfficer)
    {
        game.ididit = false;
        if (game.damaged(C.DIMPULS))
        {
            ui.chew();
            ui.skip(1);
            ui.prout(C.OfficerType.ChiefEngineer, "The impulse engines are damaged, Sir.");
            ui.addResponse(Response.newCrewMessage(C.OfficerType.ChiefEngineer,
                game.damage[C.DWARPEN] > 10 ? Response.RM_warp_and_impulse_damage : Response.RM_impulse_damage));
            return false;
        }
        double need = 30;
        if (game.energy > 30)
        {
            if (!layCourse())
            {
                return false;
            }
            need = game.dist * 100 + 20;
        }
        if (need >= game.energy)
        {
            refuseImpulseForEnergy(ui, energyOfficer);
            return false;
        }
        game.optime = game.dist / IMPULSE_SPEED;
        if (game.optime >= game.state.remtime && !confirmSlowImpulse(ui))
        {
            game.optime = 0;
            return false;
        }
        return true;
    }

    /// <summary>The impulse refusal for want of energy, from the given officer; no time passes.</summary>
    private void refuseImpulseForEnergy(Console ui, int officer)
    {
        ui.skip(1);
        ui.prout(officer, "Captain, the impulse engines");
        ui.prout("require 20.0 units to engage, plus 100.0 units per");
        if (game.energy > 30)
        {
            ui.proutn("quadrant.  We can go, therefore, a maximum of %d",
                getToolkit().round((game.energy - 20) * 0.01 - 0.05));
            ui.prout(" quadrants.");
        }
        else
        {
            ui.prout("quadrant.  They are, therefore, useless.");
        }
        ui.chew();
        ui.addResponse(Response.newCrewMessage(officer, Response.RM_impulse_energy_low));
        game.optime = 0;
    }

    /// <summary>Warns that the trip takes the remaining time; false when the player declines it.</summary>
    private bool confirmSlowImpulse(Console ui)
    {
        ui.prout(C.OfficerType.FirstOfficer, "Captain, our speed under impulse");
        ui.prout("power is only 0.95 sectors per stardate.");
        var tooSlow = Response.newCrewMessage(C.OfficerType.HelmOfficer, Response.RM_impulse_engines_too_slow);
        if (!ui.supportsPrompt())
        {
            ui.addResponse(tooSlow);
            return true;
        }
        if (ui.confirmYes(C.OfficerType.FirstOfficer, "Are you sure we dare spend the time?"))
        {
            return true;
        }
        ui.addResponse(tooSlow);
        return false;
    }
}
