/*
 * Plays the engine's moves, collisions, explosions and changes of firepower on the sector view. A
 * handler that starts a mover or a rig animation returns false, and the playback waits for its
 * completion handler; one that changes the view at once, or finds nothing to act on, returns true.
 * Two fields carry data between responses: collisionObject holds the enemy ship met at the end of
 * a movement for the explosion that follows, and mStarshipC holds the ship's sector from the start
 * of a tractor beam to its pull. Sectors come as region sectors or as window sectors, which
 * ObjectAtWindowSector converts before looking an object up.
 */
using System.Numerics;
using corvex;
using Platform;

namespace Zorvane.GameLogic;

/// <summary>The response actions that move, explode or change ships and objects of the sector view.</summary>
public partial class CvxCommandResponseHandler
{
    /// <summary>
    /// Both entries are indexes into ZvC.MoveSpeedsForWarp, not speeds, so that table needs at
    /// least 11 elements.
    /// </summary>
    public const int LongRangeMoveSpeedEntry = 10;
    public const int TractorBeamSpeedEntry = 5;

    /// <summary>Region sector = the window's region offset + window sector, written into rc.</summary>
    public static void sectorToRsector(Game game, Coord c, Coord rc) =>
        Coord.set(rc, game.rsectorQ0.x + c.x, game.rsectorQ0.y + c.y);

    public bool HandleRT_movement(Response r)
    {
        SceneObject? ship = gdc?.StarshipObject();
        if (pGameState is null || ship is null || pGameState.gameOver())
        {
            return true;
        }
        // The speed is cut to a whole number and held inside the table: 6.9 takes entry 6, and a
        // speed beyond the table takes its last entry.
        int k = Math.Clamp((int)pGameState.shipSpeed(), 0, ZvC.MoveSpeedsForWarp.Length - 1);
        float z = ship.Transform.Position.Z;
        Vector3 start = WorldPosition(r.rpoint1, z);
        Vector3 end = WorldPosition(r.rpoint2, z);
        // A move that ends where it starts has nothing to show, so no mover is started and the
        // playback goes on.
        if (start == end)
        {
            return true;
        }
        // An empty end sector forgets the earlier collision and an enemy starship there is
        // remembered for HandleRT_enemy_explosion. Anything else at the end leaves collisionObject
        // as it was.
        SceneObject? atEnd = gdc!.SpaceObject(r.rpoint2);
        if (atEnd is null)
        {
            collisionObject = null;
        }
        else if (atEnd.GetComponent<SpaceObject>()?.IsEnemyStarship() == true)
        {
            collisionObject = atEnd;
        }
        return !RunMover(gdc.SpaceObjectMover(), ship, start, end, ZvC.MoveSpeedsForWarp[k], MoveCompletedHandler);
    }

    public bool HandleRT_lrm_success(Response r)
    {
        SceneObject? ship = gdc?.StarshipObject();
        Starship? starship = gdc?.StarshipComponent();
        if (ship is null || starship is null)
        {
            return true;
        }
        float z = ship.Transform.Position.Z;
        // The run starts from the starship's own ux and uy, not from a point in the response; only
        // the end comes from the engine.
        var start = new Vector3(starship.ux, starship.uy, z);
        float speed = ZvC.LongRangeMoveMultiplier * ZvC.MoveSpeedsForWarp[LongRangeMoveSpeedEntry];
        return !RunMover(gdc!.SpaceObjectMover(), ship, start, WorldPosition(r.rpoint2, z), speed, MoveCompletedHandler);
    }

    public bool HandleRT_tractor_beam(Response r)
    {
        SceneObject? ship = gdc?.StarshipObject();
        if (ship is null || pGameState is null)
        {
            return true;
        }
        Game shown = pGameState.gameRecord();
        // The pull is told in two steps. The engaged response only copies the ship's sector from
        // the display copy; the later one moves the ship from there to the sector the display copy
        // holds by then. Copying the numbers keeps the start unchanged when rsectorShip is written
        // again.
        if (r.responseType == Response.RT_tractor_beam_engaged)
        {
            Coord.set(mStarshipC, shown.rsectorShip.x, shown.rsectorShip.y);
            return true;
        }
        TractorBeamMover? mover = gdc!.TractorBeamMover();
        // The mover is tested here because its beam source is set before the run. RunMover
        // therefore cannot fail below, and its result is not needed.
        if (mover is null)
        {
            return true;
        }
        mover.tractorBeamSource = WorldPosition(r.rpoint1, 0f);
        float z = ship.Transform.Position.Z;
        RunMover(mover, ship, WorldPosition(mStarshipC, z), WorldPosition(shown.rsectorShip, z),
            ZvC.MoveSpeedsForWarp[TractorBeamSpeedEntry], TractorBeamCompletedHandler);
        pSoundManager?.PlayTractorBeam();
        return false;
    }

