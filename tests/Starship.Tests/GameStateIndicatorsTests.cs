/*
 * Checks what the display side derives from a game record: stepped indicators, damage rules, image
 * levels of map sectors, the end of the game and formatted values. The constructor hands one
 * prepared Game to State with setGameRecordForUI, and the tests then change fields of that same
 * object before each query. The queries must therefore read the record at the time of the call.
 * Each step table places its values on or next to a boundary, to pin which side of it the boundary
 * belongs to.
 */
using corvex;
using Starship.Tests.Support;
using starship;

namespace Starship.Tests;

public sealed class GameStateIndicatorsTests : BridgeTestBase
{
    private readonly Game shown = TestGames.Create();

    public GameStateIndicatorsTests()
    {
        State.setGameRecordForUI(shown);
    }

    /// <summary>
    /// The lower bounds are inclusive: 999.9 is still low, while exactly 1000 is medium and exactly
    /// 3000 is high.
    /// </summary>
    [Theory]
    [InlineData(0.5, SC.StatusIndicator.SI_off)]
    [InlineData(999.9, SC.StatusIndicator.SI_low)]
    [InlineData(1000, SC.StatusIndicator.SI_medium)]
    [InlineData(2999, SC.StatusIndicator.SI_medium)]
    [InlineData(3000, SC.StatusIndicator.SI_high)]
    public void The_energy_indicator_steps_at_1_1000_and_3000_units(double energy, int expected)
    {
        shown.energy = energy;
        Assert.Equal(expected, State.siEnergy());
    }

    /// <summary>
    /// Here the bounds are exclusive. With a full value of 2500 the steps lie at 25, 750 and 1500,
    /// so exactly 1500 still gives 2 and 1525 gives 3.
    /// </summary>
    [Theory]
    [InlineData(1525, 3)]
    [InlineData(1500, 2)]
    [InlineData(775, 2)]
    [InlineData(750, 1)]
    [InlineData(50, 1)]
    [InlineData(25, 0)]
    public void Shield_strength_steps_above_1_30_and_60_percent_of_full(double shield, int expected)
    {
        shown.shield = shield;
        Assert.Equal(expected, State.getShieldsStrength());
    }

    [Fact]
    public void The_shields_indicator_shows_damage_then_down_then_strength()
    {
        // Full shield energy alone shows as off, because the shields have not been raised yet.
        shown.shield = 2500;
        Assert.Equal(SC.StatusIndicator.SI_off, State.siShields());
        shown.shldup = true;
        Assert.Equal(SC.StatusIndicator.SI_high, State.siShields());
        Assert.True(State.getShieldsUp());
        // Damage outranks both the raised flag and the energy: shldup is still true and the shield
        // still holds 2500, yet the shields count as down and their strength as 0.
        shown.damage[C.DSHIELD] = 1.5;
        Assert.Equal(SC.StatusIndicator.SI_damaged, State.siShields());
        Assert.False(State.getShieldsUp(), "damaged shields do not count as up");
        Assert.Equal(0, State.getShieldsStrength());
    }

    /// <summary>
    /// Warp damage of exactly 10.0 is the last that leaves warp usable. Above it the impulse
    /// engines decide: undamaged they give low, damaged they give the damaged state.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0, SC.StatusIndicator.SI_high)]
    [InlineData(0.5, 0.0, SC.StatusIndicator.SI_high)]
    [InlineData(10.0, 0.0, SC.StatusIndicator.SI_medium)]
    [InlineData(10.5, 0.0, SC.StatusIndicator.SI_low)]
    [InlineData(10.5, 2.0, SC.StatusIndicator.SI_damaged)]
    public void The_speed_indicator_follows_the_warp_then_the_impulse_engines(double warpDamage, double impulseDamage, int expected)
    {
        shown.damage[C.DWARPEN] = warpDamage;
        shown.damage[C.DIMPULS] = impulseDamage;
        Assert.Equal(expected, State.siSpeed());
        // The speed looks at the warp damage alone: the last row, with damaged impulse engines,
        // still gives 0.95.
        Assert.Equal(warpDamage <= 10.0 ? 5.0 : 0.95, State.shipSpeed());
    }

    [Theory]
    [InlineData(0.009, SC.StatusIndicator.SI_off)]
    [InlineData(0.01, SC.StatusIndicator.SI_low)]
    [InlineData(4.0, SC.StatusIndicator.SI_medium)]
    [InlineData(8.0, SC.StatusIndicator.SI_high)]
    public void The_time_indicator_steps_at_4_and_8_stardates(double remaining, int expected)
    {
        shown.state.remtime = remaining;
        Assert.Equal(expected, State.siTime());
    }

    [Fact]
    public void The_damage_indicator_counts_damaged_devices()
    {
        // No damage is high, three damaged devices are medium and a fourth makes it low. Devices
        // are counted whatever the amount, so 0.1 weighs as much as 2.0.
        Assert.Equal(SC.StatusIndicator.SI_high, State.siDamages());
        shown.damage[C.DPHASER] = 0.4;
        shown.damage[C.DLRSENS] = 1.0;
        shown.damage[C.DTRANSP] = 2.0;
        Assert.Equal(SC.StatusIndicator.SI_medium, State.siDamages());
        shown.damage[C.DCOMPTR] = 0.1;
        Assert.Equal(SC.StatusIndicator.SI_low, State.siDamages());
        Assert.True(State.damagedPhasers() && State.damagedLrs() && State.getTransporterDamaged());
        Assert.False(State.damagedSrs());
    }

