/*
 * Runs weapon, explosion, movement, zoom and pan effects on demand, one key each, against whatever
 * stands near the starship. Update polls the keys and calls the public methods, which can also be
 * called directly. The weapon methods pick a target through Nearest and hand it to Fire, which
 * sets up and starts one of the shared displays. Ends come back through handlers that add the
 * animation id to EndedAnimations. ExplodeNearestEnemy and a completed move also change the
 * world's sector contents, so later target searches work on the altered world.
 */
using System.Numerics;
using corvex;
using Platform;
using starship;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>The keys of the world demo; each shows one of the world's animations as the play screen would start it.</summary>
public sealed class PlayWorldDemoController : Component
{
    private const float PanSpeed = 12f;
    /// <summary>
    /// World units from the starship. Nearest uses it as the distance to beat, so an object exactly
    /// 12 away is not found.
    /// </summary>
    private const float NearbyRange = 12f;

    public GameState? gameState;
    public GameWorldHolder? gameWorld;
    public PlaySceneTemplates? templates;
    public Camera? mainCamera;
    public SceneObject? starship;
    public WeaponDisplays? displays;
    public Mover? mover;
    /// <summary>
    /// Index into ZvC.ZoomLevels, not a camera size.
    /// </summary>
    private int zoomLevel = ZvC.InitialZoomLevel;

    /// <summary>The animations that have reported their end, by <see cref="ZvC.Animations"/> id, in order.</summary>
    public List<int> EndedAnimations { get; } = [];

    /// <summary>
    /// The handlers are attached once, here, so displays and starship must be assigned before this
    /// runs.
    /// </summary>
    protected override void Start()
    {
        if (displays is null)
        {
            return;
        }
        foreach (var display in new WeaponDisplayView[] { displays.Phaser, displays.Photon, displays.Deathray })
        {
            // The lambda keeps its own display from this pass of the loop, so an end hides the
            // display that reported it.
            display.onEndOfAnimation += id => OnDisplayEnded(display, id);
        }
        if (Ship is { } ship)
        {
            ship.onEndOfAnimation += (_, id) => EndedAnimations.Add(id);
            ship.StarshipRigScript()?.AddAnimationHandlerIfUndefined((_, id) => EndedAnimations.Add(id));
        }
    }

    protected override void Update()
    {
        var input = Loop.Input;
        Pan(input);
        if (input.WasKeyPressed(Key.Z))
        {
            CycleZoom();
        }
        if (input.WasKeyPressed(Key.P))
        {
            FirePhasers();
        }
        if (input.WasKeyPressed(Key.F))
        {
            EnemyFiresPhasers();
        }
        if (input.WasKeyPressed(Key.T))
        {
            FireTorpedo();
        }
        if (input.WasKeyPressed(Key.R))
        {
            FireDeathray();
        }
        if (input.WasKeyPressed(Key.E))
        {
            ExplodeNearestEnemy();
        }
        if (input.WasKeyPressed(Key.H))
        {
            ShowThing();
        }
        if (input.WasKeyPressed(Key.M))
        {
            MoveStarship();
        }
        if (input.WasKeyPressed(Key.S))
        {
            Ship?.StarshipRigScript()?.StartAnimation(ZvC.Animations.EmergencyStop);
        }
    }

    /// <summary>Shows the starship's condition, shields and scanners as the display copy has them.</summary>
    public void ShowShipState()
    {
        if (Ship is not { } ship || gameState is null)
        {
            return;
        }
        ship.SetCondition(gameState);
        ship.UpdateShieldsDisplayed(ship.condition == Starship.ConditionDocked, gameState.siShields());
        ship.UpdateSrsAndLrs(gameState.damagedSrs(), gameState.damagedLrs(), false);
    }

    /// <summary>
    /// Steps to the next zoom level and wraps from the last index, NumZoomLevels - 1, back to 0.
    /// The index advances even without a camera.
    /// </summary>
    public void CycleZoom()
    {
        zoomLevel = (zoomLevel + 1) % ZvC.NumZoomLevels;
        if (mainCamera is not null)
        {
            mainCamera.OrthographicSize = ZvC.ZoomLevels[zoomLevel];
        }
    }

