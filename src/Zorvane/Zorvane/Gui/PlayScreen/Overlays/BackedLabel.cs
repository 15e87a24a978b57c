using Platform;
using Platform.UI;

namespace Zorvane.Gui;

/// <summary>A text on a dark rounded backing a little larger than its lines, so that it reads over whatever the world shows behind it.</summary>
public sealed class BackedLabel(string text, float fontSize, string name) : Label(text, fontSize, name)
{
    public Color Backing { get; set; } = new(3, 5, 14, 200);

    /// <summary>Reference units of backing beside the text; half as much above and below it.</summary>
    public float Padding { get; set; } = 12f;

    /// <summary>The backing's rectangle on the screen.</summary>
    public Rect BackingRect
    {
        get
        {
            var text = TextBounds;
            float pad = Padding * Scale.Y;
            return new Rect(text.X - pad, text.Y - pad / 2f, text.Width + 2 * pad, text.Height + pad);
        }
    }

    protected override void OnDraw(IRenderer renderer, float alpha)
    {
        if (Text.Length > 0)
        {
            renderer.FillRoundedRect(BackingRect, 6f * Scale.Y, Backing.WithAlpha(alpha));
        }
        base.OnDraw(renderer, alpha);
    }
}
