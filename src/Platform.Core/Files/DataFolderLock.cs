namespace Platform.Core;

/// <summary>
/// One copy of the game at a time owns the data folder: a lock file in the folder is held open under an exclusive
/// lock of the operating system for the whole run. The system lets go of the lock when the process ends, however
/// it ends, so a lock file that a killed copy left behind does not block the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".zorvane.lock";

    private FileStream? held;

    private DataFolderLock(LockOutcome outcome, string folder, FileStream? held)
    {
        Outcome = outcome;
        Folder = folder;
        this.held = held;
    }

    public enum LockOutcome
    {
        /// <summary>This process owns the folder until it disposes the lock or ends.</summary>
        Taken,
        /// <summary>Another process owns the folder: this one must write nothing there.</summary>
        HeldElsewhere,
        /// <summary>No lock could be made (the folder cannot be made or written); the game goes on without one.</summary>
        Unavailable,
    }

    public LockOutcome Outcome { get; }

    /// <summary>The data folder the lock is about.</summary>
    public string Folder { get; }

    public bool HeldElsewhere => Outcome == LockOutcome.HeldElsewhere;

    /// <summary>Takes the lock of the app's data folder (<see cref="DataFolder"/>); none when no data folder is known.</summary>
    public static DataFolderLock TakeOfDataFolder()
    {
        string folder;
        try
        {
            folder = DataFolder.Resolve();
        }
        catch (InvalidOperationException e)
        {
            DebugLog.Log("No data folder to lock: " + e.Message);
            return new DataFolderLock(LockOutcome.Unavailable, string.Empty, null);
        }
        return Take(folder);
    }

    /// <summary>Takes the lock of the folder, making the folder and its lock file when missing; never throws for the file system.</summary>
    public static DataFolderLock Take(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        string full = Path.GetFullPath(folder);
        try
        {
            Directory.CreateDirectory(full);
            // Opened without sharing, the runtime locks the file for the process: on Linux and macOS with an
            // exclusive flock, which ends with the process; on Windows with the open itself.
            var stream = new FileStream(Path.Combine(full, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(LockOutcome.Taken, full, stream);
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            DebugLog.Log("Another copy of the game holds the data folder " + full);
            return new DataFolderLock(LockOutcome.HeldElsewhere, full, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Log("The data folder's lock in " + full + " could not be taken: " + e.Message);
            return new DataFolderLock(LockOutcome.Unavailable, full, null);
        }
    }

    /// <summary>Lets go of the lock; the lock file stays, unlocked, for the next start.</summary>
    public void Dispose()
    {
        held?.Dispose();
        held = null;
    }

    // The runtime reports a lock held elsewhere with the system's own code: EWOULDBLOCK from flock, or
    // ERROR_SHARING_VIOLATION / ERROR_LOCK_VIOLATION from a Windows open.
    private static bool IsSharingViolation(IOException e)
    {
        if (OperatingSystem.IsWindows())
        {
            int code = e.HResult & 0xFFFF;
            return code is 32 or 33;
        }
        int wouldBlock = OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 35 : 11;
        return e.HResult == wouldBlock;
    }
}
