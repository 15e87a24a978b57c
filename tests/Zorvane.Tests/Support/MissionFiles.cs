using corvex;
using starship.data;

namespace Zorvane.Tests.Support;

/// <summary>Mission snapshot files as the play screen leaves them: a mission still running, or a finished one.</summary>
public static class MissionFiles
{
    /// <summary>A finished game: 10 of 12 enemy ships, both commanders and the super-commander destroyed in 4 stardates.</summary>
    public static Game FinishedGame(int endCode)
    {
        var game = MissionFixture.NewGame();
        game.skill = C.Skill.SKILL_GOOD;
        game.enemyAI = 2;
        game.length = 2;
        game.alive = endCode == C.Fintype.FWON;
        game.gamewon = endCode == C.Fintype.FWON;
        game.alldone = true;
        game.endCode = endCode;
        game.inkarth = 12;
        game.casual = 3;
        game.state.date = 104;
        game.state.remtime = 17;
        game.state.remka = 2;
        game.state.remcom = 0;
        game.state.nscrem = 0;
        game.state.basekl = 1;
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
