using System.Globalization;
using corvex;
using Platform.Core;
using starship;
using starship.data;

namespace Soak;

/// <summary>
/// One soak mission, set up as the app sets one up: the app's level table for a random level, rank and
/// objective, the play screen's easy-game adjustments, the level's preset region from the app's assets (or a
/// random region), and the upgrades the play screen applies after the setup.
/// </summary>
public sealed class MissionPlan
{
    private const double EasyGameMultiplier = 0.7;
    private const int EasyGameExtraTimePercent = 20;

    private MissionPlan(int level, int rank, bool easy, GameSetupParameters parameters)
    {
        Level = level;
        Rank = rank;
        Easy = easy;
        Parameters = parameters;
    }

    public int Level { get; }

    public int Rank { get; }

    public bool Easy { get; }

    public GameSetupParameters Parameters { get; }

    /// <summary>Where the preset's beacon block lands, as on a repeated attempt at a level; none for a free quadrant.</summary>
    public Coord? BeaconQuadrant { get; private set; }

    public int ExtraTimePercent { get; private set; }

    /// <summary>A mission of a random level (0 to 20), rank, objective, easy setting and set of upgrades.</summary>
    public static MissionPlan Draw(SoakRandom random)
    {
        int level = random.Between(0, SC.MAX_GAME_LEVEL);
        int rank = level <= 1 && random.Chance(0.5) ? random.Between(0, 4) : SC.PlayerRank.Captain;
        var defaults = new GameSetupParameters
        {
            gameOptions = Cvx.standardKelvoOptions() | (random.Chance(0.5) ? C.OPTION_MINING_EQUIPMENT : 0L),
            gameLen = 3,
            autoRepairWhenDocked = random.Chance(0.2),
            gameX = new GameExtensions { extraBase = random.Chance(0.3), extraTime = random.Between(0, 2) * 10 },
        };
        GameSetupParameters parameters = new GameState().gameSetupParams(level, level, rank, random.Between(1, 4), defaults);
        var plan = new MissionPlan(level, rank, random.Chance(0.6), parameters);
        if (plan.Easy)
        {
            parameters.kaMultiplier *= EasyGameMultiplier;
            parameters.enemyAI = parameters.enemyAI > 1 ? parameters.enemyAI - 1 : parameters.enemyAI;
            parameters.gameOptions |= C.OPTION_KELVO_EASY;
        }
        plan.ExtraTimePercent = (parameters.gameX?.extraTime ?? 0) + (plan.Easy ? EasyGameExtraTimePercent : 0);
        if (parameters.regionPresetFilename is not null && random.Chance(0.5))
        {
            plan.BeaconQuadrant = new Coord(random.Between(1, C.GALSIZE), random.Between(1, C.GALSIZE));
        }
        return plan;
    }

    /// <summary>Sets the new mission up on the facade the way the app's bridge does, with the soak's console in place.</summary>
    /// <exception cref="FileNotFoundException">The level's preset region is not among the app's assets.</exception>
    public void SetUp(Cvx cvx)
    {
        GameSetupParameters p = Parameters;
        Game.ResetSharedState();
        bool extraBases = p.gameX?.extraBase ?? false;
        if (p.regionPresetFilename is null)
        {
            cvx.setup(p.gameSkill, p.gameLen, p.gameOptions, p.crystalsChance, p.kaMultiplier, p.enemyAI, null, extraBases);
        }
        else
        {
            string text = TextAssets.Load(p.regionPresetFilename)
                ?? throw new FileNotFoundException("No preset region asset " + p.regionPresetFilename);
            cvx.setPresetRegionFill(p.regionPresetFill);
            if (BeaconQuadrant is not null)
            {
                cvx.setPresetsRegionCoordinateMap(new Dictionary<int, Coord> { [GameState.BeaconPlaceholderKey] = BeaconQuadrant });
            }
            using var reader = new StringReader(text);
            cvx.setup(p.gameSkill, p.gameLen, p.gameOptions, p.crystalsChance, p.kaMultiplier, p.enemyAI, reader, extraBases);
        }
        if (ExtraTimePercent > 0)
        {
            cvx.game.state.remtime += ExtraTimePercent / 100.0 * cvx.game.intime;
        }
    }

    public override string ToString()
    {
        GameSetupParameters p = Parameters;
        return string.Create(CultureInfo.InvariantCulture,
            $"level {Level} rank {Rank}{(Easy ? " easy" : "")}: skill {p.gameSkill} length {p.gameLen} options 0x{p.gameOptions:x} "
            + $"ka {p.kaMultiplier:0.###} ai {p.enemyAI} crystals {p.crystalsChance}{(p.gameX?.extraBase == true ? " extra bases" : "")} "
            + $"region {p.regionPresetFilename ?? "random"}");
    }
}
