using corvex;
using Platform.Core;

namespace Soak;

/// <summary>
/// One seeded soak game: a mission set up as the app sets one up, then random commands through the command
/// cycle, each followed by the bridge's quiet scan and chart and by the invariant checks. The game ends at
/// its first fault, two commands after the game is over, or after the command limit.
/// </summary>
/// <remarks>
/// The engine's toolkits seed the global generator from the whole seconds of the app clock, so the game holds
/// the clock at a value of its own and moves it on by a few seconds per command: the same seed plays the same game.
/// </remarks>
public sealed class SoakGame
{
    private const int CommandsAfterGameOver = 2;

    private static readonly string[] NoWords = [];

    private readonly ulong seed;
    private readonly SoakRandom random;
    private readonly SoakConsole console = new();
    private readonly InvariantChecks checks = new();
    private readonly Action<string>? trace;
    private float clock;

    public SoakGame(ulong seed, Action<string>? trace = null)
    {
        this.seed = seed;
        this.trace = trace;
        random = new SoakRandom(seed);
        Plan = MissionPlan.Draw(random);
        clock = 1 + (float)(seed % 500_000UL);
    }

    public ulong Seed => seed;

    public MissionPlan Plan { get; }

    public int CommandsRun { get; private set; }

    public Fault? Fault { get; private set; }

    /// <summary>Code warnings with the command number that gave each, in order.</summary>
    public List<(int Command, string Text)> Warnings { get; } = [];

    /// <summary>The finished game's record; none when setup failed.</summary>
    public Game? Game { get; private set; }

    /// <summary>How many commands ran of each command word.</summary>
    public Dictionary<string, int> CommandWords { get; } = new(StringComparer.Ordinal);

    /// <summary>How many responses of each type the game's commands gave, by response type.</summary>
    public long[] ResponseCounts => console.ResponseCounts;

    /// <summary>Plays the game; the process-wide engine state is the soak's while it runs.</summary>
    public void Play(int maxCommands)
    {
        corvex.Console.setInstance(console);
        AI.ResetSharedState();
        var cvx = new Cvx();
        if (!SetUp(cvx))
        {
            return;
        }
        Game game = cvx.game;
        Game = game;
        var maker = new CommandMaker(random);
        checks.StartGame(game);
        int afterOver = 0;
        for (int n = 1; n <= maxCommands && afterOver <= CommandsAfterGameOver; n++)
        {
            bool wasOver = game.alldone;
            afterOver += wasOver ? 1 : 0;
            string line;
            try
            {
                line = maker.Next(game);
            }
            catch (Exception ex)
            {
                Fault = new Fault(seed, n, "", "no command could be made from the record: " + FirstLines(ex.ToString()));
                return;
            }
            if (!Run(cvx, n, line, wasOver))
            {
                return;
            }
        }
    }

    private bool SetUp(Cvx cvx)
    {
        trace?.Invoke("setup: " + Plan);
        AppClock.Fix(clock);
        try
        {
            Plan.SetUp(cvx);
        }
        catch (Exception ex)
        {
            Fault = new Fault(seed, 0, "setup " + Plan, FirstLines(ex.ToString()));
            return false;
        }
        return true;
    }

    /// <summary>One command and its checks; false when it showed a fault.</summary>
    private bool Run(Cvx cvx, int n, string line, bool wasOver)
    {
        trace?.Invoke(n + ": " + line);
        clock += random.Between(1, 6);
        AppClock.Fix(clock);
        console.StartCommand();
        CommandsRun++;
        CountWord(line);
        try
        {
            cvx.execute(line);
        }
        catch (CommandFailedException ex) when (!ExpectedFaults.Defines(ex.Message))
        {
            Fault = new Fault(seed, n, line, FirstLines(ex.Message));
            return false;
        }
        catch (CommandFailedException)
        {
        }
        catch (Exception ex)
        {
            // The command cycle turns every failure of a command into a CommandFailedException; anything else
            // escaped the cycle itself.
            Fault = new Fault(seed, n, line, "outside the command cycle: " + FirstLines(ex.ToString()));
            return false;
        }
        foreach (string warning in console.Warnings)
        {
            Warnings.Add((n, warning));
        }
        return Checked(cvx, n, line, wasOver) && RefreshAsTheBridgeDoes(cvx, n, line);
    }

    private bool Checked(Cvx cvx, int n, string line, bool wasOver)
    {
        try
        {
            if (checks.Check(cvx.game, console, wasOver))
            {
                return true;
            }
            Fault = new Fault(seed, n, line, string.Join("; ", checks.Violations));
        }
        catch (Exception ex)
        {
            Fault = new Fault(seed, n, line, "the checks could not read the record: " + FirstLines(ex.ToString()));
        }
        return false;
    }

    /// <summary>The bridge's quiet long-range scan and chart before it refreshes its display copy.</summary>
    private bool RefreshAsTheBridgeDoes(Cvx cvx, int n, string line)
    {
        try
        {
            cvx.lrscan(false);
            cvx.onChartCommand(0, new Request(NoWords));
        }
        catch (Exception ex)
        {
            Fault = new Fault(seed, n, line + " (then the bridge's scan and chart)", FirstLines(ex.ToString()));
            return false;
        }
        return true;
    }

    private void CountWord(string line)
    {
        int blank = line.IndexOf(' ', StringComparison.Ordinal);
        string word = blank < 0 ? line : line[..blank];
        CommandWords[word] = CommandWords.GetValueOrDefault(word) + 1;
    }

    /// <summary>The failure's text up to its first few stack lines, enough to find the place.</summary>
    private static string FirstLines(string text)
    {
        string[] lines = text.Split('\n');
        return string.Join(" | ", lines.Take(6).Select(l => l.Trim()));
    }
}
