using Platform.Core;

namespace corvex;

/// <summary>
/// The picture of one quadrant: its 10 by 10 map letters and six letter counts (-1 while not counted). The unit in
/// which galaxies are generated, preset regions read and a new record built.
/// </summary>
public class QuadrantSnapshot
{
    /// <summary>The quadrant the picture belongs to; (0,0) while not known.</summary>
    public Coord quadCoord = new();
    /// <summary>Row r, column c (both 0..9) hold the letter of sector (r+1, c+1).</summary>
    public char[,] quad = new char[C.QUADSIZE, C.QUADSIZE];
    public int numBases = -1;
    public int numKarths = -1;
    public int numComs = -1;
    public int numScoms = -1;
    public int numVels = -1;
    public int numPlanets = -1;

    public QuadrantSnapshot()
    {
    }

    public QuadrantSnapshot(Coord qc)
    {
        Coord.set(quadCoord, qc);
    }

    /// <summary>A new picture of empty space.</summary>
    public static QuadrantSnapshot emptyQuadrant()
    {
        var qs = new QuadrantSnapshot();
        fill(qs, C.Feature.IHDOT);
        return qs;
    }

    /// <summary>
    /// A new picture of quadrant q from the text s: cell k (0..99) is character 2k of s; '_' stands for a black hole.
    /// </summary>
    public static QuadrantSnapshot fromString(Coord q, string s)
    {
        var qs = new QuadrantSnapshot(q);
        for (int k = 0; k < C.QUADSIZE * C.QUADSIZE; k++)
        {
            char letter = s[2 * k];
            qs.quad[k / C.QUADSIZE, k % C.QUADSIZE] = letter == '_' ? C.Feature.IHBLANK : letter;
        }
        return qs;
    }

    /// <summary>A new picture of quadrant q read from the record's region grid ('X' on the ring outside it, else 'x').</summary>
    public static QuadrantSnapshot fromGame(Game game, Coord q)
    {
        var qs = new QuadrantSnapshot(q);
        var rs = new Coord();
        for (int r = 0; r < C.QUADSIZE; r++)
        {
            for (int c = 0; c < C.QUADSIZE; c++)
            {
                Coord.set(rs, (q.x - 1) * C.QUADSIZE + r + 1, (q.y - 1) * C.QUADSIZE + c + 1);
                bool inside = rs.x is >= 1 and <= C.REGIONSIZE && rs.y is >= 1 and <= C.REGIONSIZE;
                qs.quad[r, c] = inside ? game.region[rs.x - 1, rs.y - 1]
                    : game.sectorAtRegionBoundary(rs, C.REGIONSIZE) ? C.Feature.IHBEYOND1
                    : C.Feature.IHBEYOND;
            }
        }
        return qs;
    }

    /// <summary>How many of the 100 cells hold the letter f.</summary>
    public int countFeature(char f)
    {
        int count = 0;
        foreach (char letter in quad)
        {
            if (letter == f)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>The quadrant and the six counts as compact JSON; the grid is not part of the stored form.</summary>
    public string toJson() => PlainJson.Serialize(this);

    /// <summary>A new picture with the quadrant and counts of such a JSON text.</summary>
    public static QuadrantSnapshot fromJson(string s) => PlainJson.Deserialize<QuadrantSnapshot>(s);

    /// <summary>Older list form, kept for its callers' signature: always the empty text.</summary>
    public static string JsonForListDEPRECATED(IEnumerable<QuadrantSnapshot>? list) => "";

    private static void fill(QuadrantSnapshot qs, char letter)
    {
        for (int r = 0; r < C.QUADSIZE; r++)
        {
            for (int c = 0; c < C.QUADSIZE; c++)
            {
                qs.quad[r, c] = letter;
            }
        }
    }
}
