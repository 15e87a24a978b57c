using System.Numerics;

namespace Platform;

/// <summary>
/// An object of a scene: a name, a parent, an active flag, a transform and its components.
/// Made by <see cref="FrameLoop.CreateObject"/> or <see cref="FrameLoop.Instantiate"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private readonly List<SceneObject> children = [];
    private bool activeSelf = true;

    internal SceneObject(FrameLoop loop, string name)
    {
        Loop = loop;
        Name = name;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
    }

    public FrameLoop Loop { get; }
    public string Name { get; set; }
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    /// <summary>
    /// Frames per second that a slow motion of this object and everything under it needs (a slow turn); zero: its
    /// motion is ordinary and keeps the window at full rate. Such motion alone lets the window rest between frames.
    /// </summary>
    public float RedrawRate { get; set; }

    /// <summary>The redraw rate of the nearest object up the tree that has one; zero when none has.</summary>
    public float SlowMotionRate
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
            {
                if (node.RedrawRate > 0f)
                {
                    return node.RedrawRate;
                }
            }
            return 0f;
        }
    }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    /// <summary>Layer 0 to 31, tested by the raycasts' layer masks and the cameras' culling masks.</summary>
    public int Layer { get; set; }
    public bool ActiveSelf => activeSelf;
    /// <summary>Active itself and under active parents, and not destroyed.</summary>
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }
    /// <summary>Kept when another scene loads (only a root object can be kept).</summary>
    public bool KeepAcrossLoads { get; private set; }

    internal List<SceneObject> ChildList => children;

    public SceneObject Root
    {
        get
        {
            var node = this;
            while (node.Parent is not null)
            {
                node = node.Parent;
            }
            return node;
        }
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }
        activeSelf = active;
        RefreshActive();
    }

    /// <summary>Moves the object under a new parent (none: a root). Keeps the local transform unless asked to keep the world position.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent)
        {
            return;
        }
        for (var node = parent; node is not null; node = node.Parent)
        {
            if (node == this)
            {
                throw new InvalidOperationException($"\"{Name}\" cannot become a child of its own descendant \"{parent!.Name}\".");
            }
        }
        if (parent is not null && parent.Loop != Loop)
        {
            throw new InvalidOperationException("Objects of two frame loops cannot be parented.");
        }
        var worldPosition = Transform.Position;
        if (Parent is null)
        {
            Loop.Scenes.RemoveRoot(this);
        }
        else
        {
            Parent.children.Remove(this);
        }
        Parent = parent;
        if (parent is null)
        {
            Loop.Scenes.AddRoot(this);
        }
        else
        {
            parent.children.Add(this);
            KeepAcrossLoads = false;
        }
        Transform.MarkDirtyAfterReparent();
        if (keepWorldPosition)
        {
            Transform.Position = worldPosition;
        }
        RefreshActive();
    }

    /// <summary>Keeps this object's root, and everything under it, across scene loads.</summary>
    public void KeepAcrossSceneLoads() => Root.KeepAcrossLoads = true;

    /// <summary>Adds a new component; its creation call runs now (or at the end of the template's build).</summary>
    public T AddComponent<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component whose fields the caller has already set, as a template's fields are set before creation.</summary>
    public T Add<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"\"{Name}\" is destroyed; no component can be added.");
        }
        if (component.Owner is not null)
        {
            throw new InvalidOperationException($"The {component.GetType().Name} already belongs to \"{component.Owner.Name}\".");
        }
        component.Attach(this);
        components.Add(component);
        component.RefreshState();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => components.OfType<T>();

    /// <summary>This object's component or the first one found below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        if (GetComponent<T>() is { } own)
        {
            return own;
        }
        foreach (var child in children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The direct child of that name, inactive ones included.</summary>
    public SceneObject? FindChild(string name) =>
        children.FirstOrDefault(child => !child.IsDestroyed && string.Equals(child.Name, name, StringComparison.Ordinal));

    /// <summary>The first object of that name below this one, depth first.</summary>
    public SceneObject? FindDescendant(string name, bool includeInactive = true)
    {
        foreach (var child in children)
        {
            if (child.IsDestroyed || (!includeInactive && !child.ActiveInHierarchy))
            {
                continue;
            }
            if (string.Equals(child.Name, name, StringComparison.Ordinal))
            {
                return child;
            }
            if (child.FindDescendant(name, includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Shorthand for the transform's world position.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public override string ToString() => Name;

    internal void MarkDestroyed()
    {
        if (IsDestroyed)
        {
            return;
        }
        IsDestroyed = true;
        foreach (var child in children)
        {
            child.MarkDestroyed();
        }
        RefreshActive();
    }

    /// <summary>Detaches a destroyed object from its parent so it can be collected.</summary>
    internal void Detach()
    {
        if (Parent is null)
        {
            Loop.Scenes.RemoveRoot(this);
        }
        else
        {
            Parent.children.Remove(this);
        }
    }

    internal IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children)
        {
            foreach (var node in child.SelfAndDescendants())
            {
                yield return node;
            }
        }
    }

    private void RefreshActive()
    {
        bool active = activeSelf && !IsDestroyed && (Parent is null || Parent.ActiveInHierarchy);
        if (active == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = active;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].RefreshState();
        }
        for (int i = 0; i < children.Count; i++)
        {
            children[i].RefreshActive();
        }
    }
}
