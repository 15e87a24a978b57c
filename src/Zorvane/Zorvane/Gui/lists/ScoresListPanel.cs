using System.Globalization;
using Platform;
using Platform.UI;
using starship;

namespace Zorvane.Gui;

/// <summary>Fills the score list from a mission's score lines: at most 13, the rest of the rows blank.</summary>
public class ScoresListPanel : Component
{
    public ScoresListView? sListView;
    /// <summary>The panel's own widget, which the end-of-mission screen shows once the list is filled.</summary>
    public Widget? panelWidget;
    private List<ScoreItem>? pScoreItems;

    public List<ScoreItem>? getScoreItems() => pScoreItems;

    public void setScoreItems(List<ScoreItem>? items) => pScoreItems = items;

    /// <summary>The count column of a line: its double units with two decimals, else its whole units.</summary>
    public static string CountText(ScoreItem line)
    {
        ArgumentNullException.ThrowIfNull(line);
        return line.unitTypeIsDouble
            ? ((float)line.unitsD).ToString("0.00", CultureInfo.InvariantCulture)
            : line.units.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowScores(List<ScoreItem> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        pScoreItems = list;
        var view = sListView;
        if (view is null)
        {
            return;
        }
        if (list.Count == 0)
        {
            MenuLook.Show(view.listWidget, false);
            return;
        }
        MenuLook.Show(view.listWidget, true);
        view.SetupData();
        int filled = 0;
        for (; filled < ScoresListView.MaxRows && filled < list.Count; filled++)
        {
            var line = list[filled];
            view.countStrings![filled] = CountText(line);
            view.descriptionStrings![filled] = line.label ?? line.scResource;
            view.scoreStrings![filled] = line.value.ToString(CultureInfo.InvariantCulture);
        }
        for (int i = filled; i < ScoresListView.MaxRows; i++)
        {
            view.countStrings![i] = string.Empty;
            view.descriptionStrings![i] = string.Empty;
            view.scoreStrings![i] = string.Empty;
        }
        view.UpdateContent();
    }
}
