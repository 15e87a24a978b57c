/*
 * Draws the features of a face straight onto the canvas, over whatever skin is already there, so
 * the head has to be painted first. The order matters: ridges and age lines go down before the
 * flush, then each eye with its brow, then nose and mouth, each able to cover what came earlier.
 * Positions are in canvas units and most features are not clipped to the head, so they must be
 * kept inside its outline. Left and right come from a side of -1 or 1 or from mirrored shapes,
 * while highlights stay on the left to agree with the light.
 */
using System.Numerics;
using static Zorvane.GameLogic.Art.Paint;

namespace Zorvane.GameLogic.Art;

/// <summary>The face of a portrait: eyes, brows, nose, mouth, lines of age and the alien's ridges.</summary>
public static partial class PortraitArt
{
    // An almond eye is the overlap of two circles; these give it its half width and half height.
    private const float EyeArc = 0.1103f;
    /// <summary>
    /// Half the eye's height is 0.1103 - 0.0703 = 0.04, and half its width is the root of 0.1103² -
    /// 0.0703², about 0.085. Changing either constant changes both measures.
    /// </summary>
    private const float EyeArcOffset = 0.0703f;
    private const float MouthHalfWidth = 0.1f;

    /// <summary>
    /// Only a tenth of the head's width reaches the eyes: a width of 1.06 moves them out by 0.6
    /// percent. The brows use the same factor and so stay above them.
    /// </summary>
    private static Vector2 EyeAt(Person who, float side) => new(side * EyeX * (0.9f + 0.1f * who.Width), EyeY);

    /// <summary>How far the mouth's line rises at x: the smile lifts its corners, a frown lowers them.</summary>
    private static float MouthBend(Person who, float x)
    {
        // The clamp stops the curve from climbing on beyond the lips. A smile of 0.6 lifts the
        // corners by 0.021 and can never lift anything by more than about 0.03.
        float t = Math.Clamp(x / MouthHalfWidth, -1.2f, 1.2f);
        return who.Smile * 0.035f * t * t;
    }

    /// <summary>
    /// Lowering the sampled point by the bend raises the shape by the same amount. Lips, teeth and
    /// line all pass through here, so they curve together. A stronger bend makes distances change
    /// faster, which the margin for skipped tiles in Fill has to cover.
    /// </summary>
    private static Func<Vector2, float> AlongMouth(Person who, Func<Vector2, float> shape) =>
        p => shape(new Vector2(p.X, p.Y - MouthBend(who, p.X)));

