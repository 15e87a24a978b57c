/*
 * Proves that the soak's checks accept a healthy game and reject a damaged one. The constructor
 * draws a mission from a fixed seed, hands the game to the checks before any command, then runs
 * one scan, so each test starts from the same sound state. Break then damages one thing after the
 * scan, and Check must report it.
 */
using corvex;
using Corvex.Tests.Support;
using Platform.Core;
using Soak;

namespace Corvex.Tests.Soak;

/// <summary>The soak's checks hold for a new mission after a command and catch each kind of broken record.</summary>
public class InvariantChecksTests : EngineTestBase
{
    private readonly SoakConsole console = new();
    private readonly InvariantChecks checks = new();
    private readonly Game game;

    public InvariantChecksTests()
    {
        // Replaces the transcript console set by the base constructor; the base class's Dispose
        // clears it.
        corvex.Console.setInstance(console);
        AppClock.Fix(40);
        var cvx = new Cvx();
        MissionPlan.Draw(new SoakRandom(5)).SetUp(cvx);
        game = cvx.game;
        // Must come before the command, so that the checks know the game as it started.
        checks.StartGame(game);
        console.StartCommand();
        cvx.execute("srscan");
    }

    /// <summary>
    /// Each label selects a case in Break; one without its own case, like the stale window, takes
    /// the default branch.
    /// </summary>
    public static TheoryData<string> Breaks => new()
    {
        "an enemy letter more",
        "a starbase lost",
        "the ship letter gone",
        "a commander moved",
        "too many torpedoes",
        "the date falls",
        "the batch left open",
        "a stale window",
    };

    [Fact]
    public void A_new_mission_after_a_scan_keeps_every_invariant()
    {
        Assert.True(checks.Check(game, console, wasOver: false), string.Join("; ", checks.Violations));
    }

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_broken_record_or_batch_is_found(string change)
    {
        Break(change);

        Assert.False(checks.Check(game, console, wasOver: false), $"the checks missed {change}");
    }

    private void Break(string change)
    {
        switch (change)
        {
            case "an enemy letter more": SetEmpty(C.Feature.IHK); break;
            case "a starbase lost": game.state.rembase++; break;
            // The region counts from 0 and the ship's sector from 1, hence the subtraction.
            case "the ship letter gone": game.region[game.rsectorShip.x - 1, game.rsectorShip.y - 1] = C.Feature.IHDOT; break;
            // Raises only the count, so no commander's record stands behind the extra one.
            case "a commander moved": game.state.remcom++; break;
            case "too many torpedoes": game.torps = game.intorps + 1; break;
            case "the date falls": game.state.date -= 1; break;
            case "the batch left open": console.beginResponses(); break;
            // Swaps star and empty space so that the cell changes whatever it held, while the
            // region keeps the old letter.
            default: game.quad[1, 1] = game.quad[1, 1] == C.Feature.IHSTAR ? C.Feature.IHDOT : C.Feature.IHSTAR; break;
        }
    }

    /// <summary>Puts the letter on the first empty region cell far from the ship.</summary>
    private void SetEmpty(char letter)
    {
        for (int x = 0; x < C.REGIONSIZE; x++)
        {
            for (int y = 0; y < C.REGIONSIZE; y++)
            {
                // More than ten rows away lies outside the ship's ten-cell window, so the window
                // still agrees with the region and only the enemy count is wrong.
                if (game.region[x, y] == C.Feature.IHDOT && Math.Abs(x + 1 - game.rsectorShip.x) > 10)
                {
                    game.region[x, y] = letter;
                    return;
                }
            }
        }
    }
}
