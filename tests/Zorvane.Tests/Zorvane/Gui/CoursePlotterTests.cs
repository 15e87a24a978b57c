/*
 * Drives the course plotter through the real play screen with simulated pointer input, and reads
 * the result from the screen state and from the command lines that reach a recording console. The
 * constructor starts level 3, puts the screen into ShowingCommands and installs the console. Each
 * test then holds the pointer with HoldAt, may move it with DragTo, and ends with Release. The
 * helpers run frames themselves, because the screen reacts to input only as the loop advances.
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

    /// <summary>
    /// The cast and the null-forgiving mark need the play screen to be built already, so this is
    /// read only after the constructor has started the level.
    /// </summary>
    private CoursePlotter Plotter => (CoursePlotter)Screen.courseView!;

    private Vector2 ScreenOfSector(int row, int col) => Screen.mainCamera!.WorldToScreen(WorldPositions.WorldPoint(row, col));

    private Vector2 ShipOnScreen => ScreenOfSector(ShipSector.x, ShipSector.y);

    /// <summary>
    /// One frame passes between the move and the press, so the press lands at the new point. The 16
    /// frames after it make the press a hold, which is what turns ShowingCommands into
    /// PlottingCourse when the point is on the ship.
    /// </summary>
    private void HoldAt(Vector2 point)
    {
        Backend.Input.MoveTo(point);
        Frames(1);
        Backend.Input.Press();
        Frames(16);
    }

    /// <summary>
    /// Moves in 30 equal steps with a frame after each, so the plotter sees a drag and not a jump.
    /// A drag of 300 pixels goes 10 pixels a frame. The 15 frames at the end let the course settle
    /// before a test reads it.
    /// </summary>
    private void DragTo(Vector2 point)
    {
        var start = Loop.Input.Pointer;
        for (int i = 1; i <= 30; i++)
        {
            Backend.Input.MoveTo(Vector2.Lerp(start, point, i / 30f));
            Frames(1);
        }
        Frames(15);
    }

    private void Release()
    {
        Backend.Input.Release();
        Frames(1);
    }

    /// <summary>
    /// Looks in the column that lies the given number of squares to the right, in the ship's row
    /// and then the three rows after it. A sector is taken if it holds no object and the course
    /// check answers IHDOT for it. The throw makes an unsuitable map fail with a clear message and
    /// not as a wrong move.
    /// </summary>
    private Coord FreeSectorRightOfShip(int squares)
    {
        var ship = ShipSector;
        for (int dr = 0; dr < 4; dr++)
        {
            var c = new Coord(ship.x + dr, ship.y + squares);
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

        // The course aims a finger's width short of the finger.
        float reach = Plotter.fingerSize;
        // The target point is shifted right by the finger size, so that a course which stops short
        // of the finger ends in the target sector itself.
        var aim = WorldPositions.WorldPoint(target.x, target.y) + new Vector3(reach, 0f, 0f);
        DragTo(Screen.mainCamera!.WorldToScreen(aim));
        Assert.Equal((target.x, target.y), (Plotter.tempStarshipCourseCoord.x, Plotter.tempStarshipCourseCoord.y));
        Release();

        // The command counts from the ship, which stands at 5 5 in it. A target in the same row
        // and three columns to the right is therefore sent as "move auto 5 8".
        Assert.Equal("move auto " + (target.x - ship.x + 5) + " " + (target.y - ship.y + 5), console.Lines.LastOrDefault());
        Assert.False(Plotter.destinationMarker.Enabled, "the course should be hidden once the move is sent");
    }

    [Fact]
    public void A_finger_held_away_from_the_ship_plots_nothing_and_its_release_does_nothing()
    {
        var ship = ShipSector;
        // Five columns from the ship is far enough that the hold does not count as touching it, so
        // the state must stay the same both during the hold and after the release.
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
        DragTo(Screen.mainCamera!.WorldToScreen(WorldPositions.WorldPoint(target.x, target.y) + new Vector3(Plotter.fingerSize, 0f, 0f)));
        // Holding the left Shift key plays the part of the second finger, since the mouse gives
        // only one pointer.
        Backend.Input.HoldKey(Key.LeftShift);
        Frames(1);

        Assert.Equal(S.AwaitingConfirmation, Screen.screenState);
        Assert.Equal(ZvC.PlayCommands.Move, Screen.nextCommand);
        Assert.True(Screen.confirmButton!.Interactable);
        Assert.True(Plotter.fingerPressCancelled);
        // The count is taken after the cancel. Letting go of the key and then the button must not
        // select anything more, and must not send the move, which waits for OnConfirm.
        int selections = Screen.selectionManager!.CountSelections();

        Frames(3);
        Backend.Input.ReleaseKey(Key.LeftShift);
        Release();
        Assert.Equal(selections, Screen.selectionManager.CountSelections());
        Assert.Empty(console.Lines);

        Screen.OnConfirm();
        Assert.StartsWith("move auto ", console.Lines.LastOrDefault());
    }
}
