/*
 * Plays through real input: keys choose commands, clicks on the map choose sectors, and the
 * engine's answers are played out between them. Command does one whole turn and calls Settle,
 * which closes whatever waits for the player until commands can be given again or the mission is
 * over. The single test fires, raises shields, moves, docks and rests, then drains the energy and
 * checks the life, the scene and the saved files. Played is added to the failure messages to show
 * how far the mission got.
 */
using System.Numerics;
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

/// <summary>A new level 2 mission played with the mouse and the command keys until it ends.</summary>
public class MissionPlaythroughTests : PlayScreenApp
{
    /// <summary>
    /// Bounds the closing loop, so a mission that refuses to end fails with a message and does not
    /// hang.
    /// </summary>
    private const int CommandLimit = 40;
    /// <summary>
    /// Stays null until the opening has settled; Played allows for that.
    /// </summary>
    private CommandLineConsole? console;

    /// <summary>
    /// Describes the mission for a failure message: the commands sent, the screen state, time, ship
    /// and condition, the last response list and the last 15 log lines.
    /// </summary>
    private string Played => "commands played: " + string.Join(" | ", console?.Lines ?? []) + "; state " + Screen.screenState
        + ", remaining time " + State.gameRecordCvx().state.remtime + " ship " + ShipSector + " cond " + State.gameRecordCvx().condition + " last list " + string.Join(",", Screen.commandResponseHandler!.responseList?.Select(r => r?.responseType + ":" + r?.messageId + ":" + r?.message) ?? []) + "\n" + string.Join("\n", LogLines.TakeLast(15));

    /// <summary>
    /// Turns the sector into a screen point through the camera, so the click lands on it wherever
    /// the view is.
    /// </summary>
    private void ClickSector(Coord sector)
    {
        var camera = Loop.FindComponent<Camera>() ?? throw new InvalidOperationException("no camera");
        ClickAt(camera.WorldToScreen(WorldPointOf(sector)));
    }

    /// <summary>Closes what waits for the player (conversations, the beacon dialog) and plays the responses out.</summary>
    private void Settle()
    {
        // Each round plays the responses, then closes one waiting display, since closing one can
        // bring up another. The limit of 50 rounds stops a screen that never comes back to the
        // commands.
        for (int i = 0; i < 50 && Loop.Scenes.Current == ZvC.PlayScene; i++)
        {
            PlayOut();
            // Checked again after PlayOut, because the responses just played may have ended the
            // mission or changed the scene.
            if (Loop.Scenes.Current != ZvC.PlayScene || Screen.screenState is S.ShowingCommands or S.DisplayingGameOver)
            {
                return;
            }
            if (Screen.screenState == S.DisplayingConversation)
            {
                Screen.OnConversationEnd();
            }
            else if (Screen.screenState == S.DisplayingBeaconInfo)
            {
                Screen.OnBeaconTransmissionDialogDone();
            }
            else if (Screen.screenState == S.ShowingStatusPanelsOnly)
            {
                ClickAt(new Vector2(640f, 360f));
            }
            Frames(1);
        }
    }

    /// <summary>
    /// Covers both stages of the end: the game-over display and, after it, the change of scene.
    /// </summary>
    private bool Over => Loop.Scenes.Current != ZvC.PlayScene || Screen.screenState == S.DisplayingGameOver;

    /// <summary>
    /// Distance is rows plus columns, so an enemy 2 rows and 3 columns off counts as 5. The result
    /// is null when none of the four enemy kinds is in the quadrant.
    /// </summary>
    private Coord? NearestEnemy()
    {
        Coord ship = ShipSector;
        return SectorsOf(SC.SectorLevel.SL_k, SC.SectorLevel.SL_c, SC.SectorLevel.SL_s, SC.SectorLevel.SL_r)
            .OrderBy(c => Math.Abs(c.x - ship.x) + Math.Abs(c.y - ship.y))
            .Cast<Coord?>()
            .FirstOrDefault();
    }

