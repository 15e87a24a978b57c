using System.Collections;
using System.Numerics;
using GameServices.GameLogic;
using GameServices.UtilCode;
using Platform;
using Platform.Core;
using Platform.UI;

namespace Zorvane.Gui;

/// <summary>
/// Tells the player, once per run and over whatever screen is open, that progress could not be saved and where
/// the data folder is. It lives across scene loads and watches <see cref="SaveFailures"/> each frame, so a
/// failure reported anywhere (or on another thread) shows on the next frame.
/// </summary>
public class SaveFailureNotice : Component
{
    public const string ObjectName = "SaveFailureNotice";
    public const float FadeSeconds = 0.4f;
    public const float HoldSeconds = 8f;

    // Above the screens' message lines and dialogs, below the rewarded video.
    private const int CanvasOrder = 500;

    public FadeGroup? noticeWidget;
    public Label? messageObject;

    private Routine? showing;

    /// <summary>The notice's text: what happened and the data folder's path.</summary>
    public static string MessageText() => Strings.ProgressNotSaved + "\n" + StoredFiles.DataFolderText();

    /// <summary>The loop's one notice, made with its own canvas the first time.</summary>
    public static SaveFailureNotice AddTo(FrameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        if (loop.FindComponent<SaveFailureNotice>(includeInactive: true) is { } existing)
        {
            return existing;
        }
        var canvas = new Canvas(SceneScaffold.ReferenceWidth, SceneScaffold.ReferenceHeight, 0.5f, "SaveFailureCanvas")
        {
            SortOrder = CanvasOrder,
        };
        var group = canvas.Add(new FadeGroup("SaveFailureGroup") { BlocksInput = false });
        group.Layout.Centre(new Vector2(0.5f, 0f), new Vector2(1100, 96), new Vector2(0, 70));
        var panel = group.Add(MenuLook.NewPanel("SaveFailurePanel"));
        panel.Fill = MenuLook.DialogFill;
        panel.BorderColor = MenuLook.Danger;
        panel.HitTestVisible = false;
        var message = panel.Add(MenuLook.NewCentredLabel(string.Empty, MenuLook.SmallText, "SaveFailureMessage"));
        message.Layout.Fill(16, 8, 16, 8);
        group.Active = false;
        var holder = loop.CreateObject(ObjectName);
        holder.KeepAcrossSceneLoads();
        holder.Add(new CanvasHost { Canvas = canvas });
        return holder.Add(new SaveFailureNotice { noticeWidget = group, messageObject = message });
    }

    /// <summary>Whether the notice is on the screen now.</summary>
    public bool IsShowing => noticeWidget?.Active == true;

    protected override void Update()
    {
        if (showing is null && SaveFailures.TakeNotice())
        {
            showing = StartRoutine(Show());
        }
    }

    private IEnumerator Show()
    {
        if (messageObject is not null)
        {
            messageObject.Text = MessageText();
        }
        MenuLook.Show(noticeWidget, true);
        noticeWidget?.Fade(0f, 1f, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds + HoldSeconds);
        noticeWidget?.Fade(1f, 0f, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        MenuLook.Show(noticeWidget, false);
        showing = null;
    }
}
