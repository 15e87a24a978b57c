namespace corvex;

/// <summary>
/// The records behind the state copies of responses. A consumer that is done with a batch hands its responses
/// back; their records are then refilled for later copies, so a state copy costs the copy alone and no new record.
/// Every response keeps a record of its own: a record is refilled only after its response has let it go.
/// The pool keeps as many records as were out at once at most (a command's whole batch, such as a long rest
/// beside enemies), never fewer than <see cref="MinKept"/> and never more than <see cref="MaxKept"/>.
/// </summary>
internal sealed class StateCopies
{
    internal const int MinKept = 64;
    // A record is about 50 KB: the pool holds at most about 13 MB however long a mission runs.
    internal const int MaxKept = 256;

    private readonly Stack<Game> released = new(MinKept);
    private readonly HashSet<Game> releasedRecords = new(MinKept, ReferenceEqualityComparer.Instance);
    private int outstanding;
    private int mostOutstanding;

    /// <summary>How many released records the pool keeps for refilling: the most copies out at once, within the bounds.</summary>
    internal int KeptLimit => Math.Clamp(mostOutstanding, MinKept, MaxKept);

    /// <summary>A deep copy of game in a released record, or in a new one when none is left.</summary>
    public Game copyOf(Game game)
    {
        Game copy;
        if (released.TryPop(out Game? reused))
        {
            releasedRecords.Remove(reused);
            copy = reused;
        }
        else
        {
            copy = new Game();
        }
        outstanding++;
        mostOutstanding = Math.Max(mostOutstanding, outstanding);
        Game.copy(game, copy);
        return copy;
    }

    /// <summary>Takes the response's copy for refilling; the response carries no copy from then on.</summary>
    public void release(Response r)
    {
        Game? copy = r.newState;
        if (copy is null)
        {
            return;
        }
        r.newState = null;
        if (releasedRecords.Contains(copy))
        {
            return;
        }
        // A copy made elsewhere (not by copyOf) may come back too: the count never drops below none out.
        outstanding = Math.Max(0, outstanding - 1);
        if (released.Count < KeptLimit)
        {
            releasedRecords.Add(copy);
            released.Push(copy);
        }
    }
}
