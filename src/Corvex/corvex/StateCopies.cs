namespace corvex;

/// <summary>
/// The records behind the state copies of responses. A consumer that is done with a batch hands its responses
/// back; their records are then refilled for later copies, so a state copy costs the copy alone and no new record.
/// Every response keeps a record of its own: a record is refilled only after its response has let it go.
/// </summary>
internal sealed class StateCopies
{
    // Enough for the copies of a long command; a record is about 50 KB.
    private const int MaxKept = 64;

    private readonly Stack<Game> released = new(MaxKept);
    private readonly HashSet<Game> releasedRecords = new(MaxKept, ReferenceEqualityComparer.Instance);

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
        if (released.Count < MaxKept && releasedRecords.Add(copy))
        {
            released.Push(copy);
        }
    }
}
