using GameServices.Settings;
using Platform;
using Platform.UI;
using Zorvane.GameLogic;

namespace Zorvane.AppUtil;

/// <summary>
/// The rewarded-video button: a click shows a video through the advertising SDK, whose events reach the
/// screen that offers the reward through <see cref="IAdsListener"/>.
/// </summary>
public class PlumaRewardedAdsButton : Component
{
    public const string NotReadyMessage = "Video ad is not ready. Try again.";

    public GameSettings? mGameSettings;
    public int mPlayerAge;
    public string gameId = ZvC.Ads.GameId;
    public string myPlacementId = ZvC.Ads.DefaultPlacement;
    public bool isConnected;
    public bool isListening;
    /// <summary>The scene object whose component implements <see cref="IAdsListener"/>; set in the scene.</summary>
    public SceneObject? sceneListenerObject;
    public IAdsListener? sceneListener;
    /// <summary>The button this component drives; set in the scene.</summary>
    public Button? myButton;
    private RewardedVideoHandler? registeredHandler;

    public void ShowRewardedVideo()
    {
        if (AdvertisingSdk.IsReady(myPlacementId))
        {
            AdvertisingSdk.Show(Loop, myPlacementId);
        }
        else
        {
            sceneListener?.DisplayAdsStatusMessage(NotReadyMessage);
        }
    }

    /// <summary>
    /// Finished, shown and failed shows reach the listener; the other events are ignored. A finished video
    /// reaches the listener as watched to the end, whatever result the SDK gives with it.
    /// </summary>
    public void RewardVideoDelegate(AdEvent adEvent, string? error)
    {
        if (sceneListener is null)
        {
            return;
        }
        switch (adEvent.Type)
        {
            case AdEventType.Finished:
                sceneListener.OnAdsDidFinish(myPlacementId, ZvC.Ads.Finished);
                break;
            case AdEventType.Shown:
                sceneListener.OnAdsDidStart(myPlacementId);
                break;
            case AdEventType.ShowFailed:
                sceneListener.OnAdsDidError(error);
                break;
        }
    }

    protected override void Awake()
    {
        isConnected = false;
        isListening = false;
        mGameSettings = GameSettings.Live;
        mPlayerAge = mGameSettings.playerAge;
    }

    protected override void Start()
    {
        gameId = ZvC.Ads.GameId;
        myPlacementId = ZvC.Ads.DefaultPlacement;
        if (sceneListenerObject is not null)
        {
            sceneListener = sceneListenerObject.GetComponent<IAdsListener>();
        }
        if (!isListening)
        {
            registeredHandler = RewardVideoDelegate;
            AdvertisingSdk.SetRewardedVideoHandler(registeredHandler);
            isListening = true;
        }
        if (myButton is not null)
        {
            myButton.OnClick += ShowRewardedVideo;
        }
        if (!AdsManager.IsAlreadySetup())
        {
            var settings = sceneListener?.MyPrivacySettings();
            AdsManager.SetupAdsIfNeeded(settings?.playerAge ?? 0, false, settings);
        }
    }

    protected override void OnDestroy()
    {
        isListening = false;
        if (myButton is not null)
        {
            myButton.OnClick -= ShowRewardedVideo;
        }
        if (registeredHandler is not null)
        {
            AdvertisingSdk.ClearRewardedVideoHandler(registeredHandler);
        }
    }
}
