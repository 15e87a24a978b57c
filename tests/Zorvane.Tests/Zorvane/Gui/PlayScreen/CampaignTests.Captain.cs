using corvex;
using starship;
using starship.game;
using Zorvane.GameLogic;
using Zorvane.Gui;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>
/// The captain who plays the campaign: reads the play screen's display copy of the game and its conversations, and
/// acts only through the screen controller's operations, as its buttons, taps and chart cells call them.
/// </summary>
public partial class CampaignTests
{
    private const int FramesPerCommandLimit = 3000;
    private const int CommandsPerMissionLimit = 400;
    private const int MoveReach = 4;
    private const int WeaponsReach = 4;
    private const int PhaserReach = 2;

    /// <summary>What the crew has said in this mission, in order.</summary>
    private readonly List<string> heard = [];
    private int commandsThisMission;
    /// <summary>The mission started with an objective of its story met or its beacon's message or reward taken.</summary>
    private bool storyDoneAtStart;

    private Game Shown => State.gameRecord();

    private bool MissionOver => Loop.Scenes.Current != ZvC.PlayScene || Screen.screenState == S.DisplayingGameOver;

    private bool HeardSince(int mark, string words) =>
        heard.Skip(mark).Any(h => h.Contains(words, StringComparison.Ordinal));

    /// <summary>Opens the play screen on a new mission at the record's level and waits for the commands.</summary>
    private void StartMission()
    {
        if (Loop.Scenes.Current != ZvC.PlayScene)
        {
            AppData.currentSceneIntent = new Intent { startNewMission = true };
            Loop.Scenes.Load(ZvC.PlayScene);
            Frames(3);
        }
        Screen = Loop.FindComponent<PlaySceneController>() ?? throw new InvalidOperationException("no play screen");
        storyDoneAtStart = Player.gameObjective1Done || Player.gameObjective2Done || State.mBeaconMessageReceived || State.mBeaconRewardReceived;
        heard.Clear();
        commandsThisMission = 0;
        Settle();
    }

    /// <summary>The player's way back to a level: the level list, a level picked (confirming the abort of a mission left open).</summary>
    private void ChooseLevel(int level)
    {
        Loop.Scenes.Load(ZvC.LevelSelectionScene);
        Frames(3);
        var levels = Loop.FindComponent<LevelsSceneController>() ?? throw new InvalidOperationException("no level list");
        levels.OnClickLevel(level);
        if (levels.changeLevelDialog?.Active == true)
        {
            levels.OnChangeLevelConfirm();
            Frames(3);
        }
    }

    /// <summary>Destroys the enemy, hunting it across the region, until the mission ends.</summary>
    private void WinTheBattle()
    {
        while (!MissionOver)
        {
            Assert.True(commandsThisMission < CommandsPerMissionLimit, "the battle does not end: " + Story());
            HuntStep();
        }
        Frames(30);
    }

    /// <summary>Flies to the sector next to the planet and enters orbit.</summary>
    private void OrbitPlanetAt(Coord planet)
    {
        for (int i = 0; i < 30 && Distance(ShipSector, planet) > 1; i++)
        {
            Approach(planet, 1);
        }
        Assert.True(Distance(ShipSector, planet) == 1, $"the ship at {ShipSector} cannot reach the planet at {planet}: " + Story());
        TopUp();
        Screen.OnOrbit();
        Settle();
        Assert.True(Shown.inorbit, "the ship did not enter orbit: " + Story());
    }

    private void Transport()
    {
        TopUp();
        Screen.OnTransport();
        Settle();
    }

    private void FireDeathray()
    {
        TopUp();
        Screen.OnDeathray();
        Screen.OnConfirm();
        Settle();
    }

    /// <summary>
    /// One command of the hunt: phasers at what is close, torpedoes at what is in reach along a clear line, else
    /// closing in on the nearest enemy.
    /// </summary>
    private void HuntStep()
    {
        Coord ship = ShipSector;
        var inReach = EnemySectors().Where(c => Distance(c, ship) <= WeaponsReach).OrderBy(c => Distance(c, ship)).ToArray();
        // Once an enemy has neutralized a torpedo, the mission is fought with phasers, close in.
        bool torpedoesHelp = !HeardSince(0, R_strings.rm_commander_neutralizes_torpedo);
        var inLine = inReach.Where(c => torpedoesHelp && LineOfFire(ship, c)).Take(3).ToArray();
        Coord? nearest = EnemySectors().OrderBy(c => Distance(c, ship)).Cast<Coord?>().FirstOrDefault();
        if (nearest is { } threat && NextToBlackHole(ship) && SafeSectorNear(ship, threat) is { } safe)
        {
            // A torpedo's shove could push the ship into the black hole beside it.
            Move(safe);
        }
        else if (inReach.Length > 0 && Distance(inReach[0], ship) <= PhaserReach)
        {
            Fire(inReach.Take(3).ToArray(), torpedoes: false);
        }
        else if (inLine.Length > 0)
        {
            Fire(inLine, torpedoes: true);
        }
        else if (nearest is { } enemy && (Distance(enemy, ship) > 2 * MoveReach || WayTo(enemy, PhaserReach).Count > 0))
        {
            Approach(enemy, inReach.Length > 0 ? PhaserReach : WeaponsReach);
        }
        else if (inReach.Length > 0)
        {
            Fire(inReach.Take(3).ToArray(), torpedoes: false);
        }
        else
        {
            commandsThisMission++;
            Frames(10);
        }
    }

