/*
 * Checks the phasers command from the typed line to the enemy's answer, mostly in its sector mode,
 * where an amount and one or two target sectors are given. The execute helper restarts the console
 * with scripted draws and runs the line through Cvx, so parsing, firing, the counterattack and the
 * final command_complete response are covered together. Enemies and damage are set up before
 * execute, and the draws must follow the order in which the command uses them. Tests that need a
 * quiet enemy set sPhaserCounterattack to 0, which keeps its draws out of the script.
 */
using corvex.Tests.Support;

namespace corvex.Tests.Rules;

public sealed class BattlePhaserTests : IDisposable
{
    private RecordingConsole console = CombatGame.Begin();
    private readonly Game game = CombatGame.Create();

    public void Dispose() => CombatGame.End();

    /// <summary>
    /// The game survives a call while the console is replaced, so a test may run two commands and
    /// read the second one's output from index 0. Without explicit draws one 0.5 is supplied.
    /// </summary>
    private void execute(string line, params float[] draws)
    {
        console = CombatGame.Restart(draws.Length > 0 ? draws : [0.5f]);
        new Cvx { game = game }.execute(line);
    }

    private List<int> crewIds() =>
        console.Responses.Where(r => r.responseType == Response.RT_crew_message).Select(r => r.messageId).ToList();

    /// <summary>
    /// Throws when no response of this type was recorded, so a missing response fails the test here
    /// instead of yielding null.
    /// </summary>
    private Response first(int type) => console.Responses.First(r => r.responseType == type);

