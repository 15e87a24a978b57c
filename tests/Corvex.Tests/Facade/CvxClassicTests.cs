/*
 * Checks the sorting of the enemies in a quadrant and the listing of enemy counts, both on a fixed
 * game. Enemies fills the parallel enemy arrays, sortkarths reorders them, and Table reads them
 * back for comparison.
 */
using Corvex.Tests.Support;

namespace corvex.Tests.Commands;

public sealed class CvxClassicTests : EngineTestBase
{
    private readonly Cvx cvx = new() { game = FixedGame.Create() };

    /// <summary>
    /// The arrays are used from index 1. The average distance is set to the distance plus 0.5, so a
    /// sort that forgets to move it along shows up.
    /// </summary>
    private void Enemies(params (double dist, int x, int y, double power)[] enemies)
    {
        Game game = cvx.game;
        game.nenhere = enemies.Length;
        for (int i = 0; i < enemies.Length; i++)
        {
            (double dist, int x, int y, double power) = enemies[i];
            game.kdist[i + 1] = dist;
            game.kavgd[i + 1] = dist + 0.5;
            game.ks[i + 1] = new Coord(x, y);
            game.kpower[i + 1] = power;
        }
    }

    private List<(double, double, int, int, double)> Table() =>
        Enumerable.Range(1, cvx.game.nenhere)
            .Select(i => (cvx.game.kdist[i], cvx.game.kavgd[i], cvx.game.ks[i]!.x, cvx.game.ks[i]!.y, cvx.game.kpower[i]))
            .ToList();

    [Fact]
    public void Enemies_are_sorted_by_distance_with_their_sectors_and_powers_and_equal_distances_keep_their_order()
    {
        // Distances 4, 2, 4, 1 become 1, 2, 4, 4, and the enemy at 1 - 1 stays ahead of the one at
        // 3 - 3.
        Enemies((4, 1, 1, 100), (2, 2, 2, 200), (4, 3, 3, 300), (1, 4, 4, 400));

        cvx.sortkarths(false);

        Assert.Equal(
            [(1, 1.5, 4, 4, 400), (2, 2.5, 2, 2, 200), (4, 4.5, 1, 1, 100), (4, 4.5, 3, 3, 300)],
            Table());
    }

    [Fact]
    public void Two_enemies_of_which_one_is_the_Thing_are_left_as_they_are()
    {
        Enemies((4, 1, 1, 100), (2, 2, 2, 200));

        cvx.sortkarths(true);

        Assert.Equal([(4, 4.5, 1, 1, 100), (2, 2.5, 2, 2, 200)], Table());
    }

    [Fact]
    public void The_count_listing_says_OK_when_the_remaining_counts_add_up_to_the_initial_ones()
    {
        cvx.game.state.remka = 10;
        cvx.game.state.remcom = 2;
        cvx.game.state.nscrem = 1;

        cvx.debugCounts("start");

        Assert.Equal(["--- start ---", " in  10 2 1 = 13", " rem 10 2 1 = 13", " OK", "--- end ---", ""], Console.Transcript);
    }

    [Fact]
    public void The_count_listing_has_no_OK_when_the_counts_differ()
    {
        // Only one count changes: 7 + 2 + 1 = 10 no longer matches the initial 13.
        cvx.game.state.remka = 7;

        cvx.debugCounts("after");

        Assert.DoesNotContain(" OK", Console.Transcript);
        Assert.Contains(" rem 7 2 1 = 10", Console.Transcript);
    }
}
