using GameServices.GameLogic;
using GameServices.Loader;
using GameServices.Settings;
using Platform;
using Platform.Core;
using Platform.RaylibBackend;
using Platform.UI;
using Platform.WindowTests;
using starship;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Gui;

namespace Zorvane.WindowTests.Zorvane.Gui;

/// <summary>The play screen in a real window under Xvfb: the world around the starship with the command page beside it.</summary>
public sealed class PlayScreenWindowTests : IClassFixture<WindowFixture>, IDisposable
{
    private readonly RaylibWindowBackend backend;
    private readonly FrameLoop loop;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvane-window-" + Guid.NewGuid().ToString("N"));

    public PlayScreenWindowTests(WindowFixture window)
    {
        backend = window.Backend;
        ResetShared();
        AppClock.Fix(3);
        Directory.CreateDirectory(folder);
        DataFolder.SetOverride(folder);
        loop = new FrameLoop(backend) { RethrowExceptions = true };
        window.RestoreSize(loop);
    }

    public void Dispose()
    {
        foreach (var root in loop.Scenes.Roots.ToList())
        {
            loop.Destroy(root);
        }
        loop.RunFrame(1f / 60f);
        ResetShared();
        AppClock.Reset();
        DataFolder.SetOverride(null);
        Directory.Delete(folder, recursive: true);
    }

    [WindowFact]
    public void The_commands_stand_beside_the_starship_without_covering_it()
    {
        var record = new ZvGameProgress { playerRank = SC.PlayerRank.Captain, mLastLevel = 3, mHighestLevel = 3, initialConfigDone = true };
        File.WriteAllText(Path.Combine(folder, "game_progress.json"), record.ToString());
        AppScenes.RegisterAll(loop);
        loop.Scenes.Load(ZvC.PlayScene);
        loop.RunFrames(3, 1f / 60f);
        var screen = loop.FindComponent<PlaySceneController>()!;
        screen.mAdviceManager = null;
        while (screen.screenState == ZvC.PlayScreenStates.DisplayingConversation)
        {
            screen.OnConversationEnd();
        }
        screen.SetState(ZvC.PlayScreenStates.ShowingCommands);
        loop.RunFrames(30, 1f / 60f);

        var frame = Screenshots.Capture(loop, backend, "play-screen-commands");
        var ship = screen.mainCamera!.WorldToScreen(screen.starship!.Position);
        Assert.False(Frame.Near(frame.At(ship.X, ship.Y), PlayScreenScene.SpaceColor, 20), $"no starship drawn at {ship}");
        Assert.False(UiLayer.Of(loop).IsPointerOverUi(ship), "a panel covers the starship");
        var move = screen.commandsPanel!.Find(ZvC.PlayCommands.Labels[ZvC.PlayCommands.Move])!.Rect.Center;
        Assert.False(Frame.Near(frame.At(move.X, move.Y), PlayScreenScene.SpaceColor, 20), "the MOVE button is not drawn");
    }

    private static void ResetShared()
    {
        GameAppData.Instance = null;
        GameManager.instance = null;
        GameServicesManager.Instance = null;
        GameSettings.instance = null;
        GameLoader.dataCount = 0;
        GameState.resetInstance();
        GameLevelData.setInstance(null);
        corvex.Console.setInstance(null);
        corvex.Game.ResetSharedState();
        GlobalRandom.Reset();
    }
}
