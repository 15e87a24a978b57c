namespace Platform.UI;

public enum SliderDirection
{
    LeftToRight,
    BottomToTop,
}

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/>, set by pressing and dragging along the track.
/// <see cref="OnValueChanged"/> follows every change of the value; <see cref="OnReleased"/> comes once when a
/// press that began on the slider ends, wherever the pointer is then.
/// </summary>
public class Slider : Selectable
{
    private float min;
    private float max = 1f;
    private float value;
    private bool wholeNumbers;

    public Slider(float min = 0f, float max = 1f, float value = 0f, string name = "")
        : base(name)
    {
        SetRange(min, max);
        this.value = Constrain(value);
    }

    public event Action<float>? OnValueChanged;

    public event Action<float>? OnReleased;

    /// <summary>Setting an end past the other moves the other end with it.</summary>
    public float Min
    {
        get => min;
        set => SetRange(value, Math.Max(value, max));
    }

    public float Max
    {
        get => max;
        set => SetRange(Math.Min(min, value), value);
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Values are rounded to whole numbers, halves to even.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public Color TrackColor { get; set; } = new(35, 38, 50, 255);

    /// <summary>The filled part of the track; the looks colour the handle.</summary>
    public Color FillColor { get; set; } = new(90, 160, 230, 255);

    public bool ShowHandle { get; set; } = true;

    /// <summary>The value's place between the ends, 0..1.</summary>
    public float NormalizedValue => max > min ? (value - min) / (max - min) : 0f;

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    /// <summary>Sets both ends (swapped when given the wrong way round) and keeps the value inside them.</summary>
    public void SetRange(float newMin, float newMax)
    {
        if (float.IsNaN(newMin) || float.IsNaN(newMax))
        {
            throw new ArgumentException("A slider's range cannot be NaN.");
        }
        min = Math.Min(newMin, newMax);
        max = Math.Max(newMin, newMax);
        Set(value, notify: true);
    }

    protected internal override bool PassesDragToParent => false;

    protected internal override bool OnPointerDown(in PointerEvent e)
    {
        if (!IsUsable)
        {
            return false;
        }
        SetFromPointer(e);
        return true;
    }

    protected internal override void OnPointerDrag(in PointerEvent e)
    {
        if (IsUsable)
        {
            SetFromPointer(e);
        }
    }

    protected internal override void OnPointerUp(in PointerEvent e, bool over) => OnReleased?.Invoke(value);

    protected override void OnDraw(IRenderer renderer, float alpha)
    {
        Shapes.Box(renderer, Rect, TrackColor, 0, default, 0, alpha);
        float t = NormalizedValue;
        Rect fill = Direction == SliderDirection.LeftToRight
            ? new Rect(Rect.X, Rect.Y, Rect.Width * t, Rect.Height)
            : new Rect(Rect.X, Rect.Y + Rect.Height * (1 - t), Rect.Width, Rect.Height * t);
        Shapes.Box(renderer, fill, FillColor, 0, default, 0, alpha);
        if (!ShowHandle)
        {
            return;
        }
        Rect handle = Direction == SliderDirection.LeftToRight
            ? new Rect(Rect.X + Rect.Width * t - Rect.Height * 0.35f, Rect.Y - Rect.Height * 0.2f, Rect.Height * 0.7f, Rect.Height * 1.4f)
            : new Rect(Rect.X - Rect.Width * 0.2f, Rect.Y + Rect.Height * (1 - t) - Rect.Width * 0.35f, Rect.Width * 1.4f, Rect.Width * 0.7f);
        Shapes.Box(renderer, handle, CurrentColor, MathF.Min(handle.Width, handle.Height) * 0.3f, default, 0, alpha);
    }

    private void SetFromPointer(in PointerEvent e)
    {
        float t = Direction == SliderDirection.LeftToRight
            ? (Rect.Width > 0 ? (e.Position.X - Rect.X) / Rect.Width : 0f)
            : (Rect.Height > 0 ? (Rect.Y + Rect.Height - e.Position.Y) / Rect.Height : 0f);
        Value = min + (max - min) * Math.Clamp(t, 0f, 1f);
    }

    private float Constrain(float candidate)
    {
        if (float.IsNaN(candidate))
        {
            candidate = min;
        }
        candidate = Math.Clamp(candidate, min, max);
        return wholeNumbers ? MathF.Round(candidate, MidpointRounding.ToEven) : candidate;
    }

    private void Set(float candidate, bool notify)
    {
        float constrained = Constrain(candidate);
        if (constrained == value)
        {
            return;
        }
        value = constrained;
        if (notify)
        {
            OnValueChanged?.Invoke(value);
        }
    }
}
