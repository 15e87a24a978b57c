using GameServices.UtilCode;
using Platform.Core;

namespace Zorvane.Tests.Support;

/// <summary>
/// A fresh data folder for the player's files, the debug log collected, no failed save yet, and the wall clock held
/// where a test puts it; everything process-wide is restored on dispose.
/// </summary>
public class StoredFilesFixture : IDisposable
{
    private readonly List<string> logLines = [];

    public StoredFilesFixture()
    {
        Directory.CreateDirectory(Folder);
        DataFolder.SetOverride(Folder);
        DebugLog.SetSink(logLines.Add);
        SaveFailures.Reset();
        WallClock.Use(() => Now);
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "zorvane-app-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>The local time the wall clock shows; a test moves it.</summary>
    public DateTime Now { get; set; } = new(2024, 12, 31, 23, 58, 0, DateTimeKind.Local);

    public IReadOnlyList<string> LogLines => logLines;

    public string PathOf(string name) => Path.Combine(Folder, name.TrimStart('/'));

    public string[] FileNames() =>
        [.. Directory.EnumerateFileSystemEntries(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    public string ReadFile(string name) => File.ReadAllText(PathOf(name));

    public void WriteFile(string name, string text) => File.WriteAllText(PathOf(name), text);

    public virtual void Dispose()
    {
        WallClock.Use(null);
        DebugLog.SetSink(null);
        DataFolder.SetOverride(null);
        SaveFailures.Reset();
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }
        GC.SuppressFinalize(this);
    }
}
