using System.Globalization;
using corvex;
using corvex.util;
using Platform.Core;

namespace starship.data;

/// <summary>
/// The resumable mission: the display copy of the game as JSON, its grids in the extras, and the bridge's counters
/// and story flags. The stored fields, in this order, are the keys of the snapshot file.
/// </summary>
public class GameSnapshot : SerializableObject
{
    /// <summary>
    /// What the background grid is stored as: the serializer takes no two-dimensional array, so a grid is kept as an
    /// object without cells. It is written and never read back.
    /// </summary>
    public const string QuadrantBgJson = "{}";

    /// <summary>The most commands a stored mission may have counted; far above any real mission, far below an overflow.</summary>
    public const int MaxExecutionCount = 1_000_000_000;

    public int gameId;
    public bool gameInProgress;
    public bool levelAchievement;
    public int execCount;
    public int execCount2;
    public bool alreadyWelcomedSrs;
    public bool alreadyWelcomedLrs;
    public bool alreadyWelcomedToLevel;
    public bool alreadyAdvisedReNextLevel;
    public bool beaconMessageReceived;
    public bool beaconConstellationFound;
    public int beaconPlanetQx;
    public int beaconPlanetQy;
    public int beaconReward;
    public int timeForThing;
    public bool encounteredThing;
    public float starshipOrientation;
    public float scanViewZoom;
    [Stored] private string? mSerializedExtras;
    [Stored] private string? pGameJson;
    [Stored] private string? pGameQbgJson;

    [NotStored] public GameSnapshotExtras? gsnapExtras = new();
    private Game? pGameFromJson;
    private int[,]? pQbgFromJson;

    /// <summary>Fills the snapshot from the mission; without a game state everything goes back to zero and none.</summary>
    public void UpdateFromGameState(GameState? gstate)
    {
        if (gstate is null)
        {
            clearMission();
            return;
        }
        Game g = gstate.gameRecord();
        execCount = gstate.getExecutionCount();
        execCount2 = gstate.getExecutionCount2();
        alreadyWelcomedSrs = gstate.mAlreadyWelcomedSrs;
        alreadyWelcomedLrs = gstate.mAlreadyWelcomedLrs;
        alreadyWelcomedToLevel = gstate.mAlreadyWelcomedToLevel;
        alreadyAdvisedReNextLevel = gstate.mAlreadyAdvisedReNextLevel;
        beaconMessageReceived = gstate.mBeaconMessageReceived;
        beaconConstellationFound = gstate.mConstellationFound;
        beaconPlanetQx = gstate.mBeaconPlanetQuadrant.x;
        beaconPlanetQy = gstate.mBeaconPlanetQuadrant.y;
        beaconReward = gstate.mBeaconReward;
        setJsonStringFromGame(g);
        setJsonStringFromQuadrantBg(gstate.getQuadrantBg());
        timeForThing = gstate.mTimeForThing;
        encounteredThing = gstate.mEncounteredThing;
        gameInProgress = !gstate.gameOver(g);
        levelAchievement = gstate.getLevelAchievement();
        (gsnapExtras ??= new GameSnapshotExtras()).UpdateForGame(g);
    }

    /// <summary>
    /// The stored game with its grids, built on the first call and then shared; none when the snapshot holds no
    /// game, or (logged) when its text is no game or no game that can be played on.
    /// </summary>
    public Game? getGameFromJson()
    {
        try
        {
            return buildGameFromJson();
        }
        catch (Exception e) when (e is PlainJsonException or InvalidDataException)
        {
            DebugLog.Log("The mission snapshot holds no readable game: " + e.Message);
            return null;
        }
    }

    public void setGameFromJson(Game? newValue) => pGameFromJson = newValue;

    public string? getGameJson() => pGameJson;

    public void setGameJson(string? newValue)
    {
        pGameJson = newValue;
        pGameFromJson = null;
    }

    public string? getGameQbgJson() => pGameQbgJson;

    public void setGameQbgJson(string? newValue)
    {
        pGameQbgJson = newValue;
        pQbgFromJson = null;
    }

    /// <summary>The background grid; none unless one was set, since the stored text carries no cells.</summary>
    public int[,]? getQbgFromJson() => pQbgFromJson ??= buildQbgFromJson();

    public void setQbgFromJson(int[,]? newValue) => pQbgFromJson = newValue;

    public static int[,]? buildQbgFromJson() => null;

    public void setJsonStringFromGame(Game? game)
    {
        pGameJson = game is null ? null : PlainJson.Serialize(game);
        pGameFromJson = null;
    }

