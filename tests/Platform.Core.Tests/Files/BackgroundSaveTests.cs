/*
 * Checks that BackgroundSave writes one save at a time, keeps only the newest waiting one, and
 * survives a failed save. Render stands in for the real writer: it records the text, signals
 * started, then waits on proceed, so a test can hold a save open while it asks for more.
 * SaveFailures and the DebugLog sink are static, so they are set up before and reset after each
 * test.
 */
using System.Buffers;
using System.Text;

namespace Platform.Core.Tests.Files;

public sealed class BackgroundSaveTests : IDisposable
{
    /// <summary>
    /// Upper limit for each wait, so a save that hangs fails the test instead of blocking the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TemporaryFolder temp = new();
    private readonly List<string> lines = [];
    private readonly List<string> rendered = [];
    private readonly SemaphoreSlim started = new(0);
    /// <summary>
    /// Starts open, so saves run straight through unless a test resets it.
    /// </summary>
    private readonly ManualResetEventSlim proceed = new(true);

    public BackgroundSaveTests()
    {
        SaveFailures.Reset();
        // The sink may be called from the thread that saves, hence the lock around the list.
        DebugLog.SetSink(line => { lock (lines) { lines.Add(line); } });
    }

    public void Dispose()
    {
        // Opens the gate first, so that a render still waiting after a failed assertion can
        // finish.
        proceed.Set();
        DebugLog.SetSink(null);
        SaveFailures.Reset();
        temp.Dispose();
        started.Dispose();
        proceed.Dispose();
    }

    /// <summary>Writes the text; "fail" fails part-way, after some bytes are in the buffer.</summary>
    private void Render(string text, IBufferWriter<byte> output)
    {
        lock (rendered)
        {
            rendered.Add(text);
        }
        started.Release();
        Assert.True(proceed.Wait(Patience), "the test never let the save go on");
        // The bytes go out before the exception, so the failing case leaves a half-filled buffer
        // that must not reach the file.
        output.Write(Encoding.UTF8.GetBytes(text));
        if (text == "fail")
        {
            throw new IOException("disk full");
        }
    }

    [Fact]
    public void A_save_asked_for_while_one_runs_waits_and_the_newest_replaces_the_waiting_one()
    {
        var saver = new BackgroundSave<string>("record.json", Render);
        string path = temp.PathOf("record.json");
        proceed.Reset();

        saver.Save(path, "first");
        // The first save must be running before the next ones are asked for; otherwise "second"
        // could replace it while it still waits. As it is, "third" replaces "second", which is
        // never rendered.
        Assert.True(started.Wait(Patience), "the first save did not start");
        saver.Save(path, "second");
        saver.Save(path, "third");
        proceed.Set();
        saver.WaitForPending();

        Assert.Equal(["first", "third"], rendered);
        Assert.Equal("third", File.ReadAllText(path));
        Assert.Equal(["record.json"], temp.FileNames());
        Assert.False(SaveFailures.AnyThisRun, "a save that worked was counted as failed");
    }

    [Fact]
    public void A_failed_save_is_reported_keeps_the_old_file_and_the_next_save_still_runs()
    {
        var saver = new BackgroundSave<string>("record.json", Render);
        string path = temp.PathOf("record.json");
        File.WriteAllText(path, "old");

        saver.Save(path, "fail");
        saver.WaitForPending();

        Assert.Equal("old", File.ReadAllText(path));
        Assert.True(SaveFailures.AnyThisRun, "the failed save was not counted");
        // The line joins the name given to the constructor with the message of the exception.
        Assert.Equal(["Could not write record.json: disk full"], lines);

        saver.Save(path, "new");
        saver.WaitForPending();
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(["record.json"], temp.FileNames());
    }

    [Fact]
    public void A_save_makes_the_folder_of_its_file_when_it_is_missing()
    {
        var saver = new BackgroundSave<string>("record.json", Render);
        string path = Path.Combine(temp.PathOf("not-yet"), "record.json");

        saver.Save(path, "first");
        saver.WaitForPending();

        Assert.Equal("first", File.ReadAllText(path));
        Assert.False(SaveFailures.AnyThisRun, "a save that worked was counted as failed");
    }
}
