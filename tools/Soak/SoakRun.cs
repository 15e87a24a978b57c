using System.Diagnostics;
using corvex;
using Platform.Core;

namespace Soak;

/// <summary>
/// Plays a series of seeded soak games, one after the other on the calling thread, and sums them up:
/// games played, commands run, the faults found, how the games ended and the commands per second.
/// </summary>
public sealed class SoakRun
{
    public int Games { get; private set; }

    public long Commands { get; private set; }

    public List<Fault> Faults { get; } = [];

    public TimeSpan Elapsed { get; private set; }

    /// <summary>Each code warning text once, with the first game and command that gave it and how often it came.</summary>
    public Dictionary<string, (Fault First, int Count)> Warnings { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, int> CommandWords { get; } = new(StringComparer.Ordinal);

    /// <summary>How many responses of each type all games gave, by response type.</summary>
    public long[] ResponseCounts { get; } = new long[Response.RT_MAX_TYPE + 1];

    /// <summary>Games by how they ended: an end type of the engine, "unfinished" or "fault".</summary>
    public Dictionary<string, int> Endings { get; } = new(StringComparer.Ordinal);

    public double CommandsPerSecond => Elapsed.TotalSeconds > 0 ? Commands / Elapsed.TotalSeconds : 0;

    /// <summary>Plays games with the seeds firstSeed, firstSeed + 1, ...; the process-wide state is reset afterwards.</summary>
    public static SoakRun Play(ulong firstSeed, int games, int maxCommands, Action<string>? trace = null) =>
        Play(firstSeed, games, maxCommands, long.MaxValue, trace);

    /// <summary>
    /// Plays games until the number of games or of commands is reached; the last game stops at the command
    /// budget. The process-wide state is reset afterwards.
    /// </summary>
    public static SoakRun Play(ulong firstSeed, int games, int maxCommands, long commandBudget, Action<string>? trace = null)
    {
        var run = new SoakRun();
        var watch = Stopwatch.StartNew();
        try
        {
            for (int i = 0; i < games && run.Commands < commandBudget; i++)
            {
                var game = new SoakGame(firstSeed + (ulong)i, trace);
                game.Play((int)Math.Min(maxCommands, commandBudget - run.Commands));
                run.Add(game);
            }
        }
        finally
        {
            watch.Stop();
            run.Elapsed = watch.Elapsed;
            ResetProcessState();
        }
        return run;
    }

    private void Add(SoakGame game)
    {
        Games++;
        Commands += game.CommandsRun;
        if (game.Fault is not null)
        {
            Faults.Add(game.Fault);
        }
        foreach ((int command, string text) in game.Warnings)
        {
            Warnings[text] = Warnings.TryGetValue(text, out var seen)
                ? (seen.First, seen.Count + 1)
                : (new Fault(game.Seed, command, "", text), 1);
        }
        foreach ((string word, int count) in game.CommandWords)
        {
            CommandWords[word] = CommandWords.GetValueOrDefault(word) + count;
        }
        for (int type = 0; type < ResponseCounts.Length; type++)
        {
            ResponseCounts[type] += game.ResponseCounts[type];
        }
        string ending = Ending(game);
        Endings[ending] = Endings.GetValueOrDefault(ending) + 1;
    }

    private static string Ending(SoakGame game)
    {
        if (game.Fault is not null || game.Game is null)
        {
            return "fault";
        }
        Game record = game.Game;
        if (!record.alldone)
        {
            return "unfinished";
        }
        return record.gamewon ? "won" : EndTypeName(record.endCode);
    }

    private static string EndTypeName(int endCode)
    {
        foreach (var field in typeof(C.Fintype).GetFields())
        {
            if (field.IsLiteral && field.GetRawConstantValue() is int value && value == endCode)
            {
                return field.Name;
            }
        }
        return "end " + endCode;
    }

    private static void ResetProcessState()
    {
        corvex.Console.setInstance(null);
        Game.ResetSharedState();
        AI.ResetSharedState();
        AppClock.Reset();
        GlobalRandom.Reset();
    }
}
