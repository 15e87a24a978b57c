/*
 * Asks for the consent choices and carries the answers into the settings and the next scene. Build
 * creates the widgets and hands them to the controller through its fields; Start relies on those
 * fields to connect the two toggles to their handlers with the current settings. Each handler
 * changes the live settings record at once, but on this screen only Done has it saved, so leaving
 * by the back key keeps the changes in memory alone.
 */
using System.Globalization;
using System.Numerics;
using GameServices.Settings;
using Platform;
using Platform.UI;
using Zorvane.AppUtil;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using starship.game;

namespace Zorvane.Gui;

/// <summary>
/// The advertising consent choices, asked until the first configuration is done (and again after the
/// privacy reset). Done writes the settings, completes the first configuration, has the advertising set up
/// again with the new choices and goes on by the start-up decision.
/// </summary>
public class PrivacyPrefsSceneController : MenuSceneControl
{
    public const string Explanation =
        R_strings_ui.privacy_text;
    /// <summary>
    /// Ages start at 1, so this is also the number of ages listed; with the "Not given" entry the
    /// drop-down holds 100 entries, 0 to 99.
    /// </summary>
    public const int OldestAgeOffered = 99;

    public Button? doneButton;
    public Toggle? noPersonalizedAdsToggle;
    public Toggle? doNotSellToggle;
    public Dropdown? agePopupDropdown;
    public Widget? agePanel;
    public GameSettingsManager? settingsManager;

    private GameSettings Settings => mGameSettings ??= GameSettings.Live;

    /// <summary>The privacy scene: the explanation, the two consent toggles, the hidden age panel and Done (Enter).</summary>
    public static void Build(FrameLoop loop)
    {
        var canvas = ScreenParts.NewScreen(loop, R_strings_ui.privacy_title, out _);
        var manager = loop.CreateObject("SettingsManager").Add(new GameSettingsManager { autoload = false });
        var screen = loop.CreateObject("PrivacyPrefsSceneController").Add(new PrivacyPrefsSceneController { settingsManager = manager, canvas = canvas });
        var panel = canvas.Add(MenuLook.NewPanel("PrivacyPanel"));
        MenuLook.AtTop(panel, 110, new Vector2(900, 400));
        var text = panel.Add(MenuLook.NewCentredLabel(Explanation, MenuLook.BodyText, "Explanation"));
        text.Layout.Fill(36, 28, 36, 250);
        screen.noPersonalizedAdsToggle = AddToggle(panel, 170, R_strings_ui.privacy_no_personalised_ads, "NoPersonalizedAdsToggle");
        screen.doNotSellToggle = AddToggle(panel, 240, R_strings_ui.privacy_do_not_sell, "DoNotSellToggle");
        screen.agePanel = AddAgePanel(panel, out var ages);
        screen.agePopupDropdown = ages;
        ages.OnValueChanged += _ => screen.OnAgePopupDropdown();
        screen.doneButton = ScreenParts.AddCornerButton(canvas, R_strings_ui.button_done, "DoneButton", Key.Enter);
        screen.doneButton.OnClick += screen.OnDoneButtonClick;
        screen.sceneMessageLine = MenuLook.AddMessageLine(loop, ScreenParts.MessageLineBottom);
    }

    public void OnNoPersonalizedAdsToggle(bool on)
    {
        Settings.noPersonalizedAds = on;
        DisplayMessage(string.Empty);
    }

    public void OnDoNotSellToggle(bool on)
    {
        Settings.doNotSellPersonalData = on;
        DisplayMessage(string.Empty);
    }

    public void OnAgePopupDropdown()
    {
        if (agePopupDropdown is not null)
        {
            // The position of the entry is the age itself: choosing the entry labelled 37 stores
            // 37, and the first entry stores 0.
            Settings.playerAge = agePopupDropdown.Value;
        }
    }

    /// <summary>
    /// The settings are saved before the player record is looked up, so without a record the
    /// choices are kept, but the screen stays open and the first configuration stays unfinished.
    /// </summary>
    public void OnDoneButtonClick()
    {
        // Set before the save so that the saved settings carry it; Start had cleared it.
        Settings.privacyConfigDone = true;
        settingsManager?.SaveSettings(Settings);
        var gp = mAppData?.GameProgress;
        if (gp is null)
        {
            return;
        }
        // Set before the intent is worked out from the same record, since the start-up decision
        // would otherwise still see an unfinished configuration and lead back here.
        gp.initialConfigDone = true;
        gp.Dirty = true;
        AdsManager.Reset();
        GoToSceneAfterSaveOnDevice(mAppData, IntentForActivityAfterSplash(gp));
    }

    public override void DoBackButtonAction() => GoToScene(ZvC.SplashScene);

    protected override void Start()
    {
        base.Start();
        // Cleared in the live record only, without a save; it stays false there until Done, even
        // when the player leaves by the back key.
        Settings.privacyConfigDone = false;
        MenuLook.Show(doneButton, true);
        ScreenParts.Connect(noPersonalizedAdsToggle, OnNoPersonalizedAdsToggle, Settings.noPersonalizedAds);
        ScreenParts.Connect(doNotSellToggle, OnDoNotSellToggle, Settings.doNotSellPersonalData);
        MenuLook.Show(agePanel, false);
    }

    private static Toggle AddToggle(Panel panel, float top, string text, string name)
    {
        var toggle = panel.Add(ScreenParts.NewToggle(text, name));
        // Both anchors lie on the panel's top edge, so the bottom inset is negative: a top of 170
        // gives a row from 170 to 226, 56 high.
        toggle.Layout.Stretch(Vector2.Zero, new Vector2(1f, 0f), 200, top, 120, -(top + 56));
        return toggle;
    }

    /// <summary>The age drop-down: entry n is the age n, entry 0 "Not given".</summary>
    private static Widget AddAgePanel(Panel panel, out Dropdown ages)
    {
        var agePanel = panel.Add(new Widget("AgePanel"));
        // A row of the same height as the toggles, from 320 to 376, below the second toggle's end
        // at 296 and within the panel's height of 400.
        agePanel.Layout.Stretch(Vector2.Zero, new Vector2(1f, 0f), 200, 320, 120, -376);
        var caption = agePanel.Add(MenuLook.NewLabel(R_strings_ui.privacy_age, MenuLook.BodyText, "AgeCaption"));
        caption.VerticalAlignment = VerticalAlignment.Middle;
        caption.Layout.Fill(0, 0, 380, 0);
        var options = new List<string> { R_strings_ui.privacy_age_not_given };
        // Counting starts at 1 because the first entry already takes position 0; this keeps
        // position and age equal, which OnAgePopupDropdown relies on.
        options.AddRange(Enumerable.Range(1, OldestAgeOffered).Select(age => age.ToString(CultureInfo.InvariantCulture)));
        ages = agePanel.Add(new Dropdown(options, "AgePopupDropdown"));
        ages.Caption.FontSize = MenuLook.BodyText;
        ages.Layout.Fill(200, 0, 0, 0);
        return agePanel;
    }
}
