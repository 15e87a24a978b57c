/*
 * Checks how a game ends: finish sets the end flags, tells the story, reports a copy of the final
 * state and prints the score. The tests on finish build a prepared game, change the few fields
 * that decide the outcome, pass an end code and read the lines and responses that the inherited
 * Console recorded. Random draws are scripted, so they must be set before finish is called. The
 * last two tests call End directly to check the score without an ending.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Rules;

public class EndTests : EngineTestBase
{
    public EndTests()
    {
        Console.Prompting = false;
        // Draws for the epilogue: the galaxy's fate stays below the treaty threshold.
        ScriptDraws(1.0f);
    }

    /// <summary>
    /// The last two columns are the state after the ending. Winning, running out of time and FNEG3
    /// leave the captain alive and the ship letter at IHE, while the other codes kill the captain
    /// and turn the letter to IHF. Running out of time ends alive here because the unchanged game
    /// still has its 13 enemies, which is the acquitted case of the trial test.
    /// </summary>
    [Theory]
    [InlineData(C.Fintype.FWON, true, C.Feature.IHE)]
    [InlineData(C.Fintype.FDEPLETE, true, C.Feature.IHE)]
    [InlineData(C.Fintype.FLIFESUP, false, C.Feature.IHF)]
    [InlineData(C.Fintype.FNRG, false, C.Feature.IHF)]
    [InlineData(C.Fintype.FBATTLE, false, C.Feature.IHF)]
    [InlineData(C.Fintype.FNEG3, true, C.Feature.IHE)]
    [InlineData(C.Fintype.FNOVA, false, C.Feature.IHF)]
    [InlineData(C.Fintype.FSNOVAED, false, C.Feature.IHF)]
    [InlineData(C.Fintype.FABANDN, false, C.Feature.IHF)]
    [InlineData(C.Fintype.FCRYSTALS, false, C.Feature.IHF)]
    [InlineData(C.Fintype.FMATERIALIZE, false, C.Feature.IHF)]
    [InlineData(C.Fintype.FPHASER, false, C.Feature.IHF)]
    [InlineData(C.Fintype.FLOST, false, C.Feature.IHF)]
    [InlineData(C.Fintype.FMINING, false, C.Feature.IHF)]
    [InlineData(C.Fintype.FDPLANET, false, C.Feature.IHF)]
    [InlineData(C.Fintype.FPNOVA, false, C.Feature.IHF)]
    [InlineData(C.Fintype.FSSC, false, C.Feature.IHF)]
    [InlineData(C.Fintype.FSTRACTOR, false, C.Feature.IHF)]
    [InlineData(C.Fintype.FDRAY, false, C.Feature.IHF)]
    [InlineData(C.Fintype.FMURRIK, false, C.Feature.IHF)]
    [InlineData(C.Fintype.FHOLE, false, C.Feature.IHF)]
    [InlineData(C.Fintype.FCREW, false, C.Feature.IHF)]
    [InlineData(C.Fintype.FCOLLISION_LRMOVE, false, C.Feature.IHF)]
    public void Every_ending_sets_its_end_code_and_reports_it_with_a_copy_of_the_final_state(
        int finishType, bool aliveAfter, char shipAfter)
    {
        var game = FixedGame.Create();

        game.finish(finishType);

        Assert.True(game.alldone, "the game must be over");
        Assert.Equal(finishType, game.endCode);
        Assert.Equal((aliveAfter, shipAfter), (game.alive, game.ship));
        var over = Assert.Single(Console.Responses, r => r.responseType == Response.RT_game_over_with_reason);
        Assert.Equal(finishType, over.ival1);
        Assert.True(over.stateChange);
        Assert.NotNull(over.newState);
        // The response must hold its own copy, since a reference to the live game would change
        // with it.
        Assert.NotSame(game, over.newState);
        // The table has no column for gamewon; the value is only required to agree between the
        // game and its copy.
        Assert.Equal((true, finishType, aliveAfter, shipAfter, game.gamewon),
            (over.newState.alldone, over.newState.endCode, over.newState.alive, over.newState.ship, over.newState.gamewon));
        // Find returns null when no line starts this way, and the assertion then fails, so this
        // also proves that the score was printed.
        Assert.Contains("TOTAL SCORE", Console.Lines.Find(l => l.StartsWith("TOTAL SCORE", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_ship_destroyed_in_window_mode_leaves_the_grids_at_its_own_cell()
    {
        var game = RegionScene.Create();
        game.updateQDataAfterMove();
        // The ship has to be seen at the centre of the window first, as its absence after the
        // ending would otherwise prove nothing.
        Assert.Equal(C.Feature.IHE, game.quad[game.centerQ.x, game.centerQ.y]);

        game.finish(C.Fintype.FBATTLE);

        Assert.Equal(C.Feature.IHDOT, game.quad[game.centerQ.x, game.centerQ.y]);
        // The region array is indexed from zero while rsectorShip counts from one, hence the
        // subtraction; quad takes its coordinates as they are.
        Assert.Equal(C.Feature.IHDOT, game.region[game.rsectorShip.x - 1, game.rsectorShip.y - 1]);
        // Both letters are searched for in the whole region because this ending changes IHE to
        // IHF, and a letter written to a wrong cell would pass the check of the ship's own cell.
        int shipLetters = 0;
        foreach (char c in game.region)
        {
            shipLetters += c is C.Feature.IHE or C.Feature.IHF ? 1 : 0;
        }
        Assert.True(shipLetters == 0, $"the region still holds {shipLetters} ship letters");
    }

    [Fact]
    public void A_fast_victory_at_fair_skill_promotes_the_captain_and_scores_the_winning_bonus()
    {
        var game = FixedGame.Create();
        game.state.date = 103;
        // Destroyed enemies are scored as those at the start less those remaining, so clearing the
        // three counters makes them all count as destroyed.
        game.state.remka = 0;
        game.state.remcom = 0;
        game.state.nscrem = 0;

        game.finish(C.Fintype.FWON);

        // The 13 enemies, 10 + 2 + 1, fell in the 3 stardates from 100 to 103, a rate of 13 / 3 =
        // 4.33. The rate line gives 2167, which is 500 times the unrounded rate, rounded. The
        // total is 100 + 100 + 200 + 2167 + 200 = 2767.
        Assert.Equal(
            [
                "", "", "",
                "It is stardate 103.0.",
                "",
                "You have smashed the Karthan invasion fleet and saved",
                "the Solvarum.",
                "",
                "In fact, you have done so well that Navorum Command",
                "promotes you one step in rank from \"Fair\" to \"Good\".",
                "",
                "Navorum Command salutes you, Captain. Well done.",
                "",
                "",
                "Your score --",
                "    10 ordinary Karthans destroyed          100",
                "     2 Karthan commanders destroyed         100",
                "     1 Super-Commander destroyed            200",
                "  4.33 Karthans per stardate               2167",
                "Bonus for winning Fair game                 200",
                "",
                "TOTAL SCORE                                2767",
            ],
            Console.Lines);
        Assert.Equal(0, Assert.Single(Console.Responses).ival1);
        Assert.True(game.gamewon, "a victory wins the game");
    }

    [Fact]
    public void A_victory_with_the_ship_lost_gives_no_promotion_and_the_penalty_for_getting_killed()
    {
        var game = FixedGame.Create();
        // The captain is already dead when the victory is declared, so the ending must go by this
        // flag and not by the end code alone.
        game.alive = false;
        game.state.date = 103;

        game.finish(C.Fintype.FWON);

        Assert.DoesNotContain("In fact, you have done so well that Navorum Command", Console.Lines);
        Assert.Contains("Penalty for getting yourself killed         -200", Console.Lines);
    }

    [Theory]
    [InlineData(13, "acquitted.", true)]
    [InlineData(4, "found guilty and", false)]
    public void Running_out_of_time_puts_the_captain_on_trial_judged_by_the_enemies_left(
        int enemiesLeft, string verdict, bool aliveAfter)
    {
        var game = FixedGame.Create();
        // Two commanders and the super-commander remain besides the ordinary enemies, so 13 left
        // means remka = 10 and 4 left means remka = 1.
        game.state.remka = enemiesLeft - 3;

        game.finish(C.Fintype.FDEPLETE);

        Assert.Contains("basis of your record, you are " + verdict, Console.Lines);
        Assert.Equal(aliveAfter, game.alive);
        // A guilty verdict costs the captain's life but not the ship, which keeps its letter,
        // unlike in the endings that destroy it.
        Assert.Equal(C.Feature.IHE, game.ship);
    }

    [Fact]
    public void A_battle_lost_against_a_strong_galaxy_ends_in_a_favorable_treaty()
    {
        var game = FixedGame.Create();
        // The large remres and the low draws lead to the treaty together; the draw of 1.0 from the
        // constructor keeps the epilogue away from it.
        game.state.remres = 400;
        ScriptDraws(0.0f, 0.0f);

        game.finish(C.Fintype.FBATTLE);

        // The ship's name is written slowly, and slow text ends its line.
        int story = Console.Lines.IndexOf("The Kestrava");
        // IndexOf matches a whole line and returns -1 when the name was not printed as a line of
        // its own, in which case GetRange below would throw.
        Assert.True(story > 0, "the battle story must name the ship");
        Assert.Equal(
            [
                "The Kestrava",
                " has been destroyed in battle.",
                "",
                "Dulce et decorum est pro patria mori.",
                "As a result of your actions, a treaty with the Karthan",
                "Empire has been signed. The terms of the treaty are",
                "favorable to the Solvarum.",
                "",
                "Congratulations!",
            ],
            Console.Lines.GetRange(story, 9));
        Assert.Contains("     1 ship(s) lost or destroyed           -100", Console.Lines);
    }

    [Fact]
    public void Taking_the_last_enemy_along_makes_a_martyr_who_wins_and_is_penalised_for_dying()
    {
        var game = FixedGame.Create();
        // With no enemy left, an ending that kills the captain still counts as won, so the score
        // holds both the bonus of 200 and the penalty of 200.
        game.state.remka = 0;
        game.state.remcom = 0;
        game.state.nscrem = 0;

        game.finish(C.Fintype.FNOVA);

        Assert.Contains("martyr and a hero. Someday maybe they'll erect a", Console.Lines);
        Assert.True(game.gamewon, "the martyr wins the game");
        Assert.Contains("Penalty for getting yourself killed         -200", Console.Lines);
        Assert.Contains("Bonus for winning Fair game                 200", Console.Lines);
    }

    [Fact]
    public void An_energy_that_is_not_a_number_is_reported_and_set_to_zero_before_the_state_copy()
    {
        var game = FixedGame.Create();
        game.energy = double.NaN;

        game.finish(C.Fintype.FNRG);

        Assert.Contains("BUG!!!! Energy is not a number.", Console.Lines);
        // NaN is not equal to zero, so a copy taken before the correction would fail here.
        Assert.Equal(0, Console.Responses[0].newState!.energy);
    }

    [Fact]
    public void The_score_right_after_the_start_has_only_its_heading_and_a_total_of_zero()
    {
        var game = FixedGame.Create();
        var end = new End(game);

        end.score();

        // Nothing has been destroyed yet, so the score items have a count of zero and print no
        // line.
        Assert.Equal(["", "", "Your score --", "", "TOTAL SCORE                                   0"], Console.Lines);
        Assert.Equal((0, C.Skill.SKILL_FAIR), (end.iscore, end.iskill));
    }

    [Fact]
    public void Score_lines_with_no_count_are_left_out_and_add_nothing()
    {
        var end = new End(FixedGame.Create());

        // A count of zero or below skips both the line and its points. No combination of -5, 10
        // and 7 adds up to zero, so iscore would show any points that slipped in.
        end.score_item("%6d stars destroyed by your action     %5d", 0, -5);
        end.score_item("%6d stars destroyed by your action     %5d", -2, 10);
        end.score_itemf("%6.2f Karthans per stardate              %5d", 0, 7);

        Assert.Empty(Console.Lines);
        Assert.Equal(0, end.iscore);
    }
}
