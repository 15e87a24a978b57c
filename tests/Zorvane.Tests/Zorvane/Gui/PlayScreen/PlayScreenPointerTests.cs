/*
 * Drives the play screen with simulated mouse and keyboard input and checks which squares,
 * quadrants or rows end up picked and which commands are sent. The constructor starts a mission
 * with the commands shown and installs the console whose lines reveal a sent command. The drag
 * tests share DragFromShipTo, which leaves the button held so that a test can interrupt the drag.
 * The double click test uses Arm to bring up an item and find its place, and Picked to ask whether
 * it is selected.
 */
using System.Numerics;
using corvex;
using Platform;
using Platform.UI;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using Cmd = Zorvane.GameLogic.ZvC.PlayCommands;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>The mouse on the play screen as a desktop player uses it: a drag that the window loses, the second finger's inputs, and double clicks.</summary>
public class PlayScreenPointerTests : PlayScreenApp
{
    private readonly CommandLineConsole console;

    public PlayScreenPointerTests()
    {
        StartQuietly();
        Screen.SetState(S.ShowingCommands);
        console = CommandLineConsole.InstallIn(State);
    }

    private string MessageLine => ((Label)Screen.sceneMessageLine!).Text;

    /// <summary>Presses on the ship and drags to the square in a few frames, the button still held.</summary>
    private void DragFromShipTo(Coord target)
    {
        Vector2 from = ScreenOf(ShipSector);
        Vector2 to = ScreenOf(target);
        // The pointer reaches the ship a frame before the press, so that the press falls on the
        // ship and not on its earlier place.
        Backend.Input.MoveTo(from);
        Frames(1);
        Backend.Input.Press();
        for (int i = 1; i <= 20; i++)
        {
            // Moves a twentieth of the way each frame; at i = 20 the pointer is exactly on the
            // target.
            Backend.Input.MoveTo(Vector2.Lerp(from, to, i / 20f));
            Frames(1);
        }
        Assert.Equal(S.PlottingCourse, Screen.screenState);
    }

    [Fact]
    public void A_drag_whose_window_loses_the_focus_ends_with_the_move_armed_and_no_later_click_flies_the_ship()
    {
        Coord target = EmptySquareInView();
        DragFromShipTo(target);

        Backend.Window.SetFocused(false);
        Frames(2);
        Backend.Window.SetFocused(true);
        // The button is still held while the pointer moves a square away, so the check below shows
        // that the picked square stays where the focus was lost.
        Backend.Input.MoveTo(ScreenOf(new Coord(target.x + 1, target.y + 1)));
        Frames(3);

        Assert.Equal((S.AwaitingConfirmation, Cmd.Move), (Screen.screenState, Screen.nextCommand));
        Coord picked = Screen.selectionManager!.NthSelection(1)!;
        Assert.Equal((target.x, target.y), (picked.x, picked.y));
        Backend.Input.Release();
        Frames(1);
        // Neither the late release nor a click on a neighbouring square may send the move; only
        // Enter does, and just once.
        ClickAt(ScreenOf(new Coord(target.x + 1, target.y)));
        Assert.Empty(console.Lines);
        PressKey(Key.Enter);
        Assert.Single(console.Lines);
        Assert.StartsWith("move", console.Lines[0], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("right button", CoursePlotter.MessageTwoFingers)]
    [InlineData("shift", CoursePlotter.MessageShiftHeld)]
    public void The_second_finger_during_a_drag_is_named_by_the_input_that_gave_it(string input, string message)
    {
        // The message line stays empty while these hints are off, so the text could not be checked
        // without this.
        Screen.mShowHowToMessages = true;
        DragFromShipTo(EmptySquareInView());
        if (input == "shift")
        {
            Backend.Input.HoldKey(Key.LeftShift);
        }
        else
        {
            Backend.Input.Press(MouseButton.Right);
        }
        Frames(1);
        Assert.Equal(S.AwaitingConfirmation, Screen.screenState);
        Assert.Equal(message, MessageLine);
    }

    /// <summary>Arms the command whose item is clicked and returns where the item lies on screen.</summary>
    private Func<Vector2> Arm(string item)
    {
        switch (item)
        {
            case "move square":
            case "phaser target":
                PressKey(item == "move square" ? Key.M : Key.P);
                Coord square = EmptySquareInView();
                // Returns a function instead of a point, so that the position is worked out afresh
                // for each click, even if the view has moved.
                return () => ScreenOf(square);
            case "chart quadrant":
                // Installed and powered before L is pressed; without the equipment that key brings
                // an officer's message instead of the chart.
                Player.lrmInstalled = true;
                Player.lrmPowered = true;
                PressKey(Key.Tab);
                PressKey(Key.L);
                Frames(2);
                Coord ship = State.shipQuadrant();
                // Takes the quadrant one lower in y, or 2 when the ship is at 1, so the cell is
                // never the ship's own and never off the chart: 5 gives 4, 1 gives 2.
                var cell = ((ChartView)Screen.chartPanel!).CellAt(ship.x, ship.y == 1 ? 2 : ship.y - 1)!;
                return () => cell.button!.Rect.Center;
            default:
                // Two damaged devices are needed for the list to have a row 1, since rows count
                // from 0.
                Damage((C.DSRSENS, 1.5), (C.DLRSENS, 2.5));
                PressKey(Key.Tab);
                PressKey(Key.Tab);
                PressKey(Key.E);
                Frames(2);
                var list = ((RepairsPanel)Screen.repairsPanel!).rListView!;
                // A point a little inside the row's top left corner: 30 pixels to the right and 10
                // down.
                return () => list.ListWidget.RowFor(1)!.Rect.Position + new Vector2(30f, 10f);
        }
    }

    private bool Picked(string item) => item switch
    {
        "move square" or "phaser target" => Screen.selectionManager!.CountSelections() == 1 && Screen.confirmButton!.Interactable,
        "chart quadrant" => Screen.mSelectedQuadrant is { IsSelected: true } && Screen.screenState == S.AwaitingConfirmation,
        _ => ((RepairsPanel)Screen.repairsPanel!).rListView!.selected == 1,
    };

    public static TheoryData<string> Items => ["move square", "phaser target", "chart quadrant", "repairs row"];

    [Theory]
    [MemberData(nameof(Items))]
    public void A_double_click_keeps_the_item_picked_and_a_later_click_unpicks_it(string item)
    {
        var at = Arm(item);
        ClickAt(at());
        ClickAt(at());
        Assert.True(Picked(item), "the second click of the double click unpicked the " + item);

        // Waits long enough for the next click to count as a separate one, which unpicks the item
        // where the second of a quick pair did not.
        Frames(40);
        ClickAt(at());
        Assert.False(Picked(item), "a click well after the double click left the " + item + " picked");
    }
}
