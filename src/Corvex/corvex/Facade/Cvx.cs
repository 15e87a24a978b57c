namespace corvex;

/// <summary>
/// The engine facade: owns the live game and runs one command line at a time through the command cycle
/// (parse, dispatch, event clock, emergency exit, enemy turn), reporting progress and responses through its console.
/// </summary>
public partial class Cvx : OnCommandListener
{
    public const int SPECIAL_PRESET_COORDINATE_1 = 100;

    private const int MaxEventPasses = 100;

    /// <summary>When true a failing command is reported as a response instead of only as a failure; nothing sets it.</summary>
    public static bool TurnExceptionsIntoErrorResponse;

    private static Cvx? SharedInstance;

    /// <summary>The live game record; none until a setup operation creates or restores one.</summary>
    public Game game = null!;
    public bool idebug;
    private string? mSavedGameFilename;
    private string? mPresetRegionsFilename;
    /// <summary>The text game's typed input has ended: its dialogue and command loop stop asking.</summary>
    private bool mInputEnded;
    private CommandDispatcher? pCommandDispatcher;
    private Console? pConsole;
    private int pPresetRegionFill;
    private Dictionary<int, Coord>? pPresetsRegionCoordinateMap;
    private Reports? pReports;
    private Toolkit? pToolkit;

    /// <summary>An empty facade: no game, no dispatcher; all kept objects are made on first use.</summary>
    public Cvx()
    {
    }

    /// <summary>The process-wide facade of the text-console driver, made on first call.</summary>
    public static Cvx getInstance() => SharedInstance ??= new Cvx();

    /// <summary>Forgets the process-wide facade, as in a fresh process (tests).</summary>
    public static void resetInstance() => SharedInstance = null;

    /// <summary>Runs one command line through the command cycle with the facade's kept dispatcher.</summary>
    public void execute(string? commandLine)
    {
        if (pCommandDispatcher is null)
        {
            pCommandDispatcher = new CommandDispatcher(this);
            pCommandDispatcher.setConsole(getConsole());
        }
        execute(pCommandDispatcher, commandLine, false);
    }

    /// <summary>
    /// The command cycle. A failure of the command still closes the response batch and reports GCP_exec_end;
    /// it then ends the call as a <see cref="CommandFailedException"/> "Cvx.execute failed: " + the failure's text.
    /// </summary>
    public void execute(CommandDispatcher cd, string? commandLine, bool rethrow)
    {
        if (game is null)
        {
            throw new InvalidOperationException("Cvx.execute needs a game: set up or restore one first.");
        }
        Console console = getConsole();
        Movement movement = game.getMovement();
        console.commandProgressUpdate(C.GCP_exec_begin);
        Exception? failure = null;
        try
        {
            runCommand(console, movement, cd, commandLine);
        }
        catch (Exception ex)
        {
            failure = ex;
            if (TurnExceptionsIntoErrorResponse)
            {
                console.addResponse(Response.newCodeExceptionResponse(StringTool.exceptionToString(ex, true)));
                console.addResponse(new Response(Response.RT_command_complete));
            }
        }
        console.endResponses();
        console.commandProgressUpdate(C.GCP_exec_end);
        if (failure is not null && (!TurnExceptionsIntoErrorResponse || rethrow))
        {
            throw new CommandFailedException(
                "Cvx.execute failed: " + StringTool.exceptionToString(failure, true), failure);
        }
    }

    /// <summary>The enemy's turn, on the game's own combat module.</summary>
    public virtual void attack(bool enemyMoveAllowed, bool torps_ok) => game.getBattle().attack(enemyMoveAllowed, torps_ok);

    public void score() => new End(game).score();

    public void stars()
    {
        getConsole().prouts(new string('*', 54));
        getConsole().skip(1);
    }

    public Console getConsole() => pConsole ??= Console.getInstance();

    public void setConsole(Console? newValue) => pConsole = newValue;

    public CommandDispatcher? getCommandDispatcher() => pCommandDispatcher;

    public void setCommandDispatcher(CommandDispatcher? newValue) => pCommandDispatcher = newValue;

