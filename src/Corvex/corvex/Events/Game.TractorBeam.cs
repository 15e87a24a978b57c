/*
 * Lets an enemy commander or the super-commander drag the ship into its quadrant with a long-range
 * beam. The clock enters through superCommanderBeamCheck on a pass without an event and through
 * commanderTractorBeam on an FTBEAM event; both describe the enemy in a BeamHolder and hand it to
 * tractorBeam. That method turns the beam's length into optime, moves the ship by one of two
 * pulls, sets a new horizon in run.fintim and dates the next commander beam. The flags beamed and
 * superCommanderBeam live in the ClockRun, so they limit beams within one call of events() and
 * start afresh with the next. Here too, true ends the clock.
 */
namespace corvex;

public partial class Game
{
    /// <summary>Stardates the beam takes per quadrant of its length (8/45).</summary>
    private const double BeamTimePerQuadrant = 0.17777777777777778;

    /// <summary>The ship that holds the beam: its quadrant, its region sector and its sector.</summary>
    private sealed record BeamHolder(Coord quadrant, Coord source, Coord sector, double yank, int commander);

    /// <summary>
    /// The no-event pass: the super-commander may catch a weak-looking ship in its beam. True ends the clock,
    /// which it does unless the beam starts; the next no-event pass then ends it.
    /// </summary>
    private bool superCommanderBeamCheck(ClockRun run)
    {
        dropLapsedSuperCommanderAttack();
        // The two run flags keep a second super-commander beam out of the same clock run.
        if (state.nscrem == 0 || run.beamed || run.superCommanderBeam || condition == C.Condition.docked
            || isatb == 1 || iscate)
        {
            return true;
        }
        var tk = getToolkit();
        if (!tk.is_valid(state.kscmdr))
        {
            return true;
        }
        // The chance is drawn only in the game style, and only once the ship qualifies by
        // weakness, ientesc or the debug switch; the classic style beams without a draw.
        bool beams = (ientesc || idebugSCBEAM == 1 || shipLooksWeak())
            && (!isGameStyle() || checkTimeForScTractorBeamKelvo());
        if (idebugSCBEAM >= 1)
        {
            reportForcedScBeam(run, beams);
        }
        if (!beams)
        {
            return true;
        }
        var source = new Coord();
        tk.translateToR(state.kscmdr, state.kscmdrSector, source);
        // Coordinates are copied, so the holder keeps its place even if the super-commander's
        // record changes during the pull. Commander index 0 marks the super-commander.
        var holder = new BeamHolder(new Coord(state.kscmdr.x, state.kscmdr.y), source,
            new Coord(state.kscmdrSector.x, state.kscmdrSector.y), tk.distance(state.kscmdr, quadrant), 0);
        // Set before the pull, so the flag stands even when tractorBeam returns early.
        run.superCommanderBeam = true;
        return tractorBeam(run, holder);
    }

    /// <summary>
    /// Any one of three conditions is enough. With damaged shields, both the energy side and the
    /// torpedo side must also be poor: energy 2400 with 4 torpedoes counts as weak, but 6 torpedoes
    /// and working tubes do not.
    /// </summary>
    private bool shipLooksWeak()
    {
        bool lowOnEverything = energy < 2000 && torps <= 3 && shield < 1250;
        bool unarmed = damaged(C.DPHASER) && (damaged(C.DPHOTON) || torps < 4);
        bool unshielded = damaged(C.DSHIELD) && (energy < 2500 || damaged(C.DPHASER))
            && (torps < 5 || damaged(C.DPHOTON));
        return lowOnEverything || unarmed || unshielded;
    }

    /// <summary>The game-style chance of the super-commander's beam: 12 (9 in an easy game) percent per skill level.</summary>
    public bool checkTimeForScTractorBeamKelvo()
    {
        // At 12 percent per level an enemyAI of 3 allows the beam for r up to 36. As r starts at
        // 1, level 0 allows none.
        int r = getToolkit().randomInt(1, 100);
        int chance = (isEasyGame() ? C.SC_TRACTOR_CHANCE_EASY : C.SC_TRACTOR_CHANCE) * enemyAI;
        bool allowed = r <= chance;
        if (allowed && debugTextWanted())
        {
            var console = getConsole();
            console.prout("=== checkTimeForScTractorBeam at %.2f. Remtime: %.2f. r: %d", console.format(state.date),
                console.format(state.remtime), console.format(r));
        }
        return allowed;
    }

