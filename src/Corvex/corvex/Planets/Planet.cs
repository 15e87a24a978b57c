namespace corvex;

/// <summary>One planet of the galaxy.</summary>
public class Planet
{
    public const int Pclass_M = 0;
    public const int Pclass_N = 1;
    public const int Pclass_O = 2;
    public const int Pclass_destroyed = -1;
    public const int Crystals_present = 0;
    public const int Crystals_absent = 1;
    public const int Crystals_mined = -1;
    public const int Known_unknown = 0;
    public const int Known_known = 1;
    public const int Known_shuttle_down = 1;

    /// <summary>The planet's quadrant.</summary>
    public Coord w = new();
    public int pclass;
    /// <summary><see cref="C.UNINHABITED"/> for an uninhabited planet; any other value marks it inhabited.</summary>
    public int inhabited;
    public int crystals;
    public int known;
    public int pnum;
    /// <summary>Its cell in the current quadrant or window grid, (0,0) when not in view.</summary>
    public Coord sector = new();
    public Coord rsector = new();
    public char featureChar;

    /// <summary>p2 takes every value of p1, into its own coordinate objects.</summary>
    public static void copy(Planet p1, Planet p2)
    {
        p2.w = Coord.copyInto(p1.w, p2.w);
        p2.pclass = p1.pclass;
        p2.inhabited = p1.inhabited;
        p2.crystals = p1.crystals;
        p2.known = p1.known;
        p2.pnum = p1.pnum;
        p2.sector = Coord.copyInto(p1.sector, p2.sector);
        p2.rsector = Coord.copyInto(p1.rsector, p2.rsector);
        p2.featureChar = p1.featureChar;
    }

    /// <summary>Slot by slot as <see cref="Coord.copyArray"/>: a2 must be at least as long as a1.</summary>
    public static void copyArray(Planet?[] a1, Planet?[] a2)
    {
        if (a2.Length < a1.Length)
        {
            throw new ArgumentException(
                $"Planet.copyArray: the target has {a2.Length} slots, the source {a1.Length}.", nameof(a2));
        }
        for (int i = 0; i < a1.Length; i++)
        {
            Planet? source = a1[i];
            if (source is null)
            {
                a2[i] = null;
            }
            else
            {
                copy(source, a2[i] ??= new Planet());
            }
        }
    }
}
