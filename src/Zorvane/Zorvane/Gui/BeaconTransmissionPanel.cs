using System.Numerics;
using Platform;
using Platform.UI;

namespace Zorvane.Gui;

/// <summary>The beacon planet's message with the next constellation's picture; the play screen fills and shows it.</summary>
public class BeaconTransmissionPanel : Component
{
    public const float PanelWidth = 560f;
    public const float PanelHeight = 320f;

    public Label? title;
    public Label? instructions;
    public Image? constellation;
    public ITexture?[] constellationImages = [];
    /// <summary>The panel's root, shown and hidden by the play screen.</summary>
    public Widget? panelRoot;
    /// <summary>Closes the dialog; the scene binds it to the play screen.</summary>
    public Button? doneButton;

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

    /// <summary>Builds the dialog centred low in the parent, below the ship.</summary>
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
        var picture = root.Add(new Image(null, "Constellation") { HitTestVisible = false, Enabled = false });
        picture.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(16f, 16f), new Vector2(160f, 160f));
        constellation = picture;
        var heading = root.Add(UiTheme.NewLabel("", UiTheme.TitleText, "Title", UiTheme.Accent));
        heading.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(192f, 16f), new Vector2(PanelWidth - 208f, 34f));
        title = heading;
        var text = root.Add(UiTheme.NewLabel("", UiTheme.BodyText, "Instructions"));
        text.Layout.Fill(192f, 58f, 16f, 70f);
        instructions = text;
        var done = root.Add(UiTheme.NewButton("OK", "Done", null, Key.Enter));
        done.Layout.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(180f, 44f));
        doneButton = done;
    }
}
