namespace Platform;

/// <summary>
/// A named animation state of a given length. Events run at set times of the state; an event at or past
/// the length is an end event, which also runs when the state is left before it ends, so a caller waiting
/// for the end always hears of it. <see cref="Pose"/> is called every frame with the state's 0..1 progress.
/// </summary>
public sealed class AnimationState
{
    private readonly List<(float Time, Action<Animator> Action)> events = [];

    public AnimationState(string name, float length, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length >= 0f && float.IsFinite(length)))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "A state lasts zero seconds or more.");
        }
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    /// <summary>The state entered when this one ends (not looping); none keeps it on its last frame.</summary>
    public string? Next { get; init; }
    public Action<Animator, float>? Pose { get; init; }

    internal IReadOnlyList<(float Time, Action<Animator> Action)> Events => events;

    /// <summary>Adds an event at the time (seconds into the state); events at one time run in the order added.</summary>
    public AnimationState At(float time, Action<Animator> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        int index = events.FindLastIndex(e => e.Time <= time) + 1;
        events.Insert(index, (time, action));
        return this;
    }

    public AnimationState AtEnd(Action<Animator> action) => At(Length, action);

    internal bool IsEndEvent(int index) => events[index].Time >= Length;
}

/// <summary>The states of an animator and the triggers that move between them.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimationState> states = new(StringComparer.Ordinal);
    private readonly List<(string? From, string Trigger, string To)> transitions = [];

    public AnimatorController(string defaultState, params AnimationState[] states)
    {
        foreach (var state in states)
        {
            this.states.Add(state.Name, state);
        }
        if (!this.states.ContainsKey(defaultState))
        {
            throw new ArgumentException($"The default state \"{defaultState}\" is not among the states.", nameof(defaultState));
        }
        DefaultState = defaultState;
    }

    public string DefaultState { get; }

    /// <summary>When the trigger is set in state <paramref name="from"/> (null: in any state), the animator moves to <paramref name="to"/>.</summary>
    public AnimatorController Transition(string? from, string trigger, string to)
    {
        if (from is not null && !states.ContainsKey(from))
        {
            throw new ArgumentException($"No state named \"{from}\".", nameof(from));
        }
        if (!states.ContainsKey(to))
        {
            throw new ArgumentException($"No state named \"{to}\".", nameof(to));
        }
        transitions.Add((from, trigger, to));
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    public AnimationState State(string name) =>
        states.TryGetValue(name, out var state) ? state : throw new ArgumentException($"No state named \"{name}\".", nameof(name));

    internal bool HasTrigger(string trigger) => transitions.Exists(t => string.Equals(t.Trigger, trigger, StringComparison.Ordinal));

    /// <summary>The target of the first transition out of <paramref name="current"/> whose trigger is set.</summary>
    internal string? Fire(string current, HashSet<string> setTriggers, out string? usedTrigger)
    {
        foreach (var (from, trigger, to) in transitions)
        {
            if ((from is null || string.Equals(from, current, StringComparison.Ordinal)) && setTriggers.Contains(trigger))
            {
                usedTrigger = trigger;
                return to;
            }
        }
        usedTrigger = null;
        return null;
    }
}
