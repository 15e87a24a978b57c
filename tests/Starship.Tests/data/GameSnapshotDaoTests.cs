/*
 * Checks how GameSnapshotDao names, saves, loads and erases the snapshot file, by putting files in
 * the data folder and loading them back. A load that cannot use what it finds is expected to give
 * an empty snapshot without a game and a log line, not an exception. The base class supplies the
 * folder, SnapshotPath and LogLines, so the tests look at real files on disk. WriteDamaged builds
 * the harder cases, most of them from a good snapshot with one thing spoiled.
 */
using corvex;
using Platform.Core;
using starship.data;
using Starship.Tests.Support;

namespace Starship.Tests.data;

public sealed class GameSnapshotDaoTests : DataFolderTestBase
{
    private readonly GameSnapshotDao dao = new();

    /// <summary>
    /// Each row pairs a label for the failure message with the text of the file. Several texts say
    /// that gameInProgress is true, so a load that kept the keys it could read before failing would
    /// report a mission.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { "empty", "" },
        { "not JSON", "game over" },
        { "a JSON array", "[1, 2, 3]" },
        { "a cut-off snapshot", "{\"gameId\": 0, \"gameInProgress\": true, \"execCount\"" },
        { "a key of the wrong type", "{\"gameInProgress\": true, \"execCount\": \"many\"}" },
        { "a game without its grids", "{\"gameInProgress\": true, \"pGameJson\": \"{\\\"skill\\\":2}\"}" },
        { "grids of the wrong size", "{\"gameInProgress\": true, \"mSerializedExtras\": \"{\\\"quadSg\\\":[\\\"K\\\"]}\"}" },
    };

    [Fact]
    public void The_file_is_game_snapshot_json_in_the_data_folder()
    {
        Assert.Equal("/game_snapshot.json", dao.dataFilename());
        Assert.Equal(SnapshotPath, dao.jsonDataPathname());
    }

    [Fact]
    public void Without_a_file_the_snapshot_is_empty_and_not_in_progress()
    {
        GameSnapshot snap = dao.LoadGameSnapshotFromDevice();

        Assert.Equal((false, 0), (snap.gameInProgress, snap.gameId));
        Assert.Null(snap.getGameFromJson());
        // Having no file is an ordinary situation, so unlike an unreadable file it must leave no
        // log line.
        Assert.Empty(LogLines);
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_file_that_does_not_read_back_counts_as_no_snapshot_and_is_logged(string what, string text)
    {
        File.WriteAllText(SnapshotPath, text);

        GameSnapshot snap = dao.LoadGameSnapshotFromDevice();

        Assert.False(snap.gameInProgress, $"{what}: a file that does not read back holds no mission in progress");
        Assert.Null(snap.getGameFromJson());
        Assert.Contains(LogLines, l => l.StartsWith("Ignoring unreadable " + SnapshotPath, StringComparison.Ordinal));
    }

    [Fact]
    public void A_snapshot_whose_game_text_is_spoiled_counts_as_no_snapshot()
    {
        var snap = new GameSnapshot { gameInProgress = true };
        snap.setJsonStringFromGame(TestGames.Create());
        dao.SaveGameSnapshotOnDevice(snap);
        string text = File.ReadAllText(SnapshotPath);
        // The game is JSON text inside a JSON string, so its quotes are escaped in the file.
        // Swapping the number 2 for a text keeps the outer JSON valid, and only reading the inner
        // game can fail. This relies on TestGames.Create giving skill 2; with another value
        // nothing would be replaced and the mission would load.
        File.WriteAllText(SnapshotPath, text.Replace("\\\"skill\\\":2", "\\\"skill\\\":\\\"two\\\"", StringComparison.Ordinal));

        GameSnapshot loaded = dao.LoadGameSnapshotFromDevice();

        Assert.False(loaded.gameInProgress, "a snapshot whose game does not read back holds no mission");
        // The JSON path in the log shows that the inner game text was at fault, not the file
        // around it.
        Assert.Contains(LogLines, l => l.Contains("at $.skill", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_of_other_JSON_reads_as_an_empty_snapshot()
    {
        File.WriteAllText(SnapshotPath, "{\"mPlayCount\": 4, \"numLives\": 3}");

        GameSnapshot snap = dao.LoadGameSnapshotFromDevice();

        // Valid JSON with foreign keys sets nothing, so the fields keep their defaults.
        Assert.Equal((false, 0, 0), (snap.gameInProgress, snap.gameId, snap.execCount));
        Assert.Null(snap.getGameFromJson());
    }

    [Fact]
    public void Saving_replaces_the_previous_file_and_leaves_no_temporary_file()
    {
        dao.SaveGameSnapshotOnDevice(new GameSnapshot { execCount = 3 });

        dao.SaveOnDevice(new GameSnapshot { execCount = 4, gameInProgress = true });

        // Listing the whole folder, not just testing one path, catches a temporary file left
        // beside the snapshot.
        Assert.Equal([SnapshotPath], Directory.GetFiles(Folder));
        GameSnapshot snap = dao.LoadGameSnapshotFromDevice();
        Assert.Equal((4, true), (snap.execCount, snap.gameInProgress));
    }

    [Fact]
    public void Saving_anything_but_a_snapshot_is_refused()
    {
        // SaveOnDevice compiles with other data types and casts at run time, so the cast has to
        // fail before anything is written.
        Assert.Throws<InvalidCastException>(() => dao.SaveOnDevice(new GameExtensions()));
        Assert.False(File.Exists(SnapshotPath), "a refused save writes nothing");
    }

    [Fact]
    public void Erasing_removes_the_file_and_does_nothing_when_there_is_none()
    {
        dao.SaveGameSnapshotOnDevice(new GameSnapshot());

        GameSnapshotDao.EraseGameSnapshot();
        GameSnapshotDao.EraseGameSnapshot();

        Assert.False(File.Exists(SnapshotPath), "the snapshot file is erased");
    }

    /// <summary>
    /// The labels must match those tested in WriteDamaged. A misspelt one would match no case,
    /// leave the snapshot good and fail the test on gameInProgress.
    /// </summary>
    public static TheoryData<string> DamagedFiles =>
    [
        "a folder in its place", "no state", "a short damage table", "a zoom that is no number",
        "a command count about to overflow", "the ship outside the region", "a skill level above 20", "a file over the cap",
        "a link to a device",
    ];

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_counts_as_no_mission_to_resume_and_is_kept_aside_for_the_next_save(string damage)
    {
        string? text = WriteDamaged(damage);

        GameSnapshot snap = dao.LoadGameSnapshotFromDevice();
        // This save could overwrite the damaged file, so the checks below look for both: the new
        // snapshot at the usual path and the old content under the kept name.
        dao.SaveGameSnapshotOnDevice(new GameSnapshot { execCount = 2 });

        Assert.False(snap.gameInProgress, damage + ": the damaged file left a mission to resume");
        Assert.Null(snap.getGameFromJson());
        Assert.Contains(LogLines, l => l.StartsWith("Ignoring unreadable " + SnapshotPath, StringComparison.Ordinal));
        string kept = SnapshotPath + SafeFile.KeptCopyEnding;
        // Path.Exists accepts a folder too, which File.Exists would not, and one of the cases puts
        // a folder in place.
        Assert.True(Path.Exists(kept), damage + ": the damaged file was not kept");
        if (text is not null)
        {
            Assert.Equal(text, File.ReadAllText(kept));
        }
        // The damaged snapshots carry execCount 7, so reading 2 proves that the new file is the
        // one loaded.
        Assert.Equal(2, dao.LoadGameSnapshotFromDevice().execCount);
    }

    [Fact]
    public void Reading_never_fails_even_where_the_data_folder_cannot_be_made()
    {
        // A plain file stands where a parent folder would be needed, so the data folder below it
        // cannot be created.
        File.WriteAllText(Path.Combine(Folder, "a file"), "");
        DataFolder.SetOverride(Path.Combine(Folder, "a file", "zorvane"));

        GameSnapshot snap = dao.LoadGameSnapshotFromDevice();

        Assert.False(snap.gameInProgress, "a mission to resume from nowhere");
        Assert.Contains(LogLines, l => l.StartsWith("No data folder to read /game_snapshot.json from: ", StringComparison.Ordinal));
    }

    /// <summary>Puts the damaged file in place; its text, where it is a file of text.</summary>
    private string? WriteDamaged(string damage)
    {
        var snap = new GameSnapshot { gameInProgress = true, execCount = 7, scanViewZoom = 1.5f };
        Game game = TestGames.Create();
        switch (damage)
        {
            case "a folder in its place":
                Directory.CreateDirectory(Path.Combine(SnapshotPath, "inside"));
                return null;
            case "a link to a device":
                // Reading /dev/zero never reaches an end, so a load that simply read to the end
                // would hang here.
                File.CreateSymbolicLink(SnapshotPath, "/dev/zero");
                return null;
            case "no state":
                game.state = null!;
                break;
            case "a short damage table":
                game.damage = new double[3];
                break;
            case "a zoom that is no number":
                snap.scanViewZoom = float.NaN;
                break;
            case "a command count about to overflow":
                snap.execCount = int.MaxValue;
                break;
            case "a skill level above 20":
                game.skill = 21;
                break;
            case "the ship outside the region":
                Coord.set(game.rsectorShip, 25, 235);
                break;
        }
        // The game goes into the snapshot only after the switch, because its text is taken at this
        // moment and later changes to the game would not reach it.
        snap.setJsonStringFromGame(game);
        snap.PrepareToStore();
        string text = dao.jsonDataString(snap);
        if (damage == "a file over the cap")
        {
            // Trailing spaces are legal JSON, so only the size is wrong: the text exceeds
            // MaxReadBytes by the length of the JSON itself.
            text += new string(' ', SafeFile.MaxReadBytes);
        }
        File.WriteAllText(SnapshotPath, text);
        return text;
    }
}
