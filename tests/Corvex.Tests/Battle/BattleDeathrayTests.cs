/*
 * Checks Battle.deathray: the destruction of a planet from orbit, the officer and message for
 * different targets, and the conditions that refuse a shot. The constructor puts one planet into
 * the planet list, the galaxy cell and the visible window, with the ship in orbit, so a shot at
 * (4,5) succeeds unless a test spoils something. A test then calls fire, which restarts the
 * console and shoots, and reads the responses and the game. Since fire keeps the game, changes
 * made between two shots in one test add up.
 */
using corvex.Tests.Support;

namespace corvex.Tests.Rules;

public sealed class BattleDeathrayTests : IDisposable
{
    private RecordingConsole console = CombatGame.Begin();
    private readonly Game game = CombatGame.Create();

    /// <summary>
    /// The field initializers run before this body, so the game already exists. The planet's places
    /// must agree: the window starts 9 rows and 20 columns into the region, so window cell (4,5) is
    /// region sector (13,25), which lies in quadrant (2,3). If they differ, the shot finds no
    /// planet record.
    /// </summary>
    public BattleDeathrayTests()
    {
        game.inplan = 1;
        game.state.planets[1] = new Planet
        {
            w = new Coord(2, 3),
            rsector = new Coord(13, 25),
            featureChar = C.Feature.IHP,
            crystals = Planet.Crystals_absent,
        };
        game.state.galaxy[2, 3]!.planet = 1;
        CombatGame.put(game, 4, 5, C.Feature.IHP);
        game.inorbit = true;
    }

    public void Dispose() => CombatGame.End();

    private void fire(Coord? target)
    {
        console = CombatGame.Restart(0.5f);
        new Battle(game).deathray(target);
    }

    /// <summary>
    /// Picks the crew messages out of the recorded responses in order, so a refusal can be compared
    /// as a list with a single id; a second message would fail the test.
    /// </summary>
    private List<int> crewIds() =>
        console.Responses.Where(r => r.responseType == Response.RT_crew_message).Select(r => r.messageId).ToList();

    [Fact]
    public void From_orbit_the_deathray_destroys_the_planet_and_marks_it_destroyed_in_the_records()
    {
        fire(new Coord(4, 5));

        Assert.Equal(
            [Response.RT_deathray_fired_at_planet, Response.RT_planet_explodes, Response.RT_crew_message],
            console.ResponseTypes);
        foreach (Response r in console.Responses.Take(2))
        {
            Assert.Equal((C.Feature.IHP, 1, 4, 5, 13, 25, C.Loctype.rsector),
                (r.ival1, r.ival2, r.point1.x, r.point1.y, r.rpoint1.x, r.rpoint1.y, r.ctype));
        }
        // The two responses carry different states: the one for the shot still shows the intact
        // planet, the one for the explosion shows it destroyed. Sharing one live state between
        // them would make this line fail.
        Assert.Equal(Planet.Pclass_M, console.Responses[0].newState!.state.planets[1]!.pclass);
        Assert.Equal(Planet.Pclass_destroyed, console.Responses[1].newState!.state.planets[1]!.pclass);
        Assert.Equal((C.OfficerType.WeaponsOfficer, Response.RM_deathray_destroyed_planet),
            (console.Responses[2].officer, console.Responses[2].messageId));
        Assert.Equal(["[Pavrel] The deathray has destroyed the planet.", ""], console.Texts);
        // A shot costs 200 of the 5000 units.
        Assert.Equal(4800.0, game.energy);
        Assert.Equal(Planet.Pclass_destroyed, game.state.planets[1]!.pclass);
        Assert.Equal(C.NOPLANET, game.state.galaxy[2, 3]!.planet);
        Assert.Equal((0, 0), (game.state.nplankl, game.state.nworldkl));
        // The region array counts from 0, so region sector (13,25) is region[12, 24]; both maps
        // must be cleared.
        Assert.Equal((C.Feature.IHDOT, C.Feature.IHDOT), (game.quad[4, 5], game.region[12, 24]));
        Assert.False(game.inorbit, "the planet is gone");
        Assert.True(game.ididit, "the deathray fired");
    }

