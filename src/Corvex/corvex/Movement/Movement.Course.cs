namespace corvex;

public partial class Movement
{
    // Radians per clock hour of a course; the engine-damage path check uses a slightly different value.
    private const double COURSE_ANGLE_STEP = 0.5235988;
    private const double HOURS_PER_RADIAN = 1.90985932;

    /// <summary>
    /// Lays the course from rstart to rdest into <c>dist</c> (quadrant units) and <c>direc</c> (clock hours);
    /// false, with <c>direc</c> -1 and <c>dist</c> unchanged, when the two are the same sector.
    /// </summary>
    public bool rsectorCourseDist(Coord rstart, Coord rdest)
    {
        game.direc = -1;
        double dy = (rdest.y - rstart.y) * 0.1;
        double dx = (rstart.x - rdest.x) * 0.1;
        if (dx == 0 && dy == 0)
        {
            return false;
        }
        layCourse(dx, dy);
        return true;
    }

    /// <summary>Sets <c>dist</c> and <c>direc</c> (clock hours, 0 to 12) for a move of up rows and right columns.</summary>
    private void layCourse(double up, double right)
    {
        game.dist = MathF.Sqrt((float)(up * up + right * right));
        game.direc = getToolkit().atan2(right, up) * HOURS_PER_RADIAN;
        if (game.direc < 0)
        {
            game.direc += 12;
        }
    }

    /// <summary>True when the warp engines can make the move at the current warp factor.</summary>
    public bool checkWarpEngine()
    {
        Console ui = getConsole();
        if (game.damage[C.DWARPEN] > 10)
        {
            bool impulseDamaged = game.damaged(C.DIMPULS);
            ui.skip(1);
            ui.prout(C.OfficerType.ChiefEngineer, impulseDamaged
                ? "Both warp and impulse engines are damaged, Captain."
                : "The warp engines are damaged, Sir.");
            ui.flush();
            ui.addResponse(Response.newCrewMessage(C.OfficerType.ChiefEngineer,
                impulseDamaged ? Response.RM_warp_and_impulse_damage : Response.RM_warp_damage));
            return false;
        }
        if (game.damaged(C.DWARPEN) && game.warpfac > 4)
        {
            refuseAboveWarp4(ui);
            return false;
        }
        return true;
    }

    private static void refuseAboveWarp4(Console ui)
    {
        ui.skip(1);
        ui.prout(C.OfficerType.ChiefEngineer, "Sorry, Captain. Until this damage");
        ui.prout("  is repaired, I can only give you warp 4.");
        ui.flush();
        ui.addResponse(Response.newCrewMessage(C.OfficerType.ChiefEngineer, Response.RM_warp_damage_only_4));
    }

    /// <summary>
    /// Refuses a laid-in course for want of a course, energy or time; on success <c>optime</c> holds the warp
    /// trip time. The destination is not read.
    /// </summary>
    public bool checkRsectorCourseDist(Coord rdest)
    {
        Console ui = getConsole();
        if (game.direc == -1)
        {
            ui.addResponse(Response.newCrewMessage(C.OfficerType.HelmOfficer, Response.RM_lrmove_course_invalid));
            return false;
        }
        if (game.energy <= 0)
        {
            game.finish(C.Fintype.FNRG);
            return false;
        }
        double w = game.warpfac;
        double need = (game.dist + 0.05) * w * w * w * shieldFactor();
        if (game.energy <= need)
        {
            refuseForEnergy(ui);
            return false;
        }
        game.optime = game.dist * 10 / game.wfacsq;
        if (game.optime >= 0.8 * game.state.remtime)
        {
            double percent = game.optime * 100 / game.state.remtime;
            ui.skip(1);
            ui.prout(C.OfficerType.FirstOfficer, "I compute that such");
            ui.proutn("  a trip requires approximately %.2f", ui.format(percent));
            ui.prout(" percent of our remaining time.\"");
            ui.addResponse(Response.newCrewMessage(C.OfficerType.HelmOfficer, Response.RM_trip_takes_long_time2)
                .withDValue(percent));
            game.optime = 0;
            return false;
        }
        return true;
    }

