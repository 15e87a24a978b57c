/*
 * Checks how an orthographic camera maps world points to pixels and back on the fixture's 800 by
 * 600 headless window, and which settings it refuses.
 */
using System.Numerics;

namespace Platform.Tests.Drawing;

public class CameraTests : LoopFixture
{
    /// <summary>
    /// The size is half the visible height, so size 5 gives 300 / 5 = 60 pixels per unit and zoom 2
    /// doubles that. World (1, 1) then lands at (400 + 120, 300 - 120) = (520, 180).
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 0f, 0f, 400f, 300f)]
    [InlineData(5f, 1f, 1f, 1f, 460f, 240f)]
    [InlineData(5f, 2f, 1f, 1f, 520f, 180f)]
    [InlineData(10f, 1f, -2f, 3f, 340f, 210f)]
    public void World_points_map_to_the_screen_with_y_flipped(float size, float zoom, float x, float y, float screenX, float screenY)
    {
        var camera = AddCamera(Vector2.Zero, size);
        camera.Zoom = zoom;
        Assert.Equal(new Vector2(screenX, screenY), camera.WorldToScreen(new Vector3(x, y, 0)));
        var back = camera.ScreenToWorld(new Vector2(screenX, screenY));
        Assert.True(Vector3.Distance(new Vector3(x, y, 0), back) < 1e-4f, $"({screenX}, {screenY}) went back to {back}");
    }

    [Fact]
    public void A_viewport_and_a_target_texture_change_the_pixel_area()
    {
        var camera = AddCamera(new Vector2(10, 10), 2f);
        camera.Viewport = new Rect(0.5f, 0f, 0.5f, 0.5f);
        Assert.Equal(new Rect(400, 0, 400, 300), camera.PixelRect);
        Assert.Equal(new Vector2(600, 150), camera.WorldToScreen(new Vector3(10, 10, 0)));
        camera.TargetTexture = Renderer.CreateRenderTarget(200, 100);
        camera.Viewport = new Rect(0, 0, 1, 1);
        Assert.Equal(new Vector2(100, 50), camera.WorldToScreen(new Vector3(10, 10, 0)));
        // The target's 100 pixels cover 2 * 2 = 4 units of height, which is 25 pixels per unit.
        // Its 200 pixels of width show 8 units, so the area centred on (10, 10) starts at (6, 8).
        Assert.Equal(new Rect(6, 8, 8, 4), camera.VisibleWorldRect);
    }

    [Fact]
    public void Sizes_and_zooms_that_are_not_positive_are_refused()
    {
        var camera = AddCamera(Vector2.Zero);
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.OrthographicSize = 0f);
        // NaN compares false with every number, so a plain "value <= 0" check would let it
        // through.
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.Zoom = float.NaN);
    }
}
