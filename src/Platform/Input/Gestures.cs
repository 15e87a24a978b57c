namespace Platform;

/// <summary>
/// Turns the mouse into touch gestures, once per frame after the overlays and before Update. For finger 0:
/// <see cref="FingerDown"/> at the press; <see cref="HeldDown"/> once it has been held <see cref="HeldThreshold"/>
/// seconds without moving more than <see cref="HeldMaxMovement"/> pixels (or, with <see cref="HoldOnDrag"/>, as
/// soon as it moves farther), then <see cref="HeldSet"/> in each later frame while it stays down; at the release,
/// <see cref="Swipe"/> for a flick (at least <see cref="SwipeMinDistance"/> pixels at <see cref="SwipeMinSpeed"/>
/// pixels a second or faster over the last <see cref="SwipeWindow"/> seconds), then <see cref="HeldUp"/> when it
/// was held, or <see cref="Tap"/> when it was neither held, swiped nor moved more than
/// <see cref="TapMaxMovement"/>; last <see cref="FingerUp"/>. The wheel gives the pinch scale, except over the interface.
/// When the window loses the focus, its release may never arrive: a finger down then ends as a swipe.
/// </summary>
public sealed class Gestures
{
    private readonly FrameLoop loop;
    private readonly Finger primary;
    private readonly Finger secondary;
    private readonly List<Finger> down = [];
    private bool modifierHeld;
    private bool pressOverInterface;
    private bool wasFocused = true;

    internal Gestures(FrameLoop loop)
    {
        this.loop = loop;
        primary = new Finger(loop, 0);
        secondary = new Finger(loop, 1);
    }

    public float HeldThreshold { get; set; } = 0.5f;
    public float HeldMaxMovement { get; set; } = 20f;
    public float TapMaxMovement { get; set; } = 20f;
    public float SwipeMinDistance { get; set; } = 60f;
    /// <summary>Twice the speed of a brisk mouse drag, so that a drag released on the move is not a flick.</summary>
    public float SwipeMinSpeed { get; set; } = 2400f;
    public float SwipeWindow { get; set; } = 0.1f;
    /// <summary>A finger that moves before the held threshold counts as held at once: a mouse drags without waiting.</summary>
    public bool HoldOnDrag { get; set; }
    /// <summary>The pinch scale of one wheel notch: above 1, so turning the wheel away spreads the fingers (zooms in).</summary>
    public float WheelPinchStep { get; set; } = 1.1f;
    /// <summary>While this key (or its right-hand twin) is held, a pressed finger counts as two.</summary>
    public Key SecondFingerModifier { get; set; } = Key.LeftShift;

    public IReadOnlyList<Finger> Fingers => down;
    /// <summary>The fingers on the screen, the held modifier counting as a second finger while the first is down.</summary>
    public int FingerCount { get; private set; }
    /// <summary>The second finger counted is the held modifier key, not the right button.</summary>
    public bool SecondFingerIsModifier => modifierHeld && primary.IsDown && !secondary.IsDown;
    /// <summary>The pinch scale of this frame: 1 when the wheel did not move.</summary>
    public float PinchScale { get; private set; } = 1f;
    public Finger Primary => primary;

    public event Action<Finger>? FingerDown;
    public event Action<Finger>? FingerUp;
    public event Action<Finger>? Tap;
    public event Action<Finger>? HeldDown;
    public event Action<Finger>? HeldSet;
    public event Action<Finger>? HeldUp;
    public event Action<Finger>? Swipe;

    /// <summary>
    /// Whether this frame's press lies over the interface, taken before the interface has handled it: a quick
    /// click presses and releases in one frame, and a button it clicks may hide its panel at once.
    /// </summary>
    internal void NoteInterfaceUnderPress(in InputSnapshot input) =>
        pressOverInterface = (input.WasPressed(MouseButton.Left) || input.WasPressed(MouseButton.Right))
            && loop.IsPointerOverInterface(input.Pointer);

