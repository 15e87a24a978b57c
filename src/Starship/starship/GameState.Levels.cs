/*
 * Builds the setup values of a mission in gameSetupParams, which starts from the caller's defaults
 * and takes one of three paths: a story level from 2 up, the first level for a Captain, or a
 * training level for other ranks. Each path fills the region, skill, length, multiplier, crystals
 * and enemy AI, while the option bits travel separately as a long and are stored last. Two rules
 * around SC.ALIEN_WORLD_LEVEL adjust those bits after the path is chosen. The beacon lookups and
 * the older level rules stand apart from this flow and read only their arguments and constants.
 */
using corvex;
using starship.data;

namespace starship;

/// <summary>The level table: each level's preset region and difficulty, and the beacon rewards by level.</summary>
public partial class GameState
{
    /// <summary>
    /// A null Preset means that the level has no region file. The other values are copied unchanged
    /// into the setup parameters by setStoryLevel.
    /// </summary>
    private readonly record struct LevelRow(string? Preset, int Skill, double KaMultiplier, int CrystalsChance, int EnemyAI);

    // Levels 2 to 17; every row plays with length 3.
    private static readonly LevelRow[] LevelRows =
    [
        new("regions/ursa_minor", 2, 1.1, 3, 2),
        new("regions/orion", 2, 1.0, 2, 3),
        new("regions/sagittarius", 2, 1.2, 4, 4),
        new("regions/leo", 3, 0.6, 3, 3),
        new("regions/pegasus", 2, 1.0, 3, 0),
        new("regions/cassiopeia", 2, 1.0, 2, 5),
        new("regions/auriga", 2, 0.8, 2, 2),
        new("regions/bootes", 3, 1.0, 3, 4),
        new("regions/corvus", 2, 1.0, 3, 1),
        new("regions/capricorn", 3, 0.5, 3, 1),
        new("regions/taurus", 3, 1.0, 3, 4),
        new("regions/ursa_major", 3, 0.8, 3, 5),
        new("regions/gemini", 2, 1.4, 3, 3),
        new("regions/cygnus", 3, 0.8, 2, 2),
        new("regions/pisces", 3, 1.0, 3, 5),
        new(null, 3, 1.0, 3, 5),
    ];

    /// <summary>
    /// Row index is level minus this value, so level 2 reads row 0 and level 17 reads row 15.
    /// Adding or removing a row means changing LastTableLevel too, or the lookup overruns the array
    /// or misses the new row.
    /// </summary>
    private const int FirstTableLevel = 2;
    private const int LastTableLevel = 17;
    private const string FirstLevelPreset = "regions/level1";

    /// <summary>
    /// The setup values of a mission at a level for a rank and objective, starting from the defaults (or the
    /// standard values without them). levelMax takes no part.
    /// </summary>
    public GameSetupParameters gameSetupParams(int level, int levelMax, int rank, int obj, GameSetupParameters? defaults)
    {
        long options = defaults?.gameOptions ?? standardKelvoOptions();
        // Without defaults the length is 3, although a newly made GameSetupParameters starts with
        // 2. This value reaches only training levels and levels above the table.
        int length0 = defaults?.gameLen ?? 3;
        double ka0 = defaults?.kaMultiplier ?? 1.0;
        int crystals0 = defaults?.crystalsChance ?? 3;
        int ai0 = defaults?.enemyAI ?? 1;
        bool autoRepair = defaults?.autoRepairWhenDocked ?? false;
        // Stays false without defaults, even if the standard options hold the bit. It only ever
        // causes the bit to be added; no path here clears it.
        bool mining = defaults is not null && (defaults.gameOptions & C.OPTION_MINING_EQUIPMENT) != 0;
        var p = new GameSetupParameters
        {
            playerRank = rank,
            gameX = extensionsFrom(defaults?.gameX),
            regionPresetFill = C.PresetSetup.FILL_EMPTY_Q_AND_ENEMY,
            autoRepairWhenDocked = autoRepair,
        };
        if (level >= FirstTableLevel)
        {
            // Story levels ignore the rank for their difficulty, and do not turn autoRepair into
            // an option bit as the other two paths do; it travels in p.autoRepairWhenDocked alone.
            setStoryLevel(p, level, length0);
            options = withMissionOptions(options & ~(long)C.OPTION_NOVICE_GALAXY, mining);
        }
        else if (rank == SC.PlayerRank.Captain)
        {
            setFirstLevel(p, crystals0);
            options = withMissionOptions(withAutoRepair(options, autoRepair) & ~(long)C.OPTION_NOVICE_GALAXY, mining);
        }
        else
        {
            // Reached below level 2 by ranks other than Captain. The helper fills p but returns
            // the options, since a long is passed by value.
            options = setTrainingLevel(p, withAutoRepair(options, autoRepair), rank, obj, length0, ka0, crystals0, ai0, mining);
        }
        // Applied after the paths, so these two rules override the bits that came from the
        // defaults. The alien world level itself keeps its variance bit; only later levels lose
        // it.
        if (level > SC.ALIEN_WORLD_LEVEL)
        {
            options &= ~(long)C.OPTION_SMALL_VARIANCE_IN_K;
        }
        if (level == SC.ALIEN_WORLD_LEVEL)
        {
            options |= C.OPTION_ENEMY_BUILD_SHIPS;
        }
        p.gameOptions = options;
        return p;
    }

    /// <summary>The reward waiting on the level's beacon planet; 0 outside the table.</summary>
    public static int beaconRewardType(int gameLevel) =>
        gameLevel > 0 && gameLevel < SC.BeaconRewardTypes.Length ? SC.BeaconRewardTypes[gameLevel] : 0;

