namespace corvex;

public partial class Game
{
    private const double BaseAttackIntervalFactor = 0.3;

    /// <summary>Commanders begin an attack on a starbase they share a quadrant with.</summary>
    private bool commandersAttackBase()
    {
        if (state.remcom == 0 || state.rembase == 0)
        {
            unschedule(Event.FBATTAK);
            unschedule(Event.FCDBAS);
            return false;
        }
        var tk = getToolkit();
        Coord? target = baseUnderCommander();
        if (target is null)
        {
            schedule(Event.FBATTAK, tk.expran(BaseAttackIntervalFactor * intime));
            unschedule(Event.FCDBAS);
            return false;
        }
        Coord.set(battle, target);
        schedule(Event.FCDBAS, 1 + 3 * tk.rand());
        dropLapsedSuperCommanderAttack();
        if (isatb >= 1)
        {
            postpone(Event.FCDBAS, scheduled(Event.FSCDBAS) - state.date);
        }
        schedule(Event.FBATTAK, tk.expran(BaseAttackIntervalFactor * intime), scheduled(Event.FCDBAS));
        iseenit = false;
        if (!subspaceMessagesPossible())
        {
            return false;
        }
        iseenit = true;
        reportBaseUnderAttack();
        return cancelrest();
    }

    /// <summary>The first base, in base order, with a commander in its quadrant that is neither the ship's nor the super-commander's.</summary>
    private Coord? baseUnderCommander()
    {
        var tk = getToolkit();
        for (int b = 1; b <= state.rembase; b++)
        {
            Coord? baseQuadrant = state.baseq[b];
            if (baseQuadrant is null || tk.same(baseQuadrant, quadrant) || tk.same(baseQuadrant, state.kscmdr))
            {
                continue;
            }
            for (int c = 1; c <= state.remcom; c++)
            {
                if (tk.same(baseQuadrant, state.kcmdr[c]))
                {
                    return baseQuadrant;
                }
            }
        }
        return null;
    }

    private void reportBaseUnderAttack()
    {
        var console = getConsole();
        console.announce();
        console.skip(1);
        console.proutn("Lt. Nyaro-  \"Captain, the starbase in ");
        console.prout(getToolkit().cramlc(C.Loctype.quadrant, battle));
        console.prout("   reports that it is under attack and that it can");
        console.prout("   hold out only until stardate %d.\"", wholeStardate(scheduled(Event.FCDBAS)));
        console.addResponse(Response.newCrewMessage(C.OfficerType.CommunicationsOfficer,
            Response.RM_report_base_under_attack).withCoordCopy(battle));
    }

    /// <summary>The base under a commander's attack falls when a commander is still there; else the attack lapses.</summary>
    private bool commanderDestroysBase()
    {
        unschedule(Event.FCDBAS);
        if (!commanderInQuadrant(battle) || state.rembase == 0 || galaxyCell(battle)?.starbase != true)
        {
            battle.invalidate();
            return false;
        }
        destroyBaseOfBattle(false);
        battle.invalidate();
        return false;
    }

