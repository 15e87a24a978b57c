/*
 * Checks lrmove, the long range jump that aims at the centre of a target quadrant and either lands
 * there, is diverted to a nearby free sector, collides or is refused. The tests start from a ship
 * at row 14, column 25 of the region, change one condition and call the jump. They then compare
 * the Game with the sequence of responses, because a client has to receive these in a fixed order.
 * Some responses carry a copy of the state and others must not, and the tests check both.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Rules;

public sealed class MovementLongRangeTests : EngineTestBase
{
    private readonly Game game = MoveScene.Create();

    private void jumpTo(int x, int y) => new Movement(game).lrmove(x, y);

    /// <summary>
    /// In the jump responses the first point is the sector aimed at and the second is where the
    /// ship really ended, so the two are equal after an undisturbed landing.
    /// </summary>
    private static void assertRegionPoints(Response r, int x1, int y1, int x2, int y2)
    {
        Assert.Equal((x1, y1, x2, y2), (r.rpoint1.x, r.rpoint1.y, r.rpoint2.x, r.rpoint2.y));
        Assert.Equal(C.Loctype.rsector, r.ctype);
    }

    private void fillQuadrant(int qx, int qy, char letter)
    {
        for (int i = 1; i <= 10; i++)
        {
            for (int j = 1; j <= 10; j++)
            {
                // Converts quadrant and sector to region coordinates, both counted from 1:
                // quadrant 4 - 6 covers rows 31 to 40 and columns 51 to 60.
                FixedGame.setRegion(game, (qx - 1) * 10 + i, (qy - 1) * 10 + j, letter);
            }
        }
    }

    [Fact]
    public void A_jump_to_an_empty_centre_lands_on_it_free_of_charge()
    {
        // The centre is sector 5 - 5, so quadrant 4 - 6 has it at row 3 * 10 + 5 = 35 and column 5
        // * 10 + 5 = 55.
        jumpTo(4, 6);

        Assert.Empty(Console.Transcript);
        Assert.Equal(
            [Response.RT_crew_message, Response.RT_switch_to_srs, Response.RT_lrm_engaged, Response.RT_lrm_success],
            Console.ResponseTypes);
        Response arrival = Console.Responses[0];
        Assert.Equal((C.OfficerType.HelmOfficer, Response.RM_entered_quadrant), (arrival.officer, arrival.messageId));
        Assert.Equal((35, 55, 4, 6), (arrival.rpoint1.x, arrival.rpoint1.y, arrival.point1.x, arrival.point1.y));
        // The arrival message comes first, but its state copy already shows the ship at the
        // target.
        Assert.Equal((35, 55), (arrival.newState!.rsectorShip.x, arrival.newState.rsectorShip.y));
        Assert.NotNull(Console.Responses[1].newState);
        Response engaged = Console.Responses[2];
        // The engaged response announces the outcome in advance: ival1 holds the type of the
        // response that follows it, here success.
        Assert.Equal((Response.RT_lrm_success, 35, 55), (engaged.ival1, engaged.rpoint1.x, engaged.rpoint1.y));
        Assert.Null(engaged.newState);
        Response success = Console.Responses[3];
        assertRegionPoints(success, 35, 55, 35, 55);
        Assert.True(success.stateChange, "the success carries the state");
        Assert.NotNull(success.newState);
        Assert.Equal((35, 55), (game.rsectorShip.x, game.rsectorShip.y));
        Assert.Equal('E', MoveScene.at(game, 35, 55));
        Assert.Equal('.', MoveScene.at(game, 14, 25));
        Assert.Equal(5000, game.energy);
        // The trip is 21 rows and 30 columns, so 2.1 by 3.0 quadrants; the time is ten times the
        // length over 25, the square of warp 5.
        Assert.Equal(Math.Sqrt(2.1 * 2.1 + 3.0 * 3.0) * 10 / 25, game.optime, 5);
        Assert.True(game.justin, "the ship has just entered a quadrant");
        Assert.True(game.ididit, "the player acted");
    }

    [Fact]
    public void Without_the_game_style_the_jump_costs_warp_energy()
    {
        game.options &= ~C.OPTION_KELVO;
        // Row 15, column 5 to the centre at row 15, column 25 is exactly 2 quadrants, which cost 2
        // * 125 = 250 units.
        MoveScene.moveShipTo(game, 15, 5);

        jumpTo(2, 3);

        Assert.Equal(5000 - 250, game.energy, 4);
    }

    [Fact]
    public void A_taken_centre_sends_the_ship_to_a_free_sector_of_the_landing_zone_at_a_price()
    {
        MoveScene.put(game, 35, 55, '*');
        // The draws choose the row and column offsets from the centre: 0.625 lies above the middle
        // and gives 1 down, 0.25 lies below it and gives 2 left, so the ship lands at 36 - 53.
        ScriptDraws(0.625f, 0.25f);

        jumpTo(4, 6);

        Assert.Equal(["[Tamari] Our collision avoidance device averted collision. We arrived at Sector 6 - 3"],
            Console.Transcript);
        Assert.Equal(
            [
                Response.RT_crew_message, Response.RT_switch_to_srs, Response.RT_lrm_engaged, Response.RT_lrm_success,
                Response.RT_crew_message,
            ],
            Console.ResponseTypes);
        assertRegionPoints(Console.Responses[3], 35, 55, 36, 53);
        Response worked = Console.Responses[4];
        Assert.Equal((C.OfficerType.HelmOfficer, Response.RM_lrmove_cavd_worked), (worked.officer, worked.messageId));
        Assert.Equal((36, 53, 4, 6), (worked.rpoint1.x, worked.rpoint1.y, worked.point1.x, worked.point1.y));
        Assert.NotNull(worked.newState);
        Assert.Equal((36, 53), (game.rsectorShip.x, game.rsectorShip.y));
        // A jump to a free centre costs nothing in this game style, so the whole 500 is the price
        // of being diverted.
        Assert.Equal(5000 - 500, game.energy, 4);
        Assert.Equal('*', MoveScene.at(game, 35, 55));
    }

    [Fact]
    public void Damaged_short_range_sensors_narrow_the_landing_zone_to_one_sector()
    {
        MoveScene.put(game, 35, 55, '*');
        game.damage[C.DSRSENS] = 1;
        // The two extreme draws reach only 1 down and 1 left, which shows the full width of the
        // narrowed zone.
        ScriptDraws(1f, 0f);

        jumpTo(4, 6);

        Assert.Equal((36, 54), (game.rsectorShip.x, game.rsectorShip.y));
    }

    [Fact]
    public void A_damaged_collision_avoidance_device_is_reported_first_and_the_jump_to_an_empty_centre_still_goes()
    {
        game.damage[C.DCAVD] = 1;

        jumpTo(4, 6);

        Response warning = Console.Responses[0];
        Assert.Equal((C.OfficerType.FirstOfficer, Response.RM_lrmove_not_advised), (warning.officer, warning.messageId));
        // The copy sent with the warning must still show the ship at its starting place, so it has
        // to be taken before the jump.
        Assert.Equal((14, 25), (warning.newState!.rsectorShip.x, warning.newState.rsectorShip.y));
        // The warning pushes the other responses back by one, so success is at index 4 instead of
        // 3.
        Assert.Equal(Response.RT_lrm_success, Console.Responses[4].responseType);
        Assert.Equal((35, 55), (game.rsectorShip.x, game.rsectorShip.y));
    }

    [Fact]
    public void A_taken_centre_without_the_collision_avoidance_device_destroys_the_ship()
    {
        game.damage[C.DCAVD] = 1;
        MoveScene.put(game, 35, 55, '*');
        ScriptRepeatingDraws(0.625f, 0.25f);

        // The end of the game may draw more numbers than the jump does, so the two values repeat
        // instead of running out.
        jumpTo(4, 6);

        Assert.Equal(
            ["", "***RED ALERT!  RED ALERT!", "", "***Kestrava collision avoidance system failed in Quadrant 4 - 6"],
            Console.Transcript.Take(4));
        Assert.Equal(
            [
                Response.RT_crew_message, Response.RT_switch_to_srs, Response.RT_lrm_engaged, Response.RT_lrm_collision,
                Response.RT_crew_message, Response.RT_lrm_collision_destruction, Response.RT_game_over_with_reason,
            ],
            Console.ResponseTypes);
        Assert.NotNull(Console.Responses[1].newState);
        Assert.Equal(Response.RT_lrm_collision, Console.Responses[2].ival1);
        Response collision = Console.Responses[3];
        // The landing sector is still drawn as for a diverted ship, and 36 - 53 is where the wreck
        // is shown.
        assertRegionPoints(collision, 35, 55, 36, 53);
        Assert.True(collision.stateChange, "the collision carries the state flag");
        Assert.Null(collision.newState);
        Response failure = Console.Responses[4];
        Assert.Equal((Response.RM_lrmove_collision_cavd_failure, 4, 6), (failure.messageId, failure.point1.x, failure.point1.y));
        Assert.NotNull(failure.newState);
        assertRegionPoints(Console.Responses[5], 36, 53, 36, 53);
        Assert.Equal(C.Fintype.FCOLLISION_LRMOVE, game.endCode);
        // The record keeps the ship at its starting place, since a destroyed ship never arrives.
        Assert.Equal((14, 25), (game.rsectorShip.x, game.rsectorShip.y));
    }

    [Fact]
    public void A_full_target_quadrant_refuses_the_jump_and_the_window_stays_around_the_ship()
    {
        // With all 100 sectors taken, no free landing sector can be found, whatever is drawn.
        fillQuadrant(4, 6, '*');

        jumpTo(4, 6);

        Assert.Equal(
            [
                "(Helm Officer) The long range move equipment failed and could not find an empty sector in ",
                "Quadrant 4 - 6",
            ],
            Console.Transcript);
        Response failure = Assert.Single(Console.Responses);
        Assert.Equal((C.OfficerType.HelmOfficer, Response.RM_lrmove_failed_to_find_sector, 4, 6),
            (failure.officer, failure.messageId, failure.point1.x, failure.point1.y));
        // Row 5, column 5 is the middle of the window, which has to be centred on the ship again
        // in both the copy and the live map after the failed search.
        Assert.Equal('E', failure.newState!.quad[5, 5]);
        Assert.Equal('E', game.quad[5, 5]);
        Assert.Equal((14, 25), (game.rsectorShip.x, game.rsectorShip.y));
        Assert.Equal(5000, game.energy);
        // The refusal is not free: the trip time still passes, although no energy is taken and no
        // action is recorded.
        Assert.True(game.optime > 1, "the trip time stays and passes");
        Assert.False(game.ididit, "the ship did not jump");
    }

    [Fact]
    public void A_jump_that_uses_up_the_energy_ends_the_game_without_the_jump_responses()
    {
        MoveScene.put(game, 35, 55, '*');
        // 480 units are just short of the 500 that a diverted landing costs, so the energy runs
        // out on arrival and none of the jump responses are sent.
        game.energy = 480;
        ScriptRepeatingDraws(0.625f, 0.25f);

        jumpTo(4, 6);

        Assert.Equal(C.Fintype.FNRG, game.endCode);
        Assert.Equal([Response.RT_game_over_with_reason], Console.ResponseTypes);
    }

    [Fact]
    public void At_warp_seven_the_engines_may_be_damaged_without_shortening_the_jump()
    {
        game.warpfac = 7;
        // Setting warpfac directly doesn't update its stored square, so 49 has to be set along
        // with it.
        game.wfacsq = 49;
        // The low first draw makes the engine damage happen; the second sets its size, and 0.5
        // gives 2.5.
        ScriptDraws(0.01f, 0.5f);

        jumpTo(4, 6);

        Assert.Equal((35, 55), (game.rsectorShip.x, game.rsectorShip.y));
        Assert.Equal(2.5, game.damage[C.DWARPEN], 5);
        Assert.Equal(
            ["", "[Maccor] Engineering to bridge--", "  The warp engines were damaged as we moved.",
                "  We'll have to reduce speed to warp 4."],
            Console.Transcript);
        Response last = Console.Responses[^1];
        Assert.Equal((C.OfficerType.ChiefEngineer, Response.RM_warp_engine_stress_from_move), (last.officer, last.messageId));
        Assert.Null(last.newState);
    }

    [Fact]
    public void A_ship_already_on_the_target_centre_gets_nothing()
    {
        // Row 15, column 25 is the centre of quadrant 2 - 3, so there is no distance to cover and
        // the call ends without time, action or response.
        MoveScene.moveShipTo(game, 15, 25);

        jumpTo(2, 3);

        Assert.Empty(Console.Responses);
        Assert.Equal(0, game.optime);
        Assert.False(game.ididit, "no jump");
    }

    [Fact]
    public void A_jump_refused_for_energy_spends_no_time()
    {
        // The jump to a free centre would cost nothing, but too low an energy is still refused,
        // and before the trip time is counted.
        game.energy = 100;

        jumpTo(4, 6);

        Assert.Equal([Response.RM_not_enough_energy_to_warp2], Console.CrewMessages());
        Assert.Equal(0, game.optime);
        Assert.Equal((14, 25), (game.rsectorShip.x, game.rsectorShip.y));
    }

    [Fact]
    public void A_jump_from_orbit_leaves_the_orbit_first()
    {
        game.inorbit = true;

        jumpTo(4, 6);

        Assert.Equal(["[Tamari] Leaving standard orbit."], Console.Transcript);
        Assert.Equal(Response.RT_leaving_orbit, Console.Responses[0].responseType);
        Assert.False(game.inorbit, "the jump leaves the orbit");
    }
}
