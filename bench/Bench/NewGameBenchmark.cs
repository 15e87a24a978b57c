using BenchmarkDotNet.Attributes;
using corvex;
using Platform.Core;

namespace Bench;

/// <summary>
/// A new mission's setup from its parameters: target counts, the random galaxy (or a preset region completed by the
/// app's fill mode), the record built from the pictures, the first schedule and the first window. The clock is fixed,
/// so every run draws the same galaxy.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class NewGameBenchmark
{
    private const long MissionOptions = 0x93e001 & ~C.OPTION_NOVICE_GALAXY | C.OPTION_PLANETS | C.OPTION_MVBADDY;

    private const string Preset = "3~4\n" + ". . . . . . . . . . \n" + ". B . . . . . . . . \n" + ". . . . . . . . . . \n"
        + ". . . . . . . . . . \n" + ". . . . E . K . . . \n" + ". . . . . . . . . . \n" + ". . * . . . . . . . \n"
        + ". . . . . . . . . . \n" + ". . . . . . . . . . \n" + ". . . . . . . . . . \n";

    [GlobalSetup]
    public void Setup()
    {
        corvex.Console.setInstance(new QuietConsole());
        AppClock.Fix(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        corvex.Console.resetInstance();
        AppClock.Reset();
    }

    [Benchmark]
    public Game RandomGalaxy()
    {
        Game.clearCachedKpower();
        var cvx = new Cvx();
        cvx.setup(3, 2, MissionOptions, 3, 1.0, 2, null);
        return cvx.game;
    }

    [Benchmark]
    public Game PresetRegionFilled()
    {
        Game.clearCachedKpower();
        var cvx = new Cvx();
        cvx.setPresetRegionFill(C.PresetSetup.FILL_EMPTY_Q_AND_ENEMY);
        cvx.setup(3, 2, MissionOptions, 3, 1.0, 2, new StringReader(Preset));
        return cvx.game;
    }

    /// <summary>Drops all text, as the app's console does.</summary>
    private sealed class QuietConsole : corvex.Console
    {
        public override void prout(int from, string? s, params string?[] args)
        {
        }

        public override void proutn(int from, string? s, params string?[] args)
        {
        }

        public override void skip(int n)
        {
        }
    }
}
