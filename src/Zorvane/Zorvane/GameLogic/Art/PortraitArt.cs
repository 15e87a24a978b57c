using System.Collections.Concurrent;
using System.Numerics;
using corvex;
using Platform;
using static Zorvane.GameLogic.Art.Paint;

namespace Zorvane.GameLogic.Art;

/// <summary>
/// The crew's portraits by officer type: head and shoulders on a framed plate in the colour of the officer's
/// service, lit from the top left as the ships are. Each officer is one person with a face, hair, uniform and
/// things of their own; the first officer and the science officer are the same person.
/// </summary>
public static partial class PortraitArt
{
    public const int Pixels = 160;

    // A picture asked for while another thread draws it is waited for, not drawn twice.
    private static readonly ConcurrentDictionary<int, Lazy<Color[]>> Pictures = new();

    /// <summary>One portrait for each officer type.</summary>
    public static int Count => C.OFFICER_TITLES.Length;

    /// <summary>The officer's portrait, Pixels square, row by row from the top; a type without one of its own gets the unknown speaker.</summary>
    public static Color[] PictureOf(int officerType) =>
        Pictures.GetOrAdd(officerType >= 0 && officerType < Count ? officerType : C.OfficerType.UnknownOfficer,
            type => new Lazy<Color[]>(() => Draw(Crew[type]))).Value;

    // The plate, and the head's places: the crown's centre and size, where the eyes and the mouth are.
    private static readonly Func<Vector2, float> Plate = Sdf.Box(Vector2.Zero, new Vector2(0.97f, 0.97f), 0.12f);
    private static readonly Vector2 Crown = new(0f, 0.18f);
    private const float CrownWidth = 0.42f;
    private const float CrownHeight = 0.5f;
    private const float EyeY = 0.1f;
    private const float EyeX = 0.17f;
    private const float MouthY = -0.24f;

    private static Color[] Draw(Person who)
    {
        var canvas = new PixelCanvas(Pixels, Pixels);
        DrawBackdrop(canvas, who);
        if (who.Has(Trait.Silhouette))
        {
            DrawSilhouette(canvas, who);
        }
        else
        {
            DrawHairBehind(canvas, who);
            DrawBody(canvas, who);
            if (!who.Has(Trait.PointedEars))
            {
                DrawEars(canvas, who);
            }
            DrawHead(canvas, who);
            DrawFace(canvas, who);
            DrawFacialHair(canvas, who);
            DrawHair(canvas, who);
            if (who.Has(Trait.PointedEars))
            {
                DrawEars(canvas, who);
            }
            DrawThings(canvas, who);
        }
        DrawFrame(canvas, who);
        canvas.Mask(Plate);
        return canvas.ToPixels();
    }

    private static void DrawBackdrop(PixelCanvas canvas, Person who)
    {
        canvas.Fill(Plate, (p, _) =>
        {
            float t = Vector2.Dot(p, Vector2.Normalize(new Vector2(0.6f, -0.8f))) * 0.5f + 0.5f;
            var c = Mix(Scale(who.Backdrop, 1.35f), Scale(who.Backdrop, 0.35f), t);
            // A faint viewscreen texture: fine rows and a few soft lights behind the officer.
            int row = (int)MathF.Floor((p.Y + 1f) * Pixels / 2f);
            float lines = row % 3 == 0 ? 0.93f : 1f;
            float lights = 0f;
            for (int i = 0; i < 5; i++)
            {
                var at = new Vector2(-0.85f + i * 0.42f, 0.55f - (i % 2) * 0.35f);
                lights += 0.18f * Shade.Falloff(p, at, 0.22f + 0.05f * (i % 3));
            }
            return Scale(c, lines * (1f + lights)) with { W = 1f };
        });
        canvas.Glow(p => WithAlpha(Scale(who.Backdrop, 1.8f), 0.35f * Shade.Falloff(p, new Vector2(-0.15f, 0.3f), 1.1f)));
    }

    private static void DrawFrame(PixelCanvas canvas, Person who)
    {
        canvas.Paint(p =>
        {
            float inside = -Plate(p);
            return WithAlpha(Rgb(0, 0, 0), 0.45f * (1f - SmoothStep(0f, 0.16f, inside)));
        });
        var rim = Mix(who.Backdrop, Rgb(255, 255, 255), 0.55f);
        canvas.Fill(p => MathF.Abs(Plate(p) + 0.02f) - 0.012f, (p, _) => Scale(rim, 0.8f + 0.35f * Vector2.Dot(p, Vector2.Normalize(new Vector2(-0.6f, 0.8f)))));
    }

    /// <summary>The unknown speaker: a figure in shadow, its edge caught by the light.</summary>
    private static void DrawSilhouette(PixelCanvas canvas, Person who)
    {
        var figure = Sdf.SmoothUnion(Sdf.SmoothUnion(HeadShape(who), NeckShape(who), 0.06f), TorsoShape(), 0.08f);
        var figureWithEars = Sdf.Union(figure, EarShape(who, 1f), EarShape(who, -1f));
        canvas.Fill(figureWithEars, Shade.Bevel(figureWithEars, who.Uniform, 0.05f));
        canvas.Glow(p => WithAlpha(Mix(who.Backdrop, Rgb(255, 255, 255), 0.5f), 0.3f * Shade.Falloff(p, new Vector2(-0.2f, 0.35f), 0.35f)));
        // A question mark on the face: an arc open to the lower left, its stem and its dot.
        var hook = Sdf.Subtract(Sdf.Ring(new Vector2(0f, 0.27f), 0.1f, 0.032f), Sdf.Box(new Vector2(-0.1f, 0.15f), new Vector2(0.1f, 0.12f)));
        var mark = Sdf.Union(hook, Sdf.Segment(new Vector2(0f, 0.17f), new Vector2(0f, 0.09f), 0.032f), Sdf.Circle(new Vector2(0f, -0.02f), 0.038f));
        canvas.Fill(mark, WithAlpha(Mix(who.Backdrop, Rgb(255, 255, 255), 0.6f), 0.55f));
    }
}
