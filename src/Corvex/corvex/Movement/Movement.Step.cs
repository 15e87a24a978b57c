namespace corvex;

public partial class Movement
{
    /// <summary>
    /// Flies the ship from <c>rsectorShip</c> along <c>direc</c> for <c>dist</c>, with <c>optime</c> set by the
    /// caller: stops at the region's edge and before obstacles, falls into black holes, rams enemies, and ends
    /// with the enemy's attack. Leaves in <c>dist</c> the distance actually flown. novapush is not read.
    /// </summary>
    public void imoveShipQ(bool novapush)
    {
        Console ui = getConsole();
        leaveOrbit(ui);
        bool held = holdByTractorBeam(ui, true);
        var course = new CourseSteps(game, getToolkit(), game.rsectorShip, COURSE_ANGLE_STEP);
        var move = new StepMove(new Coord(game.rsectorShip.x, game.rsectorShip.y));
        StepOutcome outcome = course.Count < 1 ? StepOutcome.Arrived : flyCourse(ui, ref course, move, held);
        if (outcome == StepOutcome.Arrived)
        {
            game.positionShipRSector(move.Start, game.rsectorShip);
            addResponses(ui, null, move.After, move.Start, game.rsectorShip, C.Loctype.rsector);
            if (move.Closing is not null)
            {
                ui.addResponse(move.Closing);
            }
        }
        if (outcome is StepOutcome.Arrived or StepOutcome.Rammed)
        {
            finishMoveInWindow();
        }
    }

    /// <summary>
    /// The fall into a black hole at w from startSector: region sectors with ctype 3, else sectors of the
    /// ship's quadrant. ibumpd is not read.
    /// </summary>
    public void enterBlackhole(bool ibumpd, Coord startSector, Coord w, int ctype)
    {
        Console ui = getConsole();
        ui.skip(1);
        ui.prouts("***RED ALERT!  RED ALERT!!!");
        ui.skip(1);
        ui.proutn("***");
        crmshp();
        ui.proutn(" pulled into black hole at ");
        ui.prout(getToolkit().cramlc(C.Loctype.sector, w));
        bool region = ctype == C.Loctype.rsector;
        if (region)
        {
            game.positionShipRSector(startSector, w);
            ui.addMovementResponse(startSector, w, C.Loctype.rsector);
        }
        else
        {
            game.positionShip(game.quadrant, startSector, game.quadrant, w);
            ui.addMovementResponse(startSector, game.sector, C.Loctype.sector);
        }
        game.condition = C.Condition.red;
        ui.addUpdateResponse(game);
        ui.addResponse(Response.newCrewMessage(C.OfficerType.FirstOfficer, Response.RM_inside_blackhole)
            .withCoordCopy(game.sector));
        if (region)
        {
            ui.addMovementResponse(Response.RT_inside_blackhole, startSector, w, C.Loctype.rsector);
        }
        else
        {
            ui.addMovementResponse(Response.RT_inside_blackhole, startSector, game.sector, C.Loctype.sector);
        }
        ui.addUpdateResponse(game);
    }

    /// <summary>Region form: the optional before-response, the move, a state update, the optional after-response.</summary>
    public void addResponses(Console ui, Response? beforeResponse, Response? afterResponse, Coord startSector,
        Coord endSector, int ctype)
    {
        if (beforeResponse is not null)
        {
            ui.addResponse(beforeResponse);
        }
        ui.addMovementResponse(startSector, endSector, ctype);
        ui.addUpdateResponse(game);
        if (afterResponse is not null)
        {
            ui.addResponse(afterResponse);
        }
    }

    /// <summary>
    /// Quadrant form of the classic moves: the move ends at the record's current quadrant and sector (endQuad
    /// and endSector are not read), as a move between quadrants when it left the starting one.
    /// </summary>
    public void addResponses(Console ui, Response? beforeResponse, Response? afterResponse, Coord? startQuad,
        Coord startSector, Coord? endQuad, Coord endSector, bool leftStartingQuad)
    {
        if (beforeResponse is not null)
        {
            ui.addResponse(beforeResponse);
        }
        if (startQuad is not null && endQuad is not null && leftStartingQuad)
        {
            ui.addMovementResponse(startQuad, startSector, game.quadrant, game.sector);
        }
        else
        {
            ui.addMovementResponse(startSector, game.sector);
        }
        ui.addUpdateResponse(game);
        if (afterResponse is not null)
        {
            ui.addResponse(afterResponse);
        }
    }

