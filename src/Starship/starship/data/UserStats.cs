/*
 * Holds a player's record as flat public counters with a time mark, and copies it field by field
 * between two instances that the caller already has. The fields start at zero and carry no checks,
 * so whoever writes them keeps them consistent. The copy lists the fields by hand: one added to
 * the class without a matching line there still compiles, but is left out of the copy.
 */
namespace starship.data;

/// <summary>An older record of the player's statistics; nothing in the app makes or reads one.</summary>
public class UserStats
{
    public int c_MissionsAttempted;
    public int c_MissionsCompleted;
    public int c_EnemyShips;
    public int c_Coins;
    public int c_Crystals;
    public int c_HighestLevel;
    public int p_MissionsAttempted;
    public int p_MissionsCompleted;
    public int p_EnemyShips;
    public int p_Coins;
    public int p_Crystals;
    public int p_HighestLevel;
    public int l_MissionsAttempted;
    public int l_MissionsCompleted;
    public int l_EnemyShips;
    public int l_Coins;
    public int l_Crystals;
    public int l_HighestLevel;
    /// <summary>
    /// The l_ group goes on with four counters that the c_ and p_ groups lack.
    /// </summary>
    public int l_CoinsInReserve;
    public int l_CrystalsInReserve;
    public int l_CoinsEarned;
    public int l_CrystalsEarned;
    public int g_EnemyShips;
    public int g_Coins;
    public int g_Crystals;
    public long timeLastModified;

    /// <summary>s2 takes every field of s1.</summary>
    public static void copy(UserStats s1, UserStats s2)
    {
        // Both records must exist: a null one throws NullReferenceException here, before anything
        // has changed.
        s2.c_MissionsAttempted = s1.c_MissionsAttempted;
        s2.c_MissionsCompleted = s1.c_MissionsCompleted;
        s2.c_EnemyShips = s1.c_EnemyShips;
        s2.c_Coins = s1.c_Coins;
        s2.c_Crystals = s1.c_Crystals;
        s2.c_HighestLevel = s1.c_HighestLevel;
        s2.p_MissionsAttempted = s1.p_MissionsAttempted;
        s2.p_MissionsCompleted = s1.p_MissionsCompleted;
        s2.p_EnemyShips = s1.p_EnemyShips;
        s2.p_Coins = s1.p_Coins;
        s2.p_Crystals = s1.p_Crystals;
        s2.p_HighestLevel = s1.p_HighestLevel;
        s2.l_MissionsAttempted = s1.l_MissionsAttempted;
        s2.l_MissionsCompleted = s1.l_MissionsCompleted;
        s2.l_EnemyShips = s1.l_EnemyShips;
        s2.l_Coins = s1.l_Coins;
        s2.l_Crystals = s1.l_Crystals;
        s2.l_HighestLevel = s1.l_HighestLevel;
        s2.l_CoinsInReserve = s1.l_CoinsInReserve;
        s2.l_CrystalsInReserve = s1.l_CrystalsInReserve;
        s2.l_CoinsEarned = s1.l_CoinsEarned;
        s2.l_CrystalsEarned = s1.l_CrystalsEarned;
        s2.g_EnemyShips = s1.g_EnemyShips;
        s2.g_Coins = s1.g_Coins;
        s2.g_Crystals = s1.g_Crystals;
        // The target takes the source's time as it stands; copying does not stamp a new one.
        s2.timeLastModified = s1.timeLastModified;
    }
}
