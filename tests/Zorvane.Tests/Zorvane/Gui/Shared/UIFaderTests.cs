/*
 * Tests how UIFader moves a group's opacity over fixed steps, reports the end of a fade and
 * changes whether the group blocks input. MakeFader prepares the group and the fader, a test
 * starts one or two fades, and RunFrames carries them on. Reported ends are gathered in a shared
 * list with the fixed step at which they came, so their number, direction and order can be
 * checked.
 */
using Platform.UI;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class UIFaderTests : PlayScreenFixture
{
    private readonly FadeGroup group = new("Group");
    private readonly List<(UIFader Fader, bool FadedOut, long Step)> ends = [];
    private UIFader fader = null!;

    /// <summary>
    /// The opacity is set before the fader is created, because ResetFadeOut later returns to the
    /// value found then. Without a subscription the ends list stays empty and the group's blocking
    /// behaves differently.
    /// </summary>
    private void MakeFader(float alpha, bool subscribe = true)
    {
        group.Alpha = alpha;
        Canvas.Add(group);
        Loop.Build(() =>
        {
            fader = Loop.CreateObject("Fader").AddComponent<UIFader>();
            fader.uiElement = group;
        });
        if (subscribe)
        {
            fader.onFaded += (f, fadedOut) => ends.Add((f, fadedOut, Loop.FixedStepCount));
        }
        RunFrames(1);
    }

    [Fact]
    public void A_fade_out_steps_the_opacity_each_fixed_step_and_reports_fading_out()
    {
        MakeFader(1f);
        fader.FadeOut();
        RunFrames(12);
        // Twelve steps of 0.02 s in a fade of 0.5 s take off 12 * 0.02 / 0.5 = 0.48, which leaves
        // 0.52.
        Assert.Equal(1f - 12 * 0.02f / 0.5f, group.Alpha, 3);
        Assert.Empty(ends);

        // This makes 26 steps in all, one more than the 25 that the fade needs.
        RunFrames(14);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal([(fader, true)], ends.Select(e => (e.Fader, e.FadedOut)));
    }

    /// <summary>
    /// The flag follows the opacity at the start, not the direction asked for: a fade in from 0
    /// reports false, but one from 1 reports true although FadeIn was called.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void A_fade_in_reports_faded_out_exactly_when_it_starts_at_full_opacity(float start, bool fadedOut)
    {
        MakeFader(start);
        fader.FadeIn();
        RunFrames(30);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal([fadedOut], ends.Select(e => e.FadedOut));
    }

    [Fact]
    public void A_reported_end_stops_the_group_from_blocking_touches()
    {
        MakeFader(1f);
        fader.FadeOut(0.1f);
        Assert.True(group.BlocksInput);
        // A fade of 0.1 s takes about five steps of 0.02 s, so ten frames go well past its end.
        RunFrames(10);
        Assert.False(group.BlocksInput, "a fader with subscribers lets touches through once it has reported");
    }

    [Fact]
    public void Without_subscribers_a_finished_fade_leaves_the_group_blocking()
    {
        MakeFader(1f, subscribe: false);
        fader.FadeOut(0.1f);
        RunFrames(10);
        Assert.Equal(0f, group.Alpha);
        Assert.True(group.BlocksInput, "nobody was told of the end, so the group should block as before");
    }

    [Fact]
    public void Reset_puts_back_the_opacity_the_group_had_when_the_fader_was_made()
    {
        MakeFader(0.8f);
        fader.FadeOut(0.1f);
        RunFrames(10);
        fader.ResetFadeOut();
        Assert.Equal(0.8f, group.Alpha);
    }

    [Fact]
    public void A_second_fade_runs_beside_the_first_and_both_report()
    {
        MakeFader(1f);
        fader.FadeOut(0.2f);
        fader.FadeOut(0.4f);
        RunFrames(30);
        Assert.Equal(2, ends.Count);
        // The fades of 0.2 s and 0.4 s need about 10 and 20 steps, and the recorded step numbers
        // show that each ended at its own time.
        Assert.True(ends[0].Step < ends[1].Step, "the shorter fade should report first");
    }
}
