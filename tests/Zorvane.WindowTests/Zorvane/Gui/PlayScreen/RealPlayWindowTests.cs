using System.Numerics;
using corvex;
using Platform.Core;
using Platform.UI;
using Platform.WindowTests;
using starship;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using Zorvane.WindowTests.Support;
using static Zorvane.WindowTests.Support.WeaponsReach;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.WindowTests.Zorvane.Gui;

/// <summary>
/// The app played in its real window under Xvfb through the X server's pointer and keyboard alone, as a player
/// would: from the splash screen into a mission and through its first commands, with a picture at each step.
/// </summary>
public sealed class RealPlayWindowTests : IClassFixture<WindowFixture>, IDisposable
{
    /// <summary>A normal hand's drag, in pixels a second.</summary>
    private const float DragSpeed = 800f;
    private const int Level = 4;
    private readonly WindowScreens screens;
    private readonly XInput input;
    private readonly List<int> played = [];
    private Response? lastSeen;
    private int step;

    public RealPlayWindowTests(WindowFixture window)
    {
        EngineState.Reset();
        screens = new WindowScreens(window);
        // The engine seeds its generator from this clock: the mission is the same on every run.
        AppClock.Fix(3);
        input = new XInput(screens.Loop, screens.Backend);
    }

    public void Dispose()
    {
        input.Dispose();
        foreach (var root in screens.Loop.Scenes.Roots.ToList())
        {
            screens.Loop.Destroy(root);
        }
        screens.Loop.RunFrame(WindowScreens.FrameSeconds);
        AppClock.Reset();
        EngineState.Reset();
        screens.Dispose();
    }

    private PlaySceneController Screen => screens.Screen<PlaySceneController>();

    private GameState Game => GameState.getInstance();

    private string Current => screens.Loop.Scenes.Current ?? "no scene";

    [WindowFact]
    public void A_mission_is_started_from_the_splash_and_its_first_commands_are_given_with_the_mouse_and_the_keys()
    {
        var record = Players.Configured(Level, rank: SC.PlayerRank.Captain, clearedThrough: Level - 1);
        record.lrsTrainingCompleted = true;
        screens.StoreRecord(record);
        ZorvaneApp.Boot(screens.Loop);
        RunUntil(() => Current == ZvC.SplashScene && OnScreenButtons.Find(screens.Loop, "PLAY") is not null, "the splash's PLAY button");
        GoThroughTheMenusToTheMission();
        SettleWithClicks();
        Picture("mission-start");

        // A move by drag, from the ship to a free square from which an enemy is within the weapons' reach.
        Coord enemy = DragNearAnEnemy("move-by-drag");
        Picture("moved");

        ShowCommands();
        input.QuickClick(CentreOf(ZvC.PlayCommands.Labels[ZvC.PlayCommands.Fire]));
        input.QuickClick(ScreenPoint(enemy));
        // The quick click on PHASERS stays with the button: it selects no square of the world beneath it.
        Assert.Equal(1, Screen.selectionManager!.CountSelections());
        Picture("phasers-armed");
        WatchThePlayback();
        input.QuickClick(CentreOf("CONFIRM"));
        RunUntilPlaying("the phasers firing on the enemy at " + Show(enemy), Response.RT_phaser_fire_on_enemy);
        Picture("phasers-firing");
        SettleWithClicks();

        // The enemy may have been destroyed or have moved off: then another drag closes in on one.
        Coord target = WeaponsReach.EnemyInReach(Screen) ?? DragNearAnEnemy("second-move-by-drag");
        ShowCommands();
        // The torpedo by its key, the target by a click, the confirmation by the Enter key.
        input.Key("t");
        input.QuickClick(ScreenPoint(target));
        Picture("torpedo-armed");
        WatchThePlayback();
        input.Key("Return");
        RunUntilPlaying("a torpedo in flight to the enemy at " + Show(target), Response.RT_torpedo_hit, Response.RT_torpedo_miss);
        Picture("torpedo-flying");
        SettleWithClicks();

        ShowCommands();
        RunUntil(() => OnScreenButtons.Find(screens.Loop, "CHART") is not null, "the CHART button with the commands", 120);
        Picture("commands");
        input.QuickClick(CentreOf("CHART"));
        Assert.False(Screen.mScanViewShowing, "CHART did not open the chart");
        Picture("chart");
        input.Key("c");
        Assert.True(Screen.mScanViewShowing, "the C key did not switch back from the chart");
        Picture("back-from-chart");

        input.Key("Escape");
        RunUntil(() => Current == ZvC.MenuScene, "the main menu after the back key");
        Assert.True(new starship.data.GameSnapshotDao().LoadGameSnapshotFromDevice().gameInProgress, "the back key did not save the mission");
        Picture("paused-to-menu");
    }

    /// <summary>Drags the ship to a free square with an enemy within reach; that enemy.</summary>
    private Coord DragNearAnEnemy(string picture)
    {
        var from = Game.gameRecord().rsectorShip;
        Coord start = new(from.x, from.y);
        Coord destination = WeaponsReach.SquareNearAnEnemy(Screen, screens.Loop);
        input.Drag(ScreenPoint(start), ScreenPoint(destination), DragSpeed);
        Picture(picture);
        SettleWithClicks();
        var ship = Game.gameRecordCvx().rsectorShip;
        Assert.True(ship.x != start.x || ship.y != start.y, $"the drag from {Show(start)} to {Show(destination)} did not move the ship, in state {Screen.screenState}");
        return WeaponsReach.EnemyInReach(Screen) ?? throw new InvalidOperationException($"no enemy within reach after the move to {Show(ship)}; enemies at "
            + string.Join(" ", WeaponsReach.Enemies(Screen).Select(Show)));
    }

