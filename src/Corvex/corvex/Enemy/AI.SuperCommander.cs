namespace corvex;

public partial class AI
{
    /// <summary>
    /// The super-commander's strategic move: it keeps away from a strong player or heads for a starbase, moves
    /// one quadrant at most, and attacks a base it has reached.
    /// </summary>
    public void supercommander()
    {
        Snapshot st = game.state;
        if (!getToolkit().is_valid(st.kscmdr))
        {
            return;
        }
        bool avoid = keepsAway();
        var delta = new Coord();
        bool atTarget = false;
        if (avoid && !game.iscate)
        {
            awayFromShip(delta);
        }
        else
        {
            if (st.rembase < 1)
            {
                game.unschedule(Event.FSCMOVE);
                return;
            }
            Coord? target = targetBase();
            if (target is null)
            {
                return;
            }
            Coord.set(delta, target.x - st.kscmdr.x, target.y - st.kscmdr.y);
            atTarget = delta.x == 0 && delta.y == 0;
        }
        if (!atTarget)
        {
            moveToward(delta, avoid);
        }
        if (st.rembase == 0)
        {
            game.unschedule(Event.FSCMOVE);
        }
        else if (baseAtSuperCommander())
        {
            attackBase(avoid);
            return;
        }
        intelligenceReport();
    }

    /// <summary>
    /// It keeps away while the player destroys enemies faster than the skill demands, and during the first three
    /// stardates.
    /// </summary>
    private bool keepsAway()
    {
        Snapshot st = game.state;
        int kills = game.incom + game.inkarth - st.remcom - st.remka;
        bool passive = kills / (st.date + 0.01 - game.indate) < game.skill * 0.1 * (game.skill + 1);
        return passive || st.date - game.indate < 3;
    }

    /// <summary>Straight away from the ship when near; circling around it when farther.</summary>
    private void awayFromShip(Coord delta)
    {
        Coord sc = game.state.kscmdr;
        Coord q = game.quadrant;
        Coord.set(delta, sc.x - q.x, sc.y - q.y);
        if (getToolkit().distance(sc, q) > 2)
        {
            Coord.set(delta, sc.y - q.y, q.x - sc.x);
        }
    }

    /// <summary>
    /// The base to head for, nearest first: one without a commander at once; else the next suitable one after the
    /// first with a commander; else that first one. None when no base is suitable.
    /// </summary>
    private Coord? targetBase()
    {
        Coord? remembered = null;
        foreach (Coord b in basesNearestFirst())
        {
            if (!suitableTarget(b))
            {
                continue;
            }
            if (getToolkit().gsCountCommanders(game, b) == 0 || remembered is not null)
            {
                return b;
            }
            remembered = b;
        }
        return remembered;
    }

    /// <summary>Every base, nearest to the super-commander first; equal distances keep the order of the bases.</summary>
    private List<Coord> basesNearestFirst()
    {
        Snapshot st = game.state;
        var tk = getToolkit();
        var bases = new List<(Coord quadrant, double distance)>(st.rembase);
        for (int i = 1; i <= st.rembase; i++)
        {
            Coord? b = st.baseq[i];
            if (tk.is_valid(b))
            {
                bases.Add((b, tk.distance(b, st.kscmdr)));
            }
        }
        var ordered = new List<Coord>(bases.Count);
        foreach (var entry in bases.OrderBy(e => e.distance))
        {
            ordered.Add(entry.quadrant);
        }
        return ordered;
    }

    private bool suitableTarget(Coord b)
    {
        var tk = getToolkit();
        if (tk.same(b, game.quadrant) || tk.same(b, game.battle) || !tk.validQuadrant(b.x, b.y))
        {
            return false;
        }
        QuadrantData cell = galaxyAt(b);
        return !cell.supernova && cell.karthans < C.MAXKAQUAD;
    }

    /// <summary>One quadrant in the direction of delta, else the two nearest other ways, in order.</summary>
    private void moveToward(Coord delta, bool avoid)
    {
        Coord sc = game.state.kscmdr;
        int x = sc.x;
        int y = sc.y;
        int sx = Math.Sign(delta.x);
        int sy = Math.Sign(delta.y);
        if (!movescom(new Coord(x + sx, y + sy), avoid))
        {
            return;
        }
        Coord second;
        Coord third;
        if (sx != 0 && sy != 0)
        {
            second = new Coord(x + sx, y);
            third = new Coord(x, y + sy);
        }
        else if (sx != 0)
        {
            second = new Coord(x + sx, y + 1);
            third = new Coord(x + sx, y - 1);
        }
        else
        {
            second = new Coord(x + 1, y + sy);
            third = new Coord(x - 1, y + sy);
        }
        if (movescom(second, avoid))
        {
            movescom(third, avoid);
        }
    }
}
