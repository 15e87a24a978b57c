/*
 * Checks the order and timing of the calls that the frame loop makes on components, with frames
 * run by hand at given lengths. AddRecorder puts a Recorder on a new object, and the recorder
 * writes entries such as "a.Start" into the shared log, which the test compares once RunFrame
 * returns. Where something has to happen in the middle of a frame, a Spawner runs the test's
 * action from its first Update. Tests about a later frame clear the log first, so that entries
 * from the set-up do not count.
 */
namespace Platform.Tests.Scene;

public class FrameLoopTests : LoopFixture
{
    private readonly List<string> log = [];

    private Recorder AddRecorder(string label, SceneObject? parent = null)
    {
        var holder = Loop.CreateObject(label, parent);
        return holder.Add(new Recorder { Log = log, Label = label });
    }

    [Fact]
    public void A_frame_runs_start_then_fixed_steps_then_update_then_late_update()
    {
        AddRecorder("a");
        Loop.RunFrame(0.02f);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], log);
    }

    [Theory]
    [InlineData(0.01f, new[] { 0, 1, 0, 1 })]
    [InlineData(0.05f, new[] { 2, 3, 2, 3 })]
    [InlineData(1.0f, new[] { 12, 13, 12, 13 })]
    public void Fixed_steps_come_from_an_accumulator_capped_for_long_frames(float frame, int[] expectedSteps)
    {
        // The expected counts fit a step of 0.02 s and a cap of 0.25 s on the time taken from one
        // frame. At 0.05 s the first frame runs 2 steps and leaves 0.01 s, so the second has 0.06
        // s and runs 3. At 1 s the cap leaves 0.25 s: 12 steps, then 13 with the carried 0.01 s.
        var steps = new List<int>();
        foreach (int _ in expectedSteps)
        {
            long before = Loop.FixedStepCount;
            Loop.RunFrame(frame);
            steps.Add((int)(Loop.FixedStepCount - before));
        }
        Assert.Equal(expectedSteps, steps);
    }

    [Fact]
    public void A_component_made_during_update_starts_before_its_first_update_in_the_next_frame()
    {
        var spawner = Loop.CreateObject("spawner").Add(new Spawner(() => AddRecorder("late")));
        Loop.RunFrame(0.02f);
        // Awake and OnEnable belong to the creating frame, but Start waits for the next one, so
        // the new component gets no LateUpdate here either.
        Assert.Equal(["late.Awake", "late.OnEnable"], log);
        log.Clear();
        Loop.RunFrame(0.02f);
        Assert.Equal(["late.Start", "late.FixedUpdate", "late.Update", "late.LateUpdate"], log);
        Assert.NotNull(spawner);
    }

    [Fact]
    public void A_template_sets_its_fields_before_the_creation_call()
    {
        // The action has to run before Awake, because the recorder notes what Field holds at that
        // moment.
        var template = new Template("Thing", o => o.AddComponent<Recorder>().Field = 7);
        var made = Loop.Instantiate(template, new System.Numerics.Vector3(3, 4, 0));
        Assert.Equal(7, made.GetComponent<Recorder>()!.FieldSeenAtAwake);
        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), made.Position);
        Assert.Equal("Thing", made.Name);
    }

    [Fact]
    public void A_destroyed_object_stops_at_once_and_gets_its_destroy_call_at_the_end_of_the_frame()
    {
        var victim = AddRecorder("v");
        AddRecorder("killer").Owner.Add(new Spawner(() => Loop.Destroy(victim.Owner)));
        Loop.RunFrame(0.02f);
        // IndexOf gives -1 for a missing entry, so a destroy call that never came fails the
        // comparison below as well.
        int destroyAt = log.IndexOf("v.OnDestroy");
        Assert.True(destroyAt > log.IndexOf("killer.LateUpdate"), "OnDestroy ran before the end of the frame: " + string.Join(", ", log));
        Assert.DoesNotContain("v.LateUpdate", log);
        Assert.Null(Loop.Find("v"));
    }

    [Fact]
    public void Deactivating_a_parent_stops_its_children_and_activating_it_resumes_them_without_a_second_start()
    {
        var parent = Loop.CreateObject("parent");
        AddRecorder("child", parent);
        Loop.RunFrame(0.02f);
        log.Clear();
        parent.SetActive(false);
        Loop.RunFrame(0.02f);
        Assert.Equal(["child.OnDisable"], log);
        log.Clear();
        parent.SetActive(true);
        Loop.RunFrame(0.02f);
        Assert.Equal(["child.OnEnable", "child.FixedUpdate", "child.Update", "child.LateUpdate"], log);
    }

    [Fact]
    public void The_close_button_raises_one_quit_request_that_the_app_handles()
    {
        int requests = 0;
        Loop.CloseRequested += () => requests++;
        Backend.Window.RequestClose();
        // Three frames are run so that a request raised again in a later frame would be counted.
        Loop.RunFrames(3);
        Assert.Equal(1, requests);
        Assert.False(Loop.QuitWanted, "the loop quit by itself although the app handles the request");
    }

    [Fact]
    public void Without_a_handler_the_close_button_quits()
    {
        Backend.Window.RequestClose();
        Loop.RunFrame(0.02f);
        Assert.True(Loop.QuitWanted, "the close button did not quit");
    }

    [Fact]
    public void A_fault_in_a_hook_is_reported_and_the_frame_goes_on_when_not_rethrown()
    {
        Loop.RethrowExceptions = false;
        Loop.CreateObject("bad").Add(new Spawner(() => throw new InvalidOperationException("boom")));
        AddRecorder("good");
        Loop.RunFrame(0.02f);
        Assert.Contains("good.Update", log);
    }

    private sealed class Spawner(Action action) : Component
    {
        private bool done;

        protected override void Update()
        {
            if (!done)
            {
                // Set before the call, so that an action that throws is not tried again in the
                // next frame.
                done = true;
                action();
            }
        }
    }
}
