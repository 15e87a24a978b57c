namespace corvex;

/// <summary>One slot of the event schedule.</summary>
public class Event
{
    public const int FSPY = 0;
    public const int FSNOVA = 1;
    public const int FTBEAM = 2;
    public const int FSNAP = 3;
    public const int FBATTAK = 4;
    public const int FCDBAS = 5;
    public const int FSCMOVE = 6;
    public const int FSCDBAS = 7;
    public const int FDSPROB = 8;
    public const int FDISTR = 9;
    public const int FENSLV = 10;
    public const int FREPRO = 11;
    public const int FCMOREPOWER = 12;
    public const int NEVENTS = 13;
    public const double XTIME_FOR_FSCMOVE = 0.2777;
    public const double XTIME_MIN_VALUE = 0.05;

    public int type;
    public double date;
    public Coord quadrant;

    public Event()
    {
        quadrant = new Coord();
    }

    /// <summary>Keeps c itself as the event's quadrant.</summary>
    public Event(int type, double date, Coord c)
    {
        this.type = type;
        this.date = date;
        quadrant = c;
    }

    /// <summary>e2 takes e1's type, date and quadrant values, into its own quadrant object.</summary>
    public static void copy(Event e1, Event e2)
    {
        e2.type = e1.type;
        e2.date = e1.date;
        e2.quadrant = Coord.copyInto(e1.quadrant, e2.quadrant);
    }

    /// <summary>Copies the slots both arrays have; an empty slot of a1 empties a2's slot.</summary>
    public static void copyArray(Event?[] a1, Event?[] a2)
    {
        int n = Math.Min(a1.Length, a2.Length);
        for (int i = 0; i < n; i++)
        {
            Event? source = a1[i];
            if (source is null)
            {
                a2[i] = null;
            }
            else
            {
                copy(source, a2[i] ??= new Event());
            }
        }
    }
}
