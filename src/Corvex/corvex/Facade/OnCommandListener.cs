namespace corvex;

/// <summary>
/// The command handlers that the dispatcher calls: command code and request in, enemy-turn flag out
/// (true: the command was an action after which the enemy attacks).
/// </summary>
public interface OnCommandListener
{
    bool onChartCommand(int cnum, Request req);

    bool onComputerCommand(int cnum, Request req);

    bool onDamagesCommand(int cnum, Request req);

    bool onDeathrayCommand(int cnum, Request req);

    bool onDockCommand(int cnum, Request req);

    bool onFreezeCommand(int cnum, Request req);

    bool onImpulseCommand(int cnum, Request req);

    bool onLrscanCommand(int cnum, Request req);

    bool onLrmoveCommand(int cnum, Request req);

    bool onMineCommand(int cnum, Request req);

    bool onMoveCommand(int cnum, Request req);

    bool onOrbitCommand(int cnum, Request req);

    bool onPhasersCommand(int cnum, Request req);

    bool onQuitCommand(int cnum, Request req);

    bool onReportCommand(int cnum, Request req);

    bool onRestCommand(int cnum, Request req);

    bool onSaveCommand(int cnum, Request req);

    bool onScoreCommand(int cnum, Request req);

    bool onShieldsCommand(int cnum, Request req);

    bool onSrscanCommand(int cnum, Request req);

    bool onStatusCommand(int cnum, Request req);

    bool onTorpedoCommand(int cnum, Request req);

    bool onTransportCommand(int cnum, Request req);

    bool onWarpCommand(int cnum, Request req);

    /// <summary>A first word that is no command word, the empty word of an empty line included.</summary>
    bool onUnknownCommand(Request req);
}
