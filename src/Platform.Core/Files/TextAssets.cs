namespace Platform.Core;

/// <summary>
/// Text assets by resource path ("regions/level1"), read from the assets folder beside the executable;
/// ".txt" is appended when the path has no extension. Folders a test registers are searched first.
/// </summary>
public static class TextAssets
{
    private static readonly List<string> ExtraRoots = [];

    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The asset's text, or null when no root holds it.</summary>
    /// <exception cref="ArgumentException">The path is empty, rooted, or holds ".." or a backslash.</exception>
    public static string? Load(string resourcePath)
    {
        string relative = RelativeFile(resourcePath);
        foreach (string root in Roots())
        {
            string? text = SafeFile.TryReadAllText(Path.Combine(root, relative));
            if (text is not null)
            {
                return text;
            }
        }
        return null;
    }

    /// <summary>Searches the folder before the default one, after the folders registered earlier.</summary>
    public static void AddRoot(string folder) => ExtraRoots.Add(Path.GetFullPath(folder));

    public static void ResetRoots() => ExtraRoots.Clear();

    private static IEnumerable<string> Roots() => [.. ExtraRoots, DefaultRoot];

    private static string RelativeFile(string resourcePath)
    {
        ArgumentNullException.ThrowIfNull(resourcePath);
        if (resourcePath.Length == 0
            || Path.IsPathRooted(resourcePath)
            || resourcePath.Contains("..", StringComparison.Ordinal)
            || resourcePath.Contains('\\', StringComparison.Ordinal))
        {
            throw new ArgumentException($"\"{resourcePath}\" is not a resource path of an asset.", nameof(resourcePath));
        }
        return Path.HasExtension(resourcePath) ? resourcePath : resourcePath + ".txt";
    }
}
