/*
 * Checks how the automatic phaser mode shares an amount of energy among the enemies present, and
 * when it refuses to fire. Most tests send a whole command line through Cvx with the execute
 * helper; those about prompting or the mode's own check call Battle directly. Scripted draws fix
 * the overshoot and the loss over distance, so the expected hits can be worked out by hand. The
 * ship starts with 5000 units of energy at sector 5 - 5.
 */
using corvex.Tests.Support;

namespace corvex.Tests.Rules;

public sealed class BattleAutoFireTests : IDisposable
{
    private RecordingConsole console = CombatGame.Begin();
    private readonly Game game = CombatGame.Create();

    public void Dispose() => CombatGame.End();

    private void execute(string line, params float[] draws)
    {
        // The console is replaced for each command, so texts and responses from the set-up do not
        // count.
        console = CombatGame.RestartRepeating(draws.Length > 0 ? draws : [0.5f]);
        new Cvx { game = game }.execute(line);
    }

    /// <summary>Two ships: 400 two sectors away (needs 246.9 units), 300 three sectors away (needs 205.8).</summary>
    private void twoEnemies()
    {
        // The need is the power divided by twice 0.9 per sector: 400 / (2 * 0.81) = 246.9 and 300
        // / (2 * 0.729) = 205.8.
        CombatGame.addEnemy(game, C.Feature.IHK, 3, 5, 400);
        CombatGame.addEnemy(game, C.Feature.IHK, 5, 8, 300);
    }

    private List<Response> hitsOnEnemies() =>
        console.Responses.FindAll(r => r.responseType == Response.RT_phaser_fire_on_enemy);

    private List<int> crewIds() =>
        console.Responses.Where(r => r.responseType == Response.RT_crew_message).Select(r => r.messageId).ToList();

    /// <summary>
    /// An enemy loses twice the impact: 2 * 204.5 exceeds 400 and 2 * 155.1 exceeds 300, so both
    /// are destroyed and nobody is left to fire back.
    /// </summary>
    [Fact]
    public void An_amount_that_covers_every_enemy_gives_each_its_hit_and_the_rest_goes_to_empty_space()
    {
        twoEnemies();

        // Draws: the two overshoots (3.5 %), the two attenuations (0.91 per sector).
        execute("phasers automatic 600", 0.5f, 0.5f, 1.0f, 1.0f);

        List<Response> hits = hitsOnEnemies();
        Assert.Equal(2, hits.Count);
        Assert.Equal(246.9136 * 0.8281, hits[0].impactData!.impact, 2);
        Assert.Equal(205.7613 * 0.753571, hits[1].impactData!.impact, 2);
        Assert.Equal(0, game.nenhere);
        Assert.Equal(4400.0, game.energy, 6);
        Assert.Contains("Phasers locked on target. Energy available: 5000.00", console.Texts);
        // The overshoot counts as empty space too: 600 - 246.91 - 205.76 = 147.33, printed without
        // its fraction.
        Assert.Contains("147 expended on empty space.", console.Texts);
        Assert.DoesNotContain(Response.RT_phaser_fire_on_us, console.ResponseTypes);
    }

    /// <summary>
    /// The command leaves out the mode, and the amount alone leads to automatic fire.
    /// </summary>
    [Fact]
    public void An_amount_that_runs_out_puts_what_is_left_on_the_next_enemy_without_overshoot()
    {
        twoEnemies();

        execute("phasers 300", 0.5f, 0.5f, 1.0f, 1.0f);

        List<Response> hits = hitsOnEnemies();
        Assert.Equal(2, hits.Count);
        // The first enemy takes 246.91 plus 3.5 percent, 255.56 in all, which leaves 44.44 for the
        // second.
        double left = 300 - 246.9136 * 1.035;
        Assert.Equal(left * 0.753571, hits[1].impactData!.impact, 2);
        Assert.Equal(1, game.nenhere);
        // With the first enemy gone the survivor is found at index 1. It loses twice its impact of
        // 33.49 and keeps about 233.
        Assert.Equal(300 - 2 * left * 0.753571, game.kpower[1], 1);
        Assert.Equal(4700.0, game.energy, 6);
        // Only the first shot's overshoot, 8.64 units, misses; the fraction is cut off, not
        // rounded.
        Assert.Contains("8 expended on empty space.", console.Texts);
    }

    [Fact]
    public void With_no_enemy_present_the_whole_amount_is_spent_on_empty_space()
    {
        execute("phasers automatic 500");

        Assert.Equal(4500.0, game.energy, 6);
        Assert.Contains("500 expended on empty space.", console.Texts);
        Assert.DoesNotContain(console.Texts, t => t.StartsWith("Phasers locked", StringComparison.Ordinal));
        Response message = console.Responses.Single(r => r.messageId == Response.RM_no_enemy_phaser_fire);
        Assert.Equal(C.OfficerType.WeaponsOfficer, message.officer);
    }

