using System.Numerics;
using Platform;

namespace Zorvane.Gui;

public delegate void MoveHandler(LayoutHandle h, float relativeDisp);

/// <summary>
/// A drag handle of the layout screen: a world object with a collider that a finger pressed on it drags
/// along one axis. While dragged it glides to the finger within its interval and reports the margin it now
/// sets, as a fraction of the whole screen side, from 0 to <see cref="maxRelativeMargin"/>.
/// </summary>
public partial class LayoutHandle : Component
{
    /// <summary>World position at creation.</summary>
    public Vector3 initialPosition;
    /// <summary>The world coordinate range (min, max) of the handle's axis that stands for the whole screen side.</summary>
    public Vector2 minMaxValues;
    public bool dragX;
    public bool dragY;
    public float maxRelativeMargin = 0.25f;
    /// <summary>True: the margin is measured from min and grows with the coordinate; false: from max.</summary>
    public bool increasing = true;
    public int LayerMask = Layers.DefaultRaycastMask;
    public bool smoothFollow = true;
    public float smoothSpeed = 10f;
    public Vector3 velocity;
    public Camera? mainCamera;

    private float rangeV;
    private float m_minV;
    private float m_maxV;
    private float lowerBound;
    private float upperBound;

    public event MoveHandler? onMoved;

    /// <summary>The finger that drags the handle; none while it rests.</summary>
    public Finger? draggingFinger { get; private set; }

    /// <summary>max - min of the range.</summary>
    public float RangeV => rangeV;

    /// <summary>The interval the handle can take on its axis.</summary>
    public (float Lower, float Upper) Interval => (lowerBound, upperBound);

    /// <summary>
    /// Takes a new world range for the axis and derives the handle's interval: [min, min + range × the largest
    /// margin] when increasing, else [max - range × the largest margin, max].
    /// </summary>
    public void SetRange(Vector2 range)
    {
        minMaxValues = range;
        m_minV = range.X;
        m_maxV = range.Y;
        rangeV = m_maxV - m_minV;
        float reach = rangeV * maxRelativeMargin;
        (lowerBound, upperBound) = increasing ? (m_minV, m_minV + reach) : (m_maxV - reach, m_maxV);
        SetAxisIntervals();
    }

    /// <summary>
    /// Where the handle goes for a finger at the world point on its axis, and the margin it sets there. The
    /// point is kept inside the interval, whatever the sign of its bounds.
    /// </summary>
    public (Vector3 Target, float Fraction) Follow(Vector3 world)
    {
        float t = dragX ? world.X : world.Y;
        t = Math.Clamp(t, MathF.Min(lowerBound, upperBound), MathF.Max(lowerBound, upperBound));
        var target = dragX ? new Vector3(t, initialPosition.Y, 0f) : new Vector3(initialPosition.X, t, 0f);
        float fraction = rangeV > 0f ? (increasing ? t - lowerBound : upperBound - t) / rangeV : 0f;
        return (target, fraction);
    }

    protected override void Awake()
    {
        Transform.Position = initialPosition;
        SetRange(minMaxValues);
    }

    protected override void OnEnable()
    {
        Loop.Gestures.FingerDown += OnFingerDown;
        Loop.Gestures.FingerUp += OnFingerUp;
    }

    protected override void OnDisable()
    {
        Loop.Gestures.FingerDown -= OnFingerDown;
        Loop.Gestures.FingerUp -= OnFingerUp;
        draggingFinger = null;
    }

    protected override void LateUpdate()
    {
        if (draggingFinger is not { } finger || (!dragX && !dragY))
        {
            return;
        }
        var camera = mainCamera ?? Loop.MainCamera;
        if (camera is null)
        {
            return;
        }
        var (target, fraction) = Follow(camera.ScreenToWorld(finger.ScreenPosition, 0f));
        Transform.Position = smoothFollow
            ? Smoothing.SmoothDamp(Transform.Position, target, ref velocity, smoothSpeed * Loop.DeltaTime, Loop.DeltaTime)
            : target;
        if (rangeV > 0f)
        {
            onMoved?.Invoke(this, fraction);
        }
    }

    private void OnFingerDown(Finger finger)
    {
        var camera = mainCamera ?? Loop.MainCamera;
        if (camera is not null && Loop.Physics.Raycast(finger.GetRay(camera), out var hit, LayerMask) && ReferenceEquals(hit.Object, Owner))
        {
            draggingFinger = finger;
        }
    }

    private void OnFingerUp(Finger finger)
    {
        if (ReferenceEquals(finger, draggingFinger))
        {
            draggingFinger = null;
        }
    }
}
