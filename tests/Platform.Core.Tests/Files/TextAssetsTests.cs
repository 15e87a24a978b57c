/*
 * Checks how TextAssets turns a relative path into text: which root wins, when an extension is
 * added, and what missing or malformed paths give. Tests that need their own files write them to a
 * temporary folder and register it as a root.
 */
namespace Platform.Core.Tests.Files;

public sealed class TextAssetsTests : IDisposable
{
    private readonly TemporaryFolder temp = new();

    public void Dispose()
    {
        // Roots are static, so the temporary one is unregistered before its folder is deleted.
        TextAssets.ResetRoots();
        temp.Dispose();
    }

    [Fact]
    public void An_asset_beside_the_executable_is_found_by_its_path_without_extension()
    {
        Assert.Equal("1~1\n. . . . . . . . . . \n", TextAssets.Load("probe/beside"));
    }

    [Fact]
    public void A_registered_root_is_searched_before_the_default_one()
    {
        Directory.CreateDirectory(temp.PathOf("regions"));
        File.WriteAllText(temp.PathOf("regions/orion.txt"), "3~5\n");
        Directory.CreateDirectory(temp.PathOf("probe"));
        File.WriteAllText(temp.PathOf("probe/beside.txt"), "registered");
        TextAssets.AddRoot(temp.FullPath);

        Assert.Equal("3~5\n", TextAssets.Load("regions/orion"));
        // This name also exists beside the executable, so reading "registered" proves the order of
        // the search.
        Assert.Equal("registered", TextAssets.Load("probe/beside"));
    }

    [Fact]
    public void A_path_with_an_extension_is_used_as_it_is()
    {
        File.WriteAllText(temp.PathOf("notes.md"), "# notes");
        TextAssets.AddRoot(temp.FullPath);

        Assert.Equal("# notes", TextAssets.Load("notes.md"));
        // Without an extension the lookup is for notes.txt, so notes.md does not match.
        Assert.Null(TextAssets.Load("notes"));
    }

    [Fact]
    public void A_missing_asset_gives_null()
    {
        Assert.Null(TextAssets.Load("regions/nowhere"));
    }

    /// <summary>
    /// These paths throw instead of giving null: empty, rooted, climbing with "..", or using a
    /// backslash. "regions/../../secret" ends one level above the root.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/regions/level1")]
    [InlineData("../regions/level1")]
    [InlineData("regions/../../secret")]
    [InlineData("regions\\level1")]
    public void An_unsafe_path_is_refused(string resourcePath)
    {
        Assert.Throws<ArgumentException>(() => TextAssets.Load(resourcePath));
    }
}
