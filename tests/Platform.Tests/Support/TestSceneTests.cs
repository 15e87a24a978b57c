/*
 * Runs the shared test scene through the loop with a scripted pointer and a virtual clock, and
 * checks its counters, its hit tests and the order of its draw calls. The window is 1280 by 720,
 * the canvas's own reference size, so ButtonRect can be used directly as a window position.
 */
using System.Numerics;
using Platform.Headless;

namespace Platform.Tests.Support;

public class TestSceneTests : LoopFixture
{
    private readonly TestScene scene;

    public TestSceneTests()
        : base(1280, 720)
    {
        scene = TestScene.Build(Loop);
    }

    [Fact]
    public void The_scene_runs_its_routines_and_animation_events_on_the_virtual_clock()
    {
        // Ticks fall at 0.5, 1, 1.5 and 2 s, and animation events at 0.5 and 1.5 s. The extra 0.05
        // s keeps rounding in the summed frame times from losing the last tick.
        Loop.RunFor(2.05f);
        Assert.Equal(4, scene.Ticks);
        Assert.Equal(2, scene.AnimationEvents);
    }

    [Fact]
    public void Scripted_clicks_reach_the_button_and_taps_elsewhere_hit_the_marker_through_the_camera()
    {
        Loop.RunFrame(0.02f);
        Input.MoveTo(TestScene.ButtonRect.Center);
        Input.Press();
        Loop.RunFrame(0.02f);
        Input.Release();
        Loop.RunFrame(0.02f);
        Assert.Equal(1, scene.Clicks);

        SceneObject? tapped = null;
        // Subscribed after the button was clicked, so that earlier press cannot set the result.
        Loop.Gestures.Tap += finger =>
        {
            if (!finger.StartedOverInterface && Loop.Physics.Raycast(finger.GetRay(), out var hit))
            {
                tapped = hit.Object;
            }
        };
        Input.MoveTo(scene.Camera.WorldToScreen(TestScene.MarkerPosition + new Vector3(0.3f, 0.3f, 0f)));
        Input.Press();
        Loop.RunFrame(0.02f);
        Input.Release();
        Loop.RunFrame(0.02f);
        Assert.Same(scene.Marker.Owner, tapped);
    }

    [Fact]
    public void A_frame_draws_the_minimap_first_and_the_interface_last()
    {
        Loop.RunFrame(0.02f);
        var calls = Renderer.Calls;
        Assert.Same(scene.Minimap.TargetTexture, calls[0].Target);
        Assert.Equal(TestScene.Background, calls.First(c => c.Target is null).Color);
        // The minimap may draw the marker too, so only calls to the window, which have no target,
        // are searched.
        int marker = calls.FindIndex(c => c.Target is null && c.Color == TestScene.MarkerColor);
        int button = calls.FindIndex(c => c.Color == TestScene.ButtonColor);
        // FindIndex gives -1 when nothing matches; a missing button then fails the second
        // condition.
        Assert.True(marker >= 0 && button > marker, $"the marker ({marker}) is not drawn before the button ({button})");
        Assert.Contains(calls, c => c.Kind == DrawKind.Texture && c.Target is null);
    }
}
