namespace corvex;

public partial class AI
{
    private const double RUNNING_POWER = 500;

    /// <summary>
    /// Moves the enemy of letter ienm at grid cell com, entry loccom of the enemy lists: it advances, retreats,
    /// or runs and tries to leave the grid, by the forces it faces.
    /// </summary>
    public void movebaddy(Coord com, int loccom, char ienm)
    {
        var tk = getToolkit();
        int size = gridSize();
        double dist1 = game.kdist[loccom];
        int mdist = tk.round(dist1);
        bool irun = runsAway(loccom, ienm);
        int motion;
        if (irun)
        {
            motion = -size;
            if (ienm == C.Feature.IHC && hasOption(C.OPTION_KELVO_EASY))
            {
                motion += 1;
            }
        }
        else
        {
            motion = tacticalMotion(loccom, dist1);
            if (motion == 0)
            {
                return;
            }
            if (Math.Abs(motion) > game.skill)
            {
                motion = motion < 0 ? -game.skill : game.skill;
            }
        }
        int nsteps = stepCount(motion, mdist, size);
        Coord s = game.optionShipQuadrant ? game.centerQ : game.sector;
        (int xstep, int ystep) = direction(s, com, motion);
        bool kRegainsPower = !game.optionShipQuadrant || game.quadrantNearCommander(game.quadrant, 1);
        var from = new Coord(com.x, com.y);
        if (irun && leavesDirectly(from, loccom, ienm, motion, xstep, ystep, kRegainsPower))
        {
            return;
        }
        var next = new Coord(from.x, from.y);
        var walk = new Walk(from, loccom, ienm, irun, kRegainsPower, motion, xstep, ystep, size);
        for (int step = 0; step < nsteps; step++)
        {
            StepResult result = takeStep(walk, next);
            if (result == StepResult.MoveOver)
            {
                return;
            }
            if (result == StepResult.Failed)
            {
                break;
            }
        }
        if (next.x == from.x && next.y == from.y)
        {
            return;
        }
        settle(from, next, s, loccom, ienm, dist1);
    }

    private enum StepResult
    {
        Stepped,
        Failed,
        MoveOver,
    }

    /// <summary>What every step of one enemy's move shares.</summary>
    private sealed record Walk(Coord From, int Loccom, char Ienm, bool Irun, bool KRegainsPower, int Motion,
        int Xstep, int Ystep, int Size);

    /// <summary>A super-commander (and in the game style a commander) that is weak, or faces a docked ship with working tubes, runs.</summary>
    private bool runsAway(int loccom, char ienm)
    {
        bool mayRun = ienm == C.Feature.IHS || (ienm == C.Feature.IHC && hasOption(C.OPTION_KELVO));
        if (!mayRun)
        {
            return false;
        }
        return game.kpower[loccom] <= RUNNING_POWER || (isDocked() && !game.damaged(C.DPHOTON));
    }

    /// <summary>The signed number of cells to move: positive toward the ship, negative away, 0 to stay.</summary>
    private int tacticalMotion(int loccom, double dist1)
    {
        var tk = getToolkit();
        double forces = forcesFaced(loccom);
        if (forces <= 1000 && !isDocked())
        {
            return tk.round((forces + 200 * tk.rand()) / 150 - 5);
        }
        int motion = 0;
        if (forces > 1000)
        {
            motion = tk.round((1 - tk.square(tk.rand())) * dist1 + 1);
        }
        if (isDocked() && hasOption(C.OPTION_BASE))
        {
            motion -= tk.round(game.skill * (2 - tk.square(tk.rand())));
        }
        return motion;
    }

    private double forcesFaced(int loccom)
    {
        double forces = game.kpower[loccom] + 100 * game.nenhere + 400 * enemyStrength() - 400;
        if (!game.shldup)
        {
            forces += 1000;
        }
        bool phasersDamaged = game.damaged(C.DPHASER);
        bool tubesDamaged = game.damaged(C.DPHOTON);
        if (phasersDamaged && tubesDamaged)
        {
            return forces + 1000;
        }
        forces += phasersDamaged ? 300 : -0.2 * (game.energy - 2500);
        forces += tubesDamaged ? 300 : -50 * game.torps;
        return forces;
    }

    /// <summary>How strong the enemy present counts itself.</summary>
    private int enemyStrength()
    {
        int leaders = (game.comhere ? 1 : 0) + (game.ishere ? 1 : 0);
        if (game.skill > C.Skill.SKILL_GOOD || hasOption(C.OPTION_KELVO))
        {
            return (int)((game.kahere * 1.23 + 2 * leaders + game.irhere * 1.5) * 0.5);
        }
        return leaders;
    }

    private static int stepCount(int motion, int mdist, int size)
    {
        int nsteps = Math.Abs(motion);
        if (motion > 0 && nsteps > mdist)
        {
            nsteps = mdist;
        }
        nsteps = Math.Min(nsteps, size);
        return nsteps < 1 ? 1 : nsteps;
    }

