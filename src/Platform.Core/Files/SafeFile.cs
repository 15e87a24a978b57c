using System.Globalization;
using System.Text;

namespace Platform.Core;

/// <summary>File writes that never leave a half-written or missing file behind, and reads that a damaged file cannot stall.</summary>
public static class SafeFile
{
    /// <summary>The most a stored file may hold; the game's own files stay far below it.</summary>
    public const int MaxReadBytes = 4 * 1024 * 1024;

    /// <summary>What a damaged file is renamed to, after its own name.</summary>
    public const string KeptCopyEnding = ".damaged";

    private const string TemporaryEnding = ".tmp";
    private const int TemporaryIdLength = 32;

    // Text that cannot be encoded (a lone surrogate) fails the write instead of being altered silently.
    private static readonly UTF8Encoding Utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Writes the text as UTF-8 without a byte-order mark, as <see cref="WriteAllBytes"/> writes bytes. On any
    /// failure the old file stays as it was and the failure propagates.
    /// </summary>
    public static void WriteAllText(string path, string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(text);
        WriteAllBytes(path, Utf8WithoutMark.GetBytes(text));
    }

    /// <summary>
    /// Writes the bytes first to a temporary file in the same folder, flushed to disk, which then replaces the file
    /// in one rename; the folder is flushed after the rename where the platform allows. On any failure the old file
    /// stays as it was, the temporary file is removed and the failure propagates.
    /// </summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string target = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(target)!;
        string temporary = Path.Combine(folder, TemporaryNameFor(Path.GetFileName(target)));
        try
        {
            WriteFlushed(temporary, bytes);
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            DeleteQuietly(temporary);
            throw;
        }
        FileSystemCalls.FlushFolder(folder);
    }

    /// <summary>The file's whole text, or null when the file (or its folder) does not exist.</summary>
    /// <exception cref="InvalidDataException">
    /// The path holds no regular file (a folder, a device, a pipe) or a file larger than <see cref="MaxReadBytes"/>.
    /// </exception>
    public static string? TryReadAllText(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!Path.Exists(path))
        {
            return null;
        }
        if (!FileSystemCalls.IsRegularFile(path))
        {
            throw new InvalidDataException(path + " is not a regular file.");
        }
        try
        {
            return ReadCapped(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Renames a damaged file (or whatever stands at its path) to its kept-copy name, replacing an older kept
    /// copy, so that the next write does not destroy it. Logged; null when nothing was there or it could not be moved.
    /// </summary>
    public static string? KeepAside(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string kept = path + KeptCopyEnding;
        try
        {
            if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null)
            {
                RemoveKeptCopy(kept);
                Directory.Move(path, kept);
            }
            else if (Path.Exists(path) || File.ResolveLinkTarget(path, returnFinalTarget: false) is not null)
            {
                RemoveKeptCopy(kept);
                File.Move(path, kept);
            }
            else
            {
                return null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Log("Could not keep the damaged " + path + " aside: " + e.Message);
            return null;
        }
        DebugLog.Log("Kept the damaged " + path + " as " + kept);
        return kept;
    }

    /// <summary>
    /// Keeps aside (as <see cref="KeepAside"/> does) a folder, device, pipe or socket that stands at the path of a
    /// file, so that a write can put the file there; a regular file, a link to one, or nothing at all stays as it is.
    /// Null when nothing was moved.
    /// </summary>
    public static string? ClearWayFor(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return Path.Exists(path) && !FileSystemCalls.IsRegularFile(path) ? KeepAside(path) : null;
    }

    /// <summary>Removes the temporary files that interrupted writes left in the folder; the number removed.</summary>
    public static int RemoveLeftoverTemporaries(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        int removed = 0;
        try
        {
            foreach (string file in Directory.EnumerateFiles(folder))
            {
                if (IsTemporaryName(Path.GetFileName(file)) && DeleteQuietly(file))
                {
                    removed++;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Log("SafeFile could not look for leftover temporary files in " + folder + ": " + e.Message);
        }
        if (removed > 0)
        {
            DebugLog.Log("SafeFile removed " + removed.ToString(CultureInfo.InvariantCulture)
                + " leftover temporary files from " + folder);
        }
        return removed;
    }

    private static string TemporaryNameFor(string fileName) =>
        "." + fileName + "." + Guid.NewGuid().ToString("N") + TemporaryEnding;

    private static bool IsTemporaryName(string name)
    {
        int idStart = name.Length - TemporaryEnding.Length - TemporaryIdLength;
        return name.Length > 2 + TemporaryIdLength + TemporaryEnding.Length
            && name[0] == '.'
            && name.EndsWith(TemporaryEnding, StringComparison.Ordinal)
            && name[idStart - 1] == '.'
            && name.AsSpan(idStart, TemporaryIdLength).ContainsAnyExcept("0123456789abcdef") is false;
    }

    private static string ReadCapped(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        if (stream.CanSeek && stream.Length > MaxReadBytes)
        {
            throw TooLarge(path);
        }
        var bytes = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            bytes.Write(buffer, 0, read);
            if (bytes.Length > MaxReadBytes)
            {
                throw TooLarge(path);
            }
        }
        bytes.Position = 0;
        using var reader = new StreamReader(bytes, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static InvalidDataException TooLarge(string path) =>
        new(path + " holds more than the " + MaxReadBytes.ToString(CultureInfo.InvariantCulture)
            + " bytes a stored file may hold.");

    private static void RemoveKeptCopy(string kept)
    {
        if (Directory.Exists(kept) && new DirectoryInfo(kept).LinkTarget is null)
        {
            Directory.Delete(kept, recursive: true);
        }
        else
        {
            File.Delete(kept);
        }
    }

    private static void WriteFlushed(string temporary, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static bool DeleteQuietly(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Log("SafeFile could not remove " + file + ": " + e.Message);
            return false;
        }
    }
}
