/*
 * Draws the ships, the starbase and an engine flame in code, each on its own PixelCanvas that is
 * turned into a Sprite. A property's first read runs its Draw method through a Lazy, and later
 * reads return the same sprite. Most drawings follow one order: a dark rim slightly larger than
 * the body, the bevelled body, details on top, then glows. That order matters because later fills
 * cover earlier ones. Shapes are signed distances with y pointing up, so a ship's nose has
 * positive y.
 */
using System.Numerics;
using Platform;
using static Zorvane.GameLogic.Art.Paint;

namespace Zorvane.GameLogic.Art;

/// <summary>The generated pictures of the ships and the starbase, all facing up the screen.</summary>
public static class ShipArt
{
    private const int ShipPixels = 96;

    /// <summary>
    /// Lazy's default mode lets one thread draw while others wait, and it remembers an exception,
    /// so a drawing that fails once fails on each later read too.
    /// </summary>
    private static readonly Lazy<Sprite> StarshipSprite = new(DrawStarship);
    private static readonly Lazy<Sprite> EnemyKSprite = new(DrawEnemyK);
    private static readonly Lazy<Sprite> EnemyCSprite = new(DrawEnemyC);
    private static readonly Lazy<Sprite> EnemySSprite = new(DrawEnemyS);
    private static readonly Lazy<Sprite> ThingSprite = new(DrawThing);
    private static readonly Lazy<Sprite> StarbaseSprite = new(DrawStarbase);
    private static readonly Lazy<Sprite> EngineGlowSprite = new(DrawEngineGlow);

    /// <summary>The player's cruiser: silver hull, blue accents, twin engines.</summary>
    public static Sprite Starship => StarshipSprite.Value;

    /// <summary>The common enemy ship: a crimson raider with forward-swept wings.</summary>
    public static Sprite EnemyK => EnemyKSprite.Value;

    /// <summary>The enemy commander: a broad amber crescent.</summary>
    public static Sprite EnemyC => EnemyCSprite.Value;

    /// <summary>The enemy super-commander: a violet three-pronged dreadnought with a glowing core.</summary>
    public static Sprite EnemyS => EnemySSprite.Value;

    public static Sprite Thing => ThingSprite.Value;

    public static Sprite Starbase => StarbaseSprite.Value;

    /// <summary>A white flame to be tinted and laid behind the engines.</summary>
    public static Sprite EngineGlow => EngineGlowSprite.Value;

    private static Sprite DrawStarship()
    {
        var canvas = new PixelCanvas(ShipPixels, ShipPixels);
        // Mirrored takes the right half from top to bottom. The first and last points lie on the
        // axis and are not doubled, so these 8 points make an outline of 14.
        var hull = Sdf.Mirrored(
            new Vector2(0f, 0.94f), new Vector2(0.13f, 0.58f), new Vector2(0.2f, 0.14f), new Vector2(0.8f, -0.42f),
            new Vector2(0.78f, -0.6f), new Vector2(0.34f, -0.46f), new Vector2(0.3f, -0.74f), new Vector2(0f, -0.62f));
        // The engines end at y = -0.8, the height at which the two exhaust glows are centred; move
        // them together.
        var engines = Sdf.BothSides(Sdf.Box(new Vector2(0.3f, -0.56f), new Vector2(0.1f, 0.24f), 0.06f));
        var body = Sdf.Union(hull, engines);
        // Subtracting 0.035 grows the body outward. Painted first, it survives just as a dark rim
        // that sets the ship off from what lies behind it.
        canvas.Fill(p => body(p) - 0.035f, Rgb(20, 40, 70, 0.9f), 2f);
        canvas.Fill(body, Shade.Bevel(body, Rgb(208, 216, 228)));
        canvas.Fill(Sdf.BothSides(Sdf.Polygon(new Vector2(0.52f, -0.3f), new Vector2(0.74f, -0.47f), new Vector2(0.7f, -0.55f), new Vector2(0.48f, -0.4f))),
            Rgb(40, 110, 210));
        canvas.Fill(Sdf.Segment(new Vector2(0f, 0.7f), new Vector2(0f, -0.5f), 0.018f), Rgb(120, 130, 150));
        // Painted again over the body because the union's bevel follows the outer outline and
        // gives the engines no edge where they cross the hull.
        canvas.Fill(engines, Shade.Bevel(engines, Rgb(150, 160, 178), 0.05f));
        // The canopy darkens toward the tail: the mix is 0 from y = 0.5 up, where Mix clamps it,
        // and about 0.58 at its lower end, y = 0.26.
        canvas.Fill(Sdf.Ellipse(new Vector2(0f, 0.42f), new Vector2(0.075f, 0.16f)), (p, _) =>
            Mix(Rgb(150, 230, 255), Rgb(30, 90, 170), (0.5f - p.Y) * 2.4f));
        canvas.Glow(p => WithAlpha(Rgb(90, 220, 255), 0.95f * (
            Shade.Falloff(p, new Vector2(0.3f, -0.8f), 0.13f) + Shade.Falloff(p, new Vector2(-0.3f, -0.8f), 0.13f))));
        return canvas.ToSprite();
    }

