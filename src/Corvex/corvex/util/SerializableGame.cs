namespace corvex.util;

/// <summary>
/// A game record whose stored form keeps what the plain stored form of <see cref="Game"/> leaves out: the grids
/// flattened column by column, the snapshot event's copy of the galaxy state and the enemy power table, so that a
/// restored game plays on exactly where it was stored.
/// </summary>
/// <remarks>
/// The extra fields are null in a record read from a stored form that lacks them; such a record restores no grids.
/// </remarks>
public class SerializableGame : Game
{
    public const int QSIZE = QUADSIZE_1 * QUADSIZE_1;
    public const int RSIZE = C.REGIONSIZE * C.REGIONSIZE;

    /// <summary>Cells 1..8 by 1..8 of the galaxy and chart grids.</summary>
    public const int GSIZE = C.GALSIZE * C.GALSIZE;

    /// <summary>The small grid column by column: cell (r, c) at c × 11 + r.</summary>
    public char[]? quadSg = new char[QSIZE];
    /// <summary>The region grid column by column: cell (r, c) at c × 80 + r.</summary>
    public char[]? regionSg = new char[RSIZE];
    public int[]? testInt = new int[8];
    /// <summary>The galaxy cells column by column: quadrant (x, y) at (y − 1) × 8 + x − 1.</summary>
    public QuadrantData?[]? galaxySg = new QuadrantData?[GSIZE];
    public Page?[]? chartSg = new Page?[GSIZE];
    /// <summary>The galaxy state as the snapshot event last took it; its grids follow.</summary>
    public Snapshot? snapshtSg;
    public QuadrantData?[]? snapshtGalaxySg = new QuadrantData?[GSIZE];
    public Page?[]? snapshtChartSg = new Page?[GSIZE];
    /// <summary>The process-wide enemy power table when the record was stored, column by column as the region.</summary>
    public double[]? kpowerSg = new double[RSIZE];

    /// <summary>g2 becomes a deep copy of g1, the scratch coordinates, grids and the enemy power table included.</summary>
    public static void copyToSg(Game g1, SerializableGame g2)
    {
        copy(g1, g2);
        Coord.set(g2.tempCoord, g1.tempCoord);
        Coord.set(g2.temp2Coord, g1.temp2Coord);
        g2.quadSg = flatten(g1.quad, g2.quadSg);
        g2.regionSg = flatten(g1.region, g2.regionSg);
        g2.galaxySg = flattenCells(g1.state.galaxy, g2.galaxySg, QuadrantData.copy);
        g2.chartSg = flattenCells(g1.state.chart, g2.chartSg, Page.copy);
        g2.snapshtSg = g2.snapsht;
        g2.snapshtGalaxySg = flattenCells(g1.snapsht.galaxy, g2.snapshtGalaxySg, QuadrantData.copy);
        g2.snapshtChartSg = flattenCells(g1.snapsht.chart, g2.snapshtChartSg, Page.copy);
        g2.kpowerSg = flatten(RegionKpowerLevel, g2.kpowerSg);
    }

    public void CopyFrom(Game g) => copyToSg(g, this);

    /// <summary>Puts the stored grids back into this record, then copies it, grids included, into g.</summary>
    public void CopyTo(Game g)
    {
        restoreGrids();
        copy(this, g);
        Coord.set(g.tempCoord, tempCoord);
        Coord.set(g.temp2Coord, temp2Coord);
    }

    /// <summary>
    /// The grids of the record from the stored fields that are present: the small and region grids, the galaxy and
    /// chart cells, and the snapshot event's copy with its cells.
    /// </summary>
    public void restoreGrids()
    {
        unflatten(quadSg, quad);
        unflatten(regionSg, region);
        unflattenCells(galaxySg, state.galaxy, QuadrantData.copy);
        unflattenCells(chartSg, state.chart, Page.copy);
        if (snapshtSg is not null)
        {
            Snapshot.copy(snapshtSg, snapsht);
            unflattenCells(snapshtGalaxySg, snapsht.galaxy, QuadrantData.copy);
            unflattenCells(snapshtChartSg, snapsht.chart, Page.copy);
        }
    }

    /// <summary>The stored enemy power table, when the stored form held one, in place of the process-wide one.</summary>
    public bool restoreKpowerCache()
    {
        if (kpowerSg is null)
        {
            return false;
        }
        unflatten(kpowerSg, RegionKpowerLevel);
        return true;
    }

    /// <summary>
    /// Empties the galaxy state and the extra fields, so that reading a stored form leaves those it lacks at none:
    /// a text without a galaxy state is no stored game, one without the extra fields an older stored form.
    /// </summary>
    internal void prepareForReading()
    {
        state = null!;
        quadSg = null;
        regionSg = null;
        testInt = null;
        galaxySg = null;
        chartSg = null;
        snapshtSg = null;
        snapshtGalaxySg = null;
        snapshtChartSg = null;
        kpowerSg = null;
    }

    private static T[] flatten<T>(T[,] grid, T[]? target)
    {
        int rows = grid.GetLength(0);
        int columns = grid.GetLength(1);
        if (target is null || target.Length != rows * columns)
        {
            target = new T[rows * columns];
        }
        for (int c = 0; c < columns; c++)
        {
            for (int r = 0; r < rows; r++)
            {
                target[c * rows + r] = grid[r, c];
            }
        }
        return target;
    }

    private static void unflatten<T>(T[]? cells, T[,] grid)
    {
        int rows = grid.GetLength(0);
        int columns = grid.GetLength(1);
        if (cells is null || cells.Length != rows * columns)
        {
            return;
        }
        for (int c = 0; c < columns; c++)
        {
            for (int r = 0; r < rows; r++)
            {
                grid[r, c] = cells[c * rows + r];
            }
        }
    }

    private static T?[] flattenCells<T>(T?[,] grid, T?[]? target, Action<T, T> copyCell)
        where T : class, new()
    {
        target = target is { Length: GSIZE } ? target : new T?[GSIZE];
        for (int y = 1; y <= C.GALSIZE; y++)
        {
            for (int x = 1; x <= C.GALSIZE; x++)
            {
                int i = (y - 1) * C.GALSIZE + x - 1;
                T? cell = x < grid.GetLength(0) && y < grid.GetLength(1) ? grid[x, y] : null;
                if (cell is null)
                {
                    target[i] = null;
                }
                else
                {
                    copyCell(cell, target[i] ??= new T());
                }
            }
        }
        return target;
    }

    private static void unflattenCells<T>(T?[]? cells, T?[,] grid, Action<T, T> copyCell)
        where T : class, new()
    {
        if (cells is null || cells.Length != GSIZE)
        {
            return;
        }
        for (int y = 1; y <= C.GALSIZE; y++)
        {
            for (int x = 1; x <= C.GALSIZE; x++)
            {
                T? cell = cells[(y - 1) * C.GALSIZE + x - 1];
                if (cell is null)
                {
                    grid[x, y] = null;
                }
                else
                {
                    copyCell(cell, grid[x, y] ??= new T());
                }
            }
        }
    }
}