    /// <summary>The unit step toward the ship for a positive motion, away from it for a negative one.</summary>
    private static (int xstep, int ystep) direction(Coord s, Coord com, int motion)
    {
        int mx = s.x - com.x;
        int my = s.y - com.y;
        if (2 * Math.Abs(my) < Math.Abs(mx))
        {
            my = 0;
        }
        int xstep = mx == 0 || 2 * Math.Abs(mx) < Math.Abs(my) ? 0 : (mx * motion < 0 ? -1 : 1);
        int ystep = my == 0 ? 0 : (my * motion < 0 ? -1 : 1);
        return (xstep, ystep);
    }

    /// <summary>A running enemy first tries to leave the grid in one jump.</summary>
    private bool leavesDirectly(Coord from, int loccom, char ienm, int motion, int xstep, int ystep, bool regains)
    {
        for (int w1 = 0; w1 <= 1; w1++)
        {
            for (int w2 = 0; w2 <= 1; w2++)
            {
                var look = new Coord(from.x - (motion + w1) * xstep, from.y - (motion + w2) * ystep);
                if (tryexit(look, ienm, from, loccom, true, regains))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>One step from next, crawling around what is in the way; next takes the cell reached.</summary>
    private StepResult takeStep(Walk w, Coord next)
    {
        var look = new Coord(next.x + w.Xstep, next.y + w.Ystep);
        var crawl = new Crawl(w.Xstep < 0 ? 1 : -1, w.Ystep < 0 ? 1 : -1);
        for (int attempt = 0; attempt < 20; attempt++)
        {
            bool outsideRows = look.x < 1 || look.x > w.Size;
            if (outsideRows || look.y < 1 || look.y > w.Size)
            {
                if (w.Motion < 0 && tryexit(look, w.Ienm, w.From, w.Loccom, w.Irun, w.KRegainsPower))
                {
                    return StepResult.MoveOver;
                }
                bool turned = outsideRows ? crawl.alongRows(w, next, look) : crawl.alongColumns(w, next, look);
                if (!turned)
                {
                    return StepResult.Failed;
                }
            }
            else if (game.quad[look.x, look.y] == EMPTY)
            {
                Coord.set(next, look);
                return StepResult.Stepped;
            }
            else if (ramsShip(look, w.Ienm))
            {
                game.ram(true, w.Ienm, w.From);
                return StepResult.MoveOver;
            }
            else if (!crawl.alongRows(w, next, look) && !crawl.alongColumns(w, next, look))
            {
                return StepResult.Failed;
            }
        }
        return StepResult.Failed;
    }

    /// <summary>The sideways offsets an enemy tries around an obstacle, alternating sides.</summary>
    private sealed class Crawl(int krawlx, int krawly)
    {
        private int krawlx = krawlx;
        private int krawly = krawly;

        /// <summary>Shifts look to the other row beside next; false when a straight row step allows none.</summary>
        public bool alongRows(Walk w, Coord next, Coord look)
        {
            if (w.Ystep == 0 || krawlx == w.Xstep)
            {
                return false;
            }
            look.x = next.x + krawlx;
            krawlx = -krawlx;
            return true;
        }

        /// <summary>Shifts look to the other column beside next; false when a straight column step allows none.</summary>
        public bool alongColumns(Walk w, Coord next, Coord look)
        {
            if (w.Xstep == 0 || krawly == w.Ystep)
            {
                return false;
            }
            look.y = next.y + krawly;
            krawly = -krawly;
            return true;
        }
    }

    private bool ramsShip(Coord look, char ienm) =>
        game.quad[look.x, look.y] == game.ship
        && (ienm == C.Feature.IHC || ienm == C.Feature.IHS)
        && hasOption(C.OPTION_RAMMING);

    /// <summary>The enemy takes its new cell in the grids, the enemy lists and the galaxy records.</summary>
    private void settle(Coord from, Coord next, Coord s, int loccom, char ienm, double dist1)
    {
        var tk = getToolkit();
        game.setFeature(from, EMPTY);
        game.setFeature(next, ienm);
        Coord.set(game.ks[loccom] ??= new Coord(), next);
        double newDistance = tk.distance(s, next);
        game.kdist[loccom] = newDistance;
        game.kavgd[loccom] = newDistance;
        followMoveInGrid(ienm, from, next);
        addEnemyMovementResponse(ienm, from, next, false);
        if (!game.damaged(C.DSRSENS) || isDocked())
        {
            var console = getConsole();
            console.proutn("***");
            console.proutn("%s", tk.cramen(ienm));
            console.proutn(" from %s", tk.cramlc(C.Loctype.sector, from));
            console.proutn(newDistance < dist1 ? " advances to " : " retreats to ");
            console.prout("%s", tk.cramlc(C.Loctype.sector, next));
        }
    }
}