    [Fact]
    public void A_sector_shot_destroys_the_enemy_two_sectors_away_and_the_survivor_answers_at_once()
    {
        // The ship stands at (5,5), so this target is two sectors away and the other, which
        // survives to shoot back, is three.
        CombatGame.addEnemy(game, C.Feature.IHK, 3, 5, 400);
        CombatGame.addEnemy(game, C.Feature.IHK, 5, 8, 300);

        // Draws: overshoot, attenuation, the survivor's weapon choice, its phaser fall-off, the critical-hit test.
        execute("phasers sector 500 3 5", 0.5f, 1.0f, 0.8f, 0.6f, 0.0f);

        Assert.Equal(
            [
                "", "Weapons locked on Sector 3 - 5",
                "", "- Phaser burst 255 ", "--- boom --- (not implemented)", "", "204 unit hit on ",
                "Karthan", " at ", "Sector 3 - 5", "",
                "Karthan", " at ", "Sector 3 - 5", "",
                "***", "Karthan", " at ", "Sector 3 - 5", " destroyed.",
                "8 expended on empty space.",
                "", "171 unit hit", " on the ", "Kestrava", " from ", "Karthan", " at ", "Sector 5 - 8", "",
                "1 phaser count",
            ],
            console.Texts);
        Assert.Equal(
            [
                Response.RT_weapons_locked_on_target, Response.RT_phaser_fire_on_enemy, Response.RT_crew_message,
                Response.RT_enemy_explosion, Response.RT_scan_update, Response.RT_phaser_fire_on_us,
                Response.RT_scan_update, Response.RT_crew_message, Response.RT_scan_update,
                Response.RT_command_complete,
            ],
            console.ResponseTypes);

        Response locked = console.Responses[0];
        Assert.Equal((C.OfficerType.WeaponsOfficer, 3, 5, C.Feature.IHK), (locked.officer, locked.point1.x, locked.point1.y, locked.feature));
        Assert.Equal((400.0, game.maxKpower(C.Feature.IHK)), (locked.dval1, locked.dval2));

        Response onEnemy = console.Responses[1];
        Assert.Equal((4, 4, 5, 3, 5), (onEnemy.ival1, onEnemy.point1.x, onEnemy.point1.y, onEnemy.point2.x, onEnemy.point2.y));
        WeaponImpactData hit = onEnemy.impactData!;
        // At two sectors 400 / (2 * 0.81) = 246.91 units are needed, and the 0.5 draw adds 3.5
        // percent, giving 255.56. The burst is far below the 500 ordered.
        Assert.Equal(255.5556, hit.weaponEnergy, 3);
        // Just the needed 246.91 units strike, and 0.8281 of them arrive: 204.47. Twice that,
        // 408.9, exceeds the power of 400, so the ship dies. The remaining 8.64 are the "8
        // expended on empty space".
        Assert.Equal(204.4692, hit.impact, 3);
        Assert.Equal((0.0, 400.0, 0.0), (hit.absorbed, hit.energyBefore, hit.energyAfter));
        Assert.Equal((Response.RM_phaser_fire_on_enemy, 400), (console.Responses[2].messageId, console.Responses[2].ival1));

        Response explosion = console.Responses[3];
        Assert.Equal((C.Feature.IHK, 0, 3, 5), (explosion.feature, explosion.ival1, explosion.point2.x, explosion.point2.y));
        Assert.Equal(1, console.Responses[4].newState!.nenhere);

        Response onUs = console.Responses[5];
        Assert.Equal((5, 8, 5, 5), (onUs.point1.x, onUs.point1.y, onUs.point2.x, onUs.point2.y));
        // The survivor's 300 units fade by 0.83 per sector over three sectors: 300 * 0.571787 =
        // 171.54. This is below the least critical-hit threshold of 225, so no device is damaged.
        Assert.Equal(171.5361, onUs.impactData!.weaponEnergy, 3);
        Assert.Equal(171.5361, onUs.impactData.impact, 3);
        Assert.Equal((4750.0, 0.0), (onUs.impactData.energyBefore, onUs.impactData.absorbed));
        Assert.Equal(4578.4639, onUs.impactData.energyAfter, 3);
        // The attached state was taken before the hit was subtracted: it still shows 4750, which
        // is 5000 less half of the 500 ordered, while energyAfter already shows the loss.
        Assert.Equal(4750.0, onUs.newState!.energy);
        Assert.NotNull(console.Responses[6].newState);
        Assert.Equal((Response.RM_enemy_counterattack, 171), (console.Responses[7].messageId, console.Responses[7].ival1));
        Assert.Null(console.Responses[8].newState);

        Assert.Equal(4578.4639, game.energy, 3);
        Assert.Equal((4, 1, 1, 1), (game.state.remka, game.kahere, game.nenhere, game.sPhaserCount));
        // The survivor has moved into slot 1, and firing cost it a quarter of its power, from 300
        // to 225.
        Assert.Equal((5, 8, 225.0), (game.ks[1]!.x, game.ks[1]!.y, game.kpower[1]));
        Assert.Equal((0, 0), (game.ks[2]!.x, game.ks[2]!.y));
        Assert.Equal(1, CombatGame.galaxyCellOf(game, 5, 8).karthans);
        // The region arrays count from 0 and the window starts at offset (9,20), so cell (3,5) is
        // [11, 24] and cell (5,8) is [13, 27]. The quadrant, the region and the power map must
        // change together.
        Assert.Equal((C.Feature.IHDOT, C.Feature.IHDOT), (game.quad[3, 5], game.region[11, 24]));
        Assert.Equal((0.0, 225.0), (Game.RegionKpowerLevel[11, 24], Game.RegionKpowerLevel[13, 27]));
        Assert.Equal(0.0, game.optime);
    }

    [Theory]
    [InlineData(400.3)] // single precision rounds this power down
    [InlineData(331.7)] // and this one up
    [InlineData(250.0)] // exact in single precision
    public void A_shot_far_above_the_enemys_power_destroys_it_whatever_single_precision_makes_of_the_power(double power)
    {
        CombatGame.addEnemy(game, C.Feature.IHK, 3, 5, power);
        // Switching off the counterattack leaves the target's fate as the one thing that uses the
        // draws.
        game.sPhaserCounterattack = 0;

        execute("phasers sector 2000 3 5", 0.5f, 1.0f, 0.0f, 0.0f);

        Assert.Equal(0, game.nenhere);
        // This is the target's cell (3,5) in the power map: the window offset plus the coordinate
        // less one, hence + 2 and + 4. The result must be exactly 0, because a rounding remainder
        // would leave a ship with a trace of power alive.
        Assert.Equal(0.0, Game.RegionKpowerLevel[game.rsectorQ0.x + 2, game.rsectorQ0.y + 4]);
        Assert.Contains(Response.RT_enemy_explosion, console.ResponseTypes);
        Assert.DoesNotContain(Response.RT_enemy_lost_firepower, console.ResponseTypes);
        Assert.Equal(0.0, first(Response.RT_phaser_fire_on_enemy).impactData!.energyAfter);
    }