    /// <summary>
    /// Also prints when no beam follows. chargePass has already moved state.date to run.datemin by
    /// now, so the two dates agree.
    /// </summary>
    private void reportForcedScBeam(ClockRun run, bool beams)
    {
        var console = getConsole();
        var tk = getToolkit();
        string heading = beams ? "*** Forced SC Tractor beam ***  from " : "*** No SC Tractor beam ***  from ";
        console.prout(heading + tk.cramlc(C.Loctype.quadrant, quadrant));
        console.prout("    to " + tk.cramlc(C.Loctype.quadrant, state.kscmdr));
        console.prout("    datemin: " + console.format(run.datemin));
        console.prout("    fintim: " + console.format(run.fintim));
        console.prout("    game.state.date: " + console.format(state.date));
        console.prout("    xtime: " + console.format(run.xtime));
    }

    /// <summary>A commander's long-range tractor beam: at most one beam per run of the clock.</summary>
    private bool commanderTractorBeam(ClockRun run)
    {
        // A second beam in the same run is put off to a new date and the clock stops, unless
        // idebugSCBEAM lifts the limit.
        if ((run.beamed || run.superCommanderBeam) && idebugSCBEAM == 0)
        {
            rescheduleCommanderBeam();
            return true;
        }
        // Must come before the draw below, which needs at least one commander to choose from.
        if (state.remcom == 0)
        {
            unschedule(Event.FTBEAM);
            return false;
        }
        var tk = getToolkit();
        // Commanders occupy slots 1 to remcom, so slot 0 is not drawn.
        int i = tk.randomInt(1, state.remcom);
        Coord holderQuadrant = state.kcmdr[i] ??= new Coord();
        Coord holderSector = state.kcmdrSector[i] ??= new Coord();
        var source = new Coord();
        tk.translateToR(holderQuadrant, holderSector, source);
        // NaN stands for a holder without a valid quadrant. It does not equal 0, so unless the
        // ship is docked the case passes the next test and reaches tractorBeam, which reports it.
        double yank = tk.is_valid(holderQuadrant) ? tk.distance(holderQuadrant, quadrant) : double.NaN;
        // A docked ship cannot be pulled, and a distance of 0 means the commander is already in
        // the ship's quadrant. The event gets a new date and the clock goes on.
        if (condition == C.Condition.docked || yank == 0)
        {
            scheduleFTBEAM();
            return false;
        }
        run.superCommanderBeam = false;
        var holder = new BeamHolder(new Coord(holderQuadrant.x, holderQuadrant.y), source,
            new Coord(holderSector.x, holderSector.y), yank, i);
        return tractorBeam(run, holder);
    }

    /// <summary>
    /// Call this once optime has its final value, because scheduleFTBEAM adds optime to the delay
    /// it draws.
    /// </summary>
    private void rescheduleCommanderBeam()
    {
        if (state.remcom == 0)
        {
            unschedule(Event.FTBEAM);
        }
        else
        {
            scheduleFTBEAM();
        }
    }

    /// <summary>Pulls the ship to the holder's quadrant; true ends the clock.</summary>
    private bool tractorBeam(ClockRun run, BeamHolder holder)
    {
        if (!getToolkit().is_valid(holder.quadrant))
        {
            // The holder's record is broken: the ship stays, and the beam is tried again later.
            reportInvalidBeamHolder(holder);
            // Stops further beam attempts in this run; the report has already given FTBEAM a new
            // date.
            run.beamed = true;
            return false;
        }
        // Saved because announceBeam overwrites optime before it is known whether the ship can
        // land.
        double commandTimeLeft = optime;
        announceBeam(holder);
        inorbit = false;
        getMovement().atover(true);
        // The call to atover can end the game, in which case the ship must not be moved any more.
        if (alldone)
        {
            return true;
        }
        // With icraft set, being caught by the beam ends the game.
        if (icraft)
        {
            finish(C.Fintype.FSTRACTOR);
            return true;
        }
        shuttleCraftLeftBehind();
        bool pulled = (options & C.OPTION_NONRANDOM_QUADRANTS) != 0
            ? pullOnRegionGrid(holder)
            : pullToRandomSector(holder);
        if (pulled)
        {
            // The horizon is counted again from the current date: at date 100 with optime 0.8 the
            // clock now runs to 100.8, so events due during the pull still happen. The enemy
            // attacks on arrival.
            run.fintim = state.date + optime;
            attack(true);
        }
        else
        {
            // Nowhere to land: the beam is cancelled and takes none of the command's time.
            optime = commandTimeLeft;
        }
        // Runs after a failed pull too, and after a super-commander's beam, so the FTBEAM date
        // starts afresh in each case.
        rescheduleCommanderBeam();
        run.beamed = true;
        return false;
    }

