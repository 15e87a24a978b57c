/*
 * Checks how Game fills its working grid quad from the 80 by 80 region, and how setFeature writes
 * a change back. Region sectors count from 1 while the array starts at 0, so sector (r,c) sits at
 * region[r - 1, c - 1]. In window mode a cell is the region sector minus rsectorQ0; in
 * true-quadrant mode the grid holds one 10 by 10 quadrant.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Region;

public class GameRegionTests : EngineTestBase
{
    [Fact]
    public void A_ship_at_the_region_corner_sees_beyond_marks_and_the_window_edge_around_it()
    {
        var game = FixedGame.Create();
        game.region[0, 0] = C.Feature.IHE;
        Coord.set(game.rsectorShip, 1, 1);

        game.updateQDataAfterMove();

        // The origin is the ship's sector minus 5, which puts the ship on cell (5,5): 1 - 5 = -4.
        Assert.Equal((-4, -4), (game.rsectorQ0.x, game.rsectorQ0.y));
        Assert.Equal(C.Feature.IHE, game.quad[5, 5]);
        for (int i = 1; i <= 10; i++)
        {
            for (int j = 1; j <= 10; j++)
            {
                // Cell i is region sector i - 4 here, so indexes 1 to 4 lie off the region. Index
                // 10 is tested first because it holds IHMATER0 even where the other index is off
                // the region.
                char expected = i == 10 || j == 10 ? C.Feature.IHMATER0
                    : i <= 4 || j <= 4 ? C.Feature.IHBEYOND
                    : i == 5 && j == 5 ? C.Feature.IHE
                    : C.Feature.IHDOT;
                Assert.True(expected == game.quad[i, j], $"window cell ({i},{j}) shows '{game.quad[i, j]}', not '{expected}'");
            }
        }
    }

    [Fact]
    public void A_true_quadrant_outside_the_region_shows_the_boundary_ring_and_beyond_marks()
    {
        var game = FixedGame.Create();

        // Quadrant (0,1) covers region rows -9 to 0: grid row 10 is row 0, the ring, and row 9 is
        // row -1, past it.
        game.resetQuadArrayFromRegion(new Coord(0, 1));

        for (int j = 1; j <= 10; j++)
        {
            Assert.Equal(C.Feature.IHBEYOND1, game.quad[10, j]);
            Assert.Equal(C.Feature.IHBEYOND, game.quad[9, j]);
        }
    }

    [Fact]
    public void A_true_quadrant_load_copies_its_hundred_region_cells()
    {
        var game = FixedGame.Create();
        // Quadrant (8,1) spans region rows 71 to 80 and columns 1 to 10, so these two sectors are
        // its opposite corners.
        FixedGame.setRegion(game, 71, 1, C.Feature.IHSTAR);
        FixedGame.setRegion(game, 80, 10, C.Feature.IHB);

        game.resetQuadArrayFromTrueQuadrant(new Coord(8, 1));

        Assert.Equal(C.Feature.IHSTAR, game.quad[1, 1]);
        Assert.Equal(C.Feature.IHB, game.quad[10, 10]);
        Assert.Equal(C.Feature.IHDOT, game.quad[5, 5]);
    }

    [Fact]
    public void In_window_mode_a_feature_goes_into_both_grids_and_one_outside_the_window_into_the_region_only()
    {
        var game = FixedGame.Create();

        game.setFeature(new Coord(2, 3), C.Feature.IHK);
        game.setFeature(new Coord(0, 5), C.Feature.IHSTAR);

        Assert.Equal(C.Feature.IHK, game.quad[2, 3]);
        // The fixture's window origin is (9,20), so cell (2,3) is region sector (11,23), stored at
        // [10,22].
        Assert.Equal(C.Feature.IHK, game.region[9 + 2 - 1, 20 + 3 - 1]);
        Assert.Equal(C.Feature.IHSTAR, game.region[9 - 1, 20 + 5 - 1]);
        Assert.Equal('\0', game.quad[0, 5]);
    }

    [Fact]
    public void In_true_quadrant_mode_a_feature_goes_into_the_ships_quadrant_of_the_region()
    {
        var game = FixedGame.Create();
        game.optionShipQuadrant = false;

        game.setFeature(new Coord(10, 1), C.Feature.IHB);

        Assert.Equal(C.Feature.IHB, game.quad[10, 1]);
        // The ship is in quadrant (2,3), so cell (10,1) is region sector (20,21), stored at
        // [19,20].
        Assert.Equal(C.Feature.IHB, game.region[(2 - 1) * 10 + 10 - 1, (3 - 1) * 10 + 1 - 1]);
    }

    [Theory]
    [InlineData(0, 5, true)]
    [InlineData(81, 81, true)]
    [InlineData(5, 81, true)]
    [InlineData(1, 1, false)]
    [InlineData(80, 80, false)]
    [InlineData(-1, 5, false)]
    [InlineData(82, 3, false)]
    public void The_boundary_ring_is_the_row_and_column_just_outside_the_region(int x, int y, bool onRing)
    {
        var game = new Game();

        Assert.Equal(onRing, game.sectorAtRegionBoundary(new Coord(x, y)));
        Assert.Equal(onRing, game.sectorAtRegionBoundary(new Coord(x, y), C.REGIONSIZE));
    }
}
