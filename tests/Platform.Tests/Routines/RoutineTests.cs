/*
 * Checks when routines start, resume, pause and end. The constructor runs one frame, so each test
 * starts its routines at frame 1 and time 0.02, and the expected numbers count from there. Most
 * tests start the Record iterator, which logs the frame before and after its wait, then run frames
 * and compare the log. The frame after the wait shows the exact moment of resuming.
 */
using System.Collections;

namespace Platform.Tests.Routines;

public class RoutineTests : LoopFixture
{
    private readonly List<string> log = [];
    private readonly Host host;

    public RoutineTests()
    {
        host = Loop.CreateObject("host").AddComponent<Host>();
        Loop.RunFrame(0.02f);
    }

    /// <summary>
    /// As an iterator it does nothing until a routine steps it; the second entry appears only if
    /// the wait ends and the routine is still alive.
    /// </summary>
    private IEnumerator Record(string label, object? wait)
    {
        log.Add($"{label}@{Loop.FrameCount}");
        yield return wait;
        log.Add($"{label}@{Loop.FrameCount}");
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_yield()
    {
        host.StartRoutine(Record("r", null));
        Assert.Equal(["r@1"], log);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(5, 6)]
    public void Waiting_frames_resumes_that_many_frames_later(int frames, long resumeFrame)
    {
        // A yielded null waits for one frame, so the first case covers that form and the others
        // the explicit count.
        host.StartRoutine(Record("r", frames == 1 ? null : Wait.Frames(frames)));
        Loop.RunFrames(6);
        Assert.Equal(["r@1", $"r@{resumeFrame}"], log);
    }

    /// <summary>
    /// From frame 1, 0.25 s at 0.02 s takes 13 frames (0.26 s) and resumes in frame 14. At 1/60 s,
    /// 15 frames reach 0.25 exactly, so rounding must not push the resume to frame 17.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.02f, 14)]
    [InlineData(0.25f, 1f / 60f, 16)]
    [InlineData(0.5f, 0.1f, 6)]
    public void Waiting_seconds_resumes_in_the_first_frame_at_or_past_the_time(float seconds, float frame, long resumeFrame)
    {
        host.StartRoutine(Record("r", Wait.Seconds(seconds)));
        Loop.RunFrames(20, frame);
        Assert.Equal(["r@1", $"r@{resumeFrame}"], log);
    }

    [Fact]
    public void Waiting_a_fixed_step_resumes_right_after_the_next_fixed_step()
    {
        var steps = new List<long>();
        IEnumerator EveryStep()
        {
            while (true)
            {
                steps.Add(Loop.FixedStepCount);
                yield return Wait.FixedStep;
            }
        }
        host.StartRoutine(EveryStep());
        Loop.RunFrame(0.06f);
        Loop.RunFrame(0.01f);
        Loop.RunFrame(0.01f);
        // The first entry is the step count at the start. The 0.06 s frame holds three steps (2,
        // 3, 4), the first 0.01 s frame none, and the second completes step 5; the routine thus
        // resumes between steps and not once per frame.
        Assert.Equal([1, 2, 3, 4, 5], steps);
    }

    [Fact]
    public void Waiting_while_a_condition_holds_checks_once_per_frame_from_the_next_frame()
    {
        bool busy = true;
        host.StartRoutine(Record("r", Wait.While(() => busy)));
        Loop.RunFrames(3);
        busy = false;
        Loop.RunFrames(2);
        // Frames 2 to 4 find the condition true; it is cleared before frame 5, which resumes the
        // routine.
        Assert.Equal(["r@1", "r@5"], log);
    }

    [Fact]
    public void A_yielded_iterator_runs_inside_and_its_caller_goes_on_when_it_ends()
    {
        IEnumerator Outer()
        {
            log.Add("outer start");
            yield return Record("inner", null);
            log.Add($"outer end@{Loop.FrameCount}");
        }
        host.StartRoutine(Outer());
        Loop.RunFrames(3);
        // The outer iterator goes on in the same frame in which the inner one ends, without losing
        // a frame in between.
        Assert.Equal(["outer start", "inner@1", "inner@2", "outer end@2"], log);
    }

    [Fact]
    public void A_routine_dies_with_its_object()
    {
        host.StartRoutine(Record("r", Wait.Seconds(0.1f)));
        Loop.Destroy(host.Owner);
        // Ten frames are 0.2 s, twice the wait, so a surviving routine would have logged again.
        Loop.RunFrames(10);
        Assert.Equal(["r@1"], log);
    }

    [Fact]
    public void A_routine_pauses_while_its_object_is_inactive()
    {
        host.StartRoutine(Record("r", null));
        host.Owner.SetActive(false);
        Loop.RunFrames(3);
        host.Owner.SetActive(true);
        Loop.RunFrame(0.02f);
        // The wait of one frame would have ended in frame 2, but frames 2 to 4 pass while the
        // object is inactive, so it resumes in frame 5.
        Assert.Equal(["r@1", "r@5"], log);
    }

    [Fact]
    public void Repeated_invocation_keeps_to_first_after_a_then_every_b()
    {
        var times = new List<double>();
        host.InvokeRepeating(() => times.Add(Math.Round(Loop.Time, 2)), 1f, 3f);
        Loop.RunFor(10.01f, 1f / 60f);
        // The start time of 0.02 is added to the first delay and to each interval: 0.02 + 1 + 3 *
        // 3 = 10.02. Late frames must not add up from one call to the next.
        Assert.Equal([1.02, 4.02, 7.02, 10.02], times.Select(t => Math.Round(t, 2)));
    }

    [Fact]
    public void An_invoke_runs_once_after_its_delay_and_a_stopped_routine_never_resumes()
    {
        int calls = 0;
        host.Invoke(() => calls++, 0.1f);
        var stopped = host.StartRoutine(Record("stopped", null));
        stopped.Stop();
        Loop.RunFor(1f);
        Assert.Equal(1, calls);
        // The first half ran inside StartRoutine, before Stop could act, so its entry remains.
        Assert.Equal(["stopped@1"], log);
        Assert.False(stopped.IsRunning, "a stopped routine reports that it runs");
    }

    [Fact]
    public void Destroy_after_a_delay_removes_the_object_once_the_time_has_passed()
    {
        var doomed = Loop.CreateObject("doomed");
        Loop.Destroy(doomed, 0.5f);
        Loop.RunFor(0.4f);
        Assert.False(doomed.IsDestroyed, "destroyed too early");
        // Together with the 0.4 s above this makes 0.55 s, just past the delay.
        Loop.RunFor(0.15f);
        Assert.True(doomed.IsDestroyed, "not destroyed after its delay");
    }

    private sealed class Host : Component;
}
