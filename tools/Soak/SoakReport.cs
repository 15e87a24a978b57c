/*
 * Writes a finished run as plain text: totals, faults, tallies, code warnings and speed, in that
 * order. Write only reads the run, and two helpers turn its tallies into comma-separated lists
 * with the largest count first. Numbers are formatted culture-independently.
 */
using System.Globalization;
using corvex;
using static System.FormattableString;

namespace Soak;

/// <summary>The summary of a soak run as text.</summary>
public static class SoakReport
{
    private const int MaxFaultsListed = 40;

    public static void Write(SoakRun run, TextWriter output)
    {
        output.WriteLine(Invariant($"games played: {run.Games}"));
        output.WriteLine(Invariant($"commands run: {run.Commands}"));
        output.WriteLine(Invariant($"faults found: {run.Faults.Count}"));
        foreach (Fault fault in run.Faults.Take(MaxFaultsListed))
        {
            output.WriteLine("  " + fault);
        }
        // With 45 faults, 40 are listed and this line says "... and 5 more".
        if (run.Faults.Count > MaxFaultsListed)
        {
            output.WriteLine(Invariant($"  ... and {run.Faults.Count - MaxFaultsListed} more"));
        }
        output.WriteLine("endings: " + Counts(run.Endings));
        output.WriteLine("commands: " + Counts(run.CommandWords));
        output.WriteLine("responses: " + ResponseCounts(run.ResponseCounts));
        output.WriteLine(Invariant($"code warnings: {run.Warnings.Values.Sum(w => w.Count)}"));
        // The Fault here only carries the seed and command number where the warning text first
        // came up.
        foreach ((string text, (Fault first, int count)) in run.Warnings.OrderByDescending(w => w.Value.Count))
        {
            output.WriteLine(Invariant($"  {count} x \"{text}\", first at seed {first.Seed} command {first.CommandNumber}"));
        }
        output.WriteLine(Invariant($"commands per second: {run.CommandsPerSecond:0} ({run.Commands} commands in {run.Elapsed.TotalSeconds:0.00} s)"));
        if (run.Faults.Count > 0)
        {
            output.WriteLine("replay a fault: dotnet run --project tools/Soak -c Release -- --seed S --games 1 --trace");
        }
    }

    private static string ResponseCounts(long[] counts)
    {
        // Reflection maps each RT_ constant's value to its name without the prefix. Grouping comes
        // first because ToDictionary throws on a repeated key; of constants sharing a value, one
        // name is kept.
        var names = typeof(Response).GetFields()
            .Where(f => f.IsLiteral && f.Name.StartsWith("RT_", StringComparison.Ordinal) && f.Name != "RT_MAX_TYPE")
            .GroupBy(f => (int)f.GetRawConstantValue()!)
            .ToDictionary(g => g.Key, g => g.First().Name[3..]);
        // Types that never arrived are left out, and a type without a constant shows as its
        // number.
        return string.Join(", ", Enumerable.Range(0, counts.Length).Where(t => counts[t] > 0)
            .OrderByDescending(t => counts[t])
            .Select(t => names.GetValueOrDefault(t, t.ToString(CultureInfo.InvariantCulture)) + " "
                + counts[t].ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Equal counts fall back to ordinal key order, so the text does not depend on dictionary
    /// order. An empty key comes from a command line that is empty or starts with a blank.
    /// </summary>
    private static string Counts(Dictionary<string, int> counts) => string.Join(", ",
        counts.OrderByDescending(c => c.Value).ThenBy(c => c.Key, StringComparer.Ordinal)
            .Select(c => (c.Key.Length == 0 ? "(empty)" : c.Key) + " " + c.Value.ToString(CultureInfo.InvariantCulture)));
}