    private bool commanderInQuadrant(Coord q)
    {
        var tk = getToolkit();
        if (!tk.is_valid(q))
        {
            return false;
        }
        for (int c = 1; c <= state.remcom; c++)
        {
            if (tk.same(state.kcmdr[c], q))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The super-commander destroys the base it attacks; a commander's pending attack is kept.</summary>
    private bool superCommanderDestroysBase()
    {
        unschedule(Event.FSCDBAS);
        isatb = 2;
        if (!getToolkit().is_valid(state.kscmdr))
        {
            // The attack is dropped: a flag left at 2 would hold back every commander's attack for good.
            isatb = 0;
            return true;
        }
        if (galaxyCell(state.kscmdr)?.starbase != true)
        {
            isatb = 0;
            return false;
        }
        var pendingAttack = new Coord(battle.x, battle.y);
        Coord.set(battle, state.kscmdr);
        destroyBaseOfBattle(true);
        Coord.set(battle, pendingAttack);
        isatb = 0;
        return false;
    }

    /// <summary>
    /// The super-commander's strategic move, unless it is escaping, has just beamed the ship, or is busy with a
    /// base attack.
    /// </summary>
    private bool superCommanderMoves(ClockRun run)
    {
        schedule(Event.FSCMOVE, Event.XTIME_FOR_FSCMOVE);
        if (ientesc || run.superCommanderBeam)
        {
            return false;
        }
        dropLapsedSuperCommanderAttack();
        if (isatb != 1 && !(iscate && justin))
        {
            getAI().supercommander();
        }
        run.superCommanderBeam = false;
        return false;
    }

    /// <summary>A super-commander attack whose destruction is no longer scheduled has been dropped: clear its flag.</summary>
    private void dropLapsedSuperCommanderAttack()
    {
        if (isatb != 0 && !isScheduled(Event.FSCDBAS))
        {
            isatb = 0;
        }
    }

    /// <summary>Destroys the starbase of quadrant <see cref="battle"/>: in the ship's quadrant in view, elsewhere by radio.</summary>
    private void destroyBaseOfBattle(bool bySuperCommander)
    {
        var tk = getToolkit();
        if (tk.same(battle, quadrant))
        {
            destroyBaseInShipQuadrant();
        }
        else
        {
            destroyDistantBase(bySuperCommander);
        }
        if (galaxyCell(battle) is { } cell)
        {
            cell.starbase = false;
        }
        for (int b = 1; b <= state.rembase; b++)
        {
            if (tk.same(state.baseq[b], battle) && state.baseq[state.rembase] is { } last)
            {
                Coord.set(state.baseq[b]!, last);
            }
        }
        state.rembase--;
    }

    private void destroyBaseInShipQuadrant()
    {
        var console = getConsole();
        if (chartCell(battle) is { } page)
        {
            page.starbase = false;
        }
        if (baseCellInShipQuadrant(out Coord baseCell))
        {
            setFeature(baseCell, C.Feature.IHDOT);
        }
        basePos.invalidate();
        newcnd(quadrant);
        console.skip(1);
        console.prout(C.OfficerType.FirstOfficer, "Captain, I believe the starbase has been destroyed.");
        console.flush();
        updateQDataAfterMove();
        console.addResponse(new Response(Response.RT_base_explodes).withCoordCopy(baseCell)
            .withStateChange(true, this));
        console.addResponse(Response.newCrewMessage(C.OfficerType.ScienceOfficer, Response.RM_base_destroyed_by_c));
    }

    /// <summary>
    /// The grid cell of the starbase of the ship's own quadrant; false when there is none. The window may show a
    /// base of a neighbouring quadrant, or none, so in region mode the base is looked up in the quadrant itself;
    /// its window cell may then lie outside the window, at a row or column of 0 or below included.
    /// </summary>
    private bool baseCellInShipQuadrant(out Coord cell)
    {
        cell = new Coord();
        if ((options & C.OPTION_NONRANDOM_QUADRANTS) == 0)
        {
            Coord.set(cell, basePos);
            return cell.x != 0 && cell.y != 0;
        }
        var tk = getToolkit();
        var baseSector = new Coord();
        if (!tk.findBaseInTrueQuadrant(this, quadrant, baseSector) || !tk.is_valid(baseSector))
        {
            return false;
        }
        var r = new Coord();
        tk.translateToR(quadrant, baseSector, r);
        tk.translateToRelative(this, r, cell);
        return true;
    }

    /// <summary>A ship docked at a base of a neighbouring quadrant that has just gone is docked no more.</summary>
    private void undockWithoutBase()
    {
        if (condition == C.Condition.docked && !shipAdjacentToBase())
        {
            newcnd();
        }
    }

    private void destroyDistantBase(bool bySuperCommander)
    {
        var tk = getToolkit();
        if ((options & C.OPTION_NONRANDOM_QUADRANTS) != 0)
        {
            var baseSector = new Coord();
            if (tk.findBaseInTrueQuadrant(this, battle, baseSector) && tk.is_valid(baseSector))
            {
                var r = new Coord();
                tk.translateToR(battle, baseSector, r);
                region[r.x - 1, r.y - 1] = C.Feature.IHDOT;
                updateQDataAfterMove();
                undockWithoutBase();
            }
        }
        if (chartCell(battle) is { } page)
        {
            page.starbase = false;
        }
        if (!subspaceMessagesPossible())
        {
            return;
        }
        var console = getConsole();
        console.announce();
        console.skip(1);
        console.prout("Lt. Nyaro-  \"Captain, Navorum Command reports that");
        console.proutn("   the starbase in ");
        console.proutn(tk.cramlc(C.Loctype.quadrant, battle));
        console.prout(" has been destroyed by");
        console.prout(bySuperCommander ? "the Karthan Super-Commander" : "a Karthan Commander");
        console.addResponse(Response.newCrewMessage(C.OfficerType.ScienceOfficer, Response.RM_report_base_destroyed)
            .withCoordCopy(battle));
    }
}
