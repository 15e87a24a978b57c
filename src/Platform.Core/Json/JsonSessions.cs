namespace Platform.Core;

/// <summary>The state of one write: its options and how deep the records nest.</summary>
internal sealed class WriteSession(PlainJsonOptions options)
{
    public const int MaxDepth = 64;

    private int depth;

    public PlainJsonOptions Options { get; } = options;

    public void Enter(Type type)
    {
        if (++depth > MaxDepth)
        {
            throw new PlainJsonException(
                $"Cannot write {type.Name}: the records nest deeper than {MaxDepth} levels (does a record refer to itself?).");
        }
    }

    public void Leave() => depth--;
}

/// <summary>
/// The state of one read. Nothing is written into a record while the text is checked: every assignment
/// is queued and carried out only after the whole text has been read without a fault.
/// </summary>
internal sealed class ReadSession
{
    private readonly List<Action> assignments = [];

    public void Defer(Action assignment) => assignments.Add(assignment);

    public void ApplyAll()
    {
        foreach (var assignment in assignments)
        {
            assignment();
        }
        assignments.Clear();
    }
}
