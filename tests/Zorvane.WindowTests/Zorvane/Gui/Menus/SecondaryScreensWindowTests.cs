/*
 * Checks the training scene and the privacy scene in a real window shared by the class. The
 * training tests set the controller's current step directly, run a frame or two so the change
 * reaches the picture, and then either sample a pixel on the step's arrow or compare the whole
 * screen with its layout. The privacy test moves the real X pointer and compares the colours of
 * two boxes in one frame.
 */
using GameServices.Settings;
using Platform.WindowTests;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.WindowTests.Support;

namespace Zorvane.WindowTests.Zorvane.Gui;

/// <summary>Real window under Xvfb: the training's steps, each drawn with its arrows, pictures and words, and the privacy boxes under the pointer.</summary>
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
        foreach (int step in new[] { 3, 5, 11, 15, 16, 17 })
        {
            training.currentStep = step;
            screens.Loop.RunFrames(2, WindowScreens.FrameSeconds);
            var frame = screens.Capture("training-step" + step);
            // Both tables are reached with numbers that start at 1. Step 3 reads pointers[2]; if
            // that held 4, the arrow would be pointerViews[3].
            var arrow = (ArrowView)training.pointerViews[training.pointers[step - 1] - 1]!;
            // Just behind the head the shaft is drawn in the arrow's colour.
            var behindTip = arrow.Tip - arrow.Direction * (arrow.Rect.Width * 0.5f);
            // The point lies half the arrow's width back from its tip: for a width of 80, 40
            // pixels against the arrow's direction. High red and green with little blue mean
            // yellow.
            var seen = frame.At(behindTip.X, behindTip.Y);
            Assert.True(seen.R > 200 && seen.G > 180 && seen.B < 90, $"step {step}: no arrow drawn at {behindTip}, the frame shows {seen}");
        }
    }

    [WindowFact]
    public void Two_unchecked_consent_boxes_are_in_one_blue_with_the_pointer_over_one()
    {
        // Both choices are stored as false before the scene opens, so the two boxes start
        // unchecked and can be compared.
        GameSettingsManager.SaveSettingsOnDevice(new GameSettings { noPersonalizedAds = false, doNotSellPersonalData = false });
        screens.Open(ZvC.PrivacyScene);
        var privacy = screens.Screen<PrivacyPrefsSceneController>();
        var first = privacy.noPersonalizedAdsToggle!;
        var second = privacy.doNotSellToggle!;
        using (var input = new XInput(screens.Loop, screens.Backend))
        {
            // Only the first box gets the pointer; the second shows the colour without it.
            input.MoveTo(BoxCentre(first));
        }
        var frame = screens.Capture("privacy-unchecked-under-the-pointer");

        var (a, b) = (frame.At(BoxCentre(first).X, BoxCentre(first).Y), frame.At(BoxCentre(second).X, BoxCentre(second).Y));
        Assert.True(Frame.Near(a, b, 6), $"the box under the pointer is {a}, the other {b}");
    }

    /// <summary>
    /// The box sits at the toggle's left end, so its centre is half a scaled box in from there:
    /// with X 100, BoxSize 40 and a scale of 1.5 that is 100 + 30 = 130. The middle of the whole
    /// toggle would miss it.
    /// </summary>
    private static System.Numerics.Vector2 BoxCentre(Platform.UI.Toggle toggle) =>
        new(toggle.Rect.X + toggle.BoxSize * toggle.Scale.Y / 2f, toggle.Rect.Center.Y);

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
        // Opens the question whether to skip over step 10. It has to be closed again by
        // OnContinueTraining before the later steps can be checked as plain screens.
        training.OnPauseTraining();
        screens.Loop.RunFrames(1, WindowScreens.FrameSeconds);
        screens.AssertDrawnAsLaidOut("training-skip-question-1280x720", popup: true);
        training.OnContinueTraining();
        screens.Resize(960, 600);
        training.currentStep = 12;
        screens.Loop.RunFrames(1, WindowScreens.FrameSeconds);
        screens.AssertDrawnAsLaidOut("training-step12-960x600");
        // Back to the first size, which the names of the next pictures state.
        screens.Resize(1280, 720);
        foreach (int step in new[] { 18, 19 })
        {
            training.currentStep = step;
            screens.Loop.RunFrames(1, WindowScreens.FrameSeconds);
            screens.AssertDrawnAsLaidOut($"training-step{step}-1280x720");
        }
    }
}
