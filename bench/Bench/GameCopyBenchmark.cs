using BenchmarkDotNet.Attributes;
using corvex;
using Corvex.Tests.Support;

namespace Bench;

/// <summary>
/// The deep copy behind every state copy of a response and the screens' display copy: a record with every
/// array, slot, grid cell, planet and event present, copied into a target that has held a copy before (the
/// baseline), into a new record, and into a fresh response whose consumer releases it, as the soak and the
/// play screen do.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class GameCopyBenchmark
{
    private readonly corvex.Console console = new();
    private Game source = null!;
    private Game target = null!;

    [GlobalSetup]
    public void Setup()
    {
        source = RecordFill.FilledGame();
        source.setConsole(console);
        target = new Game();
        Game.copy(source, target);
    }

    [Benchmark(Baseline = true)]
    public Game CopyIntoExistingRecord()
    {
        Game.copy(source, target);
        return target;
    }

    [Benchmark]
    public Game CopyIntoNewRecord()
    {
        var copy = new Game();
        Game.copy(source, copy);
        return copy;
    }

    [Benchmark]
    public Response StateCopyIntoFreshResponse()
    {
        Response r = new Response(Response.RT_scan_update).withStateChange(true, source);
        console.releaseStateCopy(r);
        return r;
    }
}
