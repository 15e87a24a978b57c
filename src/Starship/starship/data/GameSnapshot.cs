using System.Globalization;
using corvex;
using corvex.util;
using Platform.Core;

namespace starship.data;

/// <summary>
/// The resumable mission: the display copy of the game as JSON, its grids in the extras, and the bridge's counters
/// and story flags. The stored fields, in this order, are the keys of the snapshot file.
/// </summary>
/// <remarks>
/// PERF: the game and the extras are kept as records (the game as a private copy) until the file is written, where
/// each is written once, as the string that holds its JSON; their texts are made only when asked for.
/// </remarks>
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
    [Stored] private JsonText? mSerializedExtras;
    [Stored] private JsonText? pGameJson;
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

    public string? getGameJson() => pGameJson?.Text;

    public void setGameJson(string? newValue)
    {
        pGameJson = newValue is null ? null : JsonText.OfText(newValue);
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

    /// <summary>
    /// The game's JSON, taken from a private copy of it made now, so later changes of the game do not reach it. A
    /// record without its snapshots, which the copy needs, is written to its text at once.
    /// </summary>
    public void setJsonStringFromGame(Game? game)
    {
        pGameJson = game switch
        {
            null => null,
            { state: null } or { snapsht: null } => JsonText.OfText(PlainJson.Serialize(game)),
            _ => JsonText.OfRecord(storedCopyOf(game)),
        };
        pGameFromJson = null;
    }

    public void setJsonStringFromQuadrantBg(int[,]? qBackground)
    {
        pGameQbgJson = qBackground is null ? null : QuadrantBgJson;
        pQbgFromJson = null;
    }

    /// <summary>The extras become the stored field; they must not change until the snapshot is written.</summary>
    public void PrepareToStore() => mSerializedExtras = JsonText.OfRecord(gsnapExtras ??= new GameSnapshotExtras());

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
        string extras = mSerializedExtras?.Text ?? "";
        if (extras.Length > 0)
        {
            gsnapExtras.SetFromString(extras);
        }
        else if (!string.IsNullOrEmpty(getGameJson()))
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
        string? json = getGameJson();
        if (pGameFromJson is null && !string.IsNullOrEmpty(json))
        {
            var game = new Game();
            PlainJson.PopulateInto(json, game);
            StoredGameChecks.check(game);
            (gsnapExtras ??= new GameSnapshotExtras()).RestoreGameFromExtras(game);
            pGameFromJson = game;
        }
        return pGameFromJson;
    }

    /// <summary>
    /// A copy of every stored field of the game: the record's copy, and the two scratch coordinates that the copy
    /// leaves out but the stored form keeps.
    /// </summary>
    private static Game storedCopyOf(Game game)
    {
        var copy = new Game();
        Game.copy(game, copy);
        // A record read from a file may lack them.
        if (game.tempCoord is not null && game.temp2Coord is not null)
        {
            Coord.set(copy.tempCoord, game.tempCoord);
            Coord.set(copy.temp2Coord, game.temp2Coord);
        }
        return copy;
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
