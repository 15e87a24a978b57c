/*
 * Plays lists of engine responses through CvxCommandResponseHandler and checks what reaches the
 * display, in which frame and in what order. The constructor wires the handler to a
 * RecordingDisplay, a sound manager and the mission's state; a test then calls Play between
 * frames, runs the screen loop and compares the recorded frames with the one Play returned. The
 * display only records calls, so a test that opens a conversation has to end it by clearing
 * WaitingForResponse. The timings are exact frame counts, so an extra yield in the handler shows
 * up here as a failure.
 */
using System.Numerics;
using corvex;
using Platform;
using starship;
using Zorvane.AppUtil;
using Zorvane.GameLogic;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.GameLogic;

public class CvxCommandResponseHandlerTests : MissionFixture
{
    // At 60 frames a second, 0.25 s is 15 frames and 0.5 s is 30.
    private const int PauseFrames = 15;
    /// <summary>
    /// Longer than the pause between responses, and counted from two frames after the completion
    /// report rather than from the report itself.
    /// </summary>
    private const int EndOfMissionFrames = 30;
    private const string Completed = nameof(RecordingDisplay.OnCommandResponsesCompleted);

    private readonly ScreenLoop screen = new();
    private readonly RecordingDisplay display;
    private readonly CvxCommandResponseHandler handler;

    public CvxCommandResponseHandlerTests()
    {
        display = screen.Loop.CreateObject("PlayScreen").AddComponent<RecordingDisplay>();
        var sounds = screen.Loop.CreateObject("Sounds").AddComponent<SoundManager>();
        handler = screen.Loop.CreateObject("Handler").Add(new CvxCommandResponseHandler { gameDisplayController = display.Owner });
        handler.setGameState(State);
        handler.setSoundManager(sounds);
        // The skill decides when repeated crew messages are dropped, so the message tests below
        // depend on this value.
        handler.setGameParams(new GameSetupParameters { gameSkill = C.Skill.SKILL_FAIR });
        // This frame lets the new components start before a test begins to count frames.
        screen.Frame();
    }

    /// <summary>Hands the list over between frames; returns the frame in which its first response plays.</summary>
    private long Play(params Response?[] list)
    {
        handler.StartWithResponses(list);
        // The list is handed over between frames, so nothing plays until the next one; after frame
        // 10 the first response belongs to frame 11.
        return screen.Loop.FrameCount + 1;
    }

    /// <summary>
    /// A missing call fails with its name instead of a bare KeyNotFoundException.
    /// </summary>
    private long FrameOf(string call) =>
        display.FrameOf.TryGetValue(call, out long frame) ? frame : throw new Xunit.Sdk.XunitException(call + " never happened");

    private static Response Complete() => new(Response.RT_command_complete);

    private static Response ScanUpdate() => new Response(Response.RT_scan_update).withStateChange(true);

    private static Response GameOver(int finishCode) => new Response(Response.RT_game_over_with_reason).withIValue(finishCode);

    private IReadOnlyList<string> SoundsPlayed => screen.Backend.Audio.Played;

    [Fact]
    public void Two_responses_that_need_no_waiting_are_played_two_frames_apart()
    {
        long first = Play(ScanUpdate(), Complete());
        screen.Frames(5);
        Assert.Equal(first, FrameOf(nameof(RecordingDisplay.UpdateContent)));
        // Even without a pause, a response takes its own frame and one more before the next, so
        // the second plays at first + 2.
        Assert.Equal(first + 2, FrameOf(Completed));
    }

    [Fact]
    public void A_commands_completion_without_a_state_change_brings_the_display_copy_to_the_engines_record()
    {
        // Both records start equal, so the differences checked below can come only from the two
        // changes made after this.
        State.syncGameWithCvx();
        // The command changed the engine's record and no response of it carried the change.
        State.gameRecordCvx().energy = 1234.5;
        State.gameRecordCvx().torps = 3;

        long first = Play(Complete());
        screen.Frames(3);

        Assert.Equal((1234.5, 3), (State.gameRecord().energy, State.gameRecord().torps));
        Assert.Equal(first, FrameOf(nameof(RecordingDisplay.UpdateContent)));
    }

