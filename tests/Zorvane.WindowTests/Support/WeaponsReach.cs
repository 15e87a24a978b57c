using corvex;
using Platform;
using starship;
using Zorvane.GameLogic;
using Zorvane.Gui;

namespace Zorvane.WindowTests.Support;

/// <summary>The enemies on the play screen, and the squares from which the ship's weapons reach one.</summary>
internal static class WeaponsReach
{
    /// <summary>The weapons reach the enemies within four sectors of the ship on each axis.</summary>
    public static bool InReach(Coord ship, Coord c) => Math.Abs(c.x - ship.x) <= 4 && Math.Abs(c.y - ship.y) <= 4;

    public static string Show(Coord c) => c.x + "," + c.y;

    public static List<Coord> Enemies(PlaySceneController screen)
    {
        var found = new List<Coord>();
        for (int row = 1; row <= ZvC.MaxCoord; row++)
        {
            for (int col = 1; col <= ZvC.MaxYCoord; col++)
            {
                if (screen.SpaceObject(new Coord(row, col))?.GetComponent<SpaceObject>() is { } so && so.IsEnemyStarship())
                {
                    found.Add(new Coord(row, col));
                }
            }
        }
        return found;
    }

    /// <summary>The nearest enemy the weapons reach from the ship's square of the display copy; none when none is in reach.</summary>
    public static Coord? EnemyInReach(PlaySceneController screen)
    {
        var ship = GameState.getInstance().gameRecord().rsectorShip;
        var here = new Coord(ship.x, ship.y);
        return Enemies(screen).Where(e => InReach(here, e)).OrderBy(e => Math.Abs(e.x - ship.x) + Math.Abs(e.y - ship.y)).FirstOrDefault();
    }

    /// <summary>The free square on screen and off the panels, not next to the ship, with the most enemies in reach; the nearest of those.</summary>
    public static Coord SquareNearAnEnemy(PlaySceneController screen, FrameLoop loop)
    {
        var ship = GameState.getInstance().gameRecord().rsectorShip;
        var enemies = Enemies(screen);
        var size = loop.ScreenSize;
        Coord? best = null;
        (int count, int distance) bestScore = (0, int.MaxValue);
        for (int row = ship.x - 8; row <= ship.x + 8; row++)
        {
            for (int col = ship.y - 12; col <= ship.y + 12; col++)
            {
                var c = new Coord(row, col);
                int distance = Math.Abs(row - ship.x) + Math.Abs(col - ship.y);
                if (!WorldPositions.InRegion(row, col) || distance < 2 || screen.SpaceObject(c) is not null)
                {
                    continue;
                }
                var point = screen.mainCamera!.WorldToScreen(WorldPositions.WorldPoint(c));
                if (point.X < 40 || point.Y < 40 || point.X > size.X - 40 || point.Y > size.Y - 40 || loop.IsPointerOverInterface(point))
                {
                    continue;
                }
                int count = enemies.Count(e => InReach(c, e) && Math.Abs(e.x - row) + Math.Abs(e.y - col) > 1);
                if (count > bestScore.count || (count == bestScore.count && count > 0 && distance < bestScore.distance))
                {
                    best = c;
                    bestScore = (count, distance);
                }
            }
        }
        return best ?? throw new InvalidOperationException("no free square on screen has an enemy within reach, the ship at " + Show(ship));
    }
}
