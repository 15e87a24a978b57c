/*
 * Checks how enemy power is rolled, cached and carried along when enemies move. Three coordinate
 * systems meet here: quadrant with sector, the region sector from 1 to 80, and the window cell,
 * which is the region sector minus rsectorQ0. The cache Game.RegionKpowerLevel is static and
 * 0-based, so region sector (11,22) lives at [10,21]. Commanders and the super-commander also keep
 * their power in the game state, from which the cache can be refilled after a resume. ScriptDraws
 * fixes the random numbers, so the expected powers can be worked out exactly.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Region;

public class GameRegionPowerTests : EngineTestBase
{
    [Theory]
    [InlineData(C.Feature.IHK, 0.5 * 150 + 300 + 3 * 25, 450 + 3 * 25)]
    [InlineData(C.Feature.IHC, 0.5 * 400 + 950 + 3 * 50, 1350 + 3 * 50)]
    [InlineData(C.Feature.IHR, 0.5 * 400 + 450 + 3 * 50, 850 + 3 * 50)]
    [InlineData(C.Feature.IHS, 0.5 * 400 + 1175 + 3 * 125, 1575 + 3 * 125)]
    [InlineData(C.Feature.IHQUEST, 0.5 * 6000 + 500 + 3 * 250, 0)]
    [InlineData(C.Feature.IHB, 0, 0)]
    public void Enemy_powers_roll_from_a_base_a_random_part_and_the_skill(char letter, double rolled, double maximum)
    {
        var game = FixedGame.Create();
        game.skill = 3;
        ScriptDraws(0.5f);

        Assert.Equal(rolled, game.initialPowerLevelForEnemyShip(letter));
        Assert.Equal(maximum, game.maxKpower(letter));
    }

    [Fact]
    public void An_unseen_enemy_is_rolled_once_and_then_keeps_its_cached_power()
    {
        var game = FixedGame.Create();
        // Two different draws are scripted so that a second roll would show: the first gives
        // 387.5, while the second would give 462.5.
        ScriptDraws(0.25f, 0.75f);

        double first = game.setOrResetPowerLevel(game.rsectorQ0, new Coord(2, 2), C.Feature.IHK);
        double again = game.setOrResetPowerLevel(game.rsectorQ0, new Coord(2, 2), C.Feature.IHK);

        Assert.Equal(0.25 * 150 + 300 + 50, first);
        Assert.Equal(first, again);
        // Window cell (2,2) plus the offset (9,20) is region sector (11,22), so both ways of
        // addressing must reach one cache entry.
        Assert.Equal(first, game.regionKpowerAtR(new Coord(11, 22)));
    }

    [Fact]
    public void A_commanders_power_is_mirrored_into_the_galaxy_state_and_a_lost_power_is_cached_as_zero()
    {
        var game = commanderGame();

        game.setKpowerLevel(1, 1234, C.Feature.IHC);
        Assert.Equal(1234, game.state.kcmdrPower[1]);
        Assert.Equal(1234, Game.RegionKpowerLevel[10, 21]);

        // A negative power stays in kpower, but the cache and the commander record are held at
        // zero or above.
        game.setKpowerLevel(1, -5, C.Feature.IHC);
        Assert.Equal(-5, game.kpower[1]);
        Assert.Equal(0, Game.RegionKpowerLevel[10, 21]);
        Assert.Equal(0, game.state.kcmdrPower[1]);
    }

    [Fact]
    public void A_resumed_game_refills_only_the_commanders_and_the_super_commanders_powers()
    {
        var game = commanderGame();
        game.state.kcmdrPower[1] = 1400;
        Coord.set(game.state.kscmdr, 8, 8);
        Coord.set(game.state.kscmdrSector, 10, 10);
        game.state.kscmdrPower = 1800;
        // This entry belongs to no commander, so the refill must drop it; an ordinary enemy's
        // power does not outlive a resume.
        Game.RegionKpowerLevel[40, 40] = 400;

        game.resetCachedKpowerForCS(true);

        Assert.Equal(1400, Game.RegionKpowerLevel[10, 21]);
        // Quadrant (8,8), sector (10,10) is region sector (80,80), the last entry of the cache.
        Assert.Equal(1800, Game.RegionKpowerLevel[79, 79]);
        Assert.Equal(0, Game.RegionKpowerLevel[40, 40]);
    }

    [Fact]
    public void An_enemy_crossing_a_quadrant_border_carries_its_power_and_one_galaxy_count()
    {
        var game = FixedGame.Create();
        game.state.galaxy[2, 3]!.karthans = 1;
        // Region sector (20,30) is the last sector of quadrant (2,3), so one step down to row 21
        // enters quadrant (3,3).
        Game.RegionKpowerLevel[19, 29] = 380;

        game.updateGameStateForKMove(C.Feature.IHK, new Coord(20, 30), new Coord(21, 30));

        Assert.Equal((0, 1), (game.state.galaxy[2, 3]!.karthans, game.state.galaxy[3, 3]!.karthans));
        Assert.Equal((0.0, 380.0), (Game.RegionKpowerLevel[19, 29], Game.RegionKpowerLevel[20, 29]));

        // Both ends of this move lie in quadrant (2,3), whose count is already 0; it must neither
        // go negative nor cause a warning.
        game.updateGameStateForKMove(C.Feature.IHK, new Coord(20, 30), new Coord(11, 30));
        Assert.Equal(0, game.state.galaxy[2, 3]!.karthans);
        Assert.Empty(Console.Warnings);
    }

    [Fact]
    public void An_enemy_moving_inside_its_quadrant_or_onto_its_own_sector_changes_no_count_and_keeps_its_power()
    {
        var game = FixedGame.Create();
        game.state.galaxy[2, 3]!.karthans = 2;
        Game.RegionKpowerLevel[14, 24] = 380;

        // Source and target are the same cell: writing the power and then clearing the source
        // would erase it, and the next move would carry 0 instead of 380.
        game.updateGameStateForKMoveQS(C.Feature.IHK, new Coord(6, 5), new Coord(6, 5));
        game.updateGameStateForKMoveQS(C.Feature.IHK, new Coord(6, 5), new Coord(7, 6));

        Assert.Equal(2, game.state.galaxy[2, 3]!.karthans);
        Assert.Equal((0.0, 380.0), (Game.RegionKpowerLevel[14, 24], Game.RegionKpowerLevel[15, 25]));
    }

    [Fact]
    public void A_moving_commander_takes_its_record_along_and_an_untracked_one_is_reported()
    {
        var game = commanderGame();
        Game.RegionKpowerLevel[10, 21] = 1300;

        game.updateGameStateForKMove(C.Feature.IHC, new Coord(11, 22), new Coord(21, 22));
        // No commander record matches (50,50), so this call may only warn and must leave commander
        // 1 alone.
        game.updateGameStateForKMove(C.Feature.IHC, new Coord(50, 50), new Coord(50, 51));

        // Region sector (21,22) splits into quadrant (3,3) and sector (1,2).
        Assert.Equal((3, 3), (game.state.kcmdr[1]!.x, game.state.kcmdr[1]!.y));
        Assert.Equal((1, 2), (game.state.kcmdrSector[1]!.x, game.state.kcmdrSector[1]!.y));
        Assert.Equal(1300, game.state.kcmdrPower[1]);
        Assert.Equal(["Unable to track Commander (C).  1: RSector 50 - 50 2: RSector 50 - 51"], Console.Warnings);
    }

    [Fact]
    public void A_move_out_of_an_invalid_quadrant_is_reported_and_the_move_stands()
    {
        var game = FixedGame.Create();

        // Row 95 falls in quadrant row 10, beyond the 8 that exist, so there is no count to lower.
        game.updateGameStateForKMove(C.Feature.IHK, new Coord(95, 5), new Coord(80, 5));

        Assert.Equal(["Unable to change state to show k move out of quad q1.  1: Quadrant 10 - 1 2: RSector 95 - 5"],
            Console.Warnings);
        // The target quadrant is still raised by one, so the move is not rolled back when its
        // source is invalid.
        Assert.Equal(1, game.state.galaxy[8, 1]!.karthans);
    }

    [Fact]
    public void The_debug_listing_shows_the_powers_here_and_every_cached_power()
    {
        var game = FixedGame.Create();
        game.kahere = 1;
        game.ks[1] = new Coord(3, 4);
        game.kpower[1] = 412.5;
        // This is the same enemy as slot 1, since cell (3,4) plus (9,20) is region sector (12,24),
        // and so it is listed in both sections.
        Game.RegionKpowerLevel[11, 23] = 412.5;
        FixedGame.setRegion(game, 12, 24, C.Feature.IHK);

        game.showKpowerLevels();

        Assert.Equal(["Enemy power levels ...", "", "  Sector 3 - 4 p: 412.5", "Enemy power levels (cached)...", "",
            "  K, RSector 12 - 24 412.5"], Console.Lines);
    }

    [Fact]
    public void The_debug_listing_of_cached_powers_runs_row_by_row_from_corner_to_corner()
    {
        var game = FixedGame.Create();
        // The entries are written out of order, so the listing's order must come from the scan;
        // the -5 entry must not be printed.
        Game.RegionKpowerLevel[79, 79] = 3;
        Game.RegionKpowerLevel[1, 0] = 2;
        Game.RegionKpowerLevel[0, 79] = 1.5;
        Game.RegionKpowerLevel[0, 0] = 1;
        Game.RegionKpowerLevel[40, 40] = -5;

        game.showKpowerLevels();

        // The letter is read from the region map, hence the dot where a power is cached but no
        // enemy stands.
        Assert.Equal(["Enemy power levels ...", "", "Enemy power levels (cached)...", "",
            "  ., RSector 1 - 1 1", "  ., RSector 1 - 80 1.5", "  ., RSector 2 - 1 2", "  ., RSector 80 - 80 3"], Console.Lines);
    }

    /// <summary>Commander 1 at quadrant (2,3) sector (1,2): region sector (11,22), window cell (2,2).</summary>
    private static Game commanderGame()
    {
        var game = FixedGame.Create();
        game.state.kcmdr[1] = new Coord(2, 3);
        game.state.kcmdrSector[1] = new Coord(1, 2);
        game.ks[1] = new Coord(2, 2);
        return game;
    }
}