    /// <summary>
    /// Does nothing once the mission is over, so a list of commands can be written without checks
    /// between them. Enter is pressed only if the screen still waits for touches or a confirmation
    /// after the clicks.
    /// </summary>
    private void Command(Key key, params Coord[] targets)
    {
        if (Over)
        {
            return;
        }
        PressKey(key);
        foreach (var target in targets)
        {
            ClickSector(target);
        }
        if (Screen.screenState is S.AwaitingTouches or S.AwaitingConfirmation)
        {
            PressKey(Platform.Key.Enter);
        }
        Settle();
    }

    [Fact]
    public void A_level_two_mission_played_with_the_mouse_and_keys_ends_with_a_life_taken_and_the_end_of_mission_screen()
    {
        // A captain past the level's opening chart lesson, which would leave for the training screen.
        Start(level: 2, prepare: r =>
        {
            r.GetPlayerStats(2)!.c_MissionsAttempted = 4;
            r.lrsTrainingCompleted = true;
        });
        Settle();
        console = CommandLineConsole.InstallIn(State);
        Assert.Equal(2, State.gameRecord().skill);
        Assert.Equal(3, Player.numLives);

        if (NearestEnemy() is { } enemy)
        {
            Command(Platform.Key.P, enemy);
        }
        // Asked again after the first shot, which may have destroyed the nearest enemy or left
        // none.
        if (NearestEnemy() is { } other)
        {
            Command(Platform.Key.T, other);
        }
        Command(Platform.Key.S);
        Assert.False(Over, "the mission ended before the shields went up: " + Played);
        Assert.True(State.gameRecordCvx().shldup, "the shields did not go up: " + Played);
        Command(Platform.Key.M, EmptySectorNearShip());
        Command(Platform.Key.D);
        Assert.False(Over, "the mission ended before the move and the dock: " + Played);
        Assert.Equal(S.ShowingCommands, Screen.screenState);
        Assert.True(new GameSnapshotDao().LoadGameSnapshotFromDevice().execCount >= 4, "the commands were not all played");

        // A damaged device gives the crew a reason to rest: the repairs page is two MORE presses away.
        var live = State.gameRecordCvx();
        // The damage goes into both game records, so they agree when the rest is offered.
        live.damage[1] = State.gameRecord().damage[1] = 0.3;
        double dateBefore = live.state.date;
        PressKey(Platform.Key.Tab);
        PressKey(Platform.Key.Tab);
        PressKey(Platform.Key.E);
        Assert.Equal(S.AwaitingRepairsConfirmation, Screen.screenState);
        ((RepairsPanel)Screen.repairsPanel!).OnSubmit(0);
        Settle();
        Assert.False(Over, "the mission ended during the rest: " + Played);
        Assert.True(live.state.date > dateBefore, "resting took no time: " + Played);
        // Two presses led to the repairs page; this one leaves it before the move command is used
        // again.
        PressKey(Platform.Key.Tab);

        // The ship's energy is spent, so the next move ends the mission.
        State.gameRecordCvx().energy = 0;
        for (int i = 0; i < CommandLimit && !Over; i++)
        {
            Command(Platform.Key.M, EmptySectorNearShip());
        }
        // Over is already true at the game-over display, so a second's worth of frames is left for
        // the end scene to open.
        Frames(60);

        Assert.True(ZvC.EndMissionScene == Loop.Scenes.Current, "the mission did not end: " + Played);
        Assert.Equal(2, Player.numLives);
        // Read from the file and not from Player, to show that the lost life was really written.
        var stored = GameProgress.FromString(ReadFile(GameProgress.GpDataFilename));
        Assert.Equal(2, stored.numLives);
        Assert.False(stored.Restartable, "the stored record still offers the finished mission");
        Assert.False(new GameSnapshotDao().LoadGameSnapshotFromDevice().gameInProgress, "the finished mission can still be resumed");
    }
}