    [Fact]
    public void A_conversation_holds_the_list_until_it_ends_then_a_quarter_second_and_one_frame()
    {
        long first = Play(Response.newCrewMessage(C.OfficerType.ChiefEngineer, Response.RM_docked_and_ready), Complete());
        // Forty frames is well over the 15-frame pause, so a list that ignored the open
        // conversation would have completed by now.
        screen.Frames(40);
        Assert.Equal(first, FrameOf(nameof(RecordingDisplay.ShowConversationAndWait)));
        Assert.False(display.FrameOf.ContainsKey(Completed), "the list went on while the conversation was open");
        Assert.True(handler.WaitingForResponse, "the handler is not waiting for the conversation");

        handler.WaitingForResponse = false;
        long ended = screen.Loop.FrameCount;
        screen.Frames(PauseFrames + 5);
        // The handler sees the cleared flag in the next frame, waits 15 frames and goes on one
        // frame later: a conversation ended after frame 41 gives completion in frame 58.
        Assert.Equal(ended + 1 + PauseFrames + 1, FrameOf(Completed));
        Assert.Equal(C.OfficerType.ChiefEngineer, display.Conversations.Single().Officer);
        Assert.Contains(GameSounds.Docked, SoundsPlayed);
    }

    [Fact]
    public void A_volley_with_several_targets_out_of_range_tells_it_once_and_plays_on()
    {
        // The three refusals differ only in their column, so a handler that compared whole
        // responses would wrongly tell each of them.
        Response OutOfRange(int col) => Response.newCrewMessage(C.OfficerType.WeaponsOfficer, Response.RM_target_out_of_range)
            .withCoord(new Coord(1, col));
        Play(OutOfRange(1), OutOfRange(2), OutOfRange(9), Complete());
        screen.Frames(5);
        // Clearing the flag once is enough only if the second and third refusals open no
        // conversation; otherwise the list would stay held and never complete.
        handler.WaitingForResponse = false;
        screen.Frames(PauseFrames * 4);
        Assert.Single(display.Conversations);
        Assert.True(display.FrameOf.ContainsKey(Completed), "the list stopped after the first refusal");

        // The rule holds per list, not per mission: a new volley tells its refusal again, which
        // makes two conversations in total.
        Play(OutOfRange(3), Complete());
        screen.Frames(5);
        Assert.Equal(2, display.Conversations.Count);
    }

    [Fact]
    public void A_move_waits_for_the_mover_to_arrive_then_a_quarter_second_and_one_frame()
    {
        SceneObject ship = screen.Loop.CreateObject("Starship");
        // World x is the column and world y is 81 minus the row, so sector (25, 35) stands at (35,
        // 56) and the target (25, 38) at (38, 56).
        ship.Transform.Position = new Vector3(35f, 56f, 0f);
        display.Starship = ship;
        display.ObjectMover = display.Owner.AddComponent<Mover>();
        screen.Frame();
        var move = new Response(Response.RT_movement).withR1Coord(new Coord(25, 35)).withR2Coord(new Coord(25, 38));

        long first = Play(move, Complete());
        screen.Frames(60);

        // The recorded call carries details after its name, so the full text is looked up first
        // and then used as the key for its frame.
        string moved = display.Calls.Single(c => c.StartsWith("OnSpaceObjectMovement", StringComparison.Ordinal));
        Assert.True(FrameOf(moved) > first, "the move ended in the frame it started");
        // The pause starts at the arrival, not at the start of the move, so the length of the
        // flight does not matter here.
        Assert.Equal(FrameOf(moved) + PauseFrames + 1, FrameOf(Completed));
        Assert.Equal(new Vector3(38f, 56f, 0f), ship.Transform.Position);
    }

    [Fact]
    public void The_closing_response_saves_the_snapshot_then_the_player_record_then_reports_completion()
    {
        Play(Complete());
        screen.Frames(3);
        // Comparing the whole list checks the order as well as the calls: the display is updated
        // before either save, and completion is reported only after both.
        Assert.Equal(
            [nameof(RecordingDisplay.UpdateContent), nameof(RecordingDisplay.SaveGameSnapshot), nameof(RecordingDisplay.SaveGameProgress), Completed],
            display.Calls);
        Assert.False(handler.IsPlaying, "the handler still counts the list as playing");
    }

    [Theory]
    [InlineData(C.Fintype.FWON, GameSounds.Victory)]
    [InlineData(C.Fintype.FWON + 2, GameSounds.Defeat)]
    public void A_game_over_plays_its_sound_and_ends_the_mission_half_a_second_after_the_last_response(int code, string sound)
    {
        Play(GameOver(code), Complete());
        screen.Frames(60);
        long last = FrameOf(Completed);
        // The end follows 2 + 30 frames after completion is reported, so completion in frame 5
        // means game over in frame 37.
        Assert.Equal(last + 2 + EndOfMissionFrames, FrameOf(nameof(RecordingDisplay.OnGameOver)));
        Assert.Equal([code], display.GameOverCodes);
        Assert.Contains(sound, SoundsPlayed);
    }

