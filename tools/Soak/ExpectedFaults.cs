namespace Soak;

/// <summary>The failures of a command that the engine's rules define as faults rather than as bugs.</summary>
public static class ExpectedFaults
{
    private static readonly string[] Texts =
    [
        // The emergency exit from a quadrant gone supernova finds no way out.
        "Movement.atover fails after 10 attempts",
    ];

    public static bool Defines(string failureText) =>
        Texts.Any(t => failureText.Contains(t, StringComparison.Ordinal));
}
