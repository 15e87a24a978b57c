/*
 * Carries out one quadrant step of the super-commander and updates whatever depends on its
 * position. movescom first has the destination vetted, then writes the new quadrant into the
 * shared game state, and only then updates either the region map or the classic quadrant counts
 * and enemy lists, depending on the nonrandom-quadrants option. Arrival ends with a search for a
 * crystal-bearing planet to destroy, which reads the position just written. The result is
 * inverted: true means refused, and moveToward relies on that to try its next direction.
 */
namespace corvex;

public partial class AI
{
    // Region sectors around the ship within which a destroyed planet is shown at once.
    private const int PLANET_VIEW_RANGE = C.SHIP_QUADRANT_LR_MAX_DIST;

    /// <summary>Moves the super-commander to quadrant iq; true when it did not move.</summary>
    public bool movescom(Coord iq, bool avoid)
    {
        Coord? landing = refusedOrLanding(iq, avoid);
        if (landing is null)
        {
            return true;
        }
        Snapshot st = game.state;
        // The old quadrant is copied by value because the next line overwrites kscmdr in place;
        // both branches below still need where it came from.
        var old = new Coord(st.kscmdr.x, st.kscmdr.y);
        Coord.set(st.kscmdr, iq);
        if (hasOption(C.OPTION_NONRANDOM_QUADRANTS))
        {
            moveInRegion(old, landing);
        }
        else
        {
            moveBetweenQuadrants(old, iq);
        }
        destroyPlanetInQuadrant();
        return false;
    }

    /// <summary>The empty sector of iq where the super-commander lands, or none when it may not go there.</summary>
    private Coord? refusedOrLanding(Coord iq, bool avoid)
    {
        var tk = getToolkit();
        // The bounds test has to come before galaxyAt, which indexes the galaxy array directly
        // with these coordinates.
        if (tk.same(iq, game.quadrant) || !tk.validQuadrant(iq.x, iq.y))
        {
            return null;
        }
        QuadrantData cell = galaxyAt(iq);
        // A full quadrant is refused here, so the later increment of its count cannot go beyond
        // MAXKAQUAD.
        if (cell.supernova || cell.karthans >= C.MAXKAQUAD)
        {
            return null;
        }
        if (game.optionNoviceGalaxy && (iq.x > C.NOVICE_GALSIZE || iq.y > C.NOVICE_GALSIZE))
        {
            return null;
        }
        if (avoid && baseIn(iq))
        {
            return null;
        }
        // Its own quadrant counts as a refusal too, so a zero step is reported as not moved.
        if ((game.justin && !game.iscate) || tk.same(iq, game.state.kscmdr))
        {
            return null;
        }
        // A null from this search is one more refusal: movescom then returns true with the
        // position unchanged.
        return tk.findEmptySectorInTrueQuadrant(game, iq);
    }

