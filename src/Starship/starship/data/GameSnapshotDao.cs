using Platform.Core;

namespace starship.data;

/// <summary>The snapshot file "/game_snapshot.json" in the app's private data folder.</summary>
public class GameSnapshotDao : DataAccessObject<GameSnapshot>
{
    public const string GameSnapshotFilename = "/game_snapshot.json";

    public override string dataFilename() => GameSnapshotFilename;

    /// <summary>The stored snapshot; an empty one, not in progress, when there is none or it does not read back.</summary>
    public GameSnapshot LoadGameSnapshotFromDevice() => LoadFromDevice() ?? new GameSnapshot();

    /// <exception cref="InvalidCastException">The object is not a <see cref="GameSnapshot"/>.</exception>
    public override void SaveOnDevice(object saveObject) => SaveGameSnapshotOnDevice((GameSnapshot)saveObject);

    /// <summary>Replaces the file in one rename; failures of the file system reach the caller and keep the old file.</summary>
    public void SaveGameSnapshotOnDevice(GameSnapshot gsnap)
    {
        gsnap.PrepareToStore();
        SafeFile.WriteAllText(jsonDataPathname(), jsonDataString(gsnap));
    }

    public static void EraseGameSnapshot() => File.Delete(DataFolder.PathOf(GameSnapshotFilename));
}
