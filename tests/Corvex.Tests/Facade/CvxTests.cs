/*
 * Checks the command cycle behind Cvx.execute: the order of its progress steps, the responses it
 * sends, how it handles failures, and the events step with the event clock, the enemy attack and
 * the supernova exit. ScriptedCvx replaces the status handler and those three engine actions with
 * counters and callbacks, so a test decides what a command does and then reads how often the cycle
 * called each part. RecordingConsole keeps the texts, responses and warnings, together with a
 * trail of calls in order. The exception switch, the console and the shared facade are static, so
 * Dispose resets them after each test.
 */
using corvex.Tests.Support;

namespace corvex.Tests.Commands;

public sealed class CvxTests : IDisposable
{
    private readonly RecordingConsole console = new();
    private readonly ScriptedCvx cvx = new();
    private readonly Game game;

    public CvxTests()
    {
        corvex.Console.setInstance(console);
        // Debug mode is switched off explicitly, because it adds the enemy power listing to the
        // texts that many tests compare in full.
        game = new Game { idebug = false };
        cvx.game = game;
    }

    public void Dispose()
    {
        // The switch is static, so a test that leaves it on would change how failures show up in
        // the tests that follow.
        Cvx.TurnExceptionsIntoErrorResponse = false;
        corvex.Console.resetInstance();
        Cvx.resetInstance();
    }

    [Fact]
    public void An_unknown_word_is_reported_and_the_command_runs_every_step_in_order()
    {
        cvx.execute("xyzzy");

        // The trail shows that the hooks enclose the handler, that completion (response 60) is
        // sent while the batch is still open, and that step 9 comes after the batch is closed.
        Assert.Equal(
            [
                "progress:1", "begin", "hook:before", "progress:2", "text:Command not understood: xyzzy",
                "hook:after", "progress:3", "progress:4", "progress:5", "response:60", "end", "progress:9",
            ],
            console.Trail);
    }

