/*
 * Runs one command per test case and checks that the chart preview, the display copy of the game
 * and the live game agree on the ship's quadrant. The constructor starts a quiet level 3 mission,
 * damages the long-range sensors and records which quadrants are already charted. Each case then
 * flies, fires or is dragged by a tractor beam through Send, which plays the command out and puts
 * the screen back to showing commands so that another can follow. The checks after the switch are
 * shared by the cases and read the quadrant where the ship ended up.
 */
using corvex;
using starship;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>
/// The chart preview in the status panel against the display copy of the game after a command: the ship's
/// quadrant, as its short-range sensors see it, with its enemies, stars and base, and "?" only while uncharted.
/// The long-range sensors are down for a long repair, so only what the ship itself sees can chart its quadrant.
/// </summary>
public class ChartPreviewTests : PlayScreenApp
{
    public ChartPreviewTests()
    {
        StartQuietly(level: 3);
        Damage((C.DLRSENS, 100));
        Screen.SetState(S.ShowingCommands);
        var galaxy = State.gameRecord().state.galaxy;
        // A snapshot is needed because flying charts more quadrants; asking the galaxy later would
        // no longer tell which ones were new. Quadrant coordinates count from 1 to GALSIZE.
        chartedAtStart = [.. from x in Enumerable.Range(1, C.GALSIZE) from y in Enumerable.Range(1, C.GALSIZE) where galaxy[x, y]!.charted select (x, y)];
    }

    private readonly HashSet<(int, int)> chartedAtStart;

    private bool NewQuadrant(Coord rsector) => !chartedAtStart.Contains((QuadrantOf(rsector).x, QuadrantOf(rsector).y));

    private ChartQuadrantView Preview => ((ChartView)Screen.chartPanel!).quadrantPreview!;

    private static readonly int[] EnemyLevels = [SC.SectorLevel.SL_k, SC.SectorLevel.SL_c, SC.SectorLevel.SL_s, SC.SectorLevel.SL_r];

    /// <summary>
    /// The order is fixed: `arm` picks the command, the tap gives its target, and only then can it
    /// be confirmed and played out.
    /// </summary>
    private void Send(Action arm, Coord target)
    {
        arm();
        TapSector(target.x, target.y);
        Screen.OnConfirm();
        PlayOut();
        Screen.SetState(S.ShowingCommands);
    }

    /// <summary>
    /// The larger of the two offsets, so a diagonal step counts as one: from (3, 4) to (5, 9) is 5.
    /// </summary>
    private static int Reach(Coord a, Coord b) => Math.Max(Math.Abs(a.x - b.x), Math.Abs(a.y - b.y));

    /// <summary>
    /// Sectors and quadrants both count from 1: sectors 1 to QUADSIZE give quadrant 1, and QUADSIZE
    /// + 1 gives quadrant 2. Without the subtraction, sector QUADSIZE would fall into quadrant 2.
    /// </summary>
    private static Coord QuadrantOf(Coord rsector) => new((rsector.x - 1) / C.QUADSIZE + 1, (rsector.y - 1) / C.QUADSIZE + 1);

    /// <summary>An empty square within a move's reach of the ship on a clear course, nearest the goal.</summary>
    private Coord ClearSquareToward(Coord goal, Func<Coord, bool> acceptable)
    {
        var ship = ShipSector;
        // Seventeen values starting at ship.x - 8 reach 8 sectors either way, so a ship in row 20
        // searches rows 12 to 28. InRegion is tested first, before the screen or the course check
        // is asked about a square off the map.
        var squares = from row in Enumerable.Range(ship.x - 8, 17)
                      from col in Enumerable.Range(ship.y - 8, 17)
                      let c = new Coord(row, col)
                      where WorldPositions.InRegion(row, col) && Reach(c, ship) > 0 && Screen.SpaceObject(c) is null && acceptable(c)
                          && State.gameRecord().getMovement().checkCourseForProblems(c) == C.Feature.IHDOT
                      orderby Math.Abs(c.x - goal.x) + Math.Abs(c.y - goal.y)
                      select c;
        // Throws when no square qualifies, which ends the test instead of sending a move without a
        // target.
        return squares.First();
    }

    /// <summary>Flies on clear courses until the ship stands where it should, at most three moves.</summary>
    private void FlyUntil(Coord goal, Func<Coord, bool> arrived, Func<Coord, bool> acceptable)
    {
        // Arrival is tested before each hop, so a ship already in place makes no move; the
        // assertion after the loop catches one still short after three.
        for (int hop = 0; hop < 3 && !arrived(ShipSector); hop++)
        {
            Send(Screen.OnMove, ClearSquareToward(goal, acceptable));
        }
        Assert.True(arrived(ShipSector), "the ship did not get there: ship " + ShipSector + ", goal " + goal);
    }

