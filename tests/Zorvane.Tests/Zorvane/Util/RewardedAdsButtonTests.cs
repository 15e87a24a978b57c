/*
 * Tests the older rewarded-ads button, which sets the SDK up without privacy choices and shows no
 * video when clicked. StartButton puts a listener and the button into the loop and runs the first
 * frame, and RunFor then gives the connection routine time to finish. The listener writes into the
 * test's own message list, and its reports are checked together with the SDK's static state, which
 * is reset around each test.
 */
using GameServices.Settings;
using Platform;
using Platform.Headless;
using Platform.UI;
using Zorvane.AppUtil;

namespace Zorvane.Tests.Zorvane.Util;

public sealed class RewardedAdsButtonTests : IDisposable
{
    private readonly FrameLoop loop = new(new HeadlessBackend()) { RethrowExceptions = true, DrawingEnabled = false };
    private readonly Button button = new("Watch");
    private readonly List<string> messages = [];

    public RewardedAdsButtonTests()
    {
        AdsManager.Reset();
        AdvertisingSdk.Reset();
    }

    public void Dispose()
    {
        AdsManager.Reset();
        AdvertisingSdk.Reset();
    }

    [Fact]
    public void The_switched_off_button_initialises_without_privacy_choices_and_never_shows_a_video()
    {
        StartButton(initializeOnly: false);
        // The connection routine must be over before the click, because the test also checks that
        // it leaves the button usable.
        loop.RunFor(0.3f);

        button.Click();

        Assert.True(AdvertisingSdk.Initialized, "the SDK was not initialised");
        // Null, unlike false, means that no choice was passed to the SDK; the listener here has no
        // settings to offer.
        Assert.Null(AdvertisingSdk.PersonalisedAdsConsent);
        Assert.False(AdvertisingSdk.IsShowing, "the switched-off button showed a video");
        // The click is answered with the not-ready text alone, without a start or finish report.
        Assert.Equal([PlumaRewardedAdsButton.NotReadyMessage], messages);
        Assert.True(button.Interactable, "the button was left unusable after its connection routine");
    }

    /// <summary>
    /// Only the placement "rewardedVideo" may connect the button, and only when initializeOnly is
    /// false. The other placement is reported first, to show that it changes nothing.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Its_ready_report_connects_the_button_only_for_its_own_placement_unless_it_only_initialises(
        bool initializeOnly, bool expectConnected)
    {
        var adsButton = StartButton(initializeOnly);
        loop.RunFor(0.3f);
        // The button is switched off by hand so that a connection can be seen to switch it on
        // again. When it only initialises, it must stay off.
        button.Interactable = false;

        adsButton.OnRunoAdsReady("another");
        Assert.False(adsButton.isConnected, "another placement connected the button");
        adsButton.OnRunoAdsReady("rewardedVideo");

        Assert.Equal(expectConnected, adsButton.isConnected);
        Assert.Equal(expectConnected, button.Interactable);
        // Both reports reach the listener in either case, even when the button does not connect.
        Assert.Equal(["ready another", "ready rewardedVideo"], messages);
    }

    /// <summary>
    /// The listener is added to the screen before the button, and the single frame at the end lets
    /// the button start, so callers get one that is already running.
    /// </summary>
    private RewardedAdsButton StartButton(bool initializeOnly)
    {
        var screen = loop.CreateObject("Screen");
        screen.Add(new MessageListener(messages));
        var adsButton = loop.CreateObject("OldButton").Add(new RewardedAdsButton
        {
            sceneListenerObject = screen,
            myButton = button,
            initializeOnly = initializeOnly,
        });
        loop.RunFrame(0.02f);
        return adsButton;
    }

    /// <summary>
    /// Adds to the list it is given, which is the test's own, so the test reads the messages
    /// without holding the listener. Start and finish are noted without their arguments, and a null
    /// status becomes an empty text.
    /// </summary>
    private sealed class MessageListener(List<string> messages) : Component, IAdsListener
    {
        public void OnAdsDidError(string? message) => messages.Add("error " + message);
        public void OnAdsDidFinish(string placementId, int resultCode) => messages.Add("finish");
        public void OnAdsDidStart(string placementId) => messages.Add("start");
        public void OnAdsReady(string placementId) => messages.Add("ready " + placementId);
        public void DisplayAdsStatusMessage(string? message) => messages.Add(message ?? "");
        public GameSettings? MyPrivacySettings() => null;
    }
}
