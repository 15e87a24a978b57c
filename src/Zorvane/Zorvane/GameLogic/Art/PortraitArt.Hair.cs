/*
 * Builds the hair, facial hair and headgear of a portrait from signed-distance shapes and paints
 * them onto the canvas that Draw passes in. Draw works from back to front: DrawHairBehind before
 * the body and head, DrawFacialHair and then DrawHair over the face, DrawThings on top of those.
 * Shapes are negative inside, so Intersect keeps the overlap, subtracting a constant grows a shape
 * and adding a wave roughens its edge. HairAt colours both scalp hair and beards. Later fills
 * cover earlier ones, so changing the order of calls changes the picture.
 */
using System.Numerics;
using static Zorvane.GameLogic.Art.Paint;

namespace Zorvane.GameLogic.Art;

/// <summary>Hair, beards and what the officers wear on their heads: glasses, an earpiece, goggles, a cap.</summary>
public static partial class PortraitArt
{
    private static float Squared(float v) => v * v;

    /// <summary>Just outside the crown: the outline of hair that lies on the head.</summary>
    private static Func<Vector2, float> HairOutline(Person who, float extra = 0f) =>
        Sdf.Ellipse(Crown + new Vector2(0f, 0.035f + extra), new Vector2(CrownWidth * who.Width + 0.04f + extra, CrownHeight + 0.05f + extra));

    /// <summary>A hairline that stands at the given height in the middle and falls by the drop toward the sides.</summary>
    private static Func<Vector2, float> AboveHairline(Person who, float top, float drop) =>
        Sdf.Above(x => top - drop * Squared(x / (CrownWidth * who.Width)));

    /// <summary>A hairline parted on the left and a little receded at the temples, across the head from -1 to 1.</summary>
    private static float CropHairline(float u) =>
        0.46f - 0.3f * u * u - 0.05f * u + 0.05f * MathF.Exp(-Squared((MathF.Abs(u) - 0.55f) / 0.2f));

    /// <summary>A band of hair along each side of the head, between two heights, lying close over the temples.</summary>
    private static Func<Vector2, float> SideBands(Person who, float bottom, float top, float thickness) => Sdf.Intersect(
        Sdf.Subtract(HairOutline(who), Sdf.Ellipse(Crown, new Vector2(CrownWidth * who.Width - thickness, CrownHeight + 0.1f))),
        Sdf.Above(_ => bottom), Sdf.Below(_ => top));

    /// <summary>Hair lit from the top left, in strands (or curls) that catch the light.</summary>
    private static Func<Vector2, float, Vector4> HairAt(Person who, bool curls = false) => (p, inside) =>
    {
        // Dividing the offset from the crown by the head's half-axes turns the oval head into a
        // unit sphere, so the sphere light fits a head of any width.
        float light = Shade.SphereLightAt((p - Crown) / new Vector2(0.6f * who.Width, 0.7f), 1f, out _);
        // Strands are noise stretched along y: cells are 1/42 wide but 1/5 tall, and the p.Y * 6
        // term leans them. The weights 0.7 and 0.3 add up to 1, which keeps the grain in 0..1.
        // Curls use the same scale on both axes and so come out as blobs.
        float grain = curls
            ? Fractal(p * 18f, 21)
            : Noise(new Vector2(p.X * 42f + p.Y * 6f, p.Y * 5f), 17) * 0.7f + Noise(new Vector2(p.X * 90f, p.Y * 9f), 23) * 0.3f;
        var c = who.HairColor;
        if (who.Has(Trait.GreyTemples))
        {
            // The second SmoothStep has its edges reversed, so it is 1 below y = 0.16 and 0 above
            // 0.4. At |x| = 0.33 and y = 0.28 both steps give 0.5, so the grey share is 0.7 * 0.25
            // = 0.175. Greying before the lighting lets the grey hair be shaded like the rest.
            c = Mix(c, Rgb(164, 160, 156), 0.7f * SmoothStep(0.26f, 0.4f, MathF.Abs(p.X)) * SmoothStep(0.4f, 0.16f, p.Y));
        }
        // Unlit hair keeps 0.55 of its colour; at light 1 the factor runs from 0.91 to 1.27 with
        // the grain, so strands show where light falls and vanish in shadow.
        c = Scale(c, 0.55f + 0.6f * light * (0.6f + 0.6f * grain));
        // The fifth power confines the cool sheen to the brightest part: at light 0.5 it has
        // dropped to about 3% of its strength.
        c = Mix(c, Rgb(190, 196, 214), 0.22f * MathF.Pow(light, 5f) * grain);
        return Scale(c, 0.75f + 0.25f * SmoothStep(0f, 0.04f, inside)) with { W = 1f };
    };

