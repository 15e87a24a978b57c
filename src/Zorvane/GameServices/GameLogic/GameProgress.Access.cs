namespace GameServices.GameLogic;

public partial class GameProgress
{
    public int LastLevel
    {
        get => mLastLevel;
        set => SetMarking(ref mLastLevel, value);
    }

    public int HighestLevel
    {
        get => mHighestLevel;
        set => SetMarking(ref mHighestLevel, value);
    }

    public int LastScene
    {
        get => mLastScene;
        set => SetMarking(ref mLastScene, value);
    }

    public int LastScore
    {
        get => mLastScore;
        set => SetMarking(ref mLastScore, value);
    }

    public int PlayCount
    {
        get => mPlayCount;
        set => SetMarking(ref mPlayCount, value);
    }

    public bool Restartable
    {
        get => mRestartable;
        set
        {
            if (mRestartable != value)
            {
                mRestartable = value;
                mDirty = true;
            }
        }
    }

    public string? PlayerUserName
    {
        get => mUserName;
        set => mUserName = value;
    }

    public string? PlayerUserId
    {
        get => mUserId;
        set => mUserId = value;
    }

    /// <summary>The record has changes that are not yet in its file.</summary>
    public bool Dirty
    {
        get => mDirty;
        set => mDirty = value;
    }

    public int PlayingTime => mPlayingTime;

    public TimeSpan TotalPlayingTime => TimeSpan.FromSeconds(mPlayingTime);

    /// <summary>The statistics of level 1 to 20; null for any other level.</summary>
    public PlayerStats? GetPlayerStats(int n) => EntryAt(mPlayerStats, n);

    public PlayerStats? GetLevelStatsForPlayerDEPRECATED(int n) => GetPlayerStats(n);

    /// <summary>Always null: the player record keeps no per-level progress of the framework's kind.</summary>
    public LevelProgress? GetLevelProgress(int n) => null;

    /// <summary>The unlock state of achievement 1 to 7; null for any other number.</summary>
    public AchievementProgress? GetAchievementProgress(int n) => EntryAt(mAchievements, n);

    public GamePlayOutbox GetGamePlayOutbox() => mOutbox;

    /// <summary>Level 1 always; any other level once the level before it is cleared.</summary>
    public bool IsLevelUnlocked(int level) => level == 1 || GetPlayerStats(level - 1)?.Cleared == true;

    public void UpdateTimeAtStart() => mTimeAtStart = (int)UtilCode.Util.EpochTime();

    /// <summary>Adds the seconds since the play period started; the total playing time in seconds.</summary>
    public int UpdateTotalPlayingTime()
    {
        long now = UtilCode.Util.EpochTime();
        if (mTimeAtStart < now)
        {
            mPlayingTime += (int)(now - mTimeAtStart);
        }
        return mPlayingTime;
    }

    private void SetMarking(ref int field, int value)
    {
        if (field != value)
        {
            field = value;
            mDirty = true;
        }
    }

    private static T? EntryAt<T>(T[]? entries, int n)
        where T : class =>
        entries is not null && n >= 1 && n <= entries.Length ? entries[n - 1] : null;
}
