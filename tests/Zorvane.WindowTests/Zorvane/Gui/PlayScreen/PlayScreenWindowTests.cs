/*
 * Runs the play screen on its own FrameLoop in the shared window and plays a mission by clicking
 * its buttons. The constructor and Dispose bracket each test: they reset static state, fix the
 * clock and point the data folder at a temporary one, where a test writes its progress file before
 * the scene loads. ClickButton, Settle and RunUntil carry the mission: a click runs one frame,
 * Settle waits for the commands to return, and RunUntil waits for a named moment. Squares are
 * picked through HandleFingerTouch with world points.
 */
using corvex;
using Platform;
using Platform.Core;
using Platform.RaylibBackend;
using Platform.UI;
using Platform.WindowTests;
using starship;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using Zorvane.WindowTests.Support;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.WindowTests.Zorvane.Gui;

/// <summary>The play screen in a real window under Xvfb: the world around the starship with the command page beside it, and a mission played through its buttons.</summary>
public sealed class PlayScreenWindowTests : IClassFixture<WindowFixture>, IDisposable
{
    private const float FrameStep = 1f / 60f;
    private readonly RaylibWindowBackend backend;
    private readonly FrameLoop loop;
    /// <summary>
    /// A new name for each test instance, so no saved progress passes from one test to the next.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvane-window-" + Guid.NewGuid().ToString("N"));

    public PlayScreenWindowTests(WindowFixture window)
    {
        backend = window.Backend;
        ResetShared();
        AppClock.Fix(3);
        Directory.CreateDirectory(folder);
        // Set before the loop is created and anything is loaded, so that saved files are looked
        // for in the temporary folder.
        DataFolder.SetOverride(folder);
        // With rethrowing on, an exception inside a frame reaches the test and fails it.
        loop = new FrameLoop(backend) { RethrowExceptions = true };
        window.RestoreSize(loop);
    }

    public void Dispose()
    {
        // Iterates over a copy, because destroying a root can change the list of roots.
        foreach (var root in loop.Scenes.Roots.ToList())
        {
            loop.Destroy(root);
        }
        // Runs one more frame after the roots are destroyed, while the shared state is still in
        // place.
        loop.RunFrame(1f / 60f);
        ResetShared();
        AppClock.Reset();
        // Saves have to finish before the override is lifted and the folder deleted; a late write
        // would otherwise miss its folder.
        StoredFilesFixture.SettleSaves();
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
        // Without the advice manager, no advice can interrupt the commands while the picture is
        // taken.
        screen.mAdviceManager = null;
        while (screen.screenState == ZvC.PlayScreenStates.DisplayingConversation)
        {
            screen.OnConversationEnd();
        }
        screen.SetState(ZvC.PlayScreenStates.ShowingCommands);
        loop.RunFrames(30, 1f / 60f);

        var frame = Screenshots.Capture(loop, backend, "play-screen-commands");
        var ship = screen.mainCamera!.WorldToScreen(screen.starship!.Position);
        // Two separate checks: the pixel shows that something is drawn at the ship's place, and
        // the hit test below shows that it is not a panel lying over the ship.
        Assert.False(Frame.Near(frame.At(ship.X, ship.Y), PlayScreenScene.SpaceColor, 20), $"no starship drawn at {ship}");
        Assert.False(UiLayer.Of(loop).IsPointerOverUi(ship), "a panel covers the starship");
        var move = screen.commandsPanel!.Find(ZvC.PlayCommands.Labels[ZvC.PlayCommands.Move])!.Rect.Center;
        Assert.False(Frame.Near(frame.At(move.X, move.Y), PlayScreenScene.SpaceColor, 20), "the MOVE button is not drawn");
    }

    /// <summary>
    /// Looked up anew at each use, since the controller exists only while its scene does. After the
    /// scene has changed it throws, so the helpers test the current scene first.
    /// </summary>
    private PlaySceneController Screen => loop.FindComponent<PlaySceneController>() ?? throw new InvalidOperationException("no play screen");

