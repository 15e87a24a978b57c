/*
 * Resolves a star blowing up: removes it, adjusts the star counts and, unless optionShipQuadrant
 * is set, spreads the blast. novaChainReaction walks a queue of exploded stars and
 * novaHitsNeighbour picks the effect on each adjacent cell; a star found there joins the queue. A
 * false result passes back up the calls and ends the chain, the push included, but losses already
 * dealt stay. NovaPush gathers the ship's buffets over the whole chain, so the ship is displaced
 * once, after the last star, and not between blasts.
 */
namespace corvex;

public partial class Battle
{
    // Nova push course by 3 * sign(x) + sign(y) + 5 of the buffets' sum.
    private static readonly double[] NovaPushCourse = [0.0, 10.5, 12.0, 1.5, 9.0, 0.0, 3.0, 7.5, 6.0, 4.5];

    /// <summary>A supernova never happens: the operation changes nothing and emits nothing.</summary>
    public void supernova(bool induced, Coord w)
    {
    }

    /// <summary>The star at grid cell nov goes nova; in classic quadrants its neighbours feel it.</summary>
    public void nova(Coord nov)
    {
        // On a draw below 0.05 the star takes the supernova path, which does nothing, so it stays
        // on the grid and no count changes.
        if (tk.rand() < 0.05)
        {
            supernova(false, nov);
            return;
        }
        var tq = new Coord();
        tk.trueQuadrant(game, nov, tq);
        game.setFeature(nov, C.Feature.IHDOT);
        game.updateQDataAfterObjectExplosion();
        con.addResponse(new Response(Response.RT_star_novas).withCoordCopy(nov).withStateChange(true, game));
        con.crmena(tk, false, C.Feature.IHSTAR, C.Loctype.sector, nov);
        con.prout(" novas.");
        crewMessageAt(C.OfficerType.ScienceOfficer, Response.RM_star_novas, nov);
        QuadrantData? cell = galaxyCell(tq);
        if (cell is not null && cell.stars > 0)
        {
            cell.stars--;
        }
        game.state.starkl++;
        if (game.optionShipQuadrant)
        {
            return;
        }
        var push = new NovaPush();
        // A chain cut short leaves the ship where it is, even if it was already buffeted; kount is
        // 0 when no blast reached it.
        if (novaChainReaction(new Coord(nov.x, nov.y), push) && push.kount > 0)
        {
            pushShipByNova(push);
        }
    }

    /// <summary>The buffets the ship took from the stars of one chain reaction.</summary>
    private sealed class NovaPush
    {
        /// <summary>
        /// Sums of ship minus star, so buffets from opposite sides cancel: offsets 1 and -1 give 0
        /// while kount still reaches 2.
        /// </summary>
        public int icx;
        public int icy;
        public int kount;
    }

    /// <summary>
    /// Null outside the galaxy; callers then skip the quadrant's own record but still update the
    /// overall tallies.
    /// </summary>
    private QuadrantData? galaxyCell(Coord q) =>
        tk.validQuadrant(q.x, q.y) ? game.state.galaxy[q.x, q.y] : null;

