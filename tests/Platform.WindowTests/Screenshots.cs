using Platform.RaylibBackend;

namespace Platform.WindowTests;

/// <summary>
/// Captures frames of the window. A capture is checked in memory; its PNG file is written to
/// artifacts/screenshots under the repository root when the window test that took it fails, or at once for
/// every capture when the environment variable <see cref="Switch"/> is "all".
/// </summary>
internal static class Screenshots
{
    public const string Switch = "ZORVANE_SCREENSHOTS";

    /// <summary>The captures of the running window test, written if it fails.</summary>
    private static readonly AsyncLocal<List<(string Name, Frame Frame)>?> Held = new();

    public static string Folder { get; } = FindFolder();

    private static bool KeepAll => string.Equals(Environment.GetEnvironmentVariable(Switch), "all", StringComparison.OrdinalIgnoreCase);

    /// <summary>Runs one frame of the loop with its picture captured, kept under the name.</summary>
    public static Frame Capture(FrameLoop loop, RaylibWindowBackend backend, string name)
    {
        var frame = Grab(loop, backend);
        Keep(name, frame);
        return frame;
    }

    /// <summary>Keeps the picture under the name: written at once when every capture is asked for, else held for a failure.</summary>
    public static void Keep(string name, Frame frame)
    {
        if (KeepAll)
        {
            Write(name, frame);
        }
        else
        {
            Held.Value?.Add((name, frame));
        }
    }

    /// <summary>Runs a test, holding its captures, and writes them when it fails.</summary>
    public static async Task<Xunit.Sdk.RunSummary> KeptOnFailure(Func<Task<Xunit.Sdk.RunSummary>> run)
    {
        var held = new List<(string Name, Frame Frame)>();
        Held.Value = held;
        try
        {
            var summary = await run();
            if (summary.Failed > 0)
            {
                foreach (var (name, frame) in held)
                {
                    Write(name, frame);
                }
            }
            return summary;
        }
        finally
        {
            Held.Value = null;
        }
    }

    private static void Write(string name, Frame frame)
    {
        Directory.CreateDirectory(Folder);
        PngWriter.Write(Path.Combine(Folder, name + ".png"), frame.Width, frame.Height, frame.Pixels);
    }

    /// <summary>Runs one frame of the loop with its picture captured, and keeps no file of it.</summary>
    public static Frame Grab(FrameLoop loop, RaylibWindowBackend backend)
    {
        var renderer = backend.RaylibRenderer;
        renderer.CaptureNextFrame();
        loop.RunFrame(1f / 60f);
        return new Frame(renderer.LastCapture!, renderer.LastCaptureWidth, renderer.LastCaptureHeight);
    }

    private static string FindFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zorvane.slnx")))
            {
                return Path.Combine(dir.FullName, "artifacts", "screenshots");
            }
        }
        return Path.Combine(AppContext.BaseDirectory, "screenshots");
    }
}

internal sealed record Frame(Color[] Pixels, int Width, int Height)
{
    public Color At(float x, float y) => Pixels[(int)y * Width + (int)x];

    public static bool Near(Color a, Color b, int tolerance = 12) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;
}
