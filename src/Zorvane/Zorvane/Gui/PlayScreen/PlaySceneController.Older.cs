using corvex;
using starship;
using Zorvane.GameLogic;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Gui;

/// <summary>Operations of earlier versions of the play screen that nothing calls now.</summary>
public partial class PlaySceneController
{
    public const string WhatIsGoingOn = "What is going on?";

    /// <summary>Reads the speed slider; the slider's release sets the speed.</summary>
    public float OnSpeedSliderChangeContinuous(int id) => (shipStatusPanel as StatusPanel)?.speedSlider?.Value ?? 0f;

    /// <summary>Toggles a marker on a quadrant other than the ship's; true when one is there now.</summary>
    public bool SelectQuadrant(int row, int col)
    {
        Coord ship = getGameState().shipQuadrant();
        if ((ship.x == row && ship.y == col) || selectionManager is null)
        {
            return false;
        }
        if (selectionManager.HasSelectionAt(row, col))
        {
            selectionManager.Deselect(row, col);
            return false;
        }
        selectionManager.SelectPoint(row, col, selectionManager.MultipleSelectionEnabled);
        return selectionManager.HasSelectionAt(row, col);
    }

    /// <summary>Shows the phaser display from the starship to the object on the region sector; no command is sent.</summary>
    public void fireAtSelectedSector(int row, int col)
    {
        if (phaserDisplayView is not { } view || starship is null)
        {
            return;
        }
        var sector = new Coord(row, col);
        view.Reset();
        view.missedTarget = false;
        view.firingObject = starship;
        view.targetObject = SpaceObject(sector);
        view.targetUx = WorldPositions.UxCoord(sector);
        view.targetUy = WorldPositions.UyCoord(sector);
        view.duration = ZvC.Anim.PhaserFireDuration;
        view.energySliderEnabled = false;
        view.SetScreenAnchor(CvxCommandResponseHandler.OffScreenAnchor);
        view.Show();
        view.StartAnimation();
    }

    public void fireAtSelectedSectorDEBUG(int row, int col) => fireAtSelectedSector(row, col);

    /// <summary>Reads the display record's quadrant and does nothing with it.</summary>
    public void moveToSelectedQuadrant() => _ = getGameState().gameRecord().quadrant;

    public void transport() => getGameState().transport(this);

    public void ShowConversation() => ShowConversation(C.OfficerType.HelmOfficer, WhatIsGoingOn);

    public bool ShowTutorialMessageAfterCommand() => false;

    /// <summary>
    /// The earlier one-step advice: a plain suggestion with a message is shown at once, else the Thing's first
    /// message when it is due; true when a conversation now shows.
    /// </summary>
    public bool ShowAdviceAfterCommand()
    {
        mLastAdviceMessage = null;
        screenStateOnEndOfConversation = S.ShowingCommands;
        GameState gstate = getGameState();
        if (mAdviceManager is not null && PlayerRecord is { } gp)
        {
            AdviceSuggestion suggestion = mAdviceManager.makeSuggestion(mScanViewShowing, ExtensionsOf(gp), gstate);
            if (suggestion.defined && suggestion.message is { } message)
            {
                if (suggestion.resetExecCount2)
                {
                    gstate.resetExecutionCount2();
                }
                updateGameStateFromAdvice(gstate, suggestion);
                mLastAdviceMessage = message;
                mAlreadyAdvised = true;
                ShowConversation(suggestion.officer, message);
                return true;
            }
        }
        int level = PlayerRecord?.mLastLevel ?? gstate.getGameLevel();
        if (ThingListIfDue(gstate, gstate.getExecutionCount(), level) is { } thing)
        {
            ShowConversation(C.OfficerType.ScienceOfficer, thing.actions![0].message!);
            return true;
        }
        return false;
    }
}
