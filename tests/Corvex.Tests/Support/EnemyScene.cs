using corvex;

namespace Corvex.Tests.Support;

/// <summary>
/// A crafted region for the enemy's moves: the fixed game of <see cref="FixedGame"/> with moving enemies and
/// the full galaxy, the ship at region sector (16,26) (quadrant (2,3), sector (6,6)), so that window cell (i,j)
/// is region sector (11 + i, 21 + j) and the window touches quadrant (2,4) beyond its column 9 and quadrant
/// (3,3) beyond its row 9. No enemy, base or commander until a test places one.
/// </summary>
public static class EnemyScene
{
    public const int ShipRow = 16;
    public const int ShipColumn = 26;

    public static Game Create()
    {
        Game game = FixedGame.Create();
        game.options = (FixedGame.StandardOptions | C.OPTION_MVBADDY | C.OPTION_PLANETS) & ~C.OPTION_NOVICE_GALAXY;
        game.inkarth = 0;
        game.incom = 0;
        game.inscom = 0;
        game.inbase = 0;
        game.state.remka = 0;
        game.state.remcom = 0;
        game.state.nscrem = 0;
        game.state.rembase = 0;
        game.shldup = true;
        Coord.set(game.quadrant, 2, 3);
        Coord.set(game.sector, 6, 6);
        Coord.set(game.rsectorShip, ShipRow, ShipColumn);
        FixedGame.setRegion(game, ShipRow, ShipColumn, game.ship);
        game.updateQDataAfterMove();
        return game;
    }

    /// <summary>
    /// A true quadrant (2,3) without the region map: a commander at (3,10) as entry 1, an ordinary ship at (7,2)
    /// as entry 2.
    /// </summary>
    public static Game ClassicQuadrant()
    {
        Game g = FixedGame.Create();
        g.options = C.OPTION_KELVO;
        g.optionShipQuadrant = false;
        for (int i = 1; i <= 10; i++)
        {
            for (int j = 1; j <= 10; j++)
            {
                g.quad[i, j] = C.Feature.IHDOT;
            }
        }
        g.quad[4, 5] = g.ship;
        g.quad[3, 10] = C.Feature.IHC;
        g.quad[7, 2] = C.Feature.IHK;
        g.ks[1] = new Coord(3, 10);
        g.ks[2] = new Coord(7, 2);
        g.kpower[1] = 900;
        g.kpower[2] = 300;
        g.nenhere = 2;
        g.kahere = 2;
        g.comhere = true;
        g.state.remcom = 1;
        g.state.kcmdr[1] = new Coord(2, 3);
        g.state.kcmdrSector[1] = new Coord(3, 10);
        g.state.galaxy[2, 3]!.karthans = 2;
        return g;
    }

    /// <summary>
    /// <see cref="ClassicQuadrant"/> with the super-commander in the commander's cell (3,10), attacking a base
    /// with its destruction due at stardate 1.
    /// </summary>
    public static Game ClassicQuadrantWithAttackingSuperCommander()
    {
        Game g = ClassicQuadrant();
        g.quad[3, 10] = C.Feature.IHS;
        g.ishere = g.iscate = true;
        g.isatb = 1;
        g.schedule(Event.FSCDBAS, 1);
        Coord.set(g.state.kscmdr, 2, 3);
        return g;
    }

    /// <summary>
    /// An enemy at region sector (x, y) with a known power (0 leaves it to be rolled when seen): its letter, its
    /// galaxy count, the remaining counts and, for a commander or the super-commander, its record.
    /// </summary>
    public static void PutEnemy(Game game, int x, int y, char letter, double power)
    {
        FixedGame.setRegion(game, x, y, letter);
        Game.RegionKpowerLevel[x - 1, y - 1] = power;
        var (q, s) = QuadrantAndSector(x, y);
        Snapshot st = game.state;
        st.galaxy[q.x, q.y]!.karthans++;
        switch (letter)
        {
            case C.Feature.IHK:
                st.remka++;
                game.inkarth++;
                break;
            case C.Feature.IHC:
                int i = ++st.remcom;
                game.incom++;
                st.kcmdr[i] = q;
                st.kcmdrSector[i] = s;
                st.kcmdrPower[i] = power;
                break;
            case C.Feature.IHS:
                st.nscrem = 1;
                game.inscom = 1;
                Coord.set(st.kscmdr, q);
                Coord.set(st.kscmdrSector, s);
                st.kscmdrPower = power;
                break;
        }
    }

    /// <summary>An enemy at window cell (i, j) as <see cref="PutEnemy"/> does.</summary>
    public static void PutInWindow(Game game, int i, int j, char letter, double power) =>
        PutEnemy(game, game.rsectorQ0.x + i, game.rsectorQ0.y + j, letter, power);

    /// <summary>A starbase in quadrant q at sector (1,1), as the base list and the galaxy know it.</summary>
    public static void PutBase(Game game, int qx, int qy)
    {
        Snapshot st = game.state;
        st.baseq[++st.rembase] = new Coord(qx, qy);
        st.galaxy[qx, qy]!.starbase = true;
        FixedGame.setRegion(game, (qx - 1) * 10 + 1, (qy - 1) * 10 + 1, C.Feature.IHB);
    }

    /// <summary>The enemies in view and the counts, rebuilt from the region as after any move.</summary>
    public static void Rebuild(Game game) => game.updateQDataAfterMove();

    /// <summary>The entry of the enemies present at window cell (i, j), or 0.</summary>
    public static int EntryAt(Game game, int i, int j)
    {
        for (int k = 1; k <= game.nenhere; k++)
        {
            if (game.ks[k]!.x == i && game.ks[k]!.y == j)
            {
                return k;
            }
        }
        return 0;
    }

    public static char RegionAt(Game game, int x, int y) => game.region[x - 1, y - 1];

    public static int KarthansIn(Game game, int qx, int qy) => game.state.galaxy[qx, qy]!.karthans;

    public static (Coord quadrant, Coord sector) QuadrantAndSector(int x, int y) =>
        (new Coord((x - 1) / 10 + 1, (y - 1) / 10 + 1), new Coord((x - 1) % 10 + 1, (y - 1) % 10 + 1));

    /// <summary>Region sectors of a response's two positions, as "x,y>x,y".</summary>
    public static string Path(Response r) => $"{r.rpoint1.x},{r.rpoint1.y}>{r.rpoint2.x},{r.rpoint2.y}";
}
