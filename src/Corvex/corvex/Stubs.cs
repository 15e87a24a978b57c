namespace corvex;

// Stand-in for the engine's console until it is built.
public class Console
{
    public static Console getInstance() => new();
}

// Stand-in for the toolkit until it is built.
public class Toolkit
{
    public void translateToRelative(Game game, Coord r, Coord s)
    {
    }
}

// Stand-in for the enemy-movement module.
public class AI
{
    public AI(Game g)
    {
    }
}

// Stand-in for the combat module: the enemy's attack, shields, ramming and supernovas.
public class Battle
{
    public Battle(Game g)
    {
    }

    public void attack(bool torps_ok)
    {
    }

    public void doshield(int action, double transferAmount)
    {
    }

    public void ram(bool ibumpd, char ienm, Coord w)
    {
    }

    public void supernova(bool induced, Coord w)
    {
    }
}

// Stand-in for the end-of-game module.
public class End
{
    public End(Game g)
    {
    }
}

// Stand-in for the movement module.
public class Movement
{
    public Movement(Game g)
    {
    }
}

// Stand-in for the planet module.
public class Planets
{
    public Planets(Game g)
    {
    }
}

// Stand-in for the reports module: the estimated repair time.
public class Reports
{
    public Reports(Game g)
    {
    }

    public double estimatedRepairTime(bool isDocked) => 0;
}
