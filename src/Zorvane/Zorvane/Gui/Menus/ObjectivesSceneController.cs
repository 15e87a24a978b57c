using System.Globalization;
using GameServices.GameLogic;
using starship;
using Platform.UI;
using starship.game;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;

namespace Zorvane.Gui;

/// <summary>
/// The three objectives of the current level before a mission, or, in the progress form after a mission,
/// which of them were met; then the next mission, the level selection or the menu.
/// </summary>
public partial class ObjectivesSceneController : MenuSceneControl
{
    public const string ObjectivesSentence = R_strings_ui.obj_sentence;
    public const string ProgressSentence = R_strings_ui.obj_progress_sentence;
    public const string SolidStar = "★";
    public const string OutlinedStar = "☆";

    public Widget? title;
    public Widget? progressTitle;
    public Widget? playButton;
    public Widget? backButton;
    public Widget? nextButton;
    public Label? objectivesText;
    public Label? objStar1;
    public Label? objName1;
    public Label? objText1;
    public Label? objStar2;
    public Label? objName2;
    public Label? objText2;
    public Label? objStar3;
    public Label? objName3;
    public Label? objText3;
    public string solidStar = SolidStar;
    public string outlinedStar = OutlinedStar;

    public bool mShowBackButton;
    public bool mIsProgressScreen;
    public bool mReportOnPreviousLevel;
    public bool mLevelJustCompleted;
    public bool mIsTimeForAd;

    /// <summary>The names and texts of a level's three objectives.</summary>
    public static (string Name, string Text)[] ObjectivesFor(int level)
    {
        if (level < 2)
        {
            return
            [
                (R_strings_ui.obj_title_o1, R_strings_ui.obj_text_o1),
                (R_strings_ui.obj_title_o2, R_strings_ui.obj_text_o2),
                (R_strings_ui.obj_title_o3, R_strings_ui.obj_text_o3),
            ];
        }
        if (level <= 16)
        {
            return
            [
                (R_strings_ui.obj_title_b1, R_strings_ui.obj_text_b1),
                (R_strings_ui.obj_title_b2, R_strings_ui.obj_text_b2),
                (R_strings_ui.obj_title_b3, R_strings_ui.obj_text_b3),
            ];
        }
        return
        [
            (Format(R_strings_ui.obj_title_e1, 5), R_strings_ui.obj_text_e1),
            (Format(R_strings_ui.obj_title_e2, 4000), R_strings_ui.obj_text_e2),
            (Format(R_strings_ui.obj_title_e3, 50), R_strings_ui.obj_text_e3),
        ];
    }

    /// <summary>After a completed level in the progress form: the level selection; while resting: the menu; else a new mission.</summary>
    public void OnStartMission()
    {
        if (mLevelJustCompleted)
        {
            GoToLevelsAfterSaveAndReport(mAppData, false);
        }
        else if (mIsTimeForAd)
        {
            GoToMenuAfterSaveAndReport(mAppData);
        }
        else
        {
            GoToPlayAfterSaveAndReport(mAppData, true);
        }
    }

    public void OnNextMission() => OnStartMission();

    public void OnBackToMenu() => GoToScene(ZvC.MenuScene);

    public void UpdateObjectiveTextSection(int level, bool done1, bool done2, bool done3)
    {
        var objectives = ObjectivesFor(level);
        ShowRow(objStar1, objName1, objText1, objectives[0], done1);
        ShowRow(objStar2, objName2, objText2, objectives[1], done2);
        ShowRow(objStar3, objName3, objText3, objectives[2], done3);
    }

    protected override void Start()
    {
        base.Start();
        var intent = (mAppData as ZvGameAppData)?.currentSceneIntent;
        mIsProgressScreen = intent?.showProgress == true;
        mShowBackButton = intent?.showBackButton == true;
        mReportOnPreviousLevel = intent?.reportOnPreviousLevel == true;
        MenuLook.Show(playButton, false);
        MenuLook.Show(nextButton, false);
        MenuLook.Show(backButton, false);
        MenuLook.Show(mIsProgressScreen ? nextButton : mShowBackButton ? backButton : playButton, true);
        mLevelJustCompleted = mReportOnPreviousLevel && mIsProgressScreen;
        var record = mAppData?.GameProgress;
        mIsTimeForAd = record?.showVideoAdNow == true;
        if (record is not null)
        {
            ShowContent(record);
        }
    }

    private void ShowContent(GameProgress record)
    {
        int level = record.LastLevel;
        MenuLook.Show(title, !mIsProgressScreen);
        MenuLook.Show(progressTitle, mIsProgressScreen);
        if (record.playerRank != SC.PlayerRank.Captain)
        {
            return;
        }
        if (mIsProgressScreen && mReportOnPreviousLevel)
        {
            int completed = CompletedLevel(record);
            SetSentence(ProgressSentence, completed);
            UpdateObjectiveTextSection(completed, true, true, true);
            return;
        }
        SetSentence(ObjectivesSentence, level);
        bool passed = level < record.HighestLevel;
        UpdateObjectiveTextSection(level, passed || record.gameObjective1Done, passed || record.gameObjective2Done,
            passed || record.gameObjective3Done);
    }

    /// <summary>
    /// The earlier content routine, not called: the titles of the form, then for a captain the objectives
    /// sentence and the rows of the level in one pass, met below the highest level and else as the record's
    /// flags say. Whether the level was completed does not change what it shows.
    /// </summary>
    public void UpdateContentOLD(bool isProgress, int level, bool levelCompleted, int playerRank)
    {
        MenuLook.Show(title, !isProgress);
        MenuLook.Show(progressTitle, isProgress);
        if (playerRank != SC.PlayerRank.Captain)
        {
            return;
        }
        var record = mAppData?.GameProgress;
        bool passed = record is not null && level < record.HighestLevel;
        SetSentence(ObjectivesSentence, level);
        UpdateObjectiveTextSection(level, passed || record?.gameObjective1Done == true, passed || record?.gameObjective2Done == true,
            passed || record?.gameObjective3Done == true);
    }

    /// <summary>
    /// The level whose objectives the finished mission met: the mission marks the level after it as its
    /// achievement, while the record's level stops at the last one.
    /// </summary>
    private static int CompletedLevel(GameProgress record) =>
        record.achievementLevel > 1 ? record.achievementLevel - 1 : record.LastLevel - 1;

    private void SetSentence(string sentence, int level)
    {
        if (objectivesText is not null)
        {
            objectivesText.Text = Format(sentence, level);
        }
    }

    private void ShowRow(Label? star, Label? name, Label? text, (string Name, string Text) objective, bool done)
    {
        if (star is not null)
        {
            star.Text = done ? solidStar : outlinedStar;
            star.Color = done ? MenuLook.Gold : MenuLook.DimText;
        }
        if (name is not null)
        {
            name.Text = objective.Name;
        }
        if (text is not null)
        {
            text.Text = objective.Text;
        }
    }

    private static string Format(string text, int value) => string.Format(CultureInfo.InvariantCulture, text, value);
}
