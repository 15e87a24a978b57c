using corvex;
using GameServices.GameLogic;
using starship;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;

namespace Zorvane.Gui;

/// <summary>
/// What a finished mission does to the player record: the life it uses and, for a captain, its score,
/// statistics, bests and the level's three objectives.
/// </summary>
public static class MissionOutcome
{
    public const int ObjectivesRulesFirstStoryLevel = 2;
    public const int ElderMissionsForObjective1 = 4;
    public const int ElderCoinsForObjective2 = 4000;
    public const int ElderEnemyShipsForObjective3 = 20;

    /// <summary>
    /// Uses a life, then records the outcome when the game is over and the player is a captain. The recorded
    /// record is handed to <paramref name="afterRecording"/> (leaderboard outbox and save). True when the
    /// mission's level was achieved.
    /// </summary>
    public static bool recordOutcomeAndEndGame(int finishCode, GameState gstate, ZvGameProgress gp,
        Action<ZvGameProgress>? afterRecording)
    {
        gp.UseLife();
        if (!gstate.gameOver())
        {
            gstate.log("Game is not over. (Error in recordOutcomeAndEndGame: " + finishCode + ")");
            return false;
        }
        gp.achievementRank = 0;
        gp.achievementLevel = 0;
        gp.achievementCoins = 0;
        gp.achievementCrystals = 0;
        gp.achievementEnemy = 0;
        if (gp.playerRank < SC.PlayerRank.Captain)
        {
            return false;
        }
        bool achieved = recordOutcome(finishCode, gstate, gp);
        gp.Dirty = true;
        afterRecording?.Invoke(gp);
        return achieved;
    }

    /// <summary>Score, statistics, bests and objectives of the finished mission; true when its level was achieved.</summary>
    public static bool recordOutcome(int finishCode, GameState gstate, ZvGameProgress gp)
    {
        Game game = gstate.gameRecord();
        int level = gp.mLastLevel;
        int highest = gp.mHighestLevel;
        PlayerStats stats = gp.GetPlayerStats(level) ?? new PlayerStats(level);
        bool won = finishCode == C.Fintype.FWON;
        gp.Restartable = false;
        List<ScoreItem> lines = gstate.currentGameScore();
        int score = lines.Count > 0 ? lines[0].value : 0;
        gp.LastScore = score;
        int enemies = game.inkarth + game.incom + game.inscom - (game.state.remka + game.state.remcom + game.state.nscrem);
        int crystals = game.crystalsMined;

        countMission(gp, stats, won, level);
        addEarnings(gp, stats, score, crystals, enemies);
        recordBests(gp, score, crystals, enemies);
        stats.mScore = Math.Max(stats.mScore, score);
        stats.mStars = Math.Max(stats.mStars, won ? 2 : 1);
        return level >= highest && judgeObjectives(gp, gstate, stats, level, won);
    }

    private static void countMission(ZvGameProgress gp, PlayerStats stats, bool won, int level)
    {
        gp.l_MissionsAttempted++;
        stats.c_MissionsAttempted++;
        if (!won)
        {
            return;
        }
        gp.l_MissionsCompleted++;
        stats.c_MissionsCompleted++;
        if (level > gp.mHighestLevel)
        {
            gp.HighestLevel = level;
            stats.Cleared = true;
        }
    }

    private static void addEarnings(ZvGameProgress gp, PlayerStats stats, int score, int crystals, int enemies)
    {
        if (score > 0)
        {
            gp.l_Coins += score;
            gp.l_CoinsInReserve += score;
            gp.l_CoinsEarned += score;
            stats.c_Coins += score;
        }
        if (crystals > 0)
        {
            gp.l_Crystals += crystals;
            gp.l_CrystalsInReserve += crystals;
            gp.l_CrystalsEarned += crystals;
        }
        if (enemies > 0)
        {
            gp.l_EnemyShips += enemies;
            stats.c_EnemyShips += enemies;
        }
    }

    private static void recordBests(ZvGameProgress gp, int score, int crystals, int enemies)
    {
        int coins = Math.Max(score, 0);
        if (coins > gp.g_Coins)
        {
            gp.g_Coins = gp.achievementCoins = coins;
        }
        if (enemies > gp.g_EnemyShips)
        {
            gp.g_EnemyShips = gp.achievementEnemy = enemies;
        }
        if (crystals > gp.g_Crystals)
        {
            gp.g_Crystals = gp.achievementCrystals = crystals;
        }
    }

    private static bool judgeObjectives(ZvGameProgress gp, GameState gstate, PlayerStats stats, int level, bool won)
    {
        bool o1, o2, o3;
        if (level < ObjectivesRulesFirstStoryLevel)
        {
            o1 = o2 = true;
            o3 = stats.c_MissionsCompleted > 0;
        }
        else if (level > ZvC.ALIEN_WORLD_LEVEL)
        {
            o1 = stats.c_MissionsCompleted > ElderMissionsForObjective1;
            o2 = stats.c_Coins >= ElderCoinsForObjective2;
            o3 = stats.c_EnemyShips >= ElderEnemyShipsForObjective3;
        }
        else
        {
            // On the last story level the ships alone are not the victory: the home world must have fallen too.
            bool victory = won && (level != ZvC.ALIEN_WORLD_LEVEL || gstate.beaconPlanetDestroyed());
            o3 = victory || gp.gameObjective3Done;
            o2 = gstate.mBeaconMessageReceived || gp.gameObjective2Done;
            o1 = gstate.mConstellationFound || gp.gameObjective1Done || o2;
            if (o1)
            {
                gp.beaconPlanetQx = gstate.mBeaconPlanetQuadrant.x;
                gp.beaconPlanetQy = gstate.mBeaconPlanetQuadrant.y;
            }
        }
        gp.gameObjective1Done = o1;
        gp.gameObjective2Done = o2;
        gp.gameObjective3Done = o3;
        if (!(o1 && o2 && o3))
        {
            return false;
        }
        // The last level is replayed rather than passed: there is no level beyond it to play.
        int next = Math.Min(level + 1, ZvC.MAX_GAME_LEVEL);
        gp.LastLevel = next;
        gp.HighestLevel = next;
        gp.achievementLevel = level + 1;
        stats.Cleared = true;
        gp.gameObjective1Done = gp.gameObjective2Done = gp.gameObjective3Done = false;
        gp.beaconPlanetRewardReceived = false;
        gp.gameObjective = 1;
        return true;
    }
}
