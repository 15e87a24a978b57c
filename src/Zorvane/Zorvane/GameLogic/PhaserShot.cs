using System.Numerics;
using Platform;
using Platform.Core;

namespace Zorvane.GameLogic;

/// <summary>
/// A phaser beam. Its sprite runs along its local y axis from its origin, so its y scale is its length: the
/// beam grows to the target during the first tenth of its time, then reaches it and flickers, between
/// <see cref="MinFlickerWidth"/> and its full width, until it ends. The end is raised in the frame after the
/// beam's time is up.
/// </summary>
public class PhaserShot : Component
{
    /// <summary>The narrowest the flicker makes the beam, as a share of its full width.</summary>
    public const float MinFlickerWidth = 0.75f;
    private const float FlickersPerSecond = 9f;

    public int shotType = 1;
    public SceneObject? firingObject;
    public SceneObject? targetObject;
    /// <summary>Where a beam without a target object points (world position); not used when there is a target object.</summary>
    public Vector3? targetPoint;
    public float duration = 5.0f;
    public float speed = 1.0f;
    public float smoothTime = 0.3f;
    public float timeSoFar;
    public float distanceToTarget;
    public Vector3 initialScale;
    public Vector3 nextScale;
    public bool changing;
    public bool justEnded;

    public event Action<PhaserShot>? onShotEnded;

    protected override void Start()
    {
        initialScale = Transform.LocalScale;
        Transform.LocalScale = Vector3.Zero;
        timeSoFar = 0f;
        distanceToTarget = 0f;
        changing = false;
        justEnded = false;
        if (firingObject is null)
        {
            DebugLog.Log("INTERNAL ERROR: PhaserShot.firingObject is not defined.");
            justEnded = true;
            return;
        }
        if (TargetPosition() is not { } target)
        {
            DebugLog.Log("INTERNAL ERROR: PhaserShot.targetObject is not defined.");
            justEnded = true;
            return;
        }
        distanceToTarget = Vector3.Distance(firingObject.Transform.Position, target);
        changing = true;
    }

    protected override void Update()
    {
        if (justEnded)
        {
            justEnded = false;
            onShotEnded?.Invoke(this);
        }
        if (!changing || !(distanceToTarget > 0f))
        {
            return;
        }
        timeSoFar += Loop.DeltaTime;
        float a = duration > 0f ? timeSoFar / duration : 1f;
        smoothTime = a;
        if (a >= 1f)
        {
            smoothTime = 1f;
            changing = false;
            justEnded = true;
            nextScale.X = initialScale.X;
        }
        else if (a <= 0.1f)
        {
            nextScale = new Vector3(initialScale.X, distanceToTarget * 10f * a * initialScale.Y, initialScale.Z);
        }
        else
        {
            float flicker = 0.5f + 0.5f * MathF.Sin(timeSoFar * FlickersPerSecond * MathF.Tau);
            nextScale = new Vector3((MinFlickerWidth + (1f - MinFlickerWidth) * flicker) * initialScale.X,
                distanceToTarget * initialScale.Y, initialScale.Z);
        }
        Transform.LocalScale = nextScale;
    }

    public void SignalOnShotEnded() => onShotEnded?.Invoke(this);

    private Vector3? TargetPosition() => targetObject?.Transform.Position ?? targetPoint;
}
