/*
 * Takes a long-range move from its command button to the game state. OnLongRangeMove checks the
 * equipment and that a crystal can be had, sets the next command and leads to the chart, directly
 * or by way of an officer's message. OnQuadrantTouch then keeps mSelectedQuadrant and moves the
 * screen between waiting for a pick and waiting for a confirmation. OnLongRangeMoveConfirmation
 * checks again, takes the crystal if the drive is still unpowered, and only then starts the move.
 */
using corvex;
using starship;
using starship.game;
using Zorvane.GameServicesX;
using Zorvane.GameLogic;
using Cmd = Zorvane.GameLogic.ZvC.PlayCommands;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Gui;

/// <summary>The long-range move: a quadrant picked on the chart, powered by one crystal per mission.</summary>
public partial class PlaySceneController
{
    public const string NoLrmEquipment = R_strings.gx_lrm_not_installed;
    public const string NoCrystalButMining = R_strings.gx_no_crystal_can_mine;
    public const string NoCrystalNoMining = R_strings.gx_no_crystal_no_mining;
    public const string CrystalFromReserve = R_strings.gx_crystal_from_reserve;
    public const string CrystalMinedHere = R_strings.gx_crystal_mined;
    public const string NothingSelectedForLrm = R_strings_ui.gx_nothing_selected;

    public void OnLongRangeMove()
    {
        var gp = PlayerRecord;
        if (CommandsHeldBack || gp is null)
        {
            return;
        }
        if (!gp.lrmInstalled)
        {
            screenStateOnEndOfConversation = S.ShowingCommands;
            ShowConversation(C.OfficerType.ChiefEngineer, NoLrmEquipment);
            return;
        }
        string? message = null;
        // Here the crystal is only looked for, not taken, so leaving the chart without confirming
        // costs nothing. The order matches TakeCrystalForLrm, so the message names the same source
        // that confirming will use.
        if (!gp.lrmPowered)
        {
            if (getGameState().gameRecord().crystalsMined > 0)
            {
                message = CrystalMinedHere;
            }
            else if (gp.l_CrystalsInReserve > 0)
            {
                message = CrystalFromReserve;
            }
            else
            {
                screenStateOnEndOfConversation = S.ShowingCommands;
                ShowConversation(C.OfficerType.FirstOfficer, gp.miningInstalled ? NoCrystalButMining : NoCrystalNoMining);
                return;
            }
        }
        SetNextCommand(Cmd.LongRangeMove, 0);
        screenStateOnEndOfConversation = S.AwaitingChartTouches;
        if (message is not null)
        {
            ShowConversation(C.OfficerType.ChiefEngineer, message);
        }
        else
        {
            SetState(S.AwaitingChartTouches);
        }
    }

    /// <summary>Picks or unpicks the destination quadrant; the ship's own quadrant cannot be picked.</summary>
    public void OnQuadrantTouch(IChartCell cell)
    {
        if (!mChartSelectionEnabled)
        {
            return;
        }
        Coord shipQuadrant = getGameState().shipQuadrant();
        if (cell.Row == shipQuadrant.x && cell.Column == shipQuadrant.y)
        {
            return;
        }
        // A repeat click on the picked cell is dropped, so a double click does not pick the
        // quadrant and at once unpick it.
        if (cell.IsSelected && quadrantClicks.IsRepeatClick(cell, Loop.Time))
        {
            return;
        }
        if (cell.IsSelected)
        {
            cell.SetSelection(false);
            mSelectedQuadrant = null;
        }
        else
        {
            mSelectedQuadrant?.SetSelection(false);
            cell.SetSelection(true);
            mSelectedQuadrant = cell;
            quadrantClicks.Picked(cell, Loop.Time);
        }
        // IsSelected is read after the change above: a new pick waits for confirmation, an unpick
        // goes back to waiting for a pick.
        SetState(cell.IsSelected ? S.AwaitingConfirmation : S.AwaitingChartTouches);
    }

    private readonly DoubleClickGuard quadrantClicks = new();

    /// <summary>The crystal is taken only now: one mined in this mission before one in reserve.</summary>
    public void OnLongRangeMoveConfirmation()
    {
        var gp = PlayerRecord;
        if (mSelectedQuadrant is null)
        {
            DisplayMessage(NothingSelectedForLrm);
            return;
        }
        if (gp is null)
        {
            return;
        }
        if (!gp.lrmInstalled)
        {
            LrmOfficerMessage(C.OfficerType.ChiefEngineer, NoLrmEquipment);
            return;
        }
        if (!gp.lrmPowered && !TakeCrystalForLrm(gp))
        {
            LrmOfficerMessage(C.OfficerType.FirstOfficer, gp.miningInstalled ? NoCrystalButMining : NoCrystalNoMining);
            return;
        }
        getGameState().longRangeMove(new Coord(mSelectedQuadrant.Row, mSelectedQuadrant.Column), this);
    }

    /// <summary>
    /// Returns false with nothing changed when neither source has a crystal. With 1 mined and 2 in
    /// reserve it leaves 0 and 2; with 0 and 2 it leaves 0 and 1. Setting lrmPowered keeps a later
    /// confirmation from taking a second crystal while the drive stays powered.
    /// </summary>
    private bool TakeCrystalForLrm(ZvGameProgress gp)
    {
        GameState gstate = getGameState();
        if (gstate.gameRecord().crystalsMined > 0)
        {
            gstate.gameRecordCvx().crystalsMined--;
            gstate.syncGameWithCvx();
        }
        else if (gp.l_CrystalsInReserve > 0)
        {
            gp.l_CrystalsInReserve--;
        }
        else
        {
            return false;
        }
        gp.lrmPowered = true;
        gp.Dirty = true;
        return true;
    }

    /// <summary>
    /// Ends the attempt: it goes back to the sector view if the chart is showing, drops the marked
    /// squares and returns to the commands once the officer has spoken. The end state is set before
    /// the conversation, because the panels of a conversation depend on it.
    /// </summary>
    private void LrmOfficerMessage(int officer, string text)
    {
        if (!mScanViewShowing)
        {
            OnSwitchView();
        }
        DisplayMessage(null);
        screenStateOnEndOfConversation = S.ShowingCommands;
        ShowConversation(officer, text);
        DeselectAllSquares();
    }
}
