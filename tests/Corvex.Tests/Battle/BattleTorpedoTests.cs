/*
 * Checks what torpedoes do to the game and what is reported: hits, misses, misfires and refused
 * orders. A test places its targets, then calls fire, which installs a new recording console with
 * chosen random draws and runs Battle.dotorps; the last two tests call Battle.torpedo directly to
 * choose the course and starting point. The ship starts at sector (5,5) with 10 torpedoes, so a
 * shot at (3,5) flies along column 5 toward lower x. Draws are used in order, so a random draw
 * added to or removed from the battle code shifts the meaning of the later ones.
 */
using corvex.Tests.Support;

namespace corvex.Tests.Rules;

public sealed class BattleTorpedoTests : IDisposable
{
    private RecordingConsole console = CombatGame.Begin();
    private readonly Game game = CombatGame.Create();

    public void Dispose() => CombatGame.End();

    /// <summary>
    /// Without draws 0.5 is supplied, which gives a deviation of 0, so the torpedo flies straight.
    /// Targets left null make the burst aim at the first one. The draws have to be named in the
    /// call when t2 and t3 are left out.
    /// </summary>
    private void fire(int count, DCoord? t1, DCoord? t2 = null, DCoord? t3 = null, params float[] draws)
    {
        console = CombatGame.RestartRepeating(draws.Length > 0 ? draws : [0.5f]);
        new Battle(game).dotorps(count, t1, t2, t3);
    }

    private static DCoord at(double x, double y) => new(x, y);

    private List<int> crewIds() =>
        console.Responses.Where(r => r.responseType == Response.RT_crew_message).Select(r => r.messageId).ToList();

    [Fact]
    public void A_torpedo_on_course_destroys_an_enemy_two_sectors_ahead()
    {
        CombatGame.addEnemy(game, C.Feature.IHK, 3, 5, 300);

        // Deviation 0 (0.5 and 0.5), then the hit draw: 700.
        fire(1, at(3, 5), draws: [0.5f, 0.5f, 0.0f]);

        Assert.Equal(
            ["Weapons locked on Sector 3 - 5", "***", "Karthan", " at ", "Sector 3 - 5", " destroyed."],
            console.Texts);
        Assert.Equal(
            [
                Response.RT_weapons_locked_on_target, Response.RT_torpedo_hit, Response.RT_crew_message,
                Response.RT_enemy_explosion, Response.RT_scan_update,
            ],
            console.ResponseTypes);
        Assert.Equal(300.0, console.Responses[0].dval1);
        Response hit = console.Responses[1];
        Assert.Equal((C.Feature.IHK, 4, 0), (hit.ival1, hit.ival2, hit.ival3));
        Assert.Equal((5, 5, 3, 5), (hit.point1.x, hit.point1.y, hit.point2.x, hit.point2.y));
        // The hit draw gives 700, but the reported impact is limited to the 300 the enemy has, so
        // its energy ends at exactly 0.
        Assert.Equal((300.0, 300.0, 0.0), (hit.impactData!.impact, hit.impactData.energyBefore, hit.impactData.energyAfter));
        // The state copy is taken before the enemy is removed: it still counts 1, while the game
        // itself has 0 once the burst is over.
        Assert.Equal(1, hit.newState!.nenhere);
        Assert.Equal((Response.RM_torpedo_fire_on_enemy, 300, 3, 5),
            (console.Responses[2].messageId, console.Responses[2].ival1, console.Responses[2].point1.x, console.Responses[2].point1.y));
        Assert.Equal((9, 0, 4), (game.torps, game.nenhere, game.state.remka));
        Assert.True(game.ididit, "a launched burst is an action");
    }

