using GameServices.UtilCode;
using Platform.Core;
using Zorvane.GameLogic;

namespace GameServices.GameLogic;

/// <summary>
/// The persistent record of one player, stored whole as compact JSON in "/game_progress.json".
/// </summary>
/// <remarks>
/// The public instance fields below, in this order and under these names, are the file's format; the other
/// files of this partial class add operations only, never instance fields.
/// </remarks>
public partial class GameProgress
{
    public const string GpDataFilename = Constants.GameProgressFilename;
    public const string CurrentVersionString = "gp_v004";
    public const int NumLevels = 20;
    public const int NumAchievements = 7;
    public const int NumLast10 = 10;

    public string? mUserName;
    public string? mUserId;
    public int mPlayCount;
    public bool mRestartable;
    public int mLastLevel = 1;
    public int mHighestLevel = 1;
    public int mLastScene = 1;
    public int mLastScore;
    public bool mDirty;
    public string? mVersionString;
    public int mPlayingTime;
    public int mTimeAtStart;
    public string? mSerializedExtrasGp;
    public int playerRank;
    public int gameDifficulty;
    public int gameObjective;
    public bool gameObjective1Done;
    public bool gameObjective2Done;
    public bool gameObjective3Done;
    public bool initialConfigDone;
    public int l_MissionsAttempted;
    public int l_MissionsCompleted;
    public int l_EnemyShips;
    public int l_Coins;
    public int l_Crystals;
    public int l_CoinsInReserve;
    public int l_CrystalsInReserve;
    public int l_CoinsEarned;
    public int l_CrystalsEarned;
    public int g_EnemyShips;
    public int g_Coins;
    public int g_Crystals;
    public int achievementRank;
    public int achievementLevel;
    public int achievementCoins;
    public int achievementCrystals;
    public int achievementEnemy;
    public bool lrsTrainingCompleted;
    public bool lrmTrainingCompleted;
    public bool crystalsTrainingCompleted;
    public bool story1Shown;
    public bool story2Shown;
    public bool story3Shown;
    public bool shortTraining = true;
    public bool skipTutorialLevel = true;
    public bool deathrayReady;
    public bool extraBase;
    public int extraTime;
    public bool extraTimeAdded;
    public bool lrmInstalled;
    public bool miningInstalled;
    public int beaconPlanetQx;
    public int beaconPlanetQy;
    public bool beaconPlanetRewardReceived;
    public bool lrmPowered;
    public bool crystalsInstalled;
    public bool navorum_advised_re_deathray;
    public int mPlayerNumWinsInLast10;
    public int mPlayerTotalScoreInLast10;
    public int mPlayerWinningStreak;
    public int[] mPlayerWinsLast10 = new int[NumLast10];
    public int[] mPlayerScoresLast10 = new int[NumLast10];
    public AchievementProgress[] mAchievements = new AchievementProgress[NumAchievements];
    public GamePlayOutbox mOutbox = new();
    public PlayerStats[] mPlayerStats = new PlayerStats[NumLevels];
    public int numVideoAdViews;
    public int nextVideoAdView;
    public bool showVideoAdNow;
    public bool restingEnabled;
    public string? mEndOfRestTime;
    public bool playerResting;
    public int numLives = ZvC.Ads.NumLivesAtStart;
    public string? recentChangesVersion;
    public int numRecentChangesPopups;

    [NotStored]
    public DateTime dateFirstOpened = WallClock.LocalNow;

    public GameProgress() => SetUpGameProgress();

    /// <summary>
    /// Starts the play record afresh: counters, level and scene, a new outbox, new statistics and achievement
    /// entries. Coins, crystals, rank, upgrades, lives and the highest level stay.
    /// </summary>
    public virtual void SetUpGameProgress()
    {
        mUserName = null;
        mUserId = null;
        mPlayCount = 0;
        mPlayingTime = 0;
        mTimeAtStart = 0;
        mLastScore = 0;
        mDirty = false;
        mLastLevel = 1;
        mLastScene = 1;
        mOutbox = new GamePlayOutbox();
        mPlayerStats = new PlayerStats[NumLevels];
        for (int level = 1; level <= NumLevels; level++)
        {
            mPlayerStats[level - 1] = NewPlayerStats(level);
        }
        mAchievements = new AchievementProgress[NumAchievements];
        for (int i = 0; i < NumAchievements; i++)
        {
            mAchievements[i] = new AchievementProgress();
        }
    }

    /// <summary>The framework's restart: <see cref="SetUpGameProgress"/>, marked unsaved.</summary>
    public void ClearForRestart()
    {
        SetUpGameProgress();
        mDirty = true;
    }

    public virtual PlayerStats NewPlayerStats(int level) => new(level);

    public virtual LevelProgress NewLevelProgress() => new();

    /// <summary>Runs before the record is turned into text.</summary>
    public virtual void PrepareToStore()
    {
    }

    /// <summary>Runs after the record has been filled from text.</summary>
    public virtual void ResetAfterLoad()
    {
    }
}
