using Platform.Core;

namespace corvex.cli;

/// <summary>
/// An engine console on a terminal: the engine's text goes to a writer as lines and line pieces, typed lines
/// come from the platform's typed input. When the input is a script rather than a person, each line read is
/// echoed after its prompt, so the output reads like a session at the terminal.
/// </summary>
public sealed class TerminalConsole : corvex.Console
{
    private readonly TextWriter output;
    private readonly bool echoInput;

    public TerminalConsole(TextWriter output, bool echoInput)
    {
        this.output = output;
        this.echoInput = echoInput;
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

    public override void println(string? part1, string? part2, string? part3) =>
        output.WriteLine(part1 + part2 + part3);

    public override void prstat(string? txt, string? fmt, params string?[] args)
    {
        if (txt is null)
        {
            return;
        }
        output.Write(txt.Length <= 13 ? txt.PadRight(14) : txt);
        output.Write(TextTemplate.Fill(fmt ?? "%1s", args));
        skip(1);
    }

    public override void promptUser(string? prompt)
    {
        if (prompt is not null)
        {
            output.Write(prompt);
            output.Flush();
        }
    }

    /// <summary>
    /// The next typed line, lower-cased when asked (so command words typed in capitals still count); none at
    /// the end of the input, after which the prompt's line is ended.
    /// </summary>
    public override string? readLine(string? prompt, bool lowercase)
    {
        promptUser(prompt);
        string? line = TypedInput.ReadLine();
        if (line is null)
        {
            output.WriteLine();
            return null;
        }
        if (echoInput)
        {
            output.WriteLine(line);
        }
        return lowercase ? line.ToLowerInvariant() : line;
    }

    public override int readChar()
    {
        string? line = readLine(null, false);
        return string.IsNullOrEmpty(line) ? -1 : line[0];
    }

    public override void skip(int n)
    {
        for (int i = 0; i < n; i++)
        {
            output.WriteLine();
        }
    }
}
