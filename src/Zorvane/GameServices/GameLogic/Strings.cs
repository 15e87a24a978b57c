/*
 * Holds the framework's screen texts as compile-time constants, which callers show directly or,
 * where they contain {0} or {1}, pass through string.Format. The sample main menu, for example,
 * formats LoadingPlayGamesData with the user's name but shows SignInFailed as it stands. Some
 * entries repeat another entry or an R_strings_ui constant, so a change at the source reaches
 * those names too. A const is copied into the code that uses it, so other assemblies need a
 * rebuild after a change. StarsMessage differs: it is an array built at run time, and an index
 * outside 0 to 3 throws.
 */
using System.Collections.Immutable;
using starship.game;

namespace GameServices.GameLogic;

/// <summary>
/// The services framework's texts: sign-in and the game services, the upgrades shop and its video reward, and
/// the framework's sample screens. The play screen's information dialogs keep their texts in the interface table.
/// </summary>
public static class Strings
{
    public const string GameTitle = "Zorvane";
    public const string EmptyString = "";

    /// <summary>
    /// Needs one argument: string.Format with 120 gives "You have 120 coins available.", while
    /// showing it unformatted would put the braces on the screen.
    /// </summary>
    public const string UPG_CoinMessage = "You have {0} coins available.";
    /// <summary>
    /// {0} is the price here, but in UPG_ConfirmNoPurchaseMessage it is the player's balance, so
    /// the two cannot share an argument list; {1} is the item's name in both.
    /// </summary>
    public const string UPG_ConfirmPurchaseMessage = "Click OK to confirm spending {0} coins to purchase {1}.";
    public const string UPG_ConfirmNoPurchaseMessage = "You have {0} coins. That is not enough to purchase {1}.";
    public const string UPG_Item1 = "Long Range Move Equipment";
    public const string UPG_Item2 = "Mining Equipment";
    public const string UPG_Item3 = "Extra Starbases";
    public const string UPG_Item4 = "Extra Time";
    public const string UPG_WatchVideoMessage = "Watch a short video to earn gold coins?";
    public const string UPG_NoRewardVideo = "ERROR - Something went wrong. The video ad did not display. Please try again.";
    /// <summary>
    /// {0} is the reward and {1} the balance after the reward was added: 100 coins and a reward of
    /// 20 need the arguments 20 and 120, in that order. UPG_SkippedVideoReward takes them the same
    /// way.
    /// </summary>
    public const string UPG_VideoReward = "You earned {0} gold coins for watching an ad. You now have {1} coins.";
    public const string UPG_SkippedVideoReward =
        "You skipped the video ad. Still, you earn a partial reward of {0} gold coins. Your total is now {1} coins.";
    public const string DNF = "DNF";

    public const string SignInOnMessage =
        "Game services support is now on. After you sign in, progress data are saved so you may access game progress from any of your devices. Signing in also provides access to the game services' leaderboards.";
    public const string SignInOffMessage =
        "With game services support turned off, progress data will be stored on this device only. And you will not be able to see game leaderboards and achievements.";
    public const string SignInOnMessage0 = "Game services sign-in is on.";
    public const string SignInOffMessage0 = "Game services sign-in is off.";
    public const string EasyGameMessage = "REGULAR game - best choice for most players; challenging, but doable";
    public const string HardGameMessage = "EXPERT game - more alien ships, better AI, extremely difficult battles";
    /// <summary>
    /// There is no placeholder for the folder: the text ends with a colon, and the caller has to
    /// append the path itself. The next two texts work alike.
    /// </summary>
    public const string ProgressNotSaved = "Your progress could not be saved. The game goes on; check the data folder:";
    public const string ProgressNotSavedOnClose = "Your latest progress could not be saved before closing. Check the data folder:";
    /// <summary>
    /// The title is written out here and not taken from GameTitle, so a new title has to be entered
    /// in both places.
    /// </summary>
    public const string AlreadyRunning = "Zorvane is already running with this data folder. Go on playing in its window; this copy closes with OK:";
    public const string ClosingSoon = "The game closes in a few seconds, or at once with OK.";

