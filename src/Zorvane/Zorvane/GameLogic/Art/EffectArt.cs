/*
 * Draws the effect pictures from formulas and hands each out as one shared sprite. The first read
 * of a property runs its Draw method through a Lazy, and later reads get the same sprite.
 * ArtDrawing finds these properties by reflection and reads them in parallel, so a Draw method
 * must not depend on another having run. Each one lays its layers on a PixelCanvas in code order
 * and ends with ToSprite. The formulas take the canvas centre as origin, with x from -1 to 1
 * across the width and y upward.
 */
using System.Numerics;
using Platform;
using static Zorvane.GameLogic.Art.Paint;

namespace Zorvane.GameLogic.Art;

/// <summary>The generated stars, black holes, boundary, shots, explosions and overlays. White parts take the sprite's tint.</summary>
public static class EffectArt
{
    /// <summary>
    /// Lazy's default mode lets one thread draw while others asking for the same sprite wait. It
    /// also keeps an exception from the drawing and throws it again on each later read.
    /// </summary>
    private static readonly Lazy<Sprite> StarSprite = new(DrawStar);
    private static readonly Lazy<Sprite> BlackholeSprite = new(DrawBlackhole);
    private static readonly Lazy<Sprite> BoundarySprite = new(DrawBoundary);
    private static readonly Lazy<Sprite> FireballSprite = new(DrawFireball);
    /// <summary>
    /// Both rings come from one method: 0 leaves the ring whole, and 16 cuts it into as many
    /// dashes.
    /// </summary>
    private static readonly Lazy<Sprite> SoftRingSprite = new(() => DrawSoftRing(dashes: 0));
    private static readonly Lazy<Sprite> DashedRingSprite = new(() => DrawSoftRing(dashes: 16));
    private static readonly Lazy<Sprite> PhaserBeamSprite = new(DrawPhaserBeam);
    private static readonly Lazy<Sprite> TorpedoSprite = new(DrawTorpedo);
    private static readonly Lazy<Sprite> DeathraySprite = new(DrawDeathray);
    private static readonly Lazy<Sprite> WarningSprite = new(DrawWarning);
    private static readonly Lazy<Sprite> TractorBeamSprite = new(DrawTractorBeam);
    private static readonly Lazy<Sprite> OrbitMarkerSprite = new(DrawOrbitMarker);
    private static readonly Lazy<Sprite> SparksSprite = new(DrawSparks);
    private static readonly Lazy<Sprite> VortexSprite = new(DrawVortex);

    /// <summary>A white star with a soft glow and four short spikes; tinted per star.</summary>
    public static Sprite Star => StarSprite.Value;

    public static Sprite Blackhole => BlackholeSprite.Value;

    /// <summary>A hatched tile of the region's edge.</summary>
    public static Sprite Boundary => BoundarySprite.Value;

    public static Sprite Fireball => FireballSprite.Value;

    /// <summary>A soft white ring (shields, shock waves).</summary>
    public static Sprite SoftRing => SoftRingSprite.Value;

    /// <summary>A dashed white ring (shields down).</summary>
    public static Sprite DashedRing => DashedRingSprite.Value;

    /// <summary>A beam along the sprite's height, bright core and soft edges; drawn from its bottom.</summary>
    public static Sprite PhaserBeam => PhaserBeamSprite.Value;

    public static Sprite Torpedo => TorpedoSprite.Value;

    public static Sprite DeathrayBolt => DeathraySprite.Value;

    /// <summary>A small warning badge: a struck-through circle.</summary>
    public static Sprite Warning => WarningSprite.Value;

    /// <summary>A widening white cone along the sprite's height, drawn from its bottom.</summary>
    public static Sprite TractorBeam => TractorBeamSprite.Value;

    /// <summary>A thin ring with a marker at the top that points toward the orbited planet.</summary>
    public static Sprite OrbitMarker => OrbitMarkerSprite.Value;

    /// <summary>Scattered grey sparks over a broken ring (a ship without firepower).</summary>
    public static Sprite Sparks => SparksSprite.Value;

