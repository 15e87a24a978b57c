/*
 * Builds the play screen's panels on one canvas, without starting a mission, and measures them at
 * several window sizes. The constructor lays everything out once, and Resize changes the window
 * and runs two frames so that positions are current before a test reads them. One test probes
 * points around the ship for covering panels; the other walks the visible widgets through All to
 * check text heights and window bounds.
 */
using System.Numerics;
using Platform.UI;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>The panels laid out together in a desktop window, before and after the window is resized.</summary>
public sealed class PlayScreenLayoutTests : PlayScreenFixture
{
    public PlayScreenLayoutTests()
    {
        StatusPanel.Build(Loop, Canvas);
        SpeedPanel.Build(Loop, Canvas);
        RepairsPanel.Build(Loop, Canvas);
        ConversationPanel.Build(Loop, Canvas);
        BeaconTransmissionPanel.Build(Loop, Canvas);
        // The buttons do nothing when pressed, since only the space they take matters here.
        CommandsPanel.BuildCommandPage(Canvas, "Commands",
            [.. Enumerable.Range(1, 8).Select(i => new CommandButtonSpec("COMMAND " + i, () => { }))]);
        RunFrames(2);
    }

    private void Resize(int width, int height)
    {
        Backend.Window.SetSize(width, height);
        RunFrames(2);
    }

    /// <summary>
    /// Yields the widget itself, then its active descendants depth first; an inactive child is left
    /// out with everything beneath it.
    /// </summary>
    private IEnumerable<Widget> All(Widget w) => new[] { w }.Concat(w.Children.Where(c => c.Active).SelectMany(All));

    [Theory]
    [InlineData(1280, 720, 3f)]
    [InlineData(1920, 1080, 3f)]
    [InlineData(1600, 720, 3f)]
    [InlineData(1024, 768, 2f)]
    public void No_panel_covers_the_ship_and_its_neighbouring_sectors(int width, int height, float sectors)
    {
        Resize(width, height);
        var ship = ScreenOf(40f, 41f);
        float reach = sectors * Camera.PixelsPerUnit;
        // Probes a grid in steps of a sixth of the reach: half a sector apart for 3 sectors, a
        // third of a sector for 2.
        for (float dx = -reach; dx <= reach; dx += reach / 6)
        {
            for (float dy = -reach; dy <= reach; dy += reach / 6)
            {
                var point = ship + new Vector2(dx, dy);
                Assert.False(UiLayer.Of(Loop).IsPointerOverUi(point), $"a panel covers the point {point} near the ship at {width}x{height}");
            }
        }
    }

    [Theory]
    [InlineData(1280, 720, 16f)]
    [InlineData(1920, 1080, 24f)]
    [InlineData(1024, 768, 14f)]
    public void Every_text_stays_readable_and_every_panel_inside_the_window(int width, int height, float minimumPixels)
    {
        Resize(width, height);
        var window = new Platform.Rect(0, 0, width, height);
        foreach (var widget in All(Canvas))
        {
            if (widget is Label label && label.Text.Length > 0)
            {
                // The height on screen is the font size times the vertical scale, with half a
                // pixel allowed for rounding: a minimum of 16 accepts 15.5.
                Assert.True(label.FontSize * label.Scale.Y >= minimumPixels - 0.5f,
                    $"the text \"{label.Text}\" is {label.FontSize * label.Scale.Y} pixels high at {width}x{height}");
            }
            if (widget is Panel panel && widget.Parent == Canvas)
            {
                Assert.True(panel.Rect.X >= 0 && panel.Rect.Y >= 0 && panel.Rect.Right <= window.Right && panel.Rect.Bottom <= window.Bottom,
                    $"the panel {panel.Name} at {panel.Rect} leaves the {width}x{height} window");
            }
        }
    }
}
