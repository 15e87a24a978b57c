namespace corvex;

// Empty stand-ins for rules that are not built yet. Whoever builds a rule deletes exactly its stub here.

public partial class Cvx
{
    // Stands in for the chart handler.
    public virtual bool onChartCommand(int cnum, Request req) => false;

    // Stands in for the computer (arrival time) handler.
    public virtual bool onComputerCommand(int cnum, Request req) => false;

    // Stands in for the damage report handler.
    public virtual bool onDamagesCommand(int cnum, Request req) => false;

    // Stands in for the deathray handler.
    public virtual bool onDeathrayCommand(int cnum, Request req) => false;

    // Stands in for the docking handler.
    public virtual bool onDockCommand(int cnum, Request req) => false;

    // Stands in for the saved-game handler of "save" and "freeze".
    public virtual bool onFreezeCommand(int cnum, Request req) => false;

    // Stands in for the impulse move handler.
    public virtual bool onImpulseCommand(int cnum, Request req) => false;

    // Stands in for the long-range scan handler.
    public virtual bool onLrscanCommand(int cnum, Request req) => false;

    // Stands in for the long-range move handler.
    public virtual bool onLrmoveCommand(int cnum, Request req) => false;

    // Stands in for the mining handler.
    public virtual bool onMineCommand(int cnum, Request req) => false;

    // Stands in for the warp move handler.
    public virtual bool onMoveCommand(int cnum, Request req) => false;

    // Stands in for the orbit handler.
    public virtual bool onOrbitCommand(int cnum, Request req) => false;

    // Stands in for the game report handler.
    public virtual bool onReportCommand(int cnum, Request req) => false;

    // Stands in for the rest handler.
    public virtual bool onRestCommand(int cnum, Request req) => false;

    // Stands in for the save handler (which only calls the freeze handler).
    public virtual bool onSaveCommand(int cnum, Request req) => false;

    // Stands in for the score handler.
    public virtual bool onScoreCommand(int cnum, Request req) => false;

    // Stands in for the shields handler.
    public virtual bool onShieldsCommand(int cnum, Request req) => false;

    // Stands in for the short-range scan handler.
    public virtual bool onSrscanCommand(int cnum, Request req) => false;

    // Stands in for the status handler.
    public virtual bool onStatusCommand(int cnum, Request req) => false;

    // Stands in for the torpedo handler.
    public virtual bool onTorpedoCommand(int cnum, Request req) => false;

    // Stands in for the transporter handler.
    public virtual bool onTransportCommand(int cnum, Request req) => false;

    // Stands in for the warp factor handler.
    public virtual bool onWarpCommand(int cnum, Request req) => false;
}

public partial class Game
{
    // Stands in for the timed-event handlers: the handler of the event type the clock chose; true ends the clock.
    // The no-event pass ends it, as the super-commander's tractor-beam check does when it finds no beam.
    protected virtual bool runEvent(int evtype, ClockRun run) => evtype == Event.FSPY;

    // Stands in for the condition rule of the region grid.
    public void newcnd()
    {
    }

    // Stands in for writing a map letter into the grids: the small grid and the matching region cell.
    public void setFeature(Coord s, char f)
    {
        if (s.x is >= 1 and <= C.QUADSIZE && s.y is >= 1 and <= C.QUADSIZE)
        {
            quad[s.x, s.y] = f;
        }
        int rx = optionShipQuadrant ? rsectorQ0.x + s.x : (quadrant.x - 1) * C.QUADSIZE + s.x;
        int ry = optionShipQuadrant ? rsectorQ0.y + s.y : (quadrant.y - 1) * C.QUADSIZE + s.y;
        if (rx is >= 1 and <= C.REGIONSIZE && ry is >= 1 and <= C.REGIONSIZE)
        {
            region[rx - 1, ry - 1] = f;
        }
    }

    // Stands in for the condition of a given quadrant.
    public void newcnd(Coord qc)
    {
    }

