/*
 * Drives the playback of a command's responses and connects it to the play screen.
 * StartWithResponses only stores the list and raises a flag; the next Update starts the routine,
 * and HandleResponses walks the list, calling HandleResponse for each entry. RunAction picks the
 * action by response type, and its result decides whether the walk goes on or polls
 * waitingForResponse. The end handlers at the bottom receive the reports of movers, ship
 * animations and weapon displays and pass them to the GameDisplayController found in Start.
 */
using System.Collections;
using System.Numerics;
using corvex;
using GameServices.GameLogic;
using GameServices.Loader;
using Platform;
using starship;
using starship.data;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.AppUtil;

namespace Zorvane.GameLogic;

/// <summary>
/// Plays a command's responses on the play screen one at a time, in list order, in a frame-based routine:
/// a response that needs no waiting is followed by the next two frames later; one that started an animation,
/// a move or a conversation waits for its end report, then 0.25 s and one frame. The display copy is stepped
/// after each response that changed the state; the command's closing response saves the snapshot and the
/// player record; a game-over response met in the list ends the mission 0.5 s after the last response.
/// </summary>
public partial class CvxCommandResponseHandler : Component
{
    public const float TimeToPauseBeforeRestart = 0.25f;
    public const float TimeBeforeEndOfMission = ZvC.WaitTimeOnEndOfMission;

    /// <summary>The object that carries the play screen's <see cref="GameDisplayController"/>.</summary>
    public SceneObject? gameDisplayController;
    public IReadOnlyList<Response?>? responseList;
    /// <summary>
    /// Counts from 1, so the entry being played is responseList[currentResponse - 1]; -1 until a
    /// first response is played.
    /// </summary>
    public int currentResponse = -1;
    public int maxResponse = -1;
    /// <summary>
    /// Raised by HandleResponse before each action and polled once a frame by HandleResponses;
    /// whoever reports the end of an action has to lower it, or the playback stays on that
    /// response.
    /// </summary>
    public bool waitingForResponse;
    public SceneObject? collisionObject;
    public PhaserDisplayView? phaserDisplayView;
    public PhotonDisplayView? photonDisplayView;
    public DeathrayDisplayView? deathrayDisplayView;
    /// <summary>Scratch of earlier versions: <see cref="mStarshipV"/> is zeroed at start, the others are not used.</summary>
    public Coord mMoveC1 = new();
    public Vector3 mStarshipV;
    public Vector3 mMoveV1;
    public Vector3 mMoveV2;

    /// <summary>
    /// Static, so the numbering in DebugLog runs on across handler instances.
    /// </summary>
    private static int rcount;
    private bool mHandleResponsesNow;
    private GameDisplayController? gdc;
    private Coord mStarshipC = new();
    /// <summary>
    /// Scratch coordinates that ShowShot reuses for the firing and target sectors; their contents
    /// last only until the next shot.
    /// </summary>
    private Coord mTempRC1 = new();
    private Coord mTempRC2 = new();
    private bool mAnimationTrackingOn;
    private bool mRigAnimationTrackingOn;
    /// <summary>
    /// A value below 0 means no game over was met, which HandleResponses tests after the last
    /// response.
    /// </summary>
    private int mGameOverCode = -1;
    private bool mGameOverReported;
    private GameSetupParameters? pGameParams;
    private ZvGameProgress? pGameProgress;
    private GameState? pGameState;
    /// <summary>
    /// ShowShot divides the time of the player's shots by this, so it has to be set before those
    /// shots are played.
    /// </summary>
    private int pNumWeaponsFiring = 1;
    private SoundManager? pSoundManager;

    public bool WaitingForResponse
    {
        get => waitingForResponse;
        set => waitingForResponse = value;
    }

    /// <summary>A list was handed over and its playback has not ended yet.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The finish code of the game-over response met in the list being played; -1 when none.</summary>
    public int GameOverCode => mGameOverCode;

    public GameSetupParameters? getGameParams() => pGameParams;

    public void setGameParams(GameSetupParameters? v) => pGameParams = v;

    public ZvGameProgress? getGameProgress() => pGameProgress;

    public void setGameProgress(ZvGameProgress? v) => pGameProgress = v;

    public GameState? getGameState() => pGameState;

    public void setGameState(GameState? v) => pGameState = v;

    public int getNumWeaponsFiring() => pNumWeaponsFiring;

