using System.Text;
using Platform.Core;

namespace corvex;

/// <summary>
/// The engine's only outlet and inlet: officer text, reports, prompts and confirmations, code warnings,
/// progress codes and the response batch. The base class writes each text as one entry of the platform's
/// debug log, reads the platform's typed input and ignores responses and progress; a host registers a
/// subclass as the shared console.
/// </summary>
public partial class Console
{
    private static Console? SharedInstance;

    private readonly StringBuilder mStringBuilder = new(32);
    private readonly StateCopies pStateCopies = new();
    private int pProutsSleepTime;

    public Console()
    {
        pProutsSleepTime = 300;
    }

    /// <summary>The shared console; a base console is made and registered when none is.</summary>
    public static Console getInstance() => SharedInstance ??= new Console();

    public static void setInstance(Console? console) => SharedInstance = console;

    /// <summary>Forgets the shared console, as in a fresh process (tests).</summary>
    public static void resetInstance() => SharedInstance = null;

    public int getProutsSleepTime() => pProutsSleepTime;

    public void setProutsSleepTime(int newValue) => pProutsSleepTime = newValue;

    public bool stringEqualsIgnoreCase(string? s1, string? s2) => StringTool.sameIgnoringCase(s1, s2);

    public virtual void announce()
    {
        skip(1);
        prouts("[ANNOUNCEMENT ARRIVING...]");
        skip(1);
    }

    public virtual void boom(Coord w)
    {
        prout("--- boom --- (not implemented)");
        skip(1);
    }

    public virtual void chew() => flush();

    public virtual void chew2() => flush();

    public virtual void clreol()
    {
    }

    public virtual void clrscr()
    {
    }

    /// <summary>Called by the command cycle before (true) and after (false) the handler.</summary>
    public virtual void commandhook(string? commandLine, bool before)
    {
    }

    /// <summary>Receives the progress codes of the command cycle (the GCP_ codes of C).</summary>
    public virtual void commandProgressUpdate(int progress)
    {
    }

    /// <summary>Asks with the officer's prefix; yes only for "y" or "yes" in any case, a missing reply is no.</summary>
    public virtual bool confirmYes(int officer, string prompt)
    {
        string? reply = readLine(prefixForOfficerName(officer) + prompt, true);
        if (reply is null)
        {
            return false;
        }
        return string.Equals(reply, "y", StringComparison.OrdinalIgnoreCase)
            || string.Equals(reply, "yes", StringComparison.OrdinalIgnoreCase);
    }

    public virtual bool confirmYes(string prompt) => confirmYes(C.OfficerType.UnknownOfficer, prompt);

    /// <summary>The enemy's name and location: "***" first when stars, then name, " at ", location.</summary>
    public virtual void crmena(Toolkit tk, bool stars, char enemy, int loctype, Coord w)
    {
        if (stars)
        {
            proutn("***");
        }
        proutn(tk.cramen(enemy));
        proutn(" at ");
        proutn(tk.cramlc(loctype, w));
    }

    public virtual void crmshp(Game game) => prouts(game.shipName());

    public virtual void flush()
    {
    }

    public virtual void huh()
    {
        skip(1);
        prout("Beg your pardon, Captain?");
    }

    public virtual void println(string? line) => logIfPresent(line);

    public virtual void println(string? part1, string? part2) => println(part1, part2, null);

    public virtual void println(string? part1, string? part2, string? part3)
    {
        logIfPresent(part1);
        logIfPresent(part2);
        logIfPresent(part3);
        log("");
    }

    public virtual void prout(string? s, params string?[] args) => prout(C.OfficerType.UnknownOfficer, s, args);

    /// <summary>Fills the template's directive with the number and writes the finished text.</summary>
    public virtual void prout(string? s, double num)
    {
        if (s is null)
        {
            return;
        }
        prout(TextTemplate.Fill(s, [num.ToString("R", System.Globalization.CultureInfo.InvariantCulture)]));
    }

    public virtual void proutn(string? s, params string?[] args) => proutn(C.OfficerType.UnknownOfficer, s, args);

