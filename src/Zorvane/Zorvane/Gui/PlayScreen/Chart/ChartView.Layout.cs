using System.Numerics;
using Platform;
using Platform.UI;
using starship.game;

namespace Zorvane.Gui;

public partial class ChartView
{
    public const float ChartSize = 560f;
    public const float SearchPanelHeight = 110f;

    /// <summary>
    /// Builds the chart between the status column on the left and the command column on the right: the
    /// 8 by 8 cells in a square, the constellation search panel under it. The chart starts hidden.
    /// </summary>
    public static ChartView Build(FrameLoop loop, Widget parent, SceneObject? parentObject = null)
    {
        ChartView? chart = null;
        loop.Build(() =>
        {
            chart = loop.CreateObject("ChartView", parentObject).AddComponent<ChartView>();
            chart.BuildWidgets(parent);
        });
        return chart!;
    }

    public void BuildWidgets(Widget parent)
    {
        var root = parent.Add(new Widget("ChartPanel"));
        root.Layout.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-5f, UiTheme.Margin),
            new Vector2(ChartSize, ChartSize + SearchPanelHeight + UiTheme.Margin));
        root.Active = false;
        chartRoot = root;
        var cells = root.Add(UiTheme.NewPanel("QuadViews"));
        cells.Layout.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(ChartSize, ChartSize));
        quadViewsHolder = cells;
        var search = root.Add(UiTheme.NewPanel("SearchPanel"));
        search.Layout.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(ChartSize, SearchPanelHeight));
        searchPanel = search;
        var picture = search.Add(new Image(null, "ConstellationImage") { HitTestVisible = false, Enabled = false });
        picture.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(10f, 10f), new Vector2(90f, 90f));
        constellationImage = picture;
        var enlarge = search.Add(ClearButton("EnlargeConstellation", () => ShowLargePicture(largeConstellation is { Active: false })));
        enlarge.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(10f, 10f), new Vector2(90f, 90f));
        var caption = search.Add(UiTheme.NewLabel(R_strings_ui.chart_search_caption, UiTheme.BodyText, "SearchCaption", UiTheme.DimText));
        caption.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(116f, 18f), new Vector2(ChartSize - 130f, 26f));
        var where = search.Add(UiTheme.NewLabel("", UiTheme.TitleText, "ConstellationLocation", UiTheme.Accent));
        where.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(116f, 54f), new Vector2(ChartSize - 130f, 34f));
        constellationLocation = where;
        // The picture at the size of the cells, each star clearly apart; the next click, on it or on the small one, puts it away.
        var large = root.Add(ClearButton("LargeConstellation", () => ShowLargePicture(false)));
        large.Layout.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(ChartSize, ChartSize));
        largeConstellationImage = large.Add(new Image(null, "LargeConstellationImage") { HitTestVisible = false });
        large.Active = false;
        largeConstellation = large;
    }

    /// <summary>Shows the constellation's picture large over the cells, or puts it away.</summary>
    public void ShowLargePicture(bool shown)
    {
        if (largeConstellation is null || largeConstellationImage is null)
        {
            return;
        }
        largeConstellationImage.Texture = constellationImage?.Texture;
        largeConstellation.Active = shown && largeConstellationImage.Texture is not null && constellationImage is { Enabled: true };
    }

    private static Button ClearButton(string name, Action onClick)
    {
        var clear = new Color(0, 0, 0, 0);
        var button = new Button(null, name) { Looks = new Looks(clear, new Color(110, 200, 255, 40), new Color(110, 200, 255, 70), clear) };
        button.OnClick += onClick;
        return button;
    }

    /// <summary>Puts a named chart cell in the frame as the preview of the ship's quadrant.</summary>
    public ChartQuadrantView BuildPreview(Widget frame)
    {
        var obj = Loop.Instantiate(quadViewTemplate ?? ChartQuadrantView.CellTemplate(), Vector3.Zero, Owner);
        obj.Name = "QuadrantPreview";
        var cell = obj.GetComponent<ChartQuadrantView>()!;
        cell.showName = true;
        if (cell.button is { } widget)
        {
            widget.Interactable = false;
            widget.Layout.Centre(new Vector2(0.5f, 0.5f), new Vector2(120f, 120f));
            frame.Add(widget);
        }
        quadrantPreview = cell;
        return cell;
    }
}
