using System.Globalization;
using Platform.Core;

namespace GameServices.Settings;

/// <summary>
/// The user's settings, stored pretty-printed in "/gamesettings.json". The public instance fields, in this
/// order and under these names, are the file's format.
/// </summary>
public class GameSettings
{
    /// <summary>The most of the screen's width or height one margin may take, so that the play screen keeps its middle.</summary>
    public const float MaxMargin = 0.5f;

    /// <summary>The one live copy every screen reads; loading overwrites its values, never replaces it.</summary>
    public static GameSettings? instance;

    public bool soundEffects = true;
    public bool gameServicesSignin;
    public bool easyGame = true;
    public bool immersiveMode;
    public bool skipTutorialLevel = true;
    public bool privacyConfigDone;
    public int playerAge;
    public bool noPersonalizedAds;
    public bool doNotSellPersonalData;
    public float psMarginLeft;
    public float psMarginRight;
    public float psMarginTop;
    public float psMarginBottom;

    /// <summary>The live copy, made when it does not exist yet.</summary>
    public static GameSettings Live => instance ??= new GameSettings();

    /// <summary>Takes every stored value of the other record.</summary>
    public void CopyFrom(GameSettings other)
    {
        ArgumentNullException.ThrowIfNull(other);
        soundEffects = other.soundEffects;
        gameServicesSignin = other.gameServicesSignin;
        easyGame = other.easyGame;
        immersiveMode = other.immersiveMode;
        skipTutorialLevel = other.skipTutorialLevel;
        privacyConfigDone = other.privacyConfigDone;
        playerAge = other.playerAge;
        noPersonalizedAds = other.noPersonalizedAds;
        doNotSellPersonalData = other.doNotSellPersonalData;
        psMarginLeft = other.psMarginLeft;
        psMarginRight = other.psMarginRight;
        psMarginTop = other.psMarginTop;
        psMarginBottom = other.psMarginBottom;
    }

    public string ToJson() => PlainJson.Serialize(this, PlainJsonOptions.Indented);

    /// <summary>Which margin is no fraction a side may give up (0 to <see cref="MaxMargin"/>); null when all are.</summary>
    public string? RangeFault()
    {
        foreach ((float margin, string name) in (ReadOnlySpan<(float, string)>)[(psMarginLeft, nameof(psMarginLeft)),
                     (psMarginRight, nameof(psMarginRight)), (psMarginTop, nameof(psMarginTop)),
                     (psMarginBottom, nameof(psMarginBottom))])
        {
            if (!(margin >= 0f && margin <= MaxMargin))
            {
                return name + " is " + margin.ToString(CultureInfo.InvariantCulture) + ", outside 0 to " + MaxMargin.ToString(CultureInfo.InvariantCulture);
            }
        }
        return null;
    }
}
