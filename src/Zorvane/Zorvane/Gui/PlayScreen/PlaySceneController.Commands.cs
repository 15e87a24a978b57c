/*
 * Turns button presses and taps into a single engine command. A button method arms a command
 * through SetNextCommand and a screen state, taps in the two awaiting states go through
 * TouchSquare to the selection manager, and OnConfirm dispatches on nextCommand to the method that
 * makes the GameState call. The fields nextCommand and nextCommandMinTouches carry the armed
 * command between these steps, so arming has to come before confirming. Markers are placed in
 * world squares, while the engine wants sectors relative to the ship, so targets are converted
 * just before the call.
 */
using System.Numerics;
using corvex;
using Platform;
using Platform.Core;
using starship;
using starship.game;
using Zorvane.GameLogic;
using Cmd = Zorvane.GameLogic.ZvC.PlayCommands;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Gui;

/// <summary>
/// The play screen's commands: arming a command from its button, collecting touched squares, confirming, the
/// checks that stop a command with an officer's message, and the one <see cref="GameState"/> call that runs it.
/// </summary>
public partial class PlaySceneController
{
    /// <summary>
    /// Serves twice: as the hint when a command is armed, and as the reminder when it is confirmed
    /// without a marker.
    /// </summary>
    public const string TouchDestinationMessage = R_strings_ui.click_destination_square;
    public const string TouchTargetsMessage = R_strings_ui.click_targets;
    public const string SelectionNotSetLine = "SelectionObject 1 is not set.";
    public const string NoEnemyAtTargets = R_strings.no_enemy_at_targets;
    public const string ImpulseWhileWarpWorks = R_strings.impulse_while_warp_works;
    public const string DeathrayNotReady = R_strings.rm_deathray_not_ready;
    public const string DeathrayNeedsOrbit = R_strings.rm_orbit_first_for_deathray;

    /// <summary>
    /// 180 divided by pi, to turn the radians of Atan2 into degrees.
    /// </summary>
    public const float DegreesPerRadian = 57.29578f;

    // Selections are world squares (x = column, y = 81 - row); the grid is row and column.
    public void SetNextCommand(int cnum, int minTouches)
    {
        // OnConfirm later dispatches on the command, and TouchSquare compares the number of
        // markers with the minimum.
        nextCommand = cnum;
        nextCommandMinTouches = minTouches;
        if (commandLabel is not null)
        {
            // A number outside the label table blanks the label instead of raising an index error.
            commandLabel.Text = cnum >= 0 && cnum < Cmd.Labels.Length ? Cmd.Labels[cnum] : "";
        }
        if (confirmButton is not null)
        {
            // A command that needs no square can be confirmed at once; any other stays locked
            // until TouchSquare has counted enough markers.
            confirmButton.Interactable = minTouches == 0;
        }
    }

    public void SetNextCommand(int cnum) => SetNextCommand(cnum, 0);

    public void OnFingerTouch(Finger finger, Vector3 touchPoint) => HandleFingerTouch(finger, touchPoint, false);

    public void OnFingerLongTouch(Finger? finger, Vector3 touchPoint) => HandleFingerTouch(finger, touchPoint, false);

    /// <summary>A tap on the world, by state: show or hide the commands, or select a square.</summary>
    public void HandleFingerTouch(Finger? finger, Vector3 touchPoint, bool isLongTouch)
    {
        // Squares are centred on whole numbers, so a tap at 3.4 belongs to square 3. A tie goes to
        // the even neighbour: 2.5 gives 2 and 3.5 gives 4.
        int ux = (int)MathF.Round(touchPoint.X, MidpointRounding.ToEven);
        int uy = (int)MathF.Round(touchPoint.Y, MidpointRounding.ToEven);
        // The border ring and beyond are no sectors of the region.
        if (ux < 1 || ux > ZvC.MaxYCoord || uy < 1 || uy > ZvC.MaxCoord)
        {
            return;
        }
        // A state without a case here ignores the tap.
        switch (screenState)
        {
            case S.Idle:
            case S.ShowingStatusPanelsOnly:
            case S.PlottingCourse:
            case S.PlottedCourse:
                if (!CommandsHeldBack)
                {
                    SetState(S.ShowingCommands);
                }
                break;
            case S.ShowingCommands:
                if (!StarshipStandsOn(ux, uy))
                {
                    // The click toggles what the player sees: commands that are not on screen come back first.
                    SetState(CommandsOnScreen ? S.Idle : S.ShowingCommands);
                }
                break;
            case S.AwaitingTouches:
            case S.AwaitingConfirmation:
                // Taps still count after the first marker, so the player can add targets or take
                // markers away before confirming.
                TouchSquare(ux, uy);
                break;
        }
    }

