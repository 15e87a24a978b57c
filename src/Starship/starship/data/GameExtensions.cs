namespace starship.data;

/// <summary>
/// One mission's copy of the player's upgrades and beacon flags, and of the player-record values that the officers'
/// advice reads. The app fills it from the player record at the start of a mission and before each advice; the
/// bridge never sees the player record itself.
/// </summary>
public class GameExtensions
{
    public const int DEFAULT_EXTRA_TIME = 0;
    public const int DEFAULT_CRYSTALS_WITH_LRM = 2;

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
    public long timeLastModified;

    /// <summary>The level the player plays now (the player record's level of that name).</summary>
    public int mLastLevel = 1;
    public int mHighestLevel = 1;
    public int playerRank;
    public int gameDifficulty;
    public bool gameObjective1Done;
    public bool gameObjective2Done;
    public bool skipTutorialLevel = true;
    public bool shortTraining = true;
    public bool lrsTrainingCompleted;
    public bool lrmTrainingCompleted;
    public bool crystalsTrainingCompleted;
    public bool navorum_advised_re_deathray;
    /// <summary>Lifetime missions finished or aborted.</summary>
    public int l_MissionsAttempted;
    /// <summary>Missions finished or aborted on the level <see cref="mLastLevel"/>.</summary>
    public int c_MissionsAttempted;
    /// <summary>Missions won on the level <see cref="mLastLevel"/>.</summary>
    public int c_MissionsCompleted;

    /// <summary>e2 takes every field of e1.</summary>
    public static void copy(GameExtensions e1, GameExtensions e2)
    {
        e2.deathrayReady = e1.deathrayReady;
        e2.extraBase = e1.extraBase;
        e2.extraTime = e1.extraTime;
        e2.extraTimeAdded = e1.extraTimeAdded;
        e2.lrmInstalled = e1.lrmInstalled;
        e2.miningInstalled = e1.miningInstalled;
        e2.beaconPlanetQx = e1.beaconPlanetQx;
        e2.beaconPlanetQy = e1.beaconPlanetQy;
        e2.beaconPlanetRewardReceived = e1.beaconPlanetRewardReceived;
        e2.lrmPowered = e1.lrmPowered;
        e2.crystalsInstalled = e1.crystalsInstalled;
        e2.timeLastModified = e1.timeLastModified;
        e2.mLastLevel = e1.mLastLevel;
        e2.mHighestLevel = e1.mHighestLevel;
        e2.playerRank = e1.playerRank;
        e2.gameDifficulty = e1.gameDifficulty;
        e2.gameObjective1Done = e1.gameObjective1Done;
        e2.gameObjective2Done = e1.gameObjective2Done;
        e2.skipTutorialLevel = e1.skipTutorialLevel;
        e2.shortTraining = e1.shortTraining;
        e2.lrsTrainingCompleted = e1.lrsTrainingCompleted;
        e2.lrmTrainingCompleted = e1.lrmTrainingCompleted;
        e2.crystalsTrainingCompleted = e1.crystalsTrainingCompleted;
        e2.navorum_advised_re_deathray = e1.navorum_advised_re_deathray;
        e2.l_MissionsAttempted = e1.l_MissionsAttempted;
        e2.c_MissionsAttempted = e1.c_MissionsAttempted;
        e2.c_MissionsCompleted = e1.c_MissionsCompleted;
    }
}
