using corvex;

namespace starship;

/// <summary>
/// The star positions of the constellation quadrant of a level, cached per quadrant and ship position. The list
/// entries are pooled coordinates: a rebuild overwrites the positions of a list handed out before.
/// </summary>
public class GameLevelData
{
    private const int PoolSize = 81;

    public static Coord[] ConstellationCoords = [];

    private static GameLevelData? SharedInstance;

    private readonly Coord mTempCoord1 = new();
    private readonly Coord mTempCoord2 = new();
    private readonly Coord mTempCoord3 = new();
    private readonly Coord mShipRcForCC = new();
    private readonly Coord mConstellationQuadrant = new();
    private List<Coord> pConstellationCoords = [];
    private int pCurrentLevel;

    public static GameLevelData getInstance()
    {
        if (SharedInstance is null)
        {
            setupStatic();
            SharedInstance = new GameLevelData();
        }
        return SharedInstance;
    }

    public static void setInstance(GameLevelData? v) => SharedInstance = v;

    /// <summary>Fills the pool with fresh coordinates.</summary>
    public static void setupStatic()
    {
        ConstellationCoords = new Coord[PoolSize];
        for (int i = 0; i < PoolSize; i++)
        {
            ConstellationCoords[i] = new Coord();
        }
    }

    public List<Coord> getConstellationCoords() => pConstellationCoords;

    public void setConstellationCoords(List<Coord> newValue) => pConstellationCoords = newValue;

    public int getCurrentLevel() => pCurrentLevel;

    public void setCurrentLevel(int newValue) => pCurrentLevel = newValue;

    /// <summary>The stars of quadrant cq, window-relative, rebuilt when the quadrant or the ship's sector changed.</summary>
    public List<Coord> constellationStars(Game game, Coord cq)
    {
        Toolkit tk = game.getToolkit();
        if (tk.same(game.rsectorShip, mShipRcForCC) && tk.same(cq, mConstellationQuadrant))
        {
            return pConstellationCoords;
        }
        setConstellationCoordsFromQ(game, cq);
        return pConstellationCoords;
    }

    /// <summary>
    /// Lists the stars of quadrant cq in row, then column order, each as its window-relative position. Stars beyond
    /// the pool's 81 coordinates are left out.
    /// </summary>
    public void setConstellationCoordsFromQ(Game game, Coord cq)
    {
        if (ConstellationCoords.Length < PoolSize)
        {
            setupStatic();
        }
        Toolkit tk = game.getToolkit();
        pConstellationCoords.Clear();
        for (int row = 1; row <= SC.Q_NUM_ROWS; row++)
        {
            for (int col = 1; col <= SC.Q_NUM_COLS; col++)
            {
                mTempCoord1.x = row;
                mTempCoord1.y = col;
                tk.translateToR(cq, mTempCoord1, mTempCoord2);
                if (isStar(game, mTempCoord2) && pConstellationCoords.Count < PoolSize)
                {
                    tk.translateToRelative(game, mTempCoord2, mTempCoord3);
                    Coord entry = ConstellationCoords[pConstellationCoords.Count];
                    Coord.copy(mTempCoord3, entry);
                    pConstellationCoords.Add(entry);
                }
            }
        }
        Coord.copy(cq, mConstellationQuadrant);
        Coord.copy(game.rsectorShip, mShipRcForCC);
    }

    private static bool isStar(Game game, Coord r) =>
        r.x is >= 1 and <= C.REGIONSIZE && r.y is >= 1 and <= C.REGIONSIZE
        && game.region[r.x - 1, r.y - 1] == C.Feature.IHSTAR;
}
