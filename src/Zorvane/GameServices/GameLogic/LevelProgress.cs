using Platform.Core;

namespace GameServices.GameLogic;

/// <summary>The framework's per-level record; never stored in the player's file.</summary>
public class LevelProgress
{
    public int mScore;
    public int mStars;
    public bool mToBePosted;
    public int g_EnemyShips;
    public int g_Coins;
    public bool foundConstellation;
    public bool beaconRewardReceived;

    public LevelProgress()
    {
    }

    public LevelProgress(int score, int stars)
    {
        mScore = score;
        mStars = stars;
    }

    public int Score
    {
        get => mScore;
        set => mScore = value;
    }

    public int Stars
    {
        get => mStars;
        set => mStars = value;
    }

    public bool ToBePosted
    {
        get => mToBePosted;
        set => mToBePosted = value;
    }

    public bool Cleared => mScore > 9999;

    /// <summary>Takes the larger score and stars; when either changed it is marked for posting and true returned.</summary>
    public bool MergeWith(LevelProgress other)
    {
        ArgumentNullException.ThrowIfNull(other);
        bool changed = PlayerStats.TakeLarger(ref mScore, other.mScore);
        changed |= PlayerStats.TakeLarger(ref mStars, other.mStars);
        if (changed)
        {
            mToBePosted = true;
        }
        return changed;
    }

    public override string ToString() => ShortText.Join("LP", mScore, mStars, mToBePosted ? 1 : 0);

    /// <summary>Reads "LP" followed by score, stars and the posting flag; anything else gives zeros.</summary>
    public void SetFromString(string s)
    {
        var words = ShortText.Words(s);
        var numbers = words[0] == "LP" ? ShortText.Numbers(words, 1, 3) : null;
        if (numbers is null)
        {
            DebugLog.Log("Failed to parse level progress from: " + s);
            mScore = mStars = 0;
            mToBePosted = false;
            return;
        }
        mScore = numbers[0];
        mStars = numbers[1];
        mToBePosted = numbers[2] == 1;
    }
}
