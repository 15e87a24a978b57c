/*
 * Sells four one-time ship upgrades for coins from the player's reserve. A price button leads to
 * OfferItem, which either shows a refusal or fills the cart and asks for confirmation; OK passes
 * the cart to FinishPurchase, which checks again, takes the coins, installs the item and saves.
 * Cancelling, or closing the confirmation through HidePopups, empties the cart. UpdateContent
 * redraws the reserve and the cards from the player record after a purchase attempt, after a
 * reward and at the start. The class also receives the events of the ads service and can credit a
 * reward for a video.
 */
using System.Collections.Immutable;
using System.Globalization;
using GameServices.GameLogic;
using GameServices.Settings;
using Platform.Core;
using Platform.UI;
using Zorvane.AppUtil;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>
/// The upgrades shop: four ship upgrades, each bought once for gold coins after a confirmation. A purchase
/// takes the coins from the reserve, installs the item in the player record and saves the record.
/// </summary>
public partial class UpgradesSceneController : ReserveSceneControl, IAdsListener
{
    /// <summary>
    /// Item numbers start at 1 because 0 means an empty cart. They must stay consecutive:
    /// UpdateContent counts from ItemLrm to ItemTime, and names and prices are looked up at item
    /// minus 1.
    /// </summary>
    public const int ItemLrm = 1;
    public const int ItemMining = 2;
    public const int ItemBases = 3;
    public const int ItemTime = 4;
    /// <summary>
    /// Must stay above 0, since IsInstalled recognises this upgrade only by extraTime &gt; 0.
    /// </summary>
    public const int ExtraTimeBought = 50;

    /// <summary>
    /// Format template, filled with the coins in reserve and then the item's name.
    /// </summary>
    public const string NotEnoughCoinsText = Strings.UPG_ConfirmNoPurchaseMessage;
    public const string CoinsAvailableText = Strings.UPG_CoinMessage;
    /// <summary>
    /// Format template, filled with the price first and then the item's name.
    /// </summary>
    public const string ConfirmSpendingText = Strings.UPG_ConfirmPurchaseMessage;
    public const string AdsErrorPrefix = "Ads error: ";
    /// <summary>
    /// Shown as it stands, while the two reward texts below are templates filled with the reward
    /// and then the new reserve.
    /// </summary>
    public const string RewardFailedText = Strings.UPG_NoRewardVideo;
    public const string RewardFinishedText = Strings.UPG_VideoReward;
    public const string RewardSkippedText = Strings.UPG_SkippedVideoReward;

    /// <summary>The items' names in the pop-ups, indexed by item minus 1.</summary>
    public static readonly ImmutableArray<string> ItemNames =
        [Strings.UPG_Item1, Strings.UPG_Item2, Strings.UPG_Item3, Strings.UPG_Item4];

    /// <summary>
    /// Build assigns these controls; ControlsOf pairs each price button with the installed label of
    /// the same item.
    /// </summary>
    public Button? buttonPriceLRM;
    public Button? buttonPriceMining;
    public Button? buttonPriceBases;
    public Button? buttonPriceTime;
    public Label? installedLabelLRM;
    public Label? installedLabelMining;
    public Label? installedLabelBases;
    public Label? installedLabelTime;
    public Modal? confirmPurchasePopup;
    public Label? currentCoinCountText;
    public Label? confirmationTextPart;
    public Modal? confirmNoPurchasePopup;
    public Label? noPurchaseTextPart;
    public Modal? confirmWatchAdPopup;
    public Label? watchMessage;
    public Modal? confirmRewardPopup;
    public Widget? rewardMessageObject;
    /// <summary>Declared and not used: the cart is kept in the fields below.</summary>
    public int itemInCart;
    public int priceOfItem;

    /// <summary>
    /// The cart: OfferItem sets the three fields together and EmptyCart clears them together. Only
    /// the number tells whether the cart is filled.
    /// </summary>
    private int mCurrentItemNum;
    private string? mCurrentItemName;
    private int mCurrentItemPrice;

    /// <summary>The item waiting in the cart for the confirmation (0 for none).</summary>
    public int ItemInCart => mCurrentItemNum;

    /// <summary>Whether no rewarded video has been watched since the app started.</summary>
    public static bool NotificationAlert() => ZvC.Ads.AdCountThisSession == 0;

    /// <summary>
    /// Item 1 has its price at index 0, so ItemTime (4) reads index 3.
    /// </summary>
    public static int PriceOf(int item) => ZvC.PricesForUpgrades[item - 1];

    /// <summary>Whether the record has the item installed.</summary>
    public static bool IsInstalled(GameProgress gp, int item)
    {
        ArgumentNullException.ThrowIfNull(gp);
        return item switch
        {
            ItemLrm => gp.lrmInstalled,
            ItemMining => gp.miningInstalled,
            ItemBases => gp.extraBase,
            ItemTime => gp.extraTime > 0,
            _ => throw new ArgumentOutOfRangeException(nameof(item), item, "There is no upgrade with this number."),
        };
    }

