using System.Globalization;
using Platform;
using Platform.UI;
using Zorvane.Gui;

namespace Zorvane.Tests.Support;

/// <summary>
/// What the player can see and use on a screen as laid out for the current window: each control (with the
/// text of its caption), each text outside a control, and each framed box or picture, with the rectangle it
/// covers. A shown pop-up hides everything beneath it, so then only the pop-up and the canvases above its own
/// count; a part under an opaque cover is hidden too. Controls and texts meet no other part, except a box
/// that holds them whole; boxes may nest but never cross.
/// </summary>
public static class ScreenLayout
{
    /// <summary>Half a pixel of rounding is not an overlap.</summary>
    private const float Tolerance = 0.5f;

    public readonly record struct Part(string Name, Rect Area, Widget Widget);

    public static List<Part> VisibleParts(IEnumerable<Canvas> canvases)
    {
        var ordered = canvases.Where(c => c.Active).OrderBy(c => c.SortOrder).ToList();
        int covered = ordered.FindLastIndex(c => TopPopup(c) is not null);
        var parts = new List<Part>();
        for (int i = Math.Max(covered, 0); i < ordered.Count; i++)
        {
            Widget root = i == covered ? TopPopup(ordered[i])! : ordered[i];
            Collect(root, null, parts);
        }
        return parts;
    }

    /// <summary>Every screen at every window size, as the cases of a table.</summary>
    public static TheoryData<string, int, int> Cases(IEnumerable<string> screens, IReadOnlyList<(int Width, int Height)> sizes)
    {
        var cases = new TheoryData<string, int, int>();
        foreach (string screen in screens)
        {
            foreach (var (width, height) in sizes)
            {
                cases.Add(screen, width, height);
            }
        }
        return cases;
    }

    /// <summary>One line per part that leaves the window and per pair of parts that overlap; empty when the screen is clean.</summary>
    public static List<string> Faults(IReadOnlyList<Part> parts, float width, float height)
    {
        var faults = new List<string>();
        foreach (var part in parts)
        {
            var a = part.Area;
            if (!Inside(a, width, height))
            {
                faults.Add($"{part.Name} at {Show(a)} leaves the {width}x{height} window");
            }
        }
        for (int i = 0; i < parts.Count; i++)
        {
            for (int j = i + 1; j < parts.Count; j++)
            {
                if (Holds(parts[i], parts[j]) || Holds(parts[j], parts[i]))
                {
                    continue;
                }
                var overlap = parts[i].Area.Intersect(parts[j].Area);
                if (overlap.Width > Tolerance && overlap.Height > Tolerance)
                {
                    faults.Add($"{parts[i].Name} at {Show(parts[i].Area)} overlaps {parts[j].Name} at {Show(parts[j].Area)}");
                }
            }
        }
        return faults;
    }

    /// <summary>Whether the area lies inside a window of the given size.</summary>
    public static bool Inside(Rect a, float width, float height) =>
        a.X >= -Tolerance && a.Y >= -Tolerance && a.Right <= width + Tolerance && a.Bottom <= height + Tolerance;

    /// <summary>A part holds another that lies inside it in the tree, or a box holds whatever lies wholly inside it.</summary>
    private static bool Holds(Part outer, Part inner)
    {
        if (outer.Widget.IsSelfOrAncestorOf(inner.Widget))
        {
            return true;
        }
        if (!IsBox(outer.Widget))
        {
            return false;
        }
        Rect o = outer.Area, i = inner.Area;
        return i.X >= o.X - Tolerance && i.Y >= o.Y - Tolerance && i.Right <= o.Right + Tolerance && i.Bottom <= o.Bottom + Tolerance;
    }

    private static bool IsBox(Widget widget) => widget is Panel { BorderWidth: > 0 } or PictureView { Picture: not null, Enabled: true };

    /// <summary>A later opaque panel on the same parent that covers the widget's whole rectangle hides it.</summary>
    private static bool IsCovered(Widget widget)
    {
        var siblings = widget.Parent?.Children;
        if (siblings is null)
        {
            return false;
        }
        for (int i = siblings.Count - 1; i >= 0 && !ReferenceEquals(siblings[i], widget); i--)
        {
            if (siblings[i] is Panel { Active: true, Fill.A: 255 } cover && Contains(cover.Rect, widget.Rect))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;

    private static Modal? TopPopup(Widget widget)
    {
        for (int i = widget.Children.Count - 1; i >= 0; i--)
        {
            var child = widget.Children[i];
            if (!child.Active)
            {
                continue;
            }
            if (child is Modal modal)
            {
                return modal;
            }
            if (TopPopup(child) is { } inner)
            {
                return inner;
            }
        }
        return null;
    }

    private static void Collect(Widget widget, Rect? clip, List<Part> parts)
    {
        if (!widget.Active || IsCovered(widget))
        {
            return;
        }
        if (widget is Selectable control)
        {
            Add(parts, control, control.Name, Covered(control), clip);
            return;
        }
        if (widget is Label { Text.Length: > 0 } label)
        {
            Add(parts, label, label.Name + " \"" + Shorten(label.Text) + "\"", label.TextBounds, clip);
        }
        if (IsBox(widget))
        {
            Add(parts, widget, widget.Name, widget.Rect, clip);
        }
        var inner = widget.ClipChildren ? (clip is { } c ? c.Intersect(widget.Rect) : widget.Rect) : clip;
        foreach (var child in widget.Children)
        {
            Collect(child, inner, parts);
        }
    }

    /// <summary>A control's rectangle together with the texts inside it, which may reach beyond it.</summary>
    private static Rect Covered(Widget control)
    {
        var area = control.Rect;
        foreach (var label in Labels(control))
        {
            area = Union(area, label.TextBounds);
        }
        return area;
    }

    private static IEnumerable<Label> Labels(Widget widget)
    {
        foreach (var child in widget.Children.Where(c => c.Active))
        {
            if (child is Label { Text.Length: > 0 } label)
            {
                yield return label;
            }
            foreach (var inner in Labels(child))
            {
                yield return inner;
            }
        }
    }

    private static void Add(List<Part> parts, Widget widget, string name, Rect area, Rect? clip)
    {
        if (clip is { } c)
        {
            area = area.Intersect(c);
        }
        if (area.Width > 0 && area.Height > 0)
        {
            parts.Add(new Part(name, area, widget));
        }
    }

    private static Rect Union(Rect a, Rect b)
    {
        if (b.Width <= 0 || b.Height <= 0)
        {
            return a;
        }
        float left = MathF.Min(a.X, b.X);
        float top = MathF.Min(a.Y, b.Y);
        return new Rect(left, top, MathF.Max(a.Right, b.Right) - left, MathF.Max(a.Bottom, b.Bottom) - top);
    }

    private static string Shorten(string text)
    {
        string line = text.Replace('\n', ' ');
        return line.Length <= 24 ? line : line[..24] + "...";
    }

    private static string Show(Rect r) => string.Create(CultureInfo.InvariantCulture, $"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})");
}
