/*
 * Tests how a layout turns anchors, pivot, offsets, size and scale into a rectangle, with y
 * growing downwards. The first tests resolve a bare RectLayout against a fixed parent and a given
 * pixel scale. The last two go through the bench, where the canvas supplies the scale and nested
 * widgets take over that of their parents.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class RectLayoutTests
{
    private static readonly Rect Parent = new(100, 50, 400, 200);

    /// <summary>
    /// Each row holds a description, a set-up step for a fresh layout and the rectangle expected
    /// inside Parent. For the corner row, the parent's far corner (500, 250) moved by -5 is (495,
    /// 245), and taking off the size 80 by 40 gives (415, 205). The scaled row shrinks about the
    /// parent's centre (300, 150), so 400 by 200 becomes 200 by 100 starting at (200, 100).
    /// </summary>
    public static TheoryData<string, Action<RectLayout>, Rect> Layouts => new()
    {
        { "the default fills the parent", _ => { }, Parent },
        { "insets from every side", l => l.Fill(10, 20, 30, 40), new Rect(110, 70, 360, 140) },
        { "a fixed size at the bottom-right corner", l => l.Place(Vector2.One, Vector2.One, new Vector2(-5, -5), new Vector2(80, 40)), new Rect(415, 205, 80, 40) },
        { "a fixed size centred and moved", l => l.Centre(new Vector2(0.5f, 0.5f), new Vector2(100, 50), new Vector2(10, 0)), new Rect(260, 125, 100, 50) },
        { "a band across the top quarter", l => l.Stretch(Vector2.Zero, new Vector2(1, 0.25f)), new Rect(100, 50, 400, 50) },
        { "an eighth-size cell in the top-right corner", l => l.Stretch(new Vector2(0.875f, 0), new Vector2(1, 0.125f)), new Rect(450, 50, 50, 25) },
        { "a half-size scale about a centred pivot", l => l.Scale = new Vector2(0.5f, 0.5f), new Rect(200, 100, 200, 100) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_layout_resolves_to_the_expected_screen_rectangle(string description, Action<RectLayout> setUp, Rect expected)
    {
        var layout = new RectLayout();
        setUp(layout);
        Assert.True(expected == layout.Resolve(Parent, Vector2.One), $"{description}: got {layout.Resolve(Parent, Vector2.One)}");
    }

    [Fact]
    public void Offsets_and_sizes_are_in_reference_units_scaled_to_pixels()
    {
        var layout = new RectLayout().Place(Vector2.Zero, Vector2.Zero, new Vector2(10, 20), new Vector2(30, 40));
        // The scale applies to offsets and sizes but not to the parent, which is in pixels
        // already: 100 + 10 * 2 = 120 and 50 + 20 * 2 = 90.
        Assert.Equal(new Rect(120, 90, 60, 80), layout.Resolve(Parent, new Vector2(2, 2)));
    }

    [Fact]
    public void Setting_the_offsets_keeps_the_pivot_and_round_trips()
    {
        // An off-centre pivot makes the round trip meaningful, because the edges must come back
        // the same wherever the pivot lies.
        var layout = new RectLayout { Pivot = new Vector2(0.25f, 1f) };
        layout.SetOffsets(new Vector2(5, 6), new Vector2(-7, -8));
        Assert.Equal(new Vector2(5, 6), layout.OffsetMin);
        Assert.Equal(new Vector2(-7, -8), layout.OffsetMax);
        // The minimum offset moves the near edges in to (105, 56), the negative maximum offset
        // pulls the far edges back to (493, 242).
        Assert.Equal(new Rect(105, 56, 388, 186), layout.Resolve(Parent, Vector2.One));
    }

    [Fact]
    public void A_button_anchored_to_a_corner_keeps_its_place_and_scales_when_the_window_grows()
    {
        var bench = new UiBench(1280, 720, 1280, 720, match: 0.5f);
        var button = bench.Canvas.Add(new Button("OK"));
        button.Layout.Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(-20, -20), new Vector2(200, 80));
        var panel = bench.Canvas.Add(new Panel(Color.Gray));
        panel.Layout.Stretch(Vector2.Zero, new Vector2(0.5f, 1f), 10, 10, 10, 10);
        bench.Frame();
        // The pivot is the button's own bottom-right corner, so x is 1280 - 20 - 200 = 1060 and y
        // is 720 - 20 - 80 = 620.
        Assert.Equal(new Rect(1060, 620, 200, 80), button.Rect);
        Assert.Equal(new Rect(10, 10, 620, 700), panel.Rect);

        bench.Resize(2560, 1440);
        Assert.Equal(2f, bench.Canvas.ScaleFactor);
        // Margin and size double together: 2560 - 40 - 400 = 2120.
        Assert.Equal(new Rect(2120, 1240, 400, 160), button.Rect);
        Assert.Equal(new Rect(20, 20, 1240, 1400), panel.Rect);
    }

    [Fact]
    public void Nested_widgets_inherit_the_scale_of_their_parents()
    {
        var bench = new UiBench();
        var outer = bench.Canvas.Add(new Widget());
        outer.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200));
        outer.Layout.Scale = new Vector2(2, 2);
        var inner = outer.Add(new Widget());
        inner.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(10, 10), new Vector2(20, 20));
        bench.Frame();
        Assert.Equal(new Rect(100, 100, 400, 400), outer.Rect);
        // The outer scale also doubles the inner offset: 100 + 10 * 2 = 120.
        Assert.Equal(new Rect(120, 120, 40, 40), inner.Rect);
    }
}
