using starship;
using starship.data;
using Zorvane.GameServicesX;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Gui;

/// <summary>The play screen's saves, the pause button and the end of a mission.</summary>
public partial class PlaySceneController
{
    /// <summary>The mission snapshot, with the sector view's zoom and the starship's heading, saved off the frame thread.</summary>
    public void SaveGameSnapshot(GameState gstate) => SaveGameSnapshotInBackground(SnapshotOf(gstate));

    /// <summary>The mission snapshot of the game state, with the sector view's zoom and the starship's heading.</summary>
    public GameSnapshot SnapshotOf(GameState gstate)
    {
        var snapshot = new GameSnapshot();
        snapshot.UpdateFromGameState(gstate);
        snapshot.scanViewZoom = ZoomValueForScanView();
        snapshot.starshipOrientation = StarshipComponent()?.orientation ?? 0f;
        return snapshot;
    }

    public void SaveGameProgress(GameState gstate) => SaveGameProgressOnDevice(gstate);

    /// <summary>The player record, when it has unsaved changes, through the game manager's save after a command.</summary>
    public void SaveGameProgressOnDevice(GameState gstate) =>
        (mAppData?.GameManager as ZvGameManager)?.SaveGameProgressAfterCommand(gstate, mGameServicesManager);

    /// <summary>The back key closes the open dialog; with none open it pauses as MENU does, and is likewise refused while the pause is.</summary>
    public override void DoBackButtonAction()
    {
        if (!CloseOpenDialog())
        {
            OnPauseGame();
        }
    }

    public void OnPauseGame()
    {
        if (PauseRefused)
        {
            return;
        }
        if (commandResponseHandler is not null)
        {
            commandResponseHandler.SaveGameSnapshotAfterCommand(this);
        }
        else
        {
            SaveGameSnapshot(getGameState());
            SaveGameProgress(getGameState());
        }
        OpenMenuScreen();
    }

    /// <summary>The mission ended with the engine's finish code: a life used, the outcome recorded, the end-of-mission screen.</summary>
    public void OnGameOver(int finishCode)
    {
        GameState gstate = getGameState();
        try
        {
            if (!BookEndOfMission(gstate, finishCode))
            {
                return;
            }
            SaveGameSnapshot(gstate);
            DestroyTouchAndProgressHandlers();
            AutoSaveGameProgress(mAppData);
        }
        finally
        {
            // A save that fails must not leave the player on a finished mission.
            SetState(S.DisplayingGameOver);
        }
    }

    /// <summary>
    /// Books the mission's end in the player record (the life used, the outcome) and saves the record; false, with
    /// nothing booked, when this mission's end is booked already.
    /// </summary>
    private bool BookEndOfMission(GameState gstate, int finishCode)
    {
        if (mMissionEndBooked)
        {
            return false;
        }
        mMissionEndBooked = true;
        gstate.setLevelAchievement(recordOutcomeAndEndGame(finishCode));
        SaveGameProgressOnDevice(gstate);
        return true;
    }

    public bool recordOutcomeAndEndGame(int finishCode)
    {
        ZvGameProgress? gp = PlayerRecord;
        if (gp is null)
        {
            return false;
        }
        return MissionOutcome.recordOutcomeAndEndGame(finishCode, getGameState(), gp, AfterOutcomeRecorded);
    }

    public bool recordOutcomeAndEndGame(int finishCode, ZvGameProgress gp)
    {
        bool achieved = MissionOutcome.recordOutcome(finishCode, getGameState(), gp);
        gp.Dirty = true;
        AfterOutcomeRecorded(gp);
        return achieved;
    }

    public static bool recordTrainingOutcomeAndEndGame(int finishCode, ZvGameProgress gp) => false;

    private void AfterOutcomeRecorded(ZvGameProgress gp)
    {
        UpdateGamePlayOutbox(gp);
        SaveGameProgressOnDevice(getGameState());
    }
}
