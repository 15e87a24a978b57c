/*
 * Tests how a slider takes its value from the pointer and from code, and which events it raises.
 * The slider runs from 0 to 10, starts at 5 and is 500 wide from x = 100, so 50 pixels are worth
 * one unit. `changes` and `releases` collect the event values in order.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class SliderTests
{
    private readonly UiBench bench = new();
    private readonly Slider slider;
    private readonly List<float> changes = [];
    private readonly List<float> releases = [];

    public SliderTests()
    {
        slider = bench.Canvas.Add(new Slider(0, 10, 5));
        slider.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(500, 40));
        slider.OnValueChanged += changes.Add;
        slider.OnReleased += releases.Add;
        bench.Frame();
    }

    [Fact]
    public void A_press_and_drag_set_the_value_and_the_release_reports_the_final_value_once()
    {
        bench.Press(new Vector2(200, 120));
        bench.MoveTo(new Vector2(450, 120));
        Assert.Empty(releases);
        bench.Release();
        // One more frame after the release shows that it is not reported twice.
        bench.Frame();

        Assert.Equal([2f, 7f], changes);
        Assert.Equal([7f], releases);
    }

    [Fact]
    public void A_release_away_from_the_slider_still_ends_its_drag_with_a_release_event()
    {
        bench.Press(new Vector2(150, 120));
        // The pointer is past the right end at 600, so the value stops at 10.
        bench.MoveTo(new Vector2(800, 500));
        bench.Release();
        Assert.Equal([10f], releases);
    }

    [Fact]
    public void Whole_numbers_round_halves_to_even()
    {
        // Rounding halves away from zero would turn 6.5 into 7.
        slider.WholeNumbers = true;
        slider.Value = 6.5f;
        Assert.Equal(6f, slider.Value);
        slider.Value = 7.5f;
        Assert.Equal(8f, slider.Value);
    }

    [Fact]
    public void The_value_stays_inside_the_range_and_setting_the_same_value_reports_nothing()
    {
        // 25 is clamped to 10, the second 10 changes nothing, NaN falls to 0, and the new range
        // lifts that to 2.
        slider.Value = 25f;
        slider.Value = 10f;
        slider.Value = float.NaN;
        slider.SetRange(2, 4);
        Assert.Equal([10f, 0f, 2f], changes);
        // A maximum below the minimum pulls the minimum down with it, and the value follows.
        slider.Max = 1f;
        Assert.Equal(1f, slider.Min);
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_shows_its_value_and_ignores_the_pointer()
    {
        slider.Interactable = false;
        bench.Frame();
        bench.Press(new Vector2(200, 120));
        bench.Release();
        Assert.Equal(5f, slider.Value);
        Assert.Empty(releases);
    }
}