    public void addResponses(Console ui, Response? beforeResponse, Response? afterResponse, Coord startSector,
        Coord endSector) =>
        addResponses(ui, beforeResponse, afterResponse, null, startSector, null, endSector, false);

    private enum StepOutcome
    {
        /// <summary>The ship ends the move at <c>rsectorShip</c>: place it, send the move, let the enemy attack.</summary>
        Arrived,

        /// <summary>The ship rammed an enemy and its responses are sent: only the enemy's attack follows.</summary>
        Rammed,

        /// <summary>Held by a tractor beam, fallen into a black hole or out of energy: nothing more.</summary>
        Stopped,
    }

    /// <summary>What one step move carries from its course to its ending.</summary>
    private sealed class StepMove(Coord start)
    {
        public Coord Start { get; } = start;

        /// <summary>The last free cell passed.</summary>
        public Coord Last { get; } = new(start.x, start.y);

        public Response? After { get; set; }

        public Response? Closing { get; set; }
    }

    /// <summary>The end of every move that placed the ship: the window around it, then the enemy's attack.</summary>
    private void finishMoveInWindow()
    {
        if (game.optionShipQuadrant)
        {
            if (game.condition == C.Condition.docked)
            {
                game.newcnd();
            }
            game.updateQDataAfterMove();
        }
        game.attack(false);
    }

    private void leaveOrbit(Console ui)
    {
        if (!game.inorbit)
        {
            return;
        }
        game.inorbit = false;
        ui.prout(C.OfficerType.HelmOfficer, "Leaving standard orbit.");
        ui.addResponse(new Response(Response.RT_leaving_orbit));
    }

    /// <summary>
    /// A commander's tractor beam due within the trip shortens it to the beam's date and holds the ship; the
    /// classic move reports it in text only.
    /// </summary>
    private bool holdByTractorBeam(Console ui, bool withCrewMessage)
    {
        double beamDate = game.scheduled(Event.FTBEAM);
        if (game.state.date + game.optime < beamDate || !(game.comhere || game.ishere) || game.state.remcom < 1)
        {
            return false;
        }
        game.condition = C.Condition.red;
        game.dist = game.dist * (beamDate - game.state.date) / game.optime + 0.1;
        game.optime = beamDate - game.state.date + 0.00001;
        ui.skip(1);
        ui.prout("We are caught in a tractor beam. Movement will be difficult.");
        if (withCrewMessage)
        {
            ui.addResponse(Response.newCrewMessage(C.OfficerType.HelmOfficer, Response.RM_tractor_beam_slows_movement));
        }
        return true;
    }

    private StepOutcome flyCourse(Console ui, ref CourseSteps course, StepMove move, bool held)
    {
        Toolkit tk = getToolkit();
        var cell = new Coord();
        for (int i = 1; i <= course.Count; i++)
        {
            course.Advance();
            if (!course.InsideRegion)
            {
                stopAtRegionEdge(ui, tk, move);
                return StepOutcome.Arrived;
            }
            if (held)
            {
                return StepOutcome.Stopped;
            }
            Coord.set(cell, course.X, course.Y);
            char letter = game.region[cell.x - 1, cell.y - 1];
            if (letter == C.Feature.IHDOT)
            {
                Coord.set(move.Last, cell);
                if (i == course.Count)
                {
                    game.dist = tk.distance(move.Start, cell) / 10;
                    Coord.set(game.rsectorShip, cell);
                }
                continue;
            }
            return meetObstacle(ui, tk, ref course, move, cell, letter);
        }
        return StepOutcome.Arrived;
    }

    private void stopAtRegionEdge(Console ui, Toolkit tk, StepMove move)
    {
        ui.prout(C.OfficerType.FirstOfficer,
            "Navorum has not granted permission to leave this region of the galaxy. Perhaps later, if we do well here.");
        move.After = new Response(Response.RT_hit_region_barrier).withIValue(C.Feature.IHBEYOND).withR1Coord(move.Last);
        move.Closing = Response.newCrewMessage(C.OfficerType.FirstOfficer,
            Response.RM_permission_required_to_leave_region);
        game.dist = tk.distance(move.Start, move.Last) / 10;
        Coord.set(game.rsectorShip, move.Last);
    }