    public void setNumWeaponsFiring(int v) => pNumWeaponsFiring = v;

    public SoundManager? getSoundManager() => pSoundManager;

    public void setSoundManager(SoundManager? v) => pSoundManager = v;

    /// <summary>Hands over a command's responses; playback starts in the next per-frame hook.</summary>
    public void StartWithResponses(IReadOnlyList<Response?>? list)
    {
        // A null or empty list is accepted: IsPlaying is then true only until the next Update,
        // which lowers it without starting a routine.
        responseList = list;
        mGameOverCode = -1;
        mHandleResponsesNow = true;
        IsPlaying = true;
    }

    public void SaveGameSnapshotAfterCommand(GameDisplayController controller)
    {
        controller.SaveGameSnapshot(pGameState!);
        controller.SaveGameProgress(pGameState!);
    }

    /// <summary>
    /// An earlier save path, not called: the snapshot with the controller's sector-view zoom and the ship's
    /// heading goes to the device, then the player record is saved after the command by the game manager.
    /// </summary>
    public void SaveGameSnapshotAfterCommandOLD(GameDisplayController controller)
    {
        if (pGameState is not { } gstate)
        {
            return;
        }
        var snapshot = new GameSnapshot();
        snapshot.UpdateFromGameState(gstate);
        snapshot.scanViewZoom = controller.ZoomValueForScanView();
        snapshot.starshipOrientation = controller.StarshipComponent()?.orientation ?? 0f;
        ZvSceneControl.SaveGameSnapshotOnDevice(snapshot);
        (GameManager.instance as ZvGameManager)?.SaveGameProgressAfterCommand(gstate, GameServicesManager.Instance);
    }

    public void UpdateShipAndDisplay(GameState gstate) => gdc?.UpdateContent(gstate);

    /// <summary>
    /// Shares one weapon's standard time among the turn's shots: 3 s with 2 weapons gives 1.5 s
    /// each. Counts of 1, 0 or less return the full time, which also keeps a zero out of the
    /// division.
    /// </summary>
    public static float durationTimeForWeaponThisTurn(float standardDuration, int numWeapons) =>
        numWeapons < 2 ? standardDuration : standardDuration / numWeapons;

    public static void DebugLog(string text)
    {
        // The running number tells repeated lines with the same text apart in the log.
        rcount++;
        Platform.Core.DebugLog.Log(text + " ~ " + rcount);
    }

    protected override void Start()
    {
        // Start clears the list and the flag, so a list handed over before Start has run is not
        // played.
        responseList = null;
        mHandleResponsesNow = false;
        currentResponse = -1;
        maxResponse = -1;
        waitingForResponse = false;
        mAnimationTrackingOn = false;
        mRigAnimationTrackingOn = false;
        mTempRC1 = new Coord();
        mTempRC2 = new Coord();
        mStarshipC = new Coord();
        mStarshipV = Vector3.Zero;
        // Looked up once; a gameDisplayController assigned after Start is not picked up. Without
        // one gdc stays null, and the calls written with gdc? do nothing.
        gdc = gameDisplayController?.GetComponent<GameDisplayController>();
    }

    protected override void Update()
    {
        if (!mHandleResponsesNow)
        {
            return;
        }
        // Lowered before the routine starts, so one hand-over starts one playback and not one per
        // frame.
        mHandleResponsesNow = false;
        if (responseList is { Count: > 0 } list)
        {
            maxResponse = list.Count;
            mPlayback = StartRoutine(PlayToTheEnd(list));
        }
        else
        {
            IsPlaying = false;
        }
    }