    [Fact]
    public void With_the_shields_up_the_fast_control_costs_25_lowers_them_for_the_shot_and_raises_them_again()
    {
        game.shldup = true;
        CombatGame.addEnemy(game, C.Feature.IHK, 4, 5, 100);
        game.sPhaserCounterattack = 0;

        // Draws: shield control, overshoot, attenuation, raising again.
        execute("phasers sector 300 4 5", 0.1f, 0.0f, 0.0f, 0.5f);

        Assert.Equal(["", "[Pavrel] High-speed shield control enabled, sir.", "", "Shields lowered."], console.Texts.Take(4));
        Assert.Contains("Shields raised.", console.Texts);
        Assert.True(game.shldup, "the control raises the shields again");
        // The shield control costs 25 and a single-target shot half of its amount, 150, so 4825
        // units remain.
        Assert.Equal(5000 - 25 - 150.0, game.energy);
        Assert.Equal(0, game.nenhere);
        Assert.DoesNotContain(Response.RT_phaser_fire_on_us, console.ResponseTypes);
        Assert.Equal("1 phaser count", console.Texts[^1]);
    }

    [Fact]
    public void An_amount_below_the_needed_hit_all_goes_to_the_enemy_without_an_overshoot()
    {
        CombatGame.addEnemy(game, C.Feature.IHK, 3, 5, 400);
        game.sPhaserCounterattack = 0;

        execute("phasers sector 100 3 5", 0.9f, 0.0f, 0.0f);

        Response onEnemy = first(Response.RT_phaser_fire_on_enemy);
        Assert.Equal(100.0, onEnemy.impactData!.weaponEnergy, 6);
        Assert.Equal(81.0, onEnemy.impactData.impact, 3);
        // The needed hit would be 246.91, so the whole 100 strikes: 0.81 of it arrives, and the
        // enemy loses twice that, 162. With nothing left over, there is no text about empty space.
        Assert.Equal(400 - 162.0, game.kpower[1], 3);
        Assert.DoesNotContain(console.Texts, t => t.Contains("expended", StringComparison.Ordinal));
        // Half of the 100 ordered is charged.
        Assert.Equal(4950.0, game.energy);
    }

    [Fact]
    public void Two_targets_with_a_working_computer_carry_the_first_overshoot_to_the_second()
    {
        // A power of 162 at two sectors needs exactly 100 units, as 162 / (2 * 0.81) = 100. The
        // 0.8 draw adds 5 percent, so an overshoot is easy to spot as 5 units.
        CombatGame.addEnemy(game, C.Feature.IHK, 3, 5, 162);
        CombatGame.addEnemy(game, C.Feature.IHK, 5, 7, 162);
        game.sPhaserCounterattack = 0;

        execute("phasers sector 300 3 5 5 7", 0.8f, 0.8f, 0.0f, 0.0f, 0.9f, 0.9f);

        var bursts = console.Responses.Where(r => r.responseType == Response.RT_phaser_fire_on_enemy)
            .Select(r => r.impactData!.weaponEnergy).ToList();
        Assert.Equal(2, bursts.Count);
        // The first burst is trimmed to the needed 100 and its 5 spare units go on to the second,
        // which fires 105. Its excess then ends in empty space.
        Assert.Equal(100.0, bursts[0], 3);
        Assert.Equal(105.0, bursts[1], 3);
        Assert.DoesNotContain(Response.RT_weapons_locked_on_target, console.ResponseTypes);
        // Two targets cost half of the amount each, so the full 300 is charged.
        Assert.Equal(5000 - 300.0, game.energy);
        Assert.Contains("5 phaser power expended on empty space.", console.Texts);
    }

    [Fact]
    public void Two_targets_with_the_computer_damaged_each_burst_carries_its_own_overshoot()
    {
        CombatGame.addEnemy(game, C.Feature.IHK, 3, 5, 162);
        CombatGame.addEnemy(game, C.Feature.IHK, 5, 7, 162);
        game.sPhaserCounterattack = 0;
        game.damage[C.DCOMPTR] = 1;

        execute("phasers sector 300 3 5 5 7", 0.8f, 0.8f, 0.0f, 0.0f, 0.9f, 0.9f);

        var bursts = console.Responses.Where(r => r.responseType == Response.RT_phaser_fire_on_enemy)
            .Select(r => r.impactData!.weaponEnergy).ToList();
        // Without the computer nothing is carried over, and both bursts fire 105. The damage
        // brings a warning but does not stop the shot.
        Assert.Equal([105.0, 105.0], bursts.Select(b => Math.Round(b, 3)));
        Assert.Contains(Response.RM_computer_damage_precludes_phasers, crewIds());
    }

