/*
 * Checks the flight of a ThingSpaceShip, which approaches a point near the starship, departs and
 * then reports the end through onEndOfAnimation. NewThing sets the speed and records each report
 * with its fixed step. ShowRandomMotion starts the flight and takes the first step itself, so step
 * counts begin at that call and not at the next frame.
 */
using System.Numerics;
using Platform;
using Zorvane.GameLogic;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.GameLogic;

public sealed class ThingSpaceShipTests : WorldTestBase
{
    private readonly List<(SceneObject Thing, int Id, long FixedStep)> reports = [];

    private ThingSpaceShip NewThing(Vector3 at, float speed)
    {
        var thing = Make(WorldTemplates.ThingTemplate, at).GetComponent<ThingSpaceShip>()!;
        thing.thingSpeed = speed;
        thing.onEndOfAnimation += (o, id) => reports.Add((o, id, Loop.FixedStepCount));
        return thing;
    }

    [Fact]
    public void Started_ten_units_away_at_speed_one_it_arrives_on_its_tenth_step_leaves_in_five_and_then_reports_once()
    {
        var ship = new Vector3(20f, 20f, 0f);
        var endPoint = new Vector3(18f, 18f, 0f);
        // The offset (6, 8) has length 10, so a thing at speed 1 needs ten steps to the end point.
        var thing = NewThing(endPoint - new Vector3(6f, 8f, 0f), 1f);
        long start = Loop.FixedStepCount;
        var positions = new List<Vector3>();

        thing.ShowRandomMotion(ZvC.Animations.ThingAppears, ship);
        positions.Add(thing.Transform.Position);
        // The limit of 40 positions ends the loop even if no report comes; the checks below then
        // fail instead of the test hanging.
        while (reports.Count == 0 && positions.Count < 40)
        {
            Frame();
            positions.Add(thing.Transform.Position);
        }

        Assert.Equal(10f, thing.mDistance, 4);
        Assert.True(Vector3.Distance(positions[0], endPoint - new Vector3(5.4f, 7.2f, 0f)) < 1e-4f,
            $"the first step, taken at once, should cover one unit, not reach {positions[0]}");
        int arrival = positions.FindIndex(p => Vector3.Distance(p, endPoint) < 1e-3f);
        // positions[0] already holds the first step, so the tenth step has index 9.
        Assert.Equal(9, arrival);
        var farAway = endPoint + new Vector3(29.7f, 21.6f, 0f);
        int departure = positions.FindIndex(p => Vector3.Distance(p, farAway) < 1e-3f);
        Assert.Equal(arrival + 5, departure);
        var report = Assert.Single(reports);
        Assert.Equal(ZvC.Animations.ThingAppears, report.Id);
        Assert.Same(thing.Owner, report.Thing);
        // Index n is reached n frames after the start, so departure at index 14 puts the report on
        // frame 15, one step after the thing is gone.
        Assert.Equal(departure + 1, report.FixedStep - start);
        Frames(10);
        Assert.Single(reports);
    }

    [Fact]
    public void A_thing_already_at_its_end_point_finishes_both_legs_in_their_first_steps()
    {
        var ship = new Vector3(20f, 20f, 0f);
        var thing = NewThing(new Vector3(18f, 18f, 0f), 1f);
        long start = Loop.FixedStepCount;
        thing.ShowRandomMotion(ZvC.Animations.ThingAppears, ship);
        Frames(3);
        var report = Assert.Single(reports);
        // The starting call completes the approach, the first frame the departure, and the second
        // frame reports.
        Assert.Equal(2, report.FixedStep - start);
    }

    [Fact]
    public void A_thing_that_cannot_move_still_reports_the_end_of_its_appearance()
    {
        // At speed zero no step brings the thing closer, so the report must not depend on its
        // reaching the end point.
        var thing = NewThing(Vector3.Zero, 0f);
        thing.ShowRandomMotion(ZvC.Animations.ThingAppears, new Vector3(20f, 20f, 0f));
        Frames(3);
        Assert.Single(reports);
    }
}
