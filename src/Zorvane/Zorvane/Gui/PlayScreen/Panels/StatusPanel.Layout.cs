/*
 * Builds the status panel's widgets and stores them in the fields that the rest of the class
 * updates. Build creates the component and calls BuildWidgets, which makes one column holding a
 * gauges panel, a previews panel and a scan panel laid over the previews. The gauges panel is a
 * grid of rows numbered from 0, and the Add helpers turn a row number into a position, so widgets
 * given the same number share a row. The overlays and the scan preview start hidden; the update
 * methods switch them on.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using starship.game;

namespace Zorvane.Gui;

public partial class StatusPanel
{
    /// <summary>
    /// Holds seven rows: 12 + 7 * 48 = 348, so another row needs a greater height here.
    /// </summary>
    public const float GaugesHeight = 350f;
    public const float PreviewHeight = 250f;
    /// <summary>The row of information buttons under the previews, with the gap above it.</summary>
    public const float InfoRowHeight = 36f;
    /// <summary>The whole column at full size: the gauges, a margin, the previews and the information row.</summary>
    public const float ColumnHeight = GaugesHeight + UiTheme.Margin + PreviewHeight + InfoRowHeight;
    /// <summary>
    /// Names the frame inside the scan panel, not the panel itself, which is "ScanPreview".
    /// </summary>
    public const string ScanFrameName = "ScanFrame";
    private const float Inset = 12f;
    private const float RowHeight = 48f;

    /// <summary>
    /// Builds the panel in a column down the left edge of the parent (<see cref="column"/>), out of the ship's
    /// way in the middle of the window: the gauges on top (<see cref="panel1"/>), the minimap's frame below
    /// (<see cref="panel2"/>).
    /// </summary>
    public static StatusPanel Build(FrameLoop loop, Widget parent, SceneObject? parentObject = null)
    {
        // Filled in by the callback, so the return depends on loop.Build running it before it
        // comes back.
        StatusPanel? panel = null;
        loop.Build(() =>
        {
            var obj = loop.CreateObject("ShipStatusPanel", parentObject);
            panel = obj.AddComponent<StatusPanel>();
            panel.BuildWidgets(parent);
        });
        return panel!;
    }

    public void BuildWidgets(Widget parent)
    {
        // Fails before a widget is added or a field is set, so a null parent leaves no half-built
        // column.
        ArgumentNullException.ThrowIfNull(parent);
        var column = parent.Add(new Widget("StatusColumn"));
        column.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(UiTheme.Margin, UiTheme.Margin), new Vector2(UiTheme.SidePanelWidth, ColumnHeight));
        // The local hides the field of the same name, hence the "this".
        this.column = column;
        var gauges = column.Add(UiTheme.NewPanel("StatusGauges"));
        gauges.Layout.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(UiTheme.SidePanelWidth, GaugesHeight));
        panel1 = gauges;
        // The maxima must suit what UpdateFrom sends: percentages for energy and shields, warp
        // factors up to 10 for speed. Awake sets the same ranges.
        energySlider = AddGauge(gauges, 0, R_strings_ui.status_energy, "EnergyGauge", 100f, UiTheme.Accent);
        shieldsSlider = AddGauge(gauges, 1, R_strings_ui.status_shields, "ShieldsGauge", 100f, UiTheme.Good);
        // Both overlays lie on the shields row, over its gauge; UpdateFrom shows or hides them
        // from one shield indicator.
        shieldsDownOverlay = AddOverlay(gauges, 1, R_strings_ui.status_shields_down, "ShieldsDown", UiTheme.Warning);
        shieldsDamagedOverlay = AddOverlay(gauges, 1, R_strings_ui.status_shields_damaged, "ShieldsDamaged", UiTheme.Danger);
        speedSlider = AddGauge(gauges, 2, R_strings_ui.status_speed, "SpeedGauge", 10f, UiTheme.Warning);
        damagesText = AddValue(gauges, 3, R_strings_ui.status_damaged_devices, "Damages", UiTheme.Danger);
        // Added after the row's caption and value, so that it lies over them and takes the click
        // across the whole row.
        damagesButton = AddRowButton(gauges, 3, "DamagesButton", () => DamagesClicked?.Invoke());
        photonsText = AddValue(gauges, 4, R_strings_ui.status_torpedoes, "Photons", UiTheme.Text);
        photonsCountText = AddRightValue(gauges, 4, "PhotonsCount");
        enemiesText = AddValue(gauges, 5, R_strings_ui.status_enemies_left, "Enemies", UiTheme.EnemyDot);
        timeText = AddValue(gauges, 6, R_strings_ui.status_stardates_left, "TimeLeft", UiTheme.Text);

        var previews = column.Add(UiTheme.NewPanel("StatusPreviews"));
        // Starts one margin below the gauges; ColumnHeight adds up the same parts, so change them
        // together.
        previews.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(0f, UiTheme.Margin + GaugesHeight),
            new Vector2(UiTheme.SidePanelWidth, PreviewHeight));
        panel2 = previews;
        chartPreview = AddPreview(previews, "ChartPreview", R_strings_ui.preview_chart);
        // The scan preview is a panel of its own over the previews: a course drag shows it while the rest is hidden.
        var scan = column.Add(UiTheme.NewPanel("ScanPreview"));
        scan.Layout.Place(Vector2.Zero, Vector2.Zero, previews.Layout.Position, previews.Layout.Size);
        AddPreview(scan, ScanFrameName, R_strings_ui.preview_scan);
        scan.Active = false;
        // Holds the whole panel, where chartPreview holds just a frame inside panel2. Hiding
        // panel2 therefore takes the chart along but leaves the scan to ShowPreviews.
        scanPreview = scan;
        // A child of the previews panel, so it disappears with panel2; it sits in the strip left
        // free under the chart frame.
        var zoom = previews.Add(UiTheme.NewLabel("", UiTheme.SmallText, "ZoomDisplay", UiTheme.DimText));
        zoom.Layout.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-Inset, -6f), new Vector2(120f, UiTheme.SmallText * 1.3f));
        zoom.HorizontalAlignment = HorizontalAlignment.Right;
        zoomDisplay = zoom;
    }

    /// <summary>
    /// Puts the text at the top of its row, at 12 + row * 48: row 2 starts at 108. The text doubles
    /// as the widget's name.
    /// </summary>
    private static Label Caption(Widget parent, int row, string text)
    {
        var caption = parent.Add(UiTheme.NewLabel(text, UiTheme.SmallText, text, UiTheme.DimText));
        caption.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(Inset, Inset + row * RowHeight), new Vector2(UiTheme.SidePanelWidth - 2 * Inset, 20f));
        return caption;
    }

    /// <summary>
    /// The gauge starts 22 below the row's top, just clear of the caption's 20. In row 1 that is 12
    /// + 48 + 22 = 82, ending at 96.
    /// </summary>
    private static Slider AddGauge(Widget parent, int row, string caption, string name, float max, Color fill)
    {
        Caption(parent, row, caption);
        var gauge = parent.Add(UiTheme.NewGauge(name, max, fill));
        gauge.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(Inset, Inset + row * RowHeight + 22f), new Vector2(UiTheme.SidePanelWidth - 2 * Inset, 14f));
        return gauge;
    }

    /// <summary>
    /// Spans 18 to 40 below the row's top, so it covers the gauge at 22 to 36 and leaves most of
    /// the caption readable. It is kept out of hit testing, being a notice and not a control.
    /// </summary>
    private static Widget AddOverlay(Widget parent, int row, string text, string name, Color color)
    {
        var overlay = parent.Add(new Panel(new Color(0, 0, 0, 200), name) { CornerRadius = 3f, BorderColor = color, BorderWidth = 1f, HitTestVisible = false });
        overlay.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(Inset, Inset + row * RowHeight + 18f), new Vector2(UiTheme.SidePanelWidth - 2 * Inset, 22f));
        var label = overlay.Add(UiTheme.NewLabel(text, UiTheme.SmallText, name + "Text", color));
        label.HorizontalAlignment = HorizontalAlignment.Centre;
        label.VerticalAlignment = VerticalAlignment.Middle;
        overlay.Active = false;
        return overlay;
    }

    private static Label AddValue(Widget parent, int row, string caption, string name, Color color)
    {
        Caption(parent, row, caption);
        // Sized so that a full row of letters (17 damaged devices) fits the column.
        var value = parent.Add(UiTheme.NewLabel("", UiTheme.SmallText + 2f, name, color));
        value.Wrap = false;
        // Gives up 50 at the right, the width AddRightValue uses, so a count can stand beside the
        // letters without overlap.
        value.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(Inset, Inset + row * RowHeight + 20f), new Vector2(UiTheme.SidePanelWidth - 2 * Inset - 50f, 24f));
        return value;
    }

    // Clear over its row, so the caption and the value show through; a light frame shows where it can be clicked.
    private static Button AddRowButton(Widget parent, int row, string name, Action onClick)
    {
        var clear = new Color(0, 0, 0, 0);
        var button = new Button(null, name)
        {
            Looks = new Looks(clear, new Color(110, 200, 255, 36), new Color(110, 200, 255, 70), clear),
            CornerRadius = 4f,
        };
        button.OnClick += onClick;
        // Reaches 4 beyond the text on both sides but stays inside its row: row 3 runs from 153 to
        // 199, and the next caption starts at 204.
        button.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(Inset - 4f, Inset + row * RowHeight - 3f),
            new Vector2(UiTheme.SidePanelWidth - 2 * Inset + 8f, RowHeight - 2f));
        return parent.Add(button);
    }

    /// <summary>
    /// Begins exactly where AddValue's label ends, at the panel width less 62, and is meant for the
    /// same row.
    /// </summary>
    private static Label AddRightValue(Widget parent, int row, string name)
    {
        var value = parent.Add(UiTheme.NewLabel("", UiTheme.BodyText, name));
        value.HorizontalAlignment = HorizontalAlignment.Right;
        value.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(UiTheme.SidePanelWidth - Inset - 50f, Inset + row * RowHeight + 20f), new Vector2(50f, 24f));
        return value;
    }

    private static Widget AddPreview(Widget parent, string name, string caption)
    {
        var frame = parent.Add(UiTheme.NewFrame(name, UiTheme.PanelBorder, 1f));
        // Leaves 34 free above the frame for the caption and 30 below it, where the chart's zoom
        // label goes.
        frame.Layout.Fill(Inset, Inset + 22f, Inset, Inset + 18f);
        var title = frame.Add(UiTheme.NewLabel(caption, UiTheme.SmallText, name + "Caption", UiTheme.DimText));
        // The negative offset lifts the caption out of the frame into the space above: 34 - 20
        // puts it 14 below the panel's top. As a child of the frame it is hidden along with it.
        title.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(6f, -20f), new Vector2(120f, 20f));
        return frame;
    }
}
