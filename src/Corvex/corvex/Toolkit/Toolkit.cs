using System.Diagnostics.CodeAnalysis;
using System.Text;
using Platform.Core;

namespace corvex;

/// <summary>
/// The engine's utility object: random numbers from the platform's one generator, coordinate conversions,
/// searches for empty sectors, commanders and planets, texts, number parsing and single-precision maths.
/// </summary>
/// <remarks>
/// Each toolkit re-seeds the shared generator at its first draw with the whole seconds since the app started,
/// so toolkits that start drawing within the same second draw the same numbers. The scratch coordinates make a
/// toolkit serve one caller at a time.
/// </remarks>
public partial class Toolkit
{
    private const int QUADSIZE = 10;

    private static readonly Coord tempCoordForFindC = new();
    private static readonly Coord tempCoord2ForFindC = new();
    private static readonly Coord tempCoordForFindP = new();

    public static readonly Coord ZeroSector = new();

    private readonly Coord tempForTransRS = new();
    private readonly Coord tempForTrueQ = new();
    private readonly Coord temp2ForTrueQ = new();
    private readonly Coord tempForSameQ = new();
    private readonly Coord temp2ForSameQ = new();
    private readonly Coord temp3ForSameQ = new();
    private readonly Coord tempForFindP = new();
    private bool randomObjectDefined;
    private GlobalRandom.State fieldRandomObject;
    private StringBuilder? pStringBuilder;

    /// <summary>Seeds the shared generator the first time this toolkit draws; the state recorded then.</summary>
    public GlobalRandom.State getRandomObject()
    {
        if (!randomObjectDefined)
        {
            GlobalRandom.InitState((int)AppClock.SecondsSinceStart);
            fieldRandomObject = GlobalRandom.CurrentState;
            randomObjectDefined = true;
        }
        return fieldRandomObject;
    }

    /// <summary>A uniform number in [0, 1], both ends possible, drawn in single precision.</summary>
    public double rand()
    {
        getRandomObject();
        return GlobalRandom.Value;
    }

    /// <summary>
    /// minVal + u * (maxVal - minVal) rounded half to even in single precision: the two end values are half as
    /// likely as the inner ones.
    /// </summary>
    public int randomInt(int minVal, int maxVal)
    {
        getRandomObject();
        float u = GlobalRandom.Value;
        float product = u * (maxVal - minVal);
        return minVal + (int)MathF.Round(product, MidpointRounding.ToEven);
    }

    /// <summary>An exponential random value with mean avrage.</summary>
    public double expran(double avrage)
    {
        getRandomObject();
        float u = GlobalRandom.Value;
        double shifted = u + 1e-7;
        float logarithm = MathF.Log((float)shifted);
        return -(double)logarithm * avrage;
    }

    public Coord randplace(int max) => randplace(max, max);

    public Coord randplace(int xmax, int ymax)
    {
        int x = randomInt(1, xmax);
        int y = randomInt(1, ymax);
        return new Coord(x, y);
    }

    public void randplaceToCoord(int max, Coord w)
    {
        w.x = randomInt(1, max);
        w.y = randomInt(1, max);
    }

    public StringBuilder getStringBuilder() => pStringBuilder ??= new StringBuilder(32);

    public void translateToR(Coord q, Coord s, Coord r)
    {
        r.x = (q.x - 1) * QUADSIZE + s.x;
        r.y = (q.y - 1) * QUADSIZE + s.y;
    }

    public void translateToQS(Coord r, Coord q, Coord s)
    {
        q.x = (r.x - 1) / QUADSIZE + 1;
        q.y = (r.y - 1) / QUADSIZE + 1;
        s.x = (r.x - 1) % QUADSIZE + 1;
        s.y = (r.y - 1) % QUADSIZE + 1;
    }

    /// <summary>The grid cell of region sector r: its window sector in ship-quadrant mode, else its sector.</summary>
    public void translateToRelative(Game game, Coord r, Coord s)
    {
        if (game.optionShipQuadrant)
        {
            s.x = r.x - game.rsectorQ0.x;
            s.y = r.y - game.rsectorQ0.y;
        }
        else
        {
            translateToQS(r, tempForTransRS, s);
        }
    }

    /// <summary>The true quadrant of grid cell s.</summary>
    public void trueQuadrant(Game game, Coord s, Coord resultQ)
    {
        if (game.optionShipQuadrant)
        {
            tempForTrueQ.x = game.rsectorQ0.x + s.x;
            tempForTrueQ.y = game.rsectorQ0.y + s.y;
            translateToQS(tempForTrueQ, resultQ, temp2ForTrueQ);
        }
        else
        {
            Coord.set(resultQ, game.quadrant);
        }
    }

    public bool validSector(int x, int y) => x is >= 1 and <= QUADSIZE && y is >= 1 and <= QUADSIZE;

    public bool validQuadrant(int x, int y) => x is >= 1 and <= C.GALSIZE && y is >= 1 and <= C.GALSIZE;

    public bool is_valid([NotNullWhen(true)] Coord? c) => c is not null && c.x != 0 && c.y != 0;

    public void invalidate(Coord w)
    {
        w.x = 0;
        w.y = 0;
    }

    public bool same(Coord? c1, Coord? c2)
    {
        if (c1 is null || c2 is null)
        {
            return c1 is null && c2 is null;
        }
        return c1.x == c2.x && c1.y == c2.y;
    }

    /// <summary>Whether two grid cells lie in the same true quadrant (always so outside ship-quadrant mode when both are sectors).</summary>
    public bool sameQuadrant(Game game, Coord? c1, Coord? c2)
    {
        if (c1 is null || c2 is null)
        {
            return false;
        }
        if (game.optionShipQuadrant)
        {
            trueQuadrant(game, c1, tempForSameQ);
            trueQuadrant(game, c2, temp2ForSameQ);
            return same(tempForSameQ, temp2ForSameQ);
        }
        return validSector(c1.x, c1.y) && validSector(c2.x, c2.y);
    }

    public bool sameQuadrantR(Game game, Coord? r1, Coord? r2)
    {
        if (r1 is null || r2 is null)
        {
            return false;
        }
        translateToQS(r1, tempForSameQ, temp3ForSameQ);
        translateToQS(r2, temp2ForSameQ, temp3ForSameQ);
        return same(tempForSameQ, temp2ForSameQ);
    }

    /// <summary>Euclidean distance in single precision; fails on a coordinate with a zero value.</summary>
    public double distance(Coord? c1, Coord? c2)
    {
        if (!is_valid(c1))
        {
            throw new ArgumentException("Toolkit distance method - invalid c1 arg");
        }
        if (!is_valid(c2))
        {
            throw new ArgumentException("Toolkit distance method - invalid c2 arg");
        }
        return distanceOf(c1, c2);
    }

    /// <summary>As distance, but not-a-number for a coordinate with a zero value.</summary>
    public double distanceC(Coord? c1, Coord? c2) =>
        is_valid(c1) && is_valid(c2) ? distanceOf(c1, c2) : double.NaN;

    private static double distanceOf(Coord c1, Coord c2)
    {
        double dx = c1.x - c2.x;
        double dy = c1.y - c2.y;
        return MathF.Sqrt((float)(dx * dx + dy * dy));
    }
}
