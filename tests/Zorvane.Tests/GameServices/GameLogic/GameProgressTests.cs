/*
 * Checks that a game record survives its trip to game_progress.json and back, and that a bad file
 * or a failed write costs neither the record nor what is on disk. Most tests fill a
 * ZvGameProgress, save it directly or in the background, load it into a second record and compare
 * the ToString text, which is also what the file holds. The Dirty flag runs through them: a
 * changed value sets it, a successful save clears it and a failed one leaves it set. The rest
 * cover restarting, level unlocking, lookups out of range and the clamping of stored levels.
 */
using System.Text.Json;
using GameServices.GameLogic;
using Platform.Core;
using Zorvane.GameServicesX;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.GameServices.GameLogic;

public sealed class GameProgressTests : StoredFilesFixture
{
    private const string FileName = "game_progress.json";

    [Fact]
    public void A_new_record_is_written_with_its_74_keys_in_file_order_and_their_new_values()
    {
        string text = new ZvGameProgress().ToString();

        Golden.AssertMatches("new_game_progress.json", text);
        using var document = JsonDocument.Parse(text);
        // Counts top-level keys only; the keys inside mOutbox and the tables are covered by the
        // golden text alone.
        Assert.Equal(74, document.RootElement.EnumerateObject().Count());
    }

    [Fact]
    public void A_saved_record_reads_back_field_for_field_from_its_compact_file()
    {
        var saved = PlayedRecord();

        Assert.True(saved.SaveToDisk(), "the save should succeed");

        string file = ReadFile(FileName);
        // The record is stored on a single line, without indentation.
        Assert.DoesNotContain('\n', file);
        // 0xEF is the first byte of a UTF-8 byte order mark, which the file must not carry.
        Assert.NotEqual(0xEF, File.ReadAllBytes(PathOf(FileName))[0]);
        // The record's file must stand alone in the folder, so a save may leave no temporary file
        // behind.
        Assert.Equal([FileName], FileNames());
        var loaded = new ZvGameProgress();
        GameProgress.LoadFromDisk(loaded);
        Assert.Equal(file, loaded.ToString());
        // Two values are read directly as well, since equal texts alone would not show a field
        // that both the writer and the reader leave out.
        Assert.Equal("01/02/2025 03:04:05", loaded.mEndOfRestTime);
        Assert.Equal(4, loaded.GetPlayerStats(3)!.c_EnemyShips);
    }

    [Fact]
    public void A_record_saved_because_of_changes_reads_back_unsaved_so_the_next_save_point_writes_it_again()
    {
        var record = new ZvGameProgress { LastLevel = 2 };

        record.SaveToDisk();

        Assert.False(record.Dirty, "a successful save clears the unsaved flag");
        var loaded = new ZvGameProgress();
        GameProgress.LoadFromDisk(loaded);
        // The text is made before the save clears the flag, so the file holds true although the
        // saved record itself now says false.
        Assert.True(loaded.Dirty, "the stored flag is the one of the moment of saving");
        Assert.Equal(2, loaded.LastLevel);
    }

    [Fact]
    public void The_setters_mark_the_record_unsaved_only_when_the_value_changes()
    {
        var record = new ZvGameProgress();

        // A new record already has last level 1 and is not restartable, so these two assignments
        // change nothing. The user name does change, but its setter leaves the flag alone.
        record.LastLevel = 1;
        record.Restartable = false;
        record.PlayerUserName = "someone";
        Assert.False(record.Dirty, "setting a value the record already holds, or the user name, must not mark it");

        record.HighestLevel = 4;
        Assert.True(record.Dirty, "a new highest level should mark the record unsaved");
    }

    /// <summary>A data folder that cannot be made: a file stands where it should be.</summary>
    private void MakeTheDataFolderUnusable()
    {
        // The override points to a folder below an ordinary file, so creating that folder has to
        // fail.
        File.WriteAllText(PathOf("not a folder"), "in the way");
        DataFolder.SetOverride(Path.Combine(PathOf("not a folder"), "zorvane"));
    }

