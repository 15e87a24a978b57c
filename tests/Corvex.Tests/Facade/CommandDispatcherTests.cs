/*
 * Checks how a typed command line is turned into a call on a command listener. WordGroups lists
 * the accepted words with their codes and OperationByCode names the listener method expected for a
 * code; together they supply the expected results of the table test and the per-word test. A test
 * sends a line through handleRequest, then looks at what the recording listener collected, what
 * the recording console was asked to show and, in some tests, the returned flag. xUnit builds a
 * new instance of the class for each test case, so the recorded calls start out empty.
 */
using corvex.Tests.Support;

namespace corvex.Tests.Commands;

public sealed class CommandDispatcherTests : IDisposable
{
    /// <summary>
    /// Abbreviations are entries of their own, not computed prefixes, so one letter can change the
    /// command: "com" is COMPUTER but "comm" is COMMANDS, and "se" is SENSORS but "see" is SEED. A
    /// word may stand in one group only, because the lookup table holds one code per word while the
    /// table test would then expect two pairs.
    /// </summary>
    private static readonly (int Code, string[] Words)[] WordGroups =
    [
        (C.Command.SRSCAN, ["srscan", "srs", "sr", "s"]),
        (C.Command.STATUS, ["status", "stat", "sta", "st"]),
        (C.Command.REQUEST, ["request", "req", "re", "r"]),
        (C.Command.LRSCAN, ["lrscan", "lrs", "lr", "l"]),
        (C.Command.PHASERS, ["phasers", "pha", "ph", "p"]),
        (C.Command.TORPEDO, ["torpedo", "torp", "tor", "to"]),
        (C.Command.MOVE, ["move", "mov", "mo", "m"]),
        (C.Command.SHIELDS, ["shields", "shield", "shi", "sh"]),
        (C.Command.DOCK, ["dock", "doc", "do"]),
        (C.Command.DAMAGES, ["damages", "dam", "da"]),
        (C.Command.CHART, ["chart", "char", "cha", "ch"]),
        (C.Command.IMPULSE, ["impulse", "impu", "imp", "im"]),
        (C.Command.REST, ["rest", "res"]),
        (C.Command.WARP, ["warp", "war", "wa", "w"]),
        (C.Command.SCORE, ["score", "sco", "sc"]),
        (C.Command.SENSORS, ["sensors", "sen", "se"]),
        (C.Command.ORBIT, ["orbit", "orb", "or", "o"]),
        (C.Command.TRANSPORT, ["transport", "tran", "tra", "tr"]),
        (C.Command.MINE, ["mine", "min", "mi"]),
        (C.Command.CRYSTALS, ["crystals", "cryst", "cry", "cr"]),
        (C.Command.SHUTTLE, ["shuttle", "shut", "shu"]),
        (C.Command.PLANETS, ["planets", "plan", "pla", "pl"]),
        (C.Command.REPORT, ["report", "repo", "rep"]),
        (C.Command.COMPUTER, ["computer", "comp", "com", "co"]),
        (C.Command.COMMANDS, ["commands", "comma", "comm", "c"]),
        (C.Command.EMEXIT, ["emexit", "eme", "em"]),
        (C.Command.PROBE, ["probe", "prob", "pro", "pr"]),
        (C.Command.SAVE, ["save", "sav", "sa"]),
        (C.Command.ABANDON, ["abandon", "aba", "ab", "a"]),
        (C.Command.DESTRUCT, ["destruct", "dest", "des"]),
        (C.Command.DEATHRAY, ["deathray", "death", "dea"]),
        (C.Command.DEBUGMD, ["debugmd", "deb"]),
        (C.Command.MAYDAY, ["mayd", "may", "ma"]),
        (C.Command.QUIT, ["quit", "qui", "qu", "q"]),
        (C.Command.HELP, ["help", "hel", "he", "h"]),
        (C.Command.SEED, ["seed", "see"]),
        (C.Command.VISUAL, ["visual", "vis", "vi", "v"]),
        (C.Command.LRMOVE, ["lrmove", "lrm", "lrmov"]),
        (C.Command.FREEZE, ["freeze", "fr", "f"]),
    ];