    private static Sprite DrawEnemyK()
    {
        var canvas = new PixelCanvas(ShipPixels, ShipPixels);
        // The wing tips at y = 0.78 lie ahead of the root at 0.5, which gives the forward sweep.
        var wings = Sdf.Mirrored(
            new Vector2(0f, 0.5f), new Vector2(0.16f, 0.3f), new Vector2(0.86f, 0.78f), new Vector2(0.78f, 0.42f),
            new Vector2(0.34f, -0.22f), new Vector2(0.24f, -0.76f), new Vector2(0f, -0.58f));
        var pod = Sdf.Ellipse(new Vector2(0f, 0.16f), new Vector2(0.19f, 0.5f));
        // The pod joins the body so that one rim surrounds both, and is then filled again, darker,
        // to stand out from the wings.
        var body = Sdf.Union(wings, pod);
        canvas.Fill(p => body(p) - 0.035f, Rgb(40, 0, 0, 0.85f), 2f);
        canvas.Fill(body, Shade.Bevel(body, Rgb(172, 36, 44)));
        canvas.Fill(Sdf.BothSides(Sdf.Segment(new Vector2(0.2f, 0.2f), new Vector2(0.7f, 0.62f), 0.025f)), Rgb(90, 10, 20));
        canvas.Fill(pod, Shade.Bevel(pod, Rgb(120, 28, 36), 0.06f));
        canvas.Glow(p => WithAlpha(Rgb(255, 190, 60), 1.1f * Shade.Falloff(p, new Vector2(0f, 0.46f), 0.16f)));
        canvas.Glow(p => WithAlpha(Rgb(255, 110, 40), 0.8f * Shade.Falloff(p, new Vector2(0f, -0.7f), 0.15f)));
        return canvas.ToSprite();
    }

