using System.Numerics;
using Platform;
using starship;

namespace Zorvane.GameLogic;

/// <summary>
/// A ship of the sector view. Headings, moving triggers and animation reports go to its animated model
/// (<see cref="spaceshipRig"/>) when it has one, else to its own object. Heading 0 faces up the screen.
/// </summary>
public class SpaceShip : MovableObject
{
    private const float DegreesPerRadian = 57.29578f;

    public string shipName = "";
    public bool autoRotateEnabled;
    public SceneObject? autoRotateToward;
    public float autoRotateRange = ZvC.DefaultAutoRotateRange;
    public SceneObject? spaceshipRig;
    public float orientation;
    public bool hasFirepower;
    public SceneObject? shotSpawn;
    public SceneObject? lostFirepowerEffect;
    public Vector3 angles;
    public Vector3 autoRotateDirection;

    /// <summary>Raised with the animated object and the <see cref="ZvC.Animations"/> id when an animation of the ship ends.</summary>
    public event Action<SceneObject, int>? onEndOfAnimation;

    /// <summary>The object that turns: the model when there is one, else the ship itself.</summary>
    public SceneObject TurnedObject => spaceshipRig ?? Owner;

    protected override void Start()
    {
        autoRotateDirection = Vector3.Zero;
        hasFirepower = true;
    }

    protected override void LateUpdate()
    {
        if (autoRotateEnabled && autoRotateToward is not null)
        {
            UpdateRotationTowardObject(autoRotateToward, autoRotateRange);
        }
    }

    /// <summary>Faces clock hour 0 to 12 (<see cref="SC.ShipOrientationAngles"/>).</summary>
    public void SetOrientation(int hour)
    {
        if (hour >= 0 && hour < SC.ShipOrientationAngles.Length)
        {
            SetOrientationAngle(SC.ShipOrientationAngles[hour]);
        }
    }

    /// <summary>Sets the heading as the z angle of the turned object; a tilt about x or y survives.</summary>
    public void SetOrientationAngle(float angle)
    {
        orientation = angle;
        var turned = TurnedObject.Transform;
        var current = turned.LocalEulerAngles;
        angles = current with { Z = angle };
        turned.LocalEulerAngles = angles;
    }

    public void UpdateRotationToward(float towardX, float towardY)
    {
        var p = Transform.Position;
        autoRotateDirection = new Vector3(towardX - p.X, towardY - p.Y, 0f);
        SetOrientationAngle(HeadingOf(autoRotateDirection.X, autoRotateDirection.Y));
    }

    public void UpdateRotationTowardObject(SceneObject toward)
    {
        var target = toward.Transform.Position;
        UpdateRotationToward(target.X, target.Y);
    }

    /// <summary>Turns only when the object is nearer than the range.</summary>
    public void UpdateRotationTowardObject(SceneObject toward, float range)
    {
        if (range > Vector3.Distance(Transform.Position, toward.Transform.Position))
        {
            UpdateRotationTowardObject(toward);
        }
    }

    /// <summary>The heading in degrees of a direction: up 0, right -90, left 90, down -180.</summary>
    public static float HeadingOf(float dx, float dy) => MathF.Atan2(dy, dx) * DegreesPerRadian - 90f;

    public void UpdateFirepower(bool dangerous)
    {
        hasFirepower = dangerous;
        lostFirepowerEffect?.SetActive(!hasFirepower);
    }

    public void RunMovingAnimation(bool runNow)
    {
        TurnedObject.GetComponent<Animator>()?.SetTrigger(runNow ? "moving" : "stopped");
    }

    public void OnEndOfAnimation(SceneObject animObject, int animId) => onEndOfAnimation?.Invoke(animObject, animId);

    public StarshipRig? StarshipRigScript() => spaceshipRig?.GetComponent<StarshipRig>();
}

/// <summary>An enemy ship.</summary>
public class AlienSpaceShip : SpaceShip;
