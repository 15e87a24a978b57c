/*
 * Tests how a scroll list stacks its items and how the wheel, clipping and drags act on them. The
 * constructor fills a view 300 high at (100, 100) with ten buttons of height 90 and spacing 10, so
 * item i starts at y = 100 + 100 * i until the list scrolls. A click on a button adds its index to
 * `clicked`.
 */
using System.Numerics;
using Platform.Headless;
using Platform.UI;

namespace Platform.Tests.UI;

public class ScrollListTests
{
    private readonly UiBench bench = new();
    private readonly ScrollList list;
    private readonly List<int> clicked = [];

    public ScrollListTests()
    {
        list = bench.Canvas.Add(new ScrollList { Spacing = 10 });
        list.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(400, 300));
        list.Populate(10, i =>
        {
            var item = new Button($"item {i}");
            // Width 0 leaves the width to the list, which gives the items its own 400.
            item.Layout.Size = new Vector2(0, 90);
            item.OnClick += () => clicked.Add(i);
            return item;
        });
        bench.Frame();
    }

    [Fact]
    public void Items_stack_from_the_top_and_the_content_holds_them_all()
    {
        // Ten heights and nine gaps: 10 * 90 + 9 * 10 = 990. Less the view of 300, that leaves 690
        // to scroll.
        Assert.Equal(990f, list.ContentHeight);
        Assert.Equal(new Rect(100, 200, 400, 90), list.Items[1].Rect);
        Assert.Equal(690f, list.MaxScrollOffset);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_and_stops_at_the_ends()
    {
        bench.Backend.Input.MoveTo(300, 250);
        bench.Backend.Input.Scroll(-3);
        bench.Frame();
        // Each wheel step is worth 40 and a negative one moves towards the end, so item 1 goes
        // from y 200 to 80.
        Assert.Equal(120f, list.ScrollOffset);
        Assert.Equal(new Rect(100, 80, 400, 90), list.Items[1].Rect);

        bench.Backend.Input.Scroll(-100);
        bench.Frame();
        Assert.Equal(690f, list.ScrollOffset);
        bench.Backend.Input.Scroll(100);
        bench.Frame();
        Assert.Equal(0f, list.ScrollOffset);
    }

    [Fact]
    public void The_wheel_away_from_the_list_does_not_scroll_it()
    {
        bench.Backend.Input.MoveTo(900, 250);
        bench.Backend.Input.Scroll(-3);
        bench.Frame();
        Assert.Equal(0f, list.ScrollOffset);
    }

    [Fact]
    public void Items_outside_the_viewport_are_clipped_from_drawing_and_from_the_pointer()
    {
        // The view ends at y 400, exactly where item 3 begins, so three items are drawn.
        Assert.Equal(["item 0", "item 1", "item 2"], bench.Renderer.Of(DrawKind.Text).Select(c => c.Text));
        Assert.All(bench.Renderer.Of(DrawKind.Text), call => Assert.Equal(list.Rect, call.Clip));

        // This point is inside item 3, which spans 400 to 490, but below the view, so the click
        // must not reach it.
        var belowViewport = new Vector2(300, 450);
        Assert.True(list.Items[3].Rect.Contains(belowViewport), "item 3 is not where the test expects it");
        bench.Click(belowViewport);
        Assert.Empty(clicked);
        bench.Click(list.Items[2].Rect.Center);
        Assert.Equal([2], clicked);
    }

    [Fact]
    public void A_drag_that_starts_on_an_item_scrolls_the_list_with_the_pointer_instead_of_clicking_the_item()
    {
        bench.Press(new Vector2(300, 350));
        bench.MoveTo(new Vector2(300, 340));
        bench.MoveTo(new Vector2(300, 250));
        // The content followed the pointer by 350 - 250 = 100, so the release is still over item
        // 2, where the press began, and must not count as a click.
        bench.Release();

        Assert.Empty(clicked);
        Assert.Equal(100f, list.ScrollOffset);
    }
}
