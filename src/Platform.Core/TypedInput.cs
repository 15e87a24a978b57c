namespace Platform.Core;

/// <summary>Typed console input: lines from standard input, or from a reader a test installs.</summary>
public static class TypedInput
{
    private static TextReader? reader;

    /// <summary>The next line, or null at the end of input.</summary>
    public static string? ReadLine() => (reader ?? Console.In).ReadLine();

    public static void SetReader(TextReader? source) => reader = source;
}
