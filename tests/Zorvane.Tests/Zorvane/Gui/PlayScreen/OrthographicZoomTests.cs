/*
 * Turns the mouse wheel over the world and checks the camera's orthographic size, which starts at
 * 6. The constructor adds the zoom component and places the pointer over the map; Wheel then
 * scrolls and runs the frame in which the component reacts.
 */
using Platform;
using Platform.UI;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class OrthographicZoomTests : PlayScreenFixture
{
    private readonly OrthographicZoom zoom;

    public OrthographicZoomTests()
    {
        zoom = Loop.CreateObject("Controller").AddComponent<OrthographicZoom>();
        Input.MoveTo(ScreenOf(40f, 41f));
        RunFrames(1);
    }

    private void Wheel(float notches)
    {
        Input.Scroll(notches);
        RunFrames(1);
    }

    [Fact]
    public void Turning_the_wheel_away_zooms_in_and_towards_zooms_out()
    {
        // Each notch is a factor of 1.1: one away gives 6 / 1.1, about 5.45, and two back give
        // 6.6.
        Wheel(1);
        Assert.Equal(6f / 1.1f, Camera.OrthographicSize, 4);
        Wheel(-2);
        Assert.Equal(6f * 1.1f, Camera.OrthographicSize, 4);
        Assert.Equal(Camera.OrthographicSize, zoom.currentSize);
    }

    [Theory]
    [InlineData(40f, 3f)]
    [InlineData(-40f, 18f)]
    public void The_zoom_stops_at_sizes_3_and_18(float notches, float limit)
    {
        // Forty notches would reach about 0.13 or 272 without the limits; three more the same way
        // must change nothing.
        Wheel(notches);
        Assert.Equal(limit, Camera.OrthographicSize);
        Wheel(Math.Sign(notches) * 3f);
        Assert.Equal(limit, Camera.OrthographicSize);
    }

    [Fact]
    public void A_disabled_zoom_leaves_the_camera_alone()
    {
        zoom.enabled = false;
        Wheel(3);
        Assert.Equal(6f, Camera.OrthographicSize);
    }

    [Fact]
    public void The_wheel_over_a_panel_does_not_zoom_the_world()
    {
        var panel = Canvas.Add(new Panel(Color.Blue, "Blocker"));
        panel.Layout.Fill();
        // The frame lays the panel out under the pointer before the wheel turns.
        RunFrames(1);
        Wheel(3);
        Assert.Equal(6f, Camera.OrthographicSize);
    }
}
