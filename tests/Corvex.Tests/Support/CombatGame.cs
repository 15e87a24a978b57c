using Corvex.Tests.Support;
using Platform.Core;

namespace corvex.Tests.Support;

/// <summary>
/// A small battle scene on the region scene: the ship at window cell (5,5) (region sector (14,25), quadrant
/// (2,3)), empty space around it, and enemies, stars, bases and planets written into the region and seen
/// through the window rebuild, with the enemy powers the tests choose.
/// </summary>
public static class CombatGame
{
    public const long StandardOptions = FixedGame.StandardOptions & ~C.OPTION_NOVICE_GALAXY;

    public static Game Create()
    {
        Game game = RegionScene.Create();
        clearClockAndSetupFigures(game);
        game.options = StandardOptions;
        game.condition = C.Condition.red;
        game.damfac = 1.0;
        game.state.remka = 5;
        game.state.remcom = 1;
        game.state.nscrem = 0;
        game.state.rembase = 1;
        game.updateQDataAfterMove();
        return game;
    }

    // A battle takes no time: the scene keeps no date, time, resources or setup figures of a mission.
    private static void clearClockAndSetupFigures(Game game)
    {
        game.length = 0;
        game.warpfac = game.wfacsq = 0;
        game.lsupres = game.inlsr = game.docfac = 0;
        game.intime = game.indate = game.inresor = 0;
        game.inkarth = game.incom = game.inscom = game.inbase = game.nprobes = 0;
        game.state.date = game.state.remtime = game.state.remres = 0;
    }

    /// <summary>Writes a letter at window cell (x, y) and rebuilds the window.</summary>
    public static void put(Game game, int x, int y, char letter)
    {
        RegionScene.Put(game, x, y, letter);
        game.updateQDataAfterMove();
    }

    /// <summary>An enemy of the given power at window cell (x, y), counted in its galaxy cell; its entry.</summary>
    public static int addEnemy(Game game, char letter, int x, int y, double power)
    {
        Game.RegionKpowerLevel[game.rsectorQ0.x + x - 1, game.rsectorQ0.y + y - 1] = power;
        QuadrantData cell = galaxyCellOf(game, x, y);
        if (letter == C.Feature.IHR)
        {
            cell.velusians++;
        }
        else if (letter != C.Feature.IHQUEST)
        {
            cell.karthans++;
        }
        put(game, x, y, letter);
        return EnemyScene.EntryAt(game, x, y);
    }

    /// <summary>The galaxy cell of the quadrant that window cell (x, y) lies in.</summary>
    public static QuadrantData galaxyCellOf(Game game, int x, int y)
    {
        int rx = game.rsectorQ0.x + x;
        int ry = game.rsectorQ0.y + y;
        return game.state.galaxy[(rx - 1) / 10 + 1, (ry - 1) / 10 + 1]!;
    }

    /// <summary>Process-wide state for one test: a recording console, a fixed clock, no script, a clear power table.</summary>
    public static RecordingConsole Begin()
    {
        Game.ResetSharedState();
        AppClock.Fix(3);
        return Restart();
    }

    /// <summary>A fresh recording console and the next draws of the generator (none: the seeded generator).</summary>
    public static RecordingConsole Restart(params float[] draws)
    {
        var console = new RecordingConsole();
        corvex.Console.setInstance(console);
        GlobalRandom.Script(draws.Length > 0 ? new ScriptedRandom(draws) : null);
        return console;
    }

    /// <summary>A fresh recording console and the draws of the generator, over again each time they run out.</summary>
    public static RecordingConsole RestartRepeating(params float[] draws)
    {
        var console = Restart();
        GlobalRandom.Script(ScriptedRandom.Repeating(draws));
        return console;
    }

    public static void End()
    {
        corvex.Console.resetInstance();
        Game.ResetSharedState();
        GlobalRandom.Reset();
        AppClock.Reset();
    }
}