    /// <summary>The uneven edge of a head of curls, by the angle around the head: locks of varying size and spacing.</summary>
    private static float CurlyEdge(float angle) =>
        0.032f * (0.65f + 0.35f * MathF.Sin(angle * 5f + 0.8f)) * MathF.Sin(angle * 13f + 1.7f * MathF.Sin(angle * 3f));

    /// <summary>Hair that hangs behind the head: the curls' cloud, the bob, the bun, the alien's mane.</summary>
    private static void DrawHairBehind(PixelCanvas canvas, Person who)
    {
        // Styles without a case here have nothing behind the head and are left entirely to
        // DrawHair.
        switch (who.Hair)
        {
            case Hair.Curls:
                var cloud = Sdf.Ellipse(new Vector2(0f, 0.24f), new Vector2(0.7f * who.Width, 0.66f));
                // A positive edge value pulls the outline in and a negative one pushes it out. The
                // angle is measured about the cloud's own centre, so move both together. CurlyEdge
                // multiplies the angle by whole numbers, which lets the outline close without a
                // step where Atan2 jumps from pi to -pi.
                canvas.Fill(p => cloud(p) + CurlyEdge(MathF.Atan2(p.Y - 0.24f, p.X)), HairAt(who, curls: true));
                break;
            case Hair.Bob:
                var bob = Sdf.Union(HairOutline(who, 0.03f), Sdf.Box(new Vector2(0f, -0.04f), new Vector2(CrownWidth * who.Width + 0.07f, 0.28f), 0.12f));
                // Darkened to 0.7 so that the hair behind the neck reads as deeper than the same
                // hair drawn in front by DrawHair.
                canvas.Fill(bob, (p, inside) => Scale(HairAt(who)(p, inside), 0.7f));
                break;
            case Hair.Bun:
                // The bun spans y 0.57 to 0.87 while the hair outline tops out at 0.765, so the
                // head hair drawn later hides its lower part and the rest stands above it.
                var bun = Sdf.Circle(new Vector2(0.02f, 0.72f), 0.15f);
                canvas.Fill(bun, HairAt(who));
                break;
            case Hair.Mane:
                var mane = Sdf.Box(new Vector2(0f, -0.2f), new Vector2(0.5f * who.Width, 0.62f), 0.22f);
                canvas.Fill(mane, (p, inside) => Scale(HairAt(who)(p, inside), 0.8f));
                break;
        }
    }

