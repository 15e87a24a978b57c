/*
 * Advances the deep-space probe and runs the invasion chain of the classic game, as handlers
 * called by runEvent after the clock has moved state.date to the event. Each handler begins by
 * re-dating or clearing its own slot, because the clock would otherwise pick the same past date
 * again on the next pass. The chain is carried by the quadrant stored in the slots: distressCall
 * writes it for FENSLV, systemEnslaved passes it to FREPRO, and buildShipAtEnslavedSystem reads it
 * there. Missing radio contact silences the reports but does not stop the events. A result of true
 * ends the clock run.
 */
namespace corvex;

// The events of the engine's own text game: the deep-space probe and the invasion of inhabited systems.
public partial class Game
{
    private const double ProbeStepTime = 0.01;
    /// <summary>
    /// Bounds the random search, so a galaxy without a suitable system cannot hold the clock in the
    /// loop.
    /// </summary>
    private const int DistressTries = 99;

    /// <summary>The deep-space probe advances one step, charts the quadrant it is in and may set off a supernova.</summary>
    private bool probeMoves()
    {
        var tk = getToolkit();
        schedule(Event.FDSPROB, ProbeStepTime);
        probex += probeinx;
        probey += probeiny;
        // Positions run ten units to a quadrant: a probex of 35 hands 3.55 to round.
        int i = tk.round(probex / 10 + 0.05);
        int j = tk.round(probey / 10 + 0.05);
        if (probec.x != i || probec.y != j)
        {
            Coord.set(probec, i, j);
            bool inGalaxy = tk.validQuadrant(i, j);
            // A probe that leaves the galaxy or enters a supernova is lost and its event cleared.
            // A cell without data counts as neither and is handled below.
            if (!inGalaxy || galaxyCell(probec)?.supernova == true)
            {
                reportProbeLost(inGalaxy);
                unschedule(Event.FDSPROB);
                return false;
            }
            reportProbePosition();
        }
        QuadrantData? cell = galaxyCell(probec);
        // Without quadrant data the step neither charts nor counts down proben, but the next step
        // is already dated.
        if (cell is null)
        {
            return false;
        }
        if (radioOrDocked() && chartCell(probec) is { } page)
        {
            page.karthans = cell.karthans;
            page.starbase = cell.starbase;
            page.stars = cell.stars;
            cell.charted = true;
        }
        // Steps are counted, not quadrants, and the blast is tested only on the step that brings
        // proben to exactly 0. An unarmed probe, or one over a quadrant without stars, flies on
        // with a negative count.
        proben--;
        if (proben == 0 && isarmed && cell.stars > 0)
        {
            supernova(true, probec);
            unschedule(Event.FDSPROB);
            // Ends the clock only if the ship's own quadrant is now a supernova.
            return shipQuadrantIsSupernova();
        }
        return false;
    }

    private void reportProbeLost(bool inGalaxy)
    {
        if (!radioOrDocked())
        {
            return;
        }
        var console = getConsole();
        console.announce();
        console.skip(1);
        console.proutn("Lt. Nyaro-  \"The deep space probe ");
        console.proutn(inGalaxy ? "is no longer transmitting" : "has left the galaxy");
        console.prout(".\"");
    }

    private void reportProbePosition()
    {
        if (!radioOrDocked())
        {
            return;
        }
        var console = getConsole();
        console.announce();
        console.skip(1);
        console.prout("Lt. Nyaro-  \"The deep space probe is now in "
            + getToolkit().cramlc(C.Loctype.quadrant, probec) + ".\"");
    }

    /// <summary>An inhabited system held by no enemy yet comes under attack; its enslavement is dated.</summary>
    private bool distressCall()
    {
        // A failed search also leaves the event cleared; no retry is dated here.
        unschedule(Event.FDISTR);
        var tk = getToolkit();
        Coord? w = null;
        for (int tries = 0; tries < DistressTries && w is null; tries++)
        {
            Coord candidate = tk.randplace(C.GALSIZE);
            if (canCallForHelp(candidate))
            {
                w = candidate;
            }
        }
        if (w is null)
        {
            if (debugTextWanted())
            {
                getConsole().prout("=== Couldn't find location for distress event.");
            }
            return false;
        }
        // The quadrant goes into the slot object that schedule returns, where systemEnslaved finds
        // it later.
        Coord.set(schedule(Event.FENSLV, tk.expran(intime)).quadrant, w);
        QuadrantData cell = galaxyCell(w)!;
        cell.status = C.STATUS_distressed;
        if (!radioOrDocked())
        {
            // With no message received, a running rest is left alone.
            return false;
        }
        var console = getConsole();
        console.prout("Nyaro- Captain, %s in %s reports it is under attack", getReports().systnames(cell.planet),
            tk.cramlc(C.Loctype.quadrant, w));
        console.prout("by a Karthan invasion fleet.");
        return cancelrest();
    }