    /// <summary>A dark swirl of the black-hole end.</summary>
    public static Sprite Vortex => VortexSprite.Value;

    private static Sprite DrawStar()
    {
        var canvas = new PixelCanvas(64, 64);
        canvas.Glow(p =>
        {
            float r = p.Length();
            float glow = MathF.Exp(-r * 5.5f) * 0.9f;
            // Each spike is a product: a steep fall across its axis keeps it thin, and a linear
            // fade along the axis ends it at 0.85, short of the canvas edge.
            float spikes = MathF.Exp(-MathF.Abs(p.X) * 40f) * MathF.Max(0f, 1f - MathF.Abs(p.Y) / 0.85f)
                + MathF.Exp(-MathF.Abs(p.Y) * 40f) * MathF.Max(0f, 1f - MathF.Abs(p.X) / 0.85f);
            return WithAlpha(Rgb(255, 255, 255), glow + spikes * 0.55f);
        });
        canvas.Fill(Sdf.Circle(Vector2.Zero, 0.16f), Rgb(255, 255, 255));
        return canvas.ToSprite();
    }

    private static Sprite DrawBlackhole()
    {
        var canvas = new PixelCanvas(96, 96);
        canvas.Glow(p =>
        {
            float r = p.Length();
            // Skips what would not show: the black disc drawn last covers everything within 0.31,
            // and band is already 0 from r = 0.92 outward.
            if (r < 0.3f || r > 0.95f)
            {
                return Vector4.Zero;
            }
            float angle = MathF.Atan2(p.Y, p.X);
            // The factor 3 gives three arms, and r * 14 winds them into a spiral. The angle's
            // factor must stay whole, or a seam shows where Atan2 jumps from π to -π.
            float swirl = 0.5f + 0.5f * MathF.Sin(angle * 3f + r * 14f);
            float band = MathF.Max(0f, 1f - MathF.Abs(r - 0.5f) / 0.42f);
            var color = Mix(Rgb(255, 170, 60), Rgb(150, 60, 220), (r - 0.35f) * 1.8f);
            return WithAlpha(color, band * band * (0.45f + 0.55f * swirl));
        });
        canvas.Fill(Sdf.Ring(Vector2.Zero, 0.33f, 0.025f), Rgb(255, 230, 180));
        // Comes after the glow and the bright ring so that it blackens the centre; its radius
        // overlaps the glow's inner limit of 0.3, leaving no gap.
        canvas.Fill(Sdf.Circle(Vector2.Zero, 0.31f), Rgb(0, 0, 0));
        return canvas.ToSprite();
    }

    private static Sprite DrawBoundary()
    {
        var canvas = new PixelCanvas(32, 32);
        canvas.Paint(_ => Rgb(70, 8, 20, 0.6f));
        canvas.Paint(p =>
        {
            // The stripes repeat each time x + y grows by 1. Crossing the tile adds 2, two whole
            // periods, so neighbouring tiles join without a break; another factor must keep that
            // number whole.
            float stripe = 0.5f + 0.5f * MathF.Sin((p.X + p.Y) * MathF.PI * 2f);
            return WithAlpha(Rgb(170, 30, 45), Paint.SmoothStep(0.55f, 0.75f, stripe) * 0.8f);
        });
        return canvas.ToSprite();
    }

    private static Sprite DrawFireball()
    {
        var canvas = new PixelCanvas(64, 64);
        canvas.Glow(p =>
        {
            float turbulence = Fractal(p * 3f + new Vector2(5f, 9f), 3);
            // Noise stretches the distance from the centre, which makes the edge ragged: a
            // turbulence of 0.5 leaves r as it is, and 1 makes it 1.2 times as large.
            float r = p.Length() * (0.8f + 0.4f * turbulence);
            if (r >= 1f)
            {
                return Vector4.Zero;
            }
            // Two colour ramps meet at r = 0.3: near white to yellow inside, orange to dark red
            // outside, the red being reached at 0.9.
            var color = r < 0.3f ? Mix(Rgb(255, 255, 230), Rgb(255, 220, 90), r / 0.3f)
                : Mix(Rgb(255, 200, 80), Rgb(200, 40, 20), (r - 0.3f) / 0.6f);
            // The factor 1.6 keeps the opacity at 1 or more up to r = 0.375; it then falls to 0 at
            // r = 1, so the cut-off above leaves no visible step.
            return WithAlpha(color, (1f - r) * 1.6f);
        });
        return canvas.ToSprite();
    }

