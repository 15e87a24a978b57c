/*
 * Builds a headless 1280 by 720 loop holding a single canvas, and turns key presses and clicks
 * into scripted input followed by frames. Input is only seen when a frame runs, so each gesture
 * steps one frame after the press and one after the release.
 */
using System.Numerics;
using Platform;
using Platform.Headless;
using Platform.UI;

namespace Zorvane.Tests.Support;

/// <summary>A frame loop on the headless backend with one canvas on screen, stepped at 60 frames a second.</summary>
public sealed class ScreenLoop
{
    public const float FrameSeconds = 1f / 60f;

    public ScreenLoop()
    {
        Backend = new HeadlessBackend(1280, 720);
        Loop = new FrameLoop(Backend) { RethrowExceptions = true, DrawingEnabled = false };
        Canvas = Loop.CreateObject("Canvas").AddComponent<CanvasHost>().Canvas;
    }

    public HeadlessBackend Backend { get; }

    public FrameLoop Loop { get; }

    public Canvas Canvas { get; }

    public void Frame() => Loop.RunFrame(FrameSeconds);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Frame();
        }
    }

    public void PressKey(Key key)
    {
        Backend.Input.HoldKey(key);
        Frame();
        Backend.Input.ReleaseKey(key);
        Frame();
    }

    public void Click(Vector2 point)
    {
        // Move and press fall in the same frame, with no hover frame before them.
        Backend.Input.MoveTo(point);
        Backend.Input.Press();
        Frame();
        Backend.Input.Release();
        Frame();
    }

    /// <summary>
    /// The centre is read before any frame runs.
    /// </summary>
    public void Click(Widget widget) => Click(widget.Rect.Center);
}
