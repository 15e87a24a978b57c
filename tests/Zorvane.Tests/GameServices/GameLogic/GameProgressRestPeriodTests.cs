/*
 * Checks the rest period of a game record: how it starts, how its end is stored as local-time text
 * and how the seconds left are worked out. The tests set the fixture's Now, force a rest or fill
 * the fields by hand, then compare text, flags and length. FormatLocalTime and ParseLocalTime are
 * also called directly, because an unreadable end turns into the minimum date and the length
 * follows from that.
 */
using GameServices.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.GameServices.GameLogic;

public sealed class GameProgressRestPeriodTests : StoredFilesFixture
{
    [Fact]
    public void A_forced_rest_ends_300_seconds_later_as_month_first_local_time_text_across_the_new_year()
    {
        // Two minutes before midnight on New Year's Eve, so adding five minutes has to carry into
        // the day, month and year.
        Now = new DateTime(2024, 12, 31, 23, 58, 0, DateTimeKind.Local);
        var record = new ZvGameProgress { restingEnabled = true };

        record.ForceRestPeriod();

        Assert.Equal("01/01/2025 00:03:00", record.mEndOfRestTime);
        Assert.True(record.playerResting && record.Dirty, "a forced rest is running and unsaved");
        Assert.Equal(300f, record.LengthOfRestPeriod(Now));
    }

    [Fact]
    public void Forcing_a_rest_while_rest_periods_are_off_changes_nothing()
    {
        var record = new ZvGameProgress();
        string before = record.ToString();

        record.ForceRestPeriod();

        Assert.Equal(before, record.ToString());
    }

    [Theory]
    [InlineData(2025, 3, 7, 9, 5, 4, "03/07/2025 09:05:04")]
    [InlineData(2025, 11, 20, 21, 15, 59, "11/20/2025 21:15:59")]
    [InlineData(999, 1, 2, 0, 0, 0, "01/02/0999 00:00:00")]
    public void A_local_time_is_stored_with_two_digit_fields_a_four_digit_year_and_a_24_hour_clock(
        int year, int month, int day, int hour, int minute, int second, string text)
    {
        var time = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local);

        Assert.Equal(text, GameProgress.FormatLocalTime(time));
        Assert.Equal(time, GameProgress.ParseLocalTime(text));
    }

    /// <summary>
    /// The text must match the stored pattern exactly: year-first order, single digits, month 13,
    /// dots and a trailing PM are refused, not guessed at.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("2025-01-01 00:03:00")]
    [InlineData("1/1/2025 0:03:00")]
    [InlineData("13/01/2025 00:03:00")]
    [InlineData("01.01.2025 00:03:00")]
    [InlineData("01/01/2025 00:03:00 PM")]
    public void An_unset_or_unreadable_rest_time_reads_as_the_minimum_date_time(string? text)
    {
        Assert.Equal(DateTime.MinValue, GameProgress.ParseLocalTime(text));
    }

    [Fact]
    public void The_minimum_date_time_unsets_the_stored_rest_time()
    {
        var record = new ZvGameProgress { mEndOfRestTime = "01/01/2025 00:03:00" };

        record.EndOfRestTime = DateTime.MinValue;

        Assert.Null(record.mEndOfRestTime);
    }

    [Fact]
    public void The_rest_length_is_minus_one_unless_rest_periods_are_on_and_the_player_rests()
    {
        var resting = new ZvGameProgress { restingEnabled = true };
        resting.ForceRestPeriod();
        // Copies the valid end time but leaves playerResting off, so only that flag can cause the
        // -1.
        var notResting = new ZvGameProgress { restingEnabled = true, mEndOfRestTime = resting.mEndOfRestTime };
        var switchedOff = new ZvGameProgress { playerResting = true, mEndOfRestTime = resting.mEndOfRestTime };

        Assert.Equal(-1f, notResting.LengthOfRestPeriod(Now));
        Assert.Equal(-1f, switchedOff.LengthOfRestPeriod(Now));
        // 300 - 360 = -60: an overdue rest counts on below zero instead of stopping there.
        Assert.Equal(-60f, resting.LengthOfRestPeriod(Now.AddSeconds(360)));
    }

    [Fact]
    public void An_unreadable_stored_rest_time_counts_as_a_rest_long_over()
    {
        var record = new ZvGameProgress { restingEnabled = true, playerResting = true, mEndOfRestTime = "soon" };

        // The end reads as year 1, so the difference is tens of billions of seconds; 1e9 seconds
        // is only about 32 years.
        Assert.True(record.LengthOfRestPeriod(Now) < -1e9f, "an unreadable end should lie far in the past");
    }
}