    /// <summary>
    /// The screens between the splash and the mission, each left by its button for going on: a dialog's OK first,
    /// then the next screen's, then the mission's start.
    /// </summary>
    private void GoThroughTheMenusToTheMission()
    {
        string[] onwards = ["OK", "START MISSION", "PLAY", "NEXT"];
        var seen = new List<string>();
        while (Current != ZvC.PlayScene)
        {
            Assert.True(seen.Count < 8, "the menus did not lead to the mission: " + string.Join(" > ", seen));
            string scene = Current;
            Button? button = null;
            RunUntil(() => Current != scene || (button = onwards.Select(t => OnScreenButtons.Find(screens.Loop, t)).FirstOrDefault(b => b is not null)) is not null,
                "a button to go on from " + scene);
            if (Current != scene)
            {
                continue;
            }
            screens.Loop.RunFrames(20, WindowScreens.FrameSeconds);
            seen.Add(scene + " " + button!.Label!.Text);
            Picture(scene.ToLowerInvariant() + (button.Label.Text == "OK" ? "-dialog" : ""));
            // The mission starts with a slow click, every other step with a quick one.
            if (button.Label.Text == "START MISSION")
            {
                input.SlowClick(button.Rect.Center);
            }
            else
            {
                input.QuickClick(button.Rect.Center);
            }
            RunUntil(() => Current != scene || !button.IsActiveInHierarchy, "the click on " + button.Label.Text + " in " + scene, 600);
        }
    }

    private void Picture(string name)
    {
        step++;
        screens.Capture("real-play-" + step.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + "-" + name);
    }

    private Vector2 CentreOf(string text) =>
        (OnScreenButtons.Find(screens.Loop, text) ?? throw new InvalidOperationException($"no button {text} on screen in {Current}"
            + (Current == ZvC.PlayScene ? ", state " + Screen.screenState : ""))).Rect.Center;

    private Vector2 ScreenPoint(Coord sector)
    {
        var point = Screen.mainCamera!.WorldToScreen(WorldPositions.WorldPoint(sector));
        Assert.False(UiLayer.Of(screens.Loop).IsPointerOverUi(point), $"the sector {Show(sector)} at {point} is under a panel");
        return point;
    }

    private void RunUntil(Func<bool> reached, string what, int frames = 900)
    {
        for (int i = 0; i < frames && !reached(); i++)
        {
            screens.Loop.RunFrame(WindowScreens.FrameSeconds);
        }
        Assert.True(reached(), "never reached " + what + ", in " + Current);
    }

    /// <summary>Records the type of every response the handler plays from now on.</summary>
    private void WatchThePlayback()
    {
        played.Clear();
        lastSeen = null;
    }

    private Response? Playing => Screen.commandResponseHandler is { IsPlaying: true, responseList: { } list, currentResponse: >= 1 } h
        && h.currentResponse <= list.Count ? list[h.currentResponse - 1] : null;

    private void Frame()
    {
        screens.Loop.RunFrame(WindowScreens.FrameSeconds);
        if (Current == ZvC.PlayScene && Playing is { } r && !ReferenceEquals(r, lastSeen))
        {
            lastSeen = r;
            played.Add(r.responseType);
        }
    }

    private void RunUntilPlaying(string what, params int[] types)
    {
        for (int i = 0; i < 900; i++)
        {
            Frame();
            if (Screen.commandResponseHandler!.WaitingForResponse && Playing is { } r && types.Contains(r.responseType))
            {
                screens.Loop.RunFrames(8, WindowScreens.FrameSeconds);
                return;
            }
            CloseConversation();
        }
        Assert.Fail("never saw " + what + "; played " + string.Join(" ", played));
    }

    /// <summary>Plays on, closing each officer's message with a click on CONTINUE, until the commands can be given.</summary>
    private void SettleWithClicks()
    {
        for (int i = 0; i < 3000; i++)
        {
            Frame();
            if (Current != ZvC.PlayScene)
            {
                continue;
            }
            var state = Screen.screenState;
            if (!Screen.CommandsHeldBack && state is S.Idle or S.ShowingCommands or S.ShowingStatusPanelsOnly)
            {
                return;
            }
            CloseConversation();
        }
        Assert.Fail("the play screen never came back to its commands, state " + Screen.screenState);
    }

    private void CloseConversation()
    {
        if (Screen.screenState == S.DisplayingConversation && OnScreenButtons.Find(screens.Loop, "CONTINUE") is { } close)
        {
            input.QuickClick(close.Rect.Center);
        }
    }

    /// <summary>A click on the ship brings the command page up, as the message line tells a new player.</summary>
    private void ShowCommands()
    {
        if (Screen.screenState != S.ShowingCommands)
        {
            var ship = Game.gameRecord().rsectorShip;
            input.QuickClick(ScreenPoint(new Coord(ship.x, ship.y)));
        }
        Assert.Equal(S.ShowingCommands, Screen.screenState);
    }
}