    private static Sprite DrawEnemyC()
    {
        var canvas = new PixelCanvas(ShipPixels, ShipPixels);
        // The notch at (0.74, 0.22) between the shoulder and the tip at (0.92, 0.62) forms the
        // horns; the last glow sits just inside those tips.
        var crescent = Sdf.Mirrored(
            new Vector2(0f, 0.62f), new Vector2(0.3f, 0.52f), new Vector2(0.74f, 0.22f), new Vector2(0.92f, 0.62f),
            new Vector2(0.9f, -0.1f), new Vector2(0.5f, -0.5f), new Vector2(0.22f, -0.5f), new Vector2(0.14f, -0.86f),
            new Vector2(0f, -0.7f));
        // A plain Polygon is not mirrored, so both sides are written out. Its lower part overlaps
        // the crescent, leaving no gap in the union.
        var crest = Sdf.Polygon(new Vector2(0f, 0.92f), new Vector2(0.1f, 0.4f), new Vector2(0f, 0.22f), new Vector2(-0.1f, 0.4f));
        var body = Sdf.Union(crescent, crest);
        canvas.Fill(p => body(p) - 0.035f, Rgb(50, 25, 0, 0.85f), 2f);
        canvas.Fill(body, Shade.Bevel(body, Rgb(222, 150, 48)));
        canvas.Fill(Sdf.BothSides(Sdf.Segment(new Vector2(0.28f, 0.3f), new Vector2(0.72f, -0.02f), 0.028f)), Rgb(130, 70, 10));
        // The circle is passed twice because Bevel samples the shape around each point to find
        // which way the edge faces.
        canvas.Fill(Sdf.Circle(new Vector2(0f, 0.06f), 0.2f), Shade.Bevel(Sdf.Circle(new Vector2(0f, 0.06f), 0.2f), Rgb(150, 80, 20), 0.06f));
        canvas.Glow(p => WithAlpha(Rgb(255, 240, 150), 1.2f * Shade.Falloff(p, new Vector2(0f, 0.06f), 0.15f)));
        canvas.Glow(p => WithAlpha(Rgb(255, 150, 40), 0.9f * (
            Shade.Falloff(p, new Vector2(0.86f, 0.58f), 0.1f) + Shade.Falloff(p, new Vector2(-0.86f, 0.58f), 0.1f))));
        return canvas.ToSprite();
    }

    private static Sprite DrawEnemyS()
    {
        var canvas = new PixelCanvas(ShipPixels, ShipPixels);
        var prong = Sdf.Polygon(new Vector2(0f, 0.95f), new Vector2(0.13f, 0.2f), new Vector2(0f, 0f), new Vector2(-0.13f, 0.2f));
        // The prong is drawn pointing up, hence the phase of pi / 2; the copies point to 90, 210
        // and 330 degrees.
        var prongs = Sdf.Around(p => prong(p), 3, MathF.PI / 2f);
        var hub = Sdf.Circle(Vector2.Zero, 0.38f);
        // Drawn pointing down with the matching phase, the plates land at 270, 30 and 150 degrees,
        // midway between the prongs. They start 0.34 from the centre, inside the hub's 0.38, and
        // so stay attached.
        var plates = Sdf.Around(Sdf.Box(new Vector2(0f, -0.46f), new Vector2(0.24f, 0.12f), 0.05f), 3, -MathF.PI / 2f);
        var body = Sdf.Union(prongs, hub, plates);
        canvas.Fill(p => body(p) - 0.035f, Rgb(20, 0, 40, 0.85f), 2f);
        canvas.Fill(body, Shade.Bevel(body, Rgb(124, 64, 186)));
        canvas.Fill(Sdf.Ring(Vector2.Zero, 0.27f, 0.03f), Rgb(70, 30, 110));
        canvas.Fill(Sdf.Circle(Vector2.Zero, 0.17f), Rgb(60, 10, 70));
        canvas.Glow(p => WithAlpha(Rgb(255, 120, 255), 1.3f * Shade.Falloff(p, Vector2.Zero, 0.22f)));
        return canvas.ToSprite();
    }

