/*
 * Sets up many random galaxies and checks that the game's bookkeeping agrees with the letters on
 * its region map. The setUp helper fixes the clock and the random seed before building a game, so
 * a failing seed can be run again. Tests then count letters per quadrant or over the whole region
 * and compare them with the stored counts and positions. Quadrants, sectors and object lists are
 * numbered from 1, while the region array starts at 0, hence the subtractions of 1.
 */
using corvex;
using Corvex.Tests.Support;
using Platform.Core;

namespace Corvex.Tests.Setup;

public class CvxGalaxyTests : EngineTestBase
{
    private const long Mission = PresetRegionFixture.Options | C.OPTION_PLANETS | C.OPTION_MVBADDY;
    private const long Classic = C.OPTION_PLANETS | C.OPTION_NONRANDOM_QUADRANTS;

    /// <summary>
    /// Each row holds options, skill and length. The skills lie on both sides of 2, above which a
    /// super-commander is expected.
    /// </summary>
    public static TheoryData<long, int, int> Games => new()
    {
        { Mission, 2, 1 },
        { Mission | C.OPTION_KELVO_EASY, 3, 2 },
        { Mission | C.OPTION_ENEMY_BUILD_SHIPS, 5, 4 },
        { Classic, 4, 4 },
        { Classic | C.OPTION_WORLDS, 5, 2 },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void Random_galaxies_keep_bases_apart_and_their_counts_equal_the_letters_of_the_region(long options, int skill, int length)
    {
        // Each row is tried with 60 seeds, and every message carries the seed so that a failing
        // galaxy can be rebuilt.
        for (int seed = 1; seed <= 60; seed++)
        {
            Game g = setUp(seed, options, skill, length);
            string context = $"seed {seed}";
            int bases = 0, karthans = 0, commanders = 0, superCommanders = 0, planets = 0;
            var baseQuadrants = new List<(int X, int Y)>();
            for (int x = 1; x <= 8; x++)
            {
                for (int y = 1; y <= 8; y++)
                {
                    QuadrantData cell = g.state.galaxy[x, y]!;
                    // The letters come from a snapshot of the map and the cell from the stored
                    // galaxy, so the two are compared as separate records of the same quadrant.
                    QuadrantSnapshot letters = QuadrantSnapshot.fromGame(g, new Coord(x, y));
                    int k = letters.countFeature(C.Feature.IHK);
                    int c = letters.countFeature(C.Feature.IHC);
                    int s = letters.countFeature(C.Feature.IHS);
                    int b = letters.countFeature(C.Feature.IHB);
                    // A planet is shown by one of five letters, so their counts are added up. The
                    // sum may be at most 1, since a quadrant has room for one planet.
                    int p = "PpqQ@".Sum(letters.countFeature);
                    // The stored count covers all three enemy kinds, whereas the limit checked
                    // next applies to the ordinary ones alone.
                    Assert.True(k + c + s == cell.karthans, $"{context}: quadrant {x} - {y} counts {cell.karthans} enemies, shows {k + c + s}");
                    Assert.True(k <= C.MAXKAQUAD, $"{context}: quadrant {x} - {y} holds {k} ordinary enemies");
                    Assert.True(b == (cell.starbase ? 1 : 0), $"{context}: quadrant {x} - {y} starbase flag and letters differ");
                    Assert.True(letters.countFeature(C.Feature.IHSTAR) == cell.stars, $"{context}: quadrant {x} - {y} stars differ");
                    Assert.True(p == (cell.planet == C.NOPLANET ? 0 : 1), $"{context}: quadrant {x} - {y} planet and letters differ");
                    if (cell.starbase)
                    {
                        baseQuadrants.Add((x, y));
                    }
                    (bases, karthans, commanders, superCommanders, planets) =
                        (bases + b, karthans + k, commanders + c, superCommanders + s, planets + p);
                }
            }
            // The sums over all 64 quadrants must equal the game's remaining counts, which catches
            // an enemy or base that was counted but never placed.
            Assert.True((g.state.rembase, g.state.remka, g.state.remcom, g.state.nscrem) == (bases, karthans, commanders, superCommanders),
                $"{context}: remaining counts ({g.state.rembase}, {g.state.remka}, {g.state.remcom}, {g.state.nscrem}) differ from the letters");
            Assert.True(g.inplan == planets, $"{context}: {g.inplan} planets counted, {planets} on the map");
            Assert.True(commanders <= C.MAXKCGAME && superCommanders == (skill > 2 ? 1 : 0), $"{context}: commanders out of bounds");
            Assert.True(bases >= 1 && bases <= 32, $"{context}: {bases} starbases");
            if (g.optionShipQuadrant)
            {
                foreach (var (bx, by) in baseQuadrants)
                {
                    // Neighbours include diagonals: bases in 3 - 3 and 4 - 4 would fail, while 3 -
                    // 3 and 5 - 3 are far enough apart.
                    Assert.False(baseQuadrants.Any(o => o != (bx, by) && Math.Abs(o.X - bx) <= 1 && Math.Abs(o.Y - by) <= 1),
                        $"{context}: the starbase in {bx} - {by} has a neighbour");
                }
            }
            for (int i = 1; i <= g.state.remcom; i++)
            {
                var r = new Coord();
                // Joins quadrant and sector into one position on the region map and writes it to
                // r.
                g.getToolkit().translateToR(g.state.kcmdr[i]!, g.state.kcmdrSector[i]!, r);
                Assert.True(g.region[r.x - 1, r.y - 1] == C.Feature.IHC, $"{context}: commander {i} is not at its letter");
            }
            Assert.True(C.Feature.IHE == g.region[g.rsectorShip.x - 1, g.rsectorShip.y - 1], $"{context}: the ship is not at its letter");
        }
    }

    [Fact]
    public void The_novice_galaxy_in_window_mode_sets_up_even_when_the_first_base_blocks_every_quadrant()
    {
        for (int seed = 1; seed <= 40; seed++)
        {
            Game g = setUp(seed, Cvx.standardKelvoOptions(), C.Skill.SKILL_NOVICE, 1);

            Assert.True(g.optionNoviceGalaxy, "skill 1 with the novice option plays the novice galaxy");
            Assert.InRange(g.inbase, 1, 2);
            // The novice galaxy covers quadrants 1 to 3 in both directions.
            Assert.True(g.quadrant.x <= 3 && g.quadrant.y <= 3, $"seed {seed}: the ship left the novice galaxy");
            // Index 30 is position 31 on the map, which must carry the letter for space outside
            // the novice galaxy.
            Assert.Equal(C.Feature.IHBEYOND, g.region[30, 0]);
        }
    }

    [Fact]
    public void The_planets_of_a_training_galaxy_are_counted_so_every_planet_letter_has_its_record()
    {
        for (int seed = 1; seed <= 40; seed++)
        {
            Game g = setUp(seed, Cvx.standardKelvoOptions(), C.Skill.SKILL_NOVICE, 3);

            int letters = 0;
            foreach (char letter in g.region)
            {
                letters += "PpqQ@".Contains(letter, StringComparison.Ordinal) ? 1 : 0;
            }
            // Without this check a galaxy with no planets would pass, as 0 equals 0.
            Assert.True(letters > 0, $"seed {seed}: the novice galaxy should hold planets");
            Assert.True(g.inplan == letters, $"seed {seed}: {g.inplan} planets counted, {letters} on the map");
            for (int i = 1; i <= g.inplan; i++)
            {
                // A planet stores its region position directly, so no translation is needed as it
                // is for commanders.
                Coord r = g.state.planets[i]!.rsector;
                Assert.True(g.state.planets[i]!.featureChar == g.region[r.x - 1, r.y - 1], $"seed {seed}: planet {i} is not at its letter");
            }
        }
    }

    [Fact]
    public void A_novice_base_in_the_centre_quadrant_leaves_no_room_for_the_second_which_is_left_out()
    {
        // As 37 and 97 share no factor, i * 37 % 97 takes each value from 0 to 96 once, giving 97
        // different draws from 0 to 1 in mixed order: 0, 0.385, 0.771, 0.146 and so on. Code that
        // draws again until something fits therefore sees new values.
        float[] varied = [.. Enumerable.Range(0, 97).Select(i => i * 37 % 97 / 96f)];
        ScriptRepeatingDraws([0.3f, 0.3f, 0.5f, 0.5f, 0.5f, .. varied]);
        var cvx = new Cvx();

        // Calls setup directly, since the setUp helper would also reseed the random generator.
        cvx.setup(C.Skill.SKILL_NOVICE, 1, Cvx.standardKelvoOptions(), 3, 1.0, 1, null);

        // Quadrant 2 - 2 touches all eight others of the 3 by 3 novice galaxy, so a second base
        // would have a neighbour wherever it went. It must be missing from both base counts.
        Assert.True(cvx.game.state.galaxy[2, 2]!.starbase, "the first base is drawn in the centre");
        Assert.Equal((1, 1), (cvx.game.inbase, cvx.game.state.rembase));
    }

    [Fact]
    public void A_long_game_with_more_enemies_than_the_galaxy_holds_still_sets_up()
    {
        // Length 20 is far above the 1 to 4 used elsewhere, to ask for more enemies than fit.
        // Setup has to stop at the limit per quadrant instead of searching for room without end.
        Game g = setUp(7, Mission & ~C.OPTION_SMALL_VARIANCE_IN_K, 5, 20);

        Assert.True(g.state.remka > 0, "the galaxy must hold enemies");
        Assert.True(g.state.remka <= 64 * C.MAXKAQUAD, "no quadrant holds more than 9 ordinary enemies");
    }

    [Fact]
    public void The_same_clock_second_and_seed_give_the_same_galaxy()
    {
        Game first = setUp(11, Mission, 3, 2);
        // The copy keeps the first map independent of whatever the second setup does.
        char[,] region = (char[,])first.region.Clone();

        Game second = setUp(11, Mission, 3, 2);

        Assert.Equal(region, second.region);
    }

    /// <summary>
    /// The clock, the seed and the cleared power cache must come before setup, which draws from
    /// them. The cache is static, so values from an earlier game would otherwise carry over and
    /// make the result depend on test order.
    /// </summary>
    private static Game setUp(int seed, long options, int skill, int length)
    {
        AppClock.Fix(seed);
        GlobalRandom.InitState(seed);
        Game.clearCachedKpower();
        var cvx = new Cvx();
        cvx.setup(skill, length, options, 3, 1.0, 1, null);
        return cvx.game;
    }
}
