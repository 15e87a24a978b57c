/*
 * Checks that a scrolled list is clipped, by sampling a vertical line of pixels through it and
 * comparing them with the items' own rectangles. The constructor sets up a camera with a plain
 * background and a list taller than its viewport in the shared window. The test captures it at the
 * top, scrolled, and after a resize, and each capture runs the frame that the following check
 * reads.
 */
using System.Numerics;
using Platform.RaylibBackend;
using Platform.UI;

namespace Platform.WindowTests.UI;

/// <summary>Real window under Xvfb: a scrolled list shows its items only inside its viewport, at any window size.</summary>
public sealed class ScrollListPixelsTests : IClassFixture<WindowFixture>, IDisposable
{
    private static readonly Color Background = new(10, 12, 40);
    private static readonly Color[] ItemColors = [new(220, 60, 60), new(60, 120, 230)];
    private readonly WindowFixture window;
    private readonly RaylibWindowBackend backend;
    private readonly FrameLoop loop;
    private readonly ScrollList list;

    public ScrollListPixelsTests(WindowFixture window)
    {
        this.window = window;
        backend = window.Backend;
        loop = new FrameLoop(backend) { RethrowExceptions = true };
        window.RestoreSize(loop);
        var camera = loop.CreateObject("Main Camera");
        camera.Add(new Camera { OrthographicSize = 5f, IsMain = true, Background = Background });
        var host = loop.CreateObject("Canvas").AddComponent<CanvasHost>();
        host.Canvas = new Canvas(WindowFixture.Width, WindowFixture.Height, 0.5f);
        list = host.Canvas.Add(new ScrollList { Spacing = 10 });
        list.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(400, 300));
        // Rows of 90 with gaps of 10 repeat every 100, so ten need 990 in a viewport of 300.
        // Alternating colours make a shift by one row visible.
        list.Populate(10, i => new Panel(ItemColors[i % 2]) { Layout = { Size = new Vector2(0, 90) } });
        loop.RunFrames(2, 1f / 60f);
    }

    public void Dispose() => window.RestoreSize(loop);

    /// <summary>Down a line through the list: an item's colour where an item lies inside the viewport, else the background.</summary>
    private void AssertClippedToViewport(Frame frame, string when)
    {
        Rect viewport = list.Rect;
        float x = viewport.Center.X;
        // Sampling starts 60 pixels above the viewport and ends 60 below it, so items that leak
        // out on either side are seen.
        for (float y = MathF.Max(2, viewport.Y - 60); y < MathF.Min(frame.Height - 2, viewport.Bottom + 60); y += 5)
        {
            // Rounding could give either colour at an edge, so samples closer than 2.5 pixels are
            // skipped. With samples 5 apart, an edge costs one at most.
            if (NearAnEdge(y, viewport) || list.Items.Any(item => NearAnEdge(y, item.Rect)))
            {
                continue;
            }
            int item = IndexOfItemAt(new Vector2(x, y));
            // An item scrolled out of view can still have a rectangle at this point, yet the
            // background is expected there: that is the clipping under test. Gaps between items
            // give -1 and expect the background too.
            Color expected = viewport.Contains(new Vector2(x, y)) && item >= 0 ? ItemColors[item % 2] : Background;
            Assert.True(Frame.Near(frame.At(x, y), expected), $"{when}: at ({x}, {y}) the frame shows {frame.At(x, y)}, not {expected}");
        }
    }

    private int IndexOfItemAt(Vector2 point)
    {
        for (int i = 0; i < list.Items.Count; i++)
        {
            if (list.Items[i].Rect.Contains(point))
            {
                return i;
            }
        }
        return -1;
    }

    private static bool NearAnEdge(float y, Rect rect) => MathF.Abs(y - rect.Y) < 2.5f || MathF.Abs(y - rect.Bottom) < 2.5f;

    [WindowFact]
    public void A_scrolled_list_is_clipped_to_its_viewport_before_and_after_a_window_resize()
    {
        AssertClippedToViewport(Screenshots.Capture(loop, backend, "list-top-1280x720"), "at the top");
        // An offset of 150 falls inside the second row (100 to 190), so the viewport's top edge
        // cuts through an item.
        list.ScrollOffset = 150;
        AssertClippedToViewport(Screenshots.Capture(loop, backend, "list-scrolled-1280x720"), "scrolled by 150");

        backend.Window.SetSize(900, 600);
        for (int i = 0; i < 30 && loop.ScreenSize != new Vector2(900, 600); i++)
        {
            loop.RunFrame(1f / 60f);
        }
        Assert.Equal(new Vector2(900, 600), loop.ScreenSize);
        var frame = Screenshots.Capture(loop, backend, "list-scrolled-900x600");
        // The clipping check follows the list's current rectangle and would pass unscaled, so the
        // scaling is asserted here.
        Assert.True(list.Rect.Width < 400, "the canvas did not scale the list down with the window");
        AssertClippedToViewport(frame, "after the resize");
    }
}
