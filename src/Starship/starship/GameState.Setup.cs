using System.Globalization;
using corvex;
using starship.data;

namespace starship;

/// <summary>Mission creation: a new engine game in a random or preset region, or one resumed from a snapshot.</summary>
public partial class GameState
{
    /// <summary>Key of the placeholder quadrant (100, 100) of a preset region: y + 8 * x.</summary>
    public const int BeaconPlaceholderKey = Cvx.SPECIAL_PRESET_COORDINATE_1 + 8 * Cvx.SPECIAL_PRESET_COORDINATE_1;

    /// <summary>Resets the beacon story for the level about to be played or resumed and clears the enemy power table.</summary>
    public void resetForNewGame(int currentLevel, int maxLevel, bool constellationFound, Coord restoredBeaconQuad,
        bool beaconRewardReceived)
    {
        if (!ResetBeaconStory(currentLevel, maxLevel))
        {
            mConstellationFound = constellationFound;
            // The flag is the new mission's own: a reward collected in the last mission of this run does not carry over.
            mBeaconRewardReceived = beaconRewardReceived;
            if (beaconRewardReceived)
            {
                mBeaconReward = 0;
                mBeaconMessageReceived = true;
                mConstellationFound = true;
            }
            else
            {
                mBeaconReward = beaconRewardType(currentLevel);
                mBeaconMessageReceived = false;
            }
            Coord.copy(restoredBeaconQuad, mBeaconPlanetQuadrant);
        }
        gameRecord();
        Game.clearCachedKpower();
    }

    /// <summary>
    /// The older reset, kept beside <see cref="resetForNewGame"/> and not called by the app: no constellation
    /// flag (it stays unfound unless the level was passed), and the beacon quadrant is left as it is when the
    /// level is not passed.
    /// </summary>
    public void resetForNewGameDEPRECATED(int currentLevel, int maxLevel, bool beaconRewardReceived)
    {
        if (!ResetBeaconStory(currentLevel, maxLevel))
        {
            mBeaconReward = beaconRewardReceived ? 0 : beaconRewardType(currentLevel);
            mBeaconMessageReceived = beaconRewardReceived;
        }
        gameRecord();
        Game.clearCachedKpower();
    }

    /// <summary>
    /// What both resets share: the story's search starts over; a passed level has its constellation found, its
    /// message and reward received and no beacon quadrant. True when the level was passed.
    /// </summary>
    private bool ResetBeaconStory(int currentLevel, int maxLevel)
    {
        mConstellationFound = false;
        mBeaconPlanetNum = 0;
        mBeaconPlanetInSrs = false;
        mBeaconPlanetInSrsCount = 0;
        resetQuadrantBgData();
        mBeaconMessageReceived = false;
        if (currentLevel >= maxLevel)
        {
            return false;
        }
        mConstellationFound = true;
        mBeaconPlanetQuadrant.invalidate();
        mBeaconReward = 0;
        mBeaconMessageReceived = true;
        mBeaconRewardReceived = true;
        return true;
    }

    /// <summary>An 8 by 8 grid of quadrant background numbers: 10 to 13 in about one quadrant of ten, else 0 to 3.</summary>
    public void resetQuadrantBgData()
    {
        pQuadrantBg ??= new int[SC.R_NUM_ROWS, SC.R_NUM_COLS];
        Toolkit tk = gameRecord().getToolkit();
        for (int row = 0; row < SC.R_NUM_ROWS; row++)
        {
            for (int col = 0; col < SC.R_NUM_COLS; col++)
            {
                int a = tk.randomInt(0, 9);
                int b = tk.randomInt(0, 3);
                pQuadrantBg[row, col] = a == 2 ? b + 10 : b;
            }
        }
    }

    /// <summary>The default game: skill 2, length 2, standard options, random region.</summary>
    public void setupCvx() => setupCvx(2, 2, 0, 3, 1.0, 1, false);

    /// <summary>A new game in a random region, with a new console.</summary>
    public void setupCvx(int skill, int gameLen, long options, int crystalsChance, double kaMultiplier, int enemyAI,
        bool extraBases)
    {
        useNewConsole();
        var cvx = new Cvx();
        cvx.setup(skill, gameLen, orStandard(options), crystalsChance, kaMultiplier, enemyAI, null, extraBases);
        startMission(cvx);
    }

    /// <summary>
    /// A new game from a preset region text, keeping the current console. The reader is closed after the setup.
    /// A text the engine cannot read is logged and the game starts in a random region with the same values.
    /// </summary>
    public void setupCvx(int skill, int gameLen, long options, int crystalsChance, double kaMultiplier, int enemyAI,
        bool extraBases, TextReader? presetQuadsStream, int presetFill)
    {
        corvex.Console.setInstance(getGameConsole());
        var cvx = new Cvx();
        cvx.setPresetRegionFill(presetFill);
        setupPresetsRegionCoordinateMap(cvx);
        long gameOptions = orStandard(options);
        if (presetQuadsStream is null)
        {
            cvx.setup(skill, gameLen, gameOptions, crystalsChance, kaMultiplier, enemyAI, null, extraBases);
        }
        else
        {
            setupFromPreset(cvx, skill, gameLen, gameOptions, crystalsChance, kaMultiplier, enemyAI, extraBases,
                presetQuadsStream);
        }
        startMission(cvx);
    }

