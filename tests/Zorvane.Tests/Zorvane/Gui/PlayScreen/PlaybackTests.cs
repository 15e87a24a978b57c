/*
 * Sends real commands on the play screen and interferes while their response lists play: with keys
 * and direct control actions, with the mouse wheel, and with faults planted in the views or the
 * data folder. PlayUntil brings the playback to one of three named points, the test then acts, and
 * PlayOut lets the rest of the list run. The checks compare the screen before and after the
 * interference, and the saved snapshot with the game state once the playback is over. A playback
 * that fails must still end, leave the previous snapshot in place and return to ShowingCommands.
 */
using corvex;
using Platform;
using Platform.Core;
using starship;
using starship.data;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>A command's responses played on the play screen while the player presses what is on screen, and when the playback fails.</summary>
public class PlaybackTests : PlayScreenApp
{
    /// <summary>
    /// These texts are the theory data, the case labels in PlayUntil and part of the failure
    /// messages, so a new point needs a constant, a case there and an entry in both data sets.
    /// </summary>
    public const string WaitedMessage = "a waited message";
    public const string GameOverWindow = "the game-over window";
    public const string Animation = "an animation";

    public PlaybackTests()
    {
        StartQuietly();
        Screen.SetState(S.ShowingCommands);
    }

    private CvxCommandResponseHandler Handler => Screen.commandResponseHandler!;

    /// <summary>
    /// The handler's index is read as already standing one past the response being played: at
    /// currentResponse 3 this gives list[2]. It is null without a list, and at index 0, where the
    /// subtraction would give -1.
    /// </summary>
    private Response? Playing => Handler.responseList is { } list && Handler.currentResponse >= 1 ? list[Handler.currentResponse - 1] : null;

    /// <summary>Each control by its key, and the action it runs, called as a click on it would whether it shows or not.</summary>
    private static readonly (Key Key, Action<PlaySceneController> Action)[] Controls =
    [
        (Key.Escape, s => s.DoBackButtonAction()),
        (Key.F10, s => s.OnPauseGame()),
        (Key.C, s => s.OnSwitchView()),
        (Key.Z, s => s.OnZoom()),
        (Key.F1, s => s.ShowDialogForEnemy()),
        (Key.F2, s => s.ShowDialogForEnergy()),
        (Key.F3, s => s.ShowDialogForPhotons()),
        (Key.F4, s => s.ShowDialogForTime()),
        (Key.M, s => s.OnMove()),
        (Key.W, s => s.OnChangeSpeedDialog()),
    ];

    /// <summary>
    /// Pairs each point with each control twice, once as a key press and once as a direct action: 3
    /// points x 10 controls x 2 = 60 cases.
    /// </summary>
    public static TheoryData<string, Key, bool> ControlsAtPoints()
    {
        var data = new TheoryData<string, Key, bool>();
        foreach (string point in new[] { WaitedMessage, GameOverWindow, Animation })
        {
            foreach (var control in Controls)
            {
                data.Add(point, control.Key, false);
                data.Add(point, control.Key, true);
            }
        }
        return data;
    }

    /// <summary>
    /// The direct action bypasses key handling and button visibility, so the refusal has to lie in
    /// the action itself. One frame follows it so that its effects can show. The key must be in
    /// Controls, since Array.Find gives an entry with a null action otherwise.
    /// </summary>
    private void Press(Key key, bool byAction)
    {
        if (byAction)
        {
            Array.Find(Controls, c => c.Key == key).Action(Screen);
            Frames(1);
        }
        else
        {
            PressKey(key);
        }
    }

    /// <summary>Sends the command whose list reaches the point, and plays its frames until the point is on screen.</summary>
    private void PlayUntil(string point)
    {
        switch (point)
        {
            case WaitedMessage:
                Screen.OnDock();
                RunUntil(() => Screen.screenState == S.DisplayingConversation && Handler.WaitingForResponse, point);
                break;
            case Animation:
                Screen.OnTorpedo();
                Coord target = EmptySectorNearShip();
                TapSector(target.x, target.y);
                Screen.OnConfirm();
                // Either outcome of the shot will do, as the "or" belongs to the pattern and
                // WaitingForResponse is required for both.
                RunUntil(() => Handler.WaitingForResponse && Playing?.responseType is Response.RT_torpedo_miss or Response.RT_torpedo_hit, point);
                break;
            case GameOverWindow:
                CompleteWithGameOver(C.Fintype.FWON + 2);
                RunUntil(() => Playing?.responseType == Response.RT_command_complete, point);
                Frames(3);
                break;
        }
    }

    private void RunUntil(Func<bool> reached, string what)
    {
        // Gives up after 600 frames, so a stalled playback fails with the state and response it
        // stopped at instead of hanging the run.
        for (int i = 0; i < 600 && !reached(); i++)
        {
            Frames(1);
        }
        Assert.True(reached(), "the playback never reached " + what + ": state " + Screen.screenState + ", response " + Playing?.responseType);
    }

    /// <summary>
    /// Condenses what the controls could alter into one string, so that a single comparison covers
    /// them all and a failure shows both versions. An effect outside these values goes unnoticed; a
    /// control with a new effect needs it added here.
    /// </summary>
    private string Look() =>
        $"scene {Loop.Scenes.Current}, state {Screen.screenState}, sector view {Screen.mScanViewShowing}, zoom {Screen.mainCamera!.OrthographicSize}, "
        + $"dialogs {Screen.enemyPopupPanel!.Active}{Screen.energyPopupPanel!.Active}{Screen.photonsPopupPanel!.Active}{Screen.timePopupPanel!.Active}";

