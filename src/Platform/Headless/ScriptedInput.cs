using System.Numerics;

namespace Platform.Headless;

/// <summary>
/// Input set by a script: the script states what is held and where the pointer is, and each Poll turns the
/// change since the previous poll into pressed and released edges, as a real device would report them.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private MouseButtons scriptedButtons;
    private MouseButtons polledButtons;
    private MouseButtons previousButtons;
    private MouseButtons scriptedClicks;
    private MouseButtons polledClicks;
    private KeySet scriptedKeys;
    private KeySet polledKeys;
    private KeySet previousKeys;
    private Vector2 scriptedPointer;
    private float scriptedWheel;
    private string scriptedText = string.Empty;

    public Vector2 MousePosition { get; private set; }
    public float WheelMove { get; private set; }
    public string TextTyped { get; private set; } = string.Empty;

    /// <summary>Set by the headless backend so a poll also advances the window's resize flag.</summary>
    internal HeadlessWindow? Window { get; set; }

    public void MoveTo(Vector2 screenPoint) => scriptedPointer = screenPoint;

    public void MoveTo(float x, float y) => scriptedPointer = new Vector2(x, y);

    public void Press(MouseButton button = MouseButton.Left) => scriptedButtons |= InputSnapshot.Flag(button);

    public void Release(MouseButton button = MouseButton.Left) => scriptedButtons &= ~InputSnapshot.Flag(button);

    /// <summary>A press and its release before the next poll, as a quick click or a touchpad tap reaches a window.</summary>
    public void Click(MouseButton button = MouseButton.Left) => scriptedClicks |= InputSnapshot.Flag(button);

    /// <summary>Wheel movement delivered with the next poll only.</summary>
    public void Scroll(float amount) => scriptedWheel += amount;

    public void HoldKey(Key key) => scriptedKeys = scriptedKeys.With(key);

    public void ReleaseKey(Key key)
    {
        int bit = (int)key;
        scriptedKeys = bit < 64
            ? scriptedKeys with { Low = scriptedKeys.Low & ~(1UL << bit) }
            : scriptedKeys with { High = scriptedKeys.High & ~(1UL << (bit - 64)) };
    }

    /// <summary>Text delivered with the next poll only.</summary>
    public void Type(string text) => scriptedText += text;

    public bool IsButtonDown(MouseButton button) => (polledButtons & InputSnapshot.Flag(button)) != 0;

    public bool IsButtonPressed(MouseButton button) =>
        (IsButtonDown(button) && (previousButtons & InputSnapshot.Flag(button)) == 0) || (polledClicks & InputSnapshot.Flag(button)) != 0;

    public bool IsButtonReleased(MouseButton button) =>
        (!IsButtonDown(button) && (previousButtons & InputSnapshot.Flag(button)) != 0) || (polledClicks & InputSnapshot.Flag(button)) != 0;

    public bool IsKeyDown(Key key) => polledKeys.Contains(key);

    public bool IsKeyPressed(Key key) => polledKeys.Contains(key) && !previousKeys.Contains(key);

    public void Poll()
    {
        previousButtons = polledButtons;
        polledButtons = scriptedButtons;
        polledClicks = scriptedClicks;
        scriptedClicks = MouseButtons.None;
        previousKeys = polledKeys;
        polledKeys = scriptedKeys;
        MousePosition = scriptedPointer;
        WheelMove = scriptedWheel;
        scriptedWheel = 0f;
        TextTyped = scriptedText;
        scriptedText = string.Empty;
        Window?.NextFrame();
    }
}
