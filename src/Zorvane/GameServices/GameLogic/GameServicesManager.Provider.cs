/*
 * Supplies the default body of each overridable operation of the facade. Saving to the device is
 * real: the autosave methods write mProgress when it is dirty. Cloud saves, sign-in and
 * leaderboards do nothing, log, or answer with a failure. Reporting runs from
 * SaveAndReportProgress through ReportAllProgress to PostGameProgressToLeaderboard, whose default
 * callback may save again and notify the progress handlers. The methods call one another
 * virtually, so an override of SaveToCloud or FlushAchievements takes effect in each of these
 * paths.
 */
using Platform.Core;

namespace GameServices.GameLogic;

public partial class GameServicesManager
{
    public const string PlayerDidNotSignIn = "Player did not sign in";
    public const string PostLeaderboardScoreNotSupported = "PostLeaderboardScore - NOT SUPPORTED";

    /// <summary>
    /// The methods here branch on mAuthenticated and not on these four answers, so overriding an
    /// answer alone does not switch an operation on.
    /// </summary>
    public virtual bool supportsCloudAchievements() => false;

    public virtual bool supportsCloudLeaderboards() => false;

    public virtual bool supportsCloudSave() => false;

    public virtual bool supportsSignin() => false;

    /// <summary>
    /// The factory behind LoadFromDisk and both newGameProgressFrom methods; an override that
    /// returns a derived record makes them fill that type.
    /// </summary>
    public virtual GameProgress newGameProgress() => new();

    /// <summary>
    /// Null throws here, while newGameProgressFromString accepts null and returns a fresh record.
    /// </summary>
    public virtual GameProgress newGameProgressFromBytes(byte[] b)
    {
        ArgumentNullException.ThrowIfNull(b);
        return newGameProgressFromString(GameProgress.DecodeText(b));
    }

    public virtual GameProgress newGameProgressFromString(string? s)
    {
        var gp = newGameProgress();
        // Null or empty text skips the parsing, so the caller gets a record with its starting
        // values instead of an error.
        if (!string.IsNullOrEmpty(s))
        {
            gp.SetFromString(s);
        }
        return gp;
    }

    public virtual void SetUpForSavingProgress(int numLevels)
    {
    }

    /// <summary>
    /// Relies on the static GameProgress.FromString to supply the record, where
    /// newGameProgressFromString creates it through newGameProgress.
    /// </summary>
    public virtual GameProgress GameProgressFromString(string? s) => GameProgress.FromString(s);

    /// <summary>
    /// The filled record is only returned; mProgress keeps its old value until the caller assigns
    /// Progress.
    /// </summary>
    public virtual GameProgress LoadFromDisk()
    {
        var gp = newGameProgress();
        GameProgress.LoadFromDisk(gp);
        return gp;
    }

    public virtual void Authenticate()
    {
    }

    public virtual void Authenticate(AuthenticationCallback onRequestCompletedCallback)
    {
        // Cleared before the check below, so an earlier error disappears even when sign-in is
        // already done or running.
        mAuthErrorMessage = null;
        if (mAuthenticated || mAuthenticating)
        {
            return;
        }
        mLoadingFromPlayGames = false;
        DebugLog.Log("GameServicesManager.Authenticate - NOT SUPPORTED");
    }

    public virtual void OnAuthentication(bool success, string? authName, string? authUserId, string? errorMessage) =>
        DebugLog.Log("GameServicesManager.OnAuthentication - NOT SUPPORTED");

    /// <summary>
    /// Leaves mUnlockedAchievements alone, so an id unlocked before signing out still counts as
    /// unlocked afterwards.
    /// </summary>
    public virtual void ResetAuthenticationState()
    {
        mAuthenticated = false;
        mAuthenticating = false;
        mAuthErrorMessage = null;
        mAuthUserName = null;
        mAuthUserId = null;
        mWaitingForServiceReady = false;
    }

    public virtual void SignOut() => ResetAuthenticationState();

    /// <summary>Saves a record with unsaved changes to its file, then asks for a cloud save.</summary>
    public virtual void AutoSave()
    {
        // The pattern also fails on a null mProgress, so without a record neither the file nor the
        // cloud save runs.
        if (mProgress is { Dirty: true })
        {
            mProgress.SaveToDisk();
            SaveToCloud(mAutoSaveName);
        }
    }

    /// <summary>Saves a record with unsaved changes to its file.</summary>
    public virtual void AutoSaveToDisk()
    {
        if (mProgress is { Dirty: true })
        {
            mProgress.SaveToDisk();
        }
    }

