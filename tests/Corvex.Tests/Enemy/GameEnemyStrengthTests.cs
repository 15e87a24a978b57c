/*
 * Checks how the enemy side grows stronger over time: FCMOREPOWER lets commanders and the
 * super-commander regain power, and FREPRO builds a warship beside the home world. Most tests
 * place the pieces, fire one event through runEvent and compare the power records, the region, the
 * responses and the next date of the event. The clock starts at 100, and the ship at region
 * (14,25), from which the distances are measured. A power is kept twice, in the commander's record
 * and in the static region table that counts from zero, and the two must agree.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Rules;

public class GameEnemyStrengthTests : EngineTestBase
{
    private const double Tolerance = 1e-6;

    private readonly Game game = EventScene.Create();

    /// <summary>One event due 0.1 stardates into a command of 0.2 stardates.</summary>
    private void runEvent(int evtype, params float[] draws)
    {
        game.schedule(evtype, 0.1);
        game.optime = 0.2;
        ScriptRepeatingDraws(draws.Length > 0 ? draws : [0.5f]);
        game.events();
    }

    private List<Response> crewMessages() => Console.Responses.FindAll(r => r.responseType == Response.RT_crew_message);

    [Fact]
    public void A_commander_thirty_sectors_away_regains_strength_without_a_crew_message()
    {
        // Thirty columns from the ship in the same row. The regain itself is still sent and
        // logged, but no crew message follows, whereas a commander 20 columns away in the next
        // test brings one.
        EventScene.addCommander(game, 14, 55, 900);

        // A roll of 0.5: 0.5 * 400 + 950 + skill 2 * 50.
        runEvent(Event.FCMOREPOWER, 0.5f);

        Assert.Equal(1250, game.state.kcmdrPower[1], Tolerance);
        Assert.Equal(1250, Game.RegionKpowerLevel[13, 54], Tolerance);
        Assert.Equal(["Commander at RSector 14 - 55 regains strength: 1250", ""], Console.Transcript);
        Response regained = Assert.Single(Console.Responses);
        Assert.Equal((Response.RT_commander_regains_strength, 14, 55, 0),
            (regained.responseType, regained.point1.x, regained.point1.y, regained.ctype));
        Assert.Equal(1250, regained.newState!.state.kcmdrPower[1], Tolerance);
    }

    [Fact]
    public void Two_commanders_regaining_in_one_round_give_one_crew_message_for_the_first()
    {
        EventScene.addCommander(game, 14, 45, 900);
        EventScene.addCommander(game, 30, 25, 900);

        runEvent(Event.FCMOREPOWER, 0.5f);

        Assert.Equal(2, Console.Responses.Count(r => r.responseType == Response.RT_commander_regains_strength));
        // The message names quadrant (2,5), that of the commander at (14,45), although the one at
        // (30,25) is nearer, 16 sectors against 20. The order in the list decides, not the
        // distance.
        Response message = Assert.Single(crewMessages());
        Assert.Equal((Response.RM_commander_regains_strength, C.OfficerType.ScienceOfficer, 2, 5),
            (message.messageId, message.officer, message.point1.x, message.point1.y));
    }

    [Fact]
    public void The_super_commander_regains_strength_first_and_its_power_is_kept_in_the_record()
    {
        EventScene.setSuperCommander(game, 40, 25, 1100);
        EventScene.addCommander(game, 14, 45, 900);

        runEvent(Event.FCMOREPOWER, 0.5f);

        // 0.5 * 400 + 1175 + skill 2 * 125.
        Assert.Equal(1625, game.state.kscmdrPower, Tolerance);
        Assert.Equal("Super-commander at RSector 40 - 25 regains strength: 1625", Console.Transcript[0]);
        Response message = Assert.Single(crewMessages());
        // Region (40,25) is quadrant (4,3), so the single crew message goes to the
        // super-commander, which is handled before the commander at (14,45).
        Assert.Equal((4, 3), (message.point1.x, message.point1.y));
    }

    [Fact]
    public void In_an_easy_game_a_commander_regains_at_most_four_tenths_of_its_roll()
    {
        game.options |= C.OPTION_KELVO_EASY;
        game.skill = C.Skill.SKILL_NOVICE;
        EventScene.addCommander(game, 14, 55, 500);

        // The lowest roll, 950 + skill 1 * 50 = 1000, is limited to 500 + 0.4 * 1000.
        runEvent(Event.FCMOREPOWER, 0f);

        // 500 + 400 = 900; the roll of 1000 would have been taken whole without the easy option.
        Assert.Equal(900, game.state.kcmdrPower[1], Tolerance);
    }

    /// <summary>
    /// Each case fails one condition: a power of 0 has not been rolled yet, 951 is just above the
    /// base of 950, and (18,29) is only 5.66 sectors from the ship. The last uses 900, a power that
    /// does regain at (14,55).
    /// </summary>
    [Theory]
    [InlineData(14, 55, 0.0)]
    [InlineData(14, 55, 951.0)]
    [InlineData(18, 29, 900.0)]
    public void A_commander_unrolled_above_its_base_power_or_close_to_the_ship_does_not_regain(
        int row, int column, double power)
    {
        int i = EventScene.addCommander(game, row, column, power);
        ScriptDraws(0.5f);

        // Called directly and not through the event, so the return value can be checked as well as
        // the untouched record.
        bool regained = game.commanderRegainsPower(C.Feature.IHC, game.state.kcmdr[i]!, game.state.kcmdrSector[i]!, power);

        Assert.False(regained, "the commander must not regain strength");
        Assert.Equal(power, game.state.kcmdrPower[i]);
        Assert.Empty(Console.Responses);
    }

    /// <summary>
    /// The shorter list of cases covers both sides of the step between enemy skill 3 and 4, and
    /// level 5 shows that higher levels use the same interval as 4. No commander is placed: the
    /// event dates itself again even with nobody to strengthen.
    /// </summary>
    [Theory]
    [InlineData(false, 3, C.C_REGAIN_POWER_INTERVAL)]
    [InlineData(false, 4, C.C_REGAIN_POWER_INTERVAL_AI4)]
    [InlineData(true, 3, C.C_REGAIN_POWER_INTERVAL_EASY)]
    [InlineData(true, 5, C.C_REGAIN_POWER_INTERVAL_AI4_EASY)]
    public void The_regain_interval_follows_the_enemy_skill_and_the_easy_game(bool easy, int enemyAI, double interval)
    {
        game.enemyAI = enemyAI;
        if (easy)
        {
            game.options |= C.OPTION_KELVO_EASY;
        }

        runEvent(Event.FCMOREPOWER);

        Assert.Equal(100.1 + interval, game.scheduled(Event.FCMOREPOWER), Tolerance);
    }

    [Fact]
    public void Outside_the_ship_centred_window_commanders_do_not_regain_strength()
    {
        // With this option off the event does not date itself again, so it ends after firing once.
        game.optionShipQuadrant = false;

        runEvent(Event.FCMOREPOWER);

        Assert.False(game.isScheduled(Event.FCMOREPOWER), "the event must leave the schedule");
    }

    [Theory]
    [InlineData(C.Skill.SKILL_FAIR, 2.2)]
    [InlineData(C.Skill.SKILL_GOOD, 1.25)]
    public void The_enemy_builds_a_warship_beside_its_home_world(int skill, double interval)
    {
        game.skill = skill;
        MoveScene.addPlanet(game, 1, 65, 65, C.Feature.IHPA, Planet.Crystals_absent, Planet.Pclass_M);

        // Offsets of 1 row and 0 columns from the home world at sector (5,5) of quadrant (7,7).
        runEvent(Event.FREPRO, 0.75f, 0.5f);

        Assert.Equal(C.Feature.IHK, MoveScene.at(game, 66, 65));
        Assert.Equal((1, 1), (game.state.remka, game.state.galaxy[7, 7]!.karthans));
        Response built = Assert.Single(Console.Responses);
        Assert.Equal((Response.RT_enemy_ship_built, 7, 7, C.Loctype.rsector),
            (built.responseType, built.point1.x, built.point1.y, built.ctype));
        // Both points of the response name the sector of the new ship.
        Assert.Equal((66, 65, 66, 65), (built.rpoint1.x, built.rpoint1.y, built.rpoint2.x, built.rpoint2.y));
        Assert.Equal(C.Feature.IHK, built.newState!.region[65, 64]);
        Assert.Equal(["[Nyaru] == New K starship ...RSector 66 - 65", "[Nyaru] == New K starship ...Quadrant 7 - 7"],
            Console.Transcript);
        Assert.Equal(100.1 + interval, game.scheduled(Event.FREPRO), Tolerance);
    }

    [Fact]
    public void A_destroyed_home_world_builds_nothing_but_the_event_comes_back()
    {
        MoveScene.addPlanet(game, 1, 65, 65, C.Feature.IHPA, Planet.Crystals_absent, Planet.Pclass_destroyed);

        runEvent(Event.FREPRO, 0.75f, 0.5f);

        Assert.Equal(0, game.state.remka);
        Assert.Empty(Console.Responses);
        // The next date is 102.3, the same interval as after a successful build at this skill.
        Assert.Equal(100.1 + 2.2, game.scheduled(Event.FREPRO), Tolerance);
    }

    [Fact]
    public void A_home_world_without_an_empty_sector_within_two_builds_nothing()
    {
        MoveScene.addPlanet(game, 1, 65, 65, C.Feature.IHPA, Planet.Crystals_absent, Planet.Pclass_M);
        // Filled after the planet is placed. Sectors within two of (65,65) run from 63 to 67 both
        // ways, all inside quadrant (7,7), so none of them is empty.
        EventScene.fillQuadrant(game, new Coord(7, 7));

        runEvent(Event.FREPRO, 0.75f, 0.5f);

        Assert.Equal(0, game.state.remka);
        Assert.Empty(Console.Responses);
        Assert.True(game.isScheduled(Event.FREPRO), "the build must be dated again");
    }
}
