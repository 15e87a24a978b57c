using GameServices.GameLogic;

namespace Zorvane.GameServicesX;

/// <summary>
/// The six leaderboards of the outbox: each pairs a waiting value and the best posted value with the
/// record's lifetime value, under its leaderboard id and post number.
/// </summary>
internal sealed class LeaderboardOutbox
{
    /// <summary>In the order of the post numbers 1 to 6.</summary>
    public static readonly IReadOnlyList<LeaderboardOutbox> All =
    [
        new(1, GameIds.LB_MissionsAttempted, o => o.lifetimeGames, (o, v) => o.lifetimeGames = v,
            o => o.lifetimeGamesBest, (o, v) => o.lifetimeGamesBest = v, gp => gp.l_MissionsAttempted),
        new(2, GameIds.LB_CoinsEarned, o => o.earnedCoins, (o, v) => o.earnedCoins = v,
            o => o.earnedCoinsBest, (o, v) => o.earnedCoinsBest = v, gp => gp.l_CoinsEarned),
        new(3, GameIds.LB_EnemyShips, o => o.lifetimeEnemy, (o, v) => o.lifetimeEnemy = v,
            o => o.lifetimeEnemyBest, (o, v) => o.lifetimeEnemyBest = v, gp => gp.l_EnemyShips),
        new(4, GameIds.LB_HighestLevel, o => o.lifetimeLevel, (o, v) => o.lifetimeLevel = v,
            o => o.lifetimeLevelBest, (o, v) => o.lifetimeLevelBest = v, gp => gp.mHighestLevel),
        new(5, GameIds.LB_MissionsCompleted, o => o.lifetimeWon, (o, v) => o.lifetimeWon = v,
            o => o.lifetimeWonBest, (o, v) => o.lifetimeWonBest = v, gp => gp.l_MissionsCompleted),
        new(6, GameIds.LB_CrystalsEarned, o => o.earnedCrystals, (o, v) => o.earnedCrystals = v,
            o => o.earnedCrystalsBest, (o, v) => o.earnedCrystalsBest = v, gp => gp.l_CrystalsEarned),
    ];

    private readonly Func<GamePlayOutbox, int> waiting;
    private readonly Action<GamePlayOutbox, int> setWaiting;
    private readonly Func<GamePlayOutbox, int> best;
    private readonly Action<GamePlayOutbox, int> setBest;
    private readonly Func<GameProgress, int> recordValue;

    private LeaderboardOutbox(int postNumber, string leaderboardId, Func<GamePlayOutbox, int> waiting,
        Action<GamePlayOutbox, int> setWaiting, Func<GamePlayOutbox, int> best, Action<GamePlayOutbox, int> setBest,
        Func<GameProgress, int> recordValue)
    {
        PostNumber = postNumber;
        LeaderboardId = leaderboardId;
        this.waiting = waiting;
        this.setWaiting = setWaiting;
        this.best = best;
        this.setBest = setBest;
        this.recordValue = recordValue;
    }

    public int PostNumber { get; }
    public string LeaderboardId { get; }

    public static LeaderboardOutbox? ForId(string? leaderboardId) =>
        All.FirstOrDefault(entry => string.Equals(entry.LeaderboardId, leaderboardId, StringComparison.Ordinal));

    public int Waiting(GamePlayOutbox outbox) => waiting(outbox);

    /// <summary>Queues the record's value when it beats the best posted one; true when the waiting value changed.</summary>
    public bool Queue(GamePlayOutbox outbox, GameProgress gp)
    {
        int value = recordValue(gp);
        if (best(outbox) >= value || waiting(outbox) == value)
        {
            return false;
        }
        setWaiting(outbox, value);
        return true;
    }

    public void ClearWaiting(GamePlayOutbox outbox) => setWaiting(outbox, -1);

    /// <summary>A posted score: nothing waits any more, and the best posted value keeps the larger.</summary>
    public void Posted(GamePlayOutbox outbox, long score)
    {
        setWaiting(outbox, -1);
        int posted = (int)Math.Clamp(score, int.MinValue, int.MaxValue);
        if (posted > best(outbox))
        {
            setBest(outbox, posted);
        }
    }
}
