/*
 * Checks how an enemy leaves the ship's surroundings. With the region map, tryexitShipQuadrant
 * moves it one step out of the window to the next region sector; without the map, tryexit and
 * tryexitStandard move it from the ten-by-ten quadrant into the neighbouring one. The methods
 * return true when the enemy has left, and the tests then check that grids, counts and leader
 * records agree.
 */
using corvex;
using Corvex.Tests.Support;
using static Corvex.Tests.Support.EnemyScene;

namespace Corvex.Tests.Rules;

public class AIEscapeTests : EngineTestBase
{
    private readonly Game game = Create();

    /// <summary>
    /// Running away (irun) overrides two reasons to stay: a power of 1200 and, for a commander,
    /// standing in the quadrant of the attacked base. An ordinary enemy of 900 leaves during that
    /// attack even without it, while a Velusian, IHR, stays in both cases.
    /// </summary>
    [Theory]
    [InlineData(C.Feature.IHR, 300, false, false, false)]
    [InlineData(C.Feature.IHR, 300, true, false, false)]
    [InlineData(C.Feature.IHK, 1200, false, false, false)]
    [InlineData(C.Feature.IHK, 1200, true, false, true)]
    [InlineData(C.Feature.IHC, 900, false, true, false)]
    [InlineData(C.Feature.IHC, 900, true, true, true)]
    [InlineData(C.Feature.IHK, 900, false, true, true)]
    [InlineData(C.Feature.IHC, 900, false, false, true)]
    public void An_enemy_leaves_the_window_unless_it_is_a_velusian_too_strong_or_holding_an_attacked_base(
        char letter, double power, bool irun, bool baseUnderAttackHere, bool leaves)
    {
        PutInWindow(game, 5, 9, letter, power);
        Rebuild(game);
        if (baseUnderAttackHere)
        {
            Coord.set(game.battle, game.quadrant);
        }

        bool left = game.getAI().tryexitShipQuadrant(new Coord(5, 10), letter, new Coord(5, 9), 1, irun, false);

        Assert.Equal(leaves, left);
        // The window starts 11 rows and 21 columns into the region, so window sector (5,9) is
        // region sector (16,30). The step to (5,10) ends at (16,31), in the first column of
        // quadrant (2,4).
        Assert.Equal(leaves ? C.Feature.IHDOT : letter, RegionAt(game, 16, 30));
        Assert.Equal(leaves ? letter : C.Feature.IHDOT, RegionAt(game, 16, 31));
        Assert.Equal(leaves ? 1 : 0, KarthansIn(game, 2, 4));
    }

    [Fact]
    public void An_enemy_does_not_leave_for_an_occupied_sector_or_beyond_the_region()
    {
        PutInWindow(game, 5, 9, C.Feature.IHK, 300);
        FixedGame.setRegion(game, 16, 31, C.Feature.IHSTAR);
        Rebuild(game);
        var ai = game.getAI();

        Assert.False(ai.tryexitShipQuadrant(new Coord(5, 10), C.Feature.IHK, new Coord(5, 9), 1, true, false));
        // Window column 60 is region column 81, one past the last.
        Assert.False(ai.tryexitShipQuadrant(new Coord(5, 60), C.Feature.IHK, new Coord(5, 9), 1, true, false));
        Assert.Equal(C.Feature.IHK, RegionAt(game, 16, 30));
        Assert.Empty(Console.Responses);
    }

    [Fact]
    public void Outside_the_region_map_a_commander_escapes_to_the_neighbouring_quadrant_and_its_records_follow()
    {
        Game classic = EnemyScene.ClassicQuadrant();
        var ai = classic.getAI();

        bool left = ai.tryexit(new Coord(3, 11), C.Feature.IHC, new Coord(3, 10), 1, false, true);

        Assert.True(left);
        Assert.Equal(C.Feature.IHDOT, classic.quad[3, 10]);
        Assert.Equal((1, 1), (classic.nenhere, classic.kahere));
        // The commander held slot 1, so the remaining enemy moves down into it, and its position
        // and its power of 300 must move together.
        Assert.Equal((7, 2), (classic.ks[1]!.x, classic.ks[1]!.y));
        Assert.Equal(300, classic.kpower[1]);
        Assert.Equal((1, 1), (KarthansIn(classic, 2, 3), KarthansIn(classic, 2, 4)));
        Assert.Equal((2, 4), (classic.state.kcmdr[1]!.x, classic.state.kcmdr[1]!.y));
        Assert.False(classic.comhere, "the commander has left the quadrant");
        Assert.Contains("***Commander at Sector 3 - 10 escapes to Quadrant 2 - 4 (and regains strength).",
            Console.Transcript);
    }

    [Fact]
    public void Outside_the_region_map_the_super_commander_escapes_and_drops_its_attack()
    {
        Game classic = EnemyScene.ClassicQuadrantWithAttackingSuperCommander();

        bool left = classic.getAI().tryexitStandard(new Coord(11, 3), C.Feature.IHS, 1, false, false);

        Assert.True(left);
        // Row 11 lies past the ten rows of quadrant (2,3), so the exit leads down into (3,3).
        Assert.Equal((3, 3), (classic.state.kscmdr.x, classic.state.kscmdr.y));
        Assert.False(classic.ishere || classic.iscate, "the super-commander is no longer here");
        Assert.Equal(0, classic.isatb);
        Assert.False(classic.isScheduled(Event.FSCDBAS));
        // Leaving cancels the destruction of the base and schedules the next move 0.2777 stardates
        // after 100.
        Assert.Equal(100.2777, classic.scheduled(Event.FSCMOVE), 9);
    }

    [Fact]
    public void Outside_the_region_map_a_commander_does_not_join_another_commander_nor_enter_a_crowded_quadrant()
    {
        Game classic = EnemyScene.ClassicQuadrant();
        classic.state.kcmdr[2] = new Coord(2, 4);
        classic.state.remcom = 2;
        var ai = classic.getAI();

        Assert.False(ai.tryexitStandard(new Coord(3, 11), C.Feature.IHC, 1, false, false));
        // The refused call has left the commander in place, so the same game can try again.
        // Running away lifts the ban on joining another commander, but not the limit of MAXKAQUAD
        // enemies tested below.
        Assert.True(ai.tryexitStandard(new Coord(3, 11), C.Feature.IHC, 1, true, false));

        Game crowded = EnemyScene.ClassicQuadrant();
        crowded.state.galaxy[2, 4]!.karthans = C.MAXKAQUAD;
        Assert.False(crowded.getAI().tryexitStandard(new Coord(3, 11), C.Feature.IHC, 1, true, false));
    }

    [Fact]
    public void With_the_region_map_the_classic_escape_is_never_taken()
    {
        PutInWindow(game, 5, 9, C.Feature.IHK, 300);
        Rebuild(game);

        Assert.False(game.getAI().tryexitStandard(new Coord(5, 11), C.Feature.IHK, 1, true, false));
    }
}
