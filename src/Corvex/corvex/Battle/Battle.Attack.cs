/*
 * Plays the enemies' turn against the ship. After the checks that end the turn early and an
 * optional enemy move, attack has rememberEnemies store where the enemies stand, then calls
 * enemyShot for each stored place. A shot is phasers or a torpedo; shieldsMeetHit takes the
 * shields' part of a hit, and chargeShip takes the rest from the ship's energy. One EnemyTurn
 * carries the damage total and device flags from shot to shot, and endEnemyTurn reports them and
 * ends the game if the energy has run out.
 */
namespace corvex;

public partial class Battle
{
    /// <summary>The enemy fires without moving first.</summary>
    public void attack(bool torps_ok) => attack(false, torps_ok);

    /// <summary>The enemy's turn: every enemy present fires phasers or a torpedo at the ship.</summary>
    public void attack(bool enemyMoveAllowed, bool torps_ok)
    {
        if (game.alldone)
        {
            return;
        }
        if (game.ithere)
        {
            game.getAI().movequorith();
        }
        // The flag cancels a single enemy turn: it is cleared here, so the next call goes on to
        // the attack. The movequorith call above has already been made by then.
        if (game.neutz)
        {
            game.neutz = false;
            return;
        }
        if (enemyMoveAllowed && enemyMovesBeforeAttack(torps_ok))
        {
            moveEnemyBeforeAttack();
        }
        if (game.nenhere == 0 || (game.nenhere == 1 && game.iqhere && !game.iqengry))
        {
            return;
        }
        // With shldchg set, one random factor from 0.25 to 0.75 holds for the whole turn and
        // weakens the shields' part in every shot alike.
        var turn = new EnemyTurn(1 / game.inshld, game.shldchg ? 0.25 + 0.5 * tk.rand() : 1.0);
        con.skip(1);
        turn.where = game.skill <= C.Skill.SKILL_FAIR ? C.Loctype.sector : C.Loctype.neither;
        int n = rememberEnemies();
        for (int j = 1; j <= n; j++)
        {
            // A false result leaves without endEnemyTurn, so the turn gets no damage report and no
            // energy check.
            if (!enemyShot(turn, j, torps_ok))
            {
                return;
            }
        }
        endEnemyTurn(turn);
    }

    /// <summary>What one enemy turn has added up so far.</summary>
    private sealed class EnemyTurn(double pfac, double chgfac)
    {
        public readonly double pfac = pfac;
        public readonly double chgfac = chgfac;
        public readonly int[] flags = new int[C.NDEVICES];
        public int where;
        public double total;
        public bool anyDeviceDamaged;
        /// <summary>
        /// Set once an enemy has fired, even if its torpedo brought no hit or the shields absorbed
        /// the shot; endEnemyTurn reads it to tell a quiet turn from a harmless one.
        /// </summary>
        public bool attempted;
    }

    /// <summary>
    /// With kelvo set, torps_ok plays no part and an option bit alone can allow the move. Otherwise
    /// torpedoes must be allowed, and either comhere or ishere must be set without justin, or the
    /// skill must be SKILL_EMERITUS.
    /// </summary>
    private bool enemyMovesBeforeAttack(bool torps_ok)
    {
        if (kelvo)
        {
            return game.comhere || game.ishere || (game.options & C.OPTION_MVBADDY) != 0;
        }
        return torps_ok
            && (((game.comhere || game.ishere) && !game.justin) || game.skill == C.Skill.SKILL_EMERITUS);
    }

    private void moveEnemyBeforeAttack()
    {
        if (game.debugTextWanted())
        {
            con.prout("=== Enemy moving before attack ...");
            game.showKpowerLevels();
        }
        game.getAI().movekarths();
        if (game.debugTextWanted())
        {
            con.prout("--- checking new power levels");
            game.showKpowerLevels();
            con.prout("=== Enemy move completed");
        }
    }

    /// <summary>Keeps the region sectors of the enemies present, so that each shot finds its enemy again.</summary>
    private int rememberEnemies()
    {
        int n = game.nenhere;
        // Enemies count from 1. Slot n + 1 is invalidated as well, as an end mark that clears any
        // place left there by an earlier, larger group.
        for (int i = 1; i <= n + 1 && i < battleKs.Length; i++)
        {
            Coord slot = battleKs[i] ??= new Coord();
            if (i <= n && game.ks[i] is Coord cell)
            {
                regionSectorOf(cell, slot);
            }
            else
            {
                slot.invalidate();
            }
        }
        return Math.Min(n, battleKs.Length - 2);
    }

