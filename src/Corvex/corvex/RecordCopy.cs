namespace corvex;

/// <summary>
/// Copies of the arrays and grids of the engine's records into the target's own storage. The target's array is
/// reused when it has the source's size, so a copy into an existing record allocates nothing; a missing source
/// (a record read back from a file that lacked it) reads as empty.
/// </summary>
internal static class RecordCopy
{
    public static T[] values<T>(T[]? source, T[]? target)
    {
        if (source is null)
        {
            target ??= [];
            Array.Clear(target);
            return target;
        }
        T[] result = target is not null && target.Length == source.Length ? target : new T[source.Length];
        source.AsSpan().CopyTo(result);
        return result;
    }

    public static T[,] cells<T>(T[,]? source, T[,]? target)
    {
        if (source is null)
        {
            target ??= new T[0, 0];
            Array.Clear(target);
            return target;
        }
        T[,] result = sized(source, target);
        Array.Copy(source, result, source.Length);
        return result;
    }

    public static Coord?[] coords(Coord?[]? source, Coord?[]? target)
    {
        if (source is null)
        {
            target ??= [];
            Array.Clear(target);
            return target;
        }
        Coord?[] result = sized(source, target);
        Coord.copyArray(source, result);
        return result;
    }

    public static Planet?[] planets(Planet?[]? source, Planet?[]? target)
    {
        if (source is null)
        {
            target ??= [];
            Array.Clear(target);
            return target;
        }
        Planet?[] result = sized(source, target);
        Planet.copyArray(source, result);
        return result;
    }

    public static Event?[] events(Event?[]? source, Event?[]? target)
    {
        if (source is null)
        {
            target ??= [];
            Array.Clear(target);
            return target;
        }
        Event?[] result = sized(source, target);
        Event.copyArray(source, result);
        return result;
    }

    public static T[] sized<T>(T[] source, T[]? target) =>
        target is not null && target.Length == source.Length ? target : new T[source.Length];

    public static T[,] sized<T>(T[,] source, T[,]? target) =>
        target is not null && target.GetLength(0) == source.GetLength(0) && target.GetLength(1) == source.GetLength(1)
            ? target
            : new T[source.GetLength(0), source.GetLength(1)];
}
