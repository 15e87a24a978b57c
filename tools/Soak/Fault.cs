using System.Globalization;

namespace Soak;

/// <summary>
/// One fault: the game's seed and the number and line of the command after which it showed, enough to
/// replay it with <c>--seed</c>. Command 0 is the game's setup.
/// </summary>
public sealed record Fault(ulong Seed, int CommandNumber, string CommandLine, string Text)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"seed {Seed} command {CommandNumber} \"{CommandLine}\": {Text}");
}
