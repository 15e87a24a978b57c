using System.Numerics;
using Platform;
using Platform.UI;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using starship.game;

namespace Zorvane.Gui;

/// <summary>
/// Stands in for a screen that is not built yet: it shows the scene's name and a Back button to the main
/// menu (the main menu's own stand-in offers Exit instead).
/// </summary>
public class PlaceholderSceneController : ZvSceneControl
{
    public string sceneTitle = string.Empty;
    public Button? backButton;

    public bool IsMainMenu => string.Equals(sceneTitle, ZvC.MenuScene, StringComparison.Ordinal);

    /// <summary>Builds the stand-in scene of the given name.</summary>
    public static void Build(FrameLoop loop, string sceneName)
    {
        SceneScaffold.AddBootstrap(loop);
        var canvas = SceneScaffold.AddCanvas(loop);
        canvas.Add(new Panel(new Color(8, 12, 28), "Background"));
        var title = canvas.Add(new Label(sceneName, 48f, "Title") { HorizontalAlignment = HorizontalAlignment.Centre });
        title.Layout.Centre(new Vector2(0.5f, 0.4f), new Vector2(900, 70));
        var note = canvas.Add(new Label(R_strings_ui.placeholder_note, 24f, "Note") { HorizontalAlignment = HorizontalAlignment.Centre });
        note.Layout.Centre(new Vector2(0.5f, 0.4f), new Vector2(900, 40), new Vector2(0, 70));
        bool mainMenu = string.Equals(sceneName, ZvC.MenuScene, StringComparison.Ordinal);
        var button = canvas.Add(new Button(mainMenu ? "Exit" : "Back", "BackButton"));
        button.Layout.Centre(new Vector2(0.5f, 0.7f), new Vector2(240, 70));
        var controller = loop.CreateObject(sceneName + "Controller").Add(new PlaceholderSceneController
        {
            sceneTitle = sceneName,
            backButton = button,
        });
        button.OnClick += mainMenu ? controller.DoExitAction : controller.OnBackToMenu;
    }

    public void OnBackToMenu() => GoToScene(ZvC.MenuScene);

    public override void DoBackButtonAction()
    {
        if (IsMainMenu)
        {
            DoExitAction();
        }
        else
        {
            OnBackToMenu();
        }
    }
}
