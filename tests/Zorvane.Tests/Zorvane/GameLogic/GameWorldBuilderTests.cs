/*
 * Checks how GameWorldBuilder.FillInSpace turns the letters of a region into world objects, the
 * boundary ring and the camera position. The constructor creates the world object with its holder
 * and templates and a main camera; each test then builds a region, fills the world from it and
 * looks objects up through the holder's grid. Sectors are given as row and column counted from 1,
 * while world points have the column as x and 81 minus the row as y.
 */
using System.Numerics;
using corvex;
using Platform;
using starship;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.GameLogic;

public sealed class GameWorldBuilderTests : WorldTestBase
{
    private readonly GameWorldHolder holder;
    private readonly PlaySceneTemplates templates;
    private readonly Camera camera;

    public GameWorldBuilderTests()
    {
        var world = Loop.CreateObject(GameWorldBuilder.GameWorldName);
        holder = world.Add(new GameWorldHolder());
        templates = WorldTemplates.Fill(world.Add(new PlaySceneTemplates()));
        var cameraObject = Loop.CreateObject("Main Camera");
        // The depth of -10 must survive each fill, while x and y are start values that moving to
        // the ship replaces.
        cameraObject.Transform.LocalPosition = new Vector3(1f, 2f, -10f);
        camera = cameraObject.Add(new Camera { IsMain = true });
    }

    /// <summary>A region of empty space with the given letters at (row, column).</summary>
    private static Cvx Region(params (int Row, int Col, char Letter)[] letters)
    {
        var game = new Game();
        for (int r = 0; r < C.REGIONSIZE; r++)
        {
            for (int c = 0; c < C.REGIONSIZE; c++)
            {
                // Each cell is set to empty space first, so only the letters a test names can
                // produce objects.
                game.region[r, c] = C.Feature.IHDOT;
            }
        }
        foreach (var (row, col, letter) in letters)
        {
            game.region[row - 1, col - 1] = letter;
            if (letter == C.Feature.IHE)
            {
                // The engine keeps the ship's sector apart from the letter grid, so both must
                // agree, or the camera and the ship's object could refer to different places.
                Coord.set(game.rsectorShip, row, col);
            }
        }
        return new Cvx { game = game };
    }

    /// <summary>
    /// A missing object fails with its sector named, which a null reference in the loop over many
    /// sectors would not tell.
    /// </summary>
    private SpaceObject ObjectOn(int row, int col) =>
        holder.ObjectAt(row, col)?.GetComponent<SpaceObject>() ?? throw new Xunit.Sdk.XunitException($"no object on ({row}, {col})");