    /// <summary>
    /// Picks one shape for the style, then fills it in layers: contact shadow, hair, and for a crop
    /// the parting. Must run after DrawHead and DrawFace, since the hair lies over the forehead.
    /// </summary>
    private static void DrawHair(PixelCanvas canvas, Person who)
    {
        var outline = HairOutline(who);
        // Half the head's width; dividing x by it gives -1 to 1 across the head, so hairlines
        // stretch with the person. CropHairline, for example, stands at 0.46 in the middle and
        // falls to about 0.21 on the left side and 0.11 on the right.
        float crownX = CrownWidth * who.Width;
        // Terms of the form limit - |x| are negative only beyond the limit, so they select the
        // sides: at Width 1 the fringe ends at y = 0.3 over the forehead but reaches down to 0.13
        // where |x| exceeds 0.31. A style that falls through to null, such as Mane, has no front
        // hair.
        Func<Vector2, float>? hair = who.Hair switch
        {
            Hair.Crop => Sdf.Union(
                Sdf.Intersect(Sdf.Ellipse(Crown + new Vector2(0f, 0.06f), new Vector2(crownX + 0.02f, CrownHeight + 0.07f)), Sdf.Above(x => CropHairline(x / crownX))),
                Sdf.BothSides(Sdf.Segment(new Vector2(crownX - 0.01f, 0.2f), new Vector2(crownX - 0.03f, 0.03f), 0.022f))),
            Hair.Fringe => Sdf.Intersect(outline, Sdf.Union(
                Sdf.Above(_ => 0.3f),
                Sdf.Intersect(Sdf.Above(_ => 0.13f), p => 0.31f * who.Width - MathF.Abs(p.X)))),
            Hair.Bun => Sdf.Intersect(outline, AboveHairline(who, 0.47f, 0.36f)),
            Hair.Curls => Sdf.Intersect(HairOutline(who, 0.03f), p => AboveHairline(who, 0.44f, 0.3f)(p) + 0.025f * MathF.Sin(p.X * 45f)),
            Hair.Buzz => Sdf.Intersect(HairOutline(who, -0.03f), AboveHairline(who, 0.43f, 0.3f)),
            Hair.Horseshoe => p => SideBands(who, 0.04f, 0.34f, 0.06f)(p) + 0.012f * MathF.Sin(p.Y * 70f),
            Hair.Swept => Sdf.Union(
                Sdf.Intersect(p => HairOutline(who, 0.03f)(p) + 0.02f * MathF.Sin(MathF.Atan2(p.Y - Crown.Y, p.X) * 11f), AboveHairline(who, 0.43f, 0.3f)),
                SideBands(who, -0.12f, 0.3f, 0.07f)),
            Hair.Bob => Sdf.Union(
                Sdf.Intersect(outline, Sdf.Above(x => 0.34f + 0.12f * x / crownX - 0.16f * Squared(x / crownX))),
                Sdf.Intersect(Sdf.Box(new Vector2(0f, 0.02f), new Vector2(crownX + 0.07f, 0.35f), 0.1f), p => 0.34f * who.Width - MathF.Abs(p.X))),
            _ => null,
        };
        if (hair is null)
        {
            return;
        }
        if (who.Hair == Hair.Buzz)
        {
            // Cropped hair is skin showing through: the hair's share varies from 0.55 to 0.9 by a
            // hash of the position. With 120 cells per unit against 80 pixels, the speckle is as
            // fine as the picture allows. It returns early because a contact shadow would make the
            // stubble look raised.
            canvas.Fill(hair, (p, inside) => Mix(SkinAt(who, p, 1f), HairAt(who)(p, inside), 0.55f + 0.35f * Hash((int)(p.X * 120f), (int)(p.Y * 120f), 3)), 2f);
            return;
        }
        // Grown by 0.01 and drawn first, so just a thin dark rim of it remains visible around the
        // hair, seating it on the skin.
        canvas.Fill(p => hair(p) - 0.01f, WithAlpha(Scale(who.Skin, 0.3f), 0.35f), 4f);
        canvas.Fill(hair, HairAt(who, curls: who.Hair is Hair.Curls or Hair.Horseshoe));
        if (who.Hair == Hair.Crop)
        {
            // The parting is intersected with the hair so that it cannot run out onto the forehead
            // or the backdrop.
            canvas.Fill(Sdf.Intersect(hair, Sdf.Segment(new Vector2(-0.17f, 0.72f), new Vector2(-0.2f, 0.5f), 0.008f)), WithAlpha(Scale(who.HairColor, 0.45f), 0.7f), 2f);
        }
    }

    /// <summary>
    /// Stubble is independent of the rest, but beard, goatee and moustache exclude one another in
    /// that order: a person with both Beard and Goatee gets the beard.
    /// </summary>
    private static void DrawFacialHair(PixelCanvas canvas, Person who)
    {
        var head = HeadShape(who);
        // A hole around the mouth. DrawFace has already painted there, and stubble or a beard
        // without this hole would cover it.
        var mouth = AlongMouth(who, Sdf.Ellipse(new Vector2(0f, MouthY - 0.004f), new Vector2(0.078f, 0.03f)));
        if (who.Has(Trait.Stubble))
        {
            // The upper limit curves from y = -0.17 in the middle to 0.03 at |x| = 0.4, taking in
            // the upper lip and climbing the cheeks.
            var jaw = Sdf.Subtract(Sdf.Intersect(head, Sdf.Below(x => -0.17f + 0.2f * Squared(x / 0.4f))), mouth);
            canvas.Fill(jaw, (p, _) => WithAlpha(Scale(who.HairColor, 0.4f), 0.13f + 0.05f * Hash((int)(p.X * 140f), (int)(p.Y * 140f), 9)), 8f);
        }
        // BothSides folds x to its absolute value, so only the right half is given. It starts at
        // 0.012 with a half-width of 0.026, which makes the halves overlap in the middle.
        var moustache = Sdf.BothSides(Sdf.Segment(new Vector2(0.012f, MouthY + 0.05f), new Vector2(0.1f, MouthY + 0.012f), 0.026f));
        Func<Vector2, float>? growth = null;
        if (who.Has(Trait.Beard))
        {
            // The head is grown by 0.04 so the beard stands off the jaw. Its upper edge rises from
            // -0.15 in the middle to 0.15 at the sides of the head, and the ellipse lengthens the
            // chin to y = -0.57.
            var beard = Sdf.Union(
                Sdf.Intersect(p => head(p) - 0.04f, Sdf.Below(x => -0.15f + 0.3f * Squared(x / (CrownWidth * who.Width)))),
                Sdf.Ellipse(new Vector2(0f, -0.42f), new Vector2(0.24f, 0.15f)));
            growth = Sdf.Subtract(beard, mouth);
        }
        else if (who.Has(Trait.Goatee))
        {
            // Cut off at 0.045 under the mouth line, which keeps the chin tuft clear of the lips
            // without subtracting the mouth.
            var chin = Sdf.Intersect(p => head(p) - 0.015f, Sdf.Ellipse(new Vector2(0f, -0.39f), new Vector2(0.12f, 0.11f)), Sdf.Below(_ => MouthY - 0.045f));
            var sides = Sdf.BothSides(Sdf.Segment(new Vector2(0.105f, MouthY + 0.02f), new Vector2(0.085f, MouthY - 0.09f), 0.014f));
            var thin = Sdf.BothSides(Sdf.Segment(new Vector2(0.012f, MouthY + 0.045f), new Vector2(0.1f, MouthY + 0.022f), 0.013f));
            growth = Sdf.Union(chin, sides, thin);
        }
        else if (who.Has(Trait.Moustache))
        {
            growth = moustache;
        }
        if (growth is { } shape)
        {
            canvas.Fill(p => shape(p) - 0.008f, WithAlpha(Scale(who.Skin, 0.3f), 0.3f), 3f);
            canvas.Fill(shape, HairAt(who, curls: who.Has(Trait.Beard)));
        }
    }

