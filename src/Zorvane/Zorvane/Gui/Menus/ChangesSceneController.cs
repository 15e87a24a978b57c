using System.Numerics;
using GameServices.UtilCode;
using Platform;
using Platform.UI;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using starship.game;

namespace Zorvane.Gui;

/// <summary>
/// The recent changes, with the version text. No scene of the app names it; it has no back-key action of
/// its own, so its Back button carries the Escape key.
/// </summary>
public class ChangesSceneController : ZvSceneControl
{
    public const string SceneName = "Changes";
    public const string VersionPrefix = "Zorvane II, v ";
    public const string ChangesText =
        R_strings_ui.changes_text;

    public Label? versionText;

    /// <summary>The changes scene: the framed text, the version line and Back (Escape).</summary>
    public static void Build(FrameLoop loop)
    {
        var canvas = ScreenParts.NewScreen(loop, R_strings_ui.changes_title, out _);
        ScreenParts.AddTextPanel(canvas, ChangesText, 100, new Vector2(960, 400));
        var version = ScreenParts.AddVersionLine(canvas, 516, new Vector2(900, 30));
        var screen = loop.CreateObject("ChangesSceneController").Add(new ChangesSceneController { versionText = version });
        var back = ScreenParts.AddBackButton(canvas);
        back.Hotkey = Key.Escape;
        back.OnClick += screen.OnBackToMenu;
    }

    public void OnBackToMenu() => GoToScene(ZvC.MenuScene);

    public override void DoBackButtonAction()
    {
    }

    protected override void Start()
    {
        base.Start();
        if (versionText is not null)
        {
            versionText.Text = VersionPrefix + AppHost.ServicesOf(Loop).VersionText;
        }
    }
}
