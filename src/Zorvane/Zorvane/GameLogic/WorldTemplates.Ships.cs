/*
 * Builds the moving objects: the player's starship, three kinds of enemy and the Thing. The root
 * object carries the ship component, while a child named Rig carries the hull sprite, the animator
 * and whatever must turn with the hull, such as the shot spawn. Status overlays hang from the root
 * instead, so turning the model does not turn them. Parts are made first and collected by the ship
 * component last, after which the starship and enemy builders point the rig back at that
 * component.
 */
using System.Numerics;
using Platform;
using Zorvane.GameLogic.Art;

namespace Zorvane.GameLogic;

public static partial class WorldTemplates
{
    public static readonly Template StarshipTemplate = new("Starship", BuildStarship);
    /// <summary>
    /// The three enemy templates share one builder and differ in sprite, name and size; the size
    /// also places the shot spawn.
    /// </summary>
    public static readonly Template ShipK = new("ShipK", o => BuildEnemy(o, ShipArt.EnemyK, "K Alien Starship", 0.86f));
    public static readonly Template ShipC = new("ShipC", o => BuildEnemy(o, ShipArt.EnemyC, "K Commander Starship", 0.95f));
    public static readonly Template ShipS = new("ShipS", o => BuildEnemy(o, ShipArt.EnemyS, "K Super Commander Starship", 1.0f));
    public static readonly Template ThingTemplate = new("Thing", BuildThing);

    /// <summary>
    /// The last number is alpha, which rises from 140 through 170 to 210, so stronger shields look
    /// more solid.
    /// </summary>
    public static readonly Color ShieldsDownTint = new(255, 90, 90, 140);
    public static readonly Color ShieldsWeakTint = new(255, 210, 90, 170);
    public static readonly Color ShieldsStrongTint = new(110, 220, 255, 210);

    private static void BuildStarship(SceneObject o)
    {
        var (rigObject, rig, hull) = Rig(o, ShipArt.Starship, ShipSize);
        // The glows must exist before the animator is added, because its controller takes their
        // renderers.
        var engines = new[]
        {
            EngineGlow(rigObject, new Vector3(0.14f, -0.34f, 0f)),
            EngineGlow(rigObject, new Vector3(-0.14f, -0.34f, 0f)),
        };
        rigObject.Add(new Animator { Controller = WorldAnimations.StarshipRig(rig, hull, engines) });
        // The hull is 0.92 units high about its centre, so its tip is at 0.46 and shots start just
        // inside it. As a child of the rig, the spawn point follows the ship's heading.
        var spawn = Child(rigObject, "ShotSpawn", new Vector3(0f, 0.42f, 0f));
        // The line's pivot lies on the middle of one short edge, so it reaches out from the ship's
        // centre instead of straddling it. StarshipCourse sits on the parent, which can turn or
        // hide the line as a whole.
        var course = Child(rigObject, "Course");
        Sprite(Child(course, "CourseLine"), Platform.Sprite.Rectangle, new Vector2(0.05f, 1f), Layers.UnderShips,
            ZvC.ConditionColor.BrightGreen, new Vector2(0.5f, 0f));
        course.Add(new StarshipCourse());
        // The beam belongs to the rig and turns with it, yet it is also handed to the overlay
        // component below, which holds the reference for switching it.
        var tractor = Hidden(Child(rigObject, "TractorBeam"));
        Sprite(tractor, EffectArt.TractorBeam, new Vector2(1.1f, 3f), Layers.UnderShips, new Color(120, 255, 140, 170), new Vector2(0.5f, 0f));

        var overlays = Child(o, "Overlays");
        // The initializer creates the overlay objects before Add attaches the component, so its
        // references are already filled at that point.
        var gui = overlays.Add(new StarshipComponents
        {
            shieldsDown = Overlay(overlays, "ShieldsDown", EffectArt.DashedRing, 1.35f, ShieldsDownTint, Layers.OverShips),
            shieldsWeak = Overlay(overlays, "ShieldsWeak", EffectArt.SoftRing, 1.35f, ShieldsWeakTint, Layers.OverShips),
            shieldsStrong = Overlay(overlays, "ShieldsStrong", EffectArt.SoftRing, 1.35f, ShieldsStrongTint, Layers.OverShips),
            weaponsRangeBox = RangeBox(overlays),
            damagedSrsOverlay = Overlay(overlays, "DamagedSrs", EffectArt.Warning, 0.28f, new Color(255, 70, 70), Layers.OverShips,
                new Vector3(-0.42f, 0.42f, 0f)),
            damagedLrsOverlay = Overlay(overlays, "DamagedLrs", EffectArt.Warning, 0.28f, new Color(255, 170, 60), Layers.OverShips,
                new Vector3(0.42f, 0.42f, 0f)),
            tractorBeam = tractor,
            inOrbitOverlay = Overlay(overlays, "InOrbit", EffectArt.OrbitMarker, 1.6f, new Color(150, 255, 170, 210), Layers.UnderShips),
        });
        // Overlay and RangeBox return inactive objects, so the two that show at the start, the
        // range box and the strong shields, have to be switched on here.
        gui.weaponsRangeBox!.SetActive(true);
        gui.shieldsStrong!.SetActive(true);

        var blackhole = Hidden(Child(o, "BlackholeEffects"));
        var vortex = Sprite(blackhole, EffectArt.Vortex, new Vector2(1.6f, 1.6f), Layers.Explosions, Color.White);
        // The effect gets the root object, not the rig, so it refers to the whole ship.
        var effect = blackhole.Add(new StarshipAnimationEffect { starship = o });
        blackhole.Add(new Animator { Controller = WorldAnimations.Blackhole(effect, vortex) });

        var ship = o.Add(new Starship
        {
            shipName = "Starship",
            spaceshipRig = rigObject,
            shotSpawn = spawn,
            guiElements = gui,
            blackholeEffects = blackhole,
            starshipCourse = course,
            explosionTemplate = Explosion,
        });
        // The rig was created before the ship component existed, so its references can be set only
        // now. Here both fields get the same ship; the enemy builder sets ship alone.
        rig.ss = ship;
        rig.ship = ship;
        Touchable(o);
    }

