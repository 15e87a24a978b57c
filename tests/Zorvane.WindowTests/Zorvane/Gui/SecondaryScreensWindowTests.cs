using GameServices.Settings;
using Platform.WindowTests;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.WindowTests.Support;

namespace Zorvane.WindowTests.Zorvane.Gui;

/// <summary>Real window under Xvfb: the secondary screens drawn at 1280 by 720 and in smaller windows, kept as screenshots.</summary>
public sealed class SecondaryScreensWindowTests : IClassFixture<WindowFixture>, IDisposable
{
    private readonly WindowScreens screens;

    public SecondaryScreensWindowTests(WindowFixture window) => screens = new WindowScreens(window);

    public void Dispose() => screens.Dispose();

    private static void StoreSettings(Action<GameSettings> change)
    {
        var settings = new GameSettings();
        change(settings);
        GameSettingsManager.SaveSettingsOnDevice(settings);
    }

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
            var arrow = (ArrowView)training.pointerViews[training.pointers[step - 1] - 1]!;
            // Just behind the head the shaft is drawn in the arrow's colour.
            var behindTip = arrow.Tip - arrow.Direction * (arrow.Rect.Width * 0.5f);
            var seen = frame.At(behindTip.X, behindTip.Y);
            Assert.True(seen.R > 200 && seen.G > 180 && seen.B < 90, $"step {step}: no arrow drawn at {behindTip}, the frame shows {seen}");
        }
    }

    [WindowFact]
    public void The_upgrades_shop_shows_prices_and_an_installed_upgrade()
    {
        screens.StoreRecord(new ZvGameProgress { l_CoinsInReserve = 23500, l_CrystalsInReserve = 4, miningInstalled = true });
        screens.Open(ZvC.UpgradesScene);
        screens.AssertDrawnAsLaidOut("upgrades-1280x720");
        screens.Screen<UpgradesSceneController>().OnPurchaseBases();
        screens.Loop.RunFrames(1, WindowScreens.FrameSeconds);
        screens.AssertDrawnAsLaidOut("upgrades-refusal-1280x720", popup: true);
        screens.Resize(960, 600);
        screens.AssertDrawnAsLaidOut("upgrades-refusal-960x600", popup: true);
    }

    [WindowFact]
    public void The_statistics_screen_shows_the_records_values()
    {
        screens.StoreRecord(new ZvGameProgress
        {
            g_Coins = 4200,
            g_EnemyShips = 9,
            g_Crystals = 2,
            l_Coins = 18000,
            l_EnemyShips = 57,
            l_Crystals = 6,
            l_MissionsCompleted = 3,
            l_MissionsAttempted = 7,
            l_CoinsInReserve = 12000,
        });
        screens.Open(ZvC.StatisticsScene);
        screens.AssertDrawnAsLaidOut("statistics-1280x720");
    }

    [WindowFact]
    public void The_settings_screen_shows_its_toggles_and_the_layout_hint()
    {
        StoreSettings(settings => settings.easyGame = false);
        screens.Open(ZvC.SettingsScene);
        screens.AssertDrawnAsLaidOut("settings-1280x720");
        screens.Resize(1000, 640);
        screens.AssertDrawnAsLaidOut("settings-1000x640");
    }

    [WindowFact]
    public void The_privacy_screen_shows_the_two_consent_choices()
    {
        StoreSettings(settings => settings.doNotSellPersonalData = true);
        screens.Open(ZvC.PrivacyScene);
        screens.AssertDrawnAsLaidOut("privacy-1280x720");
    }

    [WindowFact]
    public void Two_unchecked_consent_boxes_are_in_one_blue_with_the_pointer_over_one()
    {
        StoreSettings(settings => (settings.noPersonalizedAds, settings.doNotSellPersonalData) = (false, false));
        screens.Open(ZvC.PrivacyScene);
        var privacy = screens.Screen<PrivacyPrefsSceneController>();
        var first = privacy.noPersonalizedAdsToggle!;
        var second = privacy.doNotSellToggle!;
        using (var input = new XInput(screens.Loop, screens.Backend))
        {
            input.MoveTo(BoxCentre(first));
        }
        var frame = screens.Capture("privacy-unchecked-under-the-pointer");

        var (a, b) = (frame.At(BoxCentre(first).X, BoxCentre(first).Y), frame.At(BoxCentre(second).X, BoxCentre(second).Y));
        Assert.True(Frame.Near(a, b, 6), $"the box under the pointer is {a}, the other {b}");
    }

    private static System.Numerics.Vector2 BoxCentre(Platform.UI.Toggle toggle) =>
        new(toggle.Rect.X + toggle.BoxSize * toggle.Scale.Y / 2f, toggle.Rect.Center.Y);

    [WindowFact]
    public void The_layout_screen_shows_the_safe_area_and_its_handles()
    {
        StoreSettings(settings =>
        {
            settings.psMarginLeft = 0.05f;
            settings.psMarginRight = 0.1f;
            settings.psMarginTop = 0.02f;
            settings.psMarginBottom = 0.08f;
        });
        screens.Open(ZvC.LayoutScene);
        screens.AssertDrawnAsLaidOut("layout-1280x720");
        screens.Resize(1100, 620);
        screens.AssertDrawnAsLaidOut("layout-1100x620");
    }

    [WindowFact]
    public void The_information_screens_read_well()
    {
        var record = new ZvGameProgress();
        for (int n = 1; n <= 3; n++)
        {
            record.GetAchievementProgress(n)!.mUnlocked = 1;
        }
        screens.StoreRecord(record);
        screens.Open(ZvC.LeadersScene);
        screens.AssertDrawnAsLaidOut("leaders-1280x720");
        screens.Open(ZvC.AchievementsScene);
        screens.AssertDrawnAsLaidOut("achievements-1280x720");
        screens.Open(ZvC.CreditsScene);
        screens.AssertDrawnAsLaidOut("credits-1280x720");
        screens.Open(ZvC.SocialScene);
        screens.AssertDrawnAsLaidOut("social-1280x720");
        screens.Open(ZvC.SavedGamesScene);
        screens.AssertDrawnAsLaidOut("savedgames-1280x720");
        screens.Loop.Scenes.Register(ChangesSceneController.SceneName, ChangesSceneController.Build);
        screens.Open(ChangesSceneController.SceneName);
        screens.AssertDrawnAsLaidOut("changes-1280x720");
        screens.Resize(960, 600);
        screens.Open(ZvC.AchievementsScene);
        screens.AssertDrawnAsLaidOut("achievements-960x600");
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
        training.OnPauseTraining();
        screens.Loop.RunFrames(1, WindowScreens.FrameSeconds);
        screens.AssertDrawnAsLaidOut("training-skip-question-1280x720", popup: true);
        training.OnContinueTraining();
        screens.Resize(960, 600);
        training.currentStep = 12;
        screens.Loop.RunFrames(1, WindowScreens.FrameSeconds);
        screens.AssertDrawnAsLaidOut("training-step12-960x600");
        screens.Resize(1280, 720);
        foreach (int step in new[] { 18, 19 })
        {
            training.currentStep = step;
            screens.Loop.RunFrames(1, WindowScreens.FrameSeconds);
            screens.AssertDrawnAsLaidOut($"training-step{step}-1280x720");
        }
    }
}
