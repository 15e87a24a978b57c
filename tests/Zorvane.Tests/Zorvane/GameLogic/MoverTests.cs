/*
 * Drives Mover and its variants through the frame loop, checking where the object stands after
 * given steps and when the move ends. NewMover puts a mover on a fresh object and records its
 * completion events in completions. A test then calls setup or setupForTime, starts the move with
 * runNow and advances it with Frame. The expected counts rest on one Frame giving one fixed step,
 * and on completion being reported one step after arrival.
 */
using System.Numerics;
using Platform;
using Zorvane.GameLogic;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.GameLogic;

public sealed class MoverTests : WorldTestBase
{
    /// <summary>
    /// Keeps the fixed step count of each event, so a test can check when a move completed as well
    /// as how often.
    /// </summary>
    private readonly List<(Mover Mover, SceneObject? Moved, long FixedStep)> completions = [];

    private T NewMover<T>() where T : Mover, new()
    {
        var mover = Loop.CreateObject("Mover").Add(new T());
        mover.onMoveCompleted += (m, o) => completions.Add((m, o, Loop.FixedStepCount));
        Frame();
        return mover;
    }

    /// <summary>
    /// The tolerance absorbs the rounding of summed single-precision steps. A NaN position fails
    /// too, because a comparison with NaN is false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, string when) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{when}: expected {expected}, the object is at {actual}");

    [Fact]
    public void A_move_of_three_units_at_speed_one_steps_a_third_each_fixed_step_and_completes_one_step_after_arriving()
    {
        var ship = Make(WorldTemplates.StarshipTemplate, new Vector3(10f, 10f, 0f));
        var rig = ship.GetComponent<Starship>()!.spaceshipRig!.GetComponent<Animator>()!;
        var mover = NewMover<Mover>();
        bool stoppedBeforeEvent = false;
        // Reads the trigger inside the event, since by the time Frame returns it could no longer
        // be told which came first.
        mover.onMoveCompleted += (_, _) => stoppedBeforeEvent = rig.IsTriggerSet("stopped");
        mover.setup(ship, new Vector3(10f, 10f, 0f), new Vector3(13f, 10f, 0f), 1f);
        mover.runNow();

        Frame();
        Assert.True(rig.IsTriggerSet("moving") || rig.CurrentState == "starship_moving", "the moving animation should start with the move");
        AssertNear(new Vector3(11f, 10f, 0f), ship.Position, "after the first step");
        Frame();
        AssertNear(new Vector3(12f, 10f, 0f), ship.Position, "after one fixed step");
        // Taken before the frame that arrives, hence the + 1. Three units at one per step arrive
        // on the third step, and the event is due on the fourth.
        long arrivedAt = Loop.FixedStepCount + 1;
        Frame();
        AssertNear(new Vector3(13f, 10f, 0f), ship.Position, "after two fixed steps");
        Assert.Empty(completions);
        Frame();
        Assert.Single(completions);
        Assert.Equal(arrivedAt + 1, completions[0].FixedStep);
        Assert.Same(ship, completions[0].Moved);
        Assert.True(stoppedBeforeEvent, "the stopped trigger should be set before the completion event");
        Assert.False(mover.mRunning);
        Frames(5);
        Assert.Single(completions);
    }

    [Fact]
    public void A_setup_with_speed_zero_keeps_the_previous_speed()
    {
        var mover = NewMover<Mover>();
        var thing = Loop.CreateObject("Thing");
        mover.setup(thing, Vector3.Zero, Vector3.UnitX, 0.5f);
        // The earlier call is what gives the mover a speed to keep: 0.5 must survive a request for
        // 0.
        mover.setup(thing, Vector3.Zero, Vector3.UnitX, 0f);
        Assert.Equal(0.5f, mover.moveSpeed);
    }

    [Fact]
    public void A_move_over_a_requested_time_of_two_seconds_covers_ten_units_at_a_tenth_per_fixed_step()
    {
        var mover = NewMover<Mover>();
        var thing = Loop.CreateObject("Thing");
        // Ten units in 2 seconds is 5 units a second, and at 0.02 seconds per fixed step that
        // makes actualSpeed 0.1.
        mover.setupForTime(thing, Vector3.Zero, new Vector3(0f, 10f, 0f), 2f);
        mover.runNow();
        Frame();
        Assert.Equal(0.1f, mover.actualSpeed, 5);
        AssertNear(new Vector3(0f, 0.1f, 0f), thing.Position, "after the first step");
        Frames(99);
        AssertNear(new Vector3(0f, 10f, 0f), thing.Position, "after 100 steps");
        // A hundred single-precision tenths of a hundredth add up to a hair below 1: one more step ends the move.
        Frames(2);
        Assert.Single(completions);
    }

