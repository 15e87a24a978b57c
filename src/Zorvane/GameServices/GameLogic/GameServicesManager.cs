/*
 * Holds the facade's state and events: the current record, the sign-in flags, the achievement
 * tables and the last screenshot. Screens read the state through properties and subscribe to the
 * events, while the overridable operations change the protected fields and announce results
 * through the Raise methods. Building the facade with a record also names the autosave and runs
 * the saving setup; the parameterless constructor does neither. Neither constructor sets Instance,
 * so the creator has to assign it.
 */
using Platform;

namespace GameServices.GameLogic;

public delegate void AuthenticationCallback(bool success, string? authName, string? authUserId, string? errorMessage);

/// <summary>
/// OnPostGameProgressCompleted acts only on a failure with lpChanged true; other combinations leave
/// the record unsaved.
/// </summary>
public delegate void PostGameProgressCallback(bool success, int level, bool lpChanged, string message);

public delegate void GameProgressChangedHandler(GameServicesManager manager, GameProgress gp);

public delegate void GameProgressLookupHandler(GameServicesManager manager, bool success, GameProgress gp, bool changed);

/// <summary>
/// The postNum given to PostLeaderboardScore comes back unchanged, so a listener can match a result
/// to its request.
/// </summary>
public delegate void LeaderboardScorePostedHandler(
    GameServicesManager manager, int postNum, bool success, string message, string leaderboardId, long score);

public delegate void AchievementPostedHandler(
    GameServicesManager manager, int achNum, bool success, string message, string achievementId);

/// <summary>
/// The facade between the screens and a game-services provider, and the way screens save the player record.
/// No provider is connected: sign-in never succeeds, and the provider operations log that they are not
/// supported or answer with a failure.
/// </summary>
public partial class GameServicesManager
{
    public const int LB_UNKNOWN = 0;
    public const int LB_one = 1;
    public const int LB_two = 2;
    public const int LB_three = 3;
    public const bool Debugging = false;
    /// <summary>
    /// Equal to GameProgress.NumLevels but declared separately, so a change to one does not carry
    /// over to the other.
    /// </summary>
    public const int NumLevelsForSaving = 20;

    /// <summary>
    /// Null after the parameterless constructor until Progress is assigned; code that uses it has
    /// to allow for that.
    /// </summary>
    protected GameProgress? mProgress;
    protected bool mAuthenticated;
    protected bool mAuthenticating;
    protected string mAuthProgressMessage = Strings.SigningIn;
    protected string? mAuthErrorMessage;
    protected bool mLoadingFromPlayGames;
    protected bool mWaitingForServiceReady;
    protected string? mAuthUserName;
    protected string? mAuthUserId;
    /// <summary>
    /// Keyed by achievement id with exact, case-sensitive comparison. UnlockAchievement tests only
    /// whether the key is present, not its value.
    /// </summary>
    protected readonly Dictionary<string, bool> mUnlockedAchievements = new(StringComparer.Ordinal);
    protected readonly Dictionary<string, int> mPendingIncrements = new(StringComparer.Ordinal);
    /// <summary>
    /// 0 before the first report, and also after a report made without a record.
    /// </summary>
    protected int mLastLevelPosted;
    protected bool mCheckForUnpostedScores;
    protected bool mSaving;
    protected string? mAutoSaveName;
    /// <summary>The last screenshot.</summary>
    protected ScreenImage? mScreenImage;

    public GameServicesManager()
    {
    }

    public GameServicesManager(GameProgress gp)
    {
        mProgress = gp;
        mAutoSaveName = Constants.DefaultAutoSaveName;
        // A virtual call from a constructor: an override runs before the derived constructor's
        // body, but can already read the two fields set above.
        SetUpForSavingProgress(NumLevelsForSaving);
    }

    public event GameProgressChangedHandler? onGameProgressChanged;

    public event GameProgressLookupHandler? onGameProgressLookup;

    public event LeaderboardScorePostedHandler? onLeaderboardScorePosted;

    public event AchievementPostedHandler? onAchievementUnlocked;

    public event AchievementPostedHandler? onAchievementRevealed;

