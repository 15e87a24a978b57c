namespace Platform.UI;

/// <summary>The colours of a control in each of its states.</summary>
public readonly record struct Looks(Color Normal, Color Hover, Color Pressed, Color Disabled)
{
    public static Looks Default { get; } = new(
        new Color(70, 80, 110, 255),
        new Color(95, 108, 145, 255),
        new Color(45, 52, 75, 255),
        new Color(60, 60, 60, 160));
}

/// <summary>A control that the player can use while it is interactable, with a look per state.</summary>
public abstract class Selectable : Widget
{
    protected Selectable(string name)
        : base(name)
    {
        HitTestVisible = true;
    }

    /// <summary>A control that is not interactable shows its disabled look and ignores the pointer and its key.</summary>
    public bool Interactable { get; set; } = true;

    public Looks Looks { get; set; } = Looks.Default;

    /// <summary>Interactable itself, not inside a non-interactable group, and shown.</summary>
    public bool IsUsable => Interactable && InteractableInHierarchy && IsActiveInHierarchy;

    protected Color CurrentColor
    {
        get
        {
            if (!Interactable || !InteractableInHierarchy)
            {
                return Looks.Disabled;
            }
            if (IsPressed)
            {
                return Looks.Pressed;
            }
            return IsHovered ? Looks.Hover : Looks.Normal;
        }
    }

    protected internal override bool OnPointerDown(in PointerEvent e) => IsUsable;
}
