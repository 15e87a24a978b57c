using System.Globalization;
using Platform;
using Platform.RaylibBackend;
using Platform.UI;
using Platform.WindowTests;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.WindowTests.Support;

/// <summary>
/// A captured screen held against its layout: each text, control, framed box and picture that the layout
/// lists shows in the picture inside its own rectangle. The screen is captured three times: as shown, with its
/// texts and controls hidden, and with its canvases hidden. A text or a control must change the pixels of its
/// rectangle against the second picture (a text with pixels of its own colour, a control its face or its
/// outline unless its face is clear); a box or a picture must change its fill or its frame against the third.
/// The layout itself must hold a button and, unless a pop-up covers the screen, a title (a large text in gold).
/// </summary>
internal static class DrawnLayout
{
    /// <summary>The smallest text that names a screen or a chapter.</summary>
    private const float TitleSize = 36f;

    /// <summary>Channel distance under which a pixel counts as a text's colour: the edges of the glyphs are blended.</summary>
    private const int TextNear = 40;

    /// <summary>Channel distance under which two pictures of the same screen count as unchanged.</summary>
    private const int Unchanged = 8;

    /// <summary>The share of a rectangle's pixels that its part must change: a text's ink is thin, a face fills its box.</summary>
    private const float TextShare = 0.01f;
    private const float ControlShare = 0.25f;
    private const float BoxShare = 0.05f;

    /// <summary>Captures the screen as shown (kept under the name) and returns one line per part missing from the picture.</summary>
    public static List<string> Faults(FrameLoop loop, RaylibWindowBackend backend, string name, bool titled)
    {
        var canvases = UiLayer.Of(loop).Canvases.Where(c => c.Active).ToList();
        var parts = ScreenLayout.VisibleParts(canvases);
        var shown = Screenshots.Capture(loop, backend, name);

        var textsAndControls = parts.Select(p => p.Widget).Where(w => w is Label or Selectable).Distinct().ToList();
        var boxesOnly = GrabWithout(loop, backend, textsAndControls);
        var bare = GrabWithout(loop, backend, canvases);

        var faults = new List<string>();
        if (titled && !parts.Any(p => p.Widget is Label { FontSize: >= TitleSize } title && title.Color == MenuLook.Gold))
        {
            faults.Add("the layout shows no title");
        }
        if (!parts.Any(p => p.Widget is Button))
        {
            faults.Add("the layout shows no button");
        }
        void Check(string partName, Rect rect, float share, string what, Func<int, int, bool> drawn)
        {
            var area = Clamp(rect, shown.Width, shown.Height);
            string? fault = area.Width < 1 || area.Height < 1 ? "outside the picture" : Lacks(area, share, what, drawn);
            if (fault is not null)
            {
                faults.Add($"{partName} at {Show(rect)}: {fault}");
            }
        }
        void CheckText(string partName, Rect rect, Label label) =>
            Check(partName, rect, TextShare, "no text of its colour", (x, y) =>
                Frame.Near(shown.At(x, y), label.Color, TextNear) && !Frame.Near(boxesOnly.At(x, y), label.Color, TextNear));

        foreach (var part in parts)
        {
            switch (part.Widget)
            {
                case Label label:
                    CheckText(part.Name, part.Area, label);
                    break;
                case Selectable control:
                    bool Changed(int x, int y) => x >= 0 && y >= 0 && x < shown.Width && y < shown.Height
                        && !Frame.Near(shown.At(x, y), boxesOnly.At(x, y), Unchanged);
                    var face = Clamp(Face(control).Intersect(part.Area), shown.Width, shown.Height);
                    // A control without a face of its own (a clickable row) shows only its texts.
                    if (control.Looks.Normal.A > 0 && !Outlined(face, Changed))
                    {
                        Check(part.Name, face, ControlShare, "neither a face nor an outline drawn", Changed);
                    }
                    foreach (var caption in Captions(control))
                    {
                        CheckText($"{part.Name} caption \"{caption.Text}\"", caption.TextBounds.Intersect(part.Area), caption);
                    }
                    break;
                default:
                    bool Shows(int x, int y) => x >= 0 && y >= 0 && x < shown.Width && y < shown.Height
                        && !Frame.Near(boxesOnly.At(x, y), bare.At(x, y), Unchanged);
                    if (!Outlined(Clamp(part.Area, shown.Width, shown.Height), Shows))
                    {
                        Check(part.Name, part.Area, BoxShare, "neither a fill nor a frame drawn", Shows);
                    }
                    break;
            }
        }
        return faults;
    }

