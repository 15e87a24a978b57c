using System.Numerics;

namespace Platform;

// The whole boundary between the platform and a backend (Raylib or headless) lives in this file.
// Everything here is in screen space: pixels, origin at the top left, y growing downward.
// World space (y up) is converted by the camera and the sprite drawing before anything reaches a backend.

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Transparent = new(0, 0, 0, 0);
    public static readonly Color Red = new(255, 0, 0);
    public static readonly Color Green = new(0, 255, 0);
    public static readonly Color Blue = new(0, 0, 255);
    public static readonly Color Yellow = new(255, 255, 0);
    public static readonly Color Gray = new(128, 128, 128);

    /// <summary>Channels given as 0..1 fractions, clamped.</summary>
    public static Color FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>The same colour with its alpha multiplied by <paramref name="alpha"/> (0..1).</summary>
    public Color WithAlpha(float alpha) => this with { A = ToByte(A / 255f * alpha) };

    /// <summary>Channel-wise product, as a tint applies to a texture.</summary>
    public Color Multiply(Color other) =>
        new((byte)(R * other.R / 255), (byte)(G * other.G / 255), (byte)(B * other.B / 255), (byte)(A * other.A / 255));

    private static byte ToByte(float unit) => (byte)MathF.Round(Math.Clamp(unit, 0f, 1f) * 255f);
}

/// <summary>An axis-aligned rectangle; in screen space Y is its top edge.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public static Rect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y);

    /// <summary>Left and top edges inclusive, right and bottom exclusive.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    /// <summary>The overlap of the two rectangles; empty (zero size) when they do not meet.</summary>
    public Rect Intersect(Rect other)
    {
        float left = MathF.Max(X, other.X);
        float top = MathF.Max(Y, other.Y);
        float right = MathF.Min(Right, other.Right);
        float bottom = MathF.Min(Bottom, other.Bottom);
        return right > left && bottom > top ? new Rect(left, top, right - left, bottom - top) : new Rect(left, top, 0f, 0f);
    }
}

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>The keys the platform knows; a backend maps its own codes onto these.</summary>
public enum Key
{
    None,
    Escape, Enter, Space, Backspace, Tab, Delete, Insert,
    Left, Right, Up, Down, Home, End, PageUp, PageDown,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus, Equal, Comma, Period, Slash,
}

/// <summary>A texture owned by a backend; Dispose releases it.</summary>
public interface ITexture : IDisposable
{
    int Width { get; }
    int Height { get; }
}

/// <summary>A texture that can be drawn into (render-to-texture) and then drawn like any texture.</summary>
public interface IRenderTarget : ITexture;

/// <summary>A sound loaded into a backend.</summary>
public interface ISound : IDisposable
{
    string Name { get; }
}

public interface IWindow
{
    int Width { get; }
    int Height { get; }
    /// <summary>True during the frame after the window's size changed.</summary>
    bool WasResized { get; }
    /// <summary>The window's close button (or the system) asked to quit; the app decides what happens.</summary>
    bool CloseRequested { get; }
    /// <summary>The window has the keyboard focus and is not iconified: the pointer's buttons reach it.</summary>
    bool IsFocused { get; }
    string Title { get; set; }
    void SetSize(int width, int height);
    void SetTargetFps(int framesPerSecond);
}

/// <summary>
/// A window that lets the machine rest while its picture stands still: the end of a frame waits for input, or for
/// the given seconds at most, instead of pacing the next frame at the frame rate. The first event ends the wait.
/// </summary>
public interface IRestingWindow
{
    /// <summary>From the next frame's end on, waits for input for at most the seconds; zero or less: full rate again.</summary>
    void RestAtFrameEnd(double seconds);
}

public interface IRenderer
{
    /// <summary>Starts a frame on the window; every draw call falls between Begin and End.</summary>
    void BeginFrame();
    void EndFrame();
    void Clear(Color color);

