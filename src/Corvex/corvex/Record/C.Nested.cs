/*
 * Groups the engine's numeric codes and map letters into nested classes, one for each subject.
 * Nothing runs here: callers pass the values around as plain int or char, so the compiler does not
 * stop a code of one group from being used as another. Because they are constants, their values
 * are built into the code that uses them, and a changed value needs every user rebuilt. Some also
 * serve as positions in tables, where order matters as much as value.
 */
namespace corvex;

public static partial class C
{
    /// <summary>Command codes of the dispatcher.</summary>
    public static class Command
    {
        /// <summary>
        /// The codes run without a gap from 0 to 40, so they can index a table directly.
        /// </summary>
        public const int SRSCAN = 0;
        public const int STATUS = 1;
        public const int REQUEST = 2;
        public const int LRSCAN = 3;
        public const int PHASERS = 4;
        public const int TORPEDO = 5;
        public const int UNKNOWN = 6;
        public const int MOVE = 7;
        public const int SHIELDS = 8;
        public const int DOCK = 9;
        public const int DAMAGES = 10;
        public const int CHART = 11;
        public const int IMPULSE = 12;
        public const int REST = 13;
        public const int WARP = 14;
        public const int SCORE = 15;
        public const int SENSORS = 16;
        public const int ORBIT = 17;
        public const int TRANSPORT = 18;
        public const int MINE = 19;
        public const int CRYSTALS = 20;
        public const int SHUTTLE = 21;
        public const int PLANETS = 22;
        public const int REPORT = 23;
        public const int COMPUTER = 24;
        public const int COMMANDS = 25;
        public const int EMEXIT = 26;
        public const int PROBE = 27;
        public const int SAVE = 28;
        /// <summary>
        /// A placeholder that keeps the numbering unbroken; it differs from UNKNOWN, which is 6.
        /// </summary>
        public const int UNKNOWN29 = 29;
        public const int ABANDON = 30;
        public const int DESTRUCT = 31;
        public const int DEATHRAY = 32;
        public const int DEBUGMD = 33;
        public const int MAYDAY = 34;
        public const int QUIT = 35;
        public const int HELP = 36;
        public const int SEED = 37;
        public const int VISUAL = 38;
        public const int LRMOVE = 39;
        public const int FREEZE = 40;
        /// <summary>
        /// One more than the highest code, FREEZE at 40. A command added as 41 has to raise this to
        /// 42.
        /// </summary>
        public const int NUM_COMMANDS = 41;
    }

    /// <summary>
    /// These are exclusive values, not flags: a variable that holds docked cannot hold red as well.
    /// </summary>
    public static class Condition
    {
        public const int green = 0;
        public const int yellow = 1;
        public const int red = 2;
        public const int docked = 3;
        public const int dead = 4;
    }

    /// <summary>
    /// Three states, so a test for "not onship" takes in both offship and removed.
    /// </summary>
    public static class IsCraft
    {
        public const int onship = 0;
        public const int offship = 1;
        public const int removed = 2;
    }

    /// <summary>Detail of a report.</summary>
    public static class Itemp
    {
        /// <summary>
        /// The values rise with the amount of detail, so they can be compared by size.
        /// </summary>
        public const int curt = 0;
        public const int normal = 1;
        public const int verbose = 2;
    }

    /// <summary>Coordinate kinds of a response.</summary>
    public static class Loctype
    {
        /// <summary>
        /// Zero is also what an unset int holds, so a kind that was never assigned reads as
        /// neither.
        /// </summary>
        public const int neither = 0;
        public const int quadrant = 1;
        public const int sector = 2;
        public const int rsector = 3;
    }

    /// <summary>How a course was entered.</summary>
    public static class Navmode
    {
        /// <summary>
        /// Zero, the default of an int, stands for a mode that nobody chose.
        /// </summary>
        public const int unspecified = 0;
        public const int manual = 1;
        public const int automatic = 2;
    }

    /// <summary>
    /// FORCEMAN has its own number, so a comparison with MANUAL alone does not match it.
    /// </summary>
    public static class PhaserAutomode
    {
        public const int NOTSET = 0;
        public const int MANUAL = 1;
        public const int FORCEMAN = 2;
        public const int AUTOMATIC = 3;
    }

    /// <summary>How a preset region is completed.</summary>
    public static class PresetSetup
    {
        public const int FILL_NONE = 0;
        public const int FILL_EMPTY_QUADRANTS = 1;
        public const int FILL_WITH_ENEMY_AS_NEEDED = 2;
        /// <summary>
        /// Equals 1 + 2, the two fills before it combined, so testing a single bit works as well as
        /// testing for equality.
        /// </summary>
        public const int FILL_EMPTY_Q_AND_ENEMY = 3;
    }

    /// <summary>
    /// Each action has two names for one number: UP and SHUP are 1, DOWN and SHDN 2, TRANSFER and
    /// NRG 3. A switch that lists both names of a pair as cases does not compile.
    /// </summary>
    public static class ShieldAction
    {
        public const int NONE = 0;
        public const int UP = 1;
        public const int SHUP = 1;
        public const int DOWN = 2;
        public const int SHDN = 2;
        public const int TRANSFER = 3;
        public const int NRG = 3;
    }

