namespace Platform.WindowTests;

/// <summary>
/// A lock per X display, shared by the test processes that draw on it. Real input goes to whichever window is
/// on top, and a window that opens comes up on top: windows open only while no real-input test holds the lock.
/// </summary>
internal static class DisplayLock
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>Waits for the display's lock and holds it until the result is disposed.</summary>
    public static IDisposable Take()
    {
        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? "none";
        string name = "zorvane-window-tests-display" + new string([.. display.Select(c => char.IsLetterOrDigit(c) ? c : '_')]) + ".lock";
        string path = Path.Combine(Path.GetTempPath(), name);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            try
            {
                // FileShare.None takes an exclusive lock on the file, which another process's open then waits for.
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (waited.Elapsed < Patience)
            {
                Thread.Sleep(25);
            }
        }
    }
}
