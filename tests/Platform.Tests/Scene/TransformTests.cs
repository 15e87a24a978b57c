/*
 * Checks how local and world positions relate through a parent's move, turn and scale, and what
 * SetParent does to them. World results come from float trigonometry, so they are compared through
 * AssertNear and not for equality.
 */
using System.Numerics;

namespace Platform.Tests.Scene;

public class TransformTests : LoopFixture
{
    /// <summary>
    /// The tolerance is a straight-line distance, so the errors of the three axes count together. A
    /// NaN in the result fails too, since it is not less than anything.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{what}: expected {expected}, got {actual}");

    [Fact]
    public void A_child_follows_its_parent_through_moves_turns_and_scales()
    {
        var parent = Loop.CreateObject("parent");
        var child = Loop.CreateObject("child", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        parent.Transform.LocalPosition = new Vector3(10, 5, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        // The local (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2) and then moved by
        // (10, 5), which gives (10, 7). Another order of these steps would end elsewhere.
        AssertNear(new Vector3(10, 7, 0), child.Position, "child after the parent turned counter-clockwise");
        Assert.Equal(90f, child.Transform.WorldAngleZ, 3);
    }

    [Fact]
    public void Setting_a_world_position_under_a_turned_parent_lands_there()
    {
        var parent = Loop.CreateObject("parent");
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        parent.Transform.LocalPosition = new Vector3(4, -2, 0);
        var child = Loop.CreateObject("child", parent);
        // The setter has to undo the parent's move and then its turn: (7, 8) less (4, -2) is (3,
        // 10), which turned back by 30 degrees is a local position of about (7.598, 7.160).
        child.Position = new Vector3(7, 8, 1);
        AssertNear(new Vector3(7, 8, 1), child.Position, "world position");
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_only_when_asked()
    {
        var a = Loop.CreateObject("a");
        a.Transform.LocalPosition = new Vector3(5, 0, 0);
        var child = Loop.CreateObject("child");
        child.Transform.LocalPosition = new Vector3(1, 1, 0);
        child.SetParent(a, keepWorldPosition: true);
        AssertNear(new Vector3(1, 1, 0), child.Position, "kept world position");
        var other = Loop.CreateObject("other");
        other.SetParent(a);
        // Set after the parent, so it is read in the parent's space: (5, 0) plus (1, 1) gives (6,
        // 1).
        other.Transform.LocalPosition = new Vector3(1, 1, 0);
        AssertNear(new Vector3(6, 1, 0), other.Position, "local position under the new parent");
    }

    [Fact]
    public void An_object_cannot_become_its_own_descendant()
    {
        var a = Loop.CreateObject("a");
        var b = Loop.CreateObject("b", a);
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
