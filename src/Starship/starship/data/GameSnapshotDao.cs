using System.Buffers;
using Platform.Core;

namespace starship.data;

/// <summary>The snapshot file "/game_snapshot.json" in the app's private data folder.</summary>
/// <remarks>
/// The play screen saves in the background (<see cref="SaveGameSnapshotInBackground"/>): loading and erasing the
/// file first wait for a save still running, so every reader sees the last snapshot saved and an erased file stays
/// erased; the app waits for it before it quits.
/// </remarks>
public class GameSnapshotDao : DataAccessObject<GameSnapshot>
{
    public const string GameSnapshotFilename = "/game_snapshot.json";

    private static readonly BackgroundSave<GameSnapshot> Background = new(GameSnapshotFilename, render);

    public override string dataFilename() => GameSnapshotFilename;

    /// <summary>The stored snapshot; an empty one, not in progress, when there is none or it does not read back.</summary>
    public GameSnapshot LoadGameSnapshotFromDevice()
    {
        WaitForPendingSave();
        return LoadFromDevice() ?? new GameSnapshot();
    }

    /// <exception cref="InvalidCastException">The object is not a <see cref="GameSnapshot"/>.</exception>
    public override void SaveOnDevice(object saveObject) => SaveGameSnapshotOnDevice((GameSnapshot)saveObject);

    /// <summary>Replaces the file in one rename; failures of the file system reach the caller and keep the old file.</summary>
    public void SaveGameSnapshotOnDevice(GameSnapshot gsnap)
    {
        WaitForPendingSave();
        var output = new ArrayBufferWriter<byte>(64 * 1024);
        render(gsnap, output);
        SafeFile.WriteAllBytes(jsonDataPathname(), output.WrittenSpan);
    }

    /// <summary>
    /// Saves the snapshot off the calling thread and returns at once; a newer snapshot replaces one that has not
    /// been written yet. A failed write is reported as failed saves are, and the old file stays. The snapshot belongs
    /// to the save from then on.
    /// </summary>
    public void SaveGameSnapshotInBackground(GameSnapshot gsnap) =>
        Background.Save(DataFolder.PlannedPathOf(dataFilename()), gsnap);

    /// <summary>Returns when the background saves asked for so far have finished.</summary>
    public static void WaitForPendingSave() => Background.WaitForPending();

    public static void EraseGameSnapshot()
    {
        WaitForPendingSave();
        File.Delete(DataFolder.PathOf(GameSnapshotFilename));
    }

    /// <summary>The file's content: <see cref="DataAccessObject{T}.jsonDataString"/> as UTF-8, written straight into the output.</summary>
    private static void render(GameSnapshot gsnap, IBufferWriter<byte> output)
    {
        gsnap.PrepareToStore();
        PlainJson.Serialize(gsnap, output, PlainJsonOptions.Indented);
    }
}
