/*
 * Holds the game's shared codes, thresholds and key names as compile-time constants, so nothing
 * here runs or keeps state. Several groups give one value two names; such a pair cannot be told
 * apart once stored, nor serve as two cases of one switch. Numeric order can matter as much as the
 * value: GameState's scoring compares a rank with Captain by less-than. Compilers copy constants
 * into the code that uses them, so after a change every dependent assembly must be rebuilt.
 */
namespace starship;

public static partial class SC
{
    /// <summary>
    /// Ranks rise with their number, and scoring treats a rank below Captain as onboarding:
    /// Commander, 4 &lt; 5, still gets the onboarding lines, while 5 does not. A new rank must
    /// therefore take a number on the correct side of 5.
    /// </summary>
    public static class PlayerRank
    {
        /// <summary>
        /// Zero is also an int field's default, so a GameState whose rank was never set scores as
        /// onboarding.
        /// </summary>
        public const int Unknown = 0;
        public const int None = 0;
        public const int Weapons = 1;
        public const int Nav1 = 2;
        public const int Nav = 2;
        public const int Nav2 = 3;
        public const int Weapons2 = 3;
        public const int Commander = 4;
        public const int Captain = 5;
    }

    public static class Difficulty
    {
        /// <summary>
        /// Unknown is -1 and 0 is unassigned, so an int left at its default matches no difficulty
        /// here.
        /// </summary>
        public const int DIFFICULTY_unknown = -1;
        public const int DIFFICULTY_novice = 1;
        public const int DIFFICULTY_fair = 2;
        public const int DIFFICULTY_good = 3;
        public const int DIFFICULTY_expert = 4;
        public const int DIFFICULTY_emeritus = 5;
    }

    /// <summary>Outcomes of a mission.</summary>
    public static class Game
    {
        /// <summary>
        /// Inside SC the simple name Game means this holder of constants; the engine's record has
        /// to be written corvex.Game there.
        /// </summary>
        public const int OUTCOME_unknown = 0;
        public const int OUTCOME_normal = 1;
        public const int OUTCOME_timeout = 2;
        public const int OUTCOME_codeProblem = 3;
        public const int OUTCOME_resigned = 4;
        public const int OUTCOME_interrupted = 5;
    }

    public static class CaptainObjectives
    {
        public const int O1_NumMissions = 5;
        public const int O2_NumGoldCoins = 4000;
        /// <summary>
        /// Two figures share the O3 prefix, 10 crystals and 50 alien ships, whereas the novice set
        /// has the alien ships alone.
        /// </summary>
        public const int O3_NumCrystals = 10;
        public const int O3_NumAlienShips = 50;
    }

    public static class CaptainObjectivesNovice
    {
        public const int O1_NumMissions = 3;
        public const int O2_NumGoldCoins = 3000;
        public const int O3_NumAlienShips = 20;
    }

    /// <summary>
    /// The members have the same names as those of CaptainObjectivesNovice, so switching between
    /// the two classes still compiles but moves the figures: 4 missions against 3, 4000 coins
    /// against 3000, 30 alien ships against 20.
    /// </summary>
    public static class CaptainObjectivesNovice_OLD
    {
        public const int O1_NumMissions = 4;
        public const int O2_NumGoldCoins = 4000;
        public const int O3_NumAlienShips = 30;
    }

    public static class BeaconReward
    {
        /// <summary>
        /// GameState writes a literal 0 to mBeaconReward once the reward is received or the level
        /// was already passed, so this value must stay 0.
        /// </summary>
        public const int BR_none = 0;
        public const int BR_coins = 1;
        public const int BR_crystals = 2;
        public const int BR_deathray_1 = 3;
        public const int BR_deathray_2 = 4;
        public const int DeathrayLevel_1 = 12;
        public const int DeathrayLevel_2 = 15;
    }

    /// <summary>Values of the panels' status indicators.</summary>
    public static class StatusIndicator
    {
        /// <summary>
        /// Zero means damaged here, so an indicator int that was never assigned reads as damaged,
        /// not as off.
        /// </summary>
        public const int SI_damaged = 0;
        public const int SI_off = 1;
        public const int SI_none = 1;
        public const int SI_low = 2;
        public const int SI_medium = 3;
        public const int SI_high = 4;
    }

