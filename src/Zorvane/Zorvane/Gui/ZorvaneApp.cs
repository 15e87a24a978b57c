using GameServices.GameLogic;
using GameServices.Settings;
using Platform;
using Zorvane.GameLogic;
using Zorvane.AppUtil;

namespace Zorvane.Gui;

/// <summary>The app on a frame loop: its scenes and sounds, the first scene, and the close button that saves before quitting.</summary>
public static class ZorvaneApp
{
    public static void Boot(FrameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        AppScenes.RegisterAll(loop);
        GameSounds.RegisterAll(loop.Sounds);
        loop.CloseRequested += () => SaveAndQuit(loop);
        loop.Scenes.Load(ZvC.SplashScene);
    }

    /// <summary>Writes the player record (when changed) and the settings, then quits; a failed write is logged and the app still quits.</summary>
    public static void SaveAndQuit(FrameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        GameServicesManager.Instance?.AutoSaveToDisk();
        if (GameSettings.instance is { } settings)
        {
            GameSettingsManager.SaveSettingsOnDevice(settings);
        }
        loop.Quit();
    }
}
