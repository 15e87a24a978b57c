namespace GameServices.GameLogic;

/// <summary>Lifetime values waiting to be posted to the leaderboards, and the best values posted; -1 means none.</summary>
public class GamePlayOutbox
{
    public bool mToBePosted;
    public int lifetimeGames = -1;
    public int lifetimeWon = -1;
    public int lifetimeEnemy = -1;
    public int lifetimeLevel = -1;
    public int earnedCoins = -1;
    public int earnedCrystals = -1;
    public bool gameReset;
    public int lifetimeGamesBest = -1;
    public int lifetimeWonBest = -1;
    public int lifetimeEnemyBest = -1;
    public int lifetimeLevelBest = -1;
    public int earnedCoinsBest = -1;
    public int earnedCrystalsBest = -1;

    public bool ToBePosted
    {
        get => mToBePosted;
        set => mToBePosted = value;
    }

    /// <summary>Nothing waits any more; the bests and the flag stay.</summary>
    public void clear()
    {
        lifetimeGames = lifetimeWon = lifetimeEnemy = lifetimeLevel = earnedCoins = earnedCrystals = -1;
    }

    public bool isEmpty() => !hasLifetimeData();

    public bool hasLifetimeData() =>
        lifetimeGames >= 0 || lifetimeWon >= 0 || lifetimeEnemy >= 0 || lifetimeLevel >= 0 || earnedCoins >= 0 || earnedCrystals >= 0;
}
