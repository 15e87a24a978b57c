/*
 * Holds a player's settings, training and story flags, and game position in memory. Part of the
 * state is in public fields, the rest in private ones reached through get and set methods. The
 * setters store what they are given without a range check, and none of them touches another field
 * or timeLastModified, so a caller keeps related values in step itself. The region is the one
 * value created on demand, and copy carries state from one instance to another field by field.
 */
using corvex;
using Platform.Core;

namespace starship.game;

/// <summary>An older record of the player's settings and progress; nothing in the app makes or reads one.</summary>
public class UserSettings
{
    public bool debugging;
    public bool initialConfigDone;
    public bool turnTimer;
    public int achievementRank;
    public int achievementLevel;
    public int achievementCoins;
    public int achievementCrystals;
    public int achievementEnemy;
    public bool lrsTrainingCompleted;
    public bool lrmTrainingCompleted;
    public bool crystalsTrainingCompleted;
    public bool story1Shown;
    public bool story2Shown;
    public bool story3Shown;
    /// <summary>
    /// Evaluated for each new instance, in local time, so a fresh record counts as opened at the
    /// moment it is constructed until copy or a caller puts an earlier date here.
    /// </summary>
    public DateTime dateFirstOpened = DateTime.Now;
    public bool immersiveMode;
    public bool easyGame = true;
    public bool shortTraining = true;
    public bool skipTutorialLevel;
    public string? savedGameLocation = SC.SAVE_GAME_DATA_UNKNOWN;
    /// <summary>
    /// This switch and repeatTrainingAtL1 are the two that copy leaves alone: the target keeps its
    /// own values for both.
    /// </summary>
    public bool restoreGameFromPrefs = true;
    public bool repeatTrainingAtL1;
    public long timeLastModified;
    public int invitationsSent;
    public int invitationsReceived;
    public int invitationOffersRedeemed;
    [Stored] private string? pDeviceId;
    [Stored] private int pGameDifficulty = 1;
    [Stored] private bool pGameInProgress;
    /// <summary>
    /// Level and highest level both start at 1, so atMaxLevel is true for a fresh record.
    /// </summary>
    [Stored] private int pGameLevel = 1;
    [Stored] private int pGameLevelMax = 1;
    [Stored] private int pGameObjective = 1;
    [Stored] private bool pGameObjective1Done;
    [Stored] private bool pGameObjective2Done;
    [Stored] private bool pGameObjective3Done;
    /// <summary>
    /// Null until getGameRegion is first called or a region is set; code inside the class that
    /// reads the field directly has to allow for null.
    /// </summary>
    private Coord? pGameRegion;
    private bool pGooglePlayEnabled = true;
    private int pPlayerRank;
    private bool pSoundEnabled = true;

    public string? getDeviceId() => pDeviceId;

    public void setDeviceId(string? v) => pDeviceId = v;

    public int getGameDifficulty() => pGameDifficulty;

    public void setGameDifficulty(int v) => pGameDifficulty = v;

    public bool getGameInProgress() => pGameInProgress;

    public void setGameInProgress(bool v) => pGameInProgress = v;

    public int getGameLevel() => pGameLevel;

    /// <summary>
    /// Does not raise the highest level: after setGameLevel(5) on a fresh record pGameLevelMax is
    /// still 1, and setGameLevelMax has to be called as well.
    /// </summary>
    public void setGameLevel(int v) => pGameLevel = v;

    public int getGameLevelMax() => pGameLevelMax;

    public void setGameLevelMax(int v) => pGameLevelMax = v;

    public int getGameObjective() => pGameObjective;

    public void setGameObjective(int v) => pGameObjective = v;

    public bool getGameObjective1Done() => pGameObjective1Done;

    public void setGameObjective1Done(bool v) => pGameObjective1Done = v;

    public bool getGameObjective2Done() => pGameObjective2Done;

    public void setGameObjective2Done(bool v) => pGameObjective2Done = v;

    public bool getGameObjective3Done() => pGameObjective3Done;

