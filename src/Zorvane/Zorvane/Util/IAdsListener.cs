using GameServices.Settings;

namespace Zorvane.AppUtil;

/// <summary>The callbacks of a screen that offers a rewarded video.</summary>
public interface IAdsListener
{
    /// <summary>The video could not be shown.</summary>
    void OnAdsDidError(string? message);

    /// <summary>The video ended; result code 0 failed, 1 watched to the end, 2 skipped.</summary>
    void OnAdsDidFinish(string placementId, int resultCode);

    void OnAdsDidStart(string placementId);

    /// <summary>A video is ready (only the switched-off button sends it).</summary>
    void OnAdsReady(string placementId);

    void DisplayAdsStatusMessage(string? message);

    /// <summary>The settings whose privacy choices the advertising set-up uses.</summary>
    GameSettings? MyPrivacySettings();
}
