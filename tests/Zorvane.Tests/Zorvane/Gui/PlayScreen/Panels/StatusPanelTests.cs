/*
 * Checks how the status panel turns game values into letters, numbers, bars and overlays. The
 * constructor hands one game record to GameState as the copy meant for display. Tests either call
 * a single Change method or alter that record and let UpdateFrom read it back through GameState.
 * The record stays shared after the hand-over, so later changes to the field game reach the panel
 * at its next update.
 */
using starship;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class StatusPanelTests : PlayScreenFixture
{
    private readonly StatusPanel panel;
    private readonly corvex.Game game = NewGame();

    public StatusPanelTests()
    {
        panel = StatusPanel.Build(Loop, Canvas);
        GameState.getInstance().setGameRecordForUI(game);
        RunFrames(1);
    }

    /// <summary>
    /// The row of X letters is held between 0 and 17: 25 is cut to 17, and -3 gives an empty text
    /// instead of a failing string of negative length.
    /// </summary>
    [Theory]
    [InlineData(25, 17)]
    [InlineData(17, 17)]
    [InlineData(3, 3)]
    [InlineData(-3, 0)]
    public void Damaged_devices_show_one_X_each_up_to_17(int damaged, int letters)
    {
        panel.ChangeDamages(damaged);
        Assert.Equal(new string('X', letters), panel.damagesText!.Text);
    }

    /// <summary>
    /// Only the letters are cut at 12; the number beside them still says 15.
    /// </summary>
    [Fact]
    public void Torpedoes_show_up_to_12_letters_and_the_count_unclamped()
    {
        panel.ChangePhotons(15);
        Assert.Equal(new string('o', 12), panel.photonsText!.Text);
        Assert.Equal("15", panel.photonsCountText!.Text);
    }

    [Fact]
    public void The_panel_shows_the_display_copys_status()
    {
        game.energy = 2500;
        game.shield = 500;
        game.shldup = true;
        game.torps = 7;
        game.state.remtime = 7;
        game.damage[corvex.C.DPHASER] = 2.5;
        game.damage[corvex.C.DTRANSP] = 1.0;

        panel.UpdateFrom(GameState.getInstance());

        // Bars run from 0 to 100: 2500 energy is half of 5000, and 500 shield is a fifth of 2500.
        Assert.Equal(50f, panel.energySlider!.Value);
        Assert.Equal(20f, panel.shieldsSlider!.Value);
        Assert.Equal(5f, panel.speedSlider!.Value);
        // Counts damaged devices and not the amount of damage: 2.5 and 1.0 make two letters.
        Assert.Equal("XX", panel.damagesText!.Text);
        Assert.Equal("ooooooo", panel.photonsText!.Text);
        Assert.Equal("7", panel.photonsCountText!.Text);
        Assert.Equal(GameState.getInstance().currentGameAliens().ToString(System.Globalization.CultureInfo.InvariantCulture), panel.enemiesText!.Text);
        Assert.Equal("7.00", panel.timeText!.Text);
        Assert.False(panel.shieldsDownOverlay!.Active);
        Assert.False(panel.shieldsDamagedOverlay!.Active);
    }

    /// <summary>
    /// Damage outranks the raised state: shields that are up but damaged show only the damaged
    /// overlay, and the down overlay shows for undamaged shields that are not up.
    /// </summary>
    [Theory]
    [InlineData(false, 0.0, true, false)]
    [InlineData(true, 0.0, false, false)]
    [InlineData(true, 3.0, false, true)]
    public void The_shield_overlays_follow_the_shield_indicator(bool up, double shieldDamage, bool downShown, bool damagedShown)
    {
        game.shldup = up;
        game.damage[corvex.C.DSHIELD] = shieldDamage;

        panel.UpdateFrom(GameState.getInstance());

        Assert.Equal(downShown, panel.shieldsDownOverlay!.Active);
        Assert.Equal(damagedShown, panel.shieldsDamagedOverlay!.Active);
    }

    [Fact]
    public void No_enemies_left_shows_0()
    {
        panel.ChangeEnemies(0);
        Assert.Equal("0", panel.enemiesText!.Text);
    }

    [Fact]
    public void Activate_shows_and_hides_both_halves()
    {
        panel.Activate(false);
        Assert.False(panel.panel1!.Active || panel.panel2!.Active);
        panel.Activate(true);
        Assert.True(panel.panel1.Active && panel.panel2!.Active);
    }

    [Fact]
    public void The_gauges_start_empty_and_the_speed_at_1()
    {
        Assert.Equal((0f, 100f), (panel.energySlider!.Value, panel.energySlider.Max));
        Assert.Equal((1f, 10f), (panel.speedSlider!.Value, panel.speedSlider.Max));
    }

    /// <summary>
    /// Resizing does nothing until resizeSupported is set. Then the factor scales the distances
    /// from the top edge: with 0.5, anchors at 0.2 and 0.6 lie 0.8 and 0.4 below the top, which
    /// become 0.4 and 0.2, giving 0.6 and 0.8.
    /// </summary>
    [Fact]
    public void Without_resizing_support_a_resize_leaves_the_panel_as_it_is()
    {
        var before = panel.panel1!.Layout.AnchorMin;
        panel.ResizePanel(panel.panel1, 0.7f);
        Assert.Equal(before, panel.panel1.Layout.AnchorMin);

        panel.resizeSupported = true;
        panel.panel1.Layout.Stretch(new(0f, 0.2f), new(0.2f, 0.6f));
        panel.ResizePanel(panel.panel1, 0.5f);
        Assert.Equal(0.6f, panel.panel1.Layout.AnchorMin.Y, 4);
        Assert.Equal(0.8f, panel.panel1.Layout.AnchorMax.Y, 4);
    }
}