    /// <summary>Selects the square, or removes its marker; false when it holds the ship or was selected already.</summary>
    public bool SelectSquare(int ux, int uy, bool multiselect)
    {
        if (StarshipStandsOn(ux, uy))
        {
            return false;
        }
        if (selectionManager is null)
        {
            return false;
        }
        if (selectionManager.HasSelectionAt(ux, uy))
        {
            // Returning false after a removal keeps TouchSquare from recording this tap as a fresh
            // pick.
            selectionManager.Deselect(ux, uy);
            return false;
        }
        selectionManager.SelectPoint(ux, uy, multiselect);
        if (starship is not null && StarshipComponent() is { } ship)
        {
            Vector3 p = starship.Transform.Position;
            // Turns the ship towards the marked square. Atan2 measures from the positive x axis,
            // and taking off 90 makes straight up zero: from (5, 5), square (5, 8) gives 90 - 90 =
            // 0 and square (8, 5) gives 0 - 90 = -90.
            ship.SetOrientationAngle(MathF.Atan2(uy - p.Y, ux - p.X) * DegreesPerRadian - 90f);
        }
        return true;
    }

    public void OnConfirm()
    {
        if (CommandsHeldBack)
        {
            return;
        }
        // Counted before multiple selection is switched off below, so that switch cannot affect
        // the number checked.
        int n = selectionManager?.CountSelections() ?? 0;
        if (selectionManager is not null)
        {
            selectionManager.MultipleSelectionEnabled = false;
        }
        switch (nextCommand)
        {
            case Cmd.Move:
                ConfirmWithSelection(n, TouchDestinationMessage, OnMoveConfirmation);
                break;
            case Cmd.Impulse:
                ConfirmWithSelection(n, TouchDestinationMessage, OnImpulseConfirmation);
                break;
            case Cmd.Fire:
                ConfirmWithSelection(n, TouchTargetsMessage, firePhasersAtTargets);
                break;
            case Cmd.Torpedo:
                ConfirmWithSelection(n, TouchTargetsMessage, fireTorpedosAtTargets);
                break;
            case Cmd.Dock:
                dockAtStarbase();
                break;
            case Cmd.Deathray:
                OnDeathrayConfirmation();
                break;
            case Cmd.Transport:
                OnTransportConfirmation();
                break;
            case Cmd.Orbit:
                orbitPlanet();
                break;
            case Cmd.Mine:
                mineCrystals();
                break;
            case Cmd.PowerToShields:
                transferShieldPower(true);
                break;
            case Cmd.PowerFromShields:
                transferShieldPower(false);
                break;
            case Cmd.LongRangeMove:
                OnLongRangeMoveConfirmation();
                break;
        }
    }

    public void OnMove() => ArmForTouches(Cmd.Move, multiple: false, S.AwaitingTouches, TouchDestinationMessage);

    public void OnImpulse()
    {
        if (CommandsHeldBack)
        {
            return;
        }
        // Impulse is only offered while warp is out. A refusal returns before anything is armed,
        // so the earlier command and state stay as they were.
        if (getGameState().warpWorking())
        {
            ShowConversation(C.OfficerType.ChiefEngineer, ImpulseWhileWarpWorks);
            return;
        }
        // Starts in AwaitingConfirmation, where the other touch commands start in AwaitingTouches.
        // Both states accept taps, and the minimum of one touch keeps the confirm button locked
        // until a square is marked.
        ArmForTouches(Cmd.Impulse, multiple: false, S.AwaitingConfirmation, TouchDestinationMessage);
    }

