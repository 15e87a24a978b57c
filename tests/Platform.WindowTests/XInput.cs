using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Platform.RaylibBackend;

namespace Platform.WindowTests;

/// <summary>
/// Real input through the X server (xdotool), aimed at this process's window: the pointer moves, buttons and
/// keys go down and up as a user's would, and frames of the loop run after each step until the window has seen
/// it. Commands given in one call reach the window within one frame, as a quick click or a tapped key does.
/// While it lives it holds the display's lock, so that no other test's window opens over this one.
/// </summary>
internal sealed class XInput : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    private const int SettleFrames = 3;
    private readonly FrameLoop loop;
    private readonly string window;
    private readonly IDisposable displayLock;

    /// <summary>How long the X server is given to deliver an event to the window: far beyond what it needs.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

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
            Run("windowfocus", "--sync", window);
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
        Settle(input => input.Pointer == Pixel(point), "the pointer at " + point);
    }

    /// <summary>A move and a quick click in one go: the press and the release reach the window in the same frame.</summary>
    public void QuickClick(Vector2 point)
    {
        Run([.. Move(point), "click", "1"]);
        Settle(input => input.WasReleased(MouseButton.Left), "the click at " + point);
    }

    /// <summary>A click that holds the button down for a few frames, as an unhurried hand does.</summary>
    public void SlowClick(Vector2 point, int heldFrames = 6)
    {
        Run([.. Move(point), "mousedown", "1"]);
        Hold(heldFrames, "the press at " + point);
        Run("mouseup", "1");
        Settle(Up, "the release at " + point);
    }

    /// <summary>Presses at the start, moves to the end at the speed (pixels a second of the loop's clock) and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, float pixelsPerSecond, int heldFramesBefore = 2)
    {
        Run([.. Move(from), "mousedown", "1"]);
        Hold(heldFramesBefore, "the press at " + from);
        MoveHeld(from, to, pixelsPerSecond);
        Run("mouseup", "1");
        Settle(Up, "the release at " + to);
    }

    /// <summary>The left button goes down at the point and stays down.</summary>
    public void Press(Vector2 point)
    {
        Run([.. Move(point), "mousedown", "1"]);
        Settle(input => input.IsDown(MouseButton.Left) && input.Pointer == Pixel(point), "the press at " + point);
    }

    /// <summary>The pointer moves with the button held, from where it is to the point, at the speed (pixels a second); the button stays down.</summary>
    public void HeldMove(Vector2 from, Vector2 to, float pixelsPerSecond)
    {
        MoveHeld(from, to, pixelsPerSecond);
        Settle(input => input.Pointer == Pixel(to), "the pointer at " + to);
    }

    /// <summary>The left button comes up where the pointer is.</summary>
    public void Release()
    {
        Run("mouseup", "1");
        Settle(Up, "the release");
    }

    /// <summary>A key tapped: down and up at once (an X key name, as "Escape", "Return", "F1" or "c").</summary>
    public void Key(string name)
    {
        var key = KeyNamed(name);
        Run("key", name);
        Settle(input => input.WasKeyPressed(key), "the key " + name);
    }

    /// <summary>
    /// One step of the pointer a frame: each move is sent while the previous frame ends, so the frames see the
    /// path at the speed of the loop's clock, one frame behind.
    /// </summary>
    private void MoveHeld(Vector2 from, Vector2 to, float pixelsPerSecond)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / (pixelsPerSecond * FrameSeconds)));
        for (int i = 1; i <= steps; i++)
        {
            Run(Move(Vector2.Lerp(from, to, i / (float)steps)));
            loop.RunFrame(FrameSeconds);
        }
    }

    private static bool Up(InputSnapshot input) => !input.IsDown(MouseButton.Left);

    /// <summary>The button held for the frames, and for as many more as the press needs to reach the window.</summary>
    private void Hold(int frames, string what)
    {
        loop.RunFrames(frames, FrameSeconds);
        WaitFor(input => input.IsDown(MouseButton.Left), what);
    }

    /// <summary>
    /// Runs the frames that let the window see the step and answer it: a frame reads what the X server
    /// delivered while the frame before it ended, so the first one never sees it. Frames run until the window
    /// has seen it, then as many more as make up the settle frames, at least one.
    /// </summary>
    private void Settle(Func<InputSnapshot, bool> seen, string what)
    {
        loop.RunFrame(FrameSeconds);
        int frames = 1 + WaitFor(seen, what);
        loop.RunFrames(Math.Max(SettleFrames - frames, 1), FrameSeconds);
    }

    /// <summary>Runs frames while the window has not seen the input; the frames run. Fails when the input never arrives.</summary>
    private int WaitFor(Func<InputSnapshot, bool> seen, string what)
    {
        var waited = Stopwatch.StartNew();
        int frames = 0;
        while (!seen(loop.Input))
        {
            if (waited.Elapsed > Patience)
            {
                throw new InvalidOperationException($"The window never saw {what} (waited {frames} frames).");
            }
            loop.RunFrame(FrameSeconds);
            frames++;
        }
        return frames;
    }

    private static Vector2 Pixel(Vector2 point) => new((int)point.X, (int)point.Y);

    /// <summary>The window's key for an X key name.</summary>
    private static Key KeyNamed(string name) => name switch
    {
        "Return" => Platform.Key.Enter,
        _ when Enum.TryParse<Key>(name, ignoreCase: true, out var key) => key,
        _ => throw new ArgumentException("No window key for the X key name " + name, nameof(name)),
    };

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
