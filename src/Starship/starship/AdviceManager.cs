using corvex;
using Platform.Core;
using starship.data;
using starship.game;

namespace starship;

/// <summary>
/// Decides after every command what the crew says: a welcome, the level's story, repairs, low energy, training
/// offers and a few hints. It reads the player's flags from the mission's <see cref="GameExtensions"/>, which the
/// app fills from the player record, and the mission from the game state.
/// </summary>
public partial class AdviceManager
{
    public const int DEFAULT_REPEAT_COUNT = 10;
    public const int INTERVAL_BEFORE_REPEATING_MESSAGE = 8;
    public const int INTERVAL_BEFORE_NEXT_MESSAGE = 3;
    public const int INTERVAL_BEFORE_NEXT_MESSAGE_BASM = 0;
    public const int COMMANDS_BEFORE_LRS_ADVICE = 20;
    public const int QUADS_CHARTED_BEFORE_LRS_ADVICE = 18;
    public const int QUADS_CHARTED_BEFORE_LRM_ADVICE = 8;
    public const int MISSIONS_BEFORE_LRM_ADVICE = 15;
    public const int QUADS_CHARTED_BEFORE_CRYSTALS_ADVICE = 11;
    public const int MISSIONS_BEFORE_CRYSTALS_ADVICE = 15;
    public const int WELCOME_TO_LEVEL_ADVICE_LIMIT = 6;
    public const int MISSIONS_FAILED_BEFORE_HELP_ADVICE = 4;
    public const int CHANCE_OF_NO_HELP_ADVICE = 3;

    internal int mLastTimeMessageOfAnyKind;
    internal string? mLastMessageOfAnyKind;
    internal BeaconAdviceStateMachine? mBasm;
    private readonly int pDefaultRepeatCount = DEFAULT_REPEAT_COUNT;
    private GameExtensions? pGameExtensions;
    private object? pMainController;
    private bool pScheduledCrystalsTraining;
    private bool pScheduledLrmTraining;
    private bool pScheduledLrsTraining;

    /// <summary>The play screen that owns the manager; kept, never used.</summary>
    public AdviceManager(object? mainController)
    {
        pMainController = mainController;
    }

    /// <summary>
    /// Binds the manager to a mission starting or resuming: a new game forgets the last advice; the story machine
    /// is made on the first call and set up for the mission on each.
    /// </summary>
    public void setupForGame(bool isNewGame, GameExtensions progress, GameState gstate)
    {
        pGameExtensions = copyOf(progress);
        if (isNewGame)
        {
            resetForNewGame();
        }
        mBasm ??= new BeaconAdviceStateMachine();
        mBasm.setupMachine(pGameExtensions, gstate);
    }

    public void resetForNewGame()
    {
        mLastMessageOfAnyKind = null;
        mLastTimeMessageOfAnyKind = 0;
    }

    /// <summary>The advice after a command, with the player's flags as they stand now.</summary>
    public AdviceSuggestion makeSuggestion(bool isShortRangeViewShowing, GameExtensions gprogress, GameState gstate)
    {
        pGameExtensions = copyOf(gprogress);
        return makeSuggestion(isShortRangeViewShowing, gstate);
    }

    public int getDefaultRepeatCount() => pDefaultRepeatCount;

    public GameExtensions? getGameExtensions() => pGameExtensions;

    public void setGameExtensions(GameExtensions? v) => pGameExtensions = v;

    public object? getMainController() => pMainController;

    public void setMainController(object? v) => pMainController = v;

    public bool getScheduledCrystalsTraining() => pScheduledCrystalsTraining;

    public void setScheduledCrystalsTraining(bool v) => pScheduledCrystalsTraining = v;

    public bool getScheduledLrmTraining() => pScheduledLrmTraining;

    public void setScheduledLrmTraining(bool v) => pScheduledLrmTraining = v;

    public bool getScheduledLrsTraining() => pScheduledLrsTraining;

    public void setScheduledLrsTraining(bool v) => pScheduledLrsTraining = v;

    /// <summary>m2 for levels 1 and 2, m3_4 for 3 and 4, m5_and_up otherwise.</summary>
    public static string chooseByLevel(int level, string m2, string m3_4, string m5_and_up) => level switch
    {
        1 or 2 => m2,
        3 or 4 => m3_4,
        _ => m5_and_up,
    };

    /// <summary>As the three-text form, with mlast at the alien world's level.</summary>
    public static string chooseByLevel(int level, string m2, string m3_4, string m5_and_up, string mlast) =>
        level == SC.ALIEN_WORLD_LEVEL ? mlast : chooseByLevel(level, m2, m3_4, m5_and_up);

    private static GameExtensions copyOf(GameExtensions flags)
    {
        var copy = new GameExtensions();
        GameExtensions.copy(flags, copy);
        return copy;
    }

    private static void log(string line) => DebugLog.Log(line);

    private static AdviceSuggestion withList(AdviceSuggestion advice, params GameDisplayAction[] actions)
    {
        advice.defined = true;
        advice.complex = true;
        advice.alist = GameDisplayActionList.With(actions);
        return advice;
    }

    private static GameDisplayAction say(int officer, string text) => GameDisplayAction.ForMessage(text, officer);

    private const int FirstOfficer = C.OfficerType.FirstOfficer;
    private const int ScienceOfficer = C.OfficerType.ScienceOfficer;
    private const int HelmOfficer = C.OfficerType.HelmOfficer;
    private const int CommunicationsOfficer = C.OfficerType.CommunicationsOfficer;
    private const int ChiefEngineer = C.OfficerType.ChiefEngineer;
    private const int NavorumTrainer = C.OfficerType.NavorumTrainer;
    private const int NavorumAdmiral = C.OfficerType.NavorumAdmiral;
}
