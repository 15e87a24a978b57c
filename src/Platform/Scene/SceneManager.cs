namespace Platform;

/// <summary>
/// Scenes by name. A scene is a build action that creates its objects; loading one is done at the end of the
/// frame that asked for it (or at the start of the next frame when asked between frames): every root object
/// not kept across loads is destroyed, then the new scene is built.
/// </summary>
public sealed class SceneManager
{
    private readonly FrameLoop loop;
    private readonly Dictionary<string, Action<FrameLoop>> scenes = new(StringComparer.Ordinal);
    private readonly List<SceneObject> roots = [];

    internal SceneManager(FrameLoop loop)
    {
        this.loop = loop;
    }

    /// <summary>The scene shown now; empty before the first load.</summary>
    public string Current { get; private set; } = string.Empty;
    /// <summary>The loop's time when the current scene was built.</summary>
    public double LoadedAt { get; private set; }
    /// <summary>Seconds since the current scene was built.</summary>
    public double SecondsSinceLoad => loop.Time - LoadedAt;
    /// <summary>The scene that loads at the end of this frame, or null.</summary>
    public string? Pending { get; private set; }
    public IReadOnlyList<SceneObject> Roots => roots;
    public IEnumerable<string> Names => scenes.Keys;

    /// <summary>Raised after a scene was built, with its name.</summary>
    public event Action<string>? Loaded;

    public void Register(string name, Action<FrameLoop> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        scenes[name] = build;
    }

    public bool Has(string name) => scenes.ContainsKey(name);

    /// <summary>Asks for the scene; the code after this call still runs, and the last request of a frame wins.</summary>
    /// <exception cref="ArgumentException">No scene of that name is registered.</exception>
    public void Load(string name)
    {
        if (!scenes.ContainsKey(name))
        {
            throw new ArgumentException($"No scene named \"{name}\" is registered.", nameof(name));
        }
        Pending = name;
    }

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal void LoadPending()
    {
        if (Pending is { } name)
        {
            Pending = null;
            LoadNow(name);
        }
    }

    // PERF: apart from LoadPending, whose every frame would otherwise allocate this method's closure.
    private void LoadNow(string name)
    {
        foreach (var root in roots.ToArray())
        {
            if (!root.KeepAcrossLoads)
            {
                loop.Destroy(root);
            }
        }
        loop.DestroyPendingObjects();
        Current = name;
        LoadedAt = loop.Time;
        loop.Build(() => scenes[name](loop));
        Loaded?.Invoke(name);
    }
}