    /// <summary>
    /// The hit of 700 is limited to the enemy's power. If that limit passed through single
    /// precision, 400.3 would become about 400.29999 and leave a tiny positive rest, so the enemy
    /// would survive. 331.7 would be rounded up and leave a rest below 0, which is why the energy
    /// after the hit must be exactly 0.
    /// </summary>
    [Theory]
    [InlineData(400.3)] // single precision rounds this power down
    [InlineData(331.7)] // and this one up
    public void A_torpedo_hit_above_the_enemys_power_destroys_it_whatever_single_precision_makes_of_the_power(double power)
    {
        CombatGame.addEnemy(game, C.Feature.IHK, 3, 5, power);

        fire(1, at(3, 5), draws: [0.5f, 0.5f, 0.0f]);

        Assert.Equal(0, game.nenhere);
        Assert.Contains(Response.RT_enemy_explosion, console.ResponseTypes);
        Assert.Equal(0.0, console.Responses[1].impactData!.energyAfter);
    }

    /// <summary>
    /// The first torpedo removes the enemy at (3,5). The other two fly on through (3,5) and (2,5)
    /// and are reported at (1,5), the last sector of the column inside the window. All three are
    /// used up: 10 - 3 = 7.
    /// </summary>
    [Fact]
    public void A_burst_of_three_at_one_target_sends_the_rest_through_the_emptied_sector_to_miss()
    {
        CombatGame.addEnemy(game, C.Feature.IHK, 3, 5, 300);

        fire(3, at(3, 5), draws: [0.5f, 0.5f, 0.0f]);

        var misses = console.Responses.Where(r => r.responseType == Response.RT_torpedo_miss).ToList();
        Assert.Equal(2, misses.Count);
        Assert.All(misses, m => Assert.Equal((C.Feature.IHDOT, 1, 5), (m.ival1, m.point2.x, m.point2.y)));
        Assert.Equal([Response.RM_torpedo_fire_on_enemy, Response.RM_torpedo_missed, Response.RM_torpedo_missed], crewIds());
        Assert.Equal(7, game.torps);
    }

    [Fact]
    public void Docked_the_torpedoes_are_not_used_up()
    {
        game.condition = C.Condition.docked;

        fire(2, at(3, 5), draws: [0.5f]);

        Assert.Equal(10, game.torps);
        Assert.Equal(2, console.ResponseTypes.Count(t => t == Response.RT_torpedo_miss));
    }

    /// <summary>
    /// Too many torpedoes bring a crew message, but zero or a negative count just ends with the
    /// number left. A message of -1 marks the rows that expect no crew message.
    /// </summary>
    [Theory]
    [InlineData(4, "Maximum of 3 torpedos at a time.", Response.RM_max_3_torpedos)]
    [InlineData(0, " 10 torpedoes left.", -1)]
    [InlineData(-2, " 10 torpedoes left.", -1)]
    public void A_count_outside_one_to_three_fires_nothing_and_is_no_action(int count, string lastText, int message)
    {
        fire(count, at(3, 5));

        Assert.Equal(lastText, console.Texts[^1]);
        Assert.Equal(message < 0 ? [] : [message], crewIds());
        Assert.Equal(10, game.torps);
        Assert.False(game.ididit, "nothing was fired");
        Assert.DoesNotContain(Response.RT_weapons_locked_on_target, console.ResponseTypes);
    }

    [Fact]
    public void Any_target_out_of_range_refuses_the_whole_burst()
    {
        // The first target could be reached, yet nothing is fired at it, because the targets are
        // checked before the first launch.
        fire(2, at(3, 5), at(12, 5));

        Assert.Equal([Response.RM_one_target_out_of_range], crewIds());
        Assert.Equal(["[Pavrel] One or more targets are out of range. For those,  we would have to move closer."], console.Texts);
        Assert.Equal(10, game.torps);

        // Column 10 is already out of range in this setup. A single target gets its own wording
        // and message id.
        fire(1, at(3, 10));
        Assert.Equal([Response.RM_target_out_of_range], crewIds());
        Assert.Equal(["[Pavrel] The target is out of range. Move closer. "], console.Texts);
    }

