using Platform.UI;
using starship.game;

namespace Zorvane.Gui;

/// <summary>
/// An earlier training screen that no scene uses: thirteen steps with six arrows, and two pictures of the play
/// screen, the sector view and the chart, in place of the step pictures and panels.
/// </summary>
public class OldTrainingSceneController : TrainingSceneController
{
    public new const int NumSteps = 13;
    public new const int ChartScreenShows = 12;
    public const string MoveAndWeaponsStep = R_strings_t.old_training_move_and_weapons;
    public const string MultipleTargetsStep = R_strings_t.old_training_multiple_targets;

    public Widget? scanScreen;
    public Widget? chartScreen;

    protected override int StepCount => NumSteps;

    protected override void DefineSteps()
    {
        DefineStep(1, R_strings_t.training_step1, 0);
        DefineStep(2, R_strings_t.training_step2, 1);
        DefineStep(3, R_strings_t.training_step3, 3);
        DefineStep(4, R_strings_t.training_step4, 2);
        DefineStep(5, R_strings_t.training_step5, 4);
        DefineStep(6, MoveAndWeaponsStep, 0);
        DefineStep(7, MultipleTargetsStep, 0);
        DefineStep(8, R_strings_t.training_step9, 0);
        DefineStep(9, R_strings_t.training_step15, 1);
        DefineStep(10, R_strings_t.training_step16, 5);
        DefineStep(11, R_strings_t.training_step17, 3);
        DefineStep(12, R_strings_t.training_step18, 6);
        DefineStep(13, R_strings_t.training_step19, 0);
    }

    protected override void Start()
    {
        base.Start();
        ShowScreenPictures(currentStep);
    }

    /// <summary>The sector view's picture, swapped for the chart's on the chart step.</summary>
    protected override void ShowScreenPictures(int step)
    {
        MenuLook.Show(scanScreen, step != ChartScreenShows);
        MenuLook.Show(chartScreen, step == ChartScreenShows);
    }
}
