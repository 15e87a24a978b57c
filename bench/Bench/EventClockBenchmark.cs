using BenchmarkDotNet.Attributes;
using corvex;

namespace Bench;

/// <summary>
/// One run of the event clock over a full schedule: all twelve events are dated beyond the command's time, so
/// the run is the single pass that chooses among them, charges the time, draws on life support and repairs
/// the damaged devices. The base console with the debug log off, with and without the debug listing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class EventClockBenchmark
{
    private const double StartDate = 100;

    private Game game = null!;

    [Params(false, true)]
    public bool DebugText { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        corvex.Console.setInstance(new corvex.Console());
        game = new Game
        {
            idebug = DebugText,
            options = 0x93e001,
            docfac = 0.25,
            inlsr = 4,
        };
        game.state.date = StartDate;
        for (int evtype = 1; evtype < Event.NEVENTS; evtype++)
        {
            game.schedule(evtype, 10 + evtype);
        }
        game.state.crew = C.FULLCREW;
        game.state.remka = 10;
        game.state.remcom = 2;
    }

    [Benchmark]
    public double OnePassOverFullSchedule()
    {
        game.state.date = StartDate;
        game.state.remtime = 7;
        game.state.remres = 120;
        game.optime = 0.5;
        game.lsupres = 4;
        game.damage[C.DLIFSUP] = 3;
        game.damage[C.DPHASER] = 2;
        game.damage[C.DWARPEN] = 1;
        game.events();
        return game.state.date;
    }
}
