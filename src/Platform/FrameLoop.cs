using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Platform.Core;

namespace Platform;

/// <summary>
/// The one-thread frame loop. Each frame: scene load asked between frames; input snapshot; Start calls;
/// fixed steps of <see cref="FixedDeltaTime"/> from an accumulator, each followed by the routines waiting for
/// a fixed step; overlays (topmost first); gestures; Update; the other routines; LateUpdate; destruction of
/// destroyed objects; drawing (cameras in depth order, render-texture cameras first, then the overlays);
/// then a scene load asked during the frame. Time only advances by the seconds passed to <see cref="RunFrame"/>.
/// </summary>
public sealed class FrameLoop
{
    public const float FixedDeltaTime = 0.02f;
    public const int DefaultTargetFps = 60;
    /// <summary>Frames in a row with the same picture and no input before the screen counts as at rest.</summary>
    public const int StillFramesBeforeRest = 10;
    /// <summary>The longest wait for input at rest: what polls a condition or a frame count still runs this often.</summary>
    public const double MaxRestSeconds = 0.1;

    private readonly List<SceneObject> pendingDestroy = [];
    private readonly List<IOverlay> addedOverlays = [];
    private readonly List<IOverlay> overlays = [];
    private readonly List<Action<ScreenImage>> captureRequests = [];
    private int buildDepth;
    private double fixedAccumulator;
    private bool closeRaised;
    private FramePicture? framePicture;
    private int lastPictureSum;
    private int stillFrames;

