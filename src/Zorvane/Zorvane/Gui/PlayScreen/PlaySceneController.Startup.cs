/*
 * Takes the play screen from the player's record to a running mission, either resumed from the
 * saved snapshot or set up anew. StartPlayScreen drives it: it reads record and snapshot, has
 * PrepareLevel work out the level's parameters, then calls one of the two SetupGame overloads,
 * which give the engine its game and end by building the world in FinishSetup. Beacon state,
 * upgrades, advice and the response handler come afterwards, because they work on the game and
 * starship those steps leave behind. The record gp and the shared GameState carry results from
 * step to step.
 */
using System.Numerics;
using corvex;
using GameServices.Settings;
using Platform.Core;
using starship;
using starship.data;
using Zorvane.GameLogic;
using Zorvane.AppUtil;
using Zorvane.GameServicesX;

namespace Zorvane.Gui;

/// <summary>The play screen's start-up: a new mission from the level table, or the saved mission resumed.</summary>
public partial class PlaySceneController
{
    public const float QuadrantOverlayFadeSeconds = 2.0f;

    /// <summary>
    /// StartPlayScreen creates it once the upgrades are in place, so a start-up that ends early for
    /// lack of a record does not create one.
    /// </summary>
    public AdviceManager? mAdviceManager;

    /// <summary>Whether the start-up counted the mission as new (upgrades and advice); false for a resumed one.</summary>
    public bool StartedNewMission { get; private set; }

    /// <summary>
    /// Start calls this after SubscribeViews, so a conversation opened during the start-up already
    /// has its closing handler attached.
    /// </summary>
    public void StartPlayScreen()
    {
        mMissionEndBooked = false;
        UpdateSafeAreaMargins(mGameSettings);
        ApplySoundSetting(mGameSettings);
        // Keeps the sound manager already held when the scene object is absent or lacks the
        // component.
        mSoundManager = soundManager?.GetComponent<SoundManager>() ?? mSoundManager;
        mChartSelectionEnabled = false;
        mScanViewShowing = true;
        activeCommandsPanel = 1;
        // Unknown holds while the mission is being set up; without a player record the method
        // returns below and the screen stays in this state.
        SetState(ZvC.PlayScreenStates.Unknown);
        var appData = mAppData as ZvGameAppData;
        ZvGameProgress? gp = appData?.GameProgressDs;
        if (gp is null)
        {
            DebugLog.Log(NoGameProgressLine);
            return;
        }
        Intent? intent = appData!.currentSceneIntent;
        GameState gstate = getGameState();
        gstate.setPlayerRank(gp.playerRank);
        // Turned on by the number of missions attempted; Update turns it off again once enough
        // commands have been executed in this one.
        mShowHowToMessages = gp.l_MissionsAttempted < ZvC.NumMissionsWithHowTo;
        GameSnapshot snapshot = GameSnapshot();
        // Only a mission the record has not booked resumes.
        bool resumable = gp.Restartable && snapshot.gameInProgress;
        // Resuming needs both the request in the intent and a usable snapshot. A null intent gives
        // resume false and newMission true, and so does a resume request for a mission the record
        // no longer lists as restartable.
        bool resume = intent?.resumeMission == true && resumable;
        bool newMission = intent?.startNewMission == true || intent?.resumeMission != true || !resumable;
        StartedNewMission = !resume;
        // Comes before the set-up so that a resumed game can replace this default with the zoom
        // stored in its snapshot.
        ZoomScreen(ZvC.InitialZoomLevel);
        GameSetupParameters gparams = PrepareLevel(gp, gstate, out int level, out int maxLevel);
        // The snapshot is tried unless a new mission is due. If it turns out to hold no playable
        // game, the overload returns false and the same parameters start a new one.
        if (newMission || !SetupGame(gstate, snapshot, gparams, true))
        {
            SetupGame(gstate, gparams);
        }
        if (level >= ZvC.INITIAL_GAME_LEVEL_WITH_CONSTELLATION && level <= ZvC.ALIEN_WORLD_LEVEL)
        {
            SetupBeaconState(gp, gstate, level, maxLevel);
        }
        PrepareGameUpgrades(StartedNewMission, gp, gstate, mGameSettings);
        mAdviceManager = new AdviceManager(this);
        mAdviceManager.setupForGame(StartedNewMission, ExtensionsOf(gp), gstate);
        currentFollowupList = null;
        handlingFollowupList = false;
        // The starship is known from here on, because FillInSpace assigned it during the set-up.
        mSoundManager?.setStarshipObject(starship);
        UpdateContent(gstate);
        SetState(StartedNewMission ? ZvC.PlayScreenStates.Idle : ZvC.PlayScreenStates.ShowingStatusPanelsOnly);
        if (commandResponseHandler is not null)
        {
            // The handler needs its state, progress and sounds before it is asked to save.
            commandResponseHandler.setGameState(gstate);
            commandResponseHandler.setGameProgress(gp);
            commandResponseHandler.setSoundManager(mSoundManager);
            commandResponseHandler.SaveGameSnapshotAfterCommand(this);
        }
        chartPanel?.ShowQuadrantOverlay(gstate.shipQuadrant(), QuadrantOverlayFadeSeconds);
        // Set before the check below, which can open a conversation: OnConversationEnd reads this
        // field to choose the state that follows.
        screenStateOnEndOfConversation = ZvC.PlayScreenStates.ShowingCommands;
        CheckForSpecialActionsAfterCommand();
        gp.PlayCount++;
        // Guarded by its own flag, so running the start-up again does not attach the repairs
        // handler twice.
        SubscribeRepairs();
        // No command is waiting at this point, so closing an opening conversation must not take
        // the path that releases the response handler.
        continueWithCvxResponses = false;
    }

