/*
 * Plays the play screen in a real window, mostly by calling Click on buttons found by their label,
 * and keeps a screenshot at the main steps. Every instance has its own data folder and a fixed
 * clock, and the shared game state is reset before and after. The long test alternates ClickButton
 * with Settle, which runs frames until the screen takes commands again; a click made earlier may
 * find no button. Squares of the sector are touched through HandleFingerTouch with world points,
 * and the mission is ended by a move without energy.
 */
using corvex;
using Platform;
using Platform.Core;
using Platform.RaylibBackend;
using Platform.UI;
using Platform.WindowTests;
using starship;
using starship.data;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.WindowTests.Zorvane.Gui;

/// <summary>The play screen in a real window under Xvfb: the world around the starship with the command page beside it, and a mission played through its buttons.</summary>
public sealed class PlayScreenWindowTests : IClassFixture<WindowFixture>, IDisposable
{
    private const float FrameStep = 1f / 60f;
    private readonly RaylibWindowBackend backend;
    private readonly FrameLoop loop;
    /// <summary>
    /// The random part of the name gives each instance a folder of its own, so Dispose can delete
    /// it whole without touching another run's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvane-window-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The order matters: the old shared state goes first, then the clock and the data folder are
    /// set, so that whatever the loop starts already sees both.
    /// </summary>
    public PlayScreenWindowTests(WindowFixture window)
    {
        backend = window.Backend;
        ResetShared();
        AppClock.Fix(3);
        Directory.CreateDirectory(folder);
        DataFolder.SetOverride(folder);
        // With rethrowing on, an exception inside a frame reaches the test and fails it there.
        loop = new FrameLoop(backend) { RethrowExceptions = true };
        window.RestoreSize(loop);
    }

    public void Dispose()
    {
        // Walks a copy of the roots, because destroying them changes the collection being read.
        foreach (var root in loop.Scenes.Roots.ToList())
        {
            loop.Destroy(root);
        }
        // One more frame lets the destruction take effect before the state it may still use is
        // reset.
        loop.RunFrame(1f / 60f);
        ResetShared();
        AppClock.Reset();
        // A save still being written must end before the folder override is lifted and the folder
        // deleted, or it would write to a place that is gone.
        GameSnapshotDao.WaitForPendingSave();
        DataFolder.SetOverride(null);
        Directory.Delete(folder, recursive: true);
    }

    [WindowFact]
    public void The_commands_stand_beside_the_starship_without_covering_it()
    {
        var record = new ZvGameProgress { playerRank = SC.PlayerRank.Captain, mLastLevel = 3, mHighestLevel = 3, initialConfigDone = true };
        // The progress file has to be in the folder before the scene loads, as the level and rank
        // are to come from it.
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
        // The ship's world position is turned into a window point, used twice: its pixel must
        // differ from the background and no panel may lie over it.
        var ship = screen.mainCamera!.WorldToScreen(screen.starship!.Position);
        Assert.False(Frame.Near(frame.At(ship.X, ship.Y), PlayScreenScene.SpaceColor, 20), $"no starship drawn at {ship}");
        Assert.False(UiLayer.Of(loop).IsPointerOverUi(ship), "a panel covers the starship");
        var move = screen.commandsPanel!.Find(ZvC.PlayCommands.Labels[ZvC.PlayCommands.Move])!.Rect.Center;
        Assert.False(Frame.Near(frame.At(move.X, move.Y), PlayScreenScene.SpaceColor, 20), "the MOVE button is not drawn");
    }

    /// <summary>
    /// Looked up anew on each use, so it follows scene changes; it throws once the play scene is
    /// gone, which is why the loops below test the current scene first.
    /// </summary>
    private PlaySceneController Screen => loop.FindComponent<PlaySceneController>() ?? throw new InvalidOperationException("no play screen");

