using corvex;

namespace Corvex.Tests.Support;

/// <summary>
/// A small hand-made game record for the clock, ending and report tests: a game-style mission in the
/// ship-centred window, every galaxy and chart cell present and empty, every event slot unscheduled, no debug
/// text. It is not a preset region; tests set the few fields they are about.
/// </summary>
public static class FixedGame
{
    public const long StandardOptions = 0x93e001;

    public static Game Create() => Setup(new Game());

    /// <summary>Puts the fixed values into a new record (of a test subclass, for instance) and returns it.</summary>
    public static T Setup<T>(T game)
        where T : Game
    {
        var values = new Game
        {
            idebug = false,
            options = StandardOptions,
            optionShipQuadrant = true,
            skill = C.Skill.SKILL_FAIR,
            length = 1,
            ship = C.Feature.IHE,
            alive = true,
            condition = C.Condition.green,
            energy = 5000,
            inenrg = 5000,
            shield = 2500,
            inshld = 2500,
            torps = 10,
            intorps = 10,
            warpfac = 5,
            wfacsq = 25,
            lsupres = 4,
            inlsr = 4,
            docfac = 0.25,
            intime = 7,
            indate = 100,
            inkarth = 10,
            incom = 2,
            inscom = 1,
            inbase = 2,
            inresor = 120,
            nprobes = 2,
        };
        Game.copy(values, game);
        game.state.date = 100;
        game.state.remtime = 7;
        game.state.remres = 120;
        game.state.crew = C.FULLCREW;
        game.state.remka = 10;
        game.state.remcom = 2;
        game.state.nscrem = 1;
        game.state.rembase = 2;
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
        fillRegion(game, C.Feature.IHDOT);
        return game;
    }

    /// <summary>Writes one letter into every region cell.</summary>
    public static void fillRegion(Game game, char letter)
    {
        for (int x = 0; x < C.REGIONSIZE; x++)
        {
            for (int y = 0; y < C.REGIONSIZE; y++)
            {
                game.region[x, y] = letter;
            }
        }
    }

    /// <summary>The letter at region sector (x, y), 1-based.</summary>
    public static void setRegion(Game game, int x, int y, char letter) => game.region[x - 1, y - 1] = letter;
}
