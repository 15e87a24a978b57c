using System.Globalization;
using System.Numerics;
using corvex;
using Platform;
using starship;

namespace Zorvane.GameLogic;

/// <summary>
/// Lays the world out once per mission from the engine's own region grid: one object per drawn sector, the
/// starship on its sector, and the ring of boundary objects around the region.
/// </summary>
public static class GameWorldBuilder
{
    public const string GameWorldName = "GameWorld";
    public const int BoundaryObjectCount = 4 * (ZvC.MaxCoord + 1);

    /// <summary>The scene's object named "GameWorld", parent of all world objects.</summary>
    public static SceneObject? FindGameWorldObject(FrameLoop loop) => loop.Find(GameWorldName, includeInactive: true);

    /// <summary>
    /// Fills the holder's grid from the live game of the engine and returns the starship object (none when the
    /// templates have no starship or the ship's sector holds none). The main camera, when given, moves over
    /// the starship and keeps its own z.
    /// </summary>
    public static SceneObject? FillInSpace(Cvx cvx, PlaySceneTemplates templates, GameWorldHolder gworld, Camera? mainCamera = null)
    {
        ArgumentNullException.ThrowIfNull(cvx);
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(gworld);
        var loop = gworld.Loop;
        var parent = FindGameWorldObject(loop) ?? gworld.Owner;
        var game = cvx.game;
        SceneObject? starship = null;
        loop.Build(() =>
        {
            var made = templates.starshipTemplate is { } shipTemplate ? loop.Instantiate(shipTemplate, Vector3.Zero, parent) : null;
            FillGrid(loop, game, templates, gworld, parent, made);
            starship = gworld.ObjectAt(game.rsectorShip);
            gworld.starship = starship;
            PlaceBoundaryRing(gworld, game, templates);
        });
        if (starship is not null && mainCamera is not null)
        {
            // Where the camera's follower keeps it: over the ship, shifted by the follower's offset.
            var p = starship.Transform.Position + (mainCamera.Owner.GetComponent<Gui.CameraFollow>()?.offset ?? Vector3.Zero);
            mainCamera.Transform.Position = new Vector3(p.X, p.Y, mainCamera.Transform.Position.Z);
        }
        return starship;
    }

    /// <summary>
    /// Puts a new object of the sector level on the region sector, placed as the set-up places one, and returns it;
    /// none on a sector outside the region or without a template for the level.
    /// </summary>
    public static SceneObject? AddObject(GameWorldHolder gworld, PlaySceneTemplates templates, int stype, Coord rsector)
    {
        ArgumentNullException.ThrowIfNull(gworld);
        ArgumentNullException.ThrowIfNull(templates);
        if (!WorldPositions.InRegion(rsector.x, rsector.y))
        {
            return null;
        }
        var loop = gworld.Loop;
        var parent = FindGameWorldObject(loop) ?? gworld.Owner;
        SceneObject? obj = null;
        loop.Build(() =>
        {
            obj = MakeObject(loop, templates, parent, stype, rsector.x, rsector.y);
            if (obj is not null)
            {
                Place(obj, parent, stype, rsector.x, rsector.y, gworld.starship);
                gworld.SetObjectAt(rsector.x, rsector.y, obj);
            }
        });
        return obj;
    }

    /// <summary>The template for a sector level, or none.</summary>
    public static Template? ObjectTemplate(Game game, PlaySceneTemplates templates, int stype) => templates.ObjectTemplate(stype);

    /// <summary>One boundary object at (row, col), outside the grid; nothing without a boundary template.</summary>
    public static SceneObject? PlaceBoundaryObject(GameWorldHolder gworld, Game game, PlaySceneTemplates templates, int row, int col)
    {
        if (templates.boundaryTemplate is not { } template)
        {
            return null;
        }
        var loop = gworld.Loop;
        var parent = FindGameWorldObject(loop) ?? gworld.Owner;
        var boundary = loop.Instantiate(template, WorldPositions.WorldPoint(row, col), parent);
        boundary.Transform.LocalPosition = boundary.Transform.LocalPosition with { Z = 0f };
        boundary.Name = SectorName(SC.SectorLevel.SL_beyond1, row, col);
        if (boundary.GetComponent<SpaceObject>() is { } so)
        {
            so.PlaceAt(row, col);
            so.sectorType = SC.SectorLevel.SL_beyond1;
        }
        return boundary;
    }

    /// <summary>The object's name: the sector level's name, then " row-col" for all but the starship.</summary>
    public static string SectorName(int stype, int row, int col)
    {
        string name = stype >= 0 && stype < SC.SectorLevelNames.Length ? SC.SectorLevelNames[stype] : "?";
        return stype == SC.SectorLevel.SL_starship
            ? name
            : string.Create(CultureInfo.InvariantCulture, $"{name} {row}-{col}");
    }

    private static void FillGrid(FrameLoop loop, Game game, PlaySceneTemplates templates, GameWorldHolder gworld,
        SceneObject parent, SceneObject? starship)
    {
        int rows = Math.Min(ZvC.MaxCoord, game.region.GetLength(0));
        int cols = Math.Min(ZvC.MaxYCoord, game.region.GetLength(1));
        gworld.Clear();
        for (int r = 1; r <= rows; r++)
        {
            for (int c = 1; c <= cols; c++)
            {
                int stype = GameState.sectorLevel(game.region[r - 1, c - 1]);
                var obj = stype == SC.SectorLevel.SL_starship ? starship : MakeObject(loop, templates, parent, stype, r, c);
                if (obj is null)
                {
                    gworld.SetObjectAt(r, c, null);
                    continue;
                }
                Place(obj, parent, stype, r, c, starship);
                gworld.SetObjectAt(r, c, obj);
            }
        }
    }

    private static SceneObject? MakeObject(FrameLoop loop, PlaySceneTemplates templates, SceneObject parent, int stype, int r, int c) =>
        templates.ObjectTemplate(stype) is { } template ? loop.Instantiate(template, WorldPositions.WorldPoint(r, c), parent) : null;

    private static void Place(SceneObject obj, SceneObject parent, int stype, int r, int c, SceneObject? starship)
    {
        obj.SetParent(parent);
        float z = obj == starship ? 0f : obj.Transform.LocalPosition.Z;
        obj.Transform.LocalPosition = WorldPositions.WorldPoint(r, c, z);
        obj.Name = SectorName(stype, r, c);
        if (obj.GetComponent<SpaceObject>() is { } so)
        {
            so.PlaceAt(r, c);
            so.sectorType = stype;
            if (so is SpaceShip ship && obj != starship)
            {
                ship.autoRotateToward = starship;
            }
        }
    }

    private static void PlaceBoundaryRing(GameWorldHolder gworld, Game game, PlaySceneTemplates templates)
    {
        const int far = ZvC.MaxCoord + 1;
        for (int c = 0; c <= far; c++)
        {
            PlaceBoundaryObject(gworld, game, templates, 0, c);
            PlaceBoundaryObject(gworld, game, templates, far, c);
        }
        for (int r = 1; r <= ZvC.MaxCoord; r++)
        {
            PlaceBoundaryObject(gworld, game, templates, r, 0);
            PlaceBoundaryObject(gworld, game, templates, r, far);
        }
    }
}
