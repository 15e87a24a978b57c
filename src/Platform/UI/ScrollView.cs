using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A vertical viewport over a taller content widget: children are clipped to it, the mouse wheel and a drag
/// move the content. Offsets and heights are in reference units.
/// </summary>
public class ScrollView : Widget
{
    private float offset;

    public ScrollView(string name = "")
        : base(name)
    {
        HitTestVisible = true;
        ClipChildren = true;
        Content = Add(new Widget("Content"));
    }

    /// <summary>Parent of what scrolls; it spans the viewport's width and <see cref="ContentHeight"/>.</summary>
    public Widget Content { get; }

    /// <summary>Height of the content; subclasses that arrange their items compute it.</summary>
    public float ContentHeight { get; set; }

    /// <summary>
    /// How far the content is scrolled up. It is clamped to the scrollable range at each layout, so an offset
    /// set before the content is known (a freshly filled list) is kept until then.
    /// </summary>
    public float ScrollOffset
    {
        get => offset;
        set => offset = float.IsNaN(value) ? 0f : Math.Max(0f, value);
    }

    /// <summary>Distance scrolled by one notch of the mouse wheel.</summary>
    public float WheelStep { get; set; } = 40f;

    public Color Background { get; set; }

    public float ViewportHeight => Scale.Y > 0 ? Rect.Height / Scale.Y : 0f;

    public float MaxScrollOffset => Math.Max(0f, ContentHeight - ViewportHeight);

    public void ScrollBy(float distance) => ScrollOffset = Math.Min(offset, MaxScrollOffset) + distance;

    /// <summary>Lays out the content's children and returns the content's height.</summary>
    protected virtual float ArrangeContent(UiContext context) => ContentHeight;

    protected override void OnLayout(UiContext context)
    {
        ContentHeight = Math.Max(0f, ArrangeContent(context));
        offset = Math.Min(offset, MaxScrollOffset);
        Content.Layout.AnchorMin = Vector2.Zero;
        Content.Layout.AnchorMax = new Vector2(1f, 0f);
        Content.Layout.Pivot = Vector2.Zero;
        Content.Layout.Position = new Vector2(0f, -offset);
        Content.Layout.Size = new Vector2(0f, ContentHeight);
    }

    protected override void OnDraw(IRenderer renderer, float alpha) =>
        Shapes.Box(renderer, Rect, Background, 0, default, 0, alpha);

    protected internal override bool OnPointerDown(in PointerEvent e) => true;

    protected internal override bool OnBeginDrag(in PointerEvent e) => true;

    protected internal override void OnPointerDrag(in PointerEvent e)
    {
        if (Scale.Y > 0)
        {
            ScrollBy(-e.Delta.Y / Scale.Y);
        }
    }

    protected internal override bool OnScroll(in PointerEvent e)
    {
        ScrollBy(-e.Wheel * WheelStep);
        return true;
    }
}
