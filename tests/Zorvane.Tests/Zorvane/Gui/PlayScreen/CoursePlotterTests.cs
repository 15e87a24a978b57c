/*
 * Drives the course plotter through the whole play screen: the mouse is pressed on the ship,
 * dragged and released, and the tests read the screen state, the ring and the commands sent.
 * HoldAt and DragTo make slow, steady gestures that end at rest, while DragAlongRowAt moves at a
 * given speed and checks the ring after each frame. How the gesture ends decides the outcome: a
 * release on a free square sends the move, whereas a flick or a second finger leaves it waiting
 * for CONFIRM. The constructor lets the screen settle before it installs the recording console.
 */
using System.Numerics;
using corvex;
using Platform;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>Dragging a course from the ship on the play screen, with the mouse as the finger.</summary>
public class CoursePlotterTests : PlayScreenApp
{
    private readonly CommandLineConsole console;

    public CoursePlotterTests()
    {
        StartQuietly(level: 3);
        Screen.SetState(S.ShowingCommands);
        Frames(120);
        console = CommandLineConsole.InstallIn(State);
    }

    private CoursePlotter Plotter => (CoursePlotter)Screen.courseView!;

    private Vector2 ScreenOfSector(int row, int col) => Screen.mainCamera!.WorldToScreen(WorldPositions.WorldPoint(row, col));

    private Vector2 ShipOnScreen => ScreenOfSector(ShipSector.x, ShipSector.y);

    private void HoldAt(Vector2 point)
    {
        Backend.Input.MoveTo(point);
        Frames(1);
        Backend.Input.Press();
        // The press has to last a while without moving before it counts as a hold; at 60 frames a
        // second, 16 frames are a little over a quarter of a second.
        Frames(16);
    }

    private void DragTo(Vector2 point)
    {
        var start = Loop.Input.Pointer;
        for (int i = 1; i <= 30; i++)
        {
            Backend.Input.MoveTo(Vector2.Lerp(start, point, i / 30f));
            Frames(1);
        }
        // The pointer rests for 15 frames at the end, so that a release after this is not taken
        // for a flick.
        Frames(15);
    }

    private void Release()
    {
        Backend.Input.Release();
        Frames(1);
    }

    private Coord FreeSectorRightOfShip(int squares)
    {
        var ship = ShipSector;
        for (int dr = 0; dr < 4; dr++)
        {
            var c = new Coord(ship.x + dr, ship.y + squares);
            // A sector must both look empty on the screen and have a clear course in the engine.
            // The ship's own row is tried first, then the next three rows, so the result may lie
            // lower than the ship; a test that needs the same row has to check for it.
            if (Screen.SpaceObject(c) is null && State.gameRecord().getMovement().checkCourseForProblems(c) == C.Feature.IHDOT)
            {
                return c;
            }
        }
        throw new InvalidOperationException("no free sector to the right of the ship");
    }

    [Fact]
    public void A_finger_held_on_the_ship_and_dragged_to_a_free_square_moves_the_ship_there()
    {
        var ship = ShipSector;
        var target = FreeSectorRightOfShip(3);
        HoldAt(ShipOnScreen);
        Assert.Equal(S.PlottingCourse, Screen.screenState);
        Assert.False(Screen.PinchZoomEnabled(), "the zoom should be off while a course is plotted");
        Assert.True(Plotter.destinationMarker!.Enabled);

        DragTo(ScreenOfSector(target.x, target.y));
        Assert.Equal((target.x, target.y), (Plotter.tempStarshipCourseCoord.x, Plotter.tempStarshipCourseCoord.y));
        Release();

        // The command gives the target relative to the ship, with the ship itself at 5 5: three
        // squares to the right in the same row is "move auto 5 8".
        Assert.Equal("move auto " + (target.x - ship.x + 5) + " " + (target.y - ship.y + 5), console.Lines.LastOrDefault());
        Assert.False(Plotter.destinationMarker.Enabled, "the course should be hidden once the move is sent");
    }

