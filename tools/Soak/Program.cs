using Soak;
using static System.FormattableString;

// Plays seeded random games through the engine's command cycle and checks the game's invariants after every
// command. Replay a fault with its seed: --seed S --games 1 --trace.
var options = SoakOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine("usage: Soak [--games N] [--seed S] [--commands M] [--trace]");
    return 2;
}
Console.WriteLine(Invariant($"Soak: {options.Games} games from seed {options.Seed}, at most {options.Commands} commands each"));
Action<string>? trace = options.Trace ? Console.WriteLine : null;
SoakRun run = SoakRun.Play(options.Seed, options.Games, options.Commands, trace);
SoakReport.Write(run, Console.Out);
return run.Faults.Count == 0 ? 0 : 1;
