/*
 * Checks that Preferences keeps its values in a file and copes with bad content. Each test gets
 * its own new folder, so it starts without a file. No test calls a save method: setters and
 * deletes write at once, and a second Preferences on the same path shows what reached the disk.
 */
namespace Platform.Tests.App;

public sealed class PreferencesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("prefs").FullName;

    private string FilePath => Path.Combine(folder, Preferences.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Values_survive_a_reload_in_the_invariant_culture()
    {
        var prefs = new Preferences(FilePath);
        prefs.SetInt("level", -3);
        prefs.SetFloat("zoom", 0.35f);
        prefs.SetString("name", "Kirk ★");
        var again = new Preferences(FilePath);
        Assert.Equal(-3, again.GetInt("level"));
        Assert.Equal(0.35f, again.GetFloat("zoom"));
        Assert.Equal("Kirk ★", again.GetString("name"));
        // The raw text must use a decimal point; a culture with a decimal comma would write 0,35.
        Assert.Contains("0.35", File.ReadAllText(FilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void The_reset_clears_every_key_in_memory_and_on_disk()
    {
        var prefs = new Preferences(FilePath);
        prefs.SetInt("a", 1);
        prefs.SetInt("b", 2);
        prefs.DeleteAll();
        Assert.False(prefs.HasKey("a"), "a key survived the reset");
        // A new instance reads from disk, so it shows that the file was cleared as well as the
        // memory.
        Assert.Empty(new Preferences(FilePath).Keys);
    }

    /// <summary>
    /// Broken JSON, a valid array in place of an object, and an empty file all load without an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void An_unreadable_file_reads_as_an_empty_store(string content)
    {
        File.WriteAllText(FilePath, content);
        var prefs = new Preferences(FilePath);
        Assert.Empty(prefs.Keys);
        Assert.Equal(7, prefs.GetInt("missing", 7));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_gives_the_default()
    {
        var prefs = new Preferences(FilePath);
        prefs.SetString("count", "many");
        // The key exists but holds text, so the caller's default is returned instead of an error.
        Assert.Equal(5, prefs.GetInt("count", 5));
        Assert.Equal(1.5f, prefs.GetFloat("count", 1.5f));
    }

    [Fact]
    public void Writes_leave_no_temporary_file_behind()
    {
        var prefs = new Preferences(FilePath);
        prefs.SetInt("a", 1);
        prefs.DeleteKey("a");
        // Both the set and the delete write the file, and afterwards it must be the only one in
        // the folder.
        Assert.Equal([Preferences.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
    }
}
