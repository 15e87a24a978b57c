using System.Numerics;
using Platform;
using Platform.Core;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>
/// The world's background, behind every world object: a tap that reaches it is the play screen's tap, and a
/// finger held or dragged on it is a press that may plot a course. A press ends as cancelled when a second
/// finger touches, when it is flicked away, or when it is released within <see cref="EdgeWidthForPresses"/>
/// of the edge of the visible world or beyond. It also carries the play screen's pinch zoom and world camera follower.
/// </summary>
public class PlaySceneBackground : Component, TouchEventHandler, FingerTouchEventHandler, PinchEventHandler, ITouchView
{
    public const float EdgeWidthForPresses = 0.25f;
    public const float NoExtent = -1f;

    public GameDisplayController? controller;
    public bool touchEnabled = true;
    public bool simpleTouchMode = true;
    public TactoTouchEventManager? eventManager;
    public Camera? mainCamera;
    public float MinFov = 4f;
    public float MaxFov = 15f;
    public Vector2 cameraExtents;
    public float bg_minX = NoExtent;
    public float bg_maxX = NoExtent;
    public float bg_minY = NoExtent;
    public float bg_maxY = NoExtent;
    /// <summary>The world camera's pinch zoom, switched by <see cref="PinchZoomEnabled"/>.</summary>
    public OrthographicZoom? pinchZoom;
    /// <summary>The world camera's follower, switched by <see cref="SetCameraFollowing"/>.</summary>
    public CameraFollow? cameraFollow;

    private Camera? WorldCamera => mainCamera ?? Loop.MainCamera;

    protected override void Start()
    {
        cameraExtents = Vector2.Zero;
        if (eventManager is null)
        {
            DebugLog.Log("ERROR: PlaySceneBackground requires a TactoTouchEventManager");
        }
        else
        {
            eventManager.AddBackgroundEventHandler(this);
            eventManager.AddFingerTouchEventHandler(this);
        }
        if (controller is null)
        {
            DebugLog.Log("ERROR: PlaySceneBackground requires a PlaySceneController");
        }
        UpdateExtents();
    }

    public bool PinchZoomEnabled
    {
        get => pinchZoom?.enabled ?? false;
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

    /// <summary>The visible world less the edge band, around the ship and the camera's offset from it; all -1 without a ship.</summary>
    public void UpdateExtents()
    {
        var ship = controller?.StarshipObject();
        if (ship is null || WorldCamera is not { } camera)
        {
            bg_minX = bg_maxX = bg_minY = bg_maxY = NoExtent;
            return;
        }
        float s = camera.HalfHeight;
        float a = Loop.Window.Height > 0 ? Loop.Window.Width / (float)Loop.Window.Height : 1f;
        var p = ship.Transform.Position + (cameraFollow?.offset ?? Vector3.Zero);
        bg_minX = p.X - s * a + EdgeWidthForPresses;
        bg_maxX = p.X + s * a - EdgeWidthForPresses;
        bg_minY = p.Y - s + EdgeWidthForPresses;
        bg_maxY = p.Y + s - EdgeWidthForPresses;
    }

    public void Shutdown()
    {
        touchEnabled = false;
        if (eventManager is not null)
        {
            eventManager.Enabled = false;
        }
    }

    public void SetSimpleTouchMode(bool simple)
    {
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
        controller.OnFingerTouch(ev.tactoFinger, TouchPoint(ev.tactoFinger));
        return true;
    }

    public bool OnLongTouchEvent(TactoTouchEventManager manager, TactoTouchEvent ev) => simpleTouchMode && OnTouchEvent(manager, ev);

    public bool OnFingerUpEvent(TactoTouchEventManager manager, TactoTouchEvent ev) => touchEnabled && controller is not null;

    public bool OnFingerPressEvent(TactoTouchEventManager manager, TactoTouchEvent ev, bool continuation)
    {
        if (!touchEnabled || controller is null)
        {
            return false;
        }
        var finger = ev.tactoFinger;
        var p = TouchPoint(finger);
        bool start = ev.isFingerDown && !continuation;
        if (start)
        {
            UpdateExtents();
        }
        // A mouse pointer comes back from the edge, so only a release there counts as off screen.
        bool releasedOffscreen = !ev.isFingerDown && !ev.isFingerSwipe
            && (!(bg_minX < p.X && p.X < bg_maxX) || !(bg_minY < p.Y && p.Y < bg_maxY));
        if (ev.isFingerSwipe || ev.fingerCount >= 2 || releasedOffscreen)
        {
            controller.OnFingerPressCancel(finger, p, releasedOffscreen);
        }
        else if (start)
        {
            // The press counts from where the finger went down; a drag may already have carried it on.
            controller.OnFingerPressDown(finger, StartPoint(finger));
            controller.OnFingerPressContinue(finger, p);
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
        if (ev.pinchScale > 0f && WorldCamera is { } camera)
        {
            camera.OrthographicSize = Math.Clamp(camera.OrthographicSize / ev.pinchScale, MinFov, MaxFov);
        }
        return true;
    }

    private Vector3 TouchPoint(Finger finger) => WorldCamera is { } camera ? finger.GetRay(camera).Origin : Vector3.Zero;

    private Vector3 StartPoint(Finger finger) =>
        WorldCamera is { } camera ? camera.ScreenPointToRay(finger.StartScreenPosition).Origin : Vector3.Zero;

    public override string ToString() => nameof(PlaySceneBackground);
}
