using Platform.Core;

namespace corvex;

/// <summary>
/// The single record of a simulation. The rules read and write its public fields directly.
/// </summary>
/// <remarks>
/// The public instance fields below, in this order and under these names, are the stored game: the saved-game
/// file and the app's mission snapshot. The other files of this partial class add operations only, never instance
/// fields. Two-dimensional grids are left out of the stored form.
/// </remarks>
public partial class Game
{
    public const int QUADSIZE_1 = 11;
    public const int docked = 3;
    public const int GALSIZE = 8;
    public const int NOPLANET = -1;
    public const int UNINHABITED = -1;
    public const double FOREVER = 1e30;

    private const int GRID_CELLS = QUADSIZE_1 * QUADSIZE_1;

    /// <summary>Use the classic remaining-time formula in the game style; nothing sets it.</summary>
    public static bool kelvoUseOriginalRemtime;

    /// <summary>Science-officer reports in the current check of commanders regaining strength.</summary>
    public static int tempCounter;

    /// <summary>
    /// Power of the enemy ship at each region sector, cell [x-1, y-1]; 0 means not yet rolled. One table per
    /// process, shared by every record and every copy, and never stored.
    /// </summary>
    public static readonly double[,] RegionKpowerLevel = new double[C.REGIONSIZE, C.REGIONSIZE];

    public static readonly Coord mq1 = new();
    public static readonly Coord mq2 = new();
    public static readonly Coord uTempCoord1 = new();
    public static readonly Coord uTempCoord2 = new();
    public static readonly Coord uTempCoord3 = new();
    public static readonly Coord uTempCoord4 = new();
    public static readonly Coord u2TempCoord1 = new();
    public static readonly Coord u2TempCoord2 = new();
    public static readonly Coord sCoordForRecalc = new();
    public static readonly Coord rCoordForKpower = new();
    public static readonly Coord rCoordForKpower2 = new();
    public static readonly Coord rCoordForKpower3 = new();
    public static readonly Coord rCoordForRecalcKpower = new();
    public static readonly Coord rCoordForRecalcKpower2 = new();
    public static readonly Coord ZeroSector = new();

    public bool idebug = true;
    public bool idebugImpulse;
    public bool idebugFSNOVA;
    public bool idebugFTBEAM;
    public bool idebug_FORCE_SHOVE;
    public int idebugSCBEAM;
    public int idebugCBEAM;
    public char[] magic = new char[C.CVXMAGIC.Length];
    public long options;
    public Snapshot state = new();
    [NotStored] public Snapshot snapsht = new();
    public char[,] quad = new char[QUADSIZE_1, QUADSIZE_1];
    public double[] kpower = new double[GRID_CELLS];
    public double[] kdist = new double[GRID_CELLS];
    public double[] kavgd = new double[GRID_CELLS];
    public double[] damage = new double[C.NDEVICES];
    public Event?[] future = new Event?[Event.NEVENTS];
    public char[] passwd = new char[10];
    public Coord?[] ks = new Coord?[GRID_CELLS];
    public Coord quadrant = new();
    public Coord sector = new();
    public Coord quorith = new();
    public Coord basePos = new();
    public Coord battle = new();
    public Coord plnet = new();
    public Coord probec = new();
    /// <summary>Map letters of the whole region; region sector (x, y) is the cell [x-1, y-1].</summary>
    public char[,] region = new char[C.REGIONSIZE, C.REGIONSIZE];
    public Coord rsectorShip = new();
    public Coord rsectorQ0 = new();
    public Coord centerQ = new(C.CENTER_Q, C.CENTER_Q);
    public bool optionShipQuadrant;
    public bool optionNoviceGalaxy;
    public bool optionInstantRepairs;
    public Coord tempCoord = new();
    public Coord temp2Coord = new();
    public int sPhaserCount;
    public int sPhaserCounterattack = 1;
    public int endCode;
    public int shipDockCount;
    public int crystalsChance = C.DEFAULT_CRYSTALS_CHANCE;
    public int crystalsMined;
    public bool extraBases;
    public double kaMultiplier = 1.0;
    public int enemyAI = 1;
    public int turnEnemyPowerResets;
    public bool gamewon;
    public bool ididit;
    public bool alive;
    public bool justin;
    public bool shldup;
    public bool shldchg;
    public bool comhere;
    public bool ishere;
    public bool iscate;
    public bool ientesc;
    public bool ithere;
    public bool resting;
    public bool icraft;
    public bool landed;
    public bool alldone;
    public bool neutz;
    public bool isarmed;
    public bool inorbit;
    public bool imine;
    public bool icrystl;
    public bool iseenit;
    public bool scannounced;
    public bool thawed;
    public Coord thing = new();
    public bool iqhere;
    public bool iqengry;
    public int condition;
    public int iscraft;
    public int skill;
    public int inkarth;
    public int inbase;
    public int incom;
    public int inscom;
    public int invel;
    public int instar;
    public int intorps;
    public char ship;
    public int torps;
    public int abandoned;
    public int length;
    public int kahere;
    public int casual;
    public int nhelp;
    public int nkinks;
    public int iplnet;
    public int inplan;
    public int nenhere;
    public int irhere;
    public int isatb;
    public int tourn;
    public int proben;
    public int nprobes;
    public int starshere;
    public int holeshere;
    public int planetshere;
    public int c_here;
    public int s_here;
    public int b_here;
    public double inresor;
    public double intime;
    public double inenrg;
    public double inshld;
    public double inlsr;
    public double indate;
    public double energy;
    public double shield;
    public double warpfac;
    public double wfacsq;
    public double lsupres;
    public double dist;
    public double direc;
    public double optime;
    public double docfac;
    public double damfac;
    public double lastchart;
    public double cryprob;
    public double probex;
    public double probey;
    public double probeinx;
    public double probeiny;
    public double height;
    private Console? pConsole;
    private AI? pAI;
    private Battle? pBattle;
    private End? pEnd;
    private Movement? pMovement;
    private Planets? pPlanets;
    private Reports? pReports;
    private Toolkit? pToolkit;

