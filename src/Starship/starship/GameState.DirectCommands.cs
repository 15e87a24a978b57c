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

    /// <exception cref="NotSupportedException">Always: the warp factor is set through a command task.</exception>
    public void setWarp(double warpfac) => throw new NotSupportedException("No longer supported");

    private void logEndOfMove(string prefix, Game game)
    {
        Toolkit tk = game.getToolkit();
        log(prefix, tk.cramlc(C.Loctype.quadrant, game.quadrant), ", ", tk.cramlc(C.Loctype.sector, game.sector));
    }
}
