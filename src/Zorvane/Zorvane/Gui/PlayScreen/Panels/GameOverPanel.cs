using GameServices.GameLogic;
using Platform.UI;

namespace Zorvane.Gui;

/// <summary>A panel with "try again" and "quit"; the play screen keeps it hidden, as a finished mission has its own screen.</summary>
public class GameOverPanel : SceneControl
{
    public Label? titleText;
    public Label? explanationText;

    /// <summary>Back to the main menu, with nothing saved.</summary>
    public void OnTryAgain() => GoToScene(Constants.MenuScene);

    /// <summary>To the splash screen, with nothing saved.</summary>
    public void OnQuit() => GoToScene(Constants.SplashScene);

    public void ChangeTitle(string s)
    {
        if (titleText is not null)
        {
            titleText.Text = s;
        }
    }

    public void ChangeExplanation(string s)
    {
        if (explanationText is not null)
        {
            explanationText.Text = s;
        }
    }
}
