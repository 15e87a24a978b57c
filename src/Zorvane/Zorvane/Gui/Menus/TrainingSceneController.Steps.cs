/*
 * Fills the four parallel step tables through DefineStep, which stores step n at index n - 1;
 * Awake must size those tables to StepCount first.
 */
using starship.game;

namespace Zorvane.Gui;

public partial class TrainingSceneController
{
    /// <summary>The trainer's nineteen steps: text, arrow (0 none), picture and whether the panel pictures show.</summary>
    protected virtual void DefineSteps()
    {
        // Picture 0 is the first entry of screenshots, not "none"; only a negative or too large
        // index clears the picture.
        DefineStep(1, R_strings_t.training_step1, 0, 0, 1);
        DefineStep(2, R_strings_t.training_step2, 1, 0, 1);
        DefineStep(3, R_strings_t.training_step3, 3, 0, 1);
        DefineStep(4, R_strings_t.training_step4, 2, 0, 1);
        DefineStep(5, R_strings_t.training_step5, 4, 0, 1);
        DefineStep(6, R_strings_t.training_step6, 0, 1, 1);
        DefineStep(7, R_strings_t.training_step7, 0, 2, 0);
        DefineStep(8, R_strings_t.training_step8, 0, 3, 0);
        DefineStep(9, R_strings_t.training_step9, 0, 0, 1);
        DefineStep(10, R_strings_t.training_step10, 7, 4, 1);
        DefineStep(11, R_strings_t.training_step11, 2, 0, 1);
        DefineStep(12, R_strings_t.training_step12, 2, 0, 1);
        DefineStep(13, R_strings_t.training_step13, 2, 0, 1);
        DefineStep(14, R_strings_t.training_step14, 7, 0, 1);
        DefineStep(15, R_strings_t.training_step15, 1, 0, 1);
        DefineStep(16, R_strings_t.training_step16, 5, 0, 1);
        DefineStep(17, R_strings_t.training_step17, 3, 5, 1);
        DefineStep(18, R_strings_t.training_step18, 6, 5, 1);
        // In help mode Start replaces this step's text, and its picture 6 becomes 7 once
        // mLastLevel exceeds 1.
        DefineStep(19, R_strings_t.training_step19, 0, 6, 0);
    }
}
