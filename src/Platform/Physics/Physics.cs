using System.Numerics;

namespace Platform;

public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance)
{
    public SceneObject Object => Collider.Owner;
}

/// <summary>Layer numbers with a fixed meaning.</summary>
public static class Layers
{
    public const int Default = 0;
    /// <summary>Objects on this layer are skipped by the default raycast mask.</summary>
    public const int IgnoreRaycast = 2;
    public const int All = ~0;
    /// <summary>Every layer but <see cref="IgnoreRaycast"/> (the value -5).</summary>
    public const int DefaultRaycastMask = ~(1 << IgnoreRaycast);

    public static int Mask(params int[] layers) => layers.Aggregate(0, (mask, layer) => mask | (1 << layer));
}

/// <summary>Ray tests against the live colliders.</summary>
public sealed class Physics
{
    private readonly FrameLoop loop;

    internal Physics(FrameLoop loop)
    {
        this.loop = loop;
    }

    /// <summary>The nearest collider on the allowed layers that the ray meets at or after its origin; on equal distance the one made last.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, int layerMask = Layers.DefaultRaycastMask, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        bool found = false;
        foreach (var collider in loop.Registry.Colliders)
        {
            if (TryHit(collider, ray, layerMask, maxDistance, out var candidate) && (!found || candidate.Distance <= hit.Distance))
            {
                hit = candidate;
                found = true;
            }
        }
        return found;
    }

    /// <summary>Every collider the ray meets, nearest first.</summary>
    public List<RaycastHit> RaycastAll(Ray ray, int layerMask = Layers.DefaultRaycastMask, float maxDistance = float.PositiveInfinity)
    {
        var hits = new List<RaycastHit>();
        foreach (var collider in loop.Registry.Colliders)
        {
            if (TryHit(collider, ray, layerMask, maxDistance, out var candidate))
            {
                hits.Add(candidate);
            }
        }
        return [.. hits.OrderBy(h => h.Distance)];
    }

    /// <summary>The nearest collider under a screen point, through the camera (the main camera when none is given).</summary>
    public bool RaycastFromScreen(Vector2 screenPoint, out RaycastHit hit, int layerMask = Layers.DefaultRaycastMask, Camera? camera = null)
    {
        hit = default;
        var through = camera ?? loop.MainCamera;
        return through is not null && Raycast(through.ScreenPointToRay(screenPoint), out hit, layerMask);
    }

    private static bool TryHit(Collider collider, Ray ray, int layerMask, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!collider.IsLive || (layerMask & (1 << collider.Owner.Layer)) == 0 || ray.Direction.Z == 0f)
        {
            return false;
        }
        var world = collider.Transform.WorldMatrix;
        float distance = (world.M43 - ray.Origin.Z) / ray.Direction.Z;
        if (distance < 0f || distance > maxDistance || !Matrix4x4.Invert(world, out var inverse))
        {
            return false;
        }
        var point = ray.PointAt(distance);
        var local = Vector3.Transform(point, inverse);
        if (!collider.ContainsLocal(new Vector2(local.X, local.Y)))
        {
            return false;
        }
        hit = new RaycastHit(collider, point, distance);
        return true;
    }
}
