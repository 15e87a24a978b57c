/*
 * Checks how enemies beyond the ship's window approach it across the region map. tryToMoveCloser
 * writes an empty neighbouring sector into its output coordinate, and movekarthsLongRange scans
 * the area around the ship, decides whether an enemy approaches, and carries its letter, power and
 * records along. Region sectors count from one, while the power array is indexed from zero.
 */
using corvex;
using Corvex.Tests.Support;
using static Corvex.Tests.Support.EnemyScene;

namespace Corvex.Tests.Rules;

public class AILongRangeTests : EngineTestBase
{
    private readonly Game game = Create();

    // The ship is at region sector (16,26); blocked cells hold a star.
    [Theory]
    [InlineData(10, 20, "", 11, 21)]
    [InlineData(10, 20, "11,21", 11, 20)]
    [InlineData(10, 20, "11,21 11,20", 10, 21)]
    [InlineData(16, 20, "", 15, 21)]
    [InlineData(20, 20, "", 19, 21)]
    [InlineData(10, 30, "", 11, 30)]
    [InlineData(10, 30, "11,30", 11, 29)]
    [InlineData(16, 30, "", 17, 30)]
    [InlineData(20, 30, "", 19, 29)]
    [InlineData(20, 30, "19,29", 19, 30)]
    [InlineData(20, 30, "19,29 19,30", 20, 29)]
    public void One_step_closer_is_the_first_empty_of_three_candidates_by_the_side_of_the_ship(
        int x, int y, string blocked, int toX, int toY)
    {
        foreach (string cell in blocked.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] xy = cell.Split(',');
            FixedGame.setRegion(game, int.Parse(xy[0]), int.Parse(xy[1]), C.Feature.IHSTAR);
        }
        var rc2 = new Coord();

        bool found = game.getAI().tryToMoveCloser(C.Feature.IHK, new Coord(x, y), rc2);

        Assert.True(found);
        Assert.Equal((toX, toY), (rc2.x, rc2.y));
    }

    [Fact]
    public void With_all_three_candidates_blocked_there_is_no_step_and_the_last_candidate_is_left()
    {
        var rc2 = new Coord();
        FixedGame.setRegion(game, 2, 80, C.Feature.IHSTAR);
        FixedGame.setRegion(game, 2, 79, C.Feature.IHB);
        FixedGame.setRegion(game, 1, 79, C.Feature.IHK);

        // The candidates for (1,80) are (2,80), (2,79) and (1,79), all filled above. The output
        // coordinate is overwritten even on failure, so a caller has to go by the returned value.
        bool found = game.getAI().tryToMoveCloser(C.Feature.IHK, new Coord(1, 80), rc2);

        Assert.False(found);
        Assert.Equal((1, 79), (rc2.x, rc2.y));
    }

    [Fact]
    public void An_enemy_that_stepped_into_a_cell_is_not_moved_again_when_the_scan_reaches_it()
    {
        PutEnemy(game, 9, 26, C.Feature.IHK, 300);

        game.getAI().movekarthsLongRange(C.SHIP_QUADRANT_LR_SCAN_SIZE);

        // The scan reaches row 10 after moving the enemy there from row 9; a second step would
        // have put it at (11,26).
        Assert.Equal(C.Feature.IHK, RegionAt(game, 10, 26));
        Assert.Equal(
            [Response.RT_enemy_moves_before_attack, Response.RT_scan_update, Response.RT_scan_update],
            Console.ResponseTypes);
        Assert.Equal("9,26>10,26", Path(Console.Responses[0]));
        Assert.Equal((0, 1), (Console.Responses[0].ival1, Console.Responses[0].ival2));
        // Index [9,25] stands for sector (10,26): the power has moved with the letter, and the old
        // cell is cleared.
        Assert.Equal(300, Game.RegionKpowerLevel[9, 25]);
        Assert.Equal(0, Game.RegionKpowerLevel[8, 25]);
    }

    [Fact]
    public void An_enemy_crossing_into_the_ships_quadrant_changes_the_galaxy_counts_and_the_commander_record()
    {
        PutEnemy(game, 10, 26, C.Feature.IHC, 1000);
        game.enemyAI = 3;

        game.getAI().movekarthsLongRange(C.SHIP_QUADRANT_LR_SCAN_SIZE);

        // Row 10 is the last row of quadrant (1,3), so the step to (11,26) enters quadrant (2,3)
        // at sector (1,6).
        Assert.Equal((0, 1), (KarthansIn(game, 1, 3), KarthansIn(game, 2, 3)));
        Assert.Equal((2, 3), (game.state.kcmdr[1]!.x, game.state.kcmdr[1]!.y));
        Assert.Equal((1, 6), (game.state.kcmdrSector[1]!.x, game.state.kcmdrSector[1]!.y));
        Assert.Equal(1000, game.state.kcmdrPower[1]);
    }

    /// <summary>
    /// At enemy skill 3 a commander of 800 stays back even on a draw of 0, while 807.5 is enough,
    /// so the limit lies between them. For the super-commander at skill 1 it lies between 998 and
    /// 998.75 when the draw is 1.
    /// </summary>
    [Theory]
    [InlineData(C.Feature.IHC, 800, 1, 0f, true)]
    [InlineData(C.Feature.IHC, 800, 2, 1f, false)]
    [InlineData(C.Feature.IHC, 800, 3, 0f, false)]
    [InlineData(C.Feature.IHC, 807.5, 3, 0f, true)]
    [InlineData(C.Feature.IHC, 0, 3, 0f, true)]
    [InlineData(C.Feature.IHS, 998, 1, 1f, false)]
    [InlineData(C.Feature.IHS, 998.75, 1, 1f, true)]
    [InlineData(C.Feature.IHK, 100, 5, 0f, true)]
    [InlineData(C.Feature.IHK, 2, 1, 0f, false)]
    [InlineData(C.Feature.IHR, 500, 1, 0f, false)]
    public void A_weak_leader_beyond_the_window_approaches_only_on_a_lucky_draw_at_low_enemy_skill(
        char letter, double power, int enemyAI, float draw, bool approaches)
    {
        PutEnemy(game, 9, 26, letter, power);
        game.enemyAI = enemyAI;
        ScriptRepeatingDraws(draw);

        game.getAI().movekarthsLongRange(C.SHIP_QUADRANT_LR_SCAN_SIZE);

        Assert.Equal(approaches ? C.Feature.IHDOT : letter, RegionAt(game, 9, 26));
        Assert.Equal(approaches ? letter : C.Feature.IHDOT, RegionAt(game, 10, 26));
    }

    [Fact]
    public void Enemies_beyond_the_scanned_area_or_inside_the_window_do_not_take_part()
    {
        // Row 2 lies outside the scanned area; window sector (2,5) on the next line is region
        // sector (13,26).
        PutEnemy(game, 2, 26, C.Feature.IHK, 300);
        PutInWindow(game, 2, 5, C.Feature.IHK, 300);
        Rebuild(game);

        game.getAI().movekarthsLongRange(C.SHIP_QUADRANT_LR_SCAN_SIZE);

        Assert.Empty(Console.Responses);
        Assert.Equal(C.Feature.IHK, RegionAt(game, 2, 26));
        Assert.Equal(C.Feature.IHK, RegionAt(game, 13, 26));
    }
}
