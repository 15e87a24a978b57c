/*
 * Carries out a move that skips the cells between start and goal, unlike the stepwise flight of
 * imoveShipQ. lrmove runs the checks, settles where the ship lands, then ends in one of three
 * ways: a refusal, a fatal collision, or a jump followed by its responses. The landing search
 * overwrites the quadrant window in game, so a refusal or a completed jump has to rebuild it.
 * Distance and trip time pass between the steps through game.dist and game.optime, which makes the
 * order of the steps matter.
 */
namespace corvex;

public partial class Movement
{
    /// <summary>
    /// The long-range jump to the centre of quadrant (x, y), or to a free sector near it found by the collision
    /// avoidance device. The ship is placed at once; the enemy gets no attack.
    /// </summary>
    public void lrmove(int x, int y)
    {
        Console ui = getConsole();
        Toolkit tk = getToolkit();
        // Only jump sets this to true, so every earlier return leaves the move marked as not done.
        game.ididit = false;
        bool avoidanceDamaged = game.damaged(C.DCAVD);
        // The damaged device brings only a warning here; it becomes fatal further down, and only
        // if the landing has to be displaced.
        if (avoidanceDamaged)
        {
            ui.addResponse(Response.newCrewMessage(C.OfficerType.FirstOfficer, Response.RM_lrmove_not_advised)
                .withStateChange(true, game));
        }
        var qc = new Coord(x, y);
        var target = new Coord();
        tk.translateToR(qc, game.centerQ, target);
        // The chain stops at the first check that fails, before the ship has left orbit or paid
        // anything.
        if (!checkWarpEngine() || !rsectorCourseDist(game.rsectorShip, target) || !checkRsectorCourseDist(target))
        {
            return;
        }
        // The chance grows with distance and with the square of the speed above warp 6: at warp 10
        // over a distance of 2 it is 16 * 2 / 66.67, about 0.48. At warp 6 or below no random
        // number is drawn.
        bool engineDamage = game.warpfac > 6 && engineFailureChance(game.warpfac) > tk.rand();
        if (game.condition == C.Condition.docked)
        {
            game.newcnd();
        }
        leaveOrbit(ui);
        // A separate copy, because the responses report both the intended target and the actual
        // landing place.
        var land = new Coord(target.x, target.y);
        Coord? landingSector = null;
        // Region coordinates count from 1 and the array from 0. An occupied centre starts the
        // search for another sector, whether or not the avoidance device works.
        if (game.region[target.x - 1, target.y - 1] != C.Feature.IHDOT)
        {
            landingSector = findLandingSector(qc);
            if (landingSector is null)
            {
                refuseForNoLandingSector(ui, tk, qc);
                return;
            }
            tk.translateToR(qc, landingSector, land);
        }
        var arrival = Response.newCrewMessage(C.OfficerType.HelmOfficer, Response.RM_entered_quadrant)
            .withR1Coord(land).withCoord(qc);
        if (landingSector is not null && avoidanceDamaged)
        {
            collide(ui, tk, qc, target, land);
            return;
        }
        if (!jump(ui, tk, land, landingSector, engineDamage))
        {
            return;
        }
        sendJumpResponses(ui, arrival, qc, target, land, landingSector is not null, engineDamage);
    }

    /// <summary>A free sector of quadrant qc within the landing zone around its centre, else anywhere in it.</summary>
    private Coord? findLandingSector(Coord qc)
    {
        Toolkit tk = getToolkit();
        game.resetQuadArrayFromRegion(qc);
        // The second search runs only when the first finds nothing; null means that both failed.
        return tk.findEmptySectorForLrm(game, qc, game.centerQ) ?? tk.findEmptySector2(game);
    }

    /// <summary>
    /// No free sector in the target quadrant: the ship stays, and the window, which the search loaded with the
    /// target quadrant, is rebuilt around it. The trip time stays and passes.
    /// </summary>
    private void refuseForNoLandingSector(Console ui, Toolkit tk, Coord qc)
    {
        game.updateQDataAfterMove();
        ui.prout("(Helm Officer) The long range move equipment failed and could not find an empty sector in ");
        ui.prout(tk.cramlc(C.Loctype.quadrant, qc));
        ui.addResponse(Response.newCrewMessage(C.OfficerType.HelmOfficer, Response.RM_lrmove_failed_to_find_sector)
            .withCoord(qc).withStateChange(true, game));
    }

