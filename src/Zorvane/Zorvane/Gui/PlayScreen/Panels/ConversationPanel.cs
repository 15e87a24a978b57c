using System.Numerics;
using corvex;
using Platform;
using Platform.UI;
using starship.game;

namespace Zorvane.Gui;

/// <summary>An officer's portrait, title and message.</summary>
public class ConversationPanel : Component, IConversationView
{
    public const float PanelWidth = 380f;
    public const float PanelHeight = 330f;
    public const float PortraitSize = 112f;
    private const float Inset = 14f;
    private const float TextLeft = Inset + PortraitSize + 14f;
    private const float MessageTop = Inset + PortraitSize + 12f;
    private const float MessageBottom = 70f;

    public ITexture?[] profiles = [];
    private int shownOfficer = -1;
    public Image? imageHolder;
    public Label? titleText;
    public Label? messageText;
    /// <summary>The panel's root, shown and hidden by the play screen.</summary>
    public Widget? panelRoot;
    /// <summary>Ends the conversation; the scene binds it to the play screen.</summary>
    public Button? closeButton;

    /// <summary>Raised each time the player closes the conversation.</summary>
    public event Action? Closed;

    public void Show(bool visible) => ChartQuadrantView.Show(panelRoot, visible);

    public void Setup(int officerType, string? title, string? message)
    {
        shownOfficer = officerType;
        RefreshPortrait();
        if (titleText is not null)
        {
            titleText.Text = !string.IsNullOrEmpty(title) ? title
                : officerType >= 0 && officerType < C.OFFICER_TITLES.Length ? C.OFFICER_TITLES[officerType] : "";
        }
        if (messageText is not null)
        {
            messageText.Text = message ?? "";
        }
    }

    /// <summary>Shows the portrait of the officer set up last, as <see cref="profiles"/> now holds it.</summary>
    public void RefreshPortrait()
    {
        if (imageHolder is not null)
        {
            var portrait = shownOfficer >= 0 && shownOfficer < profiles.Length ? profiles[shownOfficer] : null;
            imageHolder.Texture = portrait;
            imageHolder.Enabled = portrait is not null;
        }
    }

    /// <summary>The panel grows downward and upward to hold a long message; a short one keeps the panel's own height.</summary>
    protected override void LateUpdate()
    {
        if (panelRoot is not { } root || messageText is not { } message)
        {
            return;
        }
        // The lines are those of the latest layout, which wraps to the message's width whatever its height.
        float height = MathF.Max(PanelHeight, MessageTop + message.LineCount * message.FontSize * message.LineSpacing + MessageBottom);
        if (root.Layout.Size.Y != height)
        {
            root.Layout.Size = new Vector2(PanelWidth, height);
        }
    }

    /// <summary>Builds the panel on the left of the parent, where the status panel stands while it is hidden.</summary>
    public static ConversationPanel Build(FrameLoop loop, Widget parent, SceneObject? parentObject = null)
    {
        ConversationPanel? panel = null;
        loop.Build(() =>
        {
            panel = loop.CreateObject("ConversationPanel", parentObject).AddComponent<ConversationPanel>();
            panel.BuildWidgets(parent);
        });
        return panel!;
    }

    public void BuildWidgets(Widget parent)
    {
        var root = parent.Add(UiTheme.NewPanel("Conversation"));
        root.Layout.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(UiTheme.Margin, 0f), new Vector2(PanelWidth, PanelHeight));
        panelRoot = root;
        var portrait = root.Add(new Image(null, "Portrait") { HitTestVisible = false, Enabled = false });
        portrait.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(Inset, Inset), new Vector2(PortraitSize, PortraitSize));
        imageHolder = portrait;
        var title = root.Add(UiTheme.NewLabel("", UiTheme.TitleText, "Title", UiTheme.Accent));
        title.VerticalAlignment = VerticalAlignment.Middle;
        title.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(TextLeft, Inset), new Vector2(PanelWidth - TextLeft - Inset, PortraitSize));
        titleText = title;
        var message = root.Add(UiTheme.NewLabel("", UiTheme.BodyText, "Message"));
        message.Layout.Fill(Inset + 2f, MessageTop, Inset + 2f, MessageBottom);
        messageText = message;
        var close = root.Add(UiTheme.NewButton(R_strings_ui.button_continue, "Close", () => Closed?.Invoke(), Key.Space));
        close.Layout.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(180f, 44f));
        closeButton = close;
    }
}
