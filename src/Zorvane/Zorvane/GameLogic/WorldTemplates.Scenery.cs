/*
 * Builds the objects that stand still in the region: stars, black holes, starbases, planets and
 * the boundary. Each template pairs a name with a build delegate, which is handed a scene object
 * and fits it with sprites, components and, except for the boundary, a touch collider. Variation
 * comes from Vary and StarTints, which read the object's local position, so that position must be
 * set before the delegate runs.
 */
using System.Numerics;
using Platform;
using Zorvane.GameLogic.Art;

namespace Zorvane.GameLogic;

public static partial class WorldTemplates
{
    public static readonly Template StarTemplate = new("Star", BuildStar);
    public static readonly Template BlackholeTemplate = new("Blackhole", BuildBlackhole);
    public static readonly Template BaseTemplate = new("Base", BuildStarbase);
    /// <summary>
    /// The lambda makes a new SpaceObject on every run, so no two planets share one component.
    /// </summary>
    public static readonly Template PlanetTemplate = new("Planet", o => BuildPlanet(o, PlanetArt.Rocky, new SpaceObject()));
    public static readonly Template PlanetITemplate = new("Planet-I", o => BuildPlanet(o, PlanetArt.Inhabited, new SpaceObject()));
    public static readonly Template PlanetCTemplate = new("Planet C", o => BuildPlanet(o, PlanetArt.Crystal, new SpaceObject()));
    public static readonly Template PlanetBTemplate = new("Planet B", o => BuildBeaconPlanet(o, PlanetArt.Beacon, new BeaconPlanet(),
        new Color(120, 255, 230)));
    public static readonly Template PlanetATemplate = new("Alien World", o => BuildBeaconPlanet(o, PlanetArt.AlienWorld, new AlienWorld(),
        new Color(255, 90, 60)));
    public static readonly Template BoundaryTemplate = new("Beyond", o =>
    {
        Sprite(o, EffectArt.Boundary, Vector2.One, Layers.Boundary, Color.White);
        o.Add(new SpaceObject());
    });

    private static void BuildStar(SceneObject o)
    {
        // Vary gives 0 to 1, so stars measure 0.75 to 1.10 units; 0.5 gives 0.925.
        float size = 0.75f + 0.35f * Vary(o, 1);
        var tint = StarTints.At(o.Transform.LocalPosition);
        Sprite(o, EffectArt.Star, new Vector2(size, size), Layers.Scenery, tint);
        o.Add(new SpaceObject { explosionTemplate = Nova });
        Touchable(o, 0.4f);
    }

    private static void BuildBlackhole(SceneObject o)
    {
        // The disc is a child so that the endless turn leaves the root object unrotated.
        var disc = Child(o, "Disc");
        Sprite(disc, EffectArt.Blackhole, new Vector2(1.15f, 1.15f), Layers.Scenery, Color.White);
        // The turn rate runs from -6 to -10 with the place; a Vary of 0.5 gives -8.
        disc.Add(new Animator { Controller = WorldAnimations.Turn(disc.Transform, -6f - 4f * Vary(o, 3)) });
        o.Add(new SpaceObject());
        Touchable(o, 0.45f);
    }

    private static void BuildStarbase(SceneObject o)
    {
        var station = Child(o, "Station");
        Sprite(station, ShipArt.Starbase, new Vector2(0.9f, 0.9f), Layers.Bases, Color.White);
        station.Add(new Animator { Controller = WorldAnimations.Turn(station.Transform, 24f) });
        var normal = Child(o, "NormalShields");
        Sprite(normal, EffectArt.SoftRing, new Vector2(1.2f, 1.2f), Layers.Bases, new Color(90, 150, 255, 120));
        // Both rings exist from the start, but the extended one begins inactive and draws above
        // ships.
        var extended = Hidden(Child(o, "ExtendedShields"));
        Sprite(extended, EffectArt.SoftRing, new Vector2(1.55f, 1.55f), Layers.OverShips, new Color(120, 235, 255, 235));
        o.Add(new Starbase { normalShields = normal, extendedShields = extended, explosionTemplate = Explosion });
        Touchable(o);
    }

    private static void BuildPlanet(SceneObject o, Sprite sprite, SpaceObject planet)
    {
        var body = Child(o, "Body");
        // The factor 0.9 to 1.1 makes planets 0.855 to 1.045 units wide.
        float size = PlanetSize * (0.9f + 0.2f * Vary(o, 4));
        Sprite(body, sprite, new Vector2(size, size), Layers.Planets, Color.White);
        planet.explosionTemplate = Explosion;
        o.Add(planet);
        Touchable(o);
    }

    private static void BuildBeaconPlanet(SceneObject o, Sprite sprite, BeaconPlanet planet, Color pulseTint)
    {
        // BuildPlanet attaches the planet component first; the pulse animation is then given that
        // same instance.
        BuildPlanet(o, sprite, planet);
        var pulse = Child(o, "BeaconPulse");
        var ring = Sprite(pulse, EffectArt.SoftRing, Vector2.One, Layers.Planets, pulseTint);
        pulse.Add(new Animator { Controller = WorldAnimations.BeaconPulse(planet, ring) });
    }
}
