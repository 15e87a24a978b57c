using System.Collections;
using System.Numerics;
using Platform;
using Platform.Core;

namespace Zorvane.GameLogic;

/// <summary>
/// Carries one object of the sector view in a straight line, <see cref="actualSpeed"/> world units per fixed
/// step, and raises <see cref="onMoveCompleted"/> one fixed step after the object has arrived. A move is
/// prepared with <see cref="setup(SceneObject, Vector3, Vector3, float)"/>, requested with
/// <see cref="runNow"/> and started in the next frame.
/// </summary>
public class Mover : Component
{
    public Vector3 point2;
    public SceneObject? toBeMoved;
    public Vector3 start;
    public Vector3 destination;
    public float moveSpeed = 1.0f;
    public float durationRequest = -1f;
    public bool mRunning;
    public bool mStarted;
    public float actualSpeed = -1f;

    /// <summary>Raised with the mover and the carried object when a move ends.</summary>
    public event Action<Mover, SceneObject?>? onMoveCompleted;

    protected override void Start() => Clear();

    protected override void Update()
    {
        if (mRunning && !mStarted)
        {
            StartMoving();
            mStarted = true;
        }
    }

    /// <summary>Prepares a move without starting it; a speed that is not above 0 keeps the previous one.</summary>
    public virtual void setup(SceneObject obj, Vector3 startPoint, Vector3 endPoint, float speed)
    {
        Prepare(obj, speed);
        start = startPoint;
        destination = endPoint;
    }

    /// <summary>As the four-argument setup; the base mover ignores the rotation.</summary>
    public virtual void setup(SceneObject obj, Vector3 startPoint, Vector3 endPoint, float speed, Vector3 rotation) =>
        setup(obj, startPoint, endPoint, speed);

    /// <summary>Prepares a move that lasts the given seconds (when above 0); the speed setting stays.</summary>
    public void setupForTime(SceneObject obj, Vector3 startPoint, Vector3 endPoint, float time)
    {
        setup(obj, startPoint, endPoint, 0f);
        if (time > 0f)
        {
            durationRequest = time;
        }
    }

    public void runNow()
    {
        if (mRunning)
        {
            DebugLog.Log("Mover object is already in use. Wait for its animation to complete.");
            return;
        }
        mRunning = true;
    }

    public void signalMoveCompleted() => onMoveCompleted?.Invoke(this, toBeMoved);

    public virtual void StartMoving()
    {
        float distance = Vector3.Distance(destination, start);
        actualSpeed = SpeedFor(distance);
        CarriedStarship()?.RunMovingAnimation(true);
        StartRoutine(MoveObject(start, destination, distance, actualSpeed));
    }

    /// <summary>The stepwise move: one step at once, then one per fixed step until the end point is reached.</summary>
    public virtual IEnumerator MoveObject(Vector3 startPos, Vector3 endPos, float distance, float speed)
    {
        var carried = toBeMoved;
        if (carried is null)
        {
            mRunning = false;
            signalMoveCompleted();
            yield break;
        }
        var ship = carried.GetComponent<Starship>();
        float rate = StepRate(speed, distance);
        float i = 0f;
        bool first = true;
        while (true)
        {
            i += rate;
            carried.Transform.Position = Vector3.Lerp(startPos, endPos, Math.Clamp(i, 0f, 1f));
            OnStepped(ship, first);
            first = false;
            yield return Wait.FixedStep;
            if (i >= 1f)
            {
                break;
            }
        }
        mRunning = false;
        OnArrived(ship);
        signalMoveCompleted();
    }

    /// <summary>Called after each position change; the first step says so.</summary>
    protected virtual void OnStepped(Starship? ship, bool firstStep)
    {
    }

    /// <summary>Called when the move has ended, just before the completion event.</summary>
    protected virtual void OnArrived(Starship? ship) => ship?.RunMovingAnimation(false);

    protected void Prepare(SceneObject obj, float speed)
    {
        toBeMoved = obj;
        Clear();
        if (speed > 0f)
        {
            moveSpeed = speed;
        }
    }

    private void Clear()
    {
        mRunning = false;
        mStarted = false;
        start = Vector3.Zero;
        destination = Vector3.Zero;
        durationRequest = -1f;
        actualSpeed = -1f;
    }

    protected Starship? CarriedStarship() => toBeMoved?.GetComponent<Starship>();

    /// <summary>The speed of a move over the distance: from the requested time when there is one, else <see cref="moveSpeed"/>.</summary>
    protected float SpeedFor(float distance) =>
        durationRequest > 0f ? distance * FrameLoop.FixedDeltaTime / durationRequest : moveSpeed;

    // A move of no length (or a speed that would never arrive) ends on its first step instead of never.
    private static float StepRate(float speed, float distance) =>
        distance > 0f && speed > 0f && float.IsFinite(speed / distance) ? speed / distance : float.PositiveInfinity;
}
