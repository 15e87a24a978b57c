using Zorvane.GameServicesX;

namespace Zorvane.Tests.Support;

/// <summary>Player records for screen tests.</summary>
public static class Players
{
    /// <summary>A player past the first configuration at the level and rank, with the levels up to <paramref name="clearedThrough"/> cleared.</summary>
    public static ZvGameProgress Configured(int lastLevel = 1, int rank = 5, int clearedThrough = 0)
    {
        var record = new ZvGameProgress { initialConfigDone = true, playerRank = rank };
        record.mLastLevel = lastLevel;
        record.mHighestLevel = Math.Max(lastLevel, clearedThrough + 1);
        for (int level = 1; level <= clearedThrough; level++)
        {
            record.GetPlayerStats(level)!.Cleared = true;
        }
        return record;
    }

    /// <summary>A player whose lives are used, resting until <paramref name="secondsLeft"/> after the given time.</summary>
    public static ZvGameProgress Resting(DateTime now, float secondsLeft, int lastLevel = 3)
    {
        var record = Configured(lastLevel, clearedThrough: lastLevel - 1);
        record.numLives = 0;
        record.showVideoAdNow = true;
        record.restingEnabled = true;
        record.playerResting = true;
        record.EndOfRestTime = now.AddSeconds(secondsLeft);
        return record;
    }
}