    public void OnFire() => ArmForTouches(Cmd.Fire, multiple: true, S.AwaitingTouches, TouchTargetsMessage);

    public void OnTorpedo() => ArmForTouches(Cmd.Torpedo, multiple: true, S.AwaitingTouches, TouchTargetsMessage);

    public void OnDeathray()
    {
        if (CommandsHeldBack)
        {
            return;
        }
        // A missing player record counts as not ready, because null differs from true.
        if (PlayerRecord?.deathrayReady != true)
        {
            ShowConversation(C.OfficerType.WeaponsOfficer, DeathrayNotReady);
            return;
        }
        if (!getGameState().gameRecord().inorbit)
        {
            ShowConversation(C.OfficerType.WeaponsOfficer, DeathrayNeedsOrbit);
            return;
        }
        // No square is collected; the target is the body the ship orbits, looked up at
        // confirmation.
        SetState(S.AwaitingConfirmation);
        SetNextCommand(Cmd.Deathray, 0);
    }

    public void OnMoveConfirmation()
    {
        // The drawn course goes away first, even when no usable marker is found and no move
        // follows.
        courseView?.StopShowingCourseOnScreen();
        if (FirstSelection() is { } square)
        {
            moveToSelectedSector(square.x, square.y);
        }
    }

    public void OnImpulseConfirmation()
    {
        // Only tests that a usable marker exists; the method called next reads the target from the
        // selection manager itself.
        if (FirstSelection() is not null)
        {
            moveToSelectedSectorWithImpulse();
        }
    }

    public void OnDeathrayConfirmation()
    {
        // Orbit is tested again here, this time through the displayed ship's host body, since the
        // target's position comes from that object.
        Platform.SceneObject? planet = StarshipComponent()?.getHostBody();
        SpaceObject? so = planet?.GetComponent<SpaceObject>();
        if (so is null)
        {
            ShowConversation(C.OfficerType.WeaponsOfficer, DeathrayNeedsOrbit);
            return;
        }
        Game shown = getGameState().gameRecord();
        // Filled by the translation below, which takes the planet's region position and yields the
        // ship-relative one that the engine call receives.
        var planetCoord = new Coord();
        shown.getToolkit().translateToRelative(shown, so.gamePos, planetCoord);
        getGameState().deathray(planetCoord, this);
    }

    public void moveToSelectedSector(int row, int col)
    {
        // Writes into the shared mTempCoord, which StarshipStandsOn overwrites too, so no square
        // test may come between this line and the engine call.
        ShipRelativeSector(row, col, mTempCoord);
        // With warp out, this passes false, the same value the impulse command passes.
        getGameState().moveAuto(mTempCoord, getGameState().warpWorking(), this);
    }

    public void moveToSelectedSectorWithImpulse()
    {
        if (selectionManager is null || selectionManager.CountSelections() <= 0)
        {
            return;
        }
        Coord[] targets = selectionManager.SelectionsAsSectorCoords(getGameState().gameRecord().rsectorShip);
        getGameState().moveAuto(targets[0], false, this);
    }

    public void firePhasersAtTargets()
    {
        int n = selectionManager?.NumSelections ?? 0;
        if (n <= 0)
        {
            return;
        }
        // Only a volley at two or more squares is checked for an enemy; a single square is fired
        // at whatever it holds.
        if (n >= 2 && !AnyEnemyAtSelections(n))
        {
            ShowConversation(C.OfficerType.WeaponsOfficer, NoEnemyAtTargets);
            // Dropping the markers makes the player choose targets afresh after the refusal.
            DeselectAllSquares();
            return;
        }
        Coord[] targets = selectionManager!.SelectionsAsSectorCoords(getGameState().gameRecord().rsectorShip);
        // Set before the engine call, so the number is in place when the command runs.
        commandResponseHandler?.setNumWeaponsFiring(n);
        // One target and several targets use different default amounts.
        getGameState().phasersAtSectors(n, targets, n == 1 ? ZvC.DEFAULT_PHASER_FIRE : ZvC.DEFAULT_PHASER_FIRE2, this);
    }

