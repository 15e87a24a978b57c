namespace Platform;

/// <summary>
/// Plays the states of its controller in its Update. Nothing it reports runs inside <see cref="Play"/> or
/// <see cref="SetTrigger"/>: events (end events of an interrupted state included) run in the animator's next
/// Update, so a caller can start an animation and then start waiting for its end without missing it.
/// </summary>
public sealed class Animator : Component
{
    // Frame times summed in single precision land a hair below round values such as 0.2 s.
    private const float TimeTolerance = 1e-5f;

    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private AnimationState? state;
    private AnimationState? pendingPlay;
    private AnimationState? interrupted;
    private int interruptedNextEvent;
    private int nextEvent;
    private bool finished;

    public AnimatorController? Controller { get; set; }
    public float Speed { get; set; } = 1f;
    public string? CurrentState => (pendingPlay ?? state)?.Name;
    public float StateTime { get; private set; }
    /// <summary>The state's progress: 1 once a state that does not loop has ended.</summary>
    public float NormalizedTime => state is null || state.Length <= 0f ? (finished ? 1f : 0f) : Math.Min(1f, StateTime / state.Length);
    public bool StateFinished => finished && pendingPlay is null;

    /// <summary>Moves to the state from its start, in the next Update.</summary>
    public void Play(string stateName)
    {
        var controller = Controller ?? throw new InvalidOperationException($"The animator of \"{Owner.Name}\" has no controller.");
        pendingPlay = controller.State(stateName);
    }

    /// <summary>Sets the trigger until a transition uses it. A name no transition knows is ignored.</summary>
    public void SetTrigger(string name)
    {
        if (Controller is { } controller && controller.HasTrigger(name))
        {
            triggers.Add(name);
        }
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    protected override void OnEnable()
    {
        if (Controller is { } controller && state is null && pendingPlay is null)
        {
            pendingPlay = controller.State(controller.DefaultState);
        }
    }

    protected override void Update()
    {
        if (Controller is null)
        {
            return;
        }
        if (state is not null && pendingPlay is null && Controller.Fire(state.Name, triggers, out var used) is { } target)
        {
            triggers.Remove(used!);
            pendingPlay = Controller.State(target);
        }
        if (pendingPlay is not null)
        {
            Enter(pendingPlay);
            pendingPlay = null;
        }
        RunInterruptedEndEvents();
        if (state is null)
        {
            return;
        }
        Advance(Loop.DeltaTime * Speed);
    }

    private void Enter(AnimationState next)
    {
        if (state is not null && !finished)
        {
            interrupted = state;
            interruptedNextEvent = nextEvent;
        }
        state = next;
        StateTime = 0f;
        nextEvent = 0;
        finished = false;
    }

    private void RunInterruptedEndEvents()
    {
        if (interrupted is null)
        {
            return;
        }
        var left = interrupted;
        interrupted = null;
        for (int i = interruptedNextEvent; i < left.Events.Count; i++)
        {
            if (left.IsEndEvent(i))
            {
                left.Events[i].Action(this);
            }
        }
    }

    private void Advance(float seconds)
    {
        var current = state!;
        if (finished)
        {
            return;
        }
        StateTime += seconds;
        while (true)
        {
            RunEventsUpTo(current, MathF.Min(StateTime, current.Length));
            if (state != current || StateTime < current.Length - TimeTolerance)
            {
                break;
            }
            if (current.Loop && current.Length > 0f)
            {
                StateTime = MathF.Max(0f, StateTime - current.Length);
                nextEvent = 0;
                continue;
            }
            RunEventsUpTo(current, float.PositiveInfinity);
            finished = true;
            break;
        }
        current.Pose?.Invoke(this, NormalizedTime);
        if (finished && current.Next is { } next && state == current)
        {
            Enter(Controller!.State(next));
        }
    }

    private void RunEventsUpTo(AnimationState current, float time)
    {
        while (nextEvent < current.Events.Count && current.Events[nextEvent].Time <= time + TimeTolerance && state == current)
        {
            var action = current.Events[nextEvent].Action;
            nextEvent++;
            action(this);
        }
    }
}
