using BenchmarkDotNet.Attributes;
using starship;

namespace Bench;

/// <summary>
/// A command that does nothing, run as the play screen runs every command: through the bridge's command task and
/// the app's console, on a new mission's record (debug text on, as every new record has it), beside the same
/// command in the parent build (<see cref="ParentBuild"/>).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BridgeNoOpBenchmark
{
    private const string NoOp = "help";

    private GameState state = null!;
    private Func<object?> parentNoOp = null!;

    [GlobalSetup(Target = nameof(NoOpCommand))]
    public void Setup()
    {
        state = new GameState();
        state.setupCvx();
    }

    [GlobalSetup(Target = nameof(ParentNoOpCommand))]
    public void SetupParent()
    {
        Type type = ParentBuild.Load().TypeOf("Starship", "starship.GameState");
        object parentState = Activator.CreateInstance(type)!;
        ParentBuild.Call(parentState, type, "setupCvx")();
        parentNoOp = ParentBuild.Call(parentState, type, "execute", NoOp, null);
    }

    [GlobalCleanup]
    public void Cleanup() => corvex.Console.resetInstance();

    [Benchmark(Baseline = true)]
    public object? ParentNoOpCommand() => parentNoOp();

    [Benchmark]
    public void NoOpCommand() => state.execute(NoOp, null);
}