    /// <summary>One enemy's shot; false when the turn ends at once (the game ended during a torpedo's flight).</summary>
    private bool enemyShot(EnemyTurn turn, int j, bool torps_ok)
    {
        Coord remembered = battleKs[j]!;
        if (!remembered.isValid())
        {
            return true;
        }
        // The index is looked up again from the stored place, because d need not equal j after
        // changes during the turn. An enemy that is gone or has no power left is passed over
        // without ending the turn.
        tk.translateToRelative(game, remembered, mTempCoord);
        int d = tk.findEnemyShip(game, mTempCoord);
        if (d < 0 || game.kpower[d] <= 0)
        {
            return true;
        }
        // A low r means a torpedo, so docking and enemy power below 500 each make one more likely.
        // A draw of 0.8 with both becomes 0.05, below the 0.3 of IHR, so a torpedo is fired;
        // unscaled, 0.8 would mean phasers.
        double r = tk.rand();
        if (isDocked)
        {
            r *= 0.25;
        }
        if (game.kpower[d] < 500)
        {
            r *= 0.25;
        }
        Coord e = game.ks[d]!;
        if (!tk.validSector(e.x, e.y))
        {
            return true;
        }
        char letter = letterAt(e);
        if (letter == C.Feature.IHT || (letter == C.Feature.IHQUEST && !game.iqengry))
        {
            return true;
        }
        bool usePhasers = !torps_ok || r > torpedoThreshold(letter);
        double hit;
        if (usePhasers)
        {
            if (isDocked || game.kpower[d] < 4.0)
            {
                return true;
            }
            // The base is below 1, so a larger kavgd weakens the hit. Power 400, a draw of 0 and
            // kavgd 2 give 400 * 0.64 = 256. The hit is worked out before firing cuts the enemy's
            // power to 75 percent, here 300.
            double p = pow(0.8 + 0.05 * tk.rand(), game.kavgd[d]);
            hit = game.kpower[d] * p;
            game.setKpowerLevel(d, game.kpower[d] * 0.75, letter);
        }
        else
        {
            double result = enemyTorpedo(turn, d, e, letter, j);
            if (enemiesAllGone)
            {
                game.finish(C.Fintype.FWON);
            }
            if (shipQuadrantSupernova || game.alldone)
            {
                return false;
            }
            // NaN means that the torpedo brought no hit to charge to the ship. It still counts as
            // an attack, and the next enemy gets its shot.
            if (double.IsNaN(result))
            {
                turn.attempted = true;
                return true;
            }
            hit = result;
        }
        var (impact, absorbed) = shieldsMeetHit(turn, hit, letter, e, usePhasers);
        if (usePhasers)
        {
            con.addResponse(new Response(Response.RT_phaser_fire_on_us)
                .withImpact(impact)
                .withCoordCopy(e)
                .withCoordCopy2(shipCell)
                .withStateChange(true, game));
        }
        else if (pLastTorpedoHitResponse is not null)
        {
            // The torpedo's flight left its response in this field, so the hit is filled in there;
            // a phaser shot adds a new response instead.
            pLastTorpedoHitResponse.ival1 = C.Feature.IHE;
            pLastTorpedoHitResponse.ival2 = hitLevelOf(impact.impact);
            pLastTorpedoHitResponse.withCoordCopy(e).withImpact(impact);
        }
        con.addUpdateResponse(game);
        if (!absorbed)
        {
            chargeShip(turn, impact);
        }
        turn.attempted = true;
        return true;
    }

    /// <summary>
    /// Phasers are chosen when r is above this limit. Infinity can't be exceeded, so a letter not
    /// listed here fires torpedoes whenever they are allowed.
    /// </summary>
    private double torpedoThreshold(char letter) => letter switch
    {
        C.Feature.IHK => kelvo ? 0.005 : 0.0005,
        C.Feature.IHC => kelvo ? 0.15 : 0.015,
        C.Feature.IHR => 0.3,
        C.Feature.IHS => kelvo ? 0.21 : 0.07,
        C.Feature.IHQUEST => 0.05,
        _ => double.PositiveInfinity,
    };

    private double enemyTorpedo(EnemyTurn turn, int d, Coord e, char letter, int j)
    {
        Coord s = shipCell;
        // The course runs like a clock face, 12 units to a full turn. A ship at the same x and a
        // larger y gives an angle of pi/2 and course 3; one at a smaller x and the same y gives
        // course 0.
        double angle = atan2(s.y - e.y, e.x - s.x);
        double course = 1.90985 * angle;
        bool sensorsDamaged = game.damaged(C.DSRSENS);
        con.proutn("***TORPEDO INCOMING");
        if (!sensorsDamaged)
        {
            con.proutn(" From ");
            con.crmena(tk, false, letter, turn.where, e);
        }
        con.addResponse(Response.newCrewMessage(C.OfficerType.WeaponsOfficer,
                sensorsDamaged ? Response.RM_torpedo_incoming : Response.RM_torpedo_incoming_from_ship)
            .withCoordCopy(e));
        con.prout("  ");
        // The mean of two draws less 0.5 gathers the aiming error around zero. Enemy power then
        // widens it: at power 500 an error of 0.1 becomes 0.2.
        double r = (tk.rand() + tk.rand()) * 0.5 - 0.5;
        r += r * (0.002 * game.kpower[d]);
        return torpedo(true, course, r, e, j, game.nenhere);
    }

