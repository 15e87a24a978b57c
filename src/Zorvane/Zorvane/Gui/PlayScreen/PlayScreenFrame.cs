using System.Numerics;
using Platform;
using Platform.UI;

namespace Zorvane.Gui;

/// <summary>
/// The play screen's safe area, the frame that the player's screen margins leave. At each layout it fits the
/// status column to the frame's height and the chart into the room between the status column, the command
/// column, the top buttons and the bars at the bottom, scaling each down (never up) to fit.
/// </summary>
public sealed class PlayScreenFrame(string name) : Widget(name)
{
    /// <summary>The top buttons in a row from the right edge.</summary>
    public const int TopButtonSlots = 3;
    public const float MessageLineHeight = 28f;
    public const float MessageLineWidth = PlayScreenScene.ConfirmPanelWidth + 200f;
    /// <summary>The CONFIRM bar and the message line above it, with their margins.</summary>
    public const float BottomBand = PlayScreenScene.ConfirmPanelHeight + MessageLineHeight + 3 * UiTheme.Margin;
    public const float TopBand = PlayScreenScene.TopButtonHeight + 2 * UiTheme.Margin;

    /// <summary>The status panel's column, laid out at its full size from the frame's top-left corner.</summary>
    public Widget? statusColumn;
    /// <summary>The chart with its search panel, laid out at its full size.</summary>
    public Widget? chart;
    /// <summary>The message line over the CONFIRM bar, at most its full width.</summary>
    public Widget? messageLine;
    /// <summary>The CONFIRM bar, at its full width.</summary>
    public Widget? confirmBar;

    /// <summary>The top edge, in pixels, of the band that the CONFIRM bar and its message line take at the bottom.</summary>
    public float BottomBandTop => Rect.Bottom - BottomBand * Scale.Y;

    /// <summary>The room for the chart, in reference units of the frame, right of a status column of the given width.</summary>
    public static Rect ChartRoom(Vector2 frame, float statusWidth, bool belowTopButtons)
    {
        float left = 2 * UiTheme.Margin + statusWidth;
        float right = frame.X - 2 * UiTheme.Margin - CommandsPanel.PageWidth;
        float top = belowTopButtons ? TopBand : UiTheme.Margin;
        float bottom = frame.Y - BottomBand - UiTheme.Margin;
        return new Rect(left, top, MathF.Max(right - left, 0f), MathF.Max(bottom - top, 0f));
    }

    /// <summary>The scale that fits the size into the room, at most 1.</summary>
    public static float FitScale(Vector2 size, Vector2 room) =>
        size.X <= 0 || size.Y <= 0 ? 1f : Math.Clamp(MathF.Min(room.X / size.X, room.Y / size.Y), 0f, 1f);

    /// <summary>The left edge of the top buttons, in reference units from the frame's left edge.</summary>
    public static float TopButtonsLeft(float frameWidth) =>
        frameWidth - TopButtonSlots * (PlayScreenScene.TopButtonWidth + UiTheme.Margin);

    protected override void OnLayout(UiContext context)
    {
        if (Scale.X <= 0 || Scale.Y <= 0)
        {
            return;
        }
        var frame = new Vector2(Rect.Width / Scale.X, Rect.Height / Scale.Y);
        float statusWidth = UiTheme.SidePanelWidth;
        if (statusColumn is { } column)
        {
            var room = new Vector2(UiTheme.SidePanelWidth, frame.Y - 2 * UiTheme.Margin);
            float s = FitScale(column.Layout.Size, room);
            column.Layout.Scale = new Vector2(s, s);
            statusWidth = column.Layout.Size.X * s;
        }
        if (chart is { } panel)
        {
            PlaceChart(panel, frame, statusWidth);
        }
        if (messageLine is { } line)
        {
            PlaceAtBottom(line, MessageLineWidth, narrows: true, frame, statusWidth);
        }
        if (confirmBar is { } bar)
        {
            PlaceAtBottom(bar, PlayScreenScene.ConfirmPanelWidth, narrows: false, frame, statusWidth);
        }
    }

    /// <summary>
    /// Centred at the bottom where the room allows, otherwise moved right (and narrowed, for a text) to clear the
    /// status column.
    /// </summary>
    private static void PlaceAtBottom(Widget widget, float fullWidth, bool narrows, Vector2 frame, float statusWidth)
    {
        float left = statusWidth + 2 * UiTheme.Margin;
        float width = narrows ? MathF.Min(fullWidth, MathF.Max(frame.X - left - UiTheme.Margin, 0f)) : fullWidth;
        float centre = MathF.Max(frame.X / 2f, left + width / 2f);
        widget.Layout.AnchorMin = new Vector2(0f, 1f);
        widget.Layout.AnchorMax = new Vector2(0f, 1f);
        widget.Layout.Position = widget.Layout.Position with { X = centre };
        widget.Layout.Size = widget.Layout.Size with { X = width };
    }

    /// <summary>Centred in its room; below the top buttons only where it would reach under them.</summary>
    private static void PlaceChart(Widget panel, Vector2 frame, float statusWidth)
    {
        var size = panel.Layout.Size;
        var room = ChartRoom(frame, statusWidth, belowTopButtons: false);
        float s = FitScale(size, room.Size);
        if (room.X + (room.Width + size.X * s) / 2f > TopButtonsLeft(frame.X))
        {
            room = ChartRoom(frame, statusWidth, belowTopButtons: true);
            s = FitScale(size, room.Size);
        }
        panel.Layout.AnchorMin = Vector2.Zero;
        panel.Layout.AnchorMax = Vector2.Zero;
        panel.Layout.Pivot = new Vector2(0.5f, 0f);
        panel.Layout.Position = new Vector2(room.X + room.Width / 2f, room.Y);
        panel.Layout.Scale = new Vector2(s, s);
    }
}
