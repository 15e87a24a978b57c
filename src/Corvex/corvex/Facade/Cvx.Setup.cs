using System.Globalization;
using corvex.util;

namespace corvex;

/// <summary>
/// A new game from its parameters: the target counts, the quadrant pictures (a random galaxy, or a preset region
/// completed by its fill mode) and the record built from them.
/// </summary>
public partial class Cvx
{
    /// <summary>
    /// The app's standard option word: text console, persistent region, ship-centred window, no second species,
    /// novice galaxy, the game style, small variance in enemy numbers, planets that absorb torpedoes.
    /// </summary>
    public static long standardKelvoOptions() =>
        C.OPTION_TTY | C.OPTION_NONRANDOM_QUADRANTS | C.OPTION_SHIP_QUADRANT | C.OPTION_NO_VELUSIANS
        | C.OPTION_NOVICE_GALAXY | C.OPTION_KELVO | C.OPTION_SMALL_VARIANCE_IN_K | C.OPTION_PLANETS_ABSORB_PHOTONS;

    public void setup(int skillLevel, int gameLength, long gameOptions, int crystalsChance, double kaMultiplier,
        int enemyAI, TextReader? presetGameReader) =>
        setup(skillLevel, gameLength, gameOptions, crystalsChance, kaMultiplier, enemyAI, presetGameReader, false);

    /// <summary>
    /// Replaces the game with a new one. With a preset reader the region comes from its text (completed by the
    /// fill mode unless that is 0), otherwise from the random generator. The enemy's skill is brought within its
    /// levels. After a failure the facade holds a partly built record that must not be played.
    /// </summary>
    /// <exception cref="IOException">The preset text could not be read.</exception>
    public void setup(int skillLevel, int gameLength, long gameOptions, int crystalsChance, double kaMultiplier,
        int enemyAI, TextReader? presetGameReader, bool extraBases)
    {
        if (idebug)
        {
            getConsole().prout("Setting up game. skill: " + skillLevel.ToString(CultureInfo.InvariantCulture)
                + " with options: " + gameOptions.ToString("X", CultureInfo.InvariantCulture));
        }
        game = new Game
        {
            tourn = 0,
            thawed = false,
            skill = skillLevel == 0 ? C.Skill.SKILL_FAIR : skillLevel,
            length = gameLength == 0 ? 2 : gameLength,
            options = gameOptions,
            crystalsChance = crystalsChance,
            extraBases = extraBases,
            kaMultiplier = kaMultiplier,
            enemyAI = Math.Clamp(enemyAI, C.MIN_ENEMY_AI, C.MAX_ENEMY_AI),
        };
        Toolkit tk = getToolkit();
        generateInitialValuesOfThings(tk);
        if (hasOption(C.OPTION_NONRANDOM_QUADRANTS) && hasOption(C.OPTION_SHIP_QUADRANT))
        {
            game.optionShipQuadrant = true;
        }
        game.optionNoviceGalaxy = isNoviceGalaxy();
        if (game.optionNoviceGalaxy)
        {
            game.inbase = game.state.rembase = 2;
            game.inplan = tk.randomInt(2, 6);
        }
        int regionSize = currentRegionSize();
        List<QuadrantSnapshot> pictures = presetGameReader is null
            ? setupInitialQuadrants(regionSize)
            : readPresetPictures(presetGameReader, regionSize);
        setupFromQuadStrings(skillLevel, gameLength, pictures);
    }

    /// <summary>The target counts of a new game, and every galaxy and chart cell made empty.</summary>
    public void generateInitialValuesOfThings(Toolkit tk)
    {
        Game g = game;
        Snapshot s = g.state;
        g.damfac = g.skill * 0.5;
        g.inplan = 0;
        if (hasOption(C.OPTION_PLANETS))
        {
            g.inplan += (int)(tk.rand() * 6 + 5);
        }
        if (hasOption(C.OPTION_WORLDS))
        {
            g.inplan += C.NINHAB;
        }
        if (!hasOption(C.OPTION_NO_VELUSIANS))
        {
            g.invel = tk.randomInt(0, g.skill) + 2;
            s.nvelrem = g.invel;
        }
        else
        {
            s.nvelrem = 0;
        }
        s.remtime = g.length * 7.0;
        g.intime = s.remtime;
        g.inscom = s.nscrem = g.skill > 2 ? 1 : 0;
        rollEnemyCounts(tk);
        s.remres = g.intime * (g.inkarth + 4 * g.incom);
        g.inresor = s.remres;
        g.optionInstantRepairs = hasOption(C.OPTION_INSTANT_REPAIRS);
        rollStarbaseCount(tk);
        clearGalaxy();
        g.crystalsMined = 0;
    }

    private void rollEnemyCounts(Toolkit tk)
    {
        Game g = game;
        double u = tk.rand();
        bool small = hasOption(C.OPTION_SMALL_VARIANCE_IN_K);
        double baseCount = small ? 0.2 : 0.15;
        double factor = small ? 1.0 : 2.0;
        g.inkarth = g.state.remka = tk.round(baseCount + 2 * g.intime * (g.skill + 1 - factor * u) * g.skill * 0.1);
        if (hasOption(C.OPTION_KELVO))
        {
            g.state.remka = tk.round(g.kaMultiplier * g.state.remka);
            g.inkarth = g.state.remka;
        }
        g.incom = g.skill + tk.round(tk.rand() * g.inkarth * 0.0625);
        g.state.remcom = Math.Min(C.MAXKCGAME, g.incom);
        g.incom = g.state.remcom;
    }

    private void rollStarbaseCount(Toolkit tk)
    {
        Game g = game;
        int count;
        g.optionNoviceGalaxy = isNoviceGalaxy();
        if (g.optionNoviceGalaxy)
        {
            count = 2;
        }
        else if (hasOption(C.OPTION_KELVO))
        {
            count = g.extraBases ? tk.randomInt(1, 3) + 2 : 2;
        }
        else
        {
            count = tk.randomInt(0, 3) + 2;
        }
        g.state.rembase = g.inbase = count;
        if (g.inkarth > 50)
        {
            g.inbase++;
            g.state.rembase++;
        }
    }

    private void clearGalaxy()
    {
        Snapshot s = game.state;
        for (int x = 1; x <= C.GALSIZE; x++)
        {
            for (int y = 1; y <= C.GALSIZE; y++)
            {
                s.chart[x, y] = new Page();
                s.galaxy[x, y] = new QuadrantData { planet = C.NOPLANET };
            }
        }
        Array.Clear(s.planets);
    }

    private List<QuadrantSnapshot> readPresetPictures(TextReader presetGameReader, int regionSize)
    {
        try
        {
            List<QuadrantSnapshot> pictures = RegionReader.readQuadrants(presetGameReader);
            return pPresetRegionFill == C.PresetSetup.FILL_NONE ? pictures : setupInitialQuadrants(regionSize, pictures);
        }
        catch (IOException e)
        {
            throw new IOException("RegionReader failed while reading quadrants from the presets data Reader.", e);
        }
    }

    private bool hasOption(long bit) => (game.options & bit) != 0;

    private bool isNoviceGalaxy() => game.skill == C.Skill.SKILL_NOVICE && hasOption(C.OPTION_NOVICE_GALAXY);

    private int currentRegionSize() => game.optionNoviceGalaxy ? C.NOVICE_GALSIZE : C.GALSIZE;
}
