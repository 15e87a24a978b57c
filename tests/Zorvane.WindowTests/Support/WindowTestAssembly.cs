namespace Platform.WindowTests;

/// <summary>The assembly that holds the window-test discoverers, as the test framework looks them up.</summary>
internal static class WindowTestAssembly
{
    public const string Name = "Zorvane.WindowTests";
}
