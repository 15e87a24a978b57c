/*
 * Builds the parts of a portrait below and around the face as distance functions and fills them
 * onto the canvas passed in. The shapes are scaled by the person's width and jaw, so that head,
 * ears, neck and collars keep fitting each other. Nothing is stored between calls: later fills
 * simply cover earlier ones, which makes the order of drawing part of the picture. Torso and neck
 * come first and the clothing goes over both, chosen by what the person wears. Skin on head, ears
 * and neck goes through one shading function, so the light agrees across them.
 */
using System.Numerics;
using static Zorvane.GameLogic.Art.Paint;

namespace Zorvane.GameLogic.Art;

/// <summary>The head, ears, neck and shoulders of a portrait, and the uniform on them.</summary>
public static partial class PortraitArt
{
    /// <summary>
    /// A wide crown and a narrower jaw melted together over 0.12, so no crease shows where they
    /// meet. Jaw scales only the lower ellipse, which ends at y = -0.44.
    /// </summary>
    private static Func<Vector2, float> HeadShape(Person who) => Sdf.SmoothUnion(
        Sdf.Ellipse(Crown, new Vector2(CrownWidth * who.Width, CrownHeight)),
        Sdf.Ellipse(new Vector2(0f, -0.08f), new Vector2(0.32f * who.Width * who.Jaw, 0.36f)), 0.12f);

    private static Func<Vector2, float> NeckShape(Person who) =>
        Sdf.Box(new Vector2(0f, -0.5f), new Vector2(NeckHalfWidth(who), 0.22f), 0.05f);

    /// <summary>
    /// The square root lets the neck follow the jaw only partly: a jaw of 1.2 widens it by about
    /// 1.095. The collars are sized from this value too, so they fit any neck.
    /// </summary>
    private static float NeckHalfWidth(Person who) => 0.17f * who.Width * MathF.Sqrt(who.Jaw);

    /// <summary>
    /// The ellipse is wider than the canvas and its centre lies below it, so only the shoulders
    /// show, with their top at y = -0.58.
    /// </summary>
    private static Func<Vector2, float> TorsoShape() => Sdf.Ellipse(new Vector2(0f, -1.12f), new Vector2(1.04f, 0.54f));

    private static Func<Vector2, float> EarShape(Person who, float side)
    {
        // Side is -1 or 1 and mirrors the ear. The offset grows with the head's width, so the ear
        // stays attached to it.
        var ear = Sdf.Ellipse(new Vector2(side * 0.415f * who.Width, 0.07f), new Vector2(0.065f, 0.115f));
        if (!who.Has(Trait.PointedEars))
        {
            return ear;
        }
        // The triangle lifts the ear's top from about 0.185 to 0.36, and the smooth union hides
        // the joint.
        var tip = Sdf.Polygon(new Vector2(side * 0.37f * who.Width, 0.14f), new Vector2(side * 0.52f * who.Width, 0.36f),
            new Vector2(side * 0.47f * who.Width, 0.08f));
        return Sdf.SmoothUnion(ear, tip, 0.04f);
    }

    /// <summary>Skin lit as a rounded head: warm shadow on the far side, a faint sheen toward the light, darker at the outline.</summary>
    private static Vector4 SkinAt(Person who, Vector2 p, float inside)
    {
        // Stretches the head to a unit sphere for the lighting. The callers for neck and ears pass
        // a changed point to choose how that sphere lights them.
        var q = (p - new Vector2(0f, 0.08f)) / new Vector2(0.52f * who.Width, 0.66f);
        float light = Shade.SphereLightAt(q, 1f, out _);
        // Red is dimmed less than green and blue, which keeps the shadow warm instead of grey.
        var shadow = new Vector4(who.Skin.X * 0.52f, who.Skin.Y * 0.38f, who.Skin.Z * 0.42f + 0.02f, 1f);
        var c = Mix(shadow, who.Skin, 0.2f + 0.9f * light);
        // The seventh power confines the sheen to the brightest skin: light 0.5 leaves under 0.01
        // of it before the 0.16 is applied.
        c = Mix(c, Rgb(255, 244, 236), 0.16f * MathF.Pow(light, 7f));
        if (who.Has(Trait.Ridges))
        {
            c = Scale(c, 0.82f + 0.32f * Fractal(p * 7f, 3));
        }
        // Inside is the depth below the outline, so the skin darkens to 0.8 at the edge and is
        // back to full 0.05 further in.
        return Scale(c, 0.8f + 0.2f * SmoothStep(0f, 0.05f, inside)) with { W = 1f };
    }

