/*
 * Checks ray hits against colliders and the movement of bodies. Rays come either from a screen
 * point through the camera or directly from a point at z = -10 along positive z, so a smaller z is
 * hit first. Colliders follow the position, turn and scale of their object, and the layer decides
 * whether a ray considers them.
 */
using System.Numerics;

namespace Platform.Tests.Physics;

public class PhysicsTests : LoopFixture
{
    private SceneObject AddBox(string name, Vector3 position, Vector2 size, int layer = Layers.Default)
    {
        var holder = Loop.CreateObject(name);
        holder.Transform.LocalPosition = position;
        holder.Layer = layer;
        holder.Add(new BoxCollider { Size = size });
        return holder;
    }

    /// <summary>
    /// The same world points are tested at several scales, because the hit must agree with
    /// WorldToScreen whatever the size and zoom are.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(5f, 2.5f)]
    [InlineData(18f, 1f)]
    [InlineData(3f, 0.75f)]
    public void A_screen_point_hits_the_collider_the_camera_shows_there(float size, float zoom)
    {
        var camera = AddCamera(new Vector2(40, 40), size);
        camera.Zoom = zoom;
        // It lies at z = 1, behind the ship, and spans -1 to 81 on both axes, so a ray that misses
        // the ship still hits something.
        AddBox("background", new Vector3(40, 40, 1), new Vector2(82, 82));
        var ship = AddBox("ship", new Vector3(42, 39, 0), Vector2.One);
        Loop.RunFrame(0.02f);

        // The ship covers x 41.5 to 42.5 and y 38.5 to 39.5. This point is 0.1 inside its corner,
        // and the next one is 0.1 beyond its right edge.
        var onShip = camera.WorldToScreen(new Vector3(42.4f, 38.6f, 0));
        var besideShip = camera.WorldToScreen(new Vector3(42.6f, 39f, 0));
        Assert.True(Loop.Physics.RaycastFromScreen(onShip, out var hit), "the ray hit nothing");
        Assert.Same(ship, hit.Object);
        Assert.True(Loop.Physics.RaycastFromScreen(besideShip, out var miss), "the ray beside the ship hit nothing");
        Assert.Equal("background", miss.Object.Name);
    }

    [Fact]
    public void Layers_outside_the_mask_are_not_hit()
    {
        var camera = AddCamera(Vector2.Zero);
        AddBox("ignored", Vector3.Zero, Vector2.One, Layers.IgnoreRaycast);
        var below = AddBox("below", new Vector3(0, 0, 5), Vector2.One);
        Loop.RunFrame(0.02f);
        Assert.True(Loop.Physics.Raycast(camera.ScreenPointToRay(new Vector2(400, 300)), out var hit));
        // The ignored box is nearer, at z = 0 against 5, so hitting the lower one proves that the
        // default mask skips it.
        Assert.Same(below, hit.Object);
        Assert.False(Loop.Physics.Raycast(camera.ScreenPointToRay(new Vector2(400, 300)), out _, Layers.Mask(5)), "a mask without the layers hit");
    }

    [Fact]
    public void Turned_and_scaled_boxes_and_circles_are_tested_in_their_own_frame()
    {
        var box = AddBox("box", Vector3.Zero, new Vector2(4, 0.5f));
        box.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var ray = (float x, float y) => new Ray(new Vector3(x, y, -10), Vector3.UnitZ);
        // After the quarter turn the box covers x -0.25 to 0.25 and y -2 to 2. No frame has run
        // since the turn, so the ray reads the current transform.
        Assert.True(Loop.Physics.Raycast(ray(0.1f, 1.8f), out _), "the turned box is not hit along its long side");
        Assert.False(Loop.Physics.Raycast(ray(1.8f, 0.1f), out _), "the turned box is hit where it no longer is");
        var disc = Loop.CreateObject("disc");
        disc.Transform.LocalPosition = new Vector3(10, 0, 0);
        disc.Transform.LocalScale = new Vector3(2, 2, 1);
        disc.Add(new CircleCollider { Radius = 0.5f });
        // The scale of 2 makes the radius 1, and this ray passes 0.9 from the centre.
        Assert.True(Loop.Physics.Raycast(ray(10.9f, 0f), out var onDisc) && onDisc.Object == disc, "the scaled circle was missed");
        // The point is 0.8 off on both axes, inside the bounding square but 1.13 from the centre
        // and so outside the circle.
        Assert.False(Loop.Physics.Raycast(ray(10.8f, 0.8f), out _), "the corner outside the circle was hit");
    }

    [Fact]
    public void A_body_moves_by_its_velocity_once_per_fixed_step()
    {
        var bolt = Loop.CreateObject("bolt");
        bolt.Add(new Body { Velocity = new Vector3(5, 0, 0) });
        Loop.RunFrames(10);
        // Ten frames of 0.02 s give ten fixed steps of 5 * 0.02 = 0.1 units each.
        Assert.Equal(1f, bolt.Position.X, 4);
    }
}
