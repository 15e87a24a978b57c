using GameServices.UtilCode;
using Platform.Core;

namespace GameServices.GameLogic;

/// <summary>The player's statistics of one level; stored in the player record.</summary>
public class PlayerStats
{
    public int mLevel;
    public int mScore;
    public int mStars;
    public int mCleared;
    public int c_MissionsAttempted;
    public int c_MissionsCompleted;
    public int c_EnemyShips;
    public int c_Coins;
    public bool beaconRewardReceived;

    public PlayerStats()
        : this(1)
    {
    }

    /// <param name="level">Clamped to 1..20.</param>
    public PlayerStats(int level) => mLevel = Util.Clamp(level, 1, GameProgress.NumLevels);

    public bool Cleared
    {
        get => mCleared == 1;
        set => mCleared = value ? 1 : 0;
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

    public int Level => mLevel;

    public void SetCleared(bool clear) => Cleared = clear;

    /// <summary>Takes the larger score, stars and cleared value and the other's beacon reward; true when one changed.</summary>
    public virtual bool MergeWith(PlayerStats other)
    {
        ArgumentNullException.ThrowIfNull(other);
        bool changed = false;
        changed |= TakeLarger(ref mScore, other.mScore);
        changed |= TakeLarger(ref mStars, other.mStars);
        changed |= TakeLarger(ref mCleared, other.mCleared);
        if (other.beaconRewardReceived && !beaconRewardReceived)
        {
            beaconRewardReceived = true;
            changed = true;
        }
        return changed;
    }

    /// <summary>"PS" followed by level, cleared, score and stars.</summary>
    public override string ToString() => ShortText.Join("PS", mLevel, mCleared, mScore, mStars);

    /// <summary>Reads the short text form; anything else leaves level, score, stars and cleared at 0.</summary>
    public virtual void SetFromString(string s)
    {
        var words = ShortText.Words(s);
        mLevel = mScore = mStars = mCleared = 0;
        if (words[0] != "PS")
        {
            DebugLog.Log("Failed to parse level PlayerStats from: " + s);
            return;
        }
        var numbers = ShortText.Numbers(words, 1, 4);
        if (numbers is null)
        {
            return;
        }
        mLevel = numbers[0];
        mCleared = numbers[1];
        mScore = numbers[2];
        mStars = numbers[3];
    }

    public static PlayerStats FromString(string s, int level)
    {
        var stats = new PlayerStats(level);
        stats.SetFromString(s);
        return stats;
    }

    internal static bool TakeLarger(ref int mine, int theirs)
    {
        if (theirs <= mine)
        {
            return false;
        }
        mine = theirs;
        return true;
    }
}
