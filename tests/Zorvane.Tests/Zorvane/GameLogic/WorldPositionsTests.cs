/*
 * Pins the mapping between sectors and world points, in which the column gives X and 81 minus the
 * row gives Y. The tests go from sector to point, from point back to sector and through the full
 * round trip, then cover unusable points and the in-place vector update. The names can mislead:
 * xCoord yields the row from Y, and yCoord the column from X.
 */
using System.Numerics;
using corvex;
using Zorvane.GameLogic;

namespace Zorvane.Tests.Zorvane.GameLogic;

public class WorldPositionsTests
{
    [Theory]
    [InlineData(1, 1, 1f, 80f)]
    [InlineData(80, 80, 80f, 1f)]
    [InlineData(12, 34, 34f, 69f)]
    [InlineData(0, 0, 0f, 81f)]
    [InlineData(81, 81, 81f, 0f)]
    public void A_region_sector_stands_at_its_column_and_81_minus_its_row(int row, int col, float x, float y)
    {
        var sector = new Coord(row, col);
        Assert.Equal(x, WorldPositions.UxCoord(sector));
        Assert.Equal(y, WorldPositions.UyCoord(sector));
        Assert.Equal(new Vector3(x, y, 0.5f), WorldPositions.WorldPoint(sector, 0.5f));
    }

    /// <summary>
    /// Y 78.5 gives row 81 - 78.5 = 2.5, which rounds to 2, while X 3.5 rounds to 4: halves go to
    /// the even neighbour on both axes.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 78.5f, 2, 4)]
    [InlineData(2.5f, 80.0f, 1, 2)]
    [InlineData(4.5f, 77.5f, 4, 4)]
    [InlineData(1.49f, 79.51f, 1, 1)]
    [InlineData(-2.5f, 83.5f, -2, -2)]
    [InlineData(0f, 81f, 0, 0)]
    [InlineData(81f, 0f, 81, 81)]
    public void A_world_point_goes_back_to_its_sector_with_halves_rounded_to_even(float x, float y, int row, int col)
    {
        Assert.Equal(row, WorldPositions.xCoord(new Vector3(x, y, 7f)));
        Assert.Equal(col, WorldPositions.yCoord(new Vector3(x, y, 7f)));
        Assert.Equal(row, WorldPositions.xCoord(new Vector2(x, y)));
        Assert.Equal(col, WorldPositions.yCoord(new Vector2(x, y)));
    }

    [Fact]
    public void Every_sector_of_the_region_and_its_ring_comes_back_from_its_world_point()
    {
        // Rows and columns 0 and 81 form the ring around the 1 to 80 region.
        for (int row = 0; row <= 81; row++)
        {
            for (int col = 0; col <= 81; col++)
            {
                var back = WorldPositions.SectorOf(WorldPositions.WorldPoint(row, col));
                Assert.True(back.x == row && back.y == col, $"sector ({row}, {col}) came back as ({back.x}, {back.y})");
            }
        }
    }

    [Fact]
    public void A_point_far_outside_the_world_or_not_a_number_has_no_sector()
    {
        // NaN sits in Y, which feeds the row; 3e9 sits in X, which feeds the column, and is beyond
        // the range of an int.
        Assert.Equal(global::Zorvane.GameLogic.ZvC.UNDEFINED_COORD, WorldPositions.xCoord(new Vector3(0f, float.NaN, 0f)));
        Assert.Equal(global::Zorvane.GameLogic.ZvC.UNDEFINED_COORD, WorldPositions.yCoord(new Vector3(3e9f, 0f, 0f)));
    }

    [Fact]
    public void Setting_a_vector_from_a_sector_keeps_its_z()
    {
        var v = new Vector3(9f, 9f, -4f);
        WorldPositions.SetVector3(ref v, new Coord(2, 5));
        Assert.Equal(new Vector3(5f, 79f, -4f), v);
    }
}
