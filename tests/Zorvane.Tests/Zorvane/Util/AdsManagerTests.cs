/*
 * Tests how AdsManager turns a player's privacy settings into calls to the advertising SDK, and
 * that it sets the SDK up once in a run. Each test calls one of the set-up methods and then reads
 * what AdvertisingSdk recorded. Both classes keep their state statically, so the constructor and
 * Dispose reset them around each test. The consent and do-not-sell values are nullable, where null
 * means that no choice was passed on.
 */
using GameServices.Settings;
using Zorvane.AppUtil;
using Zorvane.GameLogic;

namespace Zorvane.Tests.Zorvane.Util;

public sealed class AdsManagerTests : IDisposable
{
    public AdsManagerTests()
    {
        AdsManager.Reset();
        AdvertisingSdk.Reset();
    }

    public void Dispose()
    {
        AdsManager.Reset();
        AdvertisingSdk.Reset();
    }

    /// <summary>
    /// The two settings are passed on independently, so all four combinations are listed. With
    /// noPersonalizedAds true and doNotSell false, consent becomes false and do-not-sell stays
    /// false.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, true, true)]
    [InlineData(true, true, false, true)]
    public void The_first_set_up_passes_consent_as_the_opposite_of_the_refusal_and_do_not_sell_unchanged(
        bool noPersonalizedAds, bool doNotSell, bool expectedConsent, bool expectedDoNotSell)
    {
        var settings = new GameSettings { noPersonalizedAds = noPersonalizedAds, doNotSellPersonalData = doNotSell, playerAge = 40 };

        Assert.True(AdsManager.SetupAdsIfNeeded(settings.playerAge, false, settings), "the first set-up did not run");

        Assert.True(AdvertisingSdk.Initialized, "the SDK was not initialised");
        Assert.Equal(ZvC.Ads.GameId, AdvertisingSdk.GameId);
        Assert.Equal(expectedConsent, AdvertisingSdk.PersonalisedAdsConsent);
        Assert.Equal(expectedDoNotSell, AdvertisingSdk.DoNotSell);
    }

    [Fact]
    public void A_second_set_up_in_a_run_does_nothing_until_the_reset()
    {
        // The two calls differ in the refusal, so the recorded consent shows which of them took
        // effect: false from the first, and true only after the reset lets a new set-up run.
        AdsManager.SetupAdsIfNeeded(0, false, new GameSettings { noPersonalizedAds = true });

        bool again = AdsManager.SetupAdsIfNeeded(0, false, new GameSettings { noPersonalizedAds = false });

        Assert.False(again, "a second set-up in the run reported that it ran");
        Assert.Equal(false, AdvertisingSdk.PersonalisedAdsConsent);
        AdsManager.Reset();
        Assert.True(AdsManager.SetupAdsIfNeeded(0, false, new GameSettings { noPersonalizedAds = false }), "the set-up after the reset did not run");
        Assert.Equal(true, AdvertisingSdk.PersonalisedAdsConsent);
    }

    [Fact]
    public void A_set_up_without_settings_makes_no_privacy_calls()
    {
        AdsManager.SetupAdsIfNeeded(0, false, null);

        // Missing settings do not stop the set-up itself; it counts as done, so a later call with
        // real settings would do nothing until a reset.
        Assert.True(AdsManager.IsAlreadySetup(), "the set-up was not recorded");
        Assert.Null(AdvertisingSdk.PersonalisedAdsConsent);
        Assert.Null(AdvertisingSdk.DoNotSell);
    }

    /// <summary>
    /// This overload has one flag for both choices: true gives consent false and do-not-sell true,
    /// and false gives the reverse.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_three_argument_set_up_uses_the_refusal_for_do_not_sell_too(bool noPersonalizedAds)
    {
        AdsManager.SetupIfNeeded("game", 12, noPersonalizedAds);

        Assert.Equal(!noPersonalizedAds, AdvertisingSdk.PersonalisedAdsConsent);
        Assert.Equal(noPersonalizedAds, AdvertisingSdk.DoNotSell);
        Assert.Equal("game", AdvertisingSdk.GameId);
    }

    [Fact]
    public void The_plain_set_ups_refuse_personalised_ads_and_the_sale_of_data()
    {
        // With no arguments the stricter choice is taken on both counts.
        AdsManager.SetupIfNeeded();

        Assert.Equal(false, AdvertisingSdk.PersonalisedAdsConsent);
        Assert.Equal(true, AdvertisingSdk.DoNotSell);
    }
}
