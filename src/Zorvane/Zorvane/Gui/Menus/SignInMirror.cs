using GameServices.GameLogic;
using GameServices.Loader;
using GameServices.Settings;

namespace Zorvane.Gui;

/// <summary>
/// What the screens that offer sign-in share: the texts of its states, the copy of the facade's sign-in into
/// the application data, the outcome of an authentication, and a player record reloaded by the facade.
/// </summary>
public static class SignInMirror
{
    public const string SignOutLabel = Strings.SignOut;
    public const string WaitingMessage = "...";
    public const string SigningInMessage = Strings.SigningIn;
    public const string LoadingMessage = Strings.LoadingPlayGamesData;
    public const string NotSupportedMessage = Strings.SignInNotSupported;
    public const string ReloadedMessage = Strings.GameProgressDataReloaded;

    public static void TakeSignIn(GameAppData? appData, GameServicesManager facade)
    {
        ArgumentNullException.ThrowIfNull(facade);
        if (appData is not null)
        {
            appData.authenticated = true;
            appData.authUserName = facade.AuthUserName;
            appData.authUserId = facade.AuthUserId;
        }
    }

    /// <summary>
    /// Keeps the outcome of an authentication: on success the player's name and id, with the sign-in setting
    /// switched on (and saved) when it was off; on failure no name or id.
    /// </summary>
    public static void KeepAuthentication(GameAppData? appData, GameSettings settings, bool success, string? authName, string? authUserId)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (appData is not null)
        {
            appData.authUserName = success ? authName : null;
            appData.authUserId = success ? authUserId : null;
        }
        if (success && !settings.gameServicesSignin)
        {
            settings.gameServicesSignin = true;
            GameSettingsManager.SaveSettingsOnDevice(settings);
        }
    }

    /// <summary>A record the facade loaded becomes the application data's, and the achievements take its unlock values.</summary>
    public static void TakeReloadedRecord(GameAppData? appData, GameProgress record)
    {
        if (appData is not null && !ReferenceEquals(record, appData.gameProgress))
        {
            appData.gameProgress = record;
            appData.AchievementManager?.UpdateUnlockValues(record);
        }
    }
}
