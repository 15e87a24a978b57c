namespace corvex;

/// <summary>
/// The galaxy state of a game, and the saved copy the snapshot event takes. Arrays are used from index 1.
/// Field names and order are part of the stored game; the three grids are left out of it.
/// </summary>
public class Snapshot
{
    // The quadrant grids have cells 1..GALSIZE; row and column 0 are unused.
    private const int GALAXY_GRID_SIZE = C.GALSIZE + 1;

    public bool snap;
    public int crew;
    public int remka;
    public int remcom;
    public int nscrem;
    public int rembase;
    public int starkl;
    public int basekl;
    public int nvelrem;
    public int nplankl;
    public int nworldkl;
    public Planet?[] planets = new Planet?[C.PLNETMAX + 1];
    public double date;
    public double remres;
    public double remtime;
    public Coord?[] baseq = new Coord?[65];
    public Coord?[] kcmdr = new Coord?[C.MAXKCGAME + 1];
    public Coord kscmdr = new();
    public Coord?[] kcmdrSector = new Coord?[C.MAXKCGAME + 1];
    public Coord kscmdrSector = new();
    public double[] kcmdrPower = new double[C.MAXKCGAME + 1];
    public double kscmdrPower;
    public Coord?[] starSector = new Coord?[101];
    public Coord?[] holeSector = new Coord?[101];
    public Coord?[] planetSector = new Coord?[C.PLNETMAX + 1];
    public int[] planetIndex = new int[C.PLNETMAX + 1];
    public QuadrantData?[,] galaxy = new QuadrantData?[GALAXY_GRID_SIZE, GALAXY_GRID_SIZE];
    public Page?[,] chart = new Page?[GALAXY_GRID_SIZE, GALAXY_GRID_SIZE];
    private char[,]? pRegion;

    /// <summary>A second region grid that only the copy touches.</summary>
    /// <remarks>
    /// PERF: made on first use. Every response that carries a copy of the record copies two snapshots, and an
    /// untouched grid of zero characters need not be allocated and copied with them.
    /// </remarks>
    public char[,] region
    {
        get => pRegion ??= new char[C.REGIONSIZE, C.REGIONSIZE];
        set => pRegion = value;
    }

    /// <summary>Deep copy of s1 into s2, reusing s2's arrays and objects.</summary>
    public static void copy(Snapshot s1, Snapshot s2)
    {
        copyNumbers(s1, s2);
        s2.planets = RecordCopy.planets(s1.planets, s2.planets);
        s2.baseq = RecordCopy.coords(s1.baseq, s2.baseq);
        s2.kcmdr = RecordCopy.coords(s1.kcmdr, s2.kcmdr);
        s2.kcmdrSector = RecordCopy.coords(s1.kcmdrSector, s2.kcmdrSector);
        s2.starSector = RecordCopy.coords(s1.starSector, s2.starSector);
        s2.holeSector = RecordCopy.coords(s1.holeSector, s2.holeSector);
        s2.planetSector = RecordCopy.coords(s1.planetSector, s2.planetSector);
        s2.kscmdr = Coord.copyInto(s1.kscmdr, s2.kscmdr);
        s2.kscmdrSector = Coord.copyInto(s1.kscmdrSector, s2.kscmdrSector);
        s2.kcmdrPower = RecordCopy.values(s1.kcmdrPower, s2.kcmdrPower);
        s2.planetIndex = RecordCopy.values(s1.planetIndex, s2.planetIndex);
        s2.galaxy = RecordCopy.galaxyCells(s1.galaxy, s2.galaxy, QuadrantData.copy);
        s2.chart = RecordCopy.galaxyCells(s1.chart, s2.chart, Page.copy);
        if (s1.pRegion is not null || s2.pRegion is not null)
        {
            s2.region = RecordCopy.cells(s1.region, s2.region);
        }
    }

    private static void copyNumbers(Snapshot s1, Snapshot s2)
    {
        s2.snap = s1.snap;
        s2.crew = s1.crew;
        s2.remka = s1.remka;
        s2.remcom = s1.remcom;
        s2.nscrem = s1.nscrem;
        s2.rembase = s1.rembase;
        s2.starkl = s1.starkl;
        s2.basekl = s1.basekl;
        s2.nvelrem = s1.nvelrem;
        s2.nplankl = s1.nplankl;
        s2.nworldkl = s1.nworldkl;
        s2.date = s1.date;
        s2.remres = s1.remres;
        s2.remtime = s1.remtime;
        s2.kscmdrPower = s1.kscmdrPower;
    }
}