    public Game()
    {
        setup();
    }

    /// <summary>Every device working.</summary>
    public void setup()
    {
        Array.Clear(damage);
    }

    public string shipName() => ship switch
    {
        C.Feature.IHE => "Kestrava",
        C.Feature.IHF => "Serethine",
        _ => "Ship???",
    };

    /// <summary>Any value but 0 counts as damaged, a device lost for good (below 0) included.</summary>
    public bool damaged(int device) => damage[device] != 0;

    public void drawmaps(int mode)
    {
    }

    /// <summary>Debug text is on and the record's console keeps text, so a debug listing has a reader.</summary>
    public bool debugTextWanted() => idebug && !getConsole().dropsText();

    public Console getConsole() => pConsole ??= Console.getInstance();

    public void setConsole(Console? newValue) => pConsole = newValue;

    public Toolkit getToolkit() => pToolkit ??= new Toolkit();

    public void setToolkit(Toolkit? newValue) => pToolkit = newValue;

    // The record's own modules, made without a command request, serve the event clock, the enemy's turn and
    // the forwarders below; command handlers make their own per command.
    public AI getAI() => pAI ??= new AI(this);

    public void setAI(AI? newValue) => pAI = newValue;

    public Battle getBattle() => pBattle ??= new Battle(this);

    public void setBattle(Battle? newValue) => pBattle = newValue;

    public End getEnd() => pEnd ??= new End(this);

    public void setEnd(End? newValue) => pEnd = newValue;

    public Movement getMovement() => pMovement ??= new Movement(this);

    public void setMovement(Movement? newValue) => pMovement = newValue;

    public Planets getPlanets() => pPlanets ??= new Planets(this);

    public void setPlanets(Planets? newValue) => pPlanets = newValue;

    public Reports getReports() => pReports ??= new Reports(this);

    public void setReports(Reports? newValue) => pReports = newValue;

    public void attack(bool torps_ok) => getBattle().attack(torps_ok);

    public void doshield(int action, double transferAmount) => getBattle().doshield(action, transferAmount);

    public void ram(bool ibumpd, char ienm, Coord w) => getBattle().ram(ibumpd, ienm, w);

    /// <summary>As <see cref="ram(bool, char, Coord)"/>; a region sector w (ctype 3) is first turned into its grid cell.</summary>
    public void ram(bool ibumpd, char ienm, Coord w, int ctype)
    {
        if (ctype == C.Loctype.rsector)
        {
            var cell = new Coord();
            getToolkit().translateToRelative(this, w, cell);
            w = cell;
        }
        ram(ibumpd, ienm, w);
    }

