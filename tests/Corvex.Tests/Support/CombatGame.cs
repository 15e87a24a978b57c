using Platform.Core;

namespace corvex.Tests.Support;

/// <summary>
/// A small battle scene in the ship-centred window: the ship at window cell (5,5) (region sector (14,25),
/// quadrant (2,3)), empty space around it, every galaxy cell and event slot present, and enemies, stars,
/// bases and planets placed cell by cell with the lists the window rebuild would give them.
/// </summary>
public static class CombatGame
{
    public const long StandardOptions = 0x93e001 & ~C.OPTION_NOVICE_GALAXY;

    public static Game Create()
    {
        var game = new Game
        {
            idebug = false,
            options = StandardOptions,
            optionShipQuadrant = true,
            skill = C.Skill.SKILL_FAIR,
            ship = C.Feature.IHE,
            alive = true,
            condition = C.Condition.red,
            energy = 5000,
            inenrg = 5000,
            shield = 2500,
            inshld = 2500,
            torps = 10,
            intorps = 10,
            damfac = 1.0,
        };
        game.state.crew = C.FULLCREW;
        game.state.remka = 5;
        game.state.remcom = 1;
        game.state.nscrem = 0;
        game.state.rembase = 1;
        Coord.set(game.quadrant, 2, 3);
        Coord.set(game.sector, 4, 5);
        Coord.set(game.rsectorShip, 14, 25);
        Coord.set(game.rsectorQ0, 9, 20);
        for (int x = 1; x <= C.GALSIZE; x++)
        {
            for (int y = 1; y <= C.GALSIZE; y++)
            {
                game.state.galaxy[x, y] = new QuadrantData { planet = C.NOPLANET };
                game.state.chart[x, y] = new Page();
            }
        }
        for (int evtype = 0; evtype < Event.NEVENTS; evtype++)
        {
            game.future[evtype] = new Event(evtype, C.FOREVER, new Coord());
        }
        for (int i = 0; i < game.ks.Length; i++)
        {
            game.ks[i] = new Coord();
        }
        for (int x = 0; x < C.REGIONSIZE; x++)
        {
            for (int y = 0; y < C.REGIONSIZE; y++)
            {
                game.region[x, y] = C.Feature.IHDOT;
            }
        }
        for (int i = 1; i <= 10; i++)
        {
            for (int j = 1; j <= 10; j++)
            {
                game.quad[i, j] = i == 10 || j == 10 ? C.Feature.IHMATER0 : C.Feature.IHDOT;
            }
        }
        put(game, 5, 5, C.Feature.IHE);
        return game;
    }

    /// <summary>Writes a letter at window cell (x, y) into the window and the region.</summary>
    public static void put(Game game, int x, int y, char letter)
    {
        game.quad[x, y] = letter;
        game.region[game.rsectorQ0.x + x - 1, game.rsectorQ0.y + y - 1] = letter;
    }

    /// <summary>An enemy at window cell (x, y) as the last entry of the enemies present; its slot index.</summary>
    public static int addEnemy(Game game, char letter, int x, int y, double power)
    {
        put(game, x, y, letter);
        int k = ++game.nenhere;
        Coord.set(game.ks[k]!, x, y);
        game.kpower[k] = power;
        game.kdist[k] = game.kavgd[k] = MathF.Sqrt((x - 5) * (x - 5) + (y - 5) * (y - 5));
        QuadrantData cell = galaxyCellOf(game, x, y);
        switch (letter)
        {
            case C.Feature.IHK:
                game.kahere++;
                cell.karthans++;
                break;
            case C.Feature.IHC:
                game.kahere++;
                game.comhere = true;
                cell.karthans++;
                break;
            case C.Feature.IHS:
                game.kahere++;
                game.ishere = true;
                cell.karthans++;
                break;
            case C.Feature.IHR:
                game.irhere++;
                cell.velusians++;
                break;
        }
        return k;
    }

    /// <summary>The galaxy cell of the quadrant that window cell (x, y) lies in.</summary>
    public static QuadrantData galaxyCellOf(Game game, int x, int y)
    {
        int rx = game.rsectorQ0.x + x;
        int ry = game.rsectorQ0.y + y;
        return game.state.galaxy[(rx - 1) / 10 + 1, (ry - 1) / 10 + 1]!;
    }

    /// <summary>Process-wide state for one test: the recording console, a fixed clock and scripted draws.</summary>
    public static RecordingConsole Begin(params float[] draws)
    {
        var console = new RecordingConsole();
        corvex.Console.setInstance(console);
        Game.ResetSharedState();
        AppClock.Fix(3);
        GlobalRandom.Script(draws.Length > 0 ? new ScriptedRandom(draws) : null);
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