    /// <summary>
    /// The checks are independent, so things can be combined; a later one covers an earlier one,
    /// which puts the cap over the goggles.
    /// </summary>
    private static void DrawThings(PixelCanvas canvas, Person who)
    {
        if (who.Has(Trait.Glasses))
        {
            DrawGlasses(canvas, who);
        }
        if (who.Has(Trait.Headset))
        {
            DrawHeadset(canvas, who);
        }
        if (who.Has(Trait.Goggles))
        {
            DrawGoggles(canvas, who);
        }
        if (who.Has(Trait.Cap))
        {
            DrawCap(canvas);
        }
    }

    private static void DrawGlasses(PixelCanvas canvas, Person who)
    {
        var metal = Rgb(70, 62, 58);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var eye = EyeAt(who, side);
            var rim = Sdf.Box(eye + new Vector2(0f, -0.005f), new Vector2(0.1f, 0.062f), 0.045f);
            // The tint is strongest toward the lower left, with alpha 0.22 where the two offsets
            // from the eye sum to -0.06 or less, and 0.08 on the opposite side.
            canvas.Fill(rim, (p, _) => WithAlpha(Rgb(200, 230, 255), 0.08f + 0.14f * SmoothStep(0.02f, -0.06f, p.X - eye.X + p.Y - eye.Y)));
            // The absolute distance to the lens edge, less 0.009, leaves a wire 0.018 wide centred
            // on that edge.
            canvas.Fill(p => MathF.Abs(rim(p)) - 0.009f, metal);
            canvas.Fill(Sdf.Segment(eye + new Vector2(side * 0.1f, 0.03f), new Vector2(side * (CrownWidth * who.Width - 0.01f), EyeY + 0.05f), 0.009f), metal);
        }
        // The bridge has fixed ends, while the lenses follow EyeAt; if the eyes move, check that
        // it still reaches both rims.
        canvas.Fill(Sdf.Segment(new Vector2(-0.075f, EyeY + 0.025f), new Vector2(0.075f, EyeY + 0.025f), 0.009f), metal);
    }

    private static void DrawHeadset(PixelCanvas canvas, Person who)
    {
        float x = CrownWidth * who.Width + 0.01f;
        var cup = Sdf.Ellipse(new Vector2(x, 0.06f), new Vector2(0.065f, 0.09f));
        var boom = Sdf.Segment(new Vector2(x - 0.02f, -0.01f), new Vector2(0.17f, MouthY - 0.02f), 0.013f);
        var mic = Sdf.Ellipse(new Vector2(0.15f, MouthY - 0.025f), new Vector2(0.036f, 0.024f));
        // One shadow for the union; three separate ones would darken twice where the parts
        // overlap.
        canvas.Fill(p => Sdf.Union(cup, boom, mic)(p) - 0.012f, Rgb(0, 0, 0, 0.3f), 3f);
        canvas.Fill(boom, Shade.Bevel(boom, Rgb(60, 64, 74), 0.01f));
        canvas.Fill(mic, Shade.Bevel(mic, Rgb(40, 42, 48), 0.015f));
        // Drawn after the boom to cover the end where it is attached.
        canvas.Fill(cup, Shade.Bevel(cup, Rgb(82, 88, 100), 0.025f));
        canvas.Glow(p => WithAlpha(Rgb(110, 255, 170), 0.9f * Shade.Falloff(p, new Vector2(x + 0.01f, 0.09f), 0.04f)));
    }

    private static void DrawGoggles(PixelCanvas canvas, Person who)
    {
        // The box is wider than the head, so the hair outline, grown by 0.05, decides where the
        // strap ends and makes it follow the head's width.
        var strap = Sdf.Intersect(HairOutline(who, 0.05f), Sdf.Box(new Vector2(0f, 0.47f), new Vector2(0.7f, 0.04f)));
        canvas.Fill(strap, Shade.Bevel(strap, Rgb(58, 40, 30), 0.015f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var at = new Vector2(side * 0.145f, 0.49f);
            var frame = Sdf.Circle(at, 0.09f);
            canvas.Fill(p => frame(p) - 0.012f, Rgb(0, 0, 0, 0.35f), 3f);
            canvas.Fill(frame, Shade.Bevel(frame, Rgb(184, 140, 62), 0.025f));
            // Pale at the upper left and dark at the lower right: the step is 0 where x - y is
            // -0.06, as at (-0.03, 0.03) from the centre.
            canvas.Fill(Sdf.Circle(at, 0.064f), (p, _) => Mix(Rgb(150, 210, 230), Rgb(20, 40, 60), SmoothStep(-0.06f, 0.05f, (p - at).X - (p - at).Y)));
            canvas.Fill(Sdf.Segment(at + new Vector2(-0.035f, 0.01f), at + new Vector2(-0.01f, 0.035f), 0.008f), Rgb(255, 255, 255, 0.7f));
        }
        canvas.Fill(Sdf.Segment(new Vector2(-0.06f, 0.49f), new Vector2(0.06f, 0.49f), 0.018f), Rgb(120, 90, 44));
    }

    /// <summary>The admiral's peaked cap: a crown, a dark band with gold braid, a glossy visor and the fleet's star.</summary>
    private static void DrawCap(PixelCanvas canvas)
    {
        // The cap has a fixed size and ignores the person's Width. The flat cut at 0.46 is hidden
        // by the band, which covers y 0.435 to 0.565.
        var crown = Sdf.Intersect(Sdf.Ellipse(new Vector2(0f, 0.56f), new Vector2(0.56f, 0.3f)), Sdf.Above(_ => 0.46f));
        canvas.Fill(p => crown(p) - 0.015f, Rgb(0, 0, 0, 0.35f), 4f);
        canvas.Fill(crown, Shade.Bevel(crown, Rgb(36, 46, 86), 0.05f));
        var band = Sdf.Box(new Vector2(0f, 0.5f), new Vector2(0.47f, 0.065f), 0.02f);
        canvas.Fill(band, Shade.Bevel(band, Rgb(20, 24, 40), 0.02f));
        canvas.Fill(Sdf.Box(new Vector2(0f, 0.555f), new Vector2(0.46f, 0.007f)), Rgb(214, 176, 70));
        var visor = Sdf.Intersect(Sdf.Ellipse(new Vector2(0f, 0.445f), new Vector2(0.5f, 0.09f)), Sdf.Below(_ => 0.455f));
        canvas.Fill(visor, (p, _) => Mix(Rgb(60, 64, 80), Rgb(8, 8, 14), SmoothStep(-0.3f, 0.3f, p.X + (0.44f - p.Y) * 2f)));
        // Lies on the seam between band and visor, so it must come after both.
        var braid = Sdf.Segment(new Vector2(-0.34f, 0.46f), new Vector2(0.34f, 0.46f), 0.014f);
        canvas.Fill(braid, Shade.Bevel(braid, Rgb(224, 184, 76), 0.01f));
        // Around folds each point into the sector centred on the phase, so a ray drawn pointing up
        // needs a phase of pi / 2.
        var star = Sdf.Around(Sdf.Polygon(new Vector2(0f, 0.075f), new Vector2(0.022f, 0.02f), new Vector2(-0.022f, 0.02f)), 5, MathF.PI / 2f);
        // Around turns about the origin, so the point is shifted into the star's own frame first.
        // The disc of 0.024 closes the middle, as the rays begin at 0.02.
        var emblem = Sdf.Union(p => star(p - new Vector2(0f, 0.64f)), Sdf.Circle(new Vector2(0f, 0.64f), 0.024f));
        canvas.Fill(emblem, Shade.Bevel(emblem, Rgb(232, 196, 90), 0.015f));
    }
}
