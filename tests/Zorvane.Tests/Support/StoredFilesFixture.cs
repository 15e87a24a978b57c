using GameServices.GameLogic;
using GameServices.UtilCode;
using Platform.Core;
using starship.data;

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
        DebugLog.SetSink(line =>
        {
            lock (logLines)
            {
                logLines.Add(line);
            }
        });
        SaveFailures.Reset();
        WallClock.Use(() => Now);
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "zorvane-app-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>The local time the wall clock shows; a test moves it.</summary>
    public DateTime Now { get; set; } = new(2024, 12, 31, 23, 58, 0, DateTimeKind.Local);

    public IReadOnlyList<string> LogLines => logLines;

    public string PathOf(string name) => Path.Combine(Folder, name.TrimStart('/'));

    /// <summary>Returns when the saves that run off the frame thread (the mission snapshot's, the record's) have finished.</summary>
    public static void SettleSaves()
    {
        GameSnapshotDao.WaitForPendingSave();
        GameProgress.WaitForPendingSave();
    }

    public string[] FileNames()
    {
        SettleSaves();
        return [.. Directory.EnumerateFileSystemEntries(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];
    }

    public string ReadFile(string name)
    {
        SettleSaves();
        return File.ReadAllText(PathOf(name));
    }

    public void WriteFile(string name, string text) => File.WriteAllText(PathOf(name), text);

    /// <summary>
    /// Puts a damaged file in the file's place: "a folder in its place", "a link to a device" (an endless one),
    /// "a file over the cap" (the text followed by more than the read cap), or else the damaged text itself.
    /// Gives the text written, or null where no text stands in the file's place.
    /// </summary>
    public string? WriteDamaged(string name, string damage, string text)
    {
        switch (damage)
        {
            case "a folder in its place":
                Directory.CreateDirectory(Path.Combine(PathOf(name), "inside"));
                return null;
            case "a link to a device":
                File.CreateSymbolicLink(PathOf(name), "/dev/zero");
                return null;
            case "a file over the cap":
                text += new string(' ', SafeFile.MaxReadBytes);
                break;
        }
        WriteFile(name, text);
        return text;
    }

    /// <summary>Fails unless the file's one kept copy is there, holding the damaged text where there was one.</summary>
    public void AssertKeptAside(string name, string damage, string? text)
    {
        string kept = PathOf(name) + SafeFile.KeptCopyEnding;
        Assert.True(Path.Exists(kept), damage + ": the damaged file was not kept");
        if (text is not null)
        {
            Assert.Equal(text, File.ReadAllText(kept));
        }
    }

    public virtual void Dispose()
    {
        SettleSaves();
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
