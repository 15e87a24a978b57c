using corvex;

namespace starship;

/// <summary>The display copy: refreshed from the engine's record and checked against it; the beacon planet's state.</summary>
public partial class GameState
{
    private static readonly Request ChartRequest = new("chart");

    /// <summary>Copies the live engine record into the display copy; the default game is set up first when there is none.</summary>
    public void syncGameWithCvx()
    {
        Cvx cvx = getCvxObject();
        if (cvx.game is null)
        {
            Log_e(SC.LOG_NAME, "syncGameWithCvx - gameCvx is null");
            return;
        }
        syncGameWithCvx(cvx.game);
    }

    /// <summary>
    /// Refreshes the engine's quiet long-range scan and star chart, then deep-copies game (the live record or a
    /// response's carried copy) into the display copy in place. The ship's quadrant on screen is charted in
    /// both, and the copy's chart is refreshed from the copy's own galaxy, so a carried copy's chart holds that
    /// moment's quadrant and not the one before the command.
    /// </summary>
    public void syncGameWithCvx(Game? game)
    {
        if (game is null)
        {
            return;
        }
        pGameRecordForUI ??= new Game();
        getCvxObject().game?.getReports().rechartInView();
        lrscanAndChart(false);
        Game.copy(game, pGameRecordForUI);
        pGameRecordForUI.getReports().rechartInView();
        updateBeaconPlanetState(pGameRecordForUI);
    }

    /// <summary>
    /// The screen has played a command's responses: their state copies go back to the engine's console, which
    /// refills them for later responses, and the responses carry no copy from then on.
    /// </summary>
    public void releaseResponses(IReadOnlyList<Response?> responses) =>
        pCvxObject?.game?.getConsole().releaseStateCopies(responses);

    public void lrscanAndChart() => lrscanAndChart(true);

    /// <summary>The engine's long-range scan and star chart on the live instance; the console drops their text.</summary>
    public void lrscanAndChart(bool verbose)
    {
        Cvx cvx = getCvxObject();
        if (cvx.game is null)
        {
            return;
        }
        cvx.lrscan(verbose);
        cvx.onChartCommand(0, ChartRequest);
    }

    public bool checkCvxAndGameState(Coord rp) => checkCvxAndGameState(rp, -1);

    /// <summary>Whether the display copy and the live record show the same letter at region sector rp; logs a difference.</summary>
    public bool checkCvxAndGameState(Coord rp, int count)
    {
        char shown = regionLetter(gameRecord(), rp);
        char live = regionLetter(gameRecordCvx(), rp);
        if (shown == live)
        {
            return true;
        }
        var sb = resetSb();
        sb.Append("WARNING - checkCvxAndGameState FAILS!!!! Cvx Game does not GameState: ").Append(rp)
            .Append(" state: ").Append(shown).Append(" cvx: ").Append(live);
        if (count >= 0)
        {
            sb.Append(" * ").Append(count);
        }
        log(sb.ToString());
        return false;
    }

    /// <summary>The 1-based number of the first planet of the display copy that is a beacon planet or the alien world; 0 for none.</summary>
    public int checkForBeaconPlanet()
    {
        Game g = gameRecord();
        Planet?[] planets = g.state.planets;
        int last = Math.Min(g.inplan, planets.Length - 1);
        for (int i = 1; i <= last; i++)
        {
            if (planets[i]?.featureChar is C.Feature.IHPA or C.Feature.IHPB)
            {
                return i;
            }
        }
        return 0;
    }

    public bool beaconPlanetDestroyed()
    {
        Planet?[] planets = gameRecord().state.planets;
        return mBeaconPlanetNum > 0 && mBeaconPlanetNum < planets.Length
            && planets[mBeaconPlanetNum]?.pclass == Planet.Pclass_destroyed;
    }

    public void updateBeaconPlanetState() => updateBeaconPlanetState(gameRecord());

    /// <summary>The beacon planet is in the current short-range view, and the short-range sensors work.</summary>
    public void updateBeaconPlanetState(Game game)
    {
        mBeaconPlanetInSrs = false;
        if (game.damaged(C.DSRSENS) || mBeaconPlanetNum <= 0)
        {
            return;
        }
        int[] index = game.state.planetIndex;
        int last = Math.Min(game.planetshere, index.Length - 1);
        for (int i = 1; i <= last; i++)
        {
            if (index[i] == mBeaconPlanetNum)
            {
                mBeaconPlanetInSrs = true;
                return;
            }
        }
    }

    public bool checkForBeaconPlanetInSrs()
    {
        updateBeaconPlanetState();
        return mBeaconPlanetInSrs;
    }

    /// <summary>The beacon quadrant itself, not a copy.</summary>
    public Coord beaconQuadrant() => mBeaconPlanetQuadrant;

    public bool shipInBeaconQuadrant() => gameRecord().getToolkit().same(gameRecord().quadrant, mBeaconPlanetQuadrant);

    public bool shipKnownToBeInBeaconQuadrant() =>
        shipInBeaconQuadrant() && (mBeaconMessageReceived || !gameRecord().damaged(C.DSRSENS));

    public List<Coord> constellationStars(Coord cq) => getLevelData().constellationStars(gameRecord(), cq);

    /// <summary>The first starbase of the last region row that holds one; (0,0) when there is none.</summary>
    public Coord findBaseRSector()
    {
        Game g = gameRecord();
        var found = new Coord();
        for (int row = 1; row <= C.REGIONSIZE; row++)
        {
            for (int col = 1; col <= C.REGIONSIZE; col++)
            {
                if (g.region[row - 1, col - 1] == C.Feature.IHB)
                {
                    Coord.set(found, row, col);
                    break;
                }
            }
        }
        return found;
    }

    private static char regionLetter(Game g, Coord r) =>
        r.x is >= 1 and <= C.REGIONSIZE && r.y is >= 1 and <= C.REGIONSIZE ? g.region[r.x - 1, r.y - 1] : C.Feature.IHBEYOND;
}
