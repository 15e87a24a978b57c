using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A scroll view that stacks its items from the top. Each item spans the width; its height is its layout's
/// Size.Y. For long lists use <see cref="RecyclingList"/>, which keeps widgets only for the visible rows.
/// </summary>
public class ScrollList : ScrollView
{
    public ScrollList(string name = "")
        : base(name)
    {
    }

    /// <summary>Gap between two items.</summary>
    public float Spacing { get; set; }

    public IReadOnlyList<Widget> Items => Content.Children;

    public T AddItem<T>(T item) where T : Widget => Content.Add(item);

    /// <summary>Replaces the items with <paramref name="count"/> new ones made by <paramref name="template"/>.</summary>
    public void Populate(int count, Func<int, Widget> template)
    {
        ArgumentNullException.ThrowIfNull(template);
        ClearItems();
        for (int i = 0; i < count; i++)
        {
            Content.Add(template(i));
        }
    }

    public void ClearItems()
    {
        while (Content.Children.Count > 0)
        {
            Content.Remove(Content.Children[^1]);
        }
    }

    protected override float ArrangeContent(UiContext context)
    {
        float y = 0;
        bool any = false;
        IReadOnlyList<Widget> items = Content.Children;
        for (int i = 0; i < items.Count; i++)
        {
            Widget item = items[i];
            if (!item.Active)
            {
                continue;
            }
            float height = item.Layout.Size.Y;
            item.Layout.AnchorMin = Vector2.Zero;
            item.Layout.AnchorMax = new Vector2(1f, 0f);
            item.Layout.Pivot = Vector2.Zero;
            item.Layout.Position = new Vector2(0f, y);
            item.Layout.Size = new Vector2(0f, height);
            y += height + Spacing;
            any = true;
        }
        return any ? y - Spacing : 0f;
    }
}
