using Platform;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>A mission whose screen stands still lets the window rest, drawn only as often as its slow motions need.</summary>
public sealed class PlayScreenRestTests : PlayScreenApp
{
    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    public void A_new_missions_screen_rests_once_its_opening_fade_has_ended(int level)
    {
        StartQuietly(level);
        Loop.DrawingEnabled = true;
        Loop.RestWhenStill = true;
        Loop.RunFor(5f, 1f / 60f);

        Assert.True(Loop.RestSeconds > 0, "something on the resting play screen keeps the window at full rate");
        Assert.True(Loop.RestSeconds <= FrameLoop.MaxRestSeconds, $"the rest of {Loop.RestSeconds} s is longer than the longest");
    }
}
