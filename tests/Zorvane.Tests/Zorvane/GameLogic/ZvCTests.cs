/*
 * Guards constant tables that are read by index: gauge texts, command labels, animation names and
 * triggers, and condition colours. The tests tie chosen indexes to their expected entries, so that
 * a shifted table does not go unnoticed.
 */
using Zorvane.GameLogic;

namespace Zorvane.Tests.Zorvane.GameLogic;

public class ZvCTests
{
    [Fact]
    public void The_gauge_tables_hold_one_letter_per_unit_up_to_their_last_entry()
    {
        Assert.Equal("XXXXXXXXXXXXXXXXX", ZvC.DamageValues[^1]);
        Assert.Equal("oooooooooooo", ZvC.PhotonValues[^1]);
        // Entry n must hold exactly n letters, so entry 0 is empty and entry 3 is XXX; comparing
        // the offenders with an empty list makes a failure show the wrong texts.
        Assert.Equal([], ZvC.DamageValues.Where((text, n) => text != new string('X', n)).ToArray());
        Assert.Equal([], ZvC.PhotonValues.Where((text, n) => text != new string('o', n)).ToArray());
    }

    [Fact]
    public void Every_play_command_up_to_the_long_range_move_has_its_button_label()
    {
        // An empty or repeated label makes the count smaller than the table, so equality proves
        // the labels filled and unique.
        Assert.Equal(ZvC.PlayCommands.Labels.Length, ZvC.PlayCommands.Labels.Distinct(StringComparer.Ordinal).Count(l => l.Length > 0));
        Assert.Equal("PHASERS", ZvC.PlayCommands.Labels[ZvC.PlayCommands.Fire]);
        Assert.Equal("POWER<<S", ZvC.PlayCommands.Labels[ZvC.PlayCommands.PowerFromShields]);
        Assert.Equal("LR MOVE", ZvC.PlayCommands.Labels[ZvC.PlayCommands.LongRangeMove]);
    }

    [Theory]
    [InlineData(ZvC.Animations.Unknown, "starship_idle", "?")]
    [InlineData(ZvC.Animations.StarshipInBlackhole, "ss_bh_destruction", "entered_blackhole")]
    [InlineData(ZvC.Animations.PhaserFire, "", "")]
    [InlineData(ZvC.Animations.ThingAppears, "", "")]
    [InlineData(ZvC.Animations.AlienPowerLoss, "alien_power_loss", "")]
    public void Each_animation_id_looks_up_its_state_name_and_trigger(int id, string state, string trigger)
    {
        // Names and triggers are parallel arrays read with the same id, so their lengths must
        // match.
        Assert.Equal(ZvC.Animations.Names.Length, ZvC.Animations.Triggers.Length);
        Assert.Equal(state, ZvC.Animations.Names[id]);
        Assert.Equal(trigger, ZvC.Animations.Triggers[id]);
    }

    [Fact]
    public void The_ship_condition_codes_index_their_colours()
    {
        Assert.Equal(ZvC.ConditionColor.Docked, ZvC.ConditionColor.Lookup[3]);
        Assert.Equal(new Platform.Color(76, 76, 76, 255), ZvC.ConditionColor.Lookup[4]);
    }
}
