/*
 * Sets up games from preset pictures of quadrants and checks what each fill mode adds to them or
 * leaves alone. setUp fixes clock and random generator from a seed before the fixture builds the
 * game, so each case can be repeated. letterQuadrants then reads the finished region back through
 * quadrant snapshots, which the tests compare with the counters in the game state. Rules that must
 * hold for whatever the generator draws are run over many seeds, exact placements over one.
 */
using corvex;
using Corvex.Tests.Support;
using Platform.Core;

namespace Corvex.Tests.Setup;

public class CvxPresetFillTests : EngineTestBase
{
    /// <summary>
    /// Quadrant 3 - 4 with the ship in sector 5 - 5 and a starbase in 2 - 2, and no enemy. In the
    /// zero-based region array the starbase is at [21, 31], from (3 - 1) * 10 + 2 - 1 and (4 - 1) *
    /// 10 + 2 - 1.
    /// </summary>
    private static readonly string Home = PresetRegionFixture.Block(3, 4, (5, 5, C.Feature.IHE), (2, 2, C.Feature.IHB));

    [Fact]
    public void Filling_empty_quadrants_adds_one_ordinary_enemy_outside_the_pictures_when_they_hold_none()
    {
        for (int seed = 1; seed <= 30; seed++)
        {
            Game g = setUp(seed, Home, C.PresetSetup.FILL_EMPTY_QUADRANTS);

            // The list has one entry for each enemy found, so its length can be checked against
            // the counter remka.
            var enemies = letterQuadrants(g, C.Feature.IHK);
            Assert.True(enemies.Count <= 1, $"seed {seed}: {enemies.Count} enemies were added");
            Assert.DoesNotContain((3, 4), enemies);
            Assert.Equal(enemies.Count, g.state.remka);
            Assert.Equal((0, 0), (g.state.remcom, g.state.nscrem));
            Assert.True(g.instar > 0, "the new pictures have stars");
        }
    }

    [Fact]
    public void Filling_with_enemies_only_gives_the_new_pictures_no_stars_holes_or_planets()
    {
        for (int seed = 1; seed <= 20; seed++)
        {
            // The planet option is switched on, so the absence of planets must come from the fill
            // mode and not from a game without them.
            Game g = setUp(seed, Home, C.PresetSetup.FILL_WITH_ENEMY_AS_NEEDED, C.OPTION_PLANETS);

            // The blank in this string is a letter to look for like the others.
            foreach (char letter in "* PpqQ@")
            {
                Assert.Empty(letterQuadrants(g, letter));
            }
            Assert.True(g.state.remka >= 5, $"seed {seed}: the enemies must be raised to the target, not {g.state.remka}");
        }
    }

    [Fact]
    public void A_preset_with_more_starbases_than_the_target_raises_the_target_and_adds_none()
    {
        string preset = Home + PresetRegionFixture.Block(7, 7, (1, 1, C.Feature.IHB))
            + PresetRegionFixture.Block(1, 8, (1, 1, C.Feature.IHB));

        Game g = setUp(5, preset, C.PresetSetup.FILL_EMPTY_Q_AND_ENEMY);

        Assert.Equal(3, g.state.rembase);
        // The list comes back by row and then column, so 1 - 8 stands first although its picture
        // is last in the preset.
        Assert.Equal([(1, 8), (3, 4), (7, 7)], baseQuadrants(g));
    }

    [Fact]
    public void Extra_starbases_never_land_in_a_pictured_quadrant_or_next_to_another_base()
    {
        // This picture holds a star and no starbase, so a starbase found in 6 - 6 could only have
        // been added by the fill.
        string preset = Home + PresetRegionFixture.Block(6, 6, (1, 1, C.Feature.IHSTAR));
        for (int seed = 1; seed <= 40; seed++)
        {
            Game g = setUp(seed, preset, C.PresetSetup.FILL_EMPTY_Q_AND_ENEMY, extraBases: true);

            var bases = baseQuadrants(g);
            Assert.True(bases.Count >= 3, $"seed {seed}: only {bases.Count} starbases");
            Assert.DoesNotContain((6, 6), bases);
            // Neighbours include the diagonals: the starbase in 3 - 4 rules out the others in rows
            // 2 to 4 and columns 3 to 5. The test o != (x, y) keeps a starbase from counting as
            // its own neighbour.
            foreach (var (x, y) in bases)
            {
                Assert.False(bases.Any(o => o != (x, y) && Math.Abs(o.X - x) <= 1 && Math.Abs(o.Y - y) <= 1),
                    $"seed {seed}: the starbase in {x} - {y} has a neighbour");
            }
        }
    }

    [Fact]
    public void With_a_fill_mode_the_first_of_two_pictures_of_one_quadrant_wins()
    {
        string preset = Home + PresetRegionFixture.Block(3, 4, (9, 9, C.Feature.IHK));

        Game g = setUp(3, preset, C.PresetSetup.FILL_EMPTY_QUADRANTS);

        // The starbase of the first picture is still there, while sector 9 - 9, where the second
        // picture has its enemy, is empty.
        Assert.Equal(C.Feature.IHB, g.region[21, 31]);
        Assert.Equal(C.Feature.IHDOT, g.region[28, 38]);
    }

