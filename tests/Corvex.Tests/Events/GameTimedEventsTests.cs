/*
 * Checks what the timed events do when the clock reaches them: snapshot, supernova, probe,
 * distress call, enslavement and warship launch, plus a commander beam with no commander left. A
 * test prepares the galaxy, puts its event 0.1 stardates ahead, scripts the random draws and runs
 * events(); it then compares the galaxy, the transcript and the follow-up dates. The three
 * inhabited-system events form a chain: a distress call dates the enslavement, which dates the
 * first launch, and each launch dates the next. The quadrant stored in the event's slot carries
 * the system from one link to the next.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Rules;

public class GameTimedEventsTests : EngineTestBase
{
    private const double Tolerance = 1e-5;

    // An exponential delay for a draw of 0.5: -ln(0.5) times the mean.
    private static readonly double HalfDrawFactor = -Math.Log(0.5000001);

    /// <summary>
    /// Created anew for each test, since xUnit makes one instance per test, so changes to the
    /// galaxy do not carry over.
    /// </summary>
    private readonly Game game = EventScene.Create();

    /// <summary>One event due 0.1 stardates into a command of 0.2 stardates.</summary>
    private void runEvent(int evtype, params float[] draws) => runEvent(evtype, 0.2, draws);

    private void runEvent(int evtype, double commandTime, params float[] draws)
    {
        game.schedule(evtype, 0.1);
        game.optime = commandTime;
        // Without draws of its own a test gets 0.5 throughout, which makes each exponential delay
        // HalfDrawFactor times its mean.
        ScriptRepeatingDraws(draws.Length > 0 ? draws : [0.5f]);
        game.events();
    }

    /// <summary>One probe step: the command ends before the next step, 0.01 stardates later.</summary>
    private void runProbeStep() => runEvent(Event.FDSPROB, 0.105);

    /// <summary>The classic text game: no game style, the inhabited system Bexmor (planet 1) in quadrant (5,5).</summary>
    private QuadrantData classicInvadedSystem(int karthans)
    {
        // Without the game style the remaining time follows from the resources and the enemies, so
        // remka is set below to match the one occupied quadrant.
        game.options &= ~C.OPTION_KELVO;
        game.state.planets[1] = new Planet { inhabited = 1, w = new Coord(5, 5) };
        game.inplan = 1;
        QuadrantData cell = game.state.galaxy[5, 5]!;
        cell.planet = 1;
        cell.karthans = karthans;
        game.state.remka = karthans;
        return cell;
    }

    /// <summary>
    /// The copy is taken when the event fires, so it holds 100.1 and not the end of the command.
    /// The next snapshot follows after 0.693 * 3.5 = 2.43 stardates, at about 102.53.
    /// </summary>
    [Fact]
    public void A_snapshot_copies_the_galaxy_state_and_is_dated_again()
    {
        game.state.remka = 7;

        runEvent(Event.FSNAP);

        Assert.True(game.state.snap, "the state must know that a snapshot exists");
        Assert.Equal((7, 100.1), (game.snapsht.remka, Math.Round(game.snapsht.date, 9)));
        Assert.Equal(100.1 + HalfDrawFactor * 3.5, game.scheduled(Event.FSNAP), Tolerance);
    }

    [Fact]
    public void A_supernova_event_changes_nothing_and_is_dated_again()
    {
        runEvent(Event.FSNOVA);

        Assert.Equal(["", "[ANNOUNCEMENT ARRIVING...]", ""], Console.Transcript);
        Assert.Equal(100.2, game.state.date, Tolerance);
        Assert.Equal(100.1 + HalfDrawFactor * 3.5, game.scheduled(Event.FSNOVA), Tolerance);
    }

    /// <summary>
    /// The scene starts without commanders, so the beam has no source and must be taken off instead
    /// of being dated again.
    /// </summary>
    [Fact]
    public void With_no_commander_left_the_commander_beam_leaves_the_schedule()
    {
        runEvent(Event.FTBEAM);

        Assert.False(game.isScheduled(Event.FTBEAM), "no commander can hold a beam");
    }

    /// <summary>
    /// One step adds 10 columns to the position (15,25). Column 35 lies in quadrant column 4, as
    /// columns 31 to 40 do, so the probe passes from (2,3) to (2,4) and has 4 moves left. Its next
    /// step is 0.01 stardates later, at 100.11, past the end of this command at 100.105.
    /// </summary>
    [Fact]
    public void The_probe_entering_a_new_quadrant_reports_and_charts_it()
    {
        Coord.set(game.probec, 2, 3);
        (game.probex, game.probey, game.probeinx, game.probeiny, game.proben) = (15, 25, 0, 10, 5);
        QuadrantData cell = game.state.galaxy[2, 4]!;
        (cell.karthans, cell.starbase, cell.stars) = (3, true, 4);

        runProbeStep();

        Assert.Equal((2, 4, 4), (game.probec.x, game.probec.y, game.proben));
        Assert.Equal("Lt. Nyaro-  \"The deep space probe is now in Quadrant 2 - 4.\"", Console.Transcript[^1]);
        Page page = game.state.chart[2, 4]!;
        Assert.Equal((3, true, 4, true), (page.karthans, page.starbase, page.stars, cell.charted));
        Assert.Equal(100.11, game.scheduled(Event.FDSPROB), Tolerance);
    }

    /// <summary>
    /// A step to column 85 gives quadrant column 9, beyond the edge, and the probe is gone before a
    /// cell is looked up. A step to column 35 reaches quadrant (2,4) with the supernova.
    /// </summary>
    [Theory]
    [InlineData(85, "has left the galaxy")]
    [InlineData(35, "is no longer transmitting")]
    public void The_probe_is_lost_outside_the_galaxy_or_in_a_supernova(double probey, string fate)
    {
        Coord.set(game.probec, 2, 3);
        (game.probex, game.probey, game.probeinx, game.probeiny, game.proben) = (15, probey - 10, 0, 10, 5);
        game.state.galaxy[2, 4]!.supernova = true;

        runProbeStep();

        Assert.Equal("Lt. Nyaro-  \"The deep space probe " + fate + ".\"", Console.Transcript[^1]);
        Assert.False(game.isScheduled(Event.FDSPROB), "a lost probe must leave the schedule");
    }

    /// <summary>
    /// The radio damage of 3 outlasts the command, so neither a report nor a chart entry is made.
    /// The move of 0.1 columns stays inside quadrant (2,4) and uses up the only move left.
    /// </summary>
    [Fact]
    public void The_probe_out_of_radio_contact_charts_nothing_and_stops_after_its_last_move()
    {
        Coord.set(game.probec, 2, 4);
        (game.probex, game.probey, game.probeinx, game.probeiny, game.proben) = (15, 35, 0, 0.1, 1);
        game.isarmed = true;
        game.state.galaxy[2, 4]!.stars = 2;
        game.damage[C.DRADIO] = 3;

        runProbeStep();

        Assert.Empty(Console.Transcript);
        Assert.False(game.state.galaxy[2, 4]!.charted, "no chart without the radio");
        Assert.False(game.isScheduled(Event.FDSPROB), "the armed probe's last move must end its flight");
    }

    /// <summary>
    /// The enslavement takes over the quadrant of the system found and comes after 0.693 * 7 = 4.85
    /// stardates, at about 104.95.
    /// </summary>
    [Fact]
    public void An_inhabited_system_held_by_the_enemy_calls_for_help_and_its_enslavement_is_dated()
    {
        QuadrantData cell = classicInvadedSystem(1);

        // Both draws of the quadrant give 1 + round(4/7 * 7) = 5; then the delay of the enslavement.
        runEvent(Event.FDISTR, 4f / 7, 4f / 7, 0.5f);

        Assert.Equal(C.STATUS_distressed, cell.status);
        Event enslavement = game.future[Event.FENSLV]!;
        Assert.Equal((5, 5), (enslavement.quadrant.x, enslavement.quadrant.y));
        Assert.Equal(100.1 + HalfDrawFactor * 7, enslavement.date, Tolerance);
        Assert.Equal(["Nyaro- Captain, Bexmor in Quadrant 5 - 5 reports it is under attack", "by a Karthan invasion fleet."],
            Console.Transcript);
        Assert.False(game.isScheduled(Event.FDISTR), "a distress call happens once");
    }

    /// <summary>
    /// Each scripted draw leads to quadrant (5,5), which holds no enemy. The search must therefore
    /// give up after a bounded number of tries; if it waited for a match, the test would never end.
    /// </summary>
    [Fact]
    public void A_distress_call_finds_no_system_when_none_is_held_by_the_enemy()
    {
        classicInvadedSystem(0);

        runEvent(Event.FDISTR, 4f / 7);

        Assert.False(game.isScheduled(Event.FENSLV), "no system may be enslaved");
        Assert.Empty(Console.Transcript);
    }

    /// <summary>
    /// With an enemy present the system is lost and the first launch is dated 0.693 * 14 = 9.70
    /// stardates on. Without one the distress simply ends and nothing is built.
    /// </summary>
    [Theory]
    [InlineData(1, C.STATUS_enslaved)]
    [InlineData(0, C.STATUS_secure)]
    public void A_distressed_system_is_enslaved_while_the_enemy_holds_it(int karthans, int status)
    {
        QuadrantData cell = classicInvadedSystem(karthans);
        cell.status = C.STATUS_distressed;
        // The event finds its system through the slot's quadrant, so the slot is set up by hand
        // here instead of through runEvent.
        Coord.set(game.schedule(Event.FENSLV, 0.1).quadrant, 5, 5);
        game.optime = 0.2;
        ScriptDraws(0.5f);

        game.events();

        Assert.Equal(status, cell.status);
        // May be null when the system was saved; it is read only in the branch where the launch
        // was dated.
        Event build = game.future[Event.FREPRO]!;
        Assert.Equal(karthans > 0, game.isScheduled(Event.FREPRO));
        if (karthans > 0)
        {
            Assert.Equal((5, 5), (build.quadrant.x, build.quadrant.y));
            Assert.Equal(100.1 + HalfDrawFactor * 14, build.date, Tolerance);
            Assert.Equal(["Nyaro- We've lost contact with starsystem Bexmor", "in Quadrant 5 - 5.", ""],
                Console.Transcript);
        }
    }

    /// <summary>
    /// One enemy leaves room in (5,5). Nine fill it, so the ship goes to the neighbour (4,4), which
    /// had none and now holds 1. The total in remka rises by one either way, and the message names
    /// the planet only for the system's own quadrant.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 5, "near Bexmor in Quadrant 5 - 5.")]
    [InlineData(9, 4, 4, "in Quadrant 4 - 4.")]
    public void An_enslaved_system_launches_a_warship_into_its_quadrant_or_the_first_neighbour_with_room(
        int karthans, int x, int y, string where)
    {
        classicInvadedSystem(karthans);
        Coord.set(game.schedule(Event.FREPRO, 0.1).quadrant, 5, 5);
        game.optime = 0.2;
        ScriptDraws(0.5f);

        game.events();

        Assert.Equal(karthans + 1, game.state.remka);
        Assert.Equal(x == 5 ? karthans + 1 : 1, game.state.galaxy[x, y]!.karthans);
        Assert.Equal(["[Nyaru] Navorum reports increased Karthan activity", where, ""], Console.Transcript);
        Assert.Equal(100.1 + HalfDrawFactor * 7, game.scheduled(Event.FREPRO), Tolerance);
    }
}
