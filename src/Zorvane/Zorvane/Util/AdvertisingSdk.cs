using Platform;

namespace Zorvane.AppUtil;

public enum AdEventType
{
    Finished,
    Shown,
    ShowFailed,
    Closed,
    Clicked,
    Loaded,
    LoadFailed,
    Purchase,
}

/// <summary>One rewarded-video event; a finished event carries the result code of <c>ZvC.Ads</c> (0 failed, 1 finished, 2 skipped).</summary>
public readonly record struct AdEvent(AdEventType Type, string PlacementId, int ResultCode = 0);

public delegate void RewardedVideoHandler(AdEvent adEvent, string? error);

/// <summary>
/// The desktop's stand-in for an advertising SDK with rewarded video. There is no ad network: a shown video
/// is a local pop-up with a short countdown (<see cref="RewardedVideoPlayer"/>), and the consent and
/// do-not-sell choices are kept but go nowhere. One process-wide handler receives the events.
/// </summary>
public static class AdvertisingSdk
{
    public const string NotInitialisedError = "The advertising SDK is not initialised.";
    public const string AlreadyShowingError = "A video is already showing.";

    private static RewardedVideoHandler? handler;

    public static bool Initialized { get; private set; }
    public static string? GameId { get; private set; }
    /// <summary>The user's consent to personalised advertising; none until set.</summary>
    public static bool? PersonalisedAdsConsent { get; private set; }
    public static bool? DoNotSell { get; private set; }
    /// <summary>The video on the screen now, if any.</summary>
    public static RewardedVideoPlayer? Showing { get; private set; }
    public static bool IsShowing => Showing is not null;

    public static void Initialize(string gameId)
    {
        GameId = gameId;
        Initialized = true;
    }

    public static void SetConsent(bool personalisedAds) => PersonalisedAdsConsent = personalisedAds;

    public static void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;

    /// <summary>The one slot for rewarded-video events; a new handler replaces the old one.</summary>
    public static void SetRewardedVideoHandler(RewardedVideoHandler? newHandler) => handler = newHandler;

    /// <summary>Empties the slot when it still holds this handler (a destroyed button takes its own out).</summary>
    public static void ClearRewardedVideoHandler(RewardedVideoHandler oldHandler)
    {
        if (ReferenceEquals(handler, oldHandler))
        {
            handler = null;
        }
    }

    /// <summary>A video can be shown once the SDK is initialised and no other video is showing.</summary>
    public static bool IsReady(string placementId) => Initialized && !string.IsNullOrEmpty(placementId) && !IsShowing;

    /// <summary>Shows a video over the current scene; a video that cannot be shown is reported as a failed show.</summary>
    public static void Show(FrameLoop loop, string placementId)
    {
        ArgumentNullException.ThrowIfNull(loop);
        if (!Initialized)
        {
            Raise(new AdEvent(AdEventType.ShowFailed, placementId), NotInitialisedError);
            return;
        }
        if (IsShowing)
        {
            Raise(new AdEvent(AdEventType.ShowFailed, placementId), AlreadyShowingError);
            return;
        }
        Showing = RewardedVideoPlayer.Open(loop, placementId);
        Raise(new AdEvent(AdEventType.Shown, placementId), null);
    }

    /// <summary>Forgets the set-up, the handler and the showing video (tests).</summary>
    public static void Reset()
    {
        handler = null;
        Initialized = false;
        GameId = null;
        PersonalisedAdsConsent = null;
        DoNotSell = null;
        Showing = null;
    }

    internal static void Raise(AdEvent adEvent, string? error) => handler?.Invoke(adEvent, error);

    internal static void Ended(RewardedVideoPlayer player)
    {
        if (ReferenceEquals(Showing, player))
        {
            Showing = null;
        }
    }
}
