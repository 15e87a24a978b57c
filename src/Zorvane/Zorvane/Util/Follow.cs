/*
 * Closes a share of the remaining x and y gap each frame, so the approach slows as the gap
 * shrinks.
 */
using System.Numerics;
using Platform;

namespace Zorvane.AppUtil;

/// <summary>Makes its object trail another in x and y; z stays.</summary>
public class Follow : Component
{
    public SceneObject? objectToFollow;
    public float speed = 2f;

    protected override void Update()
    {
        if (objectToFollow is null)
        {
            return;
        }
        // Speed 2 and a 0.1 s frame give 0.2; the cap at 1 keeps a long frame from overshooting.
        float fraction = Math.Clamp(speed * Loop.DeltaTime, 0f, 1f);
        Vector3 own = Transform.Position;
        Vector3 target = objectToFollow.Transform.Position;
        Transform.Position = new Vector3(own.X + (target.X - own.X) * fraction, own.Y + (target.Y - own.Y) * fraction, own.Z);
    }
}
