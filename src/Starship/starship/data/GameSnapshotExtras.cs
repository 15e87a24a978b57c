using System.Globalization;
using corvex;
using Platform.Core;

namespace starship.data;

/// <summary>
/// The grids of a game, which its own stored form leaves out, flattened column by column: cell [i, j] of a grid of
/// side n at position j * n + i.
/// </summary>
public class GameSnapshotExtras
{
    public const int QSIZE = 121;
    public const int RSIZE = 6400;
    public const int GALSIZE_1 = 9;
    public const int GSIZE = 81;

    private const int QUAD_SIDE = 11;
    private const int REGION_SIDE = 80;

    public char[] quadSg = new char[QSIZE];
    public char[] regionSg = new char[RSIZE];
    public QuadrantData?[] galaxySg = new QuadrantData?[GSIZE];
    public Page?[] chartSg = new Page?[GSIZE];

    /// <summary>Takes the game's four grids. Missing galaxy and chart cells are made empty on both sides.</summary>
    public void UpdateForGame(Game g)
    {
        flatten(g.quad, quadSg, QUAD_SIDE);
        flatten(g.region, regionSg, REGION_SIDE);
        for (int i = 0; i < GALSIZE_1; i++)
        {
            for (int j = 0; j < GALSIZE_1; j++)
            {
                int k = j * GALSIZE_1 + i;
                QuadrantData.copy(g.state.galaxy[i, j] ??= new QuadrantData(), galaxySg[k] ??= new QuadrantData());
                Page.copy(g.state.chart[i, j] ??= new Page(), chartSg[k] ??= new Page());
            }
        }
    }

    /// <summary>Puts the four grids back into the game. Missing galaxy and chart cells are made empty on both sides.</summary>
    public void RestoreGameFromExtras(Game g)
    {
        unflatten(quadSg, g.quad, QUAD_SIDE);
        unflatten(regionSg, g.region, REGION_SIDE);
        for (int i = 0; i < GALSIZE_1; i++)
        {
            for (int j = 0; j < GALSIZE_1; j++)
            {
                int k = j * GALSIZE_1 + i;
                QuadrantData.copy(galaxySg[k] ??= new QuadrantData(), g.state.galaxy[i, j] ??= new QuadrantData());
                Page.copy(chartSg[k] ??= new Page(), g.state.chart[i, j] ??= new Page());
            }
        }
    }

    public override string ToString() => PlainJson.Serialize(this);

    /// <summary>Overwrites the grids from a JSON text; nothing changes unless the text holds all four, whole.</summary>
    /// <exception cref="PlainJsonException">The text is not JSON of this record.</exception>
    /// <exception cref="InvalidDataException">A grid is missing or has the wrong number of cells.</exception>
    public void SetFromString(string s)
    {
        var read = new GameSnapshotExtras { quadSg = null!, regionSg = null!, galaxySg = null!, chartSg = null! };
        PlainJson.PopulateInto(s, read);
        checkSize(nameof(quadSg), read.quadSg?.Length, QSIZE);
        checkSize(nameof(regionSg), read.regionSg?.Length, RSIZE);
        checkSize(nameof(galaxySg), read.galaxySg?.Length, GSIZE);
        checkSize(nameof(chartSg), read.chartSg?.Length, GSIZE);
        quadSg = read.quadSg!;
        regionSg = read.regionSg!;
        galaxySg = read.galaxySg!;
        chartSg = read.chartSg!;
    }

    private static void checkSize(string name, int? length, int expected)
    {
        if (length != expected)
        {
            throw new InvalidDataException(
                "The mission's grid " + name + " holds " + (length?.ToString(CultureInfo.InvariantCulture) ?? "nothing")
                + " cells instead of " + expected.ToString(CultureInfo.InvariantCulture) + ".");
        }
    }

    private static void flatten(char[,] grid, char[] cells, int side)
    {
        for (int i = 0; i < side; i++)
        {
            for (int j = 0; j < side; j++)
            {
                cells[j * side + i] = grid[i, j];
            }
        }
    }

    private static void unflatten(char[] cells, char[,] grid, int side)
    {
        for (int i = 0; i < side; i++)
        {
            for (int j = 0; j < side; j++)
            {
                grid[i, j] = cells[j * side + i];
            }
        }
    }
}