    [WindowFact]
    public void A_mission_is_played_through_the_buttons_until_the_end_of_mission_screen()
    {
        var record = new ZvGameProgress { playerRank = SC.PlayerRank.Captain, mLastLevel = 2, mHighestLevel = 2, initialConfigDone = true, lrsTrainingCompleted = true };
        record.GetPlayerStats(2)!.c_MissionsAttempted = 4;
        File.WriteAllText(Path.Combine(folder, "game_progress.json"), record.ToString());
        ZorvaneApp.Boot(loop);
        loop.RunFrames(3, FrameStep);
        loop.Scenes.Load(ZvC.PlayScene);
        loop.RunFrames(10, FrameStep);
        Settle();
        var start = Screenshots.Capture(loop, backend, "play-screen-start");
        AssertNotBlank(start, "the play screen at its start");
        // Each of these buttons opens an information box that must be closed with OK before the
        // next one can be pressed.
        foreach (var info in new[] { "ENEMY", "ENERGY", "TORPS", "TIME" })
        {
            ClickButton(info);
            loop.RunFrames(5, FrameStep);
            Screenshots.Capture(loop, backend, "play-screen-info-" + info.ToLowerInvariant());
            ClickButton("OK");
            Settle();
        }

        var gstate = GameState.getInstance();
        // With no enemy in the sector the phaser steps are skipped and the mission goes on with
        // the shields.
        if (NearestEnemy() is { } enemy)
        {
            ClickButton("PHASERS");
            // Arming the phasers only asks for a target: the touch on the enemy's square supplies
            // it, and CONFIRM then fires.
            Screen.HandleFingerTouch(null, WorldPositions.WorldPoint(enemy.x, enemy.y), false);
            Screenshots.Capture(loop, backend, "play-screen-phasers-armed");
            ClickButton("CONFIRM");
            loop.RunFrames(20, FrameStep);
            Screenshots.Capture(loop, backend, "play-screen-phasers-firing");
            Settle();
        }
        ClickButton("SHIELDS");
        Settle();
        Assert.True(gstate.gameRecordCvx().shldup, "the shields did not go up, state " + Screen.screenState);
        Screenshots.Capture(loop, backend, "play-screen-shields-up");

        // Gives devices 1, 2 and 3 damage of 0.2, 0.4 and 0.6, in both game records so that they
        // agree, and the repair page has something to show.
        for (int device = 1; device <= 3; device++)
        {
            gstate.gameRecordCvx().damage[device] = gstate.gameRecord().damage[device] = 0.2 * device;
        }
        // ClickButton finds only what is on screen, so the command pages are turned first: two
        // presses of MORE lead to REPAIR.
        ClickButton("MORE");
        ClickButton("MORE");
        ClickButton("REPAIR");
        loop.RunFrames(10, FrameStep);
        Screenshots.Capture(loop, backend, "play-screen-repairs");
        ClickButton("CANCEL");
        ClickButton("SPEED");
        loop.RunFrames(10, FrameStep);
        Screenshots.Capture(loop, backend, "play-screen-speed");
        ClickButton("SET SPEED");
        Settle();
        ClickButton("MORE");
        ClickButton("CHART");
        loop.RunFrames(10, FrameStep);
        Screenshots.Capture(loop, backend, "play-screen-chart");
        // The same button closes the chart again; without this the commands that follow would be
        // given from the chart.
        ClickButton("CHART");
        loop.RunFrames(10, FrameStep);
        Settle();
        Screenshots.Capture(loop, backend, "play-screen-after-commands");

        // With the energy at zero, confirming a move of one square is what ends the mission.
        gstate.gameRecordCvx().energy = 0;
        ClickButton("MOVE");
        var ship = gstate.gameRecord().rsectorShip;
        // The destination is the next square along y: from (5, 5) it would be (5, 6).
        Screen.HandleFingerTouch(null, WorldPositions.WorldPoint(ship.x, ship.y + 1), false);
        ClickButton("CONFIRM");
        // Allows 600 frames, ten seconds of game time, for the change of scene, ending
        // conversations on the way. Settle would not do here, since it stops as soon as commands
        // can be given.
        for (int i = 0; i < 600 && loop.Scenes.Current == ZvC.PlayScene; i++)
        {
            if (i == 40)
            {
                Screenshots.Capture(loop, backend, "play-screen-game-over");
            }
            if (Screen.screenState == S.DisplayingConversation)
            {
                Screen.OnConversationEnd();
            }
            loop.RunFrame(FrameStep);
        }
        Assert.Equal(ZvC.EndMissionScene, loop.Scenes.Current);
        loop.RunFrames(30, FrameStep);
        AssertNotBlank(Screenshots.Capture(loop, backend, "end-of-mission"), "the end-of-mission screen");
    }

