using corvex;

namespace starship;

/// <summary>Linear indices of the sectors of a quadrant and of the quadrants of the region, from 0.</summary>
public static class GridIndex
{
    /// <summary>(row - 1) * 10 + (col - 1) for row and column in 1..10, else -1.</summary>
    public static int fromSector(int row, int col) =>
        row is >= 1 and <= SC.Q_NUM_ROWS && col is >= 1 and <= SC.Q_NUM_COLS ? (row - 1) * SC.Q_NUM_COLS + (col - 1) : -1;

    public static int fromSectorCoord(Coord p) => fromSector(p.x, p.y);

    public static void toSector(int index, Coord pt)
    {
        pt.x = index / SC.Q_NUM_COLS + 1;
        pt.y = index % SC.Q_NUM_COLS + 1;
    }

    /// <summary>(row - 1) * 8 + (col - 1) for row and column in 1..8, else -1.</summary>
    public static int fromQuadrant(int row, int col) =>
        row is >= 1 and <= SC.R_NUM_ROWS && col is >= 1 and <= SC.R_NUM_COLS ? (row - 1) * SC.R_NUM_COLS + (col - 1) : -1;

    public static int fromQuadrantCoord(Coord p) => fromQuadrant(p.x, p.y);

    public static void toQuadrant(int index, Coord pt)
    {
        pt.x = index / SC.R_NUM_COLS + 1;
        pt.y = index % SC.R_NUM_COLS + 1;
    }
}