    public FrameLoop(IBackend backend)
    {
        Backend = backend ?? throw new ArgumentNullException(nameof(backend));
        Registry = new ComponentRegistry(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        World = new WorldRenderer(this);
        Physics = new Physics(this);
        Gestures = new Gestures(this);
        Sounds = new SoundBank(backend.Audio);
    }

    public IBackend Backend { get; }
    public IRenderer Renderer => Backend.Renderer;
    public IWindow Window => Backend.Window;
    public SceneManager Scenes { get; }
    public Physics Physics { get; }
    public Gestures Gestures { get; }
    public SoundBank Sounds { get; }

    /// <summary>Seconds since the loop's first frame, summed from the frames' elapsed times.</summary>
    public double Time { get; private set; }
    /// <summary>The frame's seconds; inside a fixed step, the fixed step's length.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;
    public float FrameDeltaTime { get; private set; }
    public long FrameCount { get; private set; }
    public long FixedStepCount { get; private set; }
    public bool InFixedStep { get; private set; }
    /// <summary>A long frame counts as this many seconds at most, so a stall does not run a burst of fixed steps.</summary>
    public float MaxFrameTime { get; set; } = 0.25f;
    public int TargetFps { get; private set; } = DefaultTargetFps;
    public InputSnapshot Input { get; private set; }
    /// <summary>When false the frame draws nothing (headless runs that only test behaviour).</summary>
    public bool DrawingEnabled { get; set; } = true;
    /// <summary>Tests set this so a fault in a hook fails the test instead of going to the debug log.</summary>
    public bool RethrowExceptions { get; set; }
    public bool QuitWanted { get; private set; }
    /// <summary>
    /// When true (the real-clock <see cref="Run"/> sets it), a window that can rest waits for input at the end of a
    /// frame once the picture has stood still for <see cref="StillFramesBeforeRest"/> frames without input, until the
    /// next wait for seconds of a routine ends and <see cref="MaxRestSeconds"/> at most. Stepped frames never rest.
    /// </summary>
    public bool RestWhenStill { get; set; }
    /// <summary>The seconds the last frame's end was let wait for input (zero: full rate).</summary>
    public double RestSeconds { get; private set; }
    public Vector2 ScreenSize => new(Window.Width, Window.Height);

    /// <summary>The window's close button was pressed (raised once); without subscribers the loop quits at once.</summary>
    public event Action? CloseRequested;

    internal ComponentRegistry Registry { get; }
    internal RoutineScheduler Routines { get; }
    internal WorldRenderer World { get; }
    internal bool Building => buildDepth > 0;

    /// <summary>The camera marked main, else the first live camera that draws to the screen.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var camera in Registry.Cameras)
            {
                if (!camera.IsLive || camera.TargetTexture is not null)
                {
                    continue;
                }
                if (camera.IsMain)
                {
                    return camera;
                }
                first ??= camera;
            }
            return first;
        }
    }

    public void SetTargetFps(int framesPerSecond)
    {
        TargetFps = framesPerSecond;
        Window.SetTargetFps(framesPerSecond);
    }

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(this, name);
        Scenes.AddRoot(created);
        if (parent is not null)
        {
            created.SetParent(parent);
        }
        return created;
    }

    /// <summary>A new object from the template at the position (world, or local to the parent when one is given).</summary>
    public SceneObject Instantiate(Template template, Vector3 position = default, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        SceneObject? created = null;
        Build(() =>
        {
            created = CreateObject(template.Name, parent);
            created.Transform.LocalPosition = position;
            template.BuildInto(created);
        });
        return created!;
    }

    /// <summary>Runs the action with creation calls held back until it returns, so fields set after AddComponent are seen by Awake.</summary>
    public void Build(Action build)
    {
        buildDepth++;
        try
        {
            build();
        }
        finally
        {
            buildDepth--;
        }
        if (buildDepth == 0)
        {
            Registry.FlushAwake();
        }
    }

    /// <summary>Destroys the object and everything under it: it stops at once, and its OnDestroy calls run at the end of the frame.</summary>
    public void Destroy(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsDestroyed)
        {
            return;
        }
        target.MarkDestroyed();
        pendingDestroy.Add(target);
    }

    public void Destroy(SceneObject target, float delaySeconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        StartRoutine(DestroyLater(target, delaySeconds));
    }

    /// <summary>The first object of that name among all objects, depth first from the roots.</summary>
    public SceneObject? Find(string name, bool includeInactive = false)
    {
        foreach (var root in Scenes.Roots)
        {
            if (root.IsDestroyed || (!includeInactive && !root.ActiveInHierarchy))
            {
                continue;
            }
            if (string.Equals(root.Name, name, StringComparison.Ordinal))
            {
                return root;
            }
            if (root.FindDescendant(name, includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in Scenes.Roots)
        {
            if (!root.IsDestroyed && root.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>A routine that belongs to no object and runs until it ends or is stopped.</summary>
    public Routine StartRoutine(IEnumerator routine) => Routines.Start(null, routine);

    /// <summary>Adds an overlay that is not a component (a component that implements IOverlay is found by itself).</summary>
    public void AddOverlay(IOverlay overlay)
    {
        ArgumentNullException.ThrowIfNull(overlay);
        if (!addedOverlays.Contains(overlay))
        {
            addedOverlays.Add(overlay);
        }
    }

    public void RemoveOverlay(IOverlay overlay) => addedOverlays.Remove(overlay);

    /// <summary>Whether an interface element of any live overlay lies under the screen point.</summary>
    public bool IsPointerOverInterface(Vector2 screenPoint)
    {
        foreach (var overlay in addedOverlays)
        {
            if (overlay.IsPointerOver(screenPoint))
            {
                return true;
            }
        }
        foreach (var overlay in Registry.OverlayComponents)
        {
            if (((Component)overlay).IsLive && overlay.IsPointerOver(screenPoint))
            {
                return true;
            }
        }
        return false;
    }

    public void Quit() => QuitWanted = true;

    /// <summary>Runs frames on the real clock until <see cref="Quit"/>.</summary>
    public void Run()
    {
        SetTargetFps(TargetFps);
        RestWhenStill = true;
        var watch = Stopwatch.StartNew();
        double last = 0;
        while (!QuitWanted)
        {
            double now = watch.Elapsed.TotalSeconds;
            RunFrame((float)(now - last));
            last = now;
        }
    }

    /// <summary>Runs the given number of frames of equal length (tests on a virtual clock).</summary>
    public void RunFrames(int frames, float secondsEach = FixedDeltaTime)
    {
        for (int i = 0; i < frames; i++)
        {
            RunFrame(secondsEach);
        }
    }

    /// <summary>Runs frames of the given length until at least the given seconds have passed.</summary>
    public void RunFor(float seconds, float secondsEach = FixedDeltaTime)
    {
        double end = Time + seconds - Routine.TimeTolerance;
        while (Time < end)
        {
            RunFrame(secondsEach);
        }
    }

    public void RunFrame(float elapsedSeconds)
    {
        Scenes.LoadPending();
        FrameCount++;
        FrameDeltaTime = Math.Clamp(float.IsFinite(elapsedSeconds) ? elapsedSeconds : 0f, 0f, MaxFrameTime);
        Time += FrameDeltaTime;
        TakeInput();
        Registry.RunStarts();
        RunFixedSteps();
        // Before the interface reacts: a click that hides the panel under it still started over the interface.
        Gestures.NoteInterfaceUnderPress(Input);
        UpdateOverlays();
        Gestures.Process(Input);
        Registry.RunUpdates();
        Routines.RunFramePass();
        Registry.RunLateUpdates();
        DestroyPendingObjects();
        if (DrawingEnabled)
        {
            Draw();
        }
        Scenes.LoadPending();
        Registry.Compact();
    }

    internal void DestroyPendingObjects()
    {
        for (int i = 0; i < pendingDestroy.Count; i++)
        {
            var target = pendingDestroy[i];
            foreach (var node in target.SelfAndDescendants())
            {
                foreach (var component in node.Components)
                {
                    Guard(component, component.CallDestroy);
                }
            }
            target.Detach();
        }
        pendingDestroy.Clear();
        Registry.Compact();
    }

    internal void Guard(Component? component, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            ReportException(component, e);
        }
    }

    internal void Guard(Component component, Action<Component> action)
    {
        try
        {
            action(component);
        }
        catch (Exception e)
        {
            ReportException(component, e);
        }
    }

    /// <summary>Evaluates a condition; a fault counts as false (the wait ends) after it is reported.</summary>
    internal bool Guarded(Component? component, Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception e)
        {
            ReportException(component, e);
            return false;
        }
    }

    internal void ReportException(Component? component, Exception e)
    {
        if (RethrowExceptions)
        {
            throw new InvalidOperationException($"Fault in {Describe(component)}: {e.Message}", e);
        }
        DebugLog.Log("Fault in " + Describe(component) + ": " + e);
    }

    private static string Describe(Component? component) =>
        component is null ? "a routine" : component.GetType().Name + " of \"" + component.Owner.Name + "\"";

    private void TakeInput()
    {
        var previousPointer = Input.Pointer;
        Backend.Input.Poll();
        Input = InputSnapshot.Take(Backend.Input, Window, FrameCount == 1 ? Backend.Input.MousePosition : previousPointer);
        if (Input.CloseRequested && !closeRaised)
        {
            closeRaised = true;
            if (CloseRequested is { } handlers)
            {
                handlers();
            }
            else
            {
                Quit();
            }
        }
    }

    private void RunFixedSteps()
    {
        fixedAccumulator += FrameDeltaTime;
        while (fixedAccumulator >= FixedDeltaTime - Routine.TimeTolerance)
        {
            fixedAccumulator -= FixedDeltaTime;
            FixedStepCount++;
            InFixedStep = true;
            try
            {
                Registry.RunFixedUpdates();
                Routines.RunAfterFixedStep();
            }
            finally
            {
                InFixedStep = false;
            }
        }
    }

    private void CollectOverlays()
    {
        overlays.Clear();
        overlays.AddRange(addedOverlays);
        foreach (var overlay in Registry.OverlayComponents)
        {
            if (((Component)overlay).IsLive)
            {
                overlays.Add(overlay);
            }
        }
        SortOrders.SortStable(overlays, static overlay => overlay.SortOrder);
    }

    private void UpdateOverlays()
    {
        CollectOverlays();
        var input = Input;
        for (int i = overlays.Count - 1; i >= 0; i--)
        {
            var overlay = overlays[i];
            try
            {
                overlay.Update(in input, FrameDeltaTime);
            }
            catch (Exception e)
            {
                ReportException(overlay as Component, e);
            }
        }
    }

    /// <summary>Hands the picture of the next drawn frame, the whole window, to <paramref name="done"/> when it ends.</summary>
    public void CaptureScreen(Action<ScreenImage> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        captureRequests.Add(done);
    }

    private void Draw()
    {
        IRenderer renderer = RestWhenStill && Window is IRestingWindow ? framePicture ??= new FramePicture(Renderer) : Renderer;
        bool capturing = captureRequests.Count > 0;
        if (capturing)
        {
            renderer.CaptureNextFrame();
        }
        renderer.BeginFrame();
        World.Draw(renderer);
        CollectOverlays();
        foreach (var overlay in overlays)
        {
            try
            {
                overlay.Draw(renderer);
            }
            catch (Exception e)
            {
                ReportException(overlay as Component, e);
            }
        }
        if (RestWhenStill && Window is IRestingWindow resting)
        {
            float slowRate = framePicture!.SlowMotionRate;
            double slowStep = slowRate > 0f ? 1.0 / slowRate : double.PositiveInfinity;
            RestSeconds = StillFor(framePicture.Sum) ? Math.Min(Math.Min(MaxRestSeconds, slowStep), Routines.SecondsToNextTimedWait(Time)) : 0;
            resting.RestAtFrameEnd(RestSeconds);
        }
        renderer.EndFrame();
        if (capturing && renderer.LastFrameCapture is { } picture)
        {
            var requests = captureRequests.ToArray();
            captureRequests.Clear();
            foreach (var done in requests)
            {
                done(picture);
            }
        }
    }

    /// <summary>Counts the frames whose picture is the one before and that took no input; true once they are enough.</summary>
    private bool StillFor(int pictureSum)
    {
        bool still = pictureSum == lastPictureSum && !Input.HasActivity && Scenes.Pending is null && captureRequests.Count == 0;
        lastPictureSum = pictureSum;
        stillFrames = still ? stillFrames + 1 : 0;
        return stillFrames >= StillFramesBeforeRest;
    }

    private IEnumerator DestroyLater(SceneObject target, float delaySeconds)
    {
        yield return Wait.Seconds(delaySeconds);
        Destroy(target);
    }
}
