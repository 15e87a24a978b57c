/*
 * Saves games to disk, restores them and checks that a restored game matches and plays like its
 * source, while unusable files and names are turned down. Each test works in a temporary folder of
 * its own, which Dispose removes. missionGame builds a repeatable game from a seed; most restores
 * go through setupFromSavedGame, which answers false on failure, whereas a failed save throws
 * CommandFailedException. The table Game.RegionKpowerLevel is static and shared by all games, so
 * tests that look at it control what it holds before the restore.
 */
using corvex;
using Corvex.Tests.Support;
using Platform.Core;

namespace Corvex.Tests.Commands;

public sealed class CvxSavedGameTests : EngineTestBase, IDisposable
{
    /// <summary>
    /// The random part of the name gives each test an empty folder, which the checks on its exact
    /// content depend on.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "corvex-saved-" + Guid.NewGuid().ToString("N"));

    public CvxSavedGameTests()
    {
        Directory.CreateDirectory(folder);
        Console.Prompting = false;
    }

    /// <summary>
    /// Listing IDisposable again on this class makes a call through the interface arrive here
    /// instead of in the base class. The plain Dispose() below is the inherited method, since an
    /// explicit implementation cannot be called by its simple name, so there is no recursion.
    /// </summary>
    void IDisposable.Dispose()
    {
        Directory.Delete(folder, true);
        Dispose();
    }

    /// <summary>
    /// Clock and generator are fixed before setup draws from them, so one seed gives one game.
    /// </summary>
    private static Cvx missionGame(int seed)
    {
        AppClock.Fix(seed);
        GlobalRandom.InitState(seed);
        var cvx = new Cvx();
        cvx.setup(3, 2, PresetRegionFixture.Options | C.OPTION_PLANETS | C.OPTION_MVBADDY, 3, 1.0, 2, null);
        return cvx;
    }