    private static void DrawBody(PixelCanvas canvas, Person who)
    {
        var torso = TorsoShape();
        var cloth = Shade.Bevel(torso, who.Uniform, 0.06f);
        // Armour gets a dark underlayer here, because its plates are drawn later in the uniform's
        // colour and leave parts of the torso uncovered.
        var fill = who.Wear == Wear.Armour ? Shade.Bevel(torso, Rgb(34, 24, 26), 0.06f) : cloth;
        // Brightness rises from 0.78 at the bottom of the canvas to 1.08 at the shoulders.
        canvas.Fill(torso, (p, inside) => Scale(fill(p, inside), 0.78f + 0.3f * SmoothStep(-1f, -0.62f, p.Y)));
        var neck = NeckShape(who);
        canvas.Fill(neck, (p, inside) =>
        {
            float across = p.X / NeckHalfWidth(who);
            // The edges are given from high to low, so the value grows downward: 0.55 under the
            // chin, 0.95 from y = -0.56 on.
            float chinShadow = 0.55f + 0.4f * SmoothStep(-0.36f, -0.56f, p.Y);
            // The fixed height 0.05 lights the neck as if it were the middle of the face, leaving
            // the chin shadow to do the vertical shading. Across runs from -1 to 1, and the last
            // factor gives 0.8 at the left edge but 0.6 at the right, away from the light.
            return Scale(SkinAt(who, new Vector2(p.X, 0.05f), inside), chinShadow * (0.95f - 0.25f * across * across - 0.1f * across));
        });
        // The clothing has to come after the neck, since the collars overlap it.
        switch (who.Wear)
        {
            case Wear.Tunic:
                DrawTunic(canvas, who);
                break;
            case Wear.HighCollar:
                DrawDressUniform(canvas, who);
                break;
            case Wear.Armour:
                DrawArmour(canvas, who);
                break;
        }
    }

    private static void DrawTunic(PixelCanvas canvas, Person who)
    {
        float neck = NeckHalfWidth(who);
        // Cutting a higher, narrower ellipse out of a lower one leaves a crescent, about 0.085
        // deep at the front; the cut at -0.55 removes what would rise behind the neck.
        var collar = Sdf.Intersect(
            Sdf.Subtract(Sdf.Ellipse(new Vector2(0f, -0.63f), new Vector2(neck + 0.11f, 0.16f)),
                Sdf.Ellipse(new Vector2(0f, -0.575f), new Vector2(neck + 0.03f, 0.13f))),
            Sdf.Below(_ => -0.55f));
        canvas.Fill(collar, Shade.Bevel(collar, Scale(who.Uniform, 0.32f), 0.03f));
        // Piping from the collar over each shoulder.
        var piping = Mix(who.Uniform, Rgb(255, 255, 255), 0.3f);
        canvas.Fill(Sdf.BothSides(Sdf.Segment(new Vector2(0.28f, -0.71f), new Vector2(0.84f, -0.9f), 0.012f)), WithAlpha(piping, 0.8f));
        // Pips run outward on the left, opposite the badge. Four of them end at x = -0.36 - 3 *
        // 0.065 = -0.555.
        DrawPips(canvas, who, new Vector2(-0.36f, -0.79f), new Vector2(-0.065f, -0.014f));
        DrawBadge(canvas, new Vector2(0.44f, -0.8f), Rgb(226, 190, 90));
    }

