using corvex;
using Platform.Core;
using starship;
using starship.data;

namespace Zorvane.GameLogic;

/// <summary>An older form of the resumable mission, with the game whole; nothing in the app makes or reads one.</summary>
public class MissionSnapshot
{
    public const int QSIZE = GameSnapshotExtras.QSIZE;
    public const int RSIZE = GameSnapshotExtras.RSIZE;
    public const int GALSIZE_1 = GameSnapshotExtras.GALSIZE_1;
    public const int GSIZE = GameSnapshotExtras.GSIZE;

    public bool gameInProgress;
    public Game game = new();
    public char[] quadSg = new char[QSIZE];
    public char[] regionSg = new char[RSIZE];
    public QuadrantData?[] galaxySg = new QuadrantData?[GSIZE];
    public Page?[] chartSg = new Page?[GSIZE];

    public void UpdateForGame(GameState gstate)
    {
        gameInProgress = !gstate.gameOver();
        UpdateForGame(gstate.gameRecord());
    }

    /// <summary>Copies the game and flattens its grids as the snapshot's extras do.</summary>
    public void UpdateForGame(Game g)
    {
        Game.copy(g, game);
        grids().UpdateForGame(g);
    }

    public void RestoreGameFromExtras() => grids().RestoreGameFromExtras(game);

    public override string ToString() => PlainJson.Serialize(this);

    /// <exception cref="PlainJsonException">The text is not JSON of this record; nothing changes then.</exception>
    public void SetFromString(string s) => PlainJson.PopulateInto(s, this);

    /// <summary>The extras' flattening over this record's own arrays.</summary>
    private GameSnapshotExtras grids() =>
        new() { quadSg = quadSg, regionSg = regionSg, galaxySg = galaxySg, chartSg = chartSg };
}
