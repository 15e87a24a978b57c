/*
 * Checks Game.wait(), which turns a rest into one or more command times and runs the clock for
 * each, and Game.cancelrest(), which ends a rest early. Without enemies the rest is a single
 * slice; among enemies it is cut into slices of random length, so that the rest can be broken off
 * between them. Both methods share the resting flag: wait() keeps going only while it is set, and
 * an event handler may clear it through cancelrest(). The slices are read from the FSPY entries in
 * Fired, the reports from the recorded console.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Rules;

public class GameRestTests : EngineTestBase
{
    private const double Tolerance = 1e-9;

    /// <summary>
    /// xUnit builds a new instance for each test, so prompts are off at the start of each one. A
    /// test that needs questions turns them on itself.
    /// </summary>
    public GameRestTests()
    {
        Console.Prompting = false;
    }

    /// <summary>
    /// The date is compared without rounding, so the single slice must pass the 0.5 on unchanged.
    /// The engineer's report carries the time left after the rest, 7 - 0.5 = 6.5.
    /// </summary>
    [Fact]
    public void A_rest_without_enemies_is_one_slice_that_lowers_the_game_style_time_by_exactly_its_length()
    {
        var game = ScriptedEventsGame.Create();

        game.wait(0.5);

        Assert.Equal([(Event.FSPY, 100.5)], game.Fired);
        Assert.Equal(6.5, game.state.remtime, Tolerance);
        Assert.True(game.ididit, "a rest takes a turn");
        Assert.False(game.resting, "the rest period must be over");
        Assert.Equal("6.50 stardates left.", Console.Lines[^1]);
        var report = Assert.Single(Console.Responses);
        Assert.Equal((Response.RM_all_repairs_completed, C.OfficerType.ChiefEngineer, 6.5),
            (report.messageId, report.officer, report.dval1));
    }

    /// <summary>
    /// One stardate away from a base mends one unit, so 3 falls to 2 and the phasers stay damaged
    /// in both rows. Only the message level decides whether that is reported.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { Response.RM_repairs_incomplete })]
    public void The_chief_engineer_reports_unfinished_repairs_unless_the_message_level_is_below_one(
        int messageLevel, int[] expectedMessages)
    {
        var game = ScriptedEventsGame.Create();
        game.damage[C.DPHASER] = 3;

        game.wait(1.0, messageLevel);

        Assert.Equal(expectedMessages, Console.CrewMessages());
        Assert.Equal(2, game.damage[C.DPHASER], Tolerance);
    }

    [Fact]
    public void Among_enemies_the_rest_runs_in_slices_of_one_to_two_stardates()
    {
        var game = ScriptedEventsGame.Create();
        game.nenhere = 1;
        // A slice lasts 1 plus the draw, giving 1.5 and then 1.75 stardates.
        ScriptDraws(0.5f, 0.75f);

        game.wait(3.0);

        // 1.5 < 3 is a slice after an attack; then 1.75 is not below the 1.5 left, so the rest ends in one slice.
        Assert.Equal([(Event.FSPY, 101.5), (Event.FSPY, 103.0)],
            game.Fired.ConvertAll(f => (f.type, Math.Round(f.date, 9))));
        Assert.DoesNotContain(Response.RM_not_enough_time_to_rest, Console.CrewMessages());
    }

    /// <summary>
    /// The warning comes first and carries the 7.0 stardates left. With no prompt to stop it the
    /// rest goes on, time runs out, and the closing repair report is left out because the game is
    /// over.
    /// </summary>
    [Fact]
    public void A_rest_longer_than_the_time_left_goes_on_without_prompts_and_ends_the_game()
    {
        var game = ScriptedEventsGame.Create();

        game.wait(10);

        var warning = Console.Responses[0];
        Assert.Equal((Response.RM_not_enough_time_to_rest, C.OfficerType.FirstOfficer, 7.0),
            (warning.messageId, warning.officer, warning.dval1));
        Assert.Contains("No time for a rest period. 7.00 stardates left.", Console.Lines);
        Assert.True(game.alldone, "resting past the time left must end the game");
        Assert.Equal(C.Fintype.FDEPLETE, game.endCode);
        Assert.DoesNotContain(Console.Responses, r => r.messageId == Response.RM_all_repairs_completed);
    }

    /// <summary>
    /// A missing reply counts as a no, so the date stays at 100 and the rest never begins.
    /// </summary>
    [Theory]
    [InlineData("y", true)]
    [InlineData(null, false)]
    public void A_prompting_console_asks_before_resting_among_enemies(string? reply, bool rests)
    {
        var game = ScriptedEventsGame.Create();
        Console.Prompting = true;
        Console.Replies.Enqueue(reply);
        game.nenhere = 2;

        game.wait(0.5);

        Assert.Equal(["[Velth] Are you sure?"], Console.Prompts);
        Assert.Equal(rests ? 100.5 : 100, game.state.date, Tolerance);
    }

    /// <summary>
    /// A draw of 0 makes the first slice exactly 1 stardate, ending at 101. The event clears
    /// resting there, so the other 4 stardates are dropped, yet the closing report still follows
    /// the cancel message.
    /// </summary>
    [Fact]
    public void An_event_that_cancels_the_rest_ends_it_with_the_closing_report()
    {
        var game = ScriptedEventsGame.Create();
        game.nenhere = 1;
        ScriptDraws(0.0f);
        game.Handler = (evtype, _) =>
        {
            game.cancelrest(C.OfficerType.ChiefEngineer, Response.RM_tractor_beam_cancels_rest_period);
            return true;
        };

        game.wait(5);

        Assert.Single(game.Fired);
        Assert.Equal(101, game.state.date, Tolerance);
        Assert.Contains("Confirmed. Rest/repair period canceled.", Console.Lines);
        Assert.Equal([Response.RM_tractor_beam_cancels_rest_period, Response.RM_all_repairs_completed],
            Console.CrewMessages());
    }

    /// <summary>
    /// The steps build on each other: the refused cancel must leave resting set for the later yes
    /// to have something to end. Called without an officer and message, cancelrest() sends no
    /// response.
    /// </summary>
    [Fact]
    public void Cancelling_needs_a_running_rest_and_on_a_prompting_console_a_yes()
    {
        var game = FixedGame.Create();
        Assert.False(game.cancelrest(), "no rest is running");

        Console.Prompting = true;
        game.resting = true;
        Assert.False(game.cancelrest(), "a missing answer must keep the rest");
        Assert.True(game.resting);

        Console.Replies.Enqueue("yes");
        Assert.True(game.cancelrest());
        Assert.False(game.resting);
        Assert.Empty(Console.Responses);
    }

    /// <summary>
    /// Mending needs both the dock and the length: 10 stardates docked bring the damage to 0, while
    /// 9 docked or 10 undocked leave it at 2.
    /// </summary>
    [Theory]
    [InlineData(C.Condition.docked, 10.0, 0)]
    [InlineData(C.Condition.docked, 9.0, 2)]
    [InlineData(C.Condition.green, 10.0, 2)]
    public void Only_a_long_rest_at_a_starbase_mends_the_deathray(int condition, double time, double deathrayAfter)
    {
        var game = ScriptedEventsGame.Create();
        // The usual 7 stardates would end the game during these rests.
        game.state.remtime = 20;
        game.condition = condition;
        game.damage[C.DDRAY] = 2;

        game.wait(time);

        Assert.Equal(deathrayAfter, game.damage[C.DDRAY]);
    }

    [Fact]
    public void A_supernova_in_the_ship_quadrant_stops_the_rest_without_a_closing_report()
    {
        var game = ScriptedEventsGame.Create();
        // The supernova appears in the ship's own quadrant during the first slice. The rest must
        // then drop its remaining time and skip the repair report.
        game.Handler = (_, _) =>
        {
            game.state.galaxy[game.quadrant.x, game.quadrant.y]!.supernova = true;
            return true;
        };

        game.wait(2);

        Assert.False(game.resting);
        Assert.Equal(0, game.optime);
        Assert.Empty(Console.Responses);
    }

    /// <summary>
    /// A time of 0 or below clears ididit, so no turn is taken. NaN is neither, and it leaves the
    /// flag as it was; in no row does the clock run.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void A_rest_of_no_time_passes_no_time(double time, bool ididitAfter)
    {
        var game = ScriptedEventsGame.Create();
        game.ididit = true;

        game.wait(time);

        Assert.Empty(game.Fired);
        Assert.Equal(ididitAfter, game.ididit);
    }
}