    public bool HandleRT_emergency_stop(Response r)
    {
        StarshipRig? rig = gdc?.StarshipComponent()?.StarshipRigScript();
        if (rig is null)
        {
            return true;
        }
        // The flag keeps the handler from being added again at each stop. It has to be in place
        // before the animation starts, as its call is what ends the wait.
        if (!mRigAnimationTrackingOn)
        {
            rig.AddAnimationHandlerIfUndefined(OnEndOfAnimation);
            mRigAnimationTrackingOn = true;
        }
        rig.StartAnimation(ZvC.Animations.EmergencyStop);
        if (r.responseType == Response.RT_hit_region_barrier)
        {
            pSoundManager?.PlayBoundaryCollision();
        }
        else
        {
            pSoundManager?.PlayEmergencyStop();
        }
        return false;
    }

    public bool HandleRT_inside_blackhole(Response r)
    {
        // Without the starship nothing would ever report the animation's end, so there is nothing to wait for.
        Starship? starship = gdc?.StarshipComponent();
        if (starship is null)
        {
            return true;
        }
        starship.ShowBlackholeEffectsAnimation();
        pSoundManager?.PlayBlackholeDeath();
        return false;
    }

    public bool HandleRT_object_explodes(Response r)
    {
        SceneObject? obj = ObjectAtWindowSector(r.point1, mTempRC1);
        SpaceObject? so = obj?.GetComponent<SpaceObject>();
        if (obj is null || so is null)
        {
            return true;
        }
        // The explosion runs on by itself: no handler is subscribed and the playback does not wait
        // for it.
        so.Explode();
        Starship? starship = gdc!.StarshipComponent();
        // When the planet the ship is orbiting blows up, its orbit must go from the view too. The
        // comparison is by reference, so only that very object counts.
        if (starship is not null && ReferenceEquals(starship.getHostBody(), obj))
        {
            starship.ShowOrbitAroundPlanet(false, obj);
        }
        return true;
    }

    public bool HandleRT_enemy_explosion(Response r)
    {
        SceneObject? obj = ObjectAtWindowSector(r.point1, mTempRC1);
        // An ival1 of 1 marks a ship destroyed by collision. It is taken from the last movement
        // instead of the response's sector, and forgotten at once so that it cannot explode twice.
        if (r.ival1 == 1)
        {
            obj = collisionObject;
            collisionObject = null;
        }
        SpaceObject? so = obj?.GetComponent<SpaceObject>();
        if (so is not null)
        {
            // Subscribed before the explosion starts, so that an end raised from within Explode is
            // not missed.
            so.onExploded += OnExploded;
            so.Explode();
        }
        return true;
    }

    public bool HandleRT_enemy_ship_built(Response r)
    {
        gdc?.AddEnemyShip(r.rpoint1);
        return true;
    }

    public bool HandleRT_enemy_moves(Response r)
    {
        SceneObject? obj = gdc?.SpaceObject(r.rpoint1);
        SpaceShip? ship = obj?.GetComponent<SpaceShip>();
        // When the view holds no such ship, the mismatch is logged and the list goes on, since
        // nothing was started that could end a wait.
        if (obj is null || ship is null)
        {
            ReportMissingShip("WARNING - Internal error. Unable to locate enemy starship to move.", r.rpoint1, r.rpoint2);
            return true;
        }
        // An ival1 of 1 says the ship has its firepower; the view is updated only when it still
        // shows it as lost.
        if (r.ival1 == 1 && !ship.hasFirepower)
        {
            ship.UpdateFirepower(true);
        }
        JumpTo(obj, r.rpoint2);
        return true;
    }

    public bool HandleRT_torpedo_shoves_ship(Response r) => HandleRT_torpedo_shoves_something(r, true);

    public bool HandleRT_torpedo_shoves_enemy(Response r) => HandleRT_torpedo_shoves_something(r, false);

