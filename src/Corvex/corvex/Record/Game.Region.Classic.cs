/*
 * Fills the grid quad and the enemy arrays ks, kdist, kavgd and kpower from the counts in one
 * galaxy cell. newqadT drives it: it clears, places the ship, drops enemies, starbase, planet and
 * stars, adds the Thing and the web-spinner, then sorts and drops black holes. Enemies share
 * 1-based slots up to nenhere: karthans first, then velusians, then those two extras. Order
 * matters, because drops take empty cells only and slot positions keep this meaning only until the
 * sort.
 */
namespace corvex;

/// <summary>
/// The classic build of the current quadrant at random from the galaxy record, on entry; used only without the
/// persistent region map, that is from the text-console driver.
/// </summary>
public partial class Game
{
    /// <summary>Builds the current quadrant at random; returns <see cref="iqhere"/>.</summary>
    public bool newqadT(bool shipPresent, bool shutup)
    {
        Toolkit tk = getToolkit();
        clearClassicQuadrant();
        QuadrantData? cell = galaxyCell(quadrant.x, quadrant.y);
        // A missing cell or a supernova leaves an empty grid without even the ship; the clearing
        // has already set iqhere to false.
        if (cell is null || cell.supernova)
        {
            return iqhere;
        }
        kahere = cell.karthans;
        irhere = cell.velusians;
        nenhere = kahere + irhere;
        if (shipPresent)
        {
            // Written before the drops, so that none of them can land on the ship's cell.
            quad[sector.x, sector.y] = ship;
        }
        if (cell.karthans > 0)
        {
            dropClassicKarthans(tk);
        }
        for (int i = kahere + 1; i <= nenhere; i++)
        {
            Coord c = tk.dropin(this, C.Feature.IHR);
            Coord.set(ks[i] ??= new Coord(), c);
            kdist[i] = kavgd[i] = tk.distance(sector, c);
            kpower[i] = initialPowerLevelForEnemyShip(C.Feature.IHR);
        }
        if (cell.starbase)
        {
            Coord.set(basePos, tk.dropin(this, C.Feature.IHB));
        }
        if (cell.planet != C.NOPLANET)
        {
            iplnet = cell.planet;
            // A missing planet record counts as uninhabited and gets the plain planet letter.
            bool inhabited = state.planets[iplnet] is { } p && p.inhabited != C.UNINHABITED;
            Coord.set(plnet, tk.dropin(this, inhabited ? C.Feature.IHW : C.Feature.IHP));
        }
        newcnd(quadrant);
        for (int i = 0; i < cell.stars; i++)
        {
            tk.dropin(this, C.Feature.IHSTAR);
        }
        if (irhere > 0 && kahere == 0)
        {
            neutz = true;
            announceNeutralZone();
        }
        // With shutup the Thing is not placed at all, not merely left unannounced.
        if (!shutup && tk.same(thing, quadrant))
        {
            dropThing(tk);
        }
        if ((options & C.OPTION_QUORITH) != 0)
        {
            placeQuorith(tk);
        }
        // Runs after every enemy has its slot, since the promotions in dropClassicKarthans rely on
        // slots 1 and kahere.
        sortkarths(iqhere);
        // Three even chances give 0 to 3 black holes.
        for (int i = 0; i < 3; i++)
        {
            if (tk.rand() > 0.5)
            {
                tk.dropin(this, C.Feature.IHBLANK);
            }
        }
        // The reserved corners have now kept the black holes out and become empty cells again.
        if (ithere)
        {
            forEachCorner((x, y) =>
            {
                if (quad[x, y] == C.Feature.IHBEYOND1)
                {
                    quad[x, y] = C.Feature.IHDOT;
                }
            });
        }
        return iqhere;
    }

    public void newqad(bool shutup) => newqadT(true, shutup);

    /// <summary>Drops a 'K' on a random empty cell as enemy i and rolls its power.</summary>
    public Coord newkarth(Toolkit tk, int i)
    {
        Coord c = tk.dropin(this, C.Feature.IHK);
        resetkarth(tk, i, c);
        return c;
    }

    /// <summary>Enemy i becomes a 'K' at cell pi with a fresh roll; no letter is written.</summary>
    public void resetkarth(Toolkit tk, int i, Coord pi)
    {
        // The slot keeps its own coordinate object and takes only the values, so pi is not shared
        // with the enemy list.
        Coord.set(ks[i] ??= new Coord(), pi);
        kdist[i] = kavgd[i] = tk.distance(sector, pi);
        kpower[i] = initialPowerLevelForEnemyShip(C.Feature.IHK);
    }

