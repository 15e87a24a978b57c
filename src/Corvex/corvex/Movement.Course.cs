namespace corvex;

public partial class Movement
{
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
