/*
 * Offers three sample levels, showing a level's button only if the progress record has it
 * unlocked, and starts the chosen one at scene 1 with score 0. Build creates the widgets, hands
 * them to the screen's fields and connects the clicks, and Start then sets what is visible and
 * subscribes to progress lookups. Update calls RefreshScores each time, so the scores follow the
 * shared record. The three level clicks meet in OnLevelN, which writes the choice to that record
 * before the level opens.
 */
using System.Globalization;
using System.Numerics;
using GameServices.GameLogic;
using Platform;
using Platform.Core;
using Platform.UI;
using Zorvane.Gui;
using starship.game;

namespace GameServices.Gui;

/// <summary>The services framework's sample level selection for its three levels, with their high scores.</summary>
public class LevelSelectionEvents : SceneControl
{
    public const string SceneName = "GameServices.Levels";
    public const int NumSampleLevels = 3;
    public const string RestartText = Strings.RestartMessage;

    public Button? level1Button;
    public Button? level2Button;
    public Button? level3Button;
    public Button? restartButton;
    public Label? level1HighScoreText;
    public Label? level2HighScoreText;
    public Label? level3HighScoreText;
    public GameServicesManager? gsm;
    public string? mUserId;

    /// <summary>The sample level selection: three level buttons (keys 1 to 3) with their high scores, Restart and the message line.</summary>
    public static void Build(FrameLoop loop)
    {
        var canvas = ScreenParts.NewScreen(loop, "SAMPLE LEVELS", out _);
        var screen = new LevelSelectionEvents();
        var buttons = new Button[NumSampleLevels];
        var scores = new Label[NumSampleLevels];
        for (int i = 0; i < NumSampleLevels; i++)
        {
            // Key.D1 + i relies on the digit keys having consecutive values: i = 0 gives D1 and i
            // = 2 gives D3. Captions and names count from 1 for the same reason.
            buttons[i] = canvas.Add(MenuLook.NewButton("LEVEL " + (i + 1).ToString(CultureInfo.InvariantCulture), "Level" + (i + 1) + "Button", Key.D1 + i));
            // Position is set again after AtTop to move the button left, leaving room for its
            // score at x = 180 in the same row; the rows lie at 150, 250 and 350.
            MenuLook.AtTop(buttons[i], 150 + i * 100, new Vector2(300, 64)).Layout.Position = new Vector2(-100, 150 + i * 100);
            scores[i] = canvas.Add(MenuLook.NewLabel(string.Empty, MenuLook.HeadingText, "Level" + (i + 1) + "HighScoreText", MenuLook.Gold));
            MenuLook.AtTop(scores[i], 150 + i * 100, new Vector2(200, 64)).Layout.Position = new Vector2(180, 150 + i * 100);
            scores[i].VerticalAlignment = VerticalAlignment.Middle;
        }
        (screen.level1Button, screen.level2Button, screen.level3Button) = (buttons[0], buttons[1], buttons[2]);
        (screen.level1HighScoreText, screen.level2HighScoreText, screen.level3HighScoreText) = (scores[0], scores[1], scores[2]);
        screen.restartButton = ScreenParts.AddCornerButton(canvas, R_strings_ui.button_restart, "RestartButton", Key.R);
        screen.sceneMessageLine = MenuLook.AddMessageLine(loop, ScreenParts.MessageLineBottom);
        loop.CreateObject("LevelSelectionEvents").Add(screen);
        buttons[0].OnClick += screen.OnLevel1;
        buttons[1].OnClick += screen.OnLevel2;
        buttons[2].OnClick += screen.OnLevel3;
        screen.restartButton.OnClick += screen.OnRestart;
        ScreenParts.AddBackButton(canvas).OnClick += screen.OpenMenuScreen;
    }

    public void OnLevel1() => OnLevelN(1);

    public void OnLevel2() => OnLevelN(2);

    public void OnLevel3() => OnLevelN(3);

    /// <summary>
    /// Expects a level from 1 to 3 and does not check it. Without a progress record the click has
    /// no effect.
    /// </summary>
    public void OnLevelN(int level)
    {
        if (mAppData?.GameProgress is not { } gp)
        {
            return;
        }
        // The choice is kept both in the shared data and in the record, and both are set before
        // GoToLevelAfterSave so that the save includes it.
        mAppData.CurrentLevel = level;
        gp.LastLevel = level;
        gp.LastScene = 1;
        gp.LastScore = 0;
        GoToLevelAfterSave(mAppData, level, 1);
    }

    public void OnGameProgressLookup(GameServicesManager manager, bool success, GameProgress gp, bool changed)
    {
        if (mAppData is not null)
        {
            // Has to come before RefreshScores, which reads the record from mAppData and not from
            // the parameter.
            mAppData.gameProgress = gp;
        }
        RefreshScores();
    }

    /// <summary>The high score of each sample level, shown once it is above 0.</summary>
    public void RefreshScores()
    {
        var gp = mAppData?.GameProgress;
        if (gp is null)
        {
            return;
        }
        for (int level = 1; level <= GameProgress.NumLevels; level++)
        {
            var stats = gp.GetPlayerStats(level);
            // ScoreTextOf returns null for a level without a label, so a NumLevels above 3 would
            // only skip the extra levels.
            if (stats is null || ScoreTextOf(level) is not { } text)
            {
                continue;
            }
            // A score of 0 hides the label, although its text is still set to "0" below.
            text.Active = stats.Score > 0;
            text.Text = stats.Score.ToString("0", CultureInfo.InvariantCulture);
        }
    }

    protected override void Start()
    {
        TakeSharedState();
        var gp = mAppData?.GameProgress;
        if (gp is null)
        {
            DebugLog.Log(MainMenuEvents.MissingRecordError);
            return;
        }
        gsm = mGameServicesManager;
        if (gsm is not null)
        {
            // A copy taken once at the start; a later sign-in does not change it.
            mUserId = gsm.AuthUserId;
            gsm.onGameProgressLookup += OnGameProgressLookup;
        }
        // Decided only here, so a level unlocked while the screen is open gets its button when the
        // screen is next opened.
        MenuLook.Show(level1Button, gp.IsLevelUnlocked(1));
        MenuLook.Show(level2Button, gp.IsLevelUnlocked(2));
        MenuLook.Show(level3Button, gp.IsLevelUnlocked(3));
        // Comparing with true turns missing statistics for level 3 into "not cleared", which hides
        // Restart and leaves the message line empty.
        bool cleared = gp.GetPlayerStats(3)?.Cleared == true;
        MenuLook.Show(restartButton, cleared);
        DisplayMessage(cleared ? RestartText : string.Empty);
    }

    protected override void Update() => RefreshScores();

    protected override void OnDestroy()
    {
        // gsm is null when Start found no record or no services manager, and then nothing was
        // subscribed.
        if (gsm is not null)
        {
            gsm.onGameProgressLookup -= OnGameProgressLookup;
        }
    }

    private Label? ScoreTextOf(int level) => level switch
    {
        1 => level1HighScoreText,
        2 => level2HighScoreText,
        3 => level3HighScoreText,
        _ => null,
    };
}
