/*
 * Checks that a game written as JSON text by GameWriter comes back from GameReader unchanged, and
 * that damaged text is refused with a reason. Most tests build a seeded game with randomGame, turn
 * it into text with write, and then read it whole or after withField has altered one value in the
 * JSON tree. The table Game.RegionKpowerLevel is static, so the round-trip test copies and clears
 * it before reading.
 */
using corvex;
using corvex.util;
using Corvex.Tests.Support;
using System.Text.Json.Nodes;
using Platform.Core;

namespace Corvex.Tests.Util;

public class GameReaderTests : EngineTestBase
{
    /// <summary>
    /// Members that DeepCopyAssert skips by exact, case-sensitive name when it compares the
    /// original game with the restored one.
    /// </summary>
    private static readonly HashSet<string> NotCompared = new(StringComparer.Ordinal)
    {
        "pConsole", "pAI", "pBattle", "pEnd", "pMovement", "pPlanets", "pReports", "pToolkit",
    };

    /// <summary>
    /// The clock and the random generator are pinned before Cvx is made, because setup draws on
    /// them. The snapshot copy, the snap flag and tempCoord are then filled, so that the round trip
    /// has more than default values to carry.
    /// </summary>
    private static Game randomGame(int seed)
    {
        AppClock.Fix(seed);
        GlobalRandom.InitState(seed);
        var cvx = new Cvx();
        cvx.setup(3, 2, PresetRegionFixture.Options | C.OPTION_PLANETS | C.OPTION_MVBADDY, 3, 1.0, 2, null);
        Snapshot.copy(cvx.game.state, cvx.game.snapsht);
        cvx.game.state.snap = true;
        Coord.set(cvx.game.tempCoord, 3, 9);
        return cvx.game;
    }

    private static string write(Game game)
    {
        var text = new StringWriter();
        new GameWriter(text).write(game);
        return text.ToString();
    }

    [Fact]
    public void A_written_game_reads_back_identical_with_its_grids_snapshot_copy_and_enemy_powers()
    {
        Game original = randomGame(21);
        string text = write(original);
        // The clone is taken before the clearing, so the later comparison can pass only if reading
        // brought the power table back. Comparing the static table with itself would prove
        // nothing.
        var powers = (double[,])Game.RegionKpowerLevel.Clone();
        Game.clearCachedKpower();
        var restored = new Cvx();

        Assert.True(restored.setupFromSavedGame(new StringReader(text)), "the text is a stored game");

        // A restored game is marked as thawed, so the original gets the same mark before the
        // member-by-member comparison. Without it the two would differ there.
        original.thawed = true;
        DeepCopyAssert.EqualAndSharesNothing(original, restored.game, NotCompared);
        Assert.Equal(powers, Game.RegionKpowerLevel);
        Assert.Equal(write(original), write(restored.game));
    }

    [Fact]
    public void The_stored_form_of_the_record_without_grids_still_reads()
    {
        Game original = randomGame(4);
        // This text is serialized directly rather than by GameWriter. It lacks the flat grid
        // lists, so the reader leaves regionSg null and the cells at their defaults, yet still
        // fills the plain fields.
        string plain = PlainJson.Serialize(original);

        SerializableGame read = new GameReader(new StringReader(plain)).read();

        Assert.Equal((original.state.remka, original.state.date, original.rsectorShip.x), (read.state.remka, read.state.date, read.rsectorShip.x));
        Assert.Null(read.regionSg);
        Assert.Equal('\0', read.region[0, 0]);
        Assert.Null(read.state.galaxy[1, 1]);
        Assert.False(read.restoreKpowerCache(), "an older stored form holds no power table");
    }

