/*
 * Sends single command lines through a CommandDispatcher over one Cvx and checks the returned
 * enemy-turn flag, the console transcript and the fields of the game. Run calls handleRequest
 * directly instead of Cvx.execute, so a test sees the flag itself and not what a whole command
 * cycle makes of it. The constructor begins the CombatGame scene and installs the recording
 * console before it creates the game and hands it to the facade. Console and facade instance are
 * static state, so Dispose resets the instance and ends the scene before another test begins.
 */
using Corvex.Tests.Support;
using CombatGame = corvex.Tests.Support.CombatGame;

namespace corvex.Tests.Commands;

/// <summary>Command lines through the dispatcher to the handler, the rule it reaches and the enemy-turn flag.</summary>
public sealed class CvxHandlersTests : IDisposable
{
    private const string TorpedoUsage = "torpedo command accepts arguments: Number y1 x1 y2 x2 y3 x3";
    private const string ShieldsUsage = "Shields command accepts arguments: Up, Down, Transfer";
    private const string ComputerUsage = "Enter destination quadrant and sector, as in \"COMPUTER qrow qcol srow scol\"";
    private const string ShieldNoAction = "If you wish to change shield energy, use 'Shields transfer amount'";
    private const string DeathrayForPlanets = "[Velth] The deathray can only be used to destroy planets.";

    private readonly TranscriptConsole console = new();
    private readonly Game game;
    private readonly Cvx cvx = new();

    public CvxHandlersTests()
    {
        CombatGame.Begin();
        // Installed ahead of CombatGame.Create, so that text written while the game is built also
        // lands in this transcript.
        corvex.Console.setInstance(console);
        game = CombatGame.Create();
        cvx.game = game;
    }

    public void Dispose()
    {
        Cvx.resetInstance();
        CombatGame.End();
    }

    /// <summary>One line through parsing and dispatch; the handler's enemy-turn flag.</summary>
    private bool Run(string line) => new CommandDispatcher(cvx).handleRequest(line);

    /// <summary>
    /// The rows cover missing words, a word that is no number, and numbers out of range: a torpedo
    /// count of 0, or quadrant row 0 in an otherwise complete computer line. "shields Up" has its
    /// argument, so it passes the usage check, but the match is case-sensitive and the capital U
    /// selects no action.
    /// </summary>
    [Theory]
    [InlineData("torpedo", TorpedoUsage)]
    [InlineData("torpedo many 3 7", TorpedoUsage)]
    [InlineData("torpedo 0 3 7", TorpedoUsage)]
    [InlineData("shields", ShieldsUsage)]
    [InlineData("computer", ComputerUsage)]
    [InlineData("computer 0 4 5 5", ComputerUsage)]
    [InlineData("computer 4", ComputerUsage)]
    [InlineData("shields Up", ShieldNoAction)]
    [InlineData("shields raise", ShieldNoAction)]
    public void Missing_or_unusable_arguments_get_the_usage_text_and_no_enemy_turn(string line, string text)
    {
        bool enemyTurn = Run(line);

        Assert.False(enemyTurn, "a usage text gives the enemy no turn");
        Assert.Equal(text, console.Transcript[0]);
        Assert.Equal(10, game.torps);
        Assert.False(game.shldup, "the shields stay down");
    }

    /// <summary>
    /// Only the first letter of the argument decides, so "u" and "upper" work like "up"; "sh" shows
    /// that the command word may be shortened too.
    /// </summary>
    [Theory]
    [InlineData("shields up")]
    [InlineData("shields u")]
    [InlineData("sh upper")]
    public void A_word_beginning_with_a_small_u_raises_the_shields_and_the_enemy_gets_its_turn(string line)
    {
        bool enemyTurn = Run(line);

        Assert.True(enemyTurn, "raising the shields is an action");
        Assert.True(game.shldup, "the shields are up");
        Assert.False(game.shldchg, "the handler clears the shield-change flag after an action");
        Assert.Contains("Shields raised.", console.Transcript);
    }

    [Fact]
    public void Shields_down_lowers_raised_shields()
    {
        game.shldup = true;

        bool enemyTurn = Run("shields down");

        Assert.True(enemyTurn, "lowering the shields is an action");
        Assert.False(game.shldup, "the shields are down");
    }