    private static Sprite DrawSoftRing(int dashes)
    {
        var canvas = new PixelCanvas(96, 96);
        canvas.Glow(p =>
        {
            float r = p.Length();
            // A bell curve around radius 0.88: full strength there, about 0.37 at 0.05 to either
            // side, and almost nothing at the canvas edge.
            float ring = MathF.Exp(-MathF.Pow((r - 0.88f) / 0.05f, 2f));
            if (dashes > 0)
            {
                float angle = MathF.Atan2(p.Y, p.X);
                // The sine is positive once per dash in a turn, so dashes and gaps are equally
                // long; the step from -0.2 to 0.2 softens their ends.
                ring *= Paint.SmoothStep(-0.2f, 0.2f, MathF.Sin(angle * dashes));
            }
            return WithAlpha(Rgb(255, 255, 255), ring);
        });
        return canvas.ToSprite();
    }

    private static Sprite DrawPhaserBeam()
    {
        var canvas = new PixelCanvas(16, 64);
        canvas.Glow(p =>
        {
            // Only x enters the formula, so all rows are alike and the beam can be stretched along
            // its height without distortion.
            float x = MathF.Abs(p.X);
            // A white-hot core of about a third of the width inside an orange glow that fills the rest.
            float core = MathF.Exp(-x * x * 18f);
            float glow = MathF.Exp(-x * x * 2.5f) * 0.85f;
            var color = Mix(Rgb(255, 120, 70), Rgb(255, 250, 230), core);
            return WithAlpha(color, core + glow);
        });
        return canvas.ToSprite();
    }

    private static Sprite DrawTorpedo()
    {
        var canvas = new PixelCanvas(64, 64);
        canvas.Glow(p =>
        {
            float r = p.Length();
            float glow = MathF.Exp(-r * 4.5f);
            // Two thin crossed streaks, faded by distance so that they end at r = 1.
            float flare = (MathF.Exp(-MathF.Abs(p.X) * 25f) + MathF.Exp(-MathF.Abs(p.Y) * 25f)) * MathF.Max(0f, 1f - r);
            var color = Mix(Rgb(255, 250, 220), Rgb(255, 60, 30), r * 2.2f);
            return WithAlpha(color, glow + flare * 0.7f);
        });
        return canvas.ToSprite();
    }

    private static Sprite DrawDeathray()
    {
        var canvas = new PixelCanvas(64, 64);
        canvas.Glow(p =>
        {
            float r = p.Length();
            float glow = MathF.Exp(-r * 3.5f);
            // The ring at radius 0.6 stands out because the glow has dropped to about 0.12 there;
            // the colour is nearly full violet by then, at r * 1.6 = 0.96.
            float ring = MathF.Exp(-MathF.Pow((r - 0.6f) / 0.06f, 2f)) * 0.8f;
            var color = Mix(Rgb(255, 240, 255), Rgb(170, 60, 255), r * 1.6f);
            return WithAlpha(color, glow + ring);
        });
        return canvas.ToSprite();
    }

    private static Sprite DrawWarning()
    {
        var canvas = new PixelCanvas(32, 32);
        canvas.Fill(Sdf.Circle(Vector2.Zero, 0.9f), Rgb(40, 0, 0, 0.7f));
        canvas.Fill(Sdf.Ring(Vector2.Zero, 0.72f, 0.14f), Rgb(255, 255, 255));
        // The stroke runs from upper left to lower right, and its ends lie about 0.71 from the
        // centre, so they meet the ring at 0.72.
        canvas.Fill(Sdf.Segment(new Vector2(-0.5f, 0.5f), new Vector2(0.5f, -0.5f), 0.13f), Rgb(255, 255, 255));
        return canvas.ToSprite();
    }