    // Stands in for setting an enemy's power (the region's power cache is not kept yet).
    public void setKpowerLevel(int n, double val, char ienm) => kpower[n] = val;

    // Stands in for setting the power cache at a region sector.
    public void setRegionKpowerLevelAtR(Coord r, double val, char ienm, bool updatePowerInState)
    {
    }

    // Stands in for the highest power of an enemy letter.
    public double maxKpower(int feature) => 0;

    // Stands in for the window reload and rebuild after an explosion.
    public void updateQDataAfterObjectExplosion()
    {
    }

    // Stands in for following an enemy move in the galaxy records.
    public void updateGameStateForKMoveQS(char ienm, Coord sector1, Coord sector2)
    {
    }

    // Stands in for moving the ship letter between positions.
    public void positionShip(Coord startQ, Coord startS, Coord q, Coord s)
    {
    }

    // Stands in for moving the ship letter from its current position.
    public void positionShip(Coord q, Coord s)
    {
    }

    // Stands in for loading the window around a region sector.
    public void resetQuadArrayFromShipQuadrant(Coord r)
    {
    }

    // Stands in for loading a true quadrant into the small grid.
    public void resetQuadArrayFromRegion(Coord qc)
    {
    }

    // Stands in for rebuilding the enemies, counts and condition from the small grid.
    public bool recalculateQDataFromShip(Coord q0, Coord shipSector) => true;

    // Stands in for sorting the enemies present by distance.
    public void sortkarths()
    {
    }

    // Stands in for the window origin of a region sector.
    public void shipQuadrantOrigin(Coord rs, Coord q0) => Coord.set(q0, rs.x - centerQ.x, rs.y - centerQ.y);

    // Stands in for the region-edge test of the grid operations.
    public bool sectorAtRegionBoundary(Coord rc, int regionSize) =>
        rc.x >= 0 && rc.x <= regionSize + 1 && rc.y >= 0 && rc.y <= regionSize + 1
        && (rc.x == 0 || rc.y == 0 || rc.x == regionSize + 1 || rc.y == regionSize + 1);

    // Stands in for the debug listing of enemy powers.
    public void showKpowerLevels()
    {
    }

    // Stands in for the long-range move's landing zone size.
    public int lrmLandingZoneSize() => damaged(C.DSRSENS) ? 3 : 9;
}

// Stand-in for the enemy-movement module.
public partial class AI : GameModule
{
    public AI(Game g)
        : base(g)
    {
    }

    // Stands in for the web-spinner's move before the enemy's attack.
    public void movequorith()
    {
    }

    // Stands in for the enemy's move before its attack.
    public void movekarths()
    {
    }
}

// Stand-ins for the automatic and manual phaser modes of the text console.
public partial class Battle
{
    public void doPhasersAutomatic(bool noArg, bool ifast, double amountArg)
    {
    }

    public void doPhasersManual(bool noArg, bool ifast)
    {
    }

    public void doPhasersManual(bool noArg, bool ifast, int firstAmountArg)
    {
    }

    public void doPhasersManual(bool noArg, bool ifast, List<double> alist)
    {
    }
}

// Stand-in for the movement module: the emergency exit from a quadrant gone supernova.
public partial class Movement : GameModule
{
    public Movement(Game g)
        : base(g)
    {
    }

    public Movement(Game g, Request req)
        : base(g, req)
    {
    }

    public void atover(bool igrab)
    {
    }

    // Stands in for docking, which the enemy's attack repeats silently for a docked ship.
    public void dock(bool verbose)
    {
    }

    // Stands in for the classic forced move of a nova's push.
    public void imove(bool novapush)
    {
    }
}

// Stand-in for the planet module.
public partial class Planets : GameModule
{
    public Planets(Game g)
        : base(g)
    {
    }

    public Planets(Game g, Request req)
        : base(g, req)
    {
    }
}
