/*
 * Tests toggles on their own and in a group, where turning one on turns the other off. AddToggle
 * places a toggle at a given height, and the tests attach their handlers afterwards, so the
 * initial state is not recorded. Clicks go through the bench's frames, while values set from code
 * take effect without one.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class ToggleTests
{
    private readonly UiBench bench = new();
    private readonly List<bool> changes = [];

    private Toggle AddToggle(float y, bool isOn = false)
    {
        var toggle = bench.Canvas.Add(new Toggle("Sound", isOn));
        toggle.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, y), new Vector2(300, 40));
        return toggle;
    }

    [Fact]
    public void A_click_flips_the_toggle_and_reports_the_new_value()
    {
        var toggle = AddToggle(100);
        toggle.OnValueChanged += changes.Add;
        // Click aims at the centre of the toggle's rectangle, which this frame lays out.
        bench.Frame();
        bench.Click(toggle);
        bench.Click(toggle);
        Assert.Equal([true, false], changes);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void A_programmatic_change_reports_only_a_different_value()
    {
        var toggle = AddToggle(100, isOn: true);
        toggle.OnValueChanged += changes.Add;
        toggle.IsOn = true;
        toggle.IsOn = false;
        toggle.IsOn = false;
        // The silent setter turns the toggle on while `changes` keeps just the one earlier entry.
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal([false], changes);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_toggle_that_is_not_interactable_ignores_clicks_but_can_still_be_set()
    {
        var toggle = AddToggle(100);
        toggle.Interactable = false;
        toggle.OnValueChanged += changes.Add;
        bench.Frame();
        bench.Click(toggle);
        toggle.IsOn = true;
        // The single entry comes from the assignment; had the click worked, the toggle would have
        // been on already.
        Assert.Equal([true], changes);
    }

    [Fact]
    public void Turning_one_toggle_of_a_group_on_turns_the_other_off_first()
    {
        var group = new ToggleGroup();
        var first = AddToggle(100, isOn: true);
        var second = AddToggle(200);
        first.Group = group;
        second.Group = group;
        var events = new List<string>();
        // Both toggles have joined the group by now, so joining leaves no trace in `events`.
        first.OnValueChanged += on => events.Add($"first {on}");
        second.OnValueChanged += on => events.Add($"second {on}");
        bench.Frame();

        bench.Click(second);
        // The second click hits the toggle that is on; without AllowSwitchOff the group keeps it
        // on and nothing is reported.
        bench.Click(second);

        Assert.Equal(["first False", "second True"], events);
        Assert.Same(second, group.ActiveToggle);
    }

    [Fact]
    public void A_group_that_allows_switching_off_lets_a_click_clear_it()
    {
        var group = new ToggleGroup { AllowSwitchOff = true };
        var toggle = AddToggle(100, isOn: true);
        toggle.Group = group;
        bench.Frame();
        // Here the same click on the active toggle leaves the group with none.
        bench.Click(toggle);
        Assert.Null(group.ActiveToggle);
    }
}