    /// <summary>Every sector that a straight shot from the ship to the target passes is empty.</summary>
    private bool LineOfFire(Coord from, Coord to)
    {
        int steps = 10 * Distance(from, to);
        for (int i = 1; i < steps; i++)
        {
            var c = new Coord((int)Math.Round(from.x + (to.x - from.x) * (double)i / steps),
                (int)Math.Round(from.y + (to.y - from.y) * (double)i / steps));
            if ((c.x, c.y) != (from.x, from.y) && (c.x, c.y) != (to.x, to.y) && Letter(c) != C.Feature.IHDOT)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>A long-range jump to the target's quadrant when it lies in another, else a warp move toward it.</summary>
    private void Approach(Coord target, int within)
    {
        Coord quadrant = QuadrantOf(target);
        Coord here = State.shipQuadrant();
        if ((quadrant.x, quadrant.y) != (here.x, here.y) && Distance(target, ShipSector) > 2 * MoveReach)
        {
            LongRangeMove(quadrant);
            return;
        }
        if (Distance(target, ShipSector) > within)
        {
            StepToward(target, within);
        }
    }

    /// <summary>
    /// A warp move along the shortest way through empty sectors to within reach of the target: as far along the
    /// way as a straight line of empty sectors (a row, a column or a diagonal) runs, so no step skirts a black hole.
    /// </summary>
    private void StepToward(Coord target, int within)
    {
        List<Coord> way = WayTo(target, within);
        Assert.True(way.Count > 0, $"no way from {ShipSector} to {target}: " + Story());
        Coord ship = ShipSector;
        var reachable = way.Where(c => Distance(c, ship) <= MoveReach && StraightAndClear(ship, c)).ToList();
        Move(reachable.LastOrDefault(c => !NextToBlackHole(c)) ?? reachable.Last());
    }

    private bool NextToBlackHole(Coord c) =>
        Neighbours(c).Any(n => Letter(n) == C.Feature.IHBLANK);

    private static IEnumerable<Coord> Neighbours(Coord c)
    {
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dy = -1; dy <= 1; dy++)
            {
                if ((dx, dy) != (0, 0) && WorldPositions.InRegion(c.x + dx, c.y + dy))
                {
                    yield return new Coord(c.x + dx, c.y + dy);
                }
            }
        }
    }

    /// <summary>The empty sector in a straight move's reach, away from black holes, closest to the enemy; none when there is none.</summary>
    private Coord? SafeSectorNear(Coord ship, Coord enemy)
    {
        var around = new List<Coord>();
        for (int dx = -MoveReach; dx <= MoveReach; dx++)
        {
            for (int dy = -MoveReach; dy <= MoveReach; dy++)
            {
                var c = new Coord(ship.x + dx, ship.y + dy);
                if ((dx, dy) != (0, 0) && WorldPositions.InRegion(c.x, c.y) && StraightAndClear(ship, c) && !NextToBlackHole(c))
                {
                    around.Add(c);
                }
            }
        }
        return around.OrderBy(c => Distance(c, enemy)).ThenBy(c => Distance(c, ship)).Cast<Coord?>().FirstOrDefault();
    }

    /// <summary>The sectors after the ship's on a shortest way through empty sectors to one within reach of the target.</summary>
    private List<Coord> WayTo(Coord target, int within)
    {
        Coord ship = ShipSector;
        var from = new Dictionary<(int, int), (int, int)> { [(ship.x, ship.y)] = (ship.x, ship.y) };
        var queue = new Queue<(int x, int y)>([(ship.x, ship.y)]);
        while (queue.TryDequeue(out var at))
        {
            if (at != (ship.x, ship.y) && Distance(new Coord(at.x, at.y), target) <= within)
            {
                var way = new List<Coord>();
                for (var c = at; c != (ship.x, ship.y); c = from[c])
                {
                    way.Insert(0, new Coord(c.Item1, c.Item2));
                }
                return way;
            }
            for (int dx = -1; dx <= 1; dx++)
            {
                for (int dy = -1; dy <= 1; dy++)
                {
                    var next = (at.x + dx, at.y + dy);
                    if (WorldPositions.InRegion(next.Item1, next.Item2) && !from.ContainsKey(next)
                        && Letter(new Coord(next.Item1, next.Item2)) == C.Feature.IHDOT)
                    {
                        from[next] = at;
                        queue.Enqueue(next);
                    }
                }
            }
        }
        return [];
    }

    /// <summary>The sector lies on a row, column or diagonal of the ship's, with every sector up to it empty.</summary>
    private bool StraightAndClear(Coord from, Coord to)
    {
        (int dx, int dy) = (to.x - from.x, to.y - from.y);
        if (dx != 0 && dy != 0 && Math.Abs(dx) != Math.Abs(dy))
        {
            return false;
        }
        int n = Distance(from, to);
        return Enumerable.Range(1, n).All(i => Letter(new Coord(from.x + i * Math.Sign(dx), from.y + i * Math.Sign(dy))) == C.Feature.IHDOT);
    }