    private static void BuildEnemy(SceneObject o, Sprite sprite, string shipName, float size)
    {
        var (rigObject, rig, hull) = Rig(o, sprite, size);
        rigObject.Add(new Animator { Controller = WorldAnimations.AlienRig(rig, hull) });
        // The spawn point scales with the hull: size 0.86 puts it at 0.344, inside the tip at
        // 0.43.
        var spawn = Child(rigObject, "ShotSpawn", new Vector3(0f, 0.4f * size, 0f));
        // Hung on the root and inactive, this effect stays hidden until something activates it,
        // and it does not turn with the rig.
        var lost = Overlay(o, "LostFirepower", EffectArt.Sparks, 1.1f, new Color(190, 200, 220, 220), Layers.OverShips);
        var ship = o.Add(new AlienSpaceShip
        {
            shipName = shipName,
            autoRotateEnabled = true,
            spaceshipRig = rigObject,
            shotSpawn = spawn,
            lostFirepowerEffect = lost,
            explosionTemplate = Explosion,
        });
        rig.ship = ship;
        Touchable(o);
    }

    private static void BuildThing(SceneObject o)
    {
        // The Thing has its own plain model with a steady turn. It does not go through Rig, so it
        // has an AnimationEventAdapter pointing at the root in place of a StarshipRig.
        var rigObject = Child(o, "Rig");
        Sprite(rigObject, ShipArt.Thing, new Vector2(1.1f, 1.1f), Layers.Ships, Color.White);
        rigObject.Add(new Animator { Controller = WorldAnimations.Turn(rigObject.Transform, -2.5f) });
        rigObject.Add(new AnimationEventAdapter { animatedObject = o });
        o.Add(new ThingSpaceShip { shipName = "Thing", spaceshipRig = rigObject, thingSpeed = 0.06f });
    }

    /// <summary>The ship's animated model: a child that turns, with the hull's sprite and the rig's events.</summary>
    private static (SceneObject Model, StarshipRig Rig, SpriteRenderer Hull) Rig(SceneObject ship, Sprite sprite, float size)
    {
        // Turning this child leaves the root's other children, such as the overlays, upright.
        var model = Child(ship, "Rig");
        var hull = Sprite(model, sprite, new Vector2(size, size), Layers.Ships, Color.White);
        return (model, model.Add(new StarshipRig()), hull);
    }

    /// <summary>
    /// The pivot is on the glow's short edge at the given point, so the flame extends from the
    /// engine rather than being centred on it.
    /// </summary>
    private static SpriteRenderer EngineGlow(SceneObject rig, Vector3 at) =>
        Sprite(Child(rig, "EngineGlow", at), ShipArt.EngineGlow, new Vector2(0.13f, 0.34f), Layers.UnderShips,
            new Color(110, 220, 255), new Vector2(0.5f, 1f));

    private static SceneObject RangeBox(SceneObject parent)
    {
        // The box is deactivated before it is built and is returned inactive; the caller decides
        // when it shows.
        var box = Hidden(Child(parent, "WeaponsRangeBox"));
        WeaponsRangeBox.Build(box, Layers.UnderShips, ZvC.ConditionColor.Green);
        return box;
    }

    private static SceneObject Overlay(SceneObject parent, string name, Sprite sprite, float size, Color tint, int order,
        Vector3 at = default)
    {
        // The result is inactive. Leaving out the position gives the zero vector, which centres
        // the overlay on its parent.
        var overlay = Hidden(Child(parent, name, at));
        Sprite(overlay, sprite, new Vector2(size, size), order, tint);
        return overlay;
    }
}
