using Platform.UI;
using Zorvane.GameServicesX;

namespace Zorvane.Gui;

/// <summary>
/// A menu screen on one canvas: the canvas takes its width-or-height match from the window's shape when the
/// screen is created, and again whenever the window is resized.
/// </summary>
public abstract class MenuSceneControl : ZvSceneControl
{
    /// <summary>The canvas whose width-or-height match follows the window.</summary>
    public Canvas? canvas;

    protected override void Awake() => AdjustCanvasScaler(canvas);

    protected override void Update()
    {
        RescaleCanvasWhenResized();
        base.Update();
    }

    protected void RescaleCanvasWhenResized()
    {
        if (canvas is not null && Loop.Window.WasResized)
        {
            AdjustCanvasScaler(canvas);
        }
    }
}