    /// <summary>
    /// A code that is absent here, such as REQUEST, HELP or MAYDAY, is expected to reach no handler
    /// and to return false. SAVE and FREEZE share onFreezeCommand, so only the recorded code tells
    /// them apart.
    /// </summary>
    private static readonly Dictionary<int, string> OperationByCode = new()
    {
        [C.Command.SRSCAN] = "onSrscanCommand",
        [C.Command.STATUS] = "onStatusCommand",
        [C.Command.LRSCAN] = "onLrscanCommand",
        [C.Command.PHASERS] = "onPhasersCommand",
        [C.Command.TORPEDO] = "onTorpedoCommand",
        [C.Command.MOVE] = "onMoveCommand",
        [C.Command.SHIELDS] = "onShieldsCommand",
        [C.Command.DOCK] = "onDockCommand",
        [C.Command.DAMAGES] = "onDamagesCommand",
        [C.Command.CHART] = "onChartCommand",
        [C.Command.IMPULSE] = "onImpulseCommand",
        [C.Command.REST] = "onRestCommand",
        [C.Command.WARP] = "onWarpCommand",
        [C.Command.SCORE] = "onScoreCommand",
        [C.Command.ORBIT] = "onOrbitCommand",
        [C.Command.TRANSPORT] = "onTransportCommand",
        [C.Command.MINE] = "onMineCommand",
        [C.Command.REPORT] = "onReportCommand",
        [C.Command.COMPUTER] = "onComputerCommand",
        [C.Command.SAVE] = "onFreezeCommand",
        [C.Command.DEATHRAY] = "onDeathrayCommand",
        [C.Command.QUIT] = "onQuitCommand",
        [C.Command.LRMOVE] = "onLrmoveCommand",
        [C.Command.FREEZE] = "onFreezeCommand",
    };

    private readonly RecordingConsole console = new();
    private readonly RecordingListener listener = new();
    private readonly CommandDispatcher dispatcher;

    public CommandDispatcherTests()
    {
        dispatcher = new CommandDispatcher(listener);
        // The questions about the mode of a move go to this console, so its Texts show whether one
        // was asked.
        dispatcher.setConsole(console);
    }

    /// <summary>
    /// Flattens the groups to one theory case per word, so a failure names the exact word and not
    /// just its command.
    /// </summary>
    public static TheoryData<string, int> EveryWord()
    {
        var data = new TheoryData<string, int>();
        foreach (var (code, words) in WordGroups)
        {
            foreach (string word in words)
            {
                data.Add(word, code);
            }
        }
        return data;
    }

    /// <summary>
    /// xUnit calls this after each test case. The console instance is held statically and would
    /// outlive the test object, unlike the fields above.
    /// </summary>
    public void Dispose() => corvex.Console.resetInstance();

    [Fact]
    public void The_lookup_table_holds_exactly_the_command_words_and_abbreviations()
    {
        // Both sides are sorted by ordinal value because a dictionary promises no order. Comparing
        // the full sequences catches a missing word, an extra word and a wrong code alike.
        var expected = WordGroups.SelectMany(g => g.Words.Select(w => (w, g.Code))).OrderBy(p => p.w, StringComparer.Ordinal);
        var actual = dispatcher.getLookupTable().Select(p => (p.Key, p.Value)).OrderBy(p => p.Key, StringComparer.Ordinal);

        Assert.Equal(expected, actual);
    }

    [Theory]
    [MemberData(nameof(EveryWord))]
    public void Each_word_reaches_the_handler_of_its_code_or_does_nothing(string word, int code)
    {
        // With the listener answering true, a true result can only be the handler's flag, and a
        // false one shows that no handler was asked.
        listener.Result = true;

        // The second word keeps "move", "impulse" and their abbreviations from stopping at the
        // mode question, so they reach their handlers like the other words.
        bool enemyTurn = dispatcher.handleRequest(word + " x");

        if (OperationByCode.TryGetValue(code, out string? operation))
        {
            // Comparing the whole list also proves that there was exactly one call. For "sav" it
            // must be onFreezeCommand with the code SAVE.
            Assert.Equal([(operation, code)], listener.Calls);
            Assert.True(enemyTurn, $"'{word}' should return its handler's flag");
        }
        else
        {
            Assert.Empty(listener.Calls);
            Assert.False(enemyTurn, $"'{word}' has no handler and should return false");
        }
        Assert.Empty(console.Texts);
    }

    /// <summary>
    /// The lookup is exact: upper case, a leading space and trailing punctuation all make a word
    /// unknown. "mayday" is unknown too, since the longest word listed for that command is "mayd".
    /// </summary>
    [Theory]
    [InlineData("MOVE x")]
    [InlineData("Status")]
    [InlineData("mayday")]
    [InlineData("")]
    [InlineData(" status")]
    [InlineData("quit!")]
    public void A_word_that_is_not_in_the_table_goes_to_the_unknown_handler(string line)
    {
        dispatcher.handleRequest(line);

        // The -1 is the recorder's own marker, because onUnknownCommand receives no code.
        Assert.Equal([("onUnknownCommand", -1)], listener.Calls);
    }

    [Theory]
    [InlineData("move", "Move manual or Move automatic?")]
    [InlineData("m", "Move manual or Move automatic?")]
    [InlineData("impulse", "Impulse manual or Impulse automatic?")]
    [InlineData("im", "Impulse manual or Impulse automatic?")]
    public void A_move_without_a_second_word_asks_for_the_mode_instead_of_moving(string line, string question)
    {
        // The listener would answer true, so the false result below shows that the question was
        // asked in place of calling it.
        listener.Result = true;

        bool enemyTurn = dispatcher.handleRequest(line);

        Assert.False(enemyTurn, "a move that asked for its mode gives the enemy no turn");
        Assert.Empty(listener.Calls);
        Assert.Equal([question], console.Texts);
    }

