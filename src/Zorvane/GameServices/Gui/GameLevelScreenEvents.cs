/*
 * Shows a sample level's score and high score, adds points on request and moves on to the next
 * scene, the next level or the level selection. SceneFor picks the screen class for a scene name
 * and returns a builder, and Build makes the widgets, attaches the screen to the loop and connects
 * the clicks. Start copies the level and scene from the shared progress record and subscribes to
 * two sources of progress changes, both of which lead to UpdateAfterChangeToGameProgress.
 * OnDestroy ends those subscriptions.
 */
using System.Globalization;
using System.Numerics;
using GameServices.GameLogic;
using GameServices.Loader;
using Platform;
using Platform.UI;
using Zorvane.Gui;
using starship.game;

namespace GameServices.Gui;

/// <summary>
/// The base of the framework's sample level screens: the level's score and high score, More Points, and
/// Continue to the next scene or level.
/// </summary>
public class GameLevelScreenEvents : SceneControl
{
    /// <summary>
    /// Build fills the widget fields; until then they are null, which is why the labels are checked
    /// before they are written.
    /// </summary>
    public Button? menuButton;
    public Button? continueButton;
    public Button? scoreButton;
    public Label? scoreText;
    public Label? highScoreText;
    /// <summary>
    /// Copied from the record in Start and not refreshed afterwards, so points and high score keep
    /// belonging to the level this screen was opened for.
    /// </summary>
    public int currentLevel;
    public int currentScene;

    /// <summary>
    /// Start remembers the two event sources here so that OnDestroy unsubscribes from the same
    /// objects, even if the inherited fields point to others by then.
    /// </summary>
    private GameServicesManager? subscribedFacade;
    private GameManager? subscribedManager;

    /// <summary>The builder of one of the framework's level scenes ("Level1_A" to "Level3_C"); none for another name.</summary>
    public static Action<FrameLoop>? SceneFor(string name)
    {
        // Holds a factory and not a screen, so each run of the returned builder makes a fresh
        // instance with its own widgets.
        Func<GameLevelScreenEvents>? make =
            Constants.Level.Level1_Scenes.Contains(name) ? () => new Level1Events()
            : Constants.Level.Level2_Scenes.Contains(name) ? () => new Level2Events()
            : Constants.Level.Level3_Scenes.Contains(name) ? () => new Level3Events()
            : null;
        return make is null ? null : loop => Build(loop, name, make());
    }

    /// <summary>A sample level scene with the given screen: the scene's name, the score, its buttons and Menu.</summary>
    public static void Build(FrameLoop loop, string sceneName, GameLevelScreenEvents screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var canvas = ScreenParts.NewScreen(loop, sceneName, out _);
        screen.scoreText = canvas.Add(MenuLook.NewCentredLabel("0", MenuLook.TitleText, "ScoreText"));
        MenuLook.AtTop(screen.scoreText, 200, new Vector2(600, 70));
        screen.highScoreText = canvas.Add(MenuLook.NewCentredLabel(string.Empty, MenuLook.BodyText, "HighScoreText", MenuLook.Gold));
        MenuLook.AtTop(screen.highScoreText, 280, new Vector2(600, 40));
        screen.scoreButton = canvas.Add(MenuLook.NewButton("MORE POINTS", "ScoreButton", Key.Space));
        MenuLook.AtTop(screen.scoreButton, 360, new Vector2(300, 64));
        screen.continueButton = ScreenParts.AddCornerButton(canvas, R_strings_ui.button_continue, "ContinueButton", Key.Enter);
        screen.menuButton = ScreenParts.AddBackButton(canvas, R_strings_ui.button_menu, "MenuButton");
        loop.CreateObject(screen.GetType().Name).Add(screen);
        screen.scoreButton.OnClick += screen.OnMorePoints;
        screen.continueButton.OnClick += screen.OnContinue;
        // The lambda reads mGameServicesManager at the click; passing its value here would fix
        // whatever it holds before Start has run.
        screen.menuButton.OnClick += () => screen.QuitToMenu(screen.mGameServicesManager);
    }

