using System.Numerics;
using Platform;

namespace Zorvane.GameLogic;

/// <summary>A mover that tilts the starship's model 50 degrees about x during the move and gives it back its rotation at the end.</summary>
public class Mover2 : Mover
{
    public const float TiltAngle = 50f;

    public Vector3 rotationAtStart;
    public Vector3 rotationForMove;

    public override void setup(SceneObject obj, Vector3 startPoint, Vector3 endPoint, float speed) =>
        setup(obj, startPoint, endPoint, speed, TiltFor(obj));

    public override void setup(SceneObject obj, Vector3 startPoint, Vector3 endPoint, float speed, Vector3 rotation)
    {
        Prepare(obj, speed);
        start = startPoint;
        destination = endPoint;
        rotationForMove = rotation;
    }

    public override void StartMoving()
    {
        float distance = Vector3.Distance(destination, start);
        actualSpeed = SpeedFor(distance);
        CarriedStarship()?.RunMovingAnimation(true);
        if (TurnedObject() is { } turned)
        {
            rotationAtStart = turned.Transform.LocalEulerAngles;
            turned.Transform.LocalEulerAngles = rotationForMove;
        }
        StartRoutine(MoveObject(start, destination, distance, actualSpeed));
    }

    protected override void OnArrived(Starship? ship)
    {
        base.OnArrived(ship);
        if (TurnedObject() is { } turned)
        {
            turned.Transform.LocalEulerAngles = rotationAtStart;
        }
    }

    /// <summary>The model's rotation during a move: tilted about x with its heading kept; none for objects without a starship.</summary>
    protected static Vector3 TiltFor(SceneObject obj)
    {
        if (obj.GetComponent<Starship>() is not { } ship)
        {
            return Vector3.Zero;
        }
        var current = ship.TurnedObject.Transform.LocalEulerAngles;
        return new Vector3(TiltAngle, current.Y, current.Z);
    }

    private SceneObject? TurnedObject() => CarriedStarship()?.TurnedObject;
}

/// <summary>An enemy's tractor beam: the starship is pulled while it keeps facing the beam's source.</summary>
public class TractorBeamMover : Mover2
{
    public Vector3 tractorBeamSource;

    public void SetTractorBeamSource(Vector3 point) => tractorBeamSource = point;

    protected override void OnStepped(Starship? ship, bool firstStep)
    {
        if (ship is null)
        {
            return;
        }
        if (firstStep)
        {
            ship.ShowTractorBeam(true);
        }
        ship.UpdateRotationToward(tractorBeamSource.X, tractorBeamSource.Y);
    }

    protected override void OnArrived(Starship? ship)
    {
        ship?.ShowTractorBeam(false);
        base.OnArrived(ship);
    }
}

/// <summary>A mover in the plane z = 0 that switches no animation.</summary>
public class RandomMover : Mover
{
    public override void setup(SceneObject obj, Vector3 startPoint, Vector3 endPoint, float speed)
    {
        Prepare(obj, speed);
        start = new Vector3(startPoint.X, startPoint.Y, 0f);
        destination = new Vector3(endPoint.X, endPoint.Y, 0f);
    }

    public override void StartMoving()
    {
        float distance = Vector3.Distance(destination, start);
        actualSpeed = SpeedFor(distance);
        StartRoutine(MoveObject(start, destination, distance, actualSpeed));
    }

    protected override void OnArrived(Starship? ship)
    {
    }
}

/// <summary>Gives its object's body a constant velocity along the object's right axis.</summary>
public class BoltMover : Component
{
    public float speed = 1.0f;

    protected override void Start()
    {
        if (GetComponent<Body>() is { } body)
        {
            body.Velocity = Transform.Right * speed;
        }
    }
}
