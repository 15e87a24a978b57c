using System.Globalization;

namespace corvex;

/// <summary>
/// An integer pair: <c>x</c> is the row, <c>y</c> the column, both 1-based; a zero in either means no coordinate.
/// A plain class with reference identity: rules and responses share and overwrite coordinate objects.
/// </summary>
public class Coord
{
    public int x;
    public int y;

    public Coord()
    {
    }

    public Coord(int p1, int p2)
    {
        x = p1;
        y = p2;
    }

    /// <summary>object1 takes object2's values.</summary>
    public static void set(Coord object1, Coord object2)
    {
        object1.x = object2.x;
        object1.y = object2.y;
    }

    public static void set(Coord object1, int x, int y)
    {
        object1.x = x;
        object1.y = y;
    }

    /// <summary>object2 takes object1's values: the source comes first, unlike <see cref="set(Coord, Coord)"/>.</summary>
    public static void copy(Coord object1, Coord object2)
    {
        object2.x = object1.x;
        object2.y = object1.y;
    }

    /// <summary>
    /// Copies a1 slot by slot into a2, reusing a2's coordinate objects; an empty slot of a1 empties a2's slot.
    /// </summary>
    public static void copyArray(Coord?[] a1, Coord?[] a2)
    {
        if (a2.Length < a1.Length)
        {
            throw new ArgumentException(
                $"Coord.copyArray: the target has {a2.Length} slots, the source {a1.Length}.", nameof(a2));
        }
        for (int i = 0; i < a1.Length; i++)
        {
            Coord? source = a1[i];
            if (source is null)
            {
                a2[i] = null;
            }
            else
            {
                Coord target = a2[i] ??= new Coord();
                target.x = source.x;
                target.y = source.y;
            }
        }
    }

    /// <summary>
    /// The values of source in target, made when missing; a missing source gives (0,0).
    /// For coordinate fields that are never empty.
    /// </summary>
    internal static Coord copyInto(Coord? source, Coord? target)
    {
        target ??= new Coord();
        target.x = source?.x ?? 0;
        target.y = source?.y ?? 0;
        return target;
    }

    public int getX() => x;

    public void setX(int newValue) => x = newValue;

    public int getY() => y;

    public void setY(int newValue) => y = newValue;

    public bool equals(Coord? otherCoord) => otherCoord is not null && x == otherCoord.x && y == otherCoord.y;

    public bool isValid() => x != 0 && y != 0;

    public int hashCode() => x + y;

    public void invalidate()
    {
        x = 0;
        y = 0;
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"Coord[x={x},y={y}]");
}