    private static void DrawDressUniform(PixelCanvas canvas, Person who)
    {
        float neck = NeckHalfWidth(who);
        var trim = who.Has(Trait.ShoulderBoards) ? Rgb(222, 184, 80) : Rgb(190, 198, 210);
        // A standing collar close round the neck, edged in the trim.
        var collar = Sdf.Intersect(
            Sdf.Subtract(Sdf.Ellipse(new Vector2(0f, -0.66f), new Vector2(neck + 0.06f, 0.14f)),
                Sdf.Ellipse(new Vector2(0f, -0.54f), new Vector2(neck - 0.01f, 0.1f))),
            Sdf.Below(_ => -0.55f));
        canvas.Fill(collar, Shade.Bevel(collar, Scale(who.Uniform, 0.85f), 0.025f));
        // The absolute value turns the collar's distance into a line: it follows the contour 0.012
        // inside the edge and is 0.01 wide.
        canvas.Fill(p => MathF.Abs(collar(p) + 0.012f) - 0.005f, WithAlpha(trim, 0.85f));
        // The tunic closes on a slant across the chest.
        canvas.Fill(Sdf.Segment(new Vector2(0.1f, -0.78f), new Vector2(0.36f, -1.02f), 0.01f), Scale(who.Uniform, 0.5f));
        // The trim runs parallel to the dark seam, shifted slightly up and right, so it must be
        // drawn after it.
        canvas.Fill(Sdf.Segment(new Vector2(0.115f, -0.77f), new Vector2(0.375f, -1.01f), 0.004f), WithAlpha(trim, 0.6f));
        if (who.Has(Trait.ShoulderBoards))
        {
            var board = Sdf.BothSides(Sdf.Segment(new Vector2(0.52f, -0.7f), new Vector2(0.88f, -0.83f), 0.055f));
            canvas.Fill(board, Shade.Bevel(board, Rgb(214, 172, 64), 0.03f));
            canvas.Fill(Sdf.BothSides(Sdf.Segment(new Vector2(0.56f, -0.715f), new Vector2(0.84f, -0.815f), 0.012f)), Rgb(120, 84, 20));
        }
        // The first pip depends on the neck's width and so stays on the collar. Here the pips are
        // on the right and the badge on the left, the reverse of the tunic.
        DrawPips(canvas, who, new Vector2(neck - 0.02f, -0.68f), new Vector2(0.05f, -0.012f));
        DrawBadge(canvas, new Vector2(-0.44f, -0.8f), trim);
    }

    private static void DrawArmour(PixelCanvas canvas, Person who)
    {
        var torso = TorsoShape();
        // Intersecting with the torso keeps the plate from reaching past the body's outline.
        var plate = Sdf.Intersect(torso, Sdf.Box(new Vector2(0f, -0.92f), new Vector2(0.48f, 0.28f), 0.12f));
        canvas.Fill(plate, Shade.Bevel(plate, who.Uniform, 0.05f));
        for (int i = 0; i < 3; i++)
        {
            float y = -0.8f - i * 0.06f;
            // The grooves are slightly wider than the plate and clipped by it, so they run right
            // to its edges.
            canvas.Fill(Sdf.Intersect(plate, Sdf.Box(new Vector2(0f, y), new Vector2(0.5f, 0.006f))), Scale(who.Uniform, 0.5f));
        }
        var pauldron = Sdf.BothSides(Sdf.Ellipse(new Vector2(0.74f, -0.74f), new Vector2(0.3f, 0.19f)));
        var spikes = Sdf.BothSides(Sdf.Union(
            Sdf.Polygon(new Vector2(0.58f, -0.62f), new Vector2(0.62f, -0.4f), new Vector2(0.7f, -0.6f)),
            Sdf.Polygon(new Vector2(0.76f, -0.6f), new Vector2(0.86f, -0.42f), new Vector2(0.88f, -0.64f))));
        // Spikes go before the shoulder pieces, which then cover their bases.
        canvas.Fill(spikes, Shade.Bevel(spikes, Rgb(70, 62, 60), 0.03f));
        canvas.Fill(pauldron, Shade.Bevel(pauldron, Scale(who.Uniform, 1.1f), 0.06f));
        float neck = NeckHalfWidth(who);
        var gorget = Sdf.Intersect(
            Sdf.Subtract(Sdf.Ellipse(new Vector2(0f, -0.64f), new Vector2(neck + 0.14f, 0.15f)),
                Sdf.Ellipse(new Vector2(0f, -0.58f), new Vector2(neck + 0.03f, 0.11f))),
            Sdf.Below(_ => -0.54f));
        canvas.Fill(gorget, Shade.Bevel(gorget, Rgb(64, 58, 58), 0.03f));
        // The commander's mark: a three-pointed blade in old gold.
        var mark = Sdf.Union(
            Sdf.Polygon(new Vector2(0f, -0.78f), new Vector2(0.035f, -0.88f), new Vector2(0f, -0.96f), new Vector2(-0.035f, -0.88f)),
            Sdf.BothSides(Sdf.Polygon(new Vector2(0.03f, -0.87f), new Vector2(0.13f, -0.8f), new Vector2(0.05f, -0.91f))));
        canvas.Fill(mark, Shade.Bevel(mark, Rgb(206, 160, 60), 0.02f));
    }