    public IEnumerator HandleResponses(IReadOnlyList<Response?>? list)
    {
        if (list is null)
        {
            yield break;
        }
        // Must come before the first action, since a weapon display reports its end only to
        // handlers already subscribed.
        TrackAnimationsOnce();
        // Reset here as well as in StartWithResponses, because this routine is public and can be
        // run on a list directly.
        mGameOverCode = -1;
        mGameOverReported = false;
        int n = list.Count;
        int k = 1;
        while (k <= n)
        {
            // Null entries are stepped over without using a frame: for a list of A, null, B
            // currentResponse goes from 1 straight to 3.
            while (list[k - 1] is null)
            {
                k++;
                if (k > n)
                {
                    yield break;
                }
            }
            currentResponse = k;
            if (HandleResponse(list[k - 1]!))
            {
                yield return null;
                k++;
                yield return null;
                continue;
            }
            // If the end was reported while the action was still starting, the flag is already
            // down and the loop is skipped, but the pause below still applies.
            while (waitingForResponse)
            {
                yield return null;
            }
            yield return Wait.Seconds(TimeToPauseBeforeRestart);
            k++;
            yield return null;
        }
        if (mGameOverCode < 0)
        {
            yield break;
        }
        // FWON is the one finish code with the victory sound; other codes from 0 up get the defeat
        // sound.
        if (mGameOverCode == C.Fintype.FWON)
        {
            pSoundManager?.PlayVictory();
        }
        else
        {
            pSoundManager?.PlayDefeat();
        }
        yield return Wait.Seconds(TimeBeforeEndOfMission);
        ReportGameOver();
    }

    /// <summary>Plays one response; true means go on without waiting, false means wait for an end report.</summary>
    public bool HandleResponse(Response r)
    {
        int type = r.responseType;
        // Set before the action, so that an end report raised while the action starts it is not lost.
        waitingForResponse = true;
        bool goOn = RunAction(type, r);
        // An action that needs no waiting gets no end report, so the flag raised above is lowered
        // here.
        if (goOn)
        {
            waitingForResponse = false;
        }
        // Runs whether or not the action is still going, so for an animated response the game
        // state and the display content are updated while the animation has only just started, not
        // after its end.
        if (type != Response.RT_unknown && r.stateChange && pGameState is not null)
        {
            if (r.newState is not null)
            {
                pGameState.syncGameWithCvx(r.newState);
            }
            else
            {
                pGameState.syncGameWithCvx();
            }
            UpdateShipAndDisplay(pGameState);
        }
        // Comes after the sync above, so the saved snapshot includes the state change of the
        // closing response itself. The controller is told of the completion only once both saves
        // have been called.
        if (goOn && type == Response.RT_command_complete && gdc is not null)
        {
            SaveGameSnapshotAfterCommand(gdc);
            gdc.OnCommandResponsesCompleted();
        }
        return goOn;
    }

    /// <summary>
    /// Types without an arm fall through to HandleRT_NotImplemented and are passed over. An action
    /// added here may return false only if something later lowers waitingForResponse.
    /// </summary>
    private bool RunAction(int type, Response r) => type switch
    {
        Response.RT_crew_message => HandleRT_crew_message(r),
        Response.RT_movement => HandleRT_movement(r),
        Response.RT_tractor_beam_engaged or Response.RT_tractor_beam => HandleRT_tractor_beam(r),
        Response.RT_star_novas or Response.RT_base_explodes or Response.RT_planet_explodes
            or Response.RT_world_explodes => HandleRT_object_explodes(r),
        Response.RT_emergency_stop or Response.RT_hit_region_barrier => HandleRT_emergency_stop(r),
        Response.RT_inside_blackhole or Response.RT_lrm_collision_destruction => HandleRT_inside_blackhole(r),
        Response.RT_phaser_fire_on_enemy or Response.RT_phaser_fire_on_us => HandleRT_phaser_fire(r),
        Response.RT_torpedo_fire_on_us or Response.RT_torpedo_hit or Response.RT_torpedo_miss => HandleRT_torpedo_fire(r),
        Response.RT_torpedo_shoves_ship => HandleRT_torpedo_shoves_ship(r),
        Response.RT_torpedo_shoves_enemy => HandleRT_torpedo_shoves_enemy(r),
        Response.RT_enemy_explosion => HandleRT_enemy_explosion(r),
        Response.RT_enemy_ship_built => HandleRT_enemy_ship_built(r),
        Response.RT_lrm_success or Response.RT_lrm_collision => HandleRT_lrm_success(r),
        Response.RT_entered_orbit_around_planet => HandleRT_entered_orbit(r),
        Response.RT_leaving_orbit => HandleRT_leaving_orbit(r),
        Response.RT_beaming_complete => HandleRT_beaming_complete(r),
        Response.RT_deathray_fired_at_planet => HandleRT_deathray_fire(r),
        Response.RT_sc_movement or Response.RT_enemy_moves_before_attack => HandleRT_enemy_moves(r),
        Response.RT_planet_absorbs_torpedo or Response.RT_planet_absorbs_enemy_torpedo => HandleRT_planet_absorbs_torpedo(r),
        Response.RT_enemy_lost_firepower => HandleRT_enemy_lost_firepower(r),
        Response.RT_commander_regains_strength => HandleRT_commander_regains_strength(r),
        Response.RT_switch_to_srs => HandleRT_switch_to_srs(r),
        Response.RT_command_complete => HandleRT_command_complete(r),
        Response.RT_game_over or Response.RT_game_over_with_reason => HandleRT_game_over(r),
        _ => HandleRT_NotImplemented(r),
    };

