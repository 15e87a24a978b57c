using corvex;
using GameServices.Loader;
using Platform.Core;
using starship;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Gui;

namespace Zorvane.Tests.Support;

/// <summary>
/// The app's play screen loaded headless over a fresh data folder, with the clock fixed and the generator
/// reset so a mission is reproducible; the player record is written to its file before the screen starts.
/// </summary>
public partial class PlayScreenApp : AppFixture
{
    public PlayScreenApp()
    {
        AppClock.Fix(3);
        GlobalRandom.Reset();
        GameLevelData.setInstance(null);
        Game.ResetSharedState();
        AppScenes.RegisterAll(Loop);
    }

    public PlaySceneController Screen { get; protected set; } = null!;

    public ZvGameProgress Player => (ZvGameProgress)Record;

    public GameState State => GameState.getInstance();

    /// <summary>Loads the play screen for a captain on the level, after the given intent, and lets it start.</summary>
    public PlaySceneController Start(int level = 3, Intent? intent = null, Action<ZvGameProgress>? prepare = null)
    {
        var record = new ZvGameProgress { playerRank = SC.PlayerRank.Captain, mLastLevel = level, mHighestLevel = level, initialConfigDone = true };
        prepare?.Invoke(record);
        WriteRecord(record);
        Loop.Scenes.Load(ZvC.PlayScene);
        Loop.RunFrame(ScreenLoop.FrameSeconds);
        if (intent is not null)
        {
            ((ZvGameAppData)GameAppData.Instance!).currentSceneIntent = intent;
        }
        Frames(2);
        Screen = Loop.FindComponent<PlaySceneController>() ?? throw new InvalidOperationException("no play screen");
        return Screen;
    }

    /// <summary>A started mission with the officers' advice off, so that only the actions of a test move the screen.</summary>
    public PlaySceneController StartQuietly(int level = 3)
    {
        Start(level);
        Screen.mAdviceManager = null;
        while (Screen.screenState == ZvC.PlayScreenStates.DisplayingConversation)
        {
            Screen.OnConversationEnd();
        }
        return Screen;
    }

    /// <summary>Runs the frames, then lets the saves that they asked for finish, so a test sees their files and failures.</summary>
    public void Frames(int count)
    {
        Loop.RunFrames(count, ScreenLoop.FrameSeconds);
        SettleSaves();
    }

    public override void Dispose()
    {
        GameLevelData.setInstance(null);
        Game.ResetSharedState();
        corvex.Console.setInstance(null);
        AppClock.Reset();
        GlobalRandom.Reset();
        base.Dispose();
        GC.SuppressFinalize(this);
    }
}
