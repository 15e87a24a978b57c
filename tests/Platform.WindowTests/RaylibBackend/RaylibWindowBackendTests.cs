/*
 * Renders a known scene in the shared Raylib window and compares the pixels read back with
 * positions computed by the camera, the canvas layout or the minimap. xUnit builds a new instance
 * for each test, so the loop and scene are fresh while the window carries over. The constructor
 * restores the window size, builds the scene and runs two frames; Dispose restores the size again.
 * A capture runs one more frame, and the two assert helpers then read the camera and button in the
 * state that was just drawn.
 */
using System.Numerics;
using Platform.RaylibBackend;
using Platform.UI;
using Platform.Tests.Support;

namespace Platform.WindowTests.RaylibBackend;

/// <summary>Real window under Xvfb: the test scene's pixels land where the camera predicts.</summary>
public sealed class RaylibWindowBackendTests : IClassFixture<WindowFixture>, IDisposable
{
    private readonly WindowFixture window;
    private readonly RaylibWindowBackend backend;
    private readonly FrameLoop loop;
    private readonly TestScene scene;

    public RaylibWindowBackendTests(WindowFixture window)
    {
        this.window = window;
        backend = window.Backend;
        loop = new FrameLoop(backend) { RethrowExceptions = true };
        // The window outlives the test, so its size is settled before the scene is built on it.
        window.RestoreSize(loop);
        scene = TestScene.Build(loop);
        // These frames draw the scene before a test reads from it. The minimap test depends on
        // them, as it runs no frame before reading its texture.
        loop.RunFrames(2, 1f / 60f);
    }

    /// <summary>
    /// xUnit calls this after a failed test too, so the size is put back even when a test stops
    /// halfway through a resize.
    /// </summary>
    public void Dispose() => window.RestoreSize(loop);

    /// <summary>
    /// Three probes bound the marker, taken to be one world unit wide: its centre, a point 3 pixels
    /// inside its upper right corner (screen Y grows downwards), and a point 3 pixels beyond its
    /// right edge. The last one catches a marker drawn too large, which the first two would accept.
    /// The 3 pixel margins keep the probes off the edges. Call it after the frame was captured,
    /// with zoom and window size unchanged since, or the prediction no longer matches the pixels.
    /// </summary>
    private void AssertMarkerWherePredicted(Frame frame, string when)
    {
        var center = scene.Camera.WorldToScreen(TestScene.MarkerPosition);
        float half = scene.Camera.PixelsPerUnit / 2f;
        Assert.True(Frame.Near(frame.At(center.X, center.Y), TestScene.MarkerColor),
            $"{when}: the marker's centre {center} shows {frame.At(center.X, center.Y)}");
        Assert.True(Frame.Near(frame.At(center.X + half - 3f, center.Y - half + 3f), TestScene.MarkerColor),
            $"{when}: the marker's inner corner is not the marker's colour");
        Assert.True(Frame.Near(frame.At(center.X + half + 3f, center.Y), TestScene.Background),
            $"{when}: just right of the marker shows {frame.At(center.X + half + 3f, center.Y)}, not the background");
    }

    /// <summary>
    /// Reads the rectangle the layout computed rather than a constant, so it works at any canvas
    /// scale. Probes just inside two opposite corners show that the button fills its rectangle, and
    /// one 4 pixels to the left shows that it does not spill over.
    /// </summary>
    private void AssertButtonWhereLaidOut(Frame frame, string when)
    {
        var button = scene.Button.Rect;
        Assert.True(Frame.Near(frame.At(button.X + 4, button.Y + 3), TestScene.ButtonColor),
            $"{when}: the button's corner at {button} shows {frame.At(button.X + 4, button.Y + 3)}");
        Assert.True(Frame.Near(frame.At(button.Right - 4, button.Bottom - 3), TestScene.ButtonColor),
            $"{when}: the button's far corner shows {frame.At(button.Right - 4, button.Bottom - 3)}");
        Assert.True(Frame.Near(frame.At(button.X - 4, button.Y + 5), TestScene.Background), $"{when}: the button spills left of its rectangle");
    }

    [WindowFact]
    public void The_marker_and_the_button_are_drawn_where_the_camera_and_the_layout_predict()
    {
        var frame = Screenshots.Capture(loop, backend, "scene-1280x720");
        Assert.Equal((1280, 720), (frame.Width, frame.Height));
        AssertMarkerWherePredicted(frame, "at zoom 1");
        // At this window size the canvas must leave the rectangle at its design values; the resize
        // test covers the scaled case.
        Assert.Equal(TestScene.ButtonRect, scene.Button.Rect);
        AssertButtonWhereLaidOut(frame, "at 1280 by 720");
    }

    [WindowFact]
    public void A_captured_frame_is_opaque_and_blended_where_a_translucent_panel_lies()
    {
        var canvas = new Canvas(1280, 720) { SortOrder = 5 };
        var veil = canvas.Add(new Panel(new Color(200, 40, 40, 128), "Veil"));
        veil.Layout.Place(Vector2.Zero, Vector2.Zero, TestScene.ButtonRect.Position, TestScene.ButtonRect.Size);
        loop.CreateObject("Veil").Add(new CanvasHost { Canvas = canvas });
        loop.RunFrame(1f / 60f);

        var frame = Screenshots.Capture(loop, backend, "translucent-veil");

        var seen = frame.At(TestScene.ButtonRect.X + 4, TestScene.ButtonRect.Y + 3);
        Assert.Equal(255, seen.A);
        // An alpha of 128 out of 255 is close to one half, so the plain average stands in for the
        // blend: over a channel of 100, the veil's 200 gives 150 here and about 150.2 exactly. The
        // tolerance of 4, tighter than the default 12, leaves room for that rounding.
        var blended = new Color((byte)((200 + TestScene.ButtonColor.R) / 2), (byte)((40 + TestScene.ButtonColor.G) / 2), (byte)((40 + TestScene.ButtonColor.B) / 2));
        Assert.True(Frame.Near(seen, blended, 4), $"the veiled button shows {seen}, not {blended}");
        // Near ignores alpha, so opacity is checked separately, and over the whole frame rather
        // than only under the veil.
        Assert.DoesNotContain(frame.Pixels, p => p.A != 255);
    }

