/*
 * Checks docking at a starbase: the resupply, the refusals, the repair report and the news of a
 * base under attack. The constructor puts a base diagonally next to the ship and runs the supplies
 * down, so that a refill shows in the Game fields. Each test then calls dock and compares those
 * fields with the text lines and the typed responses on the recording Console. The verbose flag
 * decides more than the text, since a quiet dock is also accepted when the ship is already docked.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Rules;

public sealed class MovementDockTests : EngineTestBase
{
    private readonly Game game = MoveScene.Create();

    public MovementDockTests()
    {
        // The ship is at row 14, column 25, so this base touches it only at a corner, which counts
        // as adjacent.
        MoveScene.put(game, 15, 26, 'B');
        game.energy = 1200;
        game.shield = 300;
        game.torps = 2;
        game.lsupres = 1;
        game.state.crew = 300;
    }

    private void dock(bool verbose = true) => new Movement(game).dock(verbose);

    [Fact]
    public void Docking_at_an_adjacent_base_resupplies_the_ship_at_once()
    {
        dock();

        Assert.Equal(["Docked  ."], Console.Transcript);
        Response ready = Assert.Single(Console.Responses);
        Assert.Equal((C.OfficerType.ChiefEngineer, Response.RM_docked_and_ready), (ready.officer, ready.messageId));
        Assert.Equal(C.Condition.docked, game.condition);
        Assert.Equal((5000.0, 2500.0, 10, 4.0, C.FULLCREW),
            (game.energy, game.shield, game.torps, game.lsupres, game.state.crew));
        Assert.Equal(1, game.shipDockCount);
        Assert.True(game.ididit, "docking is an action");
        Assert.Equal(0, game.optime);
    }

    /// <summary>
    /// The refill raises energy to the initial 5000 but must not cut a surplus: 6000 stays 6000.
    /// </summary>
    [Fact]
    public void Docking_keeps_an_energy_above_the_initial_value()
    {
        game.energy = 6000;

        dock();

        Assert.Equal(6000, game.energy);
    }

    [Fact]
    public void Docking_when_docked_is_refused_unless_the_enemy_docks_the_ship_again()
    {
        dock();
        // The recorder keeps collecting across calls, so it is emptied to leave only what the next
        // dock produces.
        Console.Responses.Clear();
        Console.Lines.Clear();

        dock();

        Assert.Equal(["Already docked."], Console.Transcript);
        Response refused = Assert.Single(Console.Responses);
        Assert.Equal((C.OfficerType.HelmOfficer, Response.RM_already_docked), (refused.officer, refused.messageId));
        Assert.Equal(1, game.shipDockCount);

        Console.Responses.Clear();
        Console.Lines.Clear();
        // The quiet call passes the already-docked check, prints no text, still sends the ready
        // message and counts as a second docking.
        dock(verbose: false);

        Assert.Empty(Console.Transcript);
        Assert.Equal([Response.RM_docked_and_ready], Console.CrewMessages());
        Assert.Equal(2, game.shipDockCount);
    }

    [Fact]
    public void A_ship_away_from_a_base_cannot_dock()
    {
        // The base from the constructor has to go first, or the ship would still be next to it;
        // the new one is three rows away.
        MoveScene.put(game, 15, 26, '.');
        MoveScene.put(game, 17, 25, 'B');

        dock();

        Assert.Equal(["Kestrava not adjacent to base."], Console.Transcript);
        Response refused = Assert.Single(Console.Responses);
        Assert.Equal((C.OfficerType.HelmOfficer, Response.RM_not_close_to_base), (refused.officer, refused.messageId));
        Assert.NotEqual(C.Condition.docked, game.condition);
        Assert.Equal(1200, game.energy);
        Assert.False(game.ididit, "a refusal is no action");
    }

    [Fact]
    public void Docking_from_orbit_leaves_the_orbit_before_the_repair_report()
    {
        game.inorbit = true;
        game.damage[C.DPHASER] = 2;

        dock();

        // The order matters: the orbit is left before the docking line and before the repair
        // report.
        Assert.Equal(["Leaving standard orbit.", "Docked  ."], Console.Transcript);
        Assert.Equal([Response.RT_leaving_orbit, Response.RT_crew_message], Console.ResponseTypes);
        Response repairs = Console.Responses[1];
        // The report carries the repair time: 2 units of phaser damage at the docked rate of 0.25,
        // plus 0.005, make 0.505.
        Assert.Equal((C.OfficerType.ChiefEngineer, Response.RM_docked_and_need_repairs, 2 * 0.25 + 0.005),
            (repairs.officer, repairs.messageId, repairs.dval1));
        Assert.False(game.inorbit, "docking leaves the orbit");
    }

    [Fact]
    public void Instant_repairs_clear_every_device_even_one_lost_for_good()
    {
        game.optionInstantRepairs = true;
        game.damage[C.DDRAY] = 3;
        // A negative damage marks a device lost for good, and instant repairs set even that to 0.
        game.damage[C.DSHUTTL] = -10;

        dock();

        Assert.All(game.damage, d => Assert.Equal(0, d));
        Assert.Equal([Response.RM_docked_and_ready], Console.CrewMessages());
    }

    /// <summary>
    /// Broken sensors add a second message from another officer, after the repair report and not in
    /// its place.
    /// </summary>
    [Fact]
    public void Damaged_sensors_get_the_base_scan_message()
    {
        game.damage[C.DLRSENS] = 1;

        dock();

        Assert.Equal([Response.RM_docked_and_need_repairs, Response.RM_base_scan_in_effect], Console.CrewMessages());
        Assert.Equal(C.OfficerType.CommunicationsOfficer, Console.Responses[1].officer);
    }

    [Fact]
    public void A_base_under_attack_is_reported_once_while_the_radio_works()
    {
        // The event date is when the base falls; the message cuts 103.4 to 103.
        game.future[Event.FCDBAS]!.date = 103.4;
        Coord.set(game.battle, 6, 7);

        dock();
        // A verbose second dock would be refused as already docked, so the quiet form is used to
        // show that the news is not printed twice.
        dock(verbose: false);

        Assert.Equal(
            [
                "Docked  .", "[Nyaru] Captain, an important message from the starbase:",
                "Starbase in Quadrant 6 - 7 is currently under Commander attack.", "It can hold out until Stardate 103.",
            ],
            Console.Transcript);
        Assert.True(game.iseenit, "the report is seen");
    }

    /// <summary>
    /// With the radio out the attack stays unreported and iseenit stays false, so the news is not
    /// marked as seen.
    /// </summary>
    [Fact]
    public void A_damaged_radio_hears_nothing_of_a_base_attack()
    {
        game.future[Event.FCDBAS]!.date = 103.4;
        game.damage[C.DRADIO] = 1;

        dock();

        Assert.Equal(["Docked  ."], Console.Transcript);
        Assert.Equal([Response.RM_docked_and_need_repairs], Console.CrewMessages());
        Assert.False(game.iseenit, "no report");
    }
}
