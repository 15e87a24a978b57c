/*
 * Builds a consistent starting mission without running the engine's own setup. Create returns a
 * new Game on each call, so a test may change its fields freely, but the ship's position is stored
 * in several fields that must agree.
 */
using corvex;

namespace Starship.Tests.Support;

/// <summary>Small hand-made game records for the queries and the command cycle; tests set the fields they are about.</summary>
public static class TestGames
{
    public const long StandardOptions = 0x93e001;

    /// <summary>A live mission in the ship-centred window with every galaxy and chart cell present and empty.</summary>
    public static Game Create()
    {
        var game = new Game
        {
            idebug = false,
            options = StandardOptions,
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
            docfac = 0.25,
            intime = 21,
            indate = 100,
            inkarth = 10,
            incom = 2,
            inscom = 1,
        };
        // The remaining time and enemy counts equal the initial ones above, so the mission starts
        // with nothing used up or destroyed.
        game.state.date = 100;
        game.state.remtime = 21;
        game.state.remka = 10;
        game.state.remcom = 2;
        game.state.nscrem = 1;
        // Runs up to and including GALSIZE because quadrants are numbered from one; index 0 is
        // filled as well.
        for (int x = 0; x <= C.GALSIZE; x++)
        {
            for (int y = 0; y <= C.GALSIZE; y++)
            {
                game.state.galaxy[x, y] = new QuadrantData();
                game.state.chart[x, y] = new Page();
            }
        }
        for (int x = 0; x < C.REGIONSIZE; x++)
        {
            for (int y = 0; y < C.REGIONSIZE; y++)
            {
                game.region[x, y] = C.Feature.IHDOT;
            }
        }
        Coord.set(game.quadrant, 3, 4);
        Coord.set(game.sector, 5, 5);
        // Quadrant (3, 4) and sector (5, 5) give region sector (2*10+5, 3*10+5) = (25, 35), with
        // quadrant origin (20, 30). The ship's letter goes one lower on each axis, at region[24,
        // 34].
        Coord.set(game.rsectorShip, 25, 35);
        Coord.set(game.rsectorQ0, 20, 30);
        game.region[24, 34] = C.Feature.IHE;
        return game;
    }
}
