using System.Numerics;

namespace Platform;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. Angles are Euler degrees applied
/// z first, then x, then y; the world is y up, and a positive z angle turns counter-clockwise on the screen.
/// </summary>
public sealed class Transform
{
    private const float DegreesToRadians = MathF.PI / 180f;
    private Vector3 localPosition;
    private Vector3 localEulerAngles;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    private bool worldDirty = true;

    internal Transform(SceneObject owner)
    {
        Owner = owner;
    }

    public SceneObject Owner { get; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Euler angles in degrees as set; they are kept as given, not normalised.</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set
        {
            localEulerAngles = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation => FromEuler(localEulerAngles);

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Local to world (row vectors: world = local point times this matrix).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                var parent = Owner.Parent;
                world = parent is null ? LocalMatrix : LocalMatrix * parent.Transform.WorldMatrix;
                worldDirty = false;
            }
            return world;
        }
    }

    /// <summary>The world position; setting it moves the object so that it lands there whatever its parent.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Owner.Parent is { } parent ? parent.Transform.InverseTransformPoint(value) : value;
    }

    public Quaternion Rotation => Owner.Parent is { } parent ? parent.Transform.Rotation * LocalRotation : LocalRotation;

    /// <summary>The world turn about z in degrees, as the screen shows it (counter-clockwise positive).</summary>
    public float WorldAngleZ
    {
        get
        {
            var right = Vector3.TransformNormal(Vector3.UnitX, WorldMatrix);
            return MathF.Atan2(right.Y, right.X) / DegreesToRadians;
        }
    }

    /// <summary>The world scale as the lengths of the transformed axes.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var m = WorldMatrix;
            return new Vector3(
                new Vector3(m.M11, m.M12, m.M13).Length(),
                new Vector3(m.M21, m.M22, m.M23).Length(),
                new Vector3(m.M31, m.M32, m.M33).Length());
        }
    }

    public Vector3 Right => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, WorldMatrix));
    public Vector3 Up => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, WorldMatrix));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>Moves by a world offset.</summary>
    public void Translate(Vector3 offset) => Position += offset;

    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * DegreesToRadians, degrees.X * DegreesToRadians, degrees.Z * DegreesToRadians);

    internal void MarkDirty()
    {
        if (worldDirty)
        {
            return;
        }
        worldDirty = true;
        foreach (var child in Owner.ChildList)
        {
            child.Transform.MarkDirty();
        }
    }

    /// <summary>Reparenting: the cached world matrix no longer holds even when this one was already dirty.</summary>
    internal void MarkDirtyAfterReparent()
    {
        worldDirty = false;
        MarkDirty();
    }
}
