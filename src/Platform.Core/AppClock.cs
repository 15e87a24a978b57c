using System.Diagnostics;

namespace Platform.Core;

/// <summary>Seconds since the app started, in single precision; a test can fix it.</summary>
public static class AppClock
{
    private static readonly Stopwatch Watch = Stopwatch.StartNew();
    private static float? fixedSeconds;

    public static float SecondsSinceStart => fixedSeconds ?? (float)Watch.Elapsed.TotalSeconds;

    /// <summary>Holds the clock at the given seconds; null lets it run again.</summary>
    public static void Fix(float? seconds) => fixedSeconds = seconds;

    public static void Reset() => fixedSeconds = null;
}
