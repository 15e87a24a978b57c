/*
 * Checks where DataFolder places the game's files and which file names it accepts. The folder
 * comes from the static override, then from the environment variable, then from the platform's
 * default. PathOf creates the folder, while PlannedPathOf only names the path. Override and
 * environment belong to the whole process, so the constructor saves the variables and Dispose puts
 * them back.
 */
namespace Platform.Core.Tests.Files;

public sealed class DataFolderTests : IDisposable
{
    private readonly TemporaryFolder temp = new();
    /// <summary>
    /// A null value means that the variable was not set; writing null back removes it again.
    /// </summary>
    private readonly Dictionary<string, string?> savedVariables = new(StringComparer.Ordinal);

    public DataFolderTests()
    {
        foreach (string name in new[] { DataFolder.OverrideVariable, "XDG_DATA_HOME", "HOME" })
        {
            savedVariables[name] = Environment.GetEnvironmentVariable(name);
        }
        // Cleared so that a value from the machine running the tests cannot decide the folder.
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, null);
    }

    public void Dispose()
    {
        DataFolder.SetOverride(null);
        foreach (var (name, value) in savedVariables)
        {
            Environment.SetEnvironmentVariable(name, value);
        }
        temp.Dispose();
    }

    /// <summary>
    /// One leading slash is dropped and the rest must be a bare file name. So
    /// "//game_snapshot.json" still has a slash and "/.." becomes "..", and both are refused. Two
    /// dots in a row are refused even inside a name such as "game..json", and a backslash is
    /// refused as well as a slash.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/")]
    [InlineData("//game_snapshot.json")]
    [InlineData("/etc/passwd")]
    [InlineData("saves/game.json")]
    [InlineData("saves\\game.json")]
    [InlineData("..")]
    [InlineData("/..")]
    [InlineData("../game.json")]
    [InlineData("game..json")]
    [InlineData(".")]
    [InlineData("bad\0name")]
    public void An_unsafe_name_is_refused(string name)
    {
        DataFolder.SetOverride(temp.FullPath);

        Assert.Throws<ArgumentException>(() => DataFolder.PathOf(name));
        Assert.Throws<ArgumentException>(() => DataFolder.PlannedPathOf(name));
    }

    /// <summary>
    /// A single leading dot is allowed, so the rule against dots does not shut out hidden files.
    /// </summary>
    [Theory]
    [InlineData("/game_snapshot.json", "game_snapshot.json")]
    [InlineData("gamesettings.json", "gamesettings.json")]
    [InlineData("/.hidden", ".hidden")]
    public void A_plain_name_with_or_without_one_leading_slash_lands_inside_the_folder(string name, string fileName)
    {
        DataFolder.SetOverride(temp.FullPath);

        Assert.Equal(Path.Combine(temp.FullPath, fileName), DataFolder.PathOf(name));
    }

    [Fact]
    public void The_folder_is_created_on_first_use()
    {
        string folder = temp.PathOf("not-yet");
        DataFolder.SetOverride(folder);

        string path = DataFolder.PathOf("/game_progress.json");

        Assert.True(Directory.Exists(folder), "the data folder was not created");
        Assert.Equal(folder, Path.GetDirectoryName(path));
    }

    [Fact]
    public void A_planned_path_lies_in_the_folder_that_would_be_used_and_makes_none()
    {
        // Uses the variable and not the override, so the planned path is shown to follow the same
        // choice of folder as Resolve.
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, temp.PathOf("from-env"));

        Assert.Equal(Path.Combine(temp.PathOf("from-env"), "game_progress.json"), DataFolder.PlannedPathOf("/game_progress.json"));
        Assert.False(Directory.Exists(temp.PathOf("from-env")), "a planned path made the data folder");
    }

    [Fact]
    public void The_environment_variable_moves_the_folder()
    {
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, temp.PathOf("from-env"));

        Assert.Equal(temp.PathOf("from-env"), DataFolder.FullPath);
    }

    [Fact]
    public void The_static_override_wins_over_the_environment_variable()
    {
        // Both sources are set to different folders, so the result shows which one wins.
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, temp.PathOf("from-env"));
        DataFolder.SetOverride(temp.PathOf("from-test"));

        Assert.Equal(temp.PathOf("from-test"), DataFolder.Resolve());
    }

    [Fact]
    public void On_linux_the_folder_lies_in_the_xdg_data_home_or_else_in_local_share()
    {
        // On other systems the test returns here and passes without checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        // HOME is pointed into the temporary folder so that the fallback path is known in advance.
        Environment.SetEnvironmentVariable("HOME", temp.PathOf("home"));

        Environment.SetEnvironmentVariable("XDG_DATA_HOME", temp.PathOf("xdg"));
        Assert.Equal(Path.Combine(temp.FullPath, "xdg", "zorvane"), DataFolder.Resolve());

        // A relative path is ignored, so the result is the same as when the variable is not set.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/data");
        Assert.Equal(Path.Combine(temp.FullPath, "home", ".local", "share", "zorvane"), DataFolder.Resolve());

        Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
        Assert.Equal(Path.Combine(temp.FullPath, "home", ".local", "share", "zorvane"), DataFolder.Resolve());
    }
}
