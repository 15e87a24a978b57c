/*
 * Follows commands from the engine to the display copy. A command given a listener changes the
 * engine's record at once and leaves its responses in the listener, while the display copy stays
 * as it was until PlayBack syncs it from those responses in order. The tests compare both records
 * before and after that step. Moves need a free path on a map that may differ from mission to
 * mission, so the two helpers at the end look one up first.
 */
using corvex;
using Starship.Tests.Support;

namespace Starship.Tests;

/// <summary>Commands of a real mission run through the shared state, as the play screen runs them.</summary>
public sealed class GameStateMissionTests : BridgeTestBase
{
    /// <summary>
    /// Shared by the commands of a test, so a list that is still needed must be fetched from Result
    /// before the next command runs.
    /// </summary>
    private readonly RecordingListener listener = new();

    public GameStateMissionTests()
    {
        MissionStart.NewMission(State, 3, easyGame: true);
    }

    /// <summary>What the response handler does: sync the display copy from each state-changing response.</summary>
    private static void PlayBack(List<Response> responses)
    {
        foreach (Response r in responses.Where(r => r.stateChange))
        {
            // A response that changed the state but carries no copy falls back on the engine's
            // record as it is now.
            State.syncGameWithCvx(r.newState ?? State.gameRecordCvx());
        }
    }

    [Fact]
    public void Raising_the_shields_returns_the_responses_and_the_display_copy_follows_them_in_place()
    {
        Game shown = State.gameRecord();
        Assert.False(shown.shldup, "a new mission starts with the shields down");

        State.raiseShields(true, listener);

        List<Response> responses = listener.Result!;
        Assert.Null(listener.ExceptionText);
        Assert.Equal(Response.RT_command_complete, responses[^1].responseType);
        Assert.Contains(responses, r => r.messageId is Response.RM_shields_raised or Response.RM_shields_raised_thus_more_energy);
        Assert.False(shown.shldup, "the display copy changes only as the responses are played back");

        PlayBack(responses);

        // The sync has to write into the existing record and not replace it, because a caller that
        // holds the reference must see the change.
        Assert.Same(shown, State.gameRecord());
        Assert.True(State.getShieldsUp(), "the display copy did not follow the shields");
        Assert.Equal(State.gameRecordCvx().energy, shown.energy);
    }

    [Fact]
    public void A_move_to_a_ship_relative_sector_moves_the_ship_by_that_offset()
    {
        Game shown = State.gameRecord();
        // Taken as a new Coord because playback updates the shown record in place, and its own
        // rsectorShip would no longer give the starting point.
        var start = new Coord(shown.rsectorShip.x, shown.rsectorShip.y);
        (int dx, int dy) = FreeOffset(shown, start);

        // In ship-relative coordinates the ship stands at (5, 5), so an offset of (0, 2) is sent
        // as (5, 7).
        State.moveAuto(new Coord(5 + dx, 5 + dy), State.warpWorking(), listener);
        PlayBack(listener.Result!);

        Response move = Assert.Single(listener.Result!, r => r.responseType == Response.RT_movement);
        Assert.Equal(start.ToString(), move.rpoint1.ToString());
        Assert.Equal(new Coord(start.x + dx, start.y + dy).ToString(), move.rpoint2.ToString());
        Assert.Equal(move.rpoint2.ToString(), State.rsectorShip().ToString());
        Assert.True(State.checkCvxAndGameState(State.rsectorShip()), "display copy and engine differ after the move");
        Assert.Equal(1, State.getExecutionCount());
    }

    [Fact]
    public void Released_responses_lend_their_copies_to_the_next_command_whose_playback_still_follows_the_engine()
    {
        Game shown = State.gameRecord();
        var start = new Coord(shown.rsectorShip.x, shown.rsectorShip.y);
        (int dx, int dy) = FreeOffset(shown, start);
        State.moveAuto(new Coord(5 + dx, 5 + dy), State.warpWorking(), listener);
        List<Response> there = listener.Result!;
        PlayBack(there);
        // Collected before the release, which sets newState to null on the responses.
        Game[] lent = [.. there.Select(r => r.newState).OfType<Game>()];
        Assert.NotEmpty(lent);

        State.releaseResponses(there);
        // The way back needs no new search: the first move has just shown this path to be free.
        State.moveAuto(new Coord(5 - dx, 5 - dy), State.warpWorking(), listener);
        List<Response> back = listener.Result!;
        Game[] copies = [.. back.Select(r => r.newState).OfType<Game>()];
        PlayBack(back);

        Assert.All(there, r => Assert.Null(r.newState));
        // Two responses of one command must not share a copy, since the later state would then
        // show up too early in playback. Identity is compared, because two copies may hold equal
        // values.
        Assert.Equal(copies.Length, copies.Distinct(ReferenceEqualityComparer.Instance).Count());
        // At least one copy lent by the first move must turn up again, which shows that releasing
        // makes the objects available for reuse.
        Assert.Contains(copies, c => lent.Contains(c, ReferenceEqualityComparer.Instance));
        Assert.Equal(start.ToString(), State.rsectorShip().ToString());
        Assert.Equal(State.gameRecordCvx().energy, shown.energy);
        Assert.True(State.checkCvxAndGameState(start), "display copy and engine differ after the move back");
    }

    [Fact]
    public void A_question_the_engine_asks_becomes_a_code_warning_crew_message()
    {
        // This command makes the engine ask for input. The question must end up as an ordinary
        // response with its prompt in the text, and not as an exception.
        State.execute("computer 2 2", listener);

        Assert.Null(listener.ExceptionText);
        Assert.Contains(listener.Result!, r => r.messageId == Response.RM_code_warning
            && r.message == "ERROR: corvex code called readLine. Prompt: Time or arrival date? ");
    }

    /// <summary>
    /// Tries short offsets in a fixed order and takes the first whose path is free; without one the
    /// test cannot run and stops with an exception.
    /// </summary>
    private static (int, int) FreeOffset(Game g, Coord ship)
    {
        foreach ((int dx, int dy) in new[] { (0, 2), (0, -2), (2, 0), (-2, 0), (2, 2), (-2, -2), (0, 1), (1, 0) })
        {
            if (PathFree(g, ship, dx, dy))
            {
                return (dx, dy);
            }
        }
        throw new InvalidOperationException("the ship is boxed in");
    }

    /// <summary>
    /// Walks the path one sector at a time, leaving out the ship's own. The offsets passed in are
    /// straight or evenly diagonal, so the integer division is exact: (2, 2) takes two steps, by
    /// (1, 1) and (2, 2).
    /// </summary>
    private static bool PathFree(Game g, Coord ship, int dx, int dy)
    {
        int steps = Math.Max(Math.Abs(dx), Math.Abs(dy));
        for (int i = 1; i <= steps; i++)
        {
            int x = ship.x + dx * i / steps;
            int y = ship.y + dy * i / steps;
            // Galaxy positions run from 1 to 80 and the array from 0. The range test comes first,
            // so an index outside the array is never used.
            if (x is < 1 or > 80 || y is < 1 or > 80 || g.region[x - 1, y - 1] != C.Feature.IHDOT)
            {
                return false;
            }
        }
        return true;
    }
}
