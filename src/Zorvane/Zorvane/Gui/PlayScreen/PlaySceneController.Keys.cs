using Platform;
using Platform.UI;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Gui;

/// <summary>
/// The play screen's keys beyond its buttons' own: a command key acts whatever page of commands shows, or
/// none, and Escape closes the open dialog before it pauses.
/// </summary>
public partial class PlaySceneController
{
    private readonly List<(Key Key, int Page, Button Button)> commandKeys = [];

    /// <summary>
    /// Takes the keys of the command pages' buttons (pages numbered from 1) into the screen's own table, so
    /// that a key no longer depends on its page being shown.
    /// </summary>
    public void TakeCommandKeys(params Widget?[] pages)
    {
        for (int i = 0; i < pages.Length; i++)
        {
            foreach (var button in pages[i]?.Children.OfType<Button>() ?? [])
            {
                if (button.Hotkey != Key.None)
                {
                    commandKeys.Add((button.Hotkey, i + 1, button));
                    button.Hotkey = Key.None;
                }
            }
        }
    }

    /// <summary>Where a click on the world would show the commands, a command key may act.</summary>
    private bool CommandKeysAccepted =>
        !CommandsHeldBack && mScanViewShowing && screenState is S.Idle or S.ShowingCommands or S.ShowingStatusPanelsOnly;

    /// <summary>
    /// The first command key pressed shows the page holding its button and clicks it, as the player would. The
    /// key of a button that stands on every page (MORE &gt;) clicks the shown page's; with no page shown it shows one.
    /// </summary>
    private void HandleCommandKeys()
    {
        if (!CommandKeysAccepted || Loop.Input.KeysPressed.IsEmpty)
        {
            return;
        }
        foreach (var (key, page, button) in commandKeys)
        {
            if (!Loop.Input.WasKeyPressed(key))
            {
                continue;
            }
            bool onEveryPage = commandKeys.Count(k => k.Key == key) > 1;
            if (onEveryPage && page != activeCommandsPanel)
            {
                continue;
            }
            bool shown = CommandsOnScreen;
            activeCommandsPanel = page;
            SetState(S.ShowingCommands);
            if (shown || !onEveryPage)
            {
                button.Click();
            }
            return;
        }
    }

    /// <summary>
    /// Closes the dialog that the player opened (an information, repairs or speed dialog), as its own close or
    /// cancel would; false when none is. An officer's message is no such dialog: it has its own keys.
    /// </summary>
    private bool CloseOpenDialog()
    {
        switch (screenState)
        {
            case S.DisplayingInfoPanel:
                OnDismissInfoDialog();
                return true;
            case S.AwaitingRepairsConfirmation when repairsPanel is not null:
                OnRepairsDialogDone(repairsPanel, RepairsPanel.CancelIndex, []);
                return true;
            case S.AwaitingSpeedConfirmation:
                SetState(S.ShowingCommands);
                return true;
            default:
                return false;
        }
    }
}
