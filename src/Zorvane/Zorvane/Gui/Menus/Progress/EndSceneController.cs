/*
 * Runs the end-of-mission screen once its widgets exist. Start reads the finished game from the
 * device snapshot, sets picture and texts, and raises mDisplayNow so that a later Update fills the
 * score panel. It then subscribes to the achievement manager and runs the unlock checks;
 * OnUnlockedAchievement files each reported unlock in newAchievements. After saving, a signed-in
 * player's progress is reported to the game services, otherwise a routine shows the collected
 * unlocks one by one. That routine and OnAchievementNotificationEnd cooperate through
 * waitingForAchievementNotification.
 */
using System.Collections;
using corvex;
using GameServices.GameLogic;
using GameServices.UtilCode;
using Platform;
using Platform.Core;
using Platform.UI;
using starship;
using starship.game;

namespace Zorvane.Gui;

/// <summary>
/// The end of a mission: "Victory" or "Defeat" with the finish text of the finished game read back from the
/// snapshot file, its score lines, the achievements that the player's progress now earns with a notice for
/// each one unlocked for the first time, and Next to the progress form of the objectives.
/// </summary>
public partial class EndSceneController : MenuSceneControl
{
    public const string VictoryTitle = R_strings_ui.end_victory;
    public const string DefeatTitle = R_strings_ui.end_defeat;
    public const string UnknownTitle = R_strings_ui.end_unknown;
    public const string MissionNotOverText = R_strings_ui.end_mission_not_over;
    public const string NoFinishedMissionText = R_strings_ui.end_no_finished_mission;
    public const int December = 12;

    public VectorPicture? altCommanderSprite;
    public Label? endTitle;
    public Label? endDescription;
    public ScoresListPanel? scoresPanel;
    public Widget? victoryIcon;
    public PictureView? defeatIcon;
    public SceneObject? notification;
    public Widget? commanderElement;
    public Widget? icon;
    public Widget? nextButton;

    public List<ScoreItem>? mScoresList;
    /// <summary>
    /// -1 until a finished game is loaded; then 0 means victory and any other value is shown as
    /// defeat.
    /// </summary>
    public int mEndCode = -1;
    public Game? mGame;
    /// <summary>
    /// One-shot request from ShowFinishedMission to Update to fill and show the score panel.
    /// </summary>
    public bool mDisplayNow;
    public bool mLevelAchievement;
    public AchievementManager? mAchievements;
    /// <summary>
    /// Indexed by achievement number minus one; a null slot means no unlock of that number was
    /// reported to this screen.
    /// </summary>
    public PlayerAchievement?[]? newAchievements;
    public int mCurrentAchievement;
    public bool waitingForAchievementNotification;
    private GameState? pGameState;

    /// <summary>
    /// Fetched on first use and then kept. Setting null through setGameState makes the next call
    /// fetch the shared instance again.
    /// </summary>
    public GameState getGameState() => pGameState ??= GameState.getInstance();

    public void setGameState(GameState? state) => pGameState = state;

    public void OnNext() =>
        GoToProgressAfterSaveAndReport(mAppData, mLevelAchievement, mGameServicesManager?.Authenticated == true);

    public void OnUnlockedAchievement(PlayerAchievement pa)
    {
        ArgumentNullException.ThrowIfNull(pa);
        // Numbers outside the array are ignored: with a highest number of 7, number 7 goes to slot
        // 6, while 0 and 8 are dropped.
        if (newAchievements is not null && pa.Number >= 1 && pa.Number <= newAchievements.Length)
        {
            newAchievements[pa.Number - 1] = pa;
        }
    }

    public void OnAchievementNotificationEnd(int num) => waitingForAchievementNotification = false;

