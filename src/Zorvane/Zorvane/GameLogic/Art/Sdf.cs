using System.Numerics;

namespace Zorvane.GameLogic.Art;

/// <summary>Signed distance functions of flat shapes (negative inside) and the few operations the art needs.</summary>
public static class Sdf
{
    public static Func<Vector2, float> Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    public static Func<Vector2, float> Ring(Vector2 centre, float radius, float halfWidth) =>
        p => MathF.Abs(Vector2.Distance(p, centre) - radius) - halfWidth;

    public static Func<Vector2, float> Ellipse(Vector2 centre, Vector2 radii) => p =>
    {
        var q = (p - centre) / radii;
        float k = q.Length();
        return (k - 1f) * MathF.Min(radii.X, radii.Y);
    };

    public static Func<Vector2, float> Box(Vector2 centre, Vector2 halfSize, float corner = 0f) => p =>
    {
        var d = Vector2.Abs(p - centre) - halfSize + new Vector2(corner);
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f) - corner;
    };

    /// <summary>A stroke from a to b with rounded ends.</summary>
    public static Func<Vector2, float> Segment(Vector2 a, Vector2 b, float halfWidth) => p =>
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - halfWidth;
    };

    /// <summary>Any simple polygon (convex or not), points in order.</summary>
    public static Func<Vector2, float> Polygon(params Vector2[] v) => p =>
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= v[i].Y;
            bool c2 = p.Y < v[j].Y;
            bool c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                s = -s;
            }
        }
        return s * MathF.Sqrt(d);
    };

    /// <summary>A polygon and its mirror image across the y axis: give the right half, top to bottom.</summary>
    public static Func<Vector2, float> Mirrored(params Vector2[] rightHalf)
    {
        var points = new List<Vector2>(rightHalf);
        for (int i = rightHalf.Length - 1; i >= 0; i--)
        {
            // Points on the axis are shared by both halves; a repeated point would make an edge of no length.
            if (rightHalf[i].X != 0f)
            {
                points.Add(new Vector2(-rightHalf[i].X, rightHalf[i].Y));
            }
        }
        return Polygon([.. points]);
    }

    public static Func<Vector2, float> Union(params Func<Vector2, float>[] shapes) => p =>
    {
        float d = float.MaxValue;
        foreach (var shape in shapes)
        {
            d = MathF.Min(d, shape(p));
        }
        return d;
    };

    public static Func<Vector2, float> Intersect(params Func<Vector2, float>[] shapes) => p =>
    {
        float d = float.MinValue;
        foreach (var shape in shapes)
        {
            d = MathF.Max(d, shape(p));
        }
        return d;
    };

    /// <summary>Two shapes joined by a fillet of about the given radius.</summary>
    public static Func<Vector2, float> SmoothUnion(Func<Vector2, float> a, Func<Vector2, float> b, float radius) => p =>
    {
        float da = a(p);
        float db = b(p);
        float h = Math.Clamp(0.5f + 0.5f * (db - da) / radius, 0f, 1f);
        return db + (da - db) * h - radius * h * (1f - h);
    };

    /// <summary>Everything above the curve y = f(x).</summary>
    public static Func<Vector2, float> Above(Func<float, float> curve) => p => curve(p.X) - p.Y;

    /// <summary>Everything below the curve y = f(x).</summary>
    public static Func<Vector2, float> Below(Func<float, float> curve) => p => p.Y - curve(p.X);

    public static Func<Vector2, float> Subtract(Func<Vector2, float> shape, Func<Vector2, float> hole) =>
        p => MathF.Max(shape(p), -hole(p));

    /// <summary>Mirrors the shape across the y axis (both halves drawn).</summary>
    public static Func<Vector2, float> BothSides(Func<Vector2, float> shape) => p => shape(new Vector2(MathF.Abs(p.X), p.Y));

    /// <summary>Repeats the shape around the centre n times.</summary>
    public static Func<Vector2, float> Around(Func<Vector2, float> shape, int n, float phase = 0f) => p =>
    {
        float sector = MathF.Tau / n;
        float angle = MathF.Atan2(p.Y, p.X) - phase;
        float a = angle - sector * MathF.Round(angle / sector) + phase;
        float r = p.Length();
        return shape(new Vector2(r * MathF.Cos(a), r * MathF.Sin(a)));
    };
}

/// <summary>Colour helpers and a smooth value noise with its own hash, apart from the game's random draws.</summary>
public static class Paint
{
    public static Vector4 Rgb(int r, int g, int b, float a = 1f) => new(r / 255f, g / 255f, b / 255f, a);

    public static Vector4 Mix(Vector4 a, Vector4 b, float t) => Vector4.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    public static Vector4 Scale(Vector4 c, float light) => new(c.X * light, c.Y * light, c.Z * light, c.W);

    public static Vector4 WithAlpha(Vector4 c, float a) => c with { W = a };

    public static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Value noise in 0..1, smooth between whole-number lattice points.</summary>
    public static float Noise(Vector2 p, int seed)
    {
        int x0 = (int)MathF.Floor(p.X);
        int y0 = (int)MathF.Floor(p.Y);
        float fx = p.X - x0;
        float fy = p.Y - y0;
        float sx = fx * fx * (3f - 2f * fx);
        float sy = fy * fy * (3f - 2f * fy);
        float a = Hash(x0, y0, seed);
        float b = Hash(x0 + 1, y0, seed);
        float c = Hash(x0, y0 + 1, seed);
        float d = Hash(x0 + 1, y0 + 1, seed);
        return a + (b - a) * sx + (c - a) * sy + (a - b - c + d) * sx * sy;
    }

    /// <summary>Four octaves of <see cref="Noise"/>, in 0..1.</summary>
    public static float Fractal(Vector2 p, int seed)
    {
        float sum = 0f;
        float amplitude = 0.5f;
        for (int octave = 0; octave < 4; octave++)
        {
            sum += Noise(p, seed + octave * 101) * amplitude;
            p *= 2.03f;
            amplitude *= 0.5f;
        }
        return sum / 0.9375f;
    }

    /// <summary>A number in 0..1 fixed by the integers.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)x * 374761393u + (uint)y * 668265263u + (uint)seed * 2246822519u;
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777215f;
        }
    }
}
