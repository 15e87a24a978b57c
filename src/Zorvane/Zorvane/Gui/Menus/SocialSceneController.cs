/*
 * Builds a menu screen with four link buttons and wires each to a handler the scene control
 * inherits. Build does all the work: it makes the canvas and panel, creates the controller with
 * its message line, then attaches the handlers. The controller has no state of its own that
 * changes, so there is nothing to refresh later.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using starship.game;

namespace Zorvane.Gui;

/// <summary>The game's pages on the web: each button opens one fixed address in the desktop's browser.</summary>
public class SocialSceneController : ZvSceneControl
{
    public const string About = R_strings_ui.social_text;

    /// <summary>Declared and not used.</summary>
    public Widget? rateItPanel;

    /// <summary>The social scene: the four page buttons (keys 1 to 4) and Back.</summary>
    public static void Build(FrameLoop loop)
    {
        var canvas = ScreenParts.NewScreen(loop, R_strings_ui.button_social, out _);
        var panel = canvas.Add(MenuLook.NewPanel("SocialPanel"));
        MenuLook.AtTop(panel, 110, new Vector2(720, 440));
        var about = panel.Add(MenuLook.NewCentredLabel(About, MenuLook.BodyText, "About", MenuLook.DimText));
        // The bottom inset of 340 in a panel 440 high ends the text at 100, just above the first
        // button at 120.
        about.Layout.Fill(30, 24, 30, 340);
        var screen = loop.CreateObject("SocialSceneController").Add(new SocialSceneController
        {
            sceneMessageLine = MenuLook.AddMessageLine(loop, ScreenParts.MessageLineBottom),
        });
        // The controller must exist before this point, because the handlers are methods of that
        // instance.
        AddPageButton(panel, 0, R_strings_ui.button_social_page, "FacebookButton", Key.D1).OnClick += screen.OpenFacebookPage;
        AddPageButton(panel, 1, R_strings_ui.button_community_group, "GooglePlusButton", Key.D2).OnClick += screen.OpenGooglePlusPage;
        AddPageButton(panel, 2, R_strings_ui.button_blog, "TumblrButton", Key.D3).OnClick += screen.OpenTumblrPage;
        AddPageButton(panel, 3, R_strings_ui.button_rate_the_game, "RateAppButton", Key.D4).OnClick += screen.OpenRateAppPage;
        ScreenParts.AddBackButton(canvas).OnClick += screen.OnBackToMenu;
    }

    public void OnBackToMenu() => GoToScene(ZvC.MenuScene);

    /// <summary>Nothing on this screen changes.</summary>
    public void UpdateContent()
    {
    }

    private static Button AddPageButton(Panel panel, int row, string text, string name, Key key)
    {
        // Rows count from 0, so only the last of the four, row 3, gets the primary look.
        var button = panel.Add(MenuLook.NewButton(text, name, key, primary: row == 3));
        // Buttons are 60 high at a step of 76, which leaves gaps of 16: row 0 starts at 120 and
        // row 3 at 348, ending at 408 inside the panel's 440.
        MenuLook.AtTop(button, 120 + row * 76, new Vector2(380, 60));
        return button;
    }
}