    /// <summary>
    /// A const can only be set from another constant, so the R_strings_ui entries behind these four
    /// must stay const for this class to compile.
    /// </summary>
    public const string Message_time_dialog = R_strings_ui.explain_time;
    public const string Message_photons_dialog = R_strings_ui.explain_torpedoes;
    public const string Message_energy_dialog = R_strings_ui.explain_energy;
    public const string Message_alien_count_dialog = R_strings_ui.explain_enemy;
    /// <summary>
    /// Unlike the four dialog texts above, this one and the next two need a count for {0} before
    /// they are shown.
    /// </summary>
    public const string Message_coin_count_dialog = "You have {0} gold coins.";
    public const string Message_store_coin_count_dialog = "You have {0} gold coins to spend on upgrades.";
    public const string Message_crystal_count_dialog = "You have {0} crystals.";

    public const string RestartMessage = "Click Restart to start over.";
    public const string YouWinMessage = "You win!";
    public const string YouLoseMessage = "You lose.";
    public const string YouWinRestartMessage = "You win! Click Restart to play again.";
    public const string YouLoseRestartMessage = "You lose. Click Restart to try again.";
    public const string GameOverPlayerDied = "Game over. Your starship has been destroyed.";
    public const string GameOverCiviliansDied = "Game over. The civilians did not survive.";
    /// <summary>
    /// The text names no unit and does not count by itself; a countdown has to format it again for
    /// each step, so 3 gives "Retrying in 3". NextLevelIn follows the same rule.
    /// </summary>
    public const string RetryingIn = "Retrying in {0}";
    public const string LevelCleared = "Level cleared!";
    public const string NextLevelIn = "Next level in {0}";
    public const string Stage = "Stage";
    public const string Play = "Play";
    public const string ExpString = "EXP {0}";
    /// <summary>
    /// Has no placeholder, so it replaces ExpString as a whole at the top level instead of being
    /// formatted with a number.
    /// </summary>
    public const string ExpStringMaxLevel = "EXP MAX";
    public const string TotalScore = "Total score";
    public const string TotalStarsFmt = "{0} ★";
    public const string GamePaused = "Game paused";
    public const string ResumeGame = "Resume";
    public const string QuitGame = "Quit";
    public const string SaveGame = "Save";
    /// <summary>
    /// The percent sign is plain text and scales nothing: 75 gives "Accuracy: 75%", but 0.75 would
    /// give "Accuracy: 0.75%".
    /// </summary>
    public const string AccuracyFmt = "Accuracy: {0}%";
    public const string Achievements = "Achievements";
    public const string Leaderboards = "Leaderboards";

