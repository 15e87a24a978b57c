using System.Numerics;

namespace Platform;

/// <summary>
/// A flat shape in its object's local xy plane that rays can hit. It lies at its object's world z; the
/// object's layer decides which raycasts see it.
/// </summary>
public abstract class Collider : Component
{
    public Vector2 Offset { get; set; }

    /// <summary>Whether the local point (in the object's own units) lies inside the shape.</summary>
    internal abstract bool ContainsLocal(Vector2 local);
}

/// <summary>A rectangle of <see cref="Size"/> local units centred on the offset.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override bool ContainsLocal(Vector2 local)
    {
        var d = local - Offset;
        return MathF.Abs(d.X) <= Size.X / 2f && MathF.Abs(d.Y) <= Size.Y / 2f;
    }
}

/// <summary>A circle of <see cref="Radius"/> local units centred on the offset.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override bool ContainsLocal(Vector2 local) => Vector2.DistanceSquared(local, Offset) <= Radius * Radius;
}

/// <summary>Moves its object by a constant velocity (world units per second) once per fixed step.</summary>
public sealed class Body : Component
{
    public Vector3 Velocity { get; set; }

    protected override void FixedUpdate() => Transform.Position += Velocity * Loop.DeltaTime;
}
