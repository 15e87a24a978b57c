/*
 * Keeps a grid of quadrant cells in step with the game record. The cells are created once, by
 * whichever comes first of Start and UpdateContent, and each later UpdateContent only rewrites
 * their contents. A refresh fills every cell, then marks the ship's quadrant, then sets the
 * constellation text. The preview and the quadrant overlay are updated by separate calls, and the
 * overlay reuses the game state that the last refresh or preview update left in pGameState.
 */
using System.Numerics;
using corvex;
using Platform;
using Platform.Core;
using Platform.UI;
using starship;

namespace Zorvane.Gui;

/// <summary>
/// The galaxy chart: 8 by 8 quadrant cells, row 1 at the top, filled from the display copy of the game with
/// what the player has charted, the starbases, the ship's quadrant and, on the story levels, the
/// constellation to search for.
/// </summary>
public partial class ChartView : Component, IChartView
{
    public const int NumRows = 8;
    public const int NumCols = 8;
    /// <summary>
    /// A cell's width as a fraction of the holder, 1/8 for 8 columns; it must change together with
    /// NumCols, as qsizeY must with NumRows, or the cells no longer fill the square.
    /// </summary>
    public const float qsizeX = 0.125f;
    public const float qsizeY = 0.125f;

    public Widget? quadViewsHolder;
    public Template? quadViewTemplate;
    public bool quadViewsCreated;
    /// <summary>
    /// Zero-based, so quadrant 3-5 is at [2, 4]; CellAt does the shift. An entry stays null when
    /// the template has no ChartQuadrantView.
    /// </summary>
    public ChartQuadrantView?[,]? quadViews;
    public Widget? searchPanel;
    public Image? constellationImage;
    public Label? constellationLocation;
    /// <summary>
    /// Indexed by game level minus 1; a missing or null entry leaves the picture disabled.
    /// </summary>
    public ITexture?[] constellationImages = [];
    /// <summary>The constellation's picture shown large over the cells after a click on the small one.</summary>
    public Widget? largeConstellation;
    public Image? largeConstellationImage;
    /// <summary>The chart panel that <see cref="Show"/> shows and hides.</summary>
    public Widget? chartRoot;
    /// <summary>The small preview of the ship's quadrant beside the sector view; may be absent.</summary>
    public ChartQuadrantView? quadrantPreview;
    public QuadrantOverlay? quadOverlay;
    public QuadrantOverlayView? quadrantOverlayView;
    private GameState? pGameState;

    protected override void Start()
    {
        if (!quadViewsCreated)
        {
            SetupQuadViews();
        }
    }

    public void SetupQuadViews()
    {
        // The array itself is the guard, so a second call adds no duplicate cells to the holder.
        if (quadViews is not null)
        {
            return;
        }
        quadViews = new ChartQuadrantView?[NumRows, NumCols];
        AddQuadViewsToChart(NumRows, NumCols);
        quadViewsCreated = true;
    }

    public void AddQuadViewsToChart(int numRows, int numCols)
    {
        var template = quadViewTemplate ?? ChartQuadrantView.CellTemplate();
        // SetupQuadViews has already made the array; this covers a direct call.
        quadViews ??= new ChartQuadrantView?[numRows, numCols];
        for (int i = 0; i < numRows; i++)
        {
            for (int j = 0; j < numCols; j++)
            {
                var obj = Loop.Instantiate(template, Vector3.Zero, Owner);
                string name = "Quadrant " + (i + 1) + "-" + (j + 1);
                obj.Name = name;
                var cell = obj.GetComponent<ChartQuadrantView>();
                if (cell is null)
                {
                    continue;
                }
                if (cell.button is { } widget)
                {
                    widget.Name = name;
                    // The corners are fractions of the holder: quadrant 1-8 (i = 0, j = 7) runs
                    // from (0.875, 0) to (1, 0.125).
                    widget.Layout.Stretch(new Vector2(j * qsizeX, i * qsizeY), new Vector2((j + 1) * qsizeX, (i + 1) * qsizeY));
                    quadViewsHolder?.Add(widget);
                }
                cell.row = i + 1;
                cell.col = j + 1;
                // Until the first refresh a cell counts as uncharted and empty.
                cell.numEnemies = 0;
                cell.numStars = 0;
                cell.numPlanets = 0;
                cell.hasBase = false;
                cell.isUnknown = true;
                // An existing array may be smaller than the requested size; cells beyond it are
                // still created but cannot be reached through CellAt.
                if (i < quadViews.GetLength(0) && j < quadViews.GetLength(1))
                {
                    quadViews[i, j] = cell;
                }
            }
        }
    }

    /// <summary>The cell of a quadrant (row and column 1..8), or none.</summary>
    public ChartQuadrantView? CellAt(int row, int col) =>
        quadViews is { } grid && row >= 1 && col >= 1 && row <= grid.GetLength(0) && col <= grid.GetLength(1) ? grid[row - 1, col - 1] : null;

