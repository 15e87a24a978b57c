/*
 * Jumps through the training by setting the controller's currentStep and running a frame or two,
 * so that the step is on screen before the picture is taken. One test samples a pixel on the
 * arrow's shaft, and the other compares whole pictures with the layout, including the question for
 * skipping and a smaller window. Both start from a freshly opened training scene.
 */
using Platform.WindowTests;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.WindowTests.Support;

namespace Zorvane.WindowTests.Zorvane.Gui;

/// <summary>Real window under Xvfb: the training's steps, each drawn with its arrows, pictures and words.</summary>
public sealed class SecondaryScreensWindowTests : IClassFixture<WindowFixture>, IDisposable
{
    private readonly WindowScreens screens;

    public SecondaryScreensWindowTests(WindowFixture window) => screens = new WindowScreens(window);

    public void Dispose() => screens.Dispose();

    [WindowFact]
    public void The_training_draws_each_arrow_beside_the_part_its_step_explains()
    {
        screens.StoreRecord(new ZvGameProgress { initialConfigDone = true, mLastLevel = 1 });
        screens.Open(ZvC.TrainingScene);
        var training = screens.Screen<TrainingSceneController>();
        // The steps picked here each have an arrow, and they rise, so the training only moves
        // forward.
        foreach (int step in new[] { 3, 5, 11, 15, 16, 17 })
        {
            training.currentStep = step;
            screens.Loop.RunFrames(2, WindowScreens.FrameSeconds);
            var frame = screens.Capture("training-step" + step);
            // Both the step and the value in pointers count from one, hence the two subtractions:
            // step 3 reads pointers[2], and a value of 4 there would select pointerViews[3].
            var arrow = (ArrowView)training.pointerViews[training.pointers[step - 1] - 1]!;
            // Just behind the head the shaft is drawn in the arrow's colour.
            var behindTip = arrow.Tip - arrow.Direction * (arrow.Rect.Width * 0.5f);
            var seen = frame.At(behindTip.X, behindTip.Y);
            // Strong red and green with little blue means yellow; a sample such as (255, 220, 40)
            // passes, while white fails on its blue.
            Assert.True(seen.R > 200 && seen.G > 180 && seen.B < 90, $"step {step}: no arrow drawn at {behindTip}, the frame shows {seen}");
        }
    }

    [WindowFact]
    public void The_training_steps_show_their_pictures_arrows_and_words()
    {
        screens.Open(ZvC.TrainingScene);
        var training = screens.Screen<TrainingSceneController>();
        // The steps go forward only, as the player's NEXT takes them.
        foreach (int step in new[] { 1, 4, 7, 10 })
        {
            training.currentStep = step;
            screens.Loop.RunFrames(1, WindowScreens.FrameSeconds);
            screens.AssertDrawnAsLaidOut($"training-step{step}-1280x720");
        }
        // The question lies over the training as a popup, so the check is told to look at the
        // popup; OnContinueTraining then closes it before the next step.
        training.OnPauseTraining();
        screens.Loop.RunFrames(1, WindowScreens.FrameSeconds);
        screens.AssertDrawnAsLaidOut("training-skip-question-1280x720", popup: true);
        training.OnContinueTraining();
        screens.Resize(960, 600);
        training.currentStep = 12;
        screens.Loop.RunFrames(1, WindowScreens.FrameSeconds);
        screens.AssertDrawnAsLaidOut("training-step12-960x600");
        // The size goes back before the last steps, whose pictures are named for 1280x720.
        screens.Resize(1280, 720);
        foreach (int step in new[] { 18, 19 })
        {
            training.currentStep = step;
            screens.Loop.RunFrames(1, WindowScreens.FrameSeconds);
            screens.AssertDrawnAsLaidOut($"training-step{step}-1280x720");
        }
    }
}
