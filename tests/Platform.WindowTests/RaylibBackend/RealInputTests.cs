/*
 * Sends real mouse and keyboard input through the X server to the scene's button and counts the
 * clicks that result, whether the button is held for no time, for several frames, or triggered by
 * its hotkey.
 */
using Platform.RaylibBackend;
using Platform.Tests.Support;

namespace Platform.WindowTests.RaylibBackend;

/// <summary>Real window under Xvfb, real X input: every click and tapped key reaches the interface, however short.</summary>
public sealed class RealInputTests : IClassFixture<WindowFixture>, IDisposable
{
    private readonly WindowFixture window;
    private readonly FrameLoop loop;
    private readonly TestScene scene;
    private readonly XInput input;

    public RealInputTests(WindowFixture window)
    {
        this.window = window;
        loop = new FrameLoop(window.Backend) { RethrowExceptions = true };
        window.RestoreSize(loop);
        scene = TestScene.Build(loop);
        scene.Button.Hotkey = Key.G;
        // Created last, because its constructor takes the display lock and already runs frames of
        // the loop. The lock is held until Dispose.
        input = new XInput(loop, window.Backend);
    }

    public void Dispose()
    {
        input.Dispose();
        window.RestoreSize(loop);
    }

    [WindowFact]
    public void Quick_and_slow_clicks_and_a_tapped_key_each_click_the_button_once()
    {
        var button = scene.Button.Rect.Center;
        // A point 200 pixels below the button's centre; clicking there must leave the count at 2.
        var outside = scene.Button.Rect.Center + new System.Numerics.Vector2(0f, 200f);

        input.QuickClick(button);
        Assert.Equal(1, scene.Clicks);
        input.SlowClick(button);
        Assert.Equal(2, scene.Clicks);
        input.QuickClick(outside);
        Assert.Equal(2, scene.Clicks);
        input.Key("g");
        Assert.Equal(3, scene.Clicks);
        Screenshots.Capture(loop, window.Backend, "real-input-clicks");
    }
}
