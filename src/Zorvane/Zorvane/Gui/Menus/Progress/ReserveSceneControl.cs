using System.Globalization;
using System.Numerics;
using Platform;
using Platform.UI;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using starship.game;

namespace Zorvane.Gui;

/// <summary>
/// The part the upgrades and statistics screens share: the coins and crystals in reserve, each with an
/// information pop-up, and the way back to the main menu.
/// </summary>
public abstract class ReserveSceneControl : ZvSceneControl
{
    public const string CoinsInfo =
        R_strings_ui.reserve_coins_info;

    public const string CrystalsInfo =
        R_strings_ui.reserve_crystals_info;

    public Modal? coinsPopup;
    public Modal? crystalsPopup;
    public Label? coinsValue;
    public Label? crystalsValue;

    public void OnClickCoins() => ShowCoinsInfo(true);

    public void OnDismissCoins() => ShowCoinsInfo(false);

    public void OnClickCrystals() => ShowCrystalsInfo(true);

    public void OnDismissCrystals() => ShowCrystalsInfo(false);

    public void ShowCoinsInfo(bool show) => ShowOrHide(coinsPopup, show);

    public void ShowCrystalsInfo(bool show) => ShowOrHide(crystalsPopup, show);

    /// <summary>Leaves without saving.</summary>
    public void OnBackToMenu() => GoToScene(ZvC.MenuScene);

    /// <summary>A shown pop-up is dismissed first; otherwise the base back action.</summary>
    public override void DoBackButtonAction()
    {
        if (!HidePopups())
        {
            base.DoBackButtonAction();
        }
    }

    /// <summary>Hides every shown pop-up of the screen; false when none was shown.</summary>
    protected virtual bool HidePopups() => ScreenParts.HideShown(coinsPopup, crystalsPopup);

    private static void ShowOrHide(Modal? popup, bool show)
    {
        if (show)
        {
            MenuLook.ShowPopup(popup);
        }
        else
        {
            MenuLook.Show(popup, false);
        }
    }

    protected void ShowReserve()
    {
        var record = mAppData?.GameProgress;
        if (record is null)
        {
            return;
        }
        SetText(coinsValue, record.l_CoinsInReserve);
        SetText(crystalsValue, record.l_CrystalsInReserve);
    }

    protected static void SetText(Label? label, int value)
    {
        if (label is not null)
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The reserve in the upper right corner: two buttons (C and R) that open the information pop-ups, each
    /// with its value label; the pop-ups are made hidden.
    /// </summary>
    protected static void AddReserve(Canvas canvas, ReserveSceneControl screen)
    {
        var coins = AddReserveButton(canvas, R_strings_ui.button_coins, "CoinsButton", Key.C, MenuLook.Gold, 0, out var coinsText);
        var crystals = AddReserveButton(canvas, R_strings_ui.button_crystals, "CrystalsButton", Key.R, MenuLook.Accent, 1, out var crystalsText);
        screen.coinsValue = coinsText;
        screen.crystalsValue = crystalsText;
        screen.coinsPopup = ScreenParts.NewNotice(canvas, "CoinsPopup", CoinsInfo, new Vector2(760, 260));
        screen.crystalsPopup = ScreenParts.NewNotice(canvas, "CrystalsPopup", CrystalsInfo, new Vector2(760, 260));
        coins.OnClick += screen.OnClickCoins;
        crystals.OnClick += screen.OnClickCrystals;
    }

    private static Button AddReserveButton(Canvas canvas, string caption, string name, Key key, Color color, int row, out Label value)
    {
        var button = canvas.Add(MenuLook.NewButton(string.Empty, name, key));
        button.Layout.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-24, 20 + row * 62), new Vector2(250, 54));
        var label = button.Add(MenuLook.NewLabel(caption, MenuLook.SmallText, name + "Caption", MenuLook.DimText));
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.Layout.Fill(left: 14);
        value = button.Add(MenuLook.NewLabel("0", MenuLook.HeadingText, name + "Value", color));
        value.HorizontalAlignment = HorizontalAlignment.Right;
        value.VerticalAlignment = VerticalAlignment.Middle;
        value.Layout.Fill(right: 14);
        return button;
    }
}
