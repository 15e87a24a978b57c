/*
 * Keeps a component's list membership as flags on the component itself, so Activate and Deactivate
 * never search a list. Activate enters a component in the lists that its hooks and type call for
 * and queues its start call; Deactivate only raises flags, which Compact later acts on. RunStarts
 * has to come before an update pass for new components to take part, because Run skips those not
 * yet started. Compact must not be called from inside a pass, since Run indexes up to a count
 * taken beforehand.
 */
namespace Platform;

/// <summary>
/// The live components by the calls they take. A component that stops being live is only flagged and leaves
/// the lists at the end of the frame, so a list never changes under a running loop; new ones are appended
/// and first called in the next pass.
/// </summary>
internal sealed class ComponentRegistry(FrameLoop loop)
{
    private readonly List<Component> awakeQueue = [];
    private readonly List<Component> startQueue = [];
    private readonly List<Component> all = [];
    private readonly List<Component> fixedUpdates = [];
    private readonly List<Component> updates = [];
    private readonly List<Component> lateUpdates = [];
    private bool removalsPending;

    public List<SpriteRenderer> Sprites { get; } = [];
    public List<Camera> Cameras { get; } = [];
    public List<Collider> Colliders { get; } = [];
    public List<IOverlay> OverlayComponents { get; } = [];

    public void QueueAwake(Component component) => awakeQueue.Add(component);

    /// <summary>Runs the creation calls that a template's build held back, in creation order.</summary>
    public void FlushAwake()
    {
        // Count is read on every step, so a component queued during this loop is handled in the
        // same flush; a foreach would throw on that append.
        for (int i = 0; i < awakeQueue.Count; i++)
        {
            var component = awakeQueue[i];
            component.AwakeQueued = false;
            component.RefreshState();
        }
        awakeQueue.Clear();
    }

    public void Activate(Component component)
    {
        if (!component.Started && !component.StartQueued)
        {
            component.StartQueued = true;
            startQueue.Add(component);
        }
        // A component switched off and on again before Compact is still in its lists. Withdrawing
        // the removal is enough; adding it again would call it twice per pass.
        if (component.Registered)
        {
            component.RemovalPending = false;
            return;
        }
        component.Registered = true;
        all.Add(component);
        var hooks = component.Hooks;
        AddIf(hooks.FixedUpdate, fixedUpdates, component);
        AddIf(hooks.Update, updates, component);
        AddIf(hooks.LateUpdate, lateUpdates, component);
        switch (component)
        {
            case SpriteRenderer sprite:
                Sprites.Add(sprite);
                break;
            case Camera camera:
                Cameras.Add(camera);
                break;
            case Collider collider:
                Colliders.Add(collider);
                break;
        }
        // Tested apart from the switch, so a sprite, camera or collider that is also an overlay
        // enters both lists.
        if (component is IOverlay overlay)
        {
            OverlayComponents.Add(overlay);
        }
    }

    public void Deactivate(Component component)
    {
        if (component.Registered)
        {
            component.RemovalPending = true;
            removalsPending = true;
        }
    }

    /// <summary>Start calls for every component that became live since the last run.</summary>
    public void RunStarts()
    {
        for (int i = 0; i < startQueue.Count; i++)
        {
            var component = startQueue[i];
            component.StartQueued = false;
            // A component no longer live loses its place here but stays unstarted, so a later
            // Activate queues it again.
            if (component.IsLive && !component.Started)
            {
                // Set before the call, so a reactivation from within the start call does not queue
                // a second one.
                component.Started = true;
                loop.Guard(component, component.CallStart);
            }
        }
        startQueue.Clear();
    }

    public void RunFixedUpdates() => Run(fixedUpdates, static c => c.CallFixedUpdate());

    public void RunUpdates() => Run(updates, static c => c.CallUpdate());

    public void RunLateUpdates() => Run(lateUpdates, static c => c.CallLateUpdate());

    /// <summary>Drops the components flagged for removal from every list.</summary>
    public void Compact()
    {
        if (!removalsPending)
        {
            return;
        }
        removalsPending = false;
        fixedUpdates.RemoveAll(IsRemoved);
        updates.RemoveAll(IsRemoved);
        lateUpdates.RemoveAll(IsRemoved);
        Sprites.RemoveAll(IsRemoved);
        Cameras.RemoveAll(IsRemoved);
        Colliders.RemoveAll(IsRemoved);
        OverlayComponents.RemoveAll(overlay => IsRemoved((Component)overlay));
        // The flags are cleared only after the lists above are filtered, because IsRemoved reads
        // them; the last step then goes by Registered.
        foreach (var component in all)
        {
            if (component.RemovalPending)
            {
                component.RemovalPending = false;
                component.Registered = false;
            }
        }
        all.RemoveAll(component => !component.Registered);
    }

    private void Run(List<Component> list, Action<Component> call)
    {
        // With three entries, a component appended by the second lands at index 3 and waits, as
        // this pass ends at index 2.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var component = list[i];
            if (component.IsLive && component.Started)
            {
                loop.Guard(component, call);
            }
        }
    }

    private static bool IsRemoved(Component component) => component.RemovalPending;

    private static void AddIf(bool condition, List<Component> list, Component component)
    {
        if (condition)
        {
            list.Add(component);
        }
    }
}