    /// <summary>
    /// Only the first word is reported, and it is matched with case, so MOVE is unknown although
    /// move is a command. The row with percent signs checks that the player's text is not treated
    /// as a format string.
    /// </summary>
    [Theory]
    [InlineData("", "Command not understood: ")]
    [InlineData("MOVE a 1 2", "Command not understood: MOVE")]
    [InlineData("mayday", "Command not understood: mayday")]
    [InlineData("%d%s", "Command not understood: %d%s")]
    public void Bad_first_words_get_the_unknown_command_text_and_complete_normally(string line, string text)
    {
        cvx.execute(line);

        Assert.Equal([text], console.Texts);
        Assert.Equal([Response.RT_command_complete], console.ResponseTypes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_debug_power_listing_is_built_only_for_a_console_that_keeps_text(bool dropsText)
    {
        game.idebug = true;
        console.DropsText = dropsText;

        cvx.execute("xyzzy");

        // The listing is missing when the console drops text, while the command's own answer is
        // still sent in both cases.
        Assert.Equal(!dropsText, console.Texts.Contains("Enemy power levels ..."));
        Assert.Contains("Command not understood: xyzzy", console.Texts);
    }

    [Fact]
    public void A_command_in_which_the_player_acted_adds_a_state_flag_before_completion_and_clears_justin()
    {
        cvx.Status = _ =>
        {
            // The flags are set inside the handler because the cycle resets its per-command fields
            // before it runs a command, and the result depends on what the handler leaves behind.
            game.ididit = true;
            game.justin = true;
            return false;
        };

        cvx.execute("status");

        Assert.Equal([Response.RT_scan_update, Response.RT_command_complete], console.ResponseTypes);
        Assert.True(console.Responses[0].stateChange, "the cycle's update carries the state flag");
        // The update only signals that the state has changed and carries no state object.
        Assert.Null(console.Responses[0].newState);
        Assert.False(game.justin, "justin is cleared when the player acted");
    }

    [Fact]
    public void Each_command_starts_with_its_per_command_fields_reset()
    {
        game.scannounced = true;
        game.iseenit = true;
        game.optime = 5;
        game.turnEnemyPowerResets = 3;
        double optimeSeenByHandler = -1;
        cvx.Status = _ =>
        {
            optimeSeenByHandler = game.optime;
            return false;
        };

        cvx.execute("status");

        Assert.False(game.scannounced || game.iseenit, "scannounced and iseenit are cleared");
        Assert.Equal(0, optimeSeenByHandler);
        Assert.Equal(0, game.turnEnemyPowerResets);
    }

    [Fact]
    public void A_failing_handler_keeps_earlier_responses_closes_the_batch_and_fails_with_the_wrapped_text()
    {
        cvx.Status = _ =>
        {
            console.addResponse(new Response(Response.RT_crew_message));
            throw new InvalidOperationException("handler broke");
        };

        var ex = Assert.Throws<CommandFailedException>(() => cvx.execute("status"));

        Assert.StartsWith("Cvx.execute failed: System.InvalidOperationException: handler broke", ex.Message, StringComparison.Ordinal);
        // The response sent before the failure is kept, but no completion follows, so the
        // exception is what tells the caller that the command did not finish.
        Assert.Equal([Response.RT_crew_message], console.ResponseTypes);
        Assert.Equal(["end", "progress:9"], console.Trail[^2..]);
        Assert.DoesNotContain("progress:4", console.Trail);
    }

    [Fact]
    public void An_option_given_twice_fails_the_command_after_the_batch_is_closed()
    {
        // Option names ignore case, so -q and -Q count as the same option. The request fails while
        // it is being parsed, before a handler runs, and yet the batch is closed as it is for a
        // failing handler.
        var ex = Assert.Throws<CommandFailedException>(() => cvx.execute("phasers -q 1 -Q 2"));

        Assert.StartsWith("Cvx.execute failed: System.ArgumentException:", ex.Message, StringComparison.Ordinal);
        Assert.IsType<ArgumentException>(ex.InnerException);
        Assert.Equal(["end", "progress:9"], console.Trail[^2..]);
        Assert.Empty(console.Responses);
    }

    [Fact]
    public void With_the_exception_switch_on_a_failure_becomes_a_code_exception_response()
    {
        Cvx.TurnExceptionsIntoErrorResponse = true;
        cvx.Status = _ => throw new InvalidOperationException("handler broke");

        // No exception reaches the caller now. The failure travels as a response, and the command
        // still ends with its completion.
        cvx.execute("status");

        Assert.Equal([Response.RT_code_exception, Response.RT_command_complete], console.ResponseTypes);
        Assert.Contains("handler broke", console.Responses[0].message, StringComparison.Ordinal);
        Assert.Equal(["end", "progress:9"], console.Trail[^2..]);
    }

    [Fact]
    public void With_the_exception_switch_on_a_rethrowing_cycle_still_fails()
    {
        Cvx.TurnExceptionsIntoErrorResponse = true;
        cvx.Status = _ => throw new InvalidOperationException("handler broke");
        var dispatcher = new CommandDispatcher(cvx);

        // The last argument asks for the exception to be thrown as well, so the caller gets both
        // the error responses and the failure.
        Assert.Throws<CommandFailedException>(() => cvx.execute(dispatcher, "status", true));
        Assert.Equal([Response.RT_code_exception, Response.RT_command_complete], console.ResponseTypes);
    }

    [Fact]
    public void Quit_ends_the_game_and_a_later_command_runs_no_handler()
    {
        cvx.Status = _ => throw new InvalidOperationException("no handler may run after the game ended");

        cvx.execute("quit");
        Assert.Equal(["Game ended by user."], console.Texts);
        Assert.True(game.alldone, "quit sets alldone");

        console.Trail.Clear();
        // Set by hand so that the ended game still has a change to report. That produces response
        // 61, the scan update, ahead of the completion 60.
        game.ididit = true;
        cvx.execute("status");

        // Steps 2 and 3 and both hooks are missing: once the game is over the cycle skips the
        // handler and the events step but still opens, completes and closes the batch.
        Assert.Equal(
            ["progress:1", "begin", "progress:4", "progress:5", "response:61", "response:60", "end", "progress:9"],
            console.Trail);
    }

    [Fact]
    public void A_move_without_its_mode_gives_the_enemy_no_turn()
    {
        cvx.execute("move");

        Assert.Equal(["Move manual or Move automatic?"], console.Texts);
        Assert.Equal(0, cvx.Attacks);
        Assert.Equal([Response.RT_command_complete], console.ResponseTypes);
    }

    [Fact]
    public void The_enemy_attacks_once_after_a_handler_that_returns_true()
    {
        cvx.Status = _ => true;

        cvx.execute("status");

        Assert.Equal(1, cvx.Attacks);
    }

    [Fact]
    public void The_enemy_does_not_attack_when_the_ship_has_just_entered_a_quadrant()
    {
        cvx.Status = _ =>
        {
            // The handler returns true, which would normally bring an attack; the justin flag
            // alone holds it back.
            game.justin = true;
            return true;
        };

        cvx.execute("status");

        Assert.Equal(0, cvx.Attacks);
    }

    /// <summary>
    /// The comparison is strict: exactly 0.0001 does not start the clock, while 0.00011 does. The
    /// handler returns false, so no enemy turn is involved.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.0001, 0)]
    [InlineData(0.00011, 1)]
    [InlineData(2.5, 1)]
    public void The_event_clock_runs_only_for_a_command_that_used_more_than_the_threshold(double optime, int runs)
    {
        cvx.Status = _ =>
        {
            game.optime = optime;
            return false;
        };

        cvx.execute("status");

        Assert.Equal(runs, cvx.EventClockRuns);
    }

    [Fact]
    public void An_event_clock_that_ends_the_game_ends_the_events_step()
    {
        cvx.Status = _ =>
        {
            game.optime = 1;
            return true;
        };
        cvx.OnEventClock = () => game.alldone = true;

        cvx.execute("status");

        // The handler returned true, but the game was over before the attack was due, so the enemy
        // gets no turn.
        Assert.Equal(0, cvx.Attacks);
        Assert.Equal([Response.RT_command_complete], console.ResponseTypes);
    }

    [Fact]
    public void A_supernova_in_the_ship_quadrant_makes_an_emergency_exit_and_another_pass()
    {
        var cell = PutShipInQuadrant(supernova: true);
        cvx.Status = _ =>
        {
            game.optime = 1;
            return true;
        };
        // The exit has to clear the supernova, or the loop would go on to its limit. In pass one
        // the clock runs and the ship leaves before an attack; in pass two the clock runs again,
        // as optime is still 1, and the enemy attacks once.
        cvx.OnExit = () => cell.supernova = false;

        cvx.execute("status");

        Assert.Equal(1, cvx.Exits);
        Assert.Equal(2, cvx.EventClockRuns);
        Assert.Equal(1, cvx.Attacks);
    }

    [Fact]
    public void An_attack_that_leaves_the_quadrant_gone_supernova_is_followed_by_an_exit_and_another_attack()
    {
        var cell = PutShipInQuadrant(supernova: false);
        cvx.Status = _ => true;
        // Attacks is raised before the callback runs, so the first attack sees 1 and sets the
        // supernova, while the second sees 2 and leaves the cell clear, which ends the loop.
        cvx.OnAttack = () => cell.supernova = cvx.Attacks == 1;
        cvx.OnExit = () => cell.supernova = false;

        cvx.execute("status");

        Assert.Equal(2, cvx.Attacks);
        Assert.Equal(1, cvx.Exits);
    }

    [Fact]
    public void The_events_step_gives_up_after_100_passes_when_the_exit_never_leaves_the_supernova()
    {
        PutShipInQuadrant(supernova: true);

        // Even an unknown word goes through the events step. With no OnExit callback the supernova
        // stays, so only the limit of 100 passes ends the loop, with a warning and a normal
        // completion.
        cvx.execute("xyzzy");

        Assert.Equal(100, cvx.Exits);
        Assert.Equal(["Cvx.execute events loop stopped after 100 iterations."], console.Warnings);
        Assert.Equal([Response.RT_command_complete], console.ResponseTypes);
    }

    [Fact]
    public void Execute_without_a_game_fails_before_any_progress()
    {
        // The console is set but the game is not, so the empty trail proves that the check comes
        // before the first progress call.
        var bare = new Cvx();
        bare.setConsole(console);

        Assert.Throws<InvalidOperationException>(() => bare.execute("status"));
        Assert.Empty(console.Trail);
    }

    [Fact]
    public void The_facade_keeps_its_dispatcher_and_hands_it_the_facade_console()
    {
        var other = new RecordingConsole();
        // The console is replaced after the facade was built, so the dispatcher has to work with
        // the new one and not with the recorder from the constructor.
        cvx.setConsole(other);

        cvx.execute("move");

        Assert.Same(cvx, cvx.getCommandDispatcher()!.getCommandListener());
        Assert.Same(other, cvx.getCommandDispatcher()!.getConsole());
        Assert.Equal(["Move manual or Move automatic?"], other.Texts);
    }

    [Fact]
    public void The_shared_facade_is_made_once()
    {
        Assert.Same(Cvx.getInstance(), Cvx.getInstance());
    }

    /// <summary>
    /// Returns the same cell that it puts into the galaxy, so a test can switch the supernova on or
    /// off from a callback while the command is running.
    /// </summary>
    private QuadrantData PutShipInQuadrant(bool supernova)
    {
        Coord.set(game.quadrant, 3, 4);
        var cell = new QuadrantData { supernova = supernova };
        game.state.galaxy[3, 4] = cell;
        return cell;
    }

    /// <summary>A facade whose status handler, enemy turn, event clock and emergency exit a test scripts.</summary>
    private sealed class ScriptedCvx : Cvx
    {
        public Func<Request, bool>? Status { get; set; }

        public Action? OnAttack { get; set; }

        public Action? OnEventClock { get; set; }

        public Action? OnExit { get; set; }

        public int Attacks { get; private set; }

        public int EventClockRuns { get; private set; }

        public int Exits { get; private set; }

        /// <summary>
        /// Without a scripted handler the result is false, meaning that the enemy gets no turn.
        /// </summary>
        public override bool onStatusCommand(int cnum, Request req) => Status?.Invoke(req) ?? false;

        /// <summary>
        /// Counts first and then calls back, so that a callback can tell from the counter which
        /// attack it is in. The engine's own attack does not run.
        /// </summary>
        public override void attack(bool enemyMoveAllowed, bool torps_ok)
        {
            Attacks++;
            OnAttack?.Invoke();
        }

        protected override void runEventClock()
        {
            EventClockRuns++;
            OnEventClock?.Invoke();
        }

        protected override void emergencyExit(Movement movement)
        {
            Exits++;
            OnExit?.Invoke();
        }
    }
}
