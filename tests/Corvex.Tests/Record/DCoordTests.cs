/*
 * Fixes the contract of DCoord, the counterpart of Coord that holds doubles: validity,
 * culture-independent text, and copying and comparing by value.
 */
using corvex;

namespace Corvex.Tests.Records;

public class DCoordTests
{
    [Theory]
    [InlineData(2.5, 3.0, true)]
    [InlineData(0.0, 2.5, false)]
    [InlineData(2.5, 0.0, false)]
    [InlineData(double.NaN, 2.5, false)]
    [InlineData(2.5, double.NaN, false)]
    public void A_double_coordinate_is_valid_when_both_values_are_non_zero_numbers(double x, double y, bool valid)
    {
        Assert.Equal(valid, new DCoord(x, y).isValid());
    }

    [Fact]
    public void The_text_form_uses_the_invariant_point()
    {
        // A culture with a decimal comma would otherwise print 2,5 and make the text ambiguous.
        Assert.Equal("DCoord[x=2.5,y=-0.25]", new DCoord(2.5, -0.25).ToString());
    }

    [Fact]
    public void Set_copies_into_the_first_argument_and_equals_is_false_for_none()
    {
        var a = new DCoord(1.5, 2.5);
        DCoord.set(a, new DCoord(3.5, 4.5));
        Assert.True(a.equals(new DCoord(3.5, 4.5)));
        Assert.False(a.equals(null));
        // This changes the same instance that passed the comparison above, so every holder of it
        // sees an invalid coordinate.
        a.invalidate();
        Assert.False(a.isValid());
    }
}
