/*
 * Checks how the ship is placed and how it enters a quadrant, mostly in window mode. Placement has
 * to keep several records in step: the E letter on the 0-based region map, the quadrant and
 * sector, the region sector, and the window offset rsectorQ0, which is the ship's region sector
 * minus 5. The justin flag marks an entry into a quadrant. Each test starts from windowGame, with
 * the ship at region sector (14,25), and enterQuadrant adds collision handling and a rebuild of
 * the enemy list.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Region;

public class GameRegionShipTests : EngineTestBase
{
    private static Game windowGame()
    {
        var game = RegionScene.Create();
        // Scans once up front, so the lists and flags match the map before a test moves the ship.
        game.updateQDataAfterMove();
        return game;
    }

    [Fact]
    public void A_region_sector_move_across_a_quadrant_border_moves_the_letter_and_marks_the_entry()
    {
        var game = windowGame();

        game.positionShipRSector(new Coord(14, 25), new Coord(14, 31));

        Assert.Equal(C.Feature.IHDOT, game.region[13, 24]);
        Assert.Equal(C.Feature.IHE, game.region[13, 30]);
        // Column 31 is the first column of quadrant column 4, so the sector becomes (4,1).
        Assert.Equal((2, 4, 4, 1), (game.quadrant.x, game.quadrant.y, game.sector.x, game.sector.y));
        Assert.Equal((9, 26), (game.rsectorQ0.x, game.rsectorQ0.y));
        Assert.True(game.justin, "crossing into quadrant 2 - 4 is an entry");
    }

    [Fact]
    public void A_region_sector_move_given_the_records_own_position_field_keeps_its_target()
    {
        var game = windowGame();
        var start = new Coord(14, 25);
        Coord.set(game.rsectorShip, 15, 25);

        // The target is the very object the method updates, so its values must be taken before the
        // ship's record is written, or the move would lose its destination.
        game.positionShipRSector(start, game.rsectorShip);

        Assert.Equal((15, 25), (game.rsectorShip.x, game.rsectorShip.y));
        Assert.Equal(C.Feature.IHE, game.region[14, 24]);
        Assert.False(game.justin, "a move inside one quadrant is no entry");
    }

    [Fact]
    public void Placing_the_ship_within_its_quadrant_in_window_mode_is_no_entry()
    {
        var game = windowGame();

        game.positionShip(new Coord(2, 3), new Coord(4, 6));

        Assert.Equal((14, 26), (game.rsectorShip.x, game.rsectorShip.y));
        Assert.Equal(C.Feature.IHDOT, game.region[13, 24]);
        Assert.Equal(C.Feature.IHE, game.region[13, 25]);
        Assert.False(game.justin);
    }

    [Fact]
    public void Entering_at_a_taken_sector_deflects_the_ship_and_the_helm_reports_it()
    {
        var game = windowGame();
        // Region sector (3,43) is quadrant (1,5), sector (3,3), the exact spot requested below.
        FixedGame.setRegion(game, 3, 43, C.Feature.IHSTAR);
        FixedGame.setRegion(game, 6, 43, C.Feature.IHK);

        bool entered = game.enterQuadrant(game.quadrant, game.sector, new Coord(1, 5), new Coord(3, 3));

        Assert.True(entered);
        Assert.Equal((1, 5), (game.quadrant.x, game.quadrant.y));
        Assert.False(game.sector.x == 3 && game.sector.y == 3, "the ship must not land on the star");
        Assert.Equal(C.Feature.IHE, game.region[game.rsectorShip.x - 1, game.rsectorShip.y - 1]);
        Assert.Equal(C.Feature.IHDOT, game.region[13, 24]);
        Assert.Equal(C.Feature.IHE, game.quad[5, 5]);
        // The test does not fix where the ship is deflected to, so the message and the checks
        // after it are built from the landing sector.
        Assert.Equal("[Tamari] Our collision avoidance system has deflected us to Sector "
            + game.sector.x + " - " + game.sector.y, Console.Lines[^1]);
        Assert.Equal(1, game.nenhere);
        var enemy = new Coord(6 - game.rsectorQ0.x, 43 - game.rsectorQ0.y);
        Assert.Equal((enemy.x, enemy.y), (game.ks[1]!.x, game.ks[1]!.y));
        // The distance is measured from the window centre, because the window is drawn around the
        // final landing place and not the requested one.
        Assert.Equal(new Toolkit().distance(new Coord(5, 5), enemy), game.kdist[1]);
    }

    [Fact]
    public void Entering_a_full_quadrant_fails_and_leaves_the_ship_where_it_was()
    {
        var game = windowGame();
        for (int x = 1; x <= 10; x++)
        {
            for (int y = 41; y <= 50; y++)
            {
                // Rows 1 to 10 and columns 41 to 50 are the whole of quadrant (1,5), which leaves
                // no sector to deflect to.
                FixedGame.setRegion(game, x, y, C.Feature.IHSTAR);
            }
        }

        bool entered = game.enterQuadrant(game.quadrant, game.sector, new Coord(1, 5), new Coord(3, 3));

        Assert.False(entered);
        Assert.Equal((2, 3, 14, 25), (game.quadrant.x, game.quadrant.y, game.rsectorShip.x, game.rsectorShip.y));
        Assert.True(game.justin, "the attempt still counts as an entry");
        Assert.False(game.iqhere);
        // quad still shows the surroundings of the refused target, so after a failed entry it does
        // not match the ship's position.
        Assert.Equal(C.Feature.IHSTAR, game.quad[5, 5]);
    }

    [Fact]
    public void In_true_quadrant_mode_entry_distances_are_measured_from_the_landing_sector()
    {
        var game = windowGame();
        game.optionShipQuadrant = false;
        // Region sector (11,21) is sector (1,1) of the ship's own quadrant.
        FixedGame.setRegion(game, 11, 21, C.Feature.IHK);

        game.enterQuadrant(game.quadrant, game.sector, new Coord(2, 3), new Coord(4, 4));

        Assert.Equal(C.Feature.IHE, game.quad[4, 4]);
        // From the landing sector (4,4) the distance is the root of 9 + 9, about 4.24; from the
        // old sector (4,5) it would be 5.
        Assert.Equal(Math.Sqrt(18), game.kdist[1], 5);
        Assert.True(game.justin, "true-quadrant placement does not clear the entry mark");
    }
}