    /// <summary>The beam's time becomes the command's time (in the game style only when it is longer).</summary>
    private void announceBeam(BeamHolder holder)
    {
        var console = getConsole();
        console.announce();
        // A length of 4.5 quadrants takes 0.8 stardates. With 2 stardates left in the command, the
        // classic style cuts optime to 0.8 while the game style keeps 2.
        double beamTime = holder.yank * BeamTimePerQuadrant;
        optime = isGameStyle() ? Math.Max(beamTime, optime) : beamTime;
        if (debugTextWanted())
        {
            console.prout("events FTBEAM - i: " + console.format(holder.commander) + " remcom: "
                + console.format(state.remcom) + " yank: " + console.format(holder.yank) + " optime: "
                + console.format(optime));
        }
        console.skip(1);
        console.proutn("***");
        console.proutn(shipName());
        console.prout(" caught in long range tractor beam--");
    }

    /// <summary>
    /// Reached before announceBeam, so the new beam date is counted from the command's own optime.
    /// </summary>
    private void reportInvalidBeamHolder(BeamHolder holder)
    {
        var console = getConsole();
        string counts = console.format(state.remcom) + " i:" + console.format(holder.commander);
        console.prout("*** ERROR - invalid game.quadrant corrected. remcom: " + counts);
        console.warningAboutCode("Tractor beam failed. game.quadrant is invalid. remcom: " + counts);
        scheduleFTBEAM();
    }

    private void shuttleCraftLeftBehind()
    {
        // Only a shuttle craft that is off the ship is at risk.
        if (iscraft != C.IsCraft.offship)
        {
            return;
        }
        var console = getConsole();
        console.skip(1);
        if (getToolkit().rand() > 0.5)
        {
            console.prout("Vossik, left on the planet surface, is captured");
            console.prout("and the shuttle craft is lost with him.");
            // A negative value keeps the clock from ever repairing the shuttle, since
            // repairDevices skips devices at 0 or below.
            damage[C.DSHUTTL] = -10;
            iscraft = C.IsCraft.removed;
        }
        else
        {
            // The craft stays marked as off the ship, so a later beam draws its fate again.
            console.prout("Vossik, left on the planet surface, is well hidden.");
        }
    }

    /// <summary>
    /// Moves the ship on the region grid to an empty sector near the holder, or anywhere in the holder's
    /// quadrant; false, with nothing changed, when the quadrant has no empty sector.
    /// </summary>
    private bool pullOnRegionGrid(BeamHolder holder)
    {
        var console = getConsole();
        var tk = getToolkit();
        // Copied first, because Coord.set below overwrites the ship's quadrant object in place and
        // enterQuadrant needs the old position.
        var oldQuadrant = new Coord(quadrant.x, quadrant.y);
        var oldSector = new Coord(sector.x, sector.y);
        if (idebugFTBEAM)
        {
            reportBeamTarget(holder);
        }
        // Landing is settled before any state changes, which lets a full quadrant return false
        // with the ship untouched.
        Coord? landing = tk.findEmptySectorNearTarget(this, holder.quadrant, holder.sector)
            ?? firstEmptySector(holder.quadrant);
        if (landing is null)
        {
            return false;
        }
        Coord.set(quadrant, holder.quadrant);
        if (resting)
        {
            // The rest loop sees the cleared flag at its next turn and ends, dropping the time
            // that was left.
            resting = false;
            console.prout("(Remainder of rest/repair period cancelled.)");
            console.addResponse(Response.newCrewMessage(C.OfficerType.ChiefEngineer,
                Response.RM_tractor_beam_cancels_rest_period));
        }
        console.prout("-debug- nextQ for tbeam - empty? " + landing + ", " + quadrant);
        enterQuadrant(oldQuadrant, oldSector, quadrant, landing);
        // The messages from here on read the ship's position, so they must follow the move.
        console.addResponse(beamResponse(Response.RT_tractor_beam_engaged, holder.source));
        console.prout(shipName() + " is pulled to " + tk.cramlc(C.Loctype.quadrant, quadrant) + ", "
            + tk.cramlc(C.Loctype.sector, sector));
        console.prout("-debug- tbeam source r: " + holder.source + " ship r: " + rsectorShip);
        console.addResponse(beamResponse(Response.RT_tractor_beam, holder.source));
        console.addResponse(beamResponse(Response.RT_crew_message, holder.source)
            .fromOfficer(C.OfficerType.FirstOfficer, Response.RM_tractor_beam));
        raiseShieldsAfterBeam();
        return true;
    }

