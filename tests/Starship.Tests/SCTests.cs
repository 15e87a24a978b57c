/*
 * Pins the constant tables of SC that other code indexes by level or clock position. The checks
 * read single entries and array lengths, so inserting or dropping an entry, which would shift the
 * later ones, shows up here.
 */
using starship;

namespace Starship.Tests;

public class SCTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(20)]
    public void Levels_without_a_beacon_reward_hold_none(int level)
    {
        Assert.Equal(SC.BeaconReward.BR_none, SC.BeaconRewardTypes[level]);
        Assert.Equal(0, SC.BeaconRewardAmounts[level]);
    }

    [Theory]
    [InlineData(SC.BeaconReward.DeathrayLevel_1, SC.BeaconReward.BR_deathray_1)]
    [InlineData(SC.BeaconReward.DeathrayLevel_2, SC.BeaconReward.BR_deathray_2)]
    public void The_two_deathray_parts_wait_on_levels_12_and_15(int level, int part)
    {
        Assert.Equal(part, SC.BeaconRewardTypes[level]);
        Assert.Equal(1, SC.BeaconRewardAmounts[level]);
    }

    [Fact]
    public void The_per_level_tables_cover_levels_0_to_20()
    {
        // Level numbers index these arrays directly and slot 0 exists, so each needs one entry
        // more than the highest level: 21 for a top level of 20.
        Assert.Equal(SC.MAX_GAME_LEVEL + 1, SC.BeaconRewardTypes.Length);
        Assert.Equal(SC.MAX_GAME_LEVEL + 1, SC.BeaconRewardAmounts.Length);
        Assert.Equal(SC.MAX_GAME_LEVEL + 1, SC.WaitTimesForThing.Length);
        Assert.Equal(5000, SC.BeaconRewardAmounts[3]);
        Assert.Equal(16, SC.WaitTimesForThing[15]);
    }

    [Fact]
    public void Sector_level_names_cover_every_level_and_name_the_boundary_beyond()
    {
        Assert.Equal(SC.SectorLevel.SL_NUM_LEVELS, SC.SectorLevelNames.Length);
        Assert.Equal("Quorith", SC.SectorLevelNames[18]);
        Assert.Equal("Beyond", SC.SectorLevelNames[27]);
        // The name of the boundary is also found through SL_MAX_LEVEL, so a lookup at that limit
        // stays inside the array.
        Assert.Equal("Beyond", SC.SectorLevelNames[SC.SectorLevel.SL_MAX_LEVEL]);
    }

    [Fact]
    public void Ship_orientation_turns_a_full_clock_face()
    {
        Assert.Equal(13, SC.ShipOrientationAngles.Length);
        Assert.Equal(0, SC.ShipOrientationAngles[0]);
        // Thirteen entries let position 12 be indexed without wrapping; it repeats the angle of
        // position 0, with the half turn at 6.
        Assert.Equal(0, SC.ShipOrientationAngles[12]);
        Assert.Equal(-180, SC.ShipOrientationAngles[6]);
    }
}