    public void supernova(bool induced, Coord w) => getBattle().supernova(induced, w);

    public double estimatedRepairTime(bool isDocked) => getReports().estimatedRepairTime(isDocked);

    /// <summary>
    /// The process-wide members as in a fresh process: an empty enemy-power table, the two switches cleared and
    /// the shared scratch coordinates at (0,0). For tests.
    /// </summary>
    public static void ResetSharedState()
    {
        Array.Clear(RegionKpowerLevel);
        kelvoUseOriginalRemtime = false;
        tempCounter = 0;
        foreach (Coord c in (ReadOnlySpan<Coord>)[mq1, mq2, uTempCoord1, uTempCoord2, uTempCoord3, uTempCoord4,
                     u2TempCoord1, u2TempCoord2, sCoordForRecalc, rCoordForKpower, rCoordForKpower2, rCoordForKpower3,
                     rCoordForRecalcKpower, rCoordForRecalcKpower2, ZeroSector])
        {
            c.invalidate();
        }
    }

    /// <summary>
    /// Deep copy of g1 into the existing record g2, reusing g2's arrays and objects so that a copy into a record
    /// that has held one before allocates nothing. Not copied: the scratch coordinates <see cref="tempCoord"/> and
    /// <see cref="temp2Coord"/>, the console, the toolkit and the modules (each record keeps its own).
    /// </summary>
    public static void copy(Game g1, Game g2)
    {
        copyDebugSwitches(g1, g2);
        g2.magic = RecordCopy.values(g1.magic, g2.magic);
        g2.options = g1.options;
        Snapshot.copy(g1.state, g2.state ??= new Snapshot());
        Snapshot.copy(g1.snapsht, g2.snapsht ??= new Snapshot());
        g2.quad = RecordCopy.cells(g1.quad, g2.quad);
        g2.kpower = RecordCopy.values(g1.kpower, g2.kpower);
        g2.kdist = RecordCopy.values(g1.kdist, g2.kdist);
        g2.kavgd = RecordCopy.values(g1.kavgd, g2.kavgd);
        g2.damage = RecordCopy.values(g1.damage, g2.damage);
        g2.future = RecordCopy.events(g1.future, g2.future);
        g2.passwd = RecordCopy.values(g1.passwd, g2.passwd);
        g2.ks = RecordCopy.coords(g1.ks, g2.ks);
        copyCoordinates(g1, g2);
        copyFlags(g1, g2);
        copyCounters(g1, g2);
        copyNumbers(g1, g2);
        g2.region = RecordCopy.cells(g1.region, g2.region);
    }

    private static void copyDebugSwitches(Game g1, Game g2)
    {
        g2.idebug = g1.idebug;
        g2.idebugImpulse = g1.idebugImpulse;
        g2.idebugFSNOVA = g1.idebugFSNOVA;
        g2.idebugFTBEAM = g1.idebugFTBEAM;
        g2.idebug_FORCE_SHOVE = g1.idebug_FORCE_SHOVE;
        g2.idebugSCBEAM = g1.idebugSCBEAM;
        g2.idebugCBEAM = g1.idebugCBEAM;
    }

    private static void copyCoordinates(Game g1, Game g2)
    {
        g2.quadrant = Coord.copyInto(g1.quadrant, g2.quadrant);
        g2.sector = Coord.copyInto(g1.sector, g2.sector);
        g2.quorith = Coord.copyInto(g1.quorith, g2.quorith);
        g2.basePos = Coord.copyInto(g1.basePos, g2.basePos);
        g2.battle = Coord.copyInto(g1.battle, g2.battle);
        g2.plnet = Coord.copyInto(g1.plnet, g2.plnet);
        g2.probec = Coord.copyInto(g1.probec, g2.probec);
        g2.thing = Coord.copyInto(g1.thing, g2.thing);
        g2.rsectorShip = Coord.copyInto(g1.rsectorShip, g2.rsectorShip);
        g2.rsectorQ0 = Coord.copyInto(g1.rsectorQ0, g2.rsectorQ0);
        g2.centerQ = Coord.copyInto(g1.centerQ, g2.centerQ);
    }

