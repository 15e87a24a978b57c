/*
 * Checks the rules of the headless renderer that other tests rely on: what a recorded call
 * carries, which call orders are refused, and how text is measured. Drawing belongs between
 * BeginFrame and EndFrame, and each pushed clip must be popped before the frame ends. xUnit builds
 * a new instance of the class for each test, so no recorded calls carry over.
 */
using System.Numerics;
using Platform.Headless;

namespace Platform.Tests.Headless;

public class RecordingRendererTests
{
    private readonly RecordingRenderer renderer = new();

    [Fact]
    public void Draw_calls_record_the_clip_intersection_and_the_render_target()
    {
        var target = renderer.CreateRenderTarget(64, 64);
        renderer.BeginFrame();
        renderer.PushClip(new Rect(0, 0, 100, 100));
        renderer.PushClip(new Rect(50, 50, 100, 100));
        renderer.FillRect(new Rect(60, 60, 5, 5), Color.Red);
        renderer.PopClip();
        renderer.PopClip();
        renderer.BeginTarget(target);
        renderer.Clear(Color.Blue);
        renderer.EndTarget();
        renderer.EndFrame();

        var fill = Assert.Single(renderer.Of(DrawKind.FillRect));
        // The call stores the overlap of both clips: the inner one starts at 50 and the outer one
        // ends at 100, which leaves 50 by 50.
        Assert.Equal(new Rect(50, 50, 50, 50), fill.Clip);
        Assert.Null(fill.Target);
        Assert.Same(target, Assert.Single(renderer.Of(DrawKind.Clear)).Target);
        Assert.All(renderer.ReadPixels(target), pixel => Assert.Equal(Color.Blue, pixel));
    }

    [Fact]
    public void Unbalanced_frames_clips_and_targets_are_refused()
    {
        Assert.Throws<InvalidOperationException>(() => renderer.FillRect(default, Color.Red));
        renderer.BeginFrame();
        renderer.PushClip(new Rect(0, 0, 1, 1));
        // The refused call must leave the frame open, because the PopClip and the second EndFrame
        // below still have to work.
        Assert.Throws<InvalidOperationException>(renderer.EndFrame);
        renderer.PopClip();
        Assert.Throws<InvalidOperationException>(renderer.PopClip);
        renderer.EndFrame();
    }

    [Fact]
    public void A_texture_needs_exactly_one_pixel_per_cell()
    {
        Assert.Throws<ArgumentException>(() => renderer.CreateTexture(2, 2, new Color[3]));
        var texture = renderer.CreateTexture(2, 1, [Color.Red, Color.Green]);
        Assert.Equal((2, 1), (texture.Width, texture.Height));
    }

    [Fact]
    public void Text_is_measured_at_half_its_size_per_character()
    {
        // Three characters at half of 20 are 3 * 10 = 30 wide; the height is the full size.
        Assert.Equal(new Vector2(30, 20), renderer.MeasureText("abc", 20));
    }
}
