/*
 * Start measures the distance between the two objects once, and Update then sets the scale from
 * the share of duration that has passed. While changing is true the scale is animated; justEnded
 * carries the end over to the next Update, which raises onShotEnded. Both objects must be set
 * before Start runs, otherwise nothing is animated and only the end is raised.
 */
using System.Numerics;
using Platform;
using Platform.Core;

namespace Zorvane.GameLogic;

/// <summary>
/// The older phaser beam, kept beside <see cref="PhaserShot"/> and not used by the play screen: its y scale grows
/// from its starting length during the first tenth of its time, then its width flickers until it ends.
/// </summary>
public class PhaserShotOld : Component
{
    public int shotType = 1;
    public SceneObject? firingObject;
    public SceneObject? targetObject;
    public float duration = 5.0f;
    public float speed = 1.0f;
    public Vector3 nextScale;
    public float distanceToTarget;
    public bool changing;
    public bool justEnded;
    public float smoothTime = 0.3f;
    public float timeSoFar;
    public float initialScale;
    public float initialScale2;

    public event Action<PhaserShotOld>? onShotEnded;

    protected override void Start()
    {
        if (firingObject is null)
        {
            DebugLog.Log("INTERNAL ERROR: PhaserShotOld.firingObject is not defined.");
            justEnded = true;
            return;
        }
        if (targetObject is null)
        {
            DebugLog.Log("INTERNAL ERROR: PhaserShotOld.targetObject is not defined.");
            justEnded = true;
            return;
        }
        nextScale = Vector3.One;
        distanceToTarget = Vector3.Distance(firingObject.Transform.Position, targetObject.Transform.Position);
        initialScale = Transform.LocalScale.Y;
        changing = true;
    }

    protected override void Update()
    {
        // The flag is cleared before the event goes out, so one end is raised once although Update
        // keeps running.
        if (justEnded)
        {
            justEnded = false;
            onShotEnded?.Invoke(this);
        }
        if (!changing)
        {
            return;
        }
        timeSoFar += Loop.DeltaTime;
        // A duration of 0 or less counts as used up, which avoids the division and ends the beam.
        float a = duration > 0f ? timeSoFar / duration : 1f;
        if (a >= 1f)
        {
            changing = false;
            justEnded = true;
            nextScale.X = 1f;
        }
        else if (a <= 0.1f)
        {
            // With initialScale 1 and distance 8, a = 0.05 gives 1 + 8 * 0.5 = 5. Later branches
            // write only X, so the last length reached here stays.
            nextScale.Y = initialScale + distanceToTarget * 10f * a;
            initialScale2 = nextScale.Y;
        }
        else
        {
            nextScale.X = MathF.Sin((float)Loop.Time) * 0.7f;
        }
        Transform.LocalScale = nextScale;
    }
}