    internal void Process(in InputSnapshot input)
    {
        // The wheel over an interface element scrolls that element instead of zooming the world.
        PinchScale = input.Wheel == 0f || loop.IsPointerOverInterface(input.Pointer) ? 1f : MathF.Pow(WheelPinchStep, input.Wheel);
        modifierHeld = ModifierHeld(input);
        bool focusLost = wasFocused && !input.Focused;
        wasFocused = input.Focused;
        ProcessSecondary(input, focusLost);
        ProcessPrimary(input, focusLost);
        FingerCount = CountFingers();
    }

    private void ProcessPrimary(in InputSnapshot input, bool focusLost)
    {
        bool pressed = input.WasPressed(MouseButton.Left);
        bool released = input.WasReleased(MouseButton.Left);
        if (pressed && !primary.IsDown)
        {
            Press(primary, input);
            Raise(FingerDown, primary);
        }
        if (!primary.IsDown)
        {
            return;
        }
        if (focusLost)
        {
            Release(abandoned: true);
            return;
        }
        if (!pressed)
        {
            primary.MoveTo(input.Pointer);
        }
        bool dragged = !primary.IsHeld && !primary.MovedBeforeHeld && primary.MaxDistanceFromStart > HeldMaxMovement;
        if (dragged && !HoldOnDrag)
        {
            primary.MovedBeforeHeld = true;
        }
        bool stillDown = input.IsDown(MouseButton.Left) && !released;
        if (stillDown)
        {
            UpdateHold(dragged);
            return;
        }
        Release(abandoned: false);
    }

    private void UpdateHold(bool dragged)
    {
        if (primary.IsHeld)
        {
            Raise(HeldSet, primary);
        }
        else if (!primary.MovedBeforeHeld && (dragged || primary.Age >= HeldThreshold - Routine.TimeTolerance))
        {
            primary.IsHeld = true;
            Raise(HeldDown, primary);
        }
    }

    private void Release(bool abandoned)
    {
        var (movement, seconds) = primary.RecentMovement(SwipeWindow);
        float distance = movement.Length();
        bool swiped = abandoned || (distance >= SwipeMinDistance && seconds > 0f && distance / seconds >= SwipeMinSpeed);
        if (swiped)
        {
            Raise(Swipe, primary);
        }
        if (primary.IsHeld)
        {
            Raise(HeldUp, primary);
        }
        else if (!swiped && primary.MaxDistanceFromStart <= TapMaxMovement)
        {
            Raise(Tap, primary);
        }
        primary.IsDown = false;
        down.Remove(primary);
        Raise(FingerUp, primary);
    }

    private void ProcessSecondary(in InputSnapshot input, bool focusLost)
    {
        if (input.WasPressed(MouseButton.Right) && !secondary.IsDown)
        {
            Press(secondary, input);
            Raise(FingerDown, secondary);
        }
        if (!secondary.IsDown)
        {
            return;
        }
        secondary.MoveTo(input.Pointer);
        if (focusLost || !input.IsDown(MouseButton.Right) || input.WasReleased(MouseButton.Right))
        {
            secondary.IsDown = false;
            down.Remove(secondary);
            Raise(FingerUp, secondary);
        }
    }

    private void Press(Finger finger, in InputSnapshot input)
    {
        finger.Press(input.Pointer, pressOverInterface || loop.IsPointerOverInterface(input.Pointer));
        down.Add(finger);
    }

    private int CountFingers() => down.Count + (modifierHeld && primary.IsDown && !secondary.IsDown ? 1 : 0);

    private bool ModifierHeld(in InputSnapshot input) =>
        input.IsKeyDown(SecondFingerModifier) || (SecondFingerModifier == Key.LeftShift && input.IsKeyDown(Key.RightShift))
        || (SecondFingerModifier == Key.LeftControl && input.IsKeyDown(Key.RightControl))
        || (SecondFingerModifier == Key.LeftAlt && input.IsKeyDown(Key.RightAlt));

    private void Raise(Action<Finger>? handlers, Finger finger)
    {
        if (handlers is null)
        {
            return;
        }
        FingerCount = CountFingers();
        try
        {
            handlers(finger);
        }
        catch (Exception e)
        {
            loop.ReportException(null, e);
        }
    }
}
