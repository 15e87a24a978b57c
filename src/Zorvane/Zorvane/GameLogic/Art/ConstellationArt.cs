using System.Collections.Concurrent;
using System.Numerics;
using corvex;
using corvex.util;
using Platform;
using Platform.Core;
using starship;
using static Zorvane.GameLogic.Art.Paint;

namespace Zorvane.GameLogic.Art;

/// <summary>
/// The constellation each story level asks the player to find, drawn from that level's own preset region:
/// its stars where they stand in the quadrant (row 1 at the top, as on the scan view), joined by faint lines
/// over a faint grid of the quadrant's sectors.
/// </summary>
public static class ConstellationArt
{
    public const int FirstLevel = 2;
    public const int LastLevel = SC.ALIEN_WORLD_LEVEL;
    public const int Pixels = 192;
    public const int Sectors = C.QUADSIZE;

    // A picture asked for while another thread draws it is waited for, not drawn twice.
    private static readonly ConcurrentDictionary<int, Lazy<Color[]?>> Pictures = new();

    /// <summary>The sectors (row and column, 0-based) of the stars in the level's constellation quadrant; none outside the story levels.</summary>
    public static IReadOnlyList<(int Row, int Col)> StarsOf(int level)
    {
        var block = QuadrantOf(level);
        var stars = new List<(int, int)>();
        for (int row = 0; row < Sectors && block is not null; row++)
        {
            for (int col = 0; col < Sectors; col++)
            {
                if (block.quad[row, col] == C.Feature.IHSTAR)
                {
                    stars.Add((row, col));
                }
            }
        }
        return stars;
    }

    /// <summary>The level's constellation quadrant as its preset region gives it.</summary>
    private static QuadrantSnapshot? QuadrantOf(int level)
    {
        if (level is < FirstLevel or > LastLevel)
        {
            return null;
        }
        string? preset = GameState.getInstance().gameSetupParams(level, level, SC.PlayerRank.Captain, 1, null).regionPresetFilename;
        string? text = preset is null ? null : TextAssets.Load(preset);
        return text is null ? null : RegionReader.readQuadrants(new StringReader(text)).FirstOrDefault();
    }

    /// <summary>The level's picture, Pixels square, row by row from the top; none for a level without a constellation.</summary>
    public static Color[]? PictureOf(int level) => Pictures.GetOrAdd(level, at => new Lazy<Color[]?>(() => Draw(at))).Value;

    /// <summary>The canvas point at the centre of a sector of the quadrant.</summary>
    public static Vector2 CentreOf(int row, int col) => new(-0.9f + col * 0.2f, 0.9f - row * 0.2f);

    private static Color[]? Draw(int level)
    {
        var stars = StarsOf(level);
        if (stars.Count == 0)
        {
            return null;
        }
        var canvas = new PixelCanvas(Pixels, Pixels);
        DrawSky(canvas, level);
        var points = stars.Select(s => CentreOf(s.Row, s.Col)).ToArray();
        foreach (var (a, b) in Figure(points))
        {
            canvas.Fill(Sdf.Segment(points[a], points[b], 0.011f), Rgb(120, 170, 255, 0.5f));
        }
        for (int i = 0; i < points.Length; i++)
        {
            DrawStar(canvas, points[i], StarTints.Of(stars[i].Row, stars[i].Col));
        }
        return canvas.ToPixels();
    }

    private static void DrawSky(PixelCanvas canvas, int level)
    {
        canvas.Paint(p =>
        {
            float cloud = Fractal(p * 1.7f + new Vector2(level * 3.1f, level * 1.3f), level);
            var deep = Mix(Rgb(16, 22, 52), Rgb(3, 5, 16), p.Length() / 1.3f);
            var nebula = Mix(Rgb(60, 40, 110), Rgb(30, 70, 120), Noise(p * 2f, level + 7));
            return Mix(deep, nebula, SmoothStep(0.45f, 0.9f, cloud) * 0.35f);
        });
        for (int line = 0; line <= Sectors; line++)
        {
            float at = -1f + line * 0.2f;
            var tint = Rgb(90, 120, 190, 0.12f);
            canvas.Fill(Sdf.Box(new Vector2(at, 0f), new Vector2(0.004f, 1f)), tint);
            canvas.Fill(Sdf.Box(new Vector2(0f, at), new Vector2(1f, 0.004f)), tint);
        }
        canvas.Glow(p =>
        {
            var cell = new Vector2(MathF.Floor(p.X * 12f), MathF.Floor(p.Y * 12f));
            float h = Hash((int)cell.X, (int)cell.Y, level * 31);
            if (h < 0.82f)
            {
                return Vector4.Zero;
            }
            var dust = (cell + new Vector2(Hash((int)cell.X, (int)cell.Y, 5), Hash((int)cell.X, (int)cell.Y, 9))) / 12f;
            return WithAlpha(Rgb(200, 210, 255), 0.25f * Shade.Falloff(p, dust, 0.012f));
        });
    }

    /// <summary>A bright core in a glow of the star's own colour, with four short rays, as the stars of the scan view.</summary>
    private static void DrawStar(PixelCanvas canvas, Vector2 at, Color tint)
    {
        var color = Rgb(tint.R, tint.G, tint.B);
        canvas.Glow(p => WithAlpha(color, 0.9f * Shade.Falloff(p, at, 0.13f)));
        canvas.Glow(p =>
        {
            var d = Vector2.Abs(p - at);
            float rays = MathF.Max(0f, 1f - d.X / 0.09f) * MathF.Max(0f, 1f - d.Y / 0.009f)
                + MathF.Max(0f, 1f - d.Y / 0.09f) * MathF.Max(0f, 1f - d.X / 0.009f);
            return WithAlpha(color, rays);
        });
        // A white centre in a disc of the star's colour, over the figure's lines, so that its colour reads at any size.
        canvas.Fill(Sdf.Circle(at, 0.045f), (p, _) => Mix(Rgb(255, 255, 255), color, SmoothStep(0.008f, 0.03f, Vector2.Distance(p, at))));
    }

    /// <summary>The figure's lines: each star joined to its nearest star already in the figure, the shortest first.</summary>
    private static List<(int A, int B)> Figure(Vector2[] points)
    {
        var lines = new List<(int, int)>();
        var joined = new bool[points.Length];
        if (points.Length == 0)
        {
            return lines;
        }
        joined[0] = true;
        for (int n = 1; n < points.Length; n++)
        {
            (int from, int to, float best) = (-1, -1, float.MaxValue);
            for (int a = 0; a < points.Length; a++)
            {
                for (int b = 0; b < points.Length && joined[a]; b++)
                {
                    float d = Vector2.DistanceSquared(points[a], points[b]);
                    if (!joined[b] && d < best)
                    {
                        (from, to, best) = (a, b, d);
                    }
                }
            }
            joined[to] = true;
            lines.Add((from, to));
        }
        return lines;
    }
}