    [Fact]
    public void A_write_that_fails_keeps_what_is_on_disk_and_the_unsaved_flag()
    {
        MakeTheDataFolderUnusable();
        var record = new ZvGameProgress { LastScore = 900 };

        Assert.False(record.SaveToDisk(), "a failed write must not be reported as a success");

        Assert.True(record.Dirty, "the record still has unsaved changes");
        Assert.Equal("in the way", File.ReadAllText(PathOf("not a folder")));
        // A failed write must not leave a partial or temporary file either.
        Assert.Equal(["not a folder"], FileNames());
        Assert.Contains(LogLines, line => line.StartsWith("Could not write /game_progress.json", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("a folder in its place", false)]
    [InlineData("a folder in its place", true)]
    [InlineData("a link to a device", false)]
    [InlineData("a link to a device", true)]
    public void A_save_keeps_aside_what_stands_in_the_records_place_and_writes_the_record(string damage, bool inBackground)
    {
        WriteDamaged(FileName, damage, "");
        var record = new ZvGameProgress { LastScore = 900 };
        // Taken before the save because the text includes the unsaved flag; afterwards the flag is
        // cleared and the text would no longer equal the file.
        string text = record.ToString();

        if (inBackground)
        {
            record.SaveToDiskInBackground();
        }
        else
        {
            record.SaveToDisk();
        }

        Assert.Equal(text, ReadFile(FileName));
        Assert.False(record.Dirty, "the written record is still marked unsaved");
        AssertKeptAside(FileName, damage, null);
    }

    [Fact]
    public void A_background_save_writes_the_record_as_it_was_asked_for_and_the_next_load_reads_the_newest()
    {
        var record = new ZvGameProgress { LastScore = 100 };

        Assert.True(record.SaveToDiskInBackground(), "asking for the save should succeed");
        // The flag is cleared when the save is requested, not when the writing ends, so a later
        // change can mark the record again.
        Assert.False(record.Dirty, "the save took the record's changes");
        record.LastScore = 200;
        // Taken before the second request, while the flag is still set, to match what that request
        // writes.
        string newer = record.ToString();
        record.SaveToDiskInBackground();
        // Changed after the last request, so 300 must not reach the file: a background save works
        // on the text of the moment it was asked for.
        record.LastScore = 300;
        var loaded = new ZvGameProgress();
        // No explicit wait comes first. The load itself must take account of the pending save, or
        // it could find 100 or no file at all.
        GameProgress.LoadFromDisk(loaded);

        Assert.Equal(200, loaded.LastScore);
        Assert.Equal(newer, ReadFile(FileName));
        Assert.Equal([FileName], FileNames());
    }

    [Fact]
    public void A_background_save_that_fails_is_reported_keeps_what_is_on_disk_and_leaves_the_record_unsaved()
    {
        MakeTheDataFolderUnusable();
        var record = new ZvGameProgress { LastScore = 900 };

        record.SaveToDiskInBackground();
        // The outcome is known only once the write has ended. Checking earlier could see the flag
        // still cleared by the request, with no failure counted yet.
        GameProgress.WaitForPendingSave();

        Assert.True(record.Dirty, "the record lost its unsaved changes");
        Assert.True(SaveFailures.AnyThisRun, "the failed save was not counted");
        Assert.Equal("in the way", File.ReadAllText(PathOf("not a folder")));
        Assert.Equal(["not a folder"], FileNames());
        Assert.Contains(LogLines, line => line.StartsWith("Could not write /game_progress.json", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_file_the_record_keeps_its_new_values()
    {
        var record = new ZvGameProgress();
        string before = record.ToString();

        GameProgress.LoadFromDisk(record);

        Assert.Equal(before, record.ToString());
        Assert.Empty(LogLines);
    }

    /// <summary>
    /// Six cases put a readable numLives before the broken value, because a load must take over the
    /// whole file or nothing. The broken values include a wrong type, a null table, a table that is
    /// too short and 5000000000, which is beyond the 32-bit limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"numLives\": 1, \"mLastLevel\": \"seven\"}")]
    [InlineData("{\"numLives\": 1, \"mAchievements\": [{\"mUnlocked\": 1}]}")]
    [InlineData("{\"numLives\": 1, \"mPlayerStats\": null}")]
    [InlineData("{\"numLives\": 1, \"mOutbox\": null}")]
    [InlineData("{\"numLives\": 1, \"mPlayerWinsLast10\": [1]}")]
    [InlineData("{\"numLives\": 1, \"l_Coins\": 5000000000}")]
    public void An_unreadable_file_changes_nothing_in_the_record_and_is_logged(string stored)
    {
        WriteFile(FileName, stored);
        var record = new ZvGameProgress { skipTutorialLevel = false };
        string before = record.ToString();

        GameProgress.LoadFromDisk(record);

        Assert.Equal(before, record.ToString());
        // Exactly one line is expected, so a failed load is reported once and not again for each
        // key.
        Assert.Single(LogLines, line => line.StartsWith("GameProgress kept its values", StringComparison.Ordinal));
    }

    [Fact]
    public void Keys_missing_from_the_file_keep_the_values_the_record_had_and_unknown_keys_are_ignored()
    {
        WriteFile(FileName, "{\"numLives\": 1, \"someLaterKey\": 5, \"mOutbox\": {\"earnedCoins\": 70}}");
        var record = new ZvGameProgress { skipTutorialLevel = false };

        GameProgress.LoadFromDisk(record);

        Assert.Equal(1, record.numLives);
        Assert.False(record.skipTutorialLevel, "a key missing from the file keeps the value set before the load");
        Assert.Equal(70, record.mOutbox.earnedCoins);
        // The merge reaches into nested objects: mOutbox in the file names only earnedCoins, so
        // lifetimeGames keeps the -1 it had before the load.
        Assert.Equal(-1, record.mOutbox.lifetimeGames);
    }

    [Fact]
    public void Starting_afresh_resets_the_play_record_but_keeps_coins_rank_upgrades_lives_and_the_highest_level()
    {
        var record = PlayedRecord();

        record.ClearForRestart();

        Assert.True(record.Dirty, "the framework's restart marks the record unsaved");
        Assert.Equal((1, 1, 0, 0), (record.LastLevel, record.LastScene, record.LastScore, record.PlayCount));
        Assert.Equal(0, record.GetPlayerStats(3)!.c_EnemyShips);
        Assert.Equal(0, record.GetAchievementProgress(4)!.mUnlocked);
        // The outbox goes back to -1, not 0, as its value for nothing recorded.
        Assert.Equal(-1, record.mOutbox.earnedCoins);
        // These come from PlayedRecord and are carried over the restart unchanged.
        Assert.Equal((4, 12000, 5, true, 2), (record.HighestLevel, record.l_CoinsInReserve, record.playerRank, record.lrmInstalled, record.numLives));
    }

    /// <summary>
    /// Levels 1 and 20 are cleared below. That opens 2 and 21, while 1 is open by itself and 3
    /// stays shut because 2 is not cleared. Level 21 opens through level 20 although it has no
    /// statistics of its own, and for that same reason 22 stays shut.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(21, true)]
    [InlineData(22, false)]
    public void A_level_is_unlocked_when_it_is_the_first_or_the_level_before_it_is_cleared(int level, bool unlocked)
    {
        var record = new ZvGameProgress();
        record.GetPlayerStats(1)!.Cleared = true;
        record.GetPlayerStats(20)!.Cleared = true;

        Assert.Equal(unlocked, record.IsLevelUnlocked(level));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(21)]
    [InlineData(-3)]
    public void Looking_up_statistics_or_achievements_outside_their_range_gives_none(int n)
    {
        var record = new ZvGameProgress();

        Assert.Null(record.GetPlayerStats(n));
        // The achievement table is shorter than the level table, so 21 is swapped for 8 to test a
        // number closer to its upper end.
        Assert.Null(record.GetAchievementProgress(n == 21 ? 8 : n));
        // This lookup gives null even for level 1, which is a valid level for the statistics.
        Assert.Null(record.GetLevelProgress(1));
    }

    [Fact]
    public void A_record_read_from_bytes_gives_the_same_text()
    {
        var record = PlayedRecord();

        // The copy is compared by text, which covers the stored values without naming them one by
        // one.
        var copy = GameProgress.FromBytes(record.ToBytes());

        Assert.Equal(record.ToString(), copy.ToString());
        Assert.Equal(new ZvGameProgress().ToString(), GameProgress.FromString("").ToString());
    }

    [Fact]
    public void The_game_record_always_stores_its_subclass_extras_empty()
    {
        var record = new ZvGameProgress { mSerializedExtrasGp = "left over" };

        Assert.Contains("\"mSerializedExtrasGp\":\"\"", record.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Erasing_deletes_the_file_and_a_later_load_gives_a_new_record()
    {
        PlayedRecord().SaveToDisk();

        GameProgress.EraseGameProgress();

        Assert.Empty(FileNames());
        Assert.Equal(new ZvGameProgress().ToString(), GameProgress.CreateFromDisk().ToString());
    }

    /// <summary>
    /// Builds a record whose values mostly differ from those of a new one, so that a field lost in
    /// saving or wrongly reset shows up. The property setters mark it unsaved, and the tests rely
    /// on its exact numbers.
    /// </summary>
    private static ZvGameProgress PlayedRecord()
    {
        var record = new ZvGameProgress
        {
            LastLevel = 3,
            HighestLevel = 4,
            LastScore = 1500,
            PlayCount = 7,
            playerRank = 5,
            l_CoinsInReserve = 12000,
            lrmInstalled = true,
            numLives = 2,
            mUserName = "Captain",
            mEndOfRestTime = "01/02/2025 03:04:05",
        };
        // The lookups hand out the record's own objects, so writing to the result changes the
        // record.
        record.GetPlayerStats(3)!.c_EnemyShips = 4;
        record.GetPlayerStats(2)!.SetCleared(true);
        record.GetAchievementProgress(4)!.mUnlocked = 1;
        record.mOutbox.earnedCoins = 1500;
        record.mPlayerScoresLast10[9] = 77;
        return record;
    }

    public static TheoryData<string> DamagedFiles =>
        ["a folder in its place", "a level that is no number", "a table cut short", "a file over the cap", "a link to a device"];

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_gives_the_new_record_and_is_kept_aside_for_the_next_save(string damage)
    {
        // The 250 coins are a marker: the new record has 0, so reading 0 later proves that nothing
        // was taken from the damaged file.
        string stored = new ZvGameProgress { l_Coins = 250 }.ToString();
        // Two kinds of damage are made by editing the text and the others by WriteDamaged. The
        // replacements depend on the compact form and on the values of a new record; if a pattern
        // stopped matching, the file would stay readable and the coins check would fail.
        string? text = WriteDamaged(FileName, damage, damage switch
        {
            "a level that is no number" => stored.Replace("\"mLastLevel\":1", "\"mLastLevel\":\"NaN\"", StringComparison.Ordinal),
            "a table cut short" => stored.Replace("\"mPlayerWinsLast10\":[0,0,", "\"mPlayerWinsLast10\":[", StringComparison.Ordinal),
            _ => stored,
        });

        var record = GameProgress.CreateFromDisk();
        record.Dirty = true;

        Assert.Equal((0, 1), (record.l_Coins, record.mLastLevel));
        // The damaged file is moved away during the load, before a save is attempted, so the name
        // is already free.
        Assert.False(Path.Exists(PathOf(FileName)), damage + ": the damaged file is still in the way of the next save");
        Assert.True(record.SaveToDisk(), damage + ": the next save failed");
        AssertKeptAside(FileName, damage, text);
    }

    /// <summary>
    /// Both levels are clamped to 1 to 20 on reading: int.MaxValue and 21 become 20, 0 and -4
    /// become 1, and 7 and 12 pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 21, 20, 20)]
    [InlineData(0, -4, 1, 1)]
    [InlineData(7, 12, 7, 12)]
    public void The_stored_levels_are_brought_within_the_level_table(int last, int highest, int lastRead, int highestRead)
    {
        WriteFile(FileName, new ZvGameProgress { mLastLevel = last, mHighestLevel = highest, l_Coins = 9 }.ToString());

        var record = GameProgress.CreateFromDisk();

        // The 9 coins show that the rest of the record is kept when a level has to be corrected.
        Assert.Equal((lastRead, highestRead, 9), (record.mLastLevel, record.mHighestLevel, record.l_Coins));
        // A level out of range is repaired in memory and does not count as damage, so no kept copy
        // may appear.
        Assert.False(Path.Exists(PathOf(FileName) + SafeFile.KeptCopyEnding), "a record with levels beyond the table was kept as damaged");
    }
}