    private static Sprite DrawThing()
    {
        var canvas = new PixelCanvas(ShipPixels, ShipPixels);
        var arms = Sdf.Around(Sdf.Polygon(new Vector2(0f, 0.92f), new Vector2(0.16f, 0.3f), new Vector2(-0.16f, 0.3f)), 7, MathF.PI / 2f);
        // The disc hides the arms' bases, whose corners lie 0.34 from the centre.
        var shell = Sdf.Union(arms, Sdf.Circle(Vector2.Zero, 0.42f));
        // The halo comes before the shell so that it shows around the body and not over it.
        canvas.Glow(p => WithAlpha(Rgb(120, 255, 170), 0.5f * Shade.Falloff(p, Vector2.Zero, 1f)));
        canvas.Fill(shell, (p, inside) =>
        {
            float angle = MathF.Atan2(p.Y, p.X);
            // The whole-number factor on the angle makes the colours meet where Atan2 jumps from
            // pi to -pi, and the length term twists the three bands into a spiral.
            var tint = Mix(Rgb(60, 230, 170), Rgb(200, 80, 255), 0.5f + 0.5f * MathF.Sin(angle * 3f + p.Length() * 6f));
            // Brightness falls with distance from the centre, from 1.3 in the middle to below 0.75
            // at the arm tips, with the outline darkened as well.
            return Paint.Scale(tint, 0.7f + 0.6f * Paint.SmoothStep(0f, 0.1f, inside) * (1f - p.Length()));
        });
        canvas.Glow(p => WithAlpha(Rgb(255, 255, 255), 1.2f * Shade.Falloff(p, Vector2.Zero, 0.28f)));
        return canvas.ToSprite();
    }

    private static Sprite DrawStarbase()
    {
        var canvas = new PixelCanvas(ShipPixels, ShipPixels);
        var ring = Sdf.Ring(Vector2.Zero, 0.68f, 0.085f);
        // Each spoke runs from 0.25 to 0.65, overlapping the hub's edge at 0.28 and the ring's
        // inner edge at 0.595. The box already lies on the x axis, so no phase is needed.
        var spokes = Sdf.Around(Sdf.Box(new Vector2(0.45f, 0f), new Vector2(0.2f, 0.045f)), 4);
        var pods = Sdf.Around(Sdf.Box(new Vector2(0.68f, 0f), new Vector2(0.13f, 0.13f), 0.04f), 4);
        var hub = Sdf.Circle(Vector2.Zero, 0.28f);
        var frame = Sdf.Union(ring, spokes, pods, hub);
        canvas.Fill(p => frame(p) - 0.035f, Rgb(0, 10, 30, 0.85f), 2f);
        canvas.Fill(frame, Shade.Bevel(frame, Rgb(176, 186, 200), 0.06f));
        canvas.Fill(Sdf.Circle(Vector2.Zero, 0.17f), Shade.Bevel(Sdf.Circle(Vector2.Zero, 0.17f), Rgb(60, 120, 200), 0.05f));
        canvas.Glow(p => WithAlpha(Rgb(150, 220, 255), 0.9f * Shade.Falloff(p, Vector2.Zero, 0.14f)));
        canvas.Glow(p =>
        {
            float lights = 0f;
            for (int i = 0; i < 4; i++)
            {
                // Quarter turns at radius 0.68 put one lamp at the centre of each pod; keep the
                // count and radius equal to those of the pods.
                float a = i * MathF.PI / 2f;
                lights += Shade.Falloff(p, new Vector2(0.68f * MathF.Cos(a), 0.68f * MathF.Sin(a)), 0.07f);
            }
            return WithAlpha(Rgb(255, 240, 170), lights);
        });
        return canvas.ToSprite();
    }

    /// <summary>
    /// Uses no shapes: the flame is a formula for alpha alone, over constant white.
    /// </summary>
    private static Sprite DrawEngineGlow()
    {
        var canvas = new PixelCanvas(32, 64);
        canvas.Glow(p =>
        {
            float across = MathF.Abs(p.X) / 0.55f;
            // Runs from 0 at y = -2 to 1 at y = 2, so the flame is strongest at its upper end and
            // dies away downward.
            float along = Math.Clamp((p.Y + 2f) / 4f, 0f, 1f);
            // The parabola across reaches 0 at |x| = 0.55, and Max stops it going negative beyond.
            // At y = 0 the middle has 0.5 * 0.5 = 0.25, and halfway to the side, at x = 0.275, it
            // is 0.75 * 0.25 = 0.19.
            float flame = MathF.Max(0f, 1f - across * across) * along * along;
            return WithAlpha(Rgb(255, 255, 255), flame);
        });
        return canvas.ToSprite();
    }
}
