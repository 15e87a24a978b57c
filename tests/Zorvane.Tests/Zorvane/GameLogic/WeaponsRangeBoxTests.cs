/*
 * Checks the dashed weapons-range box against two references: a reach of four sectors in each
 * direction, and the engine's own answer when a weapon is fired. The constructor starts level 3
 * and puts the screen in the command state, which the firing helper restores after each shot. One
 * helper measures the dashes in world space; the other fires through the screen's handlers and
 * reads the replies. The second test covers the dashes' colour, opacity and thickness.
 */
using System.Numerics;
using corvex;
using Zorvane.GameLogic;
using Zorvane.Tests.Support;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Tests.Zorvane.GameLogic;

/// <summary>The dotted box around the starship against what the engine refuses as out of range, square by square at its edge.</summary>
public class WeaponsRangeBoxTests : PlayScreenApp
{
    public WeaponsRangeBoxTests()
    {
        StartQuietly(level: 3);
        Screen.SetState(S.ShowingCommands);
    }

    private WeaponsRangeBox Box => Screen.StarshipComponent()!.guiElements!.weaponsRangeBox!.GetComponent<WeaponsRangeBox>()!;

    /// <summary>Whether the square's centre lies inside the box the dashes draw.</summary>
    private bool InsideDrawnBox(Coord square)
    {
        // Each side's distance comes from the outermost dash on that side, relative to the ship,
        // so an off-centre box is measured as drawn. A centre level with a dash counts as outside.
        var centre = WorldPointOf(square);
        var ship = Screen.StarshipObject()!.Transform.Position;
        float right = Box.Dashes.Max(d => d.Transform.Position.X) - ship.X;
        float left = ship.X - Box.Dashes.Min(d => d.Transform.Position.X);
        float top = Box.Dashes.Max(d => d.Transform.Position.Y) - ship.Y;
        float bottom = ship.Y - Box.Dashes.Min(d => d.Transform.Position.Y);
        float dx = centre.X - ship.X;
        float dy = centre.Y - ship.Y;
        return -left < dx && dx < right && -bottom < dy && dy < top;
    }

    private bool RefusedAsOutOfRange(bool phasers, Coord square)
    {
        if (phasers)
        {
            Screen.OnFire();
        }
        else
        {
            Screen.OnTorpedo();
        }
        TapSector(square.x, square.y);
        Screen.OnConfirm();
        var responses = Screen.commandResponseHandler!.responseList ?? throw new InvalidOperationException("nothing was sent");
        bool refused = responses.Any(r => r is { responseType: Response.RT_crew_message, messageId: Response.RM_target_out_of_range });
        // The shot is played out before the command state returns, so that the next square starts
        // from a settled screen.
        PlayOut();
        Screen.SetState(S.ShowingCommands);
        return refused;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_square_lies_inside_the_dotted_box_exactly_when_the_engine_fires_at_it(bool phasers)
    {
        var ship = ShipSector;
        (int, int)[] offsets = [(0, 4), (0, 5), (0, -4), (0, -5), (4, 0), (5, 0), (-4, 0), (-5, 0), (4, 4), (4, 5), (-5, -4), (-4, -4)];
        var checkedSquares = 0;
        foreach (var (dr, dc) in offsets)
        {
            var square = new Coord(ship.x + dr, ship.y + dc);
            if (!WorldPositions.InRegion(square.x, square.y))
            {
                continue;
            }
            checkedSquares++;
            bool inside = InsideDrawnBox(square);
            // Offset (4, 4) has a larger part of 4 and must be inside, while (-5, -4) has 5 and
            // must be outside; the corners show that the reach is square, not round.
            Assert.True(inside == (Math.Max(Math.Abs(dr), Math.Abs(dc)) <= 4), "the box is drawn wrong at " + (dr, dc));
            Assert.True(inside != RefusedAsOutOfRange(phasers, square),
                (phasers ? "phasers" : "torpedo") + " at " + (dr, dc) + (inside ? " inside the box were refused" : " outside the box were fired"));
        }
        // Squares beyond the region are skipped, so this floor of 6 out of 12 keeps a ship near a
        // corner from passing with hardly any checks.
        Assert.True(checkedSquares >= 6, "the ship stands too near the region's corner for the check");
    }

    [Fact]
    public void The_box_takes_each_condition_colour_opaque_enough_to_read_and_keeps_a_few_pixels_width_at_every_zoom()
    {
        var ship = Screen.StarshipComponent()!;
        foreach (var condition in new[] { C.Condition.green, C.Condition.yellow, C.Condition.red, C.Condition.docked })
        {
            var colour = ZvC.ConditionColor.Lookup[condition];
            ship.UpdateConditionColor(colour);
            Assert.All(Box.Dashes, d => Assert.Equal((colour.R, colour.G, colour.B), (d.Color.R, d.Color.G, d.Color.B)));
            Assert.All(Box.Dashes, d => Assert.True(d.Color.A >= WeaponsRangeBox.MinAlpha));
        }
        foreach (int level in new[] { 0, 2, 4 })
        {
            Screen.ZoomScreen(level);
            Frames(2);
            // The shorter side of a dash is its thickness; times the pixels per world unit it
            // gives the width on the screen.
            float pixels = MathF.Min(Box.Dashes.First().Size.X, Box.Dashes.First().Size.Y) * Screen.mainCamera!.PixelsPerUnit;
            Assert.InRange(pixels, 2.5f, 4f);
        }
    }
}
