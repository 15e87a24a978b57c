/*
 * Shows the damaged devices with their repair times and hands the player's answer back to the play
 * screen. Build creates the component and its list view, then lays out the widgets.
 * ShowDamagedDevices stores the device list and copies names and times into the list view's row
 * arrays. OK, Cancel and OnSubmit end in Report, which raises both events with an index and the
 * stored list, so the list should be set before the player can answer.
 */
using System.Globalization;
using System.Numerics;
using Platform;
using Platform.UI;
using starship;
using starship.game;

namespace Zorvane.Gui;

/// <summary>The player's choice in the repairs dialog: a row index, -1 for OK with no row chosen, -2 for Cancel.</summary>
public delegate void RepairsPanelDoneHandler(RepairsPanel p, int deviceIndex, List<DeviceInfo>? deviceList);

/// <summary>The repairs dialog: the damaged devices with their repair times docked and in space, OK and Cancel.</summary>
public class RepairsPanel : Component, IRepairsView
{
    /// <summary>
    /// Both special codes are negative so that they can't collide with a row index, which starts at
    /// 0.
    /// </summary>
    public const int CancelIndex = -2;
    public const int NothingSelected = -1;
    public const float PanelWidth = 400f;
    public const float PanelHeight = 440f;
    public const string Explanation = R_strings_ui.repair_times;

    public Label? titleText;
    public Label? explanationText;
    public RepairsListView? rListView;
    /// <summary>The dialog's root, shown and hidden by the play screen.</summary>
    public Widget? panelRoot;
    private List<DeviceInfo>? pDamagedDevices;

    public event RepairsPanelDoneHandler? onPanelDone;

    /// <summary>The same report as <see cref="onPanelDone"/>, for the play screen's view of the dialog.</summary>
    public event Action<IRepairsView, int, List<DeviceInfo>>? Done;

    public void Show(bool visible) => ChartQuadrantView.Show(panelRoot, visible);

    /// <summary>
    /// The plain name binds to the public method, as an explicit interface member can't be reached
    /// that way, so this doesn't call itself.
    /// </summary>
    void IRepairsView.ShowDamagedDevices(List<DeviceInfo> devices) => ShowDamagedDevices(devices);

    public List<DeviceInfo>? getDamagedDevices() => pDamagedDevices;

    /// <summary>
    /// Replaces the stored list alone; the rows on show stay as they are until ShowDamagedDevices
    /// runs.
    /// </summary>
    public void setDamagedDevices(List<DeviceInfo>? value) => pDamagedDevices = value;

    /// <summary>
    /// Null and empty lists are handled alike: the explanation is blanked and the list view hidden,
    /// with its row arrays left untouched. Otherwise the rows are rewritten from the top.
    /// </summary>
    public void ShowDamagedDevices(List<DeviceInfo>? devList)
    {
        pDamagedDevices = devList;
        if (devList is null || devList.Count == 0)
        {
            SetText(explanationText, "");
            rListView?.Show(false);
            return;
        }
        SetText(explanationText, Explanation);
        if (rListView is not { } list)
        {
            return;
        }
        list.Show(true);
        int i = 0;
        // Looks at the first RowCount devices at most. Here j walks the devices and i counts
        // filled rows, so a skipped device leaves no gap: if the second of three is undamaged,
        // devices 0 and 2 land in rows 0 and 1.
        for (int j = 0; j < Math.Min(devList.Count, RepairsListView.RowCount); j++)
        {
            var device = devList[j];
            if (device is null || !device.getDamaged())
            {
                continue;
            }
            list.deviceNames[i] = device.getName() ?? "";
            list.deviceNums[i] = i;
            list.timeDockedStrings[i] = Time(device.getTimeToRepairDocked());
            list.timeInSpaceStrings[i] = Time(device.getTimeToRepair());
            i++;
        }
        // Blanks the rest, or names from an earlier, longer list would remain; with three rows
        // filled it starts at row 3.
        for (int j = i; j < RepairsListView.RowCount; j++)
        {
            list.deviceNames[j] = "";
            list.deviceNums[j] = j;
            list.timeDockedStrings[j] = "";
            list.timeInSpaceStrings[j] = "";
        }
        // Set after the last row is written, so the flag goes up on complete content.
        list.updatingContent = true;
    }

