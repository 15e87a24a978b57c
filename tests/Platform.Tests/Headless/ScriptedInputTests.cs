/*
 * Checks that scripted input turns into per-frame snapshots with the right edges. A test queues
 * actions on the headless backend, and each call of Frame then polls the input once and takes one
 * snapshot. Presses, releases, wheel, text and resizes belong to a single frame, while held
 * buttons, held keys and a close request last.
 */
using System.Numerics;
using Platform.Headless;

namespace Platform.Tests.Headless;

public class ScriptedInputTests
{
    private readonly HeadlessBackend backend = new(800, 600);

    /// <summary>
    /// Poll has to come before Take, since it is what moves the input on to the next frame; one
    /// call therefore stands for exactly one frame. The previous pointer matters only for the
    /// pointer delta and is (0, 0) unless given.
    /// </summary>
    private InputSnapshot Frame(Vector2 previousPointer = default)
    {
        backend.Input.Poll();
        return InputSnapshot.Take(backend.Input, backend.Window, previousPointer);
    }

    [Fact]
    public void A_press_is_reported_once_then_held_then_released_once()
    {
        // The button stays down over two polls, so the first frame shows the press edge and the
        // second only the held state.
        backend.Input.Press();
        var first = Frame();
        var second = Frame();
        backend.Input.Release();
        var third = Frame();
        var fourth = Frame();

        Assert.True(first.WasPressed(MouseButton.Left) && first.IsDown(MouseButton.Left), "the press frame lacks the press");
        Assert.True(second.IsDown(MouseButton.Left) && !second.WasPressed(MouseButton.Left), "a held button reported a second press");
        Assert.True(third.WasReleased(MouseButton.Left) && !third.IsDown(MouseButton.Left), "the release frame lacks the release");
        Assert.False(fourth.WasReleased(MouseButton.Left), "the release was reported twice");
    }

    [Fact]
    public void Wheel_and_typed_text_arrive_with_one_frame_only()
    {
        backend.Input.Scroll(2f);
        backend.Input.Type("ab");
        var first = Frame();
        var second = Frame();
        Assert.Equal(2f, first.Wheel);
        Assert.Equal("ab", first.Text);
        Assert.Equal(0f, second.Wheel);
        // With nothing typed the text is an empty string and not null.
        Assert.Equal(string.Empty, second.Text);
    }

    [Fact]
    public void Keys_report_their_press_edge_and_stay_down_while_held()
    {
        backend.Input.HoldKey(Key.Escape);
        var first = Frame();
        var second = Frame();
        Assert.True(first.WasKeyPressed(Key.Escape) && first.IsKeyDown(Key.Escape), "the key press was not seen");
        Assert.True(second.IsKeyDown(Key.Escape) && !second.WasKeyPressed(Key.Escape), "a held key pressed again");
    }

    [Fact]
    public void A_resize_and_a_close_request_reach_the_snapshot()
    {
        backend.Window.SetSize(1024, 768);
        backend.Window.RequestClose();
        var first = Frame();
        var second = Frame();
        Assert.True(first.WasResized, "the resize was not reported");
        Assert.Equal(new Vector2(1024, 768), first.ScreenSize);
        Assert.False(second.WasResized, "the resize was reported for two frames");
        // Unlike the resize, the close request is still set in the second frame, so a reader that
        // skips a frame does not lose it.
        Assert.True(second.CloseRequested, "the close request was lost");
    }

    [Fact]
    public void The_pointer_delta_is_measured_from_the_previous_pointer()
    {
        backend.Input.MoveTo(100, 50);
        var snapshot = Frame(new Vector2(90, 60));
        // The delta is the new pointer minus the given one: 100 - 90 = 10 and 50 - 60 = -10, in
        // screen pixels with y down.
        Assert.Equal(new Vector2(10, -10), snapshot.PointerDelta);
    }
}
