using System.Numerics;
using Platform;
using Platform.UI;
using starship.game;

namespace Zorvane.Gui;

/// <summary>The beacon planet's message with the next constellation's picture; the play screen fills and shows it.</summary>
public class BeaconTransmissionPanel : Component, IBeaconInfoView
{
    public const float PanelWidth = 960f;
    public const float PanelHeight = 146f;
    public const float PictureSize = 124f;
    private const float Inset = 12f;
    private const float TextLeft = PictureSize + 2 * Inset + 8f;
    private const float ButtonWidth = 140f;

    public Label? title;
    public Label? instructions;
    public Image? constellation;
    public ITexture?[] constellationImages = [];
    /// <summary>The panel's root, shown and hidden by the play screen.</summary>
    public Widget? panelRoot;
    /// <summary>Closes the dialog; the scene binds it to the play screen.</summary>
    public Button? doneButton;

    public event Action? Done;

    public void Show(bool visible) => ChartQuadrantView.Show(panelRoot, visible);

    public void SetContent(string titleText, string instructionsText, int constellationIndex)
    {
        if (title is not null)
        {
            title.Text = titleText ?? "";
        }
        if (instructions is not null)
        {
            instructions.Text = instructionsText ?? "";
        }
        SetConstellationPicture(constellationIndex);
    }

    /// <summary>Shows entry <paramref name="imageIndex"/> of <see cref="constellationImages"/>; nothing is drawn without one.</summary>
    public void SetConstellationPicture(int imageIndex)
    {
        if (constellation is null)
        {
            return;
        }
        var picture = imageIndex >= 0 && imageIndex < constellationImages.Length ? constellationImages[imageIndex] : null;
        constellation.Texture = picture;
        constellation.Enabled = picture is not null;
    }

    /// <summary>Builds the dialog across the bottom of the parent, below the ship and its neighbouring sectors.</summary>
    public static BeaconTransmissionPanel Build(FrameLoop loop, Widget parent, SceneObject? parentObject = null)
    {
        BeaconTransmissionPanel? panel = null;
        loop.Build(() =>
        {
            panel = loop.CreateObject("BeaconTransmissionPanel", parentObject).AddComponent<BeaconTransmissionPanel>();
            panel.BuildWidgets(parent);
        });
        return panel!;
    }

    public void BuildWidgets(Widget parent)
    {
        var root = parent.Add(UiTheme.NewPanel("BeaconTransmission"));
        root.Layout.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -UiTheme.Margin), new Vector2(PanelWidth, PanelHeight));
        panelRoot = root;
        // The instructions speak of the picture "shown to the left": it stands beside them.
        var picture = root.Add(new Image(null, "Constellation") { HitTestVisible = false, Enabled = false });
        picture.Layout.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(Inset, 0f), new Vector2(PictureSize, PictureSize));
        constellation = picture;
        var heading = root.Add(UiTheme.NewLabel("", UiTheme.TitleText, "Title", UiTheme.Accent));
        heading.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(TextLeft, 6f), new Vector2(PanelWidth - TextLeft - ButtonWidth - 2 * Inset, 32f));
        title = heading;
        var text = root.Add(UiTheme.NewLabel("", UiTheme.BodyText, "Instructions"));
        text.Layout.Fill(TextLeft, 40f, ButtonWidth + 2 * Inset, 4f);
        instructions = text;
        var done = root.Add(UiTheme.NewButton(R_strings_ui.button_ok, "Done", () => Done?.Invoke(), Key.Enter));
        done.Layout.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-Inset, 0f), new Vector2(ButtonWidth, 44f));
        doneButton = done;
    }
}
