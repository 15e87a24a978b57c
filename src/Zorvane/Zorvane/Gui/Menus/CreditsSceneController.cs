/*
 * Builds the credits screen and returns to the menu from its Back button. Build lays out the text
 * panel and an unfilled version line, then hands that line to the controller, whose Start writes
 * the version into it.
 */
using System.Numerics;
using GameServices.UtilCode;
using Platform;
using Platform.UI;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using starship.game;

namespace Zorvane.Gui;

/// <summary>The credits, with the edition, the version text and the build.</summary>
public class CreditsSceneController : MenuSceneControl
{
    public const string VersionPrefix = "Zorvane II (Lite), v ";
    public const string BuildSuffix = ", build 75";
    public const string CreditsText =
        R_strings_ui.credits_text;

    public Label? versionText;

    /// <summary>The credits scene: the framed text, the version line and Back.</summary>
    public static void Build(FrameLoop loop)
    {
        var canvas = ScreenParts.NewScreen(loop, R_strings_ui.button_credits, out _);
        ScreenParts.AddTextPanel(canvas, CreditsText, 100, new Vector2(900, 420));
        var version = ScreenParts.AddVersionLine(canvas, 526, new Vector2(900, 30));
        // The controller is created before the Back button because the button's click handler is
        // one of its methods.
        var screen = loop.CreateObject("CreditsSceneController").Add(new CreditsSceneController
        {
            canvas = canvas,
            versionText = version,
            sceneMessageLine = MenuLook.AddMessageLine(loop, ScreenParts.MessageLineBottom),
        });
        ScreenParts.AddBackButton(canvas).OnClick += screen.OnBackToMenu;
    }

    public void OnBackToMenu() => GoToScene(ZvC.MenuScene);

    protected override void Start()
    {
        base.Start();
        if (versionText is not null)
        {
            // The text is prefix, version and build suffix in that order; the version comes from
            // the services of the loop this component runs in.
            versionText.Text = VersionPrefix + AppHost.ServicesOf(Loop).VersionText + BuildSuffix;
        }
    }
}
