namespace Platform.Core;

/// <summary>
/// The application's private data folder: $ZORVANE_DATA_DIR when set; otherwise the XDG data home on Linux
/// ($XDG_DATA_HOME or ~/.local/share), Application Support on macOS, %APPDATA% on Windows, each followed
/// by "zorvane". Created on first use; a test can put a folder of its own in place.
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "zorvane";
    public const string OverrideVariable = "ZORVANE_DATA_DIR";

    private static string? overrideFolder;

    /// <summary>The folder's full path; the folder exists afterwards.</summary>
    public static string FullPath
    {
        get
        {
            string folder = Resolve();
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    /// <summary>
    /// The path of a plain file name in the folder. One leading '/' is allowed and dropped ("/gamesettings.json");
    /// an empty name, a rooted name, or one with a directory separator or ".." is refused.
    /// </summary>
    /// <exception cref="ArgumentException">The name is not a plain file name.</exception>
    public static string PathOf(string name)
    {
        string plain = PlainFileName(name);
        return Path.Combine(FullPath, plain);
    }

    /// <summary>
    /// The path that <see cref="PathOf"/> gives, without making the folder: no call of the file system, for a save
    /// that runs off the frame thread and makes the folder there.
    /// </summary>
    /// <exception cref="ArgumentException">The name is not a plain file name.</exception>
    public static string PlannedPathOf(string name) => Path.Combine(Resolve(), PlainFileName(name));

    /// <summary>Puts a folder in place of the usual one (tests); null goes back to the usual one.</summary>
    public static void SetOverride(string? folder) => overrideFolder = folder is null ? null : Path.GetFullPath(folder);

    /// <summary>The folder that would be used now, without creating it.</summary>
    public static string Resolve()
    {
        if (overrideFolder is not null)
        {
            return overrideFolder;
        }
        string? fromEnvironment = Environment.GetEnvironmentVariable(OverrideVariable);
        return string.IsNullOrEmpty(fromEnvironment)
            ? Path.Combine(PlatformDataHome(), AppFolderName)
            : Path.GetFullPath(fromEnvironment);
    }

    private static string PlatformDataHome()
    {
        if (OperatingSystem.IsWindows())
        {
            return Required(KnownFolder(Environment.SpecialFolder.ApplicationData), "%APPDATA%");
        }
        string home = Required(KnownFolder(Environment.SpecialFolder.UserProfile), "the home folder");
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support");
        }
        // The XDG rules ignore a relative data home.
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
    }

    private static string KnownFolder(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);

    private static string Required(string folder, string what) =>
        string.IsNullOrEmpty(folder)
            ? throw new InvalidOperationException($"No data folder: {what} is not known; set {OverrideVariable}.")
            : folder;

    private static string PlainFileName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        string plain = name.StartsWith('/') ? name[1..] : name;
        bool unsafeName = plain.Length == 0
            || plain == "."
            || plain.Contains("..", StringComparison.Ordinal)
            || plain.Contains('/', StringComparison.Ordinal)
            || plain.Contains('\\', StringComparison.Ordinal)
            || Path.IsPathRooted(plain)
            || plain.AsSpan().IndexOfAny(Path.GetInvalidFileNameChars()) >= 0;
        return unsafeName
            ? throw new ArgumentException($"\"{name}\" is not a plain file name for the data folder.", nameof(name))
            : plain;
    }
}
