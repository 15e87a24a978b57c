namespace GameServices.GameLogic;

/// <summary>The facade without a provider: sign-in fails at once through the callback.</summary>
public class BasicGameServicesManager : GameServicesManager
{
    public const bool DebugInEditor = true;
    public const string AuthenticationFailedMessage = "(debugging)  Authenticating failed!";

    public BasicGameServicesManager(GameProgress gp)
        : base(gp)
    {
    }

    public override void SetUpForSavingProgress(int numLevels)
    {
    }

    public override void Authenticate(AuthenticationCallback onRequestCompletedCallback)
    {
        ArgumentNullException.ThrowIfNull(onRequestCompletedCallback);
        onRequestCompletedCallback(false, null, null, AuthenticationFailedMessage);
    }

    // These answer only when asked through this class; through the base the answers stay false.
    public new bool supportsCloudSave() => true;

    public new bool supportsSignin() => true;
}
