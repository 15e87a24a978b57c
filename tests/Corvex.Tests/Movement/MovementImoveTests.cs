/*
 * Checks what happens while the ship travels: normal arrival, obstacles, black holes, ramming,
 * leaving the quadrant or an orbit, and a broken energy value. Most tests enter through warp,
 * which lays in the course and charges for the trip; two set direc, dist and optime themselves and
 * call imove directly. Results are read from the Game and from the order of responses on the
 * Console, where the movement comes before the scan update. Random draws are scripted so that the
 * warp runs are repeatable.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Rules;

public sealed class MovementImoveTests : EngineTestBase
{
    private readonly Game game = ClassicScene.Create();

    /// <summary>A warp 5 move along the manual course (up, right) in quadrants.</summary>
    private void warp(double up, double right, params float[] draws)
    {
        // Without draws from the caller, 0.5 is repeated, so a test that doesn't care about chance
        // still runs the same way each time.
        ScriptRepeatingDraws(draws.Length > 0 ? draws : [0.5f]);
        // Invariant formatting keeps the decimal point; a culture that writes 0,3 would give the
        // command parser a different word.
        var words = FormattableString.Invariant($"move manual {up} {right}");
        new Movement(game, new Request(words)).warp(false);
    }

    private (int, int) sector() => (game.sector.x, game.sector.y);

    [Fact]
    public void A_move_inside_the_quadrant_places_the_ship_and_sends_the_move_with_a_state_copy()
    {
        // 0.3 quadrants are 3 sectors up, from row 5 to row 2. The trip costs 125 per quadrant,
        // the cube of warp 5, so 37.5 units.
        warp(0.3, 0);

        Assert.Equal((2, 5), sector());
        Assert.Equal(C.Feature.IHE, game.quad[2, 5]);
        Assert.Equal(C.Feature.IHDOT, game.quad[5, 5]);
        Assert.Equal([Response.RT_movement, Response.RT_scan_update], Console.ResponseTypes);
        Response move = Console.Responses[0];
        Assert.Equal((5, 5, 2, 5), (move.point1.x, move.point1.y, move.point2.x, move.point2.y));
        Assert.NotNull(Console.Responses[1].newState);
        Assert.Equal(0.3, game.dist, 5);
        Assert.Equal(5000 - 125 * 0.3, game.energy, 4);
    }

    [Theory]
    [InlineData('*', " blocked by object at ")]
    [InlineData('#', " encounters Quorith web at ")]
    [InlineData('B', " blocked by object at ")]
    public void An_obstacle_stops_the_ship_one_step_short_at_a_cost(char letter, string phrase)
    {
        ClassicScene.put(game, 3, 5, letter);

        warp(1, 0);

        // The ship stops in row 4, but length and time are counted up to the obstacle in row 3:
        // 0.2 quadrants cost 25 units and take 10 * 0.2 / 25 = 0.08. The 125 for the stop comes on
        // top.
        Assert.Equal((4, 5), sector());
        Assert.Equal(["", "Kestrava" + phrase + "Sector 3 - 5;", "Emergency stop required 125 units of energy."],
            Console.Transcript);
        Assert.Equal([Response.RT_movement, Response.RT_scan_update, Response.RT_emergency_stop], Console.ResponseTypes);
        Response stop = Console.Responses[2];
        // The response carries the cost, the letter of the obstacle and the obstacle's sector, not
        // the ship's.
        Assert.Equal((125.0, (int)letter, 3, 5), (stop.dval1, stop.ival1, stop.point1.x, stop.point1.y));
        Assert.Equal(5000 - 125 - 125 * 0.2, game.energy, 4);
        Assert.Equal(0.08, game.optime, 6);
    }

    [Fact]
    public void With_the_emergency_stop_option_a_black_hole_stops_the_ship_at_twice_the_cost()
    {
        // The option is added with an or, so the scene's other options stay on. Without it the
        // ship would not stop at the hole.
        game.options |= C.OPTION_EMERGENCY_STOP_AT_BLACKHOLE;
        ClassicScene.put(game, 3, 5, C.Feature.IHBLANK);

        warp(1, 0);

        Assert.Equal((4, 5), sector());
        Assert.Equal(Response.RT_emergency_stop_blackhole, Console.ResponseTypes[^1]);
        Assert.Equal(250.0, Console.Responses[^1].dval1);
        Assert.Equal(5000 - 250 - 125 * 0.2, game.energy, 4);
        Assert.False(game.alldone, "the ship stopped in time");
    }

    [Fact]
    public void A_stop_that_uses_up_the_energy_ends_the_game_without_a_response()
    {
        // 100 units cover the planned trip of 0.3 quadrants, 37.5 units, so the ship sets off;
        // they can't cover the 125 for the stop.
        game.energy = 100;
        ClassicScene.put(game, 3, 5, C.Feature.IHSTAR);

        warp(0.3, 0);

        Assert.True(game.alldone, "the stop took the last energy");
        Assert.Equal(C.Fintype.FNRG, game.endCode);
        // The end of the game takes the place of the stop response, yet the ship is still put on
        // the map.
        Assert.DoesNotContain(Response.RT_emergency_stop, Console.ResponseTypes);
        Assert.Equal(C.Feature.IHE, game.quad[game.sector.x, game.sector.y]);
    }

    /// <summary>
    /// With the first option the fall is shown step by step before the game ends; without it the
    /// game-over response comes first, which is why the second list is empty.
    /// </summary>
    [Theory]
    [InlineData(C.OPTION_KELVO, new[]
    {
        Response.RT_movement, Response.RT_scan_update, Response.RT_crew_message, Response.RT_inside_blackhole,
        Response.RT_scan_update, Response.RT_scan_update,
    })]
    [InlineData(0L, new int[0])]
    public void A_black_hole_on_the_course_swallows_the_ship(long options, int[] responsesBeforeTheEnd)
    {
        game.options |= options;
        ClassicScene.put(game, 3, 5, C.Feature.IHBLANK);

        warp(1, 0);

        Assert.True(game.alldone, "nothing comes out of a black hole");
        Assert.Equal(C.Fintype.FHOLE, game.endCode);
        Assert.Equal(responsesBeforeTheEnd, Console.ResponseTypes.Take(responsesBeforeTheEnd.Length));
        Assert.Equal(Response.RT_game_over_with_reason, Console.ResponseTypes[responsesBeforeTheEnd.Length]);
    }

    [Fact]
    public void With_the_black_hole_option_the_ship_may_slip_through_time_and_stay_where_it_was()
    {
        game.options |= C.OPTION_BLKHOLE;
        game.energy = 1000;
        game.shield = 0;
        ClassicScene.put(game, 3, 5, C.Feature.IHBLANK);

        // Draws: the time warp of the move, then the chance of slipping through, above 1.4 ^ -0.8 (0.76).
        warp(1, 0, 0.5f, 0.9f);

        Assert.False(game.alldone, "the ship slipped through time");
        Assert.Equal((5, 5), sector());
        Assert.Equal(["Movement.timwrp method is not implemented."], Console.Warnings);
        Assert.Empty(Console.Responses);
    }

    /// <summary>
    /// Unlike a star or a base, an enemy doesn't stop the ship one step short: the ship ends in the
    /// enemy's sector, and both the local and the galaxy-wide counts drop.
    /// </summary>
    [Fact]
    public void An_enemy_on_the_course_is_rammed_where_it_stood()
    {
        int remaining = game.state.remka;
        ClassicScene.addEnemy(game, C.Feature.IHK, 3, 5, 200);

        warp(1, 0);

        Assert.Equal((3, 5), sector());
        Assert.Equal(C.Feature.IHE, game.quad[3, 5]);
        Assert.Equal(0, game.nenhere);
        Assert.Equal(remaining - 1, game.state.remka);
        Assert.Equal([Response.RT_movement, Response.RT_scan_update], Console.ResponseTypes.Take(2));
        Assert.Contains(Response.RT_enemy_explosion, Console.ResponseTypes);
        Assert.Equal(Response.RT_scan_update, Console.ResponseTypes[^1]);
        Response move = Console.Responses[0];
        Assert.Equal((5, 5, 3, 5), (move.point1.x, move.point1.y, move.point2.x, move.point2.y));
    }

    [Fact]
    public void After_a_move_inside_the_quadrant_the_enemies_measure_the_new_distance_and_attack()
    {
        ClassicScene.addEnemy(game, C.Feature.IHK, 5, 9, 300);

        warp(0.2, 0);

        Assert.Equal((3, 5), sector());
        // The ship is now at 3 - 5 and the enemy at 5 - 9, so they are 2 rows and 4 columns apart,
        // about 4.47 sectors. The average distance is set to the same value.
        Assert.Equal(Math.Sqrt(4 + 16), game.kdist[1], 4);
        Assert.Equal(game.kdist[1], game.kavgd[1]);
        // The first two responses are the movement and its scan update, so the enemy's fire has to
        // come after them.
        Assert.Contains(Response.RT_phaser_fire_on_us, Console.ResponseTypes.Skip(2));
        Assert.Equal(C.Condition.red, game.condition);
    }

    [Fact]
    public void A_nova_push_out_of_the_quadrant_leaves_the_enemies_distances_alone()
    {
        ClassicScene.addEnemy(game, C.Feature.IHK, 5, 9, 300);
        // The value 7 is a marker: if the distances were measured again, it would be overwritten.
        game.kavgd[1] = 7;
        game.direc = 9;
        game.dist = 0.6;
        game.optime = 0.375;

        // Six sectors left of column 5 is -1, which is column 9 of the quadrant to the left, since
        // column 0 there is its tenth. So the ship goes from quadrant 2 - 3 to 2 - 2.
        new Movement(game).imove(true);

        Assert.Equal((2, 2, 5, 9), (game.quadrant.x, game.quadrant.y, game.sector.x, game.sector.y));
        Assert.Equal(7.0, game.kavgd[1]);
    }

    [Fact]
    public void A_move_from_orbit_leaves_it_first()
    {
        game.inorbit = true;

        warp(0.3, 0);

        Assert.False(game.inorbit, "the ship left its orbit");
        Assert.Equal(Response.RT_leaving_orbit, Console.ResponseTypes[0]);
        Assert.Equal("[Tamari] Leaving standard orbit.", Console.Transcript[0]);
    }

    [Fact]
    public void An_energy_that_is_not_a_number_is_reset_before_the_move()
    {
        // NaN fails every ordered comparison, so a check such as energy <= 0 would let it through;
        // it is caught and set to 0 before the ship moves.
        game.energy = double.NaN;
        game.direc = 3;
        game.dist = 0.2;
        game.optime = 0.08;

        new Movement(game).imove(false);

        // Energy is still exactly 0 after a move of 0.2, and the ship arrives two sectors to the
        // right all the same.
        Assert.Equal(0.0, game.energy);
        Assert.Equal("BUG!!!! Energy is not a number. (1)", Console.Transcript[0]);
        Assert.Equal((5, 7), sector());
    }
}
