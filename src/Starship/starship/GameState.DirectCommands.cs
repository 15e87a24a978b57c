using corvex;

namespace starship;

/// <summary>
/// Older ways to run a command at once, without a task or listener; the app does not call them. They raise only
/// the first command counter and let an engine failure pass to the caller.
/// </summary>
public partial class GameState
{
    /// <summary>Runs the line on the engine at once; the counters change only when it succeeds.</summary>
    public void execute(Cvx cvx, string commandLine)
    {
        int before = pExecutionCount;
        cvx.execute(commandLine);
        pExecutionCount = before + 1;
        pGameInProgress = pExecutionCount > 0;
    }

    public void dockAtStarbase() => execute(getCvxObject(), "dock ");

    public void status() => execute(getCvxObject(), "status ");

    /// <summary>Automatic phasers with the energy; the target takes no part.</summary>
    public void phasersAuto(Coord target, int energy) =>
        execute(getCvxObject(), resetSb().Append("phasers automatic ").Append(energy).Append(" no").ToString());

    public void moveAuto(Coord dest)
    {
        string line = appendCoord(resetSb().Append("move auto "), dest).ToString();
        log("moveAuto execute command: " + line);
        execute(getCvxObject(), line);
        Game live = gameRecordCvx();
        log("end move auto - " + live.getToolkit().cramlc(C.Loctype.sector, live.sector));
    }

    public void moveAuto(Coord quadrantDest, Coord sectorDest) => moveAuto(gameRecordCvx(), quadrantDest, sectorDest);

    /// <summary>A classic move to a quadrant and sector: impulse when the warp engines are badly damaged.</summary>
    public void moveAuto(Game game, Coord qdest, Coord sdest)
    {
        string word = game.damage[C.DWARPEN] > 10.0 ? "impulse" : "move";
        var sb = resetSb().Append(word).Append(" auto ");
        appendCoord(sb, qdest).Append(' ');
        string line = appendCoord(sb, sdest).Append(' ').ToString();
        execute(getCvxObject(), line);
        logEndOfMove("end move auto - ", game);
    }

    /// <summary>A long-range move; without the ship-centred window it is a classic move to the quadrant's centre.</summary>
    public void longRangeMove(Coord qdest)
    {
        Game live = gameRecordCvx();
        if (!live.optionShipQuadrant)
        {
            moveAuto(live, qdest, live.centerQ);
            return;
        }
        execute(getCvxObject(), appendCoord(resetSb().Append("lrmove "), qdest).Append(' ').ToString());
        logEndOfMove("end lrmove - ", live);
    }

    /// <summary>Raises or lowers the shields on the live record straight through the shields module.</summary>
    public void raiseShields(bool raise) =>
        new Battle(gameRecordCvx()).doshield(raise ? C.ShieldAction.UP : C.ShieldAction.DOWN, 0.0);

    /// <summary>The engine's short-range scan; its text goes to the console, which drops it.</summary>
    public void srscan() => getCvxObject().srscan();

    /// <summary>
    /// A test aid: moves the ship of game straight through a new movement module by the manual course down and right
    /// (tenths of a quadrant), outside the command cycle, printing the positions before and after.
    /// </summary>
    public static void moveManual(Game game, int down, int right)
    {
        Toolkit tk = game.getToolkit();
        corvex.Console console = game.getConsole();
        string line = "move manual " + tk.format(-down / 10.0) + " " + tk.format(right / 10.0);
        console.prout("Testing - starting pos: " + tk.cramlc(C.Loctype.sector, game.sector));
        new Movement(game, new Request(line)).warp(false);
        console.prout("Testing - end pos: " + tk.cramlc(C.Loctype.sector, game.sector));
        console.prout("      game.sector: " + tk.cramlc(C.Loctype.sector, game.sector));
    }

    /// <exception cref="NotSupportedException">Always: the warp factor is set through a command task.</exception>
    public void setWarp(double warpfac) => throw new NotSupportedException("No longer supported");

    private void logEndOfMove(string prefix, Game game)
    {
        Toolkit tk = game.getToolkit();
        log(prefix, tk.cramlc(C.Loctype.quadrant, game.quadrant), ", ", tk.cramlc(C.Loctype.sector, game.sector));
    }
}
