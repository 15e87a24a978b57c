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
        File.WriteAllText(path, "old content that is longer than the new one");

        SafeFile.WriteAllText(path, "{\"name\":\"é★\"}");

        Assert.Equal(Encoding.UTF8.GetBytes("{\"name\":\"é★\"}"), File.ReadAllBytes(path));
        Assert.Equal(["gamesettings.json"], temp.FileNames());
    }

    [Fact]
    public void A_write_that_fails_halfway_keeps_the_old_file_and_leaves_no_temporary_file()
    {
        string path = temp.PathOf("game_progress.json");
        File.WriteAllText(path, "saved before");
        string unencodable = new string('x', 100_000) + "\uD800";

        Assert.ThrowsAny<Exception>(() => SafeFile.WriteAllText(path, unencodable));

        Assert.Equal("saved before", File.ReadAllText(path));
        Assert.Equal(["game_progress.json"], temp.FileNames());
    }

    [Fact]
    public void A_write_whose_rename_fails_leaves_no_temporary_file()
    {
        string path = temp.PathOf("occupied");
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside.txt"), "keep");

        Assert.ThrowsAny<IOException>(() => SafeFile.WriteAllText(path, "text"));

        Assert.Equal(["occupied"], temp.FileNames());
        Assert.Equal("keep", File.ReadAllText(Path.Combine(path, "inside.txt")));
    }

    [Fact]
    public void A_write_into_a_missing_folder_fails_and_creates_nothing()
    {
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
        Assert.Null(SafeFile.TryReadAllText(temp.PathOf("absent/absent.json")));
    }
}