    /// <summary>The rank pips: small gold studs in a row.</summary>
    private static void DrawPips(PixelCanvas canvas, Person who, Vector2 first, Vector2 step)
    {
        // A count of zero draws nothing, as for the admiral.
        for (int i = 0; i < who.Pips; i++)
        {
            var pip = Sdf.Circle(first + step * i, 0.022f);
            canvas.Fill(pip, Shade.Bevel(pip, Rgb(232, 196, 96), 0.012f));
        }
    }

    /// <summary>The service's arrowhead badge on the chest.</summary>
    private static void DrawBadge(PixelCanvas canvas, Vector2 at, Vector4 metal)
    {
        var badge = Sdf.Polygon(at + new Vector2(0f, 0.08f), at + new Vector2(0.055f, -0.06f), at + new Vector2(0f, -0.03f),
            at + new Vector2(-0.055f, -0.06f));
        // A grown, softer copy of the badge lies underneath as a dark surround, so it has to be
        // filled first.
        canvas.Fill(p => badge(p) - 0.012f, Rgb(0, 0, 0, 0.35f), 2f);
        canvas.Fill(badge, Shade.Bevel(badge, metal, 0.02f));
    }

    private static void DrawEars(PixelCanvas canvas, Person who)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var ear = EarShape(who, side);
            // Pulling x in by a tenth lights the ear as if it were nearer the middle of the head;
            // otherwise a pointed tip would fall on the very edge of the lighting sphere.
            canvas.Fill(ear, (p, inside) => Scale(SkinAt(who, p * new Vector2(0.9f, 1f), inside), 0.9f));
            var hollow = Sdf.Ellipse(new Vector2(side * 0.425f * who.Width, 0.07f), new Vector2(0.028f, 0.07f));
            canvas.Fill(hollow, WithAlpha(Scale(who.Skin, 0.45f), 0.5f), 2f);
            if (who.Has(Trait.Earrings))
            {
                // The stud is centred 0.01 below the bottom of the ear, so it overlaps the lobe
                // and seems to hang from it.
                var ring = Sdf.Circle(new Vector2(side * 0.42f * who.Width, -0.055f), 0.022f);
                canvas.Fill(ring, Shade.Bevel(ring, Rgb(236, 200, 100), 0.012f));
            }
        }
    }

    private static void DrawHead(PixelCanvas canvas, Person who)
    {
        var head = HeadShape(who);
        canvas.Fill(head, (p, inside) => SkinAt(who, p, inside));
        // Only hair styles listed here get the shine on the scalp. Glow adds light to the skin
        // instead of covering it.
        if (who.Hair is Hair.None or Hair.Horseshoe or Hair.Mane)
        {
            canvas.Glow(p => WithAlpha(Rgb(255, 250, 240), 0.22f * Shade.Falloff(p, new Vector2(-0.13f, 0.5f), 0.2f)));
        }
    }
}