    /// <summary>
    /// Needs at least one Karthan in the quadrant as the attacker, and secure status, so a
    /// distressed or enslaved system is not picked twice. The ship's own quadrant is excluded.
    /// </summary>
    private bool canCallForHelp(Coord w)
    {
        if (getToolkit().same(w, quadrant) || galaxyCell(w) is not { } cell || cell.planet == C.NOPLANET)
        {
            return false;
        }
        // The index is checked against the planet array, so a value outside it counts as no
        // planet.
        Planet? planet = cell.planet >= 0 && cell.planet < state.planets.Length ? state.planets[cell.planet] : null;
        return planet is not null && planet.inhabited != C.UNINHABITED && !cell.supernova
            && cell.status == C.STATUS_secure && cell.karthans >= 1;
    }

    /// <summary>The distressed system falls when enemies are still there, and starts building warships.</summary>
    private bool systemEnslaved()
    {
        // Clearing the slot changes its date but keeps the quadrant, so it can still be read here.
        Coord w = unschedule(Event.FENSLV).quadrant;
        if (galaxyCell(w) is not { } cell)
        {
            return false;
        }
        // With the attackers gone the system is secure again and may send another distress call.
        if (cell.karthans == 0)
        {
            cell.status = C.STATUS_secure;
            return false;
        }
        cell.status = C.STATUS_enslaved;
        // The first launch is drawn over twice intime; later ones over intime alone.
        Coord.set(schedule(Event.FREPRO, getToolkit().expran(2 * intime)).quadrant, w);
        if (radioOrDocked())
        {
            var console = getConsole();
            console.prout("Nyaro- We've lost contact with starsystem %s", getReports().systnames(cell.planet));
            console.prout("in %s.", getToolkit().cramlc(C.Loctype.quadrant, w));
            console.skip(1);
        }
        return false;
    }

    /// <summary>The enslaved system launches a warship, into a neighbouring quadrant when its own is full.</summary>
    private void buildShipAtEnslavedSystem()
    {
        var tk = getToolkit();
        // Dated before the checks, so each early return below still leaves a next attempt on the
        // schedule.
        Coord target = schedule(Event.FREPRO, tk.expran(intime)).quadrant;
        if (galaxyCell(target) is not { } targetCell)
        {
            return;
        }
        if (targetCell.karthans == 0)
        {
            targetCell.status = C.STATUS_secure;
            return;
        }
        if (state.remka > C.MAXKAGAME - 1)
        {
            return;
        }
        // The copy keeps w separate from the coordinate held in the slot.
        Coord? w = targetCell.karthans >= C.MAXKAQUAD ? neighbourWithRoom(target) : new Coord(target.x, target.y);
        if (w is null)
        {
            return;
        }
        QuadrantData cell = galaxyCell(w)!;
        state.remka++;
        cell.karthans++;
        bool inShipQuadrant = tk.same(w, quadrant);
        if (inShipQuadrant)
        {
            // Raised first, because newkarth receives the new count.
            kahere++;
            setFeature(newkarth(tk, kahere), C.Feature.IHK);
        }
        // No time passes, but the classic remaining time depends on the enemy count: with remres
        // 200 and 2 commanders, going from 10 to 11 warships cuts it from 200/18 (11.1) to 200/19
        // (10.5).
        updateRemtime(0);
        if (radioOrDocked())
        {
            reportShipLaunched(w, cell, inShipQuadrant);
        }
    }

    /// <summary>
    /// Scans the 3 by 3 block in fixed order and takes the first cell with room, not a random one.
    /// The full target lies in the block but fails the room test.
    /// </summary>
    private Coord? neighbourWithRoom(Coord target)
    {
        var tk = getToolkit();
        for (int x = target.x - 1; x <= target.x + 1; x++)
        {
            for (int y = target.y - 1; y <= target.y + 1; y++)
            {
                if (tk.validQuadrant(x, y) && state.galaxy[x, y] is { } cell
                    && cell.karthans <= C.MAXKAQUAD - 1 && !cell.supernova)
                {
                    return new Coord(x, y);
                }
            }
        }
        return null;
    }

    private void reportShipLaunched(Coord w, QuadrantData cell, bool inShipQuadrant)
    {
        var console = getConsole();
        string name = getReports().systnames(cell.planet);
        if (inShipQuadrant)
        {
            console.prout(C.OfficerType.ScienceOfficer, "Sensors indicate the Karthans have");
            console.prout("launched a warship from %s.", name);
        }
        else
        {
            console.prout(C.OfficerType.CommunicationsOfficer, "Navorum reports increased Karthan activity");
            // The ship may have gone to a neighbouring quadrant that has no planet to name.
            if (cell.planet != C.NOPLANET)
            {
                console.proutn("near %s ", name);
            }
            console.prout("in %s.", getToolkit().cramlc(C.Loctype.quadrant, w));
            console.skip(1);
        }
        console.flush();
    }
}
