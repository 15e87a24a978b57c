using System.Globalization;
using corvex;

namespace Soak;

/// <summary>
/// The setup values of one soak mission, worked out as the app works them out from its level table: the
/// standard option word, the level's row, the easy-game adjustments and the upgrades applied after setup.
/// </summary>
public sealed class MissionPlan
{
    private const double EasyGameMultiplier = 0.7;
    private const int EasyGameExtraTimePercent = 20;

    // Levels 2 to 17: skill, enemy-count factor, crystal chance, enemy intelligence; every row has length 3.
    private static readonly (int Skill, double Ka, int Crystals, int Ai)[] LevelRows =
    [
        (2, 1.1, 3, 2), (2, 1.0, 2, 3), (2, 1.2, 4, 4), (3, 0.6, 3, 3), (2, 1.0, 3, 0), (2, 1.0, 2, 5),
        (2, 0.8, 2, 2), (3, 1.0, 3, 4), (2, 1.0, 3, 1), (3, 0.5, 3, 1), (3, 1.0, 3, 4), (3, 0.8, 3, 5),
        (2, 1.4, 3, 3), (3, 0.8, 2, 2), (3, 1.0, 3, 5), (3, 1.0, 3, 5),
    ];

    public int Level { get; private init; }
    public int Rank { get; private init; }
    public bool Easy { get; private init; }
    public int Skill { get; private set; }
    public int Length { get; private set; }
    public long Options { get; private set; }
    public int CrystalsChance { get; private set; }
    public double KaMultiplier { get; private set; }
    public int EnemyAI { get; private set; }
    public bool ExtraBases { get; private init; }
    public bool Mining { get; private init; }
    public int ExtraTimePercent { get; private set; }

    /// <summary>The preset region, or none for a random region.</summary>
    public PresetRegion? Preset { get; private set; }

    private bool presetRegion;

    /// <summary>Where the beacon block of the preset lands, as on a repeated attempt at a level; none for a free quadrant.</summary>
    public Coord? BeaconQuadrant { get; private set; }

    /// <summary>A mission of a random level (0 to 20), rank, easy setting and set of upgrades.</summary>
    public static MissionPlan Draw(SoakRandom random)
    {
        int level = random.Between(0, 20);
        var plan = new MissionPlan
        {
            Level = level,
            Rank = level <= 1 && random.Chance(0.5) ? random.Between(0, 4) : 5,
            Easy = random.Chance(0.6),
            ExtraBases = random.Chance(0.3),
            Mining = random.Chance(0.5),
        };
        plan.ApplyLevelTable(random.Between(1, 4));
        if (plan.Easy)
        {
            plan.KaMultiplier *= EasyGameMultiplier;
            plan.EnemyAI = plan.EnemyAI > 1 ? plan.EnemyAI - 1 : plan.EnemyAI;
            plan.Options |= C.OPTION_KELVO_EASY;
        }
        plan.ExtraTimePercent = random.Between(0, 2) * 10 + (plan.Easy ? EasyGameExtraTimePercent : 0);
        if (plan.presetRegion)
        {
            plan.Preset = random.Pick(PresetRegion.All);
            if (random.Chance(0.5))
            {
                plan.BeaconQuadrant = new Coord(random.Between(1, C.GALSIZE), random.Between(1, C.GALSIZE));
            }
        }
        return plan;
    }

    /// <summary>Sets the new mission up on the facade the way the app's bridge does.</summary>
    public void SetUp(Cvx cvx)
    {
        Game.ResetSharedState();
        if (Preset is null)
        {
            cvx.setup(Skill, Length, Options, CrystalsChance, KaMultiplier, EnemyAI, null, ExtraBases);
        }
        else
        {
            cvx.setPresetRegionFill(C.PresetSetup.FILL_EMPTY_Q_AND_ENEMY);
            if (BeaconQuadrant is not null)
            {
                cvx.setPresetsRegionCoordinateMap(new Dictionary<int, Coord> { [900] = BeaconQuadrant });
            }
            using var reader = new StringReader(Preset.Text);
            cvx.setup(Skill, Length, Options, CrystalsChance, KaMultiplier, EnemyAI, reader, ExtraBases);
        }
        Game game = cvx.game;
        if (Mining)
        {
            game.options |= C.OPTION_MINING_EQUIPMENT;
        }
        if (ExtraTimePercent > 0)
        {
            game.state.remtime += ExtraTimePercent / 100.0 * game.intime;
        }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"level {Level} rank {Rank}{(Easy ? " easy" : "")} skill {Skill} length {Length} options 0x{Options:x} "
        + $"ka {KaMultiplier:0.###} ai {EnemyAI} crystals {CrystalsChance}{(ExtraBases ? " extra bases" : "")} "
        + $"region {(Preset is null ? "random" : Preset.Name)}");

    private void ApplyLevelTable(int objective)
    {
        Options = Cvx.standardKelvoOptions();
        Length = 3;
        KaMultiplier = 1.0;
        CrystalsChance = 3;
        EnemyAI = 1;
        if (Mining)
        {
            Options |= C.OPTION_MINING_EQUIPMENT;
        }
        if (Level >= 2)
        {
            ApplyMissionLevel();
        }
        else if (Rank == 5)
        {
            presetRegion = true;
            (Skill, Length, KaMultiplier, EnemyAI) = (2, 3, 0.75, 1);
            Options = (Options & ~C.OPTION_NOVICE_GALAXY) | C.OPTION_PLANETS | C.OPTION_MVBADDY;
        }
        else
        {
            Skill = 1;
            bool moving = Rank == 4 || (Rank == 3 && objective > 2);
            Options |= C.OPTION_NOVICE_GALAXY;
            if (moving)
            {
                Options |= C.OPTION_MVBADDY;
            }
            EnemyAI = moving ? 2 : EnemyAI;
        }
        if (Level > 16)
        {
            Options &= ~C.OPTION_SMALL_VARIANCE_IN_K;
        }
        if (Level == 16)
        {
            Options |= C.OPTION_ENEMY_BUILD_SHIPS;
        }
    }

    private void ApplyMissionLevel()
    {
        Options = (Options & ~C.OPTION_NOVICE_GALAXY) | C.OPTION_PLANETS | C.OPTION_MVBADDY;
        if (Level <= 17)
        {
            (Skill, KaMultiplier, CrystalsChance, EnemyAI) = LevelRows[Level - 2];
            presetRegion = Level <= 16;
            return;
        }
        Skill = Level == 20 ? 4 : 3;
        EnemyAI = Level - 15;
    }
}
