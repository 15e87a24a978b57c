/*
 * Connects typed commands to the rule modules. A handler takes its words from the request, where
 * "arg2" is the first argument, and calls Battle, Movement, Planets or Reports, or prints a usage
 * line when needed arguments are missing. Actions report back through the shared game.ididit,
 * which many handlers return as the enemy-turn flag, so it must be read after the module call.
 * Displays return false, and so do docking and moves, where the enemy's attack does not come from
 * the command cycle. Move and impulse share moveSC when the ship-centred mode is on.
 */
namespace corvex;

/// <summary>
/// The command handlers: each reads its arguments from the request, makes the rule module of the command and
/// returns the enemy-turn flag (true: the command cycle lets the enemy attack afterwards).
/// </summary>
public partial class Cvx
{
    public virtual bool onChartCommand(int cnum, Request req)
    {
        getReports().chart();
        return false;
    }

    public virtual bool onComputerCommand(int cnum, Request req)
    {
        // A missing number reads as 0, which cannot be a quadrant since those start at 1. Only the
        // quadrant is required; a missing sector goes on to eta as 0.
        int row1 = req.getParameterAsInt("arg2", 0);
        int col1 = req.getParameterAsInt("arg3", 0);
        int row2 = req.getParameterAsInt("arg4", 0);
        int col2 = req.getParameterAsInt("arg5", 0);
        if (row1 != 0 && col1 != 0)
        {
            game.getReports().eta(row1, col1, row2, col2);
        }
        else
        {
            getConsole().prout("Enter destination quadrant and sector, as in \"COMPUTER qrow qcol srow scol\"");
        }
        return false;
    }

    public virtual bool onDamagesCommand(int cnum, Request req)
    {
        game.getReports().damagereport();
        return false;
    }

    /// <summary>The target's numbers are cut toward zero; with fewer than two numbers there is no target.</summary>
    public virtual bool onDeathrayCommand(int cnum, Request req)
    {
        double x = req.getParameterAsDouble("arg2");
        double y = req.getParameterAsDouble("arg3");
        // A cast drops the fraction, so 3.7 aims at 3, whereas torpedoTarget keeps 3.7 and moveSC
        // rounds.
        Coord? target = double.IsNaN(x) || double.IsNaN(y) ? null : new Coord((int)x, (int)y);
        new Battle(game, req).deathray(target);
        return game.ididit;
    }

    public virtual bool onDockCommand(int cnum, Request req)
    {
        new Movement(game, req).dock(true);
        if (game.ididit)
        {
            // The attack runs here, straight after a successful docking. Returning game.ididit as
            // well would give the enemy a second attack in the same command.
            attack(false, false);
        }
        return false;
    }

    public virtual bool onImpulseCommand(int cnum, Request req)
    {
        var movement = new Movement(game, req);
        // The ship-centred mode needs a mode word and a target read by moveSC; otherwise Movement
        // gets along with the request it was built with.
        if (game.optionShipQuadrant)
        {
            return moveSC(movement, false, req, false);
        }
        movement.impulse();
        return false;
    }

    public virtual bool onLrscanCommand(int cnum, Request req)
    {
        lrscan(true);
        return false;
    }

    public virtual bool onLrmoveCommand(int cnum, Request req)
    {
        if (!game.optionShipQuadrant)
        {
            getConsole().prout("Lrmove is not supported when optionShipQuadrant is false. Use \"mov a\" instead.");
            return false;
        }
        var movement = new Movement(game, req);
        int x = req.getParameterAsInt("arg2", 0);
        int y = req.getParameterAsInt("arg3", 0);
        // The novice galaxy narrows the allowed square. Coordinates outside it, and missing ones
        // read as 0, lead to the refusal below.
        int largest = game.optionNoviceGalaxy ? C.NOVICE_GALSIZE : C.GALSIZE;
        if (x >= 1 && x <= largest && y >= 1 && y <= largest)
        {
            movement.lrmove(x, y);
            return false;
        }
        getConsole().prout(C.OfficerType.FirstOfficer,
            "Navorum has not granted permission to leave this region of the galaxy. Perhaps later, if we do well here.");
        // The refusal goes out twice, as console text and as a coded response, so both have to be
        // kept in step.
        getConsole().addResponse(Response.newCrewMessage(C.OfficerType.FirstOfficer,
            Response.RM_permission_required_to_leave_region));
        return false;
    }

    public virtual bool onMineCommand(int cnum, Request req)
    {
        new Planets(game, req).mine();
        return game.ididit;
    }

    public virtual bool onMoveCommand(int cnum, Request req)
    {
        var movement = new Movement(game, req);
        if (game.optionShipQuadrant)
        {
            return moveSC(movement, true, req, false);
        }
        movement.warp(false);
        return false;
    }

    public virtual bool onOrbitCommand(int cnum, Request req)
    {
        new Planets(game, req).orbit();
        return game.ididit;
    }

    /// <summary>
    /// Unlike the other Battle commands, the flag is the method's own result and not game.ididit.
    /// </summary>
    public virtual bool onPhasersCommand(int cnum, Request req) => new Battle(game, req).phasers();

    public virtual bool onReportCommand(int cnum, Request req)
    {
        new Reports(game).report();
        return false;
    }

    public virtual bool onRestCommand(int cnum, Request req)
    {
        // The duration is passed on unchecked, so Movement.rest has to deal with NaN; a missing
        // third word counts as 1.
        new Movement(game, req).rest(req.getParameterAsDouble("arg2"), req.getParameterAsInt("arg3", 1));
        return game.ididit;
    }

