/*
 * Carries the player record over into a mission's GameExtensions, one way and field by field; the
 * record is only read. Most values are plain copies, while the two c_ mission counts come from the
 * statistics of the record's last level. A field added to both classes is carried over only if a
 * line is added here.
 */
using GameServices.GameLogic;
using starship.data;

namespace Zorvane.GameLogic;

/// <summary>Fills a mission's upgrade and beacon flags, and the flags the officers' advice reads, from the player record.</summary>
public static class GameExtensionsFromProgress
{
    /// <summary>
    /// The block makes copy callable as a static member of GameExtensions itself, as in
    /// GameExtensions.copy(gp, gx).
    /// </summary>
    extension(GameExtensions)
    {
        /// <summary>gx takes the record's fields of the same names; its modification time becomes -1.</summary>
        public static void copy(GameProgress gp, GameExtensions gx)
        {
            gx.deathrayReady = gp.deathrayReady;
            gx.extraBase = gp.extraBase;
            gx.extraTime = gp.extraTime;
            gx.extraTimeAdded = gp.extraTimeAdded;
            gx.lrmInstalled = gp.lrmInstalled;
            gx.miningInstalled = gp.miningInstalled;
            gx.beaconPlanetQx = gp.beaconPlanetQx;
            gx.beaconPlanetQy = gp.beaconPlanetQy;
            gx.beaconPlanetRewardReceived = gp.beaconPlanetRewardReceived;
            gx.lrmPowered = gp.lrmPowered;
            gx.crystalsInstalled = gp.crystalsInstalled;
            gx.timeLastModified = -1;
            gx.mLastLevel = gp.mLastLevel;
            gx.mHighestLevel = gp.mHighestLevel;
            gx.playerRank = gp.playerRank;
            gx.gameDifficulty = gp.gameDifficulty;
            gx.gameObjective1Done = gp.gameObjective1Done;
            gx.gameObjective2Done = gp.gameObjective2Done;
            gx.skipTutorialLevel = gp.skipTutorialLevel;
            gx.shortTraining = gp.shortTraining;
            gx.lrsTrainingCompleted = gp.lrsTrainingCompleted;
            gx.lrmTrainingCompleted = gp.lrmTrainingCompleted;
            gx.crystalsTrainingCompleted = gp.crystalsTrainingCompleted;
            gx.navorum_advised_re_deathray = gp.navorum_advised_re_deathray;
            gx.l_MissionsAttempted = gp.l_MissionsAttempted;
            // Looked up by mLastLevel; when that level has no statistics, both counts become 0 and
            // do not keep gx's earlier values.
            PlayerStats? level = gp.GetPlayerStats(gp.mLastLevel);
            gx.c_MissionsAttempted = level?.c_MissionsAttempted ?? 0;
            gx.c_MissionsCompleted = level?.c_MissionsCompleted ?? 0;
        }
    }
}
