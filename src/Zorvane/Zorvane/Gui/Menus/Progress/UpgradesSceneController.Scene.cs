/*
 * Builds the widgets of the upgrades shop and connects them to the controller's handlers. Build
 * makes one card per upgrade, puts each card's price button and installed label into the matching
 * fields, then adds the hint, Back, the message line and the pop-ups. Cards, keys, names and
 * descriptions share one index from 0 to 3, which is the item number minus 1, so their orders must
 * agree. The price texts stay empty here; UpdateContent writes them and decides which control each
 * card shows.
 */
using System.Collections.Immutable;
using System.Numerics;
using Platform;
using Platform.UI;
using starship.game;

namespace Zorvane.Gui;

public partial class UpgradesSceneController
{
    /// <summary>What each upgrade does, shown on its card.</summary>
    public static readonly ImmutableArray<string> ItemDescriptions =
    [
        R_strings_ui.upgrade_lrm_text,
        R_strings_ui.upgrade_mining_text,
        R_strings_ui.upgrade_bases_text,
        R_strings_ui.upgrade_time_text,
    ];

    /// <summary>
    /// Hotkeys by card index: index 0 answers to key 1, the same number the card shows in its
    /// corner.
    /// </summary>
    private static readonly Key[] ItemKeys = [Key.D1, Key.D2, Key.D3, Key.D4];

    /// <summary>
    /// The shop: the four upgrades on cards in two rows, each with its price button (keys 1 to 4) or its
    /// installed label, the reserve in the upper right corner, Back, and the hidden pop-ups.
    /// </summary>
    public static void Build(FrameLoop loop)
    {
        var canvas = ScreenParts.NewScreen(loop, R_strings_ui.upgrades_title, out _);
        var screen = loop.CreateObject("UpgradesSceneController").Add(new UpgradesSceneController());
        AddReserve(canvas, screen);
        // AddCard returns its two controls through these arrays, which are then spread over the
        // named fields that ControlsOf reads.
        var prices = new Button[4];
        var installed = new Label[4];
        for (int i = 0; i < 4; i++)
        {
            AddCard(canvas, i, out prices[i], out installed[i]);
        }
        (screen.buttonPriceLRM, screen.buttonPriceMining, screen.buttonPriceBases, screen.buttonPriceTime) =
            (prices[0], prices[1], prices[2], prices[3]);
        (screen.installedLabelLRM, screen.installedLabelMining, screen.installedLabelBases, screen.installedLabelTime) =
            (installed[0], installed[1], installed[2], installed[3]);
        // The order must follow the item numbers: index 0 is ItemLrm (1) and index 3 is ItemTime
        // (4). A swapped pair would sell another item than the card describes.
        prices[0].OnClick += screen.OnPurchaseLRM;
        prices[1].OnClick += screen.OnPurchaseMining;
        prices[2].OnClick += screen.OnPurchaseBases;
        prices[3].OnClick += screen.OnPurchaseTime;

        var hint = canvas.Add(MenuLook.NewCentredLabel(R_strings_ui.upgrade_hint, MenuLook.SmallText, "Hint", MenuLook.DimText));
        MenuLook.AtTop(hint, 84, new Vector2(700, 30));
        ScreenParts.AddBackButton(canvas).OnClick += screen.OnBackToMenu;
        screen.sceneMessageLine = MenuLook.AddMessageLine(loop, ScreenParts.MessageLineBottom);
        AddPopups(canvas, screen);
    }

