using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using Platform.Core;

namespace Platform;

/// <summary>
/// What the app asks of its host: the data folder, preferences, quitting, web pages, the version text, the
/// screen size, the debug log and the local date and time (a test passes a clock of its own).
/// </summary>
public sealed class AppServices
{
    private readonly FrameLoop loop;
    private readonly HashSet<string> allowedPages;
    private readonly Func<DateTime> localClock;
    private readonly Func<ProcessStartInfo, bool> launcher;
    private Preferences? preferences;

    /// <param name="allowedWebPages">The only addresses <see cref="OpenWebPage"/> opens; each an absolute https address.</param>
    /// <param name="localClock">The local date and time; the system's by default.</param>
    /// <param name="launcher">Starts the desktop opener; a test records what would start.</param>
    public AppServices(FrameLoop loop, IEnumerable<string> allowedWebPages, Func<DateTime>? localClock = null,
        Func<ProcessStartInfo, bool>? launcher = null, string? versionText = null)
    {
        this.loop = loop ?? throw new ArgumentNullException(nameof(loop));
        ArgumentNullException.ThrowIfNull(allowedWebPages);
        allowedPages = new HashSet<string>(StringComparer.Ordinal);
        foreach (string page in allowedWebPages)
        {
            if (!IsPlainHttpsAddress(page))
            {
                throw new ArgumentException($"\"{page}\" is not an absolute https address.", nameof(allowedWebPages));
            }
            allowedPages.Add(page);
        }
        this.localClock = localClock ?? (() => DateTime.Now);
        this.launcher = launcher ?? StartProcess;
        VersionText = versionText ?? EntryVersion();
    }

    public string DataFolderPath => DataFolder.FullPath;
    public Preferences Preferences => preferences ??= Preferences.InDataFolder();
    public string VersionText { get; }
    public Vector2 ScreenSize => loop.ScreenSize;
    public DateTime LocalNow => localClock();

    public void Quit() => loop.Quit();

    public void Log(string line) => DebugLog.Log(line);

    /// <summary>
    /// Opens an address of the allow-list in the desktop's browser: the opener gets the address as its one
    /// argument, with no shell in between. Any other text is refused (logged) and false returned.
    /// </summary>
    public bool OpenWebPage(string address)
    {
        if (address is null || !allowedPages.Contains(address))
        {
            DebugLog.Log("Refused to open a web page that is not on the allow-list: " + address);
            return false;
        }
        try
        {
            return launcher(OpenerFor(address));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            DebugLog.Log("Could not open " + address + ": " + e.Message);
            return false;
        }
    }

    /// <summary>The desktop opener of this system with the address as its single argument.</summary>
    public static ProcessStartInfo OpenerFor(string address)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        return start;
    }

    private static bool IsPlainHttpsAddress(string? page) =>
        page is not null
        && Uri.TryCreate(page, UriKind.Absolute, out var uri)
        && uri.Scheme == Uri.UriSchemeHttps
        && !string.IsNullOrEmpty(uri.Host)
        && page.All(c => c > ' ' && c < 127);

    private static bool StartProcess(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
        return process is not null;
    }

    private static string EntryVersion()
    {
        string? informational = Assembly.GetEntryAssembly()?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(informational))
        {
            return "0.0.0";
        }
        int build = informational.IndexOf('+', StringComparison.Ordinal);
        return build < 0 ? informational : informational[..build];
    }
}
