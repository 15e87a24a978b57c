using Platform.Core;

namespace GameServices.GameLogic;

/// <summary>The unlock state of one achievement in the player record: 0 locked, 1 unlocked.</summary>
public class AchievementProgress
{
    public int mUnlocked;

    public bool Unlocked => mUnlocked >= 1;

    /// <summary>Takes the other's unlock value when it is larger; true then.</summary>
    public bool MergeWith(AchievementProgress other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return PlayerStats.TakeLarger(ref mUnlocked, other.mUnlocked);
    }

    public override string ToString() => ShortText.Join("A2", mUnlocked);

    /// <summary>Reads "A2" or "AP" followed by the value; anything else gives 0.</summary>
    public void SetFromString(string s)
    {
        var words = ShortText.Words(s);
        var value = words[0] is "A2" or "AP" ? ShortText.Numbers(words, 1, 1) : null;
        if (value is null)
        {
            DebugLog.Log("Failed to parse achievement progress from: " + s);
            mUnlocked = 0;
            return;
        }
        mUnlocked = value[0];
    }
}
