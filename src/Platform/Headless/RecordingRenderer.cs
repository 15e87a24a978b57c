/*
 * Stands in for a drawing backend by turning draw calls into DrawCall records that tests can read
 * back, with no rasterising. Draw methods pack their arguments into a record and hand it to Add,
 * which checks that drawing is allowed, counts the call and stamps it with the open render target
 * and the current clip. BeginFrame and EndFrame bracket a frame, and clips and targets opened in
 * it must be closed before EndFrame. Misordered calls throw, so a test fails at the faulty call.
 * Pixels change only through Clear, which fills a target's array or sets the colour that a
 * captured frame is filled with.
 */
using System.Numerics;

namespace Platform.Headless;

/// <summary>
/// Clips and targets have no kind of their own: they show up as the Clip and Target of the calls
/// made while they are open.
/// </summary>
public enum DrawKind
{
    Clear,
    FillRect,
    DrawRect,
    FillRoundedRect,
    DrawRoundedRect,
    FillCircle,
    DrawCircle,
    Line,
    Triangle,
    Polygon,
    Texture,
    Text,
}

/// <summary>
/// One recorded draw call. Rect holds the rectangle, a circle's bounds, a texture's destination or the text's
/// measured box; A, B and C hold the points of lines and triangles (and a polygon's first three points).
/// </summary>
public readonly record struct DrawCall(
    DrawKind Kind,
    Rect Rect,
    Color Color,
    Vector2 A = default,
    Vector2 B = default,
    Vector2 C = default,
    float Size = 0f,
    float Rotation = 0f,
    string? Text = null,
    ITexture? Texture = null,
    IRenderTarget? Target = null,
    Rect? Clip = null);

