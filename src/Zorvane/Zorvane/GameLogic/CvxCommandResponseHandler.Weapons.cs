/*
 * Turns a weapon response into a running shot on the phaser, torpedo or death-ray display. Each
 * handler works out which side fires, which sectors are the two ends of the shot and which energy
 * bar rule applies, then passes this to ShowShot, which fills the display, starts it and plays the
 * sound. ShowShot answers true when a shot was started and the handlers return the opposite,
 * because to the playback true means go on and false means wait for an end report.
 */
using System.Numerics;
using corvex;
using Platform;
using Zorvane.Gui;

namespace Zorvane.GameLogic;

/// <summary>The response actions that show weapon fire with the three weapon-fire displays.</summary>
public partial class CvxCommandResponseHandler
{
    /// <summary>Where a display without an energy bar is placed: off the screen.</summary>
    public static readonly Vector2 OffScreenAnchor = new(-1000f, -1000f);

    /// <summary>
    /// ForAnyTarget keeps the bar for a target that is not an alien ship, while ForAlienTarget
    /// drops it; both need a target object to be found.
    /// </summary>
    private enum EnergyBar
    {
        Off,
        ForAnyTarget,
        ForAlienTarget,
    }

    public bool HandleRT_phaser_fire(Response r)
    {
        // With no display there is no animation whose end could be reported, so false here would
        // leave the playback waiting.
        if (phaserDisplayView is null)
        {
            return true;
        }
        bool atUs = r.responseType == Response.RT_phaser_fire_on_us;
        // For phasers point2 is the target whichever side fires; only the firing end changes
        // between point1 and the display centre.
        Coord? firing = atUs ? r.point1 : DisplayCentre();
        EnergyBar bar = atUs ? EnergyBar.Off : EnergyBar.ForAnyTarget;
        return !ShowShot(phaserDisplayView, firing, r.point2, missed: false, lookUpTarget: true, bar,
            ZvC.Anim.PhaserFireDuration, atUs, r, "Handle phaser fire.  targetObject is null.", pSoundManager is null ? null : pSoundManager.PlayPhaser);
    }

    public bool HandleRT_torpedo_fire(Response r)
    {
        if (photonDisplayView is null)
        {
            return true;
        }
        bool enemyShot = r.ival3 == 1;
        bool missed = r.responseType == Response.RT_torpedo_miss;
        EnergyBar bar = enemyShot ? EnergyBar.Off : EnergyBar.ForAlienTarget;
        // A miss skips the target lookup, so targetObject stays null and SetUpEnergyBar turns the
        // bar off, but the shot still gets the target sector's coordinates to aim at.
        return !ShowShot(photonDisplayView, enemyShot ? r.point1 : DisplayCentre(), enemyShot ? DisplayCentre() : r.point2,
            missed, lookUpTarget: !missed, bar, ZvC.Anim.PhotonTorpedoDuration, enemyShot, r, null,
            pSoundManager is null ? null : pSoundManager.PlayTorpedo);
    }

    public bool HandleRT_planet_absorbs_torpedo(Response r)
    {
        if (photonDisplayView is null)
        {
            return true;
        }
        bool enemyShot = r.ival3 == 1;
        return !ShowShot(photonDisplayView, enemyShot ? r.point1 : DisplayCentre(), enemyShot ? DisplayCentre() : r.point2,
            missed: false, lookUpTarget: true, EnergyBar.Off, ZvC.Anim.PhotonTorpedoDuration, enemyShot, r, null,
            pSoundManager is null ? null : pSoundManager.PlayTorpedo);
    }

    public bool HandleRT_deathray_fire(Response r)
    {
        if (deathrayDisplayView is null)
        {
            return true;
        }
        bool enemyShot = r.ival3 == 1;
        EnergyBar bar = enemyShot ? EnergyBar.Off : EnergyBar.ForAlienTarget;
        // Here point1 is the far end in both directions: the source of an enemy shot and the
        // target of the player's.
        return !ShowShot(deathrayDisplayView, enemyShot ? r.point1 : DisplayCentre(), enemyShot ? DisplayCentre() : r.point1,
            missed: false, lookUpTarget: true, bar, ZvC.Anim.DeathrayDuration, enemyShot, r, null,
            pSoundManager is null ? null : pSoundManager.PlayDeathray);
    }

    /// <summary>
    /// Null without a game state; ShowShot then returns false and the response is passed over.
    /// </summary>
    private Coord? DisplayCentre() => pGameState?.gameRecord().centerQ;