    private StepOutcome meetObstacle(Console ui, Toolkit tk, ref CourseSteps course, StepMove move, Coord cell,
        char letter)
    {
        double units = game.dist * 50 / game.optime;
        game.dist = tk.distance(move.Start, cell) / 10;
        var w = new Coord();
        tk.translateToRelative(game, cell, w);
        switch (letter)
        {
            case C.Feature.IHBLANK:
                return meetBlackHole(ui, ref course, move, cell, w, units);
            case C.Feature.IHQUEST:
            case C.Feature.IHK:
            case C.Feature.IHC:
            case C.Feature.IHR:
            case C.Feature.IHS:
            case C.Feature.IHT:
                ramEnemy(ui, move, cell, letter);
                return StepOutcome.Rammed;
            default:
                return stopBeforeObject(ui, ref course, move, cell, w, letter, units);
        }
    }

    private StepOutcome meetBlackHole(Console ui, ref CourseSteps course, StepMove move, Coord cell, Coord w,
        double units)
    {
        double cost = 2 * units;
        if ((game.options & C.OPTION_EMERGENCY_STOP_AT_BLACKHOLE) == 0 || game.energy < cost)
        {
            return fallIntoBlackHole(move, cell);
        }
        emergencyStopTexts(ui, " encounters black hole at ", w, cost);
        move.After = new Response(Response.RT_emergency_stop_blackhole).withDValue(cost).withCoord(w).withR1Coord(cell);
        game.energy -= cost;
        course.PreviousCell(game.rsectorShip);
        if (game.energy > 0)
        {
            return StepOutcome.Arrived;
        }
        game.positionShipRSector(move.Start, game.rsectorShip);
        addResponses(ui, null, null, move.Start, game.rsectorShip, C.Loctype.rsector);
        game.finish(C.Fintype.FNRG);
        return StepOutcome.Stopped;
    }

    /// <summary>
    /// The ship falls in, unless the black-hole option sends it through time; it then stays where it was and
    /// the move ends there.
    /// </summary>
    private StepOutcome fallIntoBlackHole(StepMove move, Coord cell)
    {
        if ((game.options & C.OPTION_BLKHOLE) != 0 && getToolkit().rand() > survivalThroughTime())
        {
            timwrp();
            return StepOutcome.Arrived;
        }
        if ((game.options & C.OPTION_KELVO) != 0)
        {
            enterBlackhole(false, move.Start, cell, C.Loctype.rsector);
            getConsole().addUpdateResponse(game);
        }
        game.finish(C.Fintype.FHOLE);
        return StepOutcome.Stopped;
    }

    private double survivalThroughTime()
    {
        int damagedDevices = 0;
        for (int device = 0; device < C.NDEVICES; device++)
        {
            if (game.damage[device] > 0)
            {
                damagedDevices++;
            }
        }
        Toolkit tk = getToolkit();
        return tk.pow(1.4, (game.energy + game.shield) / 5000 - 1) * tk.pow(1.3, 1.0 / (damagedDevices + 1) - 1);
    }

    private void ramEnemy(Console ui, StepMove move, Coord cell, char letter)
    {
        game.positionShipRSector(move.Start, cell);
        ui.addMovementResponse(move.Start, cell, C.Loctype.rsector);
        ui.addUpdateResponse(game);
        game.ram(false, letter, cell, C.Loctype.rsector);
        ui.addUpdateResponse(game);
    }

    /// <summary>
    /// An emergency stop one step short of an obstacle. When the stop uses up the energy the ship is placed at
    /// the stop before the game ends, so its position fields and the region grid agree.
    /// </summary>
    private StepOutcome stopBeforeObject(Console ui, ref CourseSteps course, StepMove move, Coord cell, Coord w,
        char letter, double units)
    {
        emergencyStopTexts(ui, letter == C.Feature.IHWEB ? " encounters Quorith web at " : " blocked by object at ",
            w, units);
        move.After = new Response(Response.RT_emergency_stop).withDValue(units).withR1Coord(cell)
            .withIValue(letter).withCoord(w);
        game.energy -= units;
        course.PreviousCell(game.rsectorShip);
        if (game.energy > 0)
        {
            return StepOutcome.Arrived;
        }
        game.positionShipRSector(move.Start, game.rsectorShip);
        game.finish(C.Fintype.FNRG);
        return StepOutcome.Stopped;
    }

    private void emergencyStopTexts(Console ui, string encounter, Coord w, double cost)
    {
        ui.skip(1);
        crmshp();
        ui.proutn(encounter);
        ui.proutn(getToolkit().cramlc(C.Loctype.sector, w));
        ui.prout(";");
        ui.proutn("Emergency stop required ");
        ui.prout("%2d units of energy.", (int)cost);
    }
}