    private void clearClassicQuadrant()
    {
        justin = true;
        // Resets ientesc, so it must come before the escape test below, which may set it again.
        clearPresentObjects();
        inorbit = false;
        iseenit = false;
        if (iscate && !optionShipQuadrant)
        {
            // The super-commander escapes as the ship leaves.
            iscate = false;
            ientesc = true;
        }
        for (int i = 1; i <= C.QUADSIZE; i++)
        {
            for (int j = 1; j <= C.QUADSIZE; j++)
            {
                quad[i, j] = C.Feature.IHDOT;
            }
        }
    }

    private void dropClassicKarthans(Toolkit tk)
    {
        Coord last = new();
        for (int i = 1; i <= kahere; i++)
        {
            last = newkarth(tk, i);
        }
        // Promotes the last karthan dropped instead of adding an enemy, so kahere stays as it is;
        // the first commander found here ends the search.
        for (int j = 1; j <= state.remcom; j++)
        {
            if (tk.same(state.kcmdr[j], quadrant))
            {
                quad[last.x, last.y] = C.Feature.IHC;
                kpower[kahere] = initialPowerLevelForEnemyShip(C.Feature.IHC);
                comhere = true;
                Coord.set(state.kcmdrSector[j] ??= new Coord(), last);
                break;
            }
        }
        if (tk.same(state.kscmdr, quadrant))
        {
            // Slot 1 is filled because the caller comes here only with at least one karthan.
            Coord first = ks[1]!;
            quad[first.x, first.y] = C.Feature.IHS;
            kpower[1] = initialPowerLevelForEnemyShip(C.Feature.IHS);
            ishere = true;
            iscate = true;
            Coord.set(state.kscmdrSector, first);
        }
    }

    private void announceNeutralZone()
    {
        if (damaged(C.DRADIO))
        {
            return;
        }
        Console console = getConsole();
        console.skip(1);
        console.prout("LT. Nyaro- \"Captain, an urgent message.");
        console.prout("  I'll put it on audio.\"  CLICK");
        console.skip(1);
        console.prout("INTRUDER! YOU HAVE VIOLATED THE VELUSIAN NEUTRAL ZONE.");
        console.prout("LEAVE AT ONCE, OR YOU WILL BE DESTROYED!");
    }

    private void dropThing(Toolkit tk)
    {
        Coord c = tk.dropin(this, C.Feature.IHQUEST);
        // The Thing's record moves to a random quadrant at once, so from here on iqhere tells that
        // it is present.
        Coord.set(thing, tk.randplace(C.GALSIZE));
        iqhere = true;
        int k = ++nenhere;
        Coord.set(ks[k] ??= new Coord(), c);
        kdist[k] = kavgd[k] = tk.distance(sector, c);
        kpower[k] = initialPowerLevelForEnemyShip(C.Feature.IHQUEST);
        if (!damaged(C.DSRSENS))
        {
            Console console = getConsole();
            console.skip(1);
            console.prout(C.OfficerType.ScienceOfficer, "Captain, this is most unusual.");
            console.prout("    Please examine your short-range scan.");
            console.flush();
        }
    }

    /// <summary>The web-spinner in a free corner, the other free corners reserved for its web.</summary>
    private void placeQuorith(Toolkit tk)
    {
        double chance = skill <= 2 ? 0.02 : skill == 3 ? 0.05 : 0.08;
        double r = tk.rand();
        // The free-corner test also guarantees that the loop below can end.
        if (r > chance || !anyFreeCorner())
        {
            return;
        }
        do
        {
            quorith.x = tk.rand() > 0.5 ? C.QUADSIZE : 1;
            quorith.y = tk.rand() > 0.5 ? C.QUADSIZE : 1;
        }
        while (quad[quorith.x, quorith.y] != C.Feature.IHDOT);
        quad[quorith.x, quorith.y] = C.Feature.IHT;
        ithere = true;
        int k = ++nenhere;
        Coord.set(ks[k] ??= new Coord(), quorith);
        kdist[k] = kavgd[k] = tk.distance(sector, quorith);
        // The roll that passed the chance test is reused, so it adds little: at skill 3 it is at
        // most 0.05, giving 175 to 195.
        kpower[k] = r * 400 + 100 + skill * 25;
        forEachCorner((x, y) =>
        {
            if (quad[x, y] == C.Feature.IHDOT)
            {
                quad[x, y] = C.Feature.IHBEYOND1;
            }
        });
    }

    private bool anyFreeCorner()
    {
        bool free = false;
        forEachCorner((x, y) => free |= quad[x, y] == C.Feature.IHDOT);
        return free;
    }

    private static void forEachCorner(Action<int, int> action)
    {
        action(1, 1);
        action(1, C.QUADSIZE);
        action(C.QUADSIZE, 1);
        action(C.QUADSIZE, C.QUADSIZE);
    }
}
