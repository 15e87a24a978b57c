/*
 * Lets the player choose a level and then start, resume or leave. Start reads the player record,
 * locks or unlocks the level buttons and shows the panel of the last level. A click goes to
 * OnClickLevel, which changes level at once through FinishChangeToLevel or, with a mission in
 * progress, stores the level in mNextLevel and asks first. The record's LastLevel and
 * gpCurrentLevel are changed together, and the record is marked dirty before it is saved.
 */
using System.Globalization;
using GameServices.GameLogic;
using Platform.UI;
using Zorvane.AppUtil;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using starship.game;

namespace Zorvane.Gui;

/// <summary>
/// The twenty levels on two panels of ten: the player picks an unlocked level (giving up a saved mission
/// after a confirmation) and starts or resumes a mission.
/// </summary>
public partial class LevelsSceneController : MenuSceneControl
{
    public const int LevelsPerPanel = 10;
    public const string LevelIndicatorPrefix = R_strings_ui.levels_indicator_prefix;

    /// <summary>The recent-changes count has been taken in this run.</summary>
    public static bool recentChangesCheckedAlready;

    public Widget? backButton;
    public Widget? playButton;
    public Widget? menuButton;
    public Widget? resumeButton;
    public Widget? levelsPanel1;
    public Widget? levelsPanel2;
    public Label? levelIndicator;
    public Widget? nextPanelsButton;
    public Widget? prevPanelsButton;
    public Widget? changeLevelDialog;
    public Widget? cancelChangeLevelButton;
    public Widget? confirmChangeLevelButton;
    public Widget? recentChangesPopup;
    /// <summary>The question of the change dialog, which names the level asked for.</summary>
    public Label? changeLevelText;

    /// <summary>
    /// Taken from the scene intent in Start. It decides which navigation buttons appear and whether
    /// a confirmed change leads to the menu or to play.
    /// </summary>
    public bool mShowBackButton;
    /// <summary>
    /// The panel on show, 1 or 2, as last passed to UpdatePanels.
    /// </summary>
    public int mPanelNum = 1;
    /// <summary>
    /// The level waiting for the player's confirmation; OnClickLevel writes it before the dialog
    /// opens and OnChangeLevelConfirm reads it.
    /// </summary>
    public int mNextLevel;
    /// <summary>
    /// The selected level, which a repeated click is compared with; it follows the record's
    /// LastLevel.
    /// </summary>
    public int gpCurrentLevel;
    public bool mGameInProgress;
    public bool mIsTimeForAd;

    /// <summary>
    /// Level 10 is still on panel 1 and level 11 is the first on panel 2; there is no range check,
    /// so any higher number also gives 2.
    /// </summary>
    public static int PanelOf(int level) => level < LevelsPerPanel + 1 ? 1 : 2;

    public void OnClickNextPanels() => UpdatePanels(2);

    public void OnClickPreviousPanels() => UpdatePanels(1);

    public void OnClickNextPanel(int panelNum) => UpdatePanels(panelNum);

    public void OnStartMission() => GoToSceneAfterSaveOnDevice(mAppData, ZvC.ObjectivesScene);

    public void OnResumeMission()
    {
        // When the record asked for a video ad as the scene started, resuming goes to the menu
        // instead of straight to play.
        if (mIsTimeForAd)
        {
            GoToMenuAfterSaveAndReport(mAppData);
        }
        else
        {
            GoToPlayAfterSaveAndReport(mAppData, false);
        }
    }

    public void OnNextScene() => GoToStoryOrObjectivesScene(mAppData);

    public void OnBackToMenu() => GoToScene(ZvC.MenuScene);

    public void OnChangeLevelConfirm() => FinishChangeToLevel(mNextLevel, true);

    /// <summary>
    /// Cancelling leaves the selection and the record as they were. The stale mNextLevel does no
    /// harm, as the next request overwrites it.
    /// </summary>
    public void OnChangeLevelCancel() => MenuLook.Show(changeLevelDialog, false);

