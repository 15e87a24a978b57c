/*
 * Exercises Movement.atover, the emergency exit from a quadrant gone supernova, both directly and
 * through the command cycle of Cvx. Each test adjusts the scene, scripts the random draws, runs
 * the exit and then checks the position, the end code and the console. The ship starts in quadrant
 * 2 - 3 at sector 5 - 5 with 5000 units of energy. The draws are used up in a fixed order, so a
 * draw added to or removed from the engine shifts the meaning of those after it.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Rules;

public sealed class MovementAtoverTests : EngineTestBase
{
    // Draws of one escape: warp factor 7, at most 1.9142 quadrants, the course (3 right, 6 down, 9 left), no engine
    // damage, no time warp.
    private static readonly float[] EscapeRight = [0.5f, 0.5f, 0.25f, 0.9f, 0.9f];
    /// <summary>
    /// Only the third draw differs from EscapeRight. The course is twelve times that draw: 0.25
    /// gives 3, 0.5 gives 6 and 0.75 gives 9.
    /// </summary>
    private static readonly float[] EscapeLeft = [0.5f, 0.5f, 0.75f, 0.9f, 0.9f];

    private readonly Game game = ClassicScene.Create();

    /// <summary>
    /// With igrab true the ship stays where it is and only the landing party is fetched; with false
    /// the ship itself has to get out. Tests that name no draws get the escape to the right.
    /// </summary>
    private void atover(bool igrab, params float[] draws)
    {
        ScriptRepeatingDraws(draws.Length > 0 ? draws : EscapeRight);
        new Movement(game).atover(igrab);
    }

    private (int, int, int, int) position() => (game.quadrant.x, game.quadrant.y, game.sector.x, game.sector.y);

    [Fact]
    public void The_command_cycle_hurls_the_ship_out_of_its_quadrant_gone_supernova()
    {
        ClassicScene.supernova(game, 2, 3);
        ScriptDraws(EscapeRight);

        new Cvx { game = game }.execute("chart");

        // Ten sectors make a quadrant, so the ship starts at column 25; 19.142 sectors to the
        // right bring it to 44, which is quadrant 5, sector 4.
        Assert.Equal((2, 5, 5, 4), position());
        Assert.True(game.state.galaxy[2, 3]!.charted, "the quadrant gone supernova is charted");
        Assert.Equal(7.0, game.warpfac);
        // Energy is the warp factor cubed times the distance in quadrants, 343 × 1.9142 or about
        // 656.6. Time is the distance in sectors over the factor squared, 19.142 / 49 or about
        // 0.39.
        Assert.Equal(5000 - 343 * 1.9142, game.energy, 3);
        Assert.Equal(100 + 19.142 / 49, game.state.date, 4);
        Assert.False(game.alldone, "enemies are left, so the game goes on");
        Assert.Contains("safely out of quadrant.", Console.Transcript);
        Assert.Contains("Warp factor set to 7", Console.Transcript);
        Assert.Contains("Entering Quadrant 2 - 5.", Console.Transcript);
        Assert.Equal(
            [
                Response.RT_crew_message, Response.RT_movement_to_quad, Response.RT_scan_update,
                Response.RT_scan_update, Response.RT_command_complete,
            ],
            Console.ResponseTypes);
    }

    [Fact]
    public void Escaping_after_the_last_enemy_has_gone_wins_the_game()
    {
        ClassicScene.supernova(game, 2, 3);
        // With all three enemy counts at zero, getting out alive is enough to end the game as won.
        game.state.remka = 0;
        game.state.remcom = 0;
        game.state.nscrem = 0;

        atover(false);

        Assert.Equal((2, 5, 5, 4), position());
        Assert.True(game.alldone, "the game is over");
        Assert.Equal(C.Fintype.FWON, game.endCode);
    }

    [Fact]
    public void A_ship_that_lands_in_another_supernova_tries_again_with_a_red_alert()
    {
        ClassicScene.supernova(game, 2, 3);
        ClassicScene.supernova(game, 2, 5);

        // The first five draws lead to quadrant 2 - 5, also a supernova. The next five give the
        // same distance on course 6, so row 15 becomes 34: quadrant 4, sector 4.
        atover(false, [.. EscapeRight, 0.5f, 0.5f, 0.5f, 0.9f, 0.9f]);

        Assert.Equal((4, 5, 4, 4), position());
        Assert.Equal(2, Console.Transcript.Count(l => l == "safely out of quadrant."));
        Assert.Contains("The Kestrava", Console.Transcript);
        Assert.Contains(" has stopped in a quadrant containing", Console.Transcript);
    }

    [Fact]
    public void The_override_gives_up_after_ten_attempts_and_the_command_fails()
    {
        game.options &= ~C.OPTION_NONRANDOM_QUADRANTS;
        // Ten escapes at about 656.6 units each need some 6566, so the usual 5000 would run out
        // before the tenth attempt.
        game.energy = 10000;
        ClassicScene.supernova(game);
        // Alternating right and left moves the ship between quadrants 2 - 3 and 2 - 5, so it never
        // reaches the galaxy's edge while the attempts are counted.
        ScriptRepeatingDraws([.. EscapeRight, .. EscapeLeft]);
        var cvx = new Cvx { game = game };

        var failure = Assert.Throws<CommandFailedException>(() => cvx.execute("chart"));

        Assert.Contains("Movement.atover fails after 10 attempts", failure.Message, StringComparison.Ordinal);
        Assert.Equal(10, Console.Transcript.Count(l => l == "safely out of quadrant."));
        Assert.False(game.alldone, "the failure is the command's, not the end of the game");
    }

    [Theory]
    [InlineData(1.0, 0.0, "Warp engines damaged.")]
    [InlineData(0.0, 10.0, "Insufficient energy to leave quadrant.")]
    public void A_ship_that_cannot_get_out_is_destroyed_by_the_supernova(double warpDamage, double energy, string line)
    {
        ClassicScene.supernova(game, 2, 3);
        game.damage[C.DWARPEN] = warpDamage;
        // A row with energy 0 keeps the scene's 5000 units, so there the engine damage alone holds
        // the ship back.
        if (energy > 0)
        {
            game.energy = energy;
        }

        atover(false);

        Assert.Equal((2, 3), (game.quadrant.x, game.quadrant.y));
        Assert.Contains(line, Console.Transcript);
        Assert.True(game.alldone, "the supernova destroys the ship");
        Assert.Equal(C.Fintype.FSNOVAED, game.endCode);
    }

    [Fact]
    public void The_captain_in_the_shuttle_craft_is_lost()
    {
        // No supernova is set up: being in the shuttle craft ends the game before the ship moves
        // at all.
        game.icraft = true;

        atover(false);

        Assert.Equal(C.Fintype.FSTRACTOR, game.endCode);
        Assert.Equal((2, 3, 5, 5), position());
    }

    /// <summary>
    /// The rows cover three separate causes: a damaged transporter ends it without a word, raised
    /// shields stop the attempt, and with neither the draw decides. Here 0.5 fails, while 0.6
    /// succeeds in the next test.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0.9f, new string[0])]
    [InlineData(false, true, 0.9f, new[] { "The Chief Engineer rushes to the transporter controls.", "But with the shields up it's hopeless." })]
    [InlineData(false, false, 0.5f, new[] { "The Chief Engineer rushes to the transporter controls.", "His desperate attempt to rescue you . . .", "fails." })]
    public void A_landing_party_that_cannot_be_beamed_up_is_lost_with_the_planet(bool transporterDamaged, bool shieldsUp,
        float draw, string[] lines)
    {
        game.landed = true;
        game.damage[C.DTRANSP] = transporterDamaged ? 1 : 0;
        game.shldup = shieldsUp;

        atover(true, draw);

        Assert.Equal(C.Fintype.FPNOVA, game.endCode);
        Assert.Equal(lines, Console.Transcript.Take(lines.Length));
    }

    /// <summary>
    /// The first draw, 0.6, brings the party aboard. The second matters only while mining and
    /// decides about the crystals: 0.25 loses them and 0.3 saves them.
    /// </summary>
    [Theory]
    [InlineData(false, 0.9f, "SUCCEEDS!", false)]
    [InlineData(true, 0.25f, "The crystals mined were lost.", false)]
    [InlineData(true, 0.3f, "The crystals mined were saved.", true)]
    public void For_a_tractor_beam_the_emergency_exit_only_beams_up_the_landing_party(bool mining, float crystalDraw,
        string line, bool crystalsAboard)
    {
        game.landed = true;
        game.imine = mining;

        atover(true, 0.6f, crystalDraw);

        Assert.False(game.alldone, "the landing party is aboard");
        Assert.Equal(line, Console.Transcript[^1]);
        Assert.False(game.imine, "mining has stopped");
        Assert.Equal(crystalsAboard, game.icrystl);
        // With igrab true the method stops after the rescue, so the ship keeps its position and no
        // response is sent.
        Assert.Equal((2, 3, 5, 5), position());
        Assert.Empty(Console.Responses);
    }
}