    public void fireTorpedosAtTargets()
    {
        // Unlike phasers, torpedoes are fired without looking for an enemy, however many squares
        // are marked.
        int n = selectionManager?.NumSelections ?? 0;
        if (n <= 0)
        {
            return;
        }
        Coord[] targets = selectionManager!.SelectionsAsSectorCoords(getGameState().gameRecord().rsectorShip);
        commandResponseHandler?.setNumWeaponsFiring(n);
        getGameState().torpedosAtSectors(n, targets, n, this);
    }

    public void ShipRelativeSector(int row, int col, Coord result)
    {
        Coord ship = getGameState().gameRecord().rsectorShip;
        // The ship's own sector maps to CENTER_Q in both parts. A target two rows further down and
        // one column to the left becomes CENTER_Q + 2, CENTER_Q - 1.
        Coord.set(result, row - ship.x + ZvC.CENTER_Q, col - ship.y + ZvC.CENTER_Q);
    }

    private void ArmForTouches(int command, bool multiple, int state, string hint)
    {
        if (CommandsHeldBack)
        {
            return;
        }
        if (selectionManager is not null)
        {
            selectionManager.MultipleSelectionEnabled = multiple;
        }
        SetState(state);
        DisplayMessage(mShowHowToMessages ? hint : null);
        // The minimum of one locks the confirm button until TouchSquare counts a marker.
        SetNextCommand(command, 1);
    }

    /// <summary>
    /// Remembers the square picked last and when, so the second click of a double click does not
    /// remove the marker the first one set.
    /// </summary>
    private readonly DoubleClickGuard squareClicks = new();

    private void ConfirmWithSelection(int selections, string hint, Action confirm)
    {
        if (selections == 0)
        {
            // The command stays armed, so the player can mark a square and confirm again.
            DisplayMessage(hint);
            return;
        }
        confirm();
    }

    private void TouchSquare(int ux, int uy)
    {
        if (selectionManager is null || !selectionManager.Enabled)
        {
            return;
        }
        var square = (ux, uy);
        // A quick repeat on a marked square is swallowed here; a later tap on it reaches
        // SelectSquare and removes the marker.
        if (!(selectionManager.HasSelectionAt(ux, uy) && squareClicks.IsRepeatClick(square, Loop.Time))
            && SelectSquare(ux, uy, selectionManager.MultipleSelectionEnabled))
        {
            squareClicks.Picked(square, Loop.Time);
        }
        // Counted after every accepted tap, removals included. Taking away the last marker leaves
        // the state alone, but the button locks again because 0 is below the minimum of 1.
        int n = selectionManager.CountSelections();
        if (n > 0)
        {
            SetState(S.AwaitingConfirmation);
        }
        if (confirmButton is not null)
        {
            confirmButton.Interactable = n >= nextCommandMinTouches;
        }
    }

    /// <summary>The first marker's region sector; none, with a debug line when it is not set.</summary>
    private Coord? FirstSelection()
    {
        // Selections are numbered from 1, not 0.
        Coord? square = selectionManager?.NthSelection(1);
        if (square is null)
        {
            return null;
        }
        if (square.x == ZvC.UNDEFINED_SELECTION)
        {
            DebugLog.Log(SelectionNotSetLine);
            return null;
        }
        return square;
    }

    private bool AnyEnemyAtSelections(int n)
    {
        for (int i = 1; i <= n; i++)
        {
            // The call finds the scene object in the grid and the type argument names its
            // component. An empty square gives null, which does not equal true and so counts as no
            // enemy.
            if (selectionManager!.NthSelection(i) is { } square
                && SpaceObject(square)?.GetComponent<SpaceObject>()?.IsEnemyStarship() == true)
            {
                return true;
            }
        }
        return false;
    }

    private bool StarshipStandsOn(int ux, int uy)
    {
        // Turns the world square into row and column: the top line, uy = MaxCoord, becomes row 1,
        // and uy = 1 becomes row MaxCoord.
        mTempCoord.x = ZvC.MaxCoord + 1 - uy;
        mTempCoord.y = ux;
        // The null test matters: without a ship, an empty square would compare equal to it.
        return starship is not null && ReferenceEquals(SpaceObject(mTempCoord), starship);
    }
}
