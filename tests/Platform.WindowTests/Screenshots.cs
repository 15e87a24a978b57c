using Platform.RaylibBackend;

namespace Platform.WindowTests;

/// <summary>Captures frames of the window and keeps them as PNG files in artifacts/screenshots under the repository root.</summary>
internal static class Screenshots
{
    public static string Folder { get; } = FindFolder();

    /// <summary>Runs one frame of the loop with its picture captured; the PNG is written under the name.</summary>
    public static Frame Capture(FrameLoop loop, RaylibWindowBackend backend, string name)
    {
        var frame = Grab(loop, backend);
        Directory.CreateDirectory(Folder);
        PngWriter.Write(Path.Combine(Folder, name + ".png"), frame.Width, frame.Height, frame.Pixels);
        return frame;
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
