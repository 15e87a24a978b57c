using System.Numerics;
using corvex;
using GameServices.Loader;
using Platform;
using Platform.Core;
using Platform.UI;
using starship;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.AppUtil;

namespace Zorvane.Gui;

/// <summary>
/// The controller of the play screen, where a mission is played: it sets the mission up or resumes it, keeps
/// the screen's state machine and the panels of each state, turns the command buttons and taps into engine
/// commands, hands each command's responses to the response handler, and runs the follow-ups and the end of
/// the mission. It is the response handler's and the world objects' <see cref="GameDisplayController"/>.
/// </summary>
public partial class PlaySceneController : ZvSceneControl, GameCommandTask.ProgressListener, GameDisplayController
{
    public const string NoGameProgressLine = "ERROR: GameLoader did not set up GameProgress correctly.";
    public const string CommandFailedLine = "The engine failed to run the command ";

    public GameWorldHolder? gameWorld;
    public SceneObject? starship;
    public Mover? objectMover;
    public TractorBeamMover? tractorBeamMover;
    public Widget? canvas;
    public int screenState;
    public int nextCommand;
    public int nextCommandMinTouches;
    public Widget? safeArea;
    public Widget? commandsPanel;
    public Widget? commandsPanel2;
    public Widget? commandsPanel3;
    public Widget? pauseButton;
    public Widget? commandsPanelBackground;
    public Widget? confirmationPanel;
    public Button? confirmButton;
    public Label? commandLabel;
    public Button? shieldsButton;
    public Widget? viewSwitcherImage;
    /// <summary>The view switch and zoom buttons; the scene's own grouping, shown only where a view change is safe.</summary>
    public Widget? viewControls;
    public int activeCommandsPanel = 1;
    public Widget? enemyPopupPanel;
    public Widget? energyPopupPanel;
    public Widget? photonsPopupPanel;
    public Widget? timePopupPanel;
    public Camera? mainCamera;
    public Camera? minimapCamera;
    public int mZoomLevel;
    public bool mScanViewShowing = true;
    public bool cvxDefined;
    public PlaySceneTemplates? myObjectTemplates;
    public CvxCommandResponseHandler? commandResponseHandler;
    public bool continueWithCvxResponses;
    public int mGameDifficulty;
    public SoundManager? mSoundManager;
    public SceneObject? soundManager;
    public bool mShowHowToMessages;
    public int screenStateOnEndOfConversation = ZvC.PlayScreenStates.Idle;
    public SceneObject? lastC1Object;
    public SceneObject? lastC2Object;
    public Starbase? lastStarbase;
    public PhaserDisplayView? phaserDisplayView;

    // The views of the other parts of the screen; each may be absent.
    public IConversationView? conversationPanel;
    public IBeaconInfoView? beaconInfoPanel;
    public IStatusView? shipStatusPanel;
    public IRepairsView? repairsPanel;
    public ISpeedView? speedPanel;
    public ISelectionView? selectionManager;
    public IChartView? chartPanel;
    public ITouchView? touchInput;
    public ICourseView? courseView;

    public IChartCell? mSelectedQuadrant;
    public bool mChartSelectionEnabled;

    private readonly Coord mTempCoord = new();
    private GameState? pGameState;
    private bool repairsSubscribed;
    private bool viewsSubscribed;

    /// <summary>The screen's game state: the shared instance, taken on first use.</summary>
    public GameState getGameState() => pGameState ??= GameState.getInstance();

    public void setGameState(GameState? g) => pGameState = g;

    public bool ScanViewShowing => mScanViewShowing;

    public ZvGameProgress? PlayerRecord => (mAppData as ZvGameAppData)?.GameProgressDs;

    protected override void Awake()
    {
        Loop.SetTargetFps(FrameLoop.DefaultTargetFps);
        mShowHowToMessages = false;
        AdjustCanvasScaler((canvas as Canvas) ?? canvas?.Canvas);
    }

    protected override void Start()
    {
        base.Start();
        SubscribeViews();
        StartPlayScreen();
    }

    protected override void Update()
    {
        base.Update();
        HandleCommandKeys();
        ShowPauseAndViewControls();
        if (mShowHowToMessages)
        {
            mShowHowToMessages = getGameState().getExecutionCount() < ZvC.NumCommandsWithHowTo;
        }
    }