    [Theory]
    [InlineData(C.Feature.IHW, C.OfficerType.ScienceOfficer, Response.RM_world_destroyed_by_us)]
    [InlineData(C.Feature.IHPA, C.OfficerType.WeaponsOfficer, Response.RM_deathray_destroyed_alien_world)]
    [InlineData(C.Feature.IHPC, C.OfficerType.ScienceOfficer, Response.RM_planet_with_crystals_destroyed_by_us)]
    [InlineData(C.Feature.IHPB, C.OfficerType.ScienceOfficer, Response.RM_beacon_planet_destroyed_by_us)]
    public void Each_kind_of_planet_has_its_own_officer_and_message(char letter, int officer, int message)
    {
        // Changing the letter in the cell is enough to change the officer and the message; the
        // planet record from the constructor is left as it was and still satisfies the lookup.
        CombatGame.put(game, 4, 5, letter);

        fire(new Coord(4, 5));

        Response crew = console.Responses[^1];
        Assert.Equal((officer, message), (crew.officer, crew.messageId));
    }

    [Theory]
    [InlineData(C.Feature.IHSTAR, "[Pavrel] The deathray has no effect on stars and blackholes. Use it on planets.", Response.RM_deathray_not_good_for_stars)]
    [InlineData(C.Feature.IHBLANK, "[Pavrel] The deathray has no effect on stars and blackholes. Use it on planets.", Response.RM_deathray_not_good_for_stars)]
    [InlineData(C.Feature.IHK, "[Pavrel] The deathray can only be used to destroy planets.", Response.RM_deathray_not_good_for_k)]
    [InlineData(C.Feature.IHB, "[Velth] The deathray can only be used to destroy planets.", Response.RM_deathray_is_for_planets)]
    [InlineData(C.Feature.IHDOT, "[Velth] The deathray can only be used to destroy planets.", Response.RM_deathray_is_for_planets)]
    public void Anything_but_a_planet_is_refused(char letter, string text, int message)
    {
        CombatGame.put(game, 3, 3, letter);

        fire(new Coord(3, 3));

        Assert.Equal([text, ""], console.Texts);
        Assert.Equal([message], crewIds());
        Assert.False(game.ididit, "the deathray did not fire");
    }

    [Fact]
    public void The_deathray_needs_the_game_style_a_working_device_orbit_range_a_planet_record_and_energy()
    {
        // Each step spoils one condition, fires, and restores it before the next, because a
        // leftover fault could answer in place of the one being tested.
        game.options &= ~C.OPTION_KELVO;
        fire(new Coord(4, 5));
        Assert.Equal([Response.RM_deathray_not_ready], crewIds());
        Assert.Equal(C.OfficerType.ChiefEngineer, console.Responses[0].officer);
        game.options |= C.OPTION_KELVO;

        game.damage[C.DDRAY] = 1;
        fire(new Coord(4, 5));
        Assert.Equal([Response.RM_deathray_damaged], crewIds());
        game.damage[C.DDRAY] = 0;

        fire(new Coord(5, 10));
        Assert.Equal([Response.RM_deathray_target_out_of_range], crewIds());
        Response range = console.Responses[0];
        // The message carries both coordinates of the target: (5,10) plus the window offset (9,20)
        // gives (14,30).
        Assert.Equal((14, 30, 5, 10), (range.rpoint1.x, range.rpoint1.y, range.point1.x, range.point1.y));
        Assert.Equal("[Pavrel] The deathray target at Sector 5 - 10 is out of range.", console.Texts[0]);

        game.inorbit = false;
        fire(new Coord(4, 5));
        Assert.Equal([Response.RM_orbit_first_for_deathray], crewIds());
        game.inorbit = true;

        game.energy = 199.9;
        fire(new Coord(4, 5));
        Assert.Equal([Response.RM_not_enough_power_for_deathray], crewIds());
        // The refusal takes nothing from the ship, even though 199.9 is just short of the 200
        // needed.
        Assert.Equal(199.9, game.energy);

        // The energy is left at 199.9 on purpose or not, but the expected answer is the failed
        // lookup, so the planet record is checked before the energy.
        game.state.planets[1]!.rsector = new Coord(70, 70);
        fire(new Coord(4, 5));
        Assert.Equal([Response.RM_deathray_failed], crewIds());
        Assert.Equal(C.Feature.IHP, game.quad[4, 5]);
        Assert.False(game.ididit, "no refusal fires");
    }

    [Fact]
    public void A_deathray_without_a_target_is_told_it_is_for_planets()
    {
        // A null target takes the same answer as an empty sector and must not throw.
        fire(null);

        Assert.Equal([Response.RM_deathray_is_for_planets], crewIds());
    }
}
