/*
 * Checks the text the base console writes to the debug log and the responses it builds for the
 * engine. xUnit makes a new instance of the class for each test, so each starts with an empty list
 * that the constructor connects to the process-wide log sink. Text tests then compare that list
 * entry by entry, while response tests use a RecordingConsole, whose addResponse keeps the
 * response objects. Dispose clears the sink, the typed input reader and the shared console,
 * because all three outlive the instance and would reach later tests.
 */
using corvex.Tests.Support;
using Platform.Core;

namespace corvex.Tests.Output;

public sealed class ConsoleTests : IDisposable
{
    /// <summary>
    /// One entry per logged piece in call order, so a test also sees where the console splits a
    /// line.
    /// </summary>
    private readonly List<string> log = [];
    private readonly corvex.Console console = new();

    public ConsoleTests() => DebugLog.SetSink(log.Add);

    public void Dispose()
    {
        DebugLog.SetSink(null);
        TypedInput.SetReader(null);
        corvex.Console.resetInstance();
    }

    /// <summary>
    /// Codes outside the known officers (0, -1, 13) give an empty prefix rather than an error. A
    /// known prefix ends in a space, so text can follow it directly.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(-1, "")]
    [InlineData(13, "")]
    [InlineData(1, "[Dorran] ")]
    [InlineData(3, "[Velth] ")]
    [InlineData(12, "[Alien Commander] ")]
    public void An_officer_prefix_names_known_officers_only(int officer, string prefix)
    {
        Assert.Equal(prefix, console.prefixForOfficerName(officer));
    }

    /// <summary>
    /// Three calls leave three entries: the unknown officer adds no empty prefix entry, and a null
    /// text suppresses the officer's prefix as well.
    /// </summary>
    [Fact]
    public void Officer_text_logs_the_prefix_and_then_the_text_as_separate_entries()
    {
        console.prout(C.OfficerType.FirstOfficer, "Beg your pardon, Captain?");
        console.prout(C.OfficerType.UnknownOfficer, "Plain.");
        console.prout(C.OfficerType.FirstOfficer, null);

        Assert.Equal(["[Velth] ", "Beg your pardon, Captain?", "Plain."], log);
    }

    [Fact]
    public void Number_arguments_are_handed_to_the_template_as_texts()
    {
        console.prout("There are %d bases.", 7);
        console.proutn("%5d", 42);
        // 7.25 is exact in binary and so a true tie at one decimal; it goes to the even digit,
        // 7.2.
        console.prout("Energy %.1f", 7.25);
        console.prout(C.OfficerType.Captain, "%d torpedoes", 3);

        Assert.Equal(["There are 7 bases.", "   42", "Energy 7.2", "[Dorran] ", "3 torpedoes"], log);
    }

    [Fact]
    public void A_code_warning_writes_the_malfunction_line_and_an_empty_line_unless_it_is_empty()
    {
        console.warningAboutCode("");
        console.warningAboutCode(null);
        console.warningAboutCode("grid out of step");

        Assert.Equal(["WARNING - computer malfunction: grid out of step", ""], log);
    }

