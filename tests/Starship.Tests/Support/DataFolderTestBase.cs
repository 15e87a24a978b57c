using Platform.Core;
using starship.data;

namespace Starship.Tests.Support;

/// <summary>A bridge test whose app data folder is a fresh temporary folder, removed afterwards.</summary>
public class DataFolderTestBase : BridgeTestBase, IDisposable
{
    protected string Folder { get; } = Path.Combine(Path.GetTempPath(), "starship-data-" + Guid.NewGuid().ToString("N"));

    protected DataFolderTestBase()
    {
        Directory.CreateDirectory(Folder);
        DataFolder.SetOverride(Folder);
    }

    protected string SnapshotPath => Path.Combine(Folder, "game_snapshot.json");

    void IDisposable.Dispose()
    {
        GameSnapshotDao.WaitForPendingSave();
        DataFolder.SetOverride(null);
        Directory.Delete(Folder, true);
        Dispose();
    }
}