    public void OnPurchaseLRM() => OfferItem(ItemLrm);

    public void OnPurchaseMining() => OfferItem(ItemMining);

    public void OnPurchaseBases() => OfferItem(ItemBases);

    public void OnPurchaseTime() => OfferItem(ItemTime);

    /// <summary>
    /// Buys what OfferItem put in the cart. FinishPurchase empties the cart first, so a second call
    /// without a new offer finds 0 and buys nothing.
    /// </summary>
    public void OnConfirmPurchase()
    {
        MenuLook.Show(confirmPurchasePopup, false);
        if (mCurrentItemNum != 0)
        {
            FinishPurchase(mCurrentItemNum, mCurrentItemName ?? string.Empty, mCurrentItemPrice);
        }
    }

    /// <summary>
    /// The cart is emptied as well as the pop-up closed, so no item stays behind for a later
    /// confirmation.
    /// </summary>
    public void OnCancelPurchase()
    {
        MenuLook.Show(confirmPurchasePopup, false);
        EmptyCart();
    }

    public void OnConfirmNoPurchase() => MenuLook.Show(confirmNoPurchasePopup, false);

    public void OnClickConfirmWatchAd() => MenuLook.Show(confirmWatchAdPopup, false);

    public void OnClickCancelWatchAd() => MenuLook.Show(confirmWatchAdPopup, false);

    public void OnClickConfirmReward() => MenuLook.Show(confirmRewardPopup, false);

    /// <summary>
    /// Takes the price from the coins in reserve, installs the item, saves the record and refreshes the
    /// screen. An item already installed, or a price above the reserve, changes nothing.
    /// </summary>
    public void FinishPurchase(int item, string name, int price)
    {
        // Emptied before the checks, so a refused purchase leaves no item behind either. The
        // arguments keep their values when the fields are cleared.
        EmptyCart();
        var gp = mAppData?.GameProgress;
        // OfferItem compares only the price, so this is where an installed item is turned down. A
        // price equal to the reserve passes: 500 coins buy an item for 500 and leave 0.
        if (gp is null || IsInstalled(gp, item) || price > gp.l_CoinsInReserve)
        {
            DebugLog.Log("Purchase refused: " + name);
            // A refusal also redraws the cards, so the screen matches the record again.
            UpdateContent();
            return;
        }
        // Payment, change mark and installation all come before the save call, so the record
        // handed over holds both the lower reserve and the new item.
        gp.l_CoinsInReserve -= price;
        gp.Dirty = true;
        Install(gp, item);
        AutoSaveGameProgressIfChanged(mAppData);
        UpdateContent();
    }

    /// <summary>Shows the reserve, the prices and, per item, its price button or its installed label.</summary>
    public void UpdateContent()
    {
        ShowReserve();
        var gp = mAppData?.GameProgress;
        for (int item = ItemLrm; item <= ItemTime; item++)
        {
            var (button, installed) = ControlsOf(item);
            // Prices are written even without a player record; a missing button or button label is
            // skipped.
            if (button?.Label is { } price)
            {
                price.Text = PriceOf(item).ToString(CultureInfo.InvariantCulture);
            }
            // Without a record each item counts as not installed, so its price button is shown;
            // OfferItem then ignores the click.
            bool done = gp is not null && IsInstalled(gp, item);
            MenuLook.Show(button, !done);
            MenuLook.Show(installed, done);
        }
    }

    /// <summary>
    /// A null message adds nothing to the prefix, so the text is then the prefix alone.
    /// </summary>
    public void OnAdsDidError(string? message)
    {
        DebugLog.Log(AdsErrorPrefix + message);
        DisplayMessage(AdsErrorPrefix + message);
    }

    /// <summary>A video watched here earns nothing in this build.</summary>
    public void OnAdsDidFinish(string placementId, int resultCode)
    {
    }

    public void OnAdsDidStart(string placementId) => MenuLook.Show(confirmWatchAdPopup, false);

    public void OnAdsReady(string placementId) => DebugLog.Log("OnAdsReady: " + placementId);

    public void DisplayAdsStatusMessage(string? message) => DisplayMessage(message);

    public GameSettings? MyPrivacySettings() => mGameSettings;

