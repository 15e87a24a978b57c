namespace corvex;

public partial class Movement
{
    private const int GalaxySectors = C.GALSIZE * C.QUADSIZE;

    /// <summary>
    /// The classic step move: flies the ship from its <c>sector</c> along <c>direc</c> for <c>dist</c> through
    /// the quadrant grid, with <c>optime</c> set by the caller. It stops before obstacles, falls into black
    /// holes, rams enemies and, across the quadrant's edge, carries the ship into another quadrant.
    /// </summary>
    public void imove(bool novapush)
    {
        Console ui = getConsole();
        resetEnergyNotANumber(ui, "BUG!!!! Energy is not a number. (1)");
        leaveOrbit(ui);
        bool held = holdByTractorBeam(ui, false);
        Toolkit tk = getToolkit();
        var trip = new ClassicTrip(game.quadrant, game.sector);
        var course = new CourseSteps(game, tk, trip.Start, COURSE_ANGLE_STEP);
        Response? after = null;
        for (int i = 1; i <= course.Count; i++)
        {
            course.Advance();
            if (!tk.validSector(course.X, course.Y))
            {
                leaveQuadrant(ui, tk, trip, new Coord(course.X, course.Y), novapush, held);
                return;
            }
            var step = new Coord(course.X, course.Y);
            char letter = game.quad[step.x, step.y];
            if (letter == C.Feature.IHDOT)
            {
                if (i == course.Count)
                {
                    game.dist = tk.distance(game.sector, step) / 10;
                    Coord.set(game.sector, step);
                    Coord.set(trip.Last, step);
                }
                continue;
            }
            double units = game.dist * 50 / game.optime;
            game.dist = tk.distance(game.sector, step) / 10;
            Coord.set(trip.Last, step);
            if (isEnemyLetter(letter))
            {
                ramInQuadrant(ui, trip, step, letter);
                endClassicMove(ui, trip);
                return;
            }
            if (letter == C.Feature.IHBLANK
                && ((game.options & C.OPTION_EMERGENCY_STOP_AT_BLACKHOLE) == 0 || game.energy < 2 * units))
            {
                fallIntoClassicBlackHole(trip, step);
                return;
            }
            after = stopInQuadrant(ui, ref course, trip, step, letter, units);
            if (after is null)
            {
                return;
            }
            break;
        }
        game.positionShip(trip.StartQuadrant, trip.Start, trip.StartQuadrant, game.sector);
        addResponses(ui, null, after, null, trip.Start, null, game.sector, false);
        endClassicMove(ui, trip);
    }

    private static bool isEnemyLetter(char letter) => letter is C.Feature.IHQUEST or C.Feature.IHK or C.Feature.IHC
        or C.Feature.IHR or C.Feature.IHS or C.Feature.IHT;

    /// <summary>Where a classic move started, and the last cell it reached or met.</summary>
    private sealed class ClassicTrip(Coord quadrant, Coord sector)
    {
        public Coord StartQuadrant { get; } = new(quadrant.x, quadrant.y);

        public Coord Start { get; } = new(sector.x, sector.y);

        public Coord Last { get; } = new(sector.x, sector.y);
    }

    private void resetEnergyNotANumber(Console ui, string line)
    {
        if (double.IsNaN(game.energy))
        {
            ui.prout(line);
            game.energy = 0;
        }
    }

    /// <summary>
    /// An emergency stop one step short of the obstacle at step; the after-response, or none when the stop
    /// used up the last energy and ended the game.
    /// </summary>
    private Response? stopInQuadrant(Console ui, ref CourseSteps course, ClassicTrip trip, Coord step, char letter,
        double units)
    {
        Response after;
        double cost;
        if (letter == C.Feature.IHBLANK)
        {
            cost = 2 * units;
            emergencyStopTexts(ui, " encounters black hole at ", step, cost);
            after = new Response(Response.RT_emergency_stop_blackhole).withDValue(cost).withCoord(step);
        }
        else
        {
            cost = units;
            emergencyStopTexts(ui, letter == C.Feature.IHWEB ? " encounters Quorith web at " : " blocked by object at ",
                step, cost);
            after = new Response(Response.RT_emergency_stop).withDValue(cost).withIValue(letter).withCoord(step);
        }
        game.energy -= cost;
        course.PreviousCell(game.sector);
        if (game.energy > 0)
        {
            return after;
        }
        // The ship is placed at the stop without a word, so its sector and the grid agree after the end.
        game.positionShip(trip.StartQuadrant, trip.Start, trip.StartQuadrant, game.sector);
        game.finish(C.Fintype.FNRG);
        return null;
    }

    private void ramInQuadrant(Console ui, ClassicTrip trip, Coord step, char letter)
    {
        game.positionShip(trip.StartQuadrant, trip.Start, trip.StartQuadrant, step);
        ui.addMovementResponse(trip.Start, game.sector);
        ui.addUpdateResponse(game);
        game.ram(false, letter, step);
        ui.addUpdateResponse(game);
    }

    /// <summary>The fall into a black hole, unless the black-hole option sends the ship through time instead.</summary>
    private void fallIntoClassicBlackHole(ClassicTrip trip, Coord hole)
    {
        if ((game.options & C.OPTION_BLKHOLE) != 0 && getToolkit().rand() > survivalThroughTime())
        {
            timwrp();
            return;
        }
        if ((game.options & C.OPTION_KELVO) != 0)
        {
            enterBlackhole(false, trip.Start, hole, C.Loctype.sector);
            getConsole().addUpdateResponse(game);
        }
        game.finish(C.Fintype.FHOLE);
    }

