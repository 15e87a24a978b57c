using System.Collections;

namespace Platform;

/// <summary>
/// Behaviour attached to a scene object. The frame loop calls the hooks a subclass overrides:
/// Awake when the component is created (on an active object; at the end of a template's build, after its
/// fields are set), OnEnable and OnDisable as it becomes live or stops being live, Start once before its
/// first frame, FixedUpdate once per fixed step, Update once per frame, LateUpdate after every Update of the
/// frame, and OnDestroy at the end of the frame in which its object was destroyed.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public SceneObject Owner { get; private set; } = null!;
    public Transform Transform => Owner.Transform;
    public FrameLoop Loop => Owner.Loop;

    /// <summary>A disabled component gets no calls but keeps its routines paused.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            RefreshState();
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsLive { get; private set; }
    internal bool Awoken { get; private set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    internal bool AwakeQueued { get; set; }
    internal bool Registered { get; set; }
    internal bool RemovalPending { get; set; }
    internal ComponentHooks Hooks { get; private set; }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>Starts a routine owned by this component; it runs at once up to its first yield.</summary>
    public Routine StartRoutine(IEnumerator routine) => Loop.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Loop.Routines.StopAll(this);

    /// <summary>Calls the action once after the delay in seconds.</summary>
    public Routine Invoke(Action action, float delaySeconds) => StartRoutine(RoutineBodies.Delayed(action, delaySeconds));

    /// <summary>Calls the action first after <paramref name="firstSeconds"/> and then every <paramref name="everySeconds"/>.</summary>
    public Routine InvokeRepeating(Action action, float firstSeconds, float everySeconds) =>
        StartRoutine(RoutineBodies.Repeating(Loop, action, firstSeconds, everySeconds));

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void Attach(SceneObject owner)
    {
        Owner = owner;
        Hooks = ComponentHooks.For(GetType());
    }

    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();

    internal void CallDestroy()
    {
        if (Awoken)
        {
            OnDestroy();
        }
    }

    /// <summary>Brings the component's calls in line with its enabled flag and its object's state.</summary>
    internal void RefreshState()
    {
        bool live = enabled && Owner.ActiveInHierarchy && !Owner.IsDestroyed;
        if (live && !Awoken)
        {
            if (Loop.Building)
            {
                if (!AwakeQueued)
                {
                    AwakeQueued = true;
                    Loop.Registry.QueueAwake(this);
                }
                return;
            }
            Awoken = true;
            Loop.Guard(this, Awake);
            live = enabled && Owner.ActiveInHierarchy && !Owner.IsDestroyed;
        }
        if (live == IsLive || !Awoken)
        {
            return;
        }
        IsLive = live;
        if (live)
        {
            Loop.Registry.Activate(this);
            Loop.Guard(this, OnEnable);
        }
        else
        {
            Loop.Registry.Deactivate(this);
            Loop.Guard(this, OnDisable);
        }
    }
}

/// <summary>Which hooks a component type overrides, so the loop calls only those.</summary>
internal readonly record struct ComponentHooks(bool FixedUpdate, bool Update, bool LateUpdate)
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, ComponentHooks> Known = new();

    public static ComponentHooks For(Type type) => Known.GetOrAdd(type, static t => new ComponentHooks(
        Overrides(t, "FixedUpdate"), Overrides(t, "Update"), Overrides(t, "LateUpdate")));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
            | System.Reflection.BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
