/*
 * Compares places among the canvas's children, where a lower index is drawn earlier and so lies
 * behind.
 */
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class PlayScreenSceneTests : PlayScreenApp
{
    [Fact]
    public void The_quadrant_name_is_drawn_behind_the_side_panels_it_may_reach()
    {
        Start(level: 2);
        var canvas = Screen.canvas!;
        // Climbs from the named widget to its ancestor directly under the canvas, because only
        // children of the same parent have indexes that can be compared.
        int IndexOf(string name)
        {
            var widget = canvas.Find(name) ?? throw new InvalidOperationException("no " + name + " on the canvas");
            while (widget.Parent != canvas)
            {
                widget = widget.Parent!;
            }
            return canvas.Children.ToList().IndexOf(widget);
        }
        Assert.True(IndexOf("QuadrantName") < IndexOf("StatusGauges"), "the quadrant name is drawn over the status panel");
    }
}
