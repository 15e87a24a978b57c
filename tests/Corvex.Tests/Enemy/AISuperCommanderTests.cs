/*
 * Checks the moves of the super-commander between quadrants and what follows from them.
 * supercommander picks a direction, towards a base or away from the ship, and tries it through
 * movescom, which refuses forbidden quadrants; on arrival it may destroy a planet, attack a base
 * or be reported to the player. The constructor sets a date and an enemy count at which it seeks
 * bases, and tests of its keeping away set the date back to 102. Positions are given as quadrants
 * or as region sectors, with ten sectors to a quadrant in each direction.
 */
using corvex;
using Corvex.Tests.Support;
using static Corvex.Tests.Support.EnemyScene;

namespace Corvex.Tests.Rules;

public class AISuperCommanderTests : EngineTestBase
{
    private const double Tolerance = 1e-9;

    private readonly Game game = Create();

    public AISuperCommanderTests()
    {
        // Ten stardates in, twenty enemies destroyed: the super-commander does not keep away.
        game.state.date = 110;
        game.inkarth = 20;
        // A move has to be on the schedule beforehand, or the test without any base could not see
        // it being taken off.
        game.schedule(Event.FSCMOVE, 0.2);
        // Every landing sector drawn is (2,2); no intelligence report unless a test charts the quadrant.
        ScriptRepeatingDraws(0.1f);
    }

    /// <summary>
    /// From (5,5) the base at (5,7) is two quadrants away and the one at (8,5) three. A commander
    /// at the near base sends it towards the far one, as does a commander at both. If the far base
    /// is gone, the near one is taken despite its commander, but not while it is the base under
    /// attack: then the super-commander stays.
    /// </summary>
    [Theory]
    [InlineData("", false, false, 5, 6)]
    [InlineData("5,7", false, false, 6, 5)]
    [InlineData("5,7 8,5", false, false, 6, 5)]
    [InlineData("5,7", true, false, 5, 6)]
    [InlineData("", true, true, 5, 5)]
    public void The_super_commander_heads_for_the_nearest_base_without_a_commander_else_the_next_one(
        string commandersAt, bool farBaseGone, bool nearBaseUnderAttack, int toX, int toY)
    {
        PutSuperCommander(5, 5);
        PutBase(game, 5, 7);
        PutBase(game, 8, 5);
        foreach (string q in commandersAt.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] xy = q.Split(',');
            // The commanders stand at sector (9,9) of their quadrants, clear of the landing sector
            // (2,2). For quadrant (5,7) that is region sector (49,69).
            PutEnemy(game, (int.Parse(xy[0]) - 1) * 10 + 9, (int.Parse(xy[1]) - 1) * 10 + 9, C.Feature.IHC, 1000);
        }
        game.state.galaxy[8, 5]!.supernova = farBaseGone;
        if (nearBaseUnderAttack)
        {
            Coord.set(game.battle, 5, 7);
        }

        game.getAI().supercommander();