    /// <summary>
    /// SceneControl.TakeSharedState falls back to this when the application data has no facade of
    /// its own.
    /// </summary>
    private static GameServicesManager? sInstance;

    /// <summary>The process-wide facade.</summary>
    public static GameServicesManager? Instance
    {
        get => sInstance;
        set => sInstance = value;
    }

    /// <summary>
    /// Assigning swaps the record without saving the old one or raising an event;
    /// CallbackToGameProgressHandlers is the separate step that tells listeners.
    /// </summary>
    public GameProgress? Progress
    {
        get => mProgress;
        set => mProgress = value;
    }

    public bool Authenticating => mAuthenticating;
    public bool Authenticated => mAuthenticated;
    public string? AuthUserName => mAuthUserName;
    public string? AuthUserId => mAuthUserId;
    public string AuthProgressMessage => mAuthProgressMessage;
    public bool LoadingFromGameServices => mLoadingFromPlayGames;
    public bool WaitingForServiceReady => mWaitingForServiceReady;
    public int LastLevelPosted => mLastLevelPosted;

    public string? AuthErrorMessage
    {
        get => mAuthErrorMessage;
        set => mAuthErrorMessage = value;
    }

    /// <summary>Unlocks with the provider once per run; false while not signed in or when already unlocked.</summary>
    public bool UnlockAchievement(int achNum, string achId)
    {
        ArgumentNullException.ThrowIfNull(achId);
        if (!mAuthenticated || mUnlockedAchievements.ContainsKey(achId))
        {
            return false;
        }
        // Called before the id is noted, so if it throws, the achievement is not marked and a
        // later call can try again.
        UnlockAchievementInCloud(achNum, achId);
        mUnlockedAchievements[achId] = true;
        return true;
    }

    public void IncrementAchievement(string achId, int steps)
    {
        ArgumentNullException.ThrowIfNull(achId);
        // An unknown id counts as 0, so steps of 2 and then 3 leave 5 pending. The sum is kept in
        // memory whether or not the player is signed in.
        mPendingIncrements[achId] = mPendingIncrements.GetValueOrDefault(achId) + steps;
    }

    /// <summary>
    /// The comparison is strict, so Constants.MaxLevel itself has no next level; no lower bound is
    /// checked.
    /// </summary>
    public static bool HasNextLevel(int level) => level < Constants.MaxLevel;

    /// <summary>The last screenshot, or null before the first.</summary>
    public ScreenImage? ScreenImage => mScreenImage;

    /// <summary>Copies the whole screen, as the current frame ends, into a new image of its size kept as the last screenshot.</summary>
    public void CaptureScreenshot(FrameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        // The copy is made in the callback, so ScreenImage keeps the previous picture until then.
        // A with expression alone would share the pixel array; cloning it keeps later writes to
        // the captured buffer out of the stored image.
        loop.CaptureScreen(picture => mScreenImage = picture with { Pixels = (Color[])picture.Pixels.Clone() });
    }

    public LevelProgress? StatsForLevel(int level, bool dirty) => null;

    /// <summary>
    /// Lookup handlers hear of failures too, and run first. The changed flag is only passed to
    /// them; it does not decide whether onGameProgressChanged follows.
    /// </summary>
    public void CallbackToGameProgressHandlers(bool success, GameProgress gp, bool changed)
    {
        onGameProgressLookup?.Invoke(this, success, gp, changed);
        if (success)
        {
            onGameProgressChanged?.Invoke(this, gp);
        }
    }

    /// <summary>
    /// C# lets only the declaring class raise an event, so derived classes need these protected
    /// methods to do it.
    /// </summary>
    protected void RaiseAchievementRevealed(int achNum, bool success, string message, string achievementId) =>
        onAchievementRevealed?.Invoke(this, achNum, success, message, achievementId);

    protected void RaiseAchievementUnlocked(int achNum, bool success, string message, string achievementId) =>
        onAchievementUnlocked?.Invoke(this, achNum, success, message, achievementId);

    protected void RaiseLeaderboardScorePosted(int postNum, bool success, string message, string leaderboardId, long score) =>
        onLeaderboardScorePosted?.Invoke(this, postNum, success, message, leaderboardId, score);
}