    /// <summary>Image levels of the map letters.</summary>
    public static class SectorLevel
    {
        public const int SL_UNDEFINED = 0;
        public const int SL_empty = 1;
        public const int SL_star = 2;
        public const int SL_hole = 3;
        public const int SL_planet = 9;
        public const int SL_planet_inhabited = 10;
        public const int SL_alien_planet = 11;
        public const int SL_b = 12;
        public const int SL_e = 13;
        /// <summary>
        /// Shares 13 with SL_e, so both names select the same level; the moving ship has its own,
        /// 22.
        /// </summary>
        public const int SL_starship = 13;
        public const int SL_r = 14;
        public const int SL_k = 15;
        public const int SL_s = 16;
        public const int SL_c = 17;
        public const int SL_t = 18;
        public const int SL_web = 19;
        public const int SL_thing = 20;
        public const int SL_na = 21;
        public const int SL_e_moving = 22;
        public const int SL_planet_with_beacon = 25;
        public const int SL_planet_with_crystals = 26;
        public const int SL_beyond = 27;
        public const int SL_beyond1 = 28;
        /// <summary>
        /// Must equal the highest level above, now SL_beyond1.
        /// </summary>
        public const int SL_MAX_LEVEL = 28;
        /// <summary>
        /// Highest level plus one, 28 + 1 = 29, counting 0 and the unassigned numbers 4 to 8, 23
        /// and 24, so an array of this length can be indexed directly by level. Adding level 29
        /// means raising both this and SL_MAX_LEVEL.
        /// </summary>
        public const int SL_NUM_LEVELS = 29;
    }

    public static class ImageCacheKeys
    {
        public const string IC_unknown = "unknown";
        public const string IC_planet_sprite_sheet = "planet_sprite_sheet";
    }

    /// <summary>Names of the parameters passed between screens.</summary>
    public static class IntentParameterNames
    {
        public const string ARG_DEBUGGING = "debugging";
        public const string ARG_DEVICES_LIST = "device_list";
        public const string ARG_DIALOG_ID = "dialog_id";
        public const string ARG_DIFFICULTY = "difficulty";
        public const string ARG_DOCKED_FOR_WIN = "docked_for_win";
        public const string ARG_FINTYPE = "fintype";
        public const string ARG_INITIAL_CONFIG = "initial_config";
        public const string ARG_NEW_GAME = "new_game";
        public const string ARG_RESUME_GAME = "resume_game";
        public const string ARG_LEVEL_ACHIEVEMENT = "leve_achievement";
        public const string ARG_NEXT = "next";
        public const string ARG_PANEL = "panel";
        public const string ARG_POSITION = "position";
        public const string ARG_QUADRANT = "quadrant";
        public const string ARG_REDEEM_OFFER1 = "redeem_offer_1";
        public const string ARG_RESTART_WARNING = "restart_warning";
        public const string ARG_SHOW_PREVIOUS_LEVEL = "show_previous_level";
        public const string ARG_SHOW_RANK = "show_rank";
        public const string ARG_SECTOR = "sector";
        public const string ARG_START_MISSION = "start_mission";
        public const string ARG_STORY = "story";
        /// <summary>
        /// The value drops the INFO part of the name, as the EDIT_SHIELDS keys drop theirs, leaving
        /// general words such as title, text and up. Compare a new key with the existing values,
        /// not just the names, because two equal keys in one parameter set would collide.
        /// </summary>
        public const string ARG_INFO_TITLE = "title";
        public const string ARG_INFO_IMAGE = "image";
        public const string ARG_INFO_IMAGE_LEVEL = "imageLevel";
        public const string ARG_INFO_MESSAGE = "message";
        public const string ARG_INFO_MESSAGE_INT_VALUE = "message_int_value";
        public const string ARG_INFO_CANCEL_ENABLED = "cancel_enabled";
        public const string ARG_EDIT_SHIELDS_TEXT = "text";
        public const string ARG_EDIT_SHIELDS_STRENGTH = "strength";
        public const string ARG_EDIT_SHIELDS_UP = "up";
        public const string ARG_SHOW_BACK = "show_back";
        public const string ARG_SHOW_BUTTON_N = "show_button_n";
    }
}
