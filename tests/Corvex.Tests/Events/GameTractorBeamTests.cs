/*
 * Checks the tractor beams of the commanders and of the super-commander, which pull the ship from
 * region sector (14,25) in quadrant (2,3) to a cell near the enemy. A commander's beam normally
 * comes from the schedule as FTBEAM; the super-commander's has no slot and is tried when a pass
 * ends without an event. Both then share the same steps: find a landing cell, cancel a rest, move
 * the ship, send three responses, raise the shields and, if the beam outlasts the command, push
 * the horizon back. The tests script the draws in the order the engine takes them, so a changed
 * order of draws breaks them.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Rules;

public class GameTractorBeamTests : EngineTestBase
{
    private const double Tolerance = 1e-6;

    // A commander at region sector (45,55): quadrant (5,6), sector (5,5), sqrt(18) quadrants from the ship.
    private const int CommanderRow = 45;
    private const int CommanderColumn = 55;

    private readonly Game game = EventScene.Create();

    /// <summary>
    /// Keeps only the three kinds of beam response and their order, so other crew messages of the
    /// same run do not disturb the comparison.
    /// </summary>
    private int[] beamResponses() =>
    [
        .. Console.Responses
            .Where(r => r.responseType is Response.RT_tractor_beam_engaged or Response.RT_tractor_beam
                || (r.responseType == Response.RT_crew_message && r.messageId == Response.RM_tractor_beam))
            .Select(r => r.responseType),
    ];

    /// <summary>The commander's beam due 0.2 stardates into a command of one stardate.</summary>
    private void runCommanderBeam(params float[] draws)
    {
        // The beam fires at 100.2 with 0.8 of the command still to pass.
        game.schedule(Event.FTBEAM, 0.2);
        game.optime = 1.0;
        ScriptRepeatingDraws(draws);
        game.events();
    }

    /// <summary>
    /// Draws of 0.5 and 0.625 stand for offsets of 0 and 1, an eighth for each cell. The ship
    /// therefore lands at (45,56), which is sector (5,6) of quadrant (5,6), and its old cell must
    /// become empty.
    /// </summary>
    [Fact]
    public void A_commander_pulls_the_ship_beside_it_and_the_three_beam_responses_carry_the_new_position()
    {
        EventScene.addCommander(game, CommanderRow, CommanderColumn, 1000);

        // The commander's pick, then the landing offsets: 0 rows and 1 column from the commander.
        runCommanderBeam(0f, 0.5f, 0.625f);

        Assert.Equal((45, 56), (game.rsectorShip.x, game.rsectorShip.y));
        Assert.Equal((5, 6, 5, 6), (game.quadrant.x, game.quadrant.y, game.sector.x, game.sector.y));
        Assert.Equal(C.Feature.IHDOT, MoveScene.at(game, 14, 25));
        Assert.Equal(game.ship, MoveScene.at(game, 45, 56));
        Assert.Equal([Response.RT_tractor_beam_engaged, Response.RT_tractor_beam, Response.RT_crew_message],
            beamResponses());
        // Each response names the new quadrant, the new sector and the commander's own cell, so a
        // front end can draw the beam from any of the three.
        foreach (Response r in Console.Responses.Take(3))
        {
            Assert.Equal((5, 6, 5, 6), (r.point1.x, r.point1.y, r.point2.x, r.point2.y));
            Assert.Equal((45, 55, C.Loctype.rsector), (r.rpoint1.x, r.rpoint1.y, r.ctype));
            Assert.True(r.newState is { } s && s.rsectorShip.x == 45 && s.rsectorShip.y == 56,
                "each beam response must carry a copy of the record with the ship already moved");
        }
        Assert.Equal(C.OfficerType.FirstOfficer, Console.Responses[2].officer);
        Assert.Contains("***Kestrava caught in long range tractor beam--", Console.Lines);
        Assert.Contains("Kestrava is pulled to Quadrant 5 - 6, Sector 5 - 6", Console.Lines);
    }

    /// <summary>
    /// The horizon moves only when the beam needs more time than the command has left, so here it
    /// stays at 101.0. The next beam must be later than that, or it would fire again in this run.
    /// </summary>
    [Fact]
    public void After_a_beam_the_clock_runs_to_the_new_horizon_and_dates_the_next_beam_beyond_it()
    {
        EventScene.addCommander(game, CommanderRow, CommanderColumn, 1000);

        runCommanderBeam(0f, 0.5f, 0.625f);

        // The beam takes sqrt(18) * 8/45 = 0.754 stardates, less than the 0.8 still to pass.
        Assert.Equal(101.0, game.state.date, Tolerance);
        Assert.True(game.scheduled(Event.FTBEAM) > 101.0, "the next commander beam must lie beyond this command");
    }

    /// <summary>
    /// At the beam, 0.5 stardates remain in the first row, less than the 0.533 needed, so the run
    /// ends at 100.633. In the second row 2.0 remain and the end stays at 102.1.
    /// </summary>
    [Theory]
    [InlineData(0.6, 100.1 + 0.53333333333333333)]
    [InlineData(2.1, 102.1)]
    public void In_the_game_style_a_beam_lasts_at_least_the_time_its_length_takes(double commandTime, double endDate)
    {
        // Quadrant (5,3) lies 3 quadrants below the ship: 3 * 8/45 = 0.5333 stardates.
        EventScene.addCommander(game, 45, 25, 1000);
        game.schedule(Event.FTBEAM, 0.1);
        game.optime = commandTime;
        ScriptRepeatingDraws(0f, 0.5f, 0.625f);

        game.events();

        Assert.Equal(endDate, game.state.date, Tolerance);
        Assert.Equal((5, 3), (game.quadrant.x, game.quadrant.y));
    }

    /// <summary>
    /// The cancel message must come first, because the three beam responses already describe the
    /// ship at its new place.
    /// </summary>
    [Fact]
    public void A_beam_during_a_rest_cancels_the_rest_before_the_beam_responses()
    {
        EventScene.addCommander(game, CommanderRow, CommanderColumn, 1000);
        game.resting = true;

        runCommanderBeam(0f, 0.5f, 0.625f);

        Assert.False(game.resting, "the beam must end the rest");
        Assert.Contains("(Remainder of rest/repair period cancelled.)", Console.Lines);
        Response cancelled = Console.Responses[0];
        Assert.Equal((Response.RT_crew_message, Response.RM_tractor_beam_cancels_rest_period, C.OfficerType.ChiefEngineer),
            (cancelled.responseType, cancelled.messageId, cancelled.officer));
        Assert.Equal([Response.RT_tractor_beam_engaged, Response.RT_tractor_beam, Response.RT_crew_message],
            Console.Responses.Skip(1).Take(3).Select(r => r.responseType));
    }

    /// <summary>
    /// Raising needs both working shields and energy. The damage of 1.5 is not yet mended 0.2
    /// stardates into the command, and a shield energy of 0 leaves nothing to raise.
    /// </summary>
    [Theory]
    [InlineData(0.0, 2500.0, true)]
    [InlineData(1.5, 2500.0, false)]
    [InlineData(0.0, 0.0, false)]
    public void After_a_beam_working_charged_shields_go_up_and_others_are_reported_unusable(
        double shieldDamage, double shieldEnergy, bool raised)
    {
        EventScene.addCommander(game, CommanderRow, CommanderColumn, 1000);
        game.damage[C.DSHIELD] = shieldDamage;
        game.shield = shieldEnergy;

        runCommanderBeam(0f, 0.5f, 0.625f);

        Assert.Equal(raised, game.shldup);
        Assert.False(game.shldchg, "raising the shields after a beam must not count as a shield change");
        Assert.Equal(!raised, Console.Lines.Contains("(Shields not currently useable.)"));
    }

    /// <summary>
    /// Cell (12,22) lies in quadrant (2,3) with the ship, so there is nowhere to pull it to. Both
    /// rows take the refusal path, which dates the beam again without moving the ship.
    /// </summary>
    [Theory]
    [InlineData(true, CommanderRow, CommanderColumn)]
    [InlineData(false, 12, 22)]
    public void A_docked_ship_or_a_commander_in_the_ship_quadrant_gives_no_beam_and_a_floored_reschedule(
        bool docked, int row, int column)
    {
        EventScene.addCommander(game, row, column, 1000);
        if (docked)
        {
            game.condition = C.Condition.docked;
        }

        // The commander's pick, then an exponential delay of -ln(0.99) * 10.5 = 0.106 stardates.
        runCommanderBeam(0f, 0.99f);

        Assert.Equal((14, 25), (game.rsectorShip.x, game.rsectorShip.y));
        Assert.Empty(beamResponses());
        // Below the floor of 3.2 (normal game, skill 1) the delay becomes half of itself plus the floor,
        // counted from the end of the command's time.
        Assert.Equal(101.0 + 0.10553 * 0.5 + 3.2, game.scheduled(Event.FTBEAM), 1e-3);
    }

    /// <summary>
    /// No beam is scheduled here; with idebugCBEAM at 1 it comes at the horizon, 101.0. No command
    /// time is left, so its 0.754 stardates set a new horizon of 101.754. The second beam there is
    /// refused and the run ends, which keeps the switch from beaming forever.
    /// </summary>
    [Fact]
    public void A_second_beam_in_one_run_of_the_clock_is_rescheduled_and_ends_the_run()
    {
        EventScene.addCommander(game, CommanderRow, CommanderColumn, 1000);
        game.idebugCBEAM = 1;
        game.optime = 1.0;
        ScriptRepeatingDraws(0f, 0.5f, 0.625f);

        game.events();

        Assert.Single(Console.Responses, r => r.responseType == Response.RT_tractor_beam);
        Assert.Equal(101.0 + Math.Sqrt(18) * 8 / 45, game.state.date, 1e-5);
        Assert.True(game.isScheduled(Event.FTBEAM), "the refused beam must be dated again");
    }

    /// <summary>
    /// When the tries near the commander fail, the landing search widens to the whole quadrant.
    /// Sector (1,1) is 9 rows and 9 columns away from the commander.
    /// </summary>
    [Fact]
    public void Without_an_empty_sector_near_the_commander_the_ship_lands_in_an_empty_sector_of_its_quadrant()
    {
        // A commander in the corner sector (10,10) of quadrant (5,6); only sector (1,1) is left empty, out of reach
        // of the search within 4 sectors of the commander.
        EventScene.addCommander(game, 50, 60, 1000);
        EventScene.fillQuadrant(game, new Coord(5, 6), (41, 51));

        runCommanderBeam(0f, 0.5f, 0.625f);

        Assert.Equal((41, 51), (game.rsectorShip.x, game.rsectorShip.y));
        Assert.Equal((5, 6, 1, 1), (game.quadrant.x, game.quadrant.y, game.sector.x, game.sector.y));
        Assert.Equal(game.ship, MoveScene.at(game, 41, 51));
    }

    /// <summary>
    /// The landing cell must be found before anything is changed. If the rest were ended or the old
    /// cell cleared first, a beam that finds no room would leave the game half altered.
    /// </summary>
    [Fact]
    public void A_beam_into_a_full_quadrant_is_cancelled_and_dated_again_with_the_ship_and_the_rest_untouched()
    {
        EventScene.addCommander(game, 50, 60, 1000);
        EventScene.fillQuadrant(game, new Coord(5, 6));
        game.resting = true;

        runCommanderBeam(0f, 0.5f, 0.625f);

        Assert.Equal((14, 25, 2, 3), (game.rsectorShip.x, game.rsectorShip.y, game.quadrant.x, game.quadrant.y));
        Assert.Equal(game.ship, MoveScene.at(game, 14, 25));
        Assert.Empty(beamResponses());
        Assert.True(game.resting, "a beam that did not happen must not end the rest");
        Assert.Equal(101.0, game.state.date, Tolerance);
        Assert.True(game.scheduled(Event.FTBEAM) > 101.0, "the cancelled beam must be dated again");
    }

    [Fact]
    public void A_commander_record_without_a_quadrant_is_reported_and_the_ship_stays()
    {
        EventScene.addCommander(game, CommanderRow, CommanderColumn, 1000);
        // Commander records count from 1, which is the i:1 in both messages. The beam is given up
        // before a landing cell is drawn, so the script needs only the pick and the delay.
        game.state.kcmdr[1]!.invalidate();

        runCommanderBeam(0f, 0.5f);

        Assert.Equal((14, 25, 2, 3), (game.rsectorShip.x, game.rsectorShip.y, game.quadrant.x, game.quadrant.y));
        Assert.Equal(["Tractor beam failed. game.quadrant is invalid. remcom: 1 i:1"], Console.Warnings);
        Assert.Contains("*** ERROR - invalid game.quadrant corrected. remcom: 1 i:1", Console.Lines);
        Assert.True(game.scheduled(Event.FTBEAM) > 101.0, "the failed beam must be dated again");
    }

    /// <summary>
    /// The limit itself still allows the beam: at skill 5 it is 5 * 12 = 60, so 60 passes and 61
    /// does not. In the easy game at skill 1 it is 9.
    /// </summary>
    [Theory]
    [InlineData(5, false, 60, true)]
    [InlineData(5, false, 61, false)]
    [InlineData(1, true, 9, true)]
    [InlineData(1, true, 10, false)]
    public void The_super_commander_beam_chance_is_twelve_percent_per_skill_level_or_nine_in_an_easy_game(
        int enemyAI, bool easy, int drawn, bool allowed)
    {
        game.enemyAI = enemyAI;
        if (easy)
        {
            game.options |= C.OPTION_KELVO_EASY;
        }
        // Inverts the scaling of the draw to a whole number from 1 to 100: a drawn 60 needs 59 /
        // 99.
        ScriptDraws((drawn - 1) / 99f);

        Assert.Equal(allowed, game.checkTimeForScTractorBeamKelvo());
    }

    /// <summary>
    /// Most rows sit beside a limit: energy 1999 against 2000 with few torpedoes and low shields, 3
    /// torpedoes against 4 with broken phasers, energy 2499 against 2500 with broken shields. The
    /// rows with nine torpedoes show that broken tubes count like a shortage of torpedoes. The last
    /// value tells whether the ship is beamed.
    /// </summary>
    public static TheoryData<double, int, double, int[], bool> ShipStates => new()
    {
        { 1999, 3, 1249, [], true },
        { 2000, 3, 1249, [], false },
        { 5000, 3, 2500, [C.DPHASER], true },
        { 5000, 4, 2500, [C.DPHASER], false },
        { 5000, 9, 2500, [C.DPHASER, C.DPHOTON], true },
        { 2499, 4, 2500, [C.DSHIELD], true },
        { 2500, 4, 2500, [C.DSHIELD], false },
        { 5000, 5, 2500, [C.DSHIELD, C.DPHASER], false },
        { 5000, 9, 2500, [C.DSHIELD, C.DPHASER, C.DPHOTON], true },
    };

    [Theory]
    [MemberData(nameof(ShipStates))]
    public void The_super_commander_beams_only_a_ship_that_looks_weak(
        double energy, int torps, double shield, int[] damagedDevices, bool beamed)
    {
        EventScene.setSuperCommander(game, 65, 35, 1500);
        game.energy = energy;
        game.torps = torps;
        game.shield = shield;
        foreach (int device in damagedDevices)
        {
            // Five stardates of damage outlast the half stardate of the command, so the device is
            // still broken when the ship is judged.
            game.damage[device] = 5;
        }
        game.optime = 0.5;
        // The first draw of 0 passes the chance check at any skill level; the other two are the
        // landing offsets. The ship then moves from quadrant (2,3) to (7,4).
        ScriptRepeatingDraws(0f, 0.5f, 0.625f);

        game.events();

        Assert.Equal(beamed ? (7, 4) : (2, 3), (game.quadrant.x, game.quadrant.y));
        Assert.Equal(beamed, Console.ResponseTypes.Contains(Response.RT_tractor_beam));
    }

    /// <summary>
    /// The beam comes at the horizon, 100.5, so its whole length of 0.907 stardates is added and
    /// the run ends at about 101.407. The ship still looks weak there, but the run has had its beam
    /// and stops.
    /// </summary>
    [Fact]
    public void The_super_commander_beam_starts_from_its_region_sector_and_the_next_no_event_pass_ends_the_clock()
    {
        EventScene.setSuperCommander(game, 65, 35, 1500);
        game.damage[C.DPHASER] = 5;
        game.torps = 3;
        game.optime = 0.5;
        ScriptRepeatingDraws(0f, 0.5f, 0.625f);

        game.events();

        Response beam = Console.Responses.First(r => r.responseType == Response.RT_tractor_beam_engaged);
        Assert.Equal((65, 35, C.Loctype.rsector), (beam.rpoint1.x, beam.rpoint1.y, beam.ctype));
        Assert.Equal((65, 36), (game.rsectorShip.x, game.rsectorShip.y));
        // sqrt(5^2 + 1^2) quadrants at 8/45 stardates each outlast the half stardate of the command.
        Assert.Equal(100.5 + Math.Sqrt(26) * 8 / 45, game.state.date, 1e-5);
        Assert.False(game.isScheduled(Event.FTBEAM), "with no commander left no commander beam may be dated");
    }

    /// <summary>
    /// Both operations let time pass, and the beam strikes in that time. The ship stays in the same
    /// quadrant but leaves the planet, so a check of the quadrant alone would miss the move; the
    /// operation must look again before it enters orbit or takes crystals.
    /// </summary>
    [Theory]
    [InlineData("orbit")]
    [InlineData("mine")]
    public void A_beam_within_the_quadrant_during_orbit_or_mining_ends_the_orbit_and_the_operation(string operation)
    {
        // The super-commander at the far edge of the ship's quadrant, out of the window, pulls the ship to the cell
        // before it: 4 columns along, away from the planet. The draws: the operation's time, the beam's chance, the
        // landing offsets 0 and -1.
        EventScene.setSuperCommander(game, 14, 30, 1500);
        Planet planet = MoveScene.addPlanet(game, 3, 15, 26, 'p', Planet.Crystals_present, Planet.Pclass_N);
        game.damage[C.DPHASER] = 5;
        game.torps = 3;
        game.options |= C.OPTION_MINING_EQUIPMENT;
        // Mining starts from orbit, while entering orbit needs a ship that is not yet in it.
        game.inorbit = operation == "mine";
        ScriptRepeatingDraws(0f, 0f, 0.5f, 0.375f);

        if (operation == "orbit")
        {
            new Planets(game).orbit();
        }
        else
        {
            new Planets(game).mine();
        }

        Assert.Equal((14, 29, 2, 3), (game.rsectorShip.x, game.rsectorShip.y, game.quadrant.x, game.quadrant.y));
        Assert.False(game.inorbit, operation + ": in orbit with no planet beside the ship");
        // The planet keeps both its crystals and its place on the map, so the interrupted
        // operation has taken nothing.
        Assert.Equal((Planet.Crystals_present, 'p'), (planet.crystals, MoveScene.at(game, 15, 26)));
        Assert.DoesNotContain(Console.ResponseTypes,
            t => t is Response.RT_entered_orbit_around_planet or Response.RT_crystals_mined);
    }

    /// <summary>
    /// Broken phasers and 3 torpedoes make the ship a target in all rows, so only the dock and
    /// isatb decide.
    /// </summary>
    [Theory]
    [InlineData(C.Condition.docked, 0, false)]
    [InlineData(C.Condition.green, 1, false)]
    [InlineData(C.Condition.green, 0, true)]
    public void The_super_commander_does_not_beam_a_docked_ship_or_during_its_base_attack(
        int condition, int isatb, bool beamed)
    {
        EventScene.setSuperCommander(game, 65, 35, 1500);
        game.damage[C.DPHASER] = 5;
        game.torps = 3;
        game.condition = condition;
        game.isatb = isatb;
        // The base attack's date lies beyond the horizon and is set in each row. The third row
        // still beams, so it is isatb and not the schedule that holds the beam back.
        game.schedule(Event.FSCDBAS, 5);
        game.optime = 0.5;
        ScriptRepeatingDraws(0f, 0.5f, 0.625f);

        game.events();

        Assert.Equal(beamed, Console.ResponseTypes.Contains(Response.RT_tractor_beam));
    }
}
