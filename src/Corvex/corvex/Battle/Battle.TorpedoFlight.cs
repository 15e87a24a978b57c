/*
 * Flies one torpedo across the sector grid and settles what happens at the first thing it meets.
 * torpedo turns the course and its deviation into a fixed step, moves cell by cell, and ends in
 * torpedoMissed or torpedoImpact. A TorpedoShot carries the launch point, the angles and the
 * current cell to the handlers. torpedoImpact builds the hit response, keeps it in
 * pLastTorpedoHitResponse, and picks a handler by the letter in the cell. Only the branch for the
 * player's ship can return a number; the other outcomes return NaN.
 */
namespace corvex;

public partial class Battle
{
    private const int TorpedoRangeInWindow = 4;
    /// <summary>
    /// Bounds the flight loop, which has no end condition of its own: a torpedo still in open space
    /// on this step counts as a miss.
    /// </summary>
    private const int TorpedoStepsThroughSpace = 15;

    /// <summary>One torpedo in flight: where it left from, its aimed and actual angles, the sector it met.</summary>
    private sealed class TorpedoShot
    {
        public required bool enemyShot;
        public required Coord launch;
        public required float ac;
        public required float aimed;
        /// <summary>
        /// Overwritten in place at each step of the flight, so handlers take their own copy before
        /// passing the position on.
        /// </summary>
        public Coord w = new();
        /// <summary>
        /// Null until torpedoImpact fills it; the miss path must not read it.
        /// </summary>
        public Response hitResponse = null!;
    }

    /// <summary>
    /// The flight of one torpedo from cin along course with deviation r, and what it does to whatever it
    /// meets. The hit on the player's ship, or NaN when the ship was not hit. i and n are not used.
    /// </summary>
    public double torpedo(bool enemyShot, double course, double r, Coord cin, int i, int n)
    {
        // Cleared at the start, so that after a miss the field does not still hold the response of
        // an earlier shot.
        pLastTorpedoHitResponse = null;
        // Courses run like a clock face: 0.5235988 is pi/6, or 30 degrees per unit. Course 12
        // gives 90 degrees and a step of -1 in x; course 3 gives 360 degrees and a step of +1 in
        // y. The deviation counts a quarter, so r = 0.4 turns the torpedo by 0.1 units, or 3
        // degrees.
        var shot = new TorpedoShot
        {
            enemyShot = enemyShot,
            launch = new Coord(cin.x, cin.y),
            ac = (float)((15 - (course + 0.25 * r)) * 0.5235988),
            aimed = (float)((15 - course) * 0.5235988),
        };
        float sinA = MathF.Sin(shot.ac);
        float cosA = MathF.Cos(shot.ac);
        // Dividing by the larger component makes the longer side of the step exactly 1, so no row
        // or column is skipped along that axis. At 30 degrees the sine 0.5 and cosine 0.866 become
        // dx = -0.577 and dy = 1. The divisor cannot be zero, since sine and cosine never vanish
        // together.
        float m = Math.Max(MathF.Abs(sinA), MathF.Abs(cosA));
        double dx = -sinA / m;
        double dy = cosA / m;
        double x = cin.x;
        double y = cin.y;
        // Follows the flight one check behind, so a miss is reported at the last cell inside the
        // bounds. It keeps its initial value when the very first step leaves them.
        var lastSeen = new Coord();
        for (int step = 1; ; step++)
        {
            x += dx;
            y += dy;
            Coord.set(shot.w, round(x), round(y));
            // Must come before letterAt, so that no cell outside the bounds is looked up.
            if (torpedoHasLeft(shot, x, y))
            {
                return torpedoMissed(shot, lastSeen);
            }
            Coord.set(lastSeen, shot.w);
            char letter = letterAt(shot.w);
            // These three letters count as open space; any other letter stops the torpedo.
            if (letter is C.Feature.IHDOT or C.Feature.IHBEYOND or C.Feature.IHBEYOND1)
            {
                if (step == TorpedoStepsThroughSpace)
                {
                    return torpedoMissed(shot, lastSeen);
                }
                continue;
            }
            return torpedoImpact(shot, letter);
        }
    }

