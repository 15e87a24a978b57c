using System.Numerics;

namespace Platform.UI;

public enum HorizontalAlignment
{
    Left,
    Centre,
    Right,
}

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}

/// <summary>A text drawn inside the widget's rectangle, wrapped to its width unless <see cref="Wrap"/> is off.</summary>
public class Label : Widget
{
    private readonly TextLines lines = new();
    private string text = "";
    private UiContext? lastContext;

    public Label(string text = "", float fontSize = 24f, string name = "")
        : base(name)
    {
        Text = text;
        FontSize = fontSize;
    }

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>Height of a line's glyphs in reference units.</summary>
    public float FontSize { get; set; }

    public Color Color { get; set; } = new(255, 255, 255, 255);

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Left;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Top;

    public bool Wrap { get; set; } = true;

    /// <summary>Distance between the tops of two lines, in multiples of the font size.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>Lines as of the latest layout.</summary>
    public int LineCount => lines.Count;

    public string LineAt(int index) => lines[index];

    /// <summary>Width of the widest line without wrapping, in reference units (zero before the first layout).</summary>
    public float PreferredWidth
    {
        get
        {
            if (lastContext == null)
            {
                return 0;
            }
            float size = PixelFontSize;
            float widest = 0;
            int start = 0;
            while (start <= text.Length)
            {
                int end = text.IndexOf('\n', start);
                if (end < 0)
                {
                    end = text.Length;
                }
                if (end > start)
                {
                    widest = MathF.Max(widest, lastContext.MeasureText(text[start..end], size).X);
                }
                start = end + 1;
            }
            return widest / Scale.X;
        }
    }

    /// <summary>Height of the laid-out lines in reference units.</summary>
    public float PreferredHeight
    {
        get
        {
            int count = Math.Max(1, lines.Count);
            return FontSize * LineSpacing * (count - 1) + FontSize;
        }
    }

    /// <summary>
    /// The screen rectangle that the laid-out lines cover, which may reach beyond <see cref="Widget.Rect"/>;
    /// empty (zero-sized at the rectangle's corner) when there is no text.
    /// </summary>
    public Rect TextBounds
    {
        get
        {
            if (lines.Count == 0 || text.Length == 0)
            {
                return new Rect(Rect.X, Rect.Y, 0, 0);
            }
            float left = float.MaxValue;
            float right = float.MinValue;
            for (int i = 0; i < lines.Count; i++)
            {
                float x = LineX(i);
                left = MathF.Min(left, x);
                right = MathF.Max(right, x + lines.WidthOf(i));
            }
            float top = FirstLineY(out float blockHeight);
            return new Rect(left, top, right - left, blockHeight);
        }
    }

    private float PixelFontSize => FontSize * Scale.Y;

    protected override void OnLayout(UiContext context)
    {
        lastContext = context;
        lines.Update(text, PixelFontSize, Wrap ? Rect.Width : 0f, context);
    }

    protected override void OnDraw(IRenderer renderer, float alpha)
    {
        if (lines.Count == 0 || text.Length == 0)
        {
            return;
        }
        float size = PixelFontSize;
        float lineHeight = size * LineSpacing;
        float y = FirstLineY(out _);
        Color color = Color.WithAlpha(alpha);
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].Length > 0)
            {
                renderer.DrawText(lines[i], new Vector2(LineX(i), y), size, color);
            }
            y += lineHeight;
        }
    }

    private float FirstLineY(out float blockHeight)
    {
        float size = PixelFontSize;
        blockHeight = size * LineSpacing * (lines.Count - 1) + size;
        return VerticalAlignment switch
        {
            VerticalAlignment.Middle => Rect.Y + (Rect.Height - blockHeight) / 2f,
            VerticalAlignment.Bottom => Rect.Y + Rect.Height - blockHeight,
            _ => Rect.Y,
        };
    }

    private float LineX(int index)
    {
        float width = lines.WidthOf(index);
        return HorizontalAlignment switch
        {
            HorizontalAlignment.Centre => Rect.X + (Rect.Width - width) / 2f,
            HorizontalAlignment.Right => Rect.X + Rect.Width - width,
            _ => Rect.X,
        };
    }
}
