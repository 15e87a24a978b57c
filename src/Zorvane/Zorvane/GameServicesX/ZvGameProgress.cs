using GameServices.GameLogic;
using Zorvane.GameLogic;

namespace Zorvane.GameServicesX;

/// <summary>The game's player record.</summary>
public class ZvGameProgress : GameProgress
{
    /// <summary>The subclass extras are never used: the field is always stored empty.</summary>
    public override void PrepareToStore() => mSerializedExtrasGp = null;

    public override void ResetAfterLoad()
    {
    }

    public bool playerInTraining() => playerInTraining(mLastLevel, playerRank);

    public bool playerInTraining(int level, int rank) => level < ZvC.INITIAL_GAME_LEVEL_WITH_CONSTELLATION && rank < 5;

    /// <summary>
    /// A finished mission uses one life; the last one switches rest periods on, starts a rest and offers
    /// the rewarded video.
    /// </summary>
    public void UseLife()
    {
        numLives--;
        if (numLives > 0)
        {
            return;
        }
        showVideoAdNow = true;
        restingEnabled = true;
        numLives = 0;
        ForceRestPeriod();
    }

    /// <summary>
    /// Ends the rest period: two lives after the rewarded video was watched, one after the rest was
    /// waited out; the record is marked unsaved.
    /// </summary>
    public void EndRest(bool watchedVideo)
    {
        playerResting = false;
        showVideoAdNow = false;
        numLives = watchedVideo ? ZvC.Ads.NumLivesEarnedFromAd : ZvC.Ads.NumLivesAfterRest;
        mDirty = true;
    }

    public int getGameDifficulty() => gameDifficulty;

    public void setGameDifficulty(int difficulty) => gameDifficulty = difficulty;

    public int getGameObjective() => gameObjective;

    public void setGameObjective(int objective) => gameObjective = objective;

    public bool getGameObjective1Done() => gameObjective1Done;

    public void setGameObjective1Done(bool done) => gameObjective1Done = done;

    public bool getGameObjective2Done() => gameObjective2Done;

    public void setGameObjective2Done(bool done) => gameObjective2Done = done;

    public bool getGameObjective3Done() => gameObjective3Done;

    public void setGameObjective3Done(bool done) => gameObjective3Done = done;
}
