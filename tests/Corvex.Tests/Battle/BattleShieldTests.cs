/*
 * Checks what Battle.doshield does to the shields, the ship's energy and the reported responses
 * when it raises, lowers or charges them. A test sets the game's fields, then calls the shields
 * helper, which installs a new recording console with chosen random draws and runs the command.
 * Because that call replaces the console field, texts and responses must be read after it. A new
 * game here starts with 5000 units of ship energy and 2500 in the shields.
 */
using corvex.Tests.Support;

namespace corvex.Tests.Rules;

public sealed class BattleShieldTests : IDisposable
{
    private RecordingConsole console = CombatGame.Begin();
    private readonly Game game = CombatGame.Create();

    public void Dispose() => CombatGame.End();

    /// <summary>
    /// A NaN amount stands for no amount given. Without draws a single 0 is supplied, which makes a
    /// raise pick the plain message.
    /// </summary>
    private void shields(int action, double amount, params float[] draws)
    {
        console = CombatGame.RestartRepeating(draws.Length > 0 ? draws : [0f]);
        new Battle(game).doshield(action, amount);
    }

    private List<int> crewIds() =>
        console.Responses.Where(r => r.responseType == Response.RT_crew_message).Select(r => r.messageId).ToList();

    /// <summary>
    /// Raising leaves 5000 - 50 = 4950, while a docked ship keeps all 5000. The draw changes just
    /// the message id, not the cost or the console text.
    /// </summary>
    [Theory]
    [InlineData(0.0f, C.Condition.red, 4950.0, Response.RM_shields_raised)]
    [InlineData(0.3f, C.Condition.red, 4950.0, Response.RM_shields_raised_thus_more_energy)]
    [InlineData(0.0f, C.Condition.docked, 5000.0, Response.RM_shields_raised)]
    public void Raising_the_shields_costs_fifty_units_away_from_a_base(
        float draw, int condition, double energyAfter, int message)
    {
        game.condition = condition;

        shields(C.ShieldAction.UP, double.NaN, draw);

        Assert.True(game.shldup && game.shldchg && game.ididit, "raised shields are an action that changed them");
        Assert.Equal(energyAfter, game.energy);
        Assert.Equal(["Shields raised."], console.Texts);
        Assert.Equal([Response.RT_crew_message, Response.RT_scan_update], console.ResponseTypes);
        Assert.Equal(message, console.Responses[0].messageId);
        Assert.Equal(C.OfficerType.WeaponsOfficer, console.Responses[0].officer);
        Assert.Null(console.Responses[1].newState);
        Assert.True(console.Responses[1].stateChange, "the shield update is a state flag without a copy");
    }

    /// <summary>
    /// Exactly 50 units pay for the raise but leave 50 - 50 = 0, and that ends the game. The raise
    /// is reported before the end is.
    /// </summary>
    [Fact]
    public void Raising_the_shields_with_the_last_fifty_units_ends_the_game()
    {
        game.energy = 50;

        shields(C.ShieldAction.UP, double.NaN);

        Assert.Equal(["Shields raised.", "", "Shields raising uses up last of energy."], console.Texts.Take(3));
        Assert.True(game.alldone, "the energy is used up");
        Assert.Equal(C.Fintype.FNRG, game.endCode);
        Assert.False(game.ididit, "a raise that ends the game is no action");
    }

    [Theory]
    [InlineData(C.ShieldAction.UP, true, "Shields already up.", Response.RM_shields_already_up)]
    [InlineData(C.ShieldAction.DOWN, false, "Shields already down.", Response.RM_shields_already_down)]
    public void Shields_already_in_the_asked_state_are_refused(int action, bool up, string text, int message)
    {
        game.shldup = up;

        shields(action, double.NaN);

        Assert.Equal([text], console.Texts);
        Assert.Equal([message], crewIds());
        Assert.Equal(5000.0, game.energy);
        Assert.False(game.ididit || game.shldchg, "a refusal changes nothing");
    }

    [Theory]
    [InlineData(C.ShieldAction.UP, "Shields damaged and down")]
    [InlineData(C.ShieldAction.DOWN, "Shields damaged, already down")]
    public void Damaged_shields_cannot_be_raised_or_lowered(int action, string text)
    {
        game.damage[C.DSHIELD] = 1.5;
        // The flag starts opposite to the asked state, so the refusal must come from the damage
        // and not from shields already up or down.
        game.shldup = action == C.ShieldAction.DOWN;

        shields(action, double.NaN);

        Assert.Equal([text, ""], console.Texts);
        Assert.Equal([Response.RM_shields_damaged], crewIds());
    }

    [Fact]
    public void Lowering_the_shields_is_free_and_reports_an_update()
    {
        // The shields must be up first, or the request would be refused as already down.
        game.shldup = true;

        shields(C.ShieldAction.DOWN, double.NaN, 0.4f);

        Assert.False(game.shldup);
        Assert.True(game.ididit && game.shldchg, "lowering is an action");
        Assert.Equal(["Shields lowered.", ""], console.Texts);
        Assert.Equal([Response.RM_shields_lowered_thus_less_energy], crewIds());
        Assert.Equal(Response.RT_scan_update, console.ResponseTypes[^1]);
    }

