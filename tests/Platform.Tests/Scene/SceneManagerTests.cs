/*
 * Checks when a requested scene load takes effect and which objects outlive it. The constructor
 * registers two scenes whose builders note their name in the built list, so a test can tell a load
 * that was only requested from one that has run. Load merely records the wish; the builder runs
 * inside RunFrame. For a request made in the middle of a frame, the "Play" scene holds a LoadOnce,
 * which waits for a test to set its Target.
 */
namespace Platform.Tests.Scene;

public class SceneManagerTests : LoopFixture
{
    private readonly List<string> built = [];

    public SceneManagerTests()
    {
        Loop.Scenes.Register("Menu", loop =>
        {
            built.Add("Menu");
            loop.CreateObject("MenuCanvas");
        });
        Loop.Scenes.Register("Play", loop =>
        {
            built.Add("Play");
            loop.CreateObject("World").AddComponent<LoadOnce>();
        });
    }

    [Fact]
    public void A_scene_asked_for_between_frames_is_there_in_the_next_frame()
    {
        Loop.Scenes.Load("Menu");
        Assert.Empty(built);
        Loop.RunFrame(0.02f);
        Assert.Equal("Menu", Loop.Scenes.Current);
        Assert.NotNull(Loop.Find("MenuCanvas"));
    }

    [Fact]
    public void A_load_asked_for_in_a_frame_happens_at_its_end_and_the_code_after_the_request_still_runs()
    {
        Loop.Scenes.Load("Play");
        Loop.RunFrame(0.02f);
        // The component is fetched now because the reference is still needed after the load, when
        // Find no longer returns its object.
        var world = Loop.Find("World")!.GetComponent<LoadOnce>()!;
        world.Target = "Menu";
        Loop.RunFrame(0.02f);
        Assert.True(world.RanAfterRequest, "the code after the load request did not run");
        // The two counts agree only if the load finished within the very frame that asked for it.
        Assert.Equal(Loop.FrameCount, world.RequestFrame);
        Assert.Equal("Menu", Loop.Scenes.Current);
        Assert.Null(Loop.Find("World"));
        Assert.True(world.Owner.IsDestroyed, "the old scene's object survived the load");
    }

    [Fact]
    public void Objects_kept_across_loads_survive_and_the_others_are_destroyed()
    {
        Loop.Scenes.Load("Menu");
        Loop.RunFrame(0.02f);
        var data = Loop.CreateObject("GameAppData");
        var child = Loop.CreateObject("Settings", data);
        // The call is made on the child, yet the test expects its parent to survive: keeping an
        // object keeps the root it hangs from.
        child.KeepAcrossSceneLoads();
        Loop.Scenes.Load("Play");
        Loop.RunFrame(0.02f);
        Assert.Same(data, Loop.Find("GameAppData"));
        Assert.Null(Loop.Find("MenuCanvas"));
        Assert.Equal(["Menu", "Play"], built);
    }

    [Fact]
    public void Finding_by_name_skips_inactive_objects_unless_asked()
    {
        var hidden = Loop.CreateObject("Hidden");
        hidden.SetActive(false);
        Assert.Null(Loop.Find("Hidden"));
        Assert.Same(hidden, Loop.Find("Hidden", includeInactive: true));
    }

    [Fact]
    public void An_unknown_scene_is_refused_when_asked_for()
    {
        var error = Assert.Throws<ArgumentException>(() => Loop.Scenes.Load("Nowhere"));
        Assert.Contains("Nowhere", error.Message, StringComparison.Ordinal);
    }

    private sealed class LoadOnce : Component
    {
        public string? Target { get; set; }
        public bool RanAfterRequest { get; private set; }
        public long RequestFrame { get; private set; }

        protected override void Update()
        {
            if (Target is { } scene)
            {
                // Cleared first, so that one assignment of Target leads to a single request.
                Target = null;
                Loop.Scenes.Load(scene);
                RequestFrame = Loop.FrameCount;
                // Finding the old scene's object after the request shows that the load has not yet
                // torn anything down.
                RanAfterRequest = Loop.Find("World") is not null;
            }
        }
    }
}
