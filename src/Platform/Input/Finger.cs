using System.Numerics;

namespace Platform;

/// <summary>
/// One finger on the screen. The mouse is the finger: the left button is finger 0; the right button is
/// finger 1, which only counts (it raises finger down and up, no taps, holds or swipes).
/// </summary>
public sealed class Finger
{
    private const int HistoryLength = 32;
    private readonly (double Time, Vector2 Position)[] history = new (double, Vector2)[HistoryLength];
    private readonly FrameLoop loop;
    private int historyCount;
    private int historyNext;

    internal Finger(FrameLoop loop, int index)
    {
        this.loop = loop;
        Index = index;
    }

    public int Index { get; }
    public bool IsDown { get; internal set; }
    public Vector2 ScreenPosition { get; private set; }
    public Vector2 StartScreenPosition { get; private set; }
    public Vector2 LastScreenPosition { get; private set; }
    /// <summary>The movement since the previous frame, in pixels.</summary>
    public Vector2 ScreenDelta => ScreenPosition - LastScreenPosition;
    public double PressTime { get; private set; }
    /// <summary>Seconds since the press.</summary>
    public float Age => (float)(loop.Time - PressTime);
    /// <summary>The press began over an interface element.</summary>
    public bool StartedOverInterface { get; private set; }
    /// <summary>The finger has been held past the threshold.</summary>
    public bool IsHeld { get; internal set; }
    /// <summary>The finger moved too far before the threshold to count as held.</summary>
    public bool MovedBeforeHeld { get; internal set; }
    /// <summary>The largest distance from the press point so far, in pixels.</summary>
    public float MaxDistanceFromStart { get; private set; }

    /// <summary>The finger's ray through the camera (the main camera when none is given).</summary>
    public Ray GetRay(Camera? camera = null) => CameraOrMain(camera).ScreenPointToRay(ScreenPosition);

    /// <summary>The finger's world point at the given depth.</summary>
    public Vector3 GetWorldPosition(float worldZ = 0f, Camera? camera = null) => CameraOrMain(camera).ScreenToWorld(ScreenPosition, worldZ);

    /// <summary>
    /// The movement over the last <paramref name="seconds"/> in pixels, and the seconds it took: from the oldest
    /// position recorded within that time (the press, for a younger finger).
    /// </summary>
    public (Vector2 Movement, float Seconds) RecentMovement(float seconds)
    {
        var reference = ScreenPosition;
        double referenceTime = loop.Time;
        double since = loop.Time - seconds;
        for (int i = 1; i <= historyCount; i++)
        {
            var sample = history[(historyNext - i + HistoryLength) % HistoryLength];
            if (sample.Time < since - Routine.TimeTolerance)
            {
                break;
            }
            reference = sample.Position;
            referenceTime = sample.Time;
        }
        return (ScreenPosition - reference, (float)(loop.Time - referenceTime));
    }

    internal void Press(Vector2 position, bool overInterface)
    {
        IsDown = true;
        IsHeld = false;
        MovedBeforeHeld = false;
        PressTime = loop.Time;
        StartScreenPosition = position;
        LastScreenPosition = position;
        ScreenPosition = position;
        StartedOverInterface = overInterface;
        MaxDistanceFromStart = 0f;
        historyCount = 0;
        historyNext = 0;
        Record();
    }

    internal void MoveTo(Vector2 position)
    {
        LastScreenPosition = ScreenPosition;
        ScreenPosition = position;
        MaxDistanceFromStart = MathF.Max(MaxDistanceFromStart, Vector2.Distance(position, StartScreenPosition));
        Record();
    }

    private void Record()
    {
        history[historyNext] = (loop.Time, ScreenPosition);
        historyNext = (historyNext + 1) % HistoryLength;
        historyCount = Math.Min(historyCount + 1, HistoryLength);
    }

    private Camera CameraOrMain(Camera? camera) =>
        camera ?? loop.MainCamera ?? throw new InvalidOperationException("No camera to cast the finger's ray through.");
}
