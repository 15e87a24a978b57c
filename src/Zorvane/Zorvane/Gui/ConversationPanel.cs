/*
 * Shows an officer's message in a fixed-size panel at the left edge of its parent. Build creates
 * the component through the frame loop and BuildWidgets fills its widget fields; Setup then writes
 * one conversation into those widgets, and Show turns the root on or off. The CONTINUE button,
 * also on Space, raises Closed and hides nothing itself, so a listener has to end the
 * conversation.
 */
using System.Collections.Immutable;
using System.Numerics;
using corvex;
using Platform;
using Platform.UI;

namespace Zorvane.Gui;

/// <summary>An officer's portrait, title and message.</summary>
public class ConversationPanel : Component, IConversationView
{
    public const float PanelWidth = 380f;
    public const float PanelHeight = 300f;

    /// <summary>Colours of the portrait frame when there is no portrait picture, by officer type.</summary>
    public static readonly ImmutableArray<Color> OfficerColors =
    [
        new(120, 120, 120), new(90, 160, 230), new(240, 190, 60), new(90, 200, 160), new(130, 150, 255),
        new(200, 140, 230), new(242, 90, 90), new(120, 220, 255), new(255, 150, 60), new(160, 255, 160),
        new(160, 255, 200), new(255, 230, 120), new(255, 60, 120),
    ];

    public ITexture?[] profiles = [];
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

    /// <summary>
    /// Each widget is tested for null, so a panel with some parts unbound still shows the others.
    /// Setup does not change visibility; Show does that.
    /// </summary>
    public void Setup(int officerType, string? title, string? message)
    {
        if (imageHolder is not null)
        {
            var portrait = officerType >= 0 && officerType < profiles.Length ? profiles[officerType] : null;
            imageHolder.Texture = portrait;
            // The colour stands in for a missing picture: type 2 without a portrait gives (240,
            // 190, 60), while a portrait, a negative type or type 13 and above gives white.
            imageHolder.Color = portrait is null && officerType >= 0 && officerType < OfficerColors.Length ? OfficerColors[officerType] : Color.White;
        }
        if (titleText is not null)
        {
            // An empty title falls back to the officer's title just as null does, and an unknown
            // type leaves the label empty.
            titleText.Text = !string.IsNullOrEmpty(title) ? title
                : officerType >= 0 && officerType < C.OFFICER_TITLES.Length ? C.OFFICER_TITLES[officerType] : "";
        }
        if (messageText is not null)
        {
            messageText.Text = message ?? "";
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
        // The callback assigns the panel, so this relies on loop.Build having run it before
        // returning.
        return panel!;
    }

    public void BuildWidgets(Widget parent)
    {
        var root = parent.Add(UiTheme.NewPanel("Conversation"));
        root.Layout.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(UiTheme.Margin, 0f), new Vector2(PanelWidth, PanelHeight));
        panelRoot = root;
        var portrait = root.Add(new Image(null, "Portrait") { HitTestVisible = false });
        portrait.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(16f, 16f), new Vector2(64f, 64f));
        imageHolder = portrait;
        var title = root.Add(UiTheme.NewLabel("", UiTheme.TitleText, "Title", UiTheme.Accent));
        // The title starts 14 right of the portrait, which ends at 16 + 64 = 80, and is 380 - 110
        // = 270 wide, so it ends 16 short of the panel's edge.
        title.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(94f, 30f), new Vector2(PanelWidth - 110f, 34f));
        titleText = title;
        var message = root.Add(UiTheme.NewLabel("", UiTheme.BodyText, "Message"));
        message.Layout.Fill(16f, 96f, 16f, 70f);
        messageText = message;
        // The lambda reads Closed at the moment of the click, so handlers added after the panel is
        // built are called too.
        var close = root.Add(UiTheme.NewButton("CONTINUE", "Close", () => Closed?.Invoke(), Key.Space));
        close.Layout.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(180f, 44f));
        closeButton = close;
    }
}