    /// <summary>The level's set-up values for the record's level, with the easy-game changes; the game state is reset for it.</summary>
    private GameSetupParameters PrepareLevel(ZvGameProgress gp, GameState gstate, out int level, out int maxLevel)
    {
        // Leaves with level no greater than maxLevel, which SetupBeaconState relies on to tell a
        // replay from the highest level. A record with last level 7 and highest level 5 yields 7
        // for both, and the record is raised to match.
        level = gp.mLastLevel;
        maxLevel = gp.mHighestLevel;
        if (gp.playerRank == SC.PlayerRank.None)
        {
            gp.playerRank = SC.PlayerRank.Captain;
        }
        if (gp.gameObjective == 0)
        {
            gp.gameObjective = ZvC.INITIAL_GAME_OBJECTIVE;
        }
        if (level > maxLevel)
        {
            gp.HighestLevel = level;
            gp.Dirty = true;
            maxLevel = level;
        }
        gstate.resetForNewGame(level, maxLevel, gp.gameObjective1Done, new Coord(gp.beaconPlanetQx, gp.beaconPlanetQy),
            gp.beaconPlanetRewardReceived);
        var defaults = new GameSetupParameters { gameX = ExtensionsOf(gp) };
        GameSetupParameters gparams = gstate.gameSetupParams(level, maxLevel, gp.playerRank, gp.gameObjective, defaults);
        mGameDifficulty = gparams.gameSkill;
        if (mGameSettings?.easyGame == true)
        {
            gparams.kaMultiplier *= SC.EASY_GAME_MULTIPLIER;
            // Lowers the enemy by one step but not below 1: 3 becomes 2, 2 becomes 1, and 1 or 0
            // stays as it is.
            if (gparams.enemyAI >= 2)
            {
                gparams.enemyAI--;
            }
            // Or-ing the flag in keeps the options the level already has.
            gparams.gameOptions |= C.OPTION_KELVO_EASY;
        }
        gstate.setGameLevel(level);
        return gparams;
    }

    /// <summary>A new engine game, in the level's preset region when it has one, and its world.</summary>
    public bool SetupGame(GameState gstate, GameSetupParameters p)
    {
        if (!string.IsNullOrEmpty(p.regionPresetFilename))
        {
            SetupGameInPresetRegion(gstate, p);
        }
        else
        {
            SetupGameInRandomRegion(gstate, p);
        }
        FinishSetup(gstate, p);
        gstate.syncGameWithCvx();
        // The earlier mission's snapshot must go once a new game has replaced it, or it could be
        // resumed later. The resuming overload leaves the snapshot in place.
        EraseGameSnapshotFromDevice();
        return true;
    }