    public const string NoSignInMessage = "Sign in to see Leaderboards and Achievements";
    public const string WaitingForGameServiceReady = "Waiting for the game services ...";
    /// <summary>
    /// The 5 is part of the text and not an argument, so it does not follow the delay a caller
    /// really uses.
    /// </summary>
    public const string SignInServiceNotReady = "Sign-in is not ready yet. Retry in 5 seconds.";
    public const string SignInServiceConfigError = "Game services sign-in is not set up in this build.";
    public const string SigningInAutomatic = "Automatic sign in ... please wait";
    public const string SigninPromptLb = "Sign in to post scores and save progress";
    public const string SignInNotSupported = "Player Sign-in is not supported on this device.";
    public const string SignInNotSupportedAndroid = "Game services sign-in not supported ... yet";
    /// <summary>
    /// Shares the text of SignInNotSupportedAndroid, as the next entry does; to word one platform
    /// differently, give it its own literal.
    /// </summary>
    public const string SignInNotSupportedAmazon = SignInNotSupportedAndroid;
    public const string SignInNotSupportedIOS = SignInNotSupportedAndroid;
    public const string SignInFailed = "Sign-in failed.";
    /// <summary>
    /// {0} takes the reason for the failure; when there is none, SignInFailed fits, because this
    /// text would end after the colon.
    /// </summary>
    public const string SignInFailed0 = "Sign-in failed: {0}";
    public const string SignInBlurb =
        "Sign in to the game services to keep your game progress in the cloud, or play with the data on this device.";
    public const string SignInBlurbTv = "Sign in to post scores and save game progress";
    public const string SigningIn = "Signing in ... please wait";
    public const string SigningIn0 = "Signing in as {0} ... please wait";
    /// <summary>
    /// Ends with a line break so that more text can follow on the next line; SignedIn1 is the same
    /// text without it.
    /// </summary>
    public const string SignedIn0 = "Signed in as {0}\n";
    public const string SignedIn1 = "Signed in as {0}";
    public const string SignedIn2 = "Signed in";
    public const string SignedInBlurb = "Continue with the game progress from the game services, or with the data on this device.";
    /// <summary>
    /// MainMenuEvents uses this as a format through DataLoadedText and postAuthenticationMessage,
    /// with the user's name for {0}. A single stray brace added here would make string.Format
    /// throw.
    /// </summary>
    public const string SignedInToPlay = "Game data loaded for {0}\nReady to play.";
    public const string StartingSigninNow = "Starting game services sign-in now ...";
    public const string SignInMessageOnLevelsScreen = SigninPromptLb;
    public const string LoadingMessageOnLevelsScreen = LoadingPlayGamesData;
    public const string SignInMessageOnSavedGamescreen = "Sign-in required. Check SETTINGS screen.";
    /// <summary>
    /// Formatted by MainMenuEvents while progress is loading, and also reached through
    /// LoadingMessageOnLevelsScreen, so both uses need the user's name as argument.
    /// </summary>
    public const string LoadingPlayGamesData = "Signed in as {0}\nGame progress data loading...";
    public const string LoadingPlayGamesDataCompleted = "Game progress data loaded.";
    public const string GameProgressDataReloaded = "Game progress data reloaded!";
    public const string GameProgressDataMerged = "Game progress on device updated with cloud data.";
    public const string ErrorSelectingSavedGame = "Error selecting the saved game.";
    public const string ErrorOpeningSavedGame = "Error opening the saved game.";
    public const string ErrorReadingSavedGame = "Error reading the saved game.";
    public const string ErrorSavingGameProgress = "Error saving the game progress.";

    public const string ComboFmt = "Combo x{0}";
    /// <summary>
    /// The sign-in button is built with this label, and MainMenuEvents replaces it with SignOut
    /// once the services report an authenticated user.
    /// </summary>
    public const string SignIn = "SIGN IN";
    public const string SignOut = "SIGN OUT";
    public const string EndText = "The End";
    public const string LevelProgFmt = "Level {0}";
    public const string StageFmt = "Stage {0}";
    public const string Tutorial1 = "Learn to command your starship.";
    public const string Tutorial2 = "Move, fire and repair.";
    public const string Tutorial3 = "Find the enemy and destroy them.";

    // The second game-services provider's sign-in texts; no such provider is connected in this build.
    public const string AGC_SignIn = "SIGN IN (SECOND SERVICE)";
    public const string AGC_SignOut = "SIGN OUT (SECOND SERVICE)";
    public const string AGC_SigningIn = "Signing in to the second game service ... please wait";
    /// <summary>
    /// {0} takes the user's name; the other texts of this group are shown without formatting.
    /// </summary>
    public const string AGC_SignedIn = "Signed in to the second game service as {0}";
    public const string AGC_SignInFailed = "Sign-in to the second game service failed.";
    public const string AGC_SignInNotSupported = "The second game service is not supported in this build.";
    public const string AGC_NoSignInMessage = "Sign in to the second game service to see its leaderboards and achievements";
    public const string AGC_SignInBlurb = "Sign in to the second game service to keep your game progress there.";

    /// <summary>Indexed by the stars of a performance, 0 to 3.</summary>
    public static readonly ImmutableArray<string> StarsMessage =
    [
        "",
        "That was ok, but you missed a lot of shots.\nTo get 2★, improve your accuracy to 50%!",
        "Great performance!\nTo get 3★, improve your accuracy to 75%!",
        "Awesome performance!",
    ];
}
