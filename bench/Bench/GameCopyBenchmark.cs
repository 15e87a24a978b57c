using BenchmarkDotNet.Attributes;
using corvex;
using Corvex.Tests.Support;

namespace Bench;

/// <summary>
/// The deep copy behind every state copy of a response and the screens' display copy: a record with every
/// array, slot, grid cell, planet and event present, copied into a target that has held a copy before.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class GameCopyBenchmark
{
    private Game source = null!;
    private Game target = null!;

    [GlobalSetup]
    public void Setup()
    {
        source = RecordFill.FilledGame();
        target = new Game();
        Game.copy(source, target);
    }

    [Benchmark]
    public Game CopyIntoExistingRecord()
    {
        Game.copy(source, target);
        return target;
    }
}
