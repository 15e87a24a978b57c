/*
 * Measures how much of a frame is spent in a backend by standing between the caller and the real
 * one. TimedBackend hands out its own renderer and input wrappers, which forward to the inner
 * objects and add the elapsed Stopwatch ticks to running sums. Window and audio are passed on
 * unmeasured. A caller resets the sums, runs a frame through this backend, then reads BackendTicks
 * and Calls; without the reset, the figures accumulate over frames. The sums are updated without
 * locking, so calls are expected from one thread at a time.
 */
using System.Diagnostics;
using System.Numerics;
using Platform;

namespace PlatformBench;

/// <summary>Wraps a backend and sums the time spent inside its renderer and input calls, so the layer's own share can be told apart.</summary>
internal sealed class TimedBackend(IBackend inner) : IBackend
{
    /// <summary>
    /// Both wrappers take the inner renderer and input once, at construction, whereas Window and
    /// Audio are asked of the inner backend on each access.
    /// </summary>
    private readonly TimedRenderer renderer = new(inner.Renderer);
    private readonly TimedInput input = new(inner.Input);

    public IWindow Window => inner.Window;
    public IRenderer Renderer => renderer;
    public IInputSource Input => input;
    public IAudio Audio => inner.Audio;
    /// <summary>
    /// Raw Stopwatch ticks, not TimeSpan ticks: divide by Stopwatch.Frequency for seconds. At a
    /// frequency of 1,000,000,000, a sum of 2,500,000 is 2.5 ms.
    /// </summary>
    public long BackendTicks => renderer.Ticks + input.Ticks;
    /// <summary>
    /// Counts renderer calls alone; input queries add to BackendTicks but not here.
    /// </summary>
    public int Calls => renderer.Calls;

    public void Reset()
    {
        renderer.Ticks = 0;
        renderer.Calls = 0;
        input.Ticks = 0;
    }

    /// <summary>
    /// Disposing the wrapper disposes the inner backend, so whoever passes one in hands over its
    /// lifetime.
    /// </summary>
    public void Dispose() => inner.Dispose();
}

/// <summary>
/// Each timed member keeps its start stamp in a local and brackets the inner call with Start and
/// Stop. Calls the inner renderer makes on itself do not come back through this wrapper, so their
/// time is counted once, within the outer call. If the inner call throws, it has been counted but
/// its time is not added.
/// </summary>
internal sealed class TimedRenderer(IRenderer inner) : IRenderer
{
    public long Ticks { get; set; }
    public int Calls { get; set; }

    /// <summary>
    /// The count goes up before the clock is read, which keeps that work out of the measured
    /// interval.
    /// </summary>
    private long Start()
    {
        Calls++;
        return Stopwatch.GetTimestamp();
    }

    private void Stop(long started) => Ticks += Stopwatch.GetTimestamp() - started;

    public void BeginFrame() { long t = Start(); inner.BeginFrame(); Stop(t); }
    /// <summary>
    /// Any waiting the inner renderer does while ending a frame is charged to the backend too.
    /// </summary>
    public void EndFrame() { long t = Start(); inner.EndFrame(); Stop(t); }
    public void Clear(Color color) { long t = Start(); inner.Clear(color); Stop(t); }
    public void FillRect(Rect rect, Color color) { long t = Start(); inner.FillRect(rect, color); Stop(t); }
    public void DrawRect(Rect rect, float thickness, Color color) { long t = Start(); inner.DrawRect(rect, thickness, color); Stop(t); }
    public void FillRoundedRect(Rect rect, float radius, Color color) { long t = Start(); inner.FillRoundedRect(rect, radius, color); Stop(t); }
    public void DrawRoundedRect(Rect rect, float radius, float thickness, Color color) { long t = Start(); inner.DrawRoundedRect(rect, radius, thickness, color); Stop(t); }
    public void FillCircle(Vector2 center, float radius, Color color) { long t = Start(); inner.FillCircle(center, radius, color); Stop(t); }
    public void DrawCircle(Vector2 center, float radius, float thickness, Color color) { long t = Start(); inner.DrawCircle(center, radius, thickness, color); Stop(t); }
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { long t = Start(); inner.DrawLine(from, to, thickness, color); Stop(t); }
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { long t = Start(); inner.FillTriangle(a, b, c, color); Stop(t); }
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { long t = Start(); inner.FillPolygon(points, color); Stop(t); }
    /// <summary>
    /// Texture creation and the two capture members below go straight through, neither timed nor
    /// counted; their cost stays in the caller's share of a frame.
    /// </summary>
    public ITexture CreateTexture(int width, int height, ReadOnlySpan<Color> pixels) => inner.CreateTexture(width, height, pixels);
    public void CaptureNextFrame() => inner.CaptureNextFrame();
    public ScreenImage? LastFrameCapture => inner.LastFrameCapture;
    public void DrawTexture(ITexture texture, Rect source, Rect destination, Vector2 origin, float rotationDegrees, Color tint) { long t = Start(); inner.DrawTexture(texture, source, destination, origin, rotationDegrees, tint); Stop(t); }
    public void DrawText(string text, Vector2 position, float size, Color color) { long t = Start(); inner.DrawText(text, position, size, color); Stop(t); }

