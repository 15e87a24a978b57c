using Platform.Core;

namespace corvex.util;

/// <summary>Writes the stored form of a game record, grids included, as compact JSON.</summary>
public class GameWriter(TextWriter w)
{
    private Cvx? cvx;

    /// <exception cref="InvalidOperationException">"Unable to write Json for Game object: " and the failure's text.</exception>
    public void write(Game game)
    {
        try
        {
            var stored = new SerializableGame();
            SerializableGame.copyToSg(game, stored);
            w.Write(PlainJson.Serialize(stored));
        }
        catch (Exception e)
        {
            throw new InvalidOperationException("Unable to write Json for Game object: " + e.Message, e);
        }
    }

    /// <summary>Remembers the facade and writes its record.</summary>
    public void write(Cvx facade)
    {
        cvx = facade;
        write(facade.game);
    }

    /// <summary>The line section + " - " + message on the remembered facade's console, or a base console.</summary>
    public void log(string section, string message)
    {
        Console console = cvx?.getConsole() ?? new Console();
        console.prout("%s", section + " - " + message);
        console.skip(1);
    }
}
