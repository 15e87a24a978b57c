using System.Numerics;
using System.Reflection;
using Platform;
using Platform.Core;
using Platform.UI;

namespace Zorvane.Gui;

/// <summary>
/// An earlier tap helper: a tap whose ray hits its own object sends "OnFingerTouch" with the finger to the
/// components of that object, found by method name. The play screen routes its taps through the touch
/// manager instead.
/// </summary>
public class TactoTouchController : Component
{
    public const string FingerTouchMessage = "OnFingerTouch";

    public int layerMask = Layers.DefaultRaycastMask;

    protected override void OnEnable() => Loop.Gestures.Tap += OnFingerTap2;

    protected override void OnDisable() => Loop.Gestures.Tap -= OnFingerTap2;

    public void OnFingerTap2(Finger finger)
    {
        if (!finger.StartedOverInterface)
        {
            TouchOwnObject(finger);
        }
    }

    public void OnFingerTapBUGGY(Finger finger) => OnFingerTap2(finger);

    public void OnFingerTapWORKS(Finger finger)
    {
        DebugLog.Log("TactoTouchController.OnFingerTap :" + Owner);
        if (!IsPointOverUIObject(finger.ScreenPosition))
        {
            TouchOwnObject(finger);
        }
    }

    public bool IsPointOverUIObject(Vector2 screenPoint)
    {
        int count = UiLayer.Of(Loop).HitTest(screenPoint) is null ? 0 : 1;
        DebugLog.Log("UI Objects count: " + count);
        return Loop.IsPointerOverInterface(screenPoint);
    }

    private void TouchOwnObject(Finger finger)
    {
        if (Loop.MainCamera is { } camera && Loop.Physics.Raycast(finger.GetRay(camera), out var hit, layerMask)
            && ReferenceEquals(hit.Object, Owner))
        {
            SendFingerTouch(Owner, finger);
        }
    }

    /// <summary>Calls OnFingerTouch(finger) on every component of the object that has one.</summary>
    public static void SendFingerTouch(SceneObject target, Finger finger)
    {
        foreach (var component in target.GetComponents<Component>())
        {
            var method = component.GetType().GetMethod(FingerTouchMessage, BindingFlags.Public | BindingFlags.Instance, [typeof(Finger)]);
            method?.Invoke(component, [finger]);
        }
    }
}

/// <summary>The receiver of an earlier tap helper's message; it does nothing.</summary>
public class TactoTouchHandler : Component
{
    public void OnFingerTouch(Finger finger)
    {
    }
}

/// <summary>
/// An earlier drag helper: the finger that goes down becomes the dragging finger until it is released, and
/// after each frame's updates the object moves by that finger's movement of the frame, in world units.
/// </summary>
public class SimpleDragTc : Component
{
    public int layerMask = Layers.DefaultRaycastMask;

    private Finger? draggingFinger;

    public Finger? DraggingFinger => draggingFinger;

    protected override void OnEnable()
    {
        Loop.Gestures.FingerDown += OnFingerDown;
        Loop.Gestures.FingerUp += OnFingerUp;
    }

    protected override void OnDisable()
    {
        Loop.Gestures.FingerDown -= OnFingerDown;
        Loop.Gestures.FingerUp -= OnFingerUp;
        draggingFinger = null;
    }

    public void OnFingerDown(Finger finger)
    {
        DebugLog.Log("OnFingerDown");
        if (Loop.MainCamera is { } camera && Loop.Physics.Raycast(finger.GetRay(camera), out var hit, layerMask))
        {
            DebugLog.Log("OnFingerDown -- 2");
            if (ReferenceEquals(hit.Object, Owner))
            {
                DebugLog.Log("OnFingerDown -- 3");
            }
        }
        draggingFinger = finger;
    }

    public void OnFingerUp(Finger finger)
    {
        if (ReferenceEquals(finger, draggingFinger))
        {
            draggingFinger = null;
        }
    }

    protected override void LateUpdate()
    {
        if (draggingFinger is not { IsDown: true } finger || Loop.MainCamera is not { } camera)
        {
            return;
        }
        float z = Transform.Position.Z;
        Vector3 moved = camera.ScreenToWorld(finger.ScreenPosition, z) - camera.ScreenToWorld(finger.LastScreenPosition, z);
        Transform.Position += moved;
    }
}
