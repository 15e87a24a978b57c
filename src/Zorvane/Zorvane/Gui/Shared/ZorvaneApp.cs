using GameServices.GameLogic;
using GameServices.Settings;
using GameServices.UtilCode;
using Platform;
using Platform.Core;
using Zorvane.GameLogic;
using Zorvane.GameLogic.Art;
using Zorvane.AppUtil;

namespace Zorvane.Gui;

/// <summary>The app on a frame loop: its scenes and sounds, the first scene, and the close button that saves before quitting.</summary>
public static class ZorvaneApp
{
    /// <summary>
    /// Removes what interrupted writes of an earlier run left in the data folder, seeds the shared random generator
    /// from the wall clock, so that the draws before the engine seeds it (the splash's quote) differ from run to run;
    /// then starts compiling the game's code in the background, registers the scenes and opens the splash.
    /// </summary>
    public static void Boot(FrameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        StoredFiles.RemoveLeftoverTemporaries();
        GlobalRandom.InitState(SeedFrom(WallClock.LocalNow));
        WarmUpCode();
        AppScenes.RegisterAll(loop);
        GameSounds.RegisterAll(loop.Sounds);
        loop.CloseRequested += () => SaveAndQuit(loop);
        loop.Scenes.Load(ZvC.SplashScene);
    }

    /// <summary>
    /// Starts drawing the play screen's pictures beside the frame thread, as <see cref="Boot"/> starts the code
    /// warm-up. The app starts it before <see cref="Boot"/>; screens that are stepped in tests draw their pictures
    /// when they open.
    /// </summary>
    public static void StartBackgroundWork() => ArtDrawing.Start();

    /// <summary>
    /// Compiles the engine, the bridge, the screens and the platform ahead in the background (once a process), so
    /// that the first command of a run is not slowed down by compiling the code it runs.
    /// </summary>
    public static Task<CodeWarmUp.Outcome> WarmUpCode() => CodeWarmUp.Start(WarmedAssemblies);

    /// <summary>The assemblies that the start-up warm-up compiles.</summary>
    public static System.Reflection.Assembly[] WarmedAssemblies =>
    [
        typeof(corvex.Cvx).Assembly, typeof(starship.GameState).Assembly, typeof(ZorvaneApp).Assembly,
        typeof(FrameLoop).Assembly, typeof(GlobalRandom).Assembly,
    ];

    /// <summary>The clock reading folded into a seed: every tick of the reading counts.</summary>
    public static int SeedFrom(DateTime clock)
    {
        long ticks = clock.Ticks;
        return unchecked((int)ticks ^ (int)(ticks >> 32));
    }

    /// <summary>
    /// The close button: the command whose responses are playing is kept as the engine ran it, the saves still
    /// running finish, the player record (when changed) is written, and settings whose last write failed are written
    /// again; then the app quits at once, or, when any of these saves failed, after telling the player so.
    /// </summary>
    public static void SaveAndQuit(FrameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        int failuresBefore = SaveFailures.Count;
        loop.FindComponent<PlaySceneController>()?.KeepPlayingCommand();
        starship.data.GameSnapshotDao.WaitForPendingSave();
        GameProgress.WaitForPendingSave();
        GameServicesManager.Instance?.AutoSaveToDisk();
        GameSettingsManager.SaveUnsavedSettings();
        // A failure of this close, or an earlier one whose notice has not been shown yet.
        if (SaveFailures.Count > failuresBefore || SaveFailures.TakeNotice())
        {
            ClosingSaveNotice.ShowThenQuit(loop);
            return;
        }
        loop.Quit();
    }
}
