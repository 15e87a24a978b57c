using System.Numerics;
using System.Text;
using corvex;
using Platform;
using Platform.UI;

namespace Zorvane.Gui;

/// <summary>
/// One cell of the galaxy chart: what the player knows of a quadrant, as dots for its enemies and stars, a
/// mark for a starbase, the ship's marker and the long-range move's selection marker. The cell's widgets are
/// made by <see cref="CellTemplate"/> or supplied by the scene.
/// </summary>
public partial class ChartQuadrantView : Component, IChartCell
{
    public const int NSQUARE_SIZE = 4;
    public const int NSQUARE_MAX_VALUE = 16;

    /// <summary>The whole cell; pressing it hands the cell to the play screen.</summary>
    public Button? button;
    public bool updateDebugData;
    public Widget? unknownLabel;
    public Widget? baseLabel;
    public Widget? starshipMarker;
    public Label? quadName;
    public bool showName;
    public Widget?[] starDots = new Widget?[NSQUARE_MAX_VALUE];
    public Widget?[] enemyDots = new Widget?[NSQUARE_MAX_VALUE];
    public int row;
    public int col;
    public int numEnemies;
    public int numStars;
    public int numPlanets;
    public bool hasBase;
    public bool hasStarship;
    public bool isUnknown;
    public bool isSelected;
    public Widget? selectionMarker;
    public StringBuilder sb = new();

    public int Row => row;

    public int Column => col;

    public bool IsSelected => isSelected;

    protected override void Awake()
    {
        ShowUncharted();
        sb = new StringBuilder();
    }

    protected override void Start()
    {
        isSelected = false;
        Show(selectionMarker, false);
    }

    public void ShowUncharted()
    {
        Show(unknownLabel, true);
        Show(baseLabel, false);
        Show(starshipMarker, false);
        HideAll(starDots);
        HideAll(enemyDots);
    }

    /// <summary>Lights the dots; the "?" stays as the caller set it, so a charted empty quadrant is not shown as unknown.</summary>
    public void ShowDots(int enemyCount, int starCount)
    {
        Light(enemyDots, enemyCount);
        Light(starDots, starCount);
    }

    public static int[]? pointIndexValues(int val) => ChartDotPatterns.pointIndexValues(val) is { } p ? [.. p] : null;

    public static int[]? pointIndexValuesRight(int val) => ChartDotPatterns.pointIndexValuesRight(val) is { } p ? [.. p] : null;

    public void SetSelection(bool selected)
    {
        Show(selectionMarker, selected);
        isSelected = selected;
    }

    public bool ToggleSelection()
    {
        isSelected = !isSelected;
        Show(selectionMarker, isSelected);
        return isSelected;
    }

    public void ShowStarshipMarker(bool shown)
    {
        hasStarship = shown;
        Show(starshipMarker, shown);
    }

    /// <summary>Shows one quadrant's chart page; nothing without a page.</summary>
    public void UpdateContent(bool charted, Page? chartPage)
    {
        if (chartPage is null)
        {
            return;
        }
        isUnknown = !charted;
        numStars = charted ? chartPage.stars : 0;
        numEnemies = charted ? chartPage.karthans : 0;
        hasBase = chartPage.starbase;
        Show(unknownLabel, !charted);
        ShowDots(numEnemies, numStars);
        Show(baseLabel, hasBase);
        Show(starshipMarker, false);
        if (showName && quadName is not null)
        {
            sb.Clear().Append(row).Append('-').Append(col);
            quadName.Text = sb.ToString();
            quadName.Active = true;
        }
        else if (quadName is not null)
        {
            quadName.Active = false;
        }
    }

    internal static void Show(Widget? widget, bool shown)
    {
        if (widget is not null)
        {
            widget.Active = shown;
        }
    }

    private static void HideAll(Widget?[] dots)
    {
        foreach (var dot in dots)
        {
            Show(dot, false);
        }
    }

    // Counts above 16 light every dot.
    private static void Light(Widget?[] dots, int count)
    {
        HideAll(dots);
        if (ChartDotPatterns.pointIndexValues(Math.Min(count, NSQUARE_MAX_VALUE)) is not { } lit)
        {
            return;
        }
        foreach (int dot in lit)
        {
            if (dot <= dots.Length)
            {
                Show(dots[dot - 1], true);
            }
        }
    }
}
