/*
 * Checks the console the app gives to the game engine, which cannot ask the player anything.
 * Questions and reads are answered at once with a refusal and turned into code warnings, which go
 * both to the response list and to the log. Officer and report text is dropped, while plain lines
 * are logged.
 */
using corvex;
using Starship.Tests.Support;
using starship;

namespace Starship.Tests;

public sealed class GameConsoleTests : BridgeTestBase
{
    private readonly GameConsole console = new();

    [Theory]
    [InlineData(C.OfficerType.Captain, "[Dor]")]
    [InlineData(C.OfficerType.ChiefEngineer, "[Mac]")]
    [InlineData(C.OfficerType.UnknownOfficer, "")]
    [InlineData(13, "")]
    public void The_officer_prefix_is_cut_to_the_bracket_and_three_letters(int officer, string expected)
    {
        // A number that stands for no known officer, such as 13, gives an empty prefix and does
        // not throw.
        Assert.Equal(expected, console.prefixForOfficerName(officer));
    }

    [Fact]
    public void A_confirmation_is_answered_no_and_shown_as_a_code_warning_that_names_the_question()
    {
        bool answer = console.confirmYes(C.OfficerType.HelmOfficer, "Are you sure?");

        Assert.False(answer, "the app's console must never confirm");
        Response warning = Assert.Single(console.getLastCommandResponses());
        Assert.Equal(Response.RT_crew_message, warning.responseType);
        Assert.Equal(Response.RM_code_warning, warning.messageId);
        Assert.Equal(C.OfficerType.ScienceOfficer, warning.officer);
        // The question keeps the prefix of the officer who asked it, the helm's [Tam], while the
        // warning itself is voiced by the science officer.
        Assert.Equal("ERROR: corvex code called readLine. Prompt: [Tam]Are you sure?", warning.message);
    }

    [Fact]
    public void Typed_input_is_never_read()
    {
        Assert.Null(console.readLine("Course?", false));
        // The refusals are null for a line and -1 for a character, and each leaves its own warning
        // in the list.
        Assert.Equal(-1, console.readChar());
        Assert.Equal(
            ["ERROR: corvex code called readLine. Prompt: Course?", "ERROR: corvex called readChar"],
            console.getLastCommandResponses().ConvertAll(r => r.message));
        Assert.False(console.supportsPrompt());
    }

    [Fact]
    public void A_code_warning_is_logged_twice_under_the_trouble_log_name_and_once_under_the_apps()
    {
        console.warningAboutCode("bad index");
        Assert.Equal(["WARNING - coding error: bad index", "WARNING - coding error: bad index"], LogLines);

        // The log keeps growing within a test, so the two earlier entries must go before the
        // single one can be counted.
        LogLines.Clear();
        console.setLogName("ZORVANE");
        console.warningAboutCode("bad index");
        Assert.Equal(["WARNING - coding error: bad index"], LogLines);
    }

    [Fact]
    public void An_empty_warning_adds_nothing_and_logs_nothing()
    {
        console.warningAboutCode("");
        console.warningAboutCode(null);
        Assert.Empty(console.getLastCommandResponses());
        Assert.Empty(LogLines);
    }

    [Fact]
    public void Officer_and_report_text_is_dropped_while_plain_lines_reach_the_log()
    {
        console.prout(C.OfficerType.Captain, "Aye.");
        console.prouts("slow text");
        console.prstat("Stardate", "%d", "3100");
        console.skip(3);
        console.println("setup line");
        // Of the five calls only println leaves a trace, so the officer's words, slow text, status
        // lines and skipped lines must not reach the log.
        Assert.Equal(["setup line"], LogLines);
    }

    [Fact]
    public void Responses_are_collected_until_the_list_is_dropped()
    {
        var first = new Response(Response.RT_scan_update);
        console.addResponse(first);
        Assert.Same(first, Assert.Single(console.getLastCommandResponses()));

        // The argument chooses between new response objects with the same content (true) and the
        // very objects the console holds (false).
        List<Response> copies = console.copyLastCommandResponses(true);
        Assert.NotSame(first, copies[0]);
        Assert.Equal(Response.RT_scan_update, copies[0].responseType);
        Assert.Same(first, console.copyLastCommandResponses(false)[0]);

        console.clearCommandResponses();
        Assert.Empty(console.getLastCommandResponses());
    }
}