    /// <summary>
    /// Does the work for both shove responses; isStarship only chooses the words of the warning.
    /// The points are used as region sectors here, without the window conversion that the
    /// explosions need.
    /// </summary>
    public bool HandleRT_torpedo_shoves_something(Response r, bool isStarship)
    {
        // The response's ival1 is a map character, turned into a level to compare with the
        // object's sectorType. Without a game state it becomes -1. A mismatch is only logged, and
        // the object is shoved all the same.
        int level = pGameState?.sectorImageLevel((char)r.ival1) ?? -1;
        SceneObject? obj = gdc?.SpaceObject(r.point1);
        SpaceObject? so = obj?.GetComponent<SpaceObject>();
        if (obj is null || so is null || obj.GetComponent<SpaceShip>() is null)
        {
            string who = isStarship ? "our starship" : "the enemy starship";
            ReportMissingShip("WARNING - Internal error. Unable to locate " + who + ", which was hit by torpedo.", r.point1, r.point2);
            return true;
        }
        if (level != so.sectorType)
        {
            Platform.Core.DebugLog.Log("==== ERROR ==== Error in object map. Map type: " + so.sectorType + " resp type: " + level
                + " coordinates ... start: " + r.point1 + " end: " + r.point2);
        }
        JumpTo(obj, r.point2);
        return true;
    }

    public bool HandleRT_enemy_lost_firepower(Response r)
    {
        SceneObject? obj = ObjectAtWindowSector(r.point1, mTempRC1);
        StarshipRig? rig = obj?.GetComponent<SpaceShip>()?.StarshipRigScript();
        if (rig is null)
        {
            return true;
        }
        // Each enemy ship has its own rig, so the handler is offered every time and the rig keeps
        // it from being added twice; the single flag used for our own ship would not do here.
        rig.AddAnimationHandlerIfUndefined(OnEndOfAnimation);
        rig.StartAnimation(ZvC.Animations.AlienPowerLoss);
        pSoundManager?.PlayEnemyPowerLoss();
        return false;
    }

    public bool HandleRT_commander_regains_strength(Response r)
    {
        gdc?.SpaceObject(r.point1)?.GetComponent<SpaceShip>()?.UpdateFirepower(true);
        return true;
    }

    /// <summary>
    /// Needs a play screen, which callers have to make sure of. The depth is passed in so that a
    /// moved object can keep its own z.
    /// </summary>
    private Vector3 WorldPosition(Coord sector, float z) => new(gdc!.UxCoord(sector), gdc.UyCoord(sector), z);

    /// <summary>The object at a window sector of the display copy; the region sector is written into rc.</summary>
    private SceneObject? ObjectAtWindowSector(Coord windowSector, Coord rc)
    {
        // On null, rc is left unwritten. Otherwise the window's offset is added: with an offset of
        // 10, 20 the window sector 3, 4 is looked up as region sector 13, 24.
        if (gdc is null || pGameState is null)
        {
            return null;
        }
        sectorToRsector(pGameState.gameRecord(), windowSector, rc);
        return gdc.SpaceObject(rc);
    }

    /// <summary>Starts the mover with the completion handler subscribed; false when there is no mover to run.</summary>
    private static bool RunMover(Mover? mover, SceneObject obj, Vector3 start, Vector3 end, float speed,
        Action<Mover, SceneObject?> completed)
    {
        if (mover is null)
        {
            return false;
        }
        // The order matters: the run needs its setup, and the completion handler must be
        // subscribed before runNow, or a run that ends at once would leave the playback waiting.
        mover.setup(obj, start, end, speed);
        mover.onMoveCompleted += completed;
        mover.runNow();
        return true;
    }

    private void JumpTo(SceneObject obj, Coord sector)
    {
        // The old position is read before it is overwritten, because the screen is told both ends
        // of the jump. Its z is kept, so only the sector changes.
        Vector3 old = obj.Transform.Position;
        Vector3 next = WorldPosition(sector, old.Z);
        obj.Transform.Position = next;
        gdc!.OnSpaceObjectMovement(obj, old, next);
    }

    private void ReportMissingShip(string what, Coord start, Coord end)
    {
        DebugLog(what + " Start: " + start + " End: " + end + " c1: " + MapLetter(start) + " c2: " + MapLetter(end));
        if (pGameState is null)
        {
            return;
        }
        // Each check gets its own number from the running count: starting at 5, the two ends are
        // checked as 6 and 7.
        pGameState.checkCvxAndGameState(start, ++rcount);
        pGameState.checkCvxAndGameState(end, ++rcount);
    }

    private char MapLetter(Coord rsector)
    {
        Game? shown = pGameState?.gameRecord();
        // Region sectors count from 1 but the array from 0, so sector 1, 1 is read at 0, 0.
        // Coordinates off the region, or a missing record, give IHBEYOND, so that writing a
        // warning cannot itself fail on a bad index.
        return shown is not null && rsector.x is >= 1 and <= C.REGIONSIZE && rsector.y is >= 1 and <= C.REGIONSIZE
            ? shown.region[rsector.x - 1, rsector.y - 1]
            : C.Feature.IHBEYOND;
    }
}
