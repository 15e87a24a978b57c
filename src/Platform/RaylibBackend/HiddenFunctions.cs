using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;
using Platform.Core;
using Raylib_cs;

namespace Platform.RaylibBackend;

/// <summary>
/// Functions of the window library inside Raylib's native library that Raylib does not export: each is found by
/// name in the library file's symbol table (Linux builds keep it), from the load address of an exported function.
/// </summary>
internal static class HiddenFunctions
{
    private const string ExportedReference = "GetWindowHandle";

    /// <summary>The address of a function of the window library that Raylib does not export; null (and the line logged) where it cannot be found.</summary>
    public static IntPtr? TryFind(string name, string failureLine)
    {
        try
        {
            return Find(name);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or EntryPointNotFoundException or DllNotFoundException
            or PlatformNotSupportedException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            DebugLog.Log(failureLine + e.Message);
            return null;
        }
    }

    /// <summary>The function's address in the loaded library: its place in the file, from the load address of an exported function.</summary>
    private static IntPtr Find(string name)
    {
        if (!OperatingSystem.IsLinux())
        {
            throw new PlatformNotSupportedException("the symbol table is read on Linux only");
        }
        IntPtr library = NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, null);
        IntPtr exported = NativeLibrary.GetExport(library, ExportedReference);
        string path = LoadedFileOf(exported);
        var symbols = ElfSymbols.Read(path, name, ExportedReference);
        long loadBase = exported - symbols[ExportedReference];
        return (IntPtr)(loadBase + symbols[name]);
    }

    /// <summary>The file mapped at the address, from the process's own memory map.</summary>
    private static string LoadedFileOf(IntPtr address)
    {
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            string[] fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6)
            {
                continue;
            }
            string[] range = fields[0].Split('-');
            long start = long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            long end = long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if (address >= start && address < end)
            {
                return fields[5].Trim();
            }
        }
        throw new InvalidDataException("the library's address is in no mapped file");
    }

    /// <summary>The values of named symbols in a 64-bit little-endian ELF file's symbol table.</summary>
    private static class ElfSymbols
    {
        private const int SymbolTableType = 2;
        private const int SymbolSize = 24;
        private const int SectionHeaderSize = 64;

        public static Dictionary<string, long> Read(string path, params string[] names)
        {
            byte[] file = File.ReadAllBytes(path);
            if (file.Length < 64 || file[0] != 0x7f || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F'
                || file[4] != 2 || file[5] != 1)
            {
                throw new InvalidDataException(path + " is no 64-bit little-endian ELF file");
            }
            long sectionsAt = BinaryPrimitives.ReadInt64LittleEndian(file.AsSpan(0x28));
            int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x3C));
            var found = new Dictionary<string, long>(StringComparer.Ordinal);
            for (int i = 0; i < sectionCount; i++)
            {
                var header = file.AsSpan((int)(sectionsAt + (long)i * SectionHeaderSize), SectionHeaderSize);
                if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) == SymbolTableType)
                {
                    var strings = file.AsSpan((int)(sectionsAt + (long)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]) * SectionHeaderSize), SectionHeaderSize);
                    FindIn(file, header, BinaryPrimitives.ReadInt64LittleEndian(strings[24..]), names, found);
                }
            }
            foreach (string name in names)
            {
                if (!found.ContainsKey(name))
                {
                    throw new InvalidDataException(path + " has no symbol " + name);
                }
            }
            return found;
        }

        private static void FindIn(byte[] file, ReadOnlySpan<byte> header, long stringsAt, string[] names, Dictionary<string, long> found)
        {
            long at = BinaryPrimitives.ReadInt64LittleEndian(header[24..]);
            long size = BinaryPrimitives.ReadInt64LittleEndian(header[32..]);
            for (long offset = at; offset + SymbolSize <= at + size; offset += SymbolSize)
            {
                var symbol = file.AsSpan((int)offset, SymbolSize);
                long value = BinaryPrimitives.ReadInt64LittleEndian(symbol[8..]);
                if (value == 0)
                {
                    continue;
                }
                string name = NameAt(file, stringsAt + BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                if (Array.IndexOf(names, name) >= 0)
                {
                    found[name] = value;
                }
            }
        }

        private static string NameAt(byte[] file, long at)
        {
            int end = Array.IndexOf(file, (byte)0, (int)at);
            return System.Text.Encoding.ASCII.GetString(file, (int)at, end - (int)at);
        }
    }
}
