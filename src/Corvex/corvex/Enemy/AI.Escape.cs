namespace corvex;

public partial class AI
{
    // An enemy stronger than this leaves the grid only when it runs.
    private const double STAYING_POWER = 1000;

    /// <summary>The enemy at oldCoord leaves the grid for look, in the window or for a neighbouring quadrant.</summary>
    public bool tryexit(Coord look, char ienm, Coord oldCoord, int loccom, bool irun, bool kRegainsPower)
    {
        if (game.optionShipQuadrant)
        {
            return tryexitShipQuadrant(look, ienm, oldCoord, loccom, irun, kRegainsPower);
        }
        return tryexitStandard(look, ienm, loccom, irun, false);
    }

    /// <summary>
    /// Window mode: the enemy at window cell oldCoord leaves the window for region sector rsectorQ0 + look.
    /// An ordinary ship near a commander may come back at full strength.
    /// </summary>
    public bool tryexitShipQuadrant(Coord look, char ienm, Coord oldCoord, int loccom, bool irun, bool kRegainsPower)
    {
        if (ienm == C.Feature.IHR)
        {
            return false;
        }
        var r1 = new Coord(game.rsectorQ0.x + oldCoord.x, game.rsectorQ0.y + oldCoord.y);
        double power = game.regionKpowerAtR(r1);
        if (!irun && (holdsAttackedQuadrant(ienm) || power > STAYING_POWER))
        {
            return false;
        }
        var r2 = new Coord(game.rsectorQ0.x + look.x, game.rsectorQ0.y + look.y);
        if (!insideRegion(r2.x, r2.y) || regionAt(r2) != EMPTY)
        {
            return false;
        }
        game.quad[oldCoord.x, oldCoord.y] = EMPTY;
        setRegionAt(r1, EMPTY);
        setRegionAt(r2, ienm);
        bool regained = ienm == C.Feature.IHK && kRegainsPower && regainsPower(r1, ienm, power);
        if (!game.damaged(C.DSRSENS) || !game.damaged(C.DLRSENS) || isDocked())
        {
            var console = getConsole();
            console.crmena(getToolkit(), true, ienm, C.Loctype.sector, oldCoord);
            console.prout(regained ? " escapes to %s (and regains strength)." : " escapes to %s",
                getToolkit().cramlc(C.Loctype.sector, look));
        }
        followMove(ienm, r1, r2);
        if (ienm == C.Feature.IHS)
        {
            game.unschedule(Event.FSCMOVE);
            game.schedule(Event.FSCMOVE, Event.XTIME_FOR_FSCMOVE);
            abandonBaseAttack();
        }
        addEnemyMovementResponse(ienm, oldCoord, look, regained);
        return true;
    }

    /// <summary>
    /// Classic mode: the enemy of entry loccom leaves the quadrant for the neighbouring quadrant on the side of
    /// look. Never in the region map.
    /// </summary>
    public bool tryexitStandard(Coord look, char ienm, int loccom, bool irun, bool kRegainsPower)
    {
        if (game.optionShipQuadrant || hasOption(C.OPTION_NONRANDOM_QUADRANTS))
        {
            return false;
        }
        var tk = getToolkit();
        var iq = new Coord(game.quadrant.x + (look.x + 9) / 10 - 1, game.quadrant.y + (look.y + 9) / 10 - 1);
        if (!tk.validQuadrant(iq.x, iq.y) || ienm == C.Feature.IHR)
        {
            return false;
        }
        QuadrantData target = galaxyAt(iq);
        if (target.supernova || target.karthans >= C.MAXKAQUAD)
        {
            return false;
        }
        if (!irun && !leavesForQuadrant(iq, ienm, loccom))
        {
            return false;
        }
        Coord cell = game.ks[loccom]!;
        if (!game.damaged(C.DSRSENS) || !game.damaged(C.DLRSENS) || isDocked())
        {
            var console = getConsole();
            console.crmena(tk, true, ienm, C.Loctype.sector, cell);
            console.prout(" escapes to %s (and regains strength).", tk.cramlc(C.Loctype.quadrant, iq));
        }
        game.quad[cell.x, cell.y] = EMPTY;
        dropEnemyEntry(loccom);
        game.kahere -= 1;
        QuadrantData here = galaxyAt(game.quadrant);
        here.karthans -= 1;
        target.karthans += 1;
        if (ienm == C.Feature.IHS)
        {
            superCommanderLeftQuadrant(iq);
        }
        else if (ienm == C.Feature.IHC)
        {
            int i = tk.gsIndexForFirstC(game, game.quadrant);
            if (i > 0)
            {
                Coord.set(game.state.kcmdr[i] ??= new Coord(), iq);
            }
            game.comhere = false;
        }
        return true;
    }

    /// <summary>A commander or the super-commander does not leave a quadrant whose base a commander attacks.</summary>
    private bool holdsAttackedQuadrant(char ienm) =>
        (ienm == C.Feature.IHC || ienm == C.Feature.IHS) && getToolkit().same(game.battle, game.quadrant);

    private bool leavesForQuadrant(Coord iq, char ienm, int loccom)
    {
        if (ienm == C.Feature.IHC && (getToolkit().gsCountCommanders(game, iq) > 0 || holdsAttackedQuadrant(ienm)))
        {
            return false;
        }
        return game.kpower[loccom] <= STAYING_POWER;
    }

    /// <summary>
    /// A fresh roll for an ordinary ship leaving at region sector r1 with power a; at least as strong as now, its
    /// cached power is dropped so that it is rolled anew where it is next met.
    /// </summary>
    private bool regainsPower(Coord r1, char ienm, double a)
    {
        double b = game.initialPowerLevelForEnemyShip(C.Feature.IHK);
        if (hasOption(C.OPTION_KELVO_EASY))
        {
            b = Math.Min(b, a + C.K_POWER_REGAIN_MAX_FOR_EASY_GAME * b);
        }
        if (b < a)
        {
            return false;
        }
        game.turnEnemyPowerResets += 1;
        game.setRegionKpowerLevelAtR(r1, 0, ienm, false);
        return true;
    }

    /// <summary>Entry loccom of the enemy lists takes the values of the last entry, which is dropped.</summary>
    private void dropEnemyEntry(int loccom)
    {
        int last = game.nenhere;
        Coord? lastCell = game.ks[last];
        if (lastCell is not null)
        {
            Coord.set(game.ks[loccom] ??= new Coord(), lastCell);
        }
        game.kavgd[loccom] = game.kavgd[last];
        game.kpower[loccom] = game.kpower[last];
        game.kdist[loccom] = game.kdist[last];
        game.nenhere -= 1;
    }

    /// <summary>Classic mode: the super-commander is gone from the ship's quadrant to iq.</summary>
    private void superCommanderLeftQuadrant(Coord iq)
    {
        game.ishere = false;
        game.iscate = false;
        game.ientesc = false;
        game.isatb = 0;
        game.schedule(Event.FSCMOVE, Event.XTIME_FOR_FSCMOVE);
        game.unschedule(Event.FSCDBAS);
        Coord.set(game.state.kscmdr, iq);
    }

    private QuadrantData galaxyAt(Coord q) => game.state.galaxy[q.x, q.y] ??= new QuadrantData { planet = C.NOPLANET };
}