/// <summary>
/// Records every draw call of the current frame (cleared at BeginFrame). Text is measured with a fixed
/// advance of half the size per character, so layouts are predictable in tests.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    /// <summary>
    /// Each entry is already intersected with the ones below it, so the top alone is the effective
    /// clip.
    /// </summary>
    private readonly Stack<Rect> clips = new();
    private IRenderTarget? target;
    private bool inFrame;
    private bool captureNext;
    /// <summary>
    /// Kept across frames: a captured frame that never clears the screen takes the colour of an
    /// earlier clear, or black if there was none.
    /// </summary>
    private Color cleared = Color.Black;

    public List<DrawCall> Calls { get; } = [];
    public int FramesDrawn { get; private set; }
    /// <summary>When false, draw calls are counted but not kept (for long runs).</summary>
    public bool Recording { get; set; } = true;
    /// <summary>
    /// Counts calls even while Recording is false, and restarts at zero in BeginFrame.
    /// </summary>
    public int CallCount { get; private set; }
    /// <summary>The size a captured frame has; the backend gives its window's.</summary>
    public Func<(int Width, int Height)> ScreenSize { get; set; } = () => (1280, 720);
    /// <summary>A captured frame holds the frame's last clear colour everywhere: nothing is rasterised.</summary>
    public ScreenImage? LastFrameCapture { get; private set; }

    /// <summary>
    /// The request stays pending until the next EndFrame, so a call made in the middle of a frame
    /// captures that same frame.
    /// </summary>
    public void CaptureNextFrame() => captureNext = true;

    public void BeginFrame()
    {
        if (inFrame)
        {
            throw new InvalidOperationException("BeginFrame called twice without EndFrame.");
        }
        inFrame = true;
        // The list is reused, so a caller that wants to compare two frames must copy the calls
        // before the next frame begins.
        Calls.Clear();
        CallCount = 0;
    }

    public void EndFrame()
    {
        if (!inFrame)
        {
            throw new InvalidOperationException("EndFrame called without BeginFrame.");
        }
        // Checked before inFrame is reset: after this exception the frame still counts as open,
        // and another BeginFrame throws too.
        if (clips.Count != 0 || target is not null)
        {
            throw new InvalidOperationException("A frame ended with a clip or render target still open.");
        }
        inFrame = false;
        FramesDrawn++;
        if (captureNext)
        {
            captureNext = false;
            var (width, height) = ScreenSize();
            var pixels = new Color[width * height];
            Array.Fill(pixels, cleared);
            LastFrameCapture = new ScreenImage(width, height, pixels);
        }
    }

    public void Clear(Color color)
    {
        // Only a clear of the screen sets the capture colour; a clear inside a target is applied
        // to that target's pixels in Add.
        if (target is null)
        {
            cleared = color;
        }
        Add(new DrawCall(DrawKind.Clear, default, color));
    }

    public void FillRect(Rect rect, Color color) => Add(new DrawCall(DrawKind.FillRect, rect, color));

    public void DrawRect(Rect rect, float thickness, Color color) =>
        Add(new DrawCall(DrawKind.DrawRect, rect, color, Size: thickness));

    public void FillRoundedRect(Rect rect, float radius, Color color) =>
        Add(new DrawCall(DrawKind.FillRoundedRect, rect, color, Size: radius));

    /// <summary>
    /// The record has no field for thickness, so outlines with a radius carry the radius in Size
    /// and the thickness in Rotation.
    /// </summary>
    public void DrawRoundedRect(Rect rect, float radius, float thickness, Color color) =>
        Add(new DrawCall(DrawKind.DrawRoundedRect, rect, color, Size: radius, Rotation: thickness));

    public void FillCircle(Vector2 center, float radius, Color color) =>
        Add(new DrawCall(DrawKind.FillCircle, CircleBounds(center, radius), color, A: center, Size: radius));

    public void DrawCircle(Vector2 center, float radius, float thickness, Color color) =>
        Add(new DrawCall(DrawKind.DrawCircle, CircleBounds(center, radius), color, A: center, Size: radius, Rotation: thickness));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Add(new DrawCall(DrawKind.Line, default, color, A: from, B: to, Size: thickness));

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        Add(new DrawCall(DrawKind.Triangle, default, color, A: a, B: b, C: c));

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        // Fewer than three points enclose no area; the call is dropped without being counted, and
        // the indexing below relies on this check.
        if (points.Length < 3)
        {
            return;
        }
        // Size holds the number of points, since only the first three are kept.
        Add(new DrawCall(DrawKind.Polygon, Bounds(points), color, A: points[0], B: points[1], C: points[2], Size: points.Length));
    }

    public ITexture CreateTexture(int width, int height, ReadOnlySpan<Color> pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height)
        {
            throw new ArgumentException($"A {width} by {height} texture needs {width * height} pixels, not {pixels.Length}.");
        }
        return new HeadlessTexture(width, height, pixels.ToArray());
    }

    /// <summary>
    /// A holds the origin and C the width and height of the source; the source's position is not
    /// recorded.
    /// </summary>
    public void DrawTexture(ITexture texture, Rect source, Rect destination, Vector2 origin, float rotationDegrees, Color tint) =>
        Add(new DrawCall(DrawKind.Texture, destination, tint, A: origin, Rotation: rotationDegrees, Texture: texture,
            C: new Vector2(source.Width, source.Height)));

    public void DrawText(string text, Vector2 position, float size, Color color) =>
        Add(new DrawCall(DrawKind.Text, new Rect(position.X, position.Y, MeasureText(text, size).X, size), color, Size: size, Text: text));

    /// <summary>
    /// Four characters at size 20 measure 40 by 20. A line break counts as one more character and
    /// adds no height.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);

    public IRenderTarget CreateRenderTarget(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException($"A render target cannot be {width} by {height}.");
        }
        return new HeadlessTexture(width, height, new Color[width * height]);
    }

    public void BeginTarget(IRenderTarget renderTarget)
    {
        if (target is not null)
        {
            throw new InvalidOperationException("Render targets do not nest.");
        }
        target = renderTarget;
    }

    public void EndTarget()
    {
        if (target is null)
        {
            throw new InvalidOperationException("EndTarget called without BeginTarget.");
        }
        target = null;
    }

    /// <summary>The headless backend rasterises nothing: a target reads back as the last colour it was cleared to.</summary>
    public Color[] ReadPixels(IRenderTarget renderTarget) => ((HeadlessTexture)renderTarget).Pixels.ToArray();

    /// <summary>
    /// Nested clips can only narrow: the new one is cut to the enclosing clip, and PopClip brings
    /// the enclosing one back.
    /// </summary>
    public void PushClip(Rect rect) => clips.Push(clips.Count == 0 ? rect : clips.Peek().Intersect(rect));

    public void PopClip()
    {
        if (!clips.TryPop(out _))
        {
            throw new InvalidOperationException("PopClip called without PushClip.");
        }
    }

    /// <summary>The recorded calls of one kind in this frame.</summary>
    public IEnumerable<DrawCall> Of(DrawKind kind) => Calls.Where(call => call.Kind == kind);

    /// <summary>The recorded text calls whose text equals the given one.</summary>
    public IEnumerable<DrawCall> TextsEqual(string text) =>
        Calls.Where(call => call.Kind == DrawKind.Text && string.Equals(call.Text, text, StringComparison.Ordinal));

    private void Add(DrawCall call)
    {
        // An open target permits drawing outside a frame, but the next BeginFrame discards those
        // records.
        if (!inFrame && target is null)
        {
            throw new InvalidOperationException($"{call.Kind} drawn outside a frame.");
        }
        // The local cleared is the target's texture and hides the colour field of the same name.
        // The fill covers the whole texture, whatever clip is set.
        if (call.Kind == DrawKind.Clear && target is HeadlessTexture cleared)
        {
            Array.Fill(cleared.Pixels, call.Color);
        }
        CallCount++;
        if (Recording)
        {
            Calls.Add(call with { Target = target, Clip = clips.Count == 0 ? null : clips.Peek() });
        }
    }

    /// <summary>
    /// A centre of (10, 10) with radius 4 gives a rectangle at (6, 6), 8 wide and 8 high.
    /// </summary>
    private static Rect CircleBounds(Vector2 center, float radius) =>
        new(center.X - radius, center.Y - radius, radius * 2f, radius * 2f);

    /// <summary>
    /// Needs at least one point. The points (0, 0), (4, 1) and (2, 5) give a rectangle at (0, 0), 4
    /// wide and 5 high.
    /// </summary>
    private static Rect Bounds(ReadOnlySpan<Vector2> points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}

/// <summary>
/// Serves as both texture and render target. It keeps the array it is given without copying, so a
/// clear in Add writes straight into what ReadPixels later copies out. Dispose only sets a flag for
/// tests to check; the pixels stay readable.
/// </summary>
public sealed class HeadlessTexture(int width, int height, Color[] pixels) : IRenderTarget
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public Color[] Pixels { get; } = pixels;
    public bool Disposed { get; private set; }

    public void Dispose() => Disposed = true;
}
