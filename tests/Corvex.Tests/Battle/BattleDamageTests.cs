/*
 * Checks how Battle draws damaged devices, applies critical hits, grades hits and rounds numbers,
 * using scripted random draws. A test prepares the shared game, then calls begin, which restarts
 * the console with its draws and returns a Battle on that same game. Draws are used up in the
 * order given, so a list has to follow the order in which the code under test asks for them.
 * Assertions then read the game and whatever the console recorded since the restart.
 */
using corvex.Tests.Support;

namespace corvex.Tests.Rules;

public sealed class BattleDamageTests : IDisposable
{
    private RecordingConsole console = CombatGame.Begin();
    private readonly Game game = CombatGame.Create();

    public void Dispose() => CombatGame.End();

    private Battle begin(params float[] draws)
    {
        console = CombatGame.Restart(draws);
        return new Battle(game);
    }

    [Theory]
    [InlineData(0.0f, C.DSRSENS)]
    [InlineData(0.1f, C.DLRSENS)]
    [InlineData(0.2f, C.DPHASER)]
    [InlineData(0.933f, C.DDSP)]
    [InlineData(0.9359f, C.DCAVD)]
    [InlineData(0.99f, C.DCAVD)]
    [InlineData(1.0f, C.DCAVD)]
    public void Devices_are_drawn_by_weight_and_the_last_takes_every_draw_from_990_up(float draw, int device)
    {
        Assert.Equal(device, begin(draw).randdevice());
    }

    [Fact]
    public void A_hit_below_the_threshold_damages_nothing()
    {
        int[] flags = new int[C.NDEVICES];

        Assert.False(begin(0.0f).fryDevices(224, flags), "225 is the least threshold at skill 2");
        Assert.Empty(console.Texts);
    }

    [Fact]
    public void A_critical_hit_of_two_point_three_makes_three_picks_and_names_the_third_device_on_a_new_line()
    {
        int[] flags = new int[C.NDEVICES];
        // The -1 must come back as 0, which shows that fryDevices overwrites the caller's flag of
        // a device it did not hit.
        flags[C.DCAVD] = -1;

        // Threshold, ncrit = 1 + 780 / 600 = 2.3, then Short-range Sensors, Phasers, Shields.
        bool hit = begin(0.0f, 1.0f, 0.0f, 0.0f, 0.2f, 0.0f, 0.7f, 0.0f).fryDevices(780, flags);

        Assert.True(hit, "the hit passed the threshold");
        Assert.Equal(["***CRITICAL HIT--", "Short-range Sensors", " and ", "Phasers", "", " and ", "Shields", " damaged."],
            console.Texts);
        Assert.Equal((1, 1, 1, 0), (flags[C.DSRSENS], flags[C.DPHASER], flags[C.DSHIELD], flags[C.DCAVD]));
        // The fraction of 2.3 buys a third pick, yet the damage is divided by the unrounded count:
        // 780 / 172.5 is about 4.52.
        Assert.Equal(780 / (2.3 * 75), game.damage[C.DSHIELD], 6);
    }

    [Fact]
    public void A_critical_hit_never_picks_a_device_lost_for_good_or_the_shuttle_away()
    {
        // The -1 marks the sensors as lost for good. A rejected pick uses up its device draw but
        // no damage draw, so 0.0 and 0.797 stand alone before the two Phasers pairs (0.2, 0.0).
        game.damage[C.DSRSENS] = -1;
        game.iscraft = C.IsCraft.offship;

        // The first picks are the lost sensors and the absent shuttle; the Phasers take the damage.
        begin(0.0f, 1.0f, 0.0f, 0.797f, 0.2f, 0.0f, 0.2f, 0.0f).fryDevices(300, new int[C.NDEVICES]);

        Assert.Equal(-1.0, game.damage[C.DSRSENS]);
        Assert.Equal(0.0, game.damage[C.DSHUTTL]);
        Assert.True(game.damage[C.DPHASER] > 0, "the phasers took the hit");
    }

    [Fact]
    public void Fry_reports_the_damage_and_knocks_down_raised_shields()
    {
        game.shldup = true;

        // This hit makes two picks, both Shields (0.7), and the report still names the device
        // once.
        begin(0.0f, 1.0f, 0.7f, 0.0f, 0.7f, 0.0f).fry(300);

        Assert.Equal(
            [Response.RT_crew_message, Response.RT_crew_message, Response.RT_scan_update],
            console.ResponseTypes);
        Assert.Equal((Response.RM_critical_hit_on_devices, "Shields"), (console.Responses[0].messageId, console.Responses[0].message));
        Assert.Equal((Response.RM_shields_knocked_down, "Shields"), (console.Responses[1].messageId, console.Responses[1].message));
        Assert.NotNull(console.Responses[2].newState);
        Assert.False(game.shldup, "the damaged shields are down");
        Assert.Equal("***Shields knocked down.", console.Texts[^1]);
    }

    /// <summary>
    /// The fraction goes before the comparison: 20.9 counts as 20 and stays at level 1, while 21,
    /// 121 and 241 open the next levels.
    /// </summary>
    [Theory]
    [InlineData(20.9, 1)]
    [InlineData(21, 2)]
    [InlineData(120, 2)]
    [InlineData(121, 3)]
    [InlineData(240, 3)]
    [InlineData(241, 4)]
    public void Hit_levels_drop_the_fraction_first(double hit, int level)
    {
        Assert.Equal(level, begin(0.5f).hitLevel(hit));
    }

    /// <summary>
    /// Halves go to the even neighbour, so 1.5 and 2.5 both give 2; rounding away from zero would
    /// break the 0.5, 2.5 and -2.5 cases.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(1.5, 2)]
    [InlineData(2.5, 2)]
    [InlineData(-2.5, -2)]
    public void Rounding_goes_half_to_even(double value, int rounded)
    {
        Assert.Equal(rounded, Battle.round(value));
    }
}
