/*
 * Carries out the orbit, mine and transport orders against the shared game record. Each order
 * first clears game.ididit, then runs its checks and sets the flag again once it succeeds. Orbit
 * has to come first, because mining and transport demand game.inorbit. The planet's cell comes
 * from game.shipAdjacentToPlanet, and its record is found by index from that cell or from
 * game.iplnet. Orbiting and mining put their duration in game.optime and call consumeTime, whose
 * true result means that they must stop without their effect.
 */
namespace corvex;

/// <summary>
/// Standard orbit around an adjacent planet, mining its crystals and the transporter. Orbiting and mining pass
/// their time through the event clock themselves.
/// </summary>
public partial class Planets : GameModule
{
    public Planets(Game g)
        : base(g)
    {
    }

    public Planets(Game g, Request req)
        : base(g, req)
    {
    }

    /// <summary>
    /// Passes <c>optime</c> through the event clock; true when the operation must stop: the game is over, the
    /// ship's quadrant has gone supernova, or the ship was moved (a tractor beam within the window included) or lost
    /// its orbit meanwhile.
    /// </summary>
    public bool consumeTime()
    {
        // Set before the clock runs, so an order cut short here does not go back to the false
        // value it started with.
        game.ididit = true;
        (int, int, int, int) place = (game.rsectorShip.x, game.rsectorShip.y, game.sector.x, game.sector.y);
        // Taken before the events, which may clear inorbit.
        bool wasInOrbit = game.inorbit;
        game.events();
        // Tuples compare number by number, so a change in one of the four counts as a move. Plain
        // numbers are kept because stored Coord references would follow a change made in place and
        // compare equal.
        bool moved = place != (game.rsectorShip.x, game.rsectorShip.y, game.sector.x, game.sector.y);
        // The last test looks for an orbit that was held and then lost. orbit() arrives with
        // inorbit false, so that test cannot stop it.
        return game.alldone || shipQuadrantHasGoneSupernova() || game.justin || moved || (wasInOrbit && !game.inorbit);
    }

    /// <summary>
    /// Takes the ship into orbit in two stages: the checks cost no time, then the clock runs and
    /// the position is checked again before any orbit state is written.
    /// </summary>
    public void orbit()
    {
        Console ui = getConsole();
        game.ididit = false;
        ui.skip(1);
        if (game.inorbit)
        {
            refuse(C.OfficerType.HelmOfficer, "Already in standard orbit.", Response.RM_already_in_orbit);
            return;
        }
        // Both engines must be damaged for a refusal; one working engine is enough to enter orbit.
        if (game.damaged(C.DWARPEN) && game.damaged(C.DIMPULS))
        {
            refuse(C.OfficerType.HelmOfficer, "Both warp and impulse engines damaged. Unable to enter orbit.",
                Response.RM_unable_to_move_so_no_orbit);
            return;
        }
        // Handed over empty to receive the planet's cell, which the orbit report needs later.
        var psector = new Coord();
        if (!game.shipAdjacentToPlanet(psector))
        {
            refuse(C.OfficerType.HelmOfficer, "Our starship is not close enough to a planet to orbit.",
                Response.RM_not_close_to_planet);
            return;
        }
        Toolkit tk = getToolkit();
        // With a rand() of 0.5 this gives 0.035. It must be set before consumeTime, which runs the
        // clock on optime.
        game.optime = 0.02 + 0.03 * tk.rand();
        if (consumeTime() || !game.shipAdjacentToPlanet(psector))
        {
            // Moved away, or the planet is gone: the ship does not enter orbit.
            return;
        }
        ui.prout(C.OfficerType.HelmOfficer, "Entering standard orbit, Sir.");
        game.newcnd();
        // Set before reportOrbit, which reads it. A rand() of 0.5 gives 5000.
        game.height = 1400 + 7200 * tk.rand();
        reportOrbit(ui, tk, psector);
        game.inorbit = true;
        game.ididit = true;
    }

