/*
 * Checks how Game.events() spends the command time in optime. The clock moves pass by pass to the
 * next due event or to the horizon, which is the starting date plus optime. The tests build a
 * scripted game at date 100 with 7 stardates left, fill its schedule, run the clock and read back
 * the date, the resources and the Fired list. A pass that reaches the horizon without a due event
 * shows up in Fired as FSPY. Where a test sets Handler, its result steers the run: true ends it,
 * false lets the next pass begin.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Rules;

public class GameEventsTests : EngineTestBase
{
    private const double Tolerance = 1e-9;

    /// <summary>
    /// The horizon is 101.0, so FSNAP at 100.5 fires and FSCMOVE at 101.5 stays. FTBEAM and FBATTAK
    /// are both due at 100.2, and the lower event number goes first although FBATTAK was put on the
    /// schedule before it.
    /// </summary>
    [Fact]
    public void A_pass_runs_each_due_event_in_date_order_with_ties_to_the_lower_type_and_ends_at_the_horizon()
    {
        var game = ScriptedEventsGame.Create();
        game.schedule(Event.FSNAP, 0.5);
        game.schedule(Event.FBATTAK, 0.2);
        game.schedule(Event.FTBEAM, 0.2);
        game.schedule(Event.FSCMOVE, 1.5);
        game.optime = 1.0;

        game.events();

        // The second event at 100.2 fires with no time added, unlike an overdue one. Dates are
        // sums of doubles, so they are rounded before the exact comparison.
        Assert.Equal(
            [(Event.FTBEAM, 100.2), (Event.FBATTAK, 100.2), (Event.FSNAP, 100.5), (Event.FSPY, 101.0)],
            game.Fired.ConvertAll(f => (f.type, Math.Round(f.date, 9))));
        Assert.Equal(101.0, game.state.date, Tolerance);
        Assert.Equal(0, game.optime, Tolerance);
        Assert.True(game.isScheduled(Event.FSCMOVE), "an event beyond the horizon must stay scheduled");
    }

    /// <summary>
    /// The event at 100.25 splits the command into passes of 0.25 and 0.75 stardates. The totals
    /// hold only if each pass charges its own share: 0.25 * 18 + 0.75 * 18 = 18 units.
    /// </summary>
    [Fact]
    public void Every_pass_charges_its_time_against_the_resources_and_the_game_style_remaining_time()
    {
        var game = ScriptedEventsGame.Create();
        game.schedule(Event.FSNAP, 0.25);
        game.optime = 1.0;

        game.events();

        // 10 ordinary enemies and 2 commanders use 10 + 4 * 2 = 18 units per stardate.
        Assert.Equal(120 - 18, game.state.remres, Tolerance);
        Assert.Equal(7 - 1.0, game.state.remtime, Tolerance);
    }

    /// <summary>
    /// The limit itself still runs the clock. NaN fails every ordered comparison, so the check must
    /// be one that NaN does not pass, or it would spread into the date and the remaining time.
    /// </summary>
    [Theory]
    [InlineData(0.0001, true)]
    [InlineData(0.00009, false)]
    [InlineData(double.NaN, false)]
    public void The_clock_runs_from_a_command_time_of_one_ten_thousandth_of_a_stardate(double optime, bool runs)
    {
        var game = ScriptedEventsGame.Create();
        game.optime = optime;

        game.events();

        Assert.Equal(runs, game.Fired.Count > 0);
        Assert.Equal(runs ? 100 + optime : 100, game.state.date, Tolerance);
        Assert.Equal(runs ? 7 - optime : 7, game.state.remtime, Tolerance);
    }

    /// <summary>
    /// An event has to lie strictly before the horizon to fire. Here both are at 100.5, so the pass
    /// counts as FSPY and FSNAP keeps its slot for the next command.
    /// </summary>
    [Fact]
    public void An_event_due_exactly_at_the_horizon_waits_for_the_next_command()
    {
        var game = ScriptedEventsGame.Create();
        game.schedule(Event.FSNAP, 0.5);
        game.optime = 0.5;

        game.events();

        Assert.Equal([Event.FSPY], game.Fired.ConvertAll(f => f.type));
        Assert.True(game.isScheduled(Event.FSNAP), "the event at the horizon must not have fired");
    }

    /// <summary>
    /// FSNAP is dated 99, one stardate behind the clock. Time cannot run backwards, so the pass
    /// takes 0.001 stardates instead. That thousandth comes out of the command time, which is why
    /// the totals still end at 100.5 and 6.5.
    /// </summary>
    [Fact]
    public void An_overdue_event_fires_with_a_thousandth_of_a_stardate_passing()
    {
        var game = ScriptedEventsGame.Create();
        game.schedule(Event.FSNAP, -1);
        game.optime = 0.5;

        game.events();

        Assert.Equal((Event.FSNAP, 100.001), (game.Fired[0].type, Math.Round(game.Fired[0].date, 9)));
        Assert.Equal(100.5, game.state.date, Tolerance);
        Assert.Equal(7 - 0.5, game.state.remtime, Tolerance);
    }

    [Fact]
    public void An_event_left_overdue_is_stopped_by_the_pass_limit_with_the_weapons_officers_worry()
    {
        var game = ScriptedEventsGame.Create();
        game.schedule(Event.FSNAP, -1);
        // This handler neither redates FSNAP nor stops the run, so each pass picks the same
        // overdue event. At 0.001 stardates a pass, 140 passes use only 0.14 of the command, and
        // the limit is reached long before the horizon.
        game.Handler = (_, _) => false;
        game.optime = 1;

        game.events();

        // The limit is the remaining time (7) in units of 0.05 stardates: 140 passes run their event.
        Assert.Equal(140, game.Fired.Count);
        Assert.Contains("Captain, something went wrong, but I cannot be more specific. I fear that we are about to be grabbed by a tractor beam.", Console.Lines);
        var worry = Assert.Single(Console.Responses);
        Assert.Equal((Response.RM_worried_about_tractor_beams, C.OfficerType.WeaponsOfficer), (worry.messageId, worry.officer));
        Assert.False(game.alldone, "the runaway clock must not end the game");
    }

    [Fact]
    public void A_handler_that_ends_the_clock_leaves_the_rest_of_the_command_time_unused()
    {
        var game = ScriptedEventsGame.Create();
        game.schedule(Event.FSNAP, 0.25);
        game.schedule(Event.FBATTAK, 0.5);
        // True for FSNAP stops the run at 100.25, before FBATTAK at 100.5. The remaining 1.0 -
        // 0.25 = 0.75 stays in optime.
        game.Handler = (evtype, _) => evtype == Event.FSNAP;
        game.optime = 1.0;

        game.events();

        Assert.Equal([Event.FSNAP], game.Fired.ConvertAll(f => f.type));
        Assert.Equal(100.25, game.state.date, Tolerance);
        Assert.Equal(0.75, game.optime, Tolerance);
    }

    [Fact]
    public void The_tractor_beam_may_move_the_horizon_of_the_run()
    {
        var game = ScriptedEventsGame.Create();
        game.schedule(Event.FTBEAM, 0.25);
        game.Handler = (evtype, run) =>
        {
            if (evtype == Event.FTBEAM)
            {
                // The beam has to leave its slot, or it would be overdue and picked again on the
                // next pass.
                game.unschedule(Event.FTBEAM);
                game.optime = 2.0;
                // Moves the end of the run from 101.0 to 100.25 + 2.0 = 102.25. optime and fintim
                // change together so that the time still to pass agrees with the end date.
                run.fintim = game.state.date + game.optime;
                run.beamed = true;
                return false;
            }
            // Reached on the FSPY pass at the new horizon, which must receive the same run object
            // with the flag from the earlier pass.
            Assert.True(run.beamed, "the per-call flags must live through the run");
            return true;
        };
        game.optime = 1.0;

        game.events();

        Assert.Equal(102.25, game.state.date, Tolerance);
    }

    /// <summary>
    /// Half a stardate cannot cover a command of one, and a crew of 0 ends the game even with 3.0
    /// stardates left. The end is found before an event runs, so Fired stays empty.
    /// </summary>
    [Theory]
    [InlineData(0.5, 7, C.Fintype.FDEPLETE)]
    [InlineData(3.0, 0, C.Fintype.FCREW)]
    public void The_game_ends_when_the_time_or_the_crew_runs_out(double remtime, int crew, int expectedEnd)
    {
        var game = ScriptedEventsGame.Create();
        game.state.remtime = remtime;
        game.state.crew = crew;
        game.optime = 1.0;

        game.events();

        Assert.True(game.alldone, "the ending must end the game");
        Assert.Equal(expectedEnd, game.endCode);
        Assert.Empty(game.Fired);
        Assert.Equal(expectedEnd, Console.Responses.Find(r => r.responseType == Response.RT_game_over_with_reason)!.ival1);
    }

    /// <summary>
    /// Both rows pass 0.4 stardates on reserves of 0.3. Damage of 0.5 outlasts the reserves and
    /// ends the game; damage of 0.2 is mended before they run out, and they return to 4.0. The -1.0
    /// is not compared, because that row checks the end code.
    /// </summary>
    [Theory]
    [InlineData(0.5, false, -1.0)]
    [InlineData(0.2, true, 4.0)]
    public void Damaged_life_support_draws_on_the_reserves_and_ends_the_game_when_they_run_dry(
        double lifeSupportDamage, bool survives, double reservesAfter)
    {
        var game = ScriptedEventsGame.Create();
        game.damage[C.DLIFSUP] = lifeSupportDamage;
        game.lsupres = 0.3;
        game.optime = 0.4;

        game.events();

        Assert.Equal(survives, !game.alldone);
        if (survives)
        {
            Assert.Equal(reservesAfter, game.lsupres, Tolerance);
            Assert.Equal(0, game.damage[C.DLIFSUP]);
        }
        else
        {
            Assert.Equal(C.Fintype.FLIFESUP, game.endCode);
        }
    }

    /// <summary>
    /// One docked stardate mends 4 units: 5 falls to 1, and 3.5 stops at 0 instead of going
    /// negative. Negative damage marks a lost device, so repairs must leave the -10 as it is.
    /// </summary>
    [Fact]
    public void Docked_repairs_go_faster_by_the_docking_factor_and_never_touch_the_deathray_or_a_lost_device()
    {
        var game = ScriptedEventsGame.Create();
        game.condition = C.Condition.docked;
        game.damage[C.DPHASER] = 5;
        game.damage[C.DWARPEN] = 3.5;
        game.damage[C.DDRAY] = 3;
        game.damage[C.DSHUTTL] = -10;
        game.optime = 1.0;

        game.events();

        Assert.Equal(1, game.damage[C.DPHASER], Tolerance);
        Assert.Equal(0, game.damage[C.DWARPEN]);
        Assert.Equal(3, game.damage[C.DDRAY]);
        Assert.Equal(-10, game.damage[C.DSHUTTL]);
    }

    [Fact]
    public void A_repaired_radio_reports_the_attacks_and_brings_the_star_chart_up_to_date()
    {
        var game = ScriptedEventsGame.Create();
        // Each device needs 0.5 stardates, so all three are mended within the command of one.
        game.damage[C.DRADIO] = 0.5;
        game.damage[C.DLRSENS] = 0.5;
        game.damage[C.DSRSENS] = 0.5;
        var far = game.state.galaxy[7, 7]!;
        far.charted = true;
        far.karthans = 3;
        far.stars = 4;
        game.optime = 1.0;

        game.events();

        Assert.Equal(
            [
                "Lt. Nyaro- \"Captain, the sub-space radio is working and",
                "   surveillance reports are coming in.",
                "",
                "No Starbase is currently under attack.",
                "   The star chart is now up to date.\"",
                "",
            ],
            Console.Lines);
        Assert.True(game.iseenit, "the attack report must count as seen");
        Assert.Equal((3, 4), (game.state.chart[7, 7]!.karthans, game.state.chart[7, 7]!.stars));
    }

    /// <summary>
    /// Without the game style, the time left is the resources divided by their use per stardate:
    /// 102 / 18 = 5.67. With no enemies the use is 0, so nothing is charged and the result is the
    /// fixed figure 99 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 120 - 18, (120.0 - 18) / 18)]
    [InlineData(0, 0, 120, 99)]
    public void The_classic_style_derives_the_remaining_time_from_the_enemy_resources(
        int remka, int remcom, double remresAfter, double remtimeAfter)
    {
        var game = ScriptedEventsGame.Create();
        game.options &= ~C.OPTION_KELVO;
        game.state.remka = remka;
        game.state.remcom = remcom;
        game.optime = 1.0;

        game.events();

        Assert.Equal(remresAfter, game.state.remres, Tolerance);
        Assert.Equal(remtimeAfter, game.state.remtime, Tolerance);
    }

    [Fact]
    public void The_debug_listing_shows_the_horizon_and_every_event_with_its_date_or_never()
    {
        var game = ScriptedEventsGame.Create();
        game.idebug = true;
        game.schedule(Event.FSNAP, 0.5);
        game.optime = 1.0;

        game.events();

        Assert.Equal("=== EVENTS from 100.00 to 101.00:", Console.Lines[0]);
        Assert.Equal("=== Supernova        never", Console.Lines[1]);
        Assert.Equal("=== Snapshot         100.50", Console.Lines[3]);
        Assert.Equal("=== C-S Regain Power never", Console.Lines[12]);
        Assert.Contains("== Event 3 fires", Console.Lines);
    }

    /// <summary>
    /// Calls chargePass directly with a due date half a stardate behind the clock, the -0.50 of the
    /// warning. Only switch value 1 warns. In all three rows the pass takes 0.001 stardates and
    /// returns true, so the clock goes on.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void With_the_super_commander_beam_switch_at_1_an_overdue_pass_warns_and_still_moves_on(int switchValue, bool warns)
    {
        var game = ScriptedEventsGame.Create();
        game.idebugSCBEAM = switchValue;
        var run = new ClockRun { fintim = 101, datemin = 99.5 };

        Assert.True(game.chargePass(run, Event.FSNAP, 1, 100));

        Assert.Equal(warns ? ["Unknown event: 3 at 99.50(-0.50) time left: 7.00"] : [], Console.Warnings);
        Assert.Equal((0.001, 100.001), (run.xtime, game.state.date));
    }

    [Fact]
    public void An_ended_game_moves_no_time()
    {
        var game = ScriptedEventsGame.Create();
        game.alldone = true;
        game.optime = 1.0;

        game.events();

        Assert.Empty(game.Fired);
        Assert.Equal(100, game.state.date);
    }
}
