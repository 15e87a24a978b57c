using System.Numerics;
using corvex;
using Platform;
using starship;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>
/// The arithmetic of a course dragged from the ship: the point the course aims at (a finger's width short of
/// the finger, so it stays visible beside it), the destination square at most 13 squares from the ship along
/// each axis, and the course's colour.
/// </summary>
public static class CourseGeometry
{
    public const int MaxSquaresFromShip = 13;
    public const int SensorRangeWithoutShortRange = 1;
    public const int SensorRangeWithoutLongRange = 4;
    private const float ClockUnitsPerRadian = 1.90985932f;
    private const float RadiansPerClockUnit = 0.5235988f;

    /// <summary>
    /// The point the course aims at: on the line from the ship towards the touched square, fingerSize closer
    /// to the ship than the square; the ship's own position when the square is the ship's or lies within a
    /// finger's width. Its z is the touch point's.
    /// </summary>
    public static Vector3 VisibleTouchPoint(Vector2 shipPosition, Coord shipSquare, Vector3 point, float fingerSize, Toolkit tk,
        out Vector2 touchedSquare, Coord touchedCoord)
    {
        touchedSquare = new Vector2(MathF.Round(point.X, MidpointRounding.ToEven), MathF.Round(point.Y, MidpointRounding.ToEven));
        Coord.set(touchedCoord, WorldPositions.xCoord(touchedSquare), WorldPositions.yCoord(touchedSquare));
        var atShip = new Vector3(shipPosition, point.Z);
        int dc = touchedCoord.y - shipSquare.y;
        int dr = shipSquare.x - touchedCoord.x;
        if (dc == 0 && dr == 0)
        {
            return atShip;
        }
        float length = MathF.Sqrt(dc * dc + dr * dr);
        if (length < fingerSize)
        {
            return atShip;
        }
        float a = (float)tk.atan2(dc, dr) * ClockUnitsPerRadian;
        if (a < 0f)
        {
            a += 12f;
        }
        a *= RadiansPerClockUnit;
        float reach = length - fingerSize;
        return new Vector3(shipPosition.X + (float)tk.sin(a) * reach, shipPosition.Y + (float)tk.cos(a) * reach, point.Z);
    }

    /// <summary>The destination: the aimed point's square, clamped to 13 squares from the ship along each axis.</summary>
    public static Vector2 Destination(Vector3 visiblePoint, Vector2 shipPosition)
    {
        float dx = Math.Clamp(MathF.Round(visiblePoint.X, MidpointRounding.ToEven), shipPosition.X - MaxSquaresFromShip, shipPosition.X + MaxSquaresFromShip);
        float dy = Math.Clamp(MathF.Round(visiblePoint.Y, MidpointRounding.ToEven), shipPosition.Y - MaxSquaresFromShip, shipPosition.Y + MaxSquaresFromShip);
        return new Vector2(MathF.Truncate(dx), MathF.Truncate(dy));
    }

    /// <summary>Whether the aimed point's square lies beyond the 13 squares a course reaches along either axis.</summary>
    public static bool BeyondReach(Vector3 visiblePoint, Vector2 shipPosition) =>
        MathF.Abs(MathF.Round(visiblePoint.X, MidpointRounding.ToEven) - shipPosition.X) > MaxSquaresFromShip
        || MathF.Abs(MathF.Round(visiblePoint.Y, MidpointRounding.ToEven) - shipPosition.Y) > MaxSquaresFromShip;

    /// <summary>
    /// Whether the sensors can check the course: with both working, or docked; with the short-range sensors
    /// damaged only within one square of the ship, with only the long-range ones damaged within four.
    /// </summary>
    public static bool CourseCanBeChecked(GameState gstate, Coord destination, Coord shipSquare)
    {
        bool srs = gstate.damagedSrs();
        bool lrs = gstate.damagedLrs();
        if ((!srs && !lrs) || gstate.shipCondition() == Game.docked)
        {
            return true;
        }
        int range = srs ? SensorRangeWithoutShortRange : SensorRangeWithoutLongRange;
        return Math.Abs(destination.x - shipSquare.x) <= range && Math.Abs(destination.y - shipSquare.y) <= range;
    }

    /// <summary>Bright green for a checked course that meets nothing on its way, red otherwise.</summary>
    public static Color CourseColor(GameState gstate, Coord destination, Coord shipSquare) =>
        CourseCanBeChecked(gstate, destination, shipSquare)
        && gstate.gameRecord().getMovement().checkCourseForProblems(destination) == C.Feature.IHDOT
            ? ZvC.ConditionColor.BrightGreen
            : ZvC.ConditionColor.Red;
}
