using corvex;
using corvex.cli;
using Platform.Core;

// A minimal text driver: every line of standard input runs through the engine's command cycle on a bare game,
// until the end of input or the quit command.
var console = new StandardOutputConsole(System.Console.Out);
corvex.Console.setInstance(console);
var cvx = new Cvx { game = new Game() };

while (TypedInput.ReadLine() is { } line)
{
    try
    {
        cvx.execute(line);
    }
    catch (CommandFailedException ex)
    {
        System.Console.Error.WriteLine(ex.Message);
    }
    if (cvx.game.alldone)
    {
        break;
    }
}
