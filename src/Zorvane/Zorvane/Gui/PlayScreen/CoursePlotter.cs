using System.Numerics;
using corvex;
using Platform;
using Platform.Core;
using Platform.UI;
using starship.game;
using Zorvane.GameLogic;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Gui;

/// <summary>
/// Plotting a move by dragging from the ship: a press held or dragged from the ship starts a course line to a
/// destination marker on the square under the pointer, green while the straight course is clear and red while
/// it is blocked or cannot be checked; past the course's reach the marker stays at the limit and the message
/// line says why. Lifting the finger on a free square sends the move at once; a second finger, a flick or a
/// release at the screen's edge leaves the move armed for CONFIRM. The play screen's press operations come here.
/// </summary>
public class CoursePlotter : Component, ICourseView
{
    public const string MessageOffscreen = R_strings_ui.pointer_off_screen;
    public const string MessageTwoFingers = R_strings_ui.right_button_down;
    public const string MessageShiftHeld = R_strings_ui.shift_down;
    public const string MessageFlicked = R_strings_ui.course_stopped;
    public const string MessageCourseLimit = R_strings_ui.course_limit;
    public static readonly Vector2 Unset = new(ZvC.UNDEFINED_UCOORD, ZvC.UNDEFINED_UCOORD);

    public PlaySceneController? controller;
    public float fingerSize;
    /// <summary>How far short of the pointer the course aims: a finger hides the square under it, the mouse pointer does not.</summary>
    public float aimAllowance;
    public Vector3 visibleTouchPoint;
    public Vector2 ssCourseDestination = Unset;
    public Coord tempStarshipCourseCoord = new();
    public Vector2 tempDestVector;
    public Coord tempDestCoord = new();
    public int screenStateAtStartOfMove;
    public bool fingerPressActive;
    public bool fingerPressCancelled;
    public SpriteRenderer? destinationMarker;
    public Widget? magnifiedDestL;
    public Widget? magnifiedDestR;

    private static bool AtMostOneFinger(Component c) => c.Loop.Gestures.FingerCount <= 1;

    public void OnFingerPressDown(Finger finger, Vector3 point)
    {
        if (controller is not { } c || c.StarshipComponent() is not { } ship || !AtMostOneFinger(this)
            || c.screenState is not (S.Idle or S.ShowingCommands or S.ShowingStatusPanelsOnly or S.PlottingCourse))
        {
            return;
        }
        SetVisibleTouchPoint(ship, point);
        ssCourseDestination = Unset;
        fingerSize = c.ApproximateFingerSize();
        if (MathF.Abs(ship.ux - point.X) > fingerSize || MathF.Abs(ship.uy - point.Y) > fingerSize)
        {
            return;
        }
        SetSelectionEnabled(false);
        fingerPressActive = true;
        fingerPressCancelled = false;
        ship.SetStarshipCourse(c, ShipPosition3(ship), true, ZvC.ConditionColor.BrightGreen);
        ship.ShowStarshipCourse(true);
        screenStateAtStartOfMove = S.ShowingStatusPanelsOnly;
        c.SetState(S.PlottingCourse);
        ShowMarker(true);
        c.shipStatusPanel?.ShowPreviews(chartPreview: false, scanPreview: true);
        if (c.minimapCamera is { } minimap)
        {
            minimap.OrthographicSize = ZvC.ZoomLevelForMinimapCourse;
        }
    }

    public void OnFingerPressContinue(Finger finger, Vector3 point)
    {
        if (controller is not { } c || c.StarshipComponent() is not { } ship || c.screenState != S.PlottingCourse || !AtMostOneFinger(this))
        {
            return;
        }
        var destination = AimAt(ship, point);
        var color = CourseGeometry.CourseColor(c.getGameState(), tempStarshipCourseCoord, ship.gamePos);
        if (destinationMarker is not null)
        {
            destinationMarker.Color = color;
        }
        ship.SetStarshipCourse(c, new Vector3(destination, 0f), false, color);
        float offsetX = destination.X - ship.ux;
        float offsetY = destination.Y - ship.uy;
        ChartQuadrantView.Show(magnifiedDestL, offsetX > 0f && offsetY < 0f);
        ChartQuadrantView.Show(magnifiedDestR, !(offsetX > 0f && offsetY < 0f));
    }

    public void OnFingerPressUp(Finger finger, Vector3 point)
    {
        if (controller is not { } c || c.StarshipComponent() is not { } ship || c.screenState != S.PlottingCourse || !AtMostOneFinger(this))
        {
            return;
        }
        SetSelectionEnabled(true);
        StopShowingCourseOnScreen();
        var destination = DestinationOrRecalculated(ship, point, "Something a bit off ... recalculating the touch point in OnFingerPressUp.");
        if (SelectDestination(c, destination))
        {
            c.SetState(S.PlottedCourse);
            c.OnMoveConfirmation();
        }
        else
        {
            c.SetState(screenStateAtStartOfMove);
        }
    }

    public void OnFingerPressCancel(Finger finger, Vector3 point, bool offscreen)
    {
        if (controller is not { } c || c.StarshipComponent() is not { } ship || c.PinchZoomEnabled())
        {
            return;
        }
        fingerPressActive = false;
        if (fingerPressCancelled)
        {
            return;
        }
        fingerPressCancelled = true;
        var destination = DestinationOrRecalculated(ship, point, "Something a bit off ... recalculating the touch point.");
        SetSelectionEnabled(true);
        c.SetState(S.AwaitingConfirmation);
        c.SetNextCommand(ZvC.PlayCommands.Move, 1);
        SelectDestination(c, destination);
        int n = c.selectionManager?.CountSelections() ?? 0;
        if (n > 0)
        {
            c.SetState(S.AwaitingConfirmation);
        }
        if (c.confirmButton is not null)
        {
            c.confirmButton.Interactable = n >= 1;
        }
        SetSelectionEnabled(false);
        if (c.mShowHowToMessages)
        {
            c.DisplayMessage(offscreen ? MessageOffscreen : AtMostOneFinger(this) ? MessageFlicked : SecondFingerMessage());
        }
    }

