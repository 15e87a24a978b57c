using System.Text;
using corvex;

namespace Corvex.Tests.Support;

/// <summary>
/// A console that keeps the engine's text as a terminal would show it: pieces written without a line end join
/// the next piece, every line and status line ends where the engine ends it. It also keeps the responses, the
/// prompts and the code warnings, answers prompts from a queue, and can behave like the app's console, which
/// never prompts.
/// </summary>
public sealed class TranscriptConsole : corvex.Console
{
    private readonly StringBuilder current = new();

    public List<string> Lines { get; } = [];

    public List<Response> Responses { get; } = [];

    public List<string> Prompts { get; } = [];

    public List<string> Warnings { get; } = [];

    public Queue<string?> Replies { get; } = new();

    /// <summary>False makes the console answer no prompt at all, as the app's console does.</summary>
    public bool Prompting { get; set; } = true;

    /// <summary>The finished lines and the unfinished one, if any.</summary>
    public IReadOnlyList<string> Transcript => current.Length == 0 ? Lines : [.. Lines, current.ToString()];

    public List<int> ResponseTypes => Responses.ConvertAll(r => r.responseType);

    public override void prout(int from, string? s, params string?[] args)
    {
        if (append(from, s, args))
        {
            endLine();
        }
    }

    public override void proutn(int from, string? s, params string?[] args) => append(from, s, args);

    public override void prouts(int from, string? s, params string?[] args) => prout(from, s, args);

    public override void println(string? line)
    {
        if (line is not null)
        {
            current.Append(line);
            endLine();
        }
    }

    public override void println(string? part1, string? part2, string? part3)
    {
        current.Append(part1).Append(part2).Append(part3);
        endLine();
    }

    public override void prstat(string? txt, string? fmt, params string?[] args)
    {
        if (txt is null)
        {
            return;
        }
        current.Append(txt.PadRight(14));
        current.Append(TextTemplate.Fill(fmt ?? "%1s", args));
        endLine();
    }

    public override void skip(int n)
    {
        for (int i = 0; i < n; i++)
        {
            endLine();
        }
    }

    public override bool supportsPrompt() => Prompting;

    public override string? readLine(string? prompt, bool lowercase)
    {
        Prompts.Add(prompt ?? "");
        return Replies.Count > 0 ? Replies.Dequeue() : null;
    }

    public override void warningAboutCode(string? s) => Warnings.Add(s ?? "");

    public override void addResponse(Response r) => Responses.Add(r);

    /// <summary>The crew messages' ids in order.</summary>
    public List<int> CrewMessages() =>
        Responses.FindAll(r => r.responseType == Response.RT_crew_message).ConvertAll(r => r.messageId);

    private bool append(int from, string? s, string?[] args)
    {
        if (s is null)
        {
            return false;
        }
        current.Append(prefixForOfficerName(from));
        current.Append(TextTemplate.Fill(s, args));
        return true;
    }

    private void endLine()
    {
        Lines.Add(current.ToString());
        current.Clear();
    }
}
