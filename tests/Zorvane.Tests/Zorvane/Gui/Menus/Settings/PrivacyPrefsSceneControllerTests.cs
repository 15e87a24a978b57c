/*
 * Drives the privacy screen inside a running app and checks what reaches the live settings, the
 * settings file and the player record. OpenPrivacy writes a record, opens the scene and returns
 * its controller; the tests then click or press keys and compare Live, the instance in memory,
 * with Stored, which parses the file again at each call. A toggle changes Live at once while the
 * file waits for Done, so a check has to name the side it means.
 */
using GameServices.Settings;
using Platform;
using Platform.Core;
using Zorvane.AppUtil;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class PrivacyPrefsSceneControllerTests : ScreenFixture
{
    private GameSettings Live => GameSettings.instance!;

    private GameSettings Stored() => PlainJson.Deserialize<GameSettings>(ReadFile("gamesettings.json"));

    private PrivacyPrefsSceneController OpenPrivacy(Action<GameSettings>? prepare = null)
    {
        WriteRecord(new ZvGameProgress { mLastLevel = 3 });
        Open(ZvC.PrivacyScene);
        if (prepare is not null)
        {
            prepare(Live);
            // The first opening has already filled its toggles from the old values, so the scene
            // is opened again to get a controller that starts from what prepare set.
            Open(ZvC.PrivacyScene);
        }
        return Screen<PrivacyPrefsSceneController>();
    }

    [Fact]
    public void The_screen_shows_the_stored_choices_and_reopens_the_privacy_configuration()
    {
        var screen = OpenPrivacy(settings =>
        {
            settings.doNotSellPersonalData = true;
            settings.privacyConfigDone = true;
        });

        Assert.True(screen.doNotSellToggle!.IsOn, "the do-not-sell toggle does not show the setting");
        Assert.False(screen.noPersonalizedAdsToggle!.IsOn, "the advertising toggle does not show the setting");
        // The preparation set this flag to true, so false here can come only from opening the
        // screen.
        Assert.False(Live.privacyConfigDone, "the screen did not reopen the privacy configuration");
        Assert.False(screen.agePanel!.Active, "the age panel shows");
        Assert.True(screen.doneButton!.Active, "Done is hidden");
    }

    [Fact]
    public void Done_writes_the_choices_completes_the_first_configuration_and_redoes_the_advertising_set_up()
    {
        var screen = OpenPrivacy();
        // Sets the advertising up once with the old choice, so the consent checked at the end
        // depends on Done setting it up again.
        AdsManager.SetupAdsIfNeeded(0, false, Live);
        Click(screen.noPersonalizedAdsToggle!);
        Assert.True(Live.noPersonalizedAds, "the toggle did not change the live settings");
        Assert.False(Stored().noPersonalizedAds, "the toggle wrote the file before Done");

        PressKey(Key.Enter);

        Assert.True(Stored().noPersonalizedAds, "Done did not write the choice");
        Assert.True(Stored().privacyConfigDone, "Done did not mark the privacy configuration done");
        Assert.True(Record.initialConfigDone, "Done did not complete the first configuration");
        Assert.True(StoredRecord().initialConfigDone, "Done did not save the record");
        Assert.False(AdvertisingSdk.PersonalisedAdsConsent, "the advertising was not set up again with the new choice");
        Assert.Equal(ZvC.LevelSelectionScene, CurrentScene);
    }

    [Fact]
    public void The_age_drop_down_stores_its_index_as_the_age()
    {
        var screen = OpenPrivacy();

        screen.agePopupDropdown!.Value = 17;

        // Option texts equal their indexes: index 17 reads "17" and is stored as age 17, with no
        // offset between list and setting.
        Assert.Equal(17, Live.playerAge);
        Assert.Equal("17", screen.agePopupDropdown.Options[17]);
    }

    [Fact]
    public void The_back_key_leads_to_the_splash_screen()
    {
        OpenPrivacy();

        PressKey(Key.Escape);

        // Looks at the scene loaded straight after the privacy scene instead of the current one,
        // because the splash moves on by itself.
        Assert.Equal(ZvC.SplashScene, LoadedScenes[LoadedScenes.IndexOf(ZvC.PrivacyScene) + 1]);
    }
}
