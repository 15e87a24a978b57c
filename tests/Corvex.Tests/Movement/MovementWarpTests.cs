/*
 * Follows warp and impulse moves that get under way, from an open course to stars, enemies, black
 * holes, the region's edge, tractor beams and failing engines. Tests put letters on the map
 * through MoveScene, run one move from (14, 25), and compare the game with the responses, whose
 * order matters because clients of the console see the movement before the scan update. Costs
 * follow from the distance in game.dist, where ten cells make 1.0: at warp 5 that is 125 energy
 * and 0.4 time. Places appear as region cells, as sectors within a quadrant, or as cells of the
 * window around the ship.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Rules;

public sealed class MovementWarpTests : EngineTestBase
{
    private readonly Game game = MoveScene.Create();

    private void warpTo(int row, int column) => new Movement(game).warpSC(false, new Coord(row, column));

    /// <summary>
    /// Both ends of a movement are region cells, which the rsector type in ctype marks, so they
    /// stay valid when the ship crosses a quadrant border.
    /// </summary>
    private static void assertMovement(Response r, int fromRow, int fromColumn, int toRow, int toColumn)
    {
        Assert.Equal(Response.RT_movement, r.responseType);
        Assert.Equal((fromRow, fromColumn, toRow, toColumn), (r.rpoint1.x, r.rpoint1.y, r.rpoint2.x, r.rpoint2.y));
        Assert.Equal(C.Loctype.rsector, r.ctype);
    }

    /// <summary>
    /// One position is stored in several forms that must agree. For (14, 35) the quadrant is (2,
    /// 4), the sector in it (4, 5) and the window offset (9, 30). Subtracting 1 before dividing
    /// keeps cell 80 in quadrant 8 as sector 10 instead of opening a ninth. The game is a parameter
    /// so that the state sent in a response can be checked too.
    /// </summary>
    private static void assertShipAt(Game g, int row, int column)
    {
        Assert.Equal((row, column), (g.rsectorShip.x, g.rsectorShip.y));
        Assert.Equal(C.Feature.IHE, MoveScene.at(g, row, column));
        Assert.Equal(((row - 1) / 10 + 1, (column - 1) / 10 + 1), (g.quadrant.x, g.quadrant.y));
        Assert.Equal(((row - 1) % 10 + 1, (column - 1) % 10 + 1), (g.sector.x, g.sector.y));
        Assert.Equal((row - 5, column - 5), (g.rsectorQ0.x, g.rsectorQ0.y));
    }

    [Fact]
    public void A_warp_move_through_empty_space_flies_the_whole_course_and_charges_energy_and_time()
    {
        warpTo(14, 35);

        Assert.Equal([Response.RT_movement, Response.RT_scan_update], Console.ResponseTypes);
        assertMovement(Console.Responses[0], 14, 25, 14, 35);
        Response update = Console.Responses[1];
        Assert.True(update.stateChange, "the update carries the state flag");
        Assert.NotNull(update.newState);
        assertShipAt(update.newState, 14, 35);
        // The state sent along must already show the old cell as empty, or a display would draw
        // the ship twice.
        Assert.Equal('.', MoveScene.at(update.newState, 14, 25));
        assertShipAt(game, 14, 35);
        // Ten cells are distance 1.0, so the energy is 1.0 * 5 * 5 * 5 = 125 and the time 10 * 1.0
        // / 25 = 0.4.
        Assert.Equal(5000 - 125, game.energy, 6);
        Assert.Equal(0.4, game.optime, 6);
        Assert.True(game.ididit, "the player acted");
        Assert.Empty(Console.Transcript);
    }

    [Fact]
    public void Shields_up_double_the_warp_cost()
    {
        game.shldup = true;

        warpTo(14, 35);

        Assert.Equal(5000 - 250, game.energy, 6);
    }

    [Fact]
    public void A_warp_move_to_the_ships_own_sector_does_nothing()
    {
        warpTo(MoveScene.ShipRow, MoveScene.ShipColumn);

        Assert.Empty(Console.Responses);
        Assert.Empty(Console.Transcript);
        Assert.Equal(0, game.optime);
        Assert.False(game.ididit, "no move, no action");
        Assert.Equal(5000, game.energy);
    }

    [Fact]
    public void A_warp_move_outside_the_ship_centred_mode_does_nothing()
    {
        game.optionShipQuadrant = false;
        // Preset to true so that the final check can tell an untouched flag from one that was set
        // back to false.
        game.ididit = true;

        warpTo(14, 35);

        Assert.Empty(Console.Responses);
        Assert.True(game.ididit, "the move does not even start");
    }

    /// <summary>
    /// The distance runs to the blocking cell, not to the stop: the star is two cells away, so dist
    /// is 0.2, energy 25 and time 0.08, though the ship advances one cell. The 125 for the stop
    /// comes on top.
    /// </summary>
    [Fact]
    public void A_star_two_cells_ahead_makes_an_emergency_stop_one_cell_short()
    {
        MoveScene.put(game, 14, 27, '*');

        warpTo(14, 35);

        Assert.Equal(["", "Kestrava blocked by object at Sector 5 - 7;", "Emergency stop required 125 units of energy."],
            Console.Transcript);
        Assert.Equal([Response.RT_movement, Response.RT_scan_update, Response.RT_emergency_stop], Console.ResponseTypes);
        assertMovement(Console.Responses[0], 14, 25, 14, 26);
        Response stop = Console.Responses[2];
        Assert.Equal(125, stop.dval1, 6);
        Assert.Equal('*', stop.ival1);
        Assert.Equal((14, 27), (stop.rpoint1.x, stop.rpoint1.y));
        // Window coordinates here belong to the window at the start of the move, with offset (9,
        // 20): 14 - 9 = 5 and 27 - 20 = 7.
        Assert.Equal((5, 7), (stop.point1.x, stop.point1.y));
        assertShipAt(game, 14, 26);
        Assert.Equal(0.2, game.dist, 6);
        Assert.Equal(5000 - 125 - 25, game.energy, 4);
        Assert.Equal(0.08, game.optime, 6);
    }

    /// <summary>
    /// The first row has its own wording for webs, while bases and planets share the general
    /// phrase. The response carries the letter in ival1, so a client can tell them apart without
    /// the text.
    /// </summary>
    [Theory]
    [InlineData('#', " encounters Quorith web at ")]
    [InlineData('B', " blocked by object at ")]
    [InlineData('p', " blocked by object at ")]
    public void Webs_bases_and_planets_stop_the_ship_too(char letter, string phrase)
    {
        MoveScene.put(game, 14, 29, letter);

        warpTo(14, 35);

        Assert.Equal("Kestrava" + phrase + "Sector 5 - 9;", Console.Transcript[1]);
        Assert.Equal(letter, Console.Responses[2].ival1);
        assertShipAt(game, 14, 28);
    }

    /// <summary>
    /// The need of 0.55 * 125 = 68.75 lets the move begin with 100 units, but the stop takes 125
    /// and leaves -25. No flight cost is added after that, and no movement response goes out, yet
    /// the map and the ship's coordinates are already updated.
    /// </summary>
    [Fact]
    public void An_emergency_stop_that_uses_up_the_energy_places_the_ship_at_the_stop_before_the_game_ends()
    {
        MoveScene.put(game, 14, 28, '*');
        game.energy = 100;

        warpTo(14, 30);

        Assert.True(game.alldone, "the game ends");
        Assert.Equal(C.Fintype.FNRG, game.endCode);
        Assert.Equal([], Console.ResponseTypes.FindAll(t => t == Response.RT_movement));
        assertShipAt(game, 14, 27);
        Assert.Equal('.', MoveScene.at(game, 14, 25));
        Assert.Equal(-25, game.energy, 6);
    }

    /// <summary>
    /// Unlike a blocking object, the edge counts the distance only to the cell where the ship
    /// stops: 77 to 80 is 0.3, costing 37.5, and no stop energy is due.
    /// </summary>
    [Fact]
    public void Leaving_the_region_stops_on_the_last_cell_inside()
    {
        MoveScene.moveShipTo(game, 14, 77);

        warpTo(14, 82);

        Assert.Equal(
            ["[Velth] Navorum has not granted permission to leave this region of the galaxy. Perhaps later, if we do well here."],
            Console.Transcript);
        Assert.Equal(
            [Response.RT_movement, Response.RT_scan_update, Response.RT_hit_region_barrier, Response.RT_crew_message],
            Console.ResponseTypes);
        assertMovement(Console.Responses[0], 14, 77, 14, 80);
        Response barrier = Console.Responses[2];
        Assert.Equal((120, 14, 80, C.Loctype.rsector), (barrier.ival1, barrier.rpoint1.x, barrier.rpoint1.y, barrier.ctype));
        Assert.Equal((C.OfficerType.FirstOfficer, Response.RM_permission_required_to_leave_region),
            (Console.Responses[3].officer, Console.Responses[3].messageId));
        assertShipAt(game, 14, 80);
        Assert.Equal(0.3, game.dist, 6);
        Assert.Equal(5000 - 37.5, game.energy, 4);
    }

    /// <summary>
    /// With no cell flown, dist is 0 and so are energy and time, but the movement response is still
    /// sent, with equal start and end, ahead of the barrier response.
    /// </summary>
    [Fact]
    public void A_first_step_beyond_the_edge_leaves_the_ship_in_place_at_no_cost()
    {
        MoveScene.moveShipTo(game, 14, 80);

        warpTo(14, 85);

        assertMovement(Console.Responses[0], 14, 80, 14, 80);
        Assert.Equal(Response.RT_hit_region_barrier, Console.Responses[2].responseType);
        Assert.Equal(0, game.dist);
        Assert.Equal(5000, game.energy);
        Assert.Equal(0, game.optime);
        assertShipAt(game, 14, 80);
    }

    /// <summary>
    /// A space stands for a black hole on the map and a dot for an empty cell. The movement leads
    /// into the hole's own cell, and the game ends before energy is charged or the action flag set.
    /// </summary>
    [Fact]
    public void A_black_hole_on_the_course_swallows_the_ship()
    {
        MoveScene.put(game, 14, 28, ' ');

        warpTo(14, 35);

        Assert.Equal(["", "***RED ALERT!  RED ALERT!!!", "", "***Kestrava pulled into black hole at Sector 14 - 28"],
            Console.Transcript.Take(4));
        // The game-over response is filtered out, so this list fixes the order of the others but
        // not the place of that one.
        Assert.Equal(
            [
                Response.RT_movement, Response.RT_scan_update, Response.RT_crew_message, Response.RT_inside_blackhole,
                Response.RT_scan_update, Response.RT_scan_update,
            ],
            Console.ResponseTypes.FindAll(t => t != Response.RT_game_over_with_reason));
        assertMovement(Console.Responses[0], 14, 25, 14, 28);
        Assert.NotNull(Console.Responses[1].newState);
        Response inside = Console.Responses[2];
        Assert.Equal((C.OfficerType.FirstOfficer, Response.RM_inside_blackhole), (inside.officer, inside.messageId));
        // Here point1 is the sector within the quadrant, (4, 8), whereas the emergency stops
        // report the window cell, which would be (5, 8).
        Assert.Equal((4, 8), (inside.point1.x, inside.point1.y));
        Response fall = Console.Responses[3];
        Assert.Equal((14, 25, 14, 28), (fall.rpoint1.x, fall.rpoint1.y, fall.rpoint2.x, fall.rpoint2.y));
        Assert.Equal(C.Condition.red, Console.Responses[4].newState!.condition);
        Assert.True(game.alldone, "the game ends");
        Assert.Equal(C.Fintype.FHOLE, game.endCode);
        Assert.Equal(5000, game.energy);
        Assert.False(game.ididit, "an ended game charges nothing and sets nothing");
    }

    /// <summary>
    /// The stop costs 250 instead of 125, and the flight is charged up to the hole: 125 * 0.3 =
    /// 37.5, although the ship halts one cell before it.
    /// </summary>
    [Fact]
    public void With_the_black_hole_stop_option_the_ship_stops_before_the_hole_at_twice_the_cost()
    {
        game.options |= C.OPTION_EMERGENCY_STOP_AT_BLACKHOLE;
        MoveScene.put(game, 14, 28, ' ');

        warpTo(14, 35);

        Assert.Equal(["", "Kestrava encounters black hole at Sector 5 - 8;", "Emergency stop required 250 units of energy."],
            Console.Transcript);
        Assert.Equal([Response.RT_movement, Response.RT_scan_update, Response.RT_emergency_stop_blackhole],
            Console.ResponseTypes);
        Response stop = Console.Responses[2];
        Assert.Equal((250.0, 14, 28, 5, 8), (stop.dval1, stop.rpoint1.x, stop.rpoint1.y, stop.point1.x, stop.point1.y));
        assertShipAt(game, 14, 27);
        Assert.Equal(5000 - 250 - 125 * 0.3, game.energy, 4);
        Assert.False(game.alldone, "the ship survives");
    }

    /// <summary>
    /// 249 units cover the trip's need of 1.05 * 125 = 131.25, so the move begins, but they fall
    /// one short of the 250 for the stop.
    /// </summary>
    [Fact]
    public void The_black_hole_stop_needs_twice_the_stop_energy_or_the_ship_falls_in()
    {
        game.options |= C.OPTION_EMERGENCY_STOP_AT_BLACKHOLE;
        MoveScene.put(game, 14, 28, ' ');
        game.energy = 249;

        warpTo(14, 35);

        Assert.Equal(C.Fintype.FHOLE, game.endCode);
    }

    /// <summary>
    /// Exactly 250 is enough to stop but leaves nothing to go on with. In contrast to the ordinary
    /// stop that drains the energy, the movement and scan update are sent here; only the stop
    /// response is missing.
    /// </summary>
    [Fact]
    public void A_black_hole_stop_that_uses_up_the_energy_sends_the_move_and_ends_the_game()
    {
        game.options |= C.OPTION_EMERGENCY_STOP_AT_BLACKHOLE;
        MoveScene.put(game, 14, 28, ' ');
        game.energy = 250;

        warpTo(14, 35);

        Assert.Equal([Response.RT_movement, Response.RT_scan_update],
            Console.ResponseTypes.FindAll(t => t != Response.RT_game_over_with_reason));
        assertMovement(Console.Responses[0], 14, 25, 14, 27);
        Assert.Equal(C.Fintype.FNRG, game.endCode);
        assertShipAt(game, 14, 27);
    }

    /// <summary>
    /// The movement ends on the enemy's cell, two cells away, rather than one short as with a star.
    /// The outcome of the ramming is left open: only the first two responses and the closing scan
    /// update are fixed.
    /// </summary>
    [Fact]
    public void An_enemy_on_the_course_is_rammed_from_its_own_cell()
    {
        MoveScene.put(game, 14, 27, 'K');

        warpTo(14, 35);

        Assert.Equal(Response.RT_movement, Console.Responses[0].responseType);
        assertMovement(Console.Responses[0], 14, 25, 14, 27);
        Assert.Equal(Response.RT_scan_update, Console.Responses[1].responseType);
        Assert.NotNull(Console.Responses[1].newState);
        Assert.Equal(Response.RT_scan_update, Console.Responses[^1].responseType);
        Assert.NotNull(Console.Responses[^1].newState);
        Assert.DoesNotContain(Console.Responses, r => r.responseType == Response.RT_emergency_stop);
        Assert.Equal(0.2, game.dist, 6);
    }

    [Fact]
    public void A_move_from_orbit_leaves_the_orbit_first()
    {
        game.inorbit = true;

        warpTo(14, 35);

        Assert.Equal(["[Tamari] Leaving standard orbit."], Console.Transcript);
        Assert.Equal([Response.RT_leaving_orbit, Response.RT_movement, Response.RT_scan_update], Console.ResponseTypes);
        Assert.False(game.inorbit, "the move leaves the orbit");
    }

    [Fact]
    public void A_docked_ship_leaves_the_dock_with_the_move()
    {
        game.condition = C.Condition.docked;

        warpTo(14, 35);

        Assert.NotEqual(C.Condition.docked, game.condition);
    }

    /// <summary>
    /// The beam is due after 0.2, within the trip's 0.4. At warp 5 that time covers a distance of
    /// 0.5, and the expected 0.6 lies 0.1 beyond it, so the shortened trip of 0.24 still passes the
    /// beam's date. Energy and time are charged for 0.6 although the ship stays in its cell and no
    /// movement is sent.
    /// </summary>
    [Fact]
    public void A_tractor_beam_due_within_the_trip_holds_the_ship_and_shortens_the_time()
    {
        game.comhere = true;
        game.future[Event.FTBEAM]!.date = game.state.date + 0.2;

        warpTo(14, 35);

        Assert.Equal(["", "We are caught in a tractor beam. Movement will be difficult."], Console.Transcript);
        Assert.Equal([Response.RM_tractor_beam_slows_movement], Console.CrewMessages());
        Assert.Single(Console.Responses);
        assertShipAt(game, 14, 25);
        Assert.Equal(0.6, game.dist, 6);
        Assert.Equal(5000 - 125 * 0.6, game.energy, 4);
        Assert.Equal(0.24, game.optime, 6);
        Assert.Equal(C.Condition.red, game.condition);
        Assert.True(game.state.date + game.optime > game.future[Event.FTBEAM]!.date, "the trip passes the beam");
    }

    /// <summary>
    /// The hold alone sends a single crew message, but a first step over the edge adds the usual
    /// barrier responses after it.
    /// </summary>
    [Fact]
    public void A_tractor_beam_hold_still_ends_as_usual_when_the_first_step_is_beyond_the_edge()
    {
        MoveScene.moveShipTo(game, 14, 80);
        game.comhere = true;
        game.future[Event.FTBEAM]!.date = game.state.date + 0.2;

        warpTo(14, 85);

        Assert.Equal(
            [Response.RT_crew_message, Response.RT_movement, Response.RT_scan_update, Response.RT_hit_region_barrier,
                Response.RT_crew_message],
            Console.ResponseTypes);
    }

    /// <summary>
    /// The first scripted draw decides on failure, against about 0.06 for this trip, and the second
    /// becomes the distance flown. A shortened trip need not damage the engines: the middle row is
    /// cut to 0.5 and keeps them whole.
    /// </summary>
    [Theory]
    [InlineData(0.001f, 0.3f, true)]
    [InlineData(0.001f, 0.5f, false)]
    [InlineData(0.9f, 0.3f, false)]
    public void Above_warp_six_the_engines_may_fail_and_cut_the_trip_short(float roll, float shortening, bool damaged)
    {
        game.warpfac = 8;
        // Set by hand together with warpfac, because the time is worked out from the square and
        // setwarp is not called here.
        game.wfacsq = 64;
        ScriptDraws(roll, shortening, 0.5f);

        warpTo(14, 35);

        double expectedDist = roll < 0.06 ? shortening : 1.0;
        // Five decimals leave room for the scripted floats, since 0.3f widened to double is not
        // exactly 0.3.
        Assert.Equal(expectedDist, game.dist, 5);
        Assert.Equal(damaged ? 2.5 : 0.0, game.damage[C.DWARPEN], 5);
        if (damaged)
        {
            Assert.Equal(
                ["", "[Maccor] Engineering to bridge--", "  The warp engines are damaged.", "  We'll have to reduce speed to warp 4."],
                Console.Transcript);
        }
        Assert.Equal([Response.RT_movement, Response.RT_scan_update], Console.ResponseTypes);
    }

    /// <summary>
    /// Survival hangs on a random draw, which the script fixes at 0.9. The movement starts and ends
    /// at (14, 25), and the hole stays on the map.
    /// </summary>
    [Fact]
    public void With_the_black_hole_option_a_lucky_ship_goes_through_time_and_keeps_its_place()
    {
        game.options |= C.OPTION_BLKHOLE;
        game.energy = 1000;
        game.shield = 0;
        MoveScene.put(game, 14, 28, ' ');
        ScriptDraws(0.9f);

        warpTo(14, 35);

        Assert.False(game.alldone, "the ship survives the black hole");
        Assert.Equal([Response.RT_movement, Response.RT_scan_update], Console.ResponseTypes);
        assertMovement(Console.Responses[0], 14, 25, 14, 25);
        assertShipAt(game, 14, 25);
        Assert.Equal(' ', MoveScene.at(game, 14, 28));
    }

    /// <summary>
    /// Distance 0.5 costs 20 + 50 = 70 units, and at 0.095 per time unit it takes about 5.26.
    /// </summary>
    [Fact]
    public void An_impulse_move_charges_twenty_plus_a_hundred_per_quadrant_and_flies_at_impulse_speed()
    {
        new Movement(game).impulseSC(new Coord(14, 30));

        Assert.Equal([Response.RT_movement, Response.RT_scan_update], Console.ResponseTypes);
        assertShipAt(game, 14, 30);
        Assert.Equal(5000 - 70, game.energy, 6);
        Assert.Equal(0.5 / 0.095, game.optime, 6);
        Assert.True(game.ididit, "the player acted");
    }

    /// <summary>
    /// The charge follows the distance actually flown, 0.2 to the hole, so 20 + 20 = 40 and not the
    /// 70 of the planned trip. A warp move into a hole charges nothing and leaves the flag false.
    /// </summary>
    [Fact]
    public void An_impulse_move_into_a_black_hole_still_charges_its_energy()
    {
        MoveScene.put(game, 14, 27, ' ');

        new Movement(game).impulseSC(new Coord(14, 30));

        Assert.Equal(C.Fintype.FHOLE, game.endCode);
        Assert.Equal(5000 - 40, game.energy, 6);
        Assert.True(game.ididit, "the impulse move sets the flag in every case");
    }
}
