using System.Text;
using Platform.Core;

namespace GameServices.UtilCode;

/// <summary>
/// The player's files in the data folder. A write goes to a temporary file that replaces the old one, so a
/// failed write leaves the old file as it was. Failed saves and erases are logged and counted for the notice to
/// the player, never thrown; a damaged file is kept aside before anything replaces it.
/// </summary>
public static class StoredFiles
{
    /// <summary>
    /// Writes the whole file, after keeping aside a folder or device that stands in its place when
    /// <paramref name="clearWay"/> is set; false when it could not be written.
    /// </summary>
    public static bool TryWrite(string fileName, string text, bool clearWay = false) =>
        TryStore("write " + fileName, () =>
        {
            string path = DataFolder.PathOf(fileName);
            if (clearWay)
            {
                SafeFile.ClearWayFor(path);
            }
            SafeFile.WriteAllText(path, text);
        });

    /// <summary>Deletes the file when it exists; false when it could not be deleted.</summary>
    public static bool Erase(string fileName) => TryStore("delete " + fileName, () => File.Delete(DataFolder.PathOf(fileName)));

    /// <summary>
    /// Runs a save or an erase of one of the player's files; a failure of the file system is reported to
    /// <see cref="SaveFailures"/> (logged, and the player told once per run) and gives false.
    /// </summary>
    public static bool TryStore(string what, Action store)
    {
        ArgumentNullException.ThrowIfNull(store);
        try
        {
            store();
            return true;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            SaveFailures.Report(what, e);
            return false;
        }
    }

    /// <summary>
    /// The file's whole text; null when it does not exist or cannot be read (logged). A file too large to be
    /// the player's, or no regular file, is kept aside as damaged and gives null too.
    /// </summary>
    public static string? TryRead(string fileName)
    {
        try
        {
            return SafeFile.TryReadAllText(DataFolder.PathOf(fileName));
        }
        catch (InvalidDataException e)
        {
            DebugLog.Log("Damaged " + fileName + ": " + e.Message);
            KeepAside(fileName);
            return null;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            DebugLog.Log("Could not read " + fileName + ": " + e.Message);
            return null;
        }
    }

    /// <summary>Moves a damaged file out of the way of the next write, keeping it as the file's one kept copy.</summary>
    public static void KeepAside(string fileName)
    {
        try
        {
            SafeFile.KeepAside(DataFolder.PathOf(fileName));
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            DebugLog.Log("Could not keep the damaged " + fileName + " aside: " + e.Message);
        }
    }

    /// <summary>The data folder's path as the player is told it; its setting when it cannot be found.</summary>
    public static string DataFolderText()
    {
        try
        {
            return DataFolder.Resolve();
        }
        catch (InvalidOperationException)
        {
            return "$" + DataFolder.OverrideVariable;
        }
    }

    /// <summary>Removes what interrupted writes left in the data folder; called once at start-up.</summary>
    public static void RemoveLeftoverTemporaries()
    {
        try
        {
            SafeFile.RemoveLeftoverTemporaries(DataFolder.FullPath);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            DebugLog.Log("Could not look for leftover temporary files: " + e.Message);
        }
    }

    // An unusable data folder (no home folder known) counts as a file failure too.
    private static bool IsFileFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or EncoderFallbackException or InvalidOperationException
            or InvalidDataException;
}
