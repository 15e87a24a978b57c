namespace Platform.WindowTests;

/// <summary>
/// A test that needs a real window. Without a display it is skipped, except under CI (the CI variable set),
/// where a missing display must fail the run rather than hide it. Its captures are written as PNG files when
/// it fails.
/// </summary>
[Xunit.Sdk.XunitTestCaseDiscoverer("Platform.WindowTests.WindowFactDiscoverer", WindowTestAssembly.Name)]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        bool underCi = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));
        if (!hasDisplay && !underCi)
        {
            Skip = "No display: run under xvfb-run (CI fails instead of skipping).";
        }
    }
}