    [Fact]
    public void Targets_outside_the_window_or_without_an_enemy_are_refused_without_a_counterattack()
    {
        // The counterattack stays enabled and an enemy is present, so the unchanged energy of 5000
        // at the end shows that a refused command gives it no turn.
        CombatGame.addEnemy(game, C.Feature.IHK, 5, 8, 300);

        execute("phasers sector 100 0 5");

        Assert.Equal(["", "The enemy ship at Sector 0 - 5 is out of range."], console.Texts);
        Response refusal = console.Responses[0];
        Assert.Equal((Response.RM_target_out_of_range, C.Loctype.rsector), (refusal.messageId, refusal.ctype));
        // Row 0 lies just outside the window but is still a real place in the region: (0,5) plus
        // the offset (9,20) gives (9,25).
        Assert.Equal((9, 25, 0, 5), (refusal.rpoint1.x, refusal.rpoint1.y, refusal.point1.x, refusal.point1.y));

        execute("phasers sector 100 4 4");

        Assert.Equal(["", "There is no enemy ship at Sector 4 - 4"], console.Texts);
        Assert.Equal([Response.RM_no_enemy_to_fire_on], crewIds());
        Assert.Equal((5000.0, 0, false), (game.energy, game.sPhaserCount, game.ididit));
    }

    [Fact]
    public void Two_targets_both_outside_the_window_leave_the_ship_inactive()
    {
        // Both targets are reported in turn; the first refusal does not hide the second.
        execute("phasers sector 100 0 5 5 10");

        Assert.Equal([Response.RM_target_out_of_range, Response.RM_target_out_of_range], crewIds());
        Assert.False(game.ididit, "no target was valid");
        Assert.Equal(0, game.sPhaserCount);
    }

    /// <summary>
    /// The price is half the amount for each target, and it must stay below the energy: 10000 at
    /// one target and 5000 at two both cost exactly 5000, which is refused with 5000 on board.
    /// </summary>
    [Theory]
    [InlineData("phasers sector -100 3 5")]
    [InlineData("phasers sector 0 3 5")]
    [InlineData("phasers sector 10000 3 5")]
    [InlineData("phasers sector 5000 3 5 5 8")]
    public void An_amount_that_is_not_positive_or_that_the_energy_cannot_pay_is_refused(string line)
    {
        CombatGame.addEnemy(game, C.Feature.IHK, 3, 5, 400);
        CombatGame.addEnemy(game, C.Feature.IHK, 5, 8, 300);

        execute(line);

        Assert.Equal(["", "Insufficient ship energy."], console.Texts);
        Response refusal = console.Responses[0];
        Assert.Equal((Response.RM_energy_no_transfer, C.OfficerType.WeaponsOfficer, 5000.0),
            (refusal.messageId, refusal.officer, refusal.dval1));
        Assert.Equal((5000.0, 400.0, 0), (game.energy, game.kpower[1], game.sPhaserCount));
    }

    /// <summary>
    /// A device of -1 means that nothing is damaged. In the last case the energy equals the 25
    /// units the shield control costs, and that is not enough.
    /// </summary>
    [Theory]
    [InlineData(C.Condition.docked, -1, false, 1000.0, "Phasers can't be fired through base shields.", Response.RM_no_phasers_when_docked)]
    [InlineData(C.Condition.red, C.DPHASER, false, 1000.0, "Phaser control damaged.", Response.RM_phaser_control_damaged)]
    [InlineData(C.Condition.red, C.DSHCTRL, true, 1000.0, "High speed shield control damaged.", Response.RM_hs_shield_control_damaged)]
    [InlineData(C.Condition.red, -1, true, 25.0, "Insufficient energy to activate high-speed shield control.", Response.RM_no_power_for_hs_shield_control)]
    public void The_phaser_refusals_give_the_enemy_no_turn(
        int condition, int damagedDevice, bool shieldsUp, double energy, string text, int message)
    {
        game.condition = condition;
        game.shldup = shieldsUp;
        game.energy = energy;
        if (damagedDevice >= 0)
        {
            game.damage[damagedDevice] = 1;
        }
        CombatGame.addEnemy(game, C.Feature.IHK, 5, 8, 300);

        execute("phasers sector 10 5 8");

        Assert.Equal(["", text], console.Texts);
        Assert.Equal([message], crewIds());
        Assert.Equal(energy, game.energy);
        // The list has no enemy fire between the refusal and the end of the command, although an
        // enemy is in range.
        Assert.Equal([Response.RT_crew_message, Response.RT_command_complete], console.ResponseTypes);
    }

