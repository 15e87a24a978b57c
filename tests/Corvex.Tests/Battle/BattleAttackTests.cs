/*
 * Plays enemy turns against the player's ship with scripted random draws and checks the printed
 * texts, the structured responses and the game state they leave. Each test places enemies on the
 * game, then calls the attack helper, which swaps in a fresh recording console and runs one turn
 * of Battle. The draws are used up in the order the battle code asks for them, so a change in the
 * number or order of random calls there shifts the meaning of the lists here. Dispose ends the
 * combat set-up after each test.
 */
using corvex.Tests.Support;

namespace corvex.Tests.Rules;

public sealed class BattleAttackTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so Begin is called before Create. xUnit makes a
    /// new instance for each test, so no game is shared between tests.
    /// </summary>
    private RecordingConsole console = CombatGame.Begin();
    private readonly Game game = CombatGame.Create();

    public void Dispose() => CombatGame.End();

    /// <summary>
    /// Assigns the console that the restart returns, so assertions see just the latest turn.
    /// Without given draws the script is a single 0.5.
    /// </summary>
    private void attack(bool torpsOk, params float[] draws)
    {
        console = CombatGame.RestartRepeating(draws.Length > 0 ? draws : [0.5f]);
        // The enemy stays where it is: its moves before firing are tested with the movement rules.
        new Battle(game).attack(false, torpsOk);
    }

    private List<int> crewIds() =>
        console.Responses.Where(r => r.responseType == Response.RT_crew_message).Select(r => r.messageId).ToList();

    /// <summary>
    /// Both the texts and the responses must be empty, so the turn may not even print its opening
    /// blank line.
    /// </summary>
    [Fact]
    public void A_turn_with_only_a_peaceful_thing_present_does_nothing_at_all()
    {
        CombatGame.addEnemy(game, C.Feature.IHQUEST, 5, 7, 3000);
        game.iqhere = true;

        attack(true);

        Assert.Empty(console.Texts);
        Assert.Empty(console.Responses);
    }

    /// <summary>
    /// The enemy stands two sectors from the ship at 5 - 5, so its power of 1000 arrives as 1000 *
    /// 0.64 = 640. The shields are down, nothing is absorbed, and the energy falls from 5000 to
    /// 4360.
    /// </summary>
    [Fact]
    public void A_phaser_hit_that_gets_through_damages_devices_and_costs_energy()
    {
        CombatGame.addEnemy(game, C.Feature.IHK, 5, 7, 1000);

        // Weapon choice, fall-off (0.8 ^ 2), critical threshold, ncrit (2.28: three picks), then
        // device and damage draws: Long-range Sensors, Phasers, Long-range Sensors again.
        attack(true, 0.9f, 0.0f, 0.0f, 0.0f, 0.15f, 0.0f, 0.25f, 0.0f, 0.15f, 0.0f);

        Assert.Equal(
            [
                "", "640 unit hit", " on the ", "Kestrava", " from ", "Karthan", " at ", "Sector 5 - 7", "",
                "***CRITICAL HIT--", "Long-range Sensors", " and ", "Phasers", " damaged.",
            ],
            console.Texts);
        Assert.Equal(
            [
                Response.RT_phaser_fire_on_us, Response.RT_scan_update, Response.RT_scan_update,
                Response.RT_crew_message, Response.RT_crew_message,
            ],
            console.ResponseTypes);
        WeaponImpactData impact = console.Responses[0].impactData!;
        Assert.Equal((640.0, 0.0, 640.0, 5000.0, 4360.0),
            (Math.Round(impact.weaponEnergy, 3), impact.absorbed, Math.Round(impact.impact, 3), impact.energyBefore,
                Math.Round(impact.energyAfter, 3)));
        // The state sent with the phaser response is the one before the hit: it still holds 5000,
        // while impactData already gives 4360 as the energy afterwards.
        Assert.Equal(5000.0, console.Responses[0].newState!.energy);
        Assert.Equal((Response.RM_enemy_counterattack, 640), (console.Responses[3].messageId, console.Responses[3].ival1));
        Assert.Equal("Long-range Sensors, Phasers", console.Responses[4].message);
        Assert.Equal(Response.RM_critical_hit_on_devices, console.Responses[4].messageId);
        // One pick does 640 / 171, about 3.743, of damage. The long-range sensors are picked twice
        // and so collect about 7.485, the phasers once.
        double each = 640 / (2.28 * 75);
        Assert.Equal(2 * each, game.damage[C.DLRSENS], 3);
        Assert.Equal(each, game.damage[C.DPHASER], 3);
        Assert.Equal(4360.0, game.energy, 3);
        // Firing costs the enemy a quarter of its power: 1000 becomes 750.
        Assert.Equal(750.0, game.kpower[1]);
    }

    /// <summary>
    /// With full shields of 2500 the torpedo's 750 is met by an absorption of 750 + 1 = 751, so no
    /// impact is left and the energy stays at 5000.
    /// </summary>
    [Fact]
    public void An_enemy_torpedo_fully_taken_by_the_shields_completes_the_torpedo_response_and_costs_nothing()
    {
        game.shldup = true;
        CombatGame.addEnemy(game, C.Feature.IHC, 5, 8, 1000);

        // Weapon choice (0.1 < 0.15: a torpedo), deviation 0, the hit (750) and the push draw.
        attack(true, 0.1f, 0.5f, 0.5f, 0.5f, 0.5f);

        Assert.Equal(
            [
                "", "***TORPEDO INCOMING", " From ", "Commander", " at ", "Sector 5 - 8", "  ",
                "", "Torpedo hits ", "Kestrava", ".",
                "Shields absorb 0 unit hit", " from ", "Commander", " at ", "Sector 5 - 8", "",
            ],
            console.Texts);
        Assert.Equal(
            [Response.RT_crew_message, Response.RT_torpedo_hit, Response.RT_crew_message, Response.RT_scan_update],
            console.ResponseTypes);
        Assert.Equal((Response.RM_torpedo_incoming_from_ship, 5, 8),
            (console.Responses[0].messageId, console.Responses[0].point1.x, console.Responses[0].point1.y));
        Response torpedo = console.Responses[1];
        Assert.Equal((C.Feature.IHE, 1, 1), (torpedo.ival1, torpedo.ival2, torpedo.ival3));
        Assert.Equal((5, 8, 5, 5), (torpedo.point1.x, torpedo.point1.y, torpedo.point2.x, torpedo.point2.y));
        Assert.Equal((750.0, 751.0, 0.0, 5000.0, 5000.0),
            (Math.Round(torpedo.impactData!.weaponEnergy, 3), Math.Round(torpedo.impactData.absorbed, 3),
                torpedo.impactData.impact, torpedo.impactData.energyBefore, torpedo.impactData.energyAfter));
        // As with phasers, the response carries the state before the hit, so the shield still
        // reads 2500 here although the game's own value has dropped by the end of the turn.
        Assert.Equal(2500.0, torpedo.newState!.shield);
        Assert.Equal((Response.RM_torpedo_hits_our_ship, 750.0),
            (console.Responses[2].messageId, Math.Round(console.Responses[2].dval1, 3)));
        // The shields pay 0.8 of what they absorb: 0.8 * 751 = 600.8, which leaves 1899.2.
        Assert.Equal(2500 - 600.8, game.shield, 3);
        Assert.Equal(5000.0, game.energy);
        // The counterattack message reports energy lost to hits, and here there is none.
        Assert.DoesNotContain(Response.RM_enemy_counterattack, crewIds());
    }

    [Fact]
    public void A_docked_ship_hit_by_a_torpedo_stays_docked_its_shields_take_more_and_it_docks_again()
    {
        // The base stands diagonally next to the ship at 5 - 5, so the ship can dock again after
        // the hit.
        CombatGame.put(game, 4, 4, C.Feature.IHB);
        game.condition = C.Condition.docked;
        CombatGame.addEnemy(game, C.Feature.IHC, 5, 8, 1000);

        // The docked ship's quartered draw (0.125) makes the commander choose a torpedo; deviation 0; the hit (750).
        attack(true, 0.5f, 0.5f, 0.5f, 0.5f);

        Assert.Equal(C.Condition.docked, game.condition);
        Response torpedo = console.Responses.Single(r => r.responseType == Response.RT_torpedo_hit);
        // Docked shields absorb 2.1 times the hit plus 1, here 1576, against 751 for the same
        // torpedo in the undocked test.
        Assert.Equal(2.1 * 750 + 1, torpedo.impactData!.absorbed, 3);
        Assert.Equal(0.0, torpedo.impactData.impact);
        Assert.Equal((1, 2500.0, 5000.0), (game.shipDockCount, game.shield, game.energy));
    }

    /// <summary>
    /// The draw of 0.9 still exceeds the torpedo threshold when quartered to 0.225, so the enemy
    /// would use phasers. It holds its fire and keeps its full power of 600.
    /// </summary>
    [Fact]
    public void While_docked_no_enemy_fires_phasers_and_their_restraint_is_reported()
    {
        game.condition = C.Condition.docked;
        CombatGame.addEnemy(game, C.Feature.IHK, 5, 8, 600);

        attack(true, 0.9f);

        Assert.Equal(["", "***Enemies decide against attacking your ship."], console.Texts);
        Assert.Empty(console.Responses);
        Assert.Equal(600.0, game.kpower[1]);
    }

    /// <summary>
    /// The limit is inclusive: exactly 4.0 units still fire, 3.9 do not. Torpedoes are switched
    /// off, so a missing phaser response cannot mean that a torpedo was chosen instead.
    /// </summary>
    [Theory]
    [InlineData(3.9, false)]
    [InlineData(4.0, true)]
    public void An_enemy_below_four_units_chosen_for_phasers_does_not_fire(double power, bool fires)
    {
        CombatGame.addEnemy(game, C.Feature.IHK, 5, 8, power);

        attack(false, 0.9f, 0.0f, 1.0f);

        Assert.Equal(fires, console.ResponseTypes.Contains(Response.RT_phaser_fire_on_us));
    }

    /// <summary>
    /// Each pair of rows brackets one threshold. With the option the quartered draws are 0.004975
    /// and 0.005025 around 0.005; without it they are 0.000475 and 0.000525 around 0.0005.
    /// </summary>
    [Theory]
    [InlineData(C.OPTION_KELVO, 0.0199f, false)]
    [InlineData(C.OPTION_KELVO, 0.0201f, true)]
    [InlineData(0, 0.0019f, false)]
    [InlineData(0, 0.0021f, true)]
    public void A_karthan_fires_phasers_unless_its_draw_is_below_its_torpedo_threshold(
        long kelvo, float draw, bool phasers)
    {
        // Clears the option bit before setting it, so the row decides the style whatever the
        // created game had.
        game.options = (game.options & ~C.OPTION_KELVO) | kelvo;
        CombatGame.addEnemy(game, C.Feature.IHK, 5, 8, 300);

        // The power below 500 quarters the draw: 0.02 / 4 is the game style's threshold of 0.005.
        attack(true, draw, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f);

        Assert.Equal(phasers, console.ResponseTypes.Contains(Response.RT_phaser_fire_on_us));
    }

    /// <summary>
    /// The hit is again 640, more than the 600 units left. The third draw, 1.0, is the one for the
    /// critical threshold.
    /// </summary>
    [Fact]
    public void A_hit_that_uses_up_the_energy_destroys_the_ship()
    {
        game.energy = 600;
        CombatGame.addEnemy(game, C.Feature.IHK, 5, 7, 1000);

        attack(true, 0.9f, 0.0f, 1.0f);

        Assert.True(game.alldone, "the ship is destroyed");
        Assert.Equal(C.Fintype.FBATTLE, game.endCode);
        Assert.Contains(Response.RM_enemy_counterattack, crewIds());
    }

    /// <summary>
    /// Both enemies are two sectors away with equal power, so their order does not matter. The
    /// first shot picks Phasers three times, the second Short-range Sensors; the message still puts
    /// the sensors first, and one message covers both shots.
    /// </summary>
    [Fact]
    public void Two_shots_that_damage_devices_name_each_device_once_in_index_order()
    {
        CombatGame.addEnemy(game, C.Feature.IHK, 5, 7, 1000);
        CombatGame.addEnemy(game, C.Feature.IHK, 7, 5, 1000);

        // Each shot: weapon, fall-off, threshold, ncrit, then three device picks with their damage draws.
        float[] shot(float device) => [0.9f, 0.0f, 0.0f, 0.0f, device, 0.0f, device, 0.0f, device, 0.0f];
        attack(true, [.. shot(0.25f), .. shot(0.0f)]);

        Response names = console.Responses.Last(r => r.messageId == Response.RM_critical_hit_on_devices);
        Assert.Equal("Short-range Sensors, Phasers", names.message);
        Assert.Single(console.Responses, r => r.messageId == Response.RM_critical_hit_on_devices);
    }

    [Fact]
    public void The_enemy_turn_does_nothing_once_the_game_has_ended_and_a_neutral_zone_turn_only_clears_the_flag()
    {
        CombatGame.addEnemy(game, C.Feature.IHK, 5, 7, 1000);
        game.neutz = true;

        attack(true);

        Assert.False(game.neutz);
        Assert.Empty(console.Responses);

        // The first turn has already cleared neutz, so the silence of this second turn comes from
        // alldone alone.
        game.alldone = true;
        attack(true);
        Assert.Empty(console.Texts);
    }
}
