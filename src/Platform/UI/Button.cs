namespace Platform.UI;

/// <summary>
/// A button: a press released over it, or its hotkey, raises <see cref="OnClick"/> while it is usable.
/// Its text is the first label among its children.
/// </summary>
public class Button : Selectable
{
    public Button(string? text = null, string name = "")
        : base(name)
    {
        if (text != null)
        {
            Add(new Label(text, 24f, "Text")
            {
                HorizontalAlignment = HorizontalAlignment.Centre,
                VerticalAlignment = VerticalAlignment.Middle,
            });
        }
    }

    public event Action? OnClick;

    /// <summary>A key that clicks the button when pressed, unless something above it blocks.</summary>
    public Key Hotkey { get; set; } = Key.None;

    /// <summary>Drawn tinted by the state's colour in place of a filled box.</summary>
    public ITexture? Texture { get; set; }

    public float CornerRadius { get; set; } = 6f;

    public Color BorderColor { get; set; }

    public float BorderWidth { get; set; }

    public Label? Label => FindFirst<Label>();

    /// <summary>The text of the first label among the children; setting it without a label adds one.</summary>
    public string Text
    {
        get => Label?.Text ?? "";
        set
        {
            Label? label = Label;
            if (label == null)
            {
                label = Add(new Label("", 24f, "Text")
                {
                    HorizontalAlignment = HorizontalAlignment.Centre,
                    VerticalAlignment = VerticalAlignment.Middle,
                });
            }
            label.Text = value;
        }
    }

    /// <summary>Raises <see cref="OnClick"/> when the button is usable; returns whether it did.</summary>
    public bool Click()
    {
        if (!IsUsable)
        {
            return false;
        }
        OnClick?.Invoke();
        return true;
    }

    protected internal override void OnPointerUp(in PointerEvent e, bool over)
    {
        if (over)
        {
            Click();
        }
    }

    protected override void OnDraw(IRenderer renderer, float alpha)
    {
        if (Texture is { } texture)
        {
            Shapes.Texture(renderer, texture, Rect, 0f, CurrentColor.WithAlpha(alpha));
            return;
        }
        Shapes.Box(renderer, Rect, CurrentColor, CornerRadius * Scale.Y, BorderColor, BorderWidth * Scale.Y, alpha);
    }
}
