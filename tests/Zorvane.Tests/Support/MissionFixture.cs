using corvex;
using Platform.Core;
using starship;

namespace Zorvane.Tests.Support;

/// <summary>
/// A fresh shared game state around a small hand-made mission, with the clock fixed and the generator reset;
/// a fresh data folder and debug log from the base; everything process-wide is put back on dispose.
/// </summary>
public class MissionFixture : StoredFilesFixture
{
    public MissionFixture()
    {
        EngineState.Reset();
        AppClock.Fix(3);
        Game = NewGame();
        var cvx = new Cvx { game = Game };
        State.setCvxObject(cvx);
        corvex.Console.setInstance(State.getGameConsole());
        State.syncGameWithCvx();
    }

    public static GameState State => GameState.getInstance();

    /// <summary>The engine's live record.</summary>
    public Game Game { get; }

    /// <summary>The ship at region sector (25, 35) in the ship-centred window, ten enemies, two commanders, one super-commander.</summary>
    public static Game NewGame()
    {
        var game = new Game
        {
            options = 0x93e001,
            optionShipQuadrant = true,
            skill = C.Skill.SKILL_FAIR,
            enemyAI = 1,
            length = 3,
            ship = C.Feature.IHE,
            alive = true,
            energy = 5000,
            inenrg = 5000,
            shield = 2500,
            inshld = 2500,
            torps = 10,
            intorps = 10,
            warpfac = 5,
            intime = 21,
            indate = 100,
            inkarth = 10,
            incom = 2,
            inscom = 1,
        };
        game.state.date = 100;
        game.state.remtime = 21;
        game.state.remka = 10;
        game.state.remcom = 2;
        game.state.nscrem = 1;
        EngineState.FillGalaxy(game);
        for (int x = 0; x < C.REGIONSIZE; x++)
        {
            for (int y = 0; y < C.REGIONSIZE; y++)
            {
                game.region[x, y] = C.Feature.IHDOT;
            }
        }
        Coord.set(game.quadrant, 3, 4);
        Coord.set(game.sector, 5, 5);
        Coord.set(game.rsectorShip, 25, 35);
        Coord.set(game.rsectorQ0, 20, 30);
        game.region[24, 34] = C.Feature.IHE;
        return game;
    }

    /// <summary>Copies the live record into the display copy.</summary>
    public void Sync() => State.syncGameWithCvx();

    public override void Dispose()
    {
        EngineState.Reset();
        AppClock.Reset();
        base.Dispose();
    }
}