        Assert.Equal((toX, toY), (game.state.kscmdr.x, game.state.kscmdr.y));
        // One move covers one quadrant, so no base is reached yet and no attack can have begun.
        Assert.Equal(0, game.isatb);
    }

    [Fact]
    public void A_move_between_quadrants_carries_the_letter_the_counts_and_the_region_sectors_in_its_response()
    {
        PutSuperCommander(5, 5);
        PutBase(game, 5, 7);

        game.getAI().supercommander();

        Assert.Equal([Response.RT_sc_movement], Console.ResponseTypes);
        Response move = Console.Responses[0];
        // Quadrant (5,6) starts after row 40 and column 50, so landing at its sector (2,2) means
        // region sector (42,52).
        Assert.Equal("45,45>42,52", Path(move));
        Assert.Equal(C.Loctype.rsector, move.ctype);
        Assert.True(move.stateChange && move.newState is not null, "the move must carry a copy of the record");
        // The copy must already show the finished move; [41,51] is the zero-based index of sector
        // (42,52).
        Assert.Equal(C.Feature.IHS, move.newState!.region[41, 51]);
        Assert.Equal(C.Feature.IHDOT, RegionAt(game, 45, 45));
        Assert.Equal(C.Feature.IHS, RegionAt(game, 42, 52));
        Assert.Equal((2, 2), (game.state.kscmdrSector.x, game.state.kscmdrSector.y));
        Assert.Equal((0, 1), (KarthansIn(game, 5, 5), KarthansIn(game, 5, 6)));
        Assert.Equal(1100, game.state.kscmdrPower);
    }

    [Fact]
    public void Arriving_at_a_base_the_super_commander_attacks_it_and_the_base_reports_once()
    {
        PutSuperCommander(5, 6);
        PutBase(game, 5, 7);

        game.getAI().supercommander();

        Assert.Equal((5, 7), (game.state.kscmdr.x, game.state.kscmdr.y));
        Assert.Equal(1, game.isatb);
        // The attack lasts 1 + 2 * draw stardates, here 1.2, so the base falls at 111.2. The cast
        // keeps the float's own value of 0.1, and six decimals are compared.
        Assert.Equal(110 + 1 + 2 * (double)0.1f, game.scheduled(Event.FSCDBAS), 6);
        Assert.Equal([Response.RT_sc_movement, Response.RT_crew_message], Console.ResponseTypes);
        Response report = Console.Responses[1];
        Assert.Equal((Response.RM_report_starbase_attack, C.OfficerType.CommunicationsOfficer),
            (report.messageId, report.officer));
        // The response holds the very coordinate object of the game state, so it follows later
        // moves of the super-commander.
        Assert.Same(game.state.kscmdr, report.point1);
        // The date of destruction, 111.2, is reported without its fraction.
        Assert.Equal(111, report.ival1);
        Assert.True(game.iseenit && game.scannounced, "the report has reached the player in this command");
        Assert.Contains("[Nyaru] Captain, the starbase in Quadrant 5 - 7", Console.Transcript);
        Assert.Contains("   reports that it is under attack from the Karthan Super-commander.", Console.Transcript);
        Assert.Contains("   It can survive until stardate 111.", Console.Transcript);
    }

    [Fact]
    public void Its_attack_on_one_base_starts_while_a_commander_attacks_another_and_waits_for_that_destruction()
    {
        PutSuperCommander(5, 6);
        PutBase(game, 5, 7);
        PutBase(game, 8, 8);
        PutEnemy(game, 79, 79, C.Feature.IHC, 1000);
        // A commander's attack on another base is recorded by its quadrant in battle and by its
        // end on the schedule, 110 + 2 = 112.
        Coord.set(game.battle, 8, 8);
        game.schedule(Event.FCDBAS, 2);

        game.getAI().supercommander();

        Assert.Equal(1, game.isatb);
        // The 2 stardates left of the commander's attack are added to the usual 1.2, giving 113.2,
        // while the commander's own date stays at 112.
        Assert.Equal(110 + 1 + 2 * (double)0.1f + 2, game.scheduled(Event.FSCDBAS), 6);
        Assert.Equal(112, game.scheduled(Event.FCDBAS), Tolerance);
    }

    [Fact]
    public void A_super_commander_already_at_a_base_stays_and_attacks_it()
    {
        PutSuperCommander(5, 7);
        PutBase(game, 5, 7);

        game.getAI().supercommander();

        Assert.Equal((5, 7), (game.state.kscmdr.x, game.state.kscmdr.y));
        // Without a move there is no movement response, yet the attack still begins, so it does
        // not depend on having just arrived.
        Assert.DoesNotContain(Console.Responses, r => r.responseType == Response.RT_sc_movement);
        Assert.Equal(1, game.isatb);
    }

    [Fact]
    public void It_does_not_join_the_attack_on_the_base_that_a_commander_attacks()
    {
        PutSuperCommander(5, 7);
        PutBase(game, 5, 7);
        // The battle quadrant is the one where the super-commander already stands, so there is
        // neither a second attack nor an event or a report for one.
        Coord.set(game.battle, 5, 7);

        game.getAI().supercommander();

        Assert.Equal(0, game.isatb);
        Assert.False(game.isScheduled(Event.FSCDBAS));
        Assert.Empty(Console.Responses);
    }

    /// <summary>
    /// Docking makes up for a damaged radio. The last row has a working radio, but the attack was
    /// already announced in this command, so no second message comes.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, false, true)]
    [InlineData(false, false, true, false)]
    public void The_base_reports_its_attack_when_the_radio_works_or_the_ship_is_docked_and_not_twice_a_command(
        bool radioDamaged, bool docked, bool alreadyAnnounced, bool reported)
    {
        PutSuperCommander(5, 7);
        PutBase(game, 5, 7);
        game.damage[C.DRADIO] = radioDamaged ? 1 : 0;
        game.condition = docked ? C.Condition.docked : C.Condition.green;
        game.scannounced = alreadyAnnounced;

        game.getAI().supercommander();

        Assert.Equal(1, game.isatb);
        Assert.Equal(reported, Console.CrewMessages().Contains(Response.RM_report_starbase_attack));
        // iseenit depends on radio and docking alone: in the last row it is set although no
        // message is sent.
        Assert.Equal(!radioDamaged || docked, game.iseenit);
    }

    [Fact]
    public void A_base_attack_ends_the_rest_without_a_question_on_a_console_that_cannot_ask()
    {
        PutSuperCommander(5, 7);
        PutBase(game, 5, 7);
        // With no way to ask, the rest is ended as if the player had agreed, and the remaining
        // time is cleared so that it is not played out.
        Console.Prompting = false;
        game.resting = true;
        game.optime = 4;

        game.getAI().supercommander();

        Assert.False(game.resting);
        Assert.Equal(0, game.optime);
        Assert.Empty(Console.Prompts);
    }

    [Fact]
    public void A_base_attack_asks_whether_to_end_the_rest_and_a_no_keeps_resting()
    {
        PutSuperCommander(5, 7);
        PutBase(game, 5, 7);
        game.resting = true;
        game.optime = 4;
        // The reply is queued before the call because the question is asked, and answered, inside
        // supercommander.
        Console.Replies.Enqueue("no");

        game.getAI().supercommander();

        Assert.True(game.resting);
        Assert.Equal(4, game.optime);
        Assert.Equal(["[Velth] Captain, shall we cancel the rest period?"], Console.Prompts);
    }

    /// <summary>
    /// The ship is in quadrant (2,3). Two quadrants away, at (4,3) or (2,5), the super-commander
    /// moves straight outwards; four away, at (6,3), it moves sideways to (6,2).
    /// </summary>
    [Theory]
    [InlineData(4, 3, 5, 3)]
    [InlineData(6, 3, 6, 2)]
    [InlineData(2, 5, 2, 6)]
    public void During_the_first_three_stardates_it_keeps_away_and_circles_the_ship_from_afar(
        int fromX, int fromY, int toX, int toY)
    {
        game.state.date = 102;
        PutSuperCommander(fromX, fromY);
        PutBase(game, 8, 8);

        game.getAI().supercommander();

        Assert.Equal((toX, toY), (game.state.kscmdr.x, game.state.kscmdr.y));
    }

    [Fact]
    public void In_the_ships_window_it_heads_for_a_base_even_during_the_first_three_stardates()
    {
        game.state.date = 102;
        // Window sector (5,8) is region sector (16,29), in the ship's own quadrant. That overrides
        // the early date, and the base at (2,5) draws it to (2,4).
        PutInWindow(game, 5, 8, C.Feature.IHS, 1100);
        PutBase(game, 2, 5);
        Rebuild(game);

        game.getAI().supercommander();

        Assert.Equal((2, 4), (game.state.kscmdr.x, game.state.kscmdr.y));
        Assert.Equal(C.Feature.IHDOT, RegionAt(game, 16, 29));
        // The landing sector (2,2) of quadrant (2,4) is region sector (12,32), to the right of the
        // window, so the flag for its presence there must be cleared.
        Assert.False(game.iscate, "the window rebuild no longer finds the super-commander");
    }

    [Fact]
    public void While_keeping_away_it_never_enters_a_base_quadrant_nor_attacks()
    {
        game.state.date = 102;
        PutSuperCommander(4, 3);
        // The base is put in (5,3), the quadrant it would enter from (4,3) by the table above, so
        // it has to take the way round through (5,4).
        PutBase(game, 5, 3);

        game.getAI().supercommander();

        Assert.Equal((5, 4), (game.state.kscmdr.x, game.state.kscmdr.y));
        Assert.Equal(0, game.isatb);
    }

    /// <summary>
    /// The first choice towards (7,7) is the diagonal step to (6,6). If that is refused, (6,5) is
    /// tried and then (5,6), and with all three refused it stays at (5,5).
    /// </summary>
    [Theory]
    [InlineData("", 6, 6)]
    [InlineData("6,6", 6, 5)]
    [InlineData("6,6 6,5", 5, 6)]
    [InlineData("6,6 6,5 5,6", 5, 5)]
    public void A_blocked_move_falls_back_to_the_two_nearest_other_ways_in_order(string blocked, int toX, int toY)
    {
        PutSuperCommander(5, 5);
        PutBase(game, 7, 7);
        foreach (string q in blocked.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] xy = q.Split(',');
            // A quadrant already holding MAXKAQUAD enemies admits no more, which makes it a simple
            // way to block a direction.
            game.state.galaxy[int.Parse(xy[0]), int.Parse(xy[1])]!.karthans = C.MAXKAQUAD;
        }

        game.getAI().supercommander();

        Assert.Equal((toX, toY), (game.state.kscmdr.x, game.state.kscmdr.y));
    }

    [Fact]
    public void It_does_not_move_into_the_ships_quadrant_a_supernova_or_out_of_the_galaxy()
    {
        PutSuperCommander(1, 1);
        game.state.galaxy[1, 2]!.supernova = true;
        var ai = game.getAI();

        // movescom returns true when the move is refused, so a caller can go on to its next
        // choice; false means that the move was made.
        Assert.True(ai.movescom(new Coord(2, 3), false), "the ship's quadrant");
        Assert.True(ai.movescom(new Coord(1, 2), false), "a supernova quadrant");
        Assert.True(ai.movescom(new Coord(0, 1), false), "outside the galaxy");
        Assert.True(ai.movescom(new Coord(1, 1), false), "its own quadrant");
        game.justin = true;
        Assert.True(ai.movescom(new Coord(2, 1), false), "the ship has just entered its quadrant");
        Assert.Empty(Console.Responses);
    }

    [Fact]
    public void With_no_base_left_its_move_is_taken_off_the_schedule()
    {
        PutSuperCommander(5, 5);

        game.getAI().supercommander();

        // The constructor put this move on the schedule, so its absence is the work of
        // supercommander; without a target the position stays as it was.
        Assert.False(game.isScheduled(Event.FSCMOVE));
        Assert.Equal((5, 5), (game.state.kscmdr.x, game.state.kscmdr.y));
    }

    [Theory]
    [InlineData(0.1f, false, true, true)]
    [InlineData(0.3f, false, true, false)]
    [InlineData(0.1f, true, true, false)]
    [InlineData(0.1f, false, false, false)]
    public void Intelligence_sometimes_reports_where_the_super_commander_is_when_its_quadrant_is_charted(
        float draw, bool radioDamaged, bool charted, bool reported)
    {
        // At 102 it still keeps away, so it moves from (4,3) to (5,3), and the charted flag is
        // therefore set on the quadrant it enters, not on the one it leaves.
        game.state.date = 102;
        PutSuperCommander(4, 3);
        game.state.galaxy[5, 3]!.charted = charted;
        game.damage[C.DRADIO] = radioDamaged ? 1 : 0;
        // The first two draws choose the landing sector and the third decides on the report: 0.1
        // sends it and 0.3 does not.
        ScriptDraws(0.1f, 0.1f, draw);

        game.getAI().supercommander();

        Response? report = Console.Responses.Find(r => r.messageId == Response.RM_report_supercommander);
        Assert.Equal(reported, report is not null);
        if (report is not null)
        {
            Assert.Same(game.state.kscmdr, report.point1);
            Assert.Contains("   the Super-commander is in Quadrant 5 - 3.", Console.Transcript);
        }
    }

    [Fact]
    public void Entering_a_quadrant_it_destroys_a_planet_with_crystals_and_the_nearby_explosion_is_shown()
    {
        PutSuperCommander(4, 4);
        PutBase(game, 2, 4);
        game.inplan = 1;
        // The planet has to be entered consistently in three places: the planet list, the index in
        // the galaxy quadrant and the letter in the region. Sector (23,33) is sector (3,3) of
        // quadrant (3,4), beside the landing sector (2,2).
        game.state.planets[1] = new Planet
        {
            w = new Coord(3, 4), pclass = Planet.Pclass_M, crystals = Planet.Crystals_present,
            rsector = new Coord(23, 33), featureChar = C.Feature.IHP,
        };
        game.state.galaxy[3, 4]!.planet = 1;
        FixedGame.setRegion(game, 23, 33, C.Feature.IHP);

        game.getAI().supercommander();

        Assert.Equal((3, 4), (game.state.kscmdr.x, game.state.kscmdr.y));
        Assert.Equal(Planet.Pclass_destroyed, game.state.planets[1]!.pclass);
        Assert.Equal(C.NOPLANET, game.state.galaxy[3, 4]!.planet);
        Assert.Equal(C.Feature.IHDOT, RegionAt(game, 23, 33));
        // The order matters to a display that plays the responses in turn: the arrival, then the
        // explosion it causes, then the message about it.
        Assert.Equal([Response.RT_sc_movement, Response.RT_planet_explodes, Response.RT_crew_message],
            Console.ResponseTypes);
        Response boom = Console.Responses[1];
        // The explosion is given in window coordinates, 23 - 11 = 12 and 33 - 21 = 12, and ival1
        // carries the letter of the planet that was there.
        Assert.Equal((12, 12, (int)C.Feature.IHP), (boom.point1.x, boom.point1.y, boom.ival1));
        Assert.Equal(C.Feature.IHDOT, boom.newState!.region[22, 32]);
        Assert.Equal([Response.RM_intelligence_reports_planet_destroyed], Console.CrewMessages());
    }

    /// <summary>
    /// The planet at (21,31) touches the ship at (20,30) diagonally, and its destruction ends the
    /// orbit; the one at (23,33) is three sectors off, and the orbit goes on.
    /// </summary>
    [Theory]
    [InlineData(21, 31, false)]
    [InlineData(23, 33, true)]
    public void A_planet_beside_the_ship_destroyed_in_the_neighbouring_quadrant_ends_the_orbit_around_it(
        int planetRow, int planetColumn, bool stillInOrbit)
    {
        // The ship at the corner sector (10,10) of quadrant (2,3), in orbit; quadrant (3,4) lies diagonally beside it.
        MoveScene.moveShipTo(game, 20, 30);
        PutSuperCommander(4, 4);
        PutBase(game, 2, 4);
        MoveScene.addPlanet(game, 1, planetRow, planetColumn, C.Feature.IHP, Planet.Crystals_present, Planet.Pclass_M);
        // The second planet touches the ship in both cases and is not destroyed, so the result
        // depends on the place of the first one alone.
        MoveScene.addPlanet(game, 2, 19, 29, C.Feature.IHP, Planet.Crystals_absent, Planet.Pclass_M);
        game.state.galaxy[3, 4]!.planet = 1;
        game.inorbit = true;

        game.getAI().supercommander();

        Assert.Equal(Planet.Pclass_destroyed, game.state.planets[1]!.pclass);
        Assert.Equal(C.Feature.IHDOT, RegionAt(game, planetRow, planetColumn));
        Assert.Equal(stillInOrbit, game.inorbit);
    }

    [Fact]
    public void Outside_the_region_map_leaving_the_ships_quadrant_takes_it_off_the_enemies_present()
    {
        Game classic = EnemyScene.ClassicQuadrantWithAttackingSuperCommander();

        // A result of false means that the move was made. Without the region map the
        // super-commander also has to be taken out of the quadrant grid and the counts of enemies
        // present.
        bool stayed = classic.getAI().movescom(new Coord(2, 4), false);

        Assert.False(stayed);
        Assert.Equal((2, 4), (classic.state.kscmdr.x, classic.state.kscmdr.y));
        Assert.Equal((1, 1), (KarthansIn(classic, 2, 3), KarthansIn(classic, 2, 4)));
        Assert.Equal((1, 1), (classic.nenhere, classic.kahere));
        Assert.Equal(C.Feature.IHDOT, classic.quad[3, 10]);
        Assert.False(classic.ishere || classic.iscate, "the super-commander has left the ship's quadrant");
        Assert.Equal(0, classic.isatb);
        // The base attack ends with the departure, so its scheduled destruction must go too, or
        // the base would fall with no attacker there.
        Assert.False(classic.isScheduled(Event.FSCDBAS));
        Response move = Assert.Single(Console.Responses);
        Assert.Equal(Response.RT_sc_movement, move.responseType);
        Assert.Equal((3, 10, 7, 2), (move.point1.x, move.point1.y, move.point2.x, move.point2.y));
        Assert.NotNull(move.newState);
    }

    [Fact]
    public void After_running_from_the_base_it_attacked_it_moves_again_and_the_commanders_still_attack_bases()
    {
        // The super-commander starts in the ship's quadrant (2,3), attacking the base there, with
        // a power of only 400 and no move of its own scheduled. The commander at region sector
        // (35,35) shares quadrant (4,4) with the other base.
        game.state.date = 100;
        game.unschedule(Event.FSCMOVE);
        PutBase(game, 2, 3);
        PutBase(game, 4, 4);
        PutEnemy(game, 35, 35, C.Feature.IHC, 1000);
        PutInWindow(game, 5, 7, C.Feature.IHS, 400);
        Rebuild(game);
        game.isatb = 1;
        game.schedule(Event.FSCDBAS, 1.5);
        game.schedule(Event.FBATTAK, 0.4);

        game.getAI().movekarths();
        // movekarths makes it run, and events then plays 0.5 stardates. That takes the date past
        // 100.4, when the commanders may choose a base to attack.
        game.optime = 0.5;
        game.events();

        Assert.Equal((2, 5), (game.state.kscmdr.x, game.state.kscmdr.y));
        Assert.Contains(Response.RT_sc_movement, Console.ResponseTypes);
        Assert.Equal((4, 4), (game.battle.x, game.battle.y));
        // Begun at 100.4, the commander's attack ends 1 + 3 * 0.1 stardates later, not postponed for ever.
        Assert.Equal(100.4 + 1 + 3 * (double)0.1f, game.scheduled(Event.FCDBAS), 6);
    }

    /// <summary>The super-commander at sector (5,5) of quadrant (qx, qy), power 1100.</summary>
    private void PutSuperCommander(int qx, int qy) =>
        PutEnemy(game, (qx - 1) * 10 + 5, (qy - 1) * 10 + 5, C.Feature.IHS, 1100);
}
