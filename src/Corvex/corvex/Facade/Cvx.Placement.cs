using Platform.Core;

namespace corvex;

/// <summary>
/// The placement rules shared by the random galaxy and the preset fill. Each draws quadrants at random until one
/// qualifies; when no quadrant can qualify any more the piece is left out instead of drawing for ever.
/// </summary>
public partial class Cvx
{
    /// <summary>
    /// A starbase on a free quadrant; near one of the first compareCount bases of the list a quadrant is refused
    /// three times in four. In window mode its neighbours are taken too, so no two bases are adjacent.
    /// </summary>
    private void placeBase(Toolkit tk, int regionSize, bool[,] occupied, List<Coord> bases, int compareCount,
        int targetCount)
    {
        double spacing = (6 - targetCount) * 6.0;
        Coord? q = drawQuadrant(tk, regionSize, (x, y) => !occupied[x, y],
            q => !occupied[q.x, q.y] && spacedFromBases(tk, q, bases, compareCount, spacing));
        if (q is null)
        {
            dropped("a starbase");
            return;
        }
        bases.Add(q);
        occupied[q.x, q.y] = true;
        if (game.optionShipQuadrant)
        {
            blockOutQuadrants(occupied, q.x, q.y);
        }
    }

    private static bool spacedFromBases(Toolkit tk, Coord q, List<Coord> bases, int compareCount, double spacing)
    {
        for (int j = Math.Min(compareCount, bases.Count); j >= 1; j--)
        {
            Coord b = bases[j - 1];
            int d = (q.x - b.x) * (q.x - b.x) + (q.y - b.y) * (q.y - b.y);
            if (d < spacing && tk.rand() < 0.75)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Spreads count ordinary enemies in clusters of at most 9 per quadrant; 0 still draws one empty cluster.</summary>
    private void placeClusters(Toolkit tk, int regionSize, int[,] kgrid, int count)
    {
        int remaining = Math.Max(0, count);
        // A long game makes the rolled clump size 0 or less, which would never use the enemies up.
        int clump = Math.Max(1, Math.Min(C.MAXKAQUAD, tk.round((9 - game.length) * (game.skill * 0.25) + 1)));
        do
        {
            double r = tk.rand();
            int c = Math.Min(tk.round((1 - r * r) * clump), remaining);
            remaining -= c;
            Coord? q = drawQuadrant(tk, regionSize, (x, y) => kgrid[x, y] + c <= C.MAXKAQUAD,
                q => kgrid[q.x, q.y] + c <= C.MAXKAQUAD);
            if (q is null)
            {
                dropped("a cluster of " + c + " enemies");
                continue;
            }
            kgrid[q.x, q.y] += c;
        }
        while (remaining > 0);
    }

    /// <summary>
    /// A commander: a quadrant with enemies is taken only one time in four, never one with 9 or more, never one of
    /// the first compareCount commanders of the list.
    /// </summary>
    private void placeCommander(Toolkit tk, int regionSize, int[,] kgrid, List<Coord> commanders, int compareCount)
    {
        Coord? q = drawQuadrant(tk, regionSize,
            (x, y) => kgrid[x, y] < C.MAXKAQUAD && indexIn(commanders, x, y, compareCount) < 0,
            q => !(kgrid[q.x, q.y] >= 1 && tk.rand() < 0.75) && kgrid[q.x, q.y] < C.MAXKAQUAD
                && indexIn(commanders, q.x, q.y, compareCount) < 0);
        if (q is null)
        {
            dropped("a commander");
            return;
        }
        commanders.Add(q);
        kgrid[q.x, q.y]++;
    }

    /// <summary>A super-commander on any quadrant but those of the first compareCount of the list.</summary>
    private void placeSuperCommander(Toolkit tk, int regionSize, int[,] kgrid, List<Coord> superCommanders,
        int compareCount)
    {
        Coord? q = drawQuadrant(tk, regionSize, (x, y) => indexIn(superCommanders, x, y, compareCount) < 0,
            q => indexIn(superCommanders, q.x, q.y, compareCount) < 0);
        if (q is null)
        {
            dropped("a super-commander");
            return;
        }
        superCommanders.Add(q);
        kgrid[q.x, q.y]++;
    }

    /// <summary>A second-species enemy on a quadrant without enemies and without another of its kind.</summary>
    private void placeVelusian(Toolkit tk, int regionSize, int[,] kgrid, List<Coord> velusians)
    {
        Coord? q = drawQuadrant(tk, regionSize,
            (x, y) => kgrid[x, y] == 0 && indexIn(velusians, x, y, velusians.Count) < 0,
            q => kgrid[q.x, q.y] == 0 && indexIn(velusians, q.x, q.y, velusians.Count) < 0);
        if (q is null)
        {
            dropped("a second-species enemy");
            return;
        }
        velusians.Add(q);
    }

    /// <summary>
    /// Draws quadrants until one is accepted; none when no quadrant of the region could ever be. possible must
    /// hold for every quadrant that accept can take, without drawing.
    /// </summary>
    private static Coord? drawQuadrant(Toolkit tk, int regionSize, Func<int, int, bool> possible, Func<Coord, bool> accept)
    {
        if (!anyQuadrant(regionSize, possible))
        {
            return null;
        }
        while (true)
        {
            Coord q = tk.randplace(regionSize, regionSize);
            if (accept(q))
            {
                return q;
            }
        }
    }

    private static bool anyQuadrant(int regionSize, Func<int, int, bool> possible)
    {
        for (int x = 1; x <= regionSize; x++)
        {
            for (int y = 1; y <= regionSize; y++)
            {
                if (possible(x, y))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>The index of (x,y) among the first count entries of the list, -1 when not there.</summary>
    private static int indexIn(List<Coord> list, int x, int y, int count)
    {
        int n = Math.Min(count, list.Count);
        for (int i = 0; i < n; i++)
        {
            if (list[i].x == x && list[i].y == y)
            {
                return i;
            }
        }
        return -1;
    }

    private static int indexIn(List<Coord> list, Coord q, int count) => indexIn(list, q.x, q.y, count);

    private static void dropped(string piece) =>
        DebugLog.Log("Setup found no quadrant for " + piece + "; it is left out of the galaxy.");
}