    /// <summary>
    /// Fills and starts the display for one shot between two window sectors; false when there is nothing to show
    /// it with. The shot's time is shared among the shots of one turn: the enemies present for their shots, the
    /// player's targets for the player's.
    /// </summary>
    private bool ShowShot(WeaponDisplayView view, Coord? firingSector, Coord? targetSector, bool missed, bool lookUpTarget,
        EnergyBar bar, float standardDuration, bool enemyShot, Response r, string? noTargetLine, Action? sound)
    {
        SceneObject? ship = gdc?.StarshipObject();
        // Checked before the display is touched, so a refused shot leaves it as it was. A ship
        // that is not null also proves gdc is set, which the later gdc! relies on.
        if (ship is null || pGameState is null || firingSector is null || targetSector is null)
        {
            return false;
        }
        Game shown = pGameState.gameRecord();
        view.Reset();
        view.missedTarget = missed;
        view.firingObject = ObjectAtWindowSector(firingSector, mTempRC1);
        // The lookup runs for a miss too, because targetUx and targetUy are read from mTempRC2,
        // which is handed to it here; keep this order.
        SceneObject? target = ObjectAtWindowSector(targetSector, mTempRC2);
        view.targetObject = lookUpTarget ? target : null;
        view.targetUx = gdc!.UxCoord(mTempRC2);
        view.targetUy = gdc.UyCoord(mTempRC2);
        // With three enemies in nenhere each enemy shot gets a third of the standard time; a count
        // of 0 or 1 leaves the full time.
        int shots = enemyShot ? shown.nenhere : pNumWeaponsFiring;
        view.duration = durationTimeForWeaponThisTurn(standardDuration, shots);
        view.energySliderEnabled = SetUpEnergyBar(view, bar, ship, r.impactData, noTargetLine);
        if (!view.energySliderEnabled)
        {
            view.SetScreenAnchor(OffScreenAnchor);
        }
        view.Show();
        view.StartAnimation();
        sound?.Invoke();
        return true;
    }

    private bool SetUpEnergyBar(WeaponDisplayView view, EnergyBar bar, SceneObject ship, WeaponImpactData? impact,
        string? noTargetLine)
    {
        if (bar == EnergyBar.Off)
        {
            return false;
        }
        SceneObject? target = view.targetObject;
        if (target is null)
        {
            if (noTargetLine is not null)
            {
                Platform.Core.DebugLog.Log(noTargetLine);
            }
            return false;
        }
        // The panel is placed before the kind of target is known. When ForAlienTarget then rejects
        // the target, the false result makes ShowShot move the display to OffScreenAnchor.
        PlaceEnergyPanel(view, ship);
        AlienSpaceShip? alien = target.GetComponent<AlienSpaceShip>();
        if (alien is not null)
        {
            view.SetupForSpaceShip(alien, impact);
            return true;
        }
        if (bar == EnergyBar.ForAlienTarget)
        {
            Platform.Core.DebugLog.Log("Target is NOT an alien ship.");
            return false;
        }
        return true;
    }

    /// <summary>The sectors around a target in which another ship keeps the target's energy panel away.</summary>
    private const int PanelReach = 4;

    /// <summary>The target's energy panel beside it, clear of the other ships near it on the screen.</summary>
    private void PlaceEnergyPanel(WeaponDisplayView view, SceneObject ship)
    {
        if (view.view?.Canvas is not { } canvas)
        {
            return;
        }
        var target = new Vector3(view.targetUx, view.targetUy, 0f);
        var centre = ToVector2(gdc!.WorldToScreenCoordinates(target));
        // The screen width of one world unit, measured by projecting the target and the point one
        // unit to its right.
        float square = MathF.Abs(ToVector2(gdc.WorldToScreenCoordinates(target + Vector3.UnitX)).X - centre.X);
        var others = new List<Vector2>();
        // Rows run against the world's y axis, so a targetUy of 3 gives row BoundaryIndex - 3.
        // With PanelReach 4 the loops visit 9 by 9 sectors, and InRegion drops those beyond the
        // region's edge.
        int row = WorldPositions.BoundaryIndex - (int)MathF.Round(view.targetUy);
        int col = (int)MathF.Round(view.targetUx);
        for (int r = row - PanelReach; r <= row + PanelReach; r++)
        {
            for (int c = col - PanelReach; c <= col + PanelReach; c++)
            {
                if (WorldPositions.InRegion(r, c) && gdc.SpaceObject(new Coord(r, c)) is { } other && other != view.targetObject && other.GetComponent<SpaceShip>() is not null)
                {
                    others.Add(ToVector2(gdc.WorldToScreenCoordinates(other.Transform.Position)));
                }
            }
        }
        // The player's ship is added however far from the target it stands.
        others.Add(ToVector2(gdc.WorldToScreenCoordinates(ship.Transform.Position)));
        view.SetScreenPlace(WeaponDisplayView.PanelBeside(centre, square, view.view.Layout.Size * canvas.ScaleFactor, others).Position);
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// WorldToScreenCoordinates on the controller interface returns a Vector2, so the calls in
    /// PlaceEnergyPanel bind to this overload.
    /// </summary>
    private static Vector2 ToVector2(Vector2 v) => v;
}
