/*
 * Checks how getcd reads a move command and lays in a course, or explains why it can't. The words
 * name a manual or automatic mode, followed by numbers; the outcome is the return value, game.dist
 * and game.direc, and the printed lines. The ship starts in quadrant 2 - 3 at sector 5 - 5, from
 * which the expected lengths and directions follow.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Rules;

public sealed class MovementGetcdTests : EngineTestBase
{
    private readonly Game game = ClassicScene.Create();

    /// <summary>
    /// Each call builds its own Request, so a test can give several commands to the same Game.
    /// </summary>
    private bool getcd(string words) => new Movement(game, new Request("move " + words)).getcd(false, 0);

    /// <summary>
    /// Manual numbers are quadrants up and right; automatic ones are a target row and column, with
    /// an optional quadrant in front. "a 2 5 3 7" is 2.2 right and 0.2 up, so the length is 2.2091.
    /// Halves round to the even number: 2.5 and 3.5 become 2 and 4, which is 3 up and 1 left, or
    /// 0.3162.
    /// </summary>
    [Theory]
    [InlineData("manual 1 0", 1.0, 0.0)]
    [InlineData("m 0 1", 1.0, 3.0)]
    [InlineData("MAN -1 0", 1.0, 6.0)]
    [InlineData("Manual 0 -2.5", 2.5, 9.0)]
    [InlineData("manual 1 1", 1.4142, 1.5)]
    [InlineData("a 3 7", 0.2828, 1.5)]
    [InlineData("auto 5 9", 0.4, 3.0)]
    [InlineData("automatic 2.5 3.5", 0.3162, 11.3855)]
    [InlineData("a 2 5 3 7", 2.2091, 2.8269)]
    [InlineData("a 8 1 10 10", 6.6708, 6.4332)]
    public void A_course_is_laid_in_from_the_mode_and_the_numbers(string words, double dist, double direc)
    {
        bool laid = getcd(words);

        Assert.True(laid, "the course is laid in");
        Assert.Equal(dist, game.dist, 4);
        Assert.Equal(direc, game.direc, 3);
    }

    [Fact]
    public void An_automatic_course_is_acknowledged_by_the_helm_after_two_empty_lines()
    {
        getcd("a 3 7");

        Assert.Equal(["", "", "[Tamari] Course laid in, Captain."], Console.Transcript);
    }

    [Theory]
    [InlineData("x 1 2", "Enter 'manual' or 'automatic' after command")]
    [InlineData("", "Enter 'manual' or 'automatic' after command")]
    [InlineData("automatic", "'automatic' requires numeric arguments: x y")]
    [InlineData("a 1", "'automatic' requires numeric arguments: x y")]
    [InlineData("manual one 2", "'manual' requires numeric arguments: x y")]
    [InlineData("manual 0 0", "No change in position")]
    [InlineData("a 5 5", "No change in position")]
    public void Words_that_give_no_course_are_answered_in_text_only(string words, string line)
    {
        game.direc = 4;

        bool laid = getcd(words);

        Assert.False(laid, "no course is laid in");
        // Only the last line is compared, since other lines may come before the answer.
        Assert.Equal(line, Console.Transcript[^1]);
        Assert.Empty(Console.Responses);
    }

    /// <summary>
    /// A refused course resets direc to -1 but leaves the old dist, so dist alone never proves that
    /// a course exists.
    /// </summary>
    [Fact]
    public void Zero_numbers_leave_no_course_behind()
    {
        game.direc = 4;
        game.dist = 0.7;

        getcd("manual 0 0");

        Assert.Equal((-1.0, 0.7), (game.direc, game.dist));
    }

    /// <summary>
    /// The player types row then column, but the refusal prints column then row: "a 11 3" is
    /// answered with 3 - 11. When both pairs are wrong, the sector is reported before the quadrant.
    /// </summary>
    [Theory]
    [InlineData("a 9 1 3 7", new[] { "", "Beg your pardon, Captain?", "[Tamari] Invalid quadrant 1 9" })]
    [InlineData("a 11 3", new[] { "", "Beg your pardon, Captain?", "[Tamari] Invalid Sector 3 - 11" })]
    [InlineData("a 2 5 0 7", new[] { "", "Beg your pardon, Captain?", "[Tamari] Invalid Sector 7 - 0" })]
    [InlineData("a 0 9 12 4",
        new[] { "", "Beg your pardon, Captain?", "[Tamari] Invalid Sector 4 - 12", "[Tamari] Invalid quadrant 9 0" })]
    public void An_automatic_target_off_the_galaxy_is_refused_column_first(string words, string[] lines)
    {
        bool laid = getcd(words);

        Assert.False(laid, "a target off the galaxy gives no course");
        Assert.Equal(lines, Console.Transcript);
        Assert.Equal(-1, game.direc);
    }

    [Fact]
    public void A_landing_party_on_a_planet_keeps_the_ship_in_orbit()
    {
        game.landed = true;

        bool laid = getcd("manual 1 0");

        Assert.False(laid, "the ship does not leave with its landing party down");
        Assert.Equal(["Dummy! You can't leave standard orbit until you", "are back aboard the ship."], Console.Transcript);
    }

    [Fact]
    public void A_damaged_navigation_system_allows_manual_courses_only()
    {
        game.damage[C.DNAVSYS] = 1;

        Assert.False(getcd("automatic 3 7"), "the automatic course needs the computer");
        // The text is checked before the manual command runs, because the transcript keeps growing
        // across calls.
        Assert.Equal(["Computer damaged; manual movement only"], Console.Transcript);
        Assert.True(getcd("manual 0 1"), "a manual course does not need it");
    }
}
