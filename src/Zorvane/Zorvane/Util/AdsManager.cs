using GameServices.Settings;
using Zorvane.GameLogic;

namespace Zorvane.AppUtil;

/// <summary>Sets the advertising SDK up once per run with the player's privacy choices.</summary>
public static class AdsManager
{
    public static bool SdkAlreadySetup { get; private set; }

    /// <summary>The first set-up of a run; false (and nothing done) when the SDK is set up already. The age takes no part.</summary>
    public static bool SetupAdsIfNeeded(int playerAge, bool ageRequired, GameSettings? settings)
    {
        if (SdkAlreadySetup)
        {
            return false;
        }
        if (settings is not null)
        {
            Setup(ZvC.Ads.GameId, 0, settings.noPersonalizedAds, settings.doNotSellPersonalData);
        }
        else
        {
            Setup(ZvC.Ads.GameId, 0);
        }
        return true;
    }

    /// <summary>Consent to personalised advertising is given exactly when the player does not refuse it.</summary>
    public static void Setup(string gameId, int playerAge, bool noPersonalizedAds, bool doNotSellPersonalData)
    {
        AdvertisingSdk.SetConsent(!noPersonalizedAds);
        AdvertisingSdk.SetDoNotSell(doNotSellPersonalData);
        AdvertisingSdk.Initialize(gameId);
        SdkAlreadySetup = true;
    }

    /// <summary>Initialises without any consent or do-not-sell choice.</summary>
    public static void Setup(string gameId, int playerAge)
    {
        AdvertisingSdk.Initialize(gameId);
        SdkAlreadySetup = true;
    }

    public static void Setup() => Setup(ZvC.Ads.GameId);

    public static void Setup(string gameId) => Setup(gameId, 0, true, true);

    public static void SetupIfNeeded() => SetupIfNeeded(ZvC.Ads.GameId);

    public static void SetupIfNeeded(string gameId) => SetupIfNeeded(gameId, 0, true, true);

    public static void SetupIfNeeded(string gameId, int playerAge, bool noPersonalizedAds) =>
        SetupIfNeeded(gameId, playerAge, noPersonalizedAds, noPersonalizedAds);

    public static void SetupIfNeeded(string gameId, int playerAge, bool noPersonalizedAds, bool doNotSellData)
    {
        if (!SdkAlreadySetup)
        {
            Setup(gameId, playerAge, noPersonalizedAds, doNotSellData);
        }
    }

    public static bool IsAlreadySetup() => SdkAlreadySetup;

    /// <summary>Lets the next set-up run again (after the player changed the privacy choices).</summary>
    public static void Reset() => SdkAlreadySetup = false;
}
