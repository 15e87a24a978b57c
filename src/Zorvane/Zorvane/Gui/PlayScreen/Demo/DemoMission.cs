using corvex;
using Platform.Core;
using starship;
using starship.data;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>
/// A new mission set up the way the play screen starts one, without a player record: the beacon reset, the
/// level table, the easy game, the level's preset region and the beacon state.
/// </summary>
public static class DemoMission
{
    public static GameSetupParameters Start(GameState gstate, int level, bool easyGame = true)
    {
        ArgumentNullException.ThrowIfNull(gstate);
        var upgrades = new GameExtensions();
        gstate.resetForNewGame(level, level, false, new Coord(), false);
        var p = gstate.gameSetupParams(level, level, SC.PlayerRank.Captain, 1, new GameSetupParameters { gameX = upgrades });
        if (easyGame)
        {
            p.kaMultiplier *= SC.EASY_GAME_MULTIPLIER;
            if (p.enemyAI > 1)
            {
                p.enemyAI--;
            }
            p.gameOptions |= C.OPTION_KELVO_EASY;
        }
        string? region = p.regionPresetFilename is { } path ? TextAssets.Load(path) : null;
        if (region is null)
        {
            gstate.setupCvx(p.gameSkill, p.gameLen, p.gameOptions, p.crystalsChance, p.kaMultiplier, p.enemyAI, upgrades.extraBase);
        }
        else
        {
            using var reader = new StringReader(region);
            gstate.setupCvx(p.gameSkill, p.gameLen, p.gameOptions, p.crystalsChance, p.kaMultiplier, p.enemyAI, upgrades.extraBase,
                reader, p.regionPresetFill);
        }
        gstate.setGameLevel(level);
        if (easyGame)
        {
            gstate.extendGameTime(ZvC.EasyGameExtendedMissionTime);
        }
        if (level is >= 2 and <= SC.ALIEN_WORLD_LEVEL)
        {
            gstate.setupAllBeaconState(gstate.mConstellationFound, gstate.mBeaconMessageReceived, false);
        }
        return p;
    }
}
