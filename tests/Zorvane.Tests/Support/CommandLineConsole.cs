using corvex;
using starship;

namespace Zorvane.Tests.Support;

/// <summary>The app's console that also keeps each command line the engine receives.</summary>
public sealed class CommandLineConsole : GameConsole
{
    public List<string?> Lines { get; } = [];

    public override void commandhook(string? commandLine, bool before)
    {
        if (before)
        {
            Lines.Add(commandLine);
        }
    }

    /// <summary>Puts the console behind the game state and its engine.</summary>
    public static CommandLineConsole InstallIn(GameState gstate)
    {
        var console = new CommandLineConsole();
        gstate.setGameConsole(console);
        corvex.Console.setInstance(console);
        gstate.getCvxObject().setConsole(console);
        return console;
    }
}