    /// <summary>
    /// The ending .txt is added unless the name already has it, and the comparison is
    /// case-sensitive: "voyage.TXT" becomes "voyage.TXT.txt".
    /// </summary>
    [Theory]
    [InlineData("save", "voyage", "voyage.txt")]
    [InlineData("freeze", "voyage.txt", "voyage.txt")]
    [InlineData("sa", "voyage.TXT", "voyage.TXT.txt")]
    public void The_save_and_freeze_words_write_the_named_file_with_its_ending_and_give_no_enemy_turn(
        string word, string name, string file)
    {
        Cvx cvx = missionGame(2);

        bool enemyTurn = new CommandDispatcher(cvx).handleRequest(word + " " + Path.Combine(folder, name));

        Assert.False(enemyTurn, "saving gives the enemy no turn");
        var restored = new Cvx();
        Assert.True(restored.setupFromSavedGame(Path.Combine(folder, file)), $"{file} must hold the saved game");
        Assert.Equal((cvx.game.state.date, cvx.game.state.remka), (restored.game.state.date, restored.game.state.remka));
        // The whole folder is compared, so a temporary file left by the save would fail the test.
        Assert.Equal([file], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Saving_again_replaces_the_old_file_in_one_step()
    {
        Cvx cvx = missionGame(2);
        string path = Path.Combine(folder, "voyage.txt");
        File.WriteAllText(path, "the old save");

        cvx.execute("save " + path);

        // The new content must start at the first character, with no trace of the old text.
        Assert.StartsWith("{\"idebug\":", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void A_save_that_cannot_write_fails_the_command_with_the_file_and_the_reason()
    {
        Cvx cvx = missionGame(2);
        // The parent folder does not exist, and the save must fail instead of creating it. The
        // message gives the path with its ending added.
        string path = Path.Combine(folder, "missing", "voyage");

        var e = Assert.Throws<CommandFailedException>(() => cvx.execute("save " + path));

        Assert.Contains("Unable to save game on file: " + path + ".txt\nReason: ", e.Message, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(folder, "missing")), "nothing is left behind");
    }

    [Fact]
    public void A_missing_saved_game_file_restores_nothing_and_says_nothing()
    {
        var cvx = new Cvx();

        // A missing file is told apart from a broken one by silence: both answer false, but the
        // broken one also prints an ERROR line.
        Assert.False(cvx.setupFromSavedGame(Path.Combine(folder, "none.txt")));
        Assert.Empty(Console.Lines);
    }

    [Fact]
    public void A_file_that_is_no_saved_game_is_reported_and_leaves_the_current_game_untouched()
    {
        Cvx cvx = missionGame(5);
        var before = new Game();
        // A deep copy taken beforehand is the only way to notice a restore that changes part of
        // the current game before it fails.
        Game.copy(cvx.game, before);
        string path = Path.Combine(folder, "notes.txt");
        File.WriteAllText(path, "{\"state\": {}, \"damage\": [0, 0]}");
        // Drops whatever setup printed, so that the comparison sees the restore's lines alone.
        Console.Lines.Clear();

        Assert.False(cvx.setupFromSavedGame(path));

        Assert.Equal(["ERROR: Unable to read saved game data. Reason: The stored game's damage has 2 entries, not 17.", ""],
            Console.Lines);
        DeepCopyAssert.EqualAndSharesNothing(before, cvx.game, new HashSet<string>(StringComparer.Ordinal)
        {
            "pConsole", "pAI", "pBattle", "pEnd", "pMovement", "pPlanets", "pReports", "pToolkit", "tempCoord", "temp2Coord",
        });
    }

    [Fact]
    public void A_rebuilt_record_on_a_fresh_facade_is_thawed_with_debug_text_on_and_only_commander_powers_cached()
    {
        Cvx source = missionGame(8);
        Game record = source.game;
        Assert.True(record.state.remcom > 0, "the game needs a commander");
        // A stale value in the shared table that the restore must clear: it has to read 0
        // afterwards. The commander's 1500 must appear at his own position instead.
        Game.RegionKpowerLevel[0, 0] = 333;
        record.state.kcmdrPower[1] = 1500;
        var fresh = new Cvx();

        Assert.True(fresh.setupFromThawedGame(record));

        Assert.True(fresh.game.thawed && fresh.idebug && fresh.game.idebug, "a fresh facade keeps its new record's debug text");
        // translateToR turns quadrant and sector into region coordinates that start at 1, and the
        // table starts at 0.
        var r = new Coord();
        fresh.getToolkit().translateToR(record.state.kcmdr[1]!, record.state.kcmdrSector[1]!, r);
        Assert.Equal(1500, Game.RegionKpowerLevel[r.x - 1, r.y - 1]);
        Assert.Equal(0, Game.RegionKpowerLevel[0, 0]);
        Assert.NotSame(record, fresh.game);
    }

    [Fact]
    public void A_restored_game_plays_on_with_the_same_texts_and_responses_as_the_game_it_was_saved_from()
    {
        Cvx original = missionGame(13);
        original.execute("rest 0.3");
        string saved = Path.Combine(folder, "replay.txt");
        original.execute("save " + saved);
        // Cloned before the replay, because the commands may change the shared table. This is the
        // state at the moment of saving.
        var powers = (double[,])Game.RegionKpowerLevel.Clone();
        string[] commands = ["srscan", "shields up", "rest 1.5", "lrscan", "status", "move auto 1 2 3 4", "chart"];

        var firstRun = replay(original, commands);
        // Emptied so that the powers found after the restore must come from the saved file and not
        // from the first run.
        Game.clearCachedKpower();
        var restored = new Cvx();
        Assert.True(restored.setupFromSavedGame(saved), "the saved game must restore");
        Assert.Equal(powers, Game.RegionKpowerLevel);
        var secondRun = replay(restored, commands);

        Assert.Equal(firstRun.Lines, secondRun.Lines);
        Assert.Equal(firstRun.Responses, secondRun.Responses);
    }

    /// <summary>The commands on a facade with fresh toolkits, modules and console, from the same generator state.</summary>
    private static (List<string> Lines, List<string> Responses) replay(Cvx cvx, string[] commands)
    {
        var console = new TranscriptConsole { Prompting = false };
        corvex.Console.setInstance(console);
        // The original has already run commands and the restored game has not. Clearing the
        // helpers on both the facade and the game gives the two runs the same start with the new
        // console.
        cvx.setConsole(null);
        cvx.setCommandDispatcher(null);
        cvx.setToolkit(null);
        cvx.setReports(null);
        Game g = cvx.game;
        g.setConsole(null);
        g.setToolkit(null);
        g.setAI(null);
        g.setBattle(null);
        g.setEnd(null);
        g.setMovement(null);
        g.setPlanets(null);
        g.setReports(null);
        // Set last, directly before the commands, so that both runs draw the same numbers from the
        // first command on.
        GlobalRandom.InitState(99);
        foreach (string line in commands)
        {
            cvx.execute(line);
        }
        // Each response is flattened to text so that the lists compare by value; two response
        // objects from different runs would not be the same instance.
        var responses = console.Responses.ConvertAll(r =>
            $"{r.responseType} {r.messageId} {r.officer} {r.point1} {r.rpoint1} {r.dval1} {r.ival1} {r.message}");
        return ([.. console.Transcript], responses);
    }

    /// <summary>
    /// Values above the range are brought down to the highest level, values below it up to the
    /// lowest, and 3 is kept.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, C.MAX_ENEMY_AI)]
    [InlineData(-7, C.MIN_ENEMY_AI)]
    [InlineData(3, 3)]
    public void The_enemy_skill_of_a_new_or_a_restored_game_stays_within_its_levels(int asked, int played)
    {
        Cvx cvx = missionGame(2);
        var fresh = new Cvx();
        fresh.setup(3, 2, PresetRegionFixture.Options | C.OPTION_MVBADDY, 3, 1.0, asked, null);
        // Written straight into the game after setup, so the save carries the unlimited value and
        // the restored game has to bring it into range.
        cvx.game.enemyAI = asked;
        string path = Path.Combine(folder, "skilled.txt");
        cvx.execute("save " + path);
        var restored = new Cvx();

        Assert.True(restored.setupFromSavedGame(path), "the saved game must restore");
        restored.execute("rest 2");

        Assert.Equal((played, played), (fresh.game.enemyAI, restored.game.enemyAI));
    }

    public static TheoryData<string> DamagedSavedGames => ["folder", "link to an endless device", "file over the cap"];

    /// <summary>
    /// The three cases are refused by the kind or size of the file, and the message names the path
    /// without a reason, unlike the one for bad content.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedSavedGames))]
    public void A_saved_game_that_is_no_regular_file_of_a_sane_size_is_reported_and_restores_nothing(string damage)
    {
        var cvx = new Cvx();
        string path = Path.Combine(folder, "voyage.txt");
        switch (damage)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "link to an endless device":
                // Reading this device never reaches an end, so a restore that simply read the file
                // through would not return.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                // The text is valid JSON and 13 bytes over the limit, the blanks alone filling it,
                // so the size is what gets it refused.
                File.WriteAllText(path, "{\"state\": " + new string(' ', SafeFile.MaxReadBytes) + "{}}");
                break;
        }

        Assert.False(cvx.setupFromSavedGame(path));

        Assert.Equal(["ERROR: Unable to read saved game data from file: " + path, ""], Console.Lines);
    }

    /// <summary>
    /// A zero character is not allowed in a path. The error must reach the player as an ordinary
    /// failed save, whether the character stands inside the name or at its end, and nothing may
    /// appear in the folder.
    /// </summary>
    [Theory]
    [InlineData("voy\0age")]
    [InlineData("voyage\0")]
    public void A_save_name_the_file_system_refuses_fails_the_command_as_a_failed_save(string name)
    {
        Cvx cvx = missionGame(2);

        var e = Assert.Throws<CommandFailedException>(() => cvx.execute("save " + Path.Combine(folder, name)));

        Assert.Contains("Unable to save game on file: " + Path.Combine(folder, name), e.Message, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }
}
