using BenchmarkDotNet.Attributes;
using corvex;
using corvex.Tests.Support;
using Platform.Core;

namespace Bench;

/// <summary>
/// One sector phaser shot through the command cycle at an enemy two sectors away that survives it, answered at once by
/// both enemies' fire, with every state copy the responses carry. The clock is fixed, so each shot draws the same numbers.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhaserShotBenchmark
{
    private Cvx cvx = null!;
    private Game game = null!;

    [GlobalSetup]
    public void Setup()
    {
        corvex.Console.setInstance(new CollectingConsole());
        Game.ResetSharedState();
        AppClock.Fix(3);
        game = CombatGame.Create();
        CombatGame.addEnemy(game, C.Feature.IHK, 3, 5, 400);
        CombatGame.addEnemy(game, C.Feature.IHK, 5, 8, 300);
        cvx = new Cvx { game = game };
        PhaserShotWithCounterattack();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        corvex.Console.resetInstance();
        Game.ResetSharedState();
        AppClock.Reset();
    }

    [Benchmark]
    public int PhaserShotWithCounterattack()
    {
        game.energy = 5000;
        game.kpower[1] = 400;
        game.kpower[2] = 300;
        Array.Clear(game.damage);
        game.alldone = false;
        cvx.execute("phasers sector 100 3 5");
        return ((CollectingConsole)corvex.Console.getInstance()).Responses.Count;
    }

    /// <summary>Drops all text and keeps the responses of the last command, as the app's console does.</summary>
    private sealed class CollectingConsole : corvex.Console
    {
        public List<Response> Responses { get; } = [];

        public override void beginResponses() => Responses.Clear();

        public override void addResponse(Response r) => Responses.Add(r);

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
