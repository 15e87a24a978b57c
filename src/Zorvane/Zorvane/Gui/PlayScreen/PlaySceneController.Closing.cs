using starship;
using Zorvane.GameServicesX;

namespace Zorvane.Gui;

/// <summary>What the play screen stores when the window closes in the middle of a command's playback.</summary>
public partial class PlaySceneController
{
    // The life and the outcome of this mission are in the player record: set once, by the game over or by a close.
    private bool mMissionEndBooked;

    /// <summary>
    /// Keeps the command whose responses are playing, as if its playback had finished: the playback stops, the display
    /// copy takes the engine's record, the snapshot is written now, and where the list holds the game's end, the
    /// mission's end is booked in the player record. Nothing while no command plays or once the end is booked.
    /// </summary>
    public void KeepPlayingCommand()
    {
        if (commandResponseHandler is not { IsPlaying: true } handler || mMissionEndBooked)
        {
            return;
        }
        GameState gstate = getGameState();
        int finishCode = handler.StopAndTakeGameOverCode();
        gstate.syncGameWithCvx();
        bool over = finishCode >= 0 && gstate.gameOver();
        if (over)
        {
            BookEndOfMission(gstate, finishCode);
        }
        // The booking clears the record's Restartable in the same write, so no order of the two files resumes a booked mission.
        ZvSceneControl.SaveGameSnapshotOnDevice(SnapshotOf(gstate));
        if (!over)
        {
            SaveGameProgress(gstate);
        }
    }
}
