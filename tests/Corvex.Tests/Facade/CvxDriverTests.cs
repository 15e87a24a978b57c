/*
 * Drives the text game through queued answers and checks the prompts, the printed lines and the
 * resulting settings. Type fills the reply queue; choose runs only the opening dialogue,
 * chooseAndSetup goes on to build the game, and run adds the command loop and closing lines.
 * Answers are taken in order, so a test must queue them in the order the questions come, including
 * repeated ones. Replies left in the queue show where reading stopped.
 */
using Corvex.Tests.Support;

namespace corvex.Tests.Commands;

/// <summary>The text game's dialogue, command loop and closing lines, with typed answers from a queue.</summary>
public sealed class CvxDriverTests : EngineTestBase
{
    private const string LengthQuestion = "Would you like a Short, Medium, or Long game?";
    private const string SkillQuestion = "Are you a Novice, Fair, Good, Expert, or Emeritus player?";
    private const string StyleQuestion =
        "Choose your game style (plain, brevik, fancy, nonrandom, kelvo or just press enter): ";
    private const string Stars = "******************************************************";

    private readonly Cvx cvx = new() { game = new Game() };

    /// <summary>
    /// A null line can be queued as well, and stands for a question that got no answer, as opposed
    /// to an empty one.
    /// </summary>
    private void Type(params string?[] lines)
    {
        foreach (string? line in lines)
        {
            Console.Replies.Enqueue(line);
        }
    }

    [Fact]
    public void A_saved_game_without_a_file_name_asks_the_first_question_again()
    {
        // The empty second answer is the missing file name, so "regular" answers the first
        // question again. That accounts for the three empty prompts before the length question.
        Type("s", "", "regular", "short", "fair", "");

        bool saved = cvx.choose(true);

        Assert.False(saved, "the second answer chose a regular game");
        Assert.Equal(["", "", "", LengthQuestion, SkillQuestion, StyleQuestion], Console.Prompts);
        Assert.Equal((1, C.Skill.SKILL_FAIR), (cvx.game.length, cvx.game.skill));
    }

    [Fact]
    public void A_skill_given_to_the_length_question_sets_the_skill_and_the_length_is_asked_again()
    {
        // "expert" is accepted at the length question as the skill. The length is asked once more,
        // "l" gives 4, and the skill question is left out.
        Type("regular", "expert", "l", "");

        cvx.choose(true);

        Assert.Equal(["", LengthQuestion, LengthQuestion, StyleQuestion], Console.Prompts);
        Assert.Equal((4, C.Skill.SKILL_EXPERT), (cvx.game.length, cvx.game.skill));
    }

    [Fact]
    public void Answers_that_match_no_keyword_are_named_and_asked_again()
    {
        // Keywords are case-sensitive, so "Regular" is refused while the abbreviation "r" is
        // accepted. An empty answer to the length question is refused in the same way.
        Type("Regular", "r", "", "medium", "good", "");

        cvx.choose(true);

        Assert.Equal(["What is \"Regular\"?", "What is \"\"?"], Console.Transcript);
        Assert.Equal((2, C.Skill.SKILL_GOOD), (cvx.game.length, cvx.game.skill));
    }

    /// <summary>
    /// Styles add to the base value 0x1: "plain" gives 0x1000001. With "kelvo", a novice gets
    /// 0xd7e105 instead of 0xd3e105, one bit (0x40000) more, and a good player gets enemyAI 3
    /// instead of 1. "fancy" only prints a warning, and "KELVO" is ignored without a message.
    /// </summary>
    [Theory]
    [InlineData("", C.Skill.SKILL_FAIR, 0x1L, 1, new string[0])]
    [InlineData("plain", C.Skill.SKILL_FAIR, 0x1000001L, 1, new string[0])]
    [InlineData("b", C.Skill.SKILL_FAIR, 0x2000e11L, 1, new[] { "", "WARNING: game style 'brevik' may not be fully supported." })]
    [InlineData("nonrandom", C.Skill.SKILL_FAIR, 0x2001L, 1, new[] { "", "Note: game style 'nonrandom' means that locations of stars and blackholes are fixed." })]
    [InlineData("kelvo", C.Skill.SKILL_FAIR, 0xd3e105L, 1, new[] { "", "NOTE: in game style 'kelvo', srscan is centered on your ship." })]
    [InlineData("k", C.Skill.SKILL_NOVICE, 0xd7e105L, 1, new[] { "", "NOTE: in game style 'kelvo', srscan is centered on your ship." })]
    [InlineData("kelvo", C.Skill.SKILL_GOOD, 0xd3e105L, 3, new[] { "", "NOTE: in game style 'kelvo', srscan is centered on your ship." })]
    [InlineData("fancy", C.Skill.SKILL_FAIR, 0x1L, 1, new[] { "", "WARNING: game style 'fancy' may not be fully supported." })]
    [InlineData("KELVO", C.Skill.SKILL_FAIR, 0x1L, 1, new string[0])]
    public void The_game_style_sets_the_option_word(string style, int skill, long options, int enemyAI, string[] lines)
    {
        // The skill value indexes the array of answers. Skills start at 1, so the empty first
        // element only fills position 0.
        Type("regular", "short", new[] { "", "novice", "fair", "good" }[skill], style);

        cvx.choose(true);

        Assert.Equal(options, cvx.game.options);
        Assert.Equal(enemyAI, cvx.game.enemyAI);
        Assert.Equal(lines, Console.Transcript);
    }

