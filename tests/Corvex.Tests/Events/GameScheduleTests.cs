/*
 * Checks the event schedule: the slots in game.future, the methods that date, postpone and clear
 * them, and the rules that derive the tractor beam's date, radio contact and the remaining time. A
 * slot holds an event's type, date and quadrant, and C.FOREVER as its date means unscheduled.
 * Tests of random delays work backwards from the wanted delay to the draw that produces it.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Rules;

public class GameScheduleTests : EngineTestBase
{
    /// <summary>
    /// The order of the checks matters: isScheduled() must leave the slot null, while scheduled()
    /// creates it. Testing for null after the read would always fail.
    /// </summary>
    [Fact]
    public void Reading_an_empty_slot_fills_it_unscheduled_while_testing_it_leaves_it_empty()
    {
        var game = new Game();

        Assert.False(game.isScheduled(Event.FSNAP));
        Assert.Null(game.future[Event.FSNAP]);
        Assert.Equal(C.FOREVER, game.scheduled(Event.FSNAP));
        Assert.Equal((Event.FSNAP, C.FOREVER), (game.future[Event.FSNAP]!.type, game.future[Event.FSNAP]!.date));
    }

    [Fact]
    public void Schedule_dates_from_now_or_a_given_time_and_keeps_the_quadrant_that_unschedule_leaves_too()
    {
        var game = FixedGame.Create();
        // The slot object is kept for good. Dating it again or unscheduling it changes only the
        // date, so the quadrant set here survives and a held reference stays valid.
        var slot = game.schedule(Event.FENSLV, 2.5);
        Coord.set(slot.quadrant, 3, 4);

        Assert.Equal(102.5, game.scheduled(Event.FENSLV));
        Assert.Equal(7.5, game.schedule(Event.FENSLV, 2.5, 5).date);
        var off = game.unschedule(Event.FENSLV);

        Assert.Same(slot, off);
        Assert.False(game.isScheduled(Event.FENSLV));
        Assert.Equal((3, 4), (off.quadrant.x, off.quadrant.y));
    }

    /// <summary>
    /// The empty slot counts from 0, not from C.FOREVER, so the event ends up at 1.5.
    /// </summary>
    [Fact]
    public void Postponing_an_empty_slot_dates_it_at_the_offset()
    {
        var game = new Game();

        game.postpone(Event.FSCDBAS, 1.5);

        Assert.Equal(1.5, game.scheduled(Event.FSCDBAS));
        Assert.Equal(Event.FSCDBAS, game.future[Event.FSCDBAS]!.type);
    }

    /// <summary>
    /// A delay below the floor becomes half of itself plus the floor; at or above it, the delay
    /// stays. Skill 3 has a floor of 2.2, so 1.0 becomes 0.5 + 2.2 = 2.7 and 4.0 is kept. The other
    /// rows give floors of 3.2 for skill 1, 3.0 for skill 5 in an easy game and 1.2 for skill 9.
    /// </summary>
    [Theory]
    [InlineData(3, false, 1.0, 2.7)]
    [InlineData(3, false, 4.0, 4.0)]
    [InlineData(1, false, 1.0, 3.7)]
    [InlineData(5, true, 1.0, 3.5)]
    [InlineData(9, false, 1.0, 1.7)]
    public void The_tractor_beam_delay_is_raised_towards_a_floor_set_by_the_enemy_skill(
        int enemyAI, bool easy, double drawnDelay, double expectedDelay)
    {
        var game = FixedGame.Create();
        game.enemyAI = enemyAI;
        if (easy)
        {
            game.options |= C.OPTION_KELVO_EASY;
        }
        game.optime = 0.5;
        double mean = 1.5 * game.intime / game.state.remcom;
        // Inverts delay = -mean * ln(draw + 1e-7). The float draw loses digits, hence the wider
        // tolerance.
        ScriptDraws((float)(Math.Exp(-drawnDelay / mean) - 1e-7));

        var beam = game.scheduleFTBEAM();

        // The delay counts from the end of the command, so optime is added to the current date.
        Assert.Equal(100 + 0.5 + expectedDelay, beam.date, 1e-5);
    }

    /// <summary>
    /// The classic game applies no floor: the drawn 0.75 reaches the date unraised.
    /// </summary>
    [Fact]
    public void The_tractor_beam_measured_by_the_initial_commanders_uses_their_number_as_the_base()
    {
        var game = FixedGame.Create();
        game.options &= ~C.OPTION_KELVO;
        double mean = 1.5 * game.incom / game.state.remcom;
        ScriptDraws((float)(Math.Exp(-0.75 / mean) - 1e-7));

        Assert.Equal(100.75, game.scheduleFTBEAM(true).date, 1e-5);
    }

    [Fact]
    public void No_tractor_beam_is_dated_when_no_commander_is_left()
    {
        var game = FixedGame.Create();
        game.state.remcom = 0;

        game.scheduleFTBEAM();

        Assert.False(game.isScheduled(Event.FTBEAM), "an endless delay must not count as a scheduled beam");
    }

    /// <summary>
    /// In the game style one base and a working radio are enough, and docking does not make up for
    /// a damaged radio. In the classic game the rows need a docked ship and two bases.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1, C.Condition.green, true)]
    [InlineData(true, false, 0, C.Condition.green, false)]
    [InlineData(true, true, 5, C.Condition.docked, false)]
    [InlineData(false, false, 2, C.Condition.docked, true)]
    [InlineData(false, false, 1, C.Condition.docked, false)]
    [InlineData(false, false, 2, C.Condition.green, false)]
    public void Radio_messages_need_a_working_radio_and_starbases(
        bool gameStyle, bool radioDamaged, int bases, int condition, bool expected)
    {
        var game = FixedGame.Create();
        if (!gameStyle)
        {
            game.options &= ~C.OPTION_KELVO;
        }
        game.damage[C.DRADIO] = radioDamaged ? 1 : 0;
        game.state.rembase = bases;
        game.condition = condition;

        Assert.Equal(expected, game.subspaceMessagesPossible());
    }

    /// <summary>
    /// In the game style the time left is a stored count that falls only as time passes. In the
    /// classic game it is computed anew from the resources, 120 / 18 = 6.67, even when no time has
    /// passed.
    /// </summary>
    [Fact]
    public void An_update_without_time_leaves_the_game_style_time_and_refreshes_the_classic_figure()
    {
        var game = FixedGame.Create();
        game.updateRemtime(0);
        Assert.Equal(7, game.state.remtime);

        game.options &= ~C.OPTION_KELVO;
        game.updateRemtime(0);
        Assert.Equal(120.0 / 18, game.state.remtime, 1e-12);
    }
}