    protected override void OnDestroy()
    {
        DestroyTouchAndProgressHandlers();
        selectionManager = null;
        mSelectedQuadrant = null;
    }

    /// <summary>Stops touch routing at the end of the mission or of the screen.</summary>
    public void DestroyTouchAndProgressHandlers() => touchInput?.Shutdown();

    public void SetState(int state)
    {
        screenState = state;
        UpdateScreenPanels();
    }

    public void UpdateScreenState(int state) => SetState(state);

    public void onCommandTaskStarted(GameCommandTask t)
    {
    }

    public void showCommandTaskProgress(GameCommandTask t, int gctStepNumber)
    {
    }

    public void onCommandTaskCompleted(GameCommandTask t, List<Response> result, bool cancelled, string? exceptionText)
    {
        if (cancelled)
        {
            DebugLog.Log("Cancelled command: " + t.getCommandLine());
            return;
        }
        SetState(ZvC.PlayScreenStates.DisplayingResponses);
        if (commandResponseHandler is null)
        {
            return;
        }
        commandResponseHandler.setGameState(getGameState());
        commandResponseHandler.StartWithResponses(result);
        if (HasResponseToPlay(result))
        {
            return;
        }
        // A failed command hands over no responses, so no completion would return the screen to its commands.
        if (string.IsNullOrEmpty(exceptionText))
        {
            OnCommandResponsesCompleted();
            return;
        }
        DebugLog.Log(CommandFailedLine + t.getCommandLine() + ": " + exceptionText);
        screenStateOnEndOfConversation = ZvC.PlayScreenStates.ShowingCommands;
        ShowConversation(C.OfficerType.ScienceOfficer, CodeWarningText(exceptionText));
    }

    /// <summary>The crew's code warning with the text, as the engine's own warnings reach the player.</summary>
    private string CodeWarningText(string text) =>
        getGameState().getMessageMap().messageIdText(Response.RM_code_warning,
            Response.newCrewMessage(C.OfficerType.ScienceOfficer, Response.RM_code_warning).withMessage(text));

    private static bool HasResponseToPlay(List<Response> result) => result.Exists(r => r is not null);

    public GameAppData? AppData() => mAppData;

    public GameState GameStateObject() => getGameState();

    public SceneObject? SpaceObject(Coord rsector) => gameWorld?.ObjectAt(rsector);

    public void AddEnemyShip(Coord rsector)
    {
        if (gameWorld is not null && myObjectTemplates is not null && gameWorld.ObjectAt(rsector) is null)
        {
            GameWorldBuilder.AddObject(gameWorld, myObjectTemplates, SC.SectorLevel.SL_k, rsector);
        }
    }

    public Mover SpaceObjectMover() => objectMover ??= Owner.AddComponent<Mover>();

    public TractorBeamMover TractorBeamMover() => tractorBeamMover ??= Owner.AddComponent<TractorBeamMover>();

    public Starship? StarshipComponent() => starship?.GetComponent<Starship>();

    public SceneObject? StarshipObject() => starship;

    public Vector2 WorldToScreenCoordinates(Vector3 worldPos) => mainCamera?.WorldToScreen(worldPos) ?? Vector2.Zero;

    public float ZoomValueForScanView() => mainCamera?.OrthographicSize ?? ZvC.ZoomLevels[ZvC.InitialZoomLevel];

    private void SubscribeViews()
    {
        if (viewsSubscribed)
        {
            return;
        }
        viewsSubscribed = true;
        if (conversationPanel is not null)
        {
            conversationPanel.Closed += OnConversationEnd;
        }
        if (beaconInfoPanel is not null)
        {
            beaconInfoPanel.Done += OnBeaconTransmissionDialogDone;
        }
        if (speedPanel is not null)
        {
            speedPanel.Done += OnSpeedDialogDone;
        }
    }

    private void SubscribeRepairs()
    {
        if (repairsPanel is null || repairsSubscribed)
        {
            return;
        }
        repairsSubscribed = true;
        repairsPanel.Done += OnRepairsDialogDone;
    }
}
