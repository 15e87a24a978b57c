/*
 * Runs the code warm-up over the application's assemblies and proves that it leaves no trace. The
 * singletons, the installed console and the position of the random sequence are recorded before
 * the call and compared after it. All of this state is static, so the engine state is reset before
 * the test and again on disposal.
 */
using corvex;
using Platform.Core;
using starship;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class CodeWarmUpTests : IDisposable
{
    public void Dispose() => EngineState.Reset();

    private static float[] Draws(int count) => [.. Enumerable.Range(0, count).Select(_ => GlobalRandom.Value)];

    [Fact]
    public void The_warm_up_compiles_every_method_of_the_game_and_leaves_the_shared_state_alone()
    {
        EngineState.Reset();
        GameState gstate = GameState.getInstance();
        CommandLineConsole console = CommandLineConsole.InstallIn(gstate);
        Cvx cvx = gstate.getCvxObject();
        corvex.Console shared = corvex.Console.getInstance();
        GlobalRandom.InitState(1070);
        // Eight draws from seed 1070 are the reference. The same seed then gives four draws before
        // the warm-up and four after it, so a single number drawn or a reseed during the warm-up
        // would shift the second half.
        float[] unwarmed = Draws(8);
        GlobalRandom.InitState(1070);
        float[] before = Draws(4);

        CodeWarmUp.Outcome outcome = CodeWarmUp.Compile(ZorvaneApp.WarmedAssemblies);

        Assert.Equal(0, outcome.Failed);
        Assert.Equal(unwarmed, before.Concat(Draws(4)));
        Assert.Same(gstate, GameState.getInstance());
        Assert.Same(shared, corvex.Console.getInstance());
        Assert.Same(cvx, gstate.getCvxObject());
        Assert.Same(console, cvx.getConsole());
        Assert.Empty(console.Lines);
        Assert.Empty(console.getLastCommandResponses());
        Assert.Equal("", console.getBufferText());
    }
}
