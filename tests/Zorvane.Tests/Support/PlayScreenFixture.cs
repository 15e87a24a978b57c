using System.Numerics;
using corvex;
using Platform;
using Platform.Core;
using Platform.Headless;
using Platform.UI;
using starship;
using Zorvane.Gui;

namespace Zorvane.Tests.Support;

/// <summary>
/// A frame loop on the headless backend (a 1280 by 720 window) whose hook faults fail the test, with the
/// play screen's world camera, a canvas on the shared interface layer and the debug log collected. The
/// process-wide state it touches is put back on dispose.
/// </summary>
public class PlayScreenFixture : IDisposable
{
    public const float FrameSeconds = 0.02f;
    private readonly List<string> logLines = [];

    public PlayScreenFixture(int width = 1280, int height = 720)
    {
        GameState.resetInstance();
        AppClock.Fix(3);
        DebugLog.SetSink(logLines.Add);
        Backend = new HeadlessBackend(width, height);
        Loop = new FrameLoop(Backend) { RethrowExceptions = true, DrawingEnabled = false };
        var cameraObject = Loop.CreateObject("Main Camera");
        cameraObject.Transform.LocalPosition = new Vector3(40f, 41f, -10f);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.OrthographicSize = 6f;
        Camera.IsMain = true;
        Canvas = UiTheme.NewCanvas();
        Loop.CreateObject("Canvas").AddComponent<CanvasHost>().Canvas = Canvas;
    }

    public HeadlessBackend Backend { get; }
    public FrameLoop Loop { get; }
    public Camera Camera { get; }
    public Canvas Canvas { get; }
    public ScriptedInput Input => Backend.Input;
    public IReadOnlyList<string> LogLines => logLines;

    public void RunFrames(int frames) => Loop.RunFrames(frames, FrameSeconds);

    /// <summary>The screen point of a world point through the main camera.</summary>
    public Vector2 ScreenOf(float worldX, float worldY) => Camera.WorldToScreen(new Vector3(worldX, worldY, 0f));

    /// <summary>A left click at the screen point: pressed for one frame, released in the next.</summary>
    public void Click(Vector2 screen)
    {
        Input.MoveTo(screen);
        RunFrames(1);
        Input.Press();
        RunFrames(1);
        Input.Release();
        RunFrames(1);
    }

    /// <summary>Presses at the screen point and keeps the button down past the hold threshold.</summary>
    public void PressAndHold(Vector2 screen, int frames = 15)
    {
        Input.MoveTo(screen);
        RunFrames(1);
        Input.Press();
        RunFrames(frames);
    }

    /// <summary>Moves the held finger to the screen point in small steps, one frame each.</summary>
    public void DragTo(Vector2 screen, int steps = 10)
    {
        var start = Loop.Input.Pointer;
        for (int i = 1; i <= steps; i++)
        {
            Input.MoveTo(Vector2.Lerp(start, screen, i / (float)steps));
            RunFrames(1);
        }
        RunFrames(5);
    }

    public void Release()
    {
        Input.Release();
        RunFrames(1);
    }

    /// <summary>A display record with every galaxy and chart cell present, in the ship-centred window.</summary>
    public static Game NewGame()
    {
        var game = new Game
        {
            options = 0x93e001,
            optionShipQuadrant = true,
            alive = true,
            energy = 5000,
            inenrg = 5000,
            shield = 2500,
            inshld = 2500,
            torps = 10,
            intorps = 10,
            warpfac = 5,
        };
        game.state.remtime = 21;
        EngineState.FillGalaxy(game);
        return game;
    }

    public virtual void Dispose()
    {
        GameState.resetInstance();
        AppClock.Reset();
        DebugLog.SetSink(null);
        GC.SuppressFinalize(this);
    }
}
