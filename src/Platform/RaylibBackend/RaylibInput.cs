/*
 * Answers mouse and keyboard queries for the current frame. Poll has to run once a frame, after
 * Raylib has gathered its events: it refreshes the position, wheel, typed text and the sets of
 * quick presses. The pressed and released queries then join Raylib's sampled state with those
 * gathered events, while the down queries read Raylib directly.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.RaylibBackend;

/// <summary>
/// Raylib's mouse and keyboard. Raylib gathers device events while the previous frame ends and keeps each
/// button's and key's state; a press released again before that (a quick click, a tapped key) still counts
/// as pressed, from the mouse-button events and from Raylib's queue of pressed keys.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();
    private readonly StringBuilder typed = new();
    private readonly HashSet<KeyboardKey> keysPressed = [];

    /// <summary>
    /// The window must be open by now, since the listener is installed on its handle.
    /// </summary>
    public RaylibInput() => MouseButtonEvents.Install();

    public Vector2 MousePosition { get; private set; }
    public float WheelMove { get; private set; }
    public string TextTyped { get; private set; } = string.Empty;

    public bool IsButtonDown(MouseButton button) => IsMouseButtonDown(ToRaylib(button));

    public bool IsButtonPressed(MouseButton button) =>
        IsMouseButtonPressed(ToRaylib(button)) || MouseButtonEvents.WasPressed((int)ToRaylib(button));

    public bool IsButtonReleased(MouseButton button) =>
        IsMouseButtonReleased(ToRaylib(button)) || MouseButtonEvents.WasReleased((int)ToRaylib(button));

    public bool IsKeyDown(Key key) => key != Key.None && Raylib.IsKeyDown(KeyMap[(int)key]);

    public bool IsKeyPressed(Key key) =>
        key != Key.None && (Raylib.IsKeyPressed(KeyMap[(int)key]) || keysPressed.Contains(KeyMap[(int)key]));

    public void Poll()
    {
        MouseButtonEvents.Poll();
        keysPressed.Clear();
        // Zero marks the empty queue, so the loop drains it.
        for (int key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            keysPressed.Add((KeyboardKey)key);
        }
        MousePosition = GetMousePosition();
        WheelMove = GetMouseWheelMove();
        typed.Clear();
        for (int codepoint = GetCharPressed(); codepoint != 0; codepoint = GetCharPressed())
        {
            // Surrogates and values above 0x10FFFF are skipped, as the Rune constructor would
            // throw on them.
            if (Rune.IsValid(codepoint))
            {
                typed.Append(new Rune(codepoint).ToString());
            }
        }
        TextTyped = typed.Length == 0 ? string.Empty : typed.ToString();
    }

    private static Raylib_cs.MouseButton ToRaylib(MouseButton button) => button switch
    {
        MouseButton.Right => Raylib_cs.MouseButton.Right,
        MouseButton.Middle => Raylib_cs.MouseButton.Middle,
        _ => Raylib_cs.MouseButton.Left,
    };

    private static KeyboardKey[] BuildKeyMap()
    {
        var keys = Enum.GetValues<Key>();
        // Indexed by the key's numeric value, so the length is the highest value plus one.
        var map = new KeyboardKey[keys.Max(k => (int)k) + 1];
        string[] digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
        foreach (var key in keys)
        {
            string name = key.ToString();
            if (name.Length == 2 && name[0] == 'D' && char.IsAsciiDigit(name[1]))
            {
                // Raylib names digit keys in words: D7 becomes Seven.
                name = digits[name[1] - '0'];
            }
            // Other names must match a KeyboardKey member exactly; a new Key without a match makes
            // Parse throw while the static map is built.
            map[(int)key] = key == Key.None ? KeyboardKey.Null : Enum.Parse<KeyboardKey>(name);
        }
        return map;
    }
}
