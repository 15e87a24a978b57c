/*
 * Runs the travel-time dialogue of Reports.eta with scripted replies and compares the prompts and
 * lines it writes. The arguments are quadrant y, quadrant x, sector y, sector x, and the fixture's
 * ship stands at the start of the trip.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Rules;

public class ReportsEtaTests : EngineTestBase
{
    private const string Intro = "Indicate whether you want to calculate time or arrival date. Enter \"no\" to stop.";

    private readonly Game game = FixedGame.Create();

    [Fact]
    public void A_time_gives_the_next_tenth_above_the_exact_warp_for_the_distance()
    {
        // From quadrant 2 - 3, sector 4 - 5 to quadrant 2 - 4, sector 4 - 10: 1.5 quadrants.
        Console.Replies.Enqueue("1");

        // The exact warp is sqrt(10 * 1.5 / 1) = 3.873, raised to 3.9. The trip then takes 15 /
        // 3.9² = 0.99 from date 100 and costs 1.5 * 3.9³ = 88.98 of 5000 energy.
        new Reports(game).eta(4, 2, 10, 4);

        Assert.Equal(1.5, game.dist, 1e-6);
        Assert.Equal(
            [
                Intro,
                "",
                "Remaining energy will be 4911.02.",
                "Minimum warp needed is 3.90,",
                "and we will arrive at stardate 100.99.",
                "",
                "Beg your pardon, Captain?",
            ],
            Console.Lines);
    }

    [Fact]
    public void A_warp_factor_without_the_energy_for_it_asks_for_another_one()
    {
        game.energy = 100;
        game.shldup = true;
        // A reply that is not a number leads to the warp question. With shields up the cost
        // doubles: warp 5 needs 2 * 1.5 * 125 = 375, more than 100, while warp 2 needs 24 and
        // leaves 76.
        foreach (string reply in new[] { "x", "5", "2", "no" })
        {
            Console.Replies.Enqueue(reply);
        }

        new Reports(game).eta(4, 2, 10, 4);

        Assert.Equal(["Time or arrival date? ", "Warp factor? ", "New warp factor to try? ", "New warp factor to try?"],
            Console.Prompts);
        Assert.Equal(
            [
                Intro,
                "",
                "Insufficient energy, sir.",
                "Remaining energy will be 76.00.",
                "And we will arrive at stardate 103.75.",
            ],
            Console.Lines);
    }

    [Fact]
    public void The_computer_needs_to_work_and_a_target_inside_the_galaxy()
    {
        game.damage[C.DCOMPTR] = 1;
        new Reports(game).eta(4, 2, 10, 4);
        game.damage[C.DCOMPTR] = 0;
        // Quadrant 9 lies outside the 8 by 8 galaxy, so the call ends before asking anything.
        new Reports(game).eta(9, 2, 0, 0);

        Assert.Equal(["COMPUTER DAMAGED, USE YOUR CELL PHONE", "", "", "Beg your pardon, Captain?"], Console.Lines);
        Assert.Empty(Console.Prompts);
    }
}