    /// <summary>The highest whole warp factor that powerAllowance pays for over dist, or -1 when none.</summary>
    public int estimatedWarpSpeed(double dist, double powerAllowance, bool shieldsUp)
    {
        Toolkit tk = getToolkit();
        double allowance = shieldsUp ? powerAllowance * 0.5 : powerAllowance;
        int factor = tk.floor(tk.pow(allowance / (dist + 0.05), 0.333333333));
        return factor <= 0 ? -1 : factor;
    }

    /// <summary>
    /// The first letter other than '.' on the straight course from the ship to dest, or '.' when the course
    /// leaves the region or meets nothing. Sends and spends nothing, but leaves the course in <c>dist</c> and
    /// <c>direc</c>.
    /// </summary>
    public char checkCourseForProblems(Coord dest)
    {
        if (!game.optionShipQuadrant || !rsectorCourseDist(game.rsectorShip, dest))
        {
            return C.Feature.IHDOT;
        }
        var course = new CourseSteps(game, getToolkit(), game.rsectorShip, COURSE_ANGLE_STEP);
        for (int i = 1; i <= course.Count; i++)
        {
            course.Advance();
            if (!course.InsideRegion)
            {
                return C.Feature.IHDOT;
            }
            char letter = game.region[course.X - 1, course.Y - 1];
            if (letter != C.Feature.IHDOT)
            {
                return letter;
            }
        }
        return C.Feature.IHDOT;
    }

    private void refuseForEnergy(Console ui)
    {
        ui.skip(1);
        ui.prout("Engineering to bridge--");
        int messageId = Response.RM_not_enough_energy_to_warp2;
        if (game.shldup)
        {
            int withShields = estimatedWarpSpeed(game.dist, game.energy, true);
            if (withShields > 0)
            {
                ui.proutn("We don't have enough energy, but we could do it at warp %d", withShields);
                ui.addResponse(Response.newCrewMessage(C.OfficerType.ChiefEngineer, messageId).withIValue(withShields));
                return;
            }
            messageId = Response.RM_not_enough_energy_to_warp2s;
        }
        int withoutShields = estimatedWarpSpeed(game.dist, game.energy, false);
        if (withoutShields > 0)
        {
            ui.addResponse(Response.newCrewMessage(C.OfficerType.ChiefEngineer, messageId).withIValue(withoutShields));
            return;
        }
        ui.prout("We can't do it, Captain. We don't have enough energy.");
        ui.addResponse(Response.newCrewMessage(C.OfficerType.ChiefEngineer, Response.RM_not_enough_energy_to_warp));
    }

    /// <summary>
    /// The cells of the course in <c>dist</c> and <c>direc</c>, one per step from a start cell: the unit step
    /// (-sin, cos) of the course angle divided by the larger of its two magnitudes, each position rounded half
    /// to even in single precision.
    /// </summary>
    private struct CourseSteps
    {
        private readonly Toolkit tk;
        private readonly int startX;
        private readonly int startY;
        private readonly float dx;
        private readonly float dy;
        private double sumX;
        private double sumY;

        public CourseSteps(Game game, Toolkit toolkit, Coord start, double angleStep)
        {
            tk = toolkit;
            startX = start.x;
            startY = start.y;
            double angle = (15 - game.direc) * angleStep;
            float rowStep = -(float)tk.sin(angle);
            float columnStep = (float)tk.cos(angle);
            float larger = MathF.Max(MathF.Abs(rowStep), MathF.Abs(columnStep));
            Count = tk.round(game.dist * 10 * larger);
            dx = rowStep / larger;
            dy = columnStep / larger;
        }

        /// <summary>The number of steps that cover the course's length.</summary>
        public int Count { get; }

        /// <summary>Row of the current step's cell.</summary>
        public int X { get; private set; }

        /// <summary>Column of the current step's cell.</summary>
        public int Y { get; private set; }

        public readonly bool InsideRegion => X is >= 1 and <= C.REGIONSIZE && Y is >= 1 and <= C.REGIONSIZE;

        public void Advance()
        {
            sumX += dx;
            sumY += dy;
            X = tk.round(startX + sumX);
            Y = tk.round(startY + sumY);
        }

        /// <summary>The cell of the step before the current one: where an emergency stop leaves the ship.</summary>
        public readonly void PreviousCell(Coord into) =>
            Coord.set(into, tk.round(startX + sumX - dx), tk.round(startY + sumY - dy));
    }
}
