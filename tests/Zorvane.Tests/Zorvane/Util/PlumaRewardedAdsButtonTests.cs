/*
 * Tests the button that shows a rewarded video and passes the SDK's events to a listener on the
 * screen. The constructor clears the static state, puts a recording listener on a screen object,
 * adds the button and runs a frame so that it starts. Tests then click, close or skip the video,
 * or call the button's delegate directly, and compare the listener's calls as lines of text. The
 * order of those lines is part of what is checked.
 */
using GameServices.Settings;
using Platform;
using Platform.Headless;
using Platform.UI;
using Zorvane.AppUtil;

namespace Zorvane.Tests.Zorvane.Util;

public sealed class PlumaRewardedAdsButtonTests : IDisposable
{
    private readonly FrameLoop loop = new(new HeadlessBackend()) { RethrowExceptions = true, DrawingEnabled = false };
    private readonly Button button = new("Watch");
    private readonly RecordingListener listener;
    private readonly PlumaRewardedAdsButton adsButton;

    public PlumaRewardedAdsButtonTests()
    {
        AdsManager.Reset();
        AdvertisingSdk.Reset();
        // The shared settings are static like the SDK's state, so they are cleared here and in
        // Dispose to keep tests from affecting each other.
        GameSettings.instance = null;
        var screen = loop.CreateObject("Screen");
        // The listener must be on the screen object before the button starts, since the button
        // finds it through sceneListenerObject.
        listener = screen.AddComponent<RecordingListener>();
        // The two choices are both turned into false at the SDK: the refusal is reversed into
        // consent false, and do-not-sell is passed on unchanged.
        listener.Settings = new GameSettings { noPersonalizedAds = true, doNotSellPersonalData = false };
        adsButton = loop.CreateObject("WatchButton").Add(new PlumaRewardedAdsButton { sceneListenerObject = screen, myButton = button });
        loop.RunFrame(0.02f);
    }

    public void Dispose()
    {
        AdsManager.Reset();
        AdvertisingSdk.Reset();
        GameSettings.instance = null;
    }

    [Fact]
    public void Starting_sets_the_SDK_up_with_the_listeners_privacy_choices()
    {
        Assert.True(adsButton.isListening, "the button does not listen to the SDK");
        Assert.Same(listener, adsButton.sceneListener);
        Assert.Equal(false, AdvertisingSdk.PersonalisedAdsConsent);
        Assert.Equal(false, AdvertisingSdk.DoNotSell);
    }

    [Fact]
    public void A_video_watched_to_the_end_reaches_the_listener_as_started_and_finished_with_1()
    {
        button.Click();
        // The tenth of a second takes the player safely past the video's length before it is
        // closed, so the close counts as watched to the end.
        loop.RunFor(RewardedVideoPlayer.VideoSeconds + 0.1f);
        AdvertisingSdk.Showing!.Close();

        Assert.Equal(["start rewardedVideo", "finish rewardedVideo 1"], listener.Calls);
    }

    [Fact]
    public void A_skipped_video_reaches_the_listener_as_finished_with_1_as_well()
    {
        button.Click();
        // Skipping at once still gives result code 1, so a listener cannot tell a skipped video
        // from a watched one by that code.
        AdvertisingSdk.Showing!.Skip();

        Assert.Equal(["start rewardedVideo", "finish rewardedVideo 1"], listener.Calls);
    }

    [Fact]
    public void A_click_while_no_video_is_ready_shows_the_status_text()
    {
        button.Click();

        // The first click's video is still showing, so a second request finds none ready and only
        // gives the status text.
        adsButton.ShowRewardedVideo();

        Assert.Equal(["start rewardedVideo", "status Video ad is not ready. Try again."], listener.Calls);
    }

    [Fact]
    public void A_failed_show_reaches_the_listener_with_the_SDKs_error_text()
    {
        // The events go straight to the delegate, so no video is needed. Only the failed show
        // reaches the listener; the clicked and loaded events must leave no line.
        adsButton.RewardVideoDelegate(new AdEvent(AdEventType.ShowFailed, "rewardedVideo"), "no fill");
        adsButton.RewardVideoDelegate(new AdEvent(AdEventType.Clicked, "rewardedVideo"), null);
        adsButton.RewardVideoDelegate(new AdEvent(AdEventType.Loaded, "rewardedVideo"), null);

        Assert.Equal(["error no fill"], listener.Calls);
    }

    [Fact]
    public void A_destroyed_button_takes_its_handler_out_of_the_SDK()
    {
        loop.Destroy(adsButton.Owner);
        // A frame has to run after Destroy so that the button's clean-up takes place before the
        // next video starts.
        loop.RunFrame(0.02f);
        AdsManager.SetupIfNeeded();

        AdvertisingSdk.Show(loop, "rewardedVideo");

        Assert.False(adsButton.isListening, "the destroyed button still listens");
        // A start event would have been recorded here if the handler were still attached to the
        // SDK.
        Assert.Empty(listener.Calls);
    }

    /// <summary>
    /// Writes each callback as one line with its arguments, so a test can compare calls, values and
    /// order at once. Being asked for the privacy settings is not recorded.
    /// </summary>
    private sealed class RecordingListener : Component, IAdsListener
    {
        public List<string> Calls { get; } = [];
        public GameSettings? Settings { get; set; }

        public void OnAdsDidError(string? message) => Calls.Add("error " + message);
        public void OnAdsDidFinish(string placementId, int resultCode) => Calls.Add($"finish {placementId} {resultCode}");
        public void OnAdsDidStart(string placementId) => Calls.Add("start " + placementId);
        public void OnAdsReady(string placementId) => Calls.Add("ready " + placementId);
        public void DisplayAdsStatusMessage(string? message) => Calls.Add("status " + message);
        public GameSettings? MyPrivacySettings() => Settings;
    }
}