    [Fact]
    public void A_finger_held_away_from_the_ship_plots_nothing_and_its_release_does_nothing()
    {
        var ship = ShipSector;
        // Five columns from the ship, the same hold must leave the screen state alone.
        HoldAt(ScreenOfSector(ship.x, ship.y + 5));
        Assert.Equal(S.ShowingCommands, Screen.screenState);
        Release();
        Assert.Equal(S.ShowingCommands, Screen.screenState);
        Assert.Empty(console.Lines);
    }

    [Fact]
    public void A_course_released_on_the_ship_moves_nothing_and_shows_the_status_panels()
    {
        HoldAt(ShipOnScreen);
        Frames(3);
        Release();
        Assert.Equal(S.ShowingStatusPanelsOnly, Screen.screenState);
        Assert.Empty(console.Lines);
    }

    [Fact]
    public void A_second_finger_leaves_the_move_armed_for_CONFIRM_and_a_second_cancel_changes_nothing()
    {
        var target = FreeSectorRightOfShip(3);
        HoldAt(ShipOnScreen);
        DragTo(ScreenOfSector(target.x, target.y));
        // With the mouse button down, the left Shift key acts as the second finger and cancels the
        // drag.
        Backend.Input.HoldKey(Key.LeftShift);
        Frames(1);

        Assert.Equal(S.AwaitingConfirmation, Screen.screenState);
        Assert.Equal(ZvC.PlayCommands.Move, Screen.nextCommand);
        Assert.True(Screen.confirmButton!.Interactable);
        Assert.True(Plotter.fingerPressCancelled);
        // Counted after the first cancel; lifting the key and then the mouse button must not
        // cancel again and change the selections.
        int selections = Screen.selectionManager!.CountSelections();

        Frames(3);
        Backend.Input.ReleaseKey(Key.LeftShift);
        Release();
        Assert.Equal(selections, Screen.selectionManager.CountSelections());
        Assert.Empty(console.Lines);

        Screen.OnConfirm();
        Assert.StartsWith("move auto ", console.Lines.LastOrDefault());
    }

    /// <summary>Drags from the ship along the row at the speed, in frames of a sixtieth of a second, checking the ring under the pointer.</summary>
    private void DragAlongRowAt(float pixelsPerSecond, float pixels, bool release = true)
    {
        Backend.Input.MoveTo(ShipOnScreen);
        Frames(1);
        Backend.Input.Press();
        Frames(1);
        var step = new Vector2(pixelsPerSecond / 60f, 0f);
        // Moves by whole steps until the distance is reached, so the pointer may end up to one
        // step beyond it. At 3000 pixels a second a step is 50 pixels.
        for (float moved = 0f; moved < pixels; moved += step.X)
        {
            Backend.Input.MoveTo(Loop.Input.Pointer + step);
            Frames(1);
            var under = Screen.mainCamera!.ScreenToWorld(Loop.Input.Pointer, 0f);
            var square = new Vector2(MathF.Round(under.X), MathF.Round(under.Y));
            var marker = Plotter.destinationMarker!;
            var ring = new Vector2(marker.Transform.Position.X, marker.Transform.Position.Y);
            // Within the tap's tolerance of the press the course may not have started: the pointer is still on the ship's square.
            bool onShipSquare = WorldPositions.xCoord(square) == ShipSector.x && WorldPositions.yCoord(square) == ShipSector.y;
            // The ring may be missing only while the pointer is still over the ship's square.
            // Anywhere else it must be visible and on the centre of the pointer's square in that
            // same frame, so a ring that lags behind fails.
            Assert.True((onShipSquare && !marker.Enabled) || (marker.Enabled && Vector2.Distance(ring, square) < 0.01f),
                "at " + pixelsPerSecond + " px/s the ring stood at " + ring + " with the pointer over " + under);
        }
        if (release)
        {
            Release();
        }
    }

