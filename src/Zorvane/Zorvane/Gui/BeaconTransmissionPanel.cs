using System.Numerics;
using Platform;
using Platform.UI;

namespace Zorvane.Gui;

/// <summary>The beacon planet's message with the next constellation's picture; the play screen fills and shows it.</summary>
public class BeaconTransmissionPanel : Component, IBeaconInfoView
{
    public const float PanelWidth = 600f;
    public const float PanelHeight = 340f;
    public const float PictureSize = 190f;
    private const float Inset = 16f;
    private const float TextTop = 62f;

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

    /// <summary>Builds the dialog on the left of the parent, where the status panel stands while it is hidden.</summary>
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
        root.Layout.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(UiTheme.Margin, 0f), new Vector2(PanelWidth, PanelHeight));
        panelRoot = root;
        var heading = root.Add(UiTheme.NewLabel("", UiTheme.TitleText, "Title", UiTheme.Accent));
        heading.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(Inset, Inset), new Vector2(PanelWidth - 2 * Inset, 36f));
        title = heading;
        // The instructions speak of the picture "shown to the left": it stands beside them.
        var picture = root.Add(new Image(null, "Constellation") { HitTestVisible = false, Enabled = false });
        picture.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(Inset, TextTop), new Vector2(PictureSize, PictureSize));
        constellation = picture;
        var text = root.Add(UiTheme.NewLabel("", UiTheme.BodyText, "Instructions"));
        text.Layout.Fill(2 * Inset + PictureSize, TextTop, Inset, 70f);
        instructions = text;
        var done = root.Add(UiTheme.NewButton("OK", "Done", () => Done?.Invoke(), Key.Enter));
        done.Layout.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(180f, 44f));
        doneButton = done;
    }
}
