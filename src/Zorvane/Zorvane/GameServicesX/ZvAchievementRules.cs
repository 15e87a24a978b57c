using GameServices.GameLogic;
using Zorvane.GameLogic;
using static GameServices.GameLogic.GameIds.Achievements;

namespace Zorvane.GameServicesX;

/// <summary>The game's rules for the seven achievements, checked after each mission.</summary>
public static class ZvAchievementRules
{
    /// <summary>
    /// Unlocks, in number order, every achievement that the player record (with the mission's outcome
    /// recorded) earns; <paramref name="encounteredThing"/> is the game state's record that the Thing
    /// appeared in the mission. Only the first unlock of each in the record is announced.
    /// </summary>
    public static void UnlockProgressBasedAchievements(
        AchievementManager am, GameProgress gp, bool encounteredThing, GameServicesManager? gsm)
    {
        ArgumentNullException.ThrowIfNull(am);
        ArgumentNullException.ThrowIfNull(gp);
        int level = gp.mLastLevel;
        if (level == 1 && gp.playerRank > 4)
        {
            am.UnlockAchievement(gp, Captain, gsm);
        }
        if (level > 1 || gp.gameObjective3Done)
        {
            am.UnlockAchievement(gp, StoppedInvasion, gsm);
        }
        if (level == 3 || (level == 2 && gp.gameObjective1Done))
        {
            am.UnlockAchievement(gp, FoundConstellation1, gsm);
        }
        if (encounteredThing)
        {
            am.UnlockAchievement(gp, EncounteredThing, gsm);
        }
        if (level >= ZvC.ALIEN_WORLD_LEVEL)
        {
            am.UnlockAchievement(gp, FoundAlienWorld, gsm);
            if (level >= ZvC.ELDER_GAME_LEVEL)
            {
                am.UnlockAchievement(gp, DestroyedAlienWorld, gsm);
                am.UnlockAchievement(gp, SavedTheGalaxy, gsm);
            }
        }
    }
}
