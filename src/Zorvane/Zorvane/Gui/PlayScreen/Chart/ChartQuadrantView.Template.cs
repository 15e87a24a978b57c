using System.Numerics;
using Platform;
using Platform.UI;

namespace Zorvane.Gui;

public partial class ChartQuadrantView
{
    private static readonly Looks CellLooks = new(
        new Color(16, 26, 48, 235),
        new Color(34, 52, 88, 245),
        new Color(50, 74, 120, 255),
        new Color(16, 26, 48, 235));

    /// <summary>
    /// The chart cell the play screen uses: a button over the whole cell with the enemies' dots in its left
    /// half (red), the stars' dots in its right half (yellow), "?" while uncharted and a cyan "B" for a base.
    /// </summary>
    public static Template CellTemplate() => new("Quadrant", obj =>
    {
        var view = obj.AddComponent<ChartQuadrantView>();
        view.BuildWidgets();
    });

    /// <summary>Makes the cell's widgets under a new button; anchors are set by the chart.</summary>
    public void BuildWidgets()
    {
        var cell = new Button(null, "Cell") { Looks = CellLooks, CornerRadius = 2f, BorderColor = UiTheme.PanelBorder, BorderWidth = 1f };
        button = cell;
        BuildDots(cell, enemyDots, "EnemyDot", 0.08f, UiTheme.EnemyDot);
        BuildDots(cell, starDots, "StarDot", 0.54f, UiTheme.StarDot);
        unknownLabel = cell.Add(CentredLabel("?", UiTheme.BodyText, "Unknown", UiTheme.DimText));
        // As large as the cell's question mark: the chart shrinks with a small window, and the mark stays legible.
        var baseMark = cell.Add(UiTheme.NewLabel("B", UiTheme.BodyText, "Base", UiTheme.Starbase));
        baseMark.Layout.Stretch(new Vector2(0.06f, 0.66f), new Vector2(0.5f, 1f));
        baseLabel = baseMark;
        var name = cell.Add(UiTheme.NewLabel("", UiTheme.SmallText, "QuadName", UiTheme.DimText));
        name.Layout.Stretch(new Vector2(0.06f, 0f), new Vector2(1f, 0.25f));
        name.Active = false;
        quadName = name;
        var ship = cell.Add(UiTheme.NewFrame("StarshipMarker", UiTheme.Good, 3f));
        ship.Layout.Fill(3, 3, 3, 3);
        starshipMarker = ship;
        var selection = cell.Add(UiTheme.NewFrame("SelectionMarker", UiTheme.Selection, 4f));
        selection.Layout.Fill(1, 1, 1, 1);
        selectionMarker = selection;
    }

    private static Label CentredLabel(string text, float size, string name, Color color)
    {
        var label = UiTheme.NewLabel(text, size, name, color);
        label.HorizontalAlignment = HorizontalAlignment.Centre;
        label.VerticalAlignment = VerticalAlignment.Middle;
        return label;
    }

    // A 4 by 4 block of dots, numbered row by row from the top left, in the cell's band from left to left + 0.38.
    private static void BuildDots(Widget cell, Widget?[] dots, string name, float left, Color color)
    {
        const float top = 0.2f;
        const float span = 0.38f;
        const float step = span / NSQUARE_SIZE;
        for (int i = 0; i < dots.Length; i++)
        {
            int r = i / NSQUARE_SIZE;
            int c = i % NSQUARE_SIZE;
            var dot = cell.Add(new Panel(color, name + (i + 1)) { CornerRadius = 2f, HitTestVisible = false });
            var min = new Vector2(left + c * step + step * 0.15f, top + r * step + step * 0.15f);
            dot.Layout.Stretch(min, min + new Vector2(step * 0.7f, step * 0.7f));
            dot.Active = false;
            dots[i] = dot;
        }
    }
}