    private static void copyFlags(Game g1, Game g2)
    {
        g2.optionShipQuadrant = g1.optionShipQuadrant;
        g2.optionNoviceGalaxy = g1.optionNoviceGalaxy;
        g2.optionInstantRepairs = g1.optionInstantRepairs;
        g2.extraBases = g1.extraBases;
        g2.gamewon = g1.gamewon;
        g2.ididit = g1.ididit;
        g2.alive = g1.alive;
        g2.justin = g1.justin;
        g2.shldup = g1.shldup;
        g2.shldchg = g1.shldchg;
        g2.comhere = g1.comhere;
        g2.ishere = g1.ishere;
        g2.iscate = g1.iscate;
        g2.ientesc = g1.ientesc;
        g2.ithere = g1.ithere;
        g2.resting = g1.resting;
        g2.icraft = g1.icraft;
        g2.landed = g1.landed;
        g2.alldone = g1.alldone;
        g2.neutz = g1.neutz;
        g2.isarmed = g1.isarmed;
        g2.inorbit = g1.inorbit;
        g2.imine = g1.imine;
        g2.icrystl = g1.icrystl;
        g2.iseenit = g1.iseenit;
        g2.scannounced = g1.scannounced;
        g2.thawed = g1.thawed;
        g2.iqhere = g1.iqhere;
        g2.iqengry = g1.iqengry;
    }

    private static void copyCounters(Game g1, Game g2)
    {
        g2.sPhaserCount = g1.sPhaserCount;
        g2.sPhaserCounterattack = g1.sPhaserCounterattack;
        g2.endCode = g1.endCode;
        g2.shipDockCount = g1.shipDockCount;
        g2.crystalsChance = g1.crystalsChance;
        g2.crystalsMined = g1.crystalsMined;
        g2.enemyAI = g1.enemyAI;
        g2.turnEnemyPowerResets = g1.turnEnemyPowerResets;
        g2.condition = g1.condition;
        g2.iscraft = g1.iscraft;
        g2.skill = g1.skill;
        g2.inkarth = g1.inkarth;
        g2.inbase = g1.inbase;
        g2.incom = g1.incom;
        g2.inscom = g1.inscom;
        g2.invel = g1.invel;
        g2.instar = g1.instar;
        g2.intorps = g1.intorps;
        g2.ship = g1.ship;
        g2.torps = g1.torps;
        g2.abandoned = g1.abandoned;
        g2.length = g1.length;
        g2.kahere = g1.kahere;
        g2.casual = g1.casual;
        g2.nhelp = g1.nhelp;
        g2.nkinks = g1.nkinks;
        g2.iplnet = g1.iplnet;
        g2.inplan = g1.inplan;
        g2.nenhere = g1.nenhere;
        g2.irhere = g1.irhere;
        g2.isatb = g1.isatb;
        g2.tourn = g1.tourn;
        g2.proben = g1.proben;
        g2.nprobes = g1.nprobes;
        g2.starshere = g1.starshere;
        g2.holeshere = g1.holeshere;
        g2.planetshere = g1.planetshere;
        g2.c_here = g1.c_here;
        g2.s_here = g1.s_here;
        g2.b_here = g1.b_here;
    }

    private static void copyNumbers(Game g1, Game g2)
    {
        g2.kaMultiplier = g1.kaMultiplier;
        g2.inresor = g1.inresor;
        g2.intime = g1.intime;
        g2.inenrg = g1.inenrg;
        g2.inshld = g1.inshld;
        g2.inlsr = g1.inlsr;
        g2.indate = g1.indate;
        g2.energy = g1.energy;
        g2.shield = g1.shield;
        g2.warpfac = g1.warpfac;
        g2.wfacsq = g1.wfacsq;
        g2.lsupres = g1.lsupres;
        g2.dist = g1.dist;
        g2.direc = g1.direc;
        g2.optime = g1.optime;
        g2.docfac = g1.docfac;
        g2.damfac = g1.damfac;
        g2.lastchart = g1.lastchart;
        g2.cryprob = g1.cryprob;
        g2.probex = g1.probex;
        g2.probey = g1.probey;
        g2.probeinx = g1.probeinx;
        g2.probeiny = g1.probeiny;
        g2.height = g1.height;
    }
}
