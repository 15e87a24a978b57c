/*
 * Checks which gesture events the loop raises for scripted mouse input, and in which order. The
 * constructor subscribes to the events and writes a short word for each into one shared list,
 * which the tests compare after running frames. Input is queued first and takes effect in the next
 * frame that runs, so a release needs one more frame before its events appear. Timing counts in
 * frames of 0.02 s against a hold threshold of 0.2 s, and speeds follow from the pixels moved per
 * frame.
 */
using System.Numerics;

namespace Platform.Tests.Input;

public class GesturesTests : LoopFixture
{
    /// <summary>
    /// Filled by the handlers in the order the events fire, so comparing it checks order as well as
    /// presence.
    /// </summary>
    private readonly List<string> events = [];

    public GesturesTests()
    {
        AddCamera(Vector2.Zero);
        var gestures = Loop.Gestures;
        gestures.HeldThreshold = 0.2f;
        gestures.FingerDown += f => events.Add("down");
        gestures.FingerUp += f => events.Add("up");
        gestures.Tap += f => events.Add("tap");
        gestures.HeldDown += f => events.Add("held");
        gestures.HeldSet += f => events.Add("set");
        gestures.HeldUp += f => events.Add("heldup");
        gestures.Swipe += f => events.Add("swipe");
        Input.MoveTo(400, 300);
        // Lets the loop see the pointer at the centre before any press, so the jump there is not
        // taken for part of a gesture.
        Loop.RunFrame(0.02f);
    }

    /// <summary>Holds the left button for the given frames of 0.02 s, then releases it.</summary>
    private void PressFor(int frames, Vector2? moveEachFrame = null)
    {
        Input.Press();
        for (int i = 0; i < frames; i++)
        {
            Loop.RunFrame(0.02f);
            if (moveEachFrame is { } step)
            {
                // The move is queued after the frame has run, so the press frame sees a still
                // finger and the last move arrives together with the release.
                Input.MoveTo(Loop.Input.Pointer + step);
            }
        }
        Input.Release();
        Loop.RunFrame(0.02f);
    }

    /// <summary>
    /// The hold begins in the 11th frame, 10 * 0.02 = 0.2 s after the press frame. Ten frames end
    /// in a tap because the release arrives in that 11th frame; 13 frames give one "held" and two
    /// "set", and the release frame adds no further "set".
    /// </summary>
    [Theory]
    [InlineData(10, new[] { "down", "tap", "up" })]
    [InlineData(11, new[] { "down", "held", "heldup", "up" })]
    [InlineData(13, new[] { "down", "held", "set", "set", "heldup", "up" })]
    public void A_press_is_a_tap_before_the_threshold_and_a_hold_from_it(int frames, string[] expected)
    {
        PressFor(frames);
        Assert.Equal(expected, events);
    }

    [Fact]
    public void A_fast_flick_is_a_swipe_and_not_a_tap()
    {
        PressFor(3, new Vector2(60, 0));
        Assert.Equal(["down", "swipe", "up"], events);
    }

    /// <summary>
    /// Speeds become steps per frame: 2000 px/s is 40 pixels and 3000 px/s is 60, and the limit for
    /// a swipe lies between them.
    /// </summary>
    [Theory]
    [InlineData(600f, false)]
    [InlineData(1200f, false)]
    [InlineData(2000f, false)]
    [InlineData(3000f, true)]
    [InlineData(6000f, true)]
    public void A_held_finger_released_on_the_move_is_a_swipe_only_at_a_flicks_speed(float pixelsPerSecond, bool swipe)
    {
        Input.Press();
        // Twelve frames are one more than the hold needs, so the finger is already held before it
        // starts to move.
        Loop.RunFrames(12);
        for (int i = 0; i < 30; i++)
        {
            Input.MoveTo(Loop.Input.Pointer + new Vector2(pixelsPerSecond * 0.02f, 0));
            Loop.RunFrame(0.02f);
        }
        // This last move shares its frame with the release, so the finger is still at full speed
        // when it lifts.
        Input.MoveTo(Loop.Input.Pointer + new Vector2(pixelsPerSecond * 0.02f, 0));
        Input.Release();
        Loop.RunFrame(0.02f);
        Assert.True(swipe == events.Contains("swipe"), pixelsPerSecond + " px/s released " + string.Join(" ", events));
        // "up" is the last event of each press, and the end of the hold comes right before it,
        // with or without a swipe.
        Assert.Equal("heldup", events[^2]);
    }