    /// <summary>
    /// No course leads from a sector to itself, so after the remark the order is also refused as
    /// out of range.
    /// </summary>
    [Fact]
    public void Aiming_at_the_own_sector_gets_the_sickbay_remark()
    {
        fire(1, at(5, 5));

        Assert.Equal(
            [
                "", "[Velth] \"Bridge to sickbay. ", "  I recommend an immediate review of",
                "  the Captain's psychological profile.\"", "[Pavrel] The target is out of range. Move closer. ",
            ],
            console.Texts);
        Assert.False(game.ididit, "nothing was fired");
    }

    /// <summary>
    /// A deviation of 0.5 is large enough to misfire. Two torpedoes were ordered but just one is
    /// spent, 10 - 1 = 9, because the second is never launched.
    /// </summary>
    [Fact]
    public void A_misfire_spends_the_torpedo_aborts_the_burst_and_may_damage_the_tubes()
    {
        // Deviation 0.5 (1 and 1), the unused draw, the tube-damage test and its repair time.
        fire(2, at(3, 5), draws: [1.0f, 1.0f, 0.3f, 0.1f, 0.5f]);

        Assert.Equal(["***TORPEDO MISFIRES.", "  Remainder of burst aborted.", "", "***Photon tubes damaged by misfire."],
            console.Texts.Skip(1));
        Assert.Equal([Response.RM_torpedo_misfires_and_burst_aborted, Response.RM_photon_tubes_damaged_by_misfire], crewIds());
        Assert.Equal(9, game.torps);
        Assert.Equal(2.0, game.damage[C.DPHOTON], 6);
    }

    [Theory]
    [InlineData(C.Feature.IHP)]
    [InlineData(C.Feature.IHW)]
    [InlineData(C.Feature.IHPB)]
    public void Planets_absorb_the_players_torpedoes(char planet)
    {
        CombatGame.put(game, 3, 5, planet);

        fire(1, at(3, 5), draws: [0.5f]);

        Assert.Equal(Response.RT_planet_absorbs_torpedo, console.ResponseTypes[1]);
        Assert.Equal((int)planet, console.Responses[1].ival1);
        Assert.Equal([Response.RM_torpedo_no_effect_on_planet], crewIds());
        Assert.Equal(planet, game.quad[3, 5]);
    }

    [Fact]
    public void A_torpedo_into_a_star_makes_it_go_nova_in_the_window()
    {
        CombatGame.put(game, 3, 5, C.Feature.IHSTAR);
        QuadrantData cell = CombatGame.galaxyCellOf(game, 3, 5);
        // Starting from 2 shows that one star is taken off the galaxy's count and that the count
        // is not simply cleared.
        cell.stars = 2;

        // Deviation 0, the nova test (above 0.1) and the supernova test (not below 0.05).
        fire(1, at(3, 5), draws: [0.5f, 0.5f, 0.5f, 0.5f]);

        Assert.Equal(
            [Response.RT_weapons_locked_on_target, Response.RT_torpedo_hit, Response.RT_star_novas, Response.RT_crew_message],
            console.ResponseTypes);
        Assert.Equal((3, 5), (console.Responses[2].point1.x, console.Responses[2].point1.y));
        Assert.NotNull(console.Responses[2].newState);
        Assert.Equal(Response.RM_star_novas, console.Responses[3].messageId);
        Assert.Equal(C.OfficerType.ScienceOfficer, console.Responses[3].officer);
        Assert.Equal((1, 1), (cell.stars, game.state.starkl));
        Assert.Equal((C.Feature.IHDOT, 0), (game.quad[3, 5], game.starshere));
        Assert.Equal(["Star", " at ", "Sector 3 - 5", " novas."], console.Texts.Skip(1));
    }

    /// <summary>
    /// The third draw, 0.05, is not above the 0.1 the nova test needs, so the star stays in place.
    /// </summary>
    [Fact]
    public void A_star_that_resists_the_blast_is_reported_with_a_state_copy()
    {
        CombatGame.put(game, 3, 5, C.Feature.IHSTAR);

        fire(1, at(3, 5), draws: [0.5f, 0.5f, 0.05f]);

        Response crew = console.Responses[^1];
        Assert.Equal((Response.RM_star_unaffected_by_torpedo, 3, 5), (crew.messageId, crew.point1.x, crew.point1.y));
        Assert.NotNull(crew.newState);
        Assert.Equal(C.Feature.IHSTAR, game.quad[3, 5]);
    }

