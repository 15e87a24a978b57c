/*
 * Checks manual phaser fire, where the captain sets the units for one enemy at a time, either as a
 * list in the command or by answering prompts. Most tests place enemies, build a Battle through
 * the battle helper, which parses the command line and restarts the console, and call
 * doPhasersManual; one goes through Cvx.execute instead. The game is then checked for energy spent
 * and enemies hit. Enemies must be placed first, since amounts are matched to them slot by slot.
 */
using corvex.Tests.Support;

namespace corvex.Tests.Rules;

public sealed class BattleManualFireTests : IDisposable
{
    private RecordingConsole console = CombatGame.Begin();
    private readonly Game game = CombatGame.Create();

    public void Dispose() => CombatGame.End();

    /// <summary>Two ships: 400 two sectors away (needs 246.9 units), 300 three sectors away (needs 205.8).</summary>
    private void twoEnemies(char first = C.Feature.IHK)
    {
        CombatGame.addEnemy(game, first, 3, 5, 400);
        CombatGame.addEnemy(game, C.Feature.IHK, 5, 8, 300);
    }

    /// <summary>
    /// Without explicit draws a steady 1.0 is used, which makes the loss of power with distance
    /// 0.91 per sector. Console replies have to be queued after this call, because it replaces the
    /// console.
    /// </summary>
    private Battle battle(string line, params float[] draws)
    {
        console = CombatGame.RestartRepeating(draws.Length > 0 ? draws : [1.0f]);
        return new Battle(game, new Request(line));
    }

    private List<Response> hitsOnEnemies() =>
        console.Responses.FindAll(r => r.responseType == Response.RT_phaser_fire_on_enemy);

    [Fact]
    public void Amounts_in_the_command_are_fired_one_per_enemy_in_slot_order()
    {
        twoEnemies();
        console = CombatGame.RestartRepeating(1.0f);

        new Cvx { game = game }.execute("phasers manual 300 200");

        List<Response> hits = hitsOnEnemies();
        Assert.Equal(2, hits.Count);
        // Two sectors at 0.91 each leave 0.8281 of the power, and three leave 0.753571. The damage
        // is twice the impact, so about 497 beats 400 and about 301 just beats 300, and both ships
        // are gone.
        Assert.Equal(300 * 0.8281, hits[0].impactData!.impact, 2);
        Assert.Equal(200 * 0.753571, hits[1].impactData!.impact, 2);
        // The full 300 + 200 units are charged.
        Assert.Equal(4500.0, game.energy, 6);
        Assert.Equal(0, game.nenhere);
        Assert.Equal(0.0, game.optime);
        Assert.Equal(["300", " units to fire at ", "Karthan", " at ", "Sector 3 - 5", ""], console.Texts.Skip(1).Take(6));
    }

    [Fact]
    public void A_commander_out_of_reach_without_short_range_sensors_passes_its_amount_to_the_next_enemy()
    {
        twoEnemies(C.Feature.IHC);
        game.damage[C.DSRSENS] = 1;

        // The amounts begin at the third word of the command, which the argument 3 points to.
        battle("phasers manual 300").doPhasersManual(false, false, 3);

        Assert.Equal(["Commander", " can't be located without short range scan."], console.Texts.Take(2));
        Response hit = Assert.Single(hitsOnEnemies());
        Assert.Equal((5, 8), (hit.point2.x, hit.point2.y));
        // The skipped commander keeps its 400 and uses up no amount; the single 300 goes to the
        // ship in slot 2.
        Assert.Equal(400.0, game.kpower[1]);
        Assert.Equal(4700.0, game.energy, 6);
    }

    [Fact]
    public void A_commander_next_to_the_ship_is_aimed_at_without_the_sensors()
    {
        // Cell (4,6) touches the ship at (5,5) diagonally, so the sensors are not needed to find
        // the commander.
        CombatGame.addEnemy(game, C.Feature.IHC, 4, 6, 400);
        game.damage[C.DSRSENS] = 1;

        battle("phasers manual 300").doPhasersManual(false, false, 3);

        Assert.Single(hitsOnEnemies());
    }

