/*
 * Turns touches on empty world space into calls on the play screen's controller and keeps the
 * rectangle in which a held finger counts as on screen. Start registers the component with the
 * event manager, so the manager must be assigned before then. Each new press recomputes the
 * rectangle around the ship, and the rest of that press is judged against it. The handlers' return
 * values tell the manager whether the event was taken; without a controller, or after Shutdown,
 * taps and presses are declined.
 */
using Platform;
using Platform.Core;

namespace Zorvane.Gui;

/// <summary>
/// The world's background: its collider covers the world, so every tap and held finger that no world object
/// takes reaches it. Taps go to the play screen's tap handling; held fingers, their drags and their end go to
/// the course plotting. It also holds the camera follower and the pinch zoom for the play screen.
/// </summary>
public class PlaySceneBackground : Component, TouchEventHandler, FingerTouchEventHandler, PinchEventHandler, ITouchView
{
    public const float EdgeWidthForPresses = 0.25f;
    public const string NoManagerLine = "ERROR: PlaySceneBackground requires a TactoTouchEventManager";
    public const string NoControllerLine = "ERROR: PlaySceneBackground requires a PlaySceneController";

    public PlaySceneController? controller;
    public bool touchEnabled = true;
    public bool simpleTouchMode = true;
    public TactoTouchEventManager? eventManager;
    public Camera? mainCamera;
    public CameraFollow? cameraFollow;
    public OrthographicZoom? pinchZoom;
    public float MinFov = 4f;
    public float MaxFov = 15f;
    public float bg_minX = -1f;
    public float bg_maxX = -1f;
    public float bg_minY = -1f;
    public float bg_maxY = -1f;

    public bool PinchZoomEnabled
    {
        get => pinchZoom?.enabled == true;
        set
        {
            if (pinchZoom is not null)
            {
                pinchZoom.enabled = value;
            }
        }
    }

    public void SetCameraFollowing(bool following)
    {
        if (cameraFollow is not null)
        {
            cameraFollow.following = following;
        }
    }

    public void Shutdown() => touchEnabled = false;

    /// <summary>The visible world around the starship, less the edge band where a press counts as off the screen.</summary>
    public void UpdateExtents()
    {
        Camera? camera = mainCamera ?? Loop.MainCamera;
        SceneObject? ship = controller?.StarshipObject();
        if (camera is null || ship is null)
        {
            // With all four bounds equal, the strict comparisons in OnFingerPressEvent can't hold,
            // so every press is treated as off screen and cancelled.
            bg_minX = bg_maxX = bg_minY = bg_maxY = -1f;
            return;
        }
        // OrthographicSize is half the visible height, so half the width is s * a. With size 5, a
        // 1600 by 800 screen and the ship at the origin, x runs from -9.75 to 9.75 and y from
        // -4.75 to 4.75.
        float s = camera.OrthographicSize;
        float a = Loop.ScreenSize.Y > 0 ? Loop.ScreenSize.X / Loop.ScreenSize.Y : 1f;
        var p = ship.Transform.Position;
        bg_minX = p.X - s * a + EdgeWidthForPresses;
        bg_maxX = p.X + s * a - EdgeWidthForPresses;
        bg_minY = p.Y - s + EdgeWidthForPresses;
        bg_maxY = p.Y + s - EdgeWidthForPresses;
    }

    public void SetSimpleTouchMode(bool simple)
    {
        // The flag is held twice: here it gates long touches, and the manager has its own copy, so
        // change it through this method to keep both equal.
        simpleTouchMode = simple;
        if (eventManager is not null)
        {
            eventManager.simpleTouchMode = simple;
        }
    }

    public bool UseGraphicRaycaster() => false;

    public BoxCollider? ColliderForRaycast() => GetComponent<BoxCollider>();

    public SceneObject? ObjectForHandler() => Owner;

    public bool OnTouchEvent(TactoTouchEventManager manager, TactoTouchEvent ev)
    {
        if (!touchEnabled || controller is null)
        {
            return false;
        }
        controller.HandleFingerTouch(ev.tactoFinger, ev.tactoFinger.GetRay(mainCamera).Origin, false);
        return true;
    }

    /// <summary>
    /// In simple mode a long touch acts as a tap; otherwise it is declined.
    /// </summary>
    public bool OnLongTouchEvent(TactoTouchEventManager manager, TactoTouchEvent ev) => simpleTouchMode && OnTouchEvent(manager, ev);

    /// <summary>
    /// Only claims the event; the end of a press reaches the controller through the last branch of
    /// OnFingerPressEvent.
    /// </summary>
    public bool OnFingerUpEvent(TactoTouchEventManager manager, TactoTouchEvent ev) => touchEnabled && controller is not null;

    public bool OnFingerPressEvent(TactoTouchEventManager manager, TactoTouchEvent ev, bool continuation)
    {
        if (!touchEnabled || controller is null)
        {
            return false;
        }
        Finger finger = ev.tactoFinger;
        var p = finger.GetRay(mainCamera).Origin;
        bool start = ev.isFingerDown && !continuation;
        if (start)
        {
            UpdateExtents();
        }
        // Negated strict comparisons put a point exactly on a bound off screen.
        bool offscreen = !(bg_minX < p.X && p.X < bg_maxX) || !(bg_minY < p.Y && p.Y < bg_maxY);
        // Cancelling is tested first, so a press that begins off screen, or with two fingers,
        // never reaches OnFingerPressDown, and a swipe's lift cancels instead of ending normally.
        // The last argument is false when a second finger is the only cause.
        if (ev.isFingerSwipe || ev.fingerCount >= 2 || offscreen)
        {
            controller.OnFingerPressCancel(finger, p, offscreen || ev.isFingerSwipe);
        }
        else if (start)
        {
            controller.OnFingerPressDown(finger, p);
        }
        else if (ev.isFingerDown)
        {
            controller.OnFingerPressContinue(finger, p);
        }
        else
        {
            controller.OnFingerPressUp(finger, p);
        }
        return true;
    }

    public bool OnPinchEvent(TactoTouchEventManager manager, TactoPinchEvent ev)
    {
        Camera? camera = mainCamera ?? Loop.MainCamera;
        if (ev.pinchScale > 0f && camera is not null)
        {
            // Spreading the fingers shrinks the view: size 10 with scale 2 gives 5, while scale
            // 0.5 gives 20, held to 15. MinFov must not exceed MaxFov, or Clamp throws.
            camera.OrthographicSize = Math.Clamp(camera.OrthographicSize / ev.pinchScale, MinFov, MaxFov);
        }
        return true;
    }

    protected override void Start()
    {
        if (eventManager is null)
        {
            DebugLog.Log(NoManagerLine);
        }
        else
        {
            eventManager.AddBackgroundEventHandler(this);
            eventManager.AddFingerTouchEventHandler(this);
        }
        if (controller is null)
        {
            DebugLog.Log(NoControllerLine);
        }
        UpdateExtents();
    }
}