    /// <summary>
    /// Window row 3 is galaxy row 12 in the push test below, so row 1 is row 10, the last row of
    /// the upper quadrant. The base list starts at index 1 and holds the other base first. After
    /// the hit one entry must remain, still (2,3); going by basePos would strike off that one
    /// instead and leave (1,3).
    /// </summary>
    [Fact]
    public void A_destroyed_starbase_is_struck_off_in_its_own_quadrant_not_in_the_last_one_seen()
    {
        // The hit base at window cell (1,5) lies in quadrant (1,3); the window's last-seen base is in (2,3).
        CombatGame.put(game, 1, 5, C.Feature.IHB);
        CombatGame.put(game, 7, 7, C.Feature.IHB);
        Coord.set(game.basePos, 7, 7);
        game.state.rembase = 2;
        game.state.baseq[1] = new Coord(2, 3);
        game.state.baseq[2] = new Coord(1, 3);
        game.state.galaxy[1, 3]!.starbase = true;
        game.state.galaxy[2, 3]!.starbase = true;
        game.state.chart[1, 3]!.starbase = true;

        fire(1, at(1, 5), draws: [0.5f]);

        Assert.Equal(
            [Response.RT_weapons_locked_on_target, Response.RT_torpedo_hit, Response.RT_base_explodes, Response.RT_crew_message],
            console.ResponseTypes);
        Assert.Equal((1, 2, 3), (game.state.rembase, game.state.baseq[1]!.x, game.state.baseq[1]!.y));
        Assert.False(game.state.galaxy[1, 3]!.starbase || game.state.chart[1, 3]!.starbase, "the hit base is gone");
        Assert.True(game.state.galaxy[2, 3]!.starbase, "the other base stands");
        Assert.Equal((1, 7, 7), (game.state.basekl, game.basePos.x, game.basePos.y));
        Assert.Equal((C.Feature.IHDOT, 1), (game.quad[1, 5], game.b_here));
        Response crew = console.Responses[3];
        Assert.Equal((Response.RM_base_destroyed_by_us, 1, 5), (crew.messageId, crew.point1.x, crew.point1.y));
        Assert.NotNull(crew.newState);
        Assert.Equal(["", "***STARBASE DESTROYED.."], console.Texts.Skip(1));
    }

    /// <summary>
    /// A commander takes one draw more than the ordinary enemy above: the third decides on the
    /// anti-photon device and the fourth sets the hit. The impact of 750 is still reported, but the
    /// energy is 1200 both before and after.
    /// </summary>
    [Fact]
    public void A_commander_may_neutralize_a_torpedo_and_keep_its_power()
    {
        CombatGame.addEnemy(game, C.Feature.IHC, 3, 5, 1200);

        // Deviation 0, the anti-photon draw (at most 0.05), the hit (750).
        fire(1, at(3, 5), draws: [0.5f, 0.5f, 0.04f, 0.5f]);

        Response hit = console.Responses[1];
        Assert.Equal((4, 750.0, 1200.0, 1200.0),
            (hit.ival2, Math.Round(hit.impactData!.impact, 3), hit.impactData.energyBefore, hit.impactData.energyAfter));
        Assert.Equal([Response.RM_commander_neutralizes_torpedo], crewIds());
        Assert.Equal(1200.0, game.kpower[1]);
        Assert.Equal(["Commander", " at ", "Sector 3 - 5", " uses anti-photon device;", "   torpedo neutralized."],
            console.Texts.Skip(1));
    }