    [Fact]
    public void Without_a_fill_two_pictures_of_one_quadrant_are_both_copied_in_order()
    {
        string preset = Home + PresetRegionFixture.Block(3, 4, (9, 9, C.Feature.IHK), (1, 1, C.Feature.IHSTAR));

        Game g = setUp(3, preset, C.PresetSetup.FILL_NONE);

        // The second picture overwrites the whole quadrant, empty sectors included, so the
        // starbase's sector turns into a dot. The counts are not taken back, which leaves the
        // quadrant's starbase flag set.
        Assert.Equal(C.Feature.IHK, g.region[28, 38]);
        Assert.Equal(C.Feature.IHDOT, g.region[21, 31]);
        Assert.Equal((1, 1, 1), (g.state.galaxy[3, 4]!.karthans, g.state.remka, g.instar));
        Assert.True(g.state.galaxy[3, 4]!.starbase, "the first picture's starbase is counted although overwritten");
    }

    [Fact]
    public void An_empty_preset_text_gives_the_random_galaxy_with_a_fill_mode()
    {
        Game g = setUp(9, "", C.PresetSetup.FILL_EMPTY_Q_AND_ENEMY);

        Assert.True(g.state.remka > 0 && g.state.rembase >= 2, "a random galaxy has enemies and starbases");
        Assert.True(g.instar > 0, "and stars");
    }

    [Fact]
    public void An_empty_preset_text_without_a_fill_gives_an_empty_galaxy_with_the_ship_somewhere()
    {
        // Without pictures and without a fill, the ship is the one thing placed, so all sectors
        // but one stay empty. Its coordinates start at 1 and the array at 0, hence the subtraction
        // below.
        Game g = setUp(9, "", C.PresetSetup.FILL_NONE);

        Assert.Equal((0, 0, 0, 0, 0), (g.state.remka, g.state.remcom, g.state.nscrem, g.state.rembase, g.inplan));
        int empty = 0;
        foreach (char letter in g.region)
        {
            empty += letter == C.Feature.IHDOT ? 1 : 0;
        }
        Assert.Equal(C.REGIONSIZE * C.REGIONSIZE - 1, empty);
        Assert.Equal(C.Feature.IHE, g.region[g.rsectorShip.x - 1, g.rsectorShip.y - 1]);
    }

    [Fact]
    public void Another_fill_value_with_enemies_in_the_pictures_adds_no_picture()
    {
        string preset = Home + PresetRegionFixture.Block(1, 1, (1, 1, C.Feature.IHK));

        // The pictures hold one enemy, one starbase and no star, and the counters must show
        // exactly that.
        Game g = setUp(4, preset, 7);

        Assert.Equal((1, 1, 0), (g.state.remka, g.state.rembase, g.instar));
        Assert.Equal([(3, 4)], baseQuadrants(g));
    }

    [Fact]
    public void A_picture_without_its_own_quadrant_is_placed_on_a_free_one_and_announced()
    {
        // Quadrant 0 - 0 marks a picture without a place of its own. The generator picks the
        // place, so the expected announcement is built from where the beacon was found.
        string preset = Home + PresetRegionFixture.Block(0, 0, (4, 4, C.Feature.IHPB));

        Game g = setUp(6, preset, C.PresetSetup.FILL_EMPTY_QUADRANTS, C.OPTION_PLANETS);

        var beacon = Assert.Single(letterQuadrants(g, C.Feature.IHPB));
        Assert.NotEqual((3, 4), beacon);
        Assert.Contains(" ******* Random quad ******* Quadrant " + beacon.X + " - " + beacon.Y, Console.Lines);
    }

    private static Game setUp(int seed, string preset, int fill, long extraOptions = 0, bool extraBases = false)
    {
        // Both must be fixed before the fixture runs, or the same seed could give a different
        // game.
        AppClock.Fix(seed);
        GlobalRandom.InitState(seed);
        return PresetRegionFixture.SetUp(preset, fill, PresetRegionFixture.Options | extraOptions, skill: 3, length: 2,
            extraBases: extraBases).game;
    }

    /// <summary>
    /// Scans the 8 by 8 quadrants row by row and adds a quadrant once for each occurrence of the
    /// letter. Two stars in 3 - 4 give (3, 4) twice, and a letter found nowhere gives an empty
    /// list.
    /// </summary>
    private static List<(int X, int Y)> letterQuadrants(Game g, char letter)
    {
        var found = new List<(int X, int Y)>();
        for (int x = 1; x <= 8; x++)
        {
            for (int y = 1; y <= 8; y++)
            {
                int n = QuadrantSnapshot.fromGame(g, new Coord(x, y)).countFeature(letter);
                found.AddRange(Enumerable.Repeat((x, y), n));
            }
        }
        return found;
    }

    private static List<(int X, int Y)> baseQuadrants(Game g) => letterQuadrants(g, C.Feature.IHB);
}
