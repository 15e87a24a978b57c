/*
 * Turns the game record into what the panels show: damage lists, status levels, percentages, image
 * levels for map cells and the game-over answer. The parameterless queries fetch the record
 * through gameRecord() on each call and keep nothing between calls, so their answers follow
 * whatever record it returns. Device tests feed the indicator methods, and percentOf supplies both
 * the shield strength steps and the displayed percentages. For a map cell, the scan usability is
 * worked out first, then the record's reports give a letter, and sectorLevel turns that letter
 * into an image level.
 */
using corvex;

namespace starship;

/// <summary>Device damage, the panels' status indicators, the image levels of map letters and the game-over test.</summary>
public partial class GameState
{
    /// <summary>
    /// Shared by lowEnergy, lowShields and the low step of siEnergy, so one change moves all three.
    /// The comparisons are strict: exactly 1000 is not low.
    /// </summary>
    private const double LowLevel = 1000.0;

    /// <summary>
    /// Counts strictly positive damage, the same test by which damagedDeviceList picks its lines,
    /// so the count and the list length agree for the same record.
    /// </summary>
    public int damagedDeviceCount()
    {
        double[] damage = gameRecord().damage;
        int count = 0;
        for (int i = 0; i < NDEVICES; i++)
        {
            if (damage[i] > 0)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>A line per device with damage above 0, in device order, with its repair times in space and docked.</summary>
    public List<DeviceInfo> damagedDeviceList(IReadOnlyList<string> names)
    {
        Game g = gameRecord();
        var list = new List<DeviceInfo>();
        for (int i = 0; i < NDEVICES; i++)
        {
            double damage = g.damage[i];
            if (damage <= 0)
            {
                continue;
            }
            var info = new DeviceInfo(i);
            // A names list shorter than the device table gives the later devices a null name
            // instead of an index failure.
            info.setName(i < names.Count ? names[i] : null);
            info.setDamaged(true);
            // Both times carry a small fixed addition, so a listed device never shows zero. Damage
            // of 2.0 gives 2.05 in space and, if docfac were 0.25, 0.505 docked.
            info.setTimeToRepair(damage + 0.05);
            info.setTimeToRepairDocked(g.docfac * damage + 0.005);
            list.Add(info);
        }
        return list;
    }

    public bool damagedSrs() => gameRecord().damaged(DSRSENS);

    public bool damagedLrs() => gameRecord().damaged(DLRSENS);

    /// <summary>
    /// Damage to the shield control alone also counts as damaged phasers, even with the phaser
    /// device intact.
    /// </summary>
    public bool damagedPhasers() => gameRecord().damaged(DPHASER) || gameRecord().damaged(DSHCTRL);

    public bool damagedShieldControl() => gameRecord().damaged(DSHCTRL);

    public bool getShieldsDamaged() => gameRecord().damaged(DSHIELD);

    public bool getTransporterDamaged() => gameRecord().damaged(DTRANSP);

    public bool impulseWorking() => !gameRecord().damaged(DIMPULS);

    /// <summary>
    /// Needs three devices together: one damaged among short-range sensors, computer and shield
    /// control makes this false. It is therefore stricter than the negation of
    /// damagedShieldControl.
    /// </summary>
    public bool shieldControlWorking()
    {
        Game g = gameRecord();
        return !g.damaged(DSRSENS) && !g.damaged(DCOMPTR) && !g.damaged(DSHCTRL);
    }

    /// <summary>
    /// False as soon as either sensor is damaged, whatever else is broken, and false when nothing
    /// is.
    /// </summary>
    public bool damagedSomewhereButNotSensors() => !damagedSrs() && !damagedLrs() && damagedDeviceCount() > 0;

    /// <summary>
    /// Damaged shields count as down even while the record's shldup flag is still set.
    /// </summary>
    public bool getShieldsUp() => !getShieldsDamaged() && gameRecord().shldup;

    /// <summary>0 when the shields are damaged; else 3 above 60 percent, 2 above 30, 1 above 1 and 0 otherwise.</summary>
    public int getShieldsStrength()
    {
        if (getShieldsDamaged())
        {
            return 0;
        }
        int p = percentOf(gameRecord().shield, gameRecord().inshld);
        // The steps see the rounded percentage: 60.4 becomes 60 and gives 2, while 60.6 becomes 61
        // and gives 3. At the bottom, 1.4 becomes 1 and gives 0.
        return p > 60 ? 3 : p > 30 ? 2 : p > 1 ? 1 : 0;
    }

    public bool lowEnergy() => gameRecord().energy < LowLevel;

    public bool lowShields() => gameRecord().shield < LowLevel;

    /// <summary>
    /// No damaged device is high, one to three are medium, four or more are low.
    /// </summary>
    public int siDamages()
    {
        int n = damagedDeviceCount();
        return n == 0 ? SC.StatusIndicator.SI_high : n <= 3 ? SC.StatusIndicator.SI_medium : SC.StatusIndicator.SI_low;
    }

    public int siEnergy()
    {
        double e = gameRecord().energy;
        // The tests run upward, so each limit belongs to the step above it: 999 is low, 1000 is
        // medium and 3000 is high.
        return e < 1 ? SC.StatusIndicator.SI_off
            : e < LowLevel ? SC.StatusIndicator.SI_low
            : e < 3000 ? SC.StatusIndicator.SI_medium
            : SC.StatusIndicator.SI_high;
    }

    public int siShields()
    {
        if (getShieldsDamaged())
        {
            return SC.StatusIndicator.SI_damaged;
        }
        // Strength 0 to 3 becomes 1 to 4 and is returned directly as an indicator, so this relies
        // on the numbering of the SC.StatusIndicator constants. Renumbering them would change the
        // display without a compile error.
        return gameRecord().shldup ? getShieldsStrength() + 1 : SC.StatusIndicator.SI_off;
    }

    /// <summary>
    /// Warp damage decides first, and the impulse engines matter only once it exceeds 10.0, the
    /// limit warpWorking also uses. Damage of exactly 10.0 is still medium.
    /// </summary>
    public int siSpeed()
    {
        Game g = gameRecord();
        double warpDamage = g.damage[DWARPEN];
        if (warpDamage <= 0.5)
        {
            return SC.StatusIndicator.SI_high;
        }
        if (warpDamage <= 10.0)
        {
            return SC.StatusIndicator.SI_medium;
        }
        return g.damaged(DIMPULS) ? SC.StatusIndicator.SI_damaged : SC.StatusIndicator.SI_low;
    }

    /// <summary>
    /// Time of 4 is already medium and 8 already high; below 0.01 the indicator is off.
    /// </summary>
    public int siTime()
    {
        double t = remtime();
        return t < 0.01 ? SC.StatusIndicator.SI_off
            : t < 4 ? SC.StatusIndicator.SI_low
            : t < 8 ? SC.StatusIndicator.SI_medium
            : SC.StatusIndicator.SI_high;
    }

    public int siEnergyPercent() => percentOf(gameRecord().energy, gameRecord().inenrg);

    public int siShieldsPercent() => percentOf(gameRecord().shield, gameRecord().inshld);

    /// <summary>The image level of a map letter; -1 for any other letter.</summary>
    public static int sectorLevel(char ch) => ch switch
    {
        C.Feature.IHDOT => SC.SectorLevel.SL_empty,
        C.Feature.IHSTAR => SC.SectorLevel.SL_star,
        C.Feature.IHBLANK => SC.SectorLevel.SL_hole,
        C.Feature.IHP => SC.SectorLevel.SL_planet,
        C.Feature.IHW => SC.SectorLevel.SL_planet_inhabited,
        C.Feature.IHPA => SC.SectorLevel.SL_alien_planet,
        C.Feature.IHB => SC.SectorLevel.SL_b,
        C.Feature.IHE => SC.SectorLevel.SL_e,
        C.Feature.IHR => SC.SectorLevel.SL_r,
        C.Feature.IHK => SC.SectorLevel.SL_k,
        C.Feature.IHS => SC.SectorLevel.SL_s,
        C.Feature.IHC => SC.SectorLevel.SL_c,
        C.Feature.IHT => SC.SectorLevel.SL_t,
        C.Feature.IHQUEST => SC.SectorLevel.SL_thing,
        C.Feature.IHMATER0 => SC.SectorLevel.SL_na,
        C.Feature.IHPB => SC.SectorLevel.SL_planet_with_beacon,
        C.Feature.IHPC => SC.SectorLevel.SL_planet_with_crystals,
        C.Feature.IHBEYOND => SC.SectorLevel.SL_beyond,
        C.Feature.IHBEYOND1 => SC.SectorLevel.SL_beyond1,
        _ => -1,
    };

    /// <summary>The same for an integer character code; -1 outside the character range.</summary>
    public static int sectorDrawable(int s) => s is >= char.MinValue and <= char.MaxValue ? sectorLevel((char)s) : -1;

    /// <summary>The image level of what the scans show at a sector of the current view.</summary>
    public int sectorImageLevel(Coord sector, bool useSrScan, bool useLrScan)
    {
        Game g = gameRecord();
        return sectorLevel(g.getReports().scanFeature(useSrScan, useLrScan, g.optionShipQuadrant, sector.x, sector.y));
    }

    /// <summary>As the ship sees it: each scan usable when its sensors work or the ship is docked.</summary>
    public int sectorImageLevel(Coord sector)
    {
        Game g = gameRecord();
        bool docked = g.condition == C.Condition.docked;
        return sectorImageLevel(sector, !g.damaged(DSRSENS) || docked, !g.damaged(DLRSENS) || docked);
    }

    /// <summary>
    /// Docking stands in for damaged short-range sensors only; long-range data is left out even
    /// when its sensors work.
    /// </summary>
    public int sectorImageLevelNoLR(Coord sector)
    {
        Game g = gameRecord();
        return sectorImageLevel(sector, !g.damaged(DSRSENS) || g.condition == C.Condition.docked, false);
    }

    /// <summary>
    /// Takes the level from the map object of getCharDrawableMap(), not from the switch in
    /// sectorLevel.
    /// </summary>
    public int sectorImageLevel(char ch) => getCharDrawableMap().imageLevel(ch);

    public bool gameOver() => gameOver(gameRecord());

    /// <summary>The game is finished, lost or out of energy or time; or docked, in the two unused winning variants.</summary>
    public bool gameOver(Game game)
    {
        if (game.alldone || !game.alive || game.condition == C.Condition.dead || game.gamewon || game.energy <= 0
            || game.state.remtime <= 0)
        {
            return true;
        }
        bool docked = game.condition == C.Condition.docked;
        // This variant takes precedence: when it is set, pWinWhenDocked is not consulted, and a
        // first docking does not end the game.
        if (pWinWhenDockedTwice)
        {
            return docked && game.shipDockCount > 1;
        }
        return pWinWhenDocked && docked;
    }

    /// <summary>
    /// The zero test avoids a division by zero. Halves go to the even number, so 2.5 gives 2, and
    /// the result is not clamped: 1500 of 1000 gives 150.
    /// </summary>
    private static int percentOf(double value, double full) =>
        full <= 0 ? 0 : (int)Math.Round(value * 100 / full, MidpointRounding.ToEven);
}