    [Fact]
    public void A_second_request_before_completion_is_dropped_with_the_in_use_line()
    {
        var mover = NewMover<Mover>();
        var thing = Loop.CreateObject("Thing");
        mover.setup(thing, Vector3.Zero, new Vector3(2f, 0f, 0f), 1f);
        mover.runNow();
        Frame();
        // The first move has covered one of its two units here. The second request must leave it
        // running as it was, so it still ends at (2, 0, 0) with a single completion.
        mover.runNow();
        Assert.Contains("Mover object is already in use. Wait for its animation to complete.", LogLines);
        Frames(5);
        Assert.Single(completions);
        AssertNear(new Vector3(2f, 0f, 0f), thing.Position, "at the end");
    }

    /// <summary>
    /// Start and destination are equal, so the distance is zero and no speed can be derived from
    /// it. Both a negative and a positive time must still lead to one completion, with the object
    /// left at (4, 4, 0).
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(1.5f)]
    public void A_move_of_no_length_completes_on_the_next_fixed_step_even_over_a_requested_time(float time)
    {
        var mover = NewMover<Mover>();
        var thing = Loop.CreateObject("Thing");
        thing.Position = new Vector3(4f, 4f, 0f);
        mover.setupForTime(thing, new Vector3(4f, 4f, 0f), new Vector3(4f, 4f, 0f), time);
        mover.runNow();
        Frame();
        Frame();
        Assert.Single(completions);
        AssertNear(new Vector3(4f, 4f, 0f), thing.Position, "after the move");
    }

    [Fact]
    public void The_random_mover_moves_in_the_plane_z_0_and_switches_no_animation()
    {
        var ship = Make(WorldTemplates.StarshipTemplate, new Vector3(0f, 0f, 3f));
        var rig = ship.GetComponent<Starship>()!.spaceshipRig!.GetComponent<Animator>()!;
        var mover = NewMover<RandomMover>();
        // The z values 3 and 5 are dropped already in setup, before the move runs. That leaves a
        // distance of 1, covered in one step at speed 1.
        mover.setup(ship, new Vector3(0f, 0f, 3f), new Vector3(1f, 0f, 5f), 1f);
        Assert.Equal(0f, mover.start.Z);
        Assert.Equal(0f, mover.destination.Z);
        mover.runNow();
        Frames(3);
        Assert.Single(completions);
        AssertNear(new Vector3(1f, 0f, 0f), ship.Position, "after the move");
        Assert.False(rig.IsTriggerSet("stopped") || rig.IsTriggerSet("moving"), "the random mover set a moving trigger");
        // The move is over by now, so an idle state here, together with the two unset triggers,
        // shows that the model's animator was left alone.
        Assert.Equal("starship_idle", rig.CurrentState);
    }

    [Fact]
    public void The_tilting_mover_tilts_the_model_during_the_move_and_gives_its_rotation_back()
    {
        var ship = Make(WorldTemplates.StarshipTemplate, Vector3.Zero).GetComponent<Starship>()!;
        // A heading other than zero lets the test see that the tilt goes to the X angle alone and
        // that Z keeps its -90 during and after the move.
        ship.SetOrientationAngle(-90f);
        var model = ship.spaceshipRig!.Transform;
        var mover = NewMover<Mover2>();
        mover.setup(ship.Owner, Vector3.Zero, new Vector3(2f, 0f, 0f), 1f);
        mover.runNow();
        Frame();
        Assert.Equal(new Vector3(Mover2.TiltAngle, 0f, -90f), model.LocalEulerAngles);
        Frames(3);
        Assert.Single(completions);
        Assert.Equal(new Vector3(0f, 0f, -90f), model.LocalEulerAngles);
    }

    [Fact]
    public void A_tractor_beam_pull_shows_the_beam_faces_its_source_and_ends_with_the_beam_hidden_and_the_rotation_restored()
    {
        var ship = Make(WorldTemplates.StarshipTemplate, new Vector3(5f, 5f, 0f)).GetComponent<Starship>()!;
        ship.SetOrientationAngle(0f);
        var beam = ship.guiElements!.tractorBeam!;
        var mover = NewMover<TractorBeamMover>();
        // The source lies straight below the ship, which gives the heading -180. The destination
        // is a separate point on the way there, 2 units off, so at 0.5 per step the pull takes
        // four steps and a fifth to complete.
        mover.tractorBeamSource = new Vector3(5f, 0f, 0f);
        mover.setup(ship.Owner, new Vector3(5f, 5f, 0f), new Vector3(5f, 3f, 0f), 0.5f);
        mover.runNow();
        Frame();
        Assert.True(beam.ActiveSelf, "the tractor beam should show during the pull");
        Assert.Equal(-180f, ship.orientation, 3);
        Frames(4);
        Assert.Single(completions);
        Assert.False(beam.ActiveSelf, "the tractor beam should be hidden after the pull");
        // Only the model's angles go back to zero. The ship's orientation field keeps the -180 it
        // got from facing the source, so the two differ after a pull.
        Assert.Equal(Vector3.Zero, ship.spaceshipRig!.Transform.LocalEulerAngles);
        Assert.Equal(-180f, ship.orientation, 3);
    }
}
