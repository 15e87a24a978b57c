/*
 * Checks how ships turn and how the starship's overlays follow its state. NewStarship builds a
 * ship from the template, and most tests call one of its methods and read the result from the
 * ship's fields, its model or guiElements. Facing another object and stretching the course line
 * are read only after a Frame. Headings are in degrees, with up as zero and left as positive.
 */
using System.Numerics;
using Platform;
using Zorvane.GameLogic;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.GameLogic;

public sealed class SpaceShipTests : WorldTestBase
{
    private Starship NewStarship(Vector3 at) => Make(WorldTemplates.StarshipTemplate, at).GetComponent<Starship>()!;

    /// <summary>
    /// The expected values equal atan2(dy, dx) in degrees less 90: right gives 0 - 90 = -90 and
    /// left 180 - 90 = 90. Straight down comes out as -180, not 180.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, -90f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, -1f, -180f)]
    public void A_ship_turned_toward_a_point_faces_it_with_up_as_heading_zero(float dx, float dy, float heading)
    {
        var ship = NewStarship(new Vector3(10f, 10f, 0f));
        ship.UpdateRotationToward(10f + dx * 4f, 10f + dy * 4f);
        Assert.Equal(heading, ship.orientation, 3);
        Assert.Equal(heading, ship.spaceshipRig!.Transform.LocalEulerAngles.Z, 3);
    }

    /// <summary>
    /// Each hour turns the ship 30 degrees clockwise, which is negative. Hours up to 6 give -30 *
    /// hour, and later ones have 360 added, so 7 gives -210 + 360 = 150 and 12 gives 0.
    /// </summary>
    [Theory]
    [InlineData(6, -180f)]
    [InlineData(7, 150f)]
    [InlineData(12, 0f)]
    [InlineData(3, -90f)]
    public void A_clock_hour_gives_its_heading(int hour, float heading)
    {
        var ship = NewStarship(Vector3.Zero);
        ship.SetOrientation(hour);
        Assert.Equal(heading, ship.orientation);
    }

    [Fact]
    public void A_tilt_of_the_model_survives_a_change_of_heading()
    {
        var ship = NewStarship(Vector3.Zero);
        // The heading is the model's Z angle, so setting it must leave X, which a mover may have
        // tilted, as it is.
        ship.spaceshipRig!.Transform.LocalEulerAngles = new Vector3(50f, 0f, 0f);
        ship.SetOrientationAngle(30f);
        Assert.Equal(new Vector3(50f, 0f, 30f), ship.spaceshipRig.Transform.LocalEulerAngles);
    }

    [Fact]
    public void An_enemy_faces_the_starship_only_while_it_is_within_range()
    {
        var starship = NewStarship(new Vector3(10f, 10f, 0f));
        var enemy = Make(WorldTemplates.ShipK, new Vector3(10f, 20f, 0f)).GetComponent<AlienSpaceShip>()!;
        enemy.autoRotateToward = starship.Owner;
        Frame();
        Assert.Equal(-180f, enemy.orientation, 3);
        // The starship is still 10 units away but now to the right, which would give -90 if the
        // enemy followed it. With a range of 5 the enemy keeps its last heading instead of
        // returning to zero.
        enemy.autoRotateRange = 5f;
        starship.Owner.Position = new Vector3(20f, 20f, 0f);
        Frame();
        Assert.Equal(-180f, enemy.orientation, 3);
    }

    /// <summary>
    /// Levels 0 and 1 share one image, as do 3 and 4. Docking overrides the indicator, so even
    /// level 4 shows nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "ShieldsDown")]
    [InlineData(false, 1, "ShieldsDown")]
    [InlineData(false, 2, "ShieldsWeak")]
    [InlineData(false, 3, "ShieldsStrong")]
    [InlineData(false, 4, "ShieldsStrong")]
    [InlineData(true, 4, null)]
    public void One_shield_image_shows_for_the_indicator_and_none_while_docked(bool docked, int indicator, string? shown)
    {
        var ship = NewStarship(Vector3.Zero);
        ship.UpdateShieldsDisplayed(docked, indicator);
        var gui = ship.guiElements!;
        var showing = new[] { gui.shieldsDown!, gui.shieldsWeak!, gui.shieldsStrong! }.Where(o => o.ActiveSelf).Select(o => o.Name);
        Assert.Equal(shown is null ? [] : [shown], showing);
    }