    [Fact]
    public void A_missing_amount_gets_the_usage_hint()
    {
        // The "x" stands where the amount belongs, so the command stops at parsing and explains
        // its form.
        execute("phasers sector x 3 5");

        Assert.Equal(["", "", "Beg your pardon, Captain?", "Try \"phasers sector amount x y\""], console.Texts);
    }

    [Fact]
    public void A_survivor_can_lose_its_firepower()
    {
        CombatGame.addEnemy(game, C.Feature.IHK, 4, 5, 400);
        game.sPhaserCounterattack = 0;

        // Overshoot, attenuation, the firepower draw and its fraction (0.4 + 0.4 * 0.5 = 0.6 of the old power).
        execute("phasers sector 200 4 5", 0.0f, 1.0f, 0.5f, 0.5f);

        // One sector leaves 0.91 of the 200 units, 182, and twice that takes the power from 400 to
        // 36. This is below 0.6 * 400 = 240, so the ship loses its firepower and the marker value
        // replaces the 36.
        Assert.Equal(C.K_LOST_FIREPOWER_VALUE, game.kpower[1]);
        Response lost = first(Response.RT_enemy_lost_firepower);
        Assert.Equal((C.Feature.IHK, 4, 5), (lost.ival1, lost.point1.x, lost.point1.y));
        Assert.Contains("[Velth] \"Captain, the vessel at Sector 4 - 5", console.Texts);
        Assert.Contains("   has just lost its firepower.\"", console.Texts);
    }

    [Fact]
    public void A_large_shot_can_overheat_the_phasers()
    {
        // The target is weak on purpose: overheating depends on the 2000 units ordered, not on
        // what the enemy needs.
        CombatGame.addEnemy(game, C.Feature.IHK, 4, 5, 400);
        game.sPhaserCounterattack = 0;

        // Overshoot, attenuation, overheating (0.19 chance at 2000 units) and its repair time.
        execute("phasers sector 2000 4 5", 0.0f, 1.0f, 0.19f, 0.5f);

        // The repair time multiplies 1 plus the 0.19 chance by 1 plus the 0.5 draw, about 1.785.
        // The draw of 0.19 equals the chance and still overheats.
        Assert.Equal(1.19 * 1.5, game.damage[C.DPHASER], 3);
        Assert.Contains(Response.RM_phasers_overheated, crewIds());
        Assert.Contains("[Pavrel] Phasers overheated, sir.", console.Texts);
    }

    [Fact]
    public void Destroying_the_last_enemy_ship_of_the_game_wins_it()
    {
        // With one ordinary ship left and no commanders, the count reaches zero on this kill, and
        // the game ends inside the command.
        game.state.remka = 1;
        game.state.remcom = 0;
        CombatGame.addEnemy(game, C.Feature.IHK, 4, 5, 100);

        execute("phasers sector 300 4 5", 0.0f, 1.0f);

        Assert.True(game.alldone, "the last enemy is gone");
        Assert.Equal(C.Fintype.FWON, game.endCode);
        Assert.DoesNotContain(console.Texts, t => t.Contains("expended", StringComparison.Ordinal));
    }

    [Fact]
    public void The_phasers_word_alone_is_the_manual_mode_and_gives_the_enemy_its_turn()
    {
        // No power is committed, yet the enemy fires: unlike a refused sector shot, declining in
        // manual mode still uses the turn.
        CombatGame.addEnemy(game, C.Feature.IHK, 5, 8, 300);

        // The first draw is the manual mode's suggested amount, which the console declines.
        execute("phasers", 0.5f, 0.9f, 0.0f, 0.0f);

        Assert.Contains(Response.RT_phaser_fire_on_us, console.ResponseTypes);
    }
}
