namespace GameServices.UtilCode;

/// <summary>The local date and time the player record reads; a test puts a clock of its own in place.</summary>
public static class WallClock
{
    private static Func<DateTime>? replacement;

    public static DateTime LocalNow => replacement?.Invoke() ?? DateTime.Now;

    /// <summary>Reads the local time from the given clock; null goes back to the system's.</summary>
    public static void Use(Func<DateTime>? clock) => replacement = clock;
}
