/*
 * Checks the small value types shared by drawing and input: Rect, Color and KeySet. They need no
 * frame loop, so the class does not use the fixture.
 */
using System.Numerics;

namespace Platform.Tests;

public class BackendTests
{
    [Theory]
    [InlineData(10f, 20f, true)]
    [InlineData(29.9f, 59.9f, true)]
    [InlineData(30f, 30f, false)]
    [InlineData(15f, 60f, false)]
    [InlineData(9.9f, 30f, false)]
    public void A_rectangle_contains_its_top_left_edges_but_not_its_bottom_right_edges(float x, float y, bool inside)
    {
        // The right edge is 10 + 20 = 30 and the bottom 20 + 40 = 60; both lie outside, so
        // adjoining rectangles do not share a point.
        var rect = new Rect(10, 20, 20, 40);
        Assert.True(rect.Contains(new Vector2(x, y)) == inside, $"({x}, {y}) should be {(inside ? "inside" : "outside")} {rect}");
    }

    [Fact]
    public void Rectangles_that_do_not_meet_intersect_to_an_empty_rectangle()
    {
        var overlap = new Rect(0, 0, 10, 10).Intersect(new Rect(5, 5, 10, 10));
        Assert.Equal(new Rect(5, 5, 5, 5), overlap);
        var none = new Rect(0, 0, 10, 10).Intersect(new Rect(20, 0, 5, 5));
        // These two overlap by 5 in height but are 10 apart in width; both sizes must still come
        // out as zero.
        Assert.True(none.Width == 0 && none.Height == 0, $"disjoint rectangles gave {none}");
    }

    [Fact]
    public void A_colour_with_alpha_scales_its_own_alpha_and_a_tint_multiplies_channels()
    {
        // The factor scales the existing alpha, 128 × 0.5 = 64, and does not replace it.
        Assert.Equal(new Color(10, 20, 30, 64), new Color(10, 20, 30, 128).WithAlpha(0.5f));
        Assert.Equal(new Color(127, 0, 255, 255), new Color(255, 255, 255).Multiply(new Color(127, 0, 255)));
    }

    [Fact]
    public void A_key_set_holds_keys_on_both_halves_of_its_mask()
    {
        var keys = default(KeySet).With(Key.Escape).With(Key.Slash);
        Assert.True(keys.Contains(Key.Escape) && keys.Contains(Key.Slash), "keys added to the set are missing");
        Assert.False(keys.Contains(Key.A), "a key never added is in the set");
        // The set has one bit per key number, so a key numbered 128 or higher would not fit.
        Assert.True((int)Key.Slash < 128, "the Key enum outgrew the 128-bit key set");
    }
}
