using GameServices.GameLogic;
using Platform;
using Platform.UI;
using starship.game;

namespace Zorvane.Gui;

/// <summary>
/// What a second copy of the game shows when another copy owns the data folder: a message naming the folder and
/// an OK button. It touches no file; the loop quits on OK, Enter, Escape or the window's close button.
/// </summary>
public static class AlreadyRunningNotice
{
    public const string SceneName = "AlreadyRunning";

    /// <summary>The message for the player, and for the standard error, about the folder.</summary>
    public static string MessageText(string folder) => Strings.AlreadyRunning + "\n" + folder;

    /// <summary>Registers the notice's scene on the loop and loads it.</summary>
    public static void Open(FrameLoop loop, string folder)
    {
        ArgumentNullException.ThrowIfNull(loop);
        loop.Scenes.Register(SceneName, l => Build(l, folder));
        loop.Scenes.Load(SceneName);
    }

    private static void Build(FrameLoop loop, string folder)
    {
        var canvas = SceneScaffold.AddCanvas(loop);
        var dialog = MenuLook.NewMessageDialog(canvas, "AlreadyRunningDialog", MessageText(folder), out _, out var content);
        MenuLook.AddDialogButton(content, R_strings_ui.button_ok, "AlreadyRunningOk", loop.Quit, 0, Key.Enter);
        dialog.Show();
        loop.CreateObject("AlreadyRunningBackKey").Add(new QuitOnBackKey());
    }

    private sealed class QuitOnBackKey : Component
    {
        protected override void Update()
        {
            if (Loop.Input.BackPressed)
            {
                Loop.Quit();
            }
        }
    }
}
