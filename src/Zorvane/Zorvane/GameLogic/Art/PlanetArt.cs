/*
 * Paints each planet once as a flat sprite that looks like a lit ball. For every pixel of a disc,
 * the shared painter finds the normal a sphere would have there, asks a surface function for the
 * colour at that normal, then shades it. The surfaces differ in how they turn seeded noise into
 * colour, and they keep no state. Each public property reads a Lazy, so the painting happens on
 * first use and later reads return the same sprite.
 */
using System.Numerics;
using Platform;
using static Zorvane.GameLogic.Art.Paint;

namespace Zorvane.GameLogic.Art;

/// <summary>The generated planets: lit spheres with surfaces made of noise.</summary>
public static class PlanetArt
{
    private const int PlanetPixels = 96;
    private const float Radius = 0.8f;

    private static readonly Lazy<Sprite> RockySprite = new(() => Planet(RockySurface, atmosphere: null));
    private static readonly Lazy<Sprite> InhabitedSprite = new(() => Planet(EarthlikeSurface, Rgb(110, 180, 255)));
    private static readonly Lazy<Sprite> AlienWorldSprite = new(() => Planet(AlienSurface, Rgb(255, 70, 60)));
    private static readonly Lazy<Sprite> BeaconSprite = new(() => Planet(BandedSurface, Rgb(120, 240, 220)));
    private static readonly Lazy<Sprite> CrystalSprite = new(() => Planet(CrystalSurface, Rgb(200, 160, 255)));

    public static Sprite Rocky => RockySprite.Value;

    public static Sprite Inhabited => InhabitedSprite.Value;

    public static Sprite AlienWorld => AlienWorldSprite.Value;

    public static Sprite Beacon => BeaconSprite.Value;

    public static Sprite Crystal => CrystalSprite.Value;

    private static Sprite Planet(Func<Vector3, Vector4> surface, Vector4? atmosphere)
    {
        var canvas = new PixelCanvas(PlanetPixels, PlanetPixels);
        if (atmosphere is { } air)
        {
            canvas.Glow(p =>
            {
                float r = p.Length();
                // The halo fades to nothing at 0.8 + 0.17 = 0.97, just inside the canvas edge at
                // 1, so it is not cut off square. At r = 0.885 it is 0.5, which squared gives an
                // alpha of about 0.19.
                float halo = r < Radius ? 0f : MathF.Max(0f, 1f - (r - Radius) / 0.17f);
                return WithAlpha(air, 0.75f * halo * halo);
            });
        }
        canvas.Fill(Sdf.Circle(Vector2.Zero, Radius), (p, _) =>
        {
            float light = Shade.SphereLightAt(p, Radius, out var normal);
            var color = surface(normal);
            float shade = 0.08f + 0.92f * MathF.Pow(light, 0.8f);
            var lit = Paint.Scale(color, shade);
            if (atmosphere is { } rim)
            {
                // The normal turns away from the viewer toward the outline, so the air's tint
                // gathers there; 0.3 keeps some of it on the dark side.
                float edge = 1f - normal.Z;
                lit = Mix(lit, rim, 0.55f * edge * edge * (0.3f + light));
            }
            return lit with { W = 1f };
        });
        return canvas.ToSprite();
    }

    /// <summary>
    /// Flattens a normal to noise coordinates. The Z term bends the pattern with the curve of the
    /// ball.
    /// </summary>
    private static Vector2 Map(Vector3 n, float scale) => new(n.X * scale + 7.3f, n.Y * scale - 3.1f + n.Z * 0.7f);

    private static Vector4 RockySurface(Vector3 n)
    {
        float h = Fractal(Map(n, 3.2f), 11);
        var color = Mix(Rgb(92, 78, 66), Rgb(176, 150, 118), h * 1.3f - 0.15f);
        float craters = Fractal(Map(n, 7f), 29);
        return craters > 0.66f ? Paint.Scale(color, 0.75f) : color;
    }

    private static Vector4 EarthlikeSurface(Vector3 n)
    {
        float h = Fractal(Map(n, 2.6f), 5);
        var ocean = Mix(Rgb(18, 54, 130), Rgb(40, 100, 190), h);
        // Land starts at its low colour on the shore (h = 0.55) and reaches the high one at h =
        // 0.8.
        var land = Mix(Rgb(58, 128, 60), Rgb(160, 140, 90), (h - 0.55f) * 4f);
        var color = h > 0.55f ? land : ocean;
        float clouds = Fractal(Map(n, 4.5f) + new Vector2(3.7f, 1.1f), 17);
        return Mix(color, Rgb(240, 245, 255), Paint.SmoothStep(0.58f, 0.75f, clouds) * 0.85f);
    }

    private static Vector4 AlienSurface(Vector3 n)
    {
        float h = Fractal(Map(n, 3f), 41);
        var crust = Mix(Rgb(60, 12, 28), Rgb(120, 30, 50), h);
        // Cracks follow the line where the noise crosses 0.5 and fade out 0.035 to either side.
        float crack = 1f - Paint.SmoothStep(0.0f, 0.035f, MathF.Abs(h - 0.5f));
        return Mix(crust, Rgb(255, 150, 40), crack);
    }

    private static Vector4 BandedSurface(Vector3 n)
    {
        float wobble = Fractal(Map(n, 2.2f), 63);
        float band = 0.5f + 0.5f * MathF.Sin(n.Y * 11f + wobble * 4f);
        return Mix(Rgb(46, 110, 120), Rgb(150, 210, 200), band);
    }

    private static Vector4 CrystalSurface(Vector3 n)
    {
        float h = Fractal(Map(n, 3.4f), 77);
        var rock = Mix(Rgb(80, 66, 104), Rgb(140, 120, 160), h);
        float glint = Fractal(Map(n, 9f), 91);
        // The glint's strength starts from zero at the threshold, so crystals have no hard rim;
        // 0.8 gives 0.6.
        return glint > 0.7f ? Mix(rock, Rgb(150, 255, 255), (glint - 0.7f) * 6f) : rock;
    }
}
