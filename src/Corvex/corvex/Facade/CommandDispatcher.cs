/*
 * Turns one typed line into one call on an OnCommandListener. The constructor fills a table from
 * words to command codes; handleRequest looks up the first parameter there, settles the cases that
 * need no handler, and leaves the choice of handler to dispatch, which switches on the code. The
 * returned flag comes from the handler that ran. Listener, table and console can be replaced
 * between lines, and handleRequest picks up the current ones on each call. Cvx.makemoves builds a
 * dispatcher with itself as listener and hands over its own console before reading the first line.
 */
namespace corvex;

/// <summary>
/// Parses a command line and calls the listener's handler for its command word. The lookup is exact and
/// case-sensitive: a command word in capitals is no command word.
/// </summary>
public class CommandDispatcher
{
    private OnCommandListener? pCommandListener;
    private Dictionary<string, int>? pLookupTable;
    /// <summary>
    /// The project's own Console, not System.Console; it stays null until getConsole first needs it
    /// or setConsole supplies one.
    /// </summary>
    private Console? pConsole;

    public CommandDispatcher(OnCommandListener? listener)
    {
        pCommandListener = listener;
        setupLookupTable();
    }

    /// <summary>Parses and dispatches one line; the handler's enemy-turn flag, false where no handler ran.</summary>
    public bool handleRequest(string? commandLine)
    {
        var req = new Request(commandLine);
        // TryGetValue throws on a null key, so a line without a first parameter gets a non-null
        // word here.
        string word = req.getParameter("arg1") ?? "";
        // When the word is not found, code is left at 0, so it must not be used before known has
        // been checked.
        bool known = getLookupTable().TryGetValue(word, out int code);
        OnCommandListener? listener = pCommandListener;
        // This test has to come before the one for unknown words, because that branch calls the
        // listener too. Without a listener, known and unknown words alike end in false.
        if (listener is null)
        {
            return false;
        }
        if (!known)
        {
            return listener.onUnknownCommand(req);
        }
        // A bare "m" finds MOVE, prints the question and returns false without reaching
        // onMoveCommand. The question is not remembered: the next line is parsed afresh, so the
        // player must type the whole command again, as "manual" alone would be looked up as a
        // command word.
        if (code == C.Command.MOVE && req.getParameter("arg2") is null)
        {
            getConsole().prout("Move manual or Move automatic?");
            return false;
        }
        if (code == C.Command.IMPULSE && req.getParameter("arg2") is null)
        {
            getConsole().prout("Impulse manual or Impulse automatic?");
            return false;
        }
        return dispatch(listener, code, req);
    }

    /// <summary>Fills the lookup table with every command word and abbreviation.</summary>
    public void setupLookupTable()
    {
        // Entries are added to the current table without clearing it, so a repeated call restores
        // these words and keeps others. Only listed spellings match, not every prefix: "pha" finds
        // PHASERS but "phas" does not. No word appears in two rows, so their order has no effect;
        // a new abbreviation must stay unique or the later row takes it over.
        Dictionary<string, int> map = getLookupTable();
        mp(map, C.Command.SRSCAN, "srscan", "srs", "sr", "s");
        mp(map, C.Command.STATUS, "status", "stat", "sta", "st");
        mp(map, C.Command.REQUEST, "request", "req", "re", "r");
        mp(map, C.Command.LRSCAN, "lrscan", "lrs", "lr", "l");
        mp(map, C.Command.PHASERS, "phasers", "pha", "ph", "p");
        mp(map, C.Command.TORPEDO, "torpedo", "torp", "tor", "to");
        mp(map, C.Command.MOVE, "move", "mov", "mo", "m");
        mp(map, C.Command.SHIELDS, "shields", "shield", "shi", "sh");
        mp(map, C.Command.DOCK, "dock", "doc", "do");
        mp(map, C.Command.DAMAGES, "damages", "dam", "da");
        mp(map, C.Command.CHART, "chart", "char", "cha", "ch");
        mp(map, C.Command.IMPULSE, "impulse", "impu", "imp", "im");
        // The null fills the unused third place, since the shortest list overload takes three
        // words; mp skips it.
        mp(map, C.Command.REST, "rest", "res", null);
        mp(map, C.Command.WARP, "warp", "war", "wa", "w");
        mp(map, C.Command.SCORE, "score", "sco", "sc");
        mp(map, C.Command.SENSORS, "sensors", "sen", "se");
        mp(map, C.Command.ORBIT, "orbit", "orb", "or", "o");
        mp(map, C.Command.TRANSPORT, "transport", "tran", "tra", "tr");
        mp(map, C.Command.MINE, "mine", "min", "mi");
        mp(map, C.Command.CRYSTALS, "crystals", "cryst", "cry", "cr");
        mp(map, C.Command.SHUTTLE, "shuttle", "shut", "shu");
        mp(map, C.Command.PLANETS, "planets", "plan", "pla", "pl");
        mp(map, C.Command.REPORT, "report", "repo", "rep");
        mp(map, C.Command.COMPUTER, "computer", "comp", "com", "co");
        mp(map, C.Command.COMMANDS, "commands", "comma", "comm", "c");
        mp(map, C.Command.EMEXIT, "emexit", "eme", "em");
        mp(map, C.Command.PROBE, "probe", "prob", "pro", "pr");
        // SAVE keeps its own code although dispatch sends it to onFreezeCommand as FREEZE is; the
        // handler can tell the two apart by the code it receives.
        mp(map, C.Command.SAVE, "save", "sav", "sa");
        mp(map, C.Command.ABANDON, "abandon", "aba", "ab", "a");
        mp(map, C.Command.DESTRUCT, "destruct", "dest", "des");
        mp(map, C.Command.DEATHRAY, "deathray", "death", "dea");
        mp(map, C.Command.DEBUGMD, "debugmd", "deb", null);
        mp(map, C.Command.MAYDAY, "mayd", "may", "ma");
        mp(map, C.Command.QUIT, "quit", "qui", "qu", "q");
        mp(map, C.Command.HELP, "help", "hel", "he", "h");
        mp(map, C.Command.SEED, "seed", "see", null);
        mp(map, C.Command.VISUAL, "visual", "vis", "vi", "v");
        mp(map, C.Command.LRMOVE, "lrmove", "lrm", "lrmov");
        mp(map, C.Command.FREEZE, "freeze", "fr", "f");
    }

