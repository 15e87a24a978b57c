using Platform;

namespace Zorvane.Gui;

/// <summary>Takes taps (and long touches) that a finger's ray routes to its object.</summary>
public interface TouchEventHandler
{
    bool UseGraphicRaycaster();

    /// <summary>True when the handler accepted the tap.</summary>
    bool OnTouchEvent(TactoTouchEventManager manager, TactoTouchEvent ev);

    bool OnLongTouchEvent(TactoTouchEventManager manager, TactoTouchEvent ev);

    BoxCollider? ColliderForRaycast();

    /// <summary>The object whose collider a touch ray must hit for the handler to be asked.</summary>
    SceneObject? ObjectForHandler();
}

/// <summary>Takes held fingers: the start of a press, its continuation each frame and its end.</summary>
public interface FingerTouchEventHandler
{
    bool OnFingerPressEvent(TactoTouchEventManager manager, TactoTouchEvent ev, bool continuation);

    bool UseGraphicRaycaster();

    BoxCollider? ColliderForRaycast();

    SceneObject? ObjectForHandler();
}

public interface PinchEventHandler
{
    bool OnPinchEvent(TactoTouchEventManager manager, TactoPinchEvent ev);
}

/// <summary>One gesture as the play screen's handlers see it.</summary>
public class TactoTouchEvent
{
    public Finger tactoFinger;
    public bool handled;
    public bool isLongTouch;
    public bool isFingerDown;
    public bool isFingerSwipe;
    /// <summary>Fingers on the screen when the event was made; -1 when unknown, as for taps.</summary>
    public int fingerCount;

    public TactoTouchEvent(Finger finger)
    {
        tactoFinger = finger;
        fingerCount = -1;
    }

    public int FingerCount() => fingerCount;
}

public class TactoPinchEvent
{
    public float pinchScale;
    public bool handled;

    public TactoPinchEvent(float scale)
    {
        pinchScale = scale;
    }
}
