/*
 * Closes the window at chosen points of a command's playback and reads back the stored record and
 * snapshot. The engine has already carried out the command when its playback begins, so the files
 * must hold the outcome even if the player has not seen it. A fatal test sets up a black hole,
 * plays to a point, closes, and then compares the files or starts again on the level selection.
 * The shared state has to be forgotten before that new start, so that what it offers comes from
 * the files.
 */
using corvex;
using GameServices.GameLogic;
using starship.data;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>
/// The window closed at a point of a command's playback, and the files found at the next start: they hold what the
/// engine did, and a mission whose end the record has booked is never offered again.
/// </summary>
public class ClosingTests : PlayScreenApp
{
    /// <summary>
    /// Upper bound on the frames PlayTo runs before it fails; a tenth of it, 200 frames, serves to
    /// show that a closed playback stays still.
    /// </summary>
    private const int PlaybackFrames = 2000;

    public ClosingTests()
    {
        // The close request has to be tied to SaveAndQuit here, since CloseTheWindow only raises
        // the request and runs a frame.
        Loop.CloseRequested += () => ZorvaneApp.SaveAndQuit(Loop);
        StartQuietly();
        Screen.SetState(S.ShowingCommands);
        SettleSaves();
    }

    /// <summary>The points of a playback at which a test closes the window.</summary>
    public static TheoryData<string> FatalPoints => ["the first frame", "the move's animation", "the waited message",
        "the fall into the hole", "the game-over window"];

    [Theory]
    [MemberData(nameof(FatalPoints))]
    public void A_close_during_a_fatal_command_books_the_lost_life_and_the_attempt_and_leaves_nothing_to_resume(string point)
    {
        MoveIntoABlackHole();
        PlayTo(point);

        CloseTheWindow();

        Assert.True(Loop.QuitWanted, "the close waited at " + point);
        var record = StoredRecord();
        // One life of the three is gone, one attempt is counted, and the record no longer allows a
        // restart.
        Assert.Equal((2, 1, false), (record.numLives, record.l_MissionsAttempted, record.Restartable));
        Assert.False(StoredSnapshot().gameInProgress, "the lost mission can be resumed after a close at " + point);
        var levels = StartAgainOnTheLevels();
        Assert.False(levels.resumeButton!.Active, "the level selection offers the lost mission");
    }