    /// <summary>A displaced landing without the collision avoidance device destroys the ship.</summary>
    private void collide(Console ui, Toolkit tk, Coord qc, Coord target, Coord land)
    {
        ui.skip(1);
        ui.prouts("***RED ALERT!  RED ALERT!");
        ui.skip(1);
        ui.proutn("***");
        crmshp();
        ui.proutn(" collision avoidance system failed in ");
        ui.prout(tk.cramlc(C.Loctype.quadrant, qc));
        ui.addResponse(new Response(Response.RT_switch_to_srs).withStateChange(true, game));
        ui.addResponse(new Response(Response.RT_lrm_engaged).withIValue(Response.RT_lrm_collision).withR1Coord(target));
        ui.addResponse(new Response(Response.RT_lrm_collision).withR1Coord(target).withR2Coord(land)
            .withStateChange(true));
        ui.addResponse(Response.newCrewMessage(C.OfficerType.HelmOfficer, Response.RM_lrmove_collision_cavd_failure)
            .withCoord(qc).withStateChange(true, game));
        ui.addMovementResponse(Response.RT_lrm_collision_destruction, land, land, C.Loctype.rsector);
        game.finish(C.Fintype.FCOLLISION_LRMOVE);
    }

    /// <summary>Places the ship at land and charges the jump; false when that used up the energy.</summary>
    private bool jump(Console ui, Toolkit tk, Coord land, Coord? landingSector, bool engineDamage)
    {
        // The start is passed as a new Coord so that it does not share the object held in
        // rsectorShip, the position being changed.
        game.positionShipRSector(new Coord(game.rsectorShip.x, game.rsectorShip.y), land);
        if (landingSector is not null)
        {
            ui.prout(C.OfficerType.HelmOfficer, "Our collision avoidance device averted collision. We arrived at %s",
                tk.cramlc(C.Loctype.sector, landingSector));
        }
        game.ididit = true;
        double w = game.warpfac;
        // With this option the warp charge is dropped, but the avoidance charge below still
        // applies.
        if ((game.options & C.OPTION_KELVO) == 0)
        {
            game.energy -= w * (w * (w * game.dist)) * shieldFactor();
        }
        if (landingSector is not null)
        {
            // Four times what stopBeforeObject charges for an emergency stop: distance 2 and time
            // 0.8 give 4 * 125 = 500 units. It needs the optime from before the jump, so it must
            // precede the reassignment below.
            game.energy -= 4 * (50 * game.dist / game.optime);
        }
        // Exactly zero also ends the game. The ship is already placed and ididit set, but the
        // caller then sends no jump responses.
        if (game.energy <= 0)
        {
            game.finish(C.Fintype.FNRG);
            return false;
        }
        game.optime = game.dist * 10 / game.wfacsq;
        if (engineDamage)
        {
            // A roll of 0.5 gives 2.5 times damfac. Unlike in warpSC, the failure does not shorten
            // the trip; the ship still arrives.
            game.damage[C.DWARPEN] = game.damfac * (3 * tk.rand() + 1);
        }
        game.updateQDataAfterMove();
        game.justin = true;
        return true;
    }

    /// <summary>
    /// Runs only after jump has returned true, so position, energy, time and engine damage are
    /// already final in game. The engaged response names the outcome and goes out before the
    /// response that carries it.
    /// </summary>
    private void sendJumpResponses(Console ui, Response arrival, Coord qc, Coord target, Coord land, bool displaced,
        bool engineDamage)
    {
        ui.addResponse(arrival.withStateChange(true, game));
        ui.addResponse(new Response(Response.RT_switch_to_srs).withStateChange(true, game));
        ui.addResponse(new Response(Response.RT_lrm_engaged).withIValue(Response.RT_lrm_success).withR1Coord(target));
        ui.addResponse(new Response(Response.RT_lrm_success).withR1Coord(target).withR2Coord(land)
            .withStateChange(true, game));
        if (displaced)
        {
            ui.addResponse(Response.newCrewMessage(C.OfficerType.HelmOfficer, Response.RM_lrmove_cavd_worked)
                .withR1Coord(land).withCoord(qc).withStateChange(true, game));
        }
        if (engineDamage)
        {
            ui.skip(1);
            ui.prout(C.OfficerType.ChiefEngineer, "Engineering to bridge--");
            ui.prout("  The warp engines were damaged as we moved.");
            ui.prout("  We'll have to reduce speed to warp 4.");
            ui.addResponse(Response.newCrewMessage(C.OfficerType.ChiefEngineer,
                Response.RM_warp_engine_stress_from_move));
        }
    }
}
