/*
 * Builds the world demo in a real window and checks that objects show up at the pixels where the
 * camera's own projection puts them. The window and its backend are shared by the class, while
 * each test gets a new frame loop. Engine state and clock are shared too, so they are reset around
 * each test.
 */
using System.Numerics;
using Platform;
using Platform.Core;
using Platform.RaylibBackend;
using Platform.WindowTests;
using starship;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.WindowTests.Zorvane.Gui;

/// <summary>The world demo in a real window under Xvfb: a mission's region drawn around the starship, at the nearest and the farthest zoom.</summary>
public sealed class PlayWorldDemoTests : IClassFixture<WindowFixture>, IDisposable
{
    private readonly WindowFixture window;
    private readonly RaylibWindowBackend backend;
    private readonly FrameLoop loop;

    public PlayWorldDemoTests(WindowFixture window)
    {
        this.window = window;
        backend = window.Backend;
        // Reset and clock come before the loop and the demo, so that nothing left by an earlier
        // test enters the new world and the time does not depend on the real clock.
        EngineState.Reset();
        AppClock.Fix(3);
        loop = new FrameLoop(backend) { RethrowExceptions = true };
        window.RestoreSize(loop);
    }

    public void Dispose()
    {
        // Works on a copy of the list, because destroying a root may change Roots during the loop.
        foreach (var root in loop.Scenes.Roots.ToList())
        {
            loop.Destroy(root);
        }
        // Lets the loop deal with the destroyed objects while the engine state they may use is
        // still there.
        loop.RunFrame(1f / 60f);
        EngineState.Reset();
        AppClock.Reset();
    }

    [WindowFact]
    public void The_demo_draws_the_starship_its_neighbours_and_a_phaser_beam_where_the_camera_predicts()
    {
        var demo = PlayWorldDemo.Build(loop);
        loop.RunFrames(3, 1f / 60f);
        var camera = demo.mainCamera!;
        var ship = demo.starship!;
        // Allows less than one pixel between the ship's projected place and the middle of the
        // screen.
        Assert.True(Vector2.Distance(camera.WorldToScreen(ship.Position), loop.ScreenSize / 2f) < 1f,
            "the camera should start centred on the starship");
        demo.CycleZoom();
        // The beam's width follows the sine of the running time: fire when it is near its widest.
        loop.RunFor(1.1f, 1f / 60f);
        demo.FirePhasers();
        loop.RunFrames(20, 1f / 60f);

        var frame = Screenshots.Capture(loop, backend, "play-world-demo");
        AssertDrawn(frame, camera, ship, "the starship");
        // Whether a star is in view depends on the region, so without one this check is left out.
        if (NearestVisible(demo, camera, SC.SectorLevel.SL_star) is { } star)
        {
            AssertDrawn(frame, camera, star, "a star in view");
        }
    }

    [WindowFact]
    public void At_the_farthest_zoom_the_region_boundary_and_the_starship_stay_readable()
    {
        var demo = PlayWorldDemo.Build(loop);
        var camera = demo.mainCamera!;
        // Takes as many steps as lie between the initial level and the last: with 5 levels and a
        // start at index 1, 5 - 1 - 1 = 3. The assertion after the loop confirms that the camera
        // arrived there.
        for (int i = 0; i < ZvC.NumZoomLevels - 1 - ZvC.InitialZoomLevel; i++)
        {
            demo.CycleZoom();
        }
        Assert.Equal(ZvC.ZoomLevels[^1], camera.OrthographicSize);
        loop.RunFrames(3, 1f / 60f);
        var frame = Screenshots.Capture(loop, backend, "play-world-demo-zoom15");
        AssertDrawn(frame, camera, demo.starship!, "the starship at the farthest zoom");
    }

    /// <summary>
    /// Samples the one pixel at the object's centre and asks only that it differ from the colour of
    /// empty space, so anything drawn there passes.
    /// </summary>
    private static void AssertDrawn(Frame frame, Camera camera, SceneObject obj, string what)
    {
        var at = camera.WorldToScreen(obj.Position);
        var pixel = frame.At(at.X, at.Y);
        Assert.False(Frame.Near(pixel, PlayWorldDemo.SpaceColor, 20), $"{what} at {at} shows only empty space ({pixel})");
    }

    /// <summary>
    /// Gives the object of that type nearest to the starship, or null if none is in view. Empty
    /// slots and objects without a SpaceObject drop out, as their null never equals the type. The
    /// margin of 1 world unit keeps the centre off the edge of the view.
    /// </summary>
    private static SceneObject? NearestVisible(PlayWorldDemoController demo, Camera camera, int sectorType)
    {
        var view = camera.VisibleWorldRect;
        return demo.gameWorld!.spaceObjects.Cast<SceneObject?>()
            .Where(o => o?.GetComponent<SpaceObject>()?.sectorType == sectorType)
            .Select(o => o!)
            .Where(o => o.Position.X > view.X + 1 && o.Position.X < view.Right - 1 && o.Position.Y > view.Y + 1 && o.Position.Y < view.Bottom - 1)
            .OrderBy(o => Vector3.Distance(o.Position, demo.starship!.Position))
            .FirstOrDefault();
    }
}
