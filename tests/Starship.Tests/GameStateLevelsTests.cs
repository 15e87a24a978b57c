/*
 * Checks how gameSetupParams builds the parameters of a mission from a level, a rank, an objective
 * and optional defaults. For a captain the level's row in a table decides the region file, skill,
 * enemy strength and options, while a first mission below captain becomes a training game that
 * follows the defaults. The tests vary one input at a time, to show which fields come from the
 * table, which from the defaults and which are copied into new objects. The last test covers the
 * beacon reward lookup by level.
 */
using corvex;
using Starship.Tests.Support;
using starship;
using starship.data;

namespace Starship.Tests;

public sealed class GameStateLevelsTests : BridgeTestBase
{
    /// <summary>
    /// The option bits a training mission must carry when the defaults leave the options alone.
    /// </summary>
    private const long Standard = 0x93e001;

    /// <summary>The play screen's defaults: a new parameter record with the player's upgrades.</summary>
    private static GameSetupParameters PlayScreenDefaults(GameExtensions? x = null) => new() { gameX = x ?? new GameExtensions() };

    /// <summary>
    /// The rank is captain throughout, because a lower rank would turn level 1 into a training game
    /// instead of its table row. Levels 17, 18 and 20 have no preset region, so their file name is
    /// null, yet the fill mode stays the same.
    /// </summary>
    [Theory]
    [InlineData(1, "regions/level1", 2, 0.75, 3, 1, 0x92e105)]
    [InlineData(2, "regions/ursa_minor", 2, 1.1, 3, 2, 0x92e105)]
    [InlineData(3, "regions/orion", 2, 1.0, 2, 3, 0x92e105)]
    [InlineData(6, "regions/pegasus", 2, 1.0, 3, 0, 0x92e105)]
    [InlineData(15, "regions/cygnus", 3, 0.8, 2, 2, 0x92e105)]
    [InlineData(16, "regions/pisces", 3, 1.0, 3, 5, 0xb2e105)]
    [InlineData(17, null, 3, 1.0, 3, 5, 0x82e105)]
    [InlineData(18, null, 3, 1.0, 3, 3, 0x82e105)]
    [InlineData(20, null, 4, 1.0, 3, 5, 0x82e105)]
    public void A_captains_mission_takes_its_levels_row(int level, string? preset, int skill, double ka, int crystals,
        int enemyAI, long options)
    {
        GameSetupParameters p = State.gameSetupParams(level, 20, SC.PlayerRank.Captain, 1, null);

        Assert.Equal(preset, p.regionPresetFilename);
        Assert.Equal(skill, p.gameSkill);
        Assert.Equal(ka, p.kaMultiplier);
        Assert.Equal(crystals, p.crystalsChance);
        Assert.Equal(enemyAI, p.enemyAI);
        // Compared through Assert.True so that a failure prints both option sets in hexadecimal.
        Assert.True(options == p.gameOptions, $"level {level} options 0x{p.gameOptions:x}, expected 0x{options:x}");
        Assert.Equal(C.PresetSetup.FILL_EMPTY_Q_AND_ENEMY, p.regionPresetFill);
        Assert.Equal(SC.PlayerRank.Captain, p.playerRank);
    }

    /// <summary>
    /// The defaults carry a length of 2. Level 17 overrides it with 3, while level 18 lets the 2
    /// through.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(17, 3)]
    [InlineData(18, 2)]
    [InlineData(20, 2)]
    public void Levels_up_to_17_last_three_while_later_ones_keep_the_defaults_length(int level, int length)
    {
        Assert.Equal(length, State.gameSetupParams(level, 20, SC.PlayerRank.Captain, 1, PlayScreenDefaults()).gameLen);
    }

    [Fact]
    public void Without_defaults_the_parameters_start_from_the_standard_values()
    {
        // Level 18 has no length of its own, so the 3 here is the fallback for missing defaults,
        // not the 2 that a defaults record brings. The upgrades object must exist even then, with
        // nothing installed.
        GameSetupParameters p = State.gameSetupParams(18, 20, SC.PlayerRank.Captain, 1, null);
        Assert.Equal(3, p.gameLen);
        Assert.NotNull(p.gameX);
        Assert.False(p.gameX.miningInstalled);
        Assert.False(p.autoRepairWhenDocked);
    }

