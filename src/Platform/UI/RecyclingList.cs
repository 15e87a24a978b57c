using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A scrolling list of fixed-height rows that keeps widgets only for the rows in view: a row scrolled out is
/// handed to the next row scrolled in and filled again by <c>bindRow</c>.
/// </summary>
public class RecyclingList : ScrollView
{
    private readonly Func<Widget> createRow;
    private readonly Action<Widget, int> bindRow;
    private readonly List<Widget> rows = [];
    private readonly List<int> rowItems = [];
    private int itemCount;

    /// <param name="createRow">Makes one row widget from the list's template; called only when no spare row is left.</param>
    /// <param name="bindRow">Fills a row with the item of the given index.</param>
    /// <param name="rowHeight">Height of every row in reference units.</param>
    public RecyclingList(Func<Widget> createRow, Action<Widget, int> bindRow, float rowHeight, string name = "")
        : base(name)
    {
        ArgumentNullException.ThrowIfNull(createRow);
        ArgumentNullException.ThrowIfNull(bindRow);
        if (!(rowHeight > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(rowHeight), "Rows need a positive height.");
        }
        this.createRow = createRow;
        this.bindRow = bindRow;
        RowHeight = rowHeight;
    }

    public float RowHeight { get; }

    public float Spacing { get; set; }

    public int ItemCount => itemCount;

    /// <summary>Row widgets made so far, shown or spare.</summary>
    public int RowWidgetCount => rows.Count;

    /// <summary>Shows <paramref name="count"/> items; every visible row is filled again at the next layout.</summary>
    public void ResetItems(int count)
    {
        itemCount = Math.Max(0, count);
        for (int i = 0; i < rows.Count; i++)
        {
            Free(i);
        }
    }

    /// <summary>Fills the row of one item again when it is in view.</summary>
    public void RefreshItem(int index)
    {
        int row = rowItems.IndexOf(index);
        if (row >= 0 && index < itemCount)
        {
            bindRow(rows[row], index);
        }
    }

    /// <summary>The row widget showing the item, or null when it is out of view.</summary>
    public Widget? RowFor(int index)
    {
        int row = rowItems.IndexOf(index);
        return row >= 0 ? rows[row] : null;
    }

    /// <summary>The item a row widget shows, or -1.</summary>
    public int ItemOf(Widget row)
    {
        int i = rows.IndexOf(row);
        return i >= 0 ? rowItems[i] : -1;
    }

    /// <summary>Scrolls so that the item's row is at the top, as far as the list allows.</summary>
    public void ScrollToItem(int index) => ScrollOffset = Math.Max(0, index) * (RowHeight + Spacing);

    protected override float ArrangeContent(UiContext context)
    {
        float stride = RowHeight + Spacing;
        float height = itemCount > 0 ? itemCount * stride - Spacing : 0f;
        ContentHeight = height;
        float offset = Math.Clamp(ScrollOffset, 0f, MaxScrollOffset);
        int first = itemCount > 0 ? Math.Clamp((int)(offset / stride), 0, itemCount - 1) : 0;
        int last = itemCount > 0 ? Math.Clamp((int)((offset + ViewportHeight) / stride), 0, itemCount - 1) : -1;
        for (int r = 0; r < rows.Count; r++)
        {
            if (rowItems[r] >= 0 && (rowItems[r] < first || rowItems[r] > last))
            {
                Free(r);
            }
        }
        for (int item = first; item <= last; item++)
        {
            int r = rowItems.IndexOf(item);
            if (r < 0)
            {
                r = Take(item);
            }
            Widget row = rows[r];
            row.Layout.AnchorMin = Vector2.Zero;
            row.Layout.AnchorMax = new Vector2(1f, 0f);
            row.Layout.Pivot = Vector2.Zero;
            row.Layout.Position = new Vector2(0f, item * stride);
            row.Layout.Size = new Vector2(0f, RowHeight);
        }
        return height;
    }

    private int Take(int item)
    {
        int r = rowItems.IndexOf(-1);
        if (r < 0)
        {
            rows.Add(Content.Add(createRow()));
            rowItems.Add(-1);
            r = rows.Count - 1;
        }
        rowItems[r] = item;
        rows[r].Active = true;
        bindRow(rows[r], item);
        return r;
    }

    private void Free(int r)
    {
        rowItems[r] = -1;
        rows[r].Active = false;
    }
}
