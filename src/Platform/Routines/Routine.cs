/*
 * Runs nested iterators as one coroutine by keeping them on a stack. Step advances the innermost
 * one until it yields something to wait for, then stores that wait as Kind plus the matching
 * Resume, Condition or Awaited value. RoutineScheduler calls Step once at the start, and again
 * when ReadyInFramePass, or its own check of ResumeFixedStep, says the wait is over. Values of
 * earlier waits are left in place, so Kind decides which of them counts.
 */
using System.Collections;

namespace Platform;

/// <summary>A running routine: a C# iterator stepped by the frame loop. It ends with its iterator, by Stop, or with its owner.</summary>
public sealed class Routine
{
    internal enum WaitKind
    {
        Frame,
        Seconds,
        FixedStep,
        Condition,
        OtherRoutine,
    }

    /// <summary>Sums of 0.02 s frames are not exact in binary: without this a wait would end a frame late.</summary>
    internal const double TimeTolerance = 1e-7;

    /// <summary>
    /// The body given at the start is at the bottom; the iterator now running is on top.
    /// </summary>
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component? Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal WaitKind Kind { get; private set; }
    internal long ResumeFrame { get; private set; }
    internal double ResumeTime { get; private set; }
    internal long ResumeFixedStep { get; private set; }
    internal Func<bool>? Condition { get; private set; }
    internal Routine? Awaited { get; private set; }

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }
        // Cleared before the disposal, so a finally block that calls Stop again returns at once.
        // Iterators are disposed innermost first.
        IsRunning = false;
        while (stack.TryPop(out var frame))
        {
            (frame as IDisposable)?.Dispose();
        }
    }

    /// <summary>Runs the routine up to its next yield and records what it waits for.</summary>
    internal void Step(FrameLoop loop)
    {
        while (IsRunning && stack.TryPeek(out var top))
        {
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception ends the whole routine: it is reported to the loop, and outer
                // iterators get no chance to catch it.
                loop.ReportException(Owner, e);
                Stop();
                return;
            }
            if (!more)
            {
                // The outer iterator goes on in the same Step, so finishing a nested one costs no
                // frame.
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case WaitSeconds seconds:
                    Kind = WaitKind.Seconds;
                    ResumeTime = loop.Time + seconds.Seconds;
                    return;
                case WaitFixedStep:
                    Kind = WaitKind.FixedStep;
                    ResumeFixedStep = loop.FixedStepCount + 1;
                    return;
                case WaitWhile condition:
                    Kind = WaitKind.Condition;
                    Condition = condition.Condition;
                    ResumeFrame = loop.FrameCount + 1;
                    return;
                case Routine other:
                    Kind = WaitKind.OtherRoutine;
                    Awaited = other;
                    // Waits at least until the next frame, even when the other routine has already
                    // ended.
                    ResumeFrame = loop.FrameCount + 1;
                    return;
                case WaitFrames frames:
                    Kind = WaitKind.Frame;
                    // Yielding 3 frames at frame 10 resumes at frame 13.
                    ResumeFrame = loop.FrameCount + frames.Count;
                    return;
                // Null and any value not listed above wait one frame.
                default:
                    Kind = WaitKind.Frame;
                    ResumeFrame = loop.FrameCount + 1;
                    return;
            }
        }
        IsRunning = false;
    }

    /// <summary>Whether the routine may resume in this frame's routine pass.</summary>
    internal bool ReadyInFramePass(FrameLoop loop)
    {
        switch (Kind)
        {
            case WaitKind.Frame:
                return loop.FrameCount >= ResumeFrame;
            case WaitKind.Seconds:
                return loop.Time >= ResumeTime - TimeTolerance;
            case WaitKind.Condition:
                // The condition runs only once the frame is reached, and the routine stays waiting
                // while it is true.
                return loop.FrameCount >= ResumeFrame && !loop.Guarded(Owner, Condition!);
            case WaitKind.OtherRoutine:
                return loop.FrameCount >= ResumeFrame && !Awaited!.IsRunning;
            // Fixed-step waits are left to the scheduler's fixed pass.
            default:
                return false;
        }
    }
}