    /// <summary>
    /// Bases occupy entries 1 to rembase of baseq; with rembase at 0 the loop is skipped and the
    /// answer is false.
    /// </summary>
    private bool baseIn(Coord q)
    {
        Snapshot st = game.state;
        for (int i = 1; i <= st.rembase; i++)
        {
            if (getToolkit().same(st.baseq[i], q))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The region map: the letter moves to the landing sector and the grid is rebuilt.</summary>
    private void moveInRegion(Coord old, Coord landing)
    {
        Snapshot st = game.state;
        var tk = getToolkit();
        var r1 = new Coord();
        var r2 = new Coord();
        // Order matters: r1 needs the old quadrant with the old sector, so it is computed before
        // kscmdrSector is overwritten; r2 then combines the new quadrant, already set by movescom,
        // with the landing sector.
        tk.translateToR(old, st.kscmdrSector, r1);
        Coord.set(st.kscmdrSector, landing);
        tk.translateToR(st.kscmdr, st.kscmdrSector, r2);
        // The old sector is emptied only if it still shows the super-commander, so another
        // object's letter there is not erased.
        if (insideRegion(r1.x, r1.y) && regionAt(r1) == C.Feature.IHS)
        {
            setRegionAt(r1, EMPTY);
        }
        setRegionAt(r2, C.Feature.IHS);
        game.updateGameStateForKMove(C.Feature.IHS, r1, r2);
        if (game.optionShipQuadrant)
        {
            game.resetQuadArrayFromShipQuadrant(game.rsectorShip);
            game.recalculateQDataFromShip(game.quadrant, game.centerQ);
        }
        else
        {
            game.resetQuadArrayFromRegion(game.quadrant);
            game.recalculateQDataFromShip(game.quadrant, game.sector);
        }
        var response = new Response(Response.RT_sc_movement).withR1Coord(r1).withR2Coord(r2);
        getConsole().addResponse(response.withStateChange(true, game));
        if (game.debugTextWanted())
        {
            getConsole().prout(C.OfficerType.CommunicationsOfficer, "== Supercommander moved ...%s",
                tk.cramlc(C.Loctype.quadrant, st.kscmdr));
        }
    }

    /// <summary>Classic mode: the galaxy counts follow, and a super-commander in the ship's quadrant leaves it.</summary>
    private void moveBetweenQuadrants(Coord old, Coord iq)
    {
        QuadrantData from = galaxyAt(old);
        if (from.karthans > 0)
        {
            from.karthans -= 1;
        }
        galaxyAt(iq).karthans += 1;
        // When it was not in the ship's quadrant, the grid and the enemy lists hold nothing of it,
        // and the two galaxy counts are enough.
        if (!game.ishere)
        {
            return;
        }
        game.iscate = false;
        game.isatb = 0;
        game.ishere = false;
        game.ientesc = false;
        game.unschedule(Event.FSCDBAS);
        int i = superCommanderEntry();
        if (i == 0)
        {
            return;
        }
        Coord p = game.ks[i]!;
        // The cell is copied and cleared before the entry is dropped, because dropEnemyEntry
        // overwrites this same Coord with the last entry. With i = 1 and nenhere = 3, entry 1
        // takes the values of entry 3 and nenhere becomes 2.
        var left = new Coord(p.x, p.y);
        game.quad[p.x, p.y] = EMPTY;
        dropEnemyEntry(i);
        if (game.kahere > 0)
        {
            game.kahere -= 1;
        }
        if (!isDocked())
        {
            game.newcnd();
        }
        game.sortkarths();
        var response = new Response(Response.RT_sc_movement)
            .withCoordCopy(left)
            .withCoordCopy2(game.ks[i] ?? left);
        getConsole().addResponse(response.withStateChange(true, game));
    }

    /// <summary>
    /// Finds the list entry by the letter on the grid at its cell, so it must run before that cell
    /// is emptied. Entries start at 1, which leaves 0 to mean none.
    /// </summary>
    private int superCommanderEntry()
    {
        for (int k = 1; k <= game.nenhere; k++)
        {
            Coord? cell = game.ks[k];
            if (cell is not null && game.quad[cell.x, cell.y] == C.Feature.IHS)
            {
                return k;
            }
        }
        return 0;
    }

    /// <summary>The super-commander destroys the first crystal-bearing planet of the quadrant it entered.</summary>
    private void destroyPlanetInQuadrant()
    {
        Snapshot st = game.state;
        var tk = getToolkit();
        Planet? planet = crystalPlanetIn(st.kscmdr);
        if (planet is null)
        {
            return;
        }
        // The planet stays in the array, and this mark is what makes crystalPlanetIn pass over it
        // on later visits.
        planet.pclass = Planet.Pclass_destroyed;
        galaxyAt(st.kscmdr).planet = C.NOPLANET;
        if (game.optionShipQuadrant)
        {
            showPlanetGone(planet);
        }
        // Only the message depends on the radio or on being docked; the planet is gone either way.
        if (!game.damaged(C.DRADIO) || isDocked())
        {
            var console = getConsole();
            console.announce();
            console.prout(C.OfficerType.CommunicationsOfficer, "Captain, Navorum Intelligence reports");
            console.prout("   a planet in %s has been destroyed", tk.cramlc(C.Loctype.quadrant, st.kscmdr));
            console.prout("   by the Super-commander.");
            console.addResponse(Response
                .newCrewMessage(C.OfficerType.CommunicationsOfficer, Response.RM_intelligence_reports_planet_destroyed)
                .withCoordCopy(st.kscmdr));
        }
    }

    /// <summary>
    /// The scan stops at inplan or at the end of the array, whichever comes first, and skips empty
    /// entries.
    /// </summary>
    private Planet? crystalPlanetIn(Coord q)
    {
        Snapshot st = game.state;
        for (int i = 1; i <= game.inplan && i < st.planets.Length; i++)
        {
            Planet? p = st.planets[i];
            if (p is not null && getToolkit().same(p.w, q) && p.pclass != Planet.Pclass_destroyed
                && p.crystals == Planet.Crystals_present)
            {
                return p;
            }
        }
        return null;
    }

    /// <summary>
    /// Window mode: the planet leaves the region grid, an orbit around it ends, and the screens see it explode when
    /// it is near.
    /// </summary>
    private void showPlanetGone(Planet planet)
    {
        Coord r = planet.rsector;
        if (!insideRegion(r.x, r.y))
        {
            return;
        }
        setRegionAt(r, EMPTY);
        // Adjacent means at most one sector away on each axis, diagonals included: with the ship
        // at (12, 20), a planet at (13, 19) ends the orbit, one at (14, 20) does not.
        if (Math.Abs(r.x - game.rsectorShip.x) <= 1 && Math.Abs(r.y - game.rsectorShip.y) <= 1)
        {
            // The ship may orbit a planet of a neighbouring quadrant: the orbit ends with the planet.
            game.inorbit = false;
        }
        // The range is tested per axis, so the area is a square around the ship. Beyond it the
        // region sector is already cleared, but no explosion is sent.
        if (Math.Abs(r.x - game.rsectorShip.x) > PLANET_VIEW_RANGE || Math.Abs(r.y - game.rsectorShip.y) > PLANET_VIEW_RANGE)
        {
            return;
        }
        game.updateQDataAfterObjectExplosion();
        var cell = new Coord();
        getToolkit().translateToRelative(game, r, cell);
        var response = new Response(Response.RT_planet_explodes).withCoord(cell).withIValue(planet.featureChar);
        getConsole().addResponse(response.withStateChange(true, game));
    }
}
