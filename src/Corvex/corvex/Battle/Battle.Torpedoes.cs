/*
 * Carries out the torpedo command from the request to the last shot. dotorps has torpedoesReady
 * make the early refusals, gathers the valid targets, and lets burstCourses turn them into courses
 * through targetcheck. Until then nothing has been fired and game.ididit is still false. fireBurst
 * then sends the torpedoes off one after another through torpedo, and stops at a misfire, an empty
 * store, the end of the game or a supernova.
 */
namespace corvex;

public partial class Battle
{
    private const int MaxTorpedoesPerBurst = 3;

    /// <summary>
    /// The torpedo command: a burst of numTorps torpedoes at up to three targets; a single target takes the
    /// whole burst, and with two targets a third torpedo goes to the first.
    /// </summary>
    public void dotorps(int numTorps, DCoord? target1, DCoord? target2, DCoord? target3)
    {
        game.ididit = false;
        if (!torpedoesReady(numTorps))
        {
            return;
        }
        // Valid targets move to the front, so if only the second one is valid it lands in
        // slots[0]. The first slot is null only when a is 0, which is refused below.
        var slots = new DCoord?[MaxTorpedoesPerBurst];
        int a = 0;
        foreach (DCoord? t in new[] { target1, target2, target3 })
        {
            if (t is not null && t.isValid())
            {
                slots[a++] = t;
            }
        }
        slots[1] ??= slots[0];
        slots[2] ??= slots[0];
        if (a == 0)
        {
            con.proutn("If you wish to fire photon torpedos, use 'torpedo Num Target1 Target2 Target3'");
            con.proutn(" Be sure that your target coordinates are valid.");
            con.prout(" %d torpedoes left.", game.torps);
            crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_target_out_of_range);
            con.prout(C.OfficerType.WeaponsOfficer, "The target is out of range or invalid. Move closer. ");
            return;
        }
        // torpedoesReady has limited numTorps to 1 to 3, so the index into slots stays in range.
        double[]? courses = burstCourses(numTorps, slots, a);
        if (courses is null)
        {
            return;
        }
        if (a == 1)
        {
            lockedOnTarget(new Coord((int)slots[0]!.x, (int)slots[0]!.y), 0);
        }
        // Set before the burst, so a misfire of the first torpedo still costs the ship its action.
        game.ididit = true;
        // After the end of the game or a supernova, neither the victory test nor the time record
        // is run.
        if (!fireBurst(numTorps, courses, a))
        {
            return;
        }
        if (enemiesAllGone)
        {
            game.finish(C.Fintype.FWON);
        }
        recordBattleOptime();
    }

    /// <summary>The refusals that come before any target is looked at.</summary>
    private bool torpedoesReady(int numTorps)
    {
        if (game.damaged(C.DPHOTON))
        {
            con.prout("Photon tubes damaged.");
            con.chew();
            crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_photon_tubes_damaged);
            return false;
        }
        // Asks for one torpedo, not for numTorps. With two left and three requested, the burst
        // starts and fireBurst breaks off after the second.
        if (game.torps < 1)
        {
            con.prout("No torpedoes left.");
            con.chew();
            crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_no_torpedos_left);
            return false;
        }
        if (numTorps > MaxTorpedoesPerBurst)
        {
            con.prout("Maximum of 3 torpedos at a time.");
            crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_max_3_torpedos);
            return false;
        }
        // A count below 1 fires nothing; it must not pass for an action that gives the enemy a free turn.
        if (numTorps < 1)
        {
            con.proutn("If you wish to fire photon torpedos, use 'torpedo Num Target1'");
            con.prout(" %d torpedoes left.", game.torps);
            return false;
        }
        return true;
    }

    /// <summary>The course of each torpedo; none (after the refusal) when a target is out of range.</summary>
    private double[]? burstCourses(int numTorps, DCoord?[] slots, int a)
    {
        // All courses are worked out before the first shot, so one bad target refuses the whole
        // burst and costs no torpedo.
        var courses = new double[numTorps];
        int b = 0;
        for (int k = 0; k < numTorps; k++)
        {
            DCoord? slot = slots[k];
            courses[k] = slot is null ? double.NaN : targetcheck(slot.x, slot.y);
            if (double.IsNaN(courses[k]))
            {
                b++;
            }
        }
        if (b == 0)
        {
            return courses;
        }
        crewMessage(C.OfficerType.WeaponsOfficer, a == 1 ? Response.RM_target_out_of_range
            : b > 1 ? Response.RM_multiple_targets_out_of_range : Response.RM_one_target_out_of_range);
        con.prout(C.OfficerType.WeaponsOfficer, a == 1
            ? "The target is out of range. Move closer. "
            : "One or more targets are out of range. For those,  we would have to move closer.");
        return null;
    }

    /// <summary>Fires the burst; false when the game ended or the quadrant went supernova during a flight.</summary>
    private bool fireBurst(int numTorps, double[] courses, int a)
    {
        for (int k = 0; k < numTorps; k++)
        {
            // A docked ship fires without drawing on its own store.
            if (!isDocked)
            {
                if (game.torps < 1)
                {
                    break;
                }
                game.torps--;
            }
            // The mean of two draws less 0.5 lies between -0.5 and 0.5 and gathers around 0, so
            // large deviations are rare. The misfire limit of 0.47 is reached in about 4 of 1000
            // shots.
            double r = (tk.rand() + tk.rand()) * 0.5 - 0.5;
            if (MathF.Abs((float)r) >= 0.47f)
            {
                torpedoMisfires(k, numTorps, a);
                break;
            }
            if (game.shldup || isDocked)
            {
                // Shield energy widens the deviation: at 2500 the factor is 1.25, and r = 0.4
                // becomes 0.5. Applied after the misfire test, so shields spoil the aim but do not
                // cause misfires.
                r *= game.shield * 0.0001 + 1;
            }
            torpedo(false, courses[k], r, shipCell, k, numTorps);
            // Checked after each flight, because the impact itself may have ended the game or lost
            // the quadrant, and the remaining torpedoes must not fly then.
            if (game.alldone || shipQuadrantSupernova)
            {
                return false;
            }
        }
        return true;
    }

    private void torpedoMisfires(int k, int numTorps, int a)
    {
        // The value is dropped, but the draw moves the random sequence on; without it, later draws
        // would come out differently.
        tk.rand();
        if (a >= 2)
        {
            con.prouts("***TORPEDO NUMBER %d MISFIRES", con.format(k + 1));
        }
        else
        {
            con.prouts("***TORPEDO MISFIRES.");
        }
        // k counts from 0, so k = numTorps - 1 is the last torpedo and leaves nothing to abort.
        if (k < numTorps - 1)
        {
            con.prout("  Remainder of burst aborted.");
            crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_torpedo_misfires_and_burst_aborted);
        }
        else
        {
            crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_torpedo_misfires);
        }
        con.skip(1);
        if (tk.rand() <= 0.2)
        {
            con.prout("***Photon tubes damaged by misfire.");
            // The factor runs from 1 to 3, so the damage is one to three times damfac.
            game.damage[C.DPHOTON] = game.damfac * (2 * tk.rand() + 1);
            crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_photon_tubes_damaged_by_misfire);
        }
    }

    /// <summary>The course from the ship to a target sector, or NaN when it is out of range or the ship's own.</summary>
    public double targetcheck(double x, double y)
    {
        int ix = round(x);
        int iy = round(y);
        // The accepted range follows the grid in use: the window around the ship or a whole
        // quadrant.
        int limit = game.optionShipQuadrant ? C.SHIP_QUADRANT_SIZE : C.QUADSIZE;
        if (ix < 1 || ix > limit || iy < 1 || iy > limit)
        {
            return double.NaN;
        }
        if (!tk.validSector(ix, iy))
        {
            con.huh();
            return double.NaN;
        }
        Coord o = shipCell;
        double dy = (y - o.y) * 0.1;
        // Taken as ship minus target, the reverse of dy, so that course 0 points toward falling x,
        // as torpedo expects. The factor 0.1 cancels out in the angle.
        double dx = (o.x - x) * 0.1;
        // A target at the ship's own position gives no direction, so it is refused before atan2.
        if (dy == 0 && dx == 0)
        {
            con.skip(1);
            con.prout(C.OfficerType.FirstOfficer, "\"Bridge to sickbay. ");
            con.prout("  I recommend an immediate review of");
            con.prout("  the Captain's psychological profile.\"");
            con.chew();
            return double.NaN;
        }
        // The factor is 6/pi and turns radians into twelve units per full turn. A target with
        // equal x and larger y gives pi/2, hence course 3, which torpedo flies as +1 in y.
        return atan2(dy, dx) * 1.90985932;
    }
}
