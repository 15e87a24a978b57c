/*
 * Turns gesture events into calls on registered handlers, with OnEnable and OnDisable attaching
 * and detaching the receivers. A tap is wrapped in a TactoTouchEvent and offered in order of
 * registration until a handler returns true. A held finger is offered the same way once, and the
 * handler that accepts is stored in currentPressHandler. Later held events go straight to that
 * handler without a raycast, until a release or a swipe ends the press through EndPress. Pinches
 * skip the raycast altogether.
 */
using System.Numerics;
using Platform;
using Platform.Core;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>
/// Routes the gesture library's taps and held fingers to the registered handlers: a raycast of the finger's
/// ray through the world camera finds the nearest collider, and only the handler whose object carries it is
/// asked. Taps try the foreground handlers, then the background ones; a press goes to the press handler that
/// accepted its start until it ends. Gestures that start over the interface never reach the world.
/// </summary>
public partial class TactoTouchEventManager : Component
{
    public bool simpleTouchMode = true;
    public List<TouchEventHandler>? handlers;
    public List<TouchEventHandler>? handlers2;
    public List<TouchEventHandler>? handlersForLongTouch;
    /// <summary>
    /// Overrides the loop's main camera when set. With neither available, taps and new presses are
    /// dropped.
    /// </summary>
    public Camera? mainCamera;
    public int layerMask = Layers.DefaultRaycastMask;
    public List<PinchEventHandler>? pinchHandlers;
    public List<FingerTouchEventHandler>? handlersFt;
    public FingerTouchEventHandler? currentPressHandler;

    private Camera? WorldCamera => mainCamera ?? Loop.MainCamera;

    protected override void Awake()
    {
        currentPressHandler = null;
        // Both settings are written to the loop's gesture object, so they hold for its other
        // subscribers too.
        Loop.Gestures.HeldThreshold = ZvC.TactoTouchHeldThreshold;
        Loop.Gestures.HoldOnDrag = true;
    }

    protected override void OnEnable()
    {
        var gestures = Loop.Gestures;
        gestures.Tap += OnFingerTap;
        gestures.HeldDown += OnFingerHeldDown;
        gestures.HeldSet += OnFingerHeldSet;
        gestures.HeldUp += OnFingerHeldUp;
        gestures.Swipe += OnFingerSwipe;
    }

    /// <summary>
    /// Has to mirror OnEnable line for line: a receiver left attached would go on being called, and
    /// would be attached twice after the next enable.
    /// </summary>
    protected override void OnDisable()
    {
        var gestures = Loop.Gestures;
        gestures.Tap -= OnFingerTap;
        gestures.HeldDown -= OnFingerHeldDown;
        gestures.HeldSet -= OnFingerHeldSet;
        gestures.HeldUp -= OnFingerHeldUp;
        gestures.Swipe -= OnFingerSwipe;
    }

    protected override void OnDestroy()
    {
        handlers = null;
        handlers2 = null;
        handlersFt = null;
        currentPressHandler = null;
    }

    /// <summary>
    /// The list is created on first use. Handlers are asked in the order they were added, so an
    /// earlier one can keep a tap from a later one.
    /// </summary>
    public void AddEventHandler(TouchEventHandler handler) => Register(handlers ??= [], handler, handler.ColliderForRaycast());

    public void AddBackgroundEventHandler(TouchEventHandler handler) => Register(handlers2 ??= [], handler, handler.ColliderForRaycast());

    public void AddFingerTouchEventHandler(FingerTouchEventHandler handler) => Register(handlersFt ??= [], handler, handler.ColliderForRaycast());

    public void AddEventHandlerForLongTouch(TouchEventHandler handler) =>
        Register(handlersForLongTouch ??= [], handler, handler.ColliderForRaycast());

    public void AddEventHandlerForPinch(PinchEventHandler handler) => (pinchHandlers ??= []).Add(handler);

    /// <summary>Whether an interface element lies under the screen point.</summary>
    public bool IsPointOverUIObject(Vector2 screenPoint) => Loop.IsPointerOverInterface(screenPoint);

    public void OnFingerTap(Finger finger)
    {
        if (finger.StartedOverInterface || WorldCamera is not { } camera)
        {
            return;
        }
        handlers ??= [];
        handlers2 ??= [];
        var ray = finger.GetRay(camera);
        // StartedOverInterface covers where the finger went down; this covers the point its ray
        // starts from now, which may have moved over the interface since.
        if (IsPointOverUIObject(camera.WorldToScreen(ray.Origin)))
        {
            return;
        }
        var ev = new TactoTouchEvent(finger);
        // The second Offer runs only when no foreground handler accepted, so a background handler
        // never sees a tap already taken.
        ev.handled = Offer(handlers, ev, ray) || Offer(handlers2, ev, ray);
    }

    public void OnFingerHeldDown(Finger finger)
    {
        if (finger.StartedOverInterface || WorldCamera is not { } camera)
        {
            return;
        }
        var ray = finger.GetRay(camera);
        if (IsPointOverUIObject(camera.WorldToScreen(ray.Origin)))
        {
            return;
        }
        var ev = PressEvent(finger, down: true);
        // The first handler to accept owns the press and the rest are not asked. A null list
        // counts as empty.
        foreach (var handler in handlersFt ?? [])
        {
            if (attemptToHandleFingerTouchEvent(handler, ev, ray))
            {
                currentPressHandler = handler;
                ev.handled = true;
                return;
            }
        }
        ev.handled = false;
    }

