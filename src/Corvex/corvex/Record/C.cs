/*
 * Holds the fixed numbers and name tables that the engine's modules share: grid sizes, game tuning
 * values, device numbers, option bits and status codes. The device numbers are positions, both in
 * the game's damage array and in DEVICE_NAMES, and the officer tables are read by the OfficerType
 * codes, so entries must keep their order. Option bits are combined in one int and tested with a
 * mask. Several sizes follow from others but are written as plain numbers, so they have to be
 * changed together.
 */
using System.Collections.Immutable;

namespace corvex;

/// <summary>
/// The engine's named constants and static tables. Several values are part of stored games
/// (option bits, device order, map letters) or of the protocol with the screens, so they never change.
/// </summary>
public static partial class C
{
    public const int GALSIZE = 8;
    public const int QUADSIZE = 10;
    /// <summary>
    /// GALSIZE times QUADSIZE, 8 * 10.
    /// </summary>
    public const int REGIONSIZE = 80;
    public const int CENTER_Q = 5;
    public const int SHIP_QUADRANT_SIZE = 9;
    /// <summary>
    /// Three ship quadrants across, 3 * 9. The distance below is the number of cells on either side
    /// of the middle one, (27 - 1) / 2 = 13.
    /// </summary>
    public const int SHIP_QUADRANT_LR_SCAN_SIZE = 27;
    public const int SHIP_QUADRANT_LR_MAX_DIST = 13;
    public const int NOVICE_GALSIZE = 3;
    /// <summary>
    /// NOVICE_GALSIZE times QUADSIZE, 3 * 10.
    /// </summary>
    public const int NOVICE_REGIONSIZE = 30;
    public const int NINHAB = 32;
    public const int MAXUNINHAB = 10;
    /// <summary>
    /// The sum of NINHAB and MAXUNINHAB, 32 + 10.
    /// </summary>
    public const int PLNETMAX = 42;
    public const int BASEMAX = 5;
    public const int MAXKAGAME = 127;
    public const int MAXKAQUAD = 9;
    public const int MAXKCGAME = 10;
    /// <summary>
    /// One more than the last device number, DCAVD at 16, and the length of DEVICE_NAMES.
    /// </summary>
    public const int NDEVICES = 17;
    public const int FULLCREW = 428;
    public const int DEFAULT_CRYSTALS_CHANCE = 3;
    /// <summary>The enemy's skill levels (<see cref="Game.enemyAI"/>); the enemy's turn repeats its moves that often.</summary>
    public const int MIN_ENEMY_AI = 1;
    public const int MAX_ENEMY_AI = 5;
    /// <summary>
    /// A finite number, not infinity. Adding an ordinary duration leaves it unchanged, because the
    /// sum rounds back to 1e30.
    /// </summary>
    public const double FOREVER = 1e30;
    public const int NOPLANET = -1;
    /// <summary>
    /// Shares -1 with NOPLANET but belongs to Planet.inhabited. A new Planet holds 0 there, which
    /// reads as inhabited, so this value has to be assigned explicitly.
    /// </summary>
    public const int UNINHABITED = -1;

    public const double PHASEFAC = 2.0;
    public const double PHASER_ENERGY_LOSS_RATE = 0.5;
    public const double PHASER_BURST_TO_FINISH_K = 20.0;
    public const double HIGH_SPEED_SHIELD_CONTROL_COST = 200.0;
    public const double HIGH_SPEED_SHIELD_CONTROL_COST_KELVO = 25.0;
    public const double DEATHRAY_ENERGY_REQUIRED = 200.0;
    public const double NONZERO_OPTIME_THRESHOLD = 0.0001;
    public const double BATTLE_OPTIME = 0.0;
    public const double NULL_DOUBLE = 0.0;
    public const double K_LOST_FIREPOWER_VALUE = 2.0;
    public const double K_POWER_REGAIN_MAX_FOR_EASY_GAME = 0.15;
    public const double C_POWER_REGAIN_MAX_FOR_EASY_GAME = 0.4;
    public const double IHK_BASE_POWER = 300.0;
    public const double IHC_BASE_POWER = 950.0;
    public const double IHS_BASE_POWER = 1175.0;
    public const int MAX_ENEMY_RESETS_WITHOUT_C = 1;
    /// <summary>
    /// The AI4 intervals are the shorter ones: 0.25 against 0.48, and 0.48 against 0.64 in the easy
    /// pair. The two values of 0.48 are independent of each other.
    /// </summary>
    public const double C_REGAIN_POWER_INTERVAL = 0.48;
    public const double C_REGAIN_POWER_INTERVAL_AI4 = 0.25;
    public const double C_REGAIN_POWER_INTERVAL_EASY = 0.64;
    public const double C_REGAIN_POWER_INTERVAL_AI4_EASY = 0.48;
    public const double C_SAFE_DISTANCE_FROM_US = 5.0;
    public const int SC_TRACTOR_CHANCE = 12;
    public const int SC_TRACTOR_CHANCE_EASY = 9;

    /// <summary>
    /// Device numbers from here to DCAVD are array positions: damage[DWARPEN] is slot 5, which
    /// DEVICE_NAMES calls "Warp Engines".
    /// </summary>
    public const int DSRSENS = 0;
    public const int DLRSENS = 1;
    public const int DPHASER = 2;
    public const int DPHOTON = 3;
    public const int DLIFSUP = 4;
    public const int DWARPEN = 5;
    public const int DIMPULS = 6;
    public const int DSHIELD = 7;
    public const int DRADIO = 8;
    public const int DSHUTTL = 9;
    public const int DCOMPTR = 10;
    public const int DNAVSYS = 11;
    public const int DTRANSP = 12;
    public const int DSHCTRL = 13;
    public const int DDRAY = 14;
    public const int DDSP = 15;
    public const int DCAVD = 16;

