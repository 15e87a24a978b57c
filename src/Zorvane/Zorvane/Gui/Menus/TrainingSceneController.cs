using GameServices.GameLogic;
using Platform.UI;
using starship;
using starship.game;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;

namespace Zorvane.Gui;

/// <summary>
/// Training and help on one screen. Training walks a new player through the nineteen illustrated steps and
/// ends by promoting the player to captain; help (the current intent's flag) shows a range of the steps and
/// returns to the main menu or to the running mission.
/// </summary>
public partial class TrainingSceneController : MenuSceneControl
{
    public const int NumSteps = 19;
    public const int ChartStartStep = 17;
    public const int ChartEndStep = 19;
    public const int ChartScreenShows = 17;
    public const int Story2ImageIndex = 6;
    public const int Story3ImageIndex = 7;
    public const string TrainingTitle = R_strings_t.training_title;
    public const string HelpTitle = R_strings_t.help_title;
    public const string HelpFirstStep = R_strings_t.help_first_step;
    public const string HelpLastStep = R_strings_t.help_last_step;
    public const string HelpSkipQuestion = R_strings_t.help_skip_question;
    public const string AdmiralName = R_strings.navorum_admiral;

    public Label? screenTitle;
    public Modal? skipDialog;
    public Label? skipDialogText;
    public Widget? sceneTransition;
    public PictureView? screenshot;
    public VectorPicture?[] screenshots = [];
    public Widget? characterIcon;
    public Widget? characterIcon2;
    public Label? characterName;
    public Label? characterText;
    public Widget? statusPanel1;
    public Widget? statusPanel2;
    public Widget? commandsPanel;
    /// <summary>The seven arrows; arrow n of the step table is entry n - 1.</summary>
    public Widget?[] pointerViews = new Widget?[7];

    public int currentStep;
    public int finalStep;
    public string[] messages = [];
    public int[] ssIndices = [];
    public int[] pointers = [];
    public int[] showPanels = [];

    private bool mConfiguredAsHelp;
    private bool mConfiguredToReturnToMission;
    private bool finished;

    public bool ConfiguredAsHelp => mConfiguredAsHelp;

    public bool ConfiguredToReturnToMission => mConfiguredToReturnToMission;

    /// <summary>The step's text when the step is still to be shown, else none.</summary>
    public string? StepText => currentStep >= 1 && currentStep <= finalStep ? messages[currentStep - 1] : null;

    /// <summary>The number of steps of this screen's tables.</summary>
    protected virtual int StepCount => NumSteps;

    /// <summary>A step with its text and arrow only: no picture and no panel pictures.</summary>
    public void DefineStep(int stepNum, string msg, int pointerNum) => DefineStep(stepNum, msg, pointerNum, -1, 0);

    public void DefineStep(int stepNum, string msg, int pointerNum, int screenshotNum, int showPanel)
    {
        messages[stepNum - 1] = msg;
        pointers[stepNum - 1] = pointerNum;
        ssIndices[stepNum - 1] = screenshotNum;
        showPanels[stepNum - 1] = showPanel;
    }

    public void OnNextStep() => currentStep++;

    public void OnPauseTraining() => MenuLook.ShowPopup(skipDialog);

    public void OnContinueTraining() => MenuLook.Show(skipDialog, false);

    public void OnSkipTraining()
    {
        MenuLook.Show(sceneTransition, true);
        MenuLook.Show(skipDialog, false);
        FinishTraining(true, false);
    }

    public void OnResumeMission() => GoToPlayAfterSaveAndReport(mAppData, false);

