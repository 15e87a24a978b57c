namespace corvex;

// The enemy's own growth in game time: warships built beside the alien home world and commanders that regain
// their strength away from the ship.
public partial class Game
{
    private const int BuildDistanceFromHomeWorld = 2;
    private const int RegainExclusionDistance = 4;
    private const int RegainReportDistance = 27;

    /// <summary>Builds one enemy warship on an empty sector within 2 of the living alien home world; true when one was built.</summary>
    public bool addNewKarthanNearPlanet()
    {
        if (!isGameStyle() || inplan < 1)
        {
            return false;
        }
        Planet? home = livingHomeWorld();
        if (home is null)
        {
            return false;
        }
        var tk = getToolkit();
        var w = new Coord();
        var s = new Coord();
        tk.translateToQS(home.rsector, w, s);
        if (!tk.validQuadrant(w.x, w.y))
        {
            return false;
        }
        Coord? shipSector = tk.findEmptySectorNearby(this, w, s, BuildDistanceFromHomeWorld);
        if (shipSector is null)
        {
            return false;
        }
        var r = new Coord();
        tk.translateToR(w, shipSector, r);
        var console = getConsole();
        console.prout(C.OfficerType.CommunicationsOfficer, "== New K starship ..." + tk.cramlc(C.Loctype.rsector, r));
        region[r.x - 1, r.y - 1] = C.Feature.IHK;
        state.remka++;
        if (galaxyCell(w) is { } cell)
        {
            cell.karthans++;
        }
        if (optionShipQuadrant)
        {
            updateQDataAfterMove();
        }
        else
        {
            sortkarths();
        }
        console.addResponse(new Response(Response.RT_enemy_ship_built).withCoordCopy(w).withR1Coord(r).withR2Coord(r)
            .withStateChange(true, this));
        console.prout(C.OfficerType.CommunicationsOfficer, "== New K starship ..." + tk.cramlc(C.Loctype.quadrant, w));
        return true;
    }

    private Planet? livingHomeWorld()
    {
        for (int i = 1; i <= inplan && i < state.planets.Length; i++)
        {
            if (state.planets[i] is { featureChar: C.Feature.IHPA } planet && planet.pclass != Planet.Pclass_destroyed)
            {
                return planet;
            }
        }
        return null;
    }

    /// <summary>Commanders regain strength in the ship-centred window; the interval follows the enemy's skill.</summary>
    private bool commandersRegainPower()
    {
        if (!optionShipQuadrant)
        {
            unschedule(Event.FCMOREPOWER);
            return false;
        }
        schedule(Event.FCMOREPOWER, regainPowerInterval());
        checkForCommandersRegainingPower();
        return false;
    }

    private double regainPowerInterval()
    {
        bool strongEnemy = enemyAI >= 4;
        if (isEasyGame())
        {
            return strongEnemy ? C.C_REGAIN_POWER_INTERVAL_AI4_EASY : C.C_REGAIN_POWER_INTERVAL_EASY;
        }
        return strongEnemy ? C.C_REGAIN_POWER_INTERVAL_AI4 : C.C_REGAIN_POWER_INTERVAL;
    }

    /// <summary>One round of regained strength for the super-commander and every commander; at most one crew message.</summary>
    public void checkForCommandersRegainingPower()
    {
        tempCounter = 0;
        var tk = getToolkit();
        if (tk.is_valid(state.kscmdr))
        {
            commanderRegainsPower(C.Feature.IHS, state.kscmdr, state.kscmdrSector, state.kscmdrPower);
        }
        for (int i = 1; i <= state.remcom; i++)
        {
            if (tk.is_valid(state.kcmdr[i]) && state.kcmdrSector[i] is { } sc)
            {
                commanderRegainsPower(C.Feature.IHC, state.kcmdr[i]!, sc, state.kcmdrPower[i]);
            }
        }
    }

    /// <summary>
    /// A commander ('C') or the super-commander ('S') away from the ship rolls a fresh power and keeps it when it
    /// is not below the present one; true when it regained strength.
    /// </summary>
    public bool commanderRegainsPower(char ienm, Coord qc, Coord sc, double power)
    {
        double basePower = ienm == C.Feature.IHS ? C.IHS_BASE_POWER : C.IHC_BASE_POWER;
        if (power == 0 || power > basePower)
        {
            return false;
        }
        var tk = getToolkit();
        var r = new Coord();
        tk.translateToR(qc, sc, r);
        // Outside the region the power table has no cell for it.
        if (r.x < 1 || r.y < 1 || r.x > C.REGIONSIZE || r.y > C.REGIONSIZE)
        {
            return false;
        }
        int dx = Math.Abs(r.x - rsectorShip.x);
        int dy = Math.Abs(r.y - rsectorShip.y);
        if (dx <= RegainExclusionDistance && dy <= RegainExclusionDistance)
        {
            return false;
        }
        double roll = initialPowerLevelForEnemyShip(ienm);
        double newPower = isEasyGame() ? Math.Min(roll, power + C.C_POWER_REGAIN_MAX_FOR_EASY_GAME * roll) : roll;
        if (newPower < power)
        {
            return false;
        }
        setRegionKpowerLevelAtR(r, newPower, ienm, true);
        var console = getConsole();
        console.crmena(tk, false, ienm, C.Loctype.rsector, r);
        console.prout(" regains strength: %d", console.format((int)newPower));
        console.skip(1);
        console.addResponse(new Response(Response.RT_commander_regains_strength).withCoordCopy(r)
            .withStateChange(true, this));
        if (!damaged(C.DLRSENS) && dx <= RegainReportDistance && dy <= RegainReportDistance && tempCounter == 0)
        {
            console.addResponse(Response.newCrewMessage(C.OfficerType.ScienceOfficer,
                Response.RM_commander_regains_strength).withCoordCopy(qc));
            tempCounter++;
        }
        return true;
    }
}
