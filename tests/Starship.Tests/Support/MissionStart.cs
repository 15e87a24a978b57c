using Platform.Core;
using starship;
using starship.data;

namespace Starship.Tests.Support;

/// <summary>
/// Starts a new mission the way the play screen does: beacon reset, the level table over the play screen's
/// defaults, the easy-game changes, the preset region as a text asset, the upgrades and the beacon state.
/// </summary>
public static class MissionStart
{
    public static GameSetupParameters NewMission(GameState gs, int level, bool easyGame, GameExtensions? upgrades = null,
        int maxLevel = 0, bool constellationFound = false, corvex.Coord? beaconQuadrant = null)
    {
        GameExtensions x = upgrades ?? new GameExtensions();
        gs.resetForNewGame(level, Math.Max(level, maxLevel), constellationFound, beaconQuadrant ?? new corvex.Coord(), false);
        GameSetupParameters p = gs.gameSetupParams(level, maxLevel, SC.PlayerRank.Captain, 1, new GameSetupParameters { gameX = x });
        if (easyGame)
        {
            p.kaMultiplier *= SC.EASY_GAME_MULTIPLIER;
            if (p.enemyAI > 1)
            {
                p.enemyAI--;
            }
            p.gameOptions |= corvex.C.OPTION_KELVO_EASY;
        }
        if (p.regionPresetFilename is null)
        {
            gs.setupCvx(p.gameSkill, p.gameLen, p.gameOptions, p.crystalsChance, p.kaMultiplier, p.enemyAI, x.extraBase);
        }
        else
        {
            string text = TextAssets.Load(p.regionPresetFilename)
                ?? throw new InvalidOperationException("missing region asset " + p.regionPresetFilename);
            gs.setupCvx(p.gameSkill, p.gameLen, p.gameOptions, p.crystalsChance, p.kaMultiplier, p.enemyAI, x.extraBase,
                new StringReader(text), p.regionPresetFill);
        }
        gs.enableMining(x.miningInstalled);
        gs.extendGameTime(x.extraTime + (easyGame ? 20 : 0));
        if (level is >= 2 and <= SC.ALIEN_WORLD_LEVEL)
        {
            gs.setupAllBeaconState(gs.mConstellationFound, gs.mBeaconMessageReceived, false);
        }
        return p;
    }
}