    /// <summary>Identical to the held-down receiver; nothing subscribes it.</summary>
    public void OnFingerDown(Finger finger) => OnFingerHeldDown(finger);

    /// <summary>
    /// Sent with continuation true and no new raycast, so the handler keeps receiving the press
    /// after the finger has left its object.
    /// </summary>
    public void OnFingerHeldSet(Finger finger)
    {
        var ev = PressEvent(finger, down: true);
        currentPressHandler?.OnFingerPressEvent(this, ev, true);
    }

    public void OnFingerHeldUp(Finger finger) => EndPress(PressEvent(finger, down: false));

    /// <summary>Identical to the held-up receiver; nothing subscribes it.</summary>
    public void OnFingerUp(Finger finger) => OnFingerHeldUp(finger);

    /// <summary>
    /// Ends the press as a release does, with isFingerSwipe set so the handler can tell the two
    /// apart. Without an accepted press it has no effect.
    /// </summary>
    public void OnFingerSwipe(Finger finger)
    {
        var ev = PressEvent(finger, down: false);
        ev.isFingerSwipe = true;
        EndPress(ev);
    }

    /// <summary>
    /// A pinch has no ray to test, so registration order alone decides which handler gets it first.
    /// </summary>
    public void OnPinch(float pinchScale)
    {
        var ev = new TactoPinchEvent(pinchScale);
        foreach (var handler in pinchHandlers ?? [])
        {
            if (handler.OnPinchEvent(this, ev))
            {
                ev.handled = true;
                return;
            }
        }
    }

    /// <summary>
    /// The handler is called only after the ray has hit its object; false means either a miss or a
    /// refusal.
    /// </summary>
    public bool attemptToHandleEvent(TouchEventHandler handler, TactoTouchEvent ev, Ray ray) =>
        RayHits(handler.ObjectForHandler(), ray) && handler.OnTouchEvent(this, ev);

    /// <summary>
    /// Passes continuation false, which marks the start of a press; the later calls pass true.
    /// </summary>
    public bool attemptToHandleFingerTouchEvent(FingerTouchEventHandler handler, TactoTouchEvent ev, Ray ray) =>
        RayHits(handler.ObjectForHandler(), ray) && handler.OnFingerPressEvent(this, ev, false);

    public bool attemptToHandleLongTouchEvent(TouchEventHandler handler, TactoTouchEvent ev, Ray ray) =>
        RayHits(handler.ObjectForHandler(), ray) && handler.OnLongTouchEvent(this, ev);

    /// <summary>
    /// Stops at the first acceptance. A handler must not add to this same list and then refuse,
    /// because continuing the enumeration would throw.
    /// </summary>
    private bool Offer(List<TouchEventHandler> candidates, TactoTouchEvent ev, Ray ray)
    {
        foreach (var handler in candidates)
        {
            if (attemptToHandleEvent(handler, ev, ray))
            {
                return true;
            }
        }
        return false;
    }

    private void EndPress(TactoTouchEvent ev)
    {
        if (currentPressHandler is not { } handler)
        {
            return;
        }
        // The final call has isFingerDown false and continuation true. The handler is forgotten
        // only afterwards, so a release following a swipe finds none and the end is not reported
        // twice.
        handler.OnFingerPressEvent(this, ev, true);
        currentPressHandler = null;
    }

    /// <summary>
    /// Records the finger count at this moment, replacing the -1 that the constructor sets and tap
    /// events keep.
    /// </summary>
    private TactoTouchEvent PressEvent(Finger finger, bool down) => new(finger)
    {
        isFingerDown = down,
        fingerCount = Loop.Gestures.FingerCount,
    };

    private bool RayHits(SceneObject? target, Ray ray)
    {
        if (target is null)
        {
            return false;
        }
        // Repeated here because the public attempt methods can be called directly, without the
        // check made in the gesture receivers.
        if (WorldCamera is { } camera && IsPointOverUIObject(camera.WorldToScreen(ray.Origin)))
        {
            DebugLog.Log("POINT OVER UI OBJECT screenPos: " + Format(camera.WorldToScreen(ray.Origin)));
            return false;
        }
        // The nearest collider within layerMask must belong to the target itself, so another
        // object in front of it blocks the touch.
        return Loop.Physics.Raycast(ray, out var hit, layerMask) && ReferenceEquals(hit.Object, target);
    }

    private void Register<T>(List<T> list, T handler, BoxCollider? collider)
    {
        // A missing collider is only logged. The handler is still added, as the raycast compares
        // objects and does not use this collider.
        if (collider is null)
        {
            DebugLog.Log("WARNING: touch handler " + handler + " has no box collider for the raycast.");
        }
        list.Add(handler);
    }

    /// <summary>
    /// The invariant culture keeps a decimal point whatever the device's language: (12.34, 5) is
    /// written as (12.3, 5.0).
    /// </summary>
    private static string Format(Vector2 point) =>
        "(" + point.X.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + ", "
        + point.Y.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + ")";
}
