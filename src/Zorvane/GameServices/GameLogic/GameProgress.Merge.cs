/*
 * Merges a second player record into this one, group by group, each by its own rule: the larger
 * value, either flag, the sum, or the other record's value. MergeWith runs the steps in sequence
 * and leaves the other record unchanged. The choice of recent play compares the mission counts, so
 * it has to come before those counts are merged. Nothing is saved here; some steps set mDirty, and
 * writing the file is left to the caller.
 */
namespace GameServices.GameLogic;

public partial class GameProgress
{
    /// <summary>Combines another player record (such as one from another device) into this one.</summary>
    public void MergeWith(GameProgress other)
    {
        ArgumentNullException.ThrowIfNull(other);
        MergeIdentity(other);
        for (int level = 1; level <= NumLevels; level++)
        {
            var mine = GetPlayerStats(level);
            var theirs = other.GetPlayerStats(level);
            // The null checks come first because GetPlayerStats gives null for a level outside its
            // table; mDirty is set only when the level's merge returns true.
            if (mine is not null && theirs is not null && mine.MergeWith(theirs))
            {
                mDirty = true;
            }
        }
        // The record with more attempted missions supplies the recent play: 12 here against 15
        // there takes the other's, while equal counts keep this one's. TakeLargerCounts would
        // raise 12 to 15 and make this test false, so it must stay below.
        if (l_MissionsAttempted < other.l_MissionsAttempted)
        {
            TakeRecentPlay(other);
        }
        if (other.dateFirstOpened < dateFirstOpened)
        {
            dateFirstOpened = other.dateFirstOpened;
        }
        TakeLargerCounts(other);
        // Added, not compared: 3 and 4 views make 7, and merging the same record again would make
        // 11.
        numVideoAdViews += other.numVideoAdViews;
        TakeFlags(other);
        MergeRestPeriod(other);
        MergeMarkers(other);
        MergeAchievements(other);
        MergeLevelAndTime(other);
    }

    private void MergeIdentity(GameProgress other)
    {
        // A non-empty name or id from the other record wins over this one's; an empty one never
        // erases what is here.
        if (!string.IsNullOrEmpty(other.mUserName))
        {
            mUserName = other.mUserName;
            mDirty = true;
        }
        if (!string.IsNullOrEmpty(other.mUserId))
        {
            mUserId = other.mUserId;
            mDirty = true;
        }
    }

    private void TakeRecentPlay(GameProgress other)
    {
        // The totals, streak and both tables move together, because totals from one record would
        // not match tables from the other.
        mPlayerNumWinsInLast10 = other.mPlayerNumWinsInLast10;
        mPlayerTotalScoreInLast10 = other.mPlayerTotalScoreInLast10;
        mPlayerWinningStreak = other.mPlayerWinningStreak;
        // Cloned so that the two records do not share a table, where a later result written to one
        // would appear in both.
        mPlayerWinsLast10 = (int[])other.mPlayerWinsLast10.Clone();
        mPlayerScoresLast10 = (int[])other.mPlayerScoresLast10.Clone();
        playerRank = other.playerRank;
        gameDifficulty = other.gameDifficulty;
        gameObjective = other.gameObjective;
        gameObjective1Done = other.gameObjective1Done;
        gameObjective2Done = other.gameObjective2Done;
        gameObjective3Done = other.gameObjective3Done;
    }

    private void TakeLargerCounts(GameProgress other)
    {
        // The larger value rather than the sum, since both records may count the same play:
        // reserves of 500 and 300 coins give 500, not 800.
        l_MissionsAttempted = Math.Max(l_MissionsAttempted, other.l_MissionsAttempted);
        l_MissionsCompleted = Math.Max(l_MissionsCompleted, other.l_MissionsCompleted);
        l_EnemyShips = Math.Max(l_EnemyShips, other.l_EnemyShips);
        l_Coins = Math.Max(l_Coins, other.l_Coins);
        l_CoinsInReserve = Math.Max(l_CoinsInReserve, other.l_CoinsInReserve);
        l_CrystalsInReserve = Math.Max(l_CrystalsInReserve, other.l_CrystalsInReserve);
        l_CoinsEarned = Math.Max(l_CoinsEarned, other.l_CoinsEarned);
        l_CrystalsEarned = Math.Max(l_CrystalsEarned, other.l_CrystalsEarned);
        g_EnemyShips = Math.Max(g_EnemyShips, other.g_EnemyShips);
        g_Coins = Math.Max(g_Coins, other.g_Coins);
        g_Crystals = Math.Max(g_Crystals, other.g_Crystals);
        nextVideoAdView = Math.Max(nextVideoAdView, other.nextVideoAdView);
        numLives = Math.Max(numLives, other.numLives);
        numRecentChangesPopups = Math.Max(numRecentChangesPopups, other.numRecentChangesPopups);
        extraTime = Math.Max(extraTime, other.extraTime);
    }