    /// <summary>The achievements that the player's level, rank, objectives and a meeting with the Thing earn.</summary>
    public void UnlockProgressBasedAchievements(AchievementManager am, bool isVictory, GameState gstate, GameProgress gp, GameServicesManager? gsm)
    {
        ArgumentNullException.ThrowIfNull(am);
        ArgumentNullException.ThrowIfNull(gstate);
        ArgumentNullException.ThrowIfNull(gp);
        // The checks are independent, so one call can unlock several. Level 2 with
        // gameObjective1Done set earns 2 and 3; level 17 earns 2, 5, 6 and 7; a meeting with the
        // Thing adds 4 at any level.
        int level = gp.LastLevel;
        if (level == 1 && gp.playerRank > 4)
        {
            am.UnlockAchievement(gp, 1, gsm);
        }
        if (level > 1 || gp.gameObjective3Done)
        {
            am.UnlockAchievement(gp, 2, gsm);
        }
        if (level == 3 || (level == 2 && gp.gameObjective1Done))
        {
            am.UnlockAchievement(gp, 3, gsm);
        }
        if (gstate.mEncounteredThing)
        {
            am.UnlockAchievement(gp, 4, gsm);
        }
        if (level >= 16)
        {
            am.UnlockAchievement(gp, 5, gsm);
        }
        if (level >= 17)
        {
            am.UnlockAchievement(gp, 6, gsm);
            am.UnlockAchievement(gp, 7, gsm);
        }
    }

    public Routine DisplayAchievementNotifications() => StartRoutine(AchievementNotices());

    protected override void Awake()
    {
        base.Awake();
        MenuLook.Show(victoryIcon, false);
        MenuLook.Show(defeatIcon, false);
        mDisplayNow = false;
        mLevelAchievement = false;
        mEndCode = -1;
    }

    protected override void Start()
    {
        base.Start();
        var record = mAppData?.GameProgress;
        var gstate = getGameState();
        if (record is not null)
        {
            // The rank goes into the game state before ShowFinishedMission asks that state for the
            // score lines and the finish text.
            gstate.setPlayerRank(record.playerRank);
        }
        ShowFinishedMission(record, gstate);
        if (mGameServicesManager is { } facade)
        {
            facade.onLeaderboardScorePosted += OnLeaderboardScorePosted;
        }
        mAchievements = mAppData?.AchievementManager;
        if (mAchievements is null)
        {
            return;
        }
        // Handler and array must both be in place before the unlock checks below, or unlocks
        // reported by them would not be collected for the notices.
        mAchievements.onUnlock += OnUnlockedAchievement;
        // Sized by the highest achievement number, not by how many exist, so that number minus one
        // is a valid index even if numbers have gaps.
        newAchievements = new PlayerAchievement?[mAchievements.MaxAchievementNumber()];
        mAchievements.UpdateUnlockValues(record);
        if (record is not null)
        {
            UnlockProgressBasedAchievements(mAchievements, false, gstate, record, mGameServicesManager);
        }
        // Saved after the unlock checks, so changes they make to the progress record are included.
        AutoSaveGameProgressIfChanged(mAppData);
        if (mGameServicesManager?.Authenticated == true)
        {
            mGameServicesManager.ReportAllProgress();
        }
        else
        {
            DisplayAchievementNotifications();
        }
    }

    protected override void Update()
    {
        RescaleCanvasWhenResized();
        // Back ends this frame's work early; a pending mDisplayNow stays set.
        if (IsSystemBackButtonDown())
        {
            DoBackButtonAction();
            return;
        }
        if (!mDisplayNow)
        {
            return;
        }
        // Cleared before the list is filled, so the scores are passed on once and not every frame.
        mDisplayNow = false;
        if (mScoresList is not null && scoresPanel is not null)
        {
            scoresPanel.ShowScores(mScoresList);
            MenuLook.Show(scoresPanel.panelWidget, true);
        }
    }

    protected override void OnDestroy()
    {
        if (mGameServicesManager is { } facade)
        {
            facade.onLeaderboardScorePosted -= OnLeaderboardScorePosted;
        }
        // Still null if Start found no manager, in which case nothing was subscribed.
        if (mAchievements is not null)
        {
            mAchievements.onUnlock -= OnUnlockedAchievement;
        }
    }

