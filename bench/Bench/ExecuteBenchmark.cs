using BenchmarkDotNet.Attributes;
using corvex;

namespace Bench;

/// <summary>The command cycle around commands that do nothing: an unknown word and an accepted word without a handler.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class ExecuteBenchmark
{
    private Cvx cvx = null!;

    [GlobalSetup]
    public void Setup()
    {
        corvex.Console.setInstance(new SilentConsole());
        cvx = new Cvx { game = new Game { idebug = false } };
        cvx.execute("help");
    }

    [GlobalCleanup]
    public void Cleanup() => corvex.Console.resetInstance();

    [Benchmark]
    public void UnknownWord() => cvx.execute("xyzzy 3 4");

    [Benchmark]
    public void AcceptedWordWithoutHandler() => cvx.execute("help");

    /// <summary>Drops all text, as the app's console does.</summary>
    private sealed class SilentConsole : corvex.Console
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