    /// <summary>The classic chain reaction; false when it ended the nova operation early.</summary>
    private bool novaChainReaction(Coord first, NovaPush push)
    {
        var stars = new List<Coord> { first };
        int bot = 0;
        while (bot < stars.Count)
        {
            // Fixes the end of this wave, since stars grows during the loop. If the first star
            // sets off two others, the next pass runs from 1 to 3.
            int top = stars.Count;
            for (int m = bot; m < top; m++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    for (int dy = -1; dy <= 1; dy++)
                    {
                        if (dx == 0 && dy == 0)
                        {
                            continue;
                        }
                        // Needs a fresh Coord for each cell, because a star that explodes keeps
                        // this object in the queue.
                        var neighbour = new Coord(stars[m].x + dx, stars[m].y + dy);
                        if (tk.validSector(neighbour.x, neighbour.y)
                            && !novaHitsNeighbour(stars[m], neighbour, stars, push))
                        {
                            return false;
                        }
                    }
                }
            }
            bot = top;
        }
        return true;
    }

    /// <summary>The blast reaches one neighbouring cell; false when it ended the nova operation.</summary>
    private bool novaHitsNeighbour(Coord star, Coord cell, List<Coord> stars, NovaPush push)
    {
        char letter = letterAt(cell);
        switch (letter)
        {
            case C.Feature.IHSTAR:
                if (tk.rand() < 0.05)
                {
                    // The neighbouring star stays in place, and false also drops the stars still
                    // waiting in the queue.
                    supernova(false, cell);
                    return false;
                }
                stars.Add(cell);
                loseStarInShipQuadrant();
                con.crmena(tk, true, C.Feature.IHSTAR, C.Loctype.sector, cell);
                con.prout(" novas.");
                // Emptying the cell keeps other exploding stars from finding this one again, so a
                // star is queued only once and the chain must end.
                game.setFeature(cell, C.Feature.IHDOT);
                return true;
            case C.Feature.IHB:
                novaDestroysBase(cell);
                return true;
            case C.Feature.IHP or C.Feature.IHPA or C.Feature.IHPC or C.Feature.IHPB:
                return novaDestroysPlanet(cell);
            case C.Feature.IHE or C.Feature.IHF:
                return novaBuffetsShip(star, push);
            case C.Feature.IHK:
                deadka(cell, C.Feature.IHK, cell);
                return true;
            case C.Feature.IHC or C.Feature.IHR or C.Feature.IHS:
                novaHitsEnemy(star, cell, letter);
                return true;
            default:
                return true;
        }
    }

    private void loseStarInShipQuadrant()
    {
        // Charges the loss to the ship's quadrant, whereas nova looks up the first star's quadrant
        // through trueQuadrant.
        QuadrantData? cell = galaxyCell(game.quadrant);
        if (cell is not null && cell.stars > 0)
        {
            cell.stars--;
        }
        game.state.starkl++;
    }

    private void novaDestroysBase(Coord cell)
    {
        Snapshot st = game.state;
        QuadrantData? q = galaxyCell(game.quadrant);
        if (q is not null)
        {
            q.starbase = false;
        }
        // Called while rembase still includes the lost base; the decrement follows and stops at
        // zero.
        moveLastBaseInto(game.quadrant);
        if (st.rembase > 0)
        {
            st.rembase--;
        }
        game.basePos.invalidate();
        st.basekl++;
        game.newcnd();
        con.crmena(tk, true, C.Feature.IHB, C.Loctype.sector, cell);
        con.prout(" destroyed.");
        game.setFeature(cell, C.Feature.IHDOT);
    }

    private bool novaDestroysPlanet(Coord cell)
    {
        Snapshot st = game.state;
        QuadrantData? q = galaxyCell(game.quadrant);
        if (q is not null)
        {
            q.planet = C.NOPLANET;
        }
        st.nplankl++;
        con.crmena(tk, true, C.Feature.IHP, C.Loctype.sector, cell);
        con.prout(" destroyed.");
        // Must run before iplnet is cleared below, as iplnet is the index of the planet to mark; 0
        // means there is none to mark.
        if (game.iplnet > 0 && st.planets[game.iplnet] is Planet planet)
        {
            planet.pclass = Planet.Pclass_destroyed;
        }
        game.iplnet = 0;
        game.plnet.invalidate();
        // A landed party dies with the planet: the game finishes and false ends the chain before
        // the cell is emptied.
        if (game.landed)
        {
            game.finish(C.Fintype.FPNOVA);
            return false;
        }
        game.setFeature(cell, C.Feature.IHDOT);
        return true;
    }

    private bool novaBuffetsShip(Coord star, NovaPush push)
    {
        con.prout("***Starship buffeted by nova.");
        if (game.shldup)
        {
            // The buffet costs 2000 units, from the shields first. A shield of 1500 leaves diff at
            // 500, which is taken from energy, drops the shields and adds 2.5 * damfac * rand() to
            // their damage. A shield of exactly 2000 falls to 0 but stays up.
            if (game.shield >= 2000)
            {
                game.shield -= 2000;
            }
            else
            {
                double diff = 2000 - game.shield;
                game.energy -= diff;
                game.shield = 0;
                game.shldup = false;
                con.prout("***Shields knocked out.");
                game.damage[C.DSHIELD] += diff * (game.damfac * 0.005 * tk.rand());
            }
        }
        else
        {
            game.energy -= 2000;
        }
        if (game.energy <= 0)
        {
            game.finish(C.Fintype.FNOVA);
            return false;
        }
        // Points away from the star. Each exploding star next to the ship adds its own buffet, and
        // its own energy cost above.
        push.icx += game.sector.x - star.x;
        push.icy += game.sector.y - star.y;
        push.kount++;
        return true;
    }

    private void novaHitsEnemy(Coord star, Coord cell, char letter)
    {
        int k = tk.findEnemyShip(game, cell);
        // An enemy missing from the list gets power 0 and so goes to deadka below; past that check
        // k is at least 1 and safe as an index.
        double power = k >= 1 ? game.kpower[k] - 800 : 0;
        if (k >= 1)
        {
            game.setKpowerLevel(k, power, letter);
        }
        // IHR is destroyed whatever power it has left; the others survive only above 800.
        if (letter == C.Feature.IHR || power <= 0)
        {
            deadka(cell, letter, cell);
            return;
        }
        // The cell straight behind the enemy as seen from the star: star (3,3) and enemy (4,3)
        // give (5,3). It lies two cells from the star, so the same blast cannot hit the enemy
        // again there.
        var newc = new Coord(2 * cell.x - star.x, 2 * cell.y - star.y);
        con.crmena(tk, true, letter, C.Loctype.sector, cell);
        con.proutn(" damaged");
        bool inQuadrant = tk.validSector(newc.x, newc.y);
        if (inQuadrant && letterAt(newc) == C.Feature.IHDOT)
        {
            con.proutn(", buffeted to ");
            con.proutn(tk.cramlc(C.Loctype.sector, newc));
            con.skip(1);
            game.setFeature(cell, C.Feature.IHDOT);
            game.setFeature(newc, letter);
            // The enemy list and both distances must follow the grid, since findEnemyShip and
            // later shots work from them.
            Coord.set(game.ks[k]!, newc);
            game.kdist[k] = game.kavgd[k] = tk.distance(game.sector, newc);
            game.updateGameStateForKMoveQS(letter, cell, newc);
        }
        else if (inQuadrant && letterAt(newc) == C.Feature.IHBLANK)
        {
            con.proutn(", blasted into ");
            con.crmena(tk, false, C.Feature.IHBLANK, C.Loctype.sector, newc);
            con.skip(1);
            deadka(cell, letter, newc);
        }
        else
        {
            // With the way blocked or off the grid, the enemy keeps its cell and only loses power.
            con.skip(1);
        }
    }

    private void pushShipByNova(NovaPush push)
    {
        game.dist = push.kount * 0.1;
        int sx = Math.Sign(push.icx);
        int sy = Math.Sign(push.icy);
        // The index runs from 1 to 9. A sum of (1,0) gives 8, course 6.0; a cancelled sum gives 5,
        // whose 0.0 means no push.
        game.direc = NovaPushCourse[3 * sx + sy + 5];
        if (game.direc == 0)
        {
            game.dist = 0;
        }
        if (game.dist == 0)
        {
            return;
        }
        game.optime = game.dist * 10 * 0.0625;
        con.skip(1);
        con.prout("Force of nova displaces starship.");
        game.getMovement().imove(true);
        // Set again after the move, from the value dist holds by then; a dist of 0.2 gives 0.125.
        game.optime = game.dist * 10 * 0.0625;
    }
}