    /// <summary>
    /// In the window the range is the displacement from the launch sector; a torpedo that would leave the
    /// window's 9 by 9 cells first (an enemy's shot fired away from the centre) has left it too.
    /// </summary>
    private bool torpedoHasLeft(TorpedoShot shot, double x, double y)
    {
        Coord w = shot.w;
        if (!game.optionShipQuadrant)
        {
            return !tk.validSector(w.x, w.y);
        }
        // The cast cuts off the fraction, so a displacement of 4.9 still counts as 4 and is in
        // range, while 5.0 is out. Along its longer axis a torpedo thus covers four whole cells.
        return Math.Abs((int)(x - shot.launch.x)) > TorpedoRangeInWindow
            || Math.Abs((int)(y - shot.launch.y)) > TorpedoRangeInWindow
            || w.x < 1 || w.x > C.SHIP_QUADRANT_SIZE || w.y < 1 || w.y > C.SHIP_QUADRANT_SIZE;
    }

    private double torpedoMissed(TorpedoShot shot, Coord lastSeen)
    {
        con.addResponse(new Response(Response.RT_torpedo_miss)
            .withIValues(C.Feature.IHDOT, 0, shot.enemyShot ? 1 : 0)
            .withCoordCopy(shot.launch)
            .withCoordCopy2(lastSeen));
        con.skip(1);
        con.prout("Torpedo missed.");
        crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_torpedo_missed);
        return double.NaN;
    }

    /// <summary>The hit of the torpedo where it met something: 700 to 800, less for a torpedo off its aim.</summary>
    private double torpedoHit(TorpedoShot shot)
    {
        // Distance times the sine of the aiming error is roughly how far the path passes beside
        // the aim, and it costs 1000 per unit. With d = 5, an error of 3 degrees and a draw of
        // 0.5, the hit is 750 - 262 = 488. The absolute value keeps the result from being
        // negative.
        float d = (float)tk.distance(shot.w, shot.launch);
        float offAim = MathF.Abs(MathF.Sin(shot.aimed - shot.ac));
        return MathF.Abs(700f + 100f * (float)tk.rand() - 1000f * d * offAim);
    }

    /// <summary>The point a blast pushes a ship at w to, one cell along the torpedo's path with a random spread.</summary>
    private Coord pushTarget(TorpedoShot shot)
    {
        // For a draw between 0 and 1 the blast turns up to 1.25 radians, about 72 degrees, to
        // either side of the path.
        float angle = shot.ac + ((float)tk.rand() - 0.5f) * 2.5f;
        float s = MathF.Sin(angle);
        float c = MathF.Cos(angle);
        float m = Math.Max(MathF.Abs(s), MathF.Abs(c));
        // Scaled like the flight step, so the result is one of the eight neighbours of w. It may
        // lie outside the grid; callers must check it before reading the cell.
        return new Coord(round(shot.w.x - s / m), round(shot.w.y + c / m));
    }

    private double torpedoImpact(TorpedoShot shot, char letter)
    {
        if (game.damaged(C.DSRSENS) && !isDocked)
        {
            con.skip(1);
        }
        // Built before the letter is handled, because handlers still add impact data to it or
        // change its type, and decide themselves when to send it.
        shot.hitResponse = new Response(Response.RT_torpedo_hit)
            .withIValues(letter, 0, shot.enemyShot ? 1 : 0)
            .withCoordCopy(shot.launch)
            .withCoordCopy2(shot.w)
            .withStateChange(true, game);
        pLastTorpedoHitResponse = shot.hitResponse;
        switch (letter)
        {
            case C.Feature.IHBLANK:
                torpedoIntoBlackHole(shot);
                break;
            case C.Feature.IHWEB:
                con.skip(1);
                con.prout("***Torpedo absorbed by Quorith web.");
                break;
            case C.Feature.IHSTAR:
                torpedoHitsStar(shot);
                break;
            case C.Feature.IHQUEST:
                torpedoHitsThing(shot);
                break;
            case C.Feature.IHW:
                torpedoHitsWorld(shot);
                break;
            case C.Feature.IHP or C.Feature.IHPC or C.Feature.IHPB:
                torpedoHitsPlanet(shot, letter);
                break;
            case C.Feature.IHPA:
                con.addResponse(shot.hitResponse);
                crewMessageWithState(C.OfficerType.WeaponsOfficer, Response.RM_alien_planet_hit_but_no_damage, shot.w);
                break;
            case C.Feature.IHB:
                torpedoHitsBase(shot);
                break;
            case C.Feature.IHK or C.Feature.IHR or C.Feature.IHC or C.Feature.IHS:
                torpedoHitsEnemy(shot, letter);
                break;
            case C.Feature.IHE or C.Feature.IHF:
                // The one case whose result goes back to the caller of torpedo; the others leave
                // the switch and return NaN.
                return torpedoHitsShip(shot, letter);
            case C.Feature.IHT:
                torpedoHitsQuorith(shot);
                break;
            default:
                con.skip(1);
                con.proutn("Don't know how to handle torpedo collision with ");
                con.crmena(tk, false, letter, C.Loctype.sector, shot.w);
                con.skip(1);
                con.warningAboutCode("Unimplemented feature. Torpedo impact with " + letter);
                break;
        }
        return double.NaN;
    }

    private void crewMessageWithState(int officer, int msgId, Coord place) =>
        con.addResponse(Response.newCrewMessage(officer, msgId).withCoordCopy(place).withStateChange(true, game));

    private void torpedoIntoBlackHole(TorpedoShot shot)
    {
        con.skip(1);
        con.crmena(tk, false, C.Feature.IHBLANK, C.Loctype.sector, shot.w);
        con.prout(" swallows torpedo.");
        con.addResponse(shot.hitResponse);
        crewMessageAt(C.OfficerType.WeaponsOfficer, Response.RM_torpedo_into_black_hole, shot.w);
    }

    private void torpedoHitsStar(TorpedoShot shot)
    {
        con.addResponse(shot.hitResponse);
        // About nine draws in ten set off a nova; in the rest the star stays as it was.
        if (tk.rand() > 0.1)
        {
            nova(new Coord(shot.w.x, shot.w.y));
            return;
        }
        con.crmena(tk, false, C.Feature.IHSTAR, C.Loctype.sector, shot.w);
        con.prout(" unaffected by photon blast.");
        crewMessageWithState(C.OfficerType.WeaponsOfficer, Response.RM_star_unaffected_by_torpedo, shot.w);
    }

    private void torpedoHitsThing(TorpedoShot shot)
    {
        // With the option on, draws up to 0.7 only set iqengry and leave the thing in its cell.
        // Without the option it dies at each hit.
        if ((game.options & C.OPTION_THINGY) != 0 && tk.rand() <= 0.7)
        {
            game.iqengry = true;
            return;
        }
        con.skip(1);
        con.prout("AAAAIIIIEEEEEEEEAAAAAAAAUUUUUGGGGGHHHHHHHHHHHH!!!");
        con.skip(1);
        con.prout("    HACK!     HACK!    HACK!        *CHOKE!*  ");
        con.skip(1);
        con.prout(C.OfficerType.ScienceOfficer, "Fascinating!");
        con.skip(1);
        con.flush();
        deadka(new Coord(shot.w.x, shot.w.y), C.Feature.IHQUEST, new Coord(shot.w.x, shot.w.y));
    }

    private void torpedoHitsQuorith(TorpedoShot shot)
    {
        var w = new Coord(shot.w.x, shot.w.y);
        // The undisturbed hit is 700 to 800, so a well-aimed torpedo kills. At a middle draw of
        // 750, distance times aiming error may reach 0.15 before the hit falls under 600.
        if (torpedoHit(shot) >= 600)
        {
            game.setFeature(w, C.Feature.IHDOT);
            game.ithere = false;
            deadka(w, C.Feature.IHT, w);
            return;
        }
        con.skip(1);
        con.crmena(tk, false, C.Feature.IHT, C.Loctype.sector, w);
        if (tk.rand() > 0.05)
        {
            con.prout(" survives photon blast.");
            return;
        }
        con.prout(" disappears.");
        // A weak hit still removes the Quorith at one draw in twenty. This path does not go
        // through deadka, so it lowers nenhere itself; it leaves a web in the cell and has
        // tk.dropin add a black hole.
        game.setFeature(w, C.Feature.IHWEB);
        game.ithere = false;
        game.nenhere--;
        tk.dropin(game, C.Feature.IHBLANK);
    }
}
