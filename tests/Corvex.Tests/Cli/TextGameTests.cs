/*
 * Plays whole games of the terminal text game from a script and checks the printed lines. The
 * constructor begins the shared game state and resets the random source, Play feeds the script as
 * typed input and returns the output split into lines, and Dispose ends the state.
 */
using corvex.cli;
using Corvex.Tests.Support;
using Platform.Core;

namespace Corvex.Tests.Cli;

/// <summary>The text game of the terminal, played from a script in place of standard input.</summary>
public sealed class TextGameTests : IDisposable
{
    private const string Stars = "******************************************************";

    public TextGameTests()
    {
        TextGameState.Begin(3);
        GlobalRandom.Reset();
    }

    public void Dispose() => TextGameState.End();

    /// <summary>The whole output of a game played from the script; fails when the game does not end by itself.</summary>
    private static string[] Play(string script)
    {
        TypedInput.SetReader(new StringReader(script));
        var output = new StringWriter { NewLine = "\n" };
        Task game = Task.Run(() => TextGame.Play(output, echoInput: true, []));
        // The game runs on another thread, so one that still waits after its input is used up
        // fails here within 30 seconds and does not hang the test run.
        Assert.True(game.Wait(TimeSpan.FromSeconds(30)), "the text game ends at the end of its input");
        return output.ToString().Split('\n');
    }

    [Theory]
    [InlineData("")]
    [InlineData("regular\n")]
    [InlineData("regular\nshort\n")]
    [InlineData("saved\n")]
    [InlineData("preset\nregion.txt\n")]
    [InlineData("what\n\n")]
    public void The_end_of_input_in_the_dialogue_ends_the_game_with_the_closing_lines(string script)
    {
        string[] lines = Play(script);

        // The last element is empty because Split also returns what follows the final line break.
        Assert.Equal(["", "", "", Stars, "", "", "", ""], lines[^8..]);
        Assert.DoesNotContain(lines, line => line.StartsWith("Command: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_end_of_input_in_the_command_loop_ends_the_game_after_the_last_command()
    {
        string[] lines = Play("regular\nshort\nfair\n\nxyzzy\n");

        Assert.Equal(["Command not understood: xyzzy", "Command: ", "", Stars, "", "", "", "END", ""], lines[^9..]);
        Assert.Contains("Command: xyzzy", lines);
    }

    [Fact]
    public void Commands_are_read_in_lower_case_and_each_typed_line_is_shown_after_its_prompt()
    {
        string[] lines = Play("regular\nshort\nfair\n\nQUIT\nstatus\n");

        Assert.Equal("Would you like a regular, preset or saved game?regular", lines[0]);
        Assert.Contains("Command: QUIT", lines);
        Assert.Contains("Game ended by user.", lines);
        // The script still holds status after QUIT, so its absence shows that quitting stops the
        // reading of commands.
        Assert.DoesNotContain("Command: status", lines);
    }
}
