using corvex;
using Platform.Core;

namespace Corvex.Tests.Support;

/// <summary>
/// Registers a transcript console as the shared console and fixes the clock for one test; puts the process-wide
/// state back when disposed.
/// </summary>
public class EngineTestBase : IDisposable
{
    protected TranscriptConsole Console { get; } = new();

    protected EngineTestBase()
    {
        corvex.Console.setInstance(Console);
        Game.ResetSharedState();
        AI.ResetSharedState();
        AppClock.Fix(3);
        GlobalRandom.Reset();
    }

    /// <summary>The next uniform draws of the shared generator, in order.</summary>
    protected static void ScriptDraws(params float[] draws) => GlobalRandom.Script(new ScriptedRandom(draws));

    /// <summary>The next draws of the shared generator, in order and over again each time they run out.</summary>
    protected static void ScriptRepeatingDraws(params float[] draws) => GlobalRandom.Script(ScriptedRandom.Repeating(draws));

    public void Dispose()
    {
        corvex.Console.setInstance(null);
        Game.ResetSharedState();
        AI.ResetSharedState();
        GlobalRandom.Script(null);
        GlobalRandom.Reset();
        AppClock.Reset();
        GC.SuppressFinalize(this);
    }
}
