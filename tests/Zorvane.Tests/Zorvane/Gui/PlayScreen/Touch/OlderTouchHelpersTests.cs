/*
 * Tests three separate helpers by placing objects in the world and moving a simulated finger or
 * the camera. World points go through ScreenOf to become pointer positions, and each test runs a
 * frame after adding its components so that they are ready before the input comes. Expected
 * positions follow from the fixture's camera, which stands at (40, 41, -10).
 */
using System.Numerics;
using Platform;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class OlderTouchHelpersTests : PlayScreenFixture
{
    private SceneObject NewTarget(string name, Vector3 at)
    {
        var obj = Loop.CreateObject(name);
        obj.Transform.LocalPosition = at;
        obj.AddComponent<BoxCollider>().Size = new Vector2(1f, 1f);
        return obj;
    }

    [Fact]
    public void A_tap_on_its_own_object_sends_the_finger_to_that_objects_receivers_and_a_tap_elsewhere_does_not()
    {
        var target = NewTarget("Touchable", new Vector3(40f, 41f, 0f));
        target.AddComponent<TactoTouchController>();
        var view = target.AddComponent<PlaySceneView>();
        var touches = new List<Vector3>();
        view.onFingerTouch += (_, point) => touches.Add(point);
        RunFrames(1);

        // Three units right and two up from the target, well outside its one-unit collider, so the
        // view must stay silent.
        Click(ScreenOf(43f, 43f));
        Assert.Empty(touches);

        Click(ScreenOf(40f, 41f));
        var touched = Assert.Single(touches);
        Assert.Equal(40f, touched.X, 0.01f);
        Assert.Equal(41f, touched.Y, 0.01f);
    }

    [Fact]
    public void A_drag_moves_the_object_by_the_fingers_movement_in_world_units_until_release()
    {
        var target = NewTarget("Draggable", new Vector3(38f, 39f, 0f));
        target.AddComponent<SimpleDragTc>();
        RunFrames(1);

        // The finger goes down beside the object, two units right and two up. The drag therefore
        // carries the finger's movement over, (2, 1), from (38, 39) to (40, 40), and does not
        // bring the object under the finger.
        PressAndHold(ScreenOf(40f, 41f), frames: 2);
        DragTo(ScreenOf(42f, 42f));
        Assert.Equal(40f, target.Transform.Position.X, 0.05f);
        Assert.Equal(40f, target.Transform.Position.Y, 0.05f);

        Release();
        // After the release the pointer moves two more units; a drag still running would take the
        // object to x = 42.
        Input.MoveTo(ScreenOf(44f, 44f));
        RunFrames(3);
        Assert.Equal(40f, target.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void The_older_camera_steps_measure_and_jump_to_the_target_at_the_cameras_depth()
    {
        var target = Loop.CreateObject("Ship");
        target.Transform.LocalPosition = new Vector3(45f, 30f, 0f);
        var follow = Camera.Owner.AddComponent<CameraFollow>();
        follow.targetObject = target;
        RunFrames(1);

        // Distances are target minus camera: 45 - 40 = 5 and 30 - 41 = -11.
        follow.UpdateDistanceToTarget();
        Assert.Equal((5f, -11f), (follow.xDistanceToTarget, follow.yDistanceToTarget));

        follow.followYPositionToo = false;
        // With the y switch off only x jumps, to 45, and y keeps 41. The depth stays at -10 in
        // both calls, although the target lies at 0.
        follow.MoveToTarget();
        Assert.Equal(new Vector3(45f, 41f, -10f), Camera.Transform.Position);
        follow.followYPositionToo = true;
        follow.MoveToTarget();
        Assert.Equal(new Vector3(45f, 30f, -10f), Camera.Transform.Position);
    }
}