    [WindowFact]
    public void A_mission_is_played_through_the_buttons_until_the_end_of_mission_screen()
    {
        // On this level an enemy is one move away from the ship's first square.
        var record = new ZvGameProgress { playerRank = SC.PlayerRank.Captain, mLastLevel = 4, mHighestLevel = 4, initialConfigDone = true, lrsTrainingCompleted = true };
        record.GetPlayerStats(4)!.c_MissionsAttempted = 4;
        File.WriteAllText(Path.Combine(folder, "game_progress.json"), record.ToString());
        ZorvaneApp.Boot(loop);
        loop.RunFrames(3, FrameStep);
        loop.Scenes.Load(ZvC.PlayScene);
        loop.RunFrames(10, FrameStep);
        Settle();
        var start = Screenshots.Capture(loop, backend, "play-screen-start");
        AssertNotBlank(start, "the play screen at its start");
        foreach (var info in new[] { "ENEMY", "ENERGY", "TORPS", "TIME" })
        {
            ClickButton(info);
            loop.RunFrames(5, FrameStep);
            Screenshots.Capture(loop, backend, "play-screen-info-" + info.ToLowerInvariant());
            // Each information dialog is closed and the commands are back before the next button
            // is clicked; ClickButton throws if the button cannot be found.
            ClickButton("OK");
            Settle();
        }

        var gstate = GameState.getInstance();
        ClickButton("MOVE");
        // Picks a square from which an enemy can be reached, so that the phasers have a target
        // after the move.
        Screen.HandleFingerTouch(null, WorldPositions.WorldPoint(WeaponsReach.SquareNearAnEnemy(Screen, loop)), false);
        ClickButton("CONFIRM");
        Settle();
        // Asked only after Settle, because reach depends on where the ship has arrived.
        var enemy = WeaponsReach.EnemyInReach(Screen) ?? throw new InvalidOperationException("no enemy within reach after the move");
        ClickButton("PHASERS");
        Screen.HandleFingerTouch(null, WorldPositions.WorldPoint(enemy), false);
        Screenshots.Capture(loop, backend, "play-screen-phasers-armed");
        ClickButton("CONFIRM");
        RunUntil(() => Playing(Response.RT_phaser_fire_on_enemy), "the phasers firing on the enemy at " + WeaponsReach.Show(enemy));
        // Eight more frames, about 0.13 seconds, let the firing get under way before the picture
        // is taken.
        loop.RunFrames(8, FrameStep);
        Screenshots.Capture(loop, backend, "play-screen-phasers-firing");
        Settle();
        ClickButton("SHIELDS");
        Settle();
        Assert.True(gstate.gameRecordCvx().shldup, "the shields did not go up, state " + Screen.screenState);
        Screenshots.Capture(loop, backend, "play-screen-shields-up");

        for (int device = 1; device <= 3; device++)
        {
            // Writes the same damage to both records, so they agree without a sync: 0.2, 0.4 and
            // 0.6 for devices 1 to 3.
            gstate.gameRecordCvx().damage[device] = gstate.gameRecord().damage[device] = 0.2 * device;
        }
        // REPAIR is not on the first page of commands; two clicks on MORE lead to it.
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
        // The same button leaves the chart again, and Settle then waits for the commands.
        ClickButton("CHART");
        loop.RunFrames(10, FrameStep);
        Settle();
        Screenshots.Capture(loop, backend, "play-screen-after-commands");

        // With no energy left, the move of a single square that follows is enough to end the
        // mission.
        gstate.gameRecordCvx().energy = 0;
        ClickButton("MOVE");
        var ship = gstate.gameRecord().rsectorShip;
        Screen.HandleFingerTouch(null, WorldPositions.WorldPoint(ship.x, ship.y + 1), false);
        ClickButton("CONFIRM");
        // The picture of the game over: the ship without energy in the half second before the end of the mission,
        // with neither the commands nor MENU on the screen.
        RunUntil(() => Screen.GameOverSeen, "the game over of a ship without energy");
        Screenshots.Capture(loop, backend, "play-screen-game-over");
        Assert.False(Screen.commandsPanel!.IsActiveInHierarchy || Screen.pauseButton!.IsActiveInHierarchy, "the commands or MENU show at the game over");
        // This condition reads only the scene's name, so it can still be checked once the play
        // screen is gone.
        RunUntil(() => loop.Scenes.Current != ZvC.PlayScene, "the end of the mission");
        Assert.Equal(ZvC.EndMissionScene, loop.Scenes.Current);
        loop.RunFrames(30, FrameStep);
        AssertNotBlank(Screenshots.Capture(loop, backend, "end-of-mission"), "the end-of-mission screen");
    }