    /// <summary>
    /// After a move that stayed in the quadrant: the enemies' distances from the last cell, their attack and
    /// the condition; in window mode the window is rebuilt instead.
    /// </summary>
    private void endClassicMove(Console ui, ClassicTrip trip)
    {
        if (game.optionShipQuadrant)
        {
            game.updateQDataAfterMove();
        }
        else
        {
            if (game.nenhere > 0)
            {
                attackFromNewDistances(getToolkit(), trip.Last);
            }
            game.newcnd();
        }
        resetEnergyNotANumber(ui, "BUG!! Energy is not a number. (2) ");
    }

    private void attackFromNewDistances(Toolkit tk, Coord last)
    {
        for (int i = 1; i <= game.nenhere; i++)
        {
            double d = tk.distance(last, game.ks[i]);
            game.kavgd[i] = (d + game.kdist[i]) * 0.5;
            game.kdist[i] = d;
        }
        game.sortkarths();
        if (!shipQuadrantHasGoneSupernova())
        {
            game.attack(false);
        }
        for (int i = 1; i <= game.nenhere; i++)
        {
            game.kavgd[i] = game.kdist[i];
        }
    }

    private bool shipQuadrantHasGoneSupernova() =>
        getToolkit().validQuadrant(game.quadrant.x, game.quadrant.y)
        && game.state.galaxy[game.quadrant.x, game.quadrant.y]?.supernova == true;

    /// <summary>
    /// The ship crosses the quadrant's edge at step: the enemies here may fire as it leaves, then it flies the
    /// whole planned trip over the galaxy's sectors, reflected at the galaxy's edge, and enters its new quadrant.
    /// A tractor beam holds it in its starting sector.
    /// </summary>
    private void leaveQuadrant(Console ui, Toolkit tk, ClassicTrip trip, Coord step, bool novapush, bool held)
    {
        if (game.nenhere > 0 && !novapush)
        {
            game.newcnd();
            for (int i = 1; i <= game.nenhere; i++)
            {
                game.kavgd[i] = 0.5 * (game.kdist[i] + distanceFromStep(step, game.ks[i]));
            }
            if (game.skill >= C.Skill.SKILL_EXPERT && game.kahere >= 1 && !shipQuadrantHasGoneSupernova())
            {
                game.attack(false);
                if (game.alldone)
                {
                    return;
                }
            }
        }
        double angle = (15 - game.direc) * COURSE_ANGLE_STEP;
        float rowStep = -(float)tk.sin(angle);
        float columnStep = (float)tk.cos(angle);
        int row = tk.round((trip.StartQuadrant.x - 1) * C.QUADSIZE + trip.Start.x + rowStep * 10 * game.dist);
        int column = tk.round((trip.StartQuadrant.y - 1) * C.QUADSIZE + trip.Start.y + columnStep * 10 * game.dist);
        bool reflected = reflectAtGalaxyEdge(ref row) | reflectAtGalaxyEdge(ref column);
        if (reflected && crossedNegativeEnergyBarrier(ui))
        {
            return;
        }
        if (held)
        {
            return;
        }
        enterClassicQuadrant(ui, tk, trip, row, column);
    }

    /// <summary>A step just outside the grid may have a zero coordinate, which the toolkit's distance refuses.</summary>
    private static double distanceFromStep(Coord step, Coord? enemy)
    {
        if (enemy is null)
        {
            return 0;
        }
        double dx = step.x - enemy.x;
        double dy = step.y - enemy.y;
        return MathF.Sqrt((float)(dx * dx + dy * dy));
    }

    /// <summary>Folds a galaxy sector coordinate back inside 1..80; true when it had to.</summary>
    private static bool reflectAtGalaxyEdge(ref int coordinate)
    {
        bool reflected = false;
        while (coordinate < 1 || coordinate > GalaxySectors)
        {
            coordinate = coordinate < 1 ? 1 - coordinate : 2 * GalaxySectors + 1 - coordinate;
            reflected = true;
        }
        return reflected;
    }

    /// <summary>Counts a crossing of the galaxy's edge; true when it was the third and ended the game.</summary>
    private bool crossedNegativeEnergyBarrier(Console ui)
    {
        game.nkinks++;
        if (game.nkinks >= 3)
        {
            game.finish(C.Fintype.FNEG3);
            return true;
        }
        ui.skip(1);
        ui.prout("YOU HAVE ATTEMPTED TO CROSS THE NEGATIVE ENERGY BARRIER");
        ui.prout("AT THE EDGE OF THE GALAXY.  THE THIRD TIME YOU TRY THIS,");
        ui.prout("YOU WILL BE DESTROYED.");
        return false;
    }

    private void enterClassicQuadrant(Console ui, Toolkit tk, ClassicTrip trip, int row, int column)
    {
        Coord.set(game.quadrant, (row + 9) / C.QUADSIZE, (column + 9) / C.QUADSIZE);
        Coord.set(game.sector, row - (game.quadrant.x - 1) * C.QUADSIZE, column - (game.quadrant.y - 1) * C.QUADSIZE);
        ui.skip(1);
        ui.prout("Entering %s.", tk.cramlc(C.Loctype.quadrant, game.quadrant));
        Response entered = Response.newCrewMessage(C.OfficerType.HelmOfficer, Response.RM_entered_quadrant)
            .withCoord(game.quadrant);
        if (game.condition == C.Condition.docked)
        {
            game.newcnd();
        }
        game.enterQuadrant(trip.StartQuadrant, trip.Start, game.quadrant, game.sector);
        addResponses(ui, entered, null, trip.StartQuadrant, trip.Start, game.quadrant, game.sector, true);
        game.updateQDataAfterMove();
        if (game.skill >= C.Skill.SKILL_FAIR)
        {
            game.attack(false);
        }
    }
}
