/*
 * Feeds pointer, key and scroll input to a PlaySceneBackground and checks which calls reach a
 * recording controller, and at which world points. The constructor builds the ship, the touch
 * manager, the zoom and the background, then runs one frame before a test acts. Input is given in
 * world units through ScreenOf, and the outcome is read from the recorder's Calls and Points in
 * the order they arrived. Other tests call the background directly to check its visible extents
 * and zoom limits.
 */
using System.Numerics;
using Platform;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class PlaySceneBackgroundTests : PlayScreenFixture
{
    private readonly RecordingDisplayController controller = new();
    private readonly PlaySceneBackground background;
    private readonly OrthographicZoom zoom;

    public PlaySceneBackgroundTests()
    {
        controller.Ship = Loop.CreateObject("Starship");
        controller.Ship.Transform.LocalPosition = new Vector3(40f, 41f, 0f);
        var manager = Loop.CreateObject("TouchManager").AddComponent<TactoTouchEventManager>();
        zoom = Loop.CreateObject("Controller").AddComponent<OrthographicZoom>();
        PlaySceneBackground? made = null;
        Loop.Build(() =>
        {
            // The collider is 82 units wide around 40.5, so it spans -0.5 to 81.5 on both axes.
            // References are assigned in the callback that adds the component, so the background
            // is wired when Build returns.
            var obj = Loop.CreateObject("WorldBackground");
            obj.Transform.LocalPosition = new Vector3(40.5f, 40.5f, 1f);
            obj.AddComponent<BoxCollider>().Size = new Vector2(82f, 82f);
            made = obj.AddComponent<PlaySceneBackground>();
            made.controller = controller;
            made.eventManager = manager;
            made.pinchZoom = zoom;
        });
        background = made!;
        RunFrames(1);
    }

    [Fact]
    public void A_click_on_the_world_is_the_play_screens_tap_at_the_world_point()
    {
        Click(ScreenOf(43f, 39f));
        Assert.Equal(["tap"], controller.Calls);
        Assert.Equal(43f, controller.Points[0].X, 2);
        Assert.Equal(39f, controller.Points[0].Y, 2);
    }

    [Fact]
    public void A_hold_on_the_ship_starts_a_press_that_follows_the_finger_to_its_release()
    {
        PressAndHold(ScreenOf(40f, 41f), frames: 11);
        DragTo(ScreenOf(45f, 41f), steps: 20);
        // The finger rests for ten frames, so the release carries no speed that could count as a
        // flick.
        RunFrames(10);
        Release();

        Assert.Equal("down", controller.Calls[0]);
        Assert.Equal("up", controller.Calls[^1]);
        Assert.Contains("continue", controller.Calls);
        Assert.Equal(45f, controller.Points[^1].X, 1);
    }

    /// <summary>
    /// At size 6 and 1280 by 720 the view reaches 10.67 units right of x = 40, to 50.67. The
    /// visible area ends 0.25 before that, at 50.42, so 50.57 lies inside the picture but within
    /// the edge band.
    /// </summary>
    private float EdgeX => 40f + 6f * 1280f / 720f - 0.1f;

    [Fact]
    public void A_press_released_in_the_edge_band_of_the_visible_world_is_cancelled_as_off_screen()
    {
        PressAndHold(ScreenOf(40f, 41f), frames: 11);
        DragTo(ScreenOf(EdgeX, 41f), steps: 20);
        // Entering the band must not cancel anything yet; only the release there decides.
        Assert.DoesNotContain(controller.Calls, call => call.StartsWith("cancel", StringComparison.Ordinal));
        Release();
        Assert.Equal("cancel offscreen", controller.Calls[^1]);
    }

    [Fact]
    public void A_press_that_passes_through_the_edge_band_and_comes_back_goes_on_to_its_release()
    {
        PressAndHold(ScreenOf(40f, 41f), frames: 11);
        DragTo(ScreenOf(EdgeX, 41f), steps: 20);
        DragTo(ScreenOf(44f, 41f), steps: 20);
        Release();
        // Distinct folds the repeated "continue" calls but keeps first occurrences in order, so a
        // cancel anywhere in the drag would still show.
        Assert.Equal(["down", "continue", "up"], controller.Calls.Distinct());
        Assert.Equal(44f, controller.Points[^1].X, 1);
    }

    [Fact]
    public void A_second_finger_cancels_the_press_without_calling_it_off_screen()
    {
        PressAndHold(ScreenOf(40f, 41f), frames: 11);
        // The held shift key stands in for the second finger.
        Input.HoldKey(Key.LeftShift);
        RunFrames(1);
        Assert.Equal(["down", "continue", "cancel"], controller.Calls);
    }

    [Theory]
    [InlineData(600f, "up")]
    [InlineData(1200f, "up")]
    [InlineData(4000f, "cancel")]
    public void A_drag_released_on_the_move_is_a_release_and_only_a_flick_cancels(float pixelsPerSecond, string end)
    {
        PressAndHold(ScreenOf(40f, 41f), frames: 11);
        var step = new Vector2(pixelsPerSecond * FrameSeconds, 0f);
        for (int i = 0; i < 8; i++)
        {
            Input.MoveTo(Loop.Input.Pointer + step);
            RunFrames(1);
        }
        // This last step gets no frame of its own before the release, so the pointer is still
        // moving when it lifts.
        Input.MoveTo(Loop.Input.Pointer + step);
        Release();
        Assert.Equal(end, controller.Calls[^1]);
    }

    [Fact]
    public void A_drag_from_the_ship_starts_the_press_at_once_where_it_went_down_and_follows_the_pointer()
    {
        Input.MoveTo(ScreenOf(40f, 41f));
        RunFrames(1);
        Input.Press();
        RunFrames(1);
        Input.MoveTo(ScreenOf(41f, 41f));
        RunFrames(1);
        Assert.Equal(["down", "continue"], controller.Calls);
        // The press must start at the point where the pointer went down, not where the drag was
        // recognised.
        Assert.Equal((40f, 41f), (controller.Points[0].X, controller.Points[0].Y));
        Assert.Equal(41f, controller.Points[1].X, 2);
    }

    [Fact]
    public void The_visible_area_follows_the_ship_the_cameras_offset_and_the_zoom_and_is_unset_without_a_ship()
    {
        Camera.OrthographicSize = 3f;
        background.UpdateExtents();
        // Half the view's width is 3 * 1280 / 720 = 5.33, so the left edge is 40 - 5.33 + 0.25 =
        // 34.92 and the top is 43.75.
        Assert.Equal((40f - 3f * 1280f / 720f + 0.25f, 41f + 3f - 0.25f), (background.bg_minX, background.bg_maxY));

        // A camera that stands below and left of the ship to lift it and shift it right in the picture shows less
        // above and right of it and more below and left.
        background.cameraFollow = new CameraFollow { offset = new Vector3(-0.75f, -1.5f, 0f) };
        background.UpdateExtents();
        Assert.Equal((41f - 1.5f - 3f + 0.25f, 41f - 1.5f + 3f - 0.25f), (background.bg_minY, background.bg_maxY));
        Assert.Equal((40f - 0.75f - 3f * 1280f / 720f + 0.25f, 40f - 0.75f + 3f * 1280f / 720f - 0.25f), (background.bg_minX, background.bg_maxX));

        controller.Ship = null;
        background.UpdateExtents();
        Assert.Equal((-1f, -1f, -1f, -1f), (background.bg_minX, background.bg_maxX, background.bg_minY, background.bg_maxY));
    }

    [Fact]
    public void With_touch_off_and_after_shutdown_nothing_reaches_the_controller()
    {
        background.touchEnabled = false;
        Click(ScreenOf(43f, 39f));
        // Touch goes back on so that the remaining input is stopped by Shutdown alone.
        background.touchEnabled = true;
        background.Shutdown();
        Click(ScreenOf(43f, 39f));
        PressAndHold(ScreenOf(40f, 41f));
        Assert.Empty(controller.Calls);
    }

    [Fact]
    public void The_touch_view_switches_the_pinch_zoom()
    {
        ITouchView view = background;
        view.PinchZoomEnabled = false;
        Assert.False(zoom.enabled);
        Input.Scroll(3);
        RunFrames(1);
        Assert.Equal(6f, Camera.OrthographicSize);
        view.PinchZoomEnabled = true;
        Assert.True(view.PinchZoomEnabled);
    }

    [Fact]
    public void A_pinch_offered_to_the_background_stays_within_its_bounds()
    {
        // A factor of 0.1 zooms out until the upper bound of 15 stops it; 10 then zooms in from 15
        // down to the lower bound of 4.
        background.OnPinchEvent(null!, new TactoPinchEvent(0.1f));
        Assert.Equal(15f, Camera.OrthographicSize);
        background.OnPinchEvent(null!, new TactoPinchEvent(10f));
        Assert.Equal(4f, Camera.OrthographicSize);
    }
}
