using corvex;
using Platform.Core;

namespace starship;

/// <summary>
/// The app's engine console: drops the engine's officer and report text, never prompts, answers no to every
/// confirmation, turns each request for input into a code-warning crew message, forwards the progress steps to
/// the running command task and collects the responses of the last command.
/// </summary>
public class GameConsole : corvex.Console
{
    private const string WarningPrefix = "WARNING - coding error: ";

    private GameCommandProgressListener? pCommandProgressListener;
    private List<Response>? pLastCommandResponses;
    private bool pLoggingEnabled;
    private string pLogName;
    private StringWriter? pLogStringWriter;
    private bool pSystemOutToLog;
    private StringWriter? pStringWriter;

    public GameConsole()
    {
        pLoggingEnabled = true;
        pSystemOutToLog = true;
        pLogName = SC.LOG_TROUBLE;
        setProutsSleepTime(0);
    }

    public override void commandProgressUpdate(int progress) => pCommandProgressListener?.onGameCommandProgress(progress);

    // confirmYes keeps the base behaviour: it asks readLine below, which gives no line, so every answer is no.

    public override void prstat(string? txt, string? fmt, params string?[] args)
    {
    }

    public override string? readLine(string? prompt, bool lowercase)
    {
        warningAboutCode("ERROR: corvex code called readLine. Prompt: " + prompt);
        return null;
    }

    public override int readChar()
    {
        warningAboutCode("ERROR: corvex called readChar");
        return -1;
    }

    public override void skip(int n)
    {
    }

    /// <summary>The base prefix cut to its bracket and the first three letters of the name: "[Dor]".</summary>
    public override string prefixForOfficerName(int type)
    {
        string prefix = base.prefixForOfficerName(type);
        return prefix.Length >= 4 ? string.Concat(prefix.AsSpan(0, 4), "]") : prefix;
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

    public override bool supportsPrompt() => false;

    public override bool dropsText() => true;

    /// <summary>Logs the text and shows it to the player as a science officer's code-warning crew message.</summary>
    public override void warningAboutCode(string? s)
    {
        if (string.IsNullOrEmpty(s))
        {
            return;
        }
        string line = WarningPrefix + s;
        DebugLog.Log(line);
        if (!string.Equals(pLogName, SC.LOG_NAME, StringComparison.OrdinalIgnoreCase))
        {
            DebugLog.Log(line);
        }
        addResponse(Response.newCrewMessage(C.OfficerType.ScienceOfficer, Response.RM_code_warning).withMessage(s));
    }

    public override void addResponse(Response r)
    {
        base.addResponse(r);
        getLastCommandResponses().Add(r);
    }

    public List<Response> getLastCommandResponses() => pLastCommandResponses ??= [];

    public void setLastCommandResponses(List<Response>? v) => pLastCommandResponses = v;

    public void clearCommandResponses() => pLastCommandResponses = null;

    /// <summary>A new list of the last command's responses: copies of them when copyItems, else the same objects.</summary>
    public List<Response> copyLastCommandResponses(bool copyItems)
    {
        var copied = new List<Response>(getLastCommandResponses().Count);
        foreach (Response r in getLastCommandResponses())
        {
            if (copyItems)
            {
                var c = new Response();
                Response.copy(r, c);
                copied.Add(c);
            }
            else
            {
                copied.Add(r);
            }
        }
        return copied;
    }

    public void clearBuffer() => pStringWriter = null;

    public string getBufferText() => pStringWriter?.ToString() ?? "";

    public StringWriter getStringWriter() => pStringWriter ??= new StringWriter(System.Globalization.CultureInfo.InvariantCulture);

    public StringWriter getLogStringWriter() =>
        pLogStringWriter ??= new StringWriter(System.Globalization.CultureInfo.InvariantCulture);

    public GameCommandProgressListener? getCommandProgressListener() => pCommandProgressListener;

    public void setCommandProgressListener(GameCommandProgressListener? v) => pCommandProgressListener = v;

    public bool getLoggingEnabled() => pLoggingEnabled;

    public void setLoggingEnabled(bool v) => pLoggingEnabled = v;

    public string getLogName() => pLogName;

    public void setLogName(string v) => pLogName = v;

    public bool getSystemOutToLog() => pSystemOutToLog;

    public void setSystemOutToLog(bool v) => pSystemOutToLog = v;

    /// <summary>The debug log; the log name does not reach it.</summary>
    public void Log_d(string? logName, string? logText)
    {
        if (logText is not null)
        {
            DebugLog.Log(logText);
        }
    }

    public void Log_e(string? logName, string? logText) => Log_d(logName, logText);

    public void pwprint(TextWriter? pw, string? text)
    {
    }

    public void pwprintln(TextWriter? pw, string? text)
    {
    }

    public void pwprint(TextWriter? pw, string? text, bool isPrintln)
    {
    }
}
