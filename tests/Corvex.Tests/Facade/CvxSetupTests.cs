/*
 * Checks how Cvx.setup turns a preset text and a few options into a running game, and how
 * generateInitialValuesOfThings picks the target counts. Most tests build a preset from blocks,
 * each a quadrant coordinate with letters at given sectors, pass it through
 * PresetRegionFixture.SetUp and read the resulting game or the console lines. Where an expected
 * value depends on chance, the test scripts the random draws first, since setup consumes them.
 * Positions appear in two forms: quadrant and sector, both counted from 1, and galaxy-wide
 * sectors, which are shifted down by one to index the region array.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Setup;

public class CvxSetupTests : EngineTestBase
{
    [Fact]
    public void The_one_block_preset_sets_up_every_starting_value_from_its_letters_and_the_draws()
    {
        // The draws must be scripted before SetUp, because they are used up while the game is
        // being built.
        ScriptRepeatingDraws(0.5f);

        Game g = PresetRegionFixture.SetUp(PresetRegionFixture.OneBlock).game;

        Assert.Equal((2, 1, PresetRegionFixture.Options), (g.skill, g.length, g.options));
        Assert.True(g.optionShipQuadrant && !g.optionNoviceGalaxy, "window mode without the novice galaxy");
        Assert.Equal((1, 1, 0, 0, 0, 0), (g.inkarth, g.inbase, g.incom, g.inscom, g.invel, g.inplan));
        Assert.Equal((1, 1, 0, 0, 0), (g.state.remka, g.state.rembase, g.state.remcom, g.state.nscrem, g.state.nvelrem));
        Assert.Equal((3, 4), (g.state.baseq[1]!.x, g.state.baseq[1]!.y));
        QuadrantData cell = g.state.galaxy[3, 4]!;
        Assert.Equal((1, true, 0, C.NOPLANET, C.STATUS_secure), (cell.karthans, cell.starbase, cell.stars, cell.planet, cell.status));
        Assert.True(g.state.chart[3, 4]!.starbase, "the chart shows the preset starbase");
        // The time is 7 stardates per unit of length, so length 1 gives 7.0. With one karthan and
        // no commanders the resources come to the same number, 7.0 * 1.
        Assert.Equal((7.0, 7.0, 7.0, 7.0), (g.intime, g.state.remtime, g.inresor, g.state.remres));
        Assert.Equal(1.0, g.damfac);

        Assert.Equal((C.Feature.IHE, C.FULLCREW, true, false, false), (g.ship, g.state.crew, g.alive, g.gamewon, g.alldone));
        Assert.Equal((5000.0, 5000.0, 2500.0, 2500.0), (g.inenrg, g.energy, g.inshld, g.shield));
        Assert.Equal((4.0, 4.0, 10, 10, 4), (g.inlsr, g.lsupres, g.intorps, g.torps, g.nprobes));
        Assert.Equal((5.0, 25.0, 0.25, C.FOREVER), (g.warpfac, g.wfacsq, g.docfac, g.lastchart));
        Assert.Equal((3500.0, 3500.0), (g.indate, g.state.date));
        Assert.All(g.damage, d => Assert.Equal(0.0, d));
        Assert.Equal((-1, -1), (g.thing.x, g.thing.y));
        Assert.Equal(C.IsCraft.onship, g.iscraft);

        Assert.Equal((3, 4, 5, 5), (g.quadrant.x, g.quadrant.y, g.sector.x, g.sector.y));
        // Quadrant 3 - 4, Sector 5 - 5 becomes (3 - 1) * 10 + 5 = 25 and (4 - 1) * 10 + 5 = 35.
        // The window origin lies five sectors before the ship on both axes, which puts the ship at
        // place 5 - 5 of the quad.
        Assert.Equal((25, 35, 20, 30), (g.rsectorShip.x, g.rsectorShip.y, g.rsectorQ0.x, g.rsectorQ0.y));
        // The region is indexed from 0, so the ship at 25 - 35 is read at [24, 34]. The enemy two
        // columns further on is at [24, 36], and the starbase of Sector 2 - 2 at [21, 31].
        Assert.Equal(C.Feature.IHE, g.region[24, 34]);
        Assert.Equal(C.Feature.IHK, g.region[24, 36]);
        Assert.Equal(C.Feature.IHB, g.region[21, 31]);
        Assert.Equal(C.Feature.IHDOT, g.region[0, 0]);
        Assert.Equal(C.Feature.IHE, g.quad[5, 5]);

        Assert.Equal((1, 1, 5, 7), (g.nenhere, g.kahere, g.ks[1]!.x, g.ks[1]!.y));
        // The enemy stands at 5 - 7 and the ship at 5 - 5, hence the distance 2.0. Its power is
        // held per enemy and also per region sector, and the next assertion checks that both
        // agree.
        Assert.Equal((2.0, 425.0), (g.kdist[1], g.kpower[1]));
        Assert.Equal(425.0, Game.RegionKpowerLevel[24, 36]);
        Assert.Equal((1, 2, 2), (g.b_here, g.basePos.x, g.basePos.y));
        Assert.Equal(C.Condition.red, g.condition);
        Assert.True(g.shldup, "an enemy in view raises the shields");
        Assert.False(g.justin, "entering the first quadrant in place is no entry in window mode");
    }

    [Fact]
    public void The_first_schedule_has_the_supernova_and_snapshot_events_and_nothing_a_game_without_commanders_lacks()
    {
        ScriptRepeatingDraws(0.5f);

        Game g = PresetRegionFixture.SetUp(PresetRegionFixture.OneBlock).game;

        // Repeats the engine's arithmetic, including the float logarithm: ln(0.5000001) is about
        // -0.693, which puts the event near stardate 3502.426. A logarithm taken in double would
        // differ around the seventh decimal and miss the nine-digit comparison below.
        double supernova = -(double)MathF.Log((float)(0.5 + 1e-7)) * 3.5;
        Assert.Equal(3500 + supernova, g.future[Event.FSNOVA]!.date, 9);
        Assert.Equal(3501.5, g.future[Event.FSNAP]!.date);
        foreach (int evtype in new[] { Event.FTBEAM, Event.FBATTAK, Event.FCMOREPOWER, Event.FCDBAS, Event.FSCMOVE,
                     Event.FSCDBAS, Event.FDSPROB, Event.FDISTR, Event.FENSLV, Event.FREPRO })
        {
            Assert.False(g.isScheduled(evtype), $"event {evtype} must not be scheduled");
        }
    }

    [Fact]
    public void A_game_with_commanders_a_super_commander_and_enemy_building_schedules_their_events()
    {
        ScriptRepeatingDraws(0.5f);
        // The ship gets a block of its own, so the enemy quadrant 6 - 6 holds just the commander
        // at 3 - 3 and the super-commander at 4 - 4.
        string preset = PresetRegionFixture.Block(1, 1, (5, 5, C.Feature.IHE))
            + PresetRegionFixture.Block(6, 6, (3, 3, C.Feature.IHC), (4, 4, C.Feature.IHS));

        Game g = PresetRegionFixture.SetUp(preset, options: PresetRegionFixture.Options | C.OPTION_ENEMY_BUILD_SHIPS,
            skill: 3).game;

        Assert.Equal(3500 + C.C_REGAIN_POWER_INTERVAL, g.future[Event.FCMOREPOWER]!.date);
        Assert.Equal(3500 + Event.XTIME_FOR_FSCMOVE, g.future[Event.FSCMOVE]!.date);
        Assert.Equal(3500.4, g.future[Event.FREPRO]!.date, 9);
        Assert.True(g.isScheduled(Event.FTBEAM) && g.isScheduled(Event.FBATTAK), "commanders beam and attack bases");
        Assert.Equal((1, 1, 0), (g.incom, g.inscom, g.inkarth));
        Assert.Equal((6, 6, 3, 3), (g.state.kcmdr[1]!.x, g.state.kcmdr[1]!.y, g.state.kcmdrSector[1]!.x, g.state.kcmdrSector[1]!.y));
        Assert.Equal((6, 6, 4, 4), (g.state.kscmdr.x, g.state.kscmdr.y, g.state.kscmdrSector.x, g.state.kscmdrSector.y));
        // The quadrant's count includes commanders and the super-commander, so it is 2 although
        // inkarth, which counts ordinary ones only, is 0.
        Assert.Equal(2, g.state.galaxy[6, 6]!.karthans);
    }

    [Fact]
    public void The_briefing_names_the_stardate_forces_time_bases_and_the_ships_position()
    {
        ScriptRepeatingDraws(0.5f);

        PresetRegionFixture.SetUp(PresetRegionFixture.OneBlock);

        // The whole output is compared, so an added, missing or reordered line fails here, blank
        // lines included. No planet line appears, because the preset options leave the planets
        // option out.
        Assert.Equal(["", "", "Stardate 3500.", "", "1 Karthans.", "An unknown number of Velusians.", "7 stardates.",
            "1 starbases in 3 - 4  ", "", "The Kestrava is currently in Quadrant 3 - 4 Sector 5 - 5", "", "Good Luck!", ""],
            Console.Lines);
    }

    [Fact]
    public void A_novice_briefing_tells_the_story_of_the_invasion()
    {
        ScriptRepeatingDraws(0.5f);

        // Skill 1 selects the long story text in place of the short list, and the planets option
        // adds the planet line, which is written even when the count is 0.
        PresetRegionFixture.SetUp(PresetRegionFixture.OneBlock, skill: 1, options: PresetRegionFixture.Options | C.OPTION_PLANETS);

        Assert.Equal("It is stardate 3500. The Solvarum is being attacked by", Console.Lines[2]);
        Assert.Equal("Starship Kestrava, it is your mission to seek out", Console.Lines[4]);
        Assert.Equal("and destroy this invasion force of 1 battle cruisers.", Console.Lines[5]);
        Assert.Equal("You will have 1 supporting starbases.", Console.Lines[9]);
        Assert.Equal("Starbase locations-  3 - 4  ", Console.Lines[10]);
        Assert.Equal("0 planets", Console.Lines[11]);
    }

    [Fact]
    public void Skill_and_length_zero_become_two_and_the_debug_line_shows_the_options_in_hexadecimal()
    {
        var cvx = new Cvx { idebug = true };

        cvx.setup(0, 0, Cvx.standardKelvoOptions() & ~C.OPTION_NOVICE_GALAXY, 3, 1.0, 1, new StringReader(PresetRegionFixture.OneBlock));

        // The line is written before the zeros are replaced, so it still shows skill 0. Clearing
        // the novice galaxy bit, 0x10000, turns the standard 0x93E001 into 92E001.
        Assert.Equal("Setting up game. skill: 0 with options: 92E001", Console.Lines[0]);
        // Length 0 has become 2 by the time the duration is worked out, hence 2 * 7 = 14.0.
        Assert.Equal((2, 2, 14.0), (cvx.game.skill, cvx.game.length, cvx.game.intime));
        Assert.Contains("-- initial k =1, c =0, s=0 ", Console.Lines);
    }

    [Fact]
    public void The_standard_option_word_of_the_game_style_is_0x93e001()
    {
        Assert.Equal(0x93e001, Cvx.standardKelvoOptions());
    }

    /// <summary>
    /// Both rows use the same draws, skill, length and multiplier; only the OPTION_KELVO bit
    /// differs. It brings the count from 51 down to 36, on the other side of the limit of fifty,
    /// and the bases change with it.
    /// </summary>
    [Theory]
    [InlineData(C.OPTION_NO_VELUSIANS, 0.5f, 51, 4)]
    [InlineData(C.OPTION_NO_VELUSIANS | C.OPTION_KELVO, 0.5f, 36, 2)]
    public void Target_counts_follow_skill_length_and_the_enemy_factor_and_more_than_fifty_enemies_add_a_base(long options, float draw, int inkarth, int inbase)
    {
        var cvx = new Cvx
        {
            game = new Game { skill = 3, length = 4, options = options, kaMultiplier = 0.7, extraBases = false },
        };
        // The three draws are handed out in this order, so a change in the order or number of
        // random calls in the method changes the expected counts.
        ScriptDraws(draw, 0f, 1f / 3f);

        cvx.generateInitialValuesOfThings(cvx.getToolkit());

        Assert.Equal((inkarth, inkarth, inbase), (cvx.game.inkarth, cvx.game.state.remka, cvx.game.inbase));
        Assert.Equal(3, cvx.game.incom);
        Assert.Equal((1, 1), (cvx.game.inscom, cvx.game.state.nscrem));
        // 28.0 is 7 stardates times length 4, and 12 is 4 for each of the 3 commanders. For 51
        // karthans that makes 28 * 63 = 1764, for 36 it makes 28 * 48 = 1344.
        Assert.Equal(28.0 * (inkarth + 12), cvx.game.inresor, 9);
    }

    [Fact]
    public void Commanders_never_exceed_ten()
    {
        var cvx = new Cvx { game = new Game { skill = 5, length = 4, options = C.OPTION_NO_VELUSIANS } };
        // Skill 5 with length 4 and draws from the two ends of the range push the commander count
        // up to its limit, so the cap decides the result.
        ScriptRepeatingDraws(0f, 1f);

        cvx.generateInitialValuesOfThings(cvx.getToolkit());

        Assert.Equal((10, 10), (cvx.game.incom, cvx.game.state.remcom));
    }

    [Fact]
    public void Without_a_ship_letter_the_ship_is_put_on_an_empty_sector_of_a_random_quadrant()
    {
        string preset = PresetRegionFixture.Block(2, 2, (1, 1, C.Feature.IHK));

        Game g = PresetRegionFixture.SetUp(preset).game;

        // The quadrant is drawn at random and no draws are scripted here, so only facts that hold
        // for any place are checked: the range, the letter in the region, and the agreement of the
        // two kinds of position.
        Assert.True(g.quadrant.x is >= 1 and <= 8 && g.quadrant.y is >= 1 and <= 8, "the ship must be in the galaxy");
        Assert.Equal(C.Feature.IHE, g.region[g.rsectorShip.x - 1, g.rsectorShip.y - 1]);
        Assert.Equal((g.quadrant.x - 1) * 10 + g.sector.x, g.rsectorShip.x);
    }

    [Fact]
    public void A_ship_marked_with_the_second_letter_becomes_the_first_ship_deflected_to_an_empty_sector()
    {
        string preset = PresetRegionFixture.Block(4, 4, (6, 6, C.Feature.IHF));

        Game g = PresetRegionFixture.SetUp(preset).game;

        Assert.Equal(C.Feature.IHE, g.ship);
        Assert.Equal((4, 4), (g.quadrant.x, g.quadrant.y));
        // The letter still occupies Sector 6 - 6 when the ship is placed, so the ship has to move
        // to another sector of the same quadrant.
        Assert.False(g.sector.x == 6 && g.sector.y == 6, "the sector held the other ship letter");
        // The other letter stays in the region as an object of its own: (4 - 1) * 10 + 6 - 1 = 35
        // on both axes.
        Assert.Equal(C.Feature.IHF, g.region[35, 35]);
        // The message is the last line but one, so it comes after the briefing, because the ship
        // is deflected late in the setup.
        Assert.StartsWith("[Tamari] Our collision avoidance system has deflected us to Sector ", Console.Lines[^2]);
    }

    [Fact]
    public void Two_ship_letters_leave_the_ship_at_the_last_one_met()
    {
        string preset = PresetRegionFixture.Block(1, 1, (9, 9, C.Feature.IHE))
            + PresetRegionFixture.Block(2, 2, (1, 2, C.Feature.IHE), (3, 4, C.Feature.IHE));

        Game g = PresetRegionFixture.SetUp(preset).game;

        // Blocks are read in the order of the text and their sectors row by row, so Sector 3 - 4
        // of the second block replaces both earlier positions.
        Assert.Equal((2, 2, 3, 4), (g.quadrant.x, g.quadrant.y, g.sector.x, g.sector.y));
    }

    [Fact]
    public void A_picture_at_the_special_coordinate_goes_to_the_quadrant_the_map_names_for_key_900()
    {
        var cvx = new Cvx();
        // The entry has to be there before setup reads the picture. That is why the test makes its
        // own facade and does not use the fixture.
        cvx.getPresetsRegionCoordinateMap()[900] = new Coord(7, 2);
        string preset = PresetRegionFixture.OneBlock
            + PresetRegionFixture.Block(100, 100, (4, 4, C.Feature.IHPB));

        cvx.setup(2, 1, PresetRegionFixture.Options | C.OPTION_PLANETS, 3, 1.0, 1, new StringReader(preset));

        Planet beacon = cvx.game.state.planets[1]!;
        // The map sends the block to Quadrant 7 - 2, so Sector 4 - 4 becomes (7 - 1) * 10 + 4 = 64
        // and (2 - 1) * 10 + 4 = 14.
        Assert.Equal((C.Feature.IHPB, 7, 2, 64, 14), (beacon.featureChar, beacon.w.x, beacon.w.y, beacon.rsector.x, beacon.rsector.y));
        Assert.Equal((Planet.Crystals_absent, Planet.Known_known, C.UNINHABITED), (beacon.crystals, beacon.known, beacon.inhabited));
        Assert.Equal((1, 1), (cvx.game.inplan, cvx.game.state.galaxy[7, 2]!.planet));
    }

    [Fact]
    public void A_picture_at_zero_without_a_map_entry_goes_to_a_free_quadrant()
    {
        string preset = PresetRegionFixture.OneBlock + PresetRegionFixture.Block(0, 0, (1, 1, C.Feature.IHSTAR));

        Game g = PresetRegionFixture.SetUp(preset).game;

        // The chosen quadrant is not known in advance, so the test looks for the one cell with a
        // star. It must not be 3 - 4, which the first block has already taken.
        var starred = Enumerable.Range(1, 8).SelectMany(x => Enumerable.Range(1, 8).Select(y => (x, y)))
            .Where(q => g.state.galaxy[q.x, q.y]!.stars == 1).ToList();
        var single = Assert.Single(starred);
        Assert.NotEqual((3, 4), single);
        Assert.Equal(1, g.instar);
    }

    [Theory]
    [InlineData(C.Feature.IHP, Planet.Crystals_absent, C.UNINHABITED)]
    [InlineData(C.Feature.IHPC, Planet.Crystals_present, C.UNINHABITED)]
    [InlineData(C.Feature.IHPA, Planet.Crystals_absent, C.UNINHABITED)]
    [InlineData(C.Feature.IHW, Planet.Crystals_absent, 6)]
    public void Preset_planets_keep_their_letter_and_only_the_crystal_planet_has_crystals(char letter, int crystals, int inhabited)
    {
        string preset = PresetRegionFixture.OneBlock + PresetRegionFixture.Block(5, 5, (6, 2, letter));

        Game g = PresetRegionFixture.SetUp(preset, options: PresetRegionFixture.Options | C.OPTION_PLANETS).game;

        Planet p = g.state.planets[1]!;
        Assert.Equal((letter, crystals, inhabited, 1, 1), (p.featureChar, p.crystals, p.inhabited, p.known, p.pnum));
        // Sector 6 - 2 of Quadrant 5 - 5 is (5 - 1) * 10 + 6 = 46 and (5 - 1) * 10 + 2 = 42.
        Assert.Equal((46, 42), (p.rsector.x, p.rsector.y));
    }

    [Fact]
    public void Without_the_planets_option_a_preset_planet_is_still_counted_so_its_letter_has_a_record()
    {
        string preset = PresetRegionFixture.OneBlock + PresetRegionFixture.Block(5, 5, (6, 2, C.Feature.IHP));

        Game g = PresetRegionFixture.SetUp(preset).game;

        // The count and the record must exist even with the option off, because the letter stays
        // in the region and would otherwise stand for a planet without data. Planet records are
        // numbered from 1.
        Assert.Equal(1, g.inplan);
        Assert.Equal(C.Feature.IHP, g.state.planets[1]!.featureChar);
        Assert.Equal(C.Feature.IHP, g.region[45, 41]);
    }

    [Fact]
    public void A_picture_outside_the_galaxy_fails_the_setup()
    {
        // Quadrants run from 1 to 8, so 9 is the first value past the edge. The coordinate alone
        // causes the failure; the block holds no letters.
        string preset = PresetRegionFixture.OneBlock + PresetRegionFixture.Block(9, 2);

        var e = Assert.Throws<InvalidDataException>(() => PresetRegionFixture.SetUp(preset));

        Assert.Equal("The region places a quadrant outside the galaxy: Quadrant 9 - 2", e.Message);
    }

    [Fact]
    public void More_commanders_than_the_record_holds_fail_the_setup()
    {
        // Ten commanders fill row 1 and one more goes to row 2, which makes eleven, one above the
        // room for 10.
        var commanders = Enumerable.Range(1, 10).Select(c => (1, c, C.Feature.IHC)).Append((2, 1, C.Feature.IHC)).ToArray();
        string preset = PresetRegionFixture.OneBlock + PresetRegionFixture.Block(6, 6, commanders);

        var e = Assert.Throws<InvalidDataException>(() => PresetRegionFixture.SetUp(preset));

        Assert.Equal("The region holds more commanders than the game has room for (10).", e.Message);
    }
}
