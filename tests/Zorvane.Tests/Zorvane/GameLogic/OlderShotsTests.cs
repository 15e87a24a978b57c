/*
 * Runs the older phaser beam and the torpedo display through the frame loop and counts their end
 * events. Beam builds a shot whose end objects can be left out, which lets the tests cover both a
 * full run and a start that cannot proceed. The expected beam lengths follow from 0.02 seconds per
 * frame.
 */
using System.Numerics;
using Platform;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.GameLogic;

/// <summary>The older beam and the empty torpedo display, which the play screen does not use.</summary>
public sealed class OlderShotsTests : WorldTestBase
{
    /// <summary>
    /// The firing object stays at the origin and the target is at (3, 4, 0), so the distance is 5.
    /// The Y scale of 2 is the beam's starting length. The fields are filled before the component
    /// is added to its object, so it already has them when it first runs.
    /// </summary>
    private PhaserShotOld Beam(bool withFiring, bool withTarget)
    {
        SceneObject firing = Loop.CreateObject("Firing");
        SceneObject target = Loop.CreateObject("Target");
        target.Transform.Position = new Vector3(3, 4, 0);
        SceneObject shot = Loop.CreateObject("Beam");
        shot.Transform.LocalScale = new Vector3(1, 2, 1);
        var beam = new PhaserShotOld { firingObject = withFiring ? firing : null, targetObject = withTarget ? target : null, duration = 1f };
        shot.Add(beam);
        return beam;
    }

    [Fact]
    public void The_older_beam_grows_from_its_length_in_the_first_tenth_flickers_and_reports_its_end_once()
    {
        var beam = Beam(withFiring: true, withTarget: true);
        int ends = 0;
        beam.onShotEnded += _ => ends++;

        Frames(3);
        Assert.Equal((5f, 2f), (beam.distanceToTarget, beam.initialScale));
        // Growth takes the first tenth of the one-second duration. After three frames, 0.06
        // seconds, six tenths of the distance 5 are added to the length 2, which gives 5.
        Assert.Equal(2f + 5f * 10f * 0.06f, beam.initialScale2, 3);
        Assert.Equal(beam.initialScale2, beam.Transform.LocalScale.Y, 3);

        // This brings the total to 1.26 seconds, past the duration, so the width must be back at 1
        // and the end must have been reported.
        Frames(60);
        Assert.False(beam.changing);
        Assert.Equal(1f, beam.Transform.LocalScale.X);
        Assert.Equal(1, ends);
    }

    [Theory]
    [InlineData(false, true, "INTERNAL ERROR: PhaserShotOld.firingObject is not defined.")]
    [InlineData(true, false, "INTERNAL ERROR: PhaserShotOld.targetObject is not defined.")]
    public void The_older_beam_without_an_end_object_logs_and_ends_at_once(bool withFiring, bool withTarget, string line)
    {
        var beam = Beam(withFiring, withTarget);
        int ends = 0;
        beam.onShotEnded += _ => ends++;

        // Several frames are run to show that the end is not reported again on later ones.
        Frames(5);

        Assert.Contains(line, LogLines);
        Assert.Equal(1, ends);
        Assert.False(beam.changing);
    }

    [Fact]
    public void The_torpedo_display_spawns_nothing_and_reports_its_end_when_started()
    {
        var display = Loop.CreateObject("TorpedoDisplay").AddComponent<TorpedoDisplayView>();
        var reports = new List<int>();
        display.onEndOfAnimation += reports.Add;
        display.firingObject = Loop.CreateObject("Firing");
        display.duration = 2f;

        display.StartAnimation();
        // Three frames are far short of the 2 second duration, so the report cannot come from a
        // timer running out.
        Frames(3);

        Assert.Equal([ZvC.Animations.Unknown], reports);
        Assert.False(display.running);
    }
}