    public void OnDoneRecentChanges() => MenuLook.Show(recentChangesPopup, false);

    /// <summary>A click on a locked level says that it is locked and which level unlocks it.</summary>
    public void OnClickLockedLevel(int level) =>
        DisplayMessage(string.Format(CultureInfo.InvariantCulture, R_strings_ui.level_locked_message, level, level - 1));

    /// <summary>The level already selected does nothing; with a mission saved the change waits for a confirmation.</summary>
    public void OnClickLevel(int level)
    {
        if (level == gpCurrentLevel)
        {
            return;
        }
        if (!mGameInProgress)
        {
            FinishChangeToLevel(level, false);
            return;
        }
        // The level must be stored before the request, which puts mNextLevel into the question.
        mNextLevel = level;
        OnChangeLevelRequest();
    }

    public void OnChangeLevelRequest()
    {
        if (changeLevelText is not null)
        {
            changeLevelText.Text = string.Format(CultureInfo.InvariantCulture, ChangeLevelQuestion, mNextLevel);
        }
        MenuLook.ShowPopup(changeLevelDialog);
    }

    public void FinishChangeToLevel(int newLevel, bool abortOldMission)
    {
        var record = mAppData?.GameProgress;
        if (record is null)
        {
            // Without a record there is nowhere to keep the choice, so neither the selection nor
            // the screen changes.
            return;
        }
        if (abortOldMission)
        {
            // The abort has to come before LastLevel is overwritten, because it needs the level of
            // the old mission: going from 4 to 7 aborts 4 and then records 7.
            AbortMission(record, record.LastLevel);
        }
        gpCurrentLevel = newLevel;
        int panel = PanelOf(newLevel);
        UpdatePanels(panel);
        UpdateContent(newLevel, panel);
        record.LastLevel = newLevel;
        record.Dirty = true;
        // Without an abort the player stays on this screen, so the record is saved here. After an
        // abort the scene changes, and the save is part of that transition.
        if (!abortOldMission)
        {
            AutoSaveGameProgress(mAppData);
        }
        else if (mShowBackButton)
        {
            GoToSceneAfterSaveAndReport(mAppData, ZvC.MenuScene);
        }
        else
        {
            GoToPlayAfterSaveAndReport(mAppData, true);
        }
    }

    /// <summary>
    /// Each arrow is shown with the panel it leads away from, so one arrow is visible at a time. A
    /// number other than 1 or 2 would hide both panels and both arrows.
    /// </summary>
    public void UpdatePanels(int panelNum)
    {
        mPanelNum = panelNum;
        MenuLook.Show(levelsPanel1, panelNum == 1);
        MenuLook.Show(nextPanelsButton, panelNum == 1);
        MenuLook.Show(levelsPanel2, panelNum == 2);
        MenuLook.Show(prevPanelsButton, panelNum == 2);
    }

    /// <summary>The indicator names the level; only the buttons of the given panel change their marks.</summary>
    public void UpdateContent(int level, int panel)
    {
        if (levelIndicator is not null)
        {
            levelIndicator.Text = LevelIndicatorPrefix + level.ToString(CultureInfo.InvariantCulture);
        }
        foreach (var button in ButtonsOf(panel == 1 ? levelsPanel1 : levelsPanel2))
        {
            button.ShowSelected(button.levelNumber == level);
        }
    }

    /// <summary>
    /// Counts the showings of the recent-changes notice in the player record: a new version starts at two
    /// and takes the first showing at once; each later first visit of a run takes one more.
    /// </summary>
    public void CheckForRecentChanges()
    {
        if (mAppData?.GameProgress is not { } record)
        {
            return;
        }
        if (string.Equals(record.recentChangesVersion, ZvC.RecentChangesVersion, StringComparison.Ordinal))
        {
            // The count stops at zero, and from then on the record is not marked dirty here.
            if (record.numRecentChangesPopups > 0)
            {
                record.numRecentChangesPopups--;
                record.Dirty = true;
            }
        }
        else
        {
            record.recentChangesVersion = ZvC.RecentChangesVersion;
            // One is taken off at once because this visit counts as the first showing of the new
            // version.
            record.numRecentChangesPopups = ZvC.RecentChangesDisplayCount - 1;
            record.Dirty = true;
        }
        AutoSaveGameProgressIfChanged(mAppData);
    }