    /// <summary>
    /// Rises with the level, so levels can be compared by size; SKILL_NONE lies below all five. The
    /// enemy's level in Game.enemyAI has its own limits, MIN_ENEMY_AI and MAX_ENEMY_AI.
    /// </summary>
    public static class Skill
    {
        public const int SKILL_NONE = 0;
        public const int SKILL_NOVICE = 1;
        public const int SKILL_FAIR = 2;
        public const int SKILL_GOOD = 3;
        public const int SKILL_EXPERT = 4;
        public const int SKILL_EMERITUS = 5;
    }

    /// <summary>Colours of the text console.</summary>
    public static class TextColor
    {
        /// <summary>
        /// DEFAULT takes 0 and moves the colours up by one against the common 16-colour console
        /// order, where black is 0 and yellow 14; here yellow is 15.
        /// </summary>
        public const int DEFAULT = 0;
        public const int BLACK = 1;
        public const int BLUE = 2;
        public const int GREEN = 3;
        public const int CYAN = 4;
        public const int RED = 5;
        public const int MAGENTA = 6;
        public const int BROWN = 7;
        public const int LIGHTGRAY = 8;
        public const int DARKGRAY = 9;
        public const int LIGHTBLUE = 10;
        public const int LIGHTGREEN = 11;
        public const int LIGHTCYAN = 12;
        public const int LIGHTRED = 13;
        public const int LIGHTMAGENTA = 14;
        public const int YELLOW = 15;
        public const int WHITE = 16;
    }

    /// <summary>Speaking officers; the index into <see cref="OFFICER_NAMES"/> and <see cref="OFFICER_TITLES"/>.</summary>
    public static class OfficerType
    {
        /// <summary>
        /// A new officer needs an entry at the same position in both tables. For example, 8 gives
        /// "Maccor" and "Chief Engineer". The name does not lead back to the officer, since 2 and 3
        /// share "Velth".
        /// </summary>
        public const int UnknownOfficer = 0;
        public const int Captain = 1;
        public const int FirstOfficer = 2;
        public const int ScienceOfficer = 3;
        public const int HelmOfficer = 4;
        public const int CommunicationsOfficer = 5;
        public const int WeaponsOfficer = 6;
        public const int ChiefMedicalOfficer = 7;
        public const int ChiefEngineer = 8;
        public const int NavorumOfficer = 9;
        public const int NavorumTrainer = 10;
        public const int NavorumAdmiral = 11;
        public const int AlienCommander = 12;
    }

    /// <summary>Map letters of the grids, shared by the engine and the screens.</summary>
    public static class Feature
    {
        /// <summary>
        /// Case carries meaning: 'P' and 'p', 'q' and 'Q', and 'x' and 'X' are different features,
        /// so letters must be compared without folding case.
        /// </summary>
        public const char IHR = 'R';
        public const char IHK = 'K';
        public const char IHC = 'C';
        public const char IHS = 'S';
        public const char IHSTAR = '*';
        public const char IHP = 'P';
        /// <summary>
        /// Planets.transport offers the crystals of a planet with this letter for mining, and beams
        /// up only from one marked IHPB.
        /// </summary>
        public const char IHPC = 'p';
        public const char IHPB = 'q';
        public const char IHPA = 'Q';
        public const char IHW = '@';
        public const char IHB = 'B';
        public const char IHBLANK = ' ';
        public const char IHDOT = '.';
        public const char IHQUEST = '?';
        public const char IHE = 'E';
        public const char IHF = 'F';
        public const char IHT = 'T';
        public const char IHWEB = '#';
        public const char IHMATER0 = '-';
        /// <summary>
        /// This is the small letter o, while IHMATER2 is the digit zero; they are easily confused
        /// on screen.
        /// </summary>
        public const char IHMATER1 = 'o';
        public const char IHMATER2 = '0';
        public const char IHBEYOND = 'x';
        public const char IHBEYOND1 = 'X';
    }

    /// <summary>End types of a game.</summary>
    public static class Fintype
    {
        /// <summary>
        /// A win is 0, which an untouched int holds too, so this code alone does not show that a
        /// game has ended.
        /// </summary>
        public const int FWON = 0;
        public const int FDEPLETE = 1;
        public const int FLIFESUP = 2;
        public const int FNRG = 3;
        public const int FBATTLE = 4;
        public const int FNEG3 = 5;
        public const int FNOVA = 6;
        public const int FSNOVAED = 7;
        public const int FABANDN = 8;
        public const int FCRYSTALS = 9;
        public const int FMATERIALIZE = 10;
        public const int FPHASER = 11;
        public const int FLOST = 12;
        public const int FMINING = 13;
        public const int FDPLANET = 14;
        public const int FPNOVA = 15;
        public const int FSSC = 16;
        public const int FSTRACTOR = 17;
        public const int FDRAY = 18;
        public const int FMURRIK = 19;
        public const int FHOLE = 20;
        public const int FCREW = 21;
        /// <summary>
        /// The highest end type. There is no count constant here, so a table indexed by end type
        /// needs 23 entries.
        /// </summary>
        public const int FCOLLISION_LRMOVE = 22;
    }
}