    void FillRect(Rect rect, Color color);
    /// <summary>Outlines (here and below) lie inside the shape: thickness grows inward from its edge.</summary>
    void DrawRect(Rect rect, float thickness, Color color);
    void FillRoundedRect(Rect rect, float radius, Color color);
    void DrawRoundedRect(Rect rect, float radius, float thickness, Color color);
    void FillCircle(Vector2 center, float radius, Color color);
    void DrawCircle(Vector2 center, float radius, float thickness, Color color);
    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);
    /// <summary>A convex polygon, points in either winding order.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    /// <summary>A texture from pixels given row by row from the top.</summary>
    ITexture CreateTexture(int width, int height, ReadOnlySpan<Color> pixels);
    /// <summary>
    /// Draws <paramref name="source"/> of the texture into <paramref name="destination"/>, rotated clockwise
    /// (screen y down) by <paramref name="rotationDegrees"/> about <paramref name="origin"/>, which is measured
    /// from the destination's top left corner. Scaling is the ratio of destination to source size.
    /// </summary>
    void DrawTexture(ITexture texture, Rect source, Rect destination, Vector2 origin, float rotationDegrees, Color tint);

    /// <summary>Draws a single line of text with its top left at <paramref name="position"/>; the font is the backend's.</summary>
    void DrawText(string text, Vector2 position, float size, Color color);
    Vector2 MeasureText(string text, float size);

    IRenderTarget CreateRenderTarget(int width, int height);
    /// <summary>Redirects drawing into the target until EndTarget; targets do not nest.</summary>
    void BeginTarget(IRenderTarget target);
    void EndTarget();
    /// <summary>The target's pixels, row by row from the top.</summary>
    Color[] ReadPixels(IRenderTarget target);

    /// <summary>The next frame's picture is kept in <see cref="LastFrameCapture"/> when that frame ends.</summary>
    void CaptureNextFrame();
    /// <summary>The picture of the last captured frame, or null before the first.</summary>
    ScreenImage? LastFrameCapture { get; }

    /// <summary>Limits drawing to the rectangle, intersected with any clip already pushed.</summary>
    void PushClip(Rect rect);
    void PopClip();
}

/// <summary>The raw input of the current frame, as the backend sees it.</summary>
public interface IInputSource
{
    Vector2 MousePosition { get; }
    bool IsButtonDown(MouseButton button);
    bool IsButtonPressed(MouseButton button);
    bool IsButtonReleased(MouseButton button);
    /// <summary>Wheel movement this frame; positive away from the user.</summary>
    float WheelMove { get; }
    bool IsKeyDown(Key key);
    bool IsKeyPressed(Key key);
    /// <summary>Characters typed this frame (empty when none).</summary>
    string TextTyped { get; }
    /// <summary>Reads the device state for the next frame; the frame loop calls it once per frame.</summary>
    void Poll();
}

public interface IAudio
{
    /// <summary>False when no audio device opened: every call then does nothing.</summary>
    bool IsAvailable { get; }
    /// <summary>A sound from mono samples in -1..1.</summary>
    ISound LoadSound(string name, ReadOnlySpan<float> samples, int sampleRate);
    void Play(ISound sound);
    void PauseAll();
    void ResumeAll();
}

/// <summary>A backend: one window with its renderer, input and audio.</summary>
public interface IBackend : IDisposable
{
    IWindow Window { get; }
    IRenderer Renderer { get; }
    IInputSource Input { get; }
    IAudio Audio { get; }
}

/// <summary>
/// An interface layer drawn over the world (a UI canvas). The frame loop updates overlays from the highest
/// <see cref="SortOrder"/> down, after the fixed steps and before the gestures and Update, and draws them from
/// the lowest up after the world. Add one with FrameLoop.AddOverlay; a component that implements this
/// interface takes part by itself while it is live.
/// </summary>
public interface IOverlay
{
    int SortOrder { get; }
    void Update(in InputSnapshot input, float deltaSeconds);
    void Draw(IRenderer renderer);
    /// <summary>Whether an interface element that takes the pointer lies under the screen point.</summary>
    bool IsPointerOver(Vector2 screenPoint);
}