    public Reports getReports() => pReports ??= new Reports(game);

    public void setReports(Reports? newValue) => pReports = newValue;

    public Toolkit getToolkit() => pToolkit ??= new Toolkit();

    public void setToolkit(Toolkit? newValue) => pToolkit = newValue;

    public int getPresetRegionFill() => pPresetRegionFill;

    public void setPresetRegionFill(int newValue) => pPresetRegionFill = newValue;

    public Dictionary<int, Coord> getPresetsRegionCoordinateMap() => pPresetsRegionCoordinateMap ??= [];

    public void setPresetsRegionCoordinateMap(Dictionary<int, Coord>? newValue) => pPresetsRegionCoordinateMap = newValue;

    public virtual bool onQuitCommand(int cnum, Request req)
    {
        getConsole().prout("Game ended by user.");
        game.alldone = true;
        return false;
    }

    public virtual bool onUnknownCommand(Request req)
    {
        getConsole().prout("Command not understood: %s", req.getParameter("arg1"));
        return false;
    }

    /// <summary>Steps 2 to 8 of the cycle: reset, batch, handler, events, state update, completion.</summary>
    private void runCommand(Console console, Movement movement, CommandDispatcher cd, string? commandLine)
    {
        game.scannounced = false;
        game.iseenit = false;
        game.optime = 0.0;
        game.turnEnemyPowerResets = 0;
        console.beginResponses();
        bool enemyTurn = false;
        if (!game.alldone)
        {
            console.commandhook(commandLine, true);
            console.commandProgressUpdate(C.GCP_command_begin);
            if (game.idebug && !console.dropsText())
            {
                game.showKpowerLevels();
            }
            enemyTurn = cd.handleRequest(commandLine);
            console.commandhook(commandLine, false);
            console.commandProgressUpdate(C.GCP_command_end);
        }
        console.commandProgressUpdate(C.GCP_events_begin);
        runEvents(console, movement, enemyTurn);
        console.commandProgressUpdate(C.GCP_events_end);
        if (game.ididit)
        {
            game.justin = false;
            console.addUpdateResponse();
        }
        console.addResponse(new Response(Response.RT_command_complete));
    }

    /// <summary>
    /// The events step: the event clock over the command's time, the emergency exit from a quadrant gone
    /// supernova (then another pass) and the enemy's turn, at most once per pass.
    /// </summary>
    private void runEvents(Console console, Movement movement, bool enemyTurn)
    {
        for (int pass = 1; ; pass++)
        {
            if (pass > MaxEventPasses)
            {
                console.warningAboutCode("Cvx.execute events loop stopped after 100 iterations.");
                return;
            }
            if (game.alldone)
            {
                return;
            }
            if (game.optime > C.NONZERO_OPTIME_THRESHOLD)
            {
                runEventClock();
                if (game.alldone)
                {
                    return;
                }
            }
            if (shipQuadrantHasGoneSupernova())
            {
                emergencyExit(movement);
                continue;
            }
            if (!enemyTurn || game.justin)
            {
                return;
            }
            attack(true, true);
            if (game.alldone)
            {
                return;
            }
            if (!shipQuadrantHasGoneSupernova())
            {
                return;
            }
            emergencyExit(movement);
        }
    }

    /// <summary>The event clock over the command's time.</summary>
    protected virtual void runEventClock() => game.events();

    /// <summary>The emergency exit from the ship's quadrant gone supernova.</summary>
    protected virtual void emergencyExit(Movement movement) => movement.atover(false);

    private bool shipQuadrantHasGoneSupernova()
    {
        QuadrantData?[,] galaxy = game.state.galaxy;
        int x = game.quadrant.x;
        int y = game.quadrant.y;
        if (x < 0 || y < 0 || x >= galaxy.GetLength(0) || y >= galaxy.GetLength(1))
        {
            return false;
        }
        return galaxy[x, y]?.supernova == true;
    }
}

/// <summary>A command that failed inside the command cycle; the message begins "Cvx.execute failed: ".</summary>
public sealed class CommandFailedException(string message, Exception innerException)
    : Exception(message, innerException);
