/*
 * Runs movement, docking, planet and rest commands through Cvx.execute and checks the ship's
 * position, the date and the responses the console recorded. MoveScene.Create puts the ship at row
 * 14, column 25 of the whole region on date 100 with 5000 energy, and the expected numbers are
 * worked out from there. Where a test compares the full response list, the order counts and
 * RT_command_complete closes it. Replies and console settings must be in place before execute,
 * since the prompts are answered during that call.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Commands;

/// <summary>The movement, docking and planet commands through the whole command cycle.</summary>
public sealed class CvxMovementHandlersTests : EngineTestBase
{
    private readonly Game game = MoveScene.Create();
    private readonly Cvx cvx = new();

    public CvxMovementHandlersTests()
    {
        cvx.game = game;
    }

    /// <summary>
    /// The two numbers, row first, count within a window around the ship whose origin lies 5 before
    /// it: 14 - 5 = 9 and 25 - 5 = 20. So "5 10" gives 9 + 5 = 14 and 20 + 10 = 30, and "3 -2"
    /// gives 12 and 18; a negative number simply reaches beyond the window.
    /// </summary>
    [Theory]
    [InlineData("move a 5 10", 14, 30)]
    [InlineData("move manual 5 10", 14, 30)]
    [InlineData("m Automatic 3 -2", 12, 18)]
    [InlineData("impulse a 5 8", 14, 28)]
    public void A_move_goes_to_the_window_sector_of_its_two_numbers(string line, int row, int column)
    {
        cvx.execute(line);

        Assert.Equal((row, column), (game.rsectorShip.x, game.rsectorShip.y));
        Assert.Equal(
            [Response.RT_movement, Response.RT_scan_update, Response.RT_scan_update, Response.RT_command_complete],
            Console.ResponseTypes);
        // The two scan updates differ: the first carries a new state, the second has none.
        Assert.NotNull(Console.Responses[1].newState);
        Assert.Null(Console.Responses[2].newState);
        Assert.True(game.state.date > 100, "the move's time passes");
    }

    [Fact]
    public void The_window_numbers_are_rounded_half_to_even_after_adding_the_origin()
    {
        // Row 15 makes the origin 10, so the sum is 12.5, which half-to-even takes to 12 and
        // half-up would take to 13. From the usual row 14 the sum would be 11.5, and both rules
        // would give 12. The column is 20 + 3.5 = 23.5, which becomes 24.
        MoveScene.moveShipTo(game, 15, 25);

        cvx.execute("move a 2.5 3.5");

        Assert.Equal((12, 24), (game.rsectorShip.x, game.rsectorShip.y));
    }

    /// <summary>
    /// Trailing blanks count as a missing mode word. A long-range move to row 0 or 9, outside the 8
    /// by 8 quadrants, gets the same refusal as one with no numbers at all.
    /// </summary>
    [Theory]
    [InlineData("move x 1 2", "Enter 'manual' or 'automatic' after command")]
    [InlineData("move  ", "Enter 'manual' or 'automatic' after command")]
    [InlineData("impulse a 1", "'automatic' requires numeric arguments: x y")]
    [InlineData("move a", "'automatic' requires numeric arguments: x y")]
    [InlineData("warp", "Warp command requires warp factor number")]
    [InlineData("lrmove 0 3", "[Velth] Navorum has not granted permission to leave this region of the galaxy. Perhaps later, if we do well here.")]
    [InlineData("lrmove 9 1", "[Velth] Navorum has not granted permission to leave this region of the galaxy. Perhaps later, if we do well here.")]
    [InlineData("lrmove", "[Velth] Navorum has not granted permission to leave this region of the galaxy. Perhaps later, if we do well here.")]
    public void Bad_move_arguments_are_answered_with_a_text_and_change_nothing(string line, string text)
    {
        cvx.execute(line);

        Assert.Equal([text], Console.Transcript);
        Assert.Equal((14, 25, 100.0), (game.rsectorShip.x, game.rsectorShip.y, game.state.date));
    }

    /// <summary>
    /// Unlike "move a", which asks for its numbers, the manual mode accepts the line and ends the
    /// cycle with no text.
    /// </summary>
    [Fact]
    public void A_manual_move_without_numbers_does_nothing_silently()
    {
        cvx.execute("move m");

        Assert.Empty(Console.Transcript);
        Assert.Equal([Response.RT_command_complete], Console.ResponseTypes);
    }

    [Fact]
    public void A_quadrant_beyond_the_novice_galaxy_is_refused_with_the_first_officers_message()
    {
        // With this option on, a quadrant within the 8 by 8 galaxy is refused as well, and the
        // answer is a crew message with an officer and an id.
        game.optionNoviceGalaxy = true;

        cvx.execute("lrmove 4 1");

        Assert.Equal([Response.RT_crew_message, Response.RT_command_complete], Console.ResponseTypes);
        Assert.Equal((C.OfficerType.FirstOfficer, Response.RM_permission_required_to_leave_region),
            (Console.Responses[0].officer, Console.Responses[0].messageId));
    }

    [Fact]
    public void The_long_range_move_outside_the_ship_centred_mode_is_not_supported()
    {
        game.optionShipQuadrant = false;

        cvx.execute("lrmove 4 6");

        Assert.Equal(["Lrmove is not supported when optionShipQuadrant is false. Use \"mov a\" instead."],
            Console.Transcript);
    }

    /// <summary>
    /// The jump ends at sector 5 - 5 of the target quadrant: (4 - 1) * 10 + 5 = 35 and (6 - 1) * 10
    /// + 5 = 55.
    /// </summary>
    [Fact]
    public void A_long_range_jump_passes_its_trip_time_and_ends_with_the_cycles_state_flag()
    {
        cvx.execute("lrmove 4 6");

        Assert.Equal((35, 55), (game.rsectorShip.x, game.rsectorShip.y));
        Assert.Equal(
            [
                Response.RT_crew_message, Response.RT_switch_to_srs, Response.RT_lrm_engaged, Response.RT_lrm_success,
                Response.RT_scan_update, Response.RT_command_complete,
            ],
            Console.ResponseTypes);
        Assert.False(game.justin, "the cycle clears justin after a jump");
        Assert.True(game.state.date > 101, "the trip time passes");
    }

    /// <summary>
    /// Column 12 of the window is 20 + 12 = 32, seven sectors away. The warning is still given, but
    /// with no way to ask, the trip goes ahead, so the movement is the second response.
    /// </summary>
    [Fact]
    public void An_impulse_trip_longer_than_the_time_left_is_made_on_a_console_that_cannot_prompt()
    {
        Console.Prompting = false;

        cvx.execute("impulse a 5 12");

        Assert.Contains(Response.RM_impulse_engines_too_slow, Console.CrewMessages());
        Assert.Equal(Response.RT_movement, Console.Responses[1].responseType);
        Assert.Equal((14, 32), (game.rsectorShip.x, game.rsectorShip.y));
        Assert.Empty(Console.Prompts);
    }

    [Fact]
    public void An_impulse_trip_longer_than_the_time_left_is_dropped_when_the_player_declines()
    {
        // Queued before the command, because the prompt takes its answer from here while execute
        // is running. Declining must leave position, date and energy as they were.
        Console.Replies.Enqueue("n");

        cvx.execute("impulse a 5 12");

        Assert.Equal(["[Velth] Are you sure we dare spend the time?"], Console.Prompts);
        Assert.Equal([Response.RM_impulse_engines_too_slow], Console.CrewMessages());
        Assert.Equal((14, 25, 100.0), (game.rsectorShip.x, game.rsectorShip.y, game.state.date));
        Assert.Equal(5000, game.energy);
    }

    [Fact]
    public void Docking_through_the_cycle_passes_no_time()
    {
        // The starbase stands in the column right beside the ship at 14, 25, so docking needs no
        // move first.
        MoveScene.put(game, 14, 26, 'B');

        cvx.execute("dock");

        Assert.Equal([Response.RT_crew_message, Response.RT_scan_update, Response.RT_command_complete],
            Console.ResponseTypes);
        Assert.Equal((C.Condition.docked, 100.0), (game.condition, game.state.date));
    }

    [Fact]
    public void Setting_the_warp_factor_through_the_cycle_spends_no_time()
    {
        cvx.execute("warp 6");

        Assert.Equal(["[Tamari] Warp factor 6.0, Captain."], Console.Transcript);
        Assert.Equal((6.0, 100.0), (game.warpfac, game.state.date));
    }

    [Fact]
    public void Orbit_mine_and_transport_reach_the_planet_rules()
    {
        // The planet lies diagonally next to the ship. The order of the commands matters: the
        // orbit is entered first, and the other two then act on the planet being orbited. Mining
        // ends in a refusal for lack of equipment, which still proves that its rule was reached.
        MoveScene.addPlanet(game, 2, 13, 24, 'q', Planet.Crystals_absent, Planet.Pclass_M);

        cvx.execute("orbit");
        cvx.execute("mine");
        cvx.execute("transport");

        Assert.True(game.inorbit, "the ship orbits the planet");
        Assert.Contains(Console.Responses, r => r.responseType == Response.RT_entered_orbit_around_planet);
        Assert.Contains(Response.RM_mining_equipment_not_installed, Console.CrewMessages());
        Assert.Contains(Console.Responses, r => r.responseType == Response.RT_beaming_complete);
    }

    [Fact]
    public void Rest_through_the_cycle_waits_the_given_time()
    {
        cvx.execute("rest 1.5");

        // Compared to six decimals, since the date may be a sum of floating-point steps.
        Assert.Equal(101.5, game.state.date, 6);
    }
}
