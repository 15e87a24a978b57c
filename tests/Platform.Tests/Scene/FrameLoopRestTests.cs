/*
 * Checks how long the loop lets the window wait for input at the end of a frame. The constructor
 * turns resting on and adds one overlay square, whose position and opacity the tests change to
 * move the picture. Each test runs enough frames to pass StillFramesBeforeRest and then reads the
 * rest time from the window, where 0 means full rate. Input, a changed picture, a routine's
 * pending wait and an object's redraw rate each shorten or prevent the rest.
 */
using System.Collections;
using System.Numerics;

namespace Platform.Tests.Scene;

/// <summary>A screen whose picture stands still lets the frame's end wait for input; anything that moves keeps it at full rate.</summary>
public class FrameLoopRestTests : LoopFixture
{
    private readonly Square square = new();

    public FrameLoopRestTests()
    {
        Loop.RestWhenStill = true;
        Loop.AddOverlay(square);
    }

    public enum Change
    {
        Nothing,
        PictureMoves,
        PictureFades,
        PointerMoves,
        KeyHeld,
        ButtonHeld,
        TextTyped,
    }

    [Theory]
    [InlineData(Change.Nothing, true)]
    [InlineData(Change.PictureMoves, false)]
    [InlineData(Change.PictureFades, false)]
    [InlineData(Change.PointerMoves, false)]
    [InlineData(Change.KeyHeld, false)]
    [InlineData(Change.ButtonHeld, false)]
    [InlineData(Change.TextTyped, false)]
    public void The_frame_end_waits_for_input_only_once_the_picture_and_the_input_stood_still(Change change, bool rests)
    {
        // Three times the needed still frames leave ample time to rest, so a 0 at the end means
        // that the change prevented it.
        for (int frame = 0; frame < FrameLoop.StillFramesBeforeRest * 3; frame++)
        {
            // The change is made before each frame, so the loop meets it anew every time and never
            // counts a still frame.
            Make(change, frame);
            Loop.RunFrame(1f / 60f);
        }

        Assert.Equal(rests ? FrameLoop.MaxRestSeconds : 0, Backend.Window.RestSeconds);
        Assert.Equal(Backend.Window.RestSeconds, Loop.RestSeconds);
    }

    [Fact]
    public void A_still_screen_rests_after_its_still_frames_and_the_first_click_brings_back_full_rate()
    {
        var rests = new List<double>();
        for (int frame = 0; frame <= FrameLoop.StillFramesBeforeRest + 2; frame++)
        {
            Loop.RunFrame(1f / 60f);
            rests.Add(Backend.Window.RestSeconds);
        }
        Input.Click();
        // The frame lasts as long as a full rest, as it would when the click arrives at the end of
        // one.
        Loop.RunFrame((float)FrameLoop.MaxRestSeconds);

        // Index StillFramesBeforeRest - 1 is the frame with exactly that number, and it still runs
        // at full rate; the rest begins only after it.
        Assert.Equal(0, rests[FrameLoop.StillFramesBeforeRest - 1]);
        Assert.Equal(FrameLoop.MaxRestSeconds, rests[^1]);
        Assert.Equal(0, Backend.Window.RestSeconds);
    }

    [Fact]
    public void A_rest_ends_when_a_routines_wait_for_seconds_does()
    {
        Loop.RunFrames(FrameLoop.StillFramesBeforeRest * 2, 1f / 60f);
        Loop.StartRoutine(WaitThenMove(0.04f));
        // The frames are enough to reach a rest from a fresh count, and at 1 ms each they are
        // meant to leave part of the 0.04 s wait over.
        Loop.RunFrames(FrameLoop.StillFramesBeforeRest + 1, 0.001f);

        double rest = Backend.Window.RestSeconds;
        // The rest must be shorter than the whole wait, because part of it has passed and the
        // routine may change the picture when it ends.
        Assert.True(rest > 0 && rest < 0.04, $"the rest of {rest} s does not end when the routine's wait does");
    }

    /// <summary>
    /// A rate of 0 gives no leave to rest while the object turns; 20 redraws per second allow 1 /
    /// 20 = 0.05 s between frames.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.0)]
    [InlineData(20f, 0.05)]
    public void A_slow_turn_alone_lets_the_window_rest_at_the_rate_it_needs(float redrawRate, double rest)
    {
        AddCamera(Vector2.Zero);
        var turned = Loop.CreateObject("turned");
        turned.RedrawRate = redrawRate;
        // The sprite sits on a child, so the rate set on the turning parent has to cover what its
        // children draw.
        Loop.CreateObject("disc", turned).AddComponent<SpriteRenderer>().Sprite = Sprite.Rectangle;
        for (int frame = 0; frame < FrameLoop.StillFramesBeforeRest * 3; frame++)
        {
            turned.Transform.LocalEulerAngles = new Vector3(0f, 0f, frame);
            Loop.RunFrame(1f / 60f);
        }

        Assert.Equal(rest, Backend.Window.RestSeconds, 6);
    }

    [Fact]
    public void Stepped_frames_never_ask_for_a_rest()
    {
        // Undoes the constructor's setting, so the picture stands still and yet no rest is asked
        // for.
        Loop.RestWhenStill = false;
        Loop.RunFrames(FrameLoop.StillFramesBeforeRest * 3, 1f / 60f);
        Assert.Equal(0, Backend.Window.RestSeconds);
    }

    /// <summary>
    /// The frame number feeds the position, opacity and pointer so that they differ from one frame
    /// to the next. Holding a key or button changes nothing after the first call, yet it must still
    /// prevent a rest.
    /// </summary>
    private void Make(Change change, int frame)
    {
        switch (change)
        {
            case Change.PictureMoves:
                square.X = frame;
                break;
            case Change.PictureFades:
                square.Alpha = 1f - frame / 100f;
                break;
            case Change.PointerMoves:
                Input.MoveTo(frame, 10);
                break;
            case Change.KeyHeld:
                Input.HoldKey(Key.A);
                break;
            case Change.ButtonHeld:
                Input.Press();
                break;
            case Change.TextTyped:
                Input.Type("a");
                break;
        }
    }

    private IEnumerator WaitThenMove(float seconds)
    {
        yield return Wait.Seconds(seconds);
        square.X += 5;
    }

    private sealed class Square : IOverlay
    {
        public float X { get; set; }
        public float Alpha { get; set; } = 1f;
        public int SortOrder => 0;

        public void Update(in InputSnapshot input, float deltaSeconds)
        {
        }

        /// <summary>
        /// Both properties go straight into the draw call, so setting either one changes the
        /// picture in the next frame.
        /// </summary>
        public void Draw(IRenderer renderer) => renderer.FillRect(new Rect(X, 10, 20, 20), Color.White.WithAlpha(Alpha));

        public bool IsPointerOver(Vector2 screenPoint) => false;
    }
}