    [Fact]
    public void The_percent_indicators_round_half_to_even_and_give_0_without_a_full_value()
    {
        shown.energy = 2512.5;
        Assert.Equal(50, State.siEnergyPercent());
        shown.energy = 2537.5;
        Assert.Equal(51, State.siEnergyPercent());
        // inshld is the divisor of the shield percentage; at 0 the query gives 0 instead of
        // dividing.
        shown.inshld = 0;
        Assert.Equal(0, State.siShieldsPercent());
    }

    [Fact]
    public void The_damaged_device_list_gives_the_repair_times_in_space_and_docked()
    {
        shown.damage[C.DWARPEN] = 1.25;
        shown.damage[C.DSRSENS] = 0.5;
        // A negative damage value does not count as damage, so the shields must be missing from
        // both the list and the count.
        shown.damage[C.DSHIELD] = -1;

        List<DeviceInfo> list = State.damagedDeviceList(C.DEVICE_NAMES);

        Assert.Equal([C.DSRSENS, C.DWARPEN], list.ConvertAll(d => d.getId()));
        DeviceInfo warp = list[1];
        Assert.Equal("Warp Engines", warp.getName());
        Assert.True(warp.getDamaged());
        // A damage of 1.25 takes 1.30 in space, 0.05 more than the damage itself, but only 0.3175
        // when docked, a quarter of it plus 0.005.
        Assert.Equal(1.30, warp.getTimeToRepair(), 12);
        Assert.Equal(0.25 * 1.25 + 0.005, warp.getTimeToRepairDocked(), 12);
        Assert.Equal(2, State.damagedDeviceCount());
    }

    /// <summary>
    /// The static lookup and the instance lookup can differ: the planet letters and IHBEYOND1 have
    /// a level in the first and -1 in the second, while IHWEB has none in either.
    /// </summary>
    [Theory]
    [InlineData(C.Feature.IHPA, 11, -1)]
    [InlineData(C.Feature.IHPB, 25, -1)]
    [InlineData(C.Feature.IHBEYOND1, 28, -1)]
    [InlineData(C.Feature.IHK, 15, 15)]
    [InlineData(C.Feature.IHBLANK, 3, 3)]
    [InlineData(C.Feature.IHWEB, -1, -1)]
    public void Map_letters_have_image_levels_in_two_maps(char letter, int level, int mapLevel)
    {
        Assert.Equal(level, GameState.sectorLevel(letter));
        Assert.Equal(mapLevel, State.sectorImageLevel(letter));
    }

    [Fact]
    public void The_image_level_of_a_sector_is_what_the_sensors_show()
    {
        // The region array is zero-based and spans the galaxy, ten sectors to a quadrant. With the
        // ship in quadrant (3, 4), its sector (5, 7) is cell [20 + 4, 30 + 6]. The base at [24,
        // 43] lies in the next quadrant, seen from the ship as sector (5, 14).
        shown.region[24, 36] = C.Feature.IHK;
        shown.region[24, 43] = C.Feature.IHB;
        var near = new Coord(5, 7);
        Assert.Equal(SC.SectorLevel.SL_k, State.sectorImageLevel(near));
        shown.damage[C.DSRSENS] = 2;
        Assert.Equal(SC.SectorLevel.SL_na, State.sectorImageLevel(near));
        // Being docked restores the view although the short-range sensors are still damaged.
        shown.condition = C.Condition.docked;
        Assert.Equal(SC.SectorLevel.SL_k, State.sectorImageLevel(near));
        Assert.Equal(1, State.countBasesInView(new Coord(1, 1), new Coord(9, 14)));
        // The corners must be given low to high: x running from 9 to 1 is an empty range, so the
        // base is not counted.
        Assert.Equal(0, State.countBasesInView(new Coord(9, 1), new Coord(1, 14)));
    }

    [Fact]
    public void The_game_is_over_when_finished_lost_or_out_of_energy_or_time()
    {
        Assert.False(State.gameOver());
        shown.state.remtime = 0;
        Assert.True(State.gameOver());
        // Each cause is undone before the next is set, so every true result has a single reason
        // behind it.
        shown.state.remtime = 5;
        shown.energy = 0;
        Assert.True(State.gameOver());
        shown.energy = 100;
        shown.alive = false;
        Assert.True(State.gameOver());
    }

    [Fact]
    public void Docking_ends_the_game_only_in_the_winning_variants()
    {
        shown.condition = C.Condition.docked;
        shown.shipDockCount = 1;
        Assert.False(State.gameOver());
        State.setWinWhenDocked(true);
        Assert.True(State.gameOver());
        // The first setting is still on here, so the second must override it: one docking no
        // longer ends the game, and the count has to reach 2.
        State.setWinWhenDockedTwice(true);
        Assert.False(State.gameOver());
        shown.shipDockCount = 2;
        Assert.True(State.gameOver());
    }

    /// <summary>
    /// Two decimals are kept and a leading zero is dropped, so even 0.0 is shown as ".00".
    /// </summary>
    [Theory]
    [InlineData(0.5, ".50")]
    [InlineData(0.0, ".00")]
    [InlineData(12.345, "12.35")]
    public void The_remaining_time_has_no_digit_before_the_point_below_one(double remaining, string expected)
    {
        shown.state.remtime = remaining;
        Assert.Equal(expected, State.remtimeString());
    }

    [Fact]
    public void Queried_coordinates_are_new_objects_the_caller_may_keep()
    {
        Coord q = State.shipQuadrant();
        Assert.NotSame(shown.quadrant, q);
        Assert.Equal(shown.quadrant.ToString(), q.ToString());
        // A base at sector (2, 3) in quadrant (3, 4) has the galaxy-wide position (2 * 10 + 2, 3 *
        // 10 + 3), which is (22, 33).
        Coord.set(shown.basePos, 2, 3);
        Assert.Equal(new Coord(22, 33).ToString(), State.rsectorStarbase().ToString());
    }
}
