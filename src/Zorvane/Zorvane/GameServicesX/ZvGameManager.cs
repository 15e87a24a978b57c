using GameServices.GameLogic;
using GameServices.Loader;
using starship;

namespace Zorvane.GameServicesX;

/// <summary>The game's game manager: it also saves the player record after each engine command.</summary>
public class ZvGameManager : GameManager
{
    /// <summary>The last save after a command found a mission in progress.</summary>
    public bool missionInProgress;

    /// <summary>
    /// Marks the record restartable once a mission runs (unless the game is over), then writes it when dirty, off
    /// the frame thread. Nothing without a services facade.
    /// </summary>
    public void SaveGameProgressAfterCommand(GameState gstate, GameServicesManager? gsm)
    {
        ArgumentNullException.ThrowIfNull(gstate);
        if (gsm?.Progress is not { } record)
        {
            return;
        }
        if (!record.Restartable && !gstate.gameOver())
        {
            record.Restartable = true;
        }
        if (record.Dirty)
        {
            missionInProgress = record.Restartable;
            gsm.AutoSaveToDiskInBackground();
        }
    }

    public void UpdateAndSaveToDisk(GameProgress gp, GameState? gstate, GameServicesManager? gsManager)
    {
        ArgumentNullException.ThrowIfNull(gp);
        missionInProgress = gp.Restartable;
        gsManager?.AutoSaveToDisk();
    }
}
