using System.Text;
using corvex;

namespace starship;

/// <summary>
/// The player's actions as command lines: each builder writes its line into the shared text builder and runs it
/// through a <see cref="GameCommandTask"/>. Targets are ship-relative sectors, in which the ship's own sector is (5, 5).
/// </summary>
public partial class GameState
{
    /// <summary>Runs one command line to completion through a new task; the listener hears of it before this returns.</summary>
    public void execute(string? commandLine, GameCommandTask.ProgressListener? listener) =>
        new GameCommandTask(this, commandLine, listener).execute();

    public void deathray(Coord target, GameCommandTask.ProgressListener? listener) =>
        run(appendCoord(resetSb().Append("deathray "), target), listener);

    public void dockAtStarbase(GameCommandTask.ProgressListener? listener) => run(resetSb().Append("dock"), listener);

    /// <summary>A long-range move to quadrant qdest; the line ends in a blank.</summary>
    public void longRangeMove(Coord qdest, GameCommandTask.ProgressListener? listener) =>
        run(appendCoord(resetSb().Append("lrmove "), qdest).Append(' '), listener);

    public void mineCrystals(GameCommandTask.ProgressListener? listener) => run(resetSb().Append("mine"), listener);

    public void moveAuto(Coord dest, bool useWarp, GameCommandTask.ProgressListener? listener) =>
        run(appendCoord(resetSb().Append(useWarp ? "move" : "impulse").Append(" auto "), dest), listener);

    public void orbitPlanet(GameCommandTask.ProgressListener? listener) => run(resetSb().Append("orbit"), listener);

    /// <summary>Phasers with the energy at the first numTargets targets.</summary>
    public void phasersAtSectors(int numTargets, Coord?[] targets, int energy, GameCommandTask.ProgressListener? listener) =>
        run(appendTargets(resetSb().Append("phasers sector ").Append(energy), numTargets, targets), listener);

    public void phasersAtSector(Coord target, int energy, GameCommandTask.ProgressListener? listener) =>
        run(appendCoord(resetSb().Append("phasers sector ").Append(energy).Append(' '), target), listener);

    public void raiseShields(bool raise, GameCommandTask.ProgressListener? listener) =>
        run(resetSb().Append(raise ? "shields up" : "shields down"), listener);

    public void restAndRepair(double timeInStardates, GameCommandTask.ProgressListener? listener) =>
        restAndRepair(timeInStardates, 1, listener);

    /// <summary>Rests for the time; a message level of 0 asks for the quiet form of the rest.</summary>
    public void restAndRepair(double timeInStardates, int messageLevel, GameCommandTask.ProgressListener? listener)
    {
        StringBuilder sb = CommandLineNumber.append(resetSb().Append("rest "), timeInStardates);
        if (messageLevel == 0)
        {
            sb.Append(" 0");
        }
        run(sb, listener);
    }

    public void setWarp(double warpfac, GameCommandTask.ProgressListener? listener) =>
        run(CommandLineNumber.append(resetSb().Append("warp "), warpfac), listener);

    /// <summary>count torpedoes at the first numTargets targets.</summary>
    public void torpedosAtSectors(int numTargets, Coord?[] targets, int count, GameCommandTask.ProgressListener? listener) =>
        run(appendTargets(resetSb().Append("torpedo ").Append(count), numTargets, targets), listener);

    public void torpedosAtSector(Coord target, int count, GameCommandTask.ProgressListener? listener) =>
        run(appendCoord(resetSb().Append("torpedo ").Append(count).Append(' '), target), listener);

    /// <summary>Moves energy to the shields (a positive amount) or from them (a negative one).</summary>
    public void transferShieldPower(int amount, GameCommandTask.ProgressListener? listener) =>
        run(resetSb().Append("shield transfer ").Append(amount), listener);

    public void transport(GameCommandTask.ProgressListener? listener) => run(resetSb().Append("transport"), listener);

    public void status(GameCommandTask.ProgressListener? listener) => run(resetSb().Append("status "), listener);

    // The line is taken out of the shared builder before the command runs, which may compose log lines in it.
    private void run(StringBuilder line, GameCommandTask.ProgressListener? listener) => execute(line.ToString(), listener);

    private static StringBuilder appendCoord(StringBuilder sb, Coord c) => sb.Append(c.x).Append(' ').Append(c.y);

    /// <summary>" X Y" for each of the first numTargets targets that the array holds.</summary>
    private static StringBuilder appendTargets(StringBuilder sb, int numTargets, Coord?[] targets)
    {
        int n = Math.Min(numTargets, targets.Length);
        for (int i = 0; i < n; i++)
        {
            if (targets[i] is Coord t)
            {
                appendCoord(sb.Append(' '), t);
            }
        }
        return sb;
    }
}