    [Theory]
    [InlineData("yes", true)]
    [InlineData("YES", true)]
    [InlineData("Y", true)]
    [InlineData("ye", false)]
    [InlineData("no", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_confirmation_is_yes_only_for_y_or_yes_in_any_case(string? reply, bool expected)
    {
        // A null reply becomes an input with no line at all, while "" becomes one empty line; both
        // must count as no.
        TypedInput.SetReader(new StringReader(reply is null ? "" : reply + "\n"));

        Assert.Equal(expected, console.confirmYes(C.OfficerType.HelmOfficer, "Proceed?"));
        // The prompt is logged with its prefix as a single entry, unlike prout, which logs the
        // prefix separately.
        Assert.Equal("[Tamari] Proceed?", log[0]);
    }

    [Fact]
    public void A_status_line_pads_a_short_title_to_fourteen_columns()
    {
        console.prstat("Energy", "%.2f", "2.50");
        console.prstat("Life support 1", null, "x");

        // "Energy" has 6 letters, so 8 single spaces follow to reach 14; "Life support 1" is
        // already 14 long and gets none. A null format prints the argument as it is, and an empty
        // entry closes each status line.
        string[] expected = ["Energy", .. Enumerable.Repeat(" ", 8), "2.50", "", "Life support 1", "x", ""];
        Assert.Equal(expected, log);
    }

    /// <summary>
    /// Null parts leave no entry; the closing empty entry stands for the line end.
    /// </summary>
    [Fact]
    public void Println_logs_the_present_parts_and_then_an_empty_line()
    {
        console.println("What is \"", "zap", "\"?");
        console.println(null, "only", null);

        Assert.Equal(["What is \"", "zap", "\"?", "", "only", ""], log);
    }

    [Fact]
    public void An_enemy_name_and_location_are_written_in_pieces()
    {
        console.crmena(new Toolkit(), true, 'C', C.Loctype.sector, new Coord(3, 7));

        Assert.Equal(["***", "Commander", " at ", "Sector 3 - 7"], log);
    }

    [Fact]
    public void A_movement_response_carries_copies_of_the_two_positions()
    {
        var recording = new RecordingConsole();
        var from = new Coord(1, 2);
        var to = new Coord(3, 4);

        recording.addMovementResponse(from, to);
        // With Loctype.rsector the positions go to rpoint1 and rpoint2 instead of point1 and
        // point2, and the two true flags arrive as 1 in ival1 and ival2.
        recording.addMovementResponse(Response.RT_movement, from, to, C.Loctype.rsector, true, true);
        // Changed only after both calls: a response that shared this object would now show 9
        // instead of 1.
        from.x = 9;

        Response sector = recording.Responses[0];
        Assert.Equal((Response.RT_movement, 1, 2, 3, 4, 0, 0, 0), (sector.responseType, sector.point1.x, sector.point1.y, sector.point2.x, sector.point2.y, sector.ctype, sector.ival1, sector.ival2));
        Response region = recording.Responses[1];
        Assert.Equal((1, 2, 3, 4, 3, 1, 1), (region.rpoint1.x, region.rpoint1.y, region.rpoint2.x, region.rpoint2.y, region.ctype, region.ival1, region.ival2));
    }

    [Fact]
    public void A_quadrant_movement_response_copies_start_and_end_quadrants_and_sectors()
    {
        var recording = new RecordingConsole();

        // The order is start quadrant, start sector, end quadrant, end sector; four different
        // numbers make any swap visible.
        recording.addMovementResponse(new Coord(1, 1), new Coord(2, 2), new Coord(3, 3), new Coord(4, 4));

        Response r = recording.Responses.Single();
        Assert.Equal((Response.RT_movement_to_quad, 1, 2, 3, 4), (r.responseType, r.qpoint1.x, r.point1.x, r.qpoint2.x, r.point2.x));
    }

    [Fact]
    public void An_update_response_without_a_game_carries_only_the_state_flag()
    {
        var recording = new RecordingConsole();

        recording.addUpdateResponse();

        Response r = recording.Responses.Single();
        Assert.Equal(Response.RT_scan_update, r.responseType);
        Assert.True(r.stateChange, "an update marks the state as changed");
        Assert.Null(r.newState);
    }

    [Fact]
    public void An_update_response_with_a_game_carries_a_copy_that_later_changes_do_not_touch()
    {
        var recording = new RecordingConsole();
        var game = new Game { optime = 1.5 };

        recording.addUpdateResponse(game);
        // A response holding the live game would now report 9 instead of 1.5.
        game.optime = 9;

        Assert.Equal(1.5, recording.Responses.Single().newState!.optime);
    }

    [Fact]
    public void The_shared_console_is_made_on_first_use_and_can_be_replaced_and_reset()
    {
        var first = corvex.Console.getInstance();
        Assert.Same(first, corvex.Console.getInstance());

        var replacement = new RecordingConsole();
        corvex.Console.setInstance(replacement);
        Assert.Same(replacement, corvex.Console.getInstance());

        // After a reset the next getInstance must not return the replacement.
        corvex.Console.resetInstance();
        Assert.NotSame(replacement, corvex.Console.getInstance());
    }

    /// <summary>
    /// End of input is reported as null for a line and -1 for a character. Only the prompt is
    /// logged, so readChar writes nothing.
    /// </summary>
    [Fact]
    public void Reading_at_the_end_of_input_gives_no_line_and_no_character()
    {
        TypedInput.SetReader(new StringReader(""));

        Assert.Null(console.readLine("Command: "));
        Assert.Equal(-1, console.readChar());
        Assert.Equal(["Command: "], log);
    }
}