    /// <summary>The shields meet the hit; writes the hit line and returns its impact record.</summary>
    private (WeaponImpactData impact, bool absorbed) shieldsMeetHit(
        EnemyTurn turn, double hit, char letter, Coord e, bool usePhasers)
    {
        double weaponEnergy = hit;
        double hitsh = 0;
        bool absorbed = false;
        if (game.shldup || game.shldchg || isDocked)
        {
            // With pfac * shield at 0.5, chgfac 1 and a hit of 100, hitsh is 51: the shields lose
            // 40.8 and 49 goes on to the ship. A remainder below 0.5 percent of the ship's energy
            // counts as absorbed and is never charged, unless propor is at its floor of 0.1.
            double propor = Math.Max(turn.pfac * game.shield * (isDocked ? 2.1 : 1.0), 0.1);
            hitsh = propor * turn.chgfac * hit + 1;
            double absorb = Math.Min(0.8 * hitsh, game.shield);
            game.shield -= absorb;
            if (isDocked)
            {
                game.getMovement().dock(false);
            }
            hit -= hitsh;
            absorbed = propor > 0.1 && hit < 0.005 * game.energy;
        }
        // The extra 1 in hitsh, or a propor above 1 when docked, can push the remainder below
        // zero, which would otherwise add energy to the ship.
        double shown = Math.Max(hit, 0);
        writeHitLine(turn, shown, absorbed, letter, e, usePhasers);
        var impact = new WeaponImpactData(weaponEnergy, hitsh, shown)
        {
            energyBefore = game.energy,
            energyAfter = game.energy,
        };
        return (impact, absorbed);
    }

    private void writeHitLine(EnemyTurn turn, double shown, bool absorbed, char letter, Coord e, bool usePhasers)
    {
        bool sensorsDamaged = game.damaged(C.DSRSENS);
        if (absorbed)
        {
            con.proutn("Shields absorb %d unit hit", (int)shown);
            con.proutn(" from ");
            con.crmena(tk, false, letter, turn.where, e);
        }
        else
        {
            con.proutn("%d unit hit", (int)shown);
            if ((sensorsDamaged && usePhasers) || game.skill <= C.Skill.SKILL_FAIR)
            {
                con.proutn(" on the ");
                con.crmshp(game);
            }
            // A torpedo's source was already announced in enemyTorpedo, so only phaser hits name
            // it here, and only with working sensors.
            if (usePhasers && !sensorsDamaged)
            {
                con.proutn(" from ");
                con.crmena(tk, false, letter, turn.where, e);
            }
        }
        con.skip(1);
    }

    /// <summary>A hit that got through: critical hits, then the ship's energy.</summary>
    private void chargeShip(EnemyTurn turn, WeaponImpactData impact)
    {
        double shown = impact.impact;
        if (fryDevices(shown, turn.flags))
        {
            con.addUpdateResponse(game);
            turn.anyDeviceDamaged = true;
        }
        // Read again after fryDevices, so that the two energies differ by this hit alone.
        impact.energyBefore = game.energy;
        game.energy -= shown;
        impact.energyAfter = game.energy;
        turn.total += shown;
    }

    private void endEnemyTurn(EnemyTurn turn)
    {
        if (turn.total > 0)
        {
            con.addResponse(Response.newCrewMessage(C.OfficerType.WeaponsOfficer, Response.RM_enemy_counterattack)
                .withIValue((int)turn.total));
            if (turn.anyDeviceDamaged)
            {
                string names = flaggedDeviceNames(turn.flags);
                if (names.Length > 0)
                {
                    con.addResponse(Response.newCrewMessage(
                            C.OfficerType.WeaponsOfficer, Response.RM_critical_hit_on_devices)
                        .withMessage(names));
                }
            }
        }
        // Energy is checked only after the last shot, so it may already be below zero while later
        // enemies still fire.
        if (game.energy <= 0)
        {
            game.newcnd();
            game.finish(C.Fintype.FBATTLE);
        }
        else if (!turn.attempted && isDocked)
        {
            con.prout("***Enemies decide against attacking your ship.");
        }
    }

    private static string flaggedDeviceNames(int[] flags)
    {
        var names = new List<string>();
        for (int i = 0; i < flags.Length; i++)
        {
            if (flags[i] == 1)
            {
                names.Add(C.DEVICE_NAMES[i]);
            }
        }
        return string.Join(", ", names);
    }
}