    public virtual void prouts(string? s, params string?[] args) => prouts(C.OfficerType.UnknownOfficer, s, args);

    /// <summary>A status line: the title, blanks up to column 14, then the filled template and a line end.</summary>
    public virtual void prstat(string? txt, string? fmt, params string?[] args)
    {
        if (txt is null)
        {
            return;
        }
        log(txt);
        if (txt.Length <= 13)
        {
            for (int i = txt.Length; i < 14; i++)
            {
                proutn(" ");
            }
        }
        log(TextTemplate.Fill(fmt ?? "%1s", args));
        skip(1);
    }

    public virtual void promptUser(string? prompt) => logIfPresent(prompt);

    public virtual string? readLine() => readLine(null);

    public virtual string? readLine(string? prompt) => readLine(prompt, false);

    /// <summary>Prompts, then returns the pending typed input as typed; none at the end of input.</summary>
    public virtual string? readLine(string? prompt, bool lowercase)
    {
        promptUser(prompt);
        return TypedInput.ReadLine();
    }

    /// <summary>The code of the first character of the pending typed input; -1 when nothing was typed.</summary>
    public virtual int readChar()
    {
        string? line = TypedInput.ReadLine();
        return string.IsNullOrEmpty(line) ? -1 : line[0];
    }

    public virtual void skip(int n)
    {
        for (int i = 0; i < n; i++)
        {
            log("");
        }
    }

    public virtual void sleep(int ms)
    {
    }

    public virtual void stars()
    {
        prouts(new string('*', 54));
        skip(1);
    }

    public virtual void tracktorpedo(Coord w, int l, int i, int n, char iquad)
    {
    }

    public virtual void waitfor()
    {
    }

    /// <summary>"[" + officer name + "] ", or the empty text for an unknown officer type.</summary>
    public virtual string prefixForOfficerName(int type)
    {
        if (type < 1 || type >= C.OFFICER_NAMES.Length)
        {
            return "";
        }
        mStringBuilder.Clear();
        mStringBuilder.Append('[').Append(C.OFFICER_NAMES[type]).Append("] ");
        return mStringBuilder.ToString();
    }

    public virtual void prout(int from, string? s, params string?[] args)
    {
        if (s is null)
        {
            return;
        }
        string prefix = prefixForOfficerName(from);
        if (prefix.Length > 0)
        {
            log(prefix);
        }
        log(TextTemplate.Fill(s, args));
    }

    /// <summary>A piece of a line that later output continues; in the base class each piece is a line of its own.</summary>
    public virtual void proutn(int from, string? s, params string?[] args) => prout(from, s, args);

    public virtual void prouts(int from, string? s, params string?[] args)
    {
        prout(from, s, args);
        if (pProutsSleepTime > 0)
        {
            sleep(pProutsSleepTime);
        }
    }

    public virtual bool supportsPrompt() => true;

    /// <summary>
    /// True for a console whose officer and report text (prout, proutn, prouts, prstat, skip) goes nowhere; the
    /// engine then skips building text that only such output would carry, such as its debug listings.
    /// </summary>
    public virtual bool dropsText() => false;

    /// <summary>An inconsistency the engine can live with; the command goes on.</summary>
    public virtual void warningAboutCode(string? s)
    {
        if (string.IsNullOrEmpty(s))
        {
            return;
        }
        prout("WARNING - computer malfunction: " + s);
        skip(1);
    }

    public virtual void prout(int from, string? s, int arg1) => prout(from, s, format(arg1));

    public virtual void proutn(int from, string? s, int arg1) => proutn(from, s, format(arg1));

    public virtual void prout(string? s, int arg1) => prout(s, format(arg1));

    public virtual void proutn(string? s, int arg1) => proutn(s, format(arg1));

    /// <summary>One entry of the platform's debug log.</summary>
    private static void log(string text) => DebugLog.Log(text);

    private static void logIfPresent(string? text)
    {
        if (text is not null)
        {
            log(text);
        }
    }
}
