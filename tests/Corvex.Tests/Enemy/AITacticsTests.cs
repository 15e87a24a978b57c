/*
 * Runs AI.movekarths against small hand-placed scenes and checks where enemies end up, what the
 * player is told and which records follow them. A test places pieces, calls Rebuild after the last
 * placement, scripts the random draws and then makes one movement call. The expected paths put the
 * ship at window cell (5,5), which is region (16,26), so a cell becomes a region position by
 * adding 11 rows and 21 columns. Quadrants span ten sectors: region (15,27) is sector (5,7) of
 * quadrant (2,3). Powers are read from the static Game.RegionKpowerLevel, which, like
 * newState.region, counts from zero.
 */
using corvex;
using Corvex.Tests.Support;
using static Corvex.Tests.Support.EnemyScene;

namespace Corvex.Tests.Rules;

public class AITacticsTests : EngineTestBase
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so option, skill and shield
    /// changes on this game do not reach the next test.
    /// </summary>
    private readonly Game game = Create();

    [Fact]
    public void A_strong_commander_facing_lowered_shields_closes_in_diagonally_by_the_skill_limit()
    {
        PutInWindow(game, 2, 8, C.Feature.IHC, 1200);
        Rebuild(game);
        // Lowered shields turn the balance of forces in the commander's favour; with the same
        // power of 1200 and shields left alone, the commander at (5,7) in the next test retreats.
        game.shldup = false;
        // forces 1300 > 1000: motion = round((1 - 0.25) * 4.24 + 1) = 4, held to the skill of 2.
        ScriptDraws(0.5f);

        game.getAI().movekarths();

        Assert.Equal([Response.RT_enemy_moves_before_attack, Response.RT_scan_update], Console.ResponseTypes);
        Assert.Equal("13,29>15,27", Path(Console.Responses[0]));
        Assert.Equal((0, 0), (Console.Responses[0].ival1, Console.Responses[0].ival2));
        Assert.NotNull(Console.Responses[1].newState);
        // Region (15,27) in one-based terms, the end of the path, so the snapshot sent with the
        // scan update must be taken after the move.
        Assert.Equal(C.Feature.IHC, Console.Responses[1].newState!.region[14, 26]);
        Assert.Contains("***Commander from Sector 2 - 8 advances to Sector 4 - 6", Console.Transcript);
        Assert.Equal(C.Feature.IHC, game.quad[4, 6]);
        Assert.Equal(C.Feature.IHDOT, RegionAt(game, 13, 29));
        Assert.Equal((5, 7), (game.state.kcmdrSector[1]!.x, game.state.kcmdrSector[1]!.y));
        Assert.Equal(1, EntryAt(game, 4, 6));
    }

    [Fact]
    public void A_commander_facing_a_ready_ship_falls_back_until_the_window_edge()
    {
        PutInWindow(game, 5, 7, C.Feature.IHC, 1200);
        Rebuild(game);
        // forces 300: motion = round(300 / 150 - 5) = -3, held to -2.
        ScriptDraws(0f);

        game.getAI().movekarths();

        Assert.Equal("16,28>16,30", Path(Console.Responses[0]));
        // Two columns from 7 lead to 9, the last column of the window; one step further, to column
        // 10, counts as an escape.
        Assert.Contains("***Commander from Sector 5 - 7 retreats to Sector 5 - 9", Console.Transcript);
        Assert.Equal(C.Feature.IHC, game.quad[5, 9]);
    }

    [Fact]
    public void An_advancing_enemy_stops_at_its_distance_rounded_even_when_its_motion_is_larger()
    {
        // The higher skill lifts the limit on motion, so the rounded distance is what stops the
        // enemy here and not the limit of 2 seen in the first test.
        game.skill = C.Skill.SKILL_GOOD;
        game.shldup = false;
        PutInWindow(game, 3, 6, C.Feature.IHC, 1200);
        Rebuild(game);
        // motion = round(2.24 + 1) = 3, but the distance 2.24 allows 2 steps.
        ScriptDraws(0f);

        game.getAI().movekarths();

        // Two diagonal steps from (3,6) end at (5,4), beside the ship at (5,5).
        Assert.Equal("14,27>16,25", Path(Console.Responses[0]));
        Assert.Equal(C.Feature.IHC, game.quad[5, 4]);
    }

    [Fact]
    public void An_enemy_crawls_sideways_around_a_star_in_its_way()
    {
        game.shldup = false;
        PutInWindow(game, 5, 8, C.Feature.IHC, 1200);
        // Region (16,28) is window cell (5,7), straight between the enemy at (5,8) and the ship.
        // It is set before Rebuild so that the window shows the star too.
        FixedGame.setRegion(game, 16, 28, C.Feature.IHSTAR);
        Rebuild(game);
        ScriptDraws(0f);

        game.getAI().movekarths();

        // The step to (5,7) is blocked, so it goes to (4,7) and then on to (4,6).
        Assert.Equal("16,29>15,27", Path(Console.Responses[0]));
        Assert.Equal(C.Feature.IHSTAR, game.quad[5, 7]);
        Assert.Equal(C.Feature.IHC, game.quad[4, 6]);
    }

    [Fact]
    public void A_weak_super_commander_runs_into_the_next_quadrant_and_gives_up_its_base_attack()
    {
        // Power 400 gives a run of nine columns, 28 to 37, so the skill limit that holds the other
        // retreats to two cells does not hold this one.
        PutInWindow(game, 5, 7, C.Feature.IHS, 400);
        Rebuild(game);
        game.isatb = 1;
        game.schedule(Event.FSCDBAS, 1.5);

        game.getAI().movekarths();

        Assert.Equal([Response.RT_enemy_moves_before_attack, Response.RT_scan_update], Console.ResponseTypes);
        Assert.Equal("16,28>16,37", Path(Console.Responses[0]));
        Assert.Contains("***Super-commander at Sector 5 - 7 escapes to Sector 5 - 16", Console.Transcript);
        Assert.Equal(C.Feature.IHS, RegionAt(game, 16, 37));
        // Column 37 lies past the quadrant edge at 30: quadrant (2,4), sector (6,7). Quadrant,
        // sector, counts and power must all move with the piece, or later events would look for it
        // in the wrong place.
        Assert.Equal((2, 4), (game.state.kscmdr.x, game.state.kscmdr.y));
        Assert.Equal((6, 7), (game.state.kscmdrSector.x, game.state.kscmdrSector.y));
        Assert.Equal((0, 1), (KarthansIn(game, 2, 3), KarthansIn(game, 2, 4)));
        Assert.Equal(400, Game.RegionKpowerLevel[15, 36]);
        Assert.True(game.isatb == 0, "a super-commander that left its base must not keep the attack flag");
        Assert.False(game.isScheduled(Event.FSCDBAS), "the base it left cannot be destroyed by it");
        Assert.Equal(100.2777, game.scheduled(Event.FSCMOVE), 9);
        Assert.False(game.ishere, "the super-commander has left the window");
        Assert.Equal(0, game.nenhere);
    }

    [Fact]
    public void A_ship_escaping_near_a_commander_regains_strength_and_the_quadrant_counts_follow()
    {
        PutInWindow(game, 5, 8, C.Feature.IHK, 200);
        // Region (30,40) is in quadrant (3,4), next to quadrant (2,4) where the escaping ship
        // arrives. This commander is what makes the regain possible; the next test leaves it out
        // and the power stays.
        PutEnemy(game, 30, 40, C.Feature.IHC, 1000);
        Rebuild(game);
        // The retreat of 2 cells leaves the window; the fresh roll 300 + 2 * 25 beats the power of 200.
        ScriptRepeatingDraws(0f);

        game.getAI().movekarths();

        Assert.Equal([Response.RT_enemy_moves_before_attack, Response.RT_scan_update], Console.ResponseTypes);
        Assert.Equal("16,29>16,31", Path(Console.Responses[0]));
        Assert.Equal(1, Console.Responses[0].ival1);
        Assert.Contains("***Karthan at Sector 5 - 8 escapes to Sector 5 - 10 (and regains strength).",
            Console.Transcript);
        Assert.Equal(1, game.turnEnemyPowerResets);
        // The regained power is not written here: the entry at the new position is 0, while ival1
        // and the transcript report the regain.
        Assert.Equal(0, Game.RegionKpowerLevel[15, 30]);
        Assert.Equal((0, 1), (KarthansIn(game, 2, 3), KarthansIn(game, 2, 4)));
        // The only enemy in the window has gone, so both local counts fall to zero and the
        // condition returns to green.
        Assert.Equal((0, 0), (game.nenhere, game.kahere));
        Assert.Equal(C.Condition.green, game.condition);
    }

    [Fact]
    public void A_ship_escaping_far_from_any_commander_keeps_its_power()
    {
        PutInWindow(game, 5, 8, C.Feature.IHK, 200);
        Rebuild(game);
        ScriptDraws(0f);

        game.getAI().movekarths();

        Assert.Equal(0, Console.Responses[0].ival1);
        Assert.Equal(0, game.turnEnemyPowerResets);
        Assert.Equal(200, Game.RegionKpowerLevel[15, 30]);
    }

    [Fact]
    public void Without_moving_enemies_or_a_commander_nothing_moves()
    {
        // With the option off, an ordinary ship stays put both inside the window, at (5,8), and
        // outside it, at region (9,26), unless a commander is present.
        game.options &= ~C.OPTION_MVBADDY;
        PutInWindow(game, 5, 8, C.Feature.IHK, 200);
        PutEnemy(game, 9, 26, C.Feature.IHK, 300);
        Rebuild(game);

        game.getAI().movekarths();

        Assert.Empty(Console.Responses);
        Assert.Equal(C.Feature.IHK, RegionAt(game, 9, 26));
    }

    [Fact]
    public void Moving_enemies_approach_from_beyond_the_window_once_per_enemy_skill_level()
    {
        // Two levels give two separate one-row moves, 9 to 10 and 10 to 11, each with its own
        // response. Row 11 is still outside, as the window begins at region row 12.
        game.enemyAI = 2;
        PutEnemy(game, 9, 26, C.Feature.IHK, 300);
        Rebuild(game);

        game.getAI().movekarths();

        Assert.Equal(C.Feature.IHDOT, RegionAt(game, 10, 26));
        Assert.Equal(C.Feature.IHK, RegionAt(game, 11, 26));
        var moves = Console.Responses.FindAll(r => r.responseType == Response.RT_enemy_moves_before_attack);
        Assert.Equal(["9,26>10,26", "10,26>11,26"], moves.ConvertAll(Path));
        // ival2 is 1 for moves made beyond the window; the commander's move inside it in the first
        // test has 0.
        Assert.All(moves, r => Assert.Equal(1, r.ival2));
    }

    [Fact]
    public void A_commander_moves_by_its_own_power_when_an_enemy_from_beyond_the_window_has_reordered_the_table()
    {
        // The commander at (1,1) is 5.66 cells from the ship, while the other enemy arrives at
        // (1,5), 4 cells away. Taking the power of the wrong table entry would give 600 in place
        // of 400, so the nine-cell run to region (3,13) shows that its own power was used.
        PutInWindow(game, 1, 1, C.Feature.IHC, 400);
        PutEnemy(game, 11, 26, C.Feature.IHK, 600);
        Rebuild(game);
        ScriptDraws(0f);

        game.getAI().movekarths();

        // The ordinary ship steps into window cell (1,5) and comes first; the weak commander still runs.
        Assert.Equal(C.Feature.IHK, game.quad[1, 5]);
        var moves = Console.Responses.FindAll(r => r.responseType == Response.RT_enemy_moves_before_attack);
        Assert.Equal(["11,26>12,26", "12,22>3,13"], moves.ConvertAll(Path));
        Assert.Equal((1, 2), (game.state.kcmdr[1]!.x, game.state.kcmdr[1]!.y));
    }

    [Fact]
    public void A_commander_that_meets_the_ship_on_its_way_rams_it_when_ramming_is_on()
    {
        game.options |= C.OPTION_RAMMING;
        game.shldup = false;
        // The distance is 2 and the motion of round(2 + 1) = 3 is held to 2, so the second step
        // would enter the ship's own cell.
        PutInWindow(game, 5, 7, C.Feature.IHC, 1200);
        Rebuild(game);
        ScriptRepeatingDraws(0f);

        game.getAI().movekarths();

        Assert.Contains(" rammed by Commander at Sector 5 - 7 (original position)", Console.Transcript);
        Assert.Contains(Response.RM_ship_rams_and_suffers, Console.CrewMessages());
        // The ram replaces the move: the commander is destroyed, its old sector is emptied and no
        // path is sent for it.
        Assert.DoesNotContain(Console.Responses, r => r.responseType == Response.RT_enemy_moves_before_attack);
        Assert.Equal(0, game.state.remcom);
        Assert.Equal(C.Feature.IHDOT, RegionAt(game, 16, 28));
    }
}
