/*
 * Checks where the minimap's camera looks, how much of the world it takes in and in which states
 * it draws. The constructor starts a mission with the commands shown and runs 60 frames, so every
 * test begins from a settled screen. The tests then switch to the chart, drag a course through the
 * plotter's handlers or set a state directly, and compare the camera with the ship or the course's
 * destination. Frames must run after each change before the camera is read, because it moves with
 * the frame loop.
 */
using System.Numerics;
using Platform;
using Platform.Headless;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>The minimap: a second camera around the ship, drawn in the status panel's scan preview.</summary>
public sealed class PlayScreenMinimapTests : PlayScreenApp
{
    public PlayScreenMinimapTests()
    {
        StartQuietly();
        Screen.SetState(S.ShowingCommands);
        Frames(60);
    }

    private Camera Minimap => Screen.minimapCamera!;

    private StatusPanel Status => (StatusPanel)Screen.shipStatusPanel!;

    private CoursePlotter Plotter => (CoursePlotter)Screen.courseView!;

    private Vector2 ShipPoint => new(Screen.starship!.Transform.Position.X, Screen.starship.Transform.Position.Y);

    /// <summary>
    /// Compares only x and y, with 0.05 world units allowed; the camera's depth plays no part.
    /// </summary>
    private void AssertCentredOn(Vector2 point, string when)
    {
        var at = Minimap.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), point) < 0.05f, $"{when} the minimap looks at {at}, not at {point}");
    }

    [Fact]
    public void On_the_chart_the_scan_preview_draws_the_world_around_the_ship_at_six_tenths_of_the_sector_view()
    {
        Screen.OnZoom();
        Screen.OnSwitchView();
        // Switched on for the one frame whose draw calls are examined below.
        Loop.DrawingEnabled = true;
        Frames(1);

        AssertCentredOn(ShipPoint, "on the chart");
        Assert.Equal(Screen.mainCamera!.OrthographicSize * PlaySceneController.MinimapShareOfMainCamera, Minimap.OrthographicSize, 4);
        Assert.True(Status.scanPreview!.IsActiveInHierarchy, "the scan preview is hidden on the chart");
        var calls = ((RecordingRenderer)Backend.Renderer).Calls;
        var texture = Minimap.TargetTexture!;
        // The picture takes two steps: the world is drawn into the camera's texture, and that
        // texture is then drawn once to the window, where the target is null.
        Assert.Contains(calls, c => c.Target == texture && c.Kind == DrawKind.Texture);
        var shown = Assert.Single(calls, c => c.Kind == DrawKind.Texture && c.Texture == texture && c.Target is null);
        var frame = Status.scanPreview.Rect;
        Assert.True(shown.Rect.X >= frame.X && shown.Rect.Right <= frame.Right && shown.Rect.Y >= frame.Y && shown.Rect.Bottom <= frame.Bottom,
            $"the minimap is drawn at {shown.Rect}, outside the scan preview {frame}");
    }

    [Fact]
    public void While_a_course_is_dragged_the_minimap_looks_closely_at_the_destination_and_afterwards_returns_to_the_ship()
    {
        // The press lands on the ship itself, which is what begins a course; the state, zoom and
        // preview must change at once, without a frame in between.
        Plotter.OnFingerPressDown(null!, new Vector3(ShipPoint, 0f));
        Assert.Equal(S.PlottingCourse, Screen.screenState);
        Assert.Equal(ZvC.ZoomLevelForMinimapCourse, Minimap.OrthographicSize);
        Assert.True(Status.scanPreview!.IsActiveInHierarchy && Minimap.IsLive, "the minimap is not shown while a course is dragged");

        Plotter.OnFingerPressContinue(null!, new Vector3(ShipPoint + new Vector2(8f, -5f), 0f));
        // Gives the camera 90 frames to travel to the destination before its position is compared.
        Frames(90);
        var destination = Plotter.ssCourseDestination;
        // Without this, a drag that set no destination would have the camera compared with the
        // Unset marker.
        Assert.NotEqual(CoursePlotter.Unset, destination);
        AssertCentredOn(destination, "during the drag");

        Plotter.StopShowingCourseOnScreen();
        Frames(90);
        AssertCentredOn(ShipPoint, "after the drag");
        Assert.Equal(ZvC.ZoomLevelForMinimap, Minimap.OrthographicSize);
        Assert.False(Status.scanPreview.IsActiveInHierarchy, "the scan preview stays after the drag");
    }

    /// <summary>
    /// The constructor leaves the screen in ShowingCommands, a state that draws the minimap, so the
    /// false rows show that it is turned off again.
    /// </summary>
    [Theory]
    [InlineData(S.ShowingCommands, true)]
    [InlineData(S.AwaitingTouches, true)]
    [InlineData(S.ShowingStatusPanelsOnly, true)]
    [InlineData(S.DisplayingChart, true)]
    [InlineData(S.Idle, false)]
    [InlineData(S.DisplayingResponses, false)]
    [InlineData(S.DisplayingConversation, false)]
    [InlineData(S.DisplayingInfoPanel, false)]
    public void The_minimap_draws_in_the_states_that_show_it(int state, bool shown)
    {
        Screen.SetState(state);
        Frames(1);
        Assert.Equal(shown, Minimap.IsLive);
    }
}