    private void ClickButton(string text)
    {
        // The state in the message tells why a button is missing, for example because a
        // conversation is still open.
        var button = FindButton(text) ?? throw new InvalidOperationException("no button " + text + " on screen in state " + Screen.screenState);
        button.Click();
        loop.RunFrame(FrameStep);
    }

    private Button? FindButton(string text) => OnScreenButtons.Find(loop, text);

    /// <summary>
    /// Brings the screen back to where a command can be given, answering whatever stands in the
    /// way. It stops when the play scene is left or after 3000 frames, 50 seconds of game time, and
    /// does not fail then; the next ClickButton or assertion would.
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
                Screen.OnBeaconTransmissionDialogDone();
            }
            else if (state is S.ShowingStatusPanelsOnly or S.Idle && Screen.commandResponseHandler?.IsPlaying != true)
            {
                // Reached from either of the two states, but only when no response is playing;
                // forcing the commands earlier would cut a running command short.
                Screen.SetState(S.ShowingCommands);
            }
            loop.RunFrame(FrameStep);
        }
    }

    /// <summary>Runs frames, closing each conversation, until the condition holds or the play screen is gone.</summary>
    private void RunUntil(Func<bool> reached, string what)
    {
        // At most 600 frames, 10 seconds of game time. The condition is tested before each frame,
        // so the loop stops on the very frame where it first holds and a capture can follow at
        // once.
        for (int i = 0; i < 600 && !reached() && loop.Scenes.Current == ZvC.PlayScene; i++)
        {
            if (Screen.screenState == S.DisplayingConversation)
            {
                Screen.OnConversationEnd();
            }
            loop.RunFrame(FrameStep);
        }
        // No frame runs between the loop and this check, so a condition that holds only briefly is
        // still true here.
        Assert.True(reached(), "never reached " + what + ", in " + loop.Scenes.Current);
    }

    /// <summary>
    /// True while a response of the given type is being played. currentResponse runs one ahead of
    /// the list index, so 1 means list[0]; the bounds keep the index inside the list, and a missing
    /// handler or list gives false.
    /// </summary>
    private bool Playing(int responseType) =>
        Screen.commandResponseHandler is { IsPlaying: true, WaitingForResponse: true, responseList: { } list, currentResponse: >= 1 } h
        && h.currentResponse <= list.Count && list[h.currentResponse - 1]?.responseType == responseType;

    private static void AssertNotBlank(Frame frame, string what)
    {
        // A blank window has one colour throughout, so a single pixel clearly unlike the first one
        // proves that something was drawn.
        var first = frame.Pixels[0];
        Assert.True(frame.Pixels.Any(p => !Frame.Near(p, first, 30)), what + " drew a blank window");
    }

    /// <summary>
    /// Called before and after each test, so that static state neither leaks in from earlier tests
    /// nor out to later ones.
    /// </summary>
    private static void ResetShared()
    {
        AppFixture.ForgetSharedState();
        EngineState.Reset();
    }
}
