/*
 * Each command builds a fresh rules object (Movement, Planets or Battle) over the shared game
 * record and lets it do the work. The handlers differ in how the enemy's turn follows: mining,
 * orbiting, resting and transport hand back game.ididit, while docking runs the attack here and
 * returns false. Impulse and move split on game.optionShipQuadrant: when it is set they go through
 * moveSC, which works out a destination first, and otherwise Movement gets no destination from
 * here.
 */
namespace corvex;

public partial class Cvx
{
    public virtual bool onDockCommand(int cnum, Request req)
    {
        new Movement(game, req).dock(true);
        // ididit is meaningful only after dock has run, so the order matters. The attack has
        // already happened by the time the handler returns, hence false in both cases.
        if (game.ididit)
        {
            attack(false, false);
        }
        return false;
    }

    public virtual bool onImpulseCommand(int cnum, Request req)
    {
        var movement = new Movement(game, req);
        if (game.optionShipQuadrant)
        {
            return moveSC(movement, false, req, false);
        }
        movement.impulse();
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
        // An argument that is absent falls back to 0, which lies outside the valid range 1 to
        // largest, so an incomplete command ends in the refusal below and never reaches lrmove.
        int x = req.getParameterAsInt("arg2", 0);
        int y = req.getParameterAsInt("arg3", 0);
        int largest = game.optionNoviceGalaxy ? C.NOVICE_GALSIZE : C.GALSIZE;
        if (x >= 1 && x <= largest && y >= 1 && y <= largest)
        {
            movement.lrmove(x, y);
            return false;
        }
        getConsole().prout(C.OfficerType.FirstOfficer,
            "Navorum has not granted permission to leave this region of the galaxy. Perhaps later, if we do well here.");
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

    public virtual bool onPhasersCommand(int cnum, Request req) => new Battle(game, req).phasers();

    public virtual bool onRestCommand(int cnum, Request req)
    {
        new Movement(game, req).rest(req.getParameterAsDouble("arg2"), req.getParameterAsInt("arg3", 1));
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
        // NaN has to be caught before setwarp, because it would compare false against any limit
        // tested there.
        if (double.IsNaN(factor))
        {
            getConsole().proutn("Warp command requires warp factor number");
            getConsole().skip(1);
            return false;
        }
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
        // Manual and automatic lead to the same move; the mode only decides whether bad
        // coordinates are explained to the player or dropped without a message.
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
            if (!manual)
            {
                getConsole().prout("'automatic' requires numeric arguments: x y");
            }
            return false;
        }
        Toolkit tk = getToolkit();
        // The arguments count from the window's corner, so the corner's region sector is added
        // before rounding. With rsectorQ0.x at 20, an x of 3 gives region sector 23.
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

    private static bool isOneOf(string? word, string a, string b, string c) =>
        StringTool.sameIgnoringCase(word, a) || StringTool.sameIgnoringCase(word, b)
        || StringTool.sameIgnoringCase(word, c);
}
