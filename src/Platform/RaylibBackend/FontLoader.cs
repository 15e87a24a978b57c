using System.Diagnostics;
using Platform.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.RaylibBackend;

/// <summary>
/// Finds a TTF font on the system through fontconfig, asking for one that has the star glyphs the game's
/// texts use, and loads it with those glyphs; without one, text falls back to Raylib's built-in ASCII font.
/// </summary>
internal static class FontLoader
{
    /// <summary>The size the glyphs are rasterised at; text is scaled from it.</summary>
    public const int BaseSize = 48;

    private static readonly string[] Queries = ["DejaVu Sans:charset=2605 2606", "sans-serif:charset=2605 2606", "DejaVu Sans"];

    public static Font? LoadSystemFont()
    {
        foreach (string query in Queries)
        {
            if (FindFontFile(query) is not { } path)
            {
                continue;
            }
            var codepoints = Codepoints();
            var font = LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (IsFontValid(font) && font.GlyphCount > 0)
            {
                SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                DebugLog.Log("Font: " + path);
                return font;
            }
        }
        DebugLog.Log("Font: no system font found; using the built-in font (ASCII only).");
        return null;
    }

    /// <summary>Printable ASCII, Latin-1, common punctuation, arrows and the two stars.</summary>
    internal static int[] Codepoints()
    {
        var points = new List<int>();
        points.AddRange(Enumerable.Range(32, 95));
        points.AddRange(Enumerable.Range(160, 96));
        points.AddRange(Enumerable.Range(0x2010, 0x18));
        points.AddRange(Enumerable.Range(0x2190, 4));
        points.AddRange([0x2605, 0x2606, 0x2713, 0x2717, 0x20AC]);
        return [.. points];
    }

    private static string? FindFontFile(string query)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(query);
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }
            string output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000) || process.ExitCode != 0)
            {
                return null;
            }
            bool usable = output.Length > 0 && File.Exists(output)
                && (output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || output.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
            return usable ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }
}