    [Fact]
    public void A_first_mission_below_captain_trains_in_the_novice_galaxy_with_the_defaults()
    {
        var defaults = PlayScreenDefaults();
        // Both values differ from the level 1 row, which has 0.75 and 1, so their return shows
        // that training bypasses the table.
        defaults.kaMultiplier = 0.5;
        defaults.enemyAI = 3;
        GameSetupParameters p = State.gameSetupParams(1, 1, SC.PlayerRank.Weapons, 1, defaults);

        Assert.Null(p.regionPresetFilename);
        Assert.Equal(1, p.gameSkill);
        Assert.Equal(2, p.gameLen);
        Assert.Equal(0.5, p.kaMultiplier);
        Assert.Equal(3, p.enemyAI);
        Assert.Equal(Standard, p.gameOptions);
    }

    /// <summary>
    /// A commander gets advanced training from the first objective. Nav2 gets it at objective 3 but
    /// not at 2, and Nav not even at 5.
    /// </summary>
    [Theory]
    [InlineData(SC.PlayerRank.Commander, 1, true)]
    [InlineData(SC.PlayerRank.Nav2, 3, true)]
    [InlineData(SC.PlayerRank.Nav2, 2, false)]
    [InlineData(SC.PlayerRank.Nav, 5, false)]
    public void Advanced_training_has_moving_enemies_of_skill_two(int rank, int objective, bool advanced)
    {
        GameSetupParameters p = State.gameSetupParams(1, 1, rank, objective, PlayScreenDefaults());
        Assert.Equal(advanced, (p.gameOptions & C.OPTION_MVBADDY) != 0);
        Assert.Equal(advanced ? 2 : 1, p.enemyAI);
    }

    /// <summary>
    /// The option bit is added on levels 0 and 1 only, but the autoRepairWhenDocked flag it comes
    /// from is carried over on the later levels too.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(12, false)]
    public void Instant_repairs_are_added_only_on_the_first_levels(int level, bool added)
    {
        var defaults = PlayScreenDefaults();
        defaults.autoRepairWhenDocked = true;
        GameSetupParameters p = State.gameSetupParams(level, 20, SC.PlayerRank.Captain, 1, defaults);
        Assert.Equal(added, (p.gameOptions & C.OPTION_INSTANT_REPAIRS) != 0);
        Assert.True(p.autoRepairWhenDocked);
    }

    [Fact]
    public void The_mining_option_of_the_defaults_stays_on_and_the_upgrades_are_copied()
    {
        var x = new GameExtensions
        {
            lrmInstalled = true, miningInstalled = true, extraTime = 50, beaconPlanetQx = 3, beaconPlanetQy = 6,
            beaconPlanetRewardReceived = true, deathrayReady = true,
        };
        var defaults = PlayScreenDefaults(x);
        // The level brings its own option set, so this bit survives only if it is merged in from
        // the defaults.
        defaults.gameOptions |= C.OPTION_MINING_EQUIPMENT;

        GameSetupParameters p = State.gameSetupParams(5, 5, SC.PlayerRank.Captain, 1, defaults);

        Assert.True((p.gameOptions & C.OPTION_MINING_EQUIPMENT) != 0, "the mining option was lost");
        // The upgrades must be a new object, so that changing the mission's parameters leaves the
        // player's own record alone. The copy is made field by field, and a field that is not
        // copied, such as deathrayReady, keeps its initial false.
        Assert.NotSame(x, p.gameX);
        Assert.True(p.gameX!.lrmInstalled && p.gameX.miningInstalled && p.gameX.beaconPlanetRewardReceived);
        Assert.Equal((50, 3, 6), (p.gameX.extraTime, p.gameX.beaconPlanetQx, p.gameX.beaconPlanetQy));
        Assert.False(p.gameX.deathrayReady, "the deathray flag is not one the level table copies");
    }

    /// <summary>
    /// Level 20 is an entry without a reward, while 21 and -4 lie outside the table. Both lookups
    /// answer 0 for them instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, SC.BeaconReward.BR_coins, 5000)]
    [InlineData(12, SC.BeaconReward.BR_deathray_1, 1)]
    [InlineData(20, 0, 0)]
    [InlineData(21, 0, 0)]
    [InlineData(-4, 0, 0)]
    public void Beacon_rewards_by_level_are_none_outside_the_table(int level, int type, int amount)
    {
        Assert.Equal(type, GameState.beaconRewardType(level));
        Assert.Equal(amount, GameState.beaconRewardAmounts(level));
    }
}
