namespace corvex;

// Empty stand-ins for rules that are not built yet. Whoever builds a rule deletes exactly its stub here.

public partial class Cvx
{
    // Stands in for the saved-game handler of "save" and "freeze".
    public virtual bool onFreezeCommand(int cnum, Request req) => false;

    // Stands in for the save handler (which only calls the freeze handler).
    public virtual bool onSaveCommand(int cnum, Request req) => false;

    // Stands in for the standard option word of the game style.
    public static long standardKelvoOptions() => 0x93e001;

    // Stands in for the new-game setup from its parameters and an optional preset-region text: a record with
    // the parameters and a live ship, and nothing else.
    public void setup(int skillLevel, int gameLength, long gameOptions, int crystalsChance, double kaMultiplier,
        int enemyAI, TextReader? presetGameReader, bool extraBases)
    {
        game = new Game
        {
            skill = skillLevel == 0 ? C.Skill.SKILL_FAIR : skillLevel,
            length = gameLength == 0 ? 2 : gameLength,
            options = gameOptions,
            alive = true,
        };
    }

    // Stands in for restoring a saved game from its file.
    public bool setupFromSavedGame(string filename) => false;
}

// Stand-ins for the automatic and manual phaser modes of the text console.
public partial class Battle
{
    public void doPhasersAutomatic(bool noArg, bool ifast, double amountArg)
    {
    }

    public void doPhasersManual(bool noArg, bool ifast)
    {
    }

    public void doPhasersManual(bool noArg, bool ifast, int firstAmountArg)
    {
    }

    public void doPhasersManual(bool noArg, bool ifast, List<double> alist)
    {
    }
}

// Stand-ins for the classic moves: the emergency exit from a quadrant gone supernova, the time warp, the warp
// and impulse moves between true quadrants, and the forced move of a nova's push.
public partial class Movement
{
    public void atover(bool igrab)
    {
    }

    public void timwrp()
    {
    }

    public void warp(bool timewarp)
    {
    }

    public void impulse()
    {
    }

    public void imove(bool novapush)
    {
    }
}
