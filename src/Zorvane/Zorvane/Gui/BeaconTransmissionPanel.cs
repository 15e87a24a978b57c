using System.Numerics;
using Platform;
using Platform.UI;

namespace Zorvane.Gui;

/// <summary>The beacon planet's message with the next constellation's picture; the play screen fills and shows it.</summary>
public class BeaconTransmissionPanel : Component, IBeaconInfoView
{
    public const float PanelWidth = 380f;
    public const float PanelHeight = 420f;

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
        var picture = root.Add(new Image(null, "Constellation") { HitTestVisible = false, Enabled = false });
        picture.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(16f, 16f), new Vector2(120f, 120f));
        constellation = picture;
        var heading = root.Add(UiTheme.NewLabel("", UiTheme.TitleText, "Title", UiTheme.Accent));
        heading.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(152f, 16f), new Vector2(PanelWidth - 168f, 70f));
        title = heading;
        var text = root.Add(UiTheme.NewLabel("", UiTheme.BodyText, "Instructions"));
        text.Layout.Fill(16f, 150f, 16f, 70f);
        instructions = text;
        var done = root.Add(UiTheme.NewButton("OK", "Done", () => Done?.Invoke(), Key.Enter));
        done.Layout.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(180f, 44f));
        doneButton = done;
    }
}