    /// <summary>The first empty sector of quadrant q of the region grid, row by row; none when it is full.</summary>
    private Coord? firstEmptySector(Coord q)
    {
        // s is both loop counter and result: the object returned is created here and belongs to
        // the caller. r is only scratch space that translateToR fills for each sector.
        var r = new Coord();
        var s = new Coord();
        for (s.x = 1; s.x <= C.QUADSIZE; s.x++)
        {
            for (s.y = 1; s.y <= C.QUADSIZE; s.y++)
            {
                getToolkit().translateToR(q, s, r);
                // Region coordinates count from 1 and the array from 0, so r (1, 1) is region[0,
                // 0]. Sectors that fall outside the region are passed over.
                if (r.x >= 1 && r.x <= C.REGIONSIZE && r.y >= 1 && r.y <= C.REGIONSIZE
                    && region[r.x - 1, r.y - 1] == C.Feature.IHDOT)
                {
                    return s;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// Runs before the move, so it describes the destination; a cell without data prints 0 enemies.
    /// The commander lines are left out for the super-commander, whose index is 0.
    /// </summary>
    private void reportBeamTarget(BeamHolder holder)
    {
        var console = getConsole();
        var tk = getToolkit();
        console.prout("*** ABOUT TO ENTER QUADRANT *** " + tk.cramlc(C.Loctype.quadrant, holder.quadrant));
        console.prout("    num enemies: " + console.format(galaxyCell(holder.quadrant)?.karthans ?? 0));
        console.prout("    game.state.kscmdr: " + tk.cramlc(C.Loctype.quadrant, state.kscmdr));
        if (holder.commander > 0)
        {
            console.prout("    game.state.kcmdr[i]: " + tk.cramlc(C.Loctype.quadrant, holder.quadrant));
            console.prout("    i: " + console.format(holder.commander));
        }
    }

    /// <summary>
    /// Takes the ship's current quadrant and sector, so it has to be called after the ship has
    /// arrived; source is where the beam comes from on the region grid.
    /// </summary>
    private Response beamResponse(int type, Coord source) =>
        new Response(type).withCoordCopy(quadrant).withCoordCopy2(sector).withR1Coord(source)
            .withStateChange(true, this);

    /// <summary>The classic pull: a random sector of the holder's quadrant, which is then built anew.</summary>
    private bool pullToRandomSector(BeamHolder holder)
    {
        var console = getConsole();
        var tk = getToolkit();
        // No empty sector is looked for, because newqadT runs only after the ship's position is
        // set. This pull therefore returns true in every case.
        Coord.set(quadrant, holder.quadrant);
        Coord.set(sector, tk.randplace(C.QUADSIZE));
        console.prout(shipName() + " is pulled to " + tk.cramlc(C.Loctype.quadrant, quadrant) + ", "
            + tk.cramlc(C.Loctype.sector, sector));
        console.addResponse(Response.newCrewMessage(C.OfficerType.FirstOfficer, Response.RM_tractor_beam)
            .withCoordCopy(quadrant).withCoordCopy2(sector).withStateChange(true, this));
        if (resting)
        {
            console.prout("(Remainder of rest/repair period cancelled.)");
            resting = false;
        }
        raiseShieldsAfterBeam();
        newqadT(true, false);
        return true;
    }

    /// <summary>
    /// Shields already up are left as they are. Otherwise they go up only if undamaged and holding
    /// some energy; if not, the player is told.
    /// </summary>
    private void raiseShieldsAfterBeam()
    {
        if (shldup)
        {
            return;
        }
        if (!damaged(C.DSHIELD) && shield > 0)
        {
            doshield(C.ShieldAction.UP, double.NaN);
            // Cleared after the call, so nothing doshield leaves in shldchg outlasts this
            // automatic raise.
            shldchg = false;
        }
        else
        {
            getConsole().prout("(Shields not currently useable.)");
        }
    }
}