    private static void AddCard(Canvas canvas, int index, out Button price, out Label installed)
    {
        var card = canvas.Add(MenuLook.NewPanel("Card" + (index + 1)));
        // Even indexes go left, odd ones right, and the whole-number division picks the row: index
        // 3 gives x = 300 and y = 150 + 1 * 210 = 360. With cards of 570 by 200 this leaves 30
        // between the columns and 10 between the rows.
        float x = index % 2 == 0 ? -300 : 300;
        float y = 150 + index / 2 * 210;
        card.Layout.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(x, y), new Vector2(570, 200));
        var name = card.Add(MenuLook.NewLabel(ItemNames[index], MenuLook.HeadingText, "Name", MenuLook.Gold));
        // The right inset of 70 keeps a long name clear of the key number, which takes the corner
        // up to 52 from the right side (16 + 36).
        name.Layout.Fill(24, 18, 70, 150);
        var key = card.Add(MenuLook.NewCentredLabel((index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), MenuLook.BodyText, "Key", MenuLook.DimText));
        key.Layout.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-16, 16), new Vector2(36, 36));
        var description = card.Add(MenuLook.NewLabel(ItemDescriptions[index], MenuLook.BodyText, "Description"));
        // The bottom inset of 80 leaves room for the price button, which reaches 74 above the
        // card's lower side (20 + 54).
        description.Layout.Fill(24, 64, 24, 80);
        price = card.Add(MenuLook.NewButton(string.Empty, "Price", ItemKeys[index], primary: true));
        price.Layout.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24, -20), new Vector2(200, 54));
        // The gold colour is set only if the button has a label, as Label can be null.
        if (price.Label is { } priceText)
        {
            priceText.Color = MenuLook.Gold;
        }
        installed = card.Add(MenuLook.NewCentredLabel(R_strings_ui.upgrade_installed, MenuLook.HeadingText, "Installed", MenuLook.Good));
        // Takes exactly the place of the price button, so the two must not be shown together;
        // UpdateContent shows one and hides the other.
        installed.Layout.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24, -20), new Vector2(200, 54));
        // Hidden until UpdateContent finds the item installed in the player record.
        installed.Active = false;
    }

    private static void AddPopups(Canvas canvas, UpgradesSceneController screen)
    {
        var size = new Vector2(760, 300);
        // The buttons come back in the order of their captions, so index 0 is OK and index 1 is
        // Cancel; the handlers below rely on that.
        screen.confirmPurchasePopup = ScreenParts.NewPopup(canvas, "ConfirmPurchasePopup", size, out var count, out var confirm, R_strings_ui.button_ok, R_strings_ui.button_cancel);
        // The large bottom inset keeps the pop-up's own label in the upper part, which makes room
        // below for a second text.
        count.Layout.Fill(30, 24, 30, 200);
        // The second label joins the first one's parent, so it belongs to the same pop-up. The
        // null-forgiving mark relies on NewPopup having already placed the first label in a
        // parent.
        var part = count.Parent!.Add(MenuLook.NewCentredLabel(string.Empty, MenuLook.BodyText, "ConfirmationText"));
        part.Layout.Fill(30, 90, 30, 100);
        screen.currentCoinCountText = count;
        screen.confirmationTextPart = part;
        confirm[0].OnClick += screen.OnConfirmPurchase;
        confirm[1].OnClick += screen.OnCancelPurchase;

        // A refusal offers no choice, so this pop-up has only OK, and its single label carries the
        // whole message.
        screen.confirmNoPurchasePopup = ScreenParts.NewPopup(canvas, "ConfirmNoPurchasePopup", size, out var refusal, out var ok, R_strings_ui.button_ok);
        screen.noPurchaseTextPart = refusal;
        ok[0].OnClick += screen.OnConfirmNoPurchase;

        screen.confirmWatchAdPopup = ScreenParts.NewPopup(canvas, "ConfirmWatchAdPopup", size, out var watch, out var watchButtons, R_strings_ui.button_ok, R_strings_ui.button_cancel);
        screen.watchMessage = watch;
        watchButtons[0].OnClick += screen.OnClickConfirmWatchAd;
        watchButtons[1].OnClick += screen.OnClickCancelWatchAd;

        screen.confirmRewardPopup = ScreenParts.NewPopup(canvas, "ConfirmRewardPopup", size, out var reward, out var rewardOk, R_strings_ui.button_ok);
        // Stored as a Widget, not a Label; OnRewardVideoFinished looks up the label to write to.
        screen.rewardMessageObject = reward;
        rewardOk[0].OnClick += screen.OnClickConfirmReward;
    }
}
