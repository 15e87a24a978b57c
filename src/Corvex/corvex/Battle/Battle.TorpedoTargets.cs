/*
 * Settles torpedo hits on inhabited worlds, planets and starbases. If the game option lets planets
 * absorb torpedoes, the two planet handlers only report that and change nothing. Otherwise each
 * handler brings several records into step: the loss counter, the planet or base list, the galaxy
 * cell and the grid cell. markPlanetDestroyed serves both planet handlers, and moveLastBaseInto
 * closes the gap in the base list. The hit response from torpedoImpact goes out before the
 * explosion response.
 */
namespace corvex;

public partial class Battle
{
    private bool planetsAbsorbTorpedoes => (game.options & C.OPTION_PLANETS_ABSORB_PHOTONS) != 0;

    private void torpedoAbsorbed(TorpedoShot shot)
    {
        // Changes the type of the response already built, so an absorbed torpedo is not reported
        // as an ordinary hit. The crew comments only on the ship's own torpedoes.
        shot.hitResponse.setResponseType(shot.enemyShot
            ? Response.RT_planet_absorbs_enemy_torpedo
            : Response.RT_planet_absorbs_torpedo);
        con.addResponse(shot.hitResponse);
        if (!shot.enemyShot)
        {
            crewMessageAt(C.OfficerType.WeaponsOfficer, Response.RM_torpedo_no_effect_on_planet, shot.w);
        }
    }

    private void torpedoHitsWorld(TorpedoShot shot)
    {
        if (planetsAbsorbTorpedoes)
        {
            torpedoAbsorbed(shot);
            return;
        }
        var w = new Coord(shot.w.x, shot.w.y);
        con.crmena(tk, false, C.Feature.IHW, C.Loctype.sector, w);
        con.prout(" destroyed.");
        game.state.nworldkl++;
        // Must run before iplnet is cleared, since it falls back on that index when no planet
        // record matches w.
        markPlanetDestroyed(w);
        game.iplnet = 0;
        game.plnet.invalidate();
        con.addResponse(shot.hitResponse);
        con.addResponse(new Response(Response.RT_world_explodes).withCoordCopy(w));
        game.setFeature(w, C.Feature.IHDOT);
        game.inorbit = false;
        // A ship that is landed when its world is blown up goes down with it, whoever fired.
        if (game.landed)
        {
            game.finish(C.Fintype.FDPLANET);
        }
        con.prout("You have just destroyed an inhabited planet.");
        con.prout("Celebratory rallies are being held on the Karthan homeworld.");
        crewMessageWithState(C.OfficerType.WeaponsOfficer,
            shot.enemyShot ? Response.RM_world_destroyed : Response.RM_world_destroyed_by_us, w);
    }

    private void torpedoHitsPlanet(TorpedoShot shot, char letter)
    {
        if (planetsAbsorbTorpedoes)
        {
            torpedoAbsorbed(shot);
            return;
        }
        var w = new Coord(shot.w.x, shot.w.y);
        con.crmena(tk, false, C.Feature.IHP, C.Loctype.sector, w);
        con.prout(" destroyed.");
        game.state.nplankl++;
        // Needs iplnet, which the next line clears. The record is kept because the closing message
        // depends on its crystals.
        Planet? planet = markPlanetDestroyed(w);
        game.iplnet = 0;
        game.plnet.invalidate();
        con.addResponse(shot.hitResponse);
        game.setFeature(w, C.Feature.IHDOT);
        // The rebuild clears the landing flag, and the landing party dies with its planet.
        bool partyOnPlanet = game.landed;
        game.updateQDataAfterObjectExplosion();
        game.inorbit = false;
        con.addResponse(new Response(Response.RT_planet_explodes)
            .withCoordCopy(w)
            .withIValue(letter)
            .withStateChange(true, game));
        if (partyOnPlanet)
        {
            game.finish(C.Fintype.FDPLANET);
        }
        crewMessageWithState(C.OfficerType.WeaponsOfficer, planetDestroyedMessage(shot.enemyShot, letter, planet), w);
    }

