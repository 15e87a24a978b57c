using corvex;
using Platform.Core;
using starship;

namespace Starship.Tests.Support;

/// <summary>
/// A fresh shared game state for one test with the clock fixed and the debug log captured; puts the process-wide
/// state back when disposed.
/// </summary>
public class BridgeTestBase : IDisposable
{
    protected List<string> LogLines { get; } = [];

    protected BridgeTestBase()
    {
        GameState.resetInstance();
        GameLevelData.setInstance(null);
        corvex.Console.setInstance(null);
        Game.ResetSharedState();
        AppClock.Fix(3);
        GlobalRandom.Reset();
        DebugLog.SetSink(LogLines.Add);
    }

    protected static GameState State => GameState.getInstance();

    /// <summary>
    /// Makes a hand-made record the engine's live game of the shared state, behind a console that records the
    /// command lines; the display copy is synced from it.
    /// </summary>
    protected static LineRecordingConsole InstallGame(Game game)
    {
        var console = new LineRecordingConsole();
        State.setGameConsole(console);
        corvex.Console.setInstance(console);
        var cvx = new Cvx { game = game };
        cvx.setConsole(console);
        State.setCvxObject(cvx);
        State.syncGameWithCvx();
        return console;
    }

    /// <summary>The next uniform draws of the shared generator, in order.</summary>
    protected static void ScriptDraws(params float[] draws) => GlobalRandom.Script(new ScriptedRandom(draws));

    public void Dispose()
    {
        GameState.resetInstance();
        GameLevelData.setInstance(null);
        corvex.Console.setInstance(null);
        Game.ResetSharedState();
        GlobalRandom.Script(null);
        GlobalRandom.Reset();
        AppClock.Reset();
        DebugLog.SetSink(null);
        GC.SuppressFinalize(this);
    }
}