    /// <summary>Names the input that stood for the second finger.</summary>
    private string SecondFingerMessage() => Loop.Gestures.SecondFingerIsModifier ? MessageShiftHeld : MessageTwoFingers;

    public void StopShowingCourseOnScreen()
    {
        if (controller is not { } c)
        {
            return;
        }
        c.EnablePinchZoom(true);
        fingerPressActive = false;
        ShowCourseLimit(c, false);
        ChartQuadrantView.Show(c.viewSwitcherImage, true);
        c.StarshipComponent()?.ShowStarshipCourse(false);
        ShowMarker(false);
        c.shipStatusPanel?.ShowPreviews(chartPreview: true, scanPreview: false);
        if (c.minimapCamera is { } minimap)
        {
            minimap.OrthographicSize = ZvC.ZoomLevelForMinimap;
        }
        OffsetMinimapCamera(0f, 0f, 0f);
    }

    public void HideMagnifiedMarkers()
    {
        ChartQuadrantView.Show(magnifiedDestL, false);
        ChartQuadrantView.Show(magnifiedDestR, false);
    }

    /// <summary>The point the course aims at, <see cref="aimAllowance"/> short of the pointer on the line from the ship.</summary>
    public void SetVisibleTouchPoint(Starship ship, Vector3 point)
    {
        var tk = controller?.getGameState().gameRecord().getToolkit() ?? new Toolkit();
        visibleTouchPoint = CourseGeometry.VisibleTouchPoint(new Vector2(ship.ux, ship.uy), ship.gamePos, point, aimAllowance, tk,
            out tempDestVector, tempDestCoord);
    }

    public void OffsetMinimapCamera(float x, float y, float z)
    {
        if (controller?.minimapCamera?.GetComponent<CameraFollow>() is { } follow)
        {
            follow.offset = new Vector3(x, y, z);
        }
    }

    // Moves the destination to where the finger aims, at most 13 squares from the ship along each axis.
    private Vector2 AimAt(Starship ship, Vector3 point)
    {
        SetVisibleTouchPoint(ship, point);
        var shipPosition = new Vector2(ship.ux, ship.uy);
        var destination = CourseGeometry.Destination(visibleTouchPoint, shipPosition);
        if (controller is { } c)
        {
            ShowCourseLimit(c, CourseGeometry.BeyondReach(visibleTouchPoint, shipPosition));
        }
        visibleTouchPoint = new Vector3(destination, visibleTouchPoint.Z);
        if (destinationMarker is not null)
        {
            destinationMarker.Transform.Position = new Vector3(destination, 0f);
        }
        OffsetMinimapCamera(destination.X - ship.ux, destination.Y - ship.uy, 0f);
        Coord.set(tempStarshipCourseCoord, WorldPositions.xCoord(destination), WorldPositions.yCoord(destination));
        ssCourseDestination = destination;
        return destination;
    }

    private Vector2 DestinationOrRecalculated(Starship ship, Vector3 point, string logLine)
    {
        if (ssCourseDestination != Unset)
        {
            return ssCourseDestination;
        }
        DebugLog.Log(logLine);
        return AimAt(ship, point);
    }

    // A square outside the region (the border ring and beyond) selects nothing.
    private static bool SelectDestination(PlaySceneController c, Vector2 destination)
    {
        int row = WorldPositions.xCoord(destination);
        int col = WorldPositions.yCoord(destination);
        return WorldPositions.InRegion(row, col) && c.SelectSquare((int)destination.X, (int)destination.Y, false);
    }

    private bool courseLimitShown;

    // The limit's message stands while the pointer is beyond the course's reach, and goes with it.
    private void ShowCourseLimit(PlaySceneController c, bool shown)
    {
        if (shown != courseLimitShown)
        {
            courseLimitShown = shown;
            c.DisplayMessage(shown ? MessageCourseLimit : string.Empty);
        }
    }

    private void SetSelectionEnabled(bool enabled)
    {
        if (controller?.selectionManager is { } selection)
        {
            selection.Enabled = enabled;
        }
    }

    private void ShowMarker(bool shown)
    {
        if (destinationMarker is not null)
        {
            destinationMarker.Enabled = shown;
        }
    }

    /// <summary>The plotter on the controller's object, with a ring marking the destination, hidden until a course runs.</summary>
    public static CoursePlotter Build(FrameLoop loop, PlaySceneController controller, SceneObject? worldParent = null)
    {
        CoursePlotter? plotter = null;
        loop.Build(() =>
        {
            var marker = loop.CreateObject("DestinationMarker", worldParent);
            var ring = marker.AddComponent<SpriteRenderer>();
            ring.Sprite = Sprite.Ring(0.15f);
            ring.Size = new Vector2(0.9f, 0.9f);
            ring.Color = ZvC.ConditionColor.BrightGreen;
            ring.SortingOrder = 10;
            ring.Enabled = false;
            plotter = controller.Owner.AddComponent<CoursePlotter>();
            plotter.controller = controller;
            plotter.destinationMarker = ring;
        });
        controller.courseView = plotter;
        return plotter!;
    }

    private static Vector3 ShipPosition3(Starship ship) => new(ship.ux, ship.uy, 0f);
}