    /// <summary>
    /// Mines the planet being orbited. The crystals, the map cell and the counters change only
    /// after the time has passed without interruption, so a broken-off attempt leaves the crystals
    /// in place.
    /// </summary>
    public void mine()
    {
        Console ui = getConsole();
        game.ididit = false;
        bool gameStyle = isGameStyle();
        if (gameStyle && (game.options & C.OPTION_MINING_EQUIPMENT) == 0)
        {
            refuse(C.OfficerType.FirstOfficer, "Our ship is not equipped for mining.",
                Response.RM_mining_equipment_not_installed);
            return;
        }
        // NOPLANET is -1 and ends here, even when optionShipQuadrant would have the index looked
        // up by cell further down.
        if (game.iplnet < 0)
        {
            ui.warningAboutCode("Unable to mine. game.iplnet has not been set.");
            return;
        }
        if (!gameStyle)
        {
            ui.prout(C.OfficerType.FirstOfficer, "Mining equipment for our starship is not installed.");
            return;
        }
        var psector = new Coord();
        bool adjacent = game.shipAdjacentToPlanet(psector);
        if (!game.inorbit)
        {
            refuseOutOfOrbit(adjacent, "We have to be in orbit around the planet before we can mine crystals",
                "We cannot mine until we are in orbit around a planet with crystals.");
            return;
        }
        // With optionShipQuadrant the index is looked up from the planet's cell; otherwise iplnet
        // is itself the index.
        int index = game.optionShipQuadrant ? getToolkit().gsIndexForPInSectorSQ(game, psector) : game.iplnet;
        Planet? planet = planetRecord(index, psector);
        // Both helpers report their own reason for stopping, so nothing more is said here.
        if (planet is null || !hasCrystalsToMine(planet))
        {
            return;
        }
        // The planet's class scales the duration: with a rand() of 0.5, Pclass_N takes 0.2 and
        // Pclass_O takes 0.4.
        game.optime = (0.1 + 0.2 * getToolkit().rand()) * planet.pclass;
        if (consumeTime())
        {
            return;
        }
        // From now on hasCrystalsToMine refuses this planet.
        planet.crystals = Planet.Crystals_mined;
        game.setFeature(psector, C.Feature.IHP);
        game.crystalsMined++;
        game.imine = true;
        ui.prout(C.OfficerType.FirstOfficer, "Mining operation complete.");
        ui.addResponse(Response.newCrewMessage(C.OfficerType.FirstOfficer, Response.RM_mining_operation_completed));
        ui.addResponse(new Response(Response.RT_crystals_mined).withStateChange(true));
        game.ididit = true;
    }

    /// <summary>
    /// Beams up what a beacon planet holds. The engine only confirms it; the screens decide the reward. Changes
    /// nothing and can be repeated.
    /// </summary>
    public void transport()
    {
        Console ui = getConsole();
        game.ididit = false;
        if (!isGameStyle() || !game.optionShipQuadrant)
        {
            ui.warningAboutCode("The Transporter command is not supported yet");
            return;
        }
        var psector = new Coord();
        // The result only picks the wording of a refusal, but the call is needed in orbit too,
        // since it supplies the cell from which the index is found.
        bool adjacent = game.shipAdjacentToPlanet(psector);
        if (!game.inorbit)
        {
            refuseOutOfOrbit(adjacent, "We have to be in orbit around a planet before we can use the Transporter",
                "Enter orbit so we can use the Transporter");
            return;
        }
        int index = getToolkit().gsIndexForPInSectorSQ(game, psector);
        Planet? planet = planetRecord(index, psector);
        if (planet is null)
        {
            return;
        }
        if (planet.featureChar == C.Feature.IHPB)
        {
            ui.prout(C.OfficerType.ChiefEngineer, "Beaming up completed.");
            ui.addResponse(Response.newResponseFromOfficer(Response.RT_beaming_complete, C.OfficerType.ChiefEngineer)
                .withFeature(C.Feature.IHPB).withIValue(index).withR1Coord(regionSector(psector))
                .withCoordCopy(psector));
            game.ididit = true;
        }
        else if (planet.featureChar == C.Feature.IHPC && planet.crystals == Planet.Crystals_present)
        {
            // The branch tests crystals as well as the letter because mine() marks the crystals as
            // mined without itself changing featureChar; the letter alone would still promise
            // crystals.
            refuse(C.OfficerType.ScienceOfficer,
                "Nothing to transport on this planet. but there are crystals that could be mined.",
                Response.RM_nothing_to_transport_but_crystals_present);
        }
        else
        {
            refuse(C.OfficerType.ScienceOfficer, "Nothing to transport on this planet.",
                Response.RM_nothing_to_transport);
        }
    }

