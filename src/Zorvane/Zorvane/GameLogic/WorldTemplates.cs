/*
 * Holds what the object builders share: draw layers, standard sizes, shot and explosion templates,
 * and small helpers that add children, sprites and colliders. Fill copies the templates into a
 * table for the play screen. The templates themselves are shared static objects, but their build
 * delegates create new components on every run. Sprites refer to Layers for their order, so moving
 * a layer there moves everything drawn on it.
 */
using System.Numerics;
using Platform;
using Zorvane.GameLogic.Art;

namespace Zorvane.GameLogic;

/// <summary>
/// The play screen's object templates, drawn from generated sprites (the game has no art files). Ships face
/// up the screen; their models carry the animator states the response handler waits for.
/// </summary>
public static partial class WorldTemplates
{
    /// <summary>Draw order of the world's layers, lowest first.</summary>
    public static class Layers
    {
        /// <summary>
        /// Negative, so it stays behind the boundary, which is layer 0.
        /// </summary>
        public const int Backdrop = -10;
        public const int Boundary = 0;
        public const int Scenery = 1;
        public const int Planets = 2;
        public const int Bases = 3;
        public const int UnderShips = 4;
        public const int Ships = 5;
        public const int OverShips = 6;
        public const int Shots = 7;
        public const int Explosions = 8;
    }

    /// <summary>
    /// Used for the player's starship; enemy templates pass their own sizes.
    /// </summary>
    public const float ShipSize = 0.92f;
    public const float PlanetSize = 0.95f;
    /// <summary>
    /// With one unit per sector, a radius of 0.5 just reaches the sector's edges. Stars (0.4) and
    /// black holes (0.45) pass smaller ones.
    /// </summary>
    public const float TouchRadius = 0.5f;
    /// <summary>The phaser beam's width in sectors: at the farthest zoom still several pixels across.</summary>
    public const float PhaserBeamWidth = 0.4f;

    public static readonly Template Explosion = ExplosionTemplate("Explosion", 1.4f, new Color(255, 170, 90));
    public static readonly Template Nova = ExplosionTemplate("Nova", 2f, new Color(170, 210, 255));
    /// <summary>
    /// The beam is one unit long and pivoted on a short edge, so the object's position is where the
    /// beam begins and stretching it moves only the far end.
    /// </summary>
    public static readonly Template PhaserShot = new("PhaserShot", o =>
    {
        Sprite(o, EffectArt.PhaserBeam, new Vector2(PhaserBeamWidth, 1f), Layers.Shots, new Color(255, 120, 70), new Vector2(0.5f, 0f));
        o.Add(new PhaserShot());
    });
    public static readonly Template PhotonShot = new("PhotonShot", o =>
    {
        Sprite(o, EffectArt.Torpedo, new Vector2(0.95f, 0.95f), Layers.Shots, Color.White);
        o.Add(new PhotonShot());
    });
    public static readonly Template DeathrayShot = new("DeathrayShot", o =>
    {
        Sprite(o, EffectArt.DeathrayBolt, new Vector2(1f, 1f), Layers.Shots, Color.White);
        o.Add(new DeathrayShot());
    });

    /// <summary>Fills every template of the table with the standard looks.</summary>
    public static PlaySceneTemplates Fill(PlaySceneTemplates templates)
    {
        // The check comes before the first assignment, so a null table fails at once with an
        // ArgumentNullException.
        ArgumentNullException.ThrowIfNull(templates);
        templates.starshipTemplate = StarshipTemplate;
        templates.shipKTemplate = ShipK;
        templates.shipCTemplate = ShipC;
        templates.shipSTemplate = ShipS;
        templates.thingTemplate = ThingTemplate;
        templates.baseTemplate = BaseTemplate;
        templates.starTemplate = StarTemplate;
        templates.blackholeTemplate = BlackholeTemplate;
        templates.planetTemplate = PlanetTemplate;
        templates.planetITemplate = PlanetITemplate;
        templates.planetATemplate = PlanetATemplate;
        templates.planetBTemplate = PlanetBTemplate;
        templates.planetCTemplate = PlanetCTemplate;
        // Set explicitly, so filling a table again also clears an earlier value.
        templates.emptySpaceTemplate = null;
        templates.boundaryTemplate = BoundaryTemplate;
        return templates;
    }

    /// <summary>
    /// The name goes to the template, while size and ring tint are captured by the delegate. Both
    /// sprites start at one unit, and the size reaches them through the animation controller.
    /// </summary>
    private static Template ExplosionTemplate(string name, float size, Color ringTint) => new(name, o =>
    {
        o.Add(new Explosion { lifetime = ZvC.Anim.ExplosionLifetime });
        var fireball = Sprite(Child(o, "Fireball"), EffectArt.Fireball, Vector2.One, Layers.Explosions, Color.White);
        var ring = Sprite(Child(o, "Shockwave"), EffectArt.SoftRing, Vector2.One, Layers.Explosions, ringTint);
        o.Add(new Animator { Controller = WorldAnimations.Explosion(fireball, ring, size) });
    });

    private static SceneObject Child(SceneObject parent, string name, Vector3 localPosition = default)
    {
        // The child is created by the parent's own loop; without a position it sits at the
        // parent's origin.
        var child = parent.Loop.CreateObject(name, parent);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    /// <summary>
    /// The pivot is nullable because a plain Vector2 default would mean the corner (0, 0); null
    /// selects the centre.
    /// </summary>
    private static SpriteRenderer Sprite(SceneObject o, Sprite sprite, Vector2 size, int order, Color color, Vector2? pivot = null) =>
        o.Add(new SpriteRenderer { Sprite = sprite, Size = size, SortingOrder = order, Color = color, Pivot = pivot ?? new Vector2(0.5f, 0.5f) });

    private static SceneObject Hidden(SceneObject o)
    {
        // Returns the same object, so the call can wrap a creation expression.
        o.SetActive(false);
        return o;
    }

    private static void Touchable(SceneObject o, float radius = TouchRadius) => o.Add(new CircleCollider { Radius = radius });

    /// <summary>A number in 0..1 fixed by the object's place, for looks that vary from sector to sector.</summary>
    private static float Vary(SceneObject o, int seed)
    {
        // Rounding to whole units makes the number depend on the sector: (12.0, 40.0) and (12.2,
        // 39.9) agree for one seed. Callers pass different seeds so that their variations do not
        // move together.
        var p = o.Transform.LocalPosition;
        return Paint.Hash((int)MathF.Round(p.X), (int)MathF.Round(p.Y), seed);
    }
}