    /// <summary>
    /// Measuring draws nothing, yet it is timed and counted, so text layout raises Calls above the
    /// number of shapes drawn.
    /// </summary>
    public Vector2 MeasureText(string text, float size)
    {
        long t = Start();
        var measured = inner.MeasureText(text, size);
        Stop(t);
        return measured;
    }

    /// <summary>
    /// The inner renderer's own target is returned unwrapped, so BeginTarget and ReadPixels can
    /// hand it back as it is. Creating a target and reading pixels are not timed.
    /// </summary>
    public IRenderTarget CreateRenderTarget(int width, int height) => inner.CreateRenderTarget(width, height);
    public void BeginTarget(IRenderTarget target) { long t = Start(); inner.BeginTarget(target); Stop(t); }
    public void EndTarget() { long t = Start(); inner.EndTarget(); Stop(t); }
    public Color[] ReadPixels(IRenderTarget target) => inner.ReadPixels(target);
    public void PushClip(Rect rect) { long t = Start(); inner.PushClip(rect); Stop(t); }
    public void PopClip() { long t = Start(); inner.PopClip(); Stop(t); }
}

internal sealed class TimedInput(IInputSource inner) : IInputSource
{
    public long Ticks { get; set; }


    /// <summary>
    /// These three properties are forwarded without timing; only the button and key queries and
    /// Poll add to Ticks.
    /// </summary>
    public Vector2 MousePosition => inner.MousePosition;
    public float WheelMove => inner.WheelMove;
    public string TextTyped => inner.TextTyped;

    /// <summary>
    /// The answer is held in a local so that the closing stamp can be taken after the inner query
    /// and before returning.
    /// </summary>
    public bool IsButtonDown(MouseButton button) { long t = Stopwatch.GetTimestamp(); bool r = inner.IsButtonDown(button); Ticks += Stopwatch.GetTimestamp() - t; return r; }
    public bool IsButtonPressed(MouseButton button) { long t = Stopwatch.GetTimestamp(); bool r = inner.IsButtonPressed(button); Ticks += Stopwatch.GetTimestamp() - t; return r; }
    public bool IsButtonReleased(MouseButton button) { long t = Stopwatch.GetTimestamp(); bool r = inner.IsButtonReleased(button); Ticks += Stopwatch.GetTimestamp() - t; return r; }
    public bool IsKeyDown(Key key) { long t = Stopwatch.GetTimestamp(); bool r = inner.IsKeyDown(key); Ticks += Stopwatch.GetTimestamp() - t; return r; }
    public bool IsKeyPressed(Key key) { long t = Stopwatch.GetTimestamp(); bool r = inner.IsKeyPressed(key); Ticks += Stopwatch.GetTimestamp() - t; return r; }
    public void Poll() { long t = Stopwatch.GetTimestamp(); inner.Poll(); Ticks += Stopwatch.GetTimestamp() - t; }
}
