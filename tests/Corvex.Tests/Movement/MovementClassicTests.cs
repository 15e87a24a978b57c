/*
 * Exercises the classic warp and impulse moves: where the ship lands, what energy and time it is
 * charged, and which refusals and warnings the crew gives. The helpers turn a few words into a
 * Request, script the random draws and call Movement directly; one test goes through the command
 * cycle instead. In "manual a b" the first number counts quadrants upwards, which lowers x, and
 * the second counts quadrants to the right, which raises y. The ship starts in quadrant 2 - 3 at
 * sector 5 - 5, at warp 5 with 5000 units.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Rules;

public sealed class MovementClassicTests : EngineTestBase
{
    private readonly Game game = ClassicScene.Create();

    /// <summary>
    /// Runs the words as a move command. One draw of 0.5 is repeated unless the test names its own.
    /// </summary>
    private void warp(string words, params float[] draws)
    {
        ScriptRepeatingDraws(draws.Length > 0 ? draws : [0.5f]);
        new Movement(game, new Request("move " + words)).warp(false);
    }

    private void impulse(string words)
    {
        ScriptDraws(0.5f);
        new Movement(game, new Request("impulse " + words)).impulse();
    }

    private (int, int, int, int) position() => (game.quadrant.x, game.quadrant.y, game.sector.x, game.sector.y);

    [Fact]
    public void A_warp_of_one_quadrant_up_enters_the_quadrant_above_at_the_same_sector()
    {
        warp("manual 1 0");

        Assert.Equal((1, 3, 5, 5), position());
        // Region-wide coordinates count from 1, ten sectors to a quadrant: row 10 × 0 + 5 and
        // column 10 × 2 + 5. The region array counts from 0, so the ship is at [4, 24], and its
        // old place, row 15, must now be empty at [14, 24].
        Assert.Equal((5, 25), (game.rsectorShip.x, game.rsectorShip.y));
        Assert.Equal(C.Feature.IHE, game.region[4, 24]);
        Assert.Equal(C.Feature.IHDOT, game.region[14, 24]);
        // One quadrant at warp 5 costs 5 cubed, 125 units, and takes 10 sectors / 25 = 0.4 in
        // time.
        Assert.Equal(4875.0, game.energy, 6);
        Assert.Equal(0.4, game.optime, 6);
        Assert.True(game.ididit, "the ship moved");
        Assert.Contains("Entering Quadrant 1 - 3.", Console.Transcript);
        Assert.Equal([Response.RT_crew_message, Response.RT_movement_to_quad, Response.RT_scan_update],
            Console.ResponseTypes);
        // The arrival message comes before the movement itself, and its point1 is the live
        // quadrant object rather than a copy.
        Response entered = Console.Responses[0];
        Assert.Equal((C.OfficerType.HelmOfficer, Response.RM_entered_quadrant), (entered.officer, entered.messageId));
        Assert.Same(game.quadrant, entered.point1);
        Response move = Console.Responses[1];
        // The first pair of points holds the quadrant and sector the ship left, the second pair
        // those it reached.
        Assert.Equal((2, 3, 5, 5, 1, 3, 5, 5),
            (move.qpoint1.x, move.qpoint1.y, move.point1.x, move.point1.y,
                move.qpoint2.x, move.qpoint2.y, move.point2.x, move.point2.y));
    }

    [Fact]
    public void A_move_command_outside_the_window_mode_flies_the_classic_warp_through_the_command_cycle()
    {
        var cvx = new Cvx { game = game };

        cvx.execute("move manual 0 1");

        Assert.Equal((2, 4, 5, 5), position());
        // The first three responses come from the warp itself, as in the direct call above; the
        // command cycle adds another scan update and the completion.
        Assert.Equal(
            [
                Response.RT_crew_message, Response.RT_movement_to_quad, Response.RT_scan_update,
                Response.RT_scan_update, Response.RT_command_complete,
            ],
            Console.ResponseTypes);
        // The direct call only sets optime; going through the cycle also moves the date on by that
        // 0.4.
        Assert.Equal(100.4, game.state.date, 6);
    }

    /// <summary>
    /// A coordinate below 1 is mirrored to 1 - n, one beyond 80 to 161 - n. Three quadrants left of
    /// column 25 is -5, which becomes 6: quadrant 1, sector 6. Seven down from row 15 is 85, which
    /// becomes 76: quadrant 8, sector 6.
    /// </summary>
    [Theory]
    [InlineData("manual 0 -3", 0, 2, 1, 5, 6)]
    [InlineData("manual 3 0", 1, 2, 3, 6, 5)]
    [InlineData("manual -7 0.4", 0, 8, 3, 6, 9)]
    public void A_move_across_the_galaxys_edge_is_reflected_back_and_counted(string words, int kinksBefore, int qx,
        int qy, int sx, int sy)
    {
        game.nkinks = kinksBefore;

        warp(words);

        Assert.Equal((qx, qy, sx, sy), position());
        Assert.Equal(kinksBefore + 1, game.nkinks);
        Assert.Contains("YOU HAVE ATTEMPTED TO CROSS THE NEGATIVE ENERGY BARRIER", Console.Transcript);
        Assert.Contains("AT THE EDGE OF THE GALAXY.  THE THIRD TIME YOU TRY THIS,", Console.Transcript);
        Assert.False(game.alldone, "the first and second crossings are warnings");
    }

    [Fact]
    public void The_third_crossing_of_the_galaxys_edge_destroys_the_ship()
    {
        game.nkinks = 2;

        warp("manual 0 -3");

        Assert.True(game.alldone, "the third crossing ends the game");
        Assert.Equal(C.Fintype.FNEG3, game.endCode);
        // The ship is lost before the move is carried out, so neither position nor energy changes.
        Assert.Equal((2, 3, 5, 5), position());
        Assert.Equal(5000.0, game.energy);
    }

    /// <summary>
    /// Two quadrants at warp 5 need about 250 units, so 200 is too little even with the shields
    /// down. The 300 of the third row would cover that, so there the shields are the obstacle and
    /// no factor is offered, which leaves ival1 at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 200.0, "We don't have enough energy, but we could do it at warp 5.", Response.RM_not_enough_energy_to_warp2, 5)]
    [InlineData(true, 200.0, "We don't have enough energy, but we could do it at warp 5,", Response.RM_not_enough_energy_to_warp2s, 5)]
    [InlineData(true, 300.0, "We haven't the energy to go that far with the shields up.", Response.RM_not_enough_energy_to_warp_shup, 0)]
    [InlineData(false, 0.01, "We can't do it, Captain. We don't have enough energy.", Response.RM_not_enough_energy_to_warp, 0)]
    public void A_warp_beyond_the_energy_is_refused_by_the_chief_engineer(bool shieldsUp, double energy, string line,
        int messageId, int factor)
    {
        game.shldup = shieldsUp;
        game.energy = energy;

        warp("manual 2 0");

        Assert.Equal((2, 3, 5, 5), position());
        Assert.Equal(energy, game.energy);
        Assert.Equal(0.0, game.optime);
        Assert.False(game.ididit, "a refused move is no action");
        // Only three lines are compared because the offer made with shields up runs on into a
        // fourth, which the next test checks.
        Assert.Equal(["", "Engineering to bridge--", line], Console.Transcript.Take(3));
        Response refusal = Assert.Single(Console.Responses);
        Assert.Equal((C.OfficerType.ChiefEngineer, messageId, factor),
            (refusal.officer, refusal.messageId, refusal.ival1));
    }

    [Fact]
    public void With_shields_up_the_offered_warp_factor_asks_to_lower_them()
    {
        game.shldup = true;
        game.energy = 200;

        warp("manual 2 0");

        Assert.Equal("if you'll lower the shields.", Console.Transcript[^1]);
    }

    /// <summary>
    /// Heavy damage refuses the trip outright; light damage refuses warp 5 but lets warp 4 through.
    /// A message number of 0 marks the row where the ship does move.
    /// </summary>
    [Theory]
    [InlineData(11.0, 5.0, Response.RM_warp_damage)]
    [InlineData(1.0, 5.0, Response.RM_warp_damage_only_4)]
    [InlineData(1.0, 4.0, 0)]
    public void Damaged_warp_engines_refuse_the_move_or_hold_it_to_warp_4(double damage, double factor, int messageId)
    {
        game.damage[C.DWARPEN] = damage;
        game.warpfac = factor;
        // wfacsq holds the square of warpfac, so the two have to be changed together.
        game.wfacsq = factor * factor;

        warp("manual 0 1");

        if (messageId == 0)
        {
            Assert.Equal((2, 4, 5, 5), position());
            return;
        }
        Assert.Equal((2, 3, 5, 5), position());
        Assert.Equal([messageId], Console.CrewMessages());
        Assert.Equal(C.OfficerType.ChiefEngineer, Console.Responses[0].officer);
    }

    /// <summary>
    /// The trip takes 0.4 of the 0.5 left, hence 80 percent. A null reply counts as no.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("y", true)]
    public void A_trip_of_most_of_the_remaining_time_goes_only_when_the_captain_confirms_it(string? reply, bool goes)
    {
        game.state.remtime = 0.5;
        Console.Replies.Enqueue(reply);

        warp("manual 0 1");

        Assert.Contains("  a trip will require approximately 80.00 percent of our remaining time.\"", Console.Transcript);
        Assert.Equal(["[Tamari] Are you sure this is wise?"], Console.Prompts);
        Assert.Equal(goes, game.ididit);
        // Declining leaves no trace: no move, no time charged and not even the warning as a
        // response, which is sent only once the captain has agreed.
        if (!goes)
        {
            Assert.Equal((2, 3, 5, 5), position());
            Assert.Equal(0.0, game.optime);
            Assert.Empty(Console.Responses);
            return;
        }
        Assert.Equal((2, 4, 5, 5), position());
        Response warning = Console.Responses[0];
        Assert.Equal((Response.RM_trip_takes_long_time, 80.0), (warning.messageId, Math.Round(warning.dval1, 6)));
    }

    [Fact]
    public void A_held_ship_stays_in_its_quadrant_and_is_charged_for_the_shortened_trip()
    {
        ClassicScene.placeShip(game, 2, 5);
        ClassicScene.addEnemy(game, C.Feature.IHC, 8, 8, 800);
        game.schedule(Event.FTBEAM, 0.1);

        warp("manual 1 0");

        Assert.Equal((2, 3, 2, 5), position());
        Assert.Contains("We are caught in a tractor beam. Movement will be difficult.", Console.Transcript);
        Assert.Empty(Console.Responses);
        Assert.Equal(C.Condition.red, game.condition);
        // The charge is for 0.35 of a quadrant instead of the whole one asked for: 125 × 0.35 =
        // 43.75 units, and 3.5 sectors / 25 = 0.14 in time.
        Assert.Equal(5000 - 125 * 0.35, game.energy, 4);
        Assert.Equal(0.14, game.optime, 4);
    }

    [Fact]
    public void On_expert_skill_the_enemies_fire_as_the_ship_leaves_their_quadrant()
    {
        game.skill = C.Skill.SKILL_EXPERT;
        ClassicScene.addEnemy(game, C.Feature.IHK, 5, 8, 300);

        warp("manual 1 0");

        Assert.Equal((1, 3, 5, 5), position());
        // The attack has to come before the arrival message. If that message were missing, the
        // index would be -1, nothing would be taken and the check below would fail too.
        int entered = Console.Responses.FindIndex(r => r.messageId == Response.RM_entered_quadrant);
        Assert.Contains(Console.Responses.Take(entered), r => r.responseType == Response.RT_phaser_fire_on_us);
    }

    [Fact]
    public void On_fair_skill_the_enemies_let_the_ship_leave_unanswered()
    {
        // The same enemy as in the expert test but at the scene's own skill, so the arrival
        // message must be the first response.
        ClassicScene.addEnemy(game, C.Feature.IHK, 5, 8, 300);

        warp("manual 1 0");

        Assert.Equal(Response.RM_entered_quadrant, Console.Responses[0].messageId);
    }

    [Fact]
    public void A_classic_impulse_move_costs_twenty_to_engage_and_a_hundred_per_quadrant()
    {
        // The trip takes 1 / 0.095, about 10.5, so with 20 left it fits; with the scene's own
        // remaining time the ship is warned that impulse is too slow, as a later test shows.
        game.state.remtime = 20;

        impulse("manual 0 1");

        Assert.Equal((2, 4, 5, 5), position());
        // 5000 less 20 to engage and 100 for the one quadrant.
        Assert.Equal(4880.0, game.energy, 6);
        Assert.Equal(1 / 0.095, game.optime, 6);
        Assert.True(game.ididit, "the ship moved");
    }

    /// <summary>
    /// The console line is the same in both rows; only the message number tells whether the warp
    /// engines are badly damaged as well.
    /// </summary>
    [Theory]
    [InlineData(0.0, Response.RM_impulse_damage)]
    [InlineData(11.0, Response.RM_warp_and_impulse_damage)]
    public void Damaged_impulse_engines_refuse_the_move(double warpDamage, int messageId)
    {
        game.damage[C.DIMPULS] = 1;
        game.damage[C.DWARPEN] = warpDamage;

        impulse("manual 0 1");

        Assert.Equal((2, 3, 5, 5), position());
        Assert.Equal(["", "[Maccor] The impulse engines are damaged, Sir."], Console.Transcript);
        Assert.Equal([messageId], Console.CrewMessages());
    }

    /// <summary>
    /// With 30 units only 10 remain after engaging, and the refusal comes although "x" is no valid
    /// course. With 100 units a shorter trip would be possible, so the last line names a limit
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(30.0, "x", "quadrant.  They are, therefore, useless.")]
    [InlineData(100.0, "manual 1 0", "quadrant.  We can go, therefore, a maximum of 1 quadrants.")]
    public void An_impulse_move_beyond_the_energy_is_refused(double energy, string words, string line)
    {
        game.energy = energy;

        impulse(words);

        Assert.Equal((2, 3, 5, 5), position());
        Assert.Equal(["", "[Maccor] Captain, the impulse engines", "require 20.0 units to engage, plus 100.0 units per", line],
            Console.Transcript);
        Response refusal = Assert.Single(Console.Responses);
        Assert.Equal((C.OfficerType.ChiefEngineer, Response.RM_impulse_energy_low), (refusal.officer, refusal.messageId));
        Assert.Equal(0.0, game.optime);
    }

    /// <summary>
    /// The warning is sent either way. A prompting console then needs a yes, and none is queued
    /// here, so the ship stays; without prompting the trip goes ahead and is charged in full.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_slow_impulse_trip_is_declined_on_a_prompting_console_and_made_on_the_apps(bool prompting, bool moves)
    {
        Console.Prompting = prompting;

        impulse("manual 0 1");

        Assert.Equal([Response.RM_impulse_engines_too_slow], Console.CrewMessages().Take(1));
        Assert.Equal(moves, game.ididit);
        Assert.Equal(moves ? (2, 4, 5, 5) : (2, 3, 5, 5), position());
        Assert.Equal(moves ? 1 / 0.095 : 0.0, game.optime, 6);
    }
}