    [Fact]
    public void With_hold_on_drag_a_finger_that_moves_at_once_is_held_from_the_frame_it_moved()
    {
        Loop.Gestures.HoldOnDrag = true;
        Input.Press();
        Loop.RunFrame(0.02f);
        Input.MoveTo(430, 300);
        Loop.RunFrame(0.02f);
        // Only two frames have run, far less than the threshold, so it is the 30 pixel move that
        // started the hold.
        Assert.Equal(["down", "held"], events);
        Input.MoveTo(440, 300);
        Loop.RunFrame(0.02f);
        Input.Release();
        Loop.RunFrame(0.02f);
        Assert.Equal(["down", "held", "set", "heldup", "up"], events);
    }

    [Fact]
    public void A_slow_drag_after_a_hold_ends_with_a_held_release_and_no_swipe()
    {
        Input.Press();
        Loop.RunFrames(12);
        for (int i = 0; i < 10; i++)
        {
            // Three pixels per 0.02 s are 150 px/s, well below the speed of a flick.
            Input.MoveTo(Loop.Input.Pointer + new Vector2(3, 0));
            Loop.RunFrame(0.02f);
        }
        Input.Release();
        Loop.RunFrame(0.02f);
        Assert.DoesNotContain("swipe", events);
        Assert.Equal("heldup", events[^2]);
    }

    [Fact]
    public void A_flick_at_the_end_of_a_hold_is_a_swipe_before_the_held_release()
    {
        Input.Press();
        Loop.RunFrames(12);
        Input.MoveTo(550, 300);
        Loop.RunFrame(0.02f);
        Input.MoveTo(700, 300);
        Input.Release();
        Loop.RunFrame(0.02f);
        // The swipe is raised while the finger still counts as held, so a handler of the held
        // release can already know about it.
        Assert.Equal(["swipe", "heldup", "up"], events.TakeLast(3));
    }

    [Fact]
    public void A_press_that_moves_before_the_threshold_is_neither_held_nor_tapped()
    {
        Input.Press();
        Loop.RunFrame(0.02f);
        Input.MoveTo(430, 300);
        // Twenty frames are 0.4 s, past the threshold, so time alone does not turn a moved press
        // into a hold. The finger also rests long enough here that its release is no swipe.
        Loop.RunFrames(20);
        Input.Release();
        Loop.RunFrame(0.02f);
        Assert.Equal(["down", "up"], events);
    }

    /// <summary>
    /// Each wheel step multiplies the scale by 1.1, so -2 gives 1 / (1.1 * 1.1) = 1 / 1.21. The
    /// scale belongs to one frame and is back at 1 in the next.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.1f)]
    [InlineData(-2f, 1f / 1.21f)]
    [InlineData(0f, 1f)]
    public void The_wheel_gives_the_pinch_scale_of_the_frame(float wheel, float scale)
    {
        Input.Scroll(wheel);
        Loop.RunFrame(0.02f);
        Assert.Equal(scale, Loop.Gestures.PinchScale, 4);
        Loop.RunFrame(0.02f);
        Assert.Equal(1f, Loop.Gestures.PinchScale);
    }

    [Fact]
    public void The_wheel_over_the_interface_does_not_pinch()
    {
        Loop.AddOverlay(new Panel(new Rect(0, 0, 100, 100)));
        Input.MoveTo(50, 50);
        Input.Scroll(3f);
        Loop.RunFrame(0.02f);
        Assert.Equal(1f, Loop.Gestures.PinchScale);
    }