    /// <summary>
    /// The game starts with 5000 energy, and the transfer keeps the sum of energy and shield at
    /// 6000: 5000 - 250.5 = 4749.5 and 1000 + 250.5 = 1250.5. The single letter "t" is enough to
    /// choose the transfer.
    /// </summary>
    [Theory]
    [InlineData("shields transfer 100", 4900, 1100)]
    [InlineData("shields t 250.5", 4749.5, 1250.5)]
    public void Shields_transfer_moves_the_amount_of_the_third_word(string line, double energy, double shield)
    {
        game.shield = 1000;

        Run(line);

        Assert.Equal(energy, game.energy);
        Assert.Equal(shield, game.shield);
    }

    /// <summary>
    /// 3.9 and 2.1 are cut to 3 and 2, where the star stands; rounding would aim at 4 - 2 and miss
    /// it. One missing or unreadable number drops the whole target, which gives the text about
    /// planets instead.
    /// </summary>
    [Theory]
    [InlineData("deathray 3.9 2.1", "[Pavrel] The deathray has no effect on stars and blackholes. Use it on planets.")]
    [InlineData("deathray 3", DeathrayForPlanets)]
    [InlineData("deathray", DeathrayForPlanets)]
    [InlineData("deathray x 2", DeathrayForPlanets)]
    public void The_deathray_aims_at_the_two_numbers_cut_toward_zero_or_at_nothing(string line, string text)
    {
        CombatGame.put(game, 3, 2, C.Feature.IHSTAR);

        bool enemyTurn = Run(line);

        Assert.False(enemyTurn, "a deathray that did not fire gives the enemy no turn");
        Assert.Contains(text, console.Transcript);
    }

    /// <summary>
    /// The first number is the torpedo count, and the next two are row and column. Decimals such as
    /// 3.0 are accepted, and a leftover word after a complete pair is ignored. One torpedo leaves
    /// the tube, so the stock falls from 10 to 9.
    /// </summary>
    [Theory]
    [InlineData("torpedo 1 3 7", "Weapons locked on Sector 3 - 7")]
    [InlineData("tor 1 3.0 7.0", "Weapons locked on Sector 3 - 7")]
    [InlineData("torpedo 1 3 7 x", "Weapons locked on Sector 3 - 7")]
    public void A_torpedo_goes_to_the_first_target_pair_row_first(string line, string text)
    {
        CombatGame.addEnemy(game, C.Feature.IHK, 3, 7, 1);

        bool enemyTurn = Run(line);

        Assert.True(enemyTurn, "a torpedo fired is an action");
        Assert.Contains(text, console.Transcript);
        Assert.Equal(9, game.torps);
    }

    /// <summary>
    /// The count of 1 is valid, so the line gets past the usage text; the lone 3 then has no column
    /// and the stock stays at 10.
    /// </summary>
    [Fact]
    public void A_torpedo_count_without_a_whole_target_pair_has_no_target()
    {
        bool enemyTurn = Run("torpedo 1 3");

        Assert.False(enemyTurn, "nothing was fired");
        Assert.StartsWith("If you wish to fire photon torpedos", console.Transcript[0], StringComparison.Ordinal);
        Assert.Equal(10, game.torps);
    }

    [Theory]
    [InlineData("chart", "       STAR CHART FOR THE KNOWN GALAXY")]
    [InlineData("status", "Stardate      0.0, Time Left 0.00")]
    [InlineData("report", "You are playing a unknown length fair game.")]
    [InlineData("score", "Your score --")]
    [InlineData("computer 2 4 5 5", "Indicate whether you want to calculate time or arrival date. Enter \"no\" to stop.")]
    [InlineData("lrscan", "Long-range scan")]
    [InlineData("srscan", "    Short-range scan")]
    public void Reports_and_scans_reach_their_rule_and_give_the_enemy_no_turn(string line, string text)
    {
        bool enemyTurn = Run(line);

        Assert.False(enemyTurn, "reports and scans give the enemy no turn");
        // Contains compares whole transcript lines, so the leading blanks in the expected texts
        // count.
        Assert.Contains(text, console.Transcript);
    }

    [Fact]
    public void The_damage_report_lists_a_damaged_device()
    {
        game.damage[C.DLRSENS] = 1.5;

        Run("damages");

        Assert.Contains("\tDEVICE\t\t\t-REPAIR TIMES-", console.Transcript);
    }

    [Fact]
    public void Phasers_in_sector_mode_run_the_counterattack_themselves_and_return_no_enemy_turn()
    {
        bool enemyTurn = Run("phasers sector");

        Assert.False(enemyTurn, "the sector mode gives the cycle no enemy turn");
    }
}
