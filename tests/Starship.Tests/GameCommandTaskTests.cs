/*
 * Runs commands through GameState.execute or a GameCommandTask of its own and checks what the
 * listener hears: the start, six progress steps, then completion with the responses or the text of
 * a failure. The console installed by the constructor records the command lines and can be told to
 * warn or fail, while the recording listener keeps the calls in order.
 */
using corvex;
using Starship.Tests.Support;
using starship;

namespace Starship.Tests;

public sealed class GameCommandTaskTests : BridgeTestBase
{
    private readonly LineRecordingConsole console;
    private readonly RecordingListener listener = new();

    public GameCommandTaskTests()
    {
        console = InstallGame(TestGames.Create());
    }

    [Fact]
    public void A_command_tells_its_listener_of_start_every_step_and_completion_in_order()
    {
        State.execute("status", listener);

        Assert.Equal("started", listener.Calls[0]);
        Assert.Equal("completed", listener.Calls[^1]);
        Assert.Equal(1, listener.Completions);
        Assert.Equal(
            [GameCommandTask.GCT_exec_begin, GameCommandTask.GCT_command_begin, GameCommandTask.GCT_command_end,
                GameCommandTask.GCT_events_begin, GameCommandTask.GCT_events_end, GameCommandTask.GCT_exec_end],
            listener.Steps);
        Assert.False(listener.Cancelled);
        Assert.Null(listener.ExceptionText);
        Assert.Equal(Response.RT_command_complete, listener.Result![^1].responseType);
    }

    [Fact]
    public void The_listener_gets_the_consoles_responses_themselves_in_a_list_of_its_own()
    {
        console.WarningAtCommandStart = "odd state";
        State.execute("status", listener);

        List<Response> result = listener.Result!;
        Assert.Equal(Response.RM_code_warning, result[0].messageId);
        Assert.Equal("odd state", result[0].message);
        // The list must be a separate object with equal contents, so that clearing the console's
        // list for the next command leaves the listener's result alone.
        Assert.NotSame(console.getLastCommandResponses(), result);
        Assert.Equal(console.getLastCommandResponses(), result);
    }

    [Fact]
    public void Each_command_starts_with_an_empty_response_list()
    {
        State.execute("status", listener);
        int first = listener.Result!.Count;
        State.execute("status", listener);
        // The same command gives the same number of responses twice; had the first ones stayed in
        // the list, the second count would be larger.
        Assert.Equal(first, listener.Result!.Count);
    }

    [Fact]
    public void An_engine_failure_hands_on_no_responses_but_the_failures_text_and_still_counts()
    {
        // The warning puts a response in the list before the failure, so the empty result below
        // proves that collected responses are dropped and not merely absent.
        console.WarningAtCommandStart = "collected before the failure";
        console.FailAfterHandler = true;

        State.execute("status", listener);

        Assert.Empty(listener.Result!);
        Assert.False(listener.Cancelled);
        Assert.StartsWith("corvex.CommandFailedException: Cvx.execute failed: ", listener.ExceptionText, StringComparison.Ordinal);
        Assert.Contains("sensor array overloaded", listener.ExceptionText, StringComparison.Ordinal);
        Assert.Equal(GameCommandTask.GCT_exec_end, listener.Steps[^1]);
        // Both counters move on and the game stays in progress, so a failed command is still a
        // used one.
        Assert.Equal((1, 1), (State.getExecutionCount(), State.getExecutionCount2()));
        Assert.True(State.getGameInProgress());
    }

    [Fact]
    public void A_task_without_a_listener_runs_the_command_and_counts_it()
    {
        new GameCommandTask(State, "shields up", null).execute();
        Assert.Equal("shields up", console.Lines[^1]);
        Assert.Equal(1, State.getExecutionCount());
    }

    [Fact]
    public void A_finished_task_lets_go_of_the_console_and_its_listener()
    {
        var task = new GameCommandTask(State, "status", listener);
        task.execute();

        Assert.True(task.isCompleted());
        Assert.Null(console.getCommandProgressListener());
        // Calling the finished task directly must reach nobody: the listener stays at the six
        // steps of the run itself.
        task.onGameCommandProgress(GameCommandTask.GCT_exec_begin);
        Assert.Equal(6, listener.Steps.Count);
    }

    [Fact]
    public void A_listener_set_on_a_finished_task_hears_its_outcome_at_once()
    {
        var task = new GameCommandTask(State, "status", null);
        task.execute();
        task.resetListener(listener);

        // Only the completion is delivered to a late listener; the start and the steps are not
        // replayed.
        Assert.Equal(["completed"], listener.Calls);
        Assert.Equal(Response.RT_command_complete, listener.Result![^1].responseType);
    }

    [Fact]
    public void A_cancelled_task_reports_itself_cancelled()
    {
        var task = new GameCommandTask(State, "status", listener);
        task.onCancelled();
        Assert.True(listener.Cancelled);
        Assert.True(task.isCancelled());
    }

    [Fact]
    public void The_first_command_without_a_mission_runs_on_the_default_game_and_returns_its_responses()
    {
        // Drops the state that holds the game installed by the constructor, so the command has to
        // run on a default game. The raised shields at the end show that it really took effect
        // there.
        GameState.resetInstance();
        State.execute("shields up", listener);

        Assert.Null(listener.ExceptionText);
        Assert.Equal(Response.RT_command_complete, listener.Result![^1].responseType);
        Assert.Equal(GameCommandTask.GCT_exec_end, listener.Steps[^1]);
        Assert.True(State.gameRecordCvx().shldup);
    }
}
