namespace corvex;

// Empty stand-ins for rules that are not built yet. Whoever builds a rule deletes exactly its stub here.

public partial class Cvx
{
    // Stands in for the chart handler.
    public virtual bool onChartCommand(int cnum, Request req) => false;

    // Stands in for the computer (arrival time) handler.
    public virtual bool onComputerCommand(int cnum, Request req) => false;

    // Stands in for the damage report handler.
    public virtual bool onDamagesCommand(int cnum, Request req) => false;

    // Stands in for the deathray handler.
    public virtual bool onDeathrayCommand(int cnum, Request req) => false;

    // Stands in for the saved-game handler of "save" and "freeze".
    public virtual bool onFreezeCommand(int cnum, Request req) => false;

    // Stands in for the long-range scan handler.
    public virtual bool onLrscanCommand(int cnum, Request req) => false;

    // Stands in for the game report handler.
    public virtual bool onReportCommand(int cnum, Request req) => false;

    // Stands in for the save handler (which only calls the freeze handler).
    public virtual bool onSaveCommand(int cnum, Request req) => false;

    // Stands in for the score handler.
    public virtual bool onScoreCommand(int cnum, Request req) => false;

    // Stands in for the shields handler.
    public virtual bool onShieldsCommand(int cnum, Request req) => false;

    // Stands in for the short-range scan handler.
    public virtual bool onSrscanCommand(int cnum, Request req) => false;

    // Stands in for the status handler.
    public virtual bool onStatusCommand(int cnum, Request req) => false;

    // Stands in for the torpedo handler.
    public virtual bool onTorpedoCommand(int cnum, Request req) => false;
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