    /// <summary>
    /// Presses the widget itself instead of moving a pointer, then runs one frame so that the press
    /// shows its effect. A missing button throws with the current screen state, which tells where
    /// the sequence went off its path.
    /// </summary>
    private void ClickButton(string text)
    {
        var button = FindButton(text) ?? throw new InvalidOperationException("no button " + text + " on screen in state " + Screen.screenState);
        button.Click();
        loop.RunFrame(FrameStep);
    }

    /// <summary>
    /// Goes through the canvases in their order and returns the first match, or null when no active
    /// button carries the text.
    /// </summary>
    private Button? FindButton(string text)
    {
        foreach (var canvas in UiLayer.Of(loop).Canvases)
        {
            if (Find(canvas, text) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Searches depth first and drops an inactive widget with everything below it. The text need
    /// only begin the label, with case respected, so "ENERGY" also finds a label such as "ENERGY
    /// 3000"; where two labels share a beginning, the first in the tree wins.
    /// </summary>
    private static Button? Find(Widget widget, string text)
    {
        if (!widget.IsActiveInHierarchy)
        {
            return null;
        }
        if (widget is Button button && button.Label?.Text is { } label && label.StartsWith(text, StringComparison.Ordinal))
        {
            return button;
        }
        foreach (var child in widget.Children)
        {
            if (Find(child, text) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Runs frames until commands can be given, answering whatever stands in the way. It also
    /// returns when the scene changes or after 3000 frames, 50 seconds of game time, and asserts
    /// nothing itself, so the caller's next step has to notice.
    /// </summary>
    private void Settle()
    {
        for (int i = 0; i < 3000 && loop.Scenes.Current == ZvC.PlayScene; i++)
        {
            var state = Screen.screenState;
            if (state == S.ShowingCommands && !Screen.CommandsHeldBack)
            {
                return;
            }
            if (state == S.DisplayingConversation)
            {
                Screen.OnConversationEnd();
            }
            else if (state == S.DisplayingBeaconInfo)
            {
                // The beacon dialog is no conversation and has its own closing call.
                Screen.OnBeaconTransmissionDialogDone();
            }
            else if (state == S.ShowingStatusPanelsOnly && Screen.commandResponseHandler?.IsPlaying != true)
            {
                // Brings the command page back only when no response is playing, so a playback is
                // not cut short; the comparison with true also lets a missing handler count as not
                // playing.
                Screen.SetState(S.ShowingCommands);
            }
            loop.RunFrame(FrameStep);
        }
    }

    /// <summary>
    /// Scans the squares, counted from one, and measures distance as rows plus columns: from (5, 5)
    /// an enemy at (3, 6) is 2 + 1 = 3 away. The strict comparison keeps the first of two equally
    /// near enemies, and the result is null when there is none.
    /// </summary>
    private Coord? NearestEnemy()
    {
        var screen = Screen;
        var ship = GameState.getInstance().gameRecord().rsectorShip;
        Coord? best = null;
        int bestDistance = int.MaxValue;
        for (int row = 1; row <= ZvC.MaxCoord; row++)
        {
            for (int col = 1; col <= ZvC.MaxYCoord; col++)
            {
                if (screen.SpaceObject(new Coord(row, col))?.GetComponent<SpaceObject>() is { } so && so.IsEnemyStarship()
                    && Math.Abs(row - ship.x) + Math.Abs(col - ship.y) < bestDistance)
                {
                    best = new Coord(row, col);
                    bestDistance = Math.Abs(row - ship.x) + Math.Abs(col - ship.y);
                }
            }
        }
        return best;
    }

    /// <summary>
    /// A window counts as blank when every pixel is within 30 of the first one, so slight shading
    /// alone does not pass as a picture.
    /// </summary>
    private static void AssertNotBlank(Frame frame, string what)
    {
        var first = frame.Pixels[0];
        Assert.True(frame.Pixels.Any(p => !Frame.Near(p, first, 30)), what + " drew a blank window");
    }

    /// <summary>
    /// Called at both ends of a test, so that neither an earlier test's state leaks in nor this
    /// one's leaks out.
    /// </summary>
    private static void ResetShared()
    {
        AppFixture.ForgetSharedState();
        EngineState.Reset();
    }
}