    /// <summary>
    /// Resumes the stored game of a snapshot with a new console; differences from the requested values are logged
    /// and change nothing. The display copy is not synced here.
    /// </summary>
    /// <exception cref="ArgumentException">The snapshot holds no stored game.</exception>
    public void setupCvx(GameSnapshot snap, GameSetupParameters gparams)
    {
        Game restored = snap.getGameFromJson()
            ?? throw new ArgumentException("The mission snapshot holds no stored game to resume.", nameof(snap));
        useNewConsole();
        logDifference("skill", restored.skill, gparams.gameSkill);
        logDifference("gameLen", restored.length, gparams.gameLen);
        logDifference("options", restored.options, gparams.gameOptions);
        logDifference("crystalsChance", restored.crystalsChance, gparams.crystalsChance);
        var cvx = new Cvx();
        pCvxObject = cvx;
        cvx.setupFromThawedGame(restored);
        pExecutionCount = snap.execCount;
        pExecutionCount2 = snap.execCount2;
        mAlreadyWelcomedSrs = snap.alreadyWelcomedSrs;
        mAlreadyWelcomedLrs = snap.alreadyWelcomedLrs;
        mAlreadyWelcomedToLevel = snap.alreadyWelcomedToLevel;
        mAlreadyAdvisedReNextLevel = snap.alreadyAdvisedReNextLevel;
        mBeaconMessageReceived = snap.beaconMessageReceived;
        mBeaconReward = snap.beaconReward;
        mConstellationFound = snap.beaconConstellationFound;
        Coord.set(mBeaconPlanetQuadrant, snap.beaconPlanetQx, snap.beaconPlanetQy);
        mTimeForThing = snap.timeForThing;
        mEncounteredThing = snap.encounteredThing;
        pQuadrantBg = snap.getQbgFromJson();
    }

    /// <summary>
    /// Once the constellation has been found, a preset's placeholder quadrant goes where the beacon planet was
    /// found before, so a repeated attempt finds it in the same place.
    /// </summary>
    public void setupPresetsRegionCoordinateMap(Cvx cvx)
    {
        if (mConstellationFound && mBeaconPlanetQuadrant.isValid())
        {
            cvx.setPresetsRegionCoordinateMap(new Dictionary<int, Coord>
            {
                [BeaconPlaceholderKey] = new Coord(mBeaconPlanetQuadrant.x, mBeaconPlanetQuadrant.y),
            });
        }
    }

    /// <summary>Finds the beacon planet of the display copy and sets the story's flags.</summary>
    public void setupAllBeaconState(bool constellationFound, bool beaconMessageReceived, bool beaconRewardReceived)
    {
        mBeaconPlanetNum = checkForBeaconPlanet();
        mConstellationFound = constellationFound;
        mBeaconMessageReceived = beaconMessageReceived;
        mBeaconRewardReceived = beaconRewardReceived;
        if (mBeaconPlanetNum < 1)
        {
            mBeaconPlanetQuadrant.invalidate();
            mBeaconPlanetInSrsCount = 0;
            log("=== Beacon planet quadrant is not defined ===");
            return;
        }
        Planet? planet = gameRecord().state.planets[mBeaconPlanetNum];
        if (planet is null)
        {
            mBeaconPlanetQuadrant.invalidate();
        }
        else
        {
            Coord.copy(planet.w, mBeaconPlanetQuadrant);
        }
    }

    /// <summary>Switches the live record's mining equipment on or off, then syncs.</summary>
    public void enableMining(bool enable)
    {
        Game live = gameRecordCvx();
        live.options = enable ? live.options | C.OPTION_MINING_EQUIPMENT : live.options & ~(long)C.OPTION_MINING_EQUIPMENT;
        syncGameWithCvx();
    }

    /// <summary>Adds a percentage of the mission's initial time to the remaining time, then syncs; 0 or less does nothing.</summary>
    public void extendGameTime(int n_percent)
    {
        if (n_percent <= 0)
        {
            return;
        }
        Game live = gameRecordCvx();
        live.state.remtime += n_percent / 100.0 * live.intime;
        syncGameWithCvx();
    }

    private void useNewConsole()
    {
        pGameConsole = null;
        corvex.Console.setInstance(getGameConsole());
    }

    private static long orStandard(long options) => options == 0 ? standardKelvoOptions() : options;

    private void setupFromPreset(Cvx cvx, int skill, int gameLen, long options, int crystalsChance, double kaMultiplier,
        int enemyAI, bool extraBases, TextReader reader)
    {
        try
        {
            cvx.setup(skill, gameLen, options, crystalsChance, kaMultiplier, enemyAI, reader, extraBases);
        }
        catch (Exception ex)
        {
            Log_e(SC.LOG_NAME, "ERROR: Method setupCvx fails. Reason: " + ex.Message);
            Log_e(SC.LOG_NAME, "NOTE: Game is starting in a random region.");
            cvx.setup(skill, gameLen, options, crystalsChance, kaMultiplier, enemyAI, null, extraBases);
        }
        finally
        {
            reader.Dispose();
        }
    }

    private void startMission(Cvx cvx)
    {
        pCvxObject = cvx;
        syncGameWithCvx();
        pExecutionCount = 0;
        pExecutionCount2 = 0;
        mAlreadyWelcomedSrs = false;
        mAlreadyWelcomedLrs = false;
        mAlreadyWelcomedToLevel = false;
        mAlreadyAdvisedReNextLevel = false;
        // The mysterious ship is the mission's own: one due or met in the last mission does not carry over.
        mTimeForThing = 0;
        mEncounteredThing = false;
    }

    private void logDifference(string name, long stored, long requested)
    {
        if (stored != requested)
        {
            Log_e(SC.LOG_NAME, "Problem with restoredGame - " + name + ": "
                + stored.ToString(CultureInfo.InvariantCulture) + ", " + requested.ToString(CultureInfo.InvariantCulture));
        }
    }
}