    private static void DrawFace(PixelCanvas canvas, Person who)
    {
        if (who.Has(Trait.Ridges))
        {
            DrawRidges(canvas, who);
        }
        if (who.Has(Trait.Lined))
        {
            DrawLines(canvas, who);
        }
        var flush = Rgb(214, 96, 92);
        canvas.Paint(p => WithAlpha(flush, 0.1f * (Shade.Falloff(p, new Vector2(-0.21f, -0.07f), 0.15f) + Shade.Falloff(p, new Vector2(0.21f, -0.07f), 0.15f))));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var eye = EyeAt(who, side);
            canvas.Paint(p => WithAlpha(Scale(who.Skin, 0.4f), 0.2f * Shade.Falloff(p, eye + new Vector2(0f, 0.02f), 0.15f)));
            DrawEye(canvas, who, eye, side);
            DrawBrow(canvas, who, side);
        }
        DrawNose(canvas, who);
        DrawMouth(canvas, who);
    }

    private static void DrawEye(PixelCanvas canvas, Person who, Vector2 eye, float side)
    {
        var lid = Scale(who.Skin, 0.28f) with { W = 1f };
        float arc = EyeArc * who.Eye;
        float offset = EyeArcOffset * who.Eye;
        // Two equal circles, one moved down and one up, overlap in the almond. The lower circle's
        // top arc is the upper lid and the upper circle's bottom arc the lower lid, which is why
        // the rings below reuse the same centres.
        var lens = Sdf.Intersect(Sdf.Circle(eye - new Vector2(0f, offset), arc), Sdf.Circle(eye + new Vector2(0f, offset), arc));
        if (who.Has(Trait.GlowingEyes))
        {
            canvas.Glow(p => WithAlpha(who.Eyes, 0.55f * Shade.Falloff(p, eye, 0.14f)));
            canvas.Fill(lens, (p, _) => Mix(Rgb(255, 240, 170), who.Eyes, Vector2.Distance(p, eye) / 0.07f));
            // A narrow upright ellipse makes a slit pupil in place of the round one.
            canvas.Fill(Sdf.Intersect(lens, Sdf.Ellipse(eye, new Vector2(0.01f, 0.034f))), Rgb(40, 10, 0));
        }
        else
        {
            // The white is darker toward the top, as if shaded by the lid.
            canvas.Fill(lens, (p, _) => Mix(Rgb(238, 234, 228), Rgb(168, 156, 150), SmoothStep(eye.Y - 0.015f, eye.Y + 0.04f, p.Y)));
            // The offset is not mirrored by side, so both eyes look the same way.
            var iris = eye + new Vector2(0.006f, -0.004f);
            float irisRadius = 0.037f * who.Eye;
            // The iris is nearly as tall as the eye and sits a little low, so it is cut to the
            // almond to keep it from spilling over the lid.
            canvas.Fill(Sdf.Intersect(lens, Sdf.Circle(iris, irisRadius)), (p, _) =>
                Mix(Scale(who.Eyes, 1.35f), Scale(who.Eyes, 0.5f), Vector2.Distance(p, iris) / irisRadius) with { W = 1f });
            canvas.Fill(Sdf.Intersect(lens, Sdf.Circle(iris, 0.43f * irisRadius)), Rgb(12, 10, 10));
            canvas.Fill(Sdf.Circle(iris + new Vector2(-0.013f, 0.013f), 0.009f), Rgb(255, 255, 255, 0.9f));
        }
        float lidWidth = who.Has(Trait.Lashes) ? 0.012f : 0.008f;
        // The cut lies slightly below the eye's middle, so the lid line runs a little past the
        // corners.
        var upper = Sdf.Intersect(Sdf.Ring(eye - new Vector2(0f, offset), arc, lidWidth), Sdf.Above(_ => eye.Y - 0.012f));
        canvas.Fill(upper, lid);
        if (who.Has(Trait.Lashes))
        {
            // The lash starts inside the outer corner, at 0.078 against 0.085, and so joins the
            // lid line without a gap.
            canvas.Fill(Sdf.Segment(eye + new Vector2(side * 0.078f, 0.008f) * who.Eye, eye + new Vector2(side * 0.105f, 0.03f) * who.Eye, 0.008f), lid);
        }
        // The same arc raised by 0.028 gives a fold parallel to the upper lid.
        var crease = Sdf.Intersect(Sdf.Ring(eye - new Vector2(0f, offset - 0.028f), arc, 0.005f), Sdf.Above(_ => eye.Y + 0.02f));
        canvas.Fill(crease, WithAlpha(lid, 0.35f));
        var lower = Sdf.Intersect(Sdf.Ring(eye + new Vector2(0f, offset), arc, 0.004f), Sdf.Below(_ => eye.Y));
        canvas.Fill(lower, WithAlpha(lid, 0.3f));
    }

    private static void DrawBrow(PixelCanvas canvas, Person who, float side)
    {
        // Light hair is mixed more strongly with dark skin, or the brows would fade into the face.
        // Blond (214, 184) sums to about 1.56 and gets 0.25; brown (86, 58) sums to about 0.56 and
        // gets 0.1.
        var color = Mix(who.HairColor, Scale(who.Skin, 0.3f), who.HairColor.X + who.HairColor.Y > 1.2f ? 0.25f : 0.1f) with { W = 1f };
        float x = 0.9f + 0.1f * who.Width;
        var inner = new Vector2(side * 0.07f * x, 0.205f + who.BrowInner);
        var outer = new Vector2(side * 0.265f * x, 0.215f + who.BrowOuter);
        // The middle takes 0.6 of both raises together. For the alien, -0.06 and 0.02 put the
        // inner end at 0.145, the middle at 0.211 and the outer end at 0.235, which gives the
        // scowl.
        var middle = new Vector2(side * 0.17f * x, 0.235f + (who.BrowInner + who.BrowOuter) * 0.6f);
        var brow = Sdf.Union(Sdf.Segment(inner, middle, 0.021f), Sdf.Segment(middle, outer, 0.015f));
        // Noise three times finer across than along the height breaks the brow into upright
        // strands.
        canvas.Fill(brow, (p, inside) => Scale(color, 0.85f + 0.3f * Noise(new Vector2(p.X * 60f, p.Y * 20f), 5)));
    }

    private static void DrawNose(PixelCanvas canvas, Person who)
    {
        var dark = Scale(who.Skin, 0.45f) with { W = 1f };
        float w = who.Width * who.Nose;
        // High softness turns these thin strokes into blurs. A stroke narrower than its soft edge
        // never reaches full coverage, so it shows weaker than its alpha.
        canvas.Fill(Sdf.Segment(new Vector2(0.035f * w, 0.07f), new Vector2(0.05f * w, -0.09f), 0.022f), WithAlpha(dark, 0.22f), 6f);
        canvas.Fill(Sdf.Segment(new Vector2(-0.012f, 0.07f), new Vector2(-0.012f, -0.07f), 0.012f), Rgb(255, 245, 235, 0.12f), 4f);
        canvas.Paint(p => WithAlpha(Rgb(255, 245, 235), 0.12f * Shade.Falloff(p, new Vector2(-0.01f, -0.1f), 0.05f)));
        canvas.Fill(Sdf.Ellipse(new Vector2(0.012f, -0.158f), new Vector2(0.065f * w, 0.014f)), WithAlpha(dark, 0.3f), 3f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            canvas.Fill(Sdf.Ellipse(new Vector2(side * 0.036f * w, -0.136f), new Vector2(0.019f, 0.01f)), WithAlpha(dark, 0.75f), 1.5f);
        }
    }

    private static void DrawMouth(PixelCanvas canvas, Person who)
    {
        var lip = Mix(Scale(who.Skin, 0.85f), Rgb(176, 72, 78), who.Lips) with { W = 1f };
        var lower = AlongMouth(who, Sdf.Ellipse(new Vector2(0f, MouthY - 0.018f), new Vector2(0.08f, 0.024f)));
        canvas.Fill(lower, (p, _) => Mix(lip, Rgb(255, 240, 235), 0.18f * Shade.Falloff(p, new Vector2(-0.02f, MouthY - 0.012f), 0.05f)));
        // Teeth appear only in a wide smile: 0.6 shows them, 0.4 keeps the mouth closed.
        if (who.Smile >= 0.5f)
        {
            canvas.Fill(AlongMouth(who, Sdf.Ellipse(new Vector2(0f, MouthY - 0.004f), new Vector2(0.078f, 0.015f))), Rgb(240, 236, 226));
        }
        if (who.Has(Trait.Fangs))
        {
            canvas.Fill(AlongMouth(who, Sdf.BothSides(Sdf.Polygon(new Vector2(0.065f, MouthY + 0.004f), new Vector2(0.04f, MouthY + 0.004f),
                new Vector2(0.055f, MouthY - 0.055f)))), Rgb(236, 228, 206));
        }
        // The upper lip comes after teeth and fangs so that it hides their upper ends.
        var upper = AlongMouth(who, Sdf.Ellipse(new Vector2(0f, MouthY + 0.014f), new Vector2(0.095f, 0.017f)));
        canvas.Fill(upper, Scale(lip, 0.85f));
        // A bar 0.2 wide and 0.01 high, written as the larger of its two axis distances, then bent
        // with the lips.
        var line = AlongMouth(who, p => MathF.Max(MathF.Abs(p.Y - MouthY) - 0.005f, MathF.Abs(p.X) - MouthHalfWidth));
        canvas.Fill(line, Scale(lip, 0.4f));
        canvas.Paint(p => WithAlpha(Scale(who.Skin, 0.4f), 0.16f * Shade.Falloff(p, new Vector2(0f, MouthY - 0.07f), 0.06f)));
        canvas.Paint(p => WithAlpha(Rgb(255, 245, 235), 0.08f * Shade.Falloff(p, new Vector2(-0.03f, -0.37f), 0.1f)));
    }

    /// <summary>Lines of age: across the brow, from the nose to the mouth and at the eyes' outer corners.</summary>
    private static void DrawLines(PixelCanvas canvas, Person who)
    {
        var line = Scale(who.Skin, 0.55f) with { W = 0.3f };
        for (int i = 0; i < 2; i++)
        {
            float y = 0.34f + i * 0.05f;
            // The ring's centre is one radius below y, so its top passes through (0, y). The box
            // keeps 0.17 to each side, where the line has dropped by only about 0.025.
            canvas.Fill(Sdf.Intersect(Sdf.Ring(new Vector2(0f, y - 0.6f), 0.6f, 0.004f), Sdf.Box(new Vector2(0f, y), new Vector2(0.17f, 0.05f))), line);
        }
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            canvas.Fill(Sdf.Segment(new Vector2(side * 0.085f, -0.11f), new Vector2(side * 0.13f, -0.23f), 0.005f), line);
            canvas.Fill(Sdf.Segment(new Vector2(side * 0.27f, 0.11f), new Vector2(side * 0.31f, 0.13f), 0.004f), line);
            canvas.Fill(Sdf.Segment(new Vector2(side * 0.27f, 0.09f), new Vector2(side * 0.31f, 0.075f), 0.004f), line);
        }
    }

    /// <summary>The alien's crest and brow: raised ridges of bone across the skull.</summary>
    private static void DrawRidges(PixelCanvas canvas, Person who)
    {
        var head = HeadShape(who);
        for (int i = 0; i < 3; i++)
        {
            float radius = 0.6f + i * 0.08f;
            // Each ridge further up is thinner and shorter; the tops lie at 0.38, 0.46 and 0.54.
            // Adding 0.03 to the head's distance ends the ridges that far inside its outline.
            var ridge = Sdf.Intersect(Sdf.Ring(new Vector2(0f, -0.22f), radius, 0.022f - i * 0.003f), Sdf.Box(new Vector2(0f, 0.5f), new Vector2(0.3f - i * 0.04f, 0.4f)),
                p => head(p) + 0.03f);
            // The swollen, blurred dark copy must come first, so that only its margin shows as a
            // shadow around the bone.
            canvas.Fill(p => ridge(p) - 0.012f, WithAlpha(Scale(who.Skin, 0.3f), 0.5f), 3f);
            canvas.Fill(ridge, Shade.Bevel(ridge, Scale(who.Skin, 0.95f), 0.02f));
        }
        // The crest goes over the ridges and joins them down the middle.
        var crest = Sdf.Segment(new Vector2(0f, 0.7f), new Vector2(0f, 0.3f), 0.028f);
        canvas.Fill(crest, Shade.Bevel(crest, Scale(who.Skin, 0.9f), 0.02f));
        var brow = Sdf.BothSides(Sdf.Segment(new Vector2(0.05f, 0.17f), new Vector2(0.28f, 0.24f), 0.045f));
        canvas.Fill(p => brow(p) - 0.015f, WithAlpha(Scale(who.Skin, 0.3f), 0.5f), 3f);
        canvas.Fill(brow, Shade.Bevel(brow, Scale(who.Skin, 0.92f), 0.03f));
    }
}
