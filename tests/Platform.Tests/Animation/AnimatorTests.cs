/*
 * Checks when an Animator reports events, ends states and follows triggers. The constructor builds
 * one controller with a stop, an idle and a moving state, runs a first frame, and clears the log.
 * Tests then start a state or set a trigger, advance the loop, and read the log that the callbacks
 * fill.
 */
namespace Platform.Tests.Animation;

public class AnimatorTests : LoopFixture
{
    private readonly List<string> log = [];
    private readonly Animator animator;

    public AnimatorTests()
    {
        var stop = new AnimationState("starship_emergency_stop", 0.5f)
            .At(0.2f, a => log.Add($"shake@{Loop.FrameCount}"))
            .AtEnd(a => log.Add($"end@{Loop.FrameCount}"));
        var idle = new AnimationState("starship_idle", 1f, loop: true).At(0f, a => log.Add("idle"));
        var moving = new AnimationState("starship_moving", 0.3f) { Next = "starship_idle" };
        // The null source lets "moving" fire from starship_idle without naming it, while "stopped"
        // is tied to starship_moving.
        var controller = new AnimatorController("starship_idle", idle, stop, moving)
            .Transition(null, "moving", "starship_moving")
            .Transition("starship_moving", "stopped", "starship_idle");
        animator = Loop.CreateObject("rig").Add(new Animator { Controller = controller });
        // This frame lets the idle state fire its event at time 0, which is then cleared so that
        // tests start with an empty log.
        Loop.RunFrame(0.02f);
        log.Clear();
    }

    [Fact]
    public void Events_run_at_their_times_and_the_end_once_the_length_has_passed()
    {
        animator.Play("starship_emergency_stop");
        Assert.Empty(log);
        Loop.RunFor(1f);
        // At 0.02 s a frame, 0.2 s takes 10 frames and 0.5 s takes 25, counted on from frame 1,
        // which the constructor ran.
        Assert.Equal(["shake@11", "end@26"], log);
        Assert.True(animator.StateFinished, "the state did not finish");
    }

    [Fact]
    public void Starting_an_animation_never_reports_inside_the_call_even_for_a_zero_length_state()
    {
        var flash = new AnimationState("flash", 0f).AtEnd(a => log.Add("end"));
        animator.Controller = new AnimatorController("flash", flash);
        animator.Play("flash");
        Assert.Empty(log);
        Loop.RunFrame(0.02f);
        Assert.Equal(["end"], log);
    }

    [Fact]
    public void A_state_left_before_its_end_still_reports_its_end()
    {
        animator.Play("starship_emergency_stop");
        // Three frames are 0.06 s, short of the shake at 0.2 s, so only the end may be reported.
        Loop.RunFrames(3);
        animator.Play("starship_idle");
        Loop.RunFrame(0.02f);
        Assert.Contains(log, entry => entry.StartsWith("end@", StringComparison.Ordinal));
        Assert.DoesNotContain(log, entry => entry.StartsWith("shake@", StringComparison.Ordinal));
    }

    [Fact]
    public void Triggers_switch_states_and_a_finished_state_moves_on_to_its_next()
    {
        animator.SetTrigger("moving");
        Loop.RunFrame(0.02f);
        Assert.Equal("starship_moving", animator.CurrentState);
        Loop.RunFor(0.4f);
        Assert.Equal("starship_idle", animator.CurrentState);
        animator.SetTrigger("stopped");
        Loop.RunFrame(0.02f);
        // The animator is idle again, where no transition uses "stopped", so the trigger stays
        // set.
        Assert.True(animator.IsTriggerSet("stopped"), "a trigger with no transition from this state was used up");
    }

    [Fact]
    public void A_looping_state_repeats_its_events()
    {
        Loop.RunFor(2.5f);
        // The event at time 0 fires again at each wrap, after 1 s and 2 s; the first one was
        // cleared in the constructor.
        Assert.Equal(2, log.Count(entry => entry == "idle"));
    }
}