    /// <summary>The snapshot's game resumed; false, after applying its zoom, when it holds no game or the game is over.</summary>
    public bool SetupGame(GameState gstate, GameSnapshot snapshot, GameSetupParameters p, bool resume)
    {
        if (!resume)
        {
            return false;
        }
        if (mainCamera is not null)
        {
            // Clamped because the value comes from stored data; this keeps the camera within the
            // range the screen supports.
            mainCamera.OrthographicSize = Math.Clamp(snapshot.scanViewZoom, ZvC.MinZoomValue, ZvC.MaxZoomValue);
        }
        commandResponseHandler?.setGameParams(p);
        Game? game = snapshot.getGameFromJson();
        // Checked before setupCvx, so a refused snapshot leaves the engine untouched and the
        // caller can go on to a new game.
        if (game is null || gstate.gameOver(game))
        {
            return false;
        }
        gstate.setupCvx(snapshot, p);
        FinishSetup(gstate, p);
        // Has to follow FinishSetup, which builds the world and with it the starship being turned.
        StarshipComponent()?.SetOrientationAngle(snapshot.starshipOrientation);
        gstate.syncGameWithCvx();
        return true;
    }

    private static GameExtensions ExtensionsOf(GameServices.GameLogic.GameProgress gp)
    {
        var gx = new GameExtensions();
        GameExtensions.copy(gp, gx);
        return gx;
    }

    public GameSnapshot GameSnapshot() => new GameSnapshotDao().LoadGameSnapshotFromDevice();

    /// <summary>
    /// Margins are fractions of the parent's size: a right margin of 0.05 puts the right anchor at
    /// 0.95. Without settings or a safe area the layout stays unchanged.
    /// </summary>
    public void UpdateSafeAreaMargins(GameSettings? settings)
    {
        if (safeArea is null || settings is null)
        {
            return;
        }
        // Anchors here run top-down: the bottom margin is measured from the bottom edge.
        safeArea.Layout.AnchorMin = new Vector2(settings.psMarginLeft, settings.psMarginTop);
        safeArea.Layout.AnchorMax = new Vector2(1f - settings.psMarginRight, 1f - settings.psMarginBottom);
        safeArea.Layout.Pivot = new Vector2(0.5f, 0.5f);
    }

    /// <summary>
    /// The mission's beacon story on a constellation level: what the player has already found and received. The
    /// record's objectives and beacon quadrant are those of the highest level, so a replay leaves them alone.
    /// </summary>
    private void SetupBeaconState(ZvGameProgress gp, GameState gstate, int level, int maxLevel)
    {
        bool replay = level < maxLevel;
        // On a replay the reward counts as received, except on the two deathray levels, where
        // deathrayReady decides. On the highest level either the record or the game state can
        // confirm it.
        bool rewardReceived = replay
            ? level is not (SC.BeaconReward.DeathrayLevel_1 or SC.BeaconReward.DeathrayLevel_2) || gp.deathrayReady
            : gp.beaconPlanetRewardReceived || gstate.mBeaconRewardReceived;
        if (replay && !rewardReceived)
        {
            // The deathray part missed on its level waits on the beacon planet again.
            gstate.mBeaconReward = GameState.beaconRewardType(level);
        }
        bool messageReceived = gp.gameObjective2Done || gstate.mBeaconMessageReceived;
        // Each stage implies the earlier ones: a received reward means the message was received
        // and the constellation found, even if their own flags are unset.
        bool constellationFound = gp.gameObjective1Done || messageReceived || rewardReceived || gstate.mConstellationFound;
        gstate.setupAllBeaconState(constellationFound, messageReceived || rewardReceived, rewardReceived);
        if (!replay)
        {
            gp.gameObjective1Done |= constellationFound;
            gp.gameObjective2Done |= messageReceived || rewardReceived;
            // Read after setupAllBeaconState and stored in the record, from which PrepareLevel
            // passes the quadrant back to resetForNewGame at the next start.
            gp.beaconPlanetQx = gstate.mBeaconPlanetQuadrant.x;
            gp.beaconPlanetQy = gstate.mBeaconPlanetQuadrant.y;
            gp.Dirty = true;
        }
        setupHighlightingAndSoundsForConstellationStars(gstate.mBeaconPlanetQuadrant);
    }