    /// <summary>
    /// The pointer never moves here, so the swipe comes from losing the focus and not from speed.
    /// After 12 frames the press has had its "held" and one "set", and the frame without focus adds
    /// the last three events.
    /// </summary>
    [Theory]
    [InlineData(3, false, new[] { "down", "swipe", "up" })]
    [InlineData(12, false, new[] { "down", "held", "set", "swipe", "heldup", "up" })]
    [InlineData(12, true, new[] { "down", "held", "set", "swipe", "heldup", "up" })]
    public void A_press_still_down_when_the_window_loses_the_focus_ends_there_as_a_swipe(int framesBefore, bool releasedAsFocusGoes, string[] expected)
    {
        Input.Press();
        Loop.RunFrames(framesBefore, 0.02f);
        Backend.Window.SetFocused(false);
        if (releasedAsFocusGoes)
        {
            Input.Release();
        }
        Loop.RunFrame(0.02f);
        Backend.Window.SetFocused(true);
        // In the cases without an early release the button is still down when the focus returns;
        // it must not start a new press, and its late release must raise nothing.
        Loop.RunFrames(3, 0.02f);
        Input.Release();
        Loop.RunFrame(0.02f);
        Assert.Equal(expected, events);
        Assert.Equal(0, Loop.Gestures.FingerCount);
    }

    [Fact]
    public void The_right_button_or_the_modifier_is_a_second_finger()
    {
        var counts = new List<int>();
        Loop.Gestures.HeldSet += f => counts.Add(Loop.Gestures.FingerCount);
        Input.Press();
        Loop.RunFrames(12);
        Input.Press(MouseButton.Right);
        Loop.RunFrame(0.02f);
        Input.Release(MouseButton.Right);
        // Releasing the right button and holding the key fall into the same frame, so the count
        // stays at 2 while one replaces the other.
        Input.HoldKey(Key.LeftShift);
        Loop.RunFrame(0.02f);
        Input.ReleaseKey(Key.LeftShift);
        Loop.RunFrame(0.02f);
        Assert.Equal([2, 2, 1], counts.TakeLast(3));
    }

    [Fact]
    public void A_press_over_the_interface_is_marked_as_started_there()
    {
        Loop.AddOverlay(new Panel(new Rect(0, 0, 100, 100)));
        Finger? pressed = null;
        Loop.Gestures.FingerDown += f => pressed = f;
        Input.MoveTo(50, 50);
        Input.Press();
        Loop.RunFrame(0.02f);
        Assert.True(pressed!.StartedOverInterface, "a press over a panel was not marked");
        // The mark is set by where a press starts, so checking the other case takes a release and
        // a fresh press.
        Input.Release();
        Input.MoveTo(400, 300);
        Loop.RunFrame(0.02f);
        Input.Press();
        Loop.RunFrame(0.02f);
        Assert.False(pressed.StartedOverInterface, "a press beside the panel was marked");
    }

    [Fact]
    public void The_finger_ray_goes_through_the_main_camera()
    {
        Finger? tapped = null;
        Loop.Gestures.Tap += f => tapped = f;
        // At 60 pixels per unit this is one unit right of the centre and two above it; the minus
        // sign is there because screen y points down.
        Input.MoveTo(400 + 60, 300 - 120);
        PressFor(1);
        var world = tapped!.GetWorldPosition();
        Assert.Equal(new Vector3(1, 2, 0), world);
        Assert.Equal(new Vector3(1, 2, -10), tapped.GetRay().Origin);
    }

    private sealed class Panel(Rect area) : IOverlay
    {
        public int SortOrder => 0;

        public void Update(in InputSnapshot input, float deltaSeconds)
        {
        }

        public void Draw(IRenderer renderer) => renderer.FillRect(area, Color.Gray);

        public bool IsPointerOver(Vector2 screenPoint) => area.Contains(screenPoint);
    }
}
