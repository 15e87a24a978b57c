/*
 * Checks SafeFile: writes that replace a file whole or not at all, reads that tell a missing file
 * from a damaged one, and the handling of kept copies and leftover temporary files. Many tests end
 * by listing the temporary folder, because a stray temporary file would otherwise go unnoticed.
 * MakeDamaged builds the three kinds of damage shared by the reading and the keeping-aside tests.
 */
using System.Text;

namespace Platform.Core.Tests.Files;

public sealed class SafeFileTests : IDisposable
{
    private readonly TemporaryFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_write_replaces_the_file_with_utf8_text_without_a_byte_order_mark()
    {
        string path = temp.PathOf("gamesettings.json");
        // The old text is longer on purpose: overwriting in place without truncating would leave
        // its tail behind.
        File.WriteAllText(path, "old content that is longer than the new one");

        SafeFile.WriteAllText(path, "{\"name\":\"é★\"}");

        // Compares raw bytes, since reading the file as text would silently skip a byte order
        // mark.
        Assert.Equal(Encoding.UTF8.GetBytes("{\"name\":\"é★\"}"), File.ReadAllBytes(path));
        Assert.Equal(["gamesettings.json"], temp.FileNames());
    }

    [Fact]
    public void A_write_that_fails_halfway_keeps_the_old_file_and_leaves_no_temporary_file()
    {
        string path = temp.PathOf("game_progress.json");
        File.WriteAllText(path, "saved before");
        // A lone surrogate has no UTF-8 form, so encoding fails, but only after 100,000 good
        // characters that may already have been written out.
        string unencodable = new string('x', 100_000) + "\uD800";

        Assert.ThrowsAny<Exception>(() => SafeFile.WriteAllText(path, unencodable));

        Assert.Equal("saved before", File.ReadAllText(path));
        Assert.Equal(["game_progress.json"], temp.FileNames());
    }

    [Fact]
    public void A_write_whose_rename_fails_leaves_no_temporary_file()
    {
        string path = temp.PathOf("occupied");
        // A folder that is not empty cannot be replaced by a file, so the write gets as far as the
        // rename and fails there.
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside.txt"), "keep");

        Assert.ThrowsAny<IOException>(() => SafeFile.WriteAllText(path, "text"));

        Assert.Equal(["occupied"], temp.FileNames());
        Assert.Equal("keep", File.ReadAllText(Path.Combine(path, "inside.txt")));
    }

    [Fact]
    public void A_write_into_a_missing_folder_fails_and_creates_nothing()
    {
        // The folder is not created here; BackgroundSave, by contrast, makes a missing folder
        // before it writes.
        Assert.Throws<DirectoryNotFoundException>(() => SafeFile.WriteAllText(temp.PathOf("missing/file.json"), "text"));

        Assert.Empty(temp.FileNames());
    }

    [Fact]
    public void Reading_gives_the_text_or_null_when_the_file_or_its_folder_is_missing()
    {
        string path = temp.PathOf("game_snapshot.json");
        SafeFile.WriteAllText(path, "línea\nzwei");

        Assert.Equal("línea\nzwei", SafeFile.TryReadAllText(path));
        Assert.Null(SafeFile.TryReadAllText(temp.PathOf("absent.json")));
        // A missing folder counts like a missing file: both give null and no exception.
        Assert.Null(SafeFile.TryReadAllText(temp.PathOf("absent/absent.json")));
    }

    /// <summary>
    /// These words are keys that MakeDamaged turns into something on disk; a word it does not know
    /// falls into its oversized-file case.
    /// </summary>
    public static TheoryData<string> DamagedPlaces => ["folder", "link to an endless device", "file over the cap"];

