using System.Numerics;
using Platform.Headless;

namespace Platform.Tests;

/// <summary>A frame loop on the headless backend whose hook faults fail the test.</summary>
public class LoopFixture
{
    public LoopFixture(int width = 800, int height = 600)
    {
        Backend = new HeadlessBackend(width, height);
        Loop = new FrameLoop(Backend) { RethrowExceptions = true };
    }

    public HeadlessBackend Backend { get; }
    public FrameLoop Loop { get; }
    public ScriptedInput Input => Backend.Input;
    public RecordingRenderer Renderer => Backend.Renderer;

    /// <summary>A main camera at the world point, with the given orthographic size.</summary>
    public Camera AddCamera(Vector2 position, float size = 5f)
    {
        var holder = Loop.CreateObject("Main Camera");
        holder.Transform.LocalPosition = new Vector3(position, -10f);
        var camera = holder.AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.IsMain = true;
        return camera;
    }
}

/// <summary>Writes every hook call it receives to a shared log as "name.Hook".</summary>
public sealed class Recorder : Component
{
    public List<string> Log { get; set; } = [];
    public string Label { get; set; } = "r";
    public int FieldSeenAtAwake { get; private set; }
    public int Field { get; set; }

    protected override void Awake()
    {
        FieldSeenAtAwake = Field;
        Log.Add(Label + ".Awake");
    }

    protected override void OnEnable() => Log.Add(Label + ".OnEnable");
    protected override void OnDisable() => Log.Add(Label + ".OnDisable");
    protected override void Start() => Log.Add(Label + ".Start");
    protected override void FixedUpdate() => Log.Add(Label + ".FixedUpdate");
    protected override void Update() => Log.Add(Label + ".Update");
    protected override void LateUpdate() => Log.Add(Label + ".LateUpdate");
    protected override void OnDestroy() => Log.Add(Label + ".OnDestroy");
}
