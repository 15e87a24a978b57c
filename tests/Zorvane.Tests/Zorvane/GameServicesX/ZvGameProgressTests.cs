/*
 * Tests how lives, rest periods and the training status follow from the progress record. UseLife
 * takes a life and starts a rest when none is left, EndRest closes the rest and grants new lives,
 * and LengthOfRestPeriod gives the seconds left at a given time. The tests move the fixture's Now
 * instead of waiting.
 */
using GameServices.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.GameServicesX;

public sealed class ZvGameProgressTests : StoredFilesFixture
{
    [Fact]
    public void A_mission_finished_with_lives_to_spare_uses_one_and_starts_no_rest()
    {
        var record = new ZvGameProgress();

        record.UseLife();

        Assert.Equal(2, record.numLives);
        Assert.False(record.showVideoAdNow || record.restingEnabled || record.playerResting, "no rest with two lives left");
    }

    [Fact]
    public void The_last_life_starts_a_rest_of_300_seconds_with_the_video_offer()
    {
        var record = new ZvGameProgress { numLives = 1 };

        record.UseLife();

        Assert.Equal(0, record.numLives);
        Assert.True(record.showVideoAdNow && record.restingEnabled && record.playerResting, "the rest and its offer should start");
        Assert.Equal(300f, record.LengthOfRestPeriod(Now));
    }

    [Fact]
    public void A_rest_waited_out_gives_one_life()
    {
        var record = RestingRecord();
        // After 299 of 300 seconds one is left; the next second brings the length to zero, and
        // EndRest then turns no lives into one.
        Now = Now.AddSeconds(299);
        Assert.Equal(1f, record.LengthOfRestPeriod(Now));

        Now = Now.AddSeconds(1);
        Assert.True(record.LengthOfRestPeriod(Now) <= 0f, "the rest is over after 300 seconds");
        record.EndRest(watchedVideo: false);

        Assert.Equal(1, record.numLives);
        Assert.False(record.playerResting || record.showVideoAdNow, "the rest and the offer are over");
        Assert.True(record.Dirty, "the new lives must be saved");
    }

    [Fact]
    public void The_rewarded_video_ends_the_rest_at_once_with_two_lives_that_outlast_the_old_rest_time()
    {
        var record = RestingRecord();
        Now = Now.AddSeconds(10);

        record.EndRest(watchedVideo: true);
        // 290 seconds of the old rest were left. Stepping 600 on shows that it was cancelled, as
        // the result is -1 and not a remainder of -310.
        Now = Now.AddSeconds(600);

        Assert.Equal(2, record.numLives);
        Assert.Equal(-1f, record.LengthOfRestPeriod(Now));
    }

    [Fact]
    public void A_rest_survives_a_restart_of_the_app_through_the_record_file()
    {
        RestingRecord().SaveToDisk();
        // The clock moves between save and load, so 300 - 120 = 180 shows that a rest goes on
        // while the app is closed.
        Now = Now.AddSeconds(120);

        var loaded = new ZvGameProgress();
        GameProgress.LoadFromDisk(loaded);

        Assert.Equal(180f, loaded.LengthOfRestPeriod(Now));
        Assert.True(loaded.showVideoAdNow, "the video offer is still due");
    }

    /// <summary>
    /// Training needs both level 1 and a rank below 5: rank 4 passes, rank 5 does not, and level 2
    /// rules it out even at rank 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, 4, true)]
    [InlineData(1, 5, false)]
    [InlineData(2, 0, false)]
    public void A_player_is_in_training_below_the_captain_rank_on_the_first_level(int level, int rank, bool inTraining)
    {
        var record = new ZvGameProgress { mLastLevel = level, playerRank = rank };

        Assert.Equal(inTraining, record.playerInTraining());
    }

    private ZvGameProgress RestingRecord()
    {
        var record = new ZvGameProgress { numLives = 1 };
        record.UseLife();
        Assert.Equal(300f, record.LengthOfRestPeriod(Now));
        return record;
    }
}
