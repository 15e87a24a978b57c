using System.Globalization;

namespace corvex.Tests.Support;

/// <summary>
/// A console that records what the engine hands it: every text piece (officer prefix included), every response,
/// and one ordered trail of texts, progress codes, hooks and batch calls for checking the order of a command.
/// </summary>
public sealed class RecordingConsole : corvex.Console
{
    public List<string> Texts { get; } = [];

    public List<Response> Responses { get; } = [];

    public List<string> Warnings { get; } = [];

    public List<int> Progress { get; } = [];

    /// <summary>Everything in order: "text:...", "progress:N", "hook:before", "hook:after", "begin", "response:N", "end".</summary>
    public List<string> Trail { get; } = [];

    public Queue<string?> Replies { get; } = new();

    /// <summary>What the console tells the engine about its text; the texts are recorded either way.</summary>
    public bool DropsText { get; set; }

    public List<int> ResponseTypes => Responses.ConvertAll(r => r.responseType);

    public override void prout(int from, string? s, params string?[] args) => record(from, s, args);

    public override void proutn(int from, string? s, params string?[] args) => record(from, s, args);

    public override void prouts(int from, string? s, params string?[] args) => record(from, s, args);

    public override void println(string? line) => record(0, line, []);

    public override void skip(int n)
    {
        for (int i = 0; i < n; i++)
        {
            record(0, "", []);
        }
    }

    public override string? readLine(string? prompt, bool lowercase)
    {
        Trail.Add("prompt:" + prompt);
        return Replies.Count > 0 ? Replies.Dequeue() : null;
    }

    public override void warningAboutCode(string? s)
    {
        Warnings.Add(s ?? "");
        Trail.Add("warning:" + s);
    }

    public override void commandhook(string? commandLine, bool before) => Trail.Add(before ? "hook:before" : "hook:after");

    public override void commandProgressUpdate(int progress)
    {
        Progress.Add(progress);
        Trail.Add("progress:" + progress.ToString(CultureInfo.InvariantCulture));
    }

    public override bool dropsText() => DropsText;

    public override void beginResponses() => Trail.Add("begin");

    public override void addResponse(Response r)
    {
        Responses.Add(r);
        Trail.Add("response:" + r.responseType.ToString(CultureInfo.InvariantCulture));
    }

    public override void endResponses() => Trail.Add("end");

    private void record(int from, string? s, string?[] args)
    {
        if (s is null)
        {
            return;
        }
        string text = prefixForOfficerName(from) + TextTemplate.Fill(s, args);
        Texts.Add(text);
        Trail.Add("text:" + text);
    }
}
