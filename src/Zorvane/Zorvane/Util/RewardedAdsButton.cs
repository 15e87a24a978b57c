using System.Collections;
using Platform;
using Platform.UI;
using Zorvane.GameLogic;

namespace Zorvane.AppUtil;

/// <summary>
/// The older rewarded-video button of the switched-off ad network: it only initialises the SDK and never
/// shows a video; its ready, error and start handlers have no ad service calling them.
/// </summary>
public class RewardedAdsButton : Component
{
    public string gameId = ZvC.RunoAdsAppId;
    public string myPlacementId = ZvC.Ads.DefaultPlacement;
    public bool isConnected;
    public bool isListening;
    public SceneObject? sceneListenerObject;
    public IAdsListener? sceneListener;
    public Button? myButton;
    /// <summary>Only initialise the SDK; set in the scene.</summary>
    public bool initializeOnly;

    public void ShowRewardedVideo() => sceneListener?.DisplayAdsStatusMessage(PlumaRewardedAdsButton.NotReadyMessage);

    public void OnRunoAdsReady(string placementId)
    {
        if (!initializeOnly && string.Equals(placementId, myPlacementId, StringComparison.Ordinal))
        {
            if (myButton is not null)
            {
                myButton.Interactable = true;
            }
            isConnected = true;
        }
        sceneListener?.OnAdsReady(placementId);
    }

    public void OnRunoAdsDidError(string message) => sceneListener?.OnAdsDidError(message);

    public void OnRunoAdsDidStart(string placementId) => sceneListener?.OnAdsDidStart(placementId);

    /// <summary>Initialises the SDK without privacy choices, then (unless only initialising) flickers the button's state.</summary>
    public IEnumerator ConnectToAds(string adsGameId, string placement, float secondsToPause)
    {
        AdsManager.SetupAdsIfNeeded(0, false, null);
        if (initializeOnly)
        {
            yield break;
        }
        yield return Wait.Seconds(secondsToPause);
        if (myButton is not null)
        {
            myButton.Interactable = false;
        }
        yield return Wait.Seconds(secondsToPause);
        if (myButton is not null)
        {
            myButton.Interactable = true;
        }
    }

    protected override void Awake()
    {
        isConnected = false;
        isListening = false;
    }

    protected override void Start()
    {
        gameId = ZvC.RunoAdsAppId;
        myPlacementId = ZvC.Ads.DefaultPlacement;
        if (sceneListenerObject is not null)
        {
            sceneListener = sceneListenerObject.GetComponent<IAdsListener>();
        }
        isListening = true;
        if (myButton is not null)
        {
            myButton.OnClick += ShowRewardedVideo;
        }
        StartRoutine(ConnectToAds(gameId, myPlacementId, 0.1f));
    }

    protected override void OnDestroy()
    {
        isListening = false;
        if (myButton is not null)
        {
            myButton.OnClick -= ShowRewardedVideo;
        }
    }
}
