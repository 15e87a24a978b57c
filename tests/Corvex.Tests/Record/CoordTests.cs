/*
 * Fixes the contract of Coord, a mutable pair of ints that other code changes in place. The tests
 * cover its text form, its validity rule, value comparison, and the copy helpers, whose argument
 * orders are opposite. Each test builds its own objects, because the helpers write into the
 * instances they are given.
 */
using corvex;

namespace Corvex.Tests.Records;

public class CoordTests
{
    [Theory]
    [InlineData(3, 4, "Coord[x=3,y=4]")]
    [InlineData(0, 0, "Coord[x=0,y=0]")]
    [InlineData(-1, 80, "Coord[x=-1,y=80]")]
    public void The_text_form_names_row_and_column(int x, int y, string text)
    {
        Assert.Equal(text, new Coord(x, y).ToString());
    }

    [Theory]
    [InlineData(3, 4, true)]
    [InlineData(0, 7, false)]
    [InlineData(7, 0, false)]
    [InlineData(-1, -1, true)]
    public void A_coordinate_is_valid_when_neither_value_is_zero(int x, int y, bool valid)
    {
        Assert.Equal(valid, new Coord(x, y).isValid());
    }

    [Fact]
    public void Equality_compares_values_and_is_false_for_none()
    {
        var c = new Coord(3, 4);
        Assert.False(c.equals(null));
        Assert.True(c.equals(new Coord(3, 4)));
        Assert.False(c.equals(new Coord(4, 3)));
        // Lower-case equals compares values while Equals compares references, so two equal
        // coordinates stay distinct to collections that rely on Equals.
        Assert.False(c.Equals(new Coord(3, 4)), "Coord must keep reference identity for Equals");
    }

    [Fact]
    public void Copy_writes_its_second_argument_and_set_its_first()
    {
        var a = new Coord(1, 2);
        var b = new Coord(5, 6);
        // The source comes first in copy but second in set, so swapping one call for the other
        // reverses the direction of the write.
        Coord.copy(a, b);
        Assert.Equal("Coord[x=1,y=2]", b.ToString());

        var c = new Coord(1, 2);
        var d = new Coord(5, 6);
        Coord.set(c, d);
        Assert.Equal("Coord[x=5,y=6]", c.ToString());
        Assert.Equal("Coord[x=5,y=6]", d.ToString());
    }

    [Fact]
    public void CopyArray_reuses_target_objects_makes_missing_ones_and_empties_slots()
    {
        var kept = new Coord(9, 9);
        Coord?[] source = [new Coord(1, 1), null, new Coord(3, 3)];
        // The four slots cover reuse of an object, clearing by a null source, creation for an
        // empty slot, and a slot past the source's end, which keeps its (7,7).
        Coord?[] target = [kept, new Coord(8, 8), null, new Coord(7, 7)];

        Coord.copyArray(source, target);

        Assert.Same(kept, target[0]);
        Assert.Equal("Coord[x=1,y=1]", kept.ToString());
        Assert.Null(target[1]);
        Assert.NotNull(target[2]);
        // The new object must be a copy, or a later change to the source would move the target
        // too.
        Assert.NotSame(source[2], target[2]);
        Assert.Equal("Coord[x=3,y=3]", target[2]!.ToString());
        Assert.Equal("Coord[x=7,y=7]", target[3]!.ToString());
    }

    [Fact]
    public void CopyArray_into_a_shorter_array_is_a_clear_error()
    {
        var e = Assert.Throws<ArgumentException>(() => Coord.copyArray(new Coord?[3], new Coord?[2]));
        Assert.Contains("target has 2 slots", e.Message, StringComparison.Ordinal);
    }
}
