/*
 * Checks the ship animations that end with a report: which id and object the handler receives, and
 * that it is called once. Record stores the reports, either through the handler on the model's rig
 * or through the ship's own event. The tests start an animation, run the loop a little past its
 * length and then read the list. Others cover the moving state and explosions, where an object's
 * template decides whether anything is raised.
 */
using System.Numerics;
using Platform;
using starship;
using Zorvane.GameLogic;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.GameLogic;

public sealed class StarshipRigTests : WorldTestBase
{
    private readonly List<(SceneObject Animated, int Id)> reports = [];

    private void Record(SceneObject animated, int id) => reports.Add((animated, id));

    [Fact]
    public void Only_the_first_end_of_animation_handler_is_added_to_a_model()
    {
        var rig = Make(WorldTemplates.StarshipTemplate, Vector3.Zero).GetComponent<Starship>()!.StarshipRigScript()!;
        // The return value tells whether the handler was taken. Calling EndOfAnimation directly
        // then shows that the refused one was not attached, since it would have added a second
        // report.
        Assert.True(rig.AddAnimationHandlerIfUndefined(Record));
        Assert.False(rig.AddAnimationHandlerIfUndefined(Record));
        rig.EndOfAnimation(ZvC.Animations.EmergencyStop);
        Assert.Single(reports);
    }

    [Fact]
    public void The_emergency_stop_reports_id_2_with_the_ship_once_and_the_model_returns_to_idle()
    {
        var ship = Make(WorldTemplates.StarshipTemplate, Vector3.Zero).GetComponent<Starship>()!;
        var rig = ship.StarshipRigScript()!;
        rig.AddAnimationHandlerIfUndefined(Record);
        rig.StartAnimation(ZvC.Animations.EmergencyStop);
        // The extra half second leaves time for the animator to return to idle and for a wrongly
        // repeated report to turn up.
        Loop.RunFor(WorldAnimations.EmergencyStopLength + 0.5f, Step);

        // The report names the ship's own object, not the model that was animated.
        Assert.Equal((ship.Owner, ZvC.Animations.EmergencyStop), Assert.Single(reports));
        Assert.Equal("starship_idle", rig.GetComponent<Animator>()!.CurrentState);
        Assert.Equal(Vector3.Zero, rig.Transform.LocalPosition);
    }

    [Fact]
    public void An_enemy_losing_its_firepower_reports_id_8_and_says_it_is_an_enemy()
    {
        var enemy = Make(WorldTemplates.ShipC, Vector3.Zero).GetComponent<AlienSpaceShip>()!;
        enemy.sectorType = SC.SectorLevel.SL_c;
        var rig = enemy.StarshipRigScript()!;
        rig.AddAnimationHandlerIfUndefined(Record);
        rig.StartAnimation(ZvC.Animations.AlienPowerLoss);
        Loop.RunFor(WorldAnimations.PowerLossLength + 0.5f, Step);

        Assert.Equal((enemy.Owner, ZvC.Animations.AlienPowerLoss), Assert.Single(reports));
        Assert.Contains("IS ENEMY: True", LogLines);
        // The argument says whether the enemy has firepower, so false shows the effect and true
        // hides it.
        enemy.UpdateFirepower(false);
        Assert.True(enemy.lostFirepowerEffect!.ActiveSelf, "the lost-firepower effect should show");
        enemy.UpdateFirepower(true);
        Assert.False(enemy.lostFirepowerEffect.ActiveSelf, "the lost-firepower effect should hide again");
    }

    [Fact]
    public void The_black_hole_swallows_the_starship_and_reports_id_3_once()
    {
        var ship = Make(WorldTemplates.StarshipTemplate, Vector3.Zero).GetComponent<Starship>()!;
        // This report is taken from the ship's event instead of the model's handler, because the
        // model is hidden as soon as the animation starts.
        ship.onEndOfAnimation += Record;
        ship.ShowBlackholeEffectsAnimation();
        Assert.False(ship.spaceshipRig!.ActiveSelf, "the model should be hidden");
        Assert.False(ship.guiElements!.Owner.ActiveSelf, "the overlays should be hidden");
        Loop.RunFor(WorldAnimations.BlackholeLength + 0.5f, Step);
        Assert.Equal((ship.Owner, ZvC.Animations.StarshipInBlackhole), Assert.Single(reports));
    }

    [Fact]
    public void A_moving_trigger_on_a_model_plays_the_moving_state()
    {
        var ship = Make(WorldTemplates.StarshipTemplate, Vector3.Zero).GetComponent<Starship>()!;
        ship.RunMovingAnimation(true);
        // The call only sets a trigger, and the animator changes state when frames run, so the
        // state is read after them.
        Frames(2);
        Assert.Equal("starship_moving", ship.spaceshipRig!.GetComponent<Animator>()!.CurrentState);
        ship.RunMovingAnimation(false);
        Frames(2);
        Assert.Equal("starship_idle", ship.spaceshipRig.GetComponent<Animator>()!.CurrentState);
    }

    /// <summary>
    /// Explode hides the object either way, but without a template onExploded stays silent. Code
    /// that waits for that event hears nothing from such an object.
    /// </summary>
    [Fact]
    public void An_object_without_an_explosion_template_hides_and_raises_nothing()
    {
        var hole = Make(WorldTemplates.BlackholeTemplate, Vector3.Zero).GetComponent<SpaceObject>()!;
        int raised = 0;
        hole.onExploded += (_, _) => raised++;
        hole.Explode();
        Assert.False(hole.Owner.ActiveSelf);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void An_exploding_ship_leaves_an_explosion_that_removes_itself_after_its_lifetime()
    {
        // The enemy is created under the world object because its explosion is looked for among
        // that object's children.
        var world = Loop.CreateObject(GameWorldBuilder.GameWorldName);
        var enemy = Loop.Instantiate(WorldTemplates.ShipK, new Vector3(3f, 4f, 0f), world).GetComponent<SpaceObject>()!;
        Frame();
        // The sector differs on purpose from the world position (3, 4, 0), which PlaceAt leaves
        // alone. The event must carry the sector (77, 3), while the explosion must appear at the
        // world position.
        enemy.PlaceAt(77, 3);
        var raised = new List<(SpaceObject, corvex.Coord)>();
        enemy.onExploded += (so, at) => raised.Add((so, at));
        enemy.Explode();

        var (exploded, sector) = Assert.Single(raised);
        Assert.Same(enemy, exploded);
        Assert.Equal((77, 3), (sector.x, sector.y));
        var explosion = world.FindChild(WorldTemplates.Explosion.Name);
        Assert.NotNull(explosion);
        Assert.Equal(new Vector3(3f, 4f, 0f), explosion!.Position);
        // Counted from the moment of the explosion, with a tenth of a second to spare for the
        // removal.
        Loop.RunFor(ZvC.Anim.ExplosionLifetime + 0.1f, Step);
        Assert.Null(world.FindChild(WorldTemplates.Explosion.Name));
    }
}