    /// <summary>
    /// Same bounds as beaconRewardType: entry 0 is never read, and a level past the end gives 0.
    /// </summary>
    public static int beaconRewardAmounts(int gameLevel) =>
        gameLevel > 0 && gameLevel < SC.BeaconRewardAmounts.Length ? SC.BeaconRewardAmounts[gameLevel] : 0;

    /// <summary>An older option rule of the level table; the app does not call it.</summary>
    public static long gameSetupOptions(int level, int rank, int obj)
    {
        long options = standardKelvoOptions();
        if (level > 1)
        {
            return options | C.OPTION_PLANETS | C.OPTION_MINING_EQUIPMENT;
        }
        // Rank 3 with objective 1 gets the bit, but rank 3 with objective 2 does not; lower ranks
        // get it for any objective.
        if (rank < 3 || (rank == 3 && obj <= 1))
        {
            options |= C.OPTION_INSTANT_REPAIRS;
        }
        if (rank == SC.PlayerRank.Captain)
        {
            options |= C.OPTION_PLANETS;
        }
        return options;
    }

    /// <summary>An older difficulty rule; the app does not call it.</summary>
    public static int gameDifficultyForLevel(int level, int defaultVal) => level switch
    {
        0 or 1 => 1,
        2 => 2,
        >= 3 and <= 9 => 3,
        10 => 4,
        _ => 3,
    };

    /// <summary>An older length rule; the app does not call it.</summary>
    public static int gameLengthForLevel(int level, int defaultVal) => level is 4 or 6 ? 3 : 2;

    /// <summary>
    /// Copies into a new object so that assigning these fields for the mission leaves the defaults'
    /// object alone. A null source gives the constructor's values. The copy is field by field, so a
    /// field added to GameExtensions has to be added here as well.
    /// </summary>
    private static GameExtensions extensionsFrom(GameExtensions? source)
    {
        var x = new GameExtensions();
        if (source is not null)
        {
            x.lrmPowered = source.lrmPowered;
            x.lrmInstalled = source.lrmInstalled;
            x.crystalsInstalled = source.crystalsInstalled;
            x.extraBase = source.extraBase;
            x.extraTime = source.extraTime;
            x.miningInstalled = source.miningInstalled;
            x.beaconPlanetQx = source.beaconPlanetQx;
            x.beaconPlanetQy = source.beaconPlanetQy;
            x.beaconPlanetRewardReceived = source.beaconPlanetRewardReceived;
        }
        return x;
    }

    /// <summary>
    /// Expects a level of at least FirstTableLevel, which the caller checks; a lower one would give
    /// a negative row index.
    /// </summary>
    private static void setStoryLevel(GameSetupParameters p, int level, int length0)
    {
        if (level <= LastTableLevel)
        {
            LevelRow row = LevelRows[level - FirstTableLevel];
            p.regionPresetFilename = row.Preset;
            p.gameSkill = row.Skill;
            p.kaMultiplier = row.KaMultiplier;
            p.crystalsChance = row.CrystalsChance;
            p.enemyAI = row.EnemyAI;
            p.gameLen = 3;
            return;
        }
        p.regionPresetFilename = null;
        p.gameSkill = level == SC.MAX_GAME_LEVEL ? 4 : 3;
        // Above the table the AI grows with the level: 18 gives 3 and 20 gives 5. Level 18 thus
        // starts below the 5 of the last table row.
        p.enemyAI = level - 15;
        p.kaMultiplier = 1.0;
        p.crystalsChance = 3;
        p.gameLen = length0;
    }

    /// <summary>
    /// Only the crystals chance comes from the defaults; length and multiplier are fixed, so the
    /// caller's ka0 and length0 have no effect here.
    /// </summary>
    private static void setFirstLevel(GameSetupParameters p, int crystals0)
    {
        p.regionPresetFilename = FirstLevelPreset;
        p.gameSkill = 2;
        p.gameLen = 3;
        p.kaMultiplier = 0.75;
        p.enemyAI = 1;
        p.crystalsChance = crystals0;
    }

    private static long setTrainingLevel(GameSetupParameters p, long options, int rank, int obj, int length0, double ka0,
        int crystals0, int ai0, bool mining)
    {
        p.regionPresetFilename = null;
        p.gameSkill = 1;
        p.gameLen = length0;
        p.kaMultiplier = ka0;
        p.crystalsChance = crystals0;
        // A Commander qualifies with any objective, a Nav2 only from objective 3. Qualifying sets
        // the AI to 2, replacing the default even if that was higher, and adds OPTION_MVBADDY
        // below.
        bool advanced = rank == SC.PlayerRank.Commander || (rank == SC.PlayerRank.Nav2 && obj > 2);
        p.enemyAI = advanced ? 2 : ai0;
        options |= C.OPTION_NOVICE_GALAXY;
        if (mining)
        {
            options |= C.OPTION_MINING_EQUIPMENT;
        }
        if (advanced)
        {
            options |= C.OPTION_MVBADDY;
        }
        return options;
    }

    /// <summary>
    /// Shared by the story levels and the first level. Training levels do not pass through here, so
    /// they have OPTION_PLANETS only if the starting options held it.
    /// </summary>
    private static long withMissionOptions(long options, bool mining)
    {
        options |= C.OPTION_PLANETS | C.OPTION_MVBADDY;
        return mining ? options | C.OPTION_MINING_EQUIPMENT : options;
    }

    /// <summary>
    /// Only adds the bit: with autoRepair false, a bit already in the options stays set.
    /// </summary>
    private static long withAutoRepair(long options, bool autoRepair) =>
        autoRepair ? options | C.OPTION_INSTANT_REPAIRS : options;
}
