using BenchmarkDotNet.Attributes;
using corvex;
using Corvex.Tests.Support;
using Platform.Core;

namespace Bench;

/// <summary>
/// A warp move of 20 sectors through the command cycle, state copies included: the ship flies back and forth
/// along one row of empty space, and each call puts back the energy and time the move spent.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class MoveBenchmark
{
    private Cvx cvx = null!;
    private Game game = null!;
    private bool outward;

    [GlobalSetup]
    public void Setup()
    {
        corvex.Console.setInstance(new QuietConsole());
        AppClock.Fix(3);
        game = MoveScene.Create();
        cvx = new Cvx { game = game };
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        corvex.Console.resetInstance();
        AppClock.Reset();
    }

    [Benchmark]
    public void WarpMoveOfTwentySectors()
    {
        game.energy = 5000;
        game.state.date = 100;
        game.state.remtime = 7;
        outward = !outward;
        cvx.execute(outward ? "move a 5 25" : "move a 5 -15");
    }

    /// <summary>Drops all text and responses, as a console that only collects the last batch would between batches.</summary>
    private sealed class QuietConsole : corvex.Console
    {
        public override void prout(int from, string? s, params string?[] args)
        {
        }

        public override void proutn(int from, string? s, params string?[] args)
        {
        }

        public override void prouts(int from, string? s, params string?[] args)
        {
        }
    }
}