    /// <summary>
    /// The reward for a video watched on this screen, which nothing calls in this build: coins for a finished
    /// or skipped video, an error pop-up for a failed one. It does not end a rest period.
    /// </summary>
    public void OnRewardVideoFinished(int result, string? error)
    {
        // The stored widget may be the label itself or a container; in the second case the first
        // label inside it is used.
        var text = rewardMessageObject as Label ?? rewardMessageObject?.FindFirst<Label>();
        var gp = mAppData?.GameProgress;
        // Leaves before anything is counted or credited, so no reward is given without a label to
        // announce it.
        if (text is null || gp is null)
        {
            return;
        }
        // A failed video only shows its message: the record, the counters and the reserve stay as
        // they were.
        if (result == ZvC.Ads.Failed)
        {
            DebugLog.Log("Reward video could not be run");
            text.Text = RewardFailedText;
            MenuLook.ShowPopup(confirmRewardPopup);
            return;
        }
        // Failed has been handled above, so each result other than Finished is treated as skipped
        // and earns the skip reward.
        bool finished = result == ZvC.Ads.Finished;
        int reward = finished ? ZvC.Ads.RewardForWatchingVideo : ZvC.Ads.RewardForSkippingVideo;
        gp.Dirty = true;
        gp.numVideoAdViews++;
        // Gives an odd number two or three above the missions attempted: 4 attempted gives 4 + 1 +
        // 2 = 7, and 5 attempted gives 5 + 0 + 2 = 7 too.
        gp.nextVideoAdView = gp.l_MissionsAttempted + ((gp.l_MissionsAttempted + 1) % 2) + 2;
        ZvC.Ads.AdCountThisSession++;
        // Added before the text is formatted, so the message shows the reserve with the reward
        // already in it.
        gp.l_CoinsInReserve += reward;
        text.Text = string.Format(CultureInfo.InvariantCulture, finished ? RewardFinishedText : RewardSkippedText, reward, gp.l_CoinsInReserve);
        MenuLook.ShowPopup(confirmRewardPopup);
        AutoSaveGameProgressIfChanged(mAppData);
        UpdateContent();
    }

    /// <summary>
    /// The first UpdateContent replaces the empty price texts from Build and picks the button or
    /// the label on each card.
    /// </summary>
    protected override void Start()
    {
        base.Start();
        UpdateContent();
    }

    /// <summary>
    /// Closes whichever pop-ups are open and returns true if there was one, here or in the base
    /// class.
    /// </summary>
    protected override bool HidePopups()
    {
        // Must be read before HideShown, which hides the pop-up and would make this false.
        bool purchase = confirmPurchasePopup is { Active: true };
        bool any = ScreenParts.HideShown(confirmPurchasePopup, confirmNoPurchasePopup, confirmWatchAdPopup, confirmRewardPopup);
        if (purchase)
        {
            EmptyCart();
        }
        // The base call stands first so that it runs even when a pop-up was hidden here; in the
        // other order || would skip it.
        return base.HidePopups() || any;
    }

    /// <summary>
    /// Opens one of two pop-ups for the item: the refusal if the price is above the reserve, else
    /// the confirmation. No coins move here. Without a player record nothing opens.
    /// </summary>
    private void OfferItem(int item)
    {
        var gp = mAppData?.GameProgress;
        if (gp is null)
        {
            return;
        }
        int price = PriceOf(item);
        string name = ItemNames[item - 1];
        int coins = gp.l_CoinsInReserve;
        if (price > coins)
        {
            SetText(noPurchaseTextPart, Format(NotEnoughCoinsText, coins, name));
            MenuLook.ShowPopup(confirmNoPurchasePopup);
            return;
        }
        SetText(currentCoinCountText, Format(CoinsAvailableText, coins));
        SetText(confirmationTextPart, Format(ConfirmSpendingText, price, name));
        // The price is kept with the item, so FinishPurchase charges the amount that the
        // confirmation text names.
        mCurrentItemNum = item;
        mCurrentItemName = name;
        mCurrentItemPrice = price;
        MenuLook.ShowPopup(confirmPurchasePopup);
    }

    /// <summary>
    /// The default branch stands for ItemTime. Other numbers do not get this far, because
    /// FinishPurchase calls IsInstalled first and that throws for them.
    /// </summary>
    private static void Install(GameProgress gp, int item)
    {
        switch (item)
        {
            case ItemLrm:
                gp.lrmInstalled = true;
                break;
            case ItemMining:
                gp.miningInstalled = true;
                break;
            case ItemBases:
                gp.extraBase = true;
                break;
            default:
                gp.extraTime = ExtraTimeBought;
                break;
        }
    }

    /// <summary>
    /// Either control can be null; callers have to allow for it. Numbers other than the first three
    /// give the controls of ItemTime.
    /// </summary>
    private (Button? Price, Label? Installed) ControlsOf(int item) => item switch
    {
        ItemLrm => (buttonPriceLRM, installedLabelLRM),
        ItemMining => (buttonPriceMining, installedLabelMining),
        ItemBases => (buttonPriceBases, installedLabelBases),
        _ => (buttonPriceTime, installedLabelTime),
    };

    private void EmptyCart()
    {
        mCurrentItemNum = 0;
        mCurrentItemName = null;
        mCurrentItemPrice = 0;
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    /// <summary>
    /// The invariant culture keeps the numbers in the messages the same whatever the device's
    /// language, as for the prices on the buttons.
    /// </summary>
    private static string Format(string template, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, template, args);
}