    public void setJsonStringFromQuadrantBg(int[,]? qBackground)
    {
        pGameQbgJson = qBackground is null ? null : QuadrantBgJson;
        pQbgFromJson = null;
    }

    public void PrepareToStore() => mSerializedExtras = PlainJson.Serialize(gsnapExtras ??= new GameSnapshotExtras());

    /// <summary>
    /// Rebuilds the extras from their text and, when the snapshot holds a game, the game itself, so that a snapshot
    /// whose parts do not read back, or whose numbers are out of their ranges, is refused whole.
    /// </summary>
    /// <exception cref="PlainJsonException">The extras or the game are not readable JSON.</exception>
    /// <exception cref="InvalidDataException">
    /// The snapshot holds a game but no grids, grids of the wrong size, a game the engine's checks refuse, or a
    /// counter, beacon quadrant or view value out of range.
    /// </exception>
    public void ResetAfterLoad()
    {
        checkRanges();
        gsnapExtras ??= new GameSnapshotExtras();
        pGameFromJson = null;
        pQbgFromJson = null;
        if (!string.IsNullOrEmpty(mSerializedExtras))
        {
            gsnapExtras.SetFromString(mSerializedExtras);
        }
        else if (!string.IsNullOrEmpty(pGameJson))
        {
            throw new InvalidDataException("The mission snapshot holds a game without its grids.");
        }
        buildGameFromJson();
    }

    public override string ToString()
    {
        PrepareToStore();
        return PlainJson.Serialize(this);
    }

    /// <summary>Overwrites the stored fields from a JSON text; nothing changes when the text is not a whole snapshot.</summary>
    /// <exception cref="PlainJsonException">The text, its extras or its game are not readable JSON.</exception>
    /// <exception cref="InvalidDataException">Its grids are missing or of the wrong size.</exception>
    public void SetFromString(string s)
    {
        var read = PlainJson.Deserialize<GameSnapshot>(s);
        read.ResetAfterLoad();
        PlainJson.PopulateInto(s, this);
        gsnapExtras = read.gsnapExtras;
        pGameFromJson = read.pGameFromJson;
        pQbgFromJson = null;
    }

    private void checkRanges()
    {
        within(execCount, 0, MaxExecutionCount, nameof(execCount));
        within(execCount2, 0, MaxExecutionCount, nameof(execCount2));
        within(beaconPlanetQx, 0, C.GALSIZE, nameof(beaconPlanetQx));
        within(beaconPlanetQy, 0, C.GALSIZE, nameof(beaconPlanetQy));
        if (!float.IsFinite(scanViewZoom) || !float.IsFinite(starshipOrientation))
        {
            throw new InvalidDataException("The mission snapshot's view is no number: zoom "
                + scanViewZoom.ToString(CultureInfo.InvariantCulture) + ", orientation "
                + starshipOrientation.ToString(CultureInfo.InvariantCulture) + ".");
        }
    }

    private static void within(int value, int low, int high, string name)
    {
        if (value < low || value > high)
        {
            throw new InvalidDataException("The mission snapshot's " + name + " is "
                + value.ToString(CultureInfo.InvariantCulture) + ", outside " + low.ToString(CultureInfo.InvariantCulture)
                + " to " + high.ToString(CultureInfo.InvariantCulture) + ".");
        }
    }

    private Game? buildGameFromJson()
    {
        if (pGameFromJson is null && !string.IsNullOrEmpty(pGameJson))
        {
            var game = new Game();
            PlainJson.PopulateInto(pGameJson, game);
            StoredGameChecks.check(game);
            (gsnapExtras ??= new GameSnapshotExtras()).RestoreGameFromExtras(game);
            pGameFromJson = game;
        }
        return pGameFromJson;
    }

    private void clearMission()
    {
        gameInProgress = false;
        levelAchievement = false;
        execCount = 0;
        execCount2 = 0;
        alreadyWelcomedSrs = false;
        alreadyWelcomedLrs = false;
        alreadyWelcomedToLevel = false;
        alreadyAdvisedReNextLevel = false;
        beaconMessageReceived = false;
        beaconConstellationFound = false;
        beaconPlanetQx = 0;
        beaconPlanetQy = 0;
        beaconReward = 0;
        timeForThing = 0;
        encounteredThing = false;
        pGameJson = null;
        pGameQbgJson = null;
        pGameFromJson = null;
        pQbgFromJson = null;
    }
}