    /// <summary>
    /// NearestEnemy gives null when there is no starship, so a found enemy also proves that
    /// starship is set.
    /// </summary>
    public void FirePhasers()
    {
        if (NearestEnemy() is { } enemy && displays is not null)
        {
            Fire(displays.Phaser, starship!, enemy, ZvC.Anim.PhaserFireDuration, withEnergyBar: true);
        }
    }

    /// <summary>
    /// Swaps the firing and target roles on the same phaser display, so it does nothing while the
    /// starship's own phaser shot is still running.
    /// </summary>
    public void EnemyFiresPhasers()
    {
        if (NearestEnemy() is { } enemy && displays is not null)
        {
            Fire(displays.Phaser, enemy, starship!, ZvC.Anim.PhaserFireDuration, withEnergyBar: false);
        }
    }

    public void FireTorpedo()
    {
        if (NearestEnemy() is { } enemy && displays is not null)
        {
            Fire(displays.Photon, starship!, enemy, ZvC.Anim.PhotonTorpedoDuration, withEnergyBar: true);
        }
    }

    public void FireDeathray()
    {
        // A planet within range wins even over a closer enemy; an enemy is the target only when no
        // planet is found.
        var target = Nearest(so => so.sectorType is SC.SectorLevel.SL_alien_planet or SC.SectorLevel.SL_planet_with_beacon
            or SC.SectorLevel.SL_planet or SC.SectorLevel.SL_planet_inhabited or SC.SectorLevel.SL_planet_with_crystals) ?? NearestEnemy();
        if (target is not null && displays is not null)
        {
            Fire(displays.Deathray, starship!, target, ZvC.Anim.DeathrayDuration, withEnergyBar: false);
        }
    }

    public void ExplodeNearestEnemy()
    {
        if (NearestEnemy()?.GetComponent<SpaceObject>() is { } enemy)
        {
            // The sector is emptied by the enemy's own gamePos before the explosion starts, so the
            // world no longer holds the enemy there while it plays.
            gameWorld?.SetObjectAt(enemy.gamePos.x, enemy.gamePos.y, null);
            enemy.Explode();
        }
    }

    public void ShowThing()
    {
        if (starship is null || templates?.thingTemplate is not { } template)
        {
            return;
        }
        var shipAt = starship.Transform.Position;
        var thing = Loop.Instantiate(template, new Vector3(shipAt.X - 6f, shipAt.Y + 6f, 0f), starship.Parent);
        var wandering = thing.GetComponent<ThingSpaceShip>()!;
        wandering.onEndOfAnimation += (o, id) =>
        {
            EndedAnimations.Add(id);
            // The thing is only deactivated, and each call instantiates another one.
            o.SetActive(false);
        };
        wandering.ShowRandomMotion(ZvC.Animations.ThingAppears, shipAt);
    }

    public void MoveStarship()
    {
        // A move under way blocks a new one, which also keeps OnMoveCompleted from being
        // subscribed twice.
        if (starship is null || mover is null || mover.mRunning)
        {
            return;
        }
        var from = starship.Transform.Position;
        var to = from + new Vector3(3f, 0f, 0f);
        Ship?.SetOrientationAngle(SpaceShip.HeadingOf(1f, 0f));
        mover.setup(starship, from, to, ZvC.MoveSpeedsForWarp[5]);
        // Subscribed before runNow so that even a move that completes at once is reported.
        mover.onMoveCompleted += OnMoveCompleted;
        mover.runNow();
    }

    private Starship? Ship => starship?.GetComponent<Starship>();