    /// <summary>
    /// The hit leaves 1000 - 750 = 250, so the enemy survives and is moved along the torpedo's
    /// course, away from the ship.
    /// </summary>
    [Fact]
    public void A_damaged_enemy_is_pushed_one_cell_on_by_the_blast()
    {
        CombatGame.addEnemy(game, C.Feature.IHK, 3, 5, 1000);

        // Deviation 0, the hit (750), the push spread (none).
        fire(1, at(3, 5), draws: [0.5f, 0.5f, 0.5f, 0.5f]);

        Assert.Equal(
            [Response.RT_weapons_locked_on_target, Response.RT_torpedo_hit, Response.RT_torpedo_shoves_enemy, Response.RT_scan_update],
            console.ResponseTypes);
        Response hit = console.Responses[1];
        Assert.Equal((0, 750.0, 1000.0, 250.0),
            (hit.ival2, Math.Round(hit.impactData!.impact, 3), hit.impactData.energyBefore, Math.Round(hit.impactData.energyAfter, 3)));
        Response shove = console.Responses[2];
        // The shove is reported in galaxy coordinates, not window ones: cell (3,5) is (12,25), and
        // one step on is (11,25).
        Assert.Equal((C.Feature.IHK, 12, 25, 11, 25, 0),
            (shove.ival1, shove.point1.x, shove.point1.y, shove.point2.x, shove.point2.y, shove.ctype));
        Assert.NotNull(console.Responses[3].newState);
        Assert.Equal(["Karthan", " at ", "Sector 3 - 5", " damaged--"], console.Texts.Skip(1));
    }

    [Fact]
    public void A_damaged_enemy_that_cannot_be_pushed_stays_damaged()
    {
        CombatGame.addEnemy(game, C.Feature.IHK, 3, 5, 1000);
        // The star fills (2,5), the cell the enemy would be pushed into, so a crew message
        // replaces the shove response.
        CombatGame.put(game, 2, 5, C.Feature.IHSTAR);

        fire(1, at(3, 5), draws: [0.5f, 0.5f, 0.5f, 0.5f]);

        Assert.Equal([Response.RM_torpedo_damages_enemy], crewIds());
        Assert.Equal(250.0, game.kpower[1], 3);
        Assert.Equal(" damaged but not destroyed.", console.Texts[^1]);
    }

    [Fact]
    public void A_torpedo_that_crosses_fifteen_empty_sectors_misses_on_the_last()
    {
        // The option is held both as a flag and as a bit in options, so both are cleared to keep
        // them in agreement.
        game.optionShipQuadrant = false;
        game.options &= ~C.OPTION_SHIP_QUADRANT;
        Coord.set(game.sector, 1, 1);
        for (int i = 1; i <= 10; i++)
        {
            for (int j = 1; j <= 10; j++)
            {
                game.quad[i, j] = C.Feature.IHDOT;
            }
        }
        // The ship is put back after the loop, which has overwritten the whole quadrant, and its
        // cell must match game.sector.
        game.quad[1, 1] = C.Feature.IHE;

        var battle = new Battle(game);
        console = CombatGame.Restart(0.5f);
        // The course reads like a clock face: 6 points toward higher x and 3 toward higher y, so
        // 4.5 raises both equally and leads from (1,1) along the diagonal to (10,10).
        double result = battle.torpedo(false, 4.5, 0, new Coord(1, 1), 0, 1);

        Assert.True(double.IsNaN(result), "a miss hits nothing of the ship");
        Response miss = console.Responses.Single(r => r.responseType == Response.RT_torpedo_miss);
        Assert.Equal((10, 10), (miss.point2.x, miss.point2.y));
    }

    [Fact]
    public void An_enemy_torpedo_fired_away_from_the_window_centre_misses_where_it_leaves_the_window()
    {
        var battle = new Battle(game);
        console = CombatGame.Restart(0.5f);

        // Course 6.0 from (9,5) leads toward higher x, straight out of the window. The miss then
        // carries (0,0) instead of a sector, and NaN again means that the ship was not hit.
        double result = battle.torpedo(true, 6.0, 0, new Coord(9, 5), 0, 1);

        Assert.True(double.IsNaN(result), "the torpedo hit nothing of the ship");
        Response miss = console.Responses[0];
        Assert.Equal((Response.RT_torpedo_miss, 1, 0, 0), (miss.responseType, miss.ival3, miss.point2.x, miss.point2.y));
        Assert.Empty(console.Warnings);
    }
}
