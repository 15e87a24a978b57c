using corvex;

namespace starship;

/// <summary>The score lines of a mission; a player below the rank of captain is scored as onboarding.</summary>
public partial class GameState
{
    private const double MinimumScoredTime = 5.0;

    public List<ScoreItem> currentGameScore() => currentGameScore(gameRecord());

    /// <summary>The total line first, then the lines of the game record, the total holding the sum of their points.</summary>
    public List<ScoreItem> currentGameScore(Game game)
    {
        var total = new ScoreItem(ScoreItem.SCI_TOTAL, 0, 0);
        var lines = new List<ScoreItem> { total };
        bool onboarding = pPlayerRank < SC.PlayerRank.Captain;
        Snapshot s = game.state;
        if (onboarding && game.condition == C.Condition.docked)
        {
            lines.Add(new ScoreItem(ScoreItem.SCI_REACHED_STARBASE, 1, 200));
        }
        int destroyed = aliensDestroyed(game);
        addToSlist(lines, onboarding, new ScoreItem(ScoreItem.SCI_K_DESTROYED, game.inkarth - s.remka, (game.inkarth - s.remka) * 10));
        addToSlist(lines, onboarding, new ScoreItem(ScoreItem.SCI_C_DESTROYED, game.incom - s.remcom, (game.incom - s.remcom) * 50));
        addToSlist(lines, onboarding, new ScoreItem(ScoreItem.SCI_S_DESTROYED, game.inscom - s.nscrem, (game.inscom - s.nscrem) * 200));
        double rate = destroyed / scoredTime(game);
        int ratePoints = (int)MathF.Round((float)rate * 500f, MidpointRounding.ToEven);
        addToSlist(lines, onboarding, new ScoreItem(ScoreItem.SCI_K_KILL_RATE, rate, ratePoints));
        addToSlist(lines, onboarding, new ScoreItem(ScoreItem.SCI_STARBASES_DESTROYED, s.basekl, -100 * s.basekl));
        addToSlist(lines, onboarding, new ScoreItem(ScoreItem.SCI_STARSHIP_CASUALTIES, game.casual, -game.casual));
        if (!onboarding)
        {
            int bonus = game.gamewon ? game.skill * 100 + game.enemyAI * 20 : game.skill * 10 + game.enemyAI * 2;
            if (bonus >= 1)
            {
                lines.Add(new ScoreItem(ScoreItem.SCI_ENEMY_SKILL, 1, bonus));
            }
        }
        if (!game.alive)
        {
            lines.Add(new ScoreItem(ScoreItem.SCI_STARSHIP_CAPTAIN, 1, -200));
        }
        if (shipLost(game.endCode))
        {
            lines.Add(new ScoreItem(ScoreItem.SCI_STARSHIP, 1, -100));
        }
        setTotal(total, lines);
        total.isTotal = true;
        return lines;
    }

    /// <summary>Appends the line, unless the player is onboarding and its whole-number count is 0 or less.</summary>
    public static void addToSlist(List<ScoreItem> slist, bool onboarding, ScoreItem item)
    {
        if (onboarding && item.units <= 0)
        {
            return;
        }
        slist.Add(item);
    }

    /// <summary>A fixed sample of score lines.</summary>
    public static List<ScoreItem> sampleGameScore()
    {
        var total = new ScoreItem(ScoreItem.SCI_TOTAL, 0, true);
        var lines = new List<ScoreItem>
        {
            total,
            new(ScoreItem.SCI_K_DESTROYED, 12, 120),
            new(ScoreItem.SCI_C_DESTROYED, 1, 50),
            new(ScoreItem.SCI_STARSHIP_CAPTAIN, 1, -200),
            new(ScoreItem.SCI_K_DESTROYED, 6, 60),
            new(ScoreItem.SCI_STARSHIP_CASUALTIES, 2, 20),
            new(ScoreItem.SCI_K_DESTROYED, 25, 250),
            new(ScoreItem.SCI_STARSHIP_CASUALTIES, 2, 20),
        };
        setTotal(total, lines);
        return lines;
    }

    /// <summary>The total line takes the sum of the points of the lines, its own 0 among them.</summary>
    private static void setTotal(ScoreItem total, List<ScoreItem> lines)
    {
        int sum = 0;
        foreach (ScoreItem line in lines)
        {
            sum += line.value;
        }
        total.setScore(ScoreItem.SCI_TOTAL, sum);
    }

    /// <summary>Elapsed stardates, or 5 when none passed or when less than 5 passed with enemies left.</summary>
    private static double scoredTime(Game game)
    {
        Snapshot s = game.state;
        double elapsed = s.date - game.indate;
        bool enemiesLeft = s.remka + s.remcom + s.nscrem != 0;
        return elapsed == 0 || (elapsed < MinimumScoredTime && enemiesLeft) ? MinimumScoredTime : elapsed;
    }

    private static bool shipLost(int endCode) => endCode is C.Fintype.FBATTLE or C.Fintype.FNOVA or C.Fintype.FSNOVAED
        or C.Fintype.FMATERIALIZE or C.Fintype.FPHASER or C.Fintype.FHOLE or C.Fintype.FCOLLISION_LRMOVE;
}
