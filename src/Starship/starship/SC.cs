using System.Collections.Immutable;
using starship.game;

namespace starship;

/// <summary>
/// The bridge's constants: levels, grid sizes, defaults, switches, names and the per-level tables of the beacon
/// planets and the mysterious ship. Values only; the tables are filled once and never change.
/// </summary>
public static partial class SC
{
    public const int INITIAL_GAME_LEVEL = 1;
    public const int INITIAL_GAME_LEVEL_WITH_CONSTELLATION = 2;
    public const int INITIAL_GAME_LEVEL_BEYOND_NOVICE = 2;
    public const int ONBOARDING_GAME_LEVEL = 1;
    public const int ALIEN_WORLD_LEVEL = 16;
    public const int ELDER_GAME_LEVEL = 17;
    public const int MAX_GAME_LEVEL = 20;
    public const int INITIAL_GAME_OBJECTIVE = 1;
    public const int FirstLevelForThing = 7;
    public const int Q_NUM_ROWS = 10;
    public const int Q_NUM_COLS = 10;
    public const int SECTORS_IN_QUADRANT = 100;
    public const int R_NUM_ROWS = 8;
    public const int R_NUM_COLS = 8;
    public const int QUADRANTS_IN_REGION = 64;
    public const int DefaultPlayerRank = 0;
    public const int DEFAULT_PHASER_FIRE = 200;
    public const int DEFAULT_PHASER_FIRE2 = 150;
    public const bool DEFAULT_SOUND_ENABLED = true;
    public const bool DEFAULT_GPS_ENABLED = true;
    public const int DEFAULT_TIMER_TASK_DELAY = 8000;
    public const double EASY_GAME_MULTIPLIER = 0.7;
    public const int SELECT_SECTOR = 100;
    public const int RC_CONVERSATION = 1001;
    public const string ShieldStrengthAbbreviations = "x-+++";
    public const int TA_IntroDuration = 3500;
    public const int TA_PhaseDuration = 5000;
    public const int TA_FadeDuration = 4000;
    public const int TA_IntroDuration_L = 4000;
    public const int TA_PhaseDuration_L = 6000;
    public const int TA_FadeDuration_L = 5500;
    public const int GAMES_STATUS_CODES_UNKNOWN = -1001;
    public const int GAMES_STATUS_CODES_NO_CLIENT = -1002;
    public const string IMAGE_CACHE_DIR = "image_cache";
    public const int IMAGE_CACHE_SIZE_NUMBER = 3;
    public const string SAVE_GAME_DATA_UNKNOWN = "unknown";
    public const string SAVE_GAME_DATA_ON_DEVICE = "device";
    public const string SAVE_GAME_DATA_IN_CLOUD = "cloud";

    public const bool DEBUG_AUTO_ADVANCE = false;
    public const bool NEW_SPLASH_IMAGE_ENABLED = true;
    public const bool BETA_VERSION_ENABLED = false;
    public const bool CRYSTALS_ENABLED_FOR_ELDERS = false;
    public const bool IMMERSIVE_MODE_ENABLED = true;
    public const bool SHORT_LONG_TRAINING_ENABLED = true;
    public const bool SAVE_MISSION_ATTEMPT_AT_START = true;
    public const bool SAVED_GAMES_API_ENABLED = true;

    public const string LOG_NAME = "Zorvane";
    public const string LOG_ANIM = "Zorvane Anim";
    public const string LOG_CACHE = "Zorvane Cache";
    public const string LOG_PLAY_S = "Zorvane Play";
    public const string LOG_UI = "Zorvane UI";
    public const string LOG_COMMANDS = "Cvx Commands";
    public const string LOG_TROUBLE = "Trouble";
    public const string OFFICIAL_APP_NAME = "Zorvane";
    public const string OFFICIAL_COMPANY_NAME = "zorvane.net";

    /// <summary>Names of the player ranks 0 to 5.</summary>
    public static readonly ImmutableArray<string> PLAYER_RANK_NAMES =
    [
        R_strings.rank_unknown, R_strings.rank_weapons, R_strings.rank_nav, R_strings.rank_weapons2, R_strings.rank_commander,
        R_strings.rank_captain,
    ];

    /// <summary>World object names by sector level 0 to 28; the region's boundary object takes entry 28.</summary>
    public static readonly ImmutableArray<string> SectorLevelNames =
    [
        "?", "empty", "Star", "Blackhole", "e", "k", "c", "s", "r", "Planet",
        "Planet-I", "Alien World", "Base", "Starship", "R", "K", "S", "C", "Quorith", "Web",
        "Thing", "na", "e", "e", "e", "Planet B", "Planet C", "Beyond", "Beyond",
    ];

    /// <summary>Degrees a ship facing clock hour h (0 to 12) is turned to.</summary>
    public static readonly ImmutableArray<int> ShipOrientationAngles =
        [0, -30, -60, -90, -120, -150, -180, 150, 120, 90, 60, 30, 0];

    public static readonly ImmutableArray<string> SECTOR_DESCRIPTIONS =
    [
        "Empty space", "Star", "Black Hole", "Our Starship", "K Alien Starship", "K Commander Starship",
        "K Super Commander Starship", "R Alien Starship", "Planet", "Inhabited World", "Our Starbase",
        "Our Starbase", "Our Starship", "R Alien Starship", "K Alien Starship", "K Super Commander Starship",
        "K Commander Starship", "T alien", "T web", "Something", "Unspecified-20", "Our Starship (damaged)",
        "Our Starship exploding", "Enemy exploding",
    ];

    /// <summary>The reward waiting on each level's beacon planet (a <see cref="BeaconReward"/> code), levels 0 to 20.</summary>
    public static readonly ImmutableArray<int> BeaconRewardTypes =
        [0, 0, 0, 1, 2, 2, 0, 1, 0, 1, 2, 1, 3, 0, 2, 4, 0, 0, 0, 0, 0];

    /// <summary>The amount of each level's beacon reward, levels 0 to 20.</summary>
    public static readonly ImmutableArray<int> BeaconRewardAmounts =
        [0, 0, 0, 5000, 20, 10, 0, 2000, 0, 2500, 5, 8000, 1, 0, 20, 1, 0, 0, 0, 0, 0];

    /// <summary>Commands (give or take 2) after the beacon message until the mysterious ship arrives; 0 for none.</summary>
    public static readonly ImmutableArray<int> WaitTimesForThing =
        [0, 0, 0, 0, 0, 0, 0, 7, 0, 0, 8, 0, 0, 10, 0, 16, 0, 0, 0, 0, 0];
}
