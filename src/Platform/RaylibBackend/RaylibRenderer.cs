/*
 * Implements the renderer on Raylib's global drawing state, so what a call does depends on the
 * calls before it, and drawing belongs between BeginFrame and EndFrame. When a capture was asked
 * for, BeginFrame redirects drawing into an offscreen texture, which EndFrame reads into
 * LastCapture and then draws to the window. BeginTarget and EndTarget redirect drawing into one
 * render target at a time, and EndTarget returns to the capture texture if a capture is running.
 * Clips are a stack over Raylib's single scissor rectangle. Textures and targets made here own
 * their GPU handles and are disposed by whoever asked for them.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Platform.RaylibBackend;

/// <summary>
/// Draws through Raylib. Polygons and triangles are turned to the winding Raylib fills; render textures are
/// flipped back when drawn and read; text is encoded into a reused buffer, so a frame allocates nothing.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    /// <summary>
    /// Shared by the filled and the outlined rounded rectangle, so that an outline follows the same
    /// corner points as its fill.
    /// </summary>
    private const int RoundedSegments = 8;
    private readonly Font font;
    private readonly Stack<Rect> clips = new();
    /// <summary>
    /// FillPolygon copies its points here in the winding it needs; the array's length also caps how
    /// many points are drawn.
    /// </summary>
    private readonly Vector2[] polygonScratch = new Vector2[Sprite.MaxPolygonPoints + 1];
    /// <summary>
    /// Grows on demand and does not shrink. Its contents last until the next Encode call.
    /// </summary>
    private byte[] textBuffer = new byte[256];
    private RaylibRenderTarget? activeTarget;
    /// <summary>
    /// An Id of 0 means that none is loaded. The texture is kept between captures and replaced when
    /// the window size differs.
    /// </summary>
    private RenderTexture2D capture;
    /// <summary>
    /// The request waits here until BeginFrame, so asking in the middle of a frame captures the
    /// whole next one and not the rest of this one.
    /// </summary>
    private bool captureNext;
    private bool capturing;

    /// <summary>
    /// A font passed in belongs to the renderer from here on, and Dispose unloads it; Raylib's
    /// default font stays Raylib's own.
    /// </summary>
    internal RaylibRenderer(Font? systemFont)
    {
        HasSystemFont = systemFont is not null;
        font = systemFont ?? GetFontDefault();
    }

    public bool HasSystemFont { get; }

    /// <summary>The pixels of the last captured frame, row by row from the top (see <see cref="CaptureNextFrame"/>).</summary>
    public Color[]? LastCapture { get; private set; }
    public int LastCaptureWidth { get; private set; }
    public int LastCaptureHeight { get; private set; }

    public ScreenImage? LastFrameCapture =>
        LastCapture is { } pixels ? new ScreenImage(LastCaptureWidth, LastCaptureHeight, pixels) : null;

    /// <summary>The next frame is drawn into a texture the size of the window, read back, then shown.</summary>
    public void CaptureNextFrame() => captureNext = true;

    public void BeginFrame()
    {
        BeginDrawing();
        if (captureNext)
        {
            captureNext = false;
            capturing = true;
            EnsureCaptureTarget(GetScreenWidth(), GetScreenHeight());
            BeginTextureMode(capture);
        }
    }

    public void EndFrame()
    {
        if (capturing)
        {
            // The order matters: drawing must leave the texture before it is read back, and what
            // follows then goes to the window, which has received nothing yet in this frame.
            EndTextureMode();
            capturing = false;
            ReadCapture();
            ClearBackground(RlColor.Black);
            var size = new Vector2(capture.Texture.Width, capture.Texture.Height);
            // The negative source height turns the picture upright, because a render texture
            // stores its bottom row first.
            DrawTexturePro(capture.Texture, new Rectangle(0, 0, size.X, -size.Y), new Rectangle(0, 0, size.X, size.Y), Vector2.Zero, 0f, RlColor.White);
        }
        EndDrawing();
    }

    public void Clear(Color color) => ClearBackground(Rl(color));

    public void FillRect(Rect rect, Color color) => DrawRectangleRec(Rl(rect), Rl(color));

    public void DrawRect(Rect rect, float thickness, Color color) => DrawRectangleLinesEx(Rl(rect), thickness, Rl(color));

    public void FillRoundedRect(Rect rect, float radius, Color color) =>
        DrawRectangleRounded(Rl(rect), Roundness(rect, radius), RoundedSegments, Rl(color));

    public void DrawRoundedRect(Rect rect, float radius, float thickness, Color color) =>
        DrawRectangleRoundedLinesEx(Rl(rect), Roundness(rect, radius), RoundedSegments, thickness, Rl(color));

    public void FillCircle(Vector2 center, float radius, Color color) => DrawCircleV(center, radius, Rl(color));

    /// <summary>
    /// The ring lies inside the radius: radius 10 with thickness 3 covers distances 7 to 10. A
    /// thickness above the radius gives a full disc.
    /// </summary>
    public void DrawCircle(Vector2 center, float radius, float thickness, Color color) =>
        DrawRing(center, MathF.Max(0f, radius - thickness), radius, 0f, 360f, 48, Rl(color));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => DrawLineEx(from, to, thickness, Rl(color));

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // Raylib culls triangles that are not counter-clockwise on the screen (a negative area with y down).
        if (SignedArea(a, b, c) > 0f)
        {
            (b, c) = (c, b);
        }
        DrawTriangle(a, b, c, Rl(color));
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3)
        {
            return;
        }
        int count = Math.Min(points.Length, polygonScratch.Length);
        float area = 0f;
        // The shoelace sum is twice the signed area. Only its sign is used, so it is not halved.
        for (int i = 0; i < count; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % count];
            area += p.X * q.Y - q.X * p.Y;
        }
        for (int i = 0; i < count; i++)
        {
            // The square (0,0), (10,0), (10,10), (0,10) sums to 200, which is clockwise on the
            // screen, so it is copied backwards. The fan spreads from the first copied point, so
            // the outline should be convex.
            polygonScratch[i] = area > 0f ? points[count - 1 - i] : points[i];
        }
        fixed (Vector2* fan = polygonScratch)
        {
            DrawTriangleFan(fan, count, Rl(color));
        }
    }

    public ITexture CreateTexture(int width, int height, ReadOnlySpan<Color> pixels)
    {
        // Raylib reads width x height x 4 bytes from a bare pointer, so the span's length has to
        // match exactly before it is pinned.
        if (width <= 0 || height <= 0 || pixels.Length != width * height)
        {
            throw new ArgumentException($"A {width} by {height} texture needs {width * height} pixels, not {pixels.Length}.");
        }
        fixed (Color* data = pixels)
        {
            // The image only borrows the pinned span. The upload finishes before the pin ends, and
            // the image must not be passed to UnloadImage, since Raylib did not allocate that
            // memory.
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = LoadTextureFromImage(image);
            // World sprites are drawn anywhere from a few times smaller to a little larger than their pixels
            // (the camera zooms): mipmaps with trilinear filtering keep their edges from breaking up.
            GenTextureMipmaps(ref texture);
            SetTextureFilter(texture, TextureFilter.Trilinear);
            return new RaylibTexture(texture);
        }
    }

    public void DrawTexture(ITexture texture, Rect source, Rect destination, Vector2 origin, float rotationDegrees, Color tint)
    {
        Texture2D handle;
        var from = Rl(source);
        switch (texture)
        {
            case RaylibTexture plain:
                handle = plain.Handle;
                break;
            case RaylibRenderTarget target:
                handle = target.Handle.Texture;
                // Converts a source measured from the top to bottom-up storage. In a target 100
                // high, Y 10 with height 30 becomes Y 60 with height -30: the same rows, read in
                // reverse.
                from = new Rectangle(source.X, target.Height - (source.Y + source.Height), source.Width, -source.Height);
                break;
            default:
                throw new ArgumentException("The texture was not made by this renderer.", nameof(texture));
        }
        // Raylib puts the origin point at the rectangle's position. Adding the origin keeps the
        // unrotated picture at the destination: (100,50) with origin (10,10) is passed as (110,60)
        // and still starts at (100,50).
        var to = new Rectangle(destination.X + origin.X, destination.Y + origin.Y, destination.Width, destination.Height);
        DrawTexturePro(handle, from, to, origin, rotationDegrees, Rl(tint));
    }

    public void DrawText(string text, Vector2 position, float size, Color color)
    {
        fixed (byte* utf8 = Encode(text))
        {
            DrawTextEx(font, (sbyte*)utf8, position, size, Spacing(size), Rl(color));
        }
    }

    /// <summary>
    /// Uses the same font, encoding and spacing as DrawText; a change to one must be made in the
    /// other, or measured and drawn widths drift apart.
    /// </summary>
    public Vector2 MeasureText(string text, float size)
    {
        fixed (byte* utf8 = Encode(text))
        {
            return MeasureTextEx(font, (sbyte*)utf8, size, Spacing(size));
        }
    }

    public IRenderTarget CreateRenderTarget(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException($"A render target cannot be {width} by {height}.");
        }
        return new RaylibRenderTarget(LoadRenderTexture(width, height));
    }

    public void BeginTarget(IRenderTarget target)
    {
        if (activeTarget is not null)
        {
            throw new InvalidOperationException("Render targets do not nest.");
        }
        // The throw comes before the assignment, so a null or foreign target leaves no target
        // active.
        activeTarget = target as RaylibRenderTarget ?? throw new ArgumentException("The target was not made by this renderer.", nameof(target));
        BeginTextureMode(activeTarget.Handle);
    }

    public void EndTarget()
    {
        if (activeTarget is null)
        {
            throw new InvalidOperationException("EndTarget called without BeginTarget.");
        }
        activeTarget = null;
        EndTextureMode();
        // EndTextureMode goes back to the window and not to the texture bound before, so a running
        // capture has to be bound again or the rest of the frame would miss it.
        if (capturing)
        {
            BeginTextureMode(capture);
        }
    }

    public Color[] ReadPixels(IRenderTarget target)
    {
        var handle = target as RaylibRenderTarget ?? throw new ArgumentException("The target was not made by this renderer.", nameof(target));
        return ReadTexture(handle.Handle.Texture);
    }

    public void PushClip(Rect rect)
    {
        // The stack holds the clip already cut by its outer one, so a nested clip cannot draw
        // outside it and PopClip can apply the entry below as it stands.
        var clip = clips.Count == 0 ? rect : clips.Peek().Intersect(rect);
        clips.Push(clip);
        ApplyClip(clip);
    }

    public void PopClip()
    {
        if (!clips.TryPop(out _))
        {
            throw new InvalidOperationException("PopClip called without PushClip.");
        }
        // Raylib keeps one scissor rectangle and no history, so the outer clip is set again;
        // scissoring ends when none is left.
        if (clips.TryPeek(out var outer))
        {
            ApplyClip(outer);
        }
        else
        {
            EndScissorMode();
        }
    }

    /// <summary>
    /// Needs the window still open, since unloading goes through its graphics context; the window
    /// backend disposes the renderer before CloseWindow.
    /// </summary>
    public void Dispose()
    {
        if (capture.Id != 0)
        {
            UnloadRenderTexture(capture);
            capture = default;
        }
        if (HasSystemFont)
        {
            UnloadFont(font);
        }
    }

    /// <summary>
    /// Rounds outward so that partly covered pixels stay visible: X 10.4 to Right 20.2 becomes 10
    /// to 21, a width of 11. A clip turned inside out gets size 0.
    /// </summary>
    private static void ApplyClip(Rect clip)
    {
        int left = (int)MathF.Floor(clip.X);
        int top = (int)MathF.Floor(clip.Y);
        int right = (int)MathF.Ceiling(clip.Right);
        int bottom = (int)MathF.Ceiling(clip.Bottom);
        BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    private void EnsureCaptureTarget(int width, int height)
    {
        if (capture.Id != 0 && capture.Texture.Width == width && capture.Texture.Height == height)
        {
            return;
        }
        if (capture.Id != 0)
        {
            UnloadRenderTexture(capture);
        }
        capture = LoadRenderTexture(width, height);
    }

    /// <summary>
    /// The captured frame as the window shows it, opaque: a translucent shape blended into the texture leaves
    /// its alpha below full there, while the window shows only the colour.
    /// </summary>
    private void ReadCapture()
    {
        var pixels = ReadTexture(capture.Texture);
        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i] = pixels[i] with { A = 255 };
        }
        // Each capture has a new array, so pixels handed out earlier are not overwritten.
        LastCapture = pixels;
        LastCaptureWidth = capture.Texture.Width;
        LastCaptureHeight = capture.Texture.Height;
    }

    /// <summary>A render texture's pixels, turned so that the first row is the top one.</summary>
    private static Color[] ReadTexture(Texture2D texture)
    {
        // This copy lives in Raylib's unmanaged memory, so the finally block frees it even if the
        // conversion or the array allocation throws.
        var image = LoadImageFromTexture(texture);
        try
        {
            ImageFlipVertical(&image);
            // The span below reads four bytes per pixel, so the format has to be settled before
            // the copy.
            ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new Color[image.Width * image.Height];
            new ReadOnlySpan<Color>(image.Data, pixels.Length).CopyTo(pixels);
            return pixels;
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>
    /// The built-in font gets a tenth of the size between letters, such as 2 at size 20.
    /// </summary>
    private float Spacing(float size) => HasSystemFont ? 0f : size / 10f;

    private byte[] Encode(string text)
    {
        // Sized for the worst case, plus a closing zero. A text of 100 characters needs 303 + 1
        // bytes, so the first buffer of 256 grows to 512; doubling keeps such growth rare.
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (textBuffer.Length < needed)
        {
            textBuffer = new byte[Math.Max(needed, textBuffer.Length * 2)];
        }
        int length = Encoding.UTF8.GetBytes(text, textBuffer);
        // Raylib reads up to the zero, which also cuts off what a longer earlier text left behind.
        textBuffer[length] = 0;
        return textBuffer;
    }

    /// <summary>
    /// Raylib takes roundness as a share of half the shorter side: radius 10 on 100 by 40 gives
    /// 0.5, and radius 20 or more gives 1. An empty rectangle gives 0 and avoids the division.
    /// </summary>
    private static float Roundness(Rect rect, float radius)
    {
        float shorter = MathF.Min(rect.Width, rect.Height);
        return shorter <= 0f ? 0f : Math.Clamp(2f * radius / shorter, 0f, 1f);
    }

    /// <summary>
    /// Twice the signed area. For (0,0), (10,0), (0,10) it is 100, clockwise with y down; swapping
    /// the last two points gives -100.
    /// </summary>
    private static float SignedArea(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);

    private static RlColor Rl(Color color) => new(color.R, color.G, color.B, color.A);

    private static Rectangle Rl(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
}

internal sealed class RaylibTexture(Texture2D handle) : ITexture
{
    private bool released;

    public Texture2D Handle { get; } = handle;
    public int Width => Handle.Width;
    public int Height => Handle.Height;

    public void Dispose()
    {
        // The graphics driver may give a freed id to a newer texture, so a second unload could
        // destroy that one.
        if (!released)
        {
            released = true;
            UnloadTexture(Handle);
        }
    }
}

/// <summary>
/// Owns the framebuffer together with its colour texture, so a copy of Handle.Texture is unusable
/// once the target is disposed.
/// </summary>
internal sealed class RaylibRenderTarget(RenderTexture2D handle) : IRenderTarget
{
    private bool released;

    public RenderTexture2D Handle { get; } = handle;
    public int Width => Handle.Texture.Width;
    public int Height => Handle.Texture.Height;

    public void Dispose()
    {
        if (!released)
        {
            released = true;
            UnloadRenderTexture(Handle);
        }
    }
}
