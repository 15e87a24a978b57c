namespace Platform.Core;

/// <summary>The platform's debug log: plain lines to standard error, or to a sink a test installs.</summary>
public static class DebugLog
{
    private static Action<string>? sink;

    public static bool Enabled { get; set; } = Environment.GetEnvironmentVariable("ZORVANE_DEBUG_LOG") is not null;

    public static void Log(string line)
    {
        if (sink is not null)
        {
            sink(line);
        }
        else if (Enabled)
        {
            Console.Error.WriteLine(line);
        }
    }

    /// <summary>Routes every line to the sink (tests); null restores the default.</summary>
    public static void SetSink(Action<string>? lineSink) => sink = lineSink;
}
