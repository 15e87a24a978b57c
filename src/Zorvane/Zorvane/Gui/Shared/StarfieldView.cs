using System.Numerics;
using Platform;
using Platform.UI;

namespace Zorvane.Gui;

/// <summary>
/// Fixed faint stars over the widget's rectangle. The positions come from a hash of their index, not from
/// the game's random generator, so drawing the sky never changes a game.
/// </summary>
public sealed class StarfieldView : Widget
{
    private const int StarCount = 140;

    public StarfieldView(string name = "")
        : base(name)
    {
    }

    protected override void OnDraw(IRenderer renderer, float alpha)
    {
        for (int i = 0; i < StarCount; i++)
        {
            uint h = Hash((uint)i);
            float x = Rect.X + (h & 0xFFFF) / 65535f * Rect.Width;
            float y = Rect.Y + (h >> 16) / 65535f * Rect.Height;
            uint h2 = Hash(h);
            float size = (1f + (h2 % 3)) * Scale.Y;
            byte light = (byte)(110 + h2 % 120);
            renderer.FillRect(new Rect(x, y, size, size), new Color(light, light, (byte)Math.Min(255, light + 30)).WithAlpha(alpha));
        }
    }

    internal static uint Hash(uint x)
    {
        x ^= x >> 16;
        x *= 0x7FEB352Du;
        x ^= x >> 15;
        x *= 0x846CA68Bu;
        x ^= x >> 16;
        return x;
    }
}

/// <summary>A picture drawn from shapes into whatever rectangle it is given, so it scales with the window.</summary>
public abstract class VectorPicture
{
    public abstract void Draw(IRenderer renderer, Rect rect, float alpha);

    protected static Vector2 At(Rect rect, float fx, float fy) => new(rect.X + fx * rect.Width, rect.Y + fy * rect.Height);

    protected static float Size(Rect rect, float f) => f * MathF.Min(rect.Width, rect.Height);

    /// <summary>The officer's generated portrait in the largest square that the rectangle holds, centred.</summary>
    protected static void DrawPortrait(IRenderer renderer, Rect rect, int officerType, float alpha)
    {
        if (PlayScreenScene.OfficerPortrait(renderer, officerType) is not { } portrait)
        {
            return;
        }
        var square = Square(rect);
        renderer.DrawTexture(portrait, new Rect(0, 0, portrait.Width, portrait.Height), square, new Vector2(square.Width / 2f, square.Height / 2f), 0f,
            Color.White.WithAlpha(alpha));
    }

    /// <summary>The largest square that the rectangle holds, centred in it.</summary>
    protected static Rect Square(Rect rect)
    {
        float side = MathF.Min(rect.Width, rect.Height);
        return new Rect(rect.X + (rect.Width - side) / 2f, rect.Y + (rect.Height - side) / 2f, side, side);
    }
}

/// <summary>Shows a <see cref="VectorPicture"/>; the picture can be swapped at any time.</summary>
public sealed class PictureView : Widget
{
    public PictureView(VectorPicture? picture = null, string name = "")
        : base(name)
    {
        Picture = picture;
    }

    public VectorPicture? Picture { get; set; }

    /// <summary>A disabled picture is not drawn; the widget stays in the tree.</summary>
    public bool Enabled { get; set; } = true;

    protected override void OnDraw(IRenderer renderer, float alpha)
    {
        if (Enabled && Picture is { } picture)
        {
            picture.Draw(renderer, Rect, alpha);
        }
    }
}
