using corvex;
using GameServices.GameLogic;
using GameServices.UtilCode;
using starship;
using starship.data;

namespace Zorvane.GameServicesX;

/// <summary>The bookkeeping of an aborted mission, the leaderboard outbox and the video reward's eligibility.</summary>
public partial class ZvSceneControl
{
    /// <summary>
    /// Scores the saved mission as given up on the level (only when the snapshot holds a game and the record has not
    /// booked the mission yet, so an attempt counts once), erases the snapshot file and leaves the record with no
    /// mission to resume.
    /// </summary>
    public void AbortMission(GameProgress gp, int level)
    {
        ArgumentNullException.ThrowIfNull(gp);
        var game = gp.Restartable ? GameSnapshotFromDevice().getGameFromJson() : null;
        if (game?.state is not null)
        {
            UpdateStatsForAbortedMission(gp, level, game);
        }
        EraseGameSnapshotFromDevice();
        gp.Restartable = false;
    }

    public GameSnapshot GameSnapshotFromDevice() => new GameSnapshotDao().LoadGameSnapshotFromDevice();

    /// <summary>Deletes the snapshot file; a failure is reported and the game goes on.</summary>
    public static bool EraseGameSnapshotFromDevice() =>
        StoredFiles.TryStore("delete " + GameSnapshotDao.GameSnapshotFilename, GameSnapshotDao.EraseGameSnapshot);

    /// <summary>Writes the snapshot file now; a failure is reported, the old file stays and the game goes on.</summary>
    public static bool SaveGameSnapshotOnDevice(GameSnapshot snapshot) =>
        StoredFiles.TryStore("write " + GameSnapshotDao.GameSnapshotFilename,
            () => new GameSnapshotDao().SaveGameSnapshotOnDevice(snapshot));

    /// <summary>
    /// Writes the snapshot file off the frame thread; a failure, here or in the background, is reported, the old
    /// file stays and the game goes on. False when the save could not even be asked for.
    /// </summary>
    public static bool SaveGameSnapshotInBackground(GameSnapshot snapshot) =>
        StoredFiles.TryStore("write " + GameSnapshotDao.GameSnapshotFilename,
            () => new GameSnapshotDao().SaveGameSnapshotInBackground(snapshot));

    /// <summary>
    /// Counts the attempt, then adds the mission's coins (its total score, none when negative), crystals and
    /// destroyed enemy ships; the one-mission bests, stars, level and objectives stay. Without a stored game
    /// only the attempt counts.
    /// </summary>
    public void UpdateStatsForAbortedMission(GameProgress gp, int level, Game? game)
    {
        ArgumentNullException.ThrowIfNull(gp);
        var stats = gp.GetPlayerStats(level);
        gp.l_MissionsAttempted++;
        if (stats is not null)
        {
            stats.c_MissionsAttempted++;
        }
        gp.Dirty = true;
        if (game?.state is null)
        {
            return;
        }
        bool applied = AddCoins(gp, stats, Math.Max(0, new GameState().currentGameScore(game)[0].value));
        applied |= AddCrystals(gp, game.crystalsMined);
        var s = game.state;
        applied |= AddEnemyShips(gp, stats, game.inkarth - s.remka + game.incom - s.remcom + game.inscom - s.nscrem);
        if (applied && UpdateGamePlayOutbox(gp))
        {
            gp.Dirty = true;
        }
    }

    /// <summary>Queues every lifetime value that beats its best posted value; true when anything changed.</summary>
    public bool UpdateGamePlayOutbox(GameProgress gp)
    {
        ArgumentNullException.ThrowIfNull(gp);
        var outbox = gp.GetGamePlayOutbox();
        bool changed = false;
        foreach (var entry in LeaderboardOutbox.All)
        {
            changed |= entry.Queue(outbox, gp);
        }
        if (changed)
        {
            outbox.mToBePosted = true;
        }
        return changed;
    }

    /// <summary>Posts every waiting value above 0; true when the outbox was not empty. Nothing calls it.</summary>
    public bool PostUnpostedProgressToLeaderboardsDEPRECATED()
    {
        var facade = mGameServicesManager;
        var outbox = facade?.Progress?.GetGamePlayOutbox();
        if (facade is null || outbox is null)
        {
            return false;
        }
        facade.onLeaderboardScorePosted += OnLeaderboardScorePosted;
        bool hadWaiting = !outbox.isEmpty();
        foreach (var entry in LeaderboardOutbox.All)
        {
            int value = entry.Waiting(outbox);
            if (value > 0)
            {
                facade.PostLeaderboardScore(entry.PostNumber, entry.LeaderboardId, value);
            }
        }
        return hadWaiting;
    }

    /// <summary>A posted score leaves the outbox; a failure shows its message. An emptied outbox clears its flag.</summary>
    public virtual void OnLeaderboardScorePosted(GameServicesManager gsm, int postNum, bool success, string? message, string? lid, long score)
    {
        var record = gsm?.Progress ?? mAppData?.GameProgress;
        if (record is null)
        {
            return;
        }
        var outbox = record.GetGamePlayOutbox();
        if (success)
        {
            if (LeaderboardOutbox.ForId(lid) is { } entry)
            {
                entry.Posted(outbox, score);
                record.Dirty = true;
            }
        }
        else
        {
            DisplayMessage(message);
        }
        if (outbox.isEmpty())
        {
            outbox.mToBePosted = false;
            record.Dirty = true;
        }
    }

    /// <summary>Whether the next mission reaches the mission count from which a video reward is offered.</summary>
    public bool EligibleForVideoAdReward(int sessionAdCount, GameProgress gp)
    {
        ArgumentNullException.ThrowIfNull(gp);
        int next = gp.nextVideoAdView < 2 ? 1 : gp.nextVideoAdView;
        return gp.l_MissionsAttempted + 1 >= next;
    }

    private static bool AddCoins(GameProgress gp, PlayerStats? stats, int coins)
    {
        if (coins <= 0)
        {
            return false;
        }
        gp.l_Coins += coins;
        gp.l_CoinsInReserve += coins;
        gp.l_CoinsEarned += coins;
        if (stats is not null)
        {
            stats.c_Coins += coins;
        }
        return true;
    }

    private static bool AddCrystals(GameProgress gp, int crystals)
    {
        if (crystals <= 0)
        {
            return false;
        }
        gp.l_Crystals += crystals;
        gp.l_CrystalsInReserve += crystals;
        gp.l_CrystalsEarned += crystals;
        return true;
    }

    private static bool AddEnemyShips(GameProgress gp, PlayerStats? stats, int destroyed)
    {
        if (destroyed <= 0)
        {
            return false;
        }
        gp.l_EnemyShips += destroyed;
        if (stats is not null)
        {
            stats.c_EnemyShips += destroyed;
        }
        return true;
    }
}