    /// <summary>
    /// Both lines end with one shot of 300 and 4700 units left: "x" cuts the list off before 200,
    /// and -200 is neither fired nor charged.
    /// </summary>
    [Theory]
    [InlineData("phasers manual 300 x 200", 4700.0)]
    [InlineData("phasers manual 300 -200", 4700.0)]
    public void An_amount_list_stops_at_a_word_that_is_no_number_and_a_negative_amount_fires_nothing(string line,
        double energy)
    {
        twoEnemies();

        battle(line).doPhasersManual(false, false, 3);

        Response hit = Assert.Single(hitsOnEnemies());
        Assert.Equal((3, 5), (hit.point2.x, hit.point2.y));
        Assert.Equal(energy, game.energy, 6);
    }

    [Fact]
    public void A_list_over_the_energy_available_fires_nothing()
    {
        twoEnemies();

        // The sum counts, not the single amounts: 3000 would be affordable, but 6000 exceeds the
        // 5000 available, and then not even the first shot is fired.
        battle("phasers manual 3000 3000").doPhasersManual(false, false, 3);

        Assert.Equal("Available energy exceeded -- try again.", console.Texts[^1]);
        Assert.Empty(hitsOnEnemies());
        Assert.Equal(5000.0, game.energy);
    }

    [Fact]
    public void A_damaged_computer_hides_the_units_behind_question_marks()
    {
        twoEnemies();
        game.damage[C.DCOMPTR] = 1;

        battle("phasers manual 300").doPhasersManual(false, false, 3);

        Assert.Equal(["??", " units to fire at "], console.Texts.Take(2));
    }

    [Fact]
    public void A_list_whose_first_amount_is_zero_asks_enemy_by_enemy_and_the_apps_console_commits_nothing()
    {
        twoEnemies();

        // A leading 0 switches to prompting, so the 300 behind it is ignored. With no replies
        // queued the console declines both targets.
        battle("phasers manual 0 300").doPhasersManual(false, false, [0, 300]);

        Assert.Equal(2, console.Trail.Count(t => t == "prompt:Fire at target?"));
        Assert.Equal("No attack. No phaser power committed.", console.Texts[^1]);
        Assert.Empty(hitsOnEnemies());
        Assert.Equal(5000.0, game.energy);
    }

    [Fact]
    public void Asked_enemy_by_enemy_the_captain_fires_the_suggested_units_at_the_confirmed_targets()
    {
        twoEnemies();
        console = CombatGame.RestartRepeating(0.5f);
        // The replies are queued after the restart, since an earlier console would have been
        // thrown away together with them.
        console.Replies.Enqueue("y");
        console.Replies.Enqueue("n");

        new Battle(game).doPhasersManual(false, false);

        // The suggestions, 257 and 214, lie a little above the 246.9 and 205.8 needed. The second
        // energy line is 257 lower because the first target was accepted, and the declined 214 is
        // not charged.
        Assert.Equal(
            [
                "Energy available= 4999.99", "",
                "(", "257", ")  ", "units to fire at ", "Karthan", " at ", "Sector 3 - 5", "-  ",
                "Energy available= 4742.99", "",
                "(", "214", ")  ", "units to fire at ", "Karthan", " at ", "Sector 5 - 8", "-  ",
            ],
            console.Texts.Take(20));
        Response hit = Assert.Single(hitsOnEnemies());
        Assert.Equal((3, 5), (hit.point2.x, hit.point2.y));
        Assert.Equal(5000 - 257.0, game.energy, 6);
    }

    [Fact]
    public void A_fast_manual_shot_pays_the_shield_control_after_it_has_lowered_the_shields()
    {
        CombatGame.addEnemy(game, C.Feature.IHK, 3, 5, 400);
        game.shldup = true;

        battle("phasers manual 300", 0.5f).doPhasersManual(false, true, 3);

        // The fast shield control costs 200 here, on top of the 300 units fired.
        Assert.Equal(5000 - 200 - 300.0, game.energy, 6);
        Assert.True(game.shldup, "the shields are raised again");
        Assert.Contains("Shields lowered.", console.Texts);
        Assert.Single(hitsOnEnemies());
    }

    [Fact]
    public void A_list_without_any_units_committed_reports_no_power_level()
    {
        twoEnemies();

        battle("phasers manual -5").doPhasersManual(false, false, 3);

        Assert.Equal("No attack. You did not indicate power level for phasers.", console.Texts[^1]);
        Assert.Empty(hitsOnEnemies());
    }
}