    public virtual bool onScoreCommand(int cnum, Request req)
    {
        score();
        return false;
    }

    /// <summary>The action is chosen by the first letter of "arg2", case-sensitive: "Up" is no action.</summary>
    public virtual bool onShieldsCommand(int cnum, Request req)
    {
        string? word = req.getParameter("arg2");
        // Without a word nothing is attempted, and the enemy gets no turn.
        if (word is null)
        {
            getConsole().proutn("Shields command accepts arguments: Up, Down, Transfer");
            getConsole().skip(1);
            return false;
        }
        // Read for every action, though "up" and "down" normally come without a number; the amount
        // is then NaN.
        double amount = req.getParameterAsDouble("arg3");
        new Battle(game, req).doshield(shieldAction(word), amount);
        // shldchg is cleared only after a shield command that took effect; a refused one leaves it
        // as it was.
        if (game.ididit)
        {
            game.shldchg = false;
        }
        return game.ididit;
    }

    public virtual bool onSrscanCommand(int cnum, Request req)
    {
        string? form = req.getParameter("arg2");
        if (StringTool.sameIgnoringCase(form, "q"))
        {
            srscan_true();
        }
        else if (StringTool.sameIgnoringCase(form, "s"))
        {
            srscan_ship();
        }
        else
        {
            // Any word other than q or s falls through to the normal scan, whose form follows the
            // ship-centred option.
            srscan(game.optionShipQuadrant);
        }
        return false;
    }

    public virtual bool onStatusCommand(int cnum, Request req)
    {
        getReports().status(0);
        return false;
    }

    public virtual bool onTorpedoCommand(int cnum, Request req)
    {
        int count = req.getParameterAsInt("arg2", 0);
        // A typed 0 and a missing count look the same here, and both get the usage line.
        if (count == 0)
        {
            getConsole().proutn("torpedo command accepts arguments: Number y1 x1 y2 x2 y3 x3");
            getConsole().skip(1);
            return false;
        }
        // Three targets are always passed, null where a number is missing. Count 1 with the
        // numbers 4 and 5 gives (4,5), null, null.
        new Battle(game, req).dotorps(count, torpedoTarget(req, "arg3", "arg4"), torpedoTarget(req, "arg5", "arg6"),
            torpedoTarget(req, "arg7", "arg8"));
        return game.ididit;
    }

    public virtual bool onTransportCommand(int cnum, Request req)
    {
        new Planets(game, req).transport();
        return game.ididit;
    }

    public virtual bool onWarpCommand(int cnum, Request req)
    {
        double factor = req.getParameterAsDouble("arg2");
        if (double.IsNaN(factor))
        {
            getConsole().proutn("Warp command requires warp factor number");
            getConsole().skip(1);
            return false;
        }
        // The factor is already parsed, so this Movement is made without the request.
        new Movement(game).setwarp(factor);
        return false;
    }

    /// <summary>
    /// A move in the ship-centred mode to the window sector given by "arg3" and "arg4", in the manual or
    /// automatic mode that "arg2" names. The move lets the enemy attack itself, so the result is false.
    /// </summary>
    public bool moveSC(Movement m, bool useWarpEngine, Request req, bool flag)
    {
        string? mode = req.getParameter("arg2");
        bool manual = isOneOf(mode, "m", "man", "manual");
        if (!manual && !isOneOf(mode, "a", "auto", "automatic"))
        {
            getConsole().prout("Enter 'manual' or 'automatic' after command");
            return false;
        }
        double x = req.getParameterAsDouble("arg3");
        double y = req.getParameterAsDouble("arg4");
        if (double.IsNaN(x) || double.IsNaN(y))
        {
            // Manual mode without numbers ends silently; only automatic mode explains what is
            // missing. With both numbers present the two modes take the same path from here.
            if (!manual)
            {
                getConsole().prout("'automatic' requires numeric arguments: x y");
            }
            return false;
        }
        Toolkit tk = getToolkit();
        // The typed numbers count from the window's origin, so rsectorQ0 is added to get the real
        // sector. Rounding comes after the sum: 4.4 with an origin of 10 gives 14.4 and then 14.
        var destination = new Coord(tk.round(x + game.rsectorQ0.x), tk.round(y + game.rsectorQ0.y));
        if (useWarpEngine)
        {
            m.warpSC(flag, destination);
        }
        else
        {
            m.impulseSC(destination);
        }
        return false;
    }

    /// <summary>
    /// Only the first letter counts, so "u" and "up" are the same. An empty word or another letter
    /// gives NONE, which is still passed to doshield.
    /// </summary>
    private static int shieldAction(string word)
    {
        if (word.StartsWith('u'))
        {
            return C.ShieldAction.UP;
        }
        if (word.StartsWith('d'))
        {
            return C.ShieldAction.DOWN;
        }
        return word.StartsWith('t') ? C.ShieldAction.TRANSFER : C.ShieldAction.NONE;
    }

    /// <summary>The target of two words, when both are numbers.</summary>
    private static DCoord? torpedoTarget(Request req, string xKey, string yKey)
    {
        // One missing or unreadable number makes the whole target null, so no half-filled
        // coordinate reaches dotorps.
        double x = req.getParameterAsDouble(xKey);
        double y = req.getParameterAsDouble(yKey);
        return double.IsNaN(x) || double.IsNaN(y) ? null : new DCoord(x, y);
    }

    private static bool isOneOf(string? word, string a, string b, string c) =>
        StringTool.sameIgnoringCase(word, a) || StringTool.sameIgnoringCase(word, b)
        || StringTool.sameIgnoringCase(word, c);
}
