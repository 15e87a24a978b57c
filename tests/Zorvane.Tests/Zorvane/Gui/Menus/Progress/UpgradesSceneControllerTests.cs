/*
 * Checks the upgrade shop: buying, refusing, cancelling, owned items, the back key and coins
 * earned from video ads. OpenShop prepares and writes a record and then opens the scene; a
 * purchase puts an item in the cart, asks for confirmation and only then takes the coins, installs
 * the item and saves. The tests compare the record in memory with the stored one to tell a change
 * from a saved change.
 */
using GameServices.GameLogic;
using Platform;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class UpgradesSceneControllerTests : ScreenFixture
{
    /// <summary>
    /// Item numbers start at 1, so item n is bought with ItemKeys[n - 1]: item 4 with the key 4.
    /// </summary>
    private static readonly Key[] ItemKeys = [Key.D1, Key.D2, Key.D3, Key.D4];

    /// <summary>
    /// The callback runs before the record is written and the scene opened, so the screen starts
    /// out with its values.
    /// </summary>
    private UpgradesSceneController OpenShop(Action<ZvGameProgress> prepare)
    {
        var record = new ZvGameProgress();
        prepare(record);
        WriteRecord(record);
        Open(ZvC.UpgradesScene);
        return Screen<UpgradesSceneController>();
    }

    /// <summary>
    /// Each row gives the coins held and those left, the difference being the price: 75000 - 15000
    /// = 60000 for bases. In the first two rows the coins equal the price, which must be enough.
    /// </summary>
    [Theory]
    [InlineData(UpgradesSceneController.ItemLrm, 11000, 0)]
    [InlineData(UpgradesSceneController.ItemMining, 20000, 0)]
    [InlineData(UpgradesSceneController.ItemBases, 75000, 15000)]
    [InlineData(UpgradesSceneController.ItemTime, 40001, 1)]
    public void Enough_coins_buy_the_item_after_the_confirmation_and_the_record_is_saved(int item, int coins, int left)
    {
        var shop = OpenShop(gp => gp.l_CoinsInReserve = coins);

        PressKey(ItemKeys[item - 1]);
        Assert.True(shop.confirmPurchasePopup!.Active, "the purchase pop-up did not open");
        Assert.False(UpgradesSceneController.IsInstalled(Record, item), "the item was installed before the confirmation");
        PressKey(Key.Enter);

        Assert.False(shop.confirmPurchasePopup.Active, "the purchase pop-up stayed open");
        Assert.Equal(left, Record.l_CoinsInReserve);
        Assert.True(UpgradesSceneController.IsInstalled(Record, item), "the item is not installed in the record");
        Assert.False(Record.Dirty, "the purchase was not saved");
        // Reads the file again, since a clear Dirty flag alone would not show what was written.
        var stored = StoredRecord();
        Assert.Equal(left, stored.l_CoinsInReserve);
        Assert.True(UpgradesSceneController.IsInstalled(stored, item), "the stored record lacks the item");
        Assert.Equal("11000", shop.buttonPriceLRM!.Text);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), shop.coinsValue!.Text);
    }

    [Fact]
    public void The_purchase_pop_up_names_the_coins_the_price_and_the_item()
    {
        var shop = OpenShop(gp => gp.l_CoinsInReserve = 11000);

        shop.OnPurchaseLRM();

        Assert.Equal("You have 11000 coins available.", shop.currentCoinCountText!.Text);
        Assert.Equal("Click OK to confirm spending 11000 coins to purchase Long Range Move Equipment.", shop.confirmationTextPart!.Text);
        // The item stays in the cart while the pop-up waits, so that the confirmation knows what
        // to buy.
        Assert.Equal(UpgradesSceneController.ItemLrm, shop.ItemInCart);
    }

    [Fact]
    public void Too_few_coins_show_the_refusal_and_change_nothing()
    {
        // One coin short of the 11000 price, the closest case that must be refused.
        var shop = OpenShop(gp => gp.l_CoinsInReserve = 10999);

        PressKey(Key.D1);

        Assert.True(shop.confirmNoPurchasePopup!.Active, "the refusal pop-up did not open");
        Assert.False(shop.confirmPurchasePopup!.Active, "the purchase pop-up opened without the coins");
        Assert.Equal("You have 10999 coins. That is not enough to purchase Long Range Move Equipment.", shop.noPurchaseTextPart!.Text);
        PressKey(Key.Enter);
        Assert.False(shop.confirmNoPurchasePopup.Active, "OK did not close the refusal");
        Assert.Equal(10999, Record.l_CoinsInReserve);
        Assert.False(Record.lrmInstalled, "the item was installed without the coins");
        // Passes without a file too: && stops before StoredRecord is called when there is none.
        Assert.False(File.Exists(PathOf("game_progress.json")) && StoredRecord().lrmInstalled, "a refused purchase reached the file");
    }

    [Fact]
    public void Cancelling_the_purchase_keeps_the_coins_and_empties_the_cart()
    {
        var shop = OpenShop(gp => gp.l_CoinsInReserve = 50000);

        PressKey(Key.D2);
        PressKey(Key.N);

        Assert.False(shop.confirmPurchasePopup!.Active, "Cancel did not close the pop-up");
        // Zero marks an empty cart.
        Assert.Equal(0, shop.ItemInCart);
        Assert.Equal(50000, Record.l_CoinsInReserve);
        Assert.False(Record.miningInstalled, "a cancelled purchase installed the item");
    }

    [Fact]
    public void An_owned_item_shows_its_installed_label_and_cannot_be_bought_again()
    {
        var shop = OpenShop(gp =>
        {
            gp.l_CoinsInReserve = 90000;
            // An amount other than the 50 a purchase stores: it must count as installed, and a
            // second purchase would show by changing it.
            gp.extraTime = 30;
        });

        Assert.False(shop.buttonPriceTime!.Active, "the price of extra time shows although it is installed");
        Assert.True(shop.installedLabelTime!.Active, "the installed label of extra time is hidden");
        Assert.True(shop.buttonPriceLRM!.Active, "the price of an item not installed is hidden");
        PressKey(Key.D4);
        Assert.False(shop.confirmPurchasePopup!.Active, "the hidden price button still offered the item");

        // Calls the last step directly, past the hidden button. If it went through, the coins
        // would fall from 90000 to 50000 and the time would rise from 30 to 50.
        shop.FinishPurchase(UpgradesSceneController.ItemTime, "Extra Time", 40000);

        Assert.Equal(90000, Record.l_CoinsInReserve);
        Assert.Equal(30, Record.extraTime);
    }

    [Fact]
    public void Buying_extra_time_stores_fifty_and_swaps_the_price_for_the_installed_label()
    {
        var shop = OpenShop(gp => gp.l_CoinsInReserve = 40000);

        shop.OnPurchaseTime();
        shop.OnConfirmPurchase();

        Assert.Equal(50, Record.extraTime);
        Assert.False(shop.buttonPriceTime!.Active, "the price button is still shown after the purchase");
        Assert.True(shop.installedLabelTime!.Active, "the installed label is not shown after the purchase");
        // Confirms a second time with the purchase already done: the coins went from 40000 to 0
        // and must stay there, not fall to -40000.
        shop.OnConfirmPurchase();
        Assert.Equal(0, Record.l_CoinsInReserve);
    }

    [Fact]
    public void The_back_key_first_closes_a_pop_up_and_then_leaves_for_the_main_menu_without_saving()
    {
        var shop = OpenShop(gp => gp.l_CoinsInReserve = 5);
        shop.OnClickCoins();
        // Set by hand as a marker: a save would clear it, so finding it still set on the menu
        // shows that leaving wrote nothing.
        Record.Dirty = true;

        PressKey(Key.Escape);
        Assert.False(shop.coinsPopup!.Active, "Escape did not close the coins pop-up");
        Assert.Equal(ZvC.UpgradesScene, CurrentScene);

        PressKey(Key.Escape);
        Assert.Equal(ZvC.MenuScene, CurrentScene);
        Assert.True(Record.Dirty, "leaving the shop saved the record");
    }

    /// <summary>
    /// The record starts with 100 coins, so the totals in the texts are 100 + 1000 = 1100 and 100 +
    /// 25 = 125.
    /// </summary>
    [Theory]
    [InlineData(ZvC.Ads.Finished, 1000, "You earned 1000 gold coins for watching an ad. You now have 1100 coins.")]
    [InlineData(ZvC.Ads.Skipped, 25, "You skipped the video ad. Still, you earn a partial reward of 25 gold coins. Your total is now 125 coins.")]
    public void A_video_reward_adds_its_coins_and_counts_the_view(int result, int reward, string text)
    {
        var shop = OpenShop(gp =>
        {
            gp.l_CoinsInReserve = 100;
            // Four missions attempted put the next ad view at 7, as checked below.
            gp.l_MissionsAttempted = 4;
        });
        // The session count is static and outlives the fixture, so it is compared relative to this
        // value and put back at the end.
        int sessionCount = ZvC.Ads.AdCountThisSession;

        shop.OnRewardVideoFinished(result, null);

        Assert.Equal(100 + reward, Record.l_CoinsInReserve);
        Assert.Equal(1, Record.numVideoAdViews);
        Assert.Equal(7, Record.nextVideoAdView);
        Assert.Equal(sessionCount + 1, ZvC.Ads.AdCountThisSession);
        Assert.Equal(text, ((Platform.UI.Label)shop.rewardMessageObject!).Text);
        Assert.True(shop.confirmRewardPopup!.Active, "the reward pop-up did not open");
        Assert.Equal(100 + reward, StoredRecord().l_CoinsInReserve);
        ZvC.Ads.AdCountThisSession = sessionCount;
    }

    [Fact]
    public void An_advertising_error_is_shown_on_the_message_line()
    {
        var shop = OpenShop(_ => { });

        shop.OnAdsDidError("no fill");

        Assert.Equal("Ads error: no fill", ((Platform.UI.Label)shop.sceneMessageLine!).Text);
    }
}
