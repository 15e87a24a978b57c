namespace Platform.WindowTests;

/// <summary>A table of cases that needs a real window, skipped or failed without a display as <see cref="WindowFactAttribute"/> is.</summary>
[Xunit.Sdk.XunitTestCaseDiscoverer("Platform.WindowTests.WindowTheoryDiscoverer", WindowTestAssembly.Name)]
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        Skip = new WindowFactAttribute().Skip;
    }
}
