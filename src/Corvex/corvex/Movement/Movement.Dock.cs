/*
 * Docks the ship in a fixed order: refusals first, then leaving orbit, the docked condition, the
 * resupply and last the crew's reports. The reports must follow the resupply, since they read the
 * damage that it may just have cleared.
 */
namespace corvex;

public partial class Movement
{
    public void dock(bool verbose) => dock(verbose, game.optionInstantRepairs);

    /// <summary>
    /// Docks at an adjacent starbase and resupplies the ship at once; magicRepairs repairs every device too.
    /// verbose is false when the enemy's attack docks a docked ship again.
    /// </summary>
    public void dock(bool verbose, bool magicRepairs)
    {
        Console ui = getConsole();
        ui.chew();
        // Only a verbose call stops here; a quiet one goes on and resupplies the docked ship
        // again.
        if (game.condition == C.Condition.docked && verbose)
        {
            ui.prout("Already docked.");
            ui.addResponse(Response.newCrewMessage(C.OfficerType.HelmOfficer, Response.RM_already_docked));
            return;
        }
        if (!game.shipAdjacentToBase())
        {
            crmshp();
            ui.prout(" not adjacent to base.");
            ui.addResponse(Response.newCrewMessage(C.OfficerType.HelmOfficer, Response.RM_not_close_to_base));
            return;
        }
        if (game.inorbit)
        {
            game.inorbit = false;
            ui.prout("Leaving standard orbit.");
            ui.addResponse(new Response(Response.RT_leaving_orbit));
        }
        game.condition = C.Condition.docked;
        if (verbose)
        {
            ui.prout("Docked  .");
        }
        game.ididit = true;
        resupply(magicRepairs);
        reportDocking(ui);
    }

    private void resupply(bool magicRepairs)
    {
        // Energy is only ever raised, so a surplus above inenrg survives docking, while shield,
        // torpedoes and the other supplies are overwritten with their full values.
        if (game.energy < game.inenrg)
        {
            game.energy = game.inenrg;
        }
        game.shield = game.inshld;
        game.torps = game.intorps;
        game.lsupres = game.inlsr;
        game.state.crew = C.FULLCREW;
        if (magicRepairs)
        {
            Array.Clear(game.damage);
        }
        // Quiet dockings of an already docked ship count too.
        game.shipDockCount++;
    }

    private void reportDocking(Console ui)
    {
        double repairTime = game.estimatedRepairTime(true);
        ui.addResponse(repairTime > 0
            ? Response.newCrewMessage(C.OfficerType.ChiefEngineer, Response.RM_docked_and_need_repairs)
                .withDValue(repairTime)
            : Response.newCrewMessage(C.OfficerType.ChiefEngineer, Response.RM_docked_and_ready));
        if (game.damaged(C.DSRSENS) || game.damaged(C.DLRSENS))
        {
            ui.addResponse(Response.newCrewMessage(C.OfficerType.CommunicationsOfficer,
                Response.RM_base_scan_in_effect));
        }
        // Returning here leaves iseenit unset, so the starbase's message can still be given at a
        // later docking, once the radio works.
        if (game.damaged(C.DRADIO))
        {
            return;
        }
        // Setting iseenit below keeps the same attack report from being repeated at the next
        // docking while the flag stands.
        if ((game.isScheduled(Event.FCDBAS) || game.isatb == 1) && !game.iseenit)
        {
            ui.prout(C.OfficerType.CommunicationsOfficer, "Captain, an important message from the starbase:");
            game.getReports().attackreport(false);
            game.iseenit = true;
        }
    }
}
