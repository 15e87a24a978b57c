using Platform;
using Platform.UI;

namespace Zorvane.WindowTests.Support;

/// <summary>The buttons the player sees, found by the start of their text as the player reads it.</summary>
internal static class OnScreenButtons
{
    /// <summary>The first shown button whose text starts with the given one; none when no such button shows.</summary>
    public static Button? Find(FrameLoop loop, string text)
    {
        foreach (var canvas in UiLayer.Of(loop).Canvases)
        {
            if (Find(canvas, text) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static Button? Find(Widget widget, string text)
    {
        if (!widget.IsActiveInHierarchy)
        {
            return null;
        }
        if (widget is Button button && button.Label?.Text is { } label && label.StartsWith(text, StringComparison.Ordinal))
        {
            return button;
        }
        foreach (var child in widget.Children)
        {
            if (Find(child, text) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
