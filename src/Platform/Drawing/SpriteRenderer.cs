using System.Numerics;

namespace Platform;

/// <summary>
/// Draws a sprite at its object's transform. <see cref="Size"/> is in world units before the object's scale;
/// <see cref="Pivot"/> is the point of the sprite (0..1 from its bottom left) that sits at the object's position.
/// Sprites are drawn by ascending <see cref="SortingOrder"/>, then farther z first, then in creation order.
/// </summary>
public sealed class SpriteRenderer : Component
{
    private static long nextSequence;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The colour's alpha as a 0..1 fraction; setting it keeps the channels.</summary>
    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = Color with { A = (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f) };
    }

    internal long Sequence { get; } = Interlocked.Increment(ref nextSequence);
    internal float SortDepth { get; set; }
}
