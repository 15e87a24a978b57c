namespace corvex;

public partial class Movement
{
    private const int EmergencyExitAttempts = 10;

    /// <summary>
    /// The emergency exit: first the chief engineer tries to beam up a landing party; then, unless called for
    /// a tractor beam (igrab), the automatic override hurls the ship out of the quadrant gone supernova, again
    /// while it lands in another one. Fails with an exception when ten attempts did not get it out.
    /// </summary>
    public void atover(bool igrab)
    {
        Console ui = getConsole();
        if (game.landed && !rescueLandingParty(ui))
        {
            return;
        }
        if (igrab)
        {
            return;
        }
        if (game.icraft)
        {
            game.finish(C.Fintype.FSTRACTOR);
        }
        if (game.alldone)
        {
            return;
        }
        ui.skip(1);
        for (int attempt = 1; attempt <= EmergencyExitAttempts; attempt++)
        {
            if (!hurlOutOfQuadrant(ui) || !shipQuadrantHasGoneSupernova())
            {
                return;
            }
        }
        throw new InvalidOperationException("Movement.atover fails after 10 attempts");
    }

    /// <summary>The time warp is not built: it only reports so and changes nothing.</summary>
    public void timwrp() => getConsole().warningAboutCode("Movement.timwrp method is not implemented.");

    /// <summary>An RT_movement response from the helm with copies of c1 and c2.</summary>
    public void addMovementResponseOBSOLETE(Console ui, Coord c1, Coord c2)
    {
        var response = Response.newResponseFromOfficer(Response.RT_movement, C.OfficerType.HelmOfficer);
        response.point1 = new Coord(c1.x, c1.y);
        response.point2 = new Coord(c2.x, c2.y);
        ui.addResponse(response);
    }

    /// <summary>The transporter rescue of a landing party; false when it failed and the game ended.</summary>
    private bool rescueLandingParty(Console ui)
    {
        if (game.damaged(C.DTRANSP))
        {
            game.finish(C.Fintype.FPNOVA);
            return false;
        }
        ui.prout("The Chief Engineer rushes to the transporter controls.");
        if (game.shldup)
        {
            ui.prout("But with the shields up it's hopeless.");
            game.finish(C.Fintype.FPNOVA);
            return false;
        }
        Toolkit tk = getToolkit();
        ui.prouts("His desperate attempt to rescue you . . .");
        if (tk.rand() <= 0.5)
        {
            ui.prout("fails.");
            game.finish(C.Fintype.FPNOVA);
            return false;
        }
        ui.prout("SUCCEEDS!");
        if (game.imine)
        {
            game.imine = false;
            ui.proutn("The crystals mined were ");
            if (tk.rand() <= 0.25)
            {
                ui.prout("lost.");
            }
            else
            {
                ui.prout("saved.");
                game.icrystl = true;
            }
        }
        return true;
    }

    /// <summary>
    /// One attempt of the override: a random warp factor of 6 to 8 on a random course, as far as three quarters
    /// of the energy carry the ship but at most about one and a half quadrants. True when the ship left its
    /// quadrant and the game goes on.
    /// </summary>
    private bool hurlOutOfQuadrant(Console ui)
    {
        if (game.justin)
        {
            ui.prouts("***RED ALERT!  RED ALERT!");
            ui.skip(1);
            ui.proutn("The ");
            ui.crmshp(game);
            ui.prout(" has stopped in a quadrant containing");
            ui.prouts("   a supernova.");
            ui.skip(2);
        }
        ui.proutn("***Emergency automatic override attempts to hurl ");
        ui.crmshp(game);
        ui.skip(1);
        ui.prout("safely out of quadrant.");
        markShipQuadrantCharted();
        if (game.damaged(C.DWARPEN))
        {
            ui.skip(1);
            ui.prout("Warp engines damaged.");
            game.finish(C.Fintype.FSNOVAED);
            return false;
        }
        setEscapeCourse(ui);
        game.justin = false;
        game.inorbit = false;
        warp(true);
        if (!game.justin)
        {
            if (!game.alldone)
            {
                ui.skip(1);
                ui.prout("Insufficient energy to leave quadrant.");
                game.finish(C.Fintype.FSNOVAED);
            }
            return false;
        }
        if (!shipQuadrantHasGoneSupernova() && game.state.remka + game.state.remcom + game.state.nscrem == 0)
        {
            game.finish(C.Fintype.FWON);
        }
        return !game.alldone;
    }

    private void setEscapeCourse(Console ui)
    {
        Toolkit tk = getToolkit();
        game.warpfac = 2 * tk.rand() + 6;
        game.wfacsq = game.warpfac * game.warpfac;
        ui.prout("Warp factor set to %d", (int)game.warpfac);
        double w = game.warpfac;
        game.dist = game.energy * 0.75 / (w * w * w * shieldFactor());
        double longest = 1.4142 + tk.rand();
        if (longest < game.dist)
        {
            game.dist = longest;
        }
        game.optime = game.wfacsq > 0 ? game.dist * 10 / game.wfacsq : 0;
        game.direc = 12 * tk.rand();
    }

    private void markShipQuadrantCharted()
    {
        if (getToolkit().validQuadrant(game.quadrant.x, game.quadrant.y)
            && game.state.galaxy[game.quadrant.x, game.quadrant.y] is { } cell)
        {
            cell.charted = true;
        }
    }
}