    [Theory]
    [MemberData(nameof(DamagedPlaces))]
    public void Reading_refuses_what_is_no_regular_file_of_a_sane_size_as_damaged(string damage)
    {
        string path = temp.PathOf("game_progress.json");
        MakeDamaged(path, damage);

        // The endless device has to be refused without being read to its end, which never comes.
        // The path must be in the message so that the user can find the file.
        var e = Assert.Throws<InvalidDataException>(() => SafeFile.TryReadAllText(path));

        Assert.Contains(path, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_at_the_cap_and_a_link_to_a_regular_file_are_read_whole()
    {
        string path = temp.PathOf("game_snapshot.json");
        // The letter x takes one byte in UTF-8, so the number of characters equals the number of
        // bytes and the file sits exactly at the cap.
        File.WriteAllText(path, new string('x', SafeFile.MaxReadBytes));
        string link = temp.PathOf("linked.json");
        File.CreateSymbolicLink(link, path);

        Assert.Equal(SafeFile.MaxReadBytes, SafeFile.TryReadAllText(path)!.Length);
        Assert.Equal(SafeFile.MaxReadBytes, SafeFile.TryReadAllText(link)!.Length);
    }

    [Theory]
    [MemberData(nameof(DamagedPlaces))]
    public void A_damaged_file_is_kept_aside_in_place_of_the_older_kept_copy(string damage)
    {
        string path = temp.PathOf("gamesettings.json");
        File.WriteAllText(path + SafeFile.KeptCopyEnding, "kept before");
        MakeDamaged(path, damage);

        string? kept = SafeFile.KeepAside(path);

        Assert.Equal(path + SafeFile.KeptCopyEnding, kept);
        Assert.False(Path.Exists(path), "the damaged file is still in its place");
        Assert.Equal(["gamesettings.json" + SafeFile.KeptCopyEnding], temp.FileNames());
        // The kept copy is still damaged in the same way, which shows that the item itself was
        // moved and not rewritten.
        Assert.Throws<InvalidDataException>(() => SafeFile.TryReadAllText(kept!));
    }

    [Fact]
    public void Keeping_aside_a_file_that_is_not_there_does_nothing()
    {
        // An older kept copy is put there first, to show that it is not lost when there is nothing
        // to replace it with.
        File.WriteAllText(temp.PathOf("game_progress.json" + SafeFile.KeptCopyEnding), "kept before");

        Assert.Null(SafeFile.KeepAside(temp.PathOf("game_progress.json")));

        Assert.Equal("kept before", File.ReadAllText(temp.PathOf("game_progress.json" + SafeFile.KeptCopyEnding)));
    }

    [Fact]
    public void Only_the_temporary_files_of_interrupted_writes_are_removed_from_a_folder()
    {
        // A leftover has a leading dot, the target's name, 32 lowercase hex digits and the ending
        // .tmp. Guid format N yields just such digits.
        string[] leftovers =
        [
            ".game_progress.json." + Guid.NewGuid().ToString("N") + ".tmp",
            ".game_snapshot.json." + Guid.NewGuid().ToString("N") + ".tmp",
        ];
        // Each near miss breaks one part of that pattern: no hex digits, uppercase digits, or no
        // leading dot.
        string[] others =
        [
            "game_progress.json", "notes.tmp", ".hidden.tmp", ".game_progress.json.0123456789abcdef0123456789ABCDEF.tmp",
            "game_snapshot.json." + Guid.NewGuid().ToString("N") + ".tmp",
        ];
        foreach (string name in leftovers.Concat(others))
        {
            File.WriteAllText(temp.PathOf(name), "text");
        }

        Assert.Equal(leftovers.Length, SafeFile.RemoveLeftoverTemporaries(temp.FullPath));

        // FileNames is expected in ordinal order, so the list of survivors is sorted the same way.
        Assert.Equal(others.Order(StringComparer.Ordinal), temp.FileNames());
    }

    [Fact]
    public void A_folder_is_flushed_where_the_platform_allows_and_a_missing_one_is_not()
    {
        // Flushing reports false on Windows and for a missing folder, and does not throw.
        Assert.Equal(!OperatingSystem.IsWindows(), FileSystemCalls.FlushFolder(temp.FullPath));
        Assert.False(FileSystemCalls.FlushFolder(temp.PathOf("missing")));
    }

    private static void MakeDamaged(string path, string damage)
    {
        switch (damage)
        {
            case "folder":
                // The inner folder keeps the damaged one from being empty, so it could not be
                // removed by a plain, non-recursive delete.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "link to an endless device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                // One byte over the cap, the smallest size that must be refused.
                File.WriteAllText(path, new string('x', SafeFile.MaxReadBytes + 1));
                break;
        }
    }
}
