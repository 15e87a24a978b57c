using System.Numerics;

namespace Platform;

public enum SpriteShape
{
    Rectangle,
    Ellipse,
    /// <summary>A convex polygon of points in the unit square (-0.5..0.5 on both axes, y up).</summary>
    Polygon,
    /// <summary>Generated pixels, drawn as a texture.</summary>
    Texture,
}

/// <summary>
/// What a sprite renderer draws: a flat shape or a texture made from generated pixels (the game has no art
/// files). A shape fills the renderer's size; <see cref="OutlineWidth"/> above 0 draws only its outline, as
/// a fraction of the size. The texture is made on the renderer the first time it is drawn.
/// </summary>
public sealed class Sprite
{
    public const int MaxPolygonPoints = 64;

    private readonly Color[]? pixels;
    private ITexture? texture;
    private IRenderer? textureRenderer;

    private Sprite(SpriteShape shape, Vector2[]? points, float outlineWidth, Color[]? pixels, int pixelWidth, int pixelHeight, ITexture? texture)
    {
        Shape = shape;
        Points = points;
        OutlineWidth = outlineWidth;
        this.pixels = pixels;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        this.texture = texture;
    }

    public static Sprite Rectangle { get; } = new(SpriteShape.Rectangle, null, 0f, null, 0, 0, null);
    public static Sprite Circle { get; } = new(SpriteShape.Ellipse, null, 0f, null, 0, 0, null);
    /// <summary>A triangle pointing up the local y axis.</summary>
    public static Sprite Triangle { get; } = Polygon(new Vector2(0f, 0.5f), new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f));
    public static Sprite Diamond { get; } = Polygon(new Vector2(0f, 0.5f), new Vector2(-0.5f, 0f), new Vector2(0f, -0.5f), new Vector2(0.5f, 0f));

    public SpriteShape Shape { get; }
    public IReadOnlyList<Vector2>? Points { get; }
    public float OutlineWidth { get; }
    public int PixelWidth { get; }
    public int PixelHeight { get; }

    public static Sprite Polygon(params Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length is < 3 or > MaxPolygonPoints)
        {
            throw new ArgumentException($"A polygon needs 3 to {MaxPolygonPoints} points, not {points.Length}.", nameof(points));
        }
        return new Sprite(SpriteShape.Polygon, (Vector2[])points.Clone(), 0f, null, 0, 0, null);
    }

    public static Sprite RectangleOutline(float width) => Outline(SpriteShape.Rectangle, width);

    public static Sprite Ring(float width) => Outline(SpriteShape.Ellipse, width);

    /// <summary>A texture sprite from pixels given row by row from the top.</summary>
    public static Sprite FromPixels(int width, int height, Color[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (width <= 0 || height <= 0 || pixels.Length != width * height)
        {
            throw new ArgumentException($"A {width} by {height} sprite needs {width * height} pixels, not {pixels.Length}.", nameof(pixels));
        }
        return new Sprite(SpriteShape.Texture, null, 0f, (Color[])pixels.Clone(), width, height, null);
    }

    /// <summary>A texture sprite whose pixel at column x, row y (from the top) the function gives.</summary>
    public static Sprite Generate(int width, int height, Func<int, int, Color> pixel)
    {
        ArgumentNullException.ThrowIfNull(pixel);
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException($"A sprite cannot be {width} by {height} pixels.");
        }
        var generated = new Color[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                generated[y * width + x] = pixel(x, y);
            }
        }
        return new Sprite(SpriteShape.Texture, null, 0f, generated, width, height, null);
    }

    /// <summary>A sprite over a texture that already exists, such as a camera's render target.</summary>
    public static Sprite FromTexture(ITexture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(SpriteShape.Texture, null, 0f, null, texture.Width, texture.Height, texture);
    }

    internal ITexture TextureFor(IRenderer renderer)
    {
        if (pixels is null)
        {
            return texture!;
        }
        if (texture is null || textureRenderer != renderer)
        {
            texture = renderer.CreateTexture(PixelWidth, PixelHeight, pixels);
            textureRenderer = renderer;
        }
        return texture;
    }

    private static Sprite Outline(SpriteShape shape, float width)
    {
        if (!(width > 0f && width <= 0.5f))
        {
            throw new ArgumentOutOfRangeException(nameof(width), width, "An outline is wider than 0 and at most half the size.");
        }
        return new Sprite(shape, null, width, null, 0, 0, null);
    }
}
