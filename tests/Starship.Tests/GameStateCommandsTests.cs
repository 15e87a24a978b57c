/*
 * Checks the command text that the shared State writes to the engine console for each kind of
 * order. The constructor installs a prepared game behind a console that records its lines, so a
 * test calls a command method and compares the last recorded line, or the whole list where order
 * matters. Most calls pass null as their last argument, the place where a listener could go. The
 * later tests leave the text aside and follow the two execution counters and the forms that take
 * no such argument.
 */
using corvex;
using Starship.Tests.Support;
using starship;

namespace Starship.Tests;

public sealed class GameStateCommandsTests : BridgeTestBase
{
    private readonly LineRecordingConsole console;

    public GameStateCommandsTests()
    {
        console = InstallGame(TestGames.Create());
    }

    /// <summary>
    /// Indexing from the end throws on an empty list, so a command must have written something
    /// before this is read.
    /// </summary>
    private string LastLine => console.Lines[^1]!;

    private static Coord[] Targets(params (int, int)[] sectors) => [.. sectors.Select(s => new Coord(s.Item1, s.Item2))];

    [Fact]
    public void A_move_goes_to_a_ship_relative_sector_by_warp_or_by_impulse()
    {
        // The flag picks the verb: true writes "move auto", false "impulse auto". The coordinate
        // goes out untouched, negative offsets included.
        State.moveAuto(new Coord(2, 9), true, null);
        Assert.Equal("move auto 2 9", LastLine);
        State.moveAuto(new Coord(-3, 14), false, null);
        Assert.Equal("impulse auto -3 14", LastLine);
    }

    [Fact]
    public void Phasers_write_their_energy_then_only_the_first_targets()
    {
        // The first argument caps the targets: 2 of the three are written and (9, 9) is dropped.
        // The energy is written once, as a single number before the coordinates.
        State.phasersAtSectors(2, Targets((3, 4), (7, 1), (9, 9)), SC.DEFAULT_PHASER_FIRE2, null);
        Assert.Equal("phasers sector 150 3 4 7 1", LastLine);
        // A count of 0 writes no coordinates even though the array holds one.
        State.phasersAtSectors(0, Targets((3, 4)), SC.DEFAULT_PHASER_FIRE, null);
        Assert.Equal("phasers sector 200", LastLine);
        // A count above the array's length stops at the last target instead of running past it.
        State.phasersAtSectors(3, Targets((1, 2)), 200, null);
        Assert.Equal("phasers sector 200 1 2", LastLine);
        State.phasersAtSector(new Coord(6, 5), 300, null);
        Assert.Equal("phasers sector 300 6 5", LastLine);
    }

    [Fact]
    public void Torpedoes_write_their_count_then_their_targets()
    {
        State.torpedosAtSectors(3, Targets((1, 1), (5, 9), (10, 12)), 3, null);
        Assert.Equal("torpedo 3 1 1 5 9 10 12", LastLine);
        State.torpedosAtSector(new Coord(4, 4), 1, null);
        Assert.Equal("torpedo 1 4 4", LastLine);
    }

    /// <summary>
    /// One third comes out with 15 digits, not the 16 of the shortest exact form, so the number is
    /// rounded before it is written. Message level 0 appends " 0"; level 1 appends nothing.
    /// </summary>
    [Theory]
    [InlineData(0.25 + 0.05, 1, "rest 0.3")]
    [InlineData(2.0, 0, "rest 2 0")]
    [InlineData(1.0 / 3.0, 1, "rest 0.333333333333333")]
    public void A_rest_writes_its_time_as_a_plain_number(double time, int messageLevel, string expected)
    {
        State.restAndRepair(time, messageLevel, null);
        Assert.Equal(expected, LastLine);
    }

    [Fact]
    public void The_short_rest_form_never_asks_for_quiet()
    {
        State.restAndRepair(1.5, null);
        Assert.Equal("rest 1.5", LastLine);
    }

    /// <summary>
    /// In binary arithmetic 0.7 + 0.1 gives 0.7999999999999999, so the text "0.8" depends on the
    /// same rounding as for rests.
    /// </summary>
    [Theory]
    [InlineData(6.0, "warp 6")]
    [InlineData(4.5, "warp 4.5")]
    [InlineData(0.7 + 0.1, "warp 0.8")]
    public void The_warp_factor_is_a_plain_number(double warp, string expected)
    {
        State.setWarp(warp, null);
        Assert.Equal(expected, LastLine);
    }

    [Fact]
    public void The_other_commands_write_their_fixed_lines()
    {
        State.dockAtStarbase(null);
        State.longRangeMove(new Coord(6, 2), null);
        State.mineCrystals(null);
        State.orbitPlanet(null);
        State.raiseShields(true, null);
        State.raiseShields(false, null);
        State.transferShieldPower(-200, null);
        State.transport(null);
        State.deathray(new Coord(4, 6), null);
        State.status(null);

        // The whole list is compared, so each call must write exactly one line, in call order, and
        // the trailing blanks of "lrmove 6 2 " and "status " count.
        Assert.Equal(
            ["dock", "lrmove 6 2 ", "mine", "orbit", "shields up", "shields down", "shield transfer -200", "transport",
                "deathray 4 6", "status "],
            console.Lines);
    }

    [Fact]
    public void A_command_through_a_task_raises_both_counters_and_the_direct_form_only_the_first()
    {
        State.status(null);
        State.status(null);
        Assert.Equal((2, 2), (State.getExecutionCount(), State.getExecutionCount2()));
        Assert.True(State.getGameInProgress());

        // Only the second counter is cleared. The direct call then lifts the first from 2 to 3 and
        // leaves the second at 0.
        State.resetExecutionCount2();
        State.status();
        Assert.Equal("status ", LastLine);
        Assert.Equal((3, 0), (State.getExecutionCount(), State.getExecutionCount2()));
    }

    [Fact]
    public void A_failing_direct_command_leaves_the_counters_alone()
    {
        // The console now makes the command fail, and the exception must come out of execute with
        // the first counter still at 0.
        console.FailAfterHandler = true;
        Assert.Throws<CommandFailedException>(() => State.execute(State.getCvxObject(), "status"));
        Assert.Equal(0, State.getExecutionCount());
    }

    [Fact]
    public void The_warp_factor_cannot_be_set_without_a_task()
    {
        NotSupportedException e = Assert.Throws<NotSupportedException>(() => State.setWarp(5.0));
        Assert.Equal("No longer supported", e.Message);
    }
}
