using GameServices.GameLogic;
using Platform.UI;

namespace Zorvane.Gui;

/// <summary>
/// An earlier copy of the main menu that no scene uses: no rest period, video offer or reward pop-ups; the
/// exit and saved-games buttons stay as the layout has them; a player who is not signed in reads a debugging
/// note; a signed-in one reads that the game data was loaded; the high scores open the game services' boards.
/// </summary>
public class MainMenuEventsV1 : MainMenuEvents
{
    public const string DebuggingMessage = "... debugging ...";
    public const string DefaultPostAuthenticationMessage = Strings.SignedInToPlay;

    public string postAuthenticationMessage = DefaultPostAuthenticationMessage;

    protected override string SignedInText => postAuthenticationMessage;

    protected override void StartWithRecord(GameProgress record)
    {
        MenuLook.Show(levelSelectButton, record.IsLevelUnlocked(1));
        if (!SubscribeAndGreet() || mGameServicesManager?.Authenticated != true)
        {
            DisplayMessage(DebuggingMessage);
        }
    }

    public override void OnHighScores()
    {
        Beep();
        mGameServicesManager?.ShowLeaderboardUI();
    }
}
