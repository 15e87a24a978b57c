/*
 * Plays the life of an attack on a starbase through Game.events: FBATTAK picks a base and dates
 * its fall, FCDBAS lets a commander destroy it, and FSCDBAS and FSCMOVE do the same work for the
 * super-commander. The state that links these events is battle, the quadrant under attack with
 * (0,0) for none, and isatb, the super-commander's attack flag. Tests of a destruction set battle
 * or isatb by hand instead of playing the attack first. The clock starts at 100 and the ship at
 * region (14,25) in quadrant (2,3), which puts window cell (1,1) at region (10,21).
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Rules;

public class GameBaseAttackTests : EngineTestBase
{
    private const double Tolerance = 1e-6;

    // -ln(0.5) * 0.3 * intime (7): the exponential delay that a draw of 0.5 gives the next base attack.
    private static readonly double NextAttackDelay = -Math.Log(0.5000001) * 2.1;

    private readonly Game game = EventScene.Create();

    /// <summary>One event due 0.1 stardates into a command of half a stardate.</summary>
    private void runEvent(int evtype, params float[] draws)
    {
        game.schedule(evtype, 0.1);
        game.optime = 0.5;
        ScriptDraws(draws.Length > 0 ? draws : [0.5f]);
        game.events();
    }

    /// <summary>
    /// The base list counts from one, so slot 0 is skipped, and only the first rembase slots are
    /// live. A destroyed base must therefore leave no gap, or a surviving one would fall outside
    /// the part read here.
    /// </summary>
    private List<Coord> baseQuadrants() => [.. game.state.baseq.Skip(1).Take(game.state.rembase).Select(q => q!)];

    [Fact]
    public void Commanders_attack_the_first_base_they_share_that_is_not_the_ship_or_super_commander_quadrant()
    {
        // Three shared quadrants in turn: (2,3) is the ship's, (4,4) holds the super-commander,
        // and only (6,6) is left to attack.
        EventScene.addBase(game, 20, 30);
        EventScene.addCommander(game, 20, 21, 1000);
        EventScene.setSuperCommander(game, 33, 33, 1500);
        EventScene.addBase(game, 35, 35);
        EventScene.addCommander(game, 34, 34, 1000);
        EventScene.addBase(game, 55, 55);
        EventScene.addCommander(game, 56, 56, 1000);

        // The base holds out 1 + 3 * 0.5 stardates; the next attack follows that by the exponential delay.
        runEvent(Event.FBATTAK, 0.5f, 0.5f);

        Assert.Equal((6, 6), (game.battle.x, game.battle.y));
        // 100.1 + 2.5 = 102.6 for the fall of the base. The first draw sets this time and the
        // second the delay after it; the radio message gives only the whole stardate, 102.
        Assert.Equal(102.6, game.scheduled(Event.FCDBAS), Tolerance);
        Assert.Equal(102.6 + NextAttackDelay, game.scheduled(Event.FBATTAK), 1e-5);
        Assert.True(game.iseenit, "a base attack heard on the radio counts as seen");
        Assert.Equal(
            ["", "[ANNOUNCEMENT ARRIVING...]", "", "", "Lt. Nyaro-  \"Captain, the starbase in Quadrant 6 - 6",
                "   reports that it is under attack and that it can", "   hold out only until stardate 102.\""],
            Console.Transcript);
        Response report = Assert.Single(Console.Responses);
        Assert.Equal((Response.RM_report_base_under_attack, C.OfficerType.CommunicationsOfficer, 6, 6),
            (report.messageId, report.officer, report.point1.x, report.point1.y));
    }

    [Fact]
    public void Without_a_commander_at_a_base_the_attack_is_dated_again_and_no_destruction_is_pending()
    {
        EventScene.addBase(game, 55, 55);
        // Region (65,65) is quadrant (7,7), while the base is in (6,6). The FCDBAS dated below
        // must be removed, since nothing is left for it to destroy.
        EventScene.addCommander(game, 65, 65, 1000);
        game.schedule(Event.FCDBAS, 3);

        runEvent(Event.FBATTAK);

        // With no attack to wait for, the delay counts from the event itself: 100.1 + 1.4556 =
        // 101.5556.
        Assert.Equal(100.1 + NextAttackDelay, game.scheduled(Event.FBATTAK), 1e-5);
        Assert.False(game.isScheduled(Event.FCDBAS), "no base is under attack");
        Assert.Empty(Console.Responses);
    }

    /// <summary>
    /// The first case has a base and no commander, the second a commander and no base. Either lack
    /// takes both events off the schedule, unlike the test above, where both exist but apart and
    /// the attack is dated again.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void With_no_commander_or_no_base_left_the_base_attacks_stop(bool commanderLeft, bool baseLeft)
    {
        if (commanderLeft)
        {
            EventScene.addCommander(game, 56, 56, 1000);
        }
        if (baseLeft)
        {
            EventScene.addBase(game, 55, 55);
        }
        game.schedule(Event.FCDBAS, 3);

        runEvent(Event.FBATTAK);

        Assert.False(game.isScheduled(Event.FBATTAK), "no further base attack may be dated");
        Assert.False(game.isScheduled(Event.FCDBAS), "no base destruction may be pending");
    }

    [Fact]
    public void A_base_attack_out_of_radio_contact_is_not_reported()
    {
        EventScene.addBase(game, 55, 55);
        EventScene.addCommander(game, 56, 56, 1000);
        game.damage[C.DRADIO] = 2;
        // Set beforehand so that the test can see the attack clear it; with the radio damaged no
        // report sets it again.
        game.iseenit = true;

        runEvent(Event.FBATTAK, 0.5f, 0.5f);

        Assert.Equal((6, 6), (game.battle.x, game.battle.y));
        Assert.False(game.iseenit, "a new base attack is not yet seen");
        Assert.Empty(Console.Responses);
    }

    [Fact]
    public void A_base_attack_report_cancels_a_rest_and_ends_the_clock_at_the_attack()
    {
        EventScene.addBase(game, 55, 55);
        EventScene.addCommander(game, 56, 56, 1000);
        game.resting = true;
        Console.Prompting = false;

        runEvent(Event.FBATTAK, 0.5f, 0.5f);

        Assert.False(game.resting, "the report must end the rest");
        // The command would have run to 100.5; cancelling the rest stops the clock at the event's
        // date of 100.1.
        Assert.Equal(100.1, game.state.date, Tolerance);
        Assert.Contains("Confirmed. Rest/repair period canceled.", Console.Lines);
    }

    [Fact]
    public void A_super_commander_attack_that_was_dropped_no_longer_holds_back_the_commanders()
    {
        EventScene.addBase(game, 55, 55);
        EventScene.addCommander(game, 56, 56, 1000);
        // The flag is set but no FSCDBAS is scheduled, so there is no attack behind it. FBATTAK
        // clears the flag and adds no waiting time, giving the plain 102.6.
        game.isatb = 1;

        runEvent(Event.FBATTAK, 0.5f, 0.5f);

        Assert.Equal(102.6, game.scheduled(Event.FCDBAS), Tolerance);
        Assert.Equal(0, game.isatb);
    }

    [Fact]
    public void A_pending_super_commander_destruction_postpones_the_commanders_destruction_by_its_time()
    {
        EventScene.addBase(game, 55, 55);
        EventScene.addCommander(game, 56, 56, 1000);
        game.isatb = 1;
        // A scheduled FSCDBAS is what makes the flag count: it is kept, and the commanders wait.
        game.schedule(Event.FSCDBAS, 3);

        runEvent(Event.FBATTAK, 0.5f, 0.5f);

        // 102.6 plus the 2.9 stardates from now until the super-commander's destruction at 103.
        Assert.Equal(105.5, game.scheduled(Event.FCDBAS), Tolerance);
        Assert.Equal(1, game.isatb);
    }

    [Fact]
    public void A_base_whose_commander_has_left_by_the_due_date_survives()
    {
        EventScene.addBase(game, 55, 55);
        EventScene.addCommander(game, 65, 65, 1000);
        // The attack was recorded for (6,6), but the commander is now in (7,7). Presence is
        // checked when the event falls due, and battle is cleared even though the base stands.
        Coord.set(game.battle, 6, 6);

        runEvent(Event.FCDBAS);

        Assert.Equal((0, 0), (game.battle.x, game.battle.y));
        Assert.Equal(1, game.state.rembase);
        Assert.Equal(C.Feature.IHB, MoveScene.at(game, 55, 55));
        Assert.Empty(Console.Responses);
    }

    [Fact]
    public void A_distant_base_falls_to_its_commander_and_the_radio_reports_it()
    {
        EventScene.addBase(game, 55, 55);
        EventScene.addBase(game, 75, 15);
        EventScene.addCommander(game, 56, 56, 1000);
        Coord.set(game.battle, 6, 6);

        runEvent(Event.FCDBAS);

        Assert.Equal(C.Feature.IHDOT, MoveScene.at(game, 55, 55));
        Assert.False(game.state.galaxy[6, 6]!.starbase || game.state.chart[6, 6]!.starbase,
            "neither the galaxy nor the chart may keep the destroyed base");
        // One base is left, and it must be found in slot 1 of the list.
        Assert.Equal([(8, 2)], baseQuadrants().ConvertAll(q => (q.x, q.y)));
        Assert.Equal((0, 0), (game.battle.x, game.battle.y));
        Assert.Equal(
            ["", "[ANNOUNCEMENT ARRIVING...]", "", "", "Lt. Nyaro-  \"Captain, Navorum Command reports that",
                "   the starbase in Quadrant 6 - 6 has been destroyed by", "a Karthan Commander"],
            Console.Transcript);
        Response report = Assert.Single(Console.Responses);
        Assert.Equal((Response.RM_report_base_destroyed, C.OfficerType.ScienceOfficer, 6, 6),
            (report.messageId, report.officer, report.point1.x, report.point1.y));
    }

    [Theory]
    [InlineData(false, C.Condition.green)]
    [InlineData(true, C.Condition.docked)]
    public void A_ship_docked_at_a_base_of_the_neighbouring_quadrant_is_undocked_when_that_base_falls(
        bool ownBaseBeside, int condition)
    {
        // The ship at sector (1,5) of quadrant (2,3); the base of quadrant (1,3) stands beside it across the edge.
        MoveScene.moveShipTo(game, 11, 25);
        EventScene.addBase(game, 10, 26);
        if (ownBaseBeside)
        {
            EventScene.addBase(game, 12, 24);
        }
        EventScene.addCommander(game, 5, 25, 1000);
        // Docking comes after the ship and the bases are placed, because it needs a base beside
        // the ship; the assertion below proves the starting state.
        game.getMovement().dock(false);
        Assert.Equal(C.Condition.docked, game.condition);
        Coord.set(game.battle, 1, 3);

        runEvent(Event.FCDBAS);

        Assert.Equal(C.Feature.IHDOT, MoveScene.at(game, 10, 26));
        Assert.Equal(condition, game.condition);
    }

    [Theory]
    [InlineData(16, 27, 7, 7)]
    [InlineData(20, 30, 11, 10)]
    public void A_base_destroyed_in_the_ship_quadrant_is_that_quadrant_base_even_when_another_is_in_view(
        int baseRow, int baseColumn, int cellX, int cellY)
    {
        // A base of quadrant (1,3) stands in the window at cell (1,2); the ship's quadrant (2,3) has its own.
        EventScene.addBase(game, 10, 22);
        EventScene.addBase(game, baseRow, baseColumn);
        EventScene.addCommander(game, 20, 21, 1000);
        Coord.set(game.battle, 2, 3);

        runEvent(Event.FCDBAS);

        Assert.Equal(C.Feature.IHDOT, MoveScene.at(game, baseRow, baseColumn));
        Assert.Equal(C.Feature.IHB, MoveScene.at(game, 10, 22));
        Response explosion = Console.Responses[0];
        Assert.Equal((Response.RT_base_explodes, cellX, cellY),
            (explosion.responseType, explosion.point1.x, explosion.point1.y));
        // The region array of the snapshot counts from zero and its quad array from one. The quad
        // check is made only for the case whose cell lies in the window, as cell (11,10) has no
        // place there.
        Assert.Equal(C.Feature.IHDOT, explosion.newState!.region[baseRow - 1, baseColumn - 1]);
        if (cellX <= C.SHIP_QUADRANT_SIZE)
        {
            Assert.Equal(C.Feature.IHDOT, explosion.newState.quad[cellX, cellY]);
        }
        // The explosion has to come before the crew's remark on it.
        Assert.Equal((Response.RT_crew_message, Response.RM_base_destroyed_by_c, C.OfficerType.ScienceOfficer),
            (Console.Responses[1].responseType, Console.Responses[1].messageId, Console.Responses[1].officer));
        Assert.Contains("[Velth] Captain, I believe the starbase has been destroyed.", Console.Lines);
        Assert.Equal([(1, 3)], baseQuadrants().ConvertAll(q => (q.x, q.y)));
        Assert.False(game.state.galaxy[2, 3]!.starbase, "the galaxy must lose the destroyed base");
    }

    [Theory]
    [InlineData(16, 11, 27, 0, 7)]
    [InlineData(20, 11, 27, -4, 7)]
    [InlineData(14, 20, 21, 11, 1)]
    public void A_base_of_the_ship_quadrant_beyond_the_window_edge_is_destroyed_all_the_same(
        int shipRow, int baseRow, int baseColumn, int cellX, int cellY)
    {
        MoveScene.moveShipTo(game, shipRow, 25);
        EventScene.addBase(game, baseRow, baseColumn);
        EventScene.addCommander(game, 12, 29, 1000);
        Coord.set(game.battle, 2, 3);

        runEvent(Event.FCDBAS);

        Assert.True(MoveScene.at(game, baseRow, baseColumn) == C.Feature.IHDOT, "the destroyed base must leave the region");
        Response explosion = Console.Responses[0];
        Assert.Equal((Response.RT_base_explodes, cellX, cellY),
            (explosion.responseType, explosion.point1.x, explosion.point1.y));
        Assert.Equal(0, game.state.rembase);
    }

    [Fact]
    public void The_super_commander_destroys_its_base_and_a_pending_commander_attack_is_kept()
    {
        EventScene.addBase(game, 55, 55);
        EventScene.addBase(game, 75, 15);
        EventScene.addCommander(game, 76, 16, 1000);
        EventScene.setSuperCommander(game, 56, 56, 1500);
        // Two attacks run at once: the commander's on (8,2), due at 102, and the super-commander's
        // on (6,6). Only the second falls due, so battle must stay at (8,2) while isatb goes back
        // to 0.
        Coord.set(game.battle, 8, 2);
        game.schedule(Event.FCDBAS, 2);
        game.isatb = 1;

        runEvent(Event.FSCDBAS);

        Assert.Equal(C.Feature.IHDOT, MoveScene.at(game, 55, 55));
        Assert.Equal((8, 2), (game.battle.x, game.battle.y));
        Assert.Equal(0, game.isatb);
        Assert.Equal([(8, 2)], baseQuadrants().ConvertAll(q => (q.x, q.y)));
        Assert.Equal("the Karthan Super-Commander", Console.Transcript[^1]);
    }

    [Fact]
    public void A_super_commander_destruction_without_a_base_drops_its_attack_so_the_commanders_attack_on_time()
    {
        EventScene.setSuperCommander(game, 56, 56, 1500);
        EventScene.addBase(game, 75, 15);
        EventScene.addCommander(game, 76, 16, 1000);
        game.isatb = 1;
        // The order matters: FSCDBAS at 100.1 finds no base in quadrant (6,6) and drops the flag,
        // then FBATTAK at 100.2 sees no rival attack and adds no waiting time. Both draws belong
        // to FBATTAK.
        game.schedule(Event.FSCDBAS, 0.1);
        game.schedule(Event.FBATTAK, 0.2);
        game.optime = 0.5;
        ScriptDraws(0.5f, 0.5f);

        game.events();

        Assert.Equal(0, game.isatb);
        Assert.Equal(100.2 + 2.5, game.scheduled(Event.FCDBAS), Tolerance);
    }

    /// <summary>
    /// The flag is 1 at the start of both cases. With FSCDBAS pending at 105 the super-commander
    /// stays at its attack; without it the flag is cleared and the move takes place.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_super_commander_moves_again_once_its_attack_flag_has_lost_its_destruction(
        bool destructionDue, int isatbAfter)
    {
        EventScene.addBase(game, 75, 15);
        EventScene.setSuperCommander(game, 65, 65, 1500);
        game.isatb = 1;
        if (destructionDue)
        {
            game.schedule(Event.FSCDBAS, 5);
        }
        game.schedule(Event.FSCMOVE, 0.1);
        game.optime = 0.2;
        ScriptRepeatingDraws(0.5f);

        game.events();

        Assert.Equal(isatbAfter, game.isatb);
        Assert.Equal(!destructionDue, Console.ResponseTypes.Contains(Response.RT_sc_movement));
        // The event is dated again from its own time of 100.1 in both cases, whether or not a move
        // was made.
        Assert.Equal(100.1 + Event.XTIME_FOR_FSCMOVE, game.scheduled(Event.FSCMOVE), Tolerance);
    }
}
