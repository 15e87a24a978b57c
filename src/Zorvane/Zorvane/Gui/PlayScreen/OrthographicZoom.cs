using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>
/// Zooms the world camera by the pinch scale of each frame (the mouse wheel on a desktop): spreading the
/// fingers, a scale above 1, zooms in. The size stays between <see cref="MinSize"/> and <see cref="MaxSize"/>.
/// </summary>
public class OrthographicZoom : Platform.Component
{
    public bool enabled = true;
    public float currentSize = 1f;
    public float MinSize = ZvC.MinZoomValue;
    public float MaxSize = ZvC.MaxZoomValue;
    /// <summary>While this holds, the pinch leaves the camera alone (a command's playback, as for the ZOOM button).</summary>
    public Func<bool>? refused;

    protected override void Start()
    {
        MinSize = ZvC.MinZoomValue;
        MaxSize = ZvC.MaxZoomValue;
    }

    protected override void LateUpdate()
    {
        float scale = Loop.Gestures.PinchScale;
        if (!enabled || refused?.Invoke() == true || Loop.MainCamera is not { } camera || !(scale > 0f) || !float.IsFinite(scale))
        {
            return;
        }
        float size = Math.Clamp(camera.OrthographicSize / scale, MinSize, MaxSize);
        camera.OrthographicSize = size;
        currentSize = size;
    }
}
