using System.Numerics;
using Platform;
using Platform.UI;

namespace Zorvane.Gui;

public partial class TactoTouchEventManager
{
    /// <summary>The interface layer that the interface raycast asks; the loop's own when not set.</summary>
    public UiLayer? mEventSystem;

    private UiLayer EventSystem => mEventSystem ??= UiLayer.Of(Loop);

    /// <summary>
    /// Offers a tap to a handler whose object hosts the interface under the ray's screen point: the topmost
    /// widget there is the hit, and the handler is asked when that widget's canvas is one its object hosts.
    /// </summary>
    public bool attemptToHandleEventInUI(TouchEventHandler handler, TactoTouchEvent ev, Ray ray)
    {
        if (handler.ObjectForHandler() is not { } target || WorldCamera is not { } camera)
        {
            return false;
        }
        Vector2 screenPoint = camera.WorldToScreen(ray.Origin);
        if (EventSystem.HitTest(screenPoint) is not { } hit)
        {
            return false;
        }
        bool result = false;
        foreach (var host in target.GetComponents<CanvasHost>())
        {
            if (ReferenceEquals(hit.Canvas, host.Canvas))
            {
                result = handler.OnTouchEvent(this, ev);
            }
        }
        return result;
    }
}
