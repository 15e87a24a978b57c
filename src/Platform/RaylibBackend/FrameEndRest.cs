using System.Diagnostics;
using static Raylib_cs.Raylib;

namespace Platform.RaylibBackend;

/// <summary>
/// Raylib's event waiting, bounded: while the screen rests, the end of a frame waits in the window library for
/// the next event, and a timer thread posts an empty event when the rest's seconds are up. Without the library's
/// empty-event function (not exported by Raylib) the window never rests and keeps its frame rate.
/// </summary>
internal sealed unsafe class FrameEndRest : IDisposable
{
    public const string NotFoundLine = "The window redraws at full rate at rest: the empty-event function could not be found: ";
    private const string PostEmptyEventName = "glfwPostEmptyEvent";

    private readonly delegate* unmanaged[Cdecl]<void> postEmptyEvent;
    private readonly object gate = new();
    private readonly Thread? timer;
    private long deadline;
    private bool armed;
    private bool waiting;
    private bool disposed;

    public FrameEndRest()
    {
        if (HiddenFunctions.TryFind(PostEmptyEventName, NotFoundLine) is not { } found)
        {
            return;
        }
        postEmptyEvent = (delegate* unmanaged[Cdecl]<void>)found;
        timer = new Thread(WakeWhenDue) { IsBackground = true, Name = "Rest timer" };
        timer.Start();
    }

    /// <summary>Called on the frame thread before the frame's end; zero or less ends the rest.</summary>
    public void Rest(double seconds)
    {
        bool rest = seconds > 0 && timer is not null;
        if (rest != waiting)
        {
            waiting = rest;
            if (rest)
            {
                EnableEventWaiting();
            }
            else
            {
                DisableEventWaiting();
            }
        }
        lock (gate)
        {
            armed = rest;
            deadline = rest ? Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency) : 0;
            Monitor.Pulse(gate);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            Monitor.Pulse(gate);
        }
        timer?.Join();
    }

    private void WakeWhenDue()
    {
        lock (gate)
        {
            while (!disposed)
            {
                if (!armed)
                {
                    Monitor.Wait(gate);
                    continue;
                }
                long left = deadline - Stopwatch.GetTimestamp();
                if (left <= 0)
                {
                    armed = false;
                    postEmptyEvent();
                    continue;
                }
                Monitor.Wait(gate, TimeSpan.FromSeconds((double)left / Stopwatch.Frequency));
            }
        }
    }
}
