using System.Numerics;
using Platform;

namespace Zorvane.Gui;

/// <summary>
/// Makes its camera follow a target object, plus an offset, keeping the camera's own depth: at once, or
/// smoothly by a critically damped step. It steps once per fixed step, or after each frame's updates when
/// <see cref="lateUpdate"/> is on.
/// </summary>
public class CameraFollow : Component
{
    public SceneObject? targetObject;
    public bool following;
    public bool smoothFollow = true;
    public bool lateUpdate;
    public float smoothSpeed = 10f;
    public Vector3 offset;
    public Vector3 velocity;
    public float zPosition = -10f;
    public bool followYPositionToo = true;
    public float xAdjustment;
    public float yAdjustment;
    public float xDistanceToTarget;
    public float yDistanceToTarget;

    protected override void Start() => zPosition = Transform.Position.Z;

    protected override void FixedUpdate()
    {
        if (!lateUpdate)
        {
            Step();
        }
    }

    protected override void LateUpdate()
    {
        if (lateUpdate)
        {
            Step();
        }
    }

    private void Step()
    {
        if (!following || targetObject is null || targetObject.IsDestroyed)
        {
            return;
        }
        var own = Transform.Position;
        var goal = targetObject.Transform.Position + offset;
        goal.Z = own.Z;
        if (!smoothFollow)
        {
            Transform.Position = goal;
            return;
        }
        float smoothTime = smoothSpeed * Loop.DeltaTime;
        Transform.Position = Smoothing.SmoothDamp(own, goal, ref velocity, smoothTime, Loop.DeltaTime);
    }

    /// <summary>An earlier step, not called: keeps the x and y distances from the camera to the target.</summary>
    public void UpdateDistanceToTarget()
    {
        if (targetObject is null)
        {
            return;
        }
        var own = Transform.Position;
        var target = targetObject.Transform.Position;
        xDistanceToTarget = target.X - own.X;
        yDistanceToTarget = target.Y - own.Y;
    }

    /// <summary>An earlier step, not called: puts the camera over the target, its y only when asked, at its own depth.</summary>
    public void MoveToTarget()
    {
        if (targetObject is null)
        {
            return;
        }
        var own = Transform.Position;
        var target = targetObject.Transform.Position;
        Transform.Position = new Vector3(target.X, followYPositionToo ? target.Y : own.Y, own.Z);
    }
}