    private void Move(Coord to)
    {
        TopUp();
        Screen.OnMove();
        TapSector(to.x, to.y);
        Screen.OnConfirm();
        Settle();
    }

    private void Fire(Coord[] targets, bool torpedoes)
    {
        TopUp();
        if (torpedoes)
        {
            Screen.OnTorpedo();
        }
        else
        {
            Screen.OnFire();
        }
        foreach (var t in targets)
        {
            TapSector(t.x, t.y);
        }
        Screen.OnConfirm();
        Settle();
    }

    /// <summary>The long-range move: the command, a quadrant touched on the chart, then CONFIRM.</summary>
    private void LongRangeMove(Coord quadrant)
    {
        TopUp();
        Screen.OnLongRangeMove();
        Settle(forChart: true);
        var chart = (ChartView)Screen.chartPanel!;
        Screen.OnQuadrantTouch(chart.CellAt(quadrant.x, quadrant.y)!);
        Screen.OnConfirm();
        Settle();
    }

    /// <summary>The player kept strong between commands: energy, shields and torpedoes full, nothing damaged.</summary>
    private void TopUp()
    {
        Game live = State.gameRecordCvx();
        live.energy = live.inenrg;
        live.shield = live.inshld;
        live.torps = live.intorps;
        Array.Clear(live.damage);
        State.syncGameWithCvx();
    }

    /// <summary>
    /// Plays the command out, reading and closing what waits for the player (conversations, the beacon dialog, a
    /// training lesson), until the commands show again, or the chart takes touches.
    /// </summary>
    private void Settle(bool forChart = false)
    {
        commandsThisMission++;
        for (int i = 0; i < FramesPerCommandLimit; i++)
        {
            if (Loop.Scenes.Current == ZvC.TrainingScene)
            {
                Loop.FindComponent<TrainingSceneController>()!.OnResumeMission();
                Frames(3);
                Screen = Loop.FindComponent<PlaySceneController>() ?? Screen;
                continue;
            }
            if (Loop.Scenes.Current != ZvC.PlayScene)
            {
                return;
            }
            int s = Screen.screenState;
            bool busy = Screen.CommandsHeldBack || s == S.DisplayingResponses
                || (Screen.handlingFollowupList && Screen.currentFollowupList is { } list && list.nextAction < list.NumActions());
            if (s == S.DisplayingConversation)
            {
                heard.Add(((ConversationPanel)Screen.conversationPanel!).messageText!.Text);
                Screen.OnConversationEnd();
            }
            else if (s == S.DisplayingBeaconInfo)
            {
                heard.Add(((BeaconTransmissionPanel)Screen.beaconInfoPanel!).instructions!.Text);
                Screen.OnBeaconTransmissionDialogDone();
            }
            else if (!busy && (forChart ? Screen.mChartSelectionEnabled : s == S.ShowingCommands))
            {
                return;
            }
            else if (!busy && s is S.Idle or S.ShowingStatusPanelsOnly)
            {
                Coord empty = EmptySectorNearShip();
                TapSector(empty.x, empty.y);
            }
            else if (!busy && s == S.DisplayingChart && !forChart)
            {
                Screen.OnSwitchView();
            }
            else
            {
                Frames(1);
            }
        }
        throw new InvalidOperationException("the screen never came back to its commands: " + Story());
    }

    private string Story() => "level " + Player.mLastLevel + ", state " + Screen.screenState + ", enemies " + State.currentGameAliens()
        + ", time " + Shown.state.remtime + ", heard:\n" + string.Join("\n", heard.TakeLast(12));

    private static Coord QuadrantOf(Coord rsector) => new((rsector.x - 1) / 10 + 1, (rsector.y - 1) / 10 + 1);

    private static int Distance(Coord a, Coord b) => Math.Max(Math.Abs(a.x - b.x), Math.Abs(a.y - b.y));

    private char Letter(Coord rsector) => Shown.region[rsector.x - 1, rsector.y - 1];

    /// <summary>The sectors of the display copy's region that show one of the letters.</summary>
    private List<Coord> SectorsShowing(params char[] letters)
    {
        var found = new List<Coord>();
        for (int row = 1; row <= ZvC.MaxCoord; row++)
        {
            for (int col = 1; col <= ZvC.MaxYCoord; col++)
            {
                if (letters.Contains(Shown.region[row - 1, col - 1]))
                {
                    found.Add(new Coord(row, col));
                }
            }
        }
        return found;
    }

    private List<Coord> EnemySectors() =>
        SectorsShowing(C.Feature.IHK, C.Feature.IHC, C.Feature.IHS, C.Feature.IHR, C.Feature.IHT);

    private Coord? BeaconPlanet() => SectorsShowing(C.Feature.IHPB, C.Feature.IHPA).Cast<Coord?>().FirstOrDefault();
}
