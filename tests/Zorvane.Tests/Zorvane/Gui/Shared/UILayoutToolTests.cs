/*
 * Tests the conversion from world positions to canvas positions measured from the canvas centre,
 * with a main camera and without one.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class UILayoutToolTests
{
    /// <summary>
    /// The rows share a scale of 72 canvas pixels to a world unit: -4.4444444 * 72 gives -320 and
    /// 2.5 * 72 gives 180. The sign of y is kept, so up stays positive.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(8.8888889f, 0f, 640f, 0f)]
    [InlineData(0f, -5f, 0f, -360f)]
    [InlineData(-4.4444444f, 2.5f, -320f, 180f)]
    public void A_world_position_lands_on_the_canvas_relative_to_its_centre_with_y_up(float x, float y, float canvasX, float canvasY)
    {
        var screen = new ScreenLoop();
        var camera = screen.Loop.CreateObject("Main Camera").Add(new Camera { IsMain = true });
        screen.Frame();
        var tool = new UILayoutTool { uiCanvas = screen.Canvas, Camera = camera };

        var at = tool.WorldToScreenCoordinates(new Vector3(x, y, 0f));

        Assert.Equal(canvasX, at.X, 2);
        Assert.Equal(canvasY, at.Y, 2);
    }

    [Fact]
    public void Without_a_camera_the_position_is_zero()
    {
        var tool = new UILayoutTool { uiCanvas = new Canvas(1280, 720) };

        // A position away from the origin is used, so the zero can only come from the missing
        // camera.
        Assert.Equal(Vector3.Zero, tool.WorldToScreenCoordinates(new Vector3(3f, 4f, 0f)));
    }
}
