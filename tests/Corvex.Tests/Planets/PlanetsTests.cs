/*
 * Tests orbiting, mining and transporting at a planet diagonally next to the ship. The three
 * commands build on one another through the game: mining and beaming need the orbit flag and a
 * planet record that matches the letter on the map, and mining changes what the transporter later
 * reports. Refusals reach the player as text with a crew response, while inconsistent data or an
 * unsupported style goes to the console's warnings instead. Options switch the style and the
 * mining equipment, and scripted draws make times and altitude exact.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Rules;

public sealed class PlanetsTests : EngineTestBase
{
    private readonly Game game = MoveScene.Create();

    /// <summary>
    /// Builds a new Planets at each use, so two calls in a row share nothing but the game, and what
    /// the second one sees must have been stored there.
    /// </summary>
    private Planets planets => new(game);

    /// <summary>
    /// Registers planet number 3 at (15, 26), one cell diagonally from the ship at (14, 25). In the
    /// ship's window that is (6, 6), the place the tests expect in point1 and in quad.
    /// </summary>
    private Planet addPlanet(char letter, int crystals = Planet.Crystals_present, int pclass = Planet.Pclass_N) =>
        MoveScene.addPlanet(game, 3, 15, 26, letter, crystals, pclass);

    /// <summary>
    /// Sets the flag directly instead of calling orbit, which would use random draws, advance the
    /// date and add its own lines and responses to those under test.
    /// </summary>
    private void enterOrbit()
    {
        game.inorbit = true;
        game.ididit = false;
    }

    [Fact]
    public void Orbiting_an_adjacent_planet_takes_a_little_time_and_reports_the_planet()
    {
        addPlanet('p');
        ScriptDraws(0.5f, 0.25f);

        planets.orbit();

        Assert.Equal(["", "[Tamari] Entering standard orbit, Sir."], Console.Transcript);
        Response entered = Assert.Single(Console.Responses);
        Assert.Equal(
            (Response.RT_entered_orbit_around_planet, C.OfficerType.HelmOfficer, 'p', 3, 3200.0),
            (entered.responseType, entered.officer, entered.feature, entered.ival1, entered.dval1));
        Assert.Equal((15, 26, C.Loctype.rsector), (entered.rpoint1.x, entered.rpoint1.y, entered.ctype));
        Assert.Equal((6, 6), (entered.point1.x, entered.point1.y));
        Assert.True(game.inorbit, "the ship is in orbit");
        Assert.True(game.ididit, "orbiting is an action");
        // The command passes its time to the clock itself, so the date has already moved by 0.035
        // when it returns.
        Assert.Equal(100.035, game.state.date, 6);
    }

    [Fact]
    public void Orbiting_outside_the_game_style_reports_the_altitude_in_text()
    {
        addPlanet('P');
        // Clears just this one bit and leaves the other options as the scene set them.
        game.options &= ~C.OPTION_KELVO;
        ScriptDraws(0.5f, 0.25f);

        planets.orbit();

        Assert.Equal(
            ["", "[Tamari] Entering standard orbit, Sir.", "[Tamari] Entered orbit at altitude 3200.00 kilometers."],
            Console.Transcript);
        // The altitude is now in the text, and a crew message takes the place of the structured
        // orbit response with its planet data.
        Assert.Equal([Response.RM_entered_orbit_around_planet], Console.CrewMessages());
    }

    /// <summary>
    /// One obstacle at a time: the first two rows do have an adjacent planet, so the flag or the
    /// engines must cause the refusal, and the third leaves the planet out.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "[Tamari] Already in standard orbit.", Response.RM_already_in_orbit)]
    [InlineData(false, true, false, "[Tamari] Both warp and impulse engines damaged. Unable to enter orbit.",
        Response.RM_unable_to_move_so_no_orbit)]
    [InlineData(false, false, true, "[Tamari] Our starship is not close enough to a planet to orbit.",
        Response.RM_not_close_to_planet)]
    public void Orbit_refusals_change_nothing(bool inOrbit, bool enginesDamaged, bool farAway, string line,
        int messageId)
    {
        if (!farAway)
        {
            addPlanet('p');
        }
        game.inorbit = inOrbit;
        game.damage[C.DWARPEN] = enginesDamaged ? 1 : 0;
        game.damage[C.DIMPULS] = enginesDamaged ? 1 : 0;

        planets.orbit();

        Assert.Equal(["", line], Console.Transcript);
        Response refused = Assert.Single(Console.Responses);
        Assert.Equal((C.OfficerType.HelmOfficer, messageId), (refused.officer, refused.messageId));
        Assert.False(game.ididit, "a refusal is no action");
        Assert.Equal(100, game.state.date);
    }

    /// <summary>
    /// Mining touches several records that have to agree: the planet's crystals, the letter on the
    /// region map and in the window, the ship's count and its imine flag. The lower-case p marks a
    /// planet that can still be mined, and the capital shows that nothing is left.
    /// </summary>
    [Fact]
    public void Mining_a_planet_with_crystals_takes_time_and_turns_its_letter_into_a_mined_planet()
    {
        Planet planet = addPlanet('p', pclass: Planet.Pclass_O);
        game.options |= C.OPTION_MINING_EQUIPMENT;
        enterOrbit();
        ScriptDraws(0.5f);

        planets.mine();

        Assert.Equal(["[Velth] Mining operation complete."], Console.Transcript);
        Assert.Equal([Response.RT_crew_message, Response.RT_crystals_mined], Console.ResponseTypes);
        Assert.Equal((C.OfficerType.FirstOfficer, Response.RM_mining_operation_completed),
            (Console.Responses[0].officer, Console.Responses[0].messageId));
        Assert.True(Console.Responses[1].stateChange, "the mining response carries the state flag");
        // The response announces a state change without bringing the state along, so its receiver
        // must not expect newState to be filled.
        Assert.Null(Console.Responses[1].newState);
        Assert.Equal(Planet.Crystals_mined, planet.crystals);
        Assert.Equal('P', MoveScene.at(game, 15, 26));
        // The window holds its own copy of the letter, at (15 - 9, 26 - 20), and it must change
        // with the region map.
        Assert.Equal('P', game.quad[6, 6]);
        Assert.Equal(1, game.crystalsMined);
        Assert.True(game.imine, "the ship has mined");
        Assert.True(game.ididit, "mining is an action");
        Assert.Equal(100.4, game.state.date, 6);
    }

    /// <summary>
    /// No draw is scripted, because a class M planet needs none that this test depends on: the date
    /// stays at 100 while the crystals are still counted.
    /// </summary>
    [Fact]
    public void Mining_a_class_m_planet_takes_no_time_but_completes()
    {
        addPlanet('p', pclass: Planet.Pclass_M);
        game.options |= C.OPTION_MINING_EQUIPMENT;
        enterOrbit();

        planets.mine();

        Assert.Equal(1, game.crystalsMined);
        Assert.Equal(100, game.state.date);
    }

    /// <summary>
    /// Both refusals speak as Velth, like the completion message, but their officer field names the
    /// science officer instead of the first officer.
    /// </summary>
    [Theory]
    [InlineData(Planet.Crystals_absent, "[Velth] No crystals on this planet.", Response.RM_planet_has_no_crystals)]
    [InlineData(Planet.Crystals_mined, "[Velth] This planet has already been strip-mined for crystals.",
        Response.RM_planet_already_mined)]
    public void A_planet_without_crystals_to_mine_is_refused_by_the_science_officer(int crystals, string line,
        int messageId)
    {
        addPlanet('P', crystals);
        game.options |= C.OPTION_MINING_EQUIPMENT;
        enterOrbit();

        planets.mine();

        Assert.Equal([line], Console.Transcript);
        Response refused = Assert.Single(Console.Responses);
        Assert.Equal((C.OfficerType.ScienceOfficer, messageId), (refused.officer, refused.messageId));
        Assert.False(game.ididit, "a refusal is no action");
    }

    /// <summary>
    /// The orbit is deliberately not entered. A planet next to the ship changes both the wording
    /// and the message id, so the check for a neighbouring planet runs even without an orbit.
    /// </summary>
    [Theory]
    [InlineData(true, "[Velth] We have to be in orbit around the planet before we can mine crystals",
        Response.RM_not_in_orbit_around_adjacent_planet)]
    [InlineData(false, "[Velth] We cannot mine until we are in orbit around a planet with crystals.",
        Response.RM_not_in_orbit_around_a_planet)]
    public void Mining_needs_an_orbit(bool adjacent, string line, int messageId)
    {
        if (adjacent)
        {
            addPlanet('p');
        }
        game.options |= C.OPTION_MINING_EQUIPMENT;

        planets.mine();

        Assert.Equal([line], Console.Transcript);
        Assert.Equal([messageId], Console.CrewMessages());
    }

    /// <summary>
    /// Planet, crystals and orbit are all in place, which leaves the missing equipment option as
    /// the sole reason to refuse.
    /// </summary>
    [Fact]
    public void Mining_without_the_equipment_is_refused_in_the_game_style()
    {
        addPlanet('p');
        enterOrbit();

        planets.mine();

        Assert.Equal(["[Velth] Our ship is not equipped for mining."], Console.Transcript);
        Assert.Equal([Response.RM_mining_equipment_not_installed], Console.CrewMessages());
    }

    /// <summary>
    /// No planet or orbit is set up, and still the answer is about the equipment, so the style is
    /// checked before the surroundings. Only text is produced, without a crew response.
    /// </summary>
    [Fact]
    public void Mining_in_the_classic_style_is_not_installed_and_sends_nothing()
    {
        game.options &= ~C.OPTION_KELVO;

        planets.mine();

        Assert.Equal(["[Velth] Mining equipment for our starship is not installed."], Console.Transcript);
        Assert.Empty(Console.Responses);
    }

    /// <summary>
    /// Puts just the letter on the map, with no planet record behind it. The orbit flag is set, so
    /// the mismatch is found only when the record is needed.
    /// </summary>
    [Fact]
    public void Mining_where_the_window_matched_no_planet_record_is_a_code_warning()
    {
        MoveScene.put(game, 15, 26, 'p');
        game.options |= C.OPTION_MINING_EQUIPMENT;
        enterOrbit();

        planets.mine();

        Assert.Equal(["Unable to mine. game.iplnet has not been set."], Console.Warnings);
        Assert.Empty(Console.Responses);
        Assert.False(game.ididit, "nothing was done");
    }

    /// <summary>
    /// A record exists three cells away at (17, 28), which gets past the warning of the previous
    /// test, but the adjacent letter at (13, 24) has none of its own. The warning names that
    /// letter's window cell: 13 - 9 = 4 and 24 - 20 = 4. Mining and transporting report it alike.
    /// </summary>
    [Fact]
    public void Mining_an_orbited_planet_without_a_record_is_a_code_warning()
    {
        MoveScene.addPlanet(game, 4, 17, 28, 'p', Planet.Crystals_present, Planet.Pclass_N);
        MoveScene.put(game, 13, 24, 'p');
        game.options |= C.OPTION_MINING_EQUIPMENT;
        enterOrbit();

        planets.mine();
        planets.transport();

        Assert.Equal(
            [
                "Unable to read information about the planet in Sector 4 - 4",
                "Unable to read information about the planet in Sector 4 - 4",
            ],
            Console.Warnings);
        Assert.Empty(Console.Responses);
        Assert.False(game.ididit, "nothing was done");
    }

    /// <summary>
    /// Beaming leaves no mark that would refuse a second time, and it takes no time: the date is
    /// still 100 after two calls.
    /// </summary>
    [Fact]
    public void The_transporter_at_the_beacon_planet_confirms_the_beaming_each_time()
    {
        addPlanet('q');
        enterOrbit();

        planets.transport();
        planets.transport();

        Assert.Equal(["[Maccor] Beaming up completed.", "[Maccor] Beaming up completed."], Console.Transcript);
        Assert.Equal([Response.RT_beaming_complete, Response.RT_beaming_complete], Console.ResponseTypes);
        Response beamed = Console.Responses[1];
        Assert.Equal((C.OfficerType.ChiefEngineer, 'q', 3), (beamed.officer, beamed.feature, beamed.ival1));
        Assert.Equal((15, 26, C.Loctype.rsector, 6, 6),
            (beamed.rpoint1.x, beamed.rpoint1.y, beamed.ctype, beamed.point1.x, beamed.point1.y));
        Assert.True(game.ididit, "beaming is an action");
        Assert.Equal(100, game.state.date);
    }

    /// <summary>
    /// Crystals that can still be mined add a hint to the text and have their own message id; mined
    /// and absent crystals share the plain answer.
    /// </summary>
    [Theory]
    [InlineData('p', Planet.Crystals_present, "[Velth] Nothing to transport on this planet. but there are crystals that could be mined.",
        Response.RM_nothing_to_transport_but_crystals_present)]
    [InlineData('p', Planet.Crystals_mined, "[Velth] Nothing to transport on this planet.", Response.RM_nothing_to_transport)]
    [InlineData('P', Planet.Crystals_absent, "[Velth] Nothing to transport on this planet.", Response.RM_nothing_to_transport)]
    public void The_transporter_elsewhere_finds_nothing(char letter, int crystals, string line, int messageId)
    {
        addPlanet(letter, crystals);
        enterOrbit();

        planets.transport();

        Assert.Equal([line], Console.Transcript);
        Response nothing = Assert.Single(Console.Responses);
        Assert.Equal((C.OfficerType.ScienceOfficer, messageId), (nothing.officer, nothing.messageId));
        Assert.False(game.ididit, "nothing was beamed");
    }

    [Fact]
    public void After_mining_the_transporter_finds_nothing_to_beam()
    {
        addPlanet('p', pclass: Planet.Pclass_M);
        game.options |= C.OPTION_MINING_EQUIPMENT;
        enterOrbit();
        planets.mine();
        // Drops the responses of the mining, so that the list below holds only the transporter's
        // answer. That answer is the one without the crystal hint, since the planet's record now
        // says mined.
        Console.Responses.Clear();

        planets.transport();

        Assert.Equal([Response.RM_nothing_to_transport], Console.CrewMessages());
    }

    /// <summary>
    /// The ids are the same as for mining without an orbit, so only the text tells which command
    /// was refused.
    /// </summary>
    [Theory]
    [InlineData(true, "[Velth] We have to be in orbit around a planet before we can use the Transporter",
        Response.RM_not_in_orbit_around_adjacent_planet)]
    [InlineData(false, "[Velth] Enter orbit so we can use the Transporter", Response.RM_not_in_orbit_around_a_planet)]
    public void The_transporter_needs_an_orbit(bool adjacent, string line, int messageId)
    {
        if (adjacent)
        {
            addPlanet('q');
        }

        planets.transport();

        Assert.Equal([line], Console.Transcript);
        Assert.Equal([messageId], Console.CrewMessages());
    }

    /// <summary>
    /// Mining answers the player with a line in this style, whereas the transporter only records a
    /// warning and sends no response.
    /// </summary>
    [Fact]
    public void The_transporter_outside_the_game_style_is_a_code_warning()
    {
        game.options &= ~C.OPTION_KELVO;

        planets.transport();

        Assert.Equal(["The Transporter command is not supported yet"], Console.Warnings);
        Assert.Empty(Console.Responses);
    }
}