    private void TakeFlags(GameProgress other)
    {
        // A flag set in either record ends up set, so merging can switch a flag on but never off.
        showVideoAdNow |= other.showVideoAdNow;
        restingEnabled |= other.restingEnabled;
        initialConfigDone |= other.initialConfigDone;
        lrsTrainingCompleted |= other.lrsTrainingCompleted;
        lrmTrainingCompleted |= other.lrmTrainingCompleted;
        crystalsTrainingCompleted |= other.crystalsTrainingCompleted;
        story1Shown |= other.story1Shown;
        story2Shown |= other.story2Shown;
        story3Shown |= other.story3Shown;
        deathrayReady |= other.deathrayReady;
        extraBase |= other.extraBase;
        extraTimeAdded |= other.extraTimeAdded;
        lrmInstalled |= other.lrmInstalled;
        miningInstalled |= other.miningInstalled;
        lrmPowered |= other.lrmPowered;
        crystalsInstalled |= other.crystalsInstalled;
    }

    private void MergeRestPeriod(GameProgress other)
    {
        // The other's end of rest wins whenever it is set, even if it is the earlier one, as the
        // texts are not compared as dates. This record's own end survives only when the other has
        // none.
        if (!string.IsNullOrEmpty(other.mEndOfRestTime) || string.IsNullOrEmpty(mEndOfRestTime))
        {
            mEndOfRestTime = other.mEndOfRestTime;
        }
        if (!string.IsNullOrEmpty(mEndOfRestTime))
        {
            // Set even when the end has already passed; with rest periods on, LengthOfRestPeriod
            // then gives a negative number of seconds.
            playerResting = true;
        }
    }

    private void MergeMarkers(GameProgress other)
    {
        // Each marker comes from the other record and is brought to 0 or 1: a 1 stays 1, and any
        // other value, such as 2, becomes 0.
        achievementRank = other.achievementRank == 1 ? 1 : 0;
        achievementLevel = other.achievementLevel == 1 ? 1 : 0;
        achievementCoins = other.achievementCoins == 1 ? 1 : 0;
        achievementCrystals = other.achievementCrystals == 1 ? 1 : 0;
        achievementEnemy = other.achievementEnemy == 1 ? 1 : 0;
    }

    private void MergeAchievements(GameProgress other)
    {
        for (int n = 1; n <= NumAchievements; n++)
        {
            var mine = GetAchievementProgress(n);
            var theirs = other.GetAchievementProgress(n);
            // The larger unlock value wins, so 0 here and 1 there gives 1, and an unlocked
            // achievement is never locked again. No unlock event is raised from here.
            if (mine is not null && theirs is not null && mine.MergeWith(theirs))
            {
                mDirty = true;
            }
        }
    }

    private void MergeLevelAndTime(GameProgress other)
    {
        // Only a record without a last level takes the other's, along with the beacon planet
        // fields. A record just filled by SetFromString has a last level of at least 1 and so
        // keeps its own.
        if (mLastLevel <= 0)
        {
            mLastLevel = other.mLastLevel;
            beaconPlanetQx = other.beaconPlanetQx;
            beaconPlanetQy = other.beaconPlanetQy;
            beaconPlanetRewardReceived = other.beaconPlanetRewardReceived;
            mDirty = true;
        }
        // The longer playing time is kept, not the sum: 3600 and 5000 seconds give 5000.
        if (other.mPlayingTime > mPlayingTime)
        {
            mPlayingTime = other.mPlayingTime;
            mDirty = true;
        }
    }
}
