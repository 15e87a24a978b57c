namespace corvex.cli;

/// <summary>The engine's text game on a terminal console.</summary>
public static class TextGame
{
    /// <summary>Registers a terminal console on the writer and plays one whole game through the shared facade.</summary>
    public static void Play(TextWriter output, bool echoInput, string[] args)
    {
        corvex.Console.setInstance(new TerminalConsole(output, echoInput));
        Cvx.main(args);
        output.Flush();
    }
}
