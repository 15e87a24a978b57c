using System.Numerics;

namespace Zorvane.GameLogic.Art;

/// <summary>Lighting for the generated sprites: light falls from the top left of the screen.</summary>
public static class Shade
{
    private static readonly Vector2 LightFrom = Vector2.Normalize(new Vector2(-0.6f, 0.8f));
    private static readonly Vector3 SphereLight = Vector3.Normalize(new Vector3(-0.55f, 0.6f, 0.6f));

    /// <summary>
    /// A raised plate: flat colour in the middle, edges that face the light brighter and the others darker,
    /// over a bevel of the given width, and a gentle fall-off toward the bottom right.
    /// </summary>
    public static Func<Vector2, float, Vector4> Bevel(Func<Vector2, float> shape, Vector4 color, float width = 0.08f)
    {
        const float h = 0.004f;
        return (p, inside) =>
        {
            float gx = shape(p + new Vector2(h, 0f)) - shape(p - new Vector2(h, 0f));
            float gy = shape(p + new Vector2(0f, h)) - shape(p - new Vector2(0f, h));
            var outward = new Vector2(gx, gy);
            float facing = outward.LengthSquared() > 0f ? Vector2.Dot(Vector2.Normalize(outward), LightFrom) : 0f;
            float rim = 1f - Paint.SmoothStep(0f, width, inside);
            float light = 0.92f + 0.12f * Vector2.Dot(p, LightFrom) + rim * 0.45f * facing;
            return Paint.Scale(color, Math.Clamp(light, 0.35f, 1.45f));
        };
    }

    /// <summary>The light on a sphere of the given radius at the point: 0 on the far side, 1 facing the light.</summary>
    public static float SphereLightAt(Vector2 p, float radius, out Vector3 normal)
    {
        var q = p / radius;
        float z2 = 1f - q.LengthSquared();
        normal = new Vector3(q, z2 > 0f ? MathF.Sqrt(z2) : 0f);
        return MathF.Max(0f, Vector3.Dot(normal, SphereLight));
    }

    /// <summary>A soft round glow: full at the centre, gone at the radius.</summary>
    public static float Falloff(Vector2 p, Vector2 centre, float radius)
    {
        float t = Vector2.Distance(p, centre) / radius;
        return t >= 1f ? 0f : (1f - t) * (1f - t);
    }
}