    [Fact]
    public void An_empty_second_word_counts_as_present()
    {
        // Two trailing spaces leave an empty second word, while "move" alone has none. The
        // dispatcher tests for presence, not content, so the handler is called and has to cope
        // with the empty word itself.
        dispatcher.handleRequest("move  ");

        Assert.Equal([("onMoveCommand", C.Command.MOVE)], listener.Calls);
        Assert.Empty(console.Texts);
    }

    [Fact]
    public void Without_a_listener_nothing_is_dispatched()
    {
        // A null listener is allowed. Both a known and an unknown word must then return false
        // without an exception, so the check has to cover the unknown handler as well.
        var bare = new CommandDispatcher(null);
        bare.setConsole(console);

        Assert.False(bare.handleRequest("status"));
        Assert.False(bare.handleRequest("xyzzy"));
        Assert.Empty(console.Texts);
    }

    [Fact]
    public void A_later_mapping_of_a_word_replaces_the_earlier_one_and_missing_words_are_skipped()
    {
        var map = new Dictionary<string, int>(StringComparer.Ordinal);

        // The null in the middle is skipped and does not end the list: "y" after it is still
        // mapped to 1.
        dispatcher.mp(map, 1, "x", null, "y");
        // Maps "x" again, from 1 to 2, and leaves "y" alone, which gives x = 2 and y = 1.
        dispatcher.mp(map, 2, "x", null, null, null);

        Assert.Equal(new Dictionary<string, int> { ["x"] = 2, ["y"] = 1 }, map);
    }

    /// <summary>
    /// Handlers pass their own name through nameof, so renaming one changes the recorded text and
    /// the matching string in OperationByCode has to follow.
    /// </summary>
    private sealed class RecordingListener : OnCommandListener
    {
        public List<(string Operation, int Code)> Calls { get; } = [];

        /// <summary>
        /// One answer serves all handlers. It is false until a test sets it.
        /// </summary>
        public bool Result { get; set; }

        public bool onChartCommand(int cnum, Request req) => record(nameof(onChartCommand), cnum);

        public bool onComputerCommand(int cnum, Request req) => record(nameof(onComputerCommand), cnum);

        public bool onDamagesCommand(int cnum, Request req) => record(nameof(onDamagesCommand), cnum);

        public bool onDeathrayCommand(int cnum, Request req) => record(nameof(onDeathrayCommand), cnum);

        public bool onDockCommand(int cnum, Request req) => record(nameof(onDockCommand), cnum);

        public bool onFreezeCommand(int cnum, Request req) => record(nameof(onFreezeCommand), cnum);

        public bool onImpulseCommand(int cnum, Request req) => record(nameof(onImpulseCommand), cnum);

        public bool onLrscanCommand(int cnum, Request req) => record(nameof(onLrscanCommand), cnum);

        public bool onLrmoveCommand(int cnum, Request req) => record(nameof(onLrmoveCommand), cnum);

        public bool onMineCommand(int cnum, Request req) => record(nameof(onMineCommand), cnum);

        public bool onMoveCommand(int cnum, Request req) => record(nameof(onMoveCommand), cnum);

        public bool onOrbitCommand(int cnum, Request req) => record(nameof(onOrbitCommand), cnum);

        public bool onPhasersCommand(int cnum, Request req) => record(nameof(onPhasersCommand), cnum);

        public bool onQuitCommand(int cnum, Request req) => record(nameof(onQuitCommand), cnum);

        public bool onReportCommand(int cnum, Request req) => record(nameof(onReportCommand), cnum);

        public bool onRestCommand(int cnum, Request req) => record(nameof(onRestCommand), cnum);

        /// <summary>
        /// No entry of OperationByCode names this method. The words for SAVE are expected at
        /// onFreezeCommand, so a call arriving here would fail the per-word test.
        /// </summary>
        public bool onSaveCommand(int cnum, Request req) => record(nameof(onSaveCommand), cnum);

        public bool onScoreCommand(int cnum, Request req) => record(nameof(onScoreCommand), cnum);

        public bool onShieldsCommand(int cnum, Request req) => record(nameof(onShieldsCommand), cnum);

        public bool onSrscanCommand(int cnum, Request req) => record(nameof(onSrscanCommand), cnum);

        public bool onStatusCommand(int cnum, Request req) => record(nameof(onStatusCommand), cnum);

        public bool onTorpedoCommand(int cnum, Request req) => record(nameof(onTorpedoCommand), cnum);

        public bool onTransportCommand(int cnum, Request req) => record(nameof(onTransportCommand), cnum);

        public bool onWarpCommand(int cnum, Request req) => record(nameof(onWarpCommand), cnum);

        public bool onUnknownCommand(Request req) => record(nameof(onUnknownCommand), -1);

        /// <summary>
        /// Notes the call before returning the preset answer. The request is not kept, so tests can
        /// check which handler ran but not its arguments.
        /// </summary>
        private bool record(string operation, int code)
        {
            Calls.Add((operation, code));
            return Result;
        }
    }
}
