using corvex;
using Platform.Core;

namespace Corvex.Tests.Support;

/// <summary>The process-wide state that a text game played from a script touches, cleared before and after it.</summary>
public static class TextGameState
{
    /// <summary>Fresh shared engine state and the clock fixed at clockSeconds; the caller fixes the generator.</summary>
    public static void Begin(float clockSeconds)
    {
        Cvx.resetInstance();
        Game.ResetSharedState();
        AI.ResetSharedState();
        AppClock.Fix(clockSeconds);
    }

    public static void End()
    {
        TypedInput.SetReader(null);
        corvex.Console.resetInstance();
        Cvx.resetInstance();
        Game.ResetSharedState();
        AI.ResetSharedState();
        GlobalRandom.Reset();
        AppClock.Reset();
    }
}
