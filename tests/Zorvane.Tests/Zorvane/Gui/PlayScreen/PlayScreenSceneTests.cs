/*
 * Checks the quadrant name that the chart's overlay writes across the play screen: its place in
 * the drawing order, and its distance from the window's edges, the panels and the ship. The first
 * test compares positions among the canvas's children. The second resizes the window, shows the
 * overlay, and measures the label after two frames of layout.
 */
using System.Numerics;
using Platform.UI;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class PlayScreenSceneTests : PlayScreenApp
{
    [Fact]
    public void The_quadrant_name_is_drawn_behind_the_side_panels_it_may_reach()
    {
        Start(level: 2);
        var canvas = Screen.canvas!;
        int IndexOf(string name)
        {
            var widget = canvas.Find(name) ?? throw new InvalidOperationException("no " + name + " on the canvas");
            // Climbs to the ancestor directly on the canvas, because the order of the canvas's
            // children decides what is drawn over what: a later child covers an earlier one.
            while (widget.Parent != canvas)
            {
                widget = widget.Parent!;
            }
            return canvas.Children.ToList().IndexOf(widget);
        }
        Assert.True(IndexOf("QuadrantName") < IndexOf("StatusGauges"), "the quadrant name is drawn over the status panel");
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(800, 600, false)]
    [InlineData(1280, 720, true)]
    public void The_quadrant_name_stands_clear_of_the_panels_and_of_the_ship(int width, int height, bool shipNearTop)
    {
        StartQuietly(level: 3);
        Backend.Window.SetSize(width, height);
        Frames(2);
        var chart = (ChartView)Screen.chartPanel!;
        var overlay = chart.quadOverlay!;
        var ship = Screen.mainCamera!.WorldToScreen(Screen.starship!.Transform.Position);
        if (shipNearTop)
        {
            // Puts the ship near the top edge by replacing the overlay's source for its position.
            // The local value changes with it, so the last check measures from the same point, and
            // this must happen before the overlay is shown.
            ship = new Vector2(width / 2f, 40f);
            overlay.shipOnScreen = () => ship;
        }
        chart.ShowQuadrantOverlay(State.shipQuadrant(), 2f);
        Frames(2);

        var name = (Label)Screen.canvas!.Find("QuadrantName")!;
        var area = name.Rect;
        Assert.True(area.X >= 0 && area.Right <= width && area.Y >= 0 && area.Bottom <= height, $"the name at {area} leaves the window");
        var panels = new[] { "StatusGauges", "StatusPreviews", "Conversation", "CommandsPage1" }.Select(n => Screen.canvas.Find(n))
            .Concat(Screen.canvas.Find("ViewControls")!.Children);
        foreach (var widget in panels)
        {
            if (widget is not null)
            {
                string panel = widget.Name;
                // Edges that merely touch give an overlap of zero width or height, which is
                // allowed.
                var overlap = widget.Rect.Intersect(area);
                Assert.False(overlap.Width > 0 && overlap.Height > 0, $"the name at {area} lies under {panel} at {widget.Rect}");
            }
        }
        // The clearance is scaled to window pixels, and half of it is required above or below:
        // with 60 pixels and a name starting at y 200, a ship above it must be at less than 170.
        float clearance = QuadrantOverlay.ShipClearance * ((Canvas)Screen.canvas).ScaleFactor;
        Assert.True(ship.Y < area.Y - clearance / 2f || ship.Y > area.Bottom + clearance / 2f, $"the name at {area} stands over the ship at {ship}");
    }
}
