/*
 * Checks opening, choosing, closing and scrolling of a dropdown with twenty options, "0 years" to
 * "19 years", so an option's index equals its number. Reported values are gathered in the changes
 * list, which lets a test tell a silent change from a reported one.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class DropdownTests
{
    private readonly UiBench bench = new();
    private readonly Dropdown dropdown;
    private readonly List<int> changes = [];

    public DropdownTests()
    {
        dropdown = bench.Canvas.Add(new Dropdown(Enumerable.Range(0, 20).Select(i => $"{i} years")));
        dropdown.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(300, 40));
        dropdown.OnValueChanged += changes.Add;
        bench.Frame();
    }

    [Fact]
    public void A_click_opens_the_options_below_and_a_click_on_one_selects_it_and_closes_the_list()
    {
        bench.Click(dropdown);
        Assert.True(dropdown.IsOpen, "the click did not open the list");
        bench.Frame();

        // The options start below the 40 high box at y = 140 and are 40 high each, so y = 240 is
        // the middle of the third one, index 2.
        bench.Click(new Vector2(200, 100 + 40 + 40 * 2 + 20));

        Assert.False(dropdown.IsOpen, "the list stayed open after a choice");
        Assert.Equal([2], changes);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("2 years", dropdown.Caption.Text);
    }

    [Fact]
    public void A_click_outside_the_open_list_closes_it_without_a_change_and_reaches_nothing_beneath()
    {
        int clicks = 0;
        var beneath = bench.Canvas.Add(new Button("beneath"));
        beneath.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(800, 400), new Vector2(200, 80));
        beneath.OnClick += () => clicks++;
        // The button was added later and would otherwise lie above the dropdown.
        dropdown.BringToFront();
        bench.Frame();

        bench.Click(dropdown);
        bench.Click(beneath.Rect.Center);

        Assert.False(dropdown.IsOpen, "the list stayed open");
        Assert.Empty(changes);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void The_open_list_starts_scrolled_towards_the_selected_option()
    {
        dropdown.Value = 15;
        bench.Click(dropdown);
        bench.Frame();
        // This is the middle of the topmost visible row. It yields 14, so the list opens with one
        // option showing above the selected 15.
        bench.Click(new Vector2(200, 160));
        Assert.Equal([15, 14], changes);
    }

    [Fact]
    public void Setting_the_value_reports_only_a_change_and_stays_inside_the_options()
    {
        dropdown.Value = 0;
        dropdown.Value = 99;
        dropdown.SetValueWithoutNotify(3);
        // Setting 0 changes nothing, 99 is cut to the last index and reported as 19, and the
        // silent setter reports nothing.
        Assert.Equal([19], changes);
        Assert.Equal(3, dropdown.Value);
    }
}
