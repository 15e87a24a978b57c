namespace corvex;

/// <summary>
/// Base of the rule modules: gives a module its game record, its console, the request of the command that made
/// it and its own toolkit. A module refers to the game and the request; it owns neither.
/// </summary>
public class GameModule
{
    protected Game game;
    protected bool idebug;
    private Console? pConsole;
    private Request? pCommandRequest;
    private Toolkit? pToolkit;

    /// <summary>A module without a game; only modules made with one take part in a command.</summary>
    public GameModule()
    {
        game = null!;
    }

    public GameModule(Game g)
    {
        game = g;
    }

    public GameModule(Game g, Request? req)
    {
        game = g;
        pCommandRequest = req;
    }

    /// <summary>The shared console, fetched on first call and kept by the module.</summary>
    public Console getConsole() => pConsole ??= Console.getInstance();

    public void setConsole(Console? newValue) => pConsole = newValue;

    /// <summary>The request of the command that made the module; none for modules made without one.</summary>
    public Request? getCommandRequest() => pCommandRequest;

    public void setCommandRequest(Request? newValue) => pCommandRequest = newValue;

    /// <summary>The module's own toolkit, made on first call.</summary>
    public Toolkit getToolkit() => pToolkit ??= new Toolkit();

    public void setToolkit(Toolkit? newValue) => pToolkit = newValue;
}