    private void Fire(WeaponDisplayView display, SceneObject firing, SceneObject target, float duration, bool withEnergyBar)
    {
        // A running display keeps its current shot; the new request is dropped, not queued.
        if (display.running)
        {
            return;
        }
        display.Reset();
        display.firingObject = firing;
        display.targetObject = target;
        var at = target.Transform.Position;
        display.targetUx = at.X;
        display.targetUy = at.Y;
        display.duration = duration;
        // The energy bar needs an AlienSpaceShip as target and a camera to place it; otherwise the
        // shot plays without one. The 900 and 300 are fixed sample energies, not read from the
        // enemy.
        if (withEnergyBar && target.GetComponent<AlienSpaceShip>() is { } enemy && mainCamera is not null)
        {
            display.SetupForSpaceShip(enemy, new WeaponImpactData { energyBefore = 900, energyAfter = 300 });
            display.energySliderEnabled = true;
            // The anchor is an offset in screen units from the starship to a point one world unit
            // below the target, not an absolute screen position.
            display.SetScreenAnchor(mainCamera.WorldToScreen(at - Vector3.UnitY) - mainCamera.WorldToScreen(starship!.Transform.Position));
        }
        else
        {
            display.SetScreenAnchor(new Vector2(ZvC.UNDEFINED_UX, ZvC.UNDEFINED_UX));
        }
        display.Show();
        display.StartAnimation();
    }

    private void OnDisplayEnded(WeaponDisplayView display, int id)
    {
        EndedAnimations.Add(id);
        display.Hide();
    }

    private void OnMoveCompleted(Mover finished, SceneObject? moved)
    {
        // Removes itself because MoveStarship subscribes again for each move; left in place, a
        // second move would be recorded twice.
        finished.onMoveCompleted -= OnMoveCompleted;
        EndedAnimations.Add(ZvC.Animations.Move);
        if (moved?.GetComponent<SpaceObject>() is { } so && gameWorld is not null)
        {
            var c1 = new Coord(so.gamePos.x, so.gamePos.y);
            var c2 = WorldPositions.SectorOf(finished.destination);
            // The old sector is cleared before the new one is filled. If both are the same sector,
            // the reverse order would erase the ship from the world.
            gameWorld.SetObjectAt(c1.x, c1.y, null);
            gameWorld.SetObjectAt(c2.x, c2.y, moved);
            so.PlaceAt(c2.x, c2.y);
        }
    }

    private void Pan(InputSnapshot input)
    {
        if (mainCamera is null)
        {
            return;
        }
        var step = Vector3.Zero;
        step.X += input.IsKeyDown(Key.Right) ? 1f : 0f;
        step.X -= input.IsKeyDown(Key.Left) ? 1f : 0f;
        step.Y += input.IsKeyDown(Key.Up) ? 1f : 0f;
        step.Y -= input.IsKeyDown(Key.Down) ? 1f : 0f;
        // Scaled by frame time, so speed does not depend on frame rate. Opposite keys cancel out;
        // two perpendicular keys give a step of length 1.41, about 17 units a second instead of
        // 12.
        mainCamera.Transform.Position += step * PanSpeed * Loop.FrameDeltaTime;
    }

    private SceneObject? NearestEnemy() => Nearest(so => so.IsEnemyStarship() && so.Owner.ActiveSelf);

    /// <summary>
    /// Scans the world's objects, skipping empty entries, inactive objects and the starship itself,
    /// and returns null when nothing wanted is in range.
    /// </summary>
    private SceneObject? Nearest(Func<SpaceObject, bool> wanted)
    {
        if (gameWorld is null || starship is null)
        {
            return null;
        }
        var from = starship.Transform.Position;
        SceneObject? best = null;
        float bestDistance = NearbyRange;
        foreach (var obj in gameWorld.spaceObjects)
        {
            if (obj?.GetComponent<SpaceObject>() is { } so && obj != starship && obj.ActiveSelf && wanted(so))
            {
                float distance = Vector3.Distance(from, obj.Transform.Position);
                // Strictly less, so of two objects at equal distance the one listed first stays
                // chosen.
                if (distance < bestDistance)
                {
                    best = obj;
                    bestDistance = distance;
                }
            }
        }
        return best;
    }
}