    [Fact]
    public void Each_drawn_letter_becomes_one_object_on_its_sector_with_its_level_and_name()
    {
        // The letters include the opposite corners (1, 1) and (80, 80), where an index that is off
        // by one would leave the grid.
        var cvx = Region((12, 34, '*'), (1, 1, ' '), (80, 80, 'B'), (5, 6, 'K'), (5, 7, 'S'), (5, 8, 'C'), (40, 40, 'E'),
            (20, 1, 'P'), (20, 2, '@'), (20, 3, 'Q'), (20, 4, 'q'), (20, 5, 'p'));
        var ship = GameWorldBuilder.FillInSpace(cvx, templates, holder, camera);
        Frame();

        var expected = new (int Row, int Col, int Level, string Name)[]
        {
            (12, 34, SC.SectorLevel.SL_star, "Star 12-34"), (1, 1, SC.SectorLevel.SL_hole, "Blackhole 1-1"),
            (80, 80, SC.SectorLevel.SL_b, "Base 80-80"), (5, 6, SC.SectorLevel.SL_k, "K 5-6"), (5, 7, SC.SectorLevel.SL_s, "S 5-7"),
            (5, 8, SC.SectorLevel.SL_c, "C 5-8"), (40, 40, SC.SectorLevel.SL_starship, "Starship"),
            (20, 1, SC.SectorLevel.SL_planet, "Planet 20-1"), (20, 2, SC.SectorLevel.SL_planet_inhabited, "Planet-I 20-2"),
            (20, 3, SC.SectorLevel.SL_alien_planet, "Alien World 20-3"), (20, 4, SC.SectorLevel.SL_planet_with_beacon, "Planet B 20-4"),
            (20, 5, SC.SectorLevel.SL_planet_with_crystals, "Planet C 20-5"),
        };
        foreach (var (row, col, level, name) in expected)
        {
            var so = ObjectOn(row, col);
            Assert.Equal(level, so.sectorType);
            Assert.Equal(name, so.Owner.Name);
            Assert.True(so.gamePos.x == row && so.gamePos.y == col, $"{name} has gamePos ({so.gamePos.x}, {so.gamePos.y})");
            // For example, the star on row 12, column 34 stands at x = 34 and y = 81 - 12 = 69.
            Assert.Equal((col, 81f - row), (so.ux, so.uy));
            Assert.Equal(new Vector2(col, 81 - row), new Vector2(so.Owner.Position.X, so.Owner.Position.Y));
        }
        // Counting the filled grid entries catches extra objects on sectors that the list above
        // does not visit.
        Assert.Equal(expected.Length, holder.spaceObjects.Cast<SceneObject?>().Count(o => o is not null));
        Assert.Same(ship, holder.starship);
        Assert.IsType<Starship>(ObjectOn(40, 40));
        Assert.IsType<AlienWorld>(ObjectOn(20, 3));
        Assert.IsType<BeaconPlanet>(ObjectOn(20, 4));
        Assert.IsType<Starbase>(ObjectOn(80, 80));
        // Enemy ships turn toward the starship, so the builder has to link them to the very object
        // it returned, whatever the order of the letters.
        Assert.Same(ship, ((SpaceShip)ObjectOn(5, 6)).autoRotateToward);
    }

    [Fact]
    public void Letters_without_a_template_leave_their_sector_empty()
    {
        var cvx = Region((3, 3, 'R'), (3, 4, 'T'), (3, 5, '#'), (3, 6, '.'), (3, 7, 'F'), (10, 10, 'E'));
        GameWorldBuilder.FillInSpace(cvx, templates, holder, camera);
        for (int col = 3; col <= 7; col++)
        {
            Assert.Null(holder.ObjectAt(3, col));
        }
        // The ship is drawn, which shows that the fill ran and that the empty sectors above are
        // not the result of a builder that did nothing.
        Assert.NotNull(holder.ObjectAt(10, 10));
    }

    [Fact]
    public void The_boundary_ring_has_324_objects_around_the_region_and_none_of_them_is_in_the_grid()
    {
        GameWorldBuilder.FillInSpace(Region((10, 10, 'E')), templates, holder, camera);
        // The ring is not in the grid, so it is found among the world object's children by its
        // sector level.
        var ring = Loop.Find(GameWorldBuilder.GameWorldName)!.Children
            .Select(o => o.GetComponent<SpaceObject>())
            .Where(so => so?.sectorType == SC.SectorLevel.SL_beyond1)
            .Select(so => so!)
            .ToList();

        Assert.Equal(GameWorldBuilder.BoundaryObjectCount, ring.Count);
        // A square of 82 by 82 around the 80 by 80 region leaves 6724 - 6400 = 324 places;
        // counting distinct positions shows that no corner is placed twice.
        Assert.Equal(324, ring.Select(so => (so.gamePos.x, so.gamePos.y)).Distinct().Count());
        Assert.All(ring, so => Assert.True(so.gamePos.x is 0 or 81 || so.gamePos.y is 0 or 81,
            $"{so.Owner.Name} is not on the ring"));
        Assert.Contains(ring, so => so.Owner.Name == "Beyond 0-0");
        // Row 81, column 81 is the point x = 81, y = 81 - 81 = 0.
        Assert.Contains(ring, so => so.Owner.Name == "Beyond 81-81" && so.Owner.Position == new Vector3(81f, 0f, 0f));
        // Row 0 and column 81 lie outside the grid, and the lookup must answer null there instead
        // of throwing or returning a ring object.
        Assert.Null(holder.ObjectAt(new Coord(0, 5)));
        Assert.Null(holder.ObjectAt(new Coord(5, 81)));
    }