    /// <summary>
    /// True keeps the playback moving; HandleResponse still applies a state change that such a
    /// response carries.
    /// </summary>
    public static bool HandleRT_NotImplemented(Response r) => true;

    /// <summary>The response being played; none before the first.</summary>
    private Response? CurrentResponseOrNone() =>
        responseList is { } list && currentResponse >= 1 && currentResponse <= list.Count ? list[currentResponse - 1] : null;

    private void EndOfMove(Mover mover, SceneObject? obj, Action<Mover, SceneObject?> handler)
    {
        // Lowered before the controller is told, so the playback can resume whatever that call
        // does. With no object, resuming is all that happens besides the unsubscribing.
        waitingForResponse = false;
        // Removal works although a new delegate is passed in, because delegates are equal when
        // target and method are equal. Without it, a mover used again would call the handler once
        // more for each earlier move.
        mover.onMoveCompleted -= handler;
        if (obj is not null)
        {
            Guarded(() => gdc?.OnSpaceObjectMovement(obj, mover.start, mover.destination));
        }
    }

    /// <summary>
    /// Each playback calls this, but the flag lets the subscriptions happen once, so an end is not
    /// reported twice. While gdc is null the flag stays down and the next playback tries again. A
    /// display that is null when the flag goes up is not subscribed later, so the displays have to
    /// be assigned before the first playback.
    /// </summary>
    private void TrackAnimationsOnce()
    {
        if (mAnimationTrackingOn || gdc is null)
        {
            return;
        }
        Starship? ship = gdc.StarshipComponent();
        if (ship is not null)
        {
            ship.onEndOfAnimation += OnEndOfAnimation;
        }
        if (phaserDisplayView is not null)
        {
            phaserDisplayView.onEndOfAnimation += OnEndOfAnimation1;
        }
        if (photonDisplayView is not null)
        {
            photonDisplayView.onEndOfAnimation += OnEndOfAnimation1;
        }
        if (deathrayDisplayView is not null)
        {
            deathrayDisplayView.onEndOfAnimation += OnEndOfAnimation1;
        }
        mAnimationTrackingOn = true;
    }

    public void OnEndOfAnimation(SceneObject? animObject, int animId)
    {
        // Only the three weapon ids have a display to hide; other ids go straight on to the report
        // below.
        switch (animId)
        {
            case ZvC.Animations.DeathrayFire:
                deathrayDisplayView?.Hide();
                break;
            case ZvC.Animations.PhotonTorpedoFire:
                photonDisplayView?.Hide();
                break;
            case ZvC.Animations.PhaserFire:
                phaserDisplayView?.Hide();
                break;
        }
        // This method does not lower waitingForResponse itself; it passes the controller the
        // response being played along with the id. A null animObject is replaced by the starship's
        // object.
        Response? r = CurrentResponseOrNone();
        Guarded(() => gdc?.OnAnimationEnd(animObject ?? gdc.StarshipObject(), animId, r));
    }

    /// <summary>
    /// The weapon displays report only an id, so the starship's object stands in as the animated
    /// one, even for an enemy's shot.
    /// </summary>
    public void OnEndOfAnimation1(int animId) => OnEndOfAnimation(gdc?.StarshipObject(), animId);

    /// <summary>
    /// Passes itself as the handler to remove, so it has to be the same method that was subscribed
    /// to onMoveCompleted; the tractor beam handler follows the same rule.
    /// </summary>
    public void MoveCompletedHandler(Mover mover, SceneObject? obj) => EndOfMove(mover, obj, MoveCompletedHandler);

    public void TractorBeamCompletedHandler(Mover mover, SceneObject? obj) => EndOfMove(mover, obj, TractorBeamCompletedHandler);

    public void OnExploded(SpaceObject spaceObject, Coord gamePos) => Guarded(() => gdc?.OnSpaceObjectExplosion(spaceObject.Owner));
}
