using System.Numerics;
using Platform;

namespace Zorvane.GameLogic;

/// <summary>
/// A shot that flies to its target point during the first tenth of its time and then pulses there between
/// 0.55 and 0.65 of its size until its time is up; the end is raised in the following frame.
/// </summary>
public abstract class GuidedShot : Component
{
    public bool changing;
    public bool justEnded;
    public SceneObject? firingObject;
    public float targetUx;
    public float targetUy;
    public bool missedTarget;
    public float duration = 5.0f;
    public float speed = 1.0f;
    public Vector3 nextScale;
    public Vector3 startPosition;
    public Vector3 endPosition;
    public float smoothTime = 0.3f;
    public float timeSoFar;
    public float initialScale;
    public float initialScale2;

    public event Action<GuidedShot>? onShotEnded;

    /// <summary>Whether a shot that missed ends right after its flight instead of pulsing.</summary>
    protected abstract bool EndsAfterFlightWhenMissed { get; }

    protected override void Start()
    {
        nextScale = Vector3.One;
        timeSoFar = 0f;
        initialScale = Transform.LocalScale.Y;
        smoothTime = 0f;
        justEnded = false;
        startPosition = Transform.Position;
        endPosition = new Vector3(targetUx, targetUy, startPosition.Z);
        changing = true;
    }

    protected override void Update()
    {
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
        float a = duration > 0f ? timeSoFar / duration : 1f;
        if (a >= 1f)
        {
            End();
            nextScale.X = 1f;
            nextScale.Y = 1f;
            Transform.LocalScale = nextScale;
        }
        else if (a <= 0.1f)
        {
            Transform.Position = Vector3.Lerp(startPosition, endPosition, Math.Clamp(10f * a, 0f, 1f));
        }
        else if (missedTarget && EndsAfterFlightWhenMissed)
        {
            End();
        }
        else
        {
            float pulse = MathF.Sin((float)Loop.Time) * 0.05f + 0.6f;
            nextScale.X = pulse;
            nextScale.Y = pulse;
            Transform.LocalScale = nextScale;
        }
    }

    /// <summary>Flies again from where the shot is now to its target point.</summary>
    public void Fire()
    {
        justEnded = false;
        startPosition = Transform.Position;
        endPosition = new Vector3(targetUx, targetUy, startPosition.Z);
        smoothTime = 0f;
        timeSoFar = 0f;
        changing = true;
    }

    private void End()
    {
        changing = false;
        justEnded = true;
    }
}

/// <summary>A photon torpedo; one that missed pulses like one that hit.</summary>
public class PhotonShot : GuidedShot
{
    protected override bool EndsAfterFlightWhenMissed => false;
}

/// <summary>A deathray bolt; one that missed ends right after its flight.</summary>
public class DeathrayShot : GuidedShot
{
    protected override bool EndsAfterFlightWhenMissed => true;
}
