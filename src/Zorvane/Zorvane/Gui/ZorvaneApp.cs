using GameServices.GameLogic;
using GameServices.Settings;
using GameServices.UtilCode;
using Platform;
using Platform.Core;
using Zorvane.GameLogic;
using Zorvane.AppUtil;

namespace Zorvane.Gui;

/// <summary>The app on a frame loop: its scenes and sounds, the first scene, and the close button that saves before quitting.</summary>
public static class ZorvaneApp
{
    /// <summary>
    /// Removes what interrupted writes of an earlier run left in the data folder, seeds the shared random generator
    /// from the wall clock, so that the draws before the engine seeds it (the splash's quote) differ from run to run;
    /// then registers the scenes and opens the splash.
    /// </summary>
    public static void Boot(FrameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        StoredFiles.RemoveLeftoverTemporaries();
        GlobalRandom.InitState(SeedFrom(WallClock.LocalNow));
        AppScenes.RegisterAll(loop);
        GameSounds.RegisterAll(loop.Sounds);
        loop.CloseRequested += () => SaveAndQuit(loop);
        loop.Scenes.Load(ZvC.SplashScene);
    }

    /// <summary>The clock reading folded into a seed: every tick of the reading counts.</summary>
    public static int SeedFrom(DateTime clock)
    {
        long ticks = clock.Ticks;
        return unchecked((int)ticks ^ (int)(ticks >> 32));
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
