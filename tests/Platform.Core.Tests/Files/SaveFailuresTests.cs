/*
 * Checks that failed saves are logged one by one but give a single notice, using the static
 * SaveFailures and DebugLog state that the constructor prepares and Dispose clears.
 */
namespace Platform.Core.Tests.Files;

public sealed class SaveFailuresTests : IDisposable
{
    private readonly List<string> lines = [];

    public SaveFailuresTests()
    {
        SaveFailures.Reset();
        // A report can come from a pool thread, so the list is locked while a line is added.
        DebugLog.SetSink(line => { lock (lines) { lines.Add(line); } });
    }

    public void Dispose()
    {
        DebugLog.SetSink(null);
        SaveFailures.Reset();
    }

    [Fact]
    public async Task The_player_is_to_be_told_once_per_run_however_many_saves_fail_and_on_whichever_thread()
    {
        Assert.False(SaveFailures.TakeNotice(), "a notice without a failure");

        SaveFailures.Report("write game_snapshot.json", new IOException("Read-only file system"));
        // Awaiting the task finishes the second report before the asserts and fixes the order of
        // the two lines.
        await Task.Run(() => SaveFailures.Report("delete game_snapshot.json", new UnauthorizedAccessException("denied")));

        Assert.True(SaveFailures.AnyThisRun);
        Assert.Equal([true, false, false], [SaveFailures.TakeNotice(), SaveFailures.TakeNotice(), SaveFailures.TakeNotice()]);
        Assert.Equal(
            ["Could not write game_snapshot.json: Read-only file system", "Could not delete game_snapshot.json: denied"],
            lines);
    }
}
