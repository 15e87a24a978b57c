namespace Platform.Core;

/// <summary>
/// The run's failed saves and erases of the player's files: each is logged, and the first one is to be shown to
/// the player once per run. Safe to report from any thread.
/// </summary>
public static class SaveFailures
{
    private static int failures;
    private static int noticeTaken;

    /// <summary>Whether any save or erase failed since the start of the run.</summary>
    public static bool AnyThisRun => Volatile.Read(ref failures) > 0;

    /// <summary>The failed saves and erases since the start of the run.</summary>
    public static int Count => Volatile.Read(ref failures);

    /// <summary>Logs the failure and counts it.</summary>
    public static void Report(string what, Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        DebugLog.Log("Could not " + what + ": " + e.Message);
        Interlocked.Increment(ref failures);
    }

    /// <summary>True once per run: at the first call after a failure; the caller then tells the player.</summary>
    public static bool TakeNotice() => AnyThisRun && Interlocked.Exchange(ref noticeTaken, 1) == 0;

    /// <summary>Back to a run without failures (tests).</summary>
    public static void Reset()
    {
        Volatile.Write(ref failures, 0);
        Volatile.Write(ref noticeTaken, 0);
    }
}
