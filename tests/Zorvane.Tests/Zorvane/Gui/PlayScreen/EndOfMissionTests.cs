/*
 * Checks what the play screen does when a command completes: it saves, ends the mission, reports a
 * failure or drops a cancelled command, and two keys leave for the menu. The constructor starts a
 * mission and puts the screen in ShowingCommands, so each test begins where a command can be
 * given. A test either presses a command and plays it out or hands the completion to the screen
 * directly, then steps frames and reads the scene, the player and the files on disk.
 */
using corvex;
using GameServices.GameLogic;
using Platform;
using starship;
using starship.data;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Tests.Zorvane.Gui;

public class EndOfMissionTests : PlayScreenApp
{
    /// <summary>
    /// The half second wait counted in frames, at 60 frames to the second.
    /// </summary>
    private const int EndOfMissionFrames = 30;

    public EndOfMissionTests()
    {
        StartQuietly();
        Screen.SetState(S.ShowingCommands);
    }

    private static GameProgress StoredRecord(string text) => GameProgress.FromString(text);

    [Fact]
    public void Each_played_command_saves_the_snapshot_and_the_changed_player_record()
    {
        // Both files go first, so whatever is read back below was written by this one command.
        GameSnapshotDao.EraseGameSnapshot();
        GameProgress.EraseGameProgress();
        Screen.OnDock();
        PlayOut();
        var snapshot = new GameSnapshotDao().LoadGameSnapshotFromDevice();
        Assert.True(snapshot.gameInProgress, "no snapshot of the mission after the command");
        Assert.Equal(1, snapshot.execCount);
        Assert.True(StoredRecord(ReadFile(GameProgress.GpDataFilename)).Restartable, "the record saved no mission to resume");
    }

    /// <summary>
    /// A victory costs a life just as the other finish code does, so both run the same timetable.
    /// </summary>
    [Theory]
    [InlineData(C.Fintype.FWON)]
    [InlineData(C.Fintype.FWON + 2)]
    public void A_game_over_takes_one_life_half_a_second_after_the_last_response_and_opens_the_end_of_mission(int code)
    {
        CompleteWithGameOver(code);
        // The closing response plays in the third frame; the mission ends two frames and 0.5 s after it.
        Frames(3);
        // 3 + 2 + 29 makes 34 frames, the last one with the life still there; frame 35 takes it
        // and frame 36 opens the next scene.
        Frames(2 + EndOfMissionFrames - 1);
        Assert.Equal(3, Player.numLives);
        Frames(1);
        Assert.Equal(2, Player.numLives);
        Assert.Equal(S.DisplayingGameOver, Screen.screenState);
        Frames(1);
        Assert.Equal(ZvC.EndMissionScene, Loop.Scenes.Current);
        Assert.Equal(2, StoredRecord(ReadFile(GameProgress.GpDataFilename)).numLives);
        Assert.False(new GameSnapshotDao().LoadGameSnapshotFromDevice().gameInProgress, "the finished mission can still be resumed");
    }

    [Fact]
    public void A_command_the_engine_failed_is_logged_shown_as_the_crews_code_warning_and_returns_to_the_commands()
    {
        const string failure = "corvex.CvxException: Cvx.execute failed: bad index";
        // The third argument tells whether the command was cancelled and the fourth carries the
        // error text, so this is a failure and not a cancellation.
        Screen.onCommandTaskCompleted(new GameCommandTask(State, "dock", Screen), [], false, failure);
        Frames(2);
        Assert.Equal(S.DisplayingConversation, Screen.screenState);
        Assert.Equal("WARNING - computer malfunction: " + failure, ((ConversationPanel)Screen.conversationPanel!).messageText!.Text);
        Assert.Contains(LogLines, line => line.Contains(failure, StringComparison.Ordinal));

        Screen.OnConversationEnd();
        Assert.Equal(S.ShowingCommands, Screen.screenState);
        Assert.False(Screen.CommandsHeldBack, "a failed command left the commands held back");
    }

    [Fact]
    public void Once_the_game_over_has_shown_the_completion_runs_no_follow_ups_and_shows_no_commands()
    {
        Screen.OnDock();
        PlayOut();
        // Makes the Thing's advice due at the present count, so a follow-up is waiting that the
        // completion has to leave out.
        State.mTimeForThing = State.getExecutionCount();
        CompleteWithGameOver(C.Fintype.FWON + 2);
        // Looks after each single frame, since a panel shown for one frame would be missed by a
        // longer step. The limit of 60 frames ends the loop if the scene never changes, and the
        // last assertion then fails.
        for (int i = 0; i < 2 * EndOfMissionFrames && Loop.Scenes.Current == ZvC.PlayScene; i++)
        {
            Frames(1);
            Assert.True(Screen.currentFollowupList is null && !Screen.commandsPanel!.Active,
                "a follow-up or the commands showed before the end of the mission, in state " + Screen.screenState);
        }
        Assert.Equal(ZvC.EndMissionScene, Loop.Scenes.Current);
    }

    [Fact]
    public void A_cancelled_command_is_logged_and_changes_nothing()
    {
        Screen.onCommandTaskCompleted(new GameCommandTask(State, "dock", Screen), [], true, null);
        Assert.Equal(S.ShowingCommands, Screen.screenState);
        Assert.Contains("Cancelled command: dock", LogLines);
    }

    [Theory]
    [InlineData(Key.F10)]
    [InlineData(Key.Escape)]
    public void The_pause_button_and_the_back_key_save_the_mission_and_leave_for_the_main_menu(Key key)
    {
        // Without an old snapshot on disk, the one found after the key press must come from
        // leaving the mission.
        GameSnapshotDao.EraseGameSnapshot();
        PressKey(key);
        Assert.Equal(ZvC.MenuScene, Loop.Scenes.Current);
        Assert.True(new GameSnapshotDao().LoadGameSnapshotFromDevice().gameInProgress, "the paused mission was not saved");
    }
}
