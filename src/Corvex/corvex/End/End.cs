namespace corvex;

/// <summary>
/// Ends a game: marks it over, tells the end story on the console, reports the ending to the screens with
/// <see cref="Response.RT_game_over_with_reason"/> and writes the score table.
/// </summary>
public partial class End : GameModule
{
    /// <summary>Running total of the score table.</summary>
    public int iscore;

    /// <summary>The game's skill, recorded by <see cref="score"/>.</summary>
    public int iskill;

    /// <summary>Enemies destroyed per stardate, computed by <see cref="score"/>.</summary>
    public double perdate;

    private const string Farewell = "Navorum Command salutes you, Captain. Well done.";

    public End(Game g)
        : base(g)
    {
    }

    public End(Game g, Request req)
        : base(g, req)
    {
    }

    /// <summary>Ends the game with the end type <paramref name="ifin"/> (a <see cref="C.Fintype"/> value).</summary>
    public void finish(int ifin)
    {
        var console = getConsole();
        if (double.IsNaN(game.energy))
        {
            console.prout("BUG!!!! Energy is not a number.");
            game.energy = 0;
        }
        game.alldone = true;
        game.endCode = ifin;
        console.skip(3);
        console.prout("It is stardate %.1f.", console.format(game.state.date));
        console.skip(1);
        if (ifin == C.Fintype.FWON)
        {
            victory();
            return;
        }
        tellStory(ifin);
        if (ifin != C.Fintype.FDEPLETE && ifin != C.Fintype.FNEG3)
        {
            epilogue(ifin);
        }
        reportGameOver(ifin);
        score();
    }

    /// <summary>Skips two lines around the placeholder of the citation.</summary>
    public void plaque()
    {
        var console = getConsole();
        console.skip(2);
        console.prout("...<plaque>... (not implemented)");
        console.skip(2);
    }

    private void reportGameOver(int ifin)
    {
        getConsole().addResponse(new Response(Response.RT_game_over_with_reason)
            .withIValue(ifin)
            .withStateChange(true, game));
    }

    private int enemiesLeft() => game.state.remka + game.state.remcom + game.state.nscrem;

    private int enemiesDestroyed() =>
        game.inkarth + game.incom + game.inscom - game.state.remka - game.state.remcom - game.state.nscrem;

    /// <summary>After a defeat: the ship is lost, and the galaxy's fate depends on what the enemy has left.</summary>
    private void epilogue(int ifin)
    {
        game.ship = game.ship switch
        {
            C.Feature.IHF => C.Feature.IHDOT,
            C.Feature.IHE => C.Feature.IHF,
            _ => game.ship,
        };
        game.alive = false;
        if (enemiesLeft() != 0)
        {
            tellFateOfGalaxy();
        }
        else
        {
            var console = getConsole();
            console.prout("Since you took the last Karthan with you, you are a");
            console.prout("martyr and a hero. Someday maybe they'll erect a");
            console.prout("statue in your memory. Rest in peace, and try not");
            console.prout("to think about pigeons.");
            game.gamewon = true;
        }
        if (shipGone(ifin))
        {
            removeShipLetter();
        }
    }

    private void tellFateOfGalaxy()
    {
        var s = game.state;
        var console = getConsole();
        double resources = s.remres / game.inresor;
        double strength = (s.remka + 2.0 * s.remcom) / (game.inkarth + 2.0 * game.incom);
        double q = resources / strength;
        if (q >= 1 + 0.5 * getToolkit().rand())
        {
            console.prout("As a result of your actions, a treaty with the Karthan");
            console.prout("Empire has been signed. The terms of the treaty are");
            if (q >= 3 + getToolkit().rand())
            {
                console.prout("favorable to the Solvarum.");
                console.skip(1);
                console.prout("Congratulations!");
            }
            else
            {
                console.prout("highly unfavorable to the Solvarum.");
            }
        }
        else
        {
            console.prout("The Solvarum will be destroyed.");
        }
    }

    private static bool shipGone(int ifin) => ifin is C.Fintype.FBATTLE or C.Fintype.FNOVA or C.Fintype.FSNOVAED
        or C.Fintype.FMATERIALIZE or C.Fintype.FPHASER or C.Fintype.FHOLE;

    private void removeShipLetter()
    {
        try
        {
            // In window mode the ship stands at the window's centre cell, not at its true sector.
            game.setFeature(game.optionShipQuadrant ? game.centerQ : game.sector, C.Feature.IHDOT);
        }
        catch (IndexOutOfRangeException)
        {
            // A ship outside every grid has no letter to remove; the ending goes on.
        }
    }
}
