using System.Reflection;
using BenchmarkDotNet.Attributes;
using Platform.Core;
using starship;
using starship.data;

namespace Bench;

/// <summary>
/// What the play screen's frame thread spends on the mission snapshot when a command completes: the snapshot taken
/// from a mission's state and handed to the background save (today's path), beside the same snapshot taken and
/// written to its file on the calling thread, today and in the parent build (<see cref="ParentBuild"/>, the
/// baseline). Files go to a temporary data folder.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SnapshotSaveBenchmark
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvane-bench-" + Guid.NewGuid().ToString("N"));
    private readonly GameSnapshotDao dao = new();
    private GameState state = null!;
    private object parentState = null!;
    private Type parentSnapshot = null!;
    private MethodInfo parentUpdate = null!;
    private MethodInfo parentSave = null!;
    private object parentDao = null!;

    [GlobalSetup(Targets = [nameof(SaveInBackground), nameof(SaveOnCallingThread)])]
    public void Setup()
    {
        Directory.CreateDirectory(folder);
        DataFolder.SetOverride(folder);
        state = new GameState();
        state.setupCvx();
    }

    [GlobalSetup(Target = nameof(ParentSaveOnCallingThread))]
    public void SetupParent()
    {
        Directory.CreateDirectory(folder);
        ParentBuild parent = ParentBuild.Load();
        ParentBuild.Call(null, parent.TypeOf("Platform.Core", "Platform.Core.DataFolder"), "SetOverride", folder)();
        Type stateType = parent.TypeOf("Starship", "starship.GameState");
        parentState = Activator.CreateInstance(stateType)!;
        ParentBuild.Call(parentState, stateType, "setupCvx")();
        parentSnapshot = parent.TypeOf("Starship", "starship.data.GameSnapshot");
        parentUpdate = parentSnapshot.GetMethod("UpdateFromGameState")!;
        Type daoType = parent.TypeOf("Starship", "starship.data.GameSnapshotDao");
        parentDao = Activator.CreateInstance(daoType)!;
        parentSave = daoType.GetMethod("SaveGameSnapshotOnDevice")!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        GameSnapshotDao.WaitForPendingSave();
        DataFolder.SetOverride(null);
        corvex.Console.resetInstance();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void ParentSaveOnCallingThread()
    {
        object snapshot = Activator.CreateInstance(parentSnapshot)!;
        parentUpdate.Invoke(snapshot, [parentState]);
        parentSave.Invoke(parentDao, [snapshot]);
    }

    [Benchmark]
    public void SaveOnCallingThread() => dao.SaveGameSnapshotOnDevice(Taken());

    [Benchmark]
    public void SaveInBackground() => dao.SaveGameSnapshotInBackground(Taken());

    private GameSnapshot Taken()
    {
        var snapshot = new GameSnapshot();
        snapshot.UpdateFromGameState(state);
        return snapshot;
    }
}