    public virtual void OnContinue()
    {
        if (mAppData?.GameProgress is not { } gp)
        {
            return;
        }
        // LastScene 0 leads to scene 1 of the same level with the score kept. From 1 on the level
        // counts as done: level 1, scene 1 leads to level 2, scene 1.
        if (gp.LastScene < 1)
        {
            GoToLevelAfterSave(mAppData, gp.LastLevel, gp.LastScene + 1);
        }
        else if (gp.LastLevel >= Constants.MaxLevel)
        {
            GoToSceneAfterSaveAndReport(mAppData, Constants.LevelSelectionScene);
        }
        else
        {
            // Cleared before the save, so that the record stored for the new level starts at 0.
            gp.LastScore = 0;
            GoToLevelAfterSaveAndReport(mAppData, gp.LastLevel + 1, 1);
        }
    }

    /// <summary>
    /// The points grow with the position: level 2, scene 1 adds 2 * 100 + 1 * 10 = 210. The label
    /// is not written here; it changes when a progress event arrives.
    /// </summary>
    public virtual void OnMorePoints() => mGameManager?.AddToLevelScore(currentLevel * 100 + currentScene * 10, true);

    public virtual void OnGameProgressDataChanged(GameManager pgm, GameProgress? gp)
    {
        if (gp is not null)
        {
            UpdateAfterChangeToGameProgress(gp);
        }
    }

    public virtual void OnGameProgressChanged(GameServicesManager pgm, GameProgress gp)
    {
        if (mAppData is not null)
        {
            // The event may bring another record object, so it goes into the shared data, where
            // OnContinue looks for it.
            mAppData.gameProgress = gp;
        }
        UpdateAfterChangeToGameProgress(gp);
    }

    public virtual void UpdateAfterChangeToGameProgress(GameProgress gp)
    {
        ArgumentNullException.ThrowIfNull(gp);
        if (scoreText is not null)
        {
            scoreText.Text = gp.LastScore.ToString("0", CultureInfo.InvariantCulture);
        }
        // Without statistics for this level the high score keeps its previous text, while the
        // score above is still updated.
        if (gp.GetPlayerStats(currentLevel) is { } stats && highScoreText is not null)
        {
            highScoreText.Text = stats.Score.ToString("0", CultureInfo.InvariantCulture);
        }
    }

    protected override void Start()
    {
        TakeSharedState();
        // Returning here skips the subscriptions too; both remembered sources stay null, and
        // OnDestroy then has nothing to undo.
        if (mAppData?.GameProgress is not { } gp)
        {
            return;
        }
        currentLevel = gp.LastLevel;
        currentScene = gp.LastScene;
        UpdateAfterChangeToGameProgress(gp);
        subscribedFacade = mGameServicesManager;
        if (subscribedFacade is not null)
        {
            subscribedFacade.onGameProgressChanged += OnGameProgressChanged;
        }
        subscribedManager = mGameManager;
        if (subscribedManager is not null)
        {
            subscribedManager.onGameProgressChanged += OnGameProgressDataChanged;
        }
    }

    /// <summary>
    /// Does no polling: the labels change only in Start and through the two progress events.
    /// </summary>
    protected override void Update()
    {
    }

    protected override void OnDestroy()
    {
        if (subscribedFacade is not null)
        {
            subscribedFacade.onGameProgressChanged -= OnGameProgressChanged;
        }
        if (subscribedManager is not null)
        {
            subscribedManager.onGameProgressChanged -= OnGameProgressDataChanged;
        }
    }
}

/// <summary>The sample level 1 screen: the base's steps.</summary>
public class Level1Events : GameLevelScreenEvents
{
    /// <summary>
    /// An override has to keep calling the base, which reads the record and subscribes; without
    /// that the labels would stay as built.
    /// </summary>
    protected override void Start() => base.Start();

    protected override void Update() => base.Update();
}

/// <summary>The sample level 2 screen: the base's steps.</summary>
public class Level2Events : GameLevelScreenEvents
{
    protected override void Start() => base.Start();

    protected override void Update() => base.Update();
}

/// <summary>The sample level 3 screen: the base's steps.</summary>
public class Level3Events : GameLevelScreenEvents
{
    protected override void Start() => base.Start();

    protected override void Update() => base.Update();
}
