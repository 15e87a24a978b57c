using System.Numerics;
using Platform;
using Platform.Core;
using Platform.Headless;
using Zorvane.GameLogic;

namespace Zorvane.Tests.Support;

/// <summary>
/// A headless frame loop for the play screen's world objects, with the debug log captured and the shared
/// game state, engine state, clock and generator put back afterwards. Each frame lasts exactly one fixed step.
/// </summary>
public abstract class WorldTestBase : IDisposable
{
    public const float Step = FrameLoop.FixedDeltaTime;

    protected WorldTestBase()
    {
        EngineState.Reset();
        AppClock.Fix(3);
        DebugLog.SetSink(LogLines.Add);
        Loop = new FrameLoop(new HeadlessBackend()) { RethrowExceptions = true, DrawingEnabled = false };
    }

    protected FrameLoop Loop { get; }
    protected List<string> LogLines { get; } = [];

    /// <summary>Runs one frame of one fixed step.</summary>
    protected void Frame() => Loop.RunFrame(Step);

    protected void Frames(int count) => Loop.RunFrames(count, Step);

    /// <summary>A new object from the template at the world point, with its start hooks run.</summary>
    protected SceneObject Make(Template template, Vector3 at)
    {
        var made = Loop.Instantiate(template, at);
        Frame();
        return made;
    }

    /// <summary>The world point of a region sector (row, column).</summary>
    protected static Vector3 At(int row, int col) => WorldPositions.WorldPoint(row, col);

    public void Dispose()
    {
        EngineState.Reset();
        AppClock.Reset();
        DebugLog.SetSink(null);
        GC.SuppressFinalize(this);
    }
}
