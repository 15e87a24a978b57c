/*
 * Checks how a quadrant is built in classic mode, where the contents come from the galaxy cell's
 * counts instead of a region map. Each test starts from classicGame, edits the cell for quadrant
 * (2,3) or the state around it, and then enters through enterQuadrant, newqad or newqadT. The
 * results are read back from the quad letters, the enemy lists and flags, and the console lines.
 * The cell must be filled before the entry call, since that call does the drawing.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Region;

public class GameRegionClassicTests : EngineTestBase
{
    /// <summary>A classic game: no region map, no window; the ship in quadrant (2,3) at sector (4,5).</summary>
    private static Game classicGame()
    {
        var game = FixedGame.Create();
        game.options = C.OPTION_PLANETS;
        game.optionShipQuadrant = false;
        return game;
    }

    /// <summary>
    /// Counts a letter over the 1-based 10 by 10 quadrant; index 0 is not part of the board and is
    /// left out.
    /// </summary>
    private static int count(Game game, char letter)
    {
        int n = 0;
        for (int i = 1; i <= 10; i++)
        {
            for (int j = 1; j <= 10; j++)
            {
                n += game.quad[i, j] == letter ? 1 : 0;
            }
        }
        return n;
    }

    [Fact]
    public void The_classic_build_draws_the_quadrant_from_its_galaxy_cell_with_the_commander_there()
    {
        var game = classicGame();
        // The commander is included in the karthans count, so 3 here yields two ordinary enemies
        // and one commander. The planet value is an index into state.planets, not a number of
        // planets.
        QuadrantData cell = game.state.galaxy[2, 3]!;
        (cell.karthans, cell.starbase, cell.stars, cell.planet) = (3, true, 4, 1);
        game.state.planets[1] = new Planet { inhabited = C.UNINHABITED };
        game.state.remcom = 1;
        game.state.kcmdr[1] = new Coord(2, 3);
        // The commander's sector starts blank because the build chooses it and writes it back,
        // which the checks below rely on.
        game.state.kcmdrSector[1] = new Coord();

        bool entered = game.enterQuadrant(game.quadrant, game.sector, new Coord(2, 3), new Coord(4, 5));

        Assert.True(entered && !game.iqhere, "entered without the Thing");
        Assert.True(game.justin, "the ship has just entered");
        Assert.Equal((3, 2, 1, 1), (game.nenhere, count(game, C.Feature.IHK), count(game, C.Feature.IHC), count(game, C.Feature.IHB)));
        Assert.Equal((4, 1), (count(game, C.Feature.IHSTAR), count(game, C.Feature.IHP)));
        Assert.Equal(C.Feature.IHE, game.quad[4, 5]);
        Assert.True(game.comhere, "the commander of this quadrant is here");
        Coord commander = game.state.kcmdrSector[1]!;
        Assert.Equal(C.Feature.IHC, game.quad[commander.x, commander.y]);
        Assert.Equal((1, C.Condition.red), (game.iplnet, game.condition));
        Assert.Equal(C.Feature.IHB, game.quad[game.basePos.x, game.basePos.y]);
        for (int k = 1; k < game.nenhere; k++)
        {
            Assert.True(game.kdist[k] <= game.kdist[k + 1], "the enemies are sorted nearest first");
        }
    }

    [Fact]
    public void Second_species_enemies_alone_make_the_neutral_zone_and_the_radio_warns_of_it()
    {
        var game = classicGame();
        // With no karthans in the cell, these two are the only enemies, which is what sets neutz.
        game.state.galaxy[2, 3]!.velusians = 2;

        game.newqad(true);

        Assert.True(game.neutz);
        Assert.Equal((2, 2), (game.irhere, count(game, C.Feature.IHR)));
        // The whole console output is compared, so any extra line from the build would fail here
        // as well.
        Assert.Equal(["", "LT. Nyaro- \"Captain, an urgent message.", "  I'll put it on audio.\"  CLICK", "",
            "INTRUDER! YOU HAVE VIOLATED THE VELUSIAN NEUTRAL ZONE.", "LEAVE AT ONCE, OR YOU WILL BE DESTROYED!"],
            Console.Lines);
    }

    [Fact]
    public void The_thing_appears_in_its_quadrant_and_moves_on_while_the_super_commander_escapes_a_classic_quadrant()
    {
        var game = classicGame();
        // The Thing is placed by quadrant alone; the build picks its sector.
        Coord.set(game.thing, 2, 3);
        game.iscate = true;

        bool here = game.newqadT(true, false);

        Assert.True(here && game.iqhere, "the Thing is here");
        // The Thing takes a slot in the enemy list, so nenhere is 1 although the cell's enemy
        // counts were not raised.
        Assert.Equal((1, 1), (game.nenhere, count(game, C.Feature.IHQUEST)));
        Assert.True(game.ientesc && !game.iscate, "the super-commander escapes as the ship leaves");
        Assert.Contains("[Velth] Captain, this is most unusual.", Console.Lines);
    }

    [Fact]
    public void A_quadrant_gone_supernova_builds_nothing()
    {
        var game = classicGame();
        game.state.galaxy[2, 3]!.supernova = true;
        // Four enemies are recorded on purpose, to show that the supernova flag wins over the
        // counts and all 100 sectors stay empty.
        game.state.galaxy[2, 3]!.karthans = 4;

        Assert.False(game.newqadT(true, true));
        Assert.Equal((0, 100), (game.nenhere, count(game, C.Feature.IHDOT)));
    }
}
