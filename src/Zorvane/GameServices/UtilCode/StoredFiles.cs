using System.Text;
using Platform.Core;

namespace GameServices.UtilCode;

/// <summary>
/// The player's files in the data folder. A write goes to a temporary file that replaces the old one, so a
/// failed write leaves the old file as it was; failures are logged and reported as false, never thrown.
/// </summary>
public static class StoredFiles
{
    /// <summary>Writes the whole file; false (and a debug-log line) when it could not be written.</summary>
    public static bool TryWrite(string fileName, string text)
    {
        try
        {
            SafeFile.WriteAllText(DataFolder.PathOf(fileName), text);
            return true;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            DebugLog.Log("Could not write " + fileName + ": " + e.Message);
            return false;
        }
    }

    /// <summary>The file's whole text; null when it does not exist or cannot be read (the latter logged).</summary>
    public static string? TryRead(string fileName)
    {
        try
        {
            return SafeFile.TryReadAllText(DataFolder.PathOf(fileName));
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            DebugLog.Log("Could not read " + fileName + ": " + e.Message);
            return null;
        }
    }

    /// <summary>Deletes the file when it exists; a failure is logged.</summary>
    public static void Erase(string fileName)
    {
        try
        {
            File.Delete(DataFolder.PathOf(fileName));
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            DebugLog.Log("Could not delete " + fileName + ": " + e.Message);
        }
    }

    // An unusable data folder (no home folder known) counts as a file failure too.
    private static bool IsFileFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or EncoderFallbackException or InvalidOperationException
            or InvalidDataException;
}