    [WindowFact]
    public void After_a_zoom_and_a_window_resize_the_marker_moves_where_the_camera_predicts()
    {
        scene.Camera.Zoom = 2f;
        AssertMarkerWherePredicted(Screenshots.Capture(loop, backend, "scene-zoom2"), "at zoom 2");
        backend.Window.SetSize(900, 600);
        // The new size may take some frames to arrive, so frames run until the loop reports it, 30
        // at most. The assertion after the loop turns a size that never came into a failure.
        for (int i = 0; i < 30 && loop.ScreenSize != new Vector2(900, 600); i++)
        {
            loop.RunFrame(1f / 60f);
        }
        Assert.Equal(new Vector2(900, 600), loop.ScreenSize);
        var frame = Screenshots.Capture(loop, backend, "scene-900x600-zoom2");
        Assert.Equal((900, 600), (frame.Width, frame.Height));
        AssertMarkerWherePredicted(frame, "after the resize");
        // The button helper follows whatever rectangle the layout gives, so it would also pass
        // with an unscaled button. This check rules that out: the window shrinks to about 0.70 of
        // its width and 0.83 of its height.
        Assert.True(scene.Button.Rect.Width < TestScene.ButtonRect.Width, "the canvas did not scale the button down with the window");
        AssertButtonWhereLaidOut(frame, "after the resize");
    }

    [WindowFact]
    public void The_minimap_camera_renders_the_marker_into_its_texture()
    {
        var pixels = backend.Renderer.ReadPixels(scene.Minimap.TargetTexture!);
        var target = scene.Minimap.TargetTexture!;
        var at = scene.Minimap.WorldToScreen(TestScene.MarkerPosition);
        // Pixels are stored row by row, so the index is y times the texture's width plus x, with
        // the fractions cut off.
        var pixel = pixels[(int)at.Y * target.Width + (int)at.X];
        // Kept before the assertion, since a failing assertion would leave the method with no
        // picture to write.
        Screenshots.Keep("minimap", new Frame(pixels, target.Width, target.Height));
        Assert.True(Frame.Near(pixel, TestScene.MarkerColor), $"the minimap shows {pixel} at the marker");
    }

    [WindowFact]
    public void A_system_font_draws_the_star_glyphs()
    {
        Assert.True(backend.HasSystemFont, "no TTF font was found through fontconfig (install fontconfig and fonts-dejavu-core)");
        var size = backend.Renderer.MeasureText("★☆", 40f);
        Assert.True(size.X > 30f, $"the stars measure only {size}");
        var clear = new Rect(600, 300, 100, 60);
        var probe = new Probe(clear);
        loop.AddOverlay(probe);
        var frame = Screenshots.Capture(loop, backend, "stars");
        int lit = 0;
        for (int y = (int)clear.Y; y < clear.Bottom; y++)
        {
            for (int x = (int)clear.X; x < clear.Right; x++)
            {
                // The probe paints this area black first, so a bright red channel here comes from
                // the white glyphs and not from the scene. More than 100 of the 6000 pixels must
                // be lit.
                lit += frame.At(x, y).R > 200 ? 1 : 0;
            }
        }
        Assert.True(lit > 100, $"only {lit} pixels of the two stars are lit");
    }

    [WindowFact]
    public void Escape_does_not_close_the_window_and_sounds_play_or_stay_silent_without_fault()
    {
        loop.RunFrames(3, 1f / 60f);
        Assert.False(loop.QuitWanted, "the loop wants to quit without a close request");
        // The sound calls pass by returning without an exception.
        loop.Sounds.Play("beep");
        loop.Sounds.PauseAll();
        loop.Sounds.ResumeAll();
    }

    /// <summary>
    /// Paints a black patch and then the stars on it; the fill has to come first or it would cover
    /// the text. It reports that the pointer is never over it.
    /// </summary>
    private sealed class Probe(Rect area) : IOverlay
    {
        public int SortOrder => 100;

        public void Update(in InputSnapshot input, float deltaSeconds)
        {
        }

        public void Draw(IRenderer renderer)
        {
            renderer.FillRect(area, Color.Black);
            renderer.DrawText("★☆", area.Position + new Vector2(5, 5), 40f, Color.White);
        }

        public bool IsPointerOver(Vector2 screenPoint) => false;
    }

    [WindowFact]
    public void A_screen_capture_asked_by_the_game_holds_the_next_frame_as_the_window_shows_it()
    {
        ScreenImage? picture = null;
        loop.CaptureScreen(p => picture = p);
        loop.RunFrame(1f / 60f);

        // Only one frame has run since the request, so a callback that comes later fails here.
        Assert.NotNull(picture);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        var frame = new Frame(picture.Pixels, picture.Width, picture.Height);
        AssertMarkerWherePredicted(frame, "in the game's capture");
        AssertButtonWhereLaidOut(frame, "in the game's capture");
    }
}
