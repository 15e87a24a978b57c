using System.Numerics;
using Platform;

namespace Zorvane.GameLogic.Art;

/// <summary>
/// A small software painter for the world's generated sprites. Coordinates run from -1 to 1 on both axes with
/// y up; shapes are signed distance functions (negative inside) and their edges are smoothed over about one
/// pixel, so the sprites stay clean when the camera zooms. Layers are laid over each other with alpha.
/// </summary>
public sealed class PixelCanvas
{
    private const int Tile = 8;

    private readonly Vector4[] pixels;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Vector4[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The size of one pixel in canvas units.</summary>
    public float PixelSize => 2f / Math.Min(Width, Height);

    /// <summary>Lays the shape over the canvas; the colour function gets the point and its distance inside the shape (0 at the edge, growing inward).</summary>
    public void Fill(Func<Vector2, float> shape, Func<Vector2, float, Vector4> color, float softness = 1f)
    {
        float edge = PixelSize * softness;
        // PERF: a tile whose centre lies far outside the shape is skipped whole. The shapes' distances change at
        // most about twice as fast as the point moves (warped outlines included), hence the wide margin.
        float reach = 3f * PixelSize * Tile * 0.7072f + edge;
        for (int ty = 0; ty < Height; ty += Tile)
        {
            for (int tx = 0; tx < Width; tx += Tile)
            {
                int right = Math.Min(tx + Tile, Width);
                int bottom = Math.Min(ty + Tile, Height);
                var centre = (PointAt(tx, ty) + PointAt(right - 1, bottom - 1)) / 2f;
                if (shape(centre) > reach)
                {
                    continue;
                }
                FillTile(shape, color, edge, tx, ty, right, bottom);
            }
        }
    }

    private void FillTile(Func<Vector2, float> shape, Func<Vector2, float, Vector4> color, float edge, int left, int top, int right, int bottom)
    {
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                var p = PointAt(x, y);
                float d = shape(p);
                float coverage = Math.Clamp(0.5f - d / edge, 0f, 1f);
                if (coverage <= 0f)
                {
                    continue;
                }
                var c = color(p, -d);
                Blend(x, y, c with { W = c.W * coverage });
            }
        }
    }

    public void Fill(Func<Vector2, float> shape, Vector4 color, float softness = 1f) => Fill(shape, (_, _) => color, softness);

    /// <summary>Lays a colour over every pixel, with the function's own alpha (glows, gradients).</summary>
    public void Paint(Func<Vector2, Vector4> color)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var c = color(PointAt(x, y));
                if (c.W > 0f)
                {
                    Blend(x, y, c);
                }
            }
        }
    }

    /// <summary>Adds light: the colour's channels times its alpha are added to what is there.</summary>
    public void Glow(Func<Vector2, Vector4> color)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var c = color(PointAt(x, y));
                if (c.W <= 0f)
                {
                    continue;
                }
                ref var dst = ref pixels[y * Width + x];
                var rgb = new Vector3(dst.X, dst.Y, dst.Z) * dst.W + new Vector3(c.X, c.Y, c.Z) * c.W;
                float a = Math.Min(1f, dst.W + c.W);
                rgb = a > 0f ? rgb / a : Vector3.Zero;
                dst = new Vector4(Vector3.Min(rgb, Vector3.One), a);
            }
        }
    }

    /// <summary>Keeps the picture only inside the shape: what lies outside becomes transparent.</summary>
    public void Mask(Func<Vector2, float> shape, float softness = 1f)
    {
        float edge = PixelSize * softness;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float coverage = Math.Clamp(0.5f - shape(PointAt(x, y)) / edge, 0f, 1f);
                pixels[y * Width + x].W *= coverage;
            }
        }
    }

    public Sprite ToSprite() => Sprite.FromPixels(Width, Height, ToPixels());

    /// <summary>The picture's pixels row by row from the top, as a texture takes them.</summary>
    public Color[] ToPixels()
    {
        var colors = new Color[pixels.Length];
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = Vector4.Clamp(pixels[i], Vector4.Zero, Vector4.One);
            colors[i] = Color.FromFloats(p.X, p.Y, p.Z, p.W);
        }
        return colors;
    }

    /// <summary>The canvas point at the centre of pixel (x, y), y counted from the top.</summary>
    public Vector2 PointAt(int x, int y)
    {
        float unit = PixelSize;
        return new Vector2((x + 0.5f - Width / 2f) * unit, (Height / 2f - y - 0.5f) * unit);
    }

    private void Blend(int x, int y, Vector4 src)
    {
        ref var dst = ref pixels[y * Width + x];
        float a = src.W + dst.W * (1f - src.W);
        if (a <= 0f)
        {
            return;
        }
        var rgb = (new Vector3(src.X, src.Y, src.Z) * src.W + new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1f - src.W)) / a;
        dst = new Vector4(rgb, a);
    }
}