    [Theory]
    [MemberData(nameof(ControlsAtPoints))]
    public void A_control_pressed_while_a_list_plays_changes_nothing_and_the_playback_ends_as_usual(string point, Key key, bool byAction)
    {
        PlayUntil(point);
        Assert.False(Screen.pauseButton!.Active || Screen.viewControls!.Active, "MENU or CHART shows at " + point);
        // Read once the list is already playing, so the equality at the end shows that the pressed
        // control sent no command of its own.
        int commands = State.getExecutionCount();
        string before = Look();
        Press(key, byAction);
        Assert.Equal(before, Look());
        // Closing the message changes the screen by itself, hence the new "before". The second
        // press then tests the stretch after the message, while the rest of the list is still to
        // be played.
        if (point == WaitedMessage)
        {
            Screen.OnConversationEnd();
            Frames(1);
            before = Look();
            Press(key, byAction);
            Assert.Equal(before, Look());
        }
        PlayOut();
        Frames(3);

        Assert.Equal(commands, State.getExecutionCount());
        Assert.False(Handler.IsPlaying, "the playback did not end");
        if (point == GameOverWindow)
        {
            Assert.Equal(ZvC.EndMissionScene, Loop.Scenes.Current);
            Assert.Equal(2, Player.numLives);
        }
        else
        {
            Assert.Equal(ZvC.PlayScene, Loop.Scenes.Current);
            Assert.Equal(S.ShowingCommands, Screen.screenState);
            Assert.True(Screen.pauseButton!.Active && Screen.viewControls!.Active, "MENU or CHART did not come back after the playback");
        }
        // Compares the file with the state after the whole list, so a snapshot taken halfway
        // through, or none at all, would fail here.
        Assert.Equal(PlainJson.Serialize(State.gameRecordCvx()), new GameSnapshotDao().LoadGameSnapshotFromDevice().getGameJson());
    }

    public static TheoryData<string> Points => [WaitedMessage, GameOverWindow, Animation];

    [Theory]
    [MemberData(nameof(Points))]
    public void The_wheel_over_the_world_leaves_the_zoom_while_a_list_plays_and_zooms_after_it(string point)
    {
        var middle = Loop.ScreenSize / 2f;
        PlayUntil(point);
        float size = Screen.mainCamera!.OrthographicSize;
        Backend.Input.MoveTo(middle);
        Backend.Input.Scroll(2f);
        Frames(1);
        Assert.Equal(size, Screen.mainCamera.OrthographicSize);
        // This playback ends in the end-mission scene, which leaves no play screen to zoom
        // afterwards.
        if (point == GameOverWindow)
        {
            return;
        }
        PlayOut();
        Frames(2);
        Backend.Input.Scroll(2f);
        Frames(1);
        // The same scroll of 2 that was ignored before now has to shrink the orthographic size,
        // which means zooming in.
        Assert.True(Screen.mainCamera.OrthographicSize < size, "the wheel does not zoom once the list has played");
    }

    public static TheoryData<string> Faults => ["an action", "the snapshot write", "an end report"];

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_in_the_playback_is_logged_keeps_the_old_snapshot_and_gives_the_commands_back(string fault)
    {
        string snapshotPath = PathOf(GameSnapshotDao.GameSnapshotFilename);
        string oldSnapshot = File.ReadAllText(snapshotPath);
        string blocker = PathOf("not-a-folder");
        // An ordinary file stands where the snapshot case needs a folder, so nothing can be
        // written to "data" beneath it.
        File.WriteAllText(blocker, "");
        switch (fault)
        {
            case "an action":
                Screen.chartPanel = FaultyView<IChartView>.Wrap(Screen.chartPanel!, nameof(IChartView.UpdatePreview));
                Screen.OnDock();
                break;
            case "the snapshot write":
                DataFolder.SetOverride(Path.Combine(blocker, "data"));
                Screen.OnDock();
                break;
            case "an end report":
                Screen.OnTorpedo();
                Coord target = EmptySectorNearShip();
                TapSector(target.x, target.y);
                // Swapped in only after the tap, so the target is chosen with the real manager and
                // the wrapped DeselectAllSquares is met after the confirmation.
                Screen.selectionManager = FaultyView<ISelectionView>.Wrap(Screen.selectionManager!, nameof(ISelectionView.DeselectAllSquares));
                Screen.OnConfirm();
                break;
        }
        // Messages are closed as they appear, because the playback would otherwise wait on them
        // until the 600 frames ran out and look as if it had never ended.
        for (int i = 0; i < 600 && Handler.IsPlaying; i++)
        {
            if (Screen.screenState == S.DisplayingConversation)
            {
                Screen.OnConversationEnd();
            }
            Frames(1);
        }
        // Puts the data folder back before the last frame and the checks, which matters only for
        // the snapshot case and changes nothing for the others.
        DataFolder.SetOverride(Folder);
        Frames(1);

        Assert.False(Handler.IsPlaying, "the playback never ended");
        Assert.Equal(S.ShowingCommands, Screen.screenState);
        Assert.True(Screen.commandsPanel!.Active && Screen.pauseButton!.Active, "the commands did not come back");
        Assert.Equal(oldSnapshot, File.ReadAllText(snapshotPath));
        // A failed snapshot write is no fault of the playback: it is caught and reported where the screen saves.
        string logged = fault == "the snapshot write"
            ? "Could not write " + GameSnapshotDao.GameSnapshotFilename + ": "
            : CvxCommandResponseHandler.PlaybackFaultLine;
        Assert.Contains(LogLines, line => line.StartsWith(logged, StringComparison.Ordinal));
    }
}