    /// <summary>Maps the word to code c; a later entry for the same word replaces the earlier one.</summary>
    public void mp(Dictionary<string, int> map, int c, string? s)
    {
        // A null key would make the dictionary throw, so unused places in a row are dropped here
        // for all the overloads.
        if (s is not null)
        {
            map[s] = c;
        }
    }

    public void mp(Dictionary<string, int> map, int c, string? s, string? s2, string? s3)
    {
        mp(map, c, s);
        mp(map, c, s2);
        mp(map, c, s3);
    }

    public void mp(Dictionary<string, int> map, int c, string? s, string? s2, string? s3, string? s4)
    {
        mp(map, c, s, s2, s3);
        mp(map, c, s4);
    }

    public OnCommandListener? getCommandListener() => pCommandListener;

    public void setCommandListener(OnCommandListener? newValue) => pCommandListener = newValue;

    /// <summary>
    /// Ordinal comparison makes the lookup case-sensitive. A table given to setLookupTable brings
    /// its own comparer, which then decides what matches.
    /// </summary>
    public Dictionary<string, int> getLookupTable() => pLookupTable ??= new Dictionary<string, int>(StringComparer.Ordinal);

    /// <summary>
    /// The given table is used as it is, without the standard words being added. After null, the
    /// next getLookupTable creates an empty table, so setupLookupTable must run again before any
    /// word is known.
    /// </summary>
    public void setLookupTable(Dictionary<string, int>? newValue) => pLookupTable = newValue;

    /// <summary>
    /// After setConsole(null), the next call fetches the shared instance again.
    /// </summary>
    public Console getConsole() => pConsole ??= Console.getInstance();

    public void setConsole(Console? newValue) => pConsole = newValue;

    /// <summary>Codes without a handler operation are accepted and do nothing.</summary>
    private static bool dispatch(OnCommandListener listener, int code, Request req) => code switch
    {
        C.Command.SRSCAN => listener.onSrscanCommand(code, req),
        C.Command.STATUS => listener.onStatusCommand(code, req),
        C.Command.LRSCAN => listener.onLrscanCommand(code, req),
        C.Command.PHASERS => listener.onPhasersCommand(code, req),
        C.Command.TORPEDO => listener.onTorpedoCommand(code, req),
        C.Command.MOVE => listener.onMoveCommand(code, req),
        C.Command.SHIELDS => listener.onShieldsCommand(code, req),
        C.Command.DOCK => listener.onDockCommand(code, req),
        C.Command.DAMAGES => listener.onDamagesCommand(code, req),
        C.Command.CHART => listener.onChartCommand(code, req),
        C.Command.IMPULSE => listener.onImpulseCommand(code, req),
        C.Command.REST => listener.onRestCommand(code, req),
        C.Command.WARP => listener.onWarpCommand(code, req),
        C.Command.SCORE => listener.onScoreCommand(code, req),
        C.Command.ORBIT => listener.onOrbitCommand(code, req),
        C.Command.TRANSPORT => listener.onTransportCommand(code, req),
        C.Command.MINE => listener.onMineCommand(code, req),
        C.Command.REPORT => listener.onReportCommand(code, req),
        C.Command.COMPUTER => listener.onComputerCommand(code, req),
        C.Command.SAVE => listener.onFreezeCommand(code, req),
        C.Command.DEATHRAY => listener.onDeathrayCommand(code, req),
        C.Command.QUIT => listener.onQuitCommand(code, req),
        C.Command.LRMOVE => listener.onLrmoveCommand(code, req),
        C.Command.FREEZE => listener.onFreezeCommand(code, req),
        _ => false,
    };
}