    /// <summary>
    /// Firing all 5000 units is refused, so the amount must stay below the energy. In the last row
    /// the shield control cost of 200 leaves 4800, too little for 4850. A refusal charges nothing,
    /// not even that cost, and leaves the shields as they were.
    /// </summary>
    [Theory]
    [InlineData("phasers automatic 0", false)]
    [InlineData("phasers automatic -50", false)]
    [InlineData("phasers 5000", false)]
    [InlineData("phasers automatic 4850", true)]
    public void A_given_amount_that_is_not_positive_or_not_paid_for_is_refused(string line, bool shieldsUp)
    {
        twoEnemies();
        game.shldup = shieldsUp;

        execute(line);

        Assert.Equal(5000.0, game.energy);
        Assert.Empty(hitsOnEnemies());
        Assert.Contains("Insufficient ship energy.", console.Texts);
        Response refusal = console.Responses.Single(r => r.responseType == Response.RT_crew_message);
        Assert.Equal((C.OfficerType.WeaponsOfficer, Response.RM_energy_no_transfer, 5000.0),
            (refusal.officer, refusal.messageId, refusal.dval1));
        Assert.Equal(shieldsUp, game.shldup);
    }

    /// <summary>
    /// Calls the mode without the command in front of it, which shows that it checks the amount
    /// itself.
    /// </summary>
    [Fact]
    public void The_automatic_mode_checks_an_amount_handed_to_it_directly()
    {
        twoEnemies();
        console = CombatGame.Restart(0.5f);

        new Battle(game).doPhasersAutomatic(false, false, -50);

        Assert.Equal(5000.0, game.energy);
        Assert.Empty(hitsOnEnemies());
        Assert.Equal([Response.RM_energy_no_transfer], crewIds());
    }

    /// <summary>
    /// The 257 units quoted lie just above 255.56, the enemy's need with the 3.5 percent overshoot.
    /// Each unusable answer ends the command without firing: no reply, text, more than the energy
    /// available, zero or a negative number.
    /// </summary>
    [Theory]
    [InlineData(null, "Invalid value for units to fire: ")]
    [InlineData("lots", "Invalid value for units to fire: lots")]
    [InlineData("5000.5", "Energy available= 5000.00")]
    [InlineData("0", "Zero units of phasers requested. No attack")]
    [InlineData("-3", "Zero units of phasers requested. No attack")]
    public void Without_an_amount_the_mode_asks_and_refuses_an_unusable_answer(string? reply, string line)
    {
        CombatGame.addEnemy(game, C.Feature.IHK, 3, 5, 400);
        console = CombatGame.Restart(0.5f);
        // The reply must be queued after the restart, on the console that the prompt will read
        // from.
        console.Replies.Enqueue(reply);

        new Battle(game, new Request("phasers automatic")).phasers();

        Assert.Contains("257 units required. ", console.Texts);
        Assert.Contains("prompt:Units to fire= ", console.Trail);
        Assert.Contains(line, console.Texts);
        Assert.Equal(5000.0, game.energy);
        Assert.Empty(hitsOnEnemies());
    }

    [Fact]
    public void An_amount_given_in_answer_is_fired()
    {
        CombatGame.addEnemy(game, C.Feature.IHK, 3, 5, 400);
        console = CombatGame.RestartRepeating(0.5f);
        console.Replies.Enqueue("300");

        new Battle(game, new Request("phasers automatic")).phasers();

        Assert.Equal(4700.0, game.energy, 6);
        Assert.Single(hitsOnEnemies());
        Assert.Equal(0, game.nenhere);
    }

    /// <summary>
    /// The shield control cost of 200 is taken before the lock message, which therefore shows 4800,
    /// and the shot brings the energy to 4500. A trailing "no" leaves the shields down afterwards.
    /// </summary>
    [Theory]
    [InlineData("phasers automatic 300", true)]
    [InlineData("phasers automatic 300 no", false)]
    public void A_fast_shot_pays_the_full_shield_control_cost_and_raises_the_shields_unless_told_no(string line,
        bool shieldsAfter)
    {
        CombatGame.addEnemy(game, C.Feature.IHK, 3, 5, 400);
        game.shldup = true;

        execute(line);

        Assert.Equal(5000 - 200 - 300.0, game.energy, 6);
        Assert.Contains("Phasers locked on target. Energy available: 4800.00", console.Texts);
        Assert.Contains("Shields lowered.", console.Texts);
        Assert.Equal(shieldsAfter, game.shldup);
        Assert.Equal(0, game.nenhere);
    }
}
