/*
 * Checks the text that the status, game, chart and damage reports print for a known game. A test
 * changes fields of the fixed game, calls one method of Reports and compares the lines caught by
 * the transcript console that EngineTestBase registers. Expected figures follow from the fixed
 * game: stardate 100, ship in quadrant 2 - 3, 13 Karthans and 2 bases. xUnit builds a new instance
 * for each case, so one test's changes to the game do not reach the next.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Rules;

public class ReportsTests : EngineTestBase
{
    /// <summary>
    /// Field initialisers run before the base constructor, so this game exists before
    /// EngineTestBase registers the console, resets the shared state and fixes the clock.
    /// </summary>
    private readonly Game game = FixedGame.Create();

    /// <summary>
    /// Builds a new Reports on each use, so whatever carries over between two calls in a test lives
    /// in the game.
    /// </summary>
    private Reports Reports => new(game);

    [Fact]
    public void The_status_lines_of_a_fresh_game_end_with_the_attack_report()
    {
        // Zero asks for the whole listing; a positive number, as in the tests below, prints one
        // line.
        Reports.status(0);

        Assert.Equal(
            [
                "Stardate      100.0, Time Left 7.00",
                "Condition     GREEN, 0 DAMAGES",
                "Position      2 - 3 , 4 - 5",
                "Life Support  ACTIVE",
                "Warp Factor   5.0",
                "Energy        5000.00",
                "Torpedoes     10",
                "Shields       DOWN, 100% 2500.0 units",
                "Karthans Left 13",
                "No Starbase is currently under attack.",
                "",
            ],
            Console.Lines);
    }

    /// <summary>
    /// Numbers 2 to 8 match the line's place in the full listing; 10 is the major system, which the
    /// listing of the fresh game leaves out.
    /// </summary>
    [Theory]
    [InlineData(2, "Condition     GREEN, 2 DAMAGES")]
    [InlineData(4, "Life Support  DAMAGED, reserves=3.50")]
    [InlineData(6, "Energy        1234.56 (have crystals)")]
    [InlineData(8, "Shields       DAMAGED, 50% 1250.0 units")]
    [InlineData(10, "Major system  Caltheon")]
    public void A_status_line_by_number_shows_the_damaged_ship(int line, string expected)
    {
        game.damage[C.DLIFSUP] = 0.5;
        game.damage[C.DSHIELD] = 1;
        game.damage[C.DSHUTTL] = -10;
        game.lsupres = 3.5;
        game.energy = 1234.56;
        game.icrystl = true;
        // Half of the 2500 units a fresh ship shows, hence 50%.
        game.shield = 1250;
        game.options |= C.OPTION_SHOWME | C.OPTION_WORLDS;
        // The ship's own quadrant points to entry 2 of the planets, and that planet's inhabited
        // value of 4 leads to the name Caltheon.
        game.state.galaxy[2, 3]!.planet = 2;
        game.state.planets[2] = new Planet { inhabited = 4 };

        Reports.status(line);

        Assert.Equal([expected], Console.Lines);
    }

    [Fact]
    public void An_uninhabited_quadrant_gets_a_plain_line_instead_of_its_major_system()
    {
        game.options |= C.OPTION_WORLDS;

        Reports.status(10);

        Assert.Equal(["Sector is uninhabited"], Console.Lines);
    }

    [Fact]
    public void The_short_attack_report_names_both_attacks_on_one_line()
    {
        // Events are scheduled as an offset from stardate 100. A tie goes to the even digit:
        // 102.75 prints as 102.8 and 101.25 as 101.2.
        game.schedule(Event.FCDBAS, 2.75);
        Coord.set(game.battle, 3, 4);
        game.isatb = 1;
        Coord.set(game.state.kscmdr, 6, 7);
        game.schedule(Event.FSCDBAS, 1.25);

        Reports.status(11);

        // A single entry is expected, since no line break separates the two attacks.
        Assert.Equal(["Base in 3 - 4 attacked by C. Alive until 102.8Base in 6 - 7 attacked by S. Alive until 101.2"],
            Console.Transcript);
    }

    [Fact]
    public void The_game_report_of_a_fresh_game()
    {
        Reports.report();

        Assert.Equal(
            [
                "",
                "You are playing a short fair game.",
                "0 of 13 Karthans have been killed.",
                "There are 2 bases.",
                "No Starbase is currently under attack.",
                "You have 2 deep space probes.",
                "",
            ],
            Console.Lines);
    }

    [Fact]
    public void The_game_report_of_a_restored_expert_game_with_losses()
    {
        game.skill = C.Skill.SKILL_EXPERT;
        game.thawed = true;
        // The fixed game starts with 10 ordinary ships, 2 commanders and the super-commander, so 9
        // and 1 left make 2 kills, one of them a commander.
        game.state.remka = 9;
        game.state.remcom = 1;
        // Three bases at the start and one remaining give the 2 destroyed.
        game.inbase = 3;
        game.state.rembase = 1;
        // The counts of one and two cover both word forms: 1 casualty and 1 probe, but 2 calls.
        game.casual = 1;
        game.nhelp = 2;
        game.nprobes = 1;
        game.icrystl = true;
        // The number of uses is read from this probability; 0.25 is reported as 3 times.
        game.cryprob = 0.25;
        // The long report drops the fraction, so 102.7 appears as 102, whereas the short attack
        // report keeps one decimal.
        game.schedule(Event.FCDBAS, 2.7);
        Coord.set(game.battle, 3, 4);

        Reports.report();

        Assert.Equal(
            [
                "",
                "You are playing a thawed short expert game.",
                "No plaque is allowed.",
                "2 of 13 Karthans have been killed, including 1 Commander.",
                "The Super Commander has not been destroyed.",
                "There have been 2 bases destroyed, 1 remaining.",
                "Starbase in Quadrant 3 - 4 is currently under Commander attack.",
                "It can hold out until Stardate 102.",
                "1 casualty suffered so far.",
                "There were 2 calls for help.",
                "You have 1 deep space probe.",
                "Crystals have been used 3 times.",
                "",
            ],
            Console.Lines);
        // Printing also changes the game: report() itself sets this flag, as the test never does.
        Assert.True(game.iseenit, "the report shows the attack");
    }

    [Theory]
    [InlineData(0, 0, ".")]
    [InlineData(2, 0, ", but no Commanders.")]
    [InlineData(0, 2, ", including 2 Commanders.")]
    public void The_kill_line_ends_by_what_was_destroyed(int ordinary, int commanders, string ending)
    {
        // Lowering the remaining counts is what makes a kill; the report subtracts them from the
        // starting total.
        game.state.remka -= ordinary;
        game.state.remcom -= commanders;

        Reports.report();

        // Index 2 holds because a blank line and the game description come first; the expert game
        // above has a plaque line in between.
        Assert.Equal((ordinary + commanders) + " of 13 Karthans have been killed" + ending, Console.Lines[2]);
    }

    [Fact]
    public void The_star_chart_shows_charted_quadrants_known_bases_supernovas_and_the_ship()
    {
        game.options |= C.OPTION_SHOWME;
        var here = game.state.galaxy[2, 3]!;
        here.charted = true;
        // The three digits are enemies, bases and stars: 1, 1 and 3 give 113, with the brackets
        // marking the ship's quadrant.
        here.karthans = 1;
        here.starbase = true;
        here.stars = 3;
        // This quadrant stays uncharted, so only its base digit shows, as .1. in the chart.
        game.state.galaxy[1, 1]!.starbase = true;
        // The supernova shows as *** although the quadrant was never charted.
        game.state.galaxy[5, 5]!.supernova = true;
        game.state.galaxy[8, 8]!.charted = true;
        game.state.galaxy[8, 8]!.stars = 7;

        Reports.chart();

        Assert.Equal(
            [
                "       STAR CHART FOR THE KNOWN GALAXY",
                "      1    2    3    4    5    6    7    8",
                "1 | .1.  ...  ...  ...  ...  ...  ...  ...   |",
                "2 | ...  ... <113> ...  ...  ...  ...  ...   |",
                "3 | ...  ...  ...  ...  ...  ...  ...  ...   |",
                "4 | ...  ...  ...  ...  ...  ...  ...  ...   |",
                "5 | ...  ...  ...  ...  ***  ...  ...  ...   |",
                "6 | ...  ...  ...  ...  ...  ...  ...  ...   |",
                "7 | ...  ...  ...  ...  ...  ...  ...  ...   |",
                "8 | ...  ...  ...  ...  ...  ...  ...    7   |",
            ],
            Console.Lines);
        // A chart drawn with a working radio records the current stardate as its last update.
        Assert.Equal(100, game.lastchart);
    }

    [Fact]
    public void With_the_radio_down_the_chart_says_how_old_it_is_and_keeps_the_far_quadrants()
    {
        game.damage[C.DRADIO] = 1;
        // The update is 2.5 stardates old at stardate 100, which the chart words as 2.
        game.lastchart = 97.5;
        var far = game.state.galaxy[7, 7]!;
        far.charted = true;
        far.stars = 5;

        Reports.chart();

        Assert.Equal("(Last surveillance update 2 stardates ago).", Console.Lines[1]);
        // The galaxy has 5 stars here, but without the radio the chart record is not refreshed,
        // and the printed row shows its old 0.
        Assert.Equal(0, game.state.chart[7, 7]!.stars);
        // The age line pushes the rows down by one: title, age and column numbers take 0 to 2, so
        // row 7 is at 9.
        Assert.Equal("7 | ...  ...  ...  ...  ...  ...    0  ...   |", Console.Lines[9]);
    }

    [Fact]
    public void The_damage_report_lists_damaged_devices_in_order_with_flight_and_docked_repair_times()
    {
        // Set before the phasers but listed after them, which shows that device order decides.
        game.damage[C.DCOMPTR] = 2;
        // In flight the time is the damage plus 0.05, so 1.55; docked it is a quarter of the
        // damage plus 0.005, so 0.38.
        game.damage[C.DPHASER] = 1.5;

        Reports.damagereport();

        Assert.Equal(
            [
                "\tDEVICE\t\t\t-REPAIR TIMES-",
                "\t\t\tIN FLIGHT\t\tDOCKED",
                "  Phasers                   \t    1.55\t\t    0.38",
                "  Computer                  \t    2.05\t\t    0.51",
            ],
            Console.Lines);
    }

    [Fact]
    public void A_ship_without_damage_reports_all_devices_functional_and_no_repair_time()
    {
        Reports.damagereport();

        Assert.Equal(["All devices functional."], Console.Lines);
        // The small constant added to a repair time is left out when nothing is damaged, so the
        // result is exactly 0.
        Assert.Equal(0, Reports.estimatedRepairTime(true));
    }

    [Theory]
    [InlineData(false, 3.05)]
    [InlineData(true, 0.755)]
    public void The_estimated_repair_time_is_the_longest_repair_at_the_flight_or_docked_rate(bool docked, double expected)
    {
        game.damage[C.DPHASER] = 1.5;
        // Repairs run side by side, so only the largest damage counts: 3 + 0.05 = 3.05 in flight,
        // 3 / 4 + 0.005 = 0.755 docked.
        game.damage[C.DWARPEN] = 3;

        Assert.Equal(expected, Reports.estimatedRepairTime(docked), 1e-12);
    }

    [Fact]
    public void The_system_names_are_unknown_outside_the_name_table()
    {
        // Tests the index just below the table, the one just past its end and the first valid one.
        Assert.Equal(("Unknown", "Unknown", C.SYSTEM_NAMES[0]),
            (Reports.systnames(-1), Reports.systnames(C.SYSTEM_NAMES.Length), Reports.systnames(0)));
    }
}
