/*
 * Opens the secondary scenes in a real window through ScreenWindow and captures named pictures of
 * them. Where a screen needs particular data, a callback changes the player record or the settings
 * between two loads of the scene, so the second load draws the changed values. Resizing waits for
 * the new size before the next capture. The tests make no assertions of their own; their product
 * is the set of pictures.
 */
using Platform.WindowTests;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.WindowTests.Support;

namespace Zorvane.WindowTests.Gui;

/// <summary>Real window under Xvfb: the secondary screens drawn at 1280 by 720 and in a smaller window, kept as screenshots.</summary>
public sealed class SecondaryScreensPictureTests : IClassFixture<WindowFixture>, IDisposable
{
    private readonly ScreenWindow screen;

    /// <summary>
    /// xUnit shares the window fixture across the class but builds this object per test, so each
    /// test gets a new frame loop and data folder on the same window.
    /// </summary>
    public SecondaryScreensPictureTests(WindowFixture window) => screen = new ScreenWindow(window);

    public void Dispose() => screen.Dispose();

    [WindowFact]
    public void The_upgrades_shop_shows_prices_and_an_installed_upgrade()
    {
        // The scene is loaded once before the callback runs, because the record it changes must
        // exist first, and loaded again afterwards.
        screen.Open(ZvC.UpgradesScene, (gp, _) =>
        {
            gp.l_CoinsInReserve = 23500;
            gp.l_CrystalsInReserve = 4;
            gp.miningInstalled = true;
        });
        screen.Capture("upgrades-1280x720");
        screen.Resize(960, 600);
        screen.Capture("upgrades-960x600");
    }

    [WindowFact]
    public void The_statistics_screen_shows_the_records_values()
    {
        screen.Open(ZvC.StatisticsScene, (gp, _) =>
        {
            // The nine values all differ, so a figure drawn in the wrong place can be told apart
            // in the picture.
            gp.g_Coins = 4200;
            gp.g_EnemyShips = 9;
            gp.g_Crystals = 2;
            gp.l_Coins = 18000;
            gp.l_EnemyShips = 57;
            gp.l_Crystals = 6;
            gp.l_MissionsCompleted = 3;
            gp.l_MissionsAttempted = 7;
            gp.l_CoinsInReserve = 12000;
        });
        screen.Capture("statistics-1280x720");
    }
    [WindowFact]
    public void The_settings_screen_shows_its_toggles_and_the_layout_hint()
    {
        screen.Open(ZvC.SettingsScene, (_, settings) => settings.easyGame = false);
        screen.Capture("settings-1280x720");
        screen.Resize(1000, 640);
        screen.Capture("settings-1000x640");
    }

    [WindowFact]
    public void The_privacy_screen_shows_the_two_consent_choices()
    {
        screen.Open(ZvC.PrivacyScene, (_, settings) => settings.doNotSellPersonalData = true);
        screen.Capture("privacy-1280x720");
    }

    [WindowFact]
    public void The_layout_screen_shows_the_safe_area_and_its_handles()
    {
        screen.Open(ZvC.LayoutScene, (_, settings) =>
        {
            // Four different margins, so that swapped sides would show in the picture.
            settings.psMarginLeft = 0.05f;
            settings.psMarginRight = 0.1f;
            settings.psMarginTop = 0.02f;
            settings.psMarginBottom = 0.08f;
        });
        screen.Capture("layout-1280x720");
        screen.Resize(1100, 620);
        screen.Capture("layout-1100x620");
    }

    [WindowFact]
    public void The_information_screens_read_well()
    {
        screen.Open(ZvC.LeadersScene);
        screen.Capture("leaders-1280x720");
        screen.Open(ZvC.AchievementsScene, (gp, _) =>
        {
            // Achievement numbers start at 1 here; the first three are unlocked so that the
            // picture can show them beside any that are still locked.
            for (int n = 1; n <= 3; n++)
            {
                gp.GetAchievementProgress(n)!.mUnlocked = 1;
            }
        });
        screen.Capture("achievements-1280x720");
        screen.Open(ZvC.CreditsScene);
        screen.Capture("credits-1280x720");
        screen.Open(ZvC.SocialScene);
        screen.Capture("social-1280x720");
        screen.Open(ZvC.SavedGamesScene);
        screen.Capture("savedgames-1280x720");
        // A scene must be registered under its name before Open can load it.
        screen.Loop.Scenes.Register(ChangesSceneController.SceneName, ChangesSceneController.Build);
        screen.Open(ChangesSceneController.SceneName);
        screen.Capture("changes-1280x720");
        screen.Resize(960, 600);
        // Opened without a callback: shared state is forgotten only when the ScreenWindow is
        // created or disposed of, so this load follows the unlocking above within the same test.
        // The window is already at its smaller size when the scene loads.
        screen.Open(ZvC.AchievementsScene);
        screen.Capture("achievements-960x600");
    }

    [WindowFact]
    public void The_training_steps_show_their_pictures_arrows_and_words()
    {
        screen.Open(ZvC.TrainingScene);
        // The controller can be looked up only once Open has loaded the scene; the steps below are
        // then set on it directly instead of being played through.
        var training = screen.Loop.FindComponent<TrainingSceneController>()!;
        foreach (int step in new[] { 1, 4, 7, 10, 18, 19 })
        {
            training.currentStep = step;
            // The captured picture should show the step just set, so the screen gets a frame to
            // take it up first.
            screen.RunFrames(1);
            screen.Capture($"training-step{step}-1280x720");
        }
        training.OnPauseTraining();
        screen.RunFrames(1);
        screen.Capture("training-skip-question-1280x720");
        // Leaves the skip question before moving on, so that step 12 is captured without it.
        training.OnContinueTraining();
        screen.Resize(960, 600);
        training.currentStep = 12;
        screen.RunFrames(1);
        screen.Capture("training-step12-960x600");
    }
}
