/*
 * Keeps the routines in the order they were started and steps those whose wait is over. Start runs
 * a new routine to its first yield before returning; later steps come from RunAfterFixedStep and
 * RunFramePass, which share Run. Ended routines stay listed until RunFramePass has finished its
 * walk, so a step may start or stop routines while the list is being walked by index.
 * RoutineBodies supplies the iterators for delayed and repeated calls.
 */
using System.Collections;

namespace Platform;

/// <summary>Steps the routines: the fixed-step waits after each fixed step, all other waits once per frame after Update.</summary>
internal sealed class RoutineScheduler(FrameLoop loop)
{
    private readonly List<Routine> routines = [];

    public int Count => routines.Count;

    public Routine Start(Component? owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (owner is not null && owner.Owner.IsDestroyed)
        {
            throw new InvalidOperationException($"A routine cannot start on the destroyed object \"{owner.Owner.Name}\".");
        }
        var routine = new Routine(owner, body);
        // Added before its first step, so a StopAll made during that step finds it too.
        routines.Add(routine);
        routine.Step(loop);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    /// <summary>Seconds from the time until the earliest wait for seconds ends; infinity when no routine waits for seconds.</summary>
    public double SecondsToNextTimedWait(double time)
    {
        double next = double.PositiveInfinity;
        foreach (var routine in routines)
        {
            if (routine.IsRunning && routine.Kind == Routine.WaitKind.Seconds)
            {
                next = Math.Min(next, routine.ResumeTime - time);
            }
        }
        // An overdue wait gives 0: with ResumeTime 2.5 the result is 0.5 at time 2 and 0 at time
        // 3.
        return Math.Max(0, next);
    }

    public void RunAfterFixedStep() => Run(fixedPass: true);

    public void RunFramePass()
    {
        Run(fixedPass: false);
        routines.RemoveAll(routine => !routine.IsRunning);
    }

    private void Run(bool fixedPass)
    {
        // The count is fixed up front, so routines started during the pass, which Start has
        // already stepped, wait for a later one.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (!routine.IsRunning)
            {
                continue;
            }
            if (routine.Owner is { } owner && owner.Owner.IsDestroyed)
            {
                routine.Stop();
                continue;
            }
            // A paused routine keeps its deadline, so a wait that runs out meanwhile ends in the
            // first frame pass after its owner is live again.
            if (routine.Owner is { IsLive: false })
            {
                continue;
            }
            bool ready = fixedPass
                ? routine.Kind == Routine.WaitKind.FixedStep && loop.FixedStepCount >= routine.ResumeFixedStep
                : routine.ReadyInFramePass(loop);
            if (ready)
            {
                routine.Step(loop);
            }
        }
    }
}

/// <summary>Routine bodies behind Invoke and InvokeRepeating.</summary>
internal static class RoutineBodies
{
    public static IEnumerator Delayed(Action action, float delaySeconds)
    {
        // An iterator runs nothing until its first step, so this check happens there and not when
        // Delayed is called.
        ArgumentNullException.ThrowIfNull(action);
        yield return Wait.Seconds(delaySeconds);
        action();
    }

    /// <summary>The calls keep to the schedule first + n x every of the loop's clock, however the frames fall.</summary>
    public static IEnumerator Repeating(FrameLoop loop, Action action, float firstSeconds, float everySeconds)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (everySeconds <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(everySeconds), everySeconds, "A repetition needs a positive period.");
        }
        double next = loop.Time + firstSeconds;
        // The lambda reads the variable next itself, so this one instruction serves every round as
        // the deadline moves.
        var due = Wait.Until(() => loop.Time >= next - Routine.TimeTolerance);
        yield return due;
        while (true)
        {
            action();
            // Counts from the last due time and not from the clock, so lateness does not add up: a
            // call due at 1.0 but made at 1.03 is still followed by one due at 1.5 for a period of
            // 0.5. After a long frame, missed calls are made one per frame.
            next += everySeconds;
            yield return due;
        }
    }
}
