using System.Runtime.InteropServices;

namespace Platform.Core;

/// <summary>The few operating-system calls that .NET's file classes do not offer.</summary>
internal static partial class FileSystemCalls
{
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int StatxModeOffset = 28;
    private const int StatxSize = 256;
    private const int FileTypeMask = 0xF000;
    private const int RegularFileType = 0x8000;
    private const int ReadOnly = 0;

    private static bool statxMissing;

    /// <summary>
    /// Whether the path (links followed) is a regular file, not a folder, device, pipe or socket. False when it
    /// does not exist. Where the platform cannot tell the kinds of file apart, anything but a folder counts.
    /// </summary>
    public static bool IsRegularFile(string path)
    {
        if (OperatingSystem.IsLinux() && !statxMissing)
        {
            try
            {
                return FileTypeOnLinux(path) == RegularFileType;
            }
            catch (EntryPointNotFoundException)
            {
                statxMissing = true;
            }
        }
        return File.Exists(path);
    }

    /// <summary>
    /// Writes the folder's entries to disk, so that a rename in it survives a power cut. False where the platform
    /// offers no such flush (Windows flushes renames itself) or the flush failed.
    /// </summary>
    public static bool FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return false;
        }
        try
        {
            int descriptor = open(folder, ReadOnly);
            if (descriptor < 0)
            {
                return false;
            }
            bool flushed = fsync(descriptor) == 0;
            close(descriptor);
            return flushed;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static unsafe int FileTypeOnLinux(string path)
    {
        byte* status = stackalloc byte[StatxSize];
        if (statx(AtCurrentFolder, path, 0, StatxType, status) != 0)
        {
            return 0;
        }
        return *(ushort*)(status + StatxModeOffset) & FileTypeMask;
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int statx(int folderDescriptor, string path, int flags, uint mask, byte* status);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int fsync(int descriptor);

    [LibraryImport("libc")]
    private static partial int close(int descriptor);
}
