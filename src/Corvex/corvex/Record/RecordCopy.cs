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
            return emptied(target);
        }
        T[] result = sized(source, target);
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

    public static Coord?[] coords(Coord?[]? source, Coord?[]? target) => records(source, target, Coord.copyArray);

    public static Planet?[] planets(Planet?[]? source, Planet?[]? target) => records(source, target, Planet.copyArray);

    public static Event?[] events(Event?[]? source, Event?[]? target) => records(source, target, Event.copyArray);

    /// <summary>
    /// The cells of rows and columns 1..8 of source, each into the target's own record (made when missing); an
    /// empty cell of source empties the target's cell.
    /// </summary>
    public static T?[,] galaxyCells<T>(T?[,] source, T?[,]? target, Action<T, T> copy)
        where T : class, new()
    {
        T?[,] result = sized(source, target);
        int rows = Math.Min(C.GALSIZE, source.GetLength(0) - 1);
        int columns = Math.Min(C.GALSIZE, source.GetLength(1) - 1);
        for (int x = 1; x <= rows; x++)
        {
            for (int y = 1; y <= columns; y++)
            {
                T? cell = source[x, y];
                if (cell is null)
                {
                    result[x, y] = null;
                }
                else
                {
                    copy(cell, result[x, y] ??= new T());
                }
            }
        }
        return result;
    }

    public static T[] sized<T>(T[] source, T[]? target) =>
        target is not null && target.Length == source.Length ? target : new T[source.Length];

    public static T[,] sized<T>(T[,] source, T[,]? target) =>
        target is not null && target.GetLength(0) == source.GetLength(0) && target.GetLength(1) == source.GetLength(1)
            ? target
            : new T[source.GetLength(0), source.GetLength(1)];

    private static T?[] records<T>(T?[]? source, T?[]? target, Action<T?[], T?[]> copyArray)
        where T : class
    {
        if (source is null)
        {
            return emptied(target);
        }
        T?[] result = sized(source, target);
        copyArray(source, result);
        return result;
    }

    private static T[] emptied<T>(T[]? target)
    {
        target ??= [];
        Array.Clear(target);
        return target;
    }
}