    [Fact]
    public void Empty_entries_are_skipped_but_trailing_ones_end_the_list_before_the_game_over()
    {
        // The leading null is passed over, but the trailing one stops the run after completion, so
        // the game over already read is not reported.
        Play(null, GameOver(C.Fintype.FWON), Complete(), null);
        screen.Frames(60);
        Assert.Contains(Completed, display.Calls);
        Assert.Empty(display.GameOverCodes);
    }

    [Fact]
    public void A_list_without_responses_plays_nothing_and_is_not_left_playing()
    {
        Play();
        screen.Frames(3);
        // An empty list and one of nulls alone are separate cases; both must clear the playing
        // state, or the handler would look busy for good.
        Play(null, null);
        screen.Frames(3);
        Assert.Empty(display.Calls);
        Assert.False(handler.IsPlaying, "an empty list left the handler playing");
    }

    [Fact]
    public void The_display_copy_follows_the_state_a_response_carries_or_else_the_engine()
    {
        Game.energy = 1234;
        // An unknown response marked as a state change must not copy the engine's record, so the
        // display keeps 5000 although the engine now has 1234.
        Play(new Response(Response.RT_unknown).withStateChange(true));
        screen.Frames(3);
        Assert.Equal(5000, State.gameRecord().energy);

        Play(ScanUpdate());
        screen.Frames(3);
        Assert.Equal(1234, State.gameRecord().energy);

        // A response carrying its own game wins over the engine: 777 is shown while the engine
        // still holds 1234.
        Game carried = NewGame();
        carried.energy = 777;
        Play(new Response(Response.RT_scan_update).withStateChange(true, carried));
        screen.Frames(3);
        Assert.Equal(777, State.gameRecord().energy);
    }

    [Theory]
    [InlineData(Response.RM_phaser_fire_on_enemy, 0, false)]
    [InlineData(Response.RM_torpedo_incoming, 0, false)]
    [InlineData(Response.RM_star_novas, 8, true)]
    [InlineData(Response.RM_star_novas, 9, false)]
    [InlineData(Response.RM_docked_and_need_repairs, 50, true)]
    public void Repetitive_crew_messages_are_left_out_and_the_list_goes_on(int messageId, int commandsRun, bool shown)
    {
        // The count of commands run is what ages a message out: under the constructor's skill a
        // nova report is shown at 8 and dropped at 9.
        State.setExecutionCount(commandsRun);
        long first = Play(Response.newCrewMessage(C.OfficerType.ScienceOfficer, messageId), Complete());
        screen.Frames(3);
        Assert.Equal(shown, display.Conversations.Count == 1);
        if (!shown)
        {
            // A dropped message still takes its turn of two frames but opens no conversation and
            // adds no pause.
            Assert.Equal(first + 2, FrameOf(Completed));
        }
    }

    [Theory]
    [InlineData(1, 16, false)]
    [InlineData(1, 17, true)]
    [InlineData(2, 9, true)]
    public void Nova_reports_stop_sooner_on_harder_skills(int skill, int commandsRun, bool ignored)
    {
        // The limit falls as the skill rises: skill 1 still shows the report at 16 commands and
        // drops it at 17, while skill 2 drops it by 9.
        State.setExecutionCount(commandsRun);
        Assert.Equal(ignored, handler.ignoreCrewMessage(Response.RM_star_novas, skill));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Lost_firepower_is_reported_only_on_the_first_levels(int level, bool ignored)
    {
        // The skill stays at 2 in both rows, so only the step from level 2 to level 3 can change
        // the answer.
        State.setGameLevel(level);
        Assert.Equal(ignored, handler.ignoreCrewMessage(Response.RM_enemy_lost_firepower, 2));
    }

    [Fact]
    public void Shots_share_a_turn_between_the_weapons_that_fire()
    {
        // The five seconds are divided evenly: one weapon takes 5, two take 2.5 each and three
        // take about 1.67 each.
        Assert.Equal(5.0f, CvxCommandResponseHandler.durationTimeForWeaponThisTurn(5.0f, 1));
        Assert.Equal(2.5f, CvxCommandResponseHandler.durationTimeForWeaponThisTurn(5.0f, 2));
        Assert.Equal(5.0f / 3, CvxCommandResponseHandler.durationTimeForWeaponThisTurn(5.0f, 3));
    }
}