    /// <summary>A new mission's upgrades: mining, the extra time and the unpowered long-range equipment.</summary>
    public void PrepareGameUpgrades(bool isNewMission, ZvGameProgress gp, GameState gstate, GameSettings? settings)
    {
        // A resumed mission skips all this, so its extra time is not granted a second time.
        if (!isNewMission)
        {
            return;
        }
        gp.lrmPowered = false;
        gstate.enableMining(gp.miningInstalled);
        // A negative extraTime counts as zero and cannot eat into the easy-game bonus: -5 in an
        // easy game still adds the full bonus.
        int n = Math.Max(gp.extraTime, 0) + (settings?.easyGame == true ? ZvC.EasyGameExtendedMissionTime : 0);
        if (n > 0)
        {
            gstate.extendGameTime(n);
        }
        gp.extraTimeAdded = true;
        gp.Dirty = true;
    }

    /// <summary>
    /// A missing or unreadable preset does not stop the mission: both cases are logged and lead to
    /// a random region with the same parameters.
    /// </summary>
    private void SetupGameInPresetRegion(GameState gstate, GameSetupParameters p)
    {
        string path = p.regionPresetFilename!;
        string? text = TextAssets.Load(path);
        if (text is null)
        {
            DebugLog.Log("CODE ERROR: Unable to load region: " + path + " IOException: the region asset is missing");
            SetupGameInRandomRegion(gstate, p);
            return;
        }
        using var reader = new StringReader(text);
        try
        {
            // The region text is parsed inside this call, so the catch below covers malformed
            // content too. The random set-up then calls setupCvx afresh.
            gstate.setupCvx(p.gameSkill, p.gameLen, p.gameOptions, p.crystalsChance, p.kaMultiplier, p.enemyAI,
                p.gameX?.extraBase == true, reader, p.regionPresetFill);
        }
        catch (Exception e)
        {
            DebugLog.Log("CODE ERROR: Unable to load region: " + path + " IOException: " + e.Message);
            SetupGameInRandomRegion(gstate, p);
        }
    }

    private static void SetupGameInRandomRegion(GameState gstate, GameSetupParameters p) =>
        gstate.setupCvx(p.gameSkill, p.gameLen, p.gameOptions, p.crystalsChance, p.kaMultiplier, p.enemyAI,
            p.gameX?.extraBase == true);

    /// <summary>
    /// Shared end of both overloads. setupCvx must have run before, since the world is built from
    /// the engine object fetched here.
    /// </summary>
    private void FinishSetup(GameState gstate, GameSetupParameters p)
    {
        Cvx cvx = gstate.getCvxObject();
        cvxDefined = true;
        FillInSpace(cvx, gstate, myObjectTemplates);
        commandResponseHandler?.setGameParams(p);
    }

    private void ApplySoundSetting(GameSettings? settings)
    {
        // Null settings count as sound on, because null does not equal false.
        if (settings?.soundEffects == false)
        {
            Loop.Sounds.PauseAll();
        }
        else
        {
            Loop.Sounds.ResumeAll();
        }
    }

    private void setupHighlightingAndSoundsForConstellationStars(Coord quadrant)
    {
        if (!quadrant.isValid())
        {
            return;
        }
        // Sector coordinates run on across the region, ten to a quadrant and starting at 1:
        // quadrant x 3 covers rows 21 to 30.
        int firstRow = (quadrant.x - 1) * 10 + 1;
        int firstCol = (quadrant.y - 1) * 10 + 1;
        for (int row = firstRow; row < firstRow + 10; row++)
        {
            for (int col = firstCol; col < firstCol + 10; col++)
            {
                // One shared Coord serves all hundred lookups, so nothing called from here may
                // keep a reference to it.
                mTempCoord.x = row;
                mTempCoord.y = col;
                HighlightConstellationObject(SpaceObject(mTempCoord));
            }
        }
    }

    private void HighlightConstellationObject(Platform.SceneObject? obj)
    {
        SpaceObject? so = obj?.GetComponent<SpaceObject>();
        // Empty sectors arrive here as null, and objects without a SpaceObject component are
        // passed over as well.
        if (obj is null || so is null)
        {
            return;
        }
        // The planet needs both state and sounds, while a star gets a highlighter component added
        // that is given the state alone.
        if (so.sectorType == SC.SectorLevel.SL_planet_with_beacon && obj.GetComponent<BeaconPlanet>() is { } beacon)
        {
            beacon.setGameState(getGameState());
            beacon.setSoundManager(mSoundManager);
        }
        else if (so.sectorType == SC.SectorLevel.SL_star)
        {
            obj.Add(new ConstellationStarHighlighter()).setGameState(getGameState());
        }
    }
}