    /// <summary>
    /// The cases cover text that does not parse, a root that is not an object, a missing state,
    /// lists that are too short or hold null, and a null coordinate. Assert.Throws wants the exact
    /// type, so a JsonException escaping from the parser would fail the test.
    /// </summary>
    [Theory]
    [InlineData("this is no JSON")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"options\": 5}")]
    [InlineData("{\"state\": {}, \"kpower\": [1, 2]}")]
    [InlineData("{\"state\": {\"baseq\": [null]}}")]
    [InlineData("{\"state\": {}, \"regionSg\": [\".\"]}")]
    [InlineData("{\"state\": {}, \"quadrant\": null}")]
    public void A_text_that_is_no_stored_game_or_has_a_list_of_the_wrong_length_is_refused(string text)
    {
        Assert.Throws<InvalidDataException>(() => new GameReader(new StringReader(text)).read());
    }

    [Fact]
    public void A_wrong_list_length_is_named_in_the_reason()
    {
        var e = Assert.Throws<InvalidDataException>(() =>
            new GameReader(new StringReader("{\"state\": {}, \"kpower\": [1, 2]}")).read());

        Assert.Equal("The stored game's kpower has 2 entries, not 121.", e.Message);
    }

    [Fact]
    public void The_self_test_writes_a_game_reads_it_back_and_writes_the_same_text()
    {
        try
        {
            Assert.True(GameReader.testReadWrite(), "the second text must equal the first");
            // First throws when no DEBUG line was logged, so this also proves that the self-test
            // printed its text.
            Assert.StartsWith("DEBUG --- {\"idebug\":", Console.Lines.First(l => l.StartsWith("DEBUG", StringComparison.Ordinal)),
                StringComparison.Ordinal);
        }
        finally
        {
            // Runs even when an assertion fails, so the shared instance does not carry over into
            // later tests.
            Cvx.resetInstance();
        }
    }

    /// <summary>
    /// The first index runs fastest in the flat lists: region[1, 0] lands at 1, and quad[2, 1] at
    /// one full QUADSIZE_1 plus 2. The galaxy counts from 1, so x 2 and y 3 give (3 - 1) * 8 + 2 -
    /// 1 = 17.
    /// </summary>
    [Fact]
    public void The_grids_are_stored_column_by_column()
    {
        var game = FixedGame.Create();
        game.region[1, 0] = 'K';
        game.quad[2, 1] = 'B';
        var stored = new SerializableGame();

        stored.CopyFrom(game);

        Assert.Equal('K', stored.regionSg![1]);
        Assert.Equal('B', stored.quadSg![1 * Game.QUADSIZE_1 + 2]);
        Assert.Equal(C.NOPLANET, stored.galaxySg![(3 - 1) * 8 + 2 - 1]!.planet);
    }

    /// <summary>
    /// Each row holds a dotted field path, the JSON to put there and the exact message expected.
    /// Skill 6 is the first value past the limit of 5, while 21 lies far beyond it.
    /// </summary>
    public static TheoryData<string, string, string> DamagedGames => new()
    {
        { "state", "null", "The stored game has no state." },
        { "damage", "[0, 0, 0]", "The stored game's damage has 3 entries, not 17." },
        { "energy", "\"NaN\"", "The stored game's energy is NaN, not a finite number." },
        { "kpower", "\"fill Infinity\"", "The stored game's kpower is Infinity, not a finite number." },
        { "state.date", "\"-Infinity\"", "The stored game's state.date is -Infinity, not a finite number." },
        { "rsectorShip", "{\"x\": 200, \"y\": 3}", "The stored game's rsectorShip.x is 200, outside 1 to 80." },
        { "sector", "{\"x\": 4, \"y\": 0}", "The stored game's sector.y is 0, outside 1 to 10." },
        { "quadrant", "{\"x\": 9, \"y\": 1}", "The stored game's quadrant.x is 9, outside 1 to 8." },
        { "skill", "21", "The stored game's skill is 21, outside 0 to 5." },
        { "skill", "6", "The stored game's skill is 6, outside 0 to 5." },
        { "nenhere", "2147483647", "The stored game's nenhere is 2147483647, outside 0 to 120." },
        { "state.remcom", "11", "The stored game's state.remcom is 11, outside 0 to 10." },
        { "state.rembase", "-1", "The stored game's state.rembase is -1, outside 0 to 64." },
    };

    [Theory]
    [MemberData(nameof(DamagedGames))]
    public void A_stored_game_with_a_missing_table_or_a_number_out_of_range_is_refused_with_the_reason(
        string field, string value, string reason)
    {
        string text = withField(write(randomGame(7)), field, value);

        var e = Assert.Throws<InvalidDataException>(() => new GameReader(new StringReader(text)).read());

        Assert.Equal(reason, e.Message);
    }

    /// <summary>The last values the ranges allow: the highest skill, ten commanders, and a base in every one of 64 slots.</summary>
    public static TheoryData<string, string> GamesAtTheEdges => new()
    {
        { "skill", "5" },
        { "state.remcom", "10" },
        { "state.rembase", "64" },
    };

    [Theory]
    [MemberData(nameof(GamesAtTheEdges))]
    public void A_stored_game_at_the_edge_of_a_range_is_read_with_that_value(string field, string value)
    {
        string text = withField(write(randomGame(7)), field, value);

        Game read = new GameReader(new StringReader(text)).read();

        // Writing the game again and comparing the JSON text shows that the edge value was kept
        // and not clamped.
        Assert.Equal(value, fieldOf(write(read), field));
    }

    [Fact]
    public void A_finished_game_is_read_whatever_place_its_lost_ship_was_left_at()
    {
        Game game = randomGame(7);
        game.alldone = true;
        // A ship at 0 would be outside the range of 1 to 80 in a running game. Here alldone is
        // set, and the value must come back as it is.
        game.rsectorShip.x = 0;

        Assert.Equal(0, new GameReader(new StringReader(write(game))).read().rsectorShip.x);
    }

    /// <summary>The stored text of one field, named by its path.</summary>
    private static string fieldOf(string text, string path) =>
        path.Split('.').Aggregate(JsonNode.Parse(text)!, (node, name) => node[name]!).ToJsonString();

    /// <summary>The stored text with one field, named by its path, replaced; "fill" fills a list with the value.</summary>
    private static string withField(string text, string path, string value)
    {
        JsonNode root = JsonNode.Parse(text)!;
        string[] names = path.Split('.');
        // Walks to the object that holds the last name. For "state.date" that is the state object;
        // for "skill" the leading part is empty and the root itself is the owner.
        JsonObject owner = names[..^1].Aggregate(root.AsObject(), (node, name) => node[name]!.AsObject());
        if (value.StartsWith("\"fill ", StringComparison.Ordinal))
        {
            var list = owner[names[^1]]!.AsArray();
            // The slice drops the opening quote with "fill " (six characters) and the closing
            // quote, leaving for example Infinity. Only the first entry is replaced, so the list
            // keeps its length and reading fails on the number, not on the count.
            list[0] = JsonValue.Create(value[6..^1]);
        }
        else
        {
            // Parsing "null" gives a null node, which is stored as a JSON null, so the field stays
            // present without a value.
            owner[names[^1]] = JsonNode.Parse(value);
        }
        return root.ToJsonString();
    }
}
