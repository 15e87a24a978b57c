/*
 * Lets a signed-in player load or save progress through the game services manager. Build creates
 * the buttons and the message line, passes them to the controller and connects the clicks. Start
 * enables or disables Load and Save by the sign-in state and shows a message if nobody is signed
 * in. The click handlers check the state once more before they call the manager.
 */
using System.Numerics;
using GameServices.GameLogic;
using Platform;
using Platform.UI;
using Zorvane.GameServicesX;
using starship.game;

namespace Zorvane.Gui;

/// <summary>
/// Loading and saving progress with the game services, which needs a signed-in player. It has no back-key
/// action of its own, so its Back button carries the Escape key.
/// </summary>
public class SavedGamesController : ZvSceneControl
{
    public const string SigninRequired = Strings.SignInMessageOnSavedGamescreen;

    /// <summary>
    /// Kept as fields so that Start can switch the buttons on or off.
    /// </summary>
    public Button? loadButton;
    public Button? saveButton;

    /// <summary>The saved-games scene: Load and Save, the message line and Back (Escape) to the main menu.</summary>
    public static void Build(FrameLoop loop)
    {
        var canvas = ScreenParts.NewScreen(loop, R_strings_ui.button_saved_games, out _);
        ScreenParts.AddTextPanel(canvas, R_strings_ui.saved_games_text, 110, new Vector2(760, 160));
        var load = canvas.Add(MenuLook.NewButton(R_strings_ui.button_load_progress, "LoadButton", Key.L));
        // AtTop sets the size and place, then Position moves the button sideways. At -170 and 170
        // with a width of 300, the two buttons have 40 between them.
        MenuLook.AtTop(load, 320, new Vector2(300, 60)).Layout.Position = new Vector2(-170, 320);
        var save = canvas.Add(MenuLook.NewButton(R_strings_ui.button_save_progress, "SaveButton", Key.S));
        MenuLook.AtTop(save, 320, new Vector2(300, 60)).Layout.Position = new Vector2(170, 320);
        var screen = loop.CreateObject("SavedGamesController").Add(new SavedGamesController
        {
            loadButton = load,
            saveButton = save,
            sceneMessageLine = MenuLook.AddMessageLine(loop, ScreenParts.MessageLineBottom),
        });
        load.OnClick += screen.OnLoadProgress;
        save.OnClick += screen.OnSaveProgress;
        var back = ScreenParts.AddBackButton(canvas);
        // Needed because DoBackButtonAction does nothing here: this hotkey is what makes Escape
        // return to the menu.
        back.Hotkey = Key.Escape;
        back.OnClick += screen.OpenMenuScreen;
    }

    public void OnLoadProgress()
    {
        // The pattern fails both for a missing manager and for a player who is not signed in, and
        // the click is then ignored. It reads the state at the click, which may differ from the
        // one Start saw.
        if (mGameServicesManager is { Authenticated: true } facade)
        {
            facade.SelectAndLoadFromCloud();
        }
    }

    public void OnSaveProgress()
    {
        if (mGameServicesManager is { Authenticated: true } facade)
        {
            facade.SaveProgress();
        }
    }

    /// <summary>
    /// Left empty on purpose, since the Back button's Escape hotkey does the work.
    /// </summary>
    public override void DoBackButtonAction()
    {
    }

    protected override void Start()
    {
        base.Start();
        // A missing manager counts as not signed in, so both buttons are disabled and the message
        // appears.
        bool signedIn = mGameServicesManager?.Authenticated ?? false;
        if (loadButton is not null)
        {
            loadButton.Interactable = signedIn;
        }
        if (saveButton is not null)
        {
            saveButton.Interactable = signedIn;
        }
        if (!signedIn)
        {
            DisplayMessage(SigninRequired);
        }
    }
}
