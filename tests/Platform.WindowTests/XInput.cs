using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Platform.RaylibBackend;

namespace Platform.WindowTests;

/// <summary>
/// Real input through the X server (xdotool), aimed at this process's window: the pointer moves, buttons and
/// keys go down and up as a user's would, and frames of the loop run between the steps so the window reads
/// them. Commands given in one call reach the window within one frame, as a quick click or a tapped key does.
/// While it lives it holds the display's lock, so that no other test's window opens over this one.
/// </summary>
internal sealed class XInput : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    private const int SettleFrames = 3;
    private readonly FrameLoop loop;
    private readonly string window;
    private readonly IDisposable displayLock;

    public XInput(FrameLoop loop, RaylibWindowBackend backend)
    {
        this.loop = loop;
        displayLock = DisplayLock.Take();
        try
        {
            // Another test process may have a window on the same display: this one gets a name of its own and comes to the top.
            string title = "window test " + Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
            backend.Window.Title = title;
            loop.RunFrames(2, FrameSeconds);
            window = Run("search", "--sync", "--name", "^" + title + "$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
            Run("windowraise", window);
            Run("windowfocus", window);
            loop.RunFrames(SettleFrames, FrameSeconds);
        }
        catch
        {
            displayLock.Dispose();
            throw;
        }
    }

    public void Dispose() => displayLock.Dispose();

    public void MoveTo(Vector2 point)
    {
        Run(Move(point));
        loop.RunFrames(SettleFrames, FrameSeconds);
    }

    /// <summary>A move and a quick click in one go: the press and the release reach the window in the same frame.</summary>
    public void QuickClick(Vector2 point)
    {
        Run([.. Move(point), "click", "1"]);
        loop.RunFrames(SettleFrames, FrameSeconds);
    }

    /// <summary>A click that holds the button down for a few frames, as an unhurried hand does.</summary>
    public void SlowClick(Vector2 point, int heldFrames = 6)
    {
        Run([.. Move(point), "mousedown", "1"]);
        loop.RunFrames(heldFrames, FrameSeconds);
        Run("mouseup", "1");
        loop.RunFrames(SettleFrames, FrameSeconds);
    }

    /// <summary>Presses at the start, moves to the end at the speed (pixels a second of the loop's clock) and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, float pixelsPerSecond, int heldFramesBefore = 2)
    {
        Run([.. Move(from), "mousedown", "1"]);
        loop.RunFrames(heldFramesBefore, FrameSeconds);
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / (pixelsPerSecond * FrameSeconds)));
        for (int i = 1; i <= steps; i++)
        {
            Run(Move(Vector2.Lerp(from, to, i / (float)steps)));
            loop.RunFrame(FrameSeconds);
        }
        Run("mouseup", "1");
        loop.RunFrames(SettleFrames, FrameSeconds);
    }

    /// <summary>The left button goes down at the point and stays down.</summary>
    public void Press(Vector2 point)
    {
        Run([.. Move(point), "mousedown", "1"]);
        loop.RunFrames(SettleFrames, FrameSeconds);
    }

    /// <summary>The pointer moves with the button held, from where it is to the point, at the speed (pixels a second); the button stays down.</summary>
    public void HeldMove(Vector2 from, Vector2 to, float pixelsPerSecond)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / (pixelsPerSecond * FrameSeconds)));
        for (int i = 1; i <= steps; i++)
        {
            Run(Move(Vector2.Lerp(from, to, i / (float)steps)));
            loop.RunFrame(FrameSeconds);
        }
        loop.RunFrames(SettleFrames, FrameSeconds);
    }

    /// <summary>The left button comes up where the pointer is.</summary>
    public void Release()
    {
        Run("mouseup", "1");
        loop.RunFrames(SettleFrames, FrameSeconds);
    }

    /// <summary>A key tapped: down and up at once (an X key name, as "Escape", "F1" or "c").</summary>
    public void Key(string name)
    {
        Run("key", name);
        loop.RunFrames(SettleFrames, FrameSeconds);
    }

    private string[] Move(Vector2 point) =>
        ["mousemove", "--window", window, ((int)point.X).ToString(CultureInfo.InvariantCulture), ((int)point.Y).ToString(CultureInfo.InvariantCulture)];

    private static string Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        Process? started;
        try
        {
            started = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("Real input needs xdotool (.ci/run installs it): " + e.Message, e);
        }
        using var process = started ?? throw new InvalidOperationException("xdotool did not start");
        string output = process.StandardOutput.ReadToEnd();
        string errors = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(10_000) || process.ExitCode != 0)
        {
            throw new InvalidOperationException("xdotool " + string.Join(' ', arguments) + " failed: " + errors);
        }
        return output;
    }
}
