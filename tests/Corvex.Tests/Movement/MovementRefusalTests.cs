/*
 * Checks moves that the engine turns down before the ship leaves its cell, for want of energy,
 * want of time or damaged impulse engines. A test adjusts the game built by MoveScene, calls
 * warpSC or impulseSC on a new Movement, then reads both the console's text lines and its
 * structured responses, which need not say the same. For most refusals assertNothingChanged then
 * confirms that place, energy, time and action flag are untouched. Two cases mark the borders: a
 * trip just short enough to go, and zero energy, which ends the game.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Rules;

/// <summary>The energy and time refusals shared by the warp, impulse and long-range moves.</summary>
public sealed class MovementRefusalTests : EngineTestBase
{
    private readonly Game game = MoveScene.Create();

    private void warpTo(int row, int column) => new Movement(game).warpSC(false, new Coord(row, column));

    /// <summary>
    /// The caller passes the energy it set itself, or the scene's 5000 if it set none; the
    /// comparison is exact because a refusal must not charge even a fraction.
    /// </summary>
    private void assertNothingChanged(double energy)
    {
        Assert.Equal((MoveScene.ShipRow, MoveScene.ShipColumn), (game.rsectorShip.x, game.rsectorShip.y));
        Assert.Equal(energy, game.energy);
        Assert.Equal(0, game.optime);
        Assert.False(game.ididit, "a refusal is no action");
    }

    /// <summary>
    /// The target lies 20 rows away, a distance of 2.0, and the rows fit a need of 2.05 * 125 =
    /// 256.25 at warp 5, doubled to 512.5 by raised shields. Equality already refuses. The factor
    /// is the whole part of a cube root: 200 / 2.05 is about 97.6, root 4.6, so 4; shields halve
    /// that to 48.8, root 3.65, so 3. With 3.0 units no factor of 1 remains under shields, and the
    /// 2s message carries the 1 possible without them.
    /// </summary>
    [Theory]
    [InlineData(256.25, false, Response.RM_not_enough_energy_to_warp2, 5)]
    [InlineData(200.0, false, Response.RM_not_enough_energy_to_warp2, 4)]
    [InlineData(200.0, true, Response.RM_not_enough_energy_to_warp2, 3)]
    [InlineData(512.5, true, Response.RM_not_enough_energy_to_warp2, 5)]
    [InlineData(3.0, true, Response.RM_not_enough_energy_to_warp2s, 1)]
    [InlineData(0.5, false, Response.RM_not_enough_energy_to_warp, 0)]
    public void Energy_at_or_below_the_warp_need_refuses_the_move_with_the_factor_it_would_allow(
        double energy, bool shieldsUp, int messageId, int factor)
    {
        game.energy = energy;
        game.shldup = shieldsUp;

        warpTo(34, 25);

        Response message = Assert.Single(Console.Responses);
        Assert.Equal((C.OfficerType.ChiefEngineer, messageId, factor),
            (message.officer, message.messageId, message.ival1));
        assertNothingChanged(energy);
    }

    [Fact]
    public void With_shields_up_the_engineer_names_the_factor_the_shields_allow()
    {
        game.energy = 200;
        game.shldup = true;

        warpTo(34, 25);

        Assert.Equal(["", "Engineering to bridge--", "We don't have enough energy, but we could do it at warp 3"],
            Console.Transcript);
    }

    /// <summary>
    /// The second row does have a possible factor, 4, but with shields down it travels only in the
    /// response's ival1, so the text stops after the heading in both rows.
    /// </summary>
    [Theory]
    [InlineData(3.0, true)]
    [InlineData(200.0, false)]
    public void Without_a_possible_factor_under_shields_the_message_has_no_text_line(double energy, bool shieldsUp)
    {
        game.energy = energy;
        game.shldup = shieldsUp;

        warpTo(34, 25);

        Assert.Equal(["", "Engineering to bridge--"], Console.Transcript);
    }

    [Fact]
    public void No_energy_at_all_makes_no_factor_possible()
    {
        game.energy = 0.5;

        warpTo(34, 25);

        Assert.Equal(["", "Engineering to bridge--", "We can't do it, Captain. We don't have enough energy."],
            Console.Transcript);
    }

    /// <summary>
    /// Zero energy is a separate case from the 0.5 above: the move ends the game instead of sending
    /// a crew refusal.
    /// </summary>
    [Fact]
    public void Energy_used_up_ends_the_game()
    {
        game.energy = 0;

        warpTo(34, 25);

        Assert.True(game.alldone, "the game ends");
        Assert.Equal(C.Fintype.FNRG, game.endCode);
        Assert.Equal([Response.RT_game_over_with_reason], Console.ResponseTypes);
        Assert.Equal(0, game.optime);
    }

    /// <summary>
    /// Distance 2.0 at warp 5 takes 10 * 2.0 / 25 = 0.8, exactly 80 percent of the 1.0 left, so the
    /// limit itself is refused.
    /// </summary>
    [Fact]
    public void A_trip_taking_eight_tenths_of_the_remaining_time_is_refused()
    {
        game.state.remtime = 1.0;

        warpTo(34, 25);

        Assert.Equal(
            ["", "[Velth] I compute that such", "  a trip requires approximately 80.00 percent of our remaining time.\""],
            Console.Transcript);
        Response message = Assert.Single(Console.Responses);
        Assert.Equal((C.OfficerType.HelmOfficer, Response.RM_trip_takes_long_time2, 80.0),
            (message.officer, message.messageId, message.dval1));
        assertNothingChanged(5000);
    }

    /// <summary>
    /// Here 80 percent of the remaining time is 0.80000008, just above the 0.8 the trip takes.
    /// </summary>
    [Fact]
    public void A_trip_a_hair_shorter_than_eight_tenths_of_the_remaining_time_goes()
    {
        game.state.remtime = 1.0000001;

        warpTo(34, 25);

        Assert.Equal((34, 25), (game.rsectorShip.x, game.rsectorShip.y));
    }

    [Fact]
    public void A_refused_warp_keeps_the_ship_in_orbit()
    {
        game.inorbit = true;
        game.energy = 100;

        warpTo(34, 25);

        Assert.True(game.inorbit, "a refused move does not leave the orbit");
    }

    /// <summary>
    /// This check comes before the warp refusal, whose need of 0.35 * 125 = 43.75 for this target
    /// would also fail. The preset direc of 4 has to survive, which shows that no course was worked
    /// out.
    /// </summary>
    [Theory]
    [InlineData(30.0, "quadrant.  They are, therefore, useless.")]
    [InlineData(10.0, "quadrant.  They are, therefore, useless.")]
    public void An_impulse_move_with_thirty_energy_or_less_is_refused_without_a_course(double energy, string last)
    {
        game.energy = energy;
        game.direc = 4;

        new Movement(game).impulseSC(new Coord(14, 28));

        Assert.Equal(["", "[Velth] Captain, the impulse engines", "require 20.0 units to engage, plus 100.0 units per", last],
            Console.Transcript);
        Assert.Equal([Response.RM_impulse_energy_low], Console.CrewMessages());
        Assert.Equal(C.OfficerType.FirstOfficer, Console.Responses[0].officer);
        Assert.Equal(4, game.direc);
        assertNothingChanged(energy);
    }

    /// <summary>
    /// With 31 units the move is past the limit of 30 and meets the warp check: 31 / 2.05 is about
    /// 15.1, cube root 2.47, so factor 2.
    /// </summary>
    [Fact]
    public void An_impulse_move_first_passes_the_warp_refusal()
    {
        game.energy = 31;

        new Movement(game).impulseSC(new Coord(34, 25));

        Response message = Assert.Single(Console.Responses);
        Assert.Equal((Response.RM_not_enough_energy_to_warp2, 2), (message.messageId, message.ival1));
        assertNothingChanged(31);
    }

    /// <summary>
    /// 45 units exceed the warp need of 43.75 but not the impulse need of 20 + 100 * 0.3 = 50. The
    /// 25 left after engaging are less than one quadrant's 100, hence the maximum of 0.
    /// </summary>
    [Fact]
    public void An_impulse_move_that_passes_the_warp_need_but_not_its_own_is_refused_and_spends_no_time()
    {
        game.energy = 45;

        new Movement(game).impulseSC(new Coord(14, 28));

        Assert.Equal(
            [
                "", "[Velth] Captain, the impulse engines", "require 20.0 units to engage, plus 100.0 units per",
                "quadrant.  We can go, therefore, a maximum of 0 quadrants.",
            ],
            Console.Transcript);
        Assert.Equal([Response.RM_impulse_energy_low], Console.CrewMessages());
        assertNothingChanged(45);
    }

    /// <summary>
    /// The text is the same in both rows; only the message id tells whether the warp engines count
    /// as out too, which starts above a damage of 10.
    /// </summary>
    [Theory]
    [InlineData(11.0, Response.RM_warp_and_impulse_damage)]
    [InlineData(10.0, Response.RM_impulse_damage)]
    public void Damaged_impulse_engines_refuse_the_impulse_move(double warpDamage, int messageId)
    {
        game.damage[C.DIMPULS] = 1;
        game.damage[C.DWARPEN] = warpDamage;

        new Movement(game).impulseSC(new Coord(14, 28));

        Assert.Equal(["", "[Maccor] The impulse engines are damaged, Sir."], Console.Transcript);
        Assert.Equal([messageId], Console.CrewMessages());
        assertNothingChanged(5000);
    }
}
