using System.Collections;
using GameServices.GameLogic;
using GameServices.UtilCode;
using Platform;
using Platform.UI;
using starship.game;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>
/// Tells the player, as the window closes, that the last saves failed: the open screen stops, the notice shows
/// over it, and the app quits when the player confirms (OK, Enter, Escape) or after <see cref="HoldSeconds"/>.
/// </summary>
public class ClosingSaveNotice : Component
{
    public const string ObjectName = "ClosingSaveNotice";
    public const float HoldSeconds = 6f;

    // Above every screen and the running-notice.
    private const int CanvasOrder = 600;

    public Label? messageObject;
    public Button? okButton;

    private bool confirmed;

    /// <summary>The notice's text: what failed, the data folder's path and how the close goes on.</summary>
    public static string MessageText() =>
        Strings.ProgressNotSavedOnClose + "\n" + StoredFiles.DataFolderText() + "\n" + Strings.ClosingSoon;

    /// <summary>Stops every other object of the loop and shows the notice; the loop quits when it is done.</summary>
    public static ClosingSaveNotice ShowThenQuit(FrameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        foreach (var root in loop.Scenes.Roots.ToList())
        {
            root.SetActive(false);
        }
        var canvas = new Canvas(SceneScaffold.ReferenceWidth, SceneScaffold.ReferenceHeight, 0.5f, "ClosingSaveCanvas")
        {
            SortOrder = CanvasOrder,
        };
        var dialog = MenuLook.NewMessageDialog(canvas, "ClosingSaveDialog", MessageText(), out var message, out var content);
        var holder = loop.CreateObject(ObjectName);
        holder.Add(new CanvasHost { Canvas = canvas });
        var notice = holder.Add(new ClosingSaveNotice { messageObject = message });
        notice.okButton = MenuLook.AddDialogButton(content, R_strings_ui.button_ok, "ClosingSaveOk", notice.Confirm, 0, Key.Enter);
        dialog.Show();
        return notice;
    }

    public void Confirm() => confirmed = true;

    protected override void Start() => StartRoutine(WaitThenQuit());

    private IEnumerator WaitThenQuit()
    {
        double end = Loop.Time + HoldSeconds;
        while (!confirmed && !Loop.Input.BackPressed && Loop.Time < end)
        {
            yield return null;
        }
        Loop.Quit();
    }
}
