/*
 * Fires the deathray after a chain of checks, each of which answers with its own message and
 * returns. The weapon's state comes first, then the target's position, then the letter in the
 * target cell, and for a planet the orbit, the planet record and the energy. Until the last check
 * has passed, no energy is spent and no record changes. The shot then empties the cell, ends the
 * orbit and marks the planet destroyed, with one response before these changes and one after.
 * mTempCoord2 carries the target's region sector to both responses.
 */
namespace corvex;

public partial class Battle
{
    /// <summary>The planet-destroying weapon, fired from orbit at a planet in view. <c>ididit</c> when it fired.</summary>
    public void deathray(Coord? target)
    {
        // Cleared before the checks, so every refusal below leaves it false; only a completed shot
        // sets it.
        game.ididit = false;
        if (!kelvo)
        {
            con.prout(C.OfficerType.ChiefEngineer, "The deathray is not ready for use. It cannot be fired.");
            con.skip(1);
            crewMessage(C.OfficerType.ChiefEngineer, Response.RM_deathray_not_ready);
            return;
        }
        if (game.damaged(C.DDRAY))
        {
            con.prout(C.OfficerType.ChiefEngineer, "The Deathray is damaged and cannot be fired.");
            con.skip(1);
            crewMessage(C.OfficerType.ChiefEngineer, Response.RM_deathray_damaged);
            return;
        }
        // Without a target in the grid there is no planet to aim at.
        if (target is null)
        {
            deathrayIsForPlanets();
            return;
        }
        // Runs before the grid test, so a target that fails both gets the out-of-range message
        // instead of the one about planets.
        if (deathrayOutOfRange(target))
        {
            return;
        }
        if (!isGridCell(target))
        {
            deathrayIsForPlanets();
            return;
        }
        // The cell is read only once the target is known to exist and to lie within 1 to QUADSIZE.
        char letter = letterAt(target);
        switch (letter)
        {
            case C.Feature.IHBLANK or C.Feature.IHSTAR:
                con.prout(C.OfficerType.WeaponsOfficer,
                    "The deathray has no effect on stars and blackholes. Use it on planets.");
                con.skip(1);
                crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_deathray_not_good_for_stars);
                break;
            case C.Feature.IHC or C.Feature.IHK or C.Feature.IHS:
                con.prout(C.OfficerType.WeaponsOfficer, "The deathray can only be used to destroy planets.");
                con.skip(1);
                crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_deathray_not_good_for_k);
                break;
            case C.Feature.IHW or C.Feature.IHP or C.Feature.IHPA or C.Feature.IHPC or C.Feature.IHPB:
                deathrayAtPlanet(target, letter);
                break;
            // Letters named in no case above, such as an empty cell's IHDOT, end here.
            default:
                deathrayIsForPlanets();
                break;
        }
    }

    /// <summary>
    /// The common answer for a missing target, one outside the grid and a cell whose letter has no
    /// case of its own.
    /// </summary>
    private void deathrayIsForPlanets()
    {
        con.prout(C.OfficerType.FirstOfficer, "The deathray can only be used to destroy planets.");
        con.skip(1);
        crewMessage(C.OfficerType.FirstOfficer, Response.RM_deathray_is_for_planets);
    }

    /// <summary>
    /// Reports the refusal itself, so the caller only has to return on true.
    /// </summary>
    private bool deathrayOutOfRange(Coord target)
    {
        if (!outsideShipWindow(target))
        {
            return false;
        }
        con.prout(C.OfficerType.WeaponsOfficer,
            "The deathray target at " + tk.cramlc(C.Loctype.sector, target) + " is out of range.");
        con.skip(1);
        // mTempCoord2 is not set in this method; the response gets what the field holds after the
        // outsideShipWindow call.
        con.addResponse(Response.newCrewMessage(C.OfficerType.WeaponsOfficer, Response.RM_deathray_target_out_of_range)
            .withR1Coord(mTempCoord2)
            .withCoord(target));
        return true;
    }

    /// <summary>
    /// Expects a target inside the grid and the planet letter read from it. The letter is passed
    /// along because the cell is overwritten before the second response and the closing message
    /// need it.
    /// </summary>
    private void deathrayAtPlanet(Coord target, char letter)
    {
        if (!game.inorbit)
        {
            con.prout(C.OfficerType.WeaponsOfficer, "We must be in orbit around the planet to use the deathray.");
            con.skip(1);
            crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_orbit_first_for_deathray);
            return;
        }
        // Planet records are used from index 1 up; zero or less means none was found for this
        // cell, and the shot fails at no cost.
        int k = tk.findPlanet(game, target);
        if (k <= 0)
        {
            con.prout(C.OfficerType.WeaponsOfficer, "The deathray failed. It did not destroy the planet.");
            crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_deathray_failed);
            return;
        }
        // Exactly the required energy is enough and leaves the ship with 0.
        if (game.energy < C.DEATHRAY_ENERGY_REQUIRED)
        {
            con.prout("Not enough energy to power the deathray.");
            crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_not_enough_power_for_deathray);
            return;
        }
        game.energy -= C.DEATHRAY_ENERGY_REQUIRED;
        // Must come before the first deathrayResponse call, which reads mTempCoord2, and the field
        // must stay unchanged until the second.
        regionSectorOf(target, mTempCoord2);
        // Built while the planet is still on the grid and the ship in orbit; the explosion
        // response follows once grid, orbit and records have changed.
        con.addResponse(deathrayResponse(Response.RT_deathray_fired_at_planet, target, letter, k));
        game.setFeature(target, C.Feature.IHDOT);
        game.inorbit = false;
        markDeathrayPlanetDestroyed(k);
        game.updateQDataAfterObjectExplosion();
        con.addResponse(deathrayResponse(Response.RT_planet_explodes, target, letter, k));
        con.prout(C.OfficerType.WeaponsOfficer, "The deathray has destroyed the planet.");
        con.skip(1);
        var (officer, msgId) = deathrayDestroyedMessage(letter);
        crewMessage(officer, msgId);
        recordBattleOptime();
        game.ididit = true;
    }

    /// <summary>
    /// Both events carry the same data: the letter as a number, the planet's index k, the grid cell
    /// and its region sector. Only the type and the moment of the call differ.
    /// </summary>
    private Response deathrayResponse(int type, Coord target, char letter, int k) =>
        new Response(type)
            .withIValues(letter, k)
            .withCoordCopy(target)
            .withR1Coord(mTempCoord2)
            .withStateChange(true, game);

    /// <summary>The destroyed planet leaves the records as a torpedo's does: its record and its galaxy entry.</summary>
    private void markDeathrayPlanetDestroyed(int k)
    {
        // An empty slot ends the method at once, leaving iplnet and plnet as they were.
        if (game.state.planets[k] is not Planet planet)
        {
            return;
        }
        planet.pclass = Planet.Pclass_destroyed;
        // The galaxy entry is found through the planet's own recorded quadrant, not the ship's,
        // and is skipped when there is no such cell.
        if (galaxyCell(planet.w) is QuadrantData cell)
        {
            cell.planet = C.NOPLANET;
        }
        // The ship's current planet is forgotten too, or it would go on pointing at a destroyed
        // record; 0 fits the rule that indexes start at 1.
        game.iplnet = 0;
        game.plnet.invalidate();
    }

    /// <summary>
    /// Of the five planet letters that lead here, IHP has no arm of its own and takes the default.
    /// </summary>
    private static (int officer, int msgId) deathrayDestroyedMessage(char letter) => letter switch
    {
        C.Feature.IHW => (C.OfficerType.ScienceOfficer, Response.RM_world_destroyed_by_us),
        C.Feature.IHPA => (C.OfficerType.WeaponsOfficer, Response.RM_deathray_destroyed_alien_world),
        C.Feature.IHPC => (C.OfficerType.ScienceOfficer, Response.RM_planet_with_crystals_destroyed_by_us),
        C.Feature.IHPB => (C.OfficerType.ScienceOfficer, Response.RM_beacon_planet_destroyed_by_us),
        _ => (C.OfficerType.WeaponsOfficer, Response.RM_deathray_destroyed_planet),
    };
}
