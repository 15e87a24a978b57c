/*
 * Checks what a GameSnapshot takes from a running game, how that looks in the file, and whether a
 * mission resumed from it plays on like the first one. Most tests start a seeded mission with
 * startMission, run commands with runAll, take a snapshot with snapshotOf and pass it through the
 * dao. They share the static State, so the order of setup, commands, sync and snapshot matters.
 * Comparisons work on serialised text: storedForm for a game, replay for the responses to a list
 * of commands. The remaining tests build a snapshot by hand to look at the grids, the cached game
 * and the text form.
 */
using corvex;
using Platform.Core;
using starship;
using starship.data;
using Starship.Tests.Support;

namespace Starship.Tests.data;

public sealed class GameSnapshotTests : DataFolderTestBase
{
    /// <summary>
    /// Starts from the standard options, clears the novice galaxy bit and sets the planets and
    /// MVBADDY bits, whatever the standard value has for them.
    /// </summary>
    private const long MissionOptions =
        (TestGames.StandardOptions & ~C.OPTION_NOVICE_GALAXY) | C.OPTION_PLANETS | C.OPTION_MVBADDY;

    private static readonly string[] CommandsBeforeSaving = ["srscan", "shields up", "rest 0.3", "lrscan"];

    /// <summary>
    /// The list mixes scans with movement, weapons and rest, so that a wrongly restored value has
    /// several ways to show up in the responses.
    /// </summary>
    private static readonly string[] CommandsAfterResuming =
        ["srscan", "shields down", "rest 1.5", "lrscan", "move auto 4 6", "phasers sector 200 5 6", "torpedo 1 3 5", "chart"];

    /// <summary>
    /// The keys in file order. They are compared as a sequence, so a key that is added, renamed or
    /// moved fails the test until this list follows.
    /// </summary>
    private static readonly string[] SnapshotKeys =
    [
        "gameId", "gameInProgress", "levelAchievement", "execCount", "execCount2", "alreadyWelcomedSrs",
        "alreadyWelcomedLrs", "alreadyWelcomedToLevel", "alreadyAdvisedReNextLevel", "beaconMessageReceived",
        "beaconConstellationFound", "beaconPlanetQx", "beaconPlanetQy", "beaconReward", "timeForThing",
        "encounteredThing", "starshipOrientation", "scanViewZoom", "mSerializedExtras", "pGameJson", "pGameQbgJson",
    ];

    private readonly GameSnapshotDao dao = new();