    /// <summary>Saves a record with unsaved changes to its file off the calling thread.</summary>
    public virtual void AutoSaveToDiskInBackground()
    {
        if (mProgress is { Dirty: true })
        {
            mProgress.SaveToDiskInBackground();
        }
    }

    public virtual void CancelLoadingFromGameServices() => mLoadingFromPlayGames = false;

    public virtual void FlushAchievements()
    {
    }

    /// <summary>
    /// Skips the Dirty test that AutoSave makes. The name is null when the facade was built without
    /// a record.
    /// </summary>
    public virtual void ForceSaveToCloud() => SaveToCloud(mAutoSaveName);

    public virtual void LoadFromCloud() => DebugLog.Log("GameServicesManager.LoadFromCloud - NOT SUPPORTED");

    public virtual void ReportAllProgress()
    {
        // Without a record the level is 0, and that 0 is both posted and kept in mLastLevelPosted.
        int level = mProgress?.LastLevel ?? 0;
        FlushAchievements();
        UnlockProgressBasedAchievements();
        PostGameProgressToLeaderboard(level);
        // Holds the level last handed over for posting, whatever the outcome was.
        mLastLevelPosted = level;
    }

    public virtual void SaveAndReportProgress()
    {
        AutoSave();
        ReportAllProgress();
    }

    /// <summary>Saves the record to its file whether it has changes or not.</summary>
    public virtual void SaveProgress()
    {
        mProgress?.SaveToDisk();
        // Runs even when there is no record, and passes no name where AutoSave passes
        // mAutoSaveName.
        SaveToCloud(null);
    }

    public virtual void SaveToCloud(string? savedDataName)
    {
    }

    public virtual void SelectAndLoadFromCloud() => mSaving = false;

    public virtual void SignalChangeToGameProgress(bool gpChanged, bool doGameProgressHandlers)
    {
    }

    public virtual LevelProgress? StatsForLevel(int level) => null;

    public virtual void ShowLeaderboardUI() => DebugLog.Log("ShowLeaderboardUI - NOT SUPPORTED");

    public virtual bool PostUnpostedProgressToLeaderboards() => false;

    /// <summary>
    /// The failure is reported before this call returns, so listeners must be subscribed
    /// beforehand.
    /// </summary>
    public virtual void PostLeaderboardScore(int postNum, string leaderboardId, long score) =>
        OnLeaderboardScorePosted(postNum, false, PostLeaderboardScoreNotSupported, leaderboardId, score);

    public virtual void OnAchievementRevealed(int achNum, bool success, string errorMessage, string achievementId) =>
        RaiseAchievementRevealed(achNum, success, errorMessage, achievementId);

    public virtual void OnAchievementUnlocked(int achNum, bool success, string errorMessage, string achievementId) =>
        RaiseAchievementUnlocked(achNum, success, errorMessage, achievementId);

    public virtual void OnLeaderboardScorePosted(int postNum, bool success, string errorMessage, string id, long score) =>
        RaiseLeaderboardScorePosted(postNum, success, errorMessage, id, score);

    public virtual void PostGameProgressToLeaderboard(int level) => PostGameProgressToLeaderboard(level, OnPostGameProgressCompleted);

    public virtual void PostGameProgressToLeaderboard(int level, PostGameProgressCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (mAuthenticated)
        {
            DebugLog.Log("PostGameProgressToLeaderboard ... NOT SUPPORTED");
            return;
        }
        // Runs synchronously. For level 3 the default callback receives (false, 3, false, message)
        // and stops there, because lpChanged is false.
        callback(false, level, false, PlayerDidNotSignIn);
    }

    /// <summary>A failed posting that changed the level's record saves it and tells the progress handlers.</summary>
    public virtual void OnPostGameProgressCompleted(bool success, int level, bool lpChanged, string message)
    {
        if (success || !lpChanged || mProgress is null)
        {
            return;
        }
        AutoSave();
        // Passes true for success although the posting failed, because onGameProgressChanged is
        // raised only on success.
        CallbackToGameProgressHandlers(true, mProgress, true);
    }

    /// <summary>The achievement's id with the provider; none, as no provider is connected.</summary>
    public virtual string? IdForPlayerAchievement(PlayerAchievement pa) => null;

    public virtual void ShowAchievementsUI() => DebugLog.Log("ShowAchievementsUI - NOT SUPPORTED");

    public virtual void RevealAchievementInCloud(int achNum, string achId) => DebugLog.Log("RevealAchievementInCloud - NOT SUPPORTED");

    public virtual void UnlockAchievementInCloud(int achNum, string achId) => DebugLog.Log("UnlockAchievementInCloud - NOT SUPPORTED");

    public virtual void UnlockProgressBasedAchievements()
    {
    }
}
