using corvex;
using GameServices.Loader;
using Platform;
using Zorvane.GameServicesX;

namespace Zorvane.GameLogic;

/// <summary>
/// The play screen's 80 by 80 grid of world objects: entry [row - 1, column - 1] holds the object standing on
/// that region sector, or none. Boundary objects are never in it.
/// </summary>
public class GameWorldHolder : Component
{
    public const int MAX_INDEX = ZvC.MaxCoord - 1;
    /// <summary>The size of the debug window's block, and the starship's place in it.</summary>
    public const int QSIZE = 13;
    public const int Q_ORIGIN_OFFSET = 6;

    public SceneObject?[,] spaceObjects = new SceneObject?[ZvC.MaxCoord, ZvC.MaxYCoord];
    public SceneObject? starship;
    /// <summary>Asks for one refresh of the debug window; the app never sets it.</summary>
    public bool updateDebugData;
    public SceneObject?[] row_m2 = new SceneObject?[QSIZE];
    public SceneObject?[] row_m1 = new SceneObject?[QSIZE];
    public SceneObject?[] row_1 = new SceneObject?[QSIZE];
    public SceneObject?[] row_2 = new SceneObject?[QSIZE];
    public SceneObject?[] row_3 = new SceneObject?[QSIZE];
    public SceneObject?[] row_4 = new SceneObject?[QSIZE];
    public SceneObject?[] row_5 = new SceneObject?[QSIZE];
    public SceneObject?[] row_6 = new SceneObject?[QSIZE];
    public SceneObject?[] row_7 = new SceneObject?[QSIZE];
    public SceneObject?[] row_8 = new SceneObject?[QSIZE];
    public SceneObject?[] row_9 = new SceneObject?[QSIZE];
    public SceneObject?[] row_p1 = new SceneObject?[QSIZE];
    public SceneObject?[] row_p2 = new SceneObject?[QSIZE];
    public ZvGameProgress? gameProgress;

    /// <summary>The debug window's rows from the starship's row - 6 to its row + 6.</summary>
    public SceneObject?[][] DebugRows => [row_m2, row_m1, row_1, row_2, row_3, row_4, row_5, row_6, row_7, row_8, row_9, row_p1, row_p2];

    protected override void Update()
    {
        if (!updateDebugData)
        {
            return;
        }
        updateDebugData = false;
        if ((GameAppData.Instance as ZvGameAppData)?.GameProgressDs is { } record)
        {
            gameProgress = record;
        }
        var shipPos = starship?.GetComponent<SpaceObject>()?.gamePos;
        var rows = DebugRows;
        for (int i = -Q_ORIGIN_OFFSET; i <= Q_ORIGIN_OFFSET; i++)
        {
            for (int j = -Q_ORIGIN_OFFSET; j <= Q_ORIGIN_OFFSET; j++)
            {
                rows[i + Q_ORIGIN_OFFSET][j + Q_ORIGIN_OFFSET] = shipPos is null ? null : ObjectAt(shipPos.x + i, shipPos.y + j);
            }
        }
    }

    /// <summary>The object on the region sector; none outside 1..80.</summary>
    public SceneObject? ObjectAt(Coord rsector) => ObjectAt(rsector.x, rsector.y);

    public SceneObject? ObjectAt(int row, int col) =>
        WorldPositions.InRegion(row, col) ? spaceObjects[row - 1, col - 1] : null;

    /// <summary>Puts the object (or none) on the sector; a sector outside 1..80 is left alone.</summary>
    public void SetObjectAt(int row, int col, SceneObject? obj)
    {
        if (WorldPositions.InRegion(row, col))
        {
            spaceObjects[row - 1, col - 1] = obj;
        }
    }

    /// <summary>Empties every entry.</summary>
    public void Clear() => Array.Clear(spaceObjects);
}