    /// <summary>
    /// The first two flags are true for a damaged scanner. The third, when true, hides both
    /// overlays even though both scanners are damaged.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false, false)]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, true, false, false, true)]
    public void Damaged_scanner_overlays_show_unless_the_starbase_scans_for_the_ship(bool srs, bool lrs, bool starbase, bool srsShown, bool lrsShown)
    {
        var ship = NewStarship(Vector3.Zero);
        ship.UpdateSrsAndLrs(srs, lrs, starbase);
        Assert.Equal((srsShown, lrsShown), (ship.guiElements!.damagedSrsOverlay!.ActiveSelf, ship.guiElements.damagedLrsOverlay!.ActiveSelf));
    }

    [Fact]
    public void The_condition_tints_the_weapons_range_box_and_remembers_the_previous_one()
    {
        var ship = NewStarship(Vector3.Zero);
        ship.SetCondition(2);
        ship.UpdateConditionColor(ZvC.ConditionColor.Lookup[2]);
        Assert.All(ship.guiElements!.weaponsRangeBox!.GetComponent<WeaponsRangeBox>()!.Dashes, dash => Assert.Equal(ZvC.ConditionColor.Red, dash.Color));
        // Setting a condition moves the current value into previousCondition first, so 2 is kept
        // there when 3 arrives.
        ship.SetCondition(3);
        Assert.Equal((2, 3), (ship.previousCondition, ship.condition));
    }

    [Fact]
    public void The_orbit_overlay_points_at_the_planet_and_hides_on_leaving()
    {
        var ship = NewStarship(new Vector3(10f, 10f, 0f));
        var planet = Make(WorldTemplates.PlanetTemplate, new Vector3(11f, 10f, 0f));
        ship.ShowOrbitAroundPlanet(true, planet);
        var overlay = ship.guiElements!.inOrbitOverlay!;
        Assert.True(overlay.ActiveSelf);
        Assert.Equal(-90f, overlay.Transform.LocalEulerAngles.Z, 3);
        // Leaving orbit passes no planet, so the planet can be read only when the overlay is being
        // shown.
        ship.ShowOrbitAroundPlanet(false, null);
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void The_course_line_starts_at_length_zero_and_stretches_toward_a_destination_without_turning_for_a_near_one()
    {
        var ship = NewStarship(At(40, 40));
        ship.PlaceAt(40, 40);
        var controller = new StubDisplayController();
        ship.ShowStarshipCourse(true);
        ship.SetStarshipCourse(controller, At(35, 40), reset: true, ZvC.ConditionColor.BrightGreen);
        Frame();
        var course = ship.StarshipCourseComponent()!;
        // With reset the line has no length although its destination is five rows away, yet it
        // counts as showing.
        Assert.Equal(0f, course.Transform.LocalScale.Y);
        Assert.True(course.IsShowing());

        // Half a unit to the right is too near to turn the ship, which would otherwise face -90.
        // The next call aims four columns to the right, and there both the heading and the length
        // of 4 follow.
        ship.SetStarshipCourse(controller, At(40, 40) + new Vector3(0.5f, 0f, 0f), reset: false, ZvC.ConditionColor.Red);
        Assert.Equal(0f, ship.orientation);
        ship.SetStarshipCourse(controller, At(40, 44), reset: false, ZvC.ConditionColor.Red);
        Frame();
        Assert.Equal(-90f, ship.orientation, 3);
        Assert.Equal(4f, course.Transform.LocalScale.Y, 3);
        Assert.Equal(ZvC.ConditionColor.Red, course.Owner.Children[0].GetComponent<SpriteRenderer>()!.Color);
        ship.ShowStarshipCourse(false);
        // Hiding sets the scale to zero, and it takes effect without another frame.
        Assert.Equal(Vector3.Zero, course.Transform.LocalScale);
    }
}