    public const int OPTION_TTY = 0x1;
    public const int OPTION_CURSES = 0x2;
    /// <summary>
    /// Not an option of its own but the mask over OPTION_TTY and OPTION_CURSES, 0x1 | 0x2.
    /// </summary>
    public const int OPTION_IOMODES = 0x3;
    public const int OPTION_PLANETS = 0x4;
    public const int OPTION_QUORITH = 0x8;
    public const int OPTION_THINGY = 0x10;
    public const int OPTION_PROBE = 0x20;
    public const int OPTION_SHOWME = 0x40;
    public const int OPTION_RAMMING = 0x80;
    public const int OPTION_MVBADDY = 0x100;
    public const int OPTION_BLKHOLE = 0x200;
    public const int OPTION_BASE = 0x400;
    public const int OPTION_WORLDS = 0x800;
    public const int OPTION_EMERGENCY_STOP_AT_BLACKHOLE = 0x1000;
    public const int OPTION_NONRANDOM_QUADRANTS = 0x2000;
    public const int OPTION_SHIP_QUADRANT = 0x4000;
    public const int OPTION_NO_VELUSIANS = 0x8000;
    public const int OPTION_NOVICE_GALAXY = 0x10000;
    public const int OPTION_KELVO = 0x20000;
    public const int OPTION_INSTANT_REPAIRS = 0x40000;
    public const int OPTION_MINING_EQUIPMENT = 0x80000;
    public const int OPTION_SMALL_VARIANCE_IN_K = 0x100000;
    public const int OPTION_ENEMY_BUILD_SHIPS = 0x200000;
    /// <summary>
    /// A separate bit that does not include OPTION_KELVO; a test for OPTION_KELVO fails when only
    /// this one is set.
    /// </summary>
    public const int OPTION_KELVO_EASY = 0x400000;
    public const int OPTION_PLANETS_ABSORB_PHOTONS = 0x800000;
    public const int OPTION_PLAIN = 0x1000000;
    public const int OPTION_BREVIK = 0x2000000;
    /// <summary>
    /// Equals 0x3FFFFFF, all 26 option bits up to OPTION_BREVIK. A new bit 0x4000000 would need
    /// this raised to 134217727.
    /// </summary>
    public const int OPTION_ALL = 67108863;

    public const int IHEOL = 0;
    public const int IHALPHA = 1;
    public const int IHREAL = 2;

    /// <summary>
    /// Unknown is -1 and secure is 0, so a status left at the int default reads as secure.
    /// </summary>
    public const int STATUS_unknown = -1;
    public const int STATUS_secure = 0;
    public const int STATUS_distressed = 1;
    public const int STATUS_enslaved = 2;

    public const int GCP_unknown = 0;
    public const int GCP_exec_begin = 1;
    public const int GCP_command_begin = 2;
    public const int GCP_command_end = 3;
    public const int GCP_events_begin = 4;
    public const int GCP_events_end = 5;
    /// <summary>
    /// The values 6 to 8 are unassigned; the end of execution stays the highest.
    /// </summary>
    public const int GCP_exec_end = 9;

    /// <summary>
    /// The line feed belongs to the text, which makes it seven characters long.
    /// </summary>
    public static readonly string CVXMAGIC = "CVX2.0\n";

    /// <summary>
    /// Must stay in the order of the device numbers, with NDEVICES entries.
    /// </summary>
    public static readonly ImmutableArray<string> DEVICE_NAMES =
    [
        "Short-range Sensors", "Long-range Sensors", "Phasers", "Photon Tubes", "Life Support",
        "Warp Engines", "Impulse Engines", "Shields", "Subspace Radio", "Shuttle Craft", "Computer",
        "Navigation System", "Transporter", "Shield Control", "Death Ray", "Space Probe",
        "Collision Avoidance Device",
    ];

    /// <summary>
    /// Movement.setwarp writes "Engineer Maccor" directly into one of its lines, so a name changed
    /// here does not change there.
    /// </summary>
    public static readonly ImmutableArray<string> OFFICER_NAMES =
    [
        "Unknown", "Dorran", "Velth", "Velth", "Tamari", "Nyaru", "Pavrel", "Brennick", "Maccor",
        "NV Unknown", "Trainer", "Admiral", "Alien Commander",
    ];

    public static readonly ImmutableArray<string> OFFICER_TITLES =
    [
        "Unknown", "Captain", "First Officer", "Science Officer", "Helm Officer", "Communications Officer",
        "Weapons Officer", "Chief Medical Officer", "Chief Engineer", "Navorum Officer", "Navorum Trainer",
        "Navorum Admiral", "Alien Commander",
    ];

    /// <summary>
    /// Forty names, enough to give NINHAB worlds a different one each with eight to spare.
    /// </summary>
    public static readonly ImmutableArray<string> SYSTEM_NAMES =
    [
        "Aldaris", "Bexmor", "Caltheon", "Dravin", "Elsuun", "Farrow's Reach", "Gellan", "Harlume",
        "Isveth", "Jorunn", "Kessaline", "Lumora", "Marrik", "Nolvane", "Orsadel", "Pellucid",
        "Quennar", "Rastova", "Sillith", "Toraveen", "Umbrith", "Valquesse", "Wendral", "Xarrow",
        "Yselde", "Zorith", "Amberlin", "Brisca", "Corvallen", "Daskareth", "Emberwyn", "Feyland",
        "Graventh", "Hollisar", "Ithaveen", "Jessamar", "Korrindal", "Lathmere", "Mirovant", "Nestarra",
    ];
}