    public void OnOk()
    {
        // A selection counts only while the list is on show; with a hidden or absent list OK
        // reports -1.
        int deviceIndex = rListView is { } list && list.IsShown ? list.selected : NothingSelected;
        Report(deviceIndex);
    }

    public void OnCancel() => Report(CancelIndex);

    public void OnSubmit(int deviceIndex) => Report(deviceIndex);

    /// <summary>
    /// Raises onPanelDone before Done. A missing list goes to onPanelDone as null but to Done as an
    /// empty list, since its signature takes no null.
    /// </summary>
    private void Report(int deviceIndex)
    {
        onPanelDone?.Invoke(this, deviceIndex, pDamagedDevices);
        Done?.Invoke(this, deviceIndex, pDamagedDevices ?? []);
    }

    public void ChangeTitle(string s) => SetText(titleText, s);

    public void ChangeExplanation(string s) => SetText(explanationText, s);

    /// <summary>
    /// Invariant culture keeps the decimal point whatever the system's language: 1.5 becomes
    /// "1.50".
    /// </summary>
    private static string Time(double stardates) => ((float)stardates).ToString("0.00", CultureInfo.InvariantCulture);

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    /// <summary>Builds the dialog at the right edge of the parent, where the command buttons were.</summary>
    public static RepairsPanel Build(FrameLoop loop, Widget parent, SceneObject? parentObject = null)
    {
        // Assigned inside the callback, so the return below relies on loop.Build having run it by
        // then.
        RepairsPanel? panel = null;
        loop.Build(() =>
        {
            var obj = loop.CreateObject("RepairsPanel", parentObject);
            panel = obj.AddComponent<RepairsPanel>();
            var listObject = loop.CreateObject("RepairsListView", obj);
            // Must be set before BuildWidgets, which skips the list when rListView is null.
            panel.rListView = listObject.AddComponent<RepairsListView>();
            panel.BuildWidgets(parent);
        });
        return panel!;
    }

    private void BuildWidgets(Widget parent)
    {
        var root = parent.Add(UiTheme.NewPanel("RepairsDialog"));
        UiTheme.AtRightEdge(root, PanelWidth, PanelHeight);
        panelRoot = root;
        var title = root.Add(UiTheme.NewLabel(R_strings_ui.repairs_title, UiTheme.TitleText, "Title", UiTheme.Accent));
        title.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(16f, 12f), new Vector2(PanelWidth - 32f, 32f));
        titleText = title;
        var explanation = root.Add(UiTheme.NewLabel("", UiTheme.SmallText, "Explanation", UiTheme.DimText));
        explanation.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(16f, 48f), new Vector2(PanelWidth - 32f, 40f));
        explanationText = explanation;
        if (rListView is { } view)
        {
            var list = root.Add(view.ListWidget);
            // The 92 clears the explanation, which ends at 48 + 40 = 88; the 72 clears the
            // buttons, which reach 14 + 44 = 58 up from the bottom.
            list.Layout.Fill(16f, 92f, 16f, 72f);
        }
        // Two buttons share the width with three gaps of 16: (400 - 48) / 2 = 176 each.
        var buttonSize = new Vector2((PanelWidth - 3 * 16f) / 2f, 44f);
        var ok = root.Add(UiTheme.NewButton(R_strings_ui.button_repair, "Ok", OnOk, Key.Enter));
        ok.Layout.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(16f, -14f), buttonSize);
        var cancel = root.Add(UiTheme.NewButton(R_strings_ui.button_cancel, "Cancel", OnCancel));
        cancel.Layout.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-16f, -14f), buttonSize);
    }
}