    private static int planetDestroyedMessage(bool enemyShot, char letter, Planet? planet)
    {
        // The beacon letter decides before the crystals do. Without a planet record the crystal
        // test fails and the plain message is used.
        if (letter == C.Feature.IHPB)
        {
            return enemyShot ? Response.RM_beacon_planet_destroyed : Response.RM_beacon_planet_destroyed_by_us;
        }
        if (planet?.crystals == Planet.Crystals_present)
        {
            return enemyShot ? Response.RM_planet_with_crystals_destroyed
                : Response.RM_planet_with_crystals_destroyed_by_us;
        }
        return enemyShot ? Response.RM_planet_destroyed : Response.RM_planet_destroyed_by_us;
    }

    /// <summary>
    /// The planet record at grid cell w (the record of the grid's planet when none matches) is marked
    /// destroyed, and so is its quadrant's planet entry in the galaxy.
    /// </summary>
    private Planet? markPlanetDestroyed(Coord w)
    {
        // A result below 1 means no match, and iplnet steps in. If that is not a usable index
        // either, planet stays null and only the galaxy cell is updated; slot 0 is never used.
        int k = tk.findPlanet(game, w);
        if (k < 1)
        {
            k = game.iplnet;
        }
        Planet? planet = k >= 1 && k < game.state.planets.Length ? game.state.planets[k] : null;
        var q = new Coord();
        if (planet is not null)
        {
            planet.pclass = Planet.Pclass_destroyed;
            // The record knows its own quadrant. Without one it is worked out from the grid cell,
            // since a cell in the ship's window may belong to a neighbouring quadrant.
            Coord.set(q, planet.w);
        }
        else
        {
            tk.trueQuadrant(game, w, q);
        }
        QuadrantData? cell = galaxyCell(q);
        if (cell is not null)
        {
            cell.planet = C.NOPLANET;
        }
        return planet;
    }

    private void torpedoHitsBase(TorpedoShot shot)
    {
        con.skip(1);
        con.prout("***STARBASE DESTROYED..");
        var w = new Coord(shot.w.x, shot.w.y);
        // The base that was hit, which need not be the last one the window rebuild found.
        tk.trueQuadrant(game, w, mTempCoord2);
        // An alias, not a copy: a call that writes mTempCoord2 before the last use of q below
        // would redirect the updates to another quadrant.
        Coord q = mTempCoord2;
        // Has to happen before rembase is lowered, as it reads the last slot through that count.
        // With three bases and the first one hit, slot 1 takes slot 3, and after the decrement
        // slots 1 and 2 are the live ones.
        moveLastBaseInto(q);
        con.addResponse(shot.hitResponse);
        game.setFeature(w, C.Feature.IHDOT);
        game.updateQDataAfterObjectExplosion();
        con.addResponse(new Response(Response.RT_base_explodes).withCoordCopy(w).withStateChange(true, game));
        Snapshot st = game.state;
        if (st.rembase > 0)
        {
            st.rembase--;
        }
        // Cleared only if it points at the base that was hit; the position of another base in view
        // stays.
        if (game.basePos.equals(w))
        {
            game.basePos.invalidate();
        }
        // The base is removed from both the galaxy and the player's chart; either entry may be
        // missing.
        if (galaxyCell(q) is QuadrantData cell)
        {
            cell.starbase = false;
        }
        if (tk.validQuadrant(q.x, q.y) && st.chart[q.x, q.y] is Page page)
        {
            page.starbase = false;
        }
        st.basekl++;
        game.newcnd();
        crewMessageWithState(C.OfficerType.WeaponsOfficer,
            shot.enemyShot ? Response.RM_base_destroyed : Response.RM_base_destroyed_by_us, w);
    }

    /// <summary>The first base slot of quadrant q takes the value of the last slot.</summary>
    private void moveLastBaseInto(Coord q)
    {
        Snapshot st = game.state;
        // Slots count from 1 to rembase. If q holds the last base, the slot is copied onto itself;
        // if no slot matches, the list stays unchanged.
        for (int i = 1; i <= st.rembase; i++)
        {
            if (q.equals(st.baseq[i]))
            {
                Coord.set(st.baseq[i]!, st.baseq[st.rembase]!);
                return;
            }
        }
    }
}