    [Theory]
    [InlineData(300f)]
    [InlineData(1000f)]
    [InlineData(3000f)]
    public void The_ring_stands_on_the_square_under_the_pointer_from_the_first_pixel_at_any_speed(float pixelsPerSecond)
    {
        // The width of one square in pixels, measured as the distance on screen between world x =
        // 0 and x = 1. It depends on the zoom, so each test measures it at its own.
        float square = Screen.mainCamera!.WorldToScreen(new Vector3(1f, 0f, 0f)).X - Screen.mainCamera.WorldToScreen(Vector3.Zero).X;
        DragAlongRowAt(pixelsPerSecond, 5.4f * square, release: false);
        Assert.Equal(S.PlottingCourse, Screen.screenState);
        Assert.True(Plotter.destinationMarker!.Enabled, "the ring is hidden");
    }

    [Theory]
    [InlineData(600f)]
    [InlineData(1200f)]
    public void A_drag_released_while_the_mouse_still_moves_sends_the_move(float pixelsPerSecond)
    {
        var target = FreeSectorRightOfShip(3);
        // The expected command below has a fixed row of 5, which holds only if the free square is
        // in the ship's row.
        Assert.Equal(ShipSector.x, target.x);
        float square = Screen.mainCamera!.WorldToScreen(new Vector3(1f, 0f, 0f)).X - Screen.mainCamera.WorldToScreen(Vector3.Zero).X;
        // One step is taken off because the drag can overshoot by nearly that much; the pointer
        // then ends less than a step short of the third square's centre and not beyond it.
        DragAlongRowAt(pixelsPerSecond, 3f * square - pixelsPerSecond / 60f);
        Assert.Equal("move auto 5 8", console.Lines.LastOrDefault());
    }

    [Fact]
    public void A_flick_stops_the_course_and_leaves_the_move_armed_for_CONFIRM()
    {
        // Switched on here because the test expects the flick's explanation on the message line.
        Screen.mShowHowToMessages = true;
        float square = Screen.mainCamera!.WorldToScreen(new Vector3(1f, 0f, 0f)).X - Screen.mainCamera.WorldToScreen(Vector3.Zero).X;
        DragAlongRowAt(4000f, 3f * square);
        Assert.Equal(S.AwaitingConfirmation, Screen.screenState);
        Assert.Equal(ZvC.PlayCommands.Move, Screen.nextCommand);
        Assert.Equal(CoursePlotter.MessageFlicked, MessageLine());
        Assert.Empty(console.Lines);
    }

    [Fact]
    public void Past_the_course_limit_the_ring_stays_at_the_limit_and_the_message_line_says_why_until_the_pointer_comes_back()
    {
        Screen.ZoomScreen(4);
        Frames(30);
        // Measured after the zoom has had its frames, since the zoom changes how many pixels a
        // square takes.
        float square = Screen.mainCamera!.WorldToScreen(new Vector3(1f, 0f, 0f)).X - Screen.mainCamera.WorldToScreen(Vector3.Zero).X;
        var ship = Screen.StarshipComponent()!;
        HoldAt(ShipOnScreen);
        DragTo(ShipOnScreen + new Vector2(16f * square, 0f));
        Assert.Equal(ship.ux + 13f, Plotter.destinationMarker!.Transform.Position.X);
        Assert.Equal(CoursePlotter.MessageCourseLimit, MessageLine());

        // The button is still down from the first drag, so the same course comes back inside the
        // limit of 13: at 12 squares the ring follows the pointer again and the message has to be
        // cleared.
        DragTo(ShipOnScreen + new Vector2(12f * square, 0f));
        Assert.Equal(ship.ux + 12f, Plotter.destinationMarker.Transform.Position.X);
        Assert.Equal("", MessageLine());
    }

    private string MessageLine() => ((Platform.UI.Label)Screen.sceneMessageLine!).Text;
}
