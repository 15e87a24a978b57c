namespace GameServices.GameLogic;

public delegate void AchievementUnlockHandler(PlayerAchievement achievement);

/// <summary>
/// The seven achievements: copies their unlock state to and from the player record and announces an
/// achievement the first time the record has it unlocked.
/// </summary>
public class AchievementManager
{
    public const int NumAchievements = 7;

    private List<PlayerAchievement>? mAchievementsList;
    private int[] mUnlockValues = new int[NumAchievements];

    public AchievementManager() => setupAchievementsList();

    /// <summary>Raised once per achievement over the player's lifetime: when the record first has it unlocked.</summary>
    public event AchievementUnlockHandler? onUnlock;

    public void setupAchievementsList() => mAchievementsList = PlayerAchievement.AllPlayerAchievements();

    /// <summary>Achievement n, counted from 1; none outside the list.</summary>
    public PlayerAchievement? GetAchievement(int n) =>
        mAchievementsList is not null && n >= 1 && n <= mAchievementsList.Count ? mAchievementsList[n - 1] : null;

    public int MaxAchievementNumber() => mAchievementsList?.Count ?? 0;

    /// <exception cref="ArgumentOutOfRangeException">The index (from 0) names no achievement.</exception>
    public void SetUnlockValue(int index, int unlock) => Required(index + 1).Unlocked = unlock;

    /// <summary>
    /// Unlocks achievement n in the list and with the provider, then in the record: the first time the
    /// record has it, the record is marked unsaved and <see cref="onUnlock"/> is raised.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The number names no achievement.</exception>
    public void UnlockAchievement(GameProgress? gp, int achievementNumber, GameServicesManager? pgm)
    {
        var achievement = Required(achievementNumber);
        achievement.Unlocked = 1;
        string? id = pgm?.IdForPlayerAchievement(achievement);
        if (pgm is not null && id is not null)
        {
            if (achievement.Hidden)
            {
                pgm.RevealAchievementInCloud(achievement.Number, id);
            }
            pgm.UnlockAchievement(achievement.Number, id);
        }
        var stored = gp?.GetAchievementProgress(achievementNumber);
        if (gp is null || stored is null || stored.Unlocked)
        {
            return;
        }
        stored.mUnlocked = 1;
        gp.Dirty = true;
        onUnlock?.Invoke(achievement);
    }

    /// <summary>The game's rules are evaluated by the end-of-mission screen.</summary>
    public void UnlockProgressBasedAchievements(GameProgress? gp, GameServicesManager? pgm)
    {
    }

    /// <summary>Each achievement takes the record's unlock value of the same number.</summary>
    public void UpdateUnlockValues(GameProgress? gp)
    {
        if (gp is null)
        {
            return;
        }
        for (int n = 1; n <= MaxAchievementNumber(); n++)
        {
            var stored = gp.GetAchievementProgress(n);
            if (stored is not null)
            {
                Required(n).Unlocked = stored.mUnlocked;
            }
        }
    }

    /// <summary>The record takes each achievement's unlock value; it is not marked unsaved.</summary>
    public void UpdateGameProgress(GameProgress? gp)
    {
        if (gp is null)
        {
            return;
        }
        for (int n = 1; n <= MaxAchievementNumber(); n++)
        {
            var stored = gp.GetAchievementProgress(n);
            if (stored is not null)
            {
                stored.mUnlocked = Required(n).Unlocked;
            }
        }
    }

    public int[] UnlockValuesToArray()
    {
        mUnlockValues = new int[MaxAchievementNumber()];
        for (int n = 1; n <= mUnlockValues.Length; n++)
        {
            mUnlockValues[n - 1] = Required(n).Unlocked;
        }
        return mUnlockValues;
    }

    private PlayerAchievement Required(int n) =>
        GetAchievement(n) ?? throw new ArgumentOutOfRangeException(nameof(n), n, "There is no achievement with this number.");
}
