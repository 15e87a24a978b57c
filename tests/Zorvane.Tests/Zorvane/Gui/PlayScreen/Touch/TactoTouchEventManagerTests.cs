/*
 * Tests how TactoTouchEventManager passes taps and held presses on to handlers in the world and on
 * the interface. The constructor sets up a selection manager, the touch manager and a background
 * collider behind everything else, then registers the background for both kinds of event. Input is
 * simulated through the loop's pointer and keyboard. A tap shows up as a selected square and a
 * held press as entries in Presses, so each test can tell which route an input took or that it was
 * stopped on the way.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class TactoTouchEventManagerTests : PlayScreenFixture
{
    private readonly TactoTouchEventManager manager;
    private readonly WorldBackground background;
    private readonly SelectionManager selection;

    public TactoTouchEventManagerTests()
    {
        selection = SelectionManagerTests.NewManager(Loop, 3);
        manager = Loop.CreateObject("TouchManager").AddComponent<TactoTouchEventManager>();
        background = AddBackground(Loop, selection);
        RunFrames(1);
        // The background is registered twice because taps and held presses have separate handler
        // lists; with one call missing, that kind of input would never arrive.
        manager.AddBackgroundEventHandler(background);
        manager.AddFingerTouchEventHandler(background);
    }

    /// <summary>A background over the whole world that selects the tapped square and records its presses.</summary>
    private sealed class WorldBackground : Component, TouchEventHandler, FingerTouchEventHandler
    {
        public SelectionManager? Selection { get; set; }
        public List<string> Presses { get; } = [];

        public bool UseGraphicRaycaster() => false;

        public bool OnTouchEvent(TactoTouchEventManager m, TactoTouchEvent ev)
        {
            // Uses the ray's origin as the world point, which holds as long as the ray runs
            // straight along z. Rounding halves to even matches the selection manager's own way
            // from world points to sectors.
            var p = ev.tactoFinger.GetRay().Origin;
            Selection!.SelectPoint(MathF.Round(p.X, MidpointRounding.ToEven), MathF.Round(p.Y, MidpointRounding.ToEven), true);
            return true;
        }

        public bool OnLongTouchEvent(TactoTouchEventManager m, TactoTouchEvent ev) => true;

        public bool OnFingerPressEvent(TactoTouchEventManager m, TactoTouchEvent ev, bool continuation)
        {
            // The swipe is tested first because it marks the way a press ended and would otherwise
            // be noted as "end". After that, a call that continues nothing is a start, and the
            // finger's state tells a continuation from the release.
            string kind = ev.isFingerSwipe ? "swipe" : !continuation ? "start" : ev.isFingerDown ? "continue" : "end";
            Presses.Add(kind + ":" + ev.FingerCount());
            return true;
        }

        public BoxCollider? ColliderForRaycast() => GetComponent<BoxCollider>();

        public SceneObject? ObjectForHandler() => Owner;
    }

    private static WorldBackground AddBackground(FrameLoop loop, SelectionManager selection)
    {
        var obj = loop.CreateObject("Background");
        // Centred on 40.5 with a size of 82, the collider spans -0.5 to 81.5, so the squares 1 to
        // 80 lie inside it with room at the edges. Depth 1 puts it behind objects at 0 or 0.5.
        obj.Transform.LocalPosition = new Vector3(40.5f, 40.5f, 1f);
        obj.AddComponent<BoxCollider>().Size = new Vector2(82f, 82f);
        var handler = obj.AddComponent<WorldBackground>();
        handler.Selection = selection;
        return handler;
    }

    private List<(float, float)> Selected() =>
        [.. Enumerable.Range(1, selection.numSelections).Select(n => selection.NthSelection(n)!).Select(s => (s.ux, s.uy))];

    [Fact]
    public void A_click_on_a_sector_selects_it_and_a_fourth_replaces_the_oldest()
    {
        Click(ScreenOf(40f, 41f));
        Assert.Equal([(40f, 41f)], Selected());

        // Taps off the centre go to the nearest square: 41.2 becomes 41 and 42.3 becomes 42. The
        // fourth tap then pushes out (40, 41).
        Click(ScreenOf(41.2f, 41f));
        Click(ScreenOf(42f, 42.3f));
        Click(ScreenOf(37f, 39f));

        Assert.Equal([(41f, 41f), (42f, 42f), (37f, 39f)], Selected());
    }

    [Fact]
    public void The_hold_threshold_is_the_play_screens()
    {
        Assert.Equal(0.2f, Loop.Gestures.HeldThreshold);
    }

    [Fact]
    public void A_tap_on_a_foreground_touchable_never_reaches_the_background()
    {
        var ship = Loop.CreateObject("Touchable");
        ship.Transform.LocalPosition = new Vector3(40f, 41f, 0f);
        ship.AddComponent<BoxCollider>();
        // Gives the touchable the manager under test, through which it takes part in the dispatch.
        // The later click at x = 43 misses its collider and shows that the background still works.
        ship.AddComponent<PlaySceneTouchable>().eventManager = manager;
        RunFrames(1);

        Click(ScreenOf(40f, 41f));
        Assert.Empty(Selected());

        Click(ScreenOf(43f, 41f));
        Assert.Equal([(43f, 41f)], Selected());
    }

    /// <summary>A handler on the object that hosts an interface canvas, counting the taps it is offered.</summary>
    private sealed class InterfaceHandler : Component, TouchEventHandler
    {
        public int Taps { get; private set; }

        public bool UseGraphicRaycaster() => true;

        public bool OnTouchEvent(TactoTouchEventManager m, TactoTouchEvent ev) => ++Taps > 0;

        public bool OnLongTouchEvent(TactoTouchEventManager m, TactoTouchEvent ev) => false;

        public BoxCollider? ColliderForRaycast() => null;

        public SceneObject? ObjectForHandler() => Owner;
    }

    [Fact]
    public void The_interface_dispatch_asks_a_handler_only_where_its_own_canvas_lies_under_the_point()
    {
        var panel = Canvas.Add(new Panel(Color.Blue, "Blocker"));
        // Covers only a 200 by 200 corner, so (50, 50) lies over the interface and (600, 400) does
        // not.
        panel.Layout.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(200, 200));
        var host = Loop.Find("Canvas")!;
        var handler = host.AddComponent<InterfaceHandler>();
        // This handler also asks for the graphic raycaster but sits on an object without the
        // canvas, so it must be refused at the very point where the other one is accepted.
        var stranger = Loop.CreateObject("Stranger").AddComponent<InterfaceHandler>();
        RunFrames(1);
        var ev = new TactoTouchEvent(Loop.Gestures.Primary);

        Assert.True(manager.attemptToHandleEventInUI(handler, ev, Camera.ScreenPointToRay(new Vector2(50, 50))));
        Assert.False(manager.attemptToHandleEventInUI(stranger, ev, Camera.ScreenPointToRay(new Vector2(50, 50))));
        Assert.False(manager.attemptToHandleEventInUI(handler, ev, Camera.ScreenPointToRay(new Vector2(600, 400))));
        Assert.Equal((1, 0), (handler.Taps, stranger.Taps));
    }

    [Fact]
    public void A_click_over_a_panel_does_not_reach_the_world()
    {
        var panel = Canvas.Add(new Panel(Color.Blue, "Blocker"));
        panel.Layout.Fill();
        RunFrames(1);

        Click(ScreenOf(40f, 41f));
        // A held press is tried as well as a click because they reach the background by different
        // routes, one into the selection and one into Presses.
        PressAndHold(ScreenOf(40f, 41f));
        Release();

        Assert.Empty(Selected());
        Assert.Empty(background.Presses);
    }

    [Fact]
    public void A_held_finger_starts_a_press_that_follows_the_finger_to_its_release()
    {
        // Eleven frames are enough to pass the hold threshold and report the start, with no
        // continuation yet.
        PressAndHold(ScreenOf(40f, 41f), frames: 11);
        Assert.Equal(["start:1"], background.Presses);

        DragTo(ScreenOf(44f, 41f), steps: 20);
        // The finger rests before it is lifted, so the release counts as a plain end and not as a
        // swipe.
        RunFrames(10);
        Release();

        Assert.Equal("end:1", background.Presses[^1]);
        Assert.All(background.Presses.Skip(1).SkipLast(1), p => Assert.Equal("continue:1", p));
        // Assert.All also passes on an empty list, so this count is what proves that continuations
        // were reported between start and end.
        Assert.True(background.Presses.Count > 3, "the held finger should report a continuation each frame");
        Assert.Null(manager.currentPressHandler);
        Assert.Empty(Selected());
    }

    [Fact]
    public void A_flick_after_the_hold_ends_the_press_as_a_swipe()
    {
        PressAndHold(ScreenOf(40f, 41f), frames: 11);
        // Two jumps of two units, with a single frame between them and no rest before the release,
        // keep the finger fast enough for a swipe.
        Input.MoveTo(ScreenOf(42f, 41f));
        RunFrames(1);
        Input.MoveTo(ScreenOf(44f, 41f));
        Release();

        Assert.Equal("swipe:1", background.Presses[^1]);
        Assert.DoesNotContain("end:1", background.Presses);
    }

    [Fact]
    public void A_second_finger_is_counted_in_the_press()
    {
        PressAndHold(ScreenOf(40f, 41f), frames: 11);
        // Holding the left Shift key stands for a second finger, which raises the count in the
        // running press from 1 to 2.
        Input.HoldKey(Key.LeftShift);
        RunFrames(1);

        Assert.Equal("continue:2", background.Presses[^1]);
    }

    [Fact]
    public void A_press_that_hits_no_handler_leaves_no_press_running()
    {
        var far = Loop.CreateObject("Elsewhere");
        // At depth 0.5 this collider lies in front of the background but has no handler. It must
        // stop the press there instead of letting it through to the background behind.
        far.Transform.LocalPosition = new Vector3(40f, 41f, 0.5f);
        far.AddComponent<BoxCollider>();
        RunFrames(1);

        PressAndHold(ScreenOf(40f, 41f));

        Assert.Empty(background.Presses);
        Assert.Null(manager.currentPressHandler);
    }
}
