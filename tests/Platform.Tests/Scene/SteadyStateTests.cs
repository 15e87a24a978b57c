/*
 * Measures that 120 frames of the busy scene allocate nothing on this thread, after 200 warm-up
 * frames for one-time costs and with draw recording off, so that the recorder's list is not
 * counted.
 */
using Platform.Tests.Support;

namespace Platform.Tests.Scene;

public class SteadyStateTests : LoopFixture
{
    [Fact]
    public void A_busy_frame_allocates_nothing_once_the_scene_runs()
    {
        Renderer.Recording = false;
        TestScene.Build(Loop, extraSprites: 300, extraWidgets: 20);
        Loop.RunFrames(200, 1f / 60f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Loop.RunFrames(120, 1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"120 frames allocated {allocated} bytes");
    }
}