    /// <summary>
    /// Whether a frame is drawn round the rectangle (a dark face on a dark box shows only its border): along
    /// most of each edge a pixel changes within two pixels of it.
    /// </summary>
    private static bool Outlined(Rect r, Func<int, int, bool> changed)
    {
        int left = (int)r.X, top = (int)r.Y, right = (int)r.Right - 1, bottom = (int)r.Bottom - 1;
        if (right - left < 8 || bottom - top < 8)
        {
            return false;
        }
        int marked = 0, total = 0;
        for (int x = left + 4; x <= right - 4; x++, total += 2)
        {
            marked += Enumerable.Range(-2, 5).Any(d => changed(x, top + d)) ? 1 : 0;
            marked += Enumerable.Range(-2, 5).Any(d => changed(x, bottom - d)) ? 1 : 0;
        }
        for (int y = top + 4; y <= bottom - 4; y++, total += 2)
        {
            marked += Enumerable.Range(-2, 5).Any(d => changed(left + d, y)) ? 1 : 0;
            marked += Enumerable.Range(-2, 5).Any(d => changed(right - d, y)) ? 1 : 0;
        }
        return marked >= 0.8f * total;
    }

    /// <summary>Where the control draws its face: a toggle its box at the left, any other control its whole rectangle.</summary>
    private static Rect Face(Selectable control)
    {
        var r = control.Rect;
        if (control is Toggle toggle)
        {
            float side = toggle.BoxSize * toggle.Scale.Y;
            return new Rect(r.X, r.Y + (r.Height - side) / 2f, side, side);
        }
        return r;
    }

    private static IEnumerable<Label> Captions(Widget control) =>
        control.Children.Where(c => c.Active).SelectMany(c => c is Label { Text.Length: > 0 } label ? [label] : Captions(c));

    /// <summary>
    /// A picture of the screen with the widgets hidden for its frame: they are hidden after the screen's own
    /// updates (which may show them again), then shown once more.
    /// </summary>
    private static Frame GrabWithout(FrameLoop loop, RaylibWindowBackend backend, IReadOnlyList<Widget> widgets)
    {
        var holder = loop.CreateObject("Hider");
        holder.Add(new Hider(widgets));
        var frame = Screenshots.Grab(loop, backend);
        foreach (var widget in widgets)
        {
            widget.Active = true;
        }
        loop.Destroy(holder);
        loop.RunFrame(1f / 60f);
        return frame;
    }

    private sealed class Hider(IReadOnlyList<Widget> widgets) : Component
    {
        protected override void LateUpdate()
        {
            foreach (var widget in widgets)
            {
                widget.Active = false;
            }
        }
    }

    /// <summary>A fault when fewer than the share of the area's pixels pass the test.</summary>
    private static string? Lacks(Rect area, float share, string what, Func<int, int, bool> drawn)
    {
        int count = 0, total = 0;
        for (int y = (int)area.Y; y < (int)area.Bottom; y++)
        {
            for (int x = (int)area.X; x < (int)area.Right; x++)
            {
                total++;
                if (drawn(x, y))
                {
                    count++;
                }
            }
        }
        return count >= Math.Max(3, share * total) ? null : $"{what} ({count} of {total} pixels)";
    }

    private static Rect Clamp(Rect r, int width, int height)
    {
        float left = MathF.Max(0, r.X), top = MathF.Max(0, r.Y);
        return new Rect(left, top, MathF.Min(width, r.Right) - left, MathF.Min(height, r.Bottom) - top);
    }

    private static string Show(Rect r) => string.Create(CultureInfo.InvariantCulture, $"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})");
}
