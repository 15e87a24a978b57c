namespace Platform.UI;

/// <summary>
/// A pop-up over the whole canvas: its backdrop catches every press outside its content and its hotkeys are
/// the last ones looked at, so nothing beneath it can be used while it is shown. It starts hidden.
/// </summary>
public class Modal : Widget
{
    public Modal(string name = "")
        : base(name)
    {
        HitTestVisible = true;
        Active = false;
    }

    /// <summary>Drawn over everything beneath; a dim veil by default.</summary>
    public Color Backdrop { get; set; } = new(0, 0, 0, 140);

    /// <summary>Raised when a press lands on the backdrop outside the content.</summary>
    public event Action? OnBackdropPressed;

    /// <summary>Shows the pop-up on top of its siblings; placed directly on the canvas it covers everything.</summary>
    public void Show()
    {
        Active = true;
        BringToFront();
    }

    public void Hide() => Active = false;

    protected internal override bool OnPointerDown(in PointerEvent e)
    {
        if (ReferenceEquals(e.Target, this))
        {
            OnBackdropPressed?.Invoke();
        }
        return true;
    }

    protected internal override bool OnScroll(in PointerEvent e) => true;

    protected override void OnDraw(IRenderer renderer, float alpha) =>
        Shapes.Box(renderer, Rect, Backdrop, 0, default, 0, alpha);
}