    public void setGameObjective3Done(bool v) => pGameObjective3Done = v;

    /// <summary>The region, (1, 1) from its first use.</summary>
    public Coord getGameRegion() => pGameRegion ??= new Coord(1, 1);

    /// <summary>
    /// Keeps the caller's object itself, so a later change to that object shows in this record too.
    /// Null unsets the region, and the next getGameRegion then creates (1, 1) again.
    /// </summary>
    public void setGameRegion(Coord? v) => pGameRegion = v;

    public bool getGooglePlayEnabled() => pGooglePlayEnabled;

    public void setGooglePlayEnabled(bool v) => pGooglePlayEnabled = v;

    public int getPlayerRank() => pPlayerRank;

    public void setPlayerRank(int v) => pPlayerRank = v;

    public bool getSoundEnabled() => pSoundEnabled;

    public void setSoundEnabled(bool v) => pSoundEnabled = v;

    /// <summary>
    /// Tests for equality, not for "at least": level 3 with a highest level of 3 gives true, but
    /// level 5 with a highest level of 3 gives false.
    /// </summary>
    public bool atMaxLevel() => pGameLevel == pGameLevelMax;

    /// <summary>s2 takes every field of s1 but the two restore switches; the region as a copy of its own.</summary>
    public static void copy(UserSettings s1, UserSettings s2)
    {
        // Each field is assigned by hand, so a field added to the class stays behind until it gets
        // a line here. Both arguments must be non-null, and s2 is overwritten without regard to
        // what it held.
        s2.debugging = s1.debugging;
        s2.initialConfigDone = s1.initialConfigDone;
        s2.turnTimer = s1.turnTimer;
        s2.achievementRank = s1.achievementRank;
        s2.achievementLevel = s1.achievementLevel;
        s2.achievementCoins = s1.achievementCoins;
        s2.achievementCrystals = s1.achievementCrystals;
        s2.achievementEnemy = s1.achievementEnemy;
        s2.lrsTrainingCompleted = s1.lrsTrainingCompleted;
        s2.lrmTrainingCompleted = s1.lrmTrainingCompleted;
        s2.crystalsTrainingCompleted = s1.crystalsTrainingCompleted;
        s2.story1Shown = s1.story1Shown;
        s2.story2Shown = s1.story2Shown;
        s2.story3Shown = s1.story3Shown;
        s2.dateFirstOpened = s1.dateFirstOpened;
        s2.immersiveMode = s1.immersiveMode;
        s2.easyGame = s1.easyGame;
        s2.shortTraining = s1.shortTraining;
        s2.skipTutorialLevel = s1.skipTutorialLevel;
        s2.savedGameLocation = s1.savedGameLocation;
        s2.timeLastModified = s1.timeLastModified;
        s2.invitationsSent = s1.invitationsSent;
        s2.invitationsReceived = s1.invitationsReceived;
        s2.invitationOffersRedeemed = s1.invitationOffersRedeemed;
        s2.pDeviceId = s1.pDeviceId;
        s2.pGameDifficulty = s1.pGameDifficulty;
        s2.pGameInProgress = s1.pGameInProgress;
        s2.pGameLevel = s1.pGameLevel;
        s2.pGameLevelMax = s1.pGameLevelMax;
        s2.pGameObjective = s1.pGameObjective;
        s2.pGameObjective1Done = s1.pGameObjective1Done;
        s2.pGameObjective2Done = s1.pGameObjective2Done;
        s2.pGameObjective3Done = s1.pGameObjective3Done;
        // Reads the field rather than getGameRegion, which would create (1, 1) in s1: an unset
        // region stays unset in both records. Coord is a reference type, so plain assignment would
        // leave both records sharing one object.
        s2.pGameRegion = s1.pGameRegion is null ? null : new Coord(s1.pGameRegion.x, s1.pGameRegion.y);
        s2.pGooglePlayEnabled = s1.pGooglePlayEnabled;
        s2.pPlayerRank = s1.pPlayerRank;
        s2.pSoundEnabled = s1.pSoundEnabled;
    }
}
