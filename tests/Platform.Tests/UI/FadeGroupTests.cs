/*
 * Tests the timing of a fade group, its completion event and its effect on drawing and on the
 * pointer. The constructor puts a panel into the group, notes the flag of each completed fade in
 * `ends` and runs a frame, so a test starts from a laid-out group. Time advances through the
 * bench's frames, whose lengths are chosen to stop before, at or past the end of a fade.
 */
using System.Numerics;
using Platform.Headless;
using Platform.UI;

namespace Platform.Tests.UI;

public class FadeGroupTests
{
    private readonly UiBench bench = new();
    private readonly FadeGroup group;
    private readonly List<bool> ends = [];

    public FadeGroupTests()
    {
        group = bench.Canvas.Add(new FadeGroup());
        var panel = group.Add(new Panel(new Color(200, 100, 50, 200)));
        panel.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(10, 10), new Vector2(100, 100));
        group.OnFadeCompleted += (faded, fadedOut) =>
        {
            Assert.Same(group, faded);
            ends.Add(fadedOut);
        };
        bench.Frame();
    }

    [Fact]
    public void A_fade_out_steps_the_opacity_with_the_frame_time_and_reports_its_end_once()
    {
        group.FadeTo(0f, 0.5f);
        bench.Frame(0.25f);
        Assert.Equal(0.5f, group.Alpha, 4);
        // The group's opacity multiplies the panel's own alpha: 200 * 0.5 = 100.
        Assert.Equal(100, bench.Renderer.Of(DrawKind.FillRect).Single().Color.A);
        Assert.Empty(ends);
        // 0.25 + 0.3 passes the 0.5 seconds and ends the fade; the second frame shows that the end
        // is not reported again.
        bench.Frame(0.3f);
        bench.Frame(0.3f);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal([true], ends);
        Assert.Empty(bench.Renderer.Of(DrawKind.FillRect));
    }

    /// <summary>
    /// The flag compares start with end, so 1 to 1 and 1 to 0.13 count as faded out though neither
    /// reaches zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false)]
    [InlineData(1f, 1f, true)]
    [InlineData(1f, 0.13f, true)]
    public void A_fade_reports_faded_out_when_it_did_not_start_below_its_end(float from, float to, bool fadedOut)
    {
        group.Fade(from, to, 1f);
        bench.Frame(1f);
        Assert.Equal([fadedOut], ends);
        Assert.Equal(to, group.Alpha);
    }

    [Fact]
    public void A_zero_time_fade_reports_from_the_next_update_not_from_the_call()
    {
        group.FadeTo(0f, 0f);
        Assert.Empty(ends);
        bench.Frame();
        Assert.Equal([true], ends);
    }

    [Fact]
    public void A_new_fade_replaces_the_one_under_way()
    {
        group.FadeTo(0f, 1f);
        bench.Frame(0.5f);
        group.FadeTo(1f, 1f);
        bench.Frame(0.75f);
        // 1.25 seconds have passed since the first fade began, yet it reports nothing; the second
        // has run for 0.75 of its own second.
        Assert.Empty(ends);
        bench.Frame(0.25f);
        Assert.Equal([false], ends);
    }

    [Fact]
    public void A_fade_does_not_change_whether_the_group_blocks_the_pointer()
    {
        group.FadeTo(0f, 0.1f);
        bench.Frame(0.2f);
        Assert.True(bench.Layer.IsPointerOverUi(new Vector2(50, 50)), "a faded-out group stopped blocking on its own");
        group.BlocksInput = false;
        Assert.False(bench.Layer.IsPointerOverUi(new Vector2(50, 50)), "a group that lets the pointer through still blocks");
    }
}
