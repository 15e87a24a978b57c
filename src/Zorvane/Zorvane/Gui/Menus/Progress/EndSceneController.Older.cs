using GameServices.GameLogic;
using Zorvane.GameServicesX;

namespace Zorvane.Gui;

public partial class EndSceneController
{
    /// <summary>
    /// An earlier score-posted handler that nothing subscribes: a failure shows its message; a success clears the
    /// posted leaderboard's waiting value and marks the record changed; an unknown leaderboard changes nothing.
    /// </summary>
    public void OnLeaderboardScorePostedDEBUG(GameServicesManager? gsm, int postNum, bool success, string? message, string? lid, long score)
    {
        if (!success)
        {
            DisplayMessage(message);
            return;
        }
        if ((gsm?.Progress ?? mAppData?.GameProgress) is { } record && LeaderboardOutbox.ForId(lid) is { } entry)
        {
            entry.ClearWaiting(record.GetGamePlayOutbox());
            record.Dirty = true;
        }
    }
}