    [Fact]
    public void A_saved_mission_resumes_from_the_file_and_plays_on_exactly_as_the_game_it_was_taken_from()
    {
        startMission();
        runAll(CommandsBeforeSaving);
        GameSnapshot taken = snapshotOf(State);
        dao.SaveGameSnapshotOnDevice(taken);
        Cvx original = State.getCvxObject();
        // A resumed mission keeps only the commanders' powers; the others are rolled again when met.
        original.game.resetCachedKpowerForCS(true);
        var firstRun = replay(CommandsAfterResuming);
        // Taken now, before the shared state is reset and set up again, while the engine still
        // holds the game that played on.
        string originalAfter = storedForm(original.game);

        GameSnapshot loaded = dao.LoadGameSnapshotFromDevice();
        // Clears the shared state left by the first run, so that the resumed mission has only the
        // loaded snapshot to build on.
        Game.ResetSharedState();
        State.setupCvx(loaded, parametersOf(loaded.getGameFromJson()!));
        // Guards the comparison below: if the resume kept the old engine, the test would compare
        // that engine with itself and say nothing about the file.
        Assert.NotSame(original, State.getCvxObject());
        var secondRun = replay(CommandsAfterResuming);

        Assert.Equal(firstRun, secondRun);
        Assert.Equal(originalAfter, storedForm(State.gameRecordCvx()));
        Assert.DoesNotContain(LogLines, l => l.StartsWith("Problem with restoredGame", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_key_and_every_grid_cell_reads_back_as_saved()
    {
        startMission();
        runAll(CommandsBeforeSaving);
        // Set after the commands, so that running them cannot alter the counts and flags checked
        // below.
        setStoryFlags(State);
        GameSnapshot taken = snapshotOf(State);
        // Both 1.25 and -90.5 have exact binary forms, so the text comparison cannot fail through
        // rounding.
        taken.scanViewZoom = 1.25f;
        taken.starshipOrientation = -90.5f;
        dao.SaveGameSnapshotOnDevice(taken);

        GameSnapshot loaded = dao.LoadGameSnapshotFromDevice();

        Assert.Equal(PlainJson.Serialize(taken), PlainJson.Serialize(loaded));
        // Writing the loaded snapshot again must give the file's text character for character,
        // which shows that a load neither drops nor adds anything.
        Assert.Equal(dao.jsonDataString(loaded), File.ReadAllText(SnapshotPath));
        Assert.True(loaded.gameInProgress, "a snapshot taken during a mission is in progress");
        // The values are those of setStoryFlags. Its numbers all differ, so two keys mixed up on
        // the way would be noticed.
        Assert.Equal((7, 3, true, true, 4, 6, 2, 42), (loaded.execCount, loaded.execCount2, loaded.alreadyWelcomedToLevel,
            loaded.beaconConstellationFound, loaded.beaconPlanetQx, loaded.beaconPlanetQy, loaded.beaconReward, loaded.timeForThing));
        Game display = State.gameRecord();
        Game restored = loaded.getGameFromJson()!;
        Assert.Equal(storedForm(display), storedForm(restored));
        assertSameGrids(display, restored);
    }

    [Fact]
    public void The_game_text_is_the_stored_form_the_game_had_when_the_snapshot_took_it()
    {
        Game game = TestGames.Create();
        Coord.set(game.tempCoord, 7, 2);
        string before = PlainJson.Serialize(game);
        var snap = new GameSnapshot();

        snap.setJsonStringFromGame(game);
        // These changes touch a number, a grid cell, an array entry and a coordinate object. They
        // would show in the text if the snapshot kept a reference to the game and serialised it
        // later.
        game.energy = -1;
        game.region[1, 1] = 'X';
        game.ks[1] = null;
        Coord.set(game.tempCoord, 9, 9);

        Assert.Equal(before, snap.getGameJson());
    }

    [Fact]
    public void The_next_load_reads_the_newest_background_save_and_an_erase_after_a_background_save_leaves_no_file()
    {
        startMission();
        runAll(CommandsBeforeSaving);
        GameSnapshot older = snapshotOf(State);
        GameSnapshot newer = snapshotOf(State);
        // Both snapshots come from the same state, so the zoom alone tells which of the two saves
        // was loaded.
        newer.scanViewZoom = 2.5f;
        string expected = newer.ToString();

        dao.SaveGameSnapshotInBackground(older);
        dao.SaveGameSnapshotInBackground(newer);
        // The load follows the background saves at once, so it must take in a save that may not
        // have reached the disk yet.
        GameSnapshot loaded = dao.LoadGameSnapshotFromDevice();
        dao.SaveGameSnapshotInBackground(snapshotOf(State));
        // The erase may overtake the save just started. If that save were written afterwards, the
        // file would be back and the last assertion would fail.
        GameSnapshotDao.EraseGameSnapshot();

        Assert.Equal(expected, loaded.ToString());
        Assert.False(File.Exists(SnapshotPath), "a background save brought the erased file back");
    }

    [Fact]
    public void A_snapshot_of_a_finished_game_is_not_in_progress()
    {
        startMission();
        State.gameRecordCvx().alldone = true;
        // alldone was set on the engine's record, and the sync carries it over to the game state
        // before the snapshot is taken.
        State.syncGameWithCvx();

        GameSnapshot taken = snapshotOf(State);

        Assert.False(taken.gameInProgress, "a game that is over is no mission to resume");
        // A finished game is still stored and can be rebuilt; only the flag says there is nothing
        // to resume.
        Assert.NotNull(taken.getGameFromJson());
    }

    [Fact]
    public void Without_a_game_state_the_snapshot_holds_no_mission()
    {
        // The fields and the game text start out filled, so the test can see that a null state
        // clears them and does not merely leave them alone.
        var snap = new GameSnapshot { execCount = 5, gameInProgress = true, beaconReward = 2 };
        snap.setJsonStringFromGame(TestGames.Create());

        snap.UpdateFromGameState(null);

        Assert.Equal((false, 0, 0), (snap.gameInProgress, snap.execCount, snap.beaconReward));
        Assert.Null(snap.getGameJson());
        Assert.Null(snap.getGameFromJson());
    }

    [Fact]
    public void The_file_is_pretty_printed_with_the_keys_in_the_stored_order()
    {
        startMission();
        // Gives the state a background grid to store. For a null grid the text is null, not the
        // empty object expected at the end of the file.
        State.resetQuadrantBgData();
        GameSnapshot taken = snapshotOf(State);
        taken.scanViewZoom = 1.5f;
        dao.SaveGameSnapshotOnDevice(taken);
        string text = File.ReadAllText(SnapshotPath);

        using var file = System.Text.Json.JsonDocument.Parse(text);
        Assert.Equal(SnapshotKeys, file.RootElement.EnumerateObject().Select(p => p.Name));
        // The extras are JSON text held in a JSON string, so the string is taken out and parsed a
        // second time.
        string extras = file.RootElement.GetProperty("mSerializedExtras").GetString()!;
        using var grids = System.Text.Json.JsonDocument.Parse(extras);
        Assert.Equal(["quadSg", "regionSg", "galaxySg", "chartSg"], grids.RootElement.EnumerateObject().Select(p => p.Name));
        // Cell 10 is row 1 of column 1, because a column has 9 cells: 1 * 9 + 1.
        Assert.Equal(["planet", "starbase", "karthans", "velusians", "supernova", "charted", "status", "stars"],
            grids.RootElement.GetProperty("galaxySg")[10].EnumerateObject().Select(p => p.Name));
        Assert.Equal(["stars", "starbase", "karthans"],
            grids.RootElement.GetProperty("chartSg")[10].EnumerateObject().Select(p => p.Name));
        // Pins the layout to the character: an indent of two spaces, plain line feeds on any
        // platform and, in the last check on the whole text, no line break after the closing
        // brace.
        Assert.StartsWith(
            "{\n  \"gameId\": 0,\n  \"gameInProgress\": true,\n  \"levelAchievement\": false,\n  \"execCount\": 0,\n",
            text, StringComparison.Ordinal);
        Assert.Contains("\n  \"starshipOrientation\": 0,\n  \"scanViewZoom\": 1.5,\n  \"mSerializedExtras\": \"{\\\"quadSg\\\":[",
            text, StringComparison.Ordinal);
        Assert.EndsWith("\",\n  \"pGameQbgJson\": \"{}\"\n}", text, StringComparison.Ordinal);
        Assert.StartsWith("{\"idebug\":", file.RootElement.GetProperty("pGameJson").GetString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Grids_are_flattened_column_by_column_from_row_and_column_zero()
    {
        Game game = TestGames.Create();
        game.quad[2, 5] = 'K';
        game.region[0, 1] = 'B';
        game.state.galaxy[0, 0]!.stars = 4;
        game.state.chart[8, 1] = null;
        var extras = new GameSnapshotExtras();

        extras.UpdateForGame(game);

        // The place in the list is column times rows plus row. The quadrant has 11 rows, so
        // quad[2, 5] lands at 5 * 11 + 2 = 57.
        Assert.Equal('K', extras.quadSg[57]);
        // The region has 80 rows, so the first cell of column 1 comes at 1 * 80 + 0 = 80.
        Assert.Equal('B', extras.regionSg[80]);
        Assert.Equal(4, extras.galaxySg[0]!.stars);
        // With 9 rows, chart[8, 1] is cell 1 * 9 + 8 = 17. It was null before the update and must
        // be filled in the list.
        Assert.NotNull(extras.chartSg[17]);
        // UpdateForGame also fills the empty cell in the game it is given, so the caller's game
        // changes.
        Assert.NotNull(game.state.chart[8, 1]);
        Assert.All(extras.galaxySg, cell => Assert.NotNull(cell));
    }

    [Fact]
    public void The_rebuilt_game_is_built_once_and_again_only_after_its_text_changes()
    {
        var snap = new GameSnapshot();
        snap.setJsonStringFromGame(TestGames.Create());

        Game first = snap.getGameFromJson()!;
        Assert.Same(first, snap.getGameFromJson());
        // Putting back the very same text is enough to drop the cached game, so the next call
        // builds a new object.
        snap.setGameJson(snap.getGameJson());

        Assert.NotSame(first, snap.getGameFromJson());
    }

    [Fact]
    public void The_background_grid_is_written_as_a_text_without_cells_and_never_read_back()
    {
        var snap = new GameSnapshot();
        snap.setJsonStringFromQuadrantBg(new int[8, 8]);
        Assert.Equal(GameSnapshot.QuadrantBgJson, snap.getGameQbgJson());
        dao.SaveGameSnapshotOnDevice(snap);

        GameSnapshot loaded = dao.LoadGameSnapshotFromDevice();

        Assert.Equal("{}", loaded.getGameQbgJson());
        // The text holds no cells, so there is nothing to rebuild a grid from and the result is
        // null.
        Assert.Null(loaded.getQbgFromJson());
        // A null grid clears the text, which keeps having no grid apart from having one whose
        // cells are not stored.
        snap.setJsonStringFromQuadrantBg(null);
        Assert.Null(snap.getGameQbgJson());
    }

    [Fact]
    public void Text_form_round_trips_and_a_broken_text_changes_nothing()
    {
        var snap = new GameSnapshot { execCount = 9, beaconPlanetQx = 3 };
        snap.setJsonStringFromGame(TestGames.Create());
        string text = snap.ToString();
        var copy = new GameSnapshot { execCount = 1 };

        copy.SetFromString(text);
        Assert.Equal((9, 3), (copy.execCount, copy.beaconPlanetQx));
        Assert.Equal(storedForm(snap.getGameFromJson()!), storedForm(copy.getGameFromJson()!));

        // Adds one cell at the front of the region list, so the JSON still parses but the grid has
        // one cell too many.
        string broken = text.Replace("\"regionSg\\\":[", "\"regionSg\\\":[\\\"x\\\",", StringComparison.Ordinal);
        // The count is changed to 4 in the same text. If SetFromString copied fields before
        // checking the grids, execCount would be 4 after the exception instead of 9.
        Assert.Throws<InvalidDataException>(() => copy.SetFromString(broken.Replace("\"execCount\":9", "\"execCount\":4", StringComparison.Ordinal)));
        Assert.Equal(9, copy.execCount);
    }

    private void startMission()
    {
        // The clock and the generator are fixed before setupCvx, so that what the setup draws at
        // random is the same in each run.
        AppClock.Fix(11);
        GlobalRandom.InitState(11);
        State.setupCvx(C.Skill.SKILL_GOOD, 2, MissionOptions, 3, 1.0, 2, false);
    }

    private static void runAll(IEnumerable<string> commands)
    {
        foreach (string line in commands)
        {
            var listener = new RecordingListener();
            State.execute(line, listener);
            Assert.Null(listener.ExceptionText);
        }
        // The commands act on the engine's game. Without this sync a snapshot taken next could
        // miss their effects.
        State.syncGameWithCvx();
    }

    private static void setStoryFlags(GameState gstate)
    {
        gstate.setExecutionCount(7);
        gstate.setExecutionCount2(3);
        gstate.mAlreadyWelcomedToLevel = true;
        gstate.mConstellationFound = true;
        Coord.set(gstate.mBeaconPlanetQuadrant, 4, 6);
        gstate.mBeaconReward = 2;
        gstate.mTimeForThing = 42;
        gstate.resetQuadrantBgData();
    }

    private static GameSnapshot snapshotOf(GameState gstate)
    {
        var snap = new GameSnapshot();
        snap.UpdateFromGameState(gstate);
        return snap;
    }

    /// <summary>
    /// Reads the setup values from the loaded game itself, so the resume asks for the same kind of
    /// mission as the file holds.
    /// </summary>
    private static GameSetupParameters parametersOf(Game g) => new()
    {
        gameSkill = g.skill,
        gameLen = g.length,
        gameOptions = g.options,
        crystalsChance = g.crystalsChance,
    };

    /// <summary>
    /// The commands on the shared state's engine with fresh toolkits and modules, from the same generator state;
    /// each response as a line of the fields the screens read.
    /// </summary>
    private static List<string> replay(IEnumerable<string> commands)
    {
        Cvx cvx = State.getCvxObject();
        // Dropping the helpers here and below makes both runs begin with new ones. Otherwise the
        // first run could profit from what its helpers kept from the commands before the save,
        // which no file restores.
        cvx.setCommandDispatcher(null);
        cvx.setToolkit(null);
        cvx.setReports(null);
        Game g = cvx.game;
        g.setToolkit(null);
        g.setAI(null);
        g.setBattle(null);
        g.setEnd(null);
        g.setMovement(null);
        g.setPlanets(null);
        g.setReports(null);
        AI.ResetSharedState();
        // Seeded last, just before the commands, so both runs draw the same random numbers
        // whatever was drawn earlier.
        GlobalRandom.InitState(99);
        var lines = new List<string>();
        foreach (string line in commands)
        {
            var listener = new RecordingListener();
            State.execute(line, listener);
            // A command that throws is recorded, not asserted, so both runs must fail with the
            // same text at the same place.
            lines.Add(line + " -> " + (listener.ExceptionText ?? "ok"));
            lines.AddRange(listener.Result!.Select(r =>
                $"{r.responseType} {r.messageId} {r.officer} {r.point1} {r.point2} {r.rpoint1} {r.rpoint2} {r.dval1} {r.ival1} {r.message}"));
        }
        return lines;
    }

    /// <summary>The record's stored form, with the thawed mark that only a resume sets left out.</summary>
    private static string storedForm(Game g)
    {
        bool thawed = g.thawed;
        g.thawed = false;
        string text = PlainJson.Serialize(g);
        // The mark is put back because the game is live and goes on being used after the
        // comparison.
        g.thawed = thawed;
        return text;
    }

    /// <summary>
    /// The snapshot stores the grids in mSerializedExtras, apart from the game text, so they are
    /// compared cell by cell here.
    /// </summary>
    private static void assertSameGrids(Game expected, Game actual)
    {
        Assert.Equal(expected.quad, actual.quad);
        Assert.Equal(expected.region, actual.region);
        // Row and column 0 are included, since they are stored like the others.
        for (int i = 0; i <= C.GALSIZE; i++)
        {
            for (int j = 0; j <= C.GALSIZE; j++)
            {
                // Galaxy and chart cells are objects, so their serialised texts are compared and
                // not their references.
                Assert.Equal(PlainJson.Serialize(expected.state.galaxy[i, j]!), PlainJson.Serialize(actual.state.galaxy[i, j]!));
                Assert.Equal(PlainJson.Serialize(expected.state.chart[i, j]!), PlainJson.Serialize(actual.state.chart[i, j]!));
            }
        }
    }
}