    private void ShowFinishedMission(GameProgress? record, GameState gstate)
    {
        var snapshot = GameSnapshotFromDevice();
        // A game still in progress is not parsed at all; it shares the null branch with a missing
        // game, and only the description text tells the two apart.
        var game = snapshot.gameInProgress ? null : snapshot.getGameFromJson();
        if (game is null)
        {
            SetTexts(UnknownTitle, snapshot.gameInProgress ? MissionNotOverText : NoFinishedMissionText);
            mLevelAchievement = false;
            return;
        }
        mGame = game;
        mEndCode = game.endCode;
        // The state must receive the finished game before currentGameScore and the message map are
        // asked for its results.
        gstate.setGameRecordForUI(game);
        mScoresList = gstate.currentGameScore();
        mLevelAchievement = snapshot.levelAchievement;
        if (record is not null)
        {
            ApplyAlternatePicture(record);
        }
        bool won = mEndCode == 0;
        MenuLook.Show(victoryIcon, won);
        MenuLook.Show(defeatIcon, !won);
        SetTexts(won ? VictoryTitle : DefeatTitle, gstate.getMessageMap().finishMessageText(mEndCode));
        if (endTitle is not null)
        {
            endTitle.Color = won ? MenuLook.Gold : MenuLook.Danger;
        }
        mDisplayNow = true;
    }

    /// <summary>A player who has tried more than once may, in December, meet the festive commander (one draw in any month).</summary>
    private void ApplyAlternatePicture(GameProgress record)
    {
        if (record.l_MissionsAttempted > 1 && DrawZeroOrOne() == 1 && altCommanderSprite is not null
            && WallClock.LocalNow.Month == December && defeatIcon is not null)
        {
            defeatIcon.Picture = altCommanderSprite;
        }
    }

    /// <summary>
    /// Scales the random value to 0 or 1: 0.49 gives 0 and 0.5 gives 1. The cap covers a value of
    /// exactly 1.0, which would otherwise give 2.
    /// </summary>
    private static int DrawZeroOrOne() => Math.Min((int)(GlobalRandom.Value * 2f), 1);

    private void SetTexts(string title, string description)
    {
        if (endTitle is not null)
        {
            endTitle.Text = title;
        }
        if (endDescription is not null)
        {
            endDescription.Text = description;
        }
    }

    private IEnumerator AchievementNotices()
    {
        var notice = notification?.GetComponent<AchievementNotification>();
        if (notice is null || newAchievements is null)
        {
            yield break;
        }
        int number = 1;
        int count = newAchievements.Length;
        bool more = count > 0;
        notice.onAnimationCompleted += OnAchievementNotificationEnd;
        while (more)
        {
            // Skips empty slots from the current number on. With five slots and unlocks 2 and 5,
            // the first search finds slot 1 and shows number 2, the next starts at slot 2 and
            // finds slot 4 for number 5, and then number 6 exceeds the count and ends the loop.
            int slot = Array.FindIndex(newAchievements, number - 1, a => a is not null);
            if (slot < 0)
            {
                yield break;
            }
            number = slot + 1;
            var achievement = newAchievements[slot]!;
            notice.SetText(number, achievement.Name, achievement.Description);
            // Raised before the notice is shown, so a completion that arrives during ShowOnScreen
            // is not overwritten and waited for forever.
            waitingForAchievementNotification = true;
            notice.ShowOnScreen(true);
            while (waitingForAchievementNotification)
            {
                // The flag is polled once a second, so a notice can stay up to about a second
                // after its animation has completed.
                yield return Wait.Seconds(1f);
            }
            notice.ShowOnScreen(false);
            // Gives the hidden state one frame before the next notice is set up.
            yield return null;
            number++;
            more = number <= count;
        }
    }
}