    public void Show(bool visible)
    {
        // The large picture is put away on showing as well as on hiding, so the chart never opens
        // with its cells covered.
        ChartQuadrantView.Show(chartRoot, visible);
        ShowLargePicture(false);
    }

    /// <summary>The preview shows the display copy's chart page of the quadrant, with its row and column; "?" while it is uncharted.</summary>
    public void UpdatePreview(Coord quadrant, GameState gstate)
    {
        // Stored before the checks, so the overlay gets the current game even when there is no
        // preview to fill.
        pGameState = gstate;
        if (quadrantPreview is null || !quadrant.isValid() || quadrant.x > NumRows || quadrant.y > NumCols)
        {
            return;
        }
        var state = gstate.gameRecord().state;
        quadrantPreview.row = quadrant.x;
        quadrantPreview.col = quadrant.y;
        quadrantPreview.UpdateContent(Cell(state.galaxy, quadrant.x, quadrant.y)?.charted ?? false, Cell(state.chart, quadrant.x, quadrant.y));
    }

    public void ShowQuadrantOverlay(Coord quadrant, float fadeSeconds)
    {
        if (quadOverlay is null)
        {
            return;
        }
        quadOverlay.SetQuadrant(pGameState ?? GameState.getInstance(), quadrant);
        quadOverlay.Show(true);
        quadOverlay.FadeOut(fadeSeconds);
    }

    public void HideQuadrantOverlay() => quadrantOverlayView?.Show(false);

    public void UpdateContent(GameState gstate)
    {
        pGameState = gstate;
        // A refresh may come before Start has run, so the cells are ensured here.
        SetupQuadViews();
        int level = gstate.getGameLevel();
        bool story = level is >= 2 and <= 16;
        ChartQuadrantView.Show(searchPanel, story);
        ChartQuadrantView.Show(constellationImage, story);
        if (story && constellationImage is not null)
        {
            // Level 2 reads index 1. The story check keeps the index from going negative, and a
            // level past the array's end gives no picture.
            var picture = level - 1 < constellationImages.Length ? constellationImages[level - 1] : null;
            constellationImage.Texture = picture;
            constellationImage.Enabled = picture is not null;
        }
        ChartQuadrantView.Show(constellationLocation, false);
        var game = gstate.gameRecord();
        for (int r = 1; r <= NumRows; r++)
        {
            for (int c = 1; c <= NumCols; c++)
            {
                FillCell(CellAt(r, c), game.state, r, c);
            }
        }
        // This must follow the loop, because FillCell clears the marker of every cell it fills.
        // That is also how the marker leaves the ship's previous quadrant.
        var shipQ = gstate.shipQuadrant();
        CellAt(shipQ.x, shipQ.y)?.ShowStarshipMarker(true);
        ShowConstellationLocation(gstate, game);
    }

    private static void FillCell(ChartQuadrantView? qv, Snapshot state, int r, int c)
    {
        if (qv is null)
        {
            DebugLog.Log("Internal error: qv is null");
            return;
        }
        // Two sources are combined: the galaxy grid says whether the quadrant is charted and has a
        // starbase, the chart grid holds the counts. Counts are held back until charted, the
        // starbase is not: an uncharted quadrant with 6 stars and a base gets 0 stars, the unknown
        // label and the base label.
        var galaxyCell = Cell(state.galaxy, r, c);
        var chartCell = Cell(state.chart, r, c);
        bool charted = galaxyCell?.charted ?? false;
        qv.ShowStarshipMarker(false);
        qv.isUnknown = !charted;
        qv.hasBase = galaxyCell?.starbase ?? false;
        qv.numStars = charted ? chartCell?.stars ?? 0 : 0;
        qv.numEnemies = charted ? chartCell?.karthans ?? 0 : 0;
        ChartQuadrantView.Show(qv.unknownLabel, !charted);
        qv.ShowDots(qv.numEnemies, qv.numStars);
        ChartQuadrantView.Show(qv.baseLabel, qv.hasBase);
    }

    private void ShowConstellationLocation(GameState gstate, Game game)
    {
        if (constellationLocation is null)
        {
            return;
        }
        var q = gstate.mBeaconPlanetQuadrant;
        // A zero row or column counts as no quadrant, so the text stays empty until the
        // constellation is found and both are set.
        constellationLocation.Text = gstate.mConstellationFound && q is not null && q.x != 0 && q.y != 0
            ? game.getToolkit().cramlc(C.Loctype.quadrant, q)
            : "";
        constellationLocation.Active = true;
    }

    /// <summary>
    /// The record's grids are indexed by the quadrant numbers themselves, without the shift CellAt
    /// makes, so quadrant 8 needs a length of at least 9. Only the upper bounds are checked; a
    /// shorter grid gives null, and callers must not pass negative numbers.
    /// </summary>
    private static T? Cell<T>(T?[,] grid, int r, int c) where T : class =>
        r < grid.GetLength(0) && c < grid.GetLength(1) ? grid[r, c] : null;
}
