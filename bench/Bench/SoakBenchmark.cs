using BenchmarkDotNet.Attributes;
using Soak;

namespace Bench;

/// <summary>
/// The soak's throughput on one thread: seeded random games through the command cycle, every invariant checked
/// after every command, with the bridge's quiet scan and chart between commands, beside the same soak of the parent
/// build (<see cref="ParentBuild"/>). One operation is one command; commands per second = 1e9 / the median in
/// nanoseconds.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SoakBenchmark
{
    private const int Commands = 4000;

    private Func<object?> parentSoak = null!;

    [GlobalSetup(Target = nameof(ParentSoakCommand))]
    public void SetupParent()
    {
        ParentBuild parent = ParentBuild.Load();
        Type run = parent.TypeOf("Soak", "Soak.SoakRun");
        parentSoak = ParentBuild.Call(null, run, "Play", 1UL, int.MaxValue, 300, (long)Commands, null);
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Commands)]
    public object? ParentSoakCommand() => parentSoak();

    [Benchmark(OperationsPerInvoke = Commands)]
    public long SoakCommand()
    {
        SoakRun run = SoakRun.Play(firstSeed: 1, games: int.MaxValue, maxCommands: 300, commandBudget: Commands);
        if (run.Faults.Count > 0)
        {
            throw new InvalidOperationException("The benchmark's soak found a fault: " + run.Faults[0]);
        }
        return run.Commands;
    }
}
