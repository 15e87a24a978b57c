namespace corvex;

/// <summary>
/// The combat rules: the enemy's turn and device damage, the destruction of enemies, novas and collisions,
/// the player's phasers, shields, torpedoes and deathray. A handler makes one per command; the game record
/// keeps one for the event clock and its forwarders.
/// </summary>
public partial class Battle : GameModule
{
    public const int BadSector = -640;
    public const int Max_Targets = 3;

    private const int EnemySlots = 121;

    private readonly Coord mTempCoord;
    private readonly Coord mTempCoord2;
    private readonly Coord mTempCoord3;
    private readonly Coord mShoveCoord1;
    private readonly Coord mShoveCoord2;
    private readonly Coord?[] mTargets;
    private readonly Coord?[] battleKs;
    private Response? pLastTorpedoHitResponse;

    public Battle(Game g)
        : this(g, null)
    {
    }

    public Battle(Game g, Request? req)
        : base(g, req)
    {
        mTempCoord = new Coord();
        mTempCoord2 = new Coord();
        mTempCoord3 = new Coord();
        mShoveCoord1 = new Coord();
        mShoveCoord2 = new Coord();
        mTargets = new Coord?[Max_Targets];
        battleKs = new Coord?[EnemySlots];
    }

    public Response? getLastTorpedoHitResponse() => pLastTorpedoHitResponse;

    public void setLastTorpedoHitResponse(Response? newValue) => pLastTorpedoHitResponse = newValue;

    private Console con => getConsole();

    private Toolkit tk => getToolkit();

    private bool kelvo => (game.options & C.OPTION_KELVO) != 0;

    private bool isDocked => game.condition == C.Condition.docked;

    private bool enemiesAllGone => game.state.remka + game.state.remcom + game.state.nscrem == 0;

    private bool shipQuadrantSupernova => game.state.galaxy[game.quadrant.x, game.quadrant.y]?.supernova == true;

    /// <summary>The ship's cell in the grid: the window centre in window mode, else its sector.</summary>
    private Coord shipCell => game.optionShipQuadrant ? game.centerQ : game.sector;

    private char letterAt(Coord c) => game.quad[c.x, c.y];

    private void crewMessage(int officer, int msgId) =>
        con.addResponse(Response.newCrewMessage(officer, msgId));

    private void crewMessageAt(int officer, int msgId, Coord place) =>
        con.addResponse(Response.newCrewMessage(officer, msgId).withCoordCopy(place));

    /// <summary>The region sector of a grid cell, in either mode.</summary>
    private Coord regionSectorOf(Coord cell, Coord into)
    {
        if (game.optionShipQuadrant)
        {
            Coord.set(into, game.rsectorQ0.x + cell.x, game.rsectorQ0.y + cell.y);
        }
        else
        {
            tk.translateToR(game.quadrant, cell, into);
        }
        return into;
    }

    /// <summary>Hit level of a hit in whole units: 1 up to 20, 2 up to 120, 3 up to 240, 4 above.</summary>
    internal static int hitLevelOf(double hit)
    {
        int h = (int)hit;
        return h <= 20 ? 1 : h <= 120 ? 2 : h <= 240 ? 3 : 4;
    }

    public static double pow(double num1, double num2) => MathF.Pow((float)num1, (float)num2);

    public static double atan2(double num1, double num2) => MathF.Atan2((float)num1, (float)num2);

    public static double sin(double num) => MathF.Sin((float)num);

    public static double cos(double num) => MathF.Cos((float)num);

    public static double fabs(double num) => MathF.Abs((float)num);

    public static int abs(double num) => (int)MathF.Abs((float)num);

    public static int abs(int num) => (int)MathF.Abs(num);

    public static int ceil(double num) => (int)MathF.Ceiling((float)num);

    /// <summary>Nearest integer in single precision, exact halves to the even neighbour.</summary>
    public static int round(double num) => (int)MathF.Round((float)num, MidpointRounding.ToEven);
}
