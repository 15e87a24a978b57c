using System.Numerics;
using Platform;
using Platform.UI;

namespace Zorvane.Gui;

/// <summary>
/// A pop-up with a title and a message that the player closes with a click or the Space or Enter key.
/// Nothing beneath it can be used while it is shown; it reports each close once.
/// </summary>
public class MessageDialog : Modal
{
    public const string ContinueHint = "Click, Space or Enter to continue";

    private static readonly Color PanelFill = new(18, 26, 48, 240);
    private static readonly Color PanelBorder = new(120, 170, 255);
    private static readonly Color TitleColour = new(255, 210, 120);
    private static readonly Color HintColour = new(160, 170, 190);
    private static readonly Looks Invisible = new(Color.Transparent, Color.Transparent, Color.Transparent, Color.Transparent);

    private bool closing;

    public MessageDialog(string name)
        : base(name)
    {
        Layout.Fill();
        Backdrop = new Color(0, 0, 0, 90);
        Box = Add(new Panel(PanelFill, "Box") { CornerRadius = 10f, BorderColor = PanelBorder, BorderWidth = 2f });
        Box.Layout.Stretch(new Vector2(0.08f, 0.52f), new Vector2(0.92f, 0.96f));
        TitleLabel = Box.Add(new Label("", 30f, "Title") { Color = TitleColour, Wrap = false });
        TitleLabel.Layout.Stretch(Vector2.Zero, new Vector2(1f, 0f), 28f, 18f, 28f, -58f);
        MessageLabel = Box.Add(new Label("", 26f, "Message") { Wrap = true });
        MessageLabel.Layout.Fill(28f, 66f, 28f, 44f);
        var hint = Box.Add(new Label(ContinueHint, 18f, "Hint")
        {
            Color = HintColour,
            HorizontalAlignment = HorizontalAlignment.Right,
            Wrap = false,
        });
        hint.Layout.Stretch(new Vector2(0f, 1f), Vector2.One, 28f, -36f, 28f, 10f);
        AddCloser("ContinueOnEnter", Key.Enter);
        AddCloser("ContinueOnSpace", Key.Space);
        OnBackdropPressed += Close;
    }

    /// <summary>Raised once each time the player closes the dialog.</summary>
    public event Action? Closed;

    public Panel Box { get; }

    public Label TitleLabel { get; }

    public Label MessageLabel { get; }

    public string Title => TitleLabel.Text;

    public string Message => MessageLabel.Text;

    public void SetTexts(string title, string message)
    {
        TitleLabel.Text = title;
        MessageLabel.Text = message;
    }

    public void Show(bool visible)
    {
        if (visible)
        {
            closing = false;
            Show();
        }
        else
        {
            Hide();
        }
    }

    /// <summary>Hides the dialog and reports the close; a second close before the next show does nothing.</summary>
    public void Close()
    {
        if (!Active || closing)
        {
            return;
        }
        closing = true;
        Hide();
        Closed?.Invoke();
    }

    // Each closer covers the whole box, so a click anywhere on it closes the dialog too.
    private void AddCloser(string name, Key key)
    {
        var closer = Box.Add(new Button(null, name) { Hotkey = key, Looks = Invisible });
        closer.Layout.Fill();
        closer.OnClick += Close;
    }
}
