/*
 * Checks the rebuild that turns the letters around the ship into enemy lists, object counts,
 * planet links and the ship's condition. RegionScene.Create supplies a game in window mode, Put
 * places a letter by window cell, and updateQDataAfterMove then rescans. Lists are 1-based and are
 * filled row by row before the enemies are sorted by distance from the ship at cell (5,5). One
 * test switches to true-quadrant mode, and the last class covers the older rebuild, which follows
 * different rules for bases and condition.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Region;

public class GameRegionScanTests : EngineTestBase
{
    [Fact]
    public void The_rebuild_lists_the_enemies_nearest_first_keeping_scan_order_for_equal_distances()
    {
        var game = RegionScene.Create();
        // This enemy and the one at (3,5) are both 2 away. It is placed first but scanned later,
        // so the expected order proves that ties follow the scan and not the placing.
        RegionScene.Put(game, 7, 5, C.Feature.IHK);
        RegionScene.Put(game, 5, 8, C.Feature.IHC);
        RegionScene.Put(game, 3, 5, C.Feature.IHK);
        RegionScene.Put(game, 5, 6, C.Feature.IHS);
        RegionScene.Put(game, 9, 9, C.Feature.IHR);

        game.updateQDataAfterMove();

        var cells = Enumerable.Range(1, game.nenhere).Select(k => (game.ks[k]!.x, game.ks[k]!.y)).ToArray();
        Assert.Equal([(5, 6), (3, 5), (7, 5), (5, 8), (9, 9)], cells);
        Assert.Equal([1.0, 2.0, 2.0, 3.0, Math.Round(Math.Sqrt(32), 5)], game.kdist[1..6].Select(d => Math.Round(d, 5)));
        // A rebuild sets the average distance equal to the current one, so no earlier average
        // survives it.
        Assert.Equal(game.kdist[1..6], game.kavgd[1..6]);
        // kahere includes the commander and the super-commander but not the second species, so 4
        // of the 5 enemies count there.
        Assert.Equal((5, 4, 1, 1, 1), (game.nenhere, game.kahere, game.c_here, game.s_here, game.irhere));
        Assert.True(game.comhere && game.ishere && game.iscate, "the commander and the super-commander are here");
        Assert.Equal(C.Condition.red, game.condition);
    }

    [Fact]
    public void Each_enemys_power_moves_with_it_through_the_sort()
    {
        var game = RegionScene.Create();
        RegionScene.Put(game, 1, 1, C.Feature.IHK);
        RegionScene.Put(game, 5, 6, C.Feature.IHK);
        // The index is the window offset (9,20) plus the cell, minus one because the cache is
        // 0-based.
        Game.RegionKpowerLevel[9 + 1 - 1, 20 + 1 - 1] = 111;
        Game.RegionKpowerLevel[9 + 5 - 1, 20 + 6 - 1] = 222;

        game.updateQDataAfterMove();

        // The scan meets (1,1) first, so slot 1 held 111 before the sort; distance and position
        // alone changing places would leave the wrong power here.
        Assert.Equal((5, 6, 222.0), (game.ks[1]!.x, game.ks[1]!.y, game.kpower[1]));
        Assert.Equal((1, 1, 111.0), (game.ks[2]!.x, game.ks[2]!.y, game.kpower[2]));
    }

    [Fact]
    public void With_one_enemy_and_the_thing_present_the_enemies_keep_their_scan_order()
    {
        var game = RegionScene.Create();
        RegionScene.Put(game, 1, 1, C.Feature.IHK);
        RegionScene.Put(game, 5, 6, C.Feature.IHQUEST);

        game.updateQDataAfterMove();

        Assert.True(game.iqhere, "the Thing is here");
        // The Thing at (5,6) is nearer but stays second, so with this mix slot 1 is not the
        // nearest entry.
        Assert.Equal((1, 1), (game.ks[1]!.x, game.ks[1]!.y));
        Assert.Equal((5, 6), (game.ks[2]!.x, game.ks[2]!.y));
    }

    [Fact]
    public void The_rebuild_counts_bases_stars_holes_and_planets_and_finds_the_planet_record_by_region_sector()
    {
        var game = RegionScene.Create();
        RegionScene.Put(game, 4, 4, C.Feature.IHB);
        RegionScene.Put(game, 2, 2, C.Feature.IHSTAR);
        RegionScene.Put(game, 2, 8, C.Feature.IHSTAR);
        RegionScene.Put(game, 8, 2, C.Feature.IHBLANK);
        RegionScene.Put(game, 6, 7, C.Feature.IHPC);
        RegionScene.Put(game, 9, 1, C.Feature.IHP);
        game.inplan = 2;
        // Records are matched by region sector. This one is cell (9,1), and record 2 is cell (6,7)
        // with a deliberately wrong sector that the rebuild must replace.
        game.state.planets[1] = new Planet { rsector = new Coord(9 + 9, 20 + 1), featureChar = C.Feature.IHP };
        game.state.planets[2] = new Planet { rsector = new Coord(9 + 6, 20 + 7), featureChar = C.Feature.IHPC, sector = new Coord(3, 3) };

        game.updateQDataAfterMove();

        Assert.Equal((1, 4, 4), (game.b_here, game.basePos.x, game.basePos.y));
        Assert.Equal(2, game.starshere);
        Assert.Equal([(2, 2), (2, 8)], new[] { game.state.starSector[1]!, game.state.starSector[2]! }.Select(c => (c.x, c.y)));
        Assert.Equal((1, 8, 2), (game.holeshere, game.state.holeSector[1]!.x, game.state.holeSector[1]!.y));
        Assert.Equal(2, game.planetshere);
        // Row 6 is scanned before row 9, so the first planet found is record 2 and the second is
        // record 1.
        Assert.Equal([2, 1], game.state.planetIndex[1..3]);
        // With two planets in view, plnet and iplnet keep the one scanned last.
        Assert.Equal((9, 1, 1), (game.plnet.x, game.plnet.y, game.iplnet));
        Assert.Equal((6, 7), (game.state.planets[2]!.sector.x, game.state.planets[2]!.sector.y));
        Assert.Equal(C.Condition.green, game.condition);
    }

    [Fact]
    public void A_planet_without_a_record_gets_index_minus_one()
    {
        var game = RegionScene.Create();
        RegionScene.Put(game, 6, 7, C.Feature.IHP);

        game.updateQDataAfterMove();

        // Code that uses these as an index into state.planets must check for -1 first.
        Assert.Equal((1, -1, -1), (game.planetshere, game.iplnet, game.state.planetIndex[1]));
    }

    [Fact]
    public void Only_second_species_enemies_in_view_make_the_neutral_zone()
    {
        var game = RegionScene.Create();
        RegionScene.Put(game, 2, 2, C.Feature.IHR);
        // The letters must be loaded into quad before the rebuild reads them; the two steps are
        // called separately here to see the return value.
        game.resetQuadArrayFromShip(game.rsectorQ0, null);

        bool result = game.recalculateQDataFromShip(null, game.centerQ);

        // The result is false exactly when this neutral zone appears, so false does not mean that
        // the rebuild failed.
        Assert.False(result, "the rebuild reports the neutral zone");
        Assert.True(game.neutz);
        Assert.Equal(C.Condition.red, game.condition);
    }

    [Theory]
    [InlineData(C.Condition.docked, 500, true, C.Condition.docked)]
    [InlineData(C.Condition.green, 500, true, C.Condition.yellow)]
    [InlineData(C.Condition.red, 1000, true, C.Condition.green)]
    [InlineData(C.Condition.green, 5000, false, C.Condition.dead)]
    public void Without_enemies_the_condition_follows_the_energy_and_docked_stays_docked(
        int before, double energy, bool alive, int expected)
    {
        var game = RegionScene.Create();
        game.condition = before;
        game.energy = energy;
        game.alive = alive;

        game.updateQDataAfterMove();

        Assert.Equal(expected, game.condition);
    }

    [Fact]
    public void In_true_quadrant_mode_the_rebuild_scans_all_hundred_cells_and_rolls_fresh_powers()
    {
        var game = FixedGame.Create();
        game.optionShipQuadrant = false;
        game.resetQuadArrayFromRegion(game.quadrant);
        // Cell (10,10) is the far corner, so a scan that stopped one row or column early would
        // miss this enemy.
        game.quad[10, 10] = C.Feature.IHK;
        game.quad[4, 5] = C.Feature.IHE;
        game.state.galaxy[2, 3]!.planet = 7;
        game.quad[1, 1] = C.Feature.IHP;
        // This is the cache entry for the same sector. True-quadrant mode must ignore it, rolling
        // 75 + 300 + 50 = 425 instead, and must leave it unchanged.
        Game.RegionKpowerLevel[19, 29] = 999;
        ScriptDraws(0.5f);

        game.recalculateQDataFromShip(null, game.sector);

        Assert.Equal((1, 10, 10), (game.nenhere, game.ks[1]!.x, game.ks[1]!.y));
        Assert.Equal(0.5 * 150 + 300 + 2 * 25, game.kpower[1]);
        // Distances are taken from the sector passed in, (4,5), and not from the window centre.
        Assert.Equal(Math.Sqrt(36 + 25), game.kdist[1], 5);
        Assert.Equal(999, Game.RegionKpowerLevel[19, 29]);
        // In this mode the planet index is copied from the galaxy cell rather than looked up by
        // region sector.
        Assert.Equal(7, game.iplnet);
    }
}

public class GameRegionOlderRebuildTests : EngineTestBase
{
    [Fact]
    public void The_older_rebuild_counts_enemies_stars_and_holes_but_no_base_and_takes_the_condition_from_the_galaxy()
    {
        var game = RegionScene.Create();
        RegionScene.Put(game, 3, 5, C.Feature.IHK);
        RegionScene.Put(game, 2, 2, C.Feature.IHSTAR);
        RegionScene.Put(game, 8, 8, C.Feature.IHBLANK);
        RegionScene.Put(game, 5, 6, C.Feature.IHB);
        game.updateQDataAfterMove();
        // Set after the first rebuild, so the 333 found below can only have been read by the older
        // one.
        Game.RegionKpowerLevel[game.rsectorQ0.x + 3 - 1, game.rsectorQ0.y + 5 - 1] = 333;
        // The galaxy count now disagrees with the enemy on the map, which shows that this rebuild
        // takes its condition from the galaxy: green, with one enemy listed.
        game.state.galaxy[game.quadrant.x, game.quadrant.y]!.karthans = 0;
        game.condition = C.Condition.red;

        Assert.True(game.recalculateQDataDEPRECATED(game.quadrant, game.sector));

        Assert.Equal((1, 1, 1, 1, 0), (game.nenhere, game.kahere, game.starshere, game.holeshere, game.b_here));
        Assert.Equal((3, 5, 333.0), (game.ks[1]!.x, game.ks[1]!.y, game.kpower[1]));
        Assert.Equal(C.Condition.green, game.condition);
    }

    [Fact]
    public void The_older_rebuild_refuses_a_supernova_quadrant_and_changes_nothing()
    {
        var game = RegionScene.Create();
        RegionScene.Put(game, 3, 5, C.Feature.IHK);
        game.updateQDataAfterMove();
        game.state.galaxy[game.quadrant.x, game.quadrant.y]!.supernova = true;
        // Added after the last scan, so nenhere would become 2 if the refused call had rebuilt
        // anything.
        RegionScene.Put(game, 4, 4, C.Feature.IHK);

        Assert.False(game.recalculateQDataDEPRECATED(game.quadrant, game.sector));
        Assert.Equal(1, game.nenhere);
    }
}
