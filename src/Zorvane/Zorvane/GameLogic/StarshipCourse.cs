using System.Numerics;
using corvex;
using Platform;

namespace Zorvane.GameLogic;

/// <summary>
/// The course line: a child of the ship whose sprite runs along its local y axis from its origin, so its y
/// scale is its length. It starts at length 0 and is stretched once per fixed step while it runs.
/// </summary>
public class StarshipCourse : Component
{
    public GameDisplayController? gdc;
    public SceneObject? starshipObj;
    public Starship? starshipComp;
    public Coord startCoord = new();
    public Coord endCoord = new();
    public bool mRunning;
    public bool mReady;
    public Vector3 startV;
    public Vector3 endV;
    public float duration = 5.0f;
    public Vector3 initialScale;
    public Vector3 nextScale;
    public float distanceToEnd;
    public float smoothTime = 0.3f;
    public float initialScaleY;

    protected override void Awake()
    {
        initialScaleY = Transform.LocalScale.Y;
    }

    protected override void Start()
    {
        distanceToEnd = Vector3.Distance(endV, startV);
        initialScale = Transform.LocalScale;
        nextScale = Vector3.Zero;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void FixedUpdate()
    {
        if (!mReady || !mRunning)
        {
            return;
        }
        distanceToEnd = Vector3.Distance(endV, startV);
        nextScale = new Vector3(initialScale.X, distanceToEnd * initialScale.Y, initialScale.Z);
        Transform.LocalScale = nextScale;
    }

    /// <summary>Prepares a line of length 0 at the ship; the end point given is not used.</summary>
    public void Setup(GameDisplayController controller, Starship ship, Vector3 endPoint)
    {
        gdc = controller;
        starshipObj = ship.Owner;
        starshipComp = ship;
        mRunning = false;
        startV = new Vector3(controller.UxCoord(ship.gamePos), controller.UyCoord(ship.gamePos), 0f);
        startCoord = ship.gamePos;
        endV = startV;
        endCoord = new Coord(controller.xCoord(endV), controller.yCoord(endV));
        Transform.Position = ship.Transform.Position;
        mReady = true;
    }

    public void Reset()
    {
        mRunning = false;
        mReady = false;
        endV = startV;
        nextScale = Vector3.Zero;
        Transform.LocalScale = Vector3.Zero;
    }

    public void ChangeEndPoint(Vector3 endPoint) => endV = endPoint;

    /// <summary>Tints the first sprite among the line's children.</summary>
    public void ChangeColor(Color color)
    {
        foreach (var child in Owner.Children)
        {
            if (child.GetComponentInChildren<SpriteRenderer>(includeInactive: true) is { } sprite)
            {
                sprite.Color = color;
                return;
            }
        }
    }

    public void StartShowingCourse() => mRunning = true;

    public bool IsShowing() => mRunning;
}