    /// <summary>
    /// Leaves the screen once: help returns to the mission or the main menu; completed training makes the
    /// player a captain with the first two objectives done and opens the level selection.
    /// </summary>
    public void FinishTraining(bool completed, bool earlyExit)
    {
        if (finished)
        {
            return;
        }
        if (mConfiguredAsHelp)
        {
            finished = true;
            if (mConfiguredToReturnToMission)
            {
                GoToPlayAfterSaveAndReport(mAppData, false);
            }
            else
            {
                GoToSceneAfterDefaultSave(mAppData, ZvC.MenuScene);
            }
            return;
        }
        if (!completed || mAppData?.GameProgress is not { } gp)
        {
            return;
        }
        finished = true;
        gp.playerRank = SC.PlayerRank.Captain;
        gp.gameObjective = 3;
        gp.gameObjective1Done = true;
        gp.gameObjective2Done = true;
        gp.gameObjective3Done = false;
        gp.Dirty = true;
        GoToSceneAfterDefaultSave(mAppData, ZvC.LevelSelectionScene);
    }

    protected override void Awake()
    {
        base.Awake();
        mConfiguredAsHelp = false;
        currentStep = 1;
        messages = new string[StepCount];
        ssIndices = new int[StepCount];
        pointers = new int[StepCount];
        showPanels = new int[StepCount];
        DefineSteps();
    }

    protected override void Start()
    {
        base.Start();
        currentStep = 1;
        var intent = (mAppData as ZvGameAppData)?.currentSceneIntent;
        mConfiguredAsHelp = intent?.configureTrainingAsHelp ?? false;
        MenuLook.Show(screenTitle, true);
        if (!mConfiguredAsHelp)
        {
            SetText(screenTitle, TrainingTitle);
            finalStep = StepCount;
            return;
        }
        SetText(screenTitle, HelpTitle);
        // The step tables hold every step: a range from outside them is kept inside.
        if (intent!.initialHelpStep > 0)
        {
            currentStep = Math.Min(intent.initialHelpStep, StepCount);
        }
        finalStep = intent.finalHelpStep > 0 ? Math.Min(intent.finalHelpStep, StepCount) : StepCount;
        mConfiguredToReturnToMission = intent.helpReturnsToMission;
        messages[0] = HelpFirstStep;
        messages[StepCount - 1] = HelpLastStep;
        if (ssIndices[StepCount - 1] >= 0)
        {
            ssIndices[StepCount - 1] = mAppData?.GameProgress?.mLastLevel > 1 ? Story3ImageIndex : Story2ImageIndex;
        }
        SetText(skipDialogText, HelpSkipQuestion);
    }

    /// <summary>The canvas follows the window; the screen has no back-key action.</summary>
    protected override void Update()
    {
        RescaleCanvasWhenResized();
        ShowStep();
    }

    private void ShowStep()
    {
        string? text = StepText;
        SetText(characterText, text ?? string.Empty);
        if (text is null)
        {
            SetText(characterName, string.Empty);
            FinishTraining(true, false);
            return;
        }
        int step = currentStep - 1;
        if (screenshot is not null)
        {
            int index = ssIndices[step];
            screenshot.Picture = index >= 0 && index < screenshots.Length ? screenshots[index] : null;
        }
        for (int i = 0; i < pointerViews.Length; i++)
        {
            MenuLook.Show(pointerViews[i], pointers[step] == i + 1);
        }
        bool panels = showPanels[step] == 1;
        MenuLook.Show(statusPanel1, panels);
        MenuLook.Show(statusPanel2, panels);
        MenuLook.Show(commandsPanel, panels && (currentStep < ChartStartStep || currentStep > ChartEndStep));
        ShowScreenPictures(currentStep);
        MenuLook.Show(characterIcon, true);
        if (currentStep == StepCount && !mConfiguredAsHelp && characterIcon2 is not null)
        {
            MenuLook.Show(characterIcon2, true);
            MenuLook.Show(characterIcon, false);
            SetText(characterName, AdmiralName);
        }
    }

    /// <summary>Pictures of the screen that a step swaps; this screen's pictures come from the step table.</summary>
    protected virtual void ShowScreenPictures(int step)
    {
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