    private static Sprite DrawTractorBeam()
    {
        var canvas = new PixelCanvas(32, 128);
        canvas.Glow(p =>
        {
            // The canvas is four times as high as wide, so y runs from -4 to 4 and along goes from
            // 0 at the bottom to 1 at the top. A change of the canvas proportions needs new
            // numbers here.
            float along = Math.Clamp((p.Y + 4f) / 8f, 0f, 1f);
            // Grows from 0.25 to 0.95, so the cone stays inside the canvas even at its widest.
            float halfWidth = 0.25f + 0.7f * along;
            float across = MathF.Abs(p.X) / halfWidth;
            if (across >= 1f)
            {
                return Vector4.Zero;
            }
            float waves = 0.75f + 0.25f * MathF.Sin(p.Y * 9f);
            // The opacity falls to 0 at the cone's sides and to a fifth at its top, with waves
            // varying it between half and full along the way.
            return WithAlpha(Rgb(255, 255, 255), (1f - across * across) * (1f - along * 0.8f) * waves * 0.8f);
        });
        return canvas.ToSprite();
    }

    private static Sprite DrawOrbitMarker()
    {
        var canvas = new PixelCanvas(96, 96);
        canvas.Glow(p =>
        {
            float r = p.Length();
            float angle = MathF.Atan2(p.Y, p.X);
            // Cuts the ring into 24 dashes with soft ends.
            float dash = Paint.SmoothStep(-0.3f, 0.3f, MathF.Sin(angle * 24f));
            return WithAlpha(Rgb(255, 255, 255), MathF.Exp(-MathF.Pow((r - 0.8f) / 0.035f, 2f)) * dash);
        });
        // The triangle's base sits at the ring's radius of 0.8 and its tip at 0.99, just inside
        // the canvas.
        canvas.Fill(Sdf.Polygon(new Vector2(0f, 0.99f), new Vector2(0.12f, 0.8f), new Vector2(-0.12f, 0.8f)), Rgb(255, 255, 255));
        return canvas.ToSprite();
    }

    private static Sprite DrawSparks()
    {
        var canvas = new PixelCanvas(64, 64);
        canvas.Glow(p =>
        {
            float r = p.Length();
            float angle = MathF.Atan2(p.Y, p.X);
            // Five arcs remain of the ring. Both limits lie above 0, so each arc is shorter than
            // the gap beside it.
            float broken = Paint.SmoothStep(0.2f, 0.6f, MathF.Sin(angle * 5f + 1f));
            float ring = MathF.Exp(-MathF.Pow((r - 0.7f) / 0.06f, 2f)) * broken;
            float sparks = 0f;
            for (int i = 0; i < 9; i++)
            {
                // This runs again for each pixel, so a spark's place must depend on i alone; a
                // random source would scatter it. A hash of 0 gives -0.7 and 1 gives 0.7.
                var at = new Vector2(Hash(i, 1, 7) * 1.4f - 0.7f, Hash(i, 2, 7) * 1.4f - 0.7f);
                sparks += Shade.Falloff(p, at, 0.09f);
            }
            return WithAlpha(Rgb(200, 210, 230), ring * 0.8f + sparks);
        });
        return canvas.ToSprite();
    }

    private static Sprite DrawVortex()
    {
        var canvas = new PixelCanvas(96, 96);
        canvas.Paint(p =>
        {
            float r = p.Length();
            if (r >= 1f)
            {
                return Vector4.Zero;
            }
            float angle = MathF.Atan2(p.Y, p.X);
            // Four arms, wound the opposite way to the black hole's because r is subtracted.
            float arms = 0.5f + 0.5f * MathF.Sin(angle * 4f - r * 16f);
            // Multiplying by r keeps the middle dark whatever the arms give: at r = 0 the mix
            // stays at its first colour.
            var color = Mix(Rgb(10, 0, 20), Rgb(140, 70, 255), arms * r);
            return WithAlpha(color, (1f - r) * 1.5f);
        });
        return canvas.ToSprite();
    }
}
