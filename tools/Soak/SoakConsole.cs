using corvex;

namespace Soak;

/// <summary>
/// The engine's console as the app's console behaves: all text is dropped, nothing is ever typed, every
/// confirmation is answered no. It keeps the types of the responses of the current command's batch and counts
/// the batch calls, so the checks can tell whether every command opened one batch and closed it.
/// </summary>
/// <remarks>PERF: only the types are kept, and each response's copy of the record is released as it arrives, so the
/// copies reuse a few records instead of making one each.</remarks>
public sealed class SoakConsole : corvex.Console
{
    private readonly List<int> batch = new(64);

    public SoakConsole()
    {
        setProutsSleepTime(0);
    }

    /// <summary>The types of the responses added since the last <see cref="beginResponses"/>, in order.</summary>
    public IReadOnlyList<int> Batch => batch;

    public int BatchesOpened { get; private set; }

    public int BatchesClosed { get; private set; }

    /// <summary>Responses added while no batch was open.</summary>
    public int StrayResponses { get; private set; }

    public bool BatchOpen { get; private set; }

    /// <summary>How many responses of each type arrived over the console's life, by response type.</summary>
    public long[] ResponseCounts { get; } = new long[Response.RT_MAX_TYPE + 1];

    /// <summary>Code warnings of the current command, in order.</summary>
    public List<string> Warnings { get; } = [];

    /// <summary>Forgets the counts of the previous command.</summary>
    public void StartCommand()
    {
        BatchesOpened = 0;
        BatchesClosed = 0;
        StrayResponses = 0;
        Warnings.Clear();
    }

    public override void beginResponses()
    {
        BatchesOpened++;
        BatchOpen = true;
        batch.Clear();
    }

    public override void addResponse(Response r)
    {
        if (!BatchOpen)
        {
            StrayResponses++;
            return;
        }
        batch.Add(r.responseType);
        releaseStateCopy(r);
        if (r.responseType is >= 0 and <= Response.RT_MAX_TYPE)
        {
            ResponseCounts[r.responseType]++;
        }
    }

    public override void endResponses()
    {
        BatchesClosed++;
        BatchOpen = false;
    }

    public override void warningAboutCode(string? s)
    {
        if (!string.IsNullOrEmpty(s))
        {
            Warnings.Add(s);
        }
    }

    public override void prout(int from, string? s, params string?[] args)
    {
    }

    public override void proutn(int from, string? s, params string?[] args)
    {
    }

    public override void prouts(int from, string? s, params string?[] args)
    {
    }

    public override void println(string? line)
    {
    }

    public override void println(string? part1, string? part2, string? part3)
    {
    }

    public override void prstat(string? txt, string? fmt, params string?[] args)
    {
    }

    public override void skip(int n)
    {
    }

    public override void promptUser(string? prompt)
    {
    }

    public override string? readLine(string? prompt, bool lowercase) => null;

    public override int readChar() => -1;

    public override bool confirmYes(int officer, string prompt) => false;

    public override bool dropsText() => true;
}
