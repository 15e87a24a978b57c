using System.Numerics;
using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>
/// Passes a frame's drawing on to the backend's renderer and sums up what was drawn, so that the frame loop can
/// tell a frame whose picture is the same as the one before from one in which anything moved, faded or changed.
/// Textures count by identity: the platform's textures never change their pixels. Slow motion (a slow turn) is
/// left out of the sum and sets the rate of the frames at rest instead.
/// </summary>
internal sealed class FramePicture(IRenderer inner) : IRenderer
{
    private HashCode sum;
    private int slowDepth;

    /// <summary>The sum of what the frame has drawn so far.</summary>
    public int Sum => sum.ToHashCode();

    /// <summary>The highest redraw rate of the slow motion drawn in the frame so far (zero: none).</summary>
    public float SlowMotionRate { get; private set; }

    public ScreenImage? LastFrameCapture => inner.LastFrameCapture;

    public void BeginFrame()
    {
        sum = default;
        SlowMotionRate = 0f;
        inner.BeginFrame();
    }

    /// <summary>What is drawn until <see cref="EndSlowMotion"/> moves slowly: it leaves the sum alone and asks for frames at the rate.</summary>
    public void BeginSlowMotion(float framesPerSecond)
    {
        slowDepth++;
        SlowMotionRate = MathF.Max(SlowMotionRate, framesPerSecond);
    }

    public void EndSlowMotion() => slowDepth--;

    public void EndFrame() => inner.EndFrame();

    public void Clear(Color color)
    {
        Note(1, default, color);
        inner.Clear(color);
    }

    public void FillRect(Rect rect, Color color)
    {
        Note(2, rect, color);
        inner.FillRect(rect, color);
    }

    public void DrawRect(Rect rect, float thickness, Color color)
    {
        Note(3, rect, color, thickness);
        inner.DrawRect(rect, thickness, color);
    }

    public void FillRoundedRect(Rect rect, float radius, Color color)
    {
        Note(4, rect, color, radius);
        inner.FillRoundedRect(rect, radius, color);
    }

    public void DrawRoundedRect(Rect rect, float radius, float thickness, Color color)
    {
        Note(5, rect, color, radius, thickness);
        inner.DrawRoundedRect(rect, radius, thickness, color);
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        Note(6, new Rect(center.X, center.Y, radius, 0f), color);
        inner.FillCircle(center, radius, color);
    }

    public void DrawCircle(Vector2 center, float radius, float thickness, Color color)
    {
        Note(7, new Rect(center.X, center.Y, radius, 0f), color, thickness);
        inner.DrawCircle(center, radius, thickness, color);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        Note(8, new Rect(from.X, from.Y, to.X, to.Y), color, thickness);
        inner.DrawLine(from, to, thickness, color);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Note(9, new Rect(a.X, a.Y, b.X, b.Y), color, c.X, c.Y);
        inner.FillTriangle(a, b, c, color);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        Mix(10);
        foreach (var point in points)
        {
            Mix(point);
        }
        Mix(color);
        inner.FillPolygon(points, color);
    }

    public void DrawTexture(ITexture texture, Rect source, Rect destination, Vector2 origin, float rotationDegrees, Color tint)
    {
        Note(11, destination, tint, rotationDegrees);
        Mix(RuntimeHelpers.GetHashCode(texture));
        Mix(source);
        Mix(origin);
        inner.DrawTexture(texture, source, destination, origin, rotationDegrees, tint);
    }

    public void DrawText(string text, Vector2 position, float size, Color color)
    {
        Note(12, new Rect(position.X, position.Y, size, 0f), color);
        Mix(text);
        inner.DrawText(text, position, size, color);
    }

    public void BeginTarget(IRenderTarget target)
    {
        Mix(13);
        Mix(RuntimeHelpers.GetHashCode(target));
        inner.BeginTarget(target);
    }

    public void EndTarget()
    {
        Mix(14);
        inner.EndTarget();
    }

    public void PushClip(Rect rect)
    {
        Note(15, rect, Color.Transparent);
        inner.PushClip(rect);
    }

    public void PopClip()
    {
        Mix(16);
        inner.PopClip();
    }

    public Vector2 MeasureText(string text, float size) => inner.MeasureText(text, size);
    public ITexture CreateTexture(int width, int height, ReadOnlySpan<Color> pixels) => inner.CreateTexture(width, height, pixels);
    public IRenderTarget CreateRenderTarget(int width, int height) => inner.CreateRenderTarget(width, height);
    public Color[] ReadPixels(IRenderTarget target) => inner.ReadPixels(target);
    public void CaptureNextFrame() => inner.CaptureNextFrame();

    private void Mix<T>(T value)
    {
        if (slowDepth == 0)
        {
            sum.Add(value);
        }
    }

    private void Note(int call, Rect rect, Color color, float a = 0f, float b = 0f)
    {
        Mix(call);
        Mix(rect);
        Mix(color);
        Mix(a);
        Mix(b);
    }
}