    [Fact]
    public void No_answer_to_the_style_question_keeps_the_plain_console_option()
    {
        Type("regular", "short", "fair", null);

        cvx.choose(true);

        Assert.Equal(C.OPTION_TTY, cvx.game.options);
    }

    [Theory]
    [InlineData("both", C.PresetSetup.FILL_EMPTY_Q_AND_ENEMY)]
    [InlineData("q", C.PresetSetup.FILL_EMPTY_QUADRANTS)]
    [InlineData("enemy", C.PresetSetup.FILL_WITH_ENEMY_AS_NEEDED)]
    [InlineData("none", C.PresetSetup.FILL_NONE)]
    [InlineData("", C.PresetSetup.FILL_NONE)]
    public void A_preset_game_asks_for_the_file_and_the_fill(string fill, int mode)
    {
        // An empty fill answer counts as "none" and is not asked again, unlike an empty length.
        Type("preset", "region.txt", fill, "short", "fair", "");

        cvx.choose(true);

        Assert.Equal(mode, cvx.getPresetRegionFill());
    }

    [Fact]
    public void A_preset_file_that_does_not_exist_gives_a_warning_and_a_regular_game()
    {
        // The missing file is reported by chooseAndSetup only after the dialogue, so the fill,
        // length, skill and style answers are still used up and kept for the regular game.
        Type("preset", "no-such-region-file.txt", "both", "short", "fair", "");

        cvx.chooseAndSetup(true);

        // Setting up the game prints further lines, so only the first three are compared.
        Assert.Equal(
            ["", "WARNING: Preset regions file does not exist: no-such-region-file.txt", ""],
            Console.Transcript.Take(3));
        Assert.Equal((1, C.Skill.SKILL_FAIR, C.OPTION_TTY), (cvx.game.length, cvx.game.skill, cvx.game.options));
    }

    [Fact]
    public void A_saved_game_that_cannot_be_restored_starts_the_dialogue_again()
    {
        // After the failed restore the dialogue starts over, and "regular" is the answer to its
        // first question.
        Type("saved", "no-such-saved-game.txt", "regular", "long", "novice", "");

        cvx.chooseAndSetup(true);

        Assert.Equal(["ERROR: No saved game was restored from file: no-such-saved-game.txt"], Console.Transcript.Take(1));
        Assert.Equal((4, C.Skill.SKILL_NOVICE), (cvx.game.length, cvx.game.skill));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_end_of_the_typed_input_in_the_dialogue_ends_the_game_without_a_command_loop(int answers)
    {
        // Queues only the first answers, so the input runs out at a later question each time: with
        // 0 at the first one, with 2 at the fill, with 4 at the skill.
        Type(new[] { "preset", "region.txt", "both", "short" }[..answers]);

        cvx.run();

        Assert.DoesNotContain("Command: ", Console.Prompts);
        // The closing lines appear without the "END" that follows a game in which the ship is
        // alive.
        Assert.Equal(["", "", "", Stars, "", "", ""], Console.Transcript);
    }

    [Fact]
    public void After_the_quit_command_come_the_closing_lines_and_END_while_the_ship_is_alive()
    {
        // "status" is queued after "quit" and must remain there, which proves that the loop reads
        // nothing more once the player quits.
        Type("regular", "short", "fair", "", "quit", "status");

        cvx.run();

        Assert.Equal(["Game ended by user.", "", Stars, "", "", "", "END"], Console.Transcript.TakeLast(7));
        Assert.Equal("status", Console.Replies.Single());
    }

    [Fact]
    public void The_end_of_the_typed_input_in_the_command_loop_ends_the_game_cleanly()
    {
        Type("regular", "short", "fair", "", "xyzzy");

        cvx.run();

        // The second prompt finds the queue empty, and that ends the loop. No "Game ended by
        // user." is printed, since nobody quit.
        Assert.Equal(["Command: ", "Command: "], Console.Prompts.TakeLast(2));
        Assert.Equal(["Command not understood: xyzzy", "", Stars, "", "", "", "END"], Console.Transcript.TakeLast(7));
    }

    [Fact]
    public void A_failing_command_ends_the_game_with_the_failure_text()
    {
        // main works on the statically held instance and not on the cvx field, so it is reset to
        // start from a new game and reset again to leave none behind.
        Cvx.resetInstance();
        // Giving the -q option twice makes the command throw.
        Type("regular", "short", "fair", "", "phasers -q 1 -q 2", "quit");

        Cvx.main([]);

        string failure = Console.Transcript[^1];
        // Only the start is compared, because the text of the underlying error follows it.
        Assert.StartsWith("Cvx failed.\n ERROR: corvex.CommandFailedException: Cvx.execute failed: ", failure, StringComparison.Ordinal);
        Assert.Equal("quit", Console.Replies.Single());
        Cvx.resetInstance();
    }

    [Fact]
    public void The_facade_debug_flag_shows_the_option_word_in_hexadecimal()
    {
        cvx.idebug = true;
        Type("regular", "short", "fair", "kelvo", "quit");

        cvx.run();

        // This is the value 0xd3e105 that "kelvo" gives a fair player, printed in upper case
        // without a prefix.
        Assert.Contains("Options: D3E105", Console.Transcript);
    }
}
