namespace corvex;

// Empty stand-ins for rules that are not built yet. Whoever builds a rule deletes exactly its stub here.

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
