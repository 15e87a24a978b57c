using System.Globalization;
using GameServices.UtilCode;
using Zorvane.GameLogic;

namespace GameServices.GameLogic;

public partial class GameProgress
{
    /// <summary>The stored form of a local date and time: "MM/dd/yyyy HH:mm:ss", with a literal slash and colon.</summary>
    public const string LocalTimeFormat = "MM'/'dd'/'yyyy HH':'mm':'ss";

    /// <summary>
    /// The end of the rest period, local time. An unset or unreadable text reads as the minimum date-time,
    /// so the rest counts as over; setting the minimum date-time unsets the text.
    /// </summary>
    public DateTime EndOfRestTime
    {
        get => ParseLocalTime(mEndOfRestTime);
        set => mEndOfRestTime = FormatLocalTime(value);
    }

    /// <summary>With rest periods switched on: a rest of 300 seconds starts now (local time).</summary>
    public void ForceRestPeriod()
    {
        if (!restingEnabled)
        {
            return;
        }
        EndOfRestTime = WallClock.LocalNow.AddSeconds(ZvC.Ads.RestPeriodInSeconds);
        playerResting = true;
        mDirty = true;
    }

    /// <summary>
    /// Seconds from <paramref name="now"/> to the end of the rest (negative once it has passed); -1 while
    /// rest periods are off or the player is not resting.
    /// </summary>
    public float LengthOfRestPeriod(DateTime now)
    {
        if (!restingEnabled || !playerResting)
        {
            return -1f;
        }
        return (float)(EndOfRestTime - now).TotalSeconds;
    }

    public static string? FormatLocalTime(DateTime value) =>
        value == DateTime.MinValue ? null : value.ToString(LocalTimeFormat, CultureInfo.InvariantCulture);

    public static DateTime ParseLocalTime(string? text) =>
        DateTime.TryParseExact(text, LocalTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var value)
            ? value
            : DateTime.MinValue;
}
