using corvex;
using starship.data;

namespace Zorvane.Tests.Support;

/// <summary>Mission snapshot files as the play screen leaves them: a mission still running, or a finished one.</summary>
public static class MissionFiles
{
    /// <summary>A finished game: 10 of 12 enemy ships, both commanders and the super-commander destroyed in 4 stardates.</summary>
    public static Game FinishedGame(int endCode)
    {
        var game = new Game
        {
            options = 0x93e001,
            optionShipQuadrant = true,
            skill = C.Skill.SKILL_GOOD,
            enemyAI = 2,
            length = 2,
            ship = C.Feature.IHE,
            alive = endCode == C.Fintype.FWON,
            gamewon = endCode == C.Fintype.FWON,
            alldone = true,
            endCode = endCode,
            energy = 3200,
            inenrg = 5000,
            intime = 21,
            indate = 100,
            inkarth = 12,
            incom = 2,
            inscom = 1,
            casual = 3,
        };
        game.state.date = 104;
        game.state.remtime = 17;
        game.state.remka = 2;
        game.state.remcom = 0;
        game.state.nscrem = 0;
        game.state.basekl = 1;
        for (int x = 0; x <= C.GALSIZE; x++)
        {
            for (int y = 0; y <= C.GALSIZE; y++)
            {
                game.state.galaxy[x, y] = new QuadrantData();
                game.state.chart[x, y] = new Page();
            }
        }
        for (int x = 0; x < C.REGIONSIZE; x++)
        {
            for (int y = 0; y < C.REGIONSIZE; y++)
            {
                game.region[x, y] = C.Feature.IHDOT;
            }
        }
        return game;
    }

    public static void StoreFinished(Game game, bool levelAchievement, bool encounteredThing = false)
    {
        var snapshot = new GameSnapshot { gameInProgress = false, levelAchievement = levelAchievement, encounteredThing = encounteredThing };
        snapshot.setJsonStringFromGame(game);
        new GameSnapshotDao().SaveGameSnapshotOnDevice(snapshot);
    }

    public static void StoreInProgress()
    {
        var snapshot = new GameSnapshot { gameInProgress = true };
        snapshot.setJsonStringFromGame(FinishedGame(C.Fintype.FWON));
        new GameSnapshotDao().SaveGameSnapshotOnDevice(snapshot);
    }
}