/// <summary>A set of <see cref="Key"/> values as a bit mask, so a snapshot copies without allocating.</summary>
public readonly record struct KeySet(ulong Low, ulong High)
{
    public bool Contains(Key key)
    {
        int bit = (int)key;
        return bit < 64 ? (Low & (1UL << bit)) != 0 : (High & (1UL << (bit - 64))) != 0;
    }

    public KeySet With(Key key)
    {
        int bit = (int)key;
        return bit < 64 ? this with { Low = Low | (1UL << bit) } : this with { High = High | (1UL << (bit - 64)) };
    }

    public bool IsEmpty => Low == 0 && High == 0;
}

[Flags]
public enum MouseButtons : byte
{
    None = 0,
    Left = 1,
    Right = 2,
    Middle = 4,
}

/// <summary>The input of one frame, taken once at its start; everything in the frame reads this copy.</summary>
public readonly struct InputSnapshot
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly string? text;

    public Vector2 Pointer { get; init; }
    public Vector2 PointerDelta { get; init; }
    public MouseButtons ButtonsDown { get; init; }
    public MouseButtons ButtonsPressed { get; init; }
    public MouseButtons ButtonsReleased { get; init; }
    public float Wheel { get; init; }
    public KeySet KeysDown { get; init; }
    public KeySet KeysPressed { get; init; }
    public string Text { get => text ?? string.Empty; init => text = value; }
    public Vector2 ScreenSize { get; init; }
    public bool WasResized { get; init; }
    public bool CloseRequested { get; init; }
    public bool Focused { get; init; }

    public bool IsDown(MouseButton button) => (ButtonsDown & Flag(button)) != 0;
    public bool WasPressed(MouseButton button) => (ButtonsPressed & Flag(button)) != 0;
    public bool WasReleased(MouseButton button) => (ButtonsReleased & Flag(button)) != 0;
    public bool IsKeyDown(Key key) => KeysDown.Contains(key);
    public bool WasKeyPressed(Key key) => KeysPressed.Contains(key);
    /// <summary>Escape is the back key; the window does not close on it.</summary>
    public bool BackPressed => KeysPressed.Contains(Key.Escape);
    /// <summary>Whether anything came in: the pointer moved, a button or key is down or changed, a wheel, text, a resize or a close.</summary>
    public bool HasActivity =>
        PointerDelta != Vector2.Zero || ButtonsDown != 0 || ButtonsPressed != 0 || ButtonsReleased != 0 || Wheel != 0f
        || !KeysDown.IsEmpty || !KeysPressed.IsEmpty || Text.Length > 0 || WasResized || CloseRequested;

    /// <summary>Reads the source (after its Poll) and the window into one snapshot.</summary>
    public static InputSnapshot Take(IInputSource source, IWindow window, Vector2 previousPointer)
    {
        MouseButtons down = 0, pressed = 0, released = 0;
        for (var button = MouseButton.Left; button <= MouseButton.Middle; button++)
        {
            down |= source.IsButtonDown(button) ? Flag(button) : 0;
            pressed |= source.IsButtonPressed(button) ? Flag(button) : 0;
            released |= source.IsButtonReleased(button) ? Flag(button) : 0;
        }
        var keysDown = default(KeySet);
        var keysPressed = default(KeySet);
        foreach (var key in AllKeys)
        {
            if (key != Key.None && source.IsKeyDown(key))
            {
                keysDown = keysDown.With(key);
            }
            if (key != Key.None && source.IsKeyPressed(key))
            {
                keysPressed = keysPressed.With(key);
            }
        }
        var pointer = source.MousePosition;
        return new InputSnapshot
        {
            Pointer = pointer,
            PointerDelta = pointer - previousPointer,
            ButtonsDown = down,
            ButtonsPressed = pressed,
            ButtonsReleased = released,
            Wheel = source.WheelMove,
            KeysDown = keysDown,
            KeysPressed = keysPressed,
            Text = source.TextTyped,
            ScreenSize = new Vector2(window.Width, window.Height),
            WasResized = window.WasResized,
            CloseRequested = window.CloseRequested,
            Focused = window.IsFocused,
        };
    }

    public static MouseButtons Flag(MouseButton button) => (MouseButtons)(1 << (int)button);
}
