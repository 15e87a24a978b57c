/*
 * Tests a list that serves a thousand items with a few row widgets and rebinds them as it scrolls.
 * The list knows the number of items, while their texts stay in `items`, so a changed text needs a
 * new bind to show. CreateRow and BindRow count their calls in `created` and `bound`, which lets a
 * test tell a reused row from a new one.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class RecyclingListTests
{
    private readonly UiBench bench = new();
    private readonly RecyclingList list;
    private readonly string[] items = Enumerable.Range(0, 1000).Select(i => $"row {i}").ToArray();
    private int created;
    private int bound;

    public RecyclingListTests()
    {
        list = bench.Canvas.Add(new RecyclingList(CreateRow, BindRow, rowHeight: 50));
        list.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(400, 300));
        list.ResetItems(items.Length);
        bench.Frame();
    }

    private Widget CreateRow()
    {
        created++;
        return new Label();
    }

    private void BindRow(Widget row, int index)
    {
        bound++;
        ((Label)row).Text = items[index];
    }

    private string? TextOf(int index) => (list.RowFor(index) as Label)?.Text;

    [Fact]
    public void Only_the_rows_in_view_get_widgets()
    {
        // Six rows of 50 fill the height of 300; a seventh is needed once an offset such as 25
        // cuts the rows at both ends.
        Assert.Equal(7, list.RowWidgetCount);
        Assert.Equal("row 0", TextOf(0));
        Assert.Equal("row 6", TextOf(6));
        Assert.Null(list.RowFor(7));
        Assert.Equal(50000f, list.ContentHeight);
    }

    [Fact]
    public void Scrolling_hands_rows_that_leave_the_view_to_the_rows_that_enter_it()
    {
        // 20000 / 50 puts row 400 at the top edge of the view.
        list.ScrollOffset = 20000;
        bench.Frame();
        Assert.Equal("row 400", TextOf(400));
        Assert.Equal(new Rect(100, 100, 400, 50), list.RowFor(400)!.Rect);
        Assert.Null(list.RowFor(0));
        // An offset far past the end must still show the last row, and without creating further
        // widgets.
        list.ScrollOffset = 1e9f;
        bench.Frame();
        Assert.Equal("row 999", TextOf(999));
        Assert.Equal(7, list.RowWidgetCount);
        Assert.Equal(7, created);
    }

    [Fact]
    public void Resetting_the_items_refills_the_visible_rows_and_shrinks_the_list()
    {
        items[0] = "changed";
        list.ResetItems(3);
        bench.Frame();
        Assert.Equal("changed", TextOf(0));
        Assert.Null(list.RowFor(3));
        // Three rows take 150 of the 300 pixels, which leaves nothing to scroll.
        Assert.Equal(0f, list.MaxScrollOffset);

        list.ResetItems(0);
        bench.Frame();
        Assert.Null(list.RowFor(0));
    }

    [Fact]
    public void Refreshing_an_item_rebinds_only_a_visible_row()
    {
        int before = bound;
        items[2] = "two";
        list.RefreshItem(2);
        list.RefreshItem(500);
        // RefreshItem binds at once, without a frame; item 500 has no widget, so its call adds no
        // bind.
        Assert.Equal(before + 1, bound);
        Assert.Equal("two", TextOf(2));
    }

    [Fact]
    public void A_row_height_that_is_not_positive_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new RecyclingList(CreateRow, BindRow, 0));
    }
}
