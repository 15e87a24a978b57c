/*
 * Runs one rewarded-video pop-up and turns its course into SDK events. Open builds the canvas and
 * attaches the player; Update then adds up frame time until FinishWatching, unless Skip ends the
 * countdown first. Two flags carry the state between these paths: finished is set before a result
 * is raised and closed before the closed event, so neither event goes out twice. Close destroys
 * the owner itself, while OnDestroy covers a pop-up that something else tears down.
 */
using System.Globalization;
using System.Numerics;
using Platform;
using Platform.UI;
using Zorvane.GameLogic;

namespace Zorvane.AppUtil;

/// <summary>
/// The stand-in's rewarded video: a pop-up that counts down <see cref="VideoSeconds"/> and can be skipped.
/// The end of the countdown reports a finished video, Skip a skipped one, and a pop-up torn down before
/// either (its scene unloaded) a failed one; each is followed by the closed event when the pop-up goes.
/// </summary>
public sealed class RewardedVideoPlayer : Component
{
    public const float VideoSeconds = 5f;
    public const string ObjectName = "RewardedVideo";
    private const int CanvasOrder = 1000;
    // Frame times summed in floating point fall a hair short of a whole number of seconds.
    private const double SecondsTolerance = 1e-4;

    private Label? countdown;
    private Button? skipButton;
    private Button? closeButton;
    private double watchedSeconds;
    private bool finished;
    private bool closed;

    public string PlacementId { get; private set; } = ZvC.Ads.DefaultPlacement;
    public bool HasFinished => finished;
    public Button? SkipButton => skipButton;
    public Button? CloseButton => closeButton;

    /// <summary>
    /// The canvas is built before the player is attached because BuildCanvas fills countdown,
    /// skipButton and closeButton, which Update and FinishWatching use without a null check.
    /// </summary>
    internal static RewardedVideoPlayer Open(FrameLoop loop, string placementId)
    {
        var holder = loop.CreateObject(ObjectName);
        var player = new RewardedVideoPlayer { PlacementId = placementId };
        var canvas = player.BuildCanvas();
        loop.Build(() =>
        {
            // Host and player share one object, so destroying the owner takes the canvas away with
            // the player.
            holder.Add(new CanvasHost { Canvas = canvas });
            holder.Add(player);
        });
        return player;
    }

    /// <summary>Ends the video early; the reward is the skipped one.</summary>
    public void Skip()
    {
        // After a full watch finished is already true, so a late Skip cannot send a second result.
        if (finished || closed)
        {
            return;
        }
        finished = true;
        AdvertisingSdk.Raise(new AdEvent(AdEventType.Finished, PlacementId, ZvC.Ads.Skipped), null);
        Close();
    }

    public void Close()
    {
        if (closed)
        {
            return;
        }
        // Set before Destroy, so that the OnDestroy it leads to returns at once and the closed
        // event is raised only below.
        closed = true;
        AdvertisingSdk.Ended(this);
        Loop.Destroy(Owner);
        AdvertisingSdk.Raise(new AdEvent(AdEventType.Closed, PlacementId), null);
    }

    protected override void Update()
    {
        if (finished)
        {
            return;
        }
        watchedSeconds += Loop.DeltaTime;
        // The countdown ends at 4.9999 summed seconds. Until then more than 0.0001 s remains and
        // CountdownText rounds up, so 4.2 s watched shows 1 s and 0 s never appears.
        if (watchedSeconds >= VideoSeconds - SecondsTolerance)
        {
            FinishWatching();
            return;
        }
        countdown!.Text = CountdownText(VideoSeconds - watchedSeconds);
    }

    /// <summary>
    /// A pop-up watched to the end but not yet closed sends only the closed event; one still
    /// counting down sends the failed result first.
    /// </summary>
    protected override void OnDestroy()
    {
        if (closed)
        {
            return;
        }
        closed = true;
        AdvertisingSdk.Ended(this);
        if (!finished)
        {
            finished = true;
            AdvertisingSdk.Raise(new AdEvent(AdEventType.Finished, PlacementId, ZvC.Ads.Failed), null);
        }
        AdvertisingSdk.Raise(new AdEvent(AdEventType.Closed, PlacementId), null);
    }

    private static string CountdownText(double remaining) =>
        "Your reward arrives in " + ((int)Math.Ceiling(remaining)).ToString(CultureInfo.InvariantCulture) + " s";

    /// <summary>
    /// Leaves the pop-up open: the result goes out now, the closed event only once Close is pressed
    /// or the object is destroyed.
    /// </summary>
    private void FinishWatching()
    {
        finished = true;
        countdown!.Text = "Thank you for watching.";
        skipButton!.Active = false;
        closeButton!.Active = true;
        AdvertisingSdk.Raise(new AdEvent(AdEventType.Finished, PlacementId, ZvC.Ads.Finished), null);
    }

    private Canvas BuildCanvas()
    {
        var canvas = new Canvas(1280, 720, 0.5f, "RewardedVideoCanvas") { SortOrder = CanvasOrder, KeepsReferenceInside = true };
        var modal = canvas.Add(new Modal("VideoModal") { Backdrop = new Color(0, 0, 0, 200) });
        modal.Show();
        var panel = modal.Add(new Panel(new Color(24, 32, 56), "VideoPanel") { CornerRadius = 12f, BorderColor = Color.Gray, BorderWidth = 2f });
        panel.Layout.Centre(new Vector2(0.5f, 0.5f), new Vector2(620, 320));
        var title = panel.Add(new Label("Rewarded video", 36f, "Title") { HorizontalAlignment = HorizontalAlignment.Centre });
        title.Layout.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(560, 50));
        countdown = panel.Add(new Label(CountdownText(VideoSeconds), 28f, "Countdown") { HorizontalAlignment = HorizontalAlignment.Centre });
        countdown.Layout.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(560, 40));
        skipButton = panel.Add(new Button("Skip", "SkipButton"));
        skipButton.Layout.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(220, 64));
        skipButton.OnClick += Skip;
        closeButton = panel.Add(new Button("Close", "CloseButton") { Active = false });
        // Same place as Skip; FinishWatching swaps which of the two is active.
        closeButton.Layout.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(220, 64));
        closeButton.OnClick += Close;
        return canvas;
    }
}
