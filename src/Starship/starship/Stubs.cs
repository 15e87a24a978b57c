using corvex;

namespace starship.data;

// Stand-ins for the mission snapshot and the mission's upgrade record, with only what the game state reads.
// Whoever builds the snapshot file replaces them with the full types of the same names.

/// <summary>Stand-in: one mission's copy of the player's upgrades and beacon flags.</summary>
public class GameExtensions
{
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
}

/// <summary>Stand-in: the resumable mission as the resume setup reads it.</summary>
public class GameSnapshot
{
    public int gameId;
    public bool gameInProgress;
    public bool levelAchievement;
    public int execCount;
    public int execCount2;
    public bool alreadyWelcomedSrs;
    public bool alreadyWelcomedLrs;
    public bool alreadyWelcomedToLevel;
    public bool alreadyAdvisedReNextLevel;
    public bool beaconMessageReceived;
    public bool beaconConstellationFound;
    public int beaconPlanetQx;
    public int beaconPlanetQy;
    public int beaconReward;
    public int timeForThing;
    public bool encounteredThing;
    private Game? pGameFromJson;
    private int[,]? pQbgFromJson;

    /// <summary>The stored game; none when the snapshot holds no game.</summary>
    public Game? getGameFromJson() => pGameFromJson;

    public void setGameFromJson(Game? newValue) => pGameFromJson = newValue;

    /// <summary>The stored background grid of the quadrants; none when the snapshot holds none.</summary>
    public int[,]? getQbgFromJson() => pQbgFromJson;

    public void setQbgFromJson(int[,]? newValue) => pQbgFromJson = newValue;
}
