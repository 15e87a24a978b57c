/*
 * Starts the built game as child processes on one temporary data folder and drives their windows
 * from outside with xdotool and kill, so it needs those tools and an X display. The constructor
 * lays out a root with a data folder and a separate, empty working folder; StartGame points a
 * process at both and lists it in the shared list of started processes. Each step that depends on
 * a process waits for it by polling or for its exit, with Patience as the limit where one is set.
 * Dispose ends what still runs and only then deletes the root.
 */
using System.Diagnostics;
using System.Text;
using Platform.Core;
using Platform.WindowTests;

namespace Zorvane.WindowTests.Zorvane;

/// <summary>
/// Two real processes of the game on one data folder: the first owns it for its whole run, the second tells the
/// player so in its window and on its standard error, writes nothing there, and quits when its message is closed.
/// </summary>
public sealed class DataFolderOwnerTests : IDisposable
{
    /// <summary>
    /// Limits each wait on its own, not the whole test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly string root = Path.Combine(Path.GetTempPath(), "zorvane-owner-test-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// StartGame adds a process as soon as it runs, so Dispose can end it even when an assertion
    /// fails halfway.
    /// </summary>
    private readonly List<Process> started = [];

    public DataFolderOwnerTests()
    {
        Directory.CreateDirectory(DataFolderPath);
        Directory.CreateDirectory(WorkingFolder);
    }

    private string DataFolderPath => Path.Combine(root, "data");

    private string WorkingFolder => Path.Combine(root, "cwd");

    public void Dispose()
    {
        // The processes must be gone before the folder is deleted, as a live game could still
        // write there. Kill only asks for the end, hence the wait after it; it also ends a copy
        // that is still held by STOP.
        foreach (var process in started)
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit();
            }
            process.Dispose();
        }
        Directory.Delete(root, recursive: true);
    }

    [WindowFact]
    public void A_second_copy_refuses_the_folder_the_first_owns_and_a_killed_owner_leaves_no_lock_behind()
    {
        // A save with known content, so that a second copy that rewrote it would change the
        // folder's state.
        File.WriteAllText(Path.Combine(DataFolderPath, "game_progress.json"), "{\"mLastScore\":4321}");
        using var display = DisplayLock.Take();
        var first = StartGame(out _);
        // The returned window is not needed; the call makes the test wait until the first copy is
        // up, so the two do not race for the folder.
        WindowOf(first);
        // Held still, the owner writes nothing while the second copy runs, so every change would be the second's.
        Signal("STOP", first);
        // One line for each entry. The lock file's content is left out, but its size and write
        // time count, so a second copy that wrote to it would still be noticed.
        string before = FolderState();

        var second = StartGame(out var errors);
        string window = WindowOf(second);
        WaitFor(() => errors.ToString().Contains("already running", StringComparison.Ordinal), "the second copy's message");
        Assert.False(second.HasExited, "the second copy quit before the player closed its message");
        Xdotool("windowfocus", "--sync", window);
        Xdotool("key", "--window", window, "Return");
        Assert.True(second.WaitForExit(Patience), "the second copy did not quit when its message was closed");

        Assert.Contains(DataFolderPath, errors.ToString(), StringComparison.Ordinal);
        Assert.Equal(before, FolderState());
        Assert.Empty(Directory.EnumerateFileSystemEntries(WorkingFolder));
        // The owner is killed while still stopped, so it gets no chance to give up the lock
        // itself; Taken below then shows that the lock ended with the process.
        first.Kill();
        first.WaitForExit();
        using var next = DataFolderLock.Take(DataFolderPath);
        Assert.Equal(DataFolderLock.LockOutcome.Taken, next.Outcome);
    }

    private Process StartGame(out StringBuilder errors)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = WorkingFolder,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // The game is taken from the test's own output folder, and the variable set below leads it
        // to the temporary data folder.
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Zorvane.dll"));
        info.Environment[DataFolder.OverrideVariable] = DataFolderPath;
        var process = Process.Start(info) ?? throw new InvalidOperationException("the game did not start");
        started.Add(process);
        var text = new StringBuilder();
        // Runs on another thread as lines arrive. At the end of the stream Data is null, and
        // AppendLine then adds just a line break.
        process.ErrorDataReceived += (_, e) =>
        {
            lock (text)
            {
                text.AppendLine(e.Data);
            }
        };
        // The output is read and dropped, because a full pipe would block the game.
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        errors = text;
        return process;
    }

    /// <summary>The process's visible window, once it is there.</summary>
    private static string WindowOf(Process process)
    {
        string found = "";
        // An exit also ends the wait, so a game that dies early fails at once with its own message
        // and not after the full Patience. When several windows match, the last one listed is
        // taken.
        WaitFor(() =>
        {
            found = Xdotool("search", "--onlyvisible", "--pid", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture))
                .Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "";
            return found.Length > 0 || process.HasExited;
        }, "the game's window");
        Assert.False(process.HasExited, "the game quit before it opened its window");
        return found;
    }

    /// <summary>Every entry of the data folder with its size, time of last write and content.</summary>
    private string FolderState() => string.Join("\n", Directory.EnumerateFileSystemEntries(DataFolderPath).Order(StringComparer.Ordinal)
        .Select(path => Path.GetFileName(path) + " " + new FileInfo(path).Length + " " + File.GetLastWriteTimeUtc(path).Ticks
            + " " + (Path.GetFileName(path) == DataFolderLock.FileName ? "" : File.ReadAllText(path))));

    private static void Signal(string signal, Process process)
    {
        using var kill = Process.Start("kill", ["-" + signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    private static string Xdotool(params string[] arguments)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }
        using var process = Process.Start(info)!;
        // The output is read to its end before the wait, so a long answer cannot fill the pipe and
        // block xdotool. A search without a match gives an empty string, which WindowOf takes as
        // not there yet.
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    /// <summary>
    /// Checks the condition first, so one that already holds costs no sleep; otherwise it polls
    /// every 50 ms and fails the test, naming what was missing, once Patience is used up.
    /// </summary>
    private static void WaitFor(Func<bool> condition, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < Patience, "waited in vain for " + what);
            Thread.Sleep(50);
        }
    }
}