    [Fact]
    public void A_close_during_a_won_games_playback_books_the_level_as_passed()
    {
        // Both objectives are set before the game ends with FWON, and the close comes while that
        // ending is still to be played.
        Player.gameObjective1Done = Player.gameObjective2Done = true;
        CompleteWithGameOver(C.Fintype.FWON);

        CloseTheWindow();

        var record = StoredRecord();
        // The win counts as an attempt and as a completion. The record then holds 2 lives, against
        // the 3 it keeps after an ordinary move.
        Assert.Equal((1, 1, 4, 2), (record.l_MissionsAttempted, record.l_MissionsCompleted, record.mLastLevel, record.numLives));
        Assert.False(StoredSnapshot().gameInProgress, "the won mission can be resumed");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_close_during_an_ordinary_move_keeps_the_move_as_the_engine_made_it(int frames)
    {
        Coord target = EmptySectorNearShip();
        Screen.OnMove();
        TapSector(target.x, target.y);
        Screen.OnConfirm();
        Frames(frames);
        // The expected values are read from the live engine before the close, so a snapshot
        // holding the position, date or energy from before the move would fail. With 0 frames,
        // none of the move has been shown yet.
        var engine = State.gameRecordCvx();
        var expected = (engine.rsectorShip.x, engine.rsectorShip.y, engine.state.date, engine.energy);

        CloseTheWindow();

        Game stored = StoredSnapshot().getGameFromJson()!;
        Assert.Equal(expected, (stored.rsectorShip.x, stored.rsectorShip.y, stored.state.date, stored.energy));
        Assert.Equal((3, true), (StoredRecord().numLives, StoredRecord().Restartable));
        Assert.True(StartAgainOnTheLevels().resumeButton!.Active, "the mission in progress is not offered again");
    }

    [Fact]
    public void A_command_kept_by_the_close_plays_no_further_and_books_the_mission_once()
    {
        MoveIntoABlackHole();
        PlayTo("the waited message");

        CloseTheWindow();
        // Ending the conversation is what would normally let the playback go on. After the close
        // it must neither resume nor take a second life, in memory or in the stored record.
        Screen.OnConversationEnd();
        Frames(PlaybackFrames / 10);

        Assert.Equal(ZvC.PlayScene, Loop.Scenes.Current);
        Assert.False(Screen.commandResponseHandler!.IsPlaying, "the playback went on after the close");
        Assert.Equal((2, 1), (Player.numLives, StoredRecord().l_MissionsAttempted));
    }

    /// <summary>What a failed write (or a kill before it) leaves: the file as it was before the fatal command.</summary>
    public static TheoryData<string, bool> KeptFiles => new()
    {
        { "the snapshot", true },
        { "the record", false },
        { "neither", true },
    };

    [Theory]
    [MemberData(nameof(KeptFiles))]
    public void Whichever_write_of_a_mission_end_is_lost_the_level_selection_offers_no_resume_and_counts_no_second_attempt(
        string kept, bool booked)
    {
        // An ordinary command is played first, and both files are copied while the mission is
        // still running. The copies must be taken before the black hole, or they would already
        // hold the end.
        Screen.OnDock();
        PlayOut();
        string snapshotBefore = ReadFile(GameSnapshotDao.GameSnapshotFilename);
        string recordBefore = ReadFile(GameProgress.GpDataFilename);
        MoveIntoABlackHole();
        PlayOut();
        // Pending saves must be finished before an old copy is put back; a later write would
        // replace it.
        SettleSaves();
        if (kept == "the snapshot")
        {
            WriteFile(GameSnapshotDao.GameSnapshotFilename, snapshotBefore);
        }
        if (kept == "the record")
        {
            WriteFile(GameProgress.GpDataFilename, recordBefore);
        }
        // booked tells whether the stored record already knows of the end. When the old record was
        // put back it still reads 0 attempts and restartable; in the other two cases it reads 1
        // and not restartable.
        int attempts = booked ? 1 : 0;
        Assert.Equal((!booked, attempts), (StoredRecord().Restartable, StoredRecord().l_MissionsAttempted));

        var levels = StartAgainOnTheLevels();
        Assert.False(levels.resumeButton!.Active, "the level selection offers the finished mission when " + kept + " was not written");
        levels.OnClickLevel(1);
        // Choosing a level may first ask for confirmation, depending on the stored state, so the
        // dialog is answered only if it is open.
        if (levels.changeLevelDialog!.Active)
        {
            levels.OnChangeLevelConfirm();
        }
        Frames(2);

        // The count must be the same as before the new start: an attempt already booked is not
        // booked again, and choosing a level adds none.
        Assert.Equal(attempts, StoredRecord().l_MissionsAttempted);
    }

    private GameProgress StoredRecord() => GameProgress.FromString(ReadFile(GameProgress.GpDataFilename));

    private static GameSnapshot StoredSnapshot() => new GameSnapshotDao().LoadGameSnapshotFromDevice();

    /// <summary>A black hole in the engine's region beside the ship, and MOVE, the hole, CONFIRM.</summary>
    private void MoveIntoABlackHole()
    {
        Screen.SetState(S.ShowingCommands);
        Coord ship = ShipSector;
        var hole = new Coord(ship.x, ship.y + 1);
        var game = State.gameRecordCvx();
        // Sectors count from 1 and the region array from 0: a ship at 5, 5 puts the hole in sector
        // 5, 6, which is region[4, 5].
        game.region[hole.x - 1, hole.y - 1] = C.Feature.IHBLANK;
        // Clears just these two option bits and leaves the rest of the game's options as they
        // were.
        game.options &= ~(C.OPTION_EMERGENCY_STOP_AT_BLACKHOLE | C.OPTION_BLKHOLE);
        Screen.OnMove();
        TapSector(hole.x, hole.y);
        Screen.OnConfirm();
    }

    /// <summary>
    /// Runs frames until the named point is reached, ending any conversation on the way so that the
    /// playback can go on. The condition is tested before each frame, so "the first frame" returns
    /// at once with no frame run. A name without its own case waits for the game-over window.
    /// </summary>
    private void PlayTo(string point)
    {
        Func<bool> reached = point switch
        {
            "the first frame" => () => true,
            "the move's animation" => () => IsWaitingOn(Response.RT_movement),
            "the waited message" => () => Screen.screenState == S.DisplayingConversation,
            "the fall into the hole" => () => IsWaitingOn(Response.RT_inside_blackhole),
            _ => () => Screen.screenState == S.DisplayingGameOver,
        };
        for (int i = 0; !reached(); i++)
        {
            Assert.True(i < PlaybackFrames, "the playback never reached " + point);
            if (Screen.screenState == S.DisplayingConversation && point != "the waited message")
            {
                Screen.OnConversationEnd();
            }
            Loop.RunFrame(ScreenLoop.FrameSeconds);
        }
    }

    private bool IsWaitingOn(int responseType)
    {
        var h = Screen.commandResponseHandler!;
        // currentResponse has already moved past the response being waited on: at 3, the one on
        // screen is list[2]. At 0 nothing has started, and the check for at least 1 prevents an
        // index of -1.
        return h.WaitingForResponse && h.responseList is { } list && h.currentResponse >= 1
            && list[h.currentResponse - 1]?.responseType == responseType;
    }

    private void CloseTheWindow()
    {
        Backend.Window.RequestClose();
        // The request reaches the CloseRequested handler only when the loop runs, hence the single
        // frame.
        Frames(1);
    }

    /// <summary>The app as a new start finds it: the shared state forgotten, the level selection read from the files.</summary>
    private LevelsSceneController StartAgainOnTheLevels()
    {
        ForgetSharedState();
        Loop.Scenes.Load(ZvC.LevelSelectionScene);
        Frames(2);
        return Loop.FindComponent<LevelsSceneController>() ?? throw new InvalidOperationException("no level selection");
    }
}
