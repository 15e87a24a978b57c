/*
 * Turns the engine's console calls into plain text on the given writer. Text that comes with an
 * officer number gets that officer's prefix and has its arguments filled in, while println and
 * promptUser write their text as it stands.
 */
using corvex;

namespace corvex.cli;

/// <summary>An engine console that writes the engine's text to standard output as lines and line pieces.</summary>
internal sealed class StandardOutputConsole : corvex.Console
{
    private readonly TextWriter output;

    public StandardOutputConsole(TextWriter output)
    {
        this.output = output;
        setProutsSleepTime(0);
    }

    public override void prout(int from, string? s, params string?[] args)
    {
        if (s is not null)
        {
            output.WriteLine(prefixForOfficerName(from) + TextTemplate.Fill(s, args));
        }
    }

    public override void proutn(int from, string? s, params string?[] args)
    {
        if (s is not null)
        {
            output.Write(prefixForOfficerName(from) + TextTemplate.Fill(s, args));
        }
    }

    public override void prouts(int from, string? s, params string?[] args) => prout(from, s, args);

    public override void println(string? line)
    {
        if (line is not null)
        {
            output.WriteLine(line);
        }
    }

    /// <summary>
    /// Null parts join as empty text, so a line is written even when all three are null, unlike the
    /// overload above.
    /// </summary>
    public override void println(string? part1, string? part2, string? part3) =>
        output.WriteLine(part1 + part2 + part3);

    public override void prstat(string? txt, string? fmt, params string?[] args)
    {
        if (txt is null)
        {
            return;
        }
        // Labels of up to 13 characters are padded to 14 columns, which leaves at least one space
        // before the value; longer ones are written unpadded.
        output.Write(txt.Length <= 13 ? txt.PadRight(14) : txt);
        output.Write(TextTemplate.Fill(fmt ?? "%1s", args));
        skip(1);
    }

    public override void promptUser(string? prompt)
    {
        if (prompt is not null)
        {
            output.Write(prompt);
        }
    }

    public override void skip(int n)
    {
        for (int i = 0; i < n; i++)
        {
            output.WriteLine();
        }
    }
}
