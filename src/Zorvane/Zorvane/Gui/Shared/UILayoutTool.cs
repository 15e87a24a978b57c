using System.Numerics;
using Platform;
using Platform.UI;

namespace Zorvane.Gui;

/// <summary>Converts a world position to a position on the canvas, measured from the canvas's centre with y up.</summary>
public class UILayoutTool
{
    public Canvas? uiCanvas;

    public Camera? Camera { get; set; }

    /// <summary>
    /// The world position's place on the canvas in canvas units, relative to its centre (y up); the zero
    /// vector without a camera or a canvas.
    /// </summary>
    public Vector3 WorldToScreenCoordinates(Vector3 worldPos)
    {
        if (Camera is not { } camera || uiCanvas is null || camera.PixelRect.Width <= 0f || camera.PixelRect.Height <= 0f)
        {
            return Vector3.Zero;
        }
        var pixels = camera.PixelRect;
        var screen = camera.WorldToScreen(worldPos);
        float vx = (screen.X - pixels.X) / pixels.Width;
        float vy = 1f - (screen.Y - pixels.Y) / pixels.Height;
        float w = uiCanvas.Rect.Width / uiCanvas.ScaleFactor;
        float h = uiCanvas.Rect.Height / uiCanvas.ScaleFactor;
        return new Vector3(vx * w - w / 2f, vy * h - h / 2f, 0f);
    }
}
