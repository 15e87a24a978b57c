using corvex;
using Platform;

namespace Zorvane.GameLogic;

/// <summary>
/// The play screen's 80 by 80 grid of world objects: entry [row - 1, column - 1] holds the object standing on
/// that region sector, or none. Boundary objects are never in it.
/// </summary>
public class GameWorldHolder : Component
{
    public const int MAX_INDEX = ZvC.MaxCoord - 1;

    public SceneObject?[,] spaceObjects = new SceneObject?[ZvC.MaxCoord, ZvC.MaxYCoord];
    public SceneObject? starship;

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