    /// <summary>
    /// Tests one bit of the options. Mining and transport work only with it set, and it also
    /// affects how an orbit is reported.
    /// </summary>
    private bool isGameStyle() => (game.options & C.OPTION_KELVO) != 0;

    /// <summary>
    /// Leaves ididit alone, so the false set at the start of the order stands.
    /// </summary>
    private void refuse(int officer, string text, int messageId)
    {
        Console ui = getConsole();
        ui.prout(officer, text);
        ui.addResponse(Response.newCrewMessage(officer, messageId));
    }

    /// <summary>
    /// The order is refused either way; adjacent selects the text and the message id.
    /// </summary>
    private void refuseOutOfOrbit(bool adjacent, string adjacentText, string farText)
    {
        if (adjacent)
        {
            refuse(C.OfficerType.FirstOfficer, adjacentText, Response.RM_not_in_orbit_around_adjacent_planet);
        }
        else
        {
            refuse(C.OfficerType.FirstOfficer, farText, Response.RM_not_in_orbit_around_a_planet);
        }
    }

    /// <summary>The planet record of the index, or none after a code warning.</summary>
    private Planet? planetRecord(int index, Coord psector)
    {
        // Slot 0 is never accepted: usable indexes run from 1 to Length - 1. An empty slot within
        // that range gets the same warning as an index outside it.
        Planet?[] planets = game.state.planets;
        Planet? planet = index >= 1 && index < planets.Length ? planets[index] : null;
        if (planet is null)
        {
            getConsole().warningAboutCode("Unable to read information about the planet in "
                + getToolkit().cramlc(C.Loctype.sector, psector));
        }
        return planet;
    }

    /// <summary>
    /// Speaks the refusal itself when it returns false. Any value other than absent or mined
    /// passes.
    /// </summary>
    private bool hasCrystalsToMine(Planet planet)
    {
        if (planet.crystals == Planet.Crystals_absent)
        {
            refuse(C.OfficerType.ScienceOfficer, "No crystals on this planet.", Response.RM_planet_has_no_crystals);
            return false;
        }
        if (planet.crystals == Planet.Crystals_mined)
        {
            refuse(C.OfficerType.ScienceOfficer, "This planet has already been strip-mined for crystals.",
                Response.RM_planet_already_mined);
            return false;
        }
        return true;
    }

    /// <summary>
    /// Reports in one of two forms: a spoken line with a crew message, or, in game style with the
    /// ship quadrant option, a single response carrying the planet's letter, index, both
    /// coordinates and the height.
    /// </summary>
    private void reportOrbit(Console ui, Toolkit tk, Coord psector)
    {
        if (!isGameStyle() || !game.optionShipQuadrant)
        {
            ui.prout(C.OfficerType.HelmOfficer, "Entered orbit at altitude %.2f kilometers.", ui.format(game.height));
            ui.addResponse(Response.newCrewMessage(C.OfficerType.HelmOfficer,
                Response.RM_entered_orbit_around_planet));
            return;
        }
        int index = tk.gsIndexForPInSectorSQ(game, psector);
        // An index below 1 or an empty slot falls back to the plain planet letter, without the
        // warning planetRecord would give.
        char letter = index >= 1 && game.state.planets[index] is { } planet ? planet.featureChar : C.Feature.IHP;
        ui.addResponse(Response.newResponseFromOfficer(Response.RT_entered_orbit_around_planet,
                C.OfficerType.HelmOfficer)
            .withFeature(letter).withIValue(index).withR1Coord(regionSector(psector)).withCoordCopy(psector)
            .withDValue(game.height));
    }

    /// <summary>
    /// Shifts a cell of the current grid by that grid's origin in the region: origin (20,30) and
    /// cell (4,7) give (24,37).
    /// </summary>
    private Coord regionSector(Coord psector) =>
        new(game.rsectorQ0.x + psector.x, game.rsectorQ0.y + psector.y);

    /// <summary>
    /// Quadrants count from 1, so a coordinate of 0, one past the array or an empty slot answers
    /// false instead of throwing.
    /// </summary>
    private bool shipQuadrantHasGoneSupernova()
    {
        Coord q = game.quadrant;
        QuadrantData?[,] galaxy = game.state.galaxy;
        return q.x >= 1 && q.y >= 1 && q.x < galaxy.GetLength(0) && q.y < galaxy.GetLength(1)
            && galaxy[q.x, q.y]?.supernova == true;
    }
}
