namespace Platform.UI;

/// <summary>A filled rectangle, optionally rounded and bordered; it catches the pointer unless told otherwise.</summary>
public class Panel : Widget
{
    public Panel(Color fill, string name = "")
        : base(name)
    {
        Fill = fill;
        HitTestVisible = true;
    }

    public Color Fill { get; set; }

    /// <summary>Corner radius in reference units; 0 draws square corners.</summary>
    public float CornerRadius { get; set; }

    public Color BorderColor { get; set; }

    /// <summary>Border thickness in reference units; 0 draws no border.</summary>
    public float BorderWidth { get; set; }

    protected override void OnDraw(IRenderer renderer, float alpha) =>
        Shapes.Box(renderer, Rect, Fill, CornerRadius * Scale.Y, BorderColor, BorderWidth * Scale.Y, alpha);
}
