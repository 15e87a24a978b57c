using System.Text;
using corvex;
using starship.game;

namespace starship;

/// <summary>
/// The screens' one shared view of the running mission: owns the mission's engine instance and a display copy of
/// its record that every screen reads, counts the mission's commands and keeps the advice flags, the beacon
/// planet's story and the quadrant backgrounds. One display copy serves the whole run; each sync overwrites it in
/// place, so screens may hold on to it. Everything runs on the frame-loop thread.
/// </summary>
public partial class GameState
{
    public const int DCOMPTR = C.DCOMPTR;
    public const int DIMPULS = C.DIMPULS;
    public const int DLRSENS = C.DLRSENS;
    public const int DSRSENS = C.DSRSENS;
    public const int DPHASER = C.DPHASER;
    public const int DSHCTRL = C.DSHCTRL;
    public const int DSHIELD = C.DSHIELD;
    public const int DTRANSP = C.DTRANSP;
    public const int DWARPEN = C.DWARPEN;
    public const int NDEVICES = C.NDEVICES;

    public static readonly Coord NullCoord = new();

    public bool mAlreadyWelcomedSrs;
    public bool mAlreadyWelcomedLrs;
    public bool mAlreadyWelcomedToLevel;
    private readonly StringBuilder mStringBuilder;
    private readonly Coord mTempCoord;
    public bool mConstellationFound;
    public Coord mBeaconPlanetQuadrant;
    public bool mBeaconMessageReceived;
    public bool mBeaconRewardReceived;
    public int mBeaconReward;
    public int mBeaconPlanetNum;
    public bool mBeaconPlanetInSrs;
    public int mBeaconPlanetInSrsCount;
    public int mTimeForThing;
    public bool mEncounteredThing;
    public bool mAlreadyAdvisedReNextLevel;

    private static GameState? SharedInstance;

    private CharDrawableMap? pCharDrawableMap;
    private int pExecutionCount;
    private int pExecutionCount2;
    private GameConsole? pGameConsole;
    private bool pGameInProgress;
    private int pGameLevel;
    private int pGameLevelMax;
    private bool pLevelAchievement;
    private GameLevelData? pLevelData;
    private int pPlayerRank;
    private CvxMessageMap? pMessageMap;
    private int[,]? pQuadrantBg;
    private Cvx? pCvxObject;
    private Game? pGameRecordForUI;
    private bool pWinWhenDocked;
    private bool pWinWhenDockedTwice;

    public GameState()
    {
        mStringBuilder = new StringBuilder(100);
        mTempCoord = new Coord();
        mBeaconPlanetQuadrant = new Coord();
        pGameLevelMax = 1;
    }

    /// <summary>The shared instance, made on first use.</summary>
    public static GameState getInstance() => SharedInstance ??= new GameState();

    /// <summary>Forgets the shared instance, as in a fresh process (tests).</summary>
    public static void resetInstance() => SharedInstance = null;

    public void setup()
    {
    }

    public int getExecutionCount() => pExecutionCount;

    public void setExecutionCount(int v) => pExecutionCount = v;

    public int getExecutionCount2() => pExecutionCount2;

    public void setExecutionCount2(int v) => pExecutionCount2 = v;

    public void resetExecutionCount2() => pExecutionCount2 = 0;

    public bool getGameInProgress() => pGameInProgress;

    public void setGameInProgress(bool v) => pGameInProgress = v;

    public int getGameLevel() => pGameLevel;

    public void setGameLevel(int v) => pGameLevel = v;

    public int getGameLevelMax() => pGameLevelMax;

    public void setGameLevelMax(int v) => pGameLevelMax = v;

    public bool getLevelAchievement() => pLevelAchievement;

    public void setLevelAchievement(bool v) => pLevelAchievement = v;

    public int getPlayerRank() => pPlayerRank;

    public void setPlayerRank(int v) => pPlayerRank = v;

    public int[,]? getQuadrantBg() => pQuadrantBg;

    public void setQuadrantBg(int[,]? v) => pQuadrantBg = v;

    public bool getWinWhenDocked() => pWinWhenDocked;

    public void setWinWhenDocked(bool v) => pWinWhenDocked = v;

    public bool getWinWhenDockedTwice() => pWinWhenDockedTwice;

    public void setWinWhenDockedTwice(bool v) => pWinWhenDockedTwice = v;

    public void setCvxObject(Cvx? v) => pCvxObject = v;

    /// <summary>The mission's engine instance; the default game is set up first when there is none.</summary>
    public Cvx getCvxObject()
    {
        if (pCvxObject is null)
        {
            setupCvx();
        }
        return pCvxObject!;
    }

    public GameConsole getGameConsole() => pGameConsole ??= new GameConsole();

    public void setGameConsole(GameConsole? v) => pGameConsole = v;

    internal GameConsole? getGameConsoleIfPresent() => pGameConsole;

    public CvxMessageMap getMessageMap() => pMessageMap ??= new CvxMessageMap();

    public void setMessageMap(CvxMessageMap? v) => pMessageMap = v;

    public CharDrawableMap getCharDrawableMap() => pCharDrawableMap ??= new CharDrawableMap();

    public void setCharDrawableMap(CharDrawableMap? v) => pCharDrawableMap = v;

    /// <summary>The shared level data, told the mission's level on every call.</summary>
    public GameLevelData getLevelData()
    {
        pLevelData ??= GameLevelData.getInstance();
        pLevelData.setCurrentLevel(pGameLevel);
        return pLevelData;
    }

    public void setLevelData(GameLevelData? v) => pLevelData = v;

    /// <summary>The display copy; made and filled from the engine when there is none.</summary>
    public Game gameRecord()
    {
        if (pGameRecordForUI is null)
        {
            pGameRecordForUI = new Game();
            syncGameWithCvx();
        }
        return pGameRecordForUI;
    }

    public Game? getGameRecordForUI() => pGameRecordForUI;

    public void setGameRecordForUI(Game? v) => pGameRecordForUI = v;

    /// <summary>The engine instance's own, live record.</summary>
    public Game gameRecordCvx() => getCvxObject().game;

    public static long defaultGameOptions() => Cvx.standardKelvoOptions();

    public static long standardKelvoOptions() => Cvx.standardKelvoOptions();

    public bool instantRepairsEnabled() => gameRecord().optionInstantRepairs;

    public bool miningEquipmentPresent() => (gameRecord().options & C.OPTION_MINING_EQUIPMENT) != 0;

    public StringBuilder resetSb() => mStringBuilder.Clear();

    /// <summary>A present, non-empty message goes to the debug log.</summary>
    public void log(string? message)
    {
        if (!string.IsNullOrEmpty(message))
        {
            getGameConsole().Log_d(SC.LOG_NAME, message);
        }
    }

    public void log(string? part1, string? part2, string? part3, string? part4)
    {
        StringBuilder sb = resetSb();
        sb.Append(part1).Append(part2).Append(part3).Append(part4);
        log(sb.ToString());
    }

    public void Log_d(string? logName, string? logText) => getGameConsole().Log_d(logName, logText);

    public void Log_e(string? logName, string? logText) => getGameConsole().Log_e(logName, logText);
}
