/*
 * Runs a canvas without a real window and lets tests play the user. The gesture helpers change the
 * scripted input or the window and then call Frame, which carries the change through polling,
 * update and drawing. A test that sets the input directly must call Frame itself before the layer
 * sees it.
 */
using System.Numerics;
using Platform.Headless;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>An interface layer on the headless backend, stepped frame by frame with scripted input.</summary>
internal sealed class UiBench
{
    /// <summary>
    /// Pointer position of the last frame, handed to the next snapshot; Frame replaces it once the
    /// snapshot is taken.
    /// </summary>
    private Vector2 previousPointer;

    /// <summary>
    /// With the default sizes the window matches the reference size, so one layout unit is one
    /// pixel.
    /// </summary>
    public UiBench(int width = 1280, int height = 720, float referenceWidth = 1280, float referenceHeight = 720, float match = 0f)
    {
        Backend = new HeadlessBackend(width, height);
        Layer = new UiLayer(Backend.Renderer);
        Canvas = Layer.Add(new Canvas(referenceWidth, referenceHeight, match));
    }

    public HeadlessBackend Backend { get; }

    public UiLayer Layer { get; }

    public Canvas Canvas { get; }

    public RecordingRenderer Renderer => Backend.Renderer;

    /// <summary>Polls the scripted input, updates the layer and draws one frame.</summary>
    public void Frame(float deltaSeconds = 1f / 60f)
    {
        Backend.Input.Poll();
        var input = InputSnapshot.Take(Backend.Input, Backend.Window, previousPointer);
        previousPointer = input.Pointer;
        Layer.Update(input, deltaSeconds);
        Renderer.BeginFrame();
        Layer.Draw(Renderer);
        Renderer.EndFrame();
    }

    /// <summary>
    /// Press and release need a frame each, or the layer would not see the button go down and come
    /// up.
    /// </summary>
    public void Click(Vector2 point)
    {
        Backend.Input.MoveTo(point);
        Backend.Input.Press();
        Frame();
        Backend.Input.Release();
        Frame();
    }

    /// <summary>
    /// Uses the rectangle from the latest layout, so a frame must have run since the widget was
    /// added or moved.
    /// </summary>
    public void Click(Widget widget) => Click(widget.Rect.Center);

    public void Press(Vector2 point)
    {
        Backend.Input.MoveTo(point);
        Backend.Input.Press();
        Frame();
    }

    public void MoveTo(Vector2 point)
    {
        Backend.Input.MoveTo(point);
        Frame();
    }

    public void Release()
    {
        Backend.Input.Release();
        Frame();
    }

    public void PressKey(Key key)
    {
        Backend.Input.HoldKey(key);
        Frame();
        Backend.Input.ReleaseKey(key);
        Frame();
    }

    public void Resize(int width, int height)
    {
        Backend.Window.SetSize(width, height);
        Frame();
    }
}
