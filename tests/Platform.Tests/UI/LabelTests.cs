/*
 * Tests how a label breaks its text into lines, aligns them and hands them to the renderer.
 * AddLabel puts a label of font size 20 at (100, 100), so the expected positions follow from
 * character counts. A frame has to run before a test reads the lines from the label or the
 * recorded draw calls.
 */
using System.Numerics;
using Platform.Headless;
using Platform.UI;

namespace Platform.Tests.UI;

// The headless renderer measures half the font size per character: 10 pixels at size 20.
public class LabelTests
{
    private readonly UiBench bench = new();

    private Label AddLabel(string text, float width, float height = 200)
    {
        var label = bench.Canvas.Add(new Label(text, 20f));
        label.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(width, height));
        return label;
    }

    private string[] DrawnLines() => bench.Renderer.Of(DrawKind.Text).Select(c => c.Text!).ToArray();

    /// <summary>
    /// A width of 100 holds ten characters, so "the quick" fits and "brown" moves down; 50 cuts a
    /// long word after every fifth character. A width of 1 is narrower than a character, yet each
    /// line still takes one, so the layout moves on.
    /// </summary>
    [Theory]
    [InlineData("the quick brown fox", 100f, new[] { "the quick", "brown fox" })]
    [InlineData("a\n\nb", 100f, new[] { "a", "", "b" })]
    [InlineData("abcdefghijklmnop", 50f, new[] { "abcde", "fghij", "klmno", "p" })]
    [InlineData("Time in star dates:  (1)  docked;   (2)  in space", 0f, new[] { "Time in star dates:  (1)  docked;   (2)  in space" })]
    [InlineData("one two", 1f, new[] { "o", "n", "e", "t", "w", "o" })]
    public void Text_wraps_at_blanks_and_breaks_words_wider_than_the_line(string text, float width, string[] expected)
    {
        var label = AddLabel(text, width);
        // Width 0 marks the case with wrapping off, which keeps the text and its double blanks on
        // one line.
        label.Wrap = width > 0;
        bench.Frame();
        Assert.Equal(expected, Enumerable.Range(0, label.LineCount).Select(label.LineAt));
    }

    [Fact]
    public void Empty_lines_are_kept_in_the_layout_and_not_drawn()
    {
        AddLabel("a\n\nb", 100f);
        bench.Frame();
        Assert.Equal(["a", "b"], DrawnLines());
        // Lines are 24 apart and the empty one keeps its place, so "b" starts at 100 + 2 * 24.
        Assert.Equal(148f, bench.Renderer.TextsEqual("b").Single().Rect.Y);
    }

    /// <summary>
    /// The text is 60 wide and 20 high in a 200 by 100 rectangle: centred it starts at 100 + 140 /
    /// 2 = 170 and 100 + 80 / 2 = 140.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 100f, 100f)]
    [InlineData(HorizontalAlignment.Centre, VerticalAlignment.Middle, 170f, 140f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 240f, 180f)]
    public void Text_is_aligned_inside_the_rectangle(HorizontalAlignment horizontal, VerticalAlignment vertical, float x, float y)
    {
        var label = AddLabel("abcdef", 200f, 100f);
        label.HorizontalAlignment = horizontal;
        label.VerticalAlignment = vertical;
        bench.Frame();
        var call = Assert.Single(bench.Renderer.Of(DrawKind.Text));
        Assert.Equal(new Vector2(x, y), call.Rect.Position);
    }

    [Fact]
    public void Stars_reach_the_renderer_unchanged_in_the_label_colour_and_size_scaled_with_the_canvas()
    {
        var label = AddLabel("★★☆", 300f);
        label.Color = Color.Yellow;
        // Resize runs a frame itself. Both sides of the window double, so size 20 reaches the
        // renderer as 40.
        bench.Resize(2560, 1440);
        var call = Assert.Single(bench.Renderer.Of(DrawKind.Text));
        Assert.Equal("★★☆", call.Text);
        Assert.Equal(Color.Yellow, call.Color);
        Assert.Equal(40f, call.Size);
    }

    [Fact]
    public void The_preferred_size_is_the_widest_line_and_the_height_of_the_lines()
    {
        var label = AddLabel("abcd\nab", 400f);
        bench.Frame();
        Assert.Equal(40f, label.PreferredWidth);
        // The last line counts with its height of 20, not the line step: 24 + 20 = 44.
        Assert.Equal(44f, label.PreferredHeight);
    }
}
