/*
 * Plays rewarded videos through the static AdvertisingSdk on a headless frame loop and checks
 * which events reach the registered handler, and in what order. The constructor resets the SDK,
 * registers a handler that appends to a list, and runs one frame in a first scene; the tests then
 * call Show, advance frames and compare the list. The SDK is shared by the whole process, so it is
 * reset before and after each test to keep state from carrying over.
 */
using Platform;
using Platform.Headless;
using Platform.UI;
using Zorvane.AppUtil;

namespace Zorvane.Tests.Zorvane.Util;

public sealed class RewardedVideoPlayerTests : IDisposable
{
    private const string Placement = "rewardedVideo";
    private readonly HeadlessBackend backend = new(1280, 720);
    private readonly FrameLoop loop;
    private readonly List<(AdEventType Type, int Result, string? Error)> events = [];

    public RewardedVideoPlayerTests()
    {
        AdvertisingSdk.Reset();
        AdvertisingSdk.SetRewardedVideoHandler((e, error) => events.Add((e.Type, e.ResultCode, error)));
        loop = new FrameLoop(backend) { RethrowExceptions = true, DrawingEnabled = false };
        loop.Scenes.Register("Menu", _ => { });
        loop.Scenes.Register("Other", _ => { });
        loop.Scenes.Load("Menu");
        loop.RunFrame(0.02f);
    }

    public void Dispose() => AdvertisingSdk.Reset();

    [Fact]
    public void A_video_watched_to_the_end_reports_shown_then_finished_with_1_and_closed_when_dismissed()
    {
        AdvertisingSdk.Initialize("game");

        AdvertisingSdk.Show(loop, Placement);
        // Stops 0.1 seconds short of the full length, when only Shown may have arrived; the next
        // 0.1 seconds bring Finished.
        loop.RunFor(RewardedVideoPlayer.VideoSeconds - 0.1f);
        Assert.Equal([(AdEventType.Shown, 0, null)], events);
        loop.RunFor(0.1f);
        Assert.Equal((AdEventType.Finished, 1, null), events[^1]);
        Assert.True(AdvertisingSdk.IsShowing, "the pop-up went before it was closed");
        // Finishing does not take the pop-up down: it stays until Close is called, and one more
        // frame runs before its removal is checked.
        AdvertisingSdk.Showing!.Close();
        loop.RunFrame(0.02f);

        Assert.Equal([(AdEventType.Shown, 0, null), (AdEventType.Finished, 1, null), (AdEventType.Closed, 0, null)], events);
        Assert.False(AdvertisingSdk.IsShowing, "the SDK still reports a video on the screen");
        Assert.Null(loop.Find(RewardedVideoPlayer.ObjectName));
    }

    [Fact]
    public void Skip_pressed_during_the_countdown_reports_a_skipped_video_and_closes_it()
    {
        AdvertisingSdk.Initialize("game");
        AdvertisingSdk.Show(loop, Placement);
        loop.RunFor(1f);

        Click(AdvertisingSdk.Showing!.SkipButton!);

        // Result 2 marks a skip, against 1 for a video watched to the end and 0 for one torn down.
        Assert.Equal([(AdEventType.Shown, 0, null), (AdEventType.Finished, 2, null), (AdEventType.Closed, 0, null)], events);
        Assert.False(AdvertisingSdk.IsShowing, "the skipped video is still on the screen");
    }

    [Fact]
    public void A_video_torn_down_by_a_scene_load_reports_a_failed_video()
    {
        AdvertisingSdk.Initialize("game");
        AdvertisingSdk.Show(loop, Placement);

        // Nothing calls Close here, so the teardown itself has to produce both Finished and
        // Closed.
        loop.Scenes.Load("Other");
        loop.RunFrame(0.02f);

        Assert.Equal([(AdEventType.Shown, 0, null), (AdEventType.Finished, 0, null), (AdEventType.Closed, 0, null)], events);
        Assert.True(AdvertisingSdk.IsReady(Placement), "no new video can be shown after the torn-down one");
    }

    [Fact]
    public void A_show_that_cannot_run_is_reported_as_a_failed_show_with_its_reason()
    {
        // The first call comes before Initialize, the second starts a video and the third finds it
        // still up. No frame runs in between, so the events must be raised within Show itself.
        AdvertisingSdk.Show(loop, Placement);
        AdvertisingSdk.Initialize("game");
        AdvertisingSdk.Show(loop, Placement);
        AdvertisingSdk.Show(loop, Placement);

        Assert.Equal(
            [
                (AdEventType.ShowFailed, 0, AdvertisingSdk.NotInitialisedError),
                (AdEventType.Shown, 0, null),
                (AdEventType.ShowFailed, 0, AdvertisingSdk.AlreadyShowingError),
            ],
            events);
    }

    [Fact]
    public void The_pop_up_covers_the_screen_so_nothing_beneath_it_can_be_pressed()
    {
        AdvertisingSdk.Initialize("game");
        int presses = 0;
        var canvas = new Canvas(1280, 720);
        var beneath = canvas.Add(new Button("Beneath"));
        beneath.OnClick += () => presses++;
        UiLayer.Of(loop).Add(canvas);
        AdvertisingSdk.Show(loop, Placement);
        loop.RunFrame(0.02f);

        Click(beneath);

        Assert.Equal(0, presses);
    }

    /// <summary>
    /// Press and release each get their own frame, so the loop sees the button down and then up;
    /// the pointer moves first so that the press lands on the widget.
    /// </summary>
    private void Click(Widget widget)
    {
        backend.Input.MoveTo(widget.Rect.Center);
        backend.Input.Press();
        loop.RunFrame(0.02f);
        backend.Input.Release();
        loop.RunFrame(0.02f);
    }
}
