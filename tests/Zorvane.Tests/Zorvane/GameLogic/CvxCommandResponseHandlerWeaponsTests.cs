/*
 * Plays weapon and explosion responses against a world built by GameWorldBuilder, with the phaser,
 * photon and death ray displays attached to the handler. The constructor puts one enemy in the
 * region before the world is filled, so that the enemy has an object a shot can aim at. Responses
 * name the target by its place in the short-range window, and the tests check that the handler
 * finds the matching region sector.
 */
using System.Numerics;
using corvex;
using Platform;
using starship;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.GameLogic;

/// <summary>Weapon fire played with the real world objects and weapon displays of the play screen.</summary>
public class CvxCommandResponseHandlerWeaponsTests : MissionFixture
{
    private static readonly Coord EnemySector = new(25, 37);
    /// <summary>
    /// The same place as EnemySector counted within the window, which here starts 20 rows and 30
    /// columns in: 5 + 20 = 25 and 7 + 30 = 37.
    /// </summary>
    private static readonly Coord EnemyInWindow = new(5, 7);

    private readonly ScreenLoop screen = new();
    private readonly RecordingDisplay display;
    private readonly CvxCommandResponseHandler handler;
    private readonly WeaponDisplays displays;

    public CvxCommandResponseHandlerWeaponsTests()
    {
        // Sectors count from 1 and the array from 0, hence the two subtractions.
        Game.region[EnemySector.x - 1, EnemySector.y - 1] = C.Feature.IHK;
        Game.nenhere = 1;
        Sync();
        var world = screen.Loop.CreateObject(GameWorldBuilder.GameWorldName);
        var holder = world.Add(new GameWorldHolder());
        var templates = WorldTemplates.Fill(world.Add(new PlaySceneTemplates()));
        GameWorldBuilder.FillInSpace(State.getCvxObject(), templates, holder);
        display = screen.Loop.CreateObject("PlayScreen").AddComponent<RecordingDisplay>();
        // The display answers object lookups from this holder, so it must be the one FillInSpace
        // has just filled.
        display.World = holder;
        display.Starship = holder.starship;
        displays = WeaponDisplays.Create(screen.Loop, screen.Canvas);
        handler = screen.Loop.CreateObject("Handler").Add(new CvxCommandResponseHandler
        {
            gameDisplayController = display.Owner,
            phaserDisplayView = displays.Phaser,
            photonDisplayView = displays.Photon,
            deathrayDisplayView = displays.Deathray,
        });
        handler.setGameState(State);
        screen.Frame();
    }

    private SceneObject Enemy => display.SpaceObject(EnemySector)!;

    [Fact]
    public void A_phaser_shot_at_an_enemy_shows_its_energy_bar_and_waits_for_the_display_to_end()
    {
        // Two weapons share the five-second turn, which is where the duration of 2.5 checked below
        // comes from.
        handler.setNumWeaponsFiring(2);
        handler.StartWithResponses([new Response(Response.RT_phaser_fire_on_enemy).withCoord2(EnemyInWindow), new(Response.RT_command_complete)]);
        screen.Frames(3);

        Assert.True(displays.Phaser.Owner.ActiveSelf, "the phaser display is not shown");
        Assert.Same(Enemy, displays.Phaser.targetObject);
        Assert.Same(display.Starship, displays.Phaser.firingObject);
        Assert.True(displays.Phaser.energySliderEnabled, "an enemy target shows no energy bar");
        Assert.Equal(2.5f, displays.Phaser.duration);
        Assert.True(handler.WaitingForResponse, "the handler does not wait for the shot");

        // Four seconds of frames outlast the 2.5-second shot, so the display has time to report
        // its end and hide itself.
        screen.Frames(60 * 4);
        Assert.Contains("OnAnimationEnd " + ZvC.Animations.PhaserFire, display.Calls);
        Assert.False(displays.Phaser.Owner.ActiveSelf, "the phaser display stayed on screen after its end");
    }

    [Fact]
    public void A_missed_torpedo_has_no_target_no_energy_bar_and_sits_off_the_screen()
    {
        handler.StartWithResponses([new Response(Response.RT_torpedo_miss).withCoord2(EnemyInWindow), new(Response.RT_command_complete)]);
        screen.Frames(3);
        var photon = displays.Photon;
        Assert.True(photon.missedTarget, "the miss is not shown as a miss");
        Assert.Null(photon.targetObject);
        Assert.False(photon.energySliderEnabled, "a miss shows an energy bar");
        // The position is set in canvas units, so the anchor is divided by the canvas scale: at
        // scale 2 it is halved.
        Assert.Equal(CvxCommandResponseHandler.OffScreenAnchor * (1f / photon.view!.Canvas!.ScaleFactor), photon.view.Layout.Position);
        // A miss has no target object but still keeps the aimed sector's world point.
        Assert.Equal(new Vector2(WorldPositions.UxCoord(EnemySector), WorldPositions.UyCoord(EnemySector)),
            new Vector2(photon.targetUx, photon.targetUy));
    }

    [Fact]
    public void An_enemy_that_explodes_leaves_the_world_grid()
    {
        handler.StartWithResponses([new Response(Response.RT_enemy_explosion).withCoord(EnemyInWindow), new(Response.RT_command_complete)]);
        screen.Frames(3);
        // The enemy is looked up again after the explosion, so these checks rely on the display
        // still finding the object, now inactive.
        Assert.Contains("OnSpaceObjectExplosion " + Enemy.Name, display.Calls);
        Assert.False(Enemy.ActiveSelf, "the exploded enemy is still shown");
    }
}