    /// <summary>Flies into a quadrant not charted before, beside its nearest enemy, then torpedoes it until it is gone.</summary>
    private void KillAnEnemyInANewQuadrant()
    {
        var enemy = SectorsOf(EnemyLevels).Where(NewQuadrant).OrderBy(c => Reach(c, ShipSector)).First();
        var q = QuadrantOf(enemy);
        bool InQuadrant(Coord c) => (QuadrantOf(c).x, QuadrantOf(c).y) == (q.x, q.y);
        // A landing square must lie at least 2 sectors from the enemy, and the flight ends once
        // the ship shares its quadrant within 3 sectors.
        FlyUntil(enemy, c => InQuadrant(c) && Reach(c, enemy) <= 3, c => Reach(c, enemy) >= 2);
        Assert.True(Preview.numEnemies > 0, "the enemy's quadrant shows no enemy before the kill");
        // One torpedo need not destroy the enemy, so up to six are fired, stopping as soon as its
        // sector is empty.
        for (int shot = 0; shot < 6 && Screen.SpaceObject(enemy) is not null; shot++)
        {
            Send(Screen.OnTorpedo, enemy);
        }
        Assert.Null(Screen.SpaceObject(enemy));
    }

    public static TheoryData<string> Commands() => ["kill", "move", "tractor beam"];

    [Theory]
    [MemberData(nameof(Commands))]
    public void After_the_command_the_preview_shows_the_display_copys_quadrant_as_the_ship_sees_it(string command)
    {
        switch (command)
        {
            case "kill":
                KillAnEnemyInANewQuadrant();
                break;
            case "move":
                var ship = ShipSector;
                // Each uncharted quadrant is represented by its fifth row and column: quadrant 3
                // gives 2 * QUADSIZE + 5. The nearest is the goal, but the flight may end in any
                // quadrant that was uncharted at the start.
                var goal = (from x in Enumerable.Range(1, C.GALSIZE) from y in Enumerable.Range(1, C.GALSIZE)
                            where !chartedAtStart.Contains((x, y))
                            select new Coord((x - 1) * C.QUADSIZE + 5, (y - 1) * C.QUADSIZE + 5)).OrderBy(c => Reach(c, ship)).First();
                FlyUntil(goal, NewQuadrant, _ => true);
                break;
            case "tractor beam":
                var before = State.shipQuadrant();
                // The flag goes on the live game before the move is sent. The response list must
                // then hold a tractor beam and the ship must be in another quadrant, or the case
                // would only test an ordinary move.
                State.gameRecordCvx().idebugCBEAM = 1;
                Send(Screen.OnMove, EmptySectorNearShip());
                Assert.Contains(Screen.commandResponseHandler!.responseList!, r => r?.responseType == Response.RT_tractor_beam);
                Assert.NotEqual((before.x, before.y), (State.shipQuadrant().x, State.shipQuadrant().y));
                break;
        }
        var game = State.gameRecord();
        var q = State.shipQuadrant();
        // `page` is what the chart has recorded for the quadrant and `cell` is what the galaxy
        // really holds there; they may differ when a chart entry is out of date.
        var page = game.state.chart[q.x, q.y]!;
        var cell = game.state.galaxy[q.x, q.y]!;
        string seen = command + ": quadrant " + q.x + "-" + q.y;
        Assert.Equal((q.x, q.y), (Preview.row, Preview.col));
        Assert.Equal((page.karthans, page.stars, page.starbase), (Preview.numEnemies, Preview.numStars, Preview.hasBase));
        Assert.Equal(!cell.charted, Preview.unknownLabel!.Active);
        Assert.False(game.damaged(C.DSRSENS), seen + ": the short-range sensors are down");
        Assert.True(cell.charted, seen + " is uncharted with the ship in it");
        // Comparing the chart with the galaxy catches a stale entry that the preview would copy
        // faithfully, such as an enemy still listed after the kill.
        Assert.True((cell.karthans, cell.stars, cell.starbase) == (page.karthans, page.stars, page.starbase),
            seen + " is charted with " + page.karthans + " enemies and " + page.stars + " stars; it holds " + cell.karthans + " and " + cell.stars);
        // The display copy must also match the live game, which shows that the command's result
        // was carried over.
        var live = State.gameRecordCvx().state.chart[q.x, q.y]!;
        Assert.Equal((live.karthans, live.stars, live.starbase), (page.karthans, page.stars, page.starbase));
    }
}
