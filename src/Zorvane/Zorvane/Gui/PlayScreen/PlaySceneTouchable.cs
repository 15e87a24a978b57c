using System.Numerics;
using Platform;

namespace Zorvane.Gui;

/// <summary>A world object that swallows taps on itself, so they never reach the background.</summary>
public class PlaySceneTouchable : Component, TouchEventHandler
{
    /// <summary>The manager to register with; the scene's manager when none is set.</summary>
    public TactoTouchEventManager? eventManager;

    protected override void Start()
    {
        eventManager ??= Loop.FindComponent<TactoTouchEventManager>();
        eventManager?.AddEventHandler(this);
    }

    public bool UseGraphicRaycaster() => true;

    public bool OnTouchEvent(TactoTouchEventManager manager, TactoTouchEvent ev) => true;

    public bool OnLongTouchEvent(TactoTouchEventManager manager, TactoTouchEvent ev) => true;

    public BoxCollider? ColliderForRaycast() => GetComponent<BoxCollider>();

    public SceneObject? ObjectForHandler() => Owner;

    public override string ToString() => GetType().Name + " of " + Owner?.Name;
}

/// <summary>A touchable world button; it adds nothing to the touchable.</summary>
public class PlaySceneButton : PlaySceneTouchable
{
}

/// <summary>A finger touch with its point in world units.</summary>
public delegate void FingerTouchHandler(Finger finger, Vector3 touchPoint);

/// <summary>Raises a finger-touch event with the origin of the finger's ray.</summary>
public class PlaySceneView : Component
{
    // A field-like event: its add and remove already swap the handler list atomically.
    public event FingerTouchHandler? onFingerTouch;

    public void OnFingerTouch(Finger finger) => onFingerTouch?.Invoke(finger, finger.GetRay().Origin);
}
