using System.Numerics;
using corvex;

namespace Zorvane.GameLogic;

/// <summary>
/// The play screen's one mapping between region sectors and world positions: sector (row, column) stands at
/// world x = column, y = 81 - row, one unit per sector, so row 1 is the top of the world. The boundary ring
/// lies at rows and columns 0 and 81.
/// </summary>
public static class WorldPositions
{
    /// <summary>The world y of row 0 plus one: y = BoundaryIndex - row.</summary>
    public const int BoundaryIndex = ZvC.MaxCoord + 1;

    public static float UxCoord(Coord coord) => coord.y;

    public static float UyCoord(Coord coord) => BoundaryIndex - coord.x;

    public static float UxCoord(int col) => col;

    public static float UyCoord(int row) => BoundaryIndex - row;

    /// <summary>Row of a world position: 81 - y in single precision, rounded half to even.</summary>
    public static int xCoord(Vector3 v) => RowOf(v.Y);

    /// <summary>Column of a world position: x rounded half to even.</summary>
    public static int yCoord(Vector3 v) => ColumnOf(v.X);

    public static int xCoord(Vector2 v) => RowOf(v.Y);

    public static int yCoord(Vector2 v) => ColumnOf(v.X);

    /// <summary>The world point of a region sector at the given z.</summary>
    public static Vector3 WorldPoint(Coord coord, float z = 0f) => new(UxCoord(coord), UyCoord(coord), z);

    public static Vector3 WorldPoint(int row, int col, float z = 0f) => new(UxCoord(col), UyCoord(row), z);

    /// <summary>Sets the vector's x and y to the sector's world position; z stays.</summary>
    public static void SetVector3(ref Vector3 v, Coord coord)
    {
        v.X = UxCoord(coord);
        v.Y = UyCoord(coord);
    }

    /// <summary>The region sector of a world point, as a new coordinate.</summary>
    public static Coord SectorOf(Vector3 v) => new(xCoord(v), yCoord(v));

    /// <summary>Whether the row and column lie inside the 80 by 80 region.</summary>
    public static bool InRegion(int row, int col) => row is >= 1 and <= ZvC.MaxCoord && col is >= 1 and <= ZvC.MaxYCoord;

    private static int RowOf(float y)
    {
        float row = BoundaryIndex - y;
        return ToInt(MathF.Round(row, MidpointRounding.ToEven));
    }

    private static int ColumnOf(float x) => ToInt(MathF.Round(x, MidpointRounding.ToEven));

    // Points far outside the world (or not numbers) land on the undefined mark rather than overflowing.
    private static int ToInt(float rounded) =>
        float.IsFinite(rounded) && MathF.Abs(rounded) < 1e6f ? (int)rounded : ZvC.UNDEFINED_COORD;
}
