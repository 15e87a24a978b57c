namespace Platform.UI;

/// <summary>
/// Puts a canvas on the screen for as long as its scene object is live: the canvas joins the loop's shared
/// interface layer when the component is enabled and leaves it when the component is disabled or destroyed,
/// so a screen's interface goes with its scene.
/// </summary>
public sealed class CanvasHost : Component
{
    private Canvas canvas = new(1280, 720);

    /// <summary>The hosted canvas; replacing it while live swaps it on the screen.</summary>
    public Canvas Canvas
    {
        get => canvas;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (IsLive)
            {
                UiLayer.Of(Loop).Remove(canvas);
                UiLayer.Of(Loop).Add(value);
            }
            canvas = value;
        }
    }

    protected override void OnEnable() => UiLayer.Of(Loop).Add(canvas);

    protected override void OnDisable() => UiLayer.Of(Loop).Remove(canvas);
}