    /// <summary>The level buttons inside a panel, in hierarchy order.</summary>
    public static IEnumerable<LevelsSceneButton> ButtonsOf(Widget? panel)
    {
        // A null panel gives an empty sequence, so callers can loop over an unbound panel without
        // a test.
        if (panel is null)
        {
            yield break;
        }
        foreach (var child in panel.Children)
        {
            if (child is LevelsSceneButton button)
            {
                yield return button;
            }
            // The search goes down into every child, so buttons nested in other containers are
            // found as well.
            foreach (var inner in ButtonsOf(child))
            {
                yield return inner;
            }
        }
    }

    protected override void Start()
    {
        base.Start();
        // A mission the record has booked is over, whatever a snapshot that could not be replaced still says.
        mGameInProgress = mAppData?.GameProgress?.Restartable == true && GameSnapshotFromDevice().gameInProgress;
        // A different type of app data, a missing intent or missing app data all count as no back
        // button.
        mShowBackButton = (mAppData as ZvGameAppData)?.currentSceneIntent?.showBackButton == true;
        ShowNavigationButtons();
        var record = mAppData?.GameProgress;
        // The navigation buttons are already set by now, so the player can still leave when there
        // is no record.
        if (record is null)
        {
            return;
        }
        MenuLook.Show(levelsPanel1, true);
        MenuLook.Show(levelsPanel2, true);
        SetUpButtons(levelsPanel1, record);
        SetUpButtons(levelsPanel2, record);
        gpCurrentLevel = record.LastLevel;
        mNextLevel = record.LastLevel;
        // The panel is chosen first, since UpdateContent then takes mPanelNum to know whose
        // buttons to mark.
        UpdatePanels(PanelOf(gpCurrentLevel));
        UpdateContent(gpCurrentLevel, mPanelNum);
        MenuLook.Show(changeLevelDialog, false);
        // The static flag limits the count to once a run. A visit with the back button neither
        // counts nor sets the flag, so a later visit without it still can.
        if (!mShowBackButton && !recentChangesCheckedAlready)
        {
            CheckForRecentChanges();
            recentChangesCheckedAlready = true;
        }
        AdsManager.SetupAdsIfNeeded(mGameSettings?.playerAge ?? 0, false, mGameSettings);
        mIsTimeForAd = record.showVideoAdNow;
    }

    private void ShowNavigationButtons()
    {
        // Everything is hidden first, so each case below names just the buttons it wants.
        MenuLook.Show(playButton, false);
        MenuLook.Show(resumeButton, false);
        MenuLook.Show(backButton, false);
        MenuLook.Show(menuButton, false);
        if (mShowBackButton)
        {
            MenuLook.Show(backButton, true);
            return;
        }
        MenuLook.Show(mGameInProgress ? resumeButton : playButton, true);
        MenuLook.Show(menuButton, true);
    }

    /// <summary>
    /// Handlers are added and never removed, so this must run once per button; a second run would
    /// make one click act twice.
    /// </summary>
    private void SetUpButtons(Widget? panel, GameProgress record)
    {
        foreach (var button in ButtonsOf(panel))
        {
            int level = button.levelNumber;
            bool unlocked = record.IsLevelUnlocked(level);
            button.Interactable = unlocked;
            // A locked button is not interactable, yet it still takes the press and raises
            // LockedClicked on release, which is why the two cases use different events.
            button.ShowLocked(!unlocked);
            button.ShowSelected(false);
            if (unlocked)
            {
                button.OnClick += () =>
                {
                    DisplayMessage(null);
                    OnClickLevel(level);
                };
            }
            else
            {
                button.LockedClicked += OnClickLockedLevel;
            }
        }
    }
}
