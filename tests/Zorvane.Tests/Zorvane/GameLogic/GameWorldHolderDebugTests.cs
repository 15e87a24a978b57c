/*
 * Checks the debug copy that GameWorldHolder makes of the sectors near the starship. Place
 * registers objects in the holder, one frame runs with updateDebugData set, and the named rows are
 * compared with what was placed.
 */
using Platform;
using Zorvane.GameLogic;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.GameLogic;

public sealed class GameWorldHolderDebugTests : WorldTestBase
{
    private SceneObject Place(GameWorldHolder holder, string name, int row, int col)
    {
        var obj = Loop.CreateObject(name);
        obj.Add(new SpaceObject()).PlaceAt(row, col);
        holder.SetObjectAt(row, col, obj);
        return obj;
    }

    [Theory]
    [InlineData(40, 40)]
    [InlineData(3, 78)]
    public void A_refresh_fills_the_thirteen_rows_around_the_starship_once(int shipRow, int shipCol)
    {
        var holder = Loop.CreateObject(GameWorldBuilder.GameWorldName).Add(new GameWorldHolder());
        holder.starship = Place(holder, "Starship", shipRow, shipCol);
        // For a ship at (40, 40) this is sector (34, 34), the first cell of the first row. For a
        // ship at (3, 78) it is row -3, off the grid, so that cell must stay null and only two
        // cells are filled.
        var corner = Place(holder, "Star", shipRow - 6, shipCol - 6);
        var below = Place(holder, "Base", shipRow + 5, shipCol + 1);
        holder.updateDebugData = true;
        Loop.RunFrames(1, 0.02f);

        Assert.False(holder.updateDebugData);
        Assert.Same(holder.starship, holder.row_5[GameWorldHolder.Q_ORIGIN_OFFSET]);
        Assert.Same(shipRow > 6 && shipCol > 6 ? corner : null, holder.row_m2[0]);
        Assert.Same(below, holder.row_p1[GameWorldHolder.Q_ORIGIN_OFFSET + 1]);
        int filled = holder.DebugRows.Sum(row => row.Count(o => o is not null));
        Assert.Equal(shipRow > 6 && shipCol > 6 ? 3 : 2, filled);

        // The refresh has cleared its own flag, so emptying the ship's sector must not reach the
        // copied rows.
        holder.SetObjectAt(shipRow, shipCol, null);
        Loop.RunFrames(1, 0.02f);
        Assert.Same(holder.starship, holder.row_5[GameWorldHolder.Q_ORIGIN_OFFSET]);
    }
}
