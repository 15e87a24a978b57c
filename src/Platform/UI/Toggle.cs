namespace Platform.UI;

/// <summary>
/// An on/off box. <see cref="OnValueChanged"/> is raised by a click and by setting <see cref="IsOn"/>, only when
/// the value actually changes.
/// </summary>
public class Toggle : Selectable
{
    private bool isOn;
    private ToggleGroup? group;

    public Toggle(string? text = null, bool isOn = false, string name = "")
        : base(name)
    {
        this.isOn = isOn;
        if (text != null)
        {
            Label label = Add(new Label(text, 24f, "Label") { VerticalAlignment = VerticalAlignment.Middle });
            label.Layout.Fill(left: BoxSize + 10f);
        }
    }

    public event Action<bool>? OnValueChanged;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Side of the square box at the left of the widget, in reference units.</summary>
    public float BoxSize { get; set; } = 32f;

    public Color CheckColor { get; set; } = new(230, 230, 240, 255);

    /// <summary>In a group, turning this toggle on turns the others off.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>Flips the toggle as a click would; returns whether it was usable.</summary>
    public bool Click()
    {
        if (!IsUsable)
        {
            return false;
        }
        if (isOn && group != null && !group.AllowSwitchOff)
        {
            return true;
        }
        IsOn = !isOn;
        return true;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }
        isOn = value;
        if (value)
        {
            group?.TurnOthersOff(this, notify);
        }
        if (notify)
        {
            OnValueChanged?.Invoke(value);
        }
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
        float side = BoxSize * Scale.Y;
        var box = new Rect(Rect.X, Rect.Y + (Rect.Height - side) / 2f, side, side);
        Shapes.Box(renderer, box, CurrentColor, side * 0.15f, default, 0, alpha);
        if (isOn)
        {
            float inset = side * 0.22f;
            var check = new Rect(box.X + inset, box.Y + inset, side - 2 * inset, side - 2 * inset);
            Shapes.Box(renderer, check, CheckColor, side * 0.08f, default, 0, alpha);
        }
    }
}