    [Fact]
    public void Asking_for_nothing_gives_the_usage_and_changes_nothing()
    {
        game.shldup = true;

        shields(C.ShieldAction.NONE, double.NaN);

        Assert.Equal(
            [
                "If you wish to change shield energy, use 'Shields transfer amount'",
                "Shields are up. If you want to have them down, use 'Shields down'", "",
            ],
            console.Texts);
        Assert.Empty(console.Responses);
    }

    /// <summary>
    /// The shields hold at most 2500 and start at 2450, so there is room for 50. Asking for 100
    /// moves 50 and returns the rest, while exactly 50 fills them without the excess text. A
    /// negative amount drains: -3000 is cut to the 2450 present, giving the ship 4000 + 2450 =
    /// 6450. Zero takes the draining path, moves nothing and still counts as an action.
    /// </summary>
    [Theory]
    [InlineData(100.0, 50.0, 5000.0, 4950.0, 2500.0, new[] { "Shield energy maximized.", "Excess energy requested returned to ship energy" }, Response.RM_shield_transfer_from_energy)]
    [InlineData(50.0, 50.0, 5000.0, 4950.0, 2500.0, new[] { "Shield energy maximized." }, Response.RM_shield_transfer_from_energy)]
    [InlineData(30.0, 30.0, 5000.0, 4970.0, 2480.0, new[] { "[Maccor] ", "Transferring energy to shields." }, Response.RM_shield_transfer_from_energy)]
    [InlineData(-300.0, -300.0, 4000.0, 4300.0, 2150.0, new[] { "[Maccor] ", "Draining energy from shields." }, Response.RM_shield_transfer_to_energy)]
    [InlineData(0.0, 0.0, 4000.0, 4000.0, 2450.0, new[] { "[Maccor] ", "Draining energy from shields." }, Response.RM_shield_transfer_to_energy)]
    [InlineData(-3000.0, -2450.0, 4000.0, 6450.0, 0.0, new[] { "All shield energy transferred to ship." }, Response.RM_shield_transfer_to_energy)]
    public void Transfers_move_energy_between_the_ship_and_the_shields_within_their_limits_and_report_what_moved(
        double amount, double moved, double energyBefore, double energyAfter, double shieldAfter, string[] texts, int message)
    {
        game.energy = energyBefore;
        // A capacity of 7000 keeps the -3000 row from being refused, since even 4000 + 3000 does
        // not exceed it.
        game.inenrg = 7000;
        game.shield = 2450;

        shields(C.ShieldAction.TRANSFER, amount);

        Assert.Equal(texts, console.Texts);
        Assert.Equal(energyAfter, game.energy, 6);
        Assert.Equal(shieldAfter, game.shield, 6);
        // dval1 is signed and holds the amount moved, not the amount asked for: -2450 for the
        // -3000 row.
        Response crew = console.Responses[0];
        Assert.Equal((message, moved), (crew.messageId, crew.dval1));
        Assert.Equal([Response.RT_crew_message, Response.RT_scan_update], console.ResponseTypes);
        Assert.True(game.ididit, "a transfer is an action");
    }

    /// <summary>
    /// The ship has 4000, so it cannot give 6000. Draining 2000 would bring it to 6000, above its
    /// capacity of 5000. Neither request is cut to a partial transfer, so both energies stay as
    /// they were.
    /// </summary>
    [Theory]
    [InlineData(6000.0, new[] { "Insufficient ship energy." }, Response.RM_energy_no_transfer)]
    [InlineData(-2000.0, new[] { "", "[Maccor] Engineering to bridge--", "  Power circuit problem, Captain.", "  I can't drain the shields." }, Response.RM_no_transfer_problem)]
    public void Transfers_beyond_the_ship_energy_or_its_capacity_are_refused(double amount, string[] texts, int message)
    {
        game.energy = 4000;
        game.inenrg = 5000;

        shields(C.ShieldAction.TRANSFER, amount);

        Assert.Equal(texts, console.Texts);
        Assert.Equal([message], crewIds());
        Assert.Equal((4000.0, 2500.0), (game.energy, game.shield));
        Assert.False(game.ididit, "a refused transfer is no action");
    }

    [Fact]
    public void A_refused_transfer_names_the_ship_energy_and_a_missing_amount_only_writes_its_hint()
    {
        game.energy = 4000;
        shields(C.ShieldAction.TRANSFER, 4000.5);
        // Half a unit too much is enough to refuse, and dval1 then carries the ship's energy, not
        // the 4000.5 asked for.
        Assert.Equal(4000.0, console.Responses.Single().dval1);

        shields(C.ShieldAction.TRANSFER, double.NaN);
        Assert.Equal(["Missing transfer amount: Shields transfer amount"], console.Texts);
        Assert.Empty(console.Responses);
    }

    /// <summary>
    /// Damage blocks raising and lowering but not a transfer: the shields reach 1000 + 500 and the
    /// ship keeps 5000 - 500.
    /// </summary>
    [Fact]
    public void The_shields_can_be_charged_while_the_shield_device_is_damaged()
    {
        game.damage[C.DSHIELD] = 2;
        game.shield = 1000;

        shields(C.ShieldAction.TRANSFER, 500);

        Assert.Equal(1500.0, game.shield);
        Assert.Equal(4500.0, game.energy);
    }
}
