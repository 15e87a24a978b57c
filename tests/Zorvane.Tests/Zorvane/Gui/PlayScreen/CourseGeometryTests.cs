/*
 * Checks the pure calculations behind plotting a course: where the aimed point lies, which sector
 * was touched, how far a course may reach and which colour it gets. World points have x as the
 * column, while y falls as the row number grows: in these tests row and y add up to 81, so the
 * ship at (40, 41) stands in row 40, column 40. The constructor fills the region with free space,
 * so only what a test adds can turn a course red.
 */
using System.Numerics;
using corvex;
using starship;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class CourseGeometryTests : PlayScreenFixture
{
    private static readonly Vector2 ShipPosition = new(40f, 41f);
    private static readonly Coord ShipSquare = new(40, 40);
    private readonly Game game = NewGame();

    public CourseGeometryTests()
    {
        for (int r = 0; r < C.REGIONSIZE; r++)
        {
            for (int c = 0; c < C.REGIONSIZE; c++)
            {
                game.region[r, c] = C.Feature.IHDOT;
            }
        }
        game.rsectorShip = new Coord(40, 40);
        GameState.getInstance().setGameRecordForUI(game);
    }

    private static Vector3 Visible(float x, float y, float fingerSize) =>
        CourseGeometry.VisibleTouchPoint(ShipPosition, ShipSquare, new Vector3(x, y, -10f), fingerSize, new Toolkit(), out _, new Coord());

    [Fact]
    public void The_course_aims_a_fingers_width_short_of_the_finger_towards_it()
    {
        // The touch is first taken to its square, (45, 41), and then drawn back by the finger's
        // width of 1 to x = 44. Without the rounding, x would come out near 44.2.
        var right = Visible(45.2f, 41.1f, 1f);
        Assert.Equal(44f, right.X, 3);
        Assert.Equal(41f, right.Y, 3);
        Assert.Equal(-10f, right.Z);

        var upLeft = Visible(37f, 44f, 2f);
        // The diagonal distance from the ship is √18, about 4.24. Less the finger of 2 it leaves
        // 2.24, or about 1.59 along each axis.
        float reach = MathF.Sqrt(18f) - 2f;
        Assert.Equal(40f - reach / MathF.Sqrt(2f), upLeft.X, 3);
        Assert.Equal(41f + reach / MathF.Sqrt(2f), upLeft.Y, 3);
    }

    [Theory]
    [InlineData(40f, 41f)]
    [InlineData(41f, 42f)]
    public void A_touch_on_the_ship_or_within_a_finger_of_it_aims_at_the_ship(float x, float y)
    {
        Assert.Equal(new Vector3(40f, 41f, -10f), Visible(x, y, 1.5f));
    }

    [Fact]
    public void The_touched_square_comes_back_with_its_region_sector()
    {
        var coord = new Coord();
        CourseGeometry.VisibleTouchPoint(ShipPosition, ShipSquare, new Vector3(43.5f, 38.5f, 0f), 1f, new Toolkit(), out var square, coord);
        // Halves round to the even number: 43.5 becomes 44 and 38.5 becomes 38. The row is then 81
        // - 38 = 43 and the column 44.
        Assert.Equal(new Vector2(44f, 38f), square);
        Assert.Equal((43, 44), (coord.x, coord.y));
    }

    [Theory]
    [InlineData(60f, 41f, 53f, 41f)]
    [InlineData(40f, 20.4f, 40f, 28f)]
    [InlineData(44.5f, 43.5f, 44f, 44f)]
    public void The_destination_lies_at_most_13_squares_from_the_ship_along_each_axis(float x, float y, float dx, float dy)
    {
        // Each axis is limited by itself: 20 squares to the right become 13, giving x = 53, while
        // y stays 41.
        Assert.Equal(new Vector2(dx, dy), CourseGeometry.Destination(new Vector3(x, y, 0f), ShipPosition));
    }

    [Theory]
    [InlineData(false, false, 0, 10, true)]
    [InlineData(true, false, 0, 1, true)]
    [InlineData(true, false, 0, 2, false)]
    [InlineData(false, true, 0, 4, true)]
    [InlineData(false, true, 0, 5, false)]
    [InlineData(true, true, Game.docked, 10, true)]
    public void Damaged_sensors_limit_how_far_a_course_can_be_checked(bool srs, bool lrs, int condition, int columns, bool green)
    {
        game.damage[C.DSRSENS] = srs ? 2.0 : 0.0;
        game.damage[C.DLRSENS] = lrs ? 2.0 : 0.0;
        game.condition = condition;
        var color = CourseGeometry.CourseColor(GameState.getInstance(), new Coord(40, 40 + columns), ShipSquare);
        Assert.Equal(green ? ZvC.ConditionColor.BrightGreen : ZvC.ConditionColor.Red, color);
    }

    [Fact]
    public void A_course_that_meets_a_star_is_red()
    {
        // region counts from 0, so this star is in row 40, column 43, on the way to column 45 but
        // off the course up to row 36.
        game.region[39, 42] = C.Feature.IHSTAR;
        Assert.Equal(ZvC.ConditionColor.Red, CourseGeometry.CourseColor(GameState.getInstance(), new Coord(40, 45), ShipSquare));
        Assert.Equal(ZvC.ConditionColor.BrightGreen, CourseGeometry.CourseColor(GameState.getInstance(), new Coord(36, 40), ShipSquare));
    }
}
