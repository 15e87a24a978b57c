/*
 * Plays whole games from fixed seeds and fails on any fault the soak records, so a failure can be
 * repeated from its seed. It covers a run of many games, single chosen seeds, and the replay
 * itself.
 */
using Corvex.Tests.Support;
using Soak;

namespace Corvex.Tests.Soak;

/// <summary>A short soak in every test run: seeded random games through the command cycle must show no fault.</summary>
public class SoakRunTests : EngineTestBase
{
    [Fact]
    public void Thirty_seeded_games_of_random_commands_break_no_invariant()
    {
        SoakRun run = SoakRun.Play(firstSeed: 1, games: 30, maxCommands: 300);

        Assert.True(run.Faults.Count == 0, "the soak found faults:\n" + string.Join("\n", run.Faults));
        Assert.Equal(30, run.Games);
        // Guards against a hollow pass: games that stop at once would show no faults, so more than
        // 600 commands in total are required.
        Assert.True(run.Commands > 30 * 20, $"the games ran only {run.Commands} commands");
    }

    [Theory]
    [InlineData(336041ul)]
    [InlineData(459732ul)]
    [InlineData(476638ul)]
    public void Games_that_once_ended_docked_or_in_orbit_with_nothing_beside_the_ship_play_clean(ulong seed)
    {
        var game = new SoakGame(seed);

        game.Play(500);

        Assert.True(game.Fault is null, "seed " + seed + ": " + game.Fault);
    }

    [Fact]
    public void A_seed_replays_the_same_game()
    {
        var first = new SoakGame(17);
        first.Play(200);
        var second = new SoakGame(17);
        second.Play(200);

        Assert.Equal(first.CommandsRun, second.CommandsRun);
        Assert.Equal(first.Game!.state.date, second.Game!.state.date);
        Assert.Equal(first.Game.energy, second.Game.energy);
        // Cast flattens the two-dimensional region row by row, so the comparison covers each cell
        // in order.
        Assert.True(first.Game.region.Cast<char>().SequenceEqual(second.Game.region.Cast<char>()),
            "the same seed must leave the same region");
    }
}