    [Fact]
    public void Without_a_boundary_template_the_ring_is_left_out()
    {
        templates.boundaryTemplate = null;
        GameWorldBuilder.FillInSpace(Region((10, 10, 'E')), templates, holder, camera);
        // The starship is the region's only letter, so it must be the only space object left when
        // the ring is missing.
        Assert.Single(Loop.Find(GameWorldBuilder.GameWorldName)!.Children, o => o.GetComponent<SpaceObject>() is not null);
    }

    [Fact]
    public void The_main_camera_moves_over_the_starship_by_its_followers_offset_and_keeps_its_depth()
    {
        var ship = GameWorldBuilder.FillInSpace(Region((30, 70, 'E')), templates, holder, camera);
        Assert.NotNull(ship);
        // Sector (30, 70) gives x = 70 and y = 81 - 30 = 51, with the depth still at -10.
        Assert.Equal(new Vector3(70f, 51f, -10f), camera.Transform.Position);

        // A rebuilt region (a long-range move) keeps the view where the follower holds it.
        camera.Owner.Add(new CameraFollow { offset = new Vector3(-0.5f, -1.25f, 0f) });
        GameWorldBuilder.FillInSpace(Region((20, 10, 'E')), templates, holder, camera);
        // The ship's point is now (10, 61), and the follower's offset moves the view to (9.5,
        // 59.75).
        Assert.Equal(new Vector3(10f - 0.5f, 61f - 1.25f, -10f), camera.Transform.Position);
    }

    [Fact]
    public void A_new_missions_region_becomes_one_object_per_drawn_letter()
    {
        var gstate = GameState.getInstance();
        DemoMission.Start(gstate, 2);
        var game = gstate.getCvxObject().game;
        GameWorldBuilder.FillInSpace(gstate.getCvxObject(), templates, holder, camera);

        var lettersPerLevel = new Dictionary<int, int>();
        var objectsPerLevel = new Dictionary<int, int>();
        for (int r = 1; r <= 80; r++)
        {
            for (int c = 1; c <= 80; c++)
            {
                // Expected counts come from the engine's letters and actual ones from the grid,
                // and both are taken in one pass so that each object is also checked against its
                // own sector.
                int level = GameState.sectorLevel(game.region[r - 1, c - 1]);
                // A level without a template yields no object, so its letters must stay out of the
                // expected count.
                if (templates.ObjectTemplate(level) is not null)
                {
                    lettersPerLevel[level] = lettersPerLevel.GetValueOrDefault(level) + 1;
                }
                if (holder.ObjectAt(r, c)?.GetComponent<SpaceObject>() is { } so)
                {
                    Assert.True(so.gamePos.x == r && so.gamePos.y == c, $"{so.Owner.Name} stands in the grid at ({r}, {c})");
                    objectsPerLevel[so.sectorType] = objectsPerLevel.GetValueOrDefault(so.sectorType) + 1;
                }
            }
        }
        // A dictionary promises no order, so both are sorted by level before they are compared.
        Assert.Equal(lettersPerLevel.OrderBy(p => p.Key), objectsPerLevel.OrderBy(p => p.Key));
        Assert.Equal(1, objectsPerLevel[SC.SectorLevel.SL_starship]);
        // Without this, a region lacking stars would let the comparison pass while testing very
        // little.
        Assert.True(lettersPerLevel.GetValueOrDefault(SC.SectorLevel.SL_star) > 0, "a level 2 region should hold stars");
        Assert.Same(holder.ObjectAt(game.rsectorShip), holder.starship);
    }
}
