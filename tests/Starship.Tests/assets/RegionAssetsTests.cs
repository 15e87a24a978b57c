/*
 * Checks the preset region texts shipped as assets, level by level, in two ways. Pictures loads a
 * level's text, checks its row widths and parses it into quadrants, which two tests inspect
 * directly. The third test runs the complete mission setup through MissionStart and examines the
 * resulting live game, relying on the log captured by the base class to notice setup errors.
 */
using corvex;
using corvex.util;
using Platform.Core;
using Starship.Tests.Support;
using starship;

namespace Starship.Tests.assets;

public sealed class RegionAssetsTests : BridgeTestBase
{
    /// <summary>
    /// The second argument of Range is a count, so starting from 1 this yields levels 1 to
    /// ALIEN_WORLD_LEVEL inclusive.
    /// </summary>
    public static TheoryData<int> PresetLevels() => [.. Enumerable.Range(1, SC.ALIEN_WORLD_LEVEL)];

    private static List<QuadrantSnapshot> Pictures(int level)
    {
        string name = State.gameSetupParams(level, level, SC.PlayerRank.Captain, 1, null).regionPresetFilename!;
        string text = TextAssets.Load(name) ?? throw new InvalidOperationException("no asset " + name);
        // A cell takes two characters, hence 20 for ten cells. Empty lines and lines containing
        // '~' are not treated as rows.
        Assert.All(text.Split('\n').Where(l => l.Length > 0 && !l.Contains('~', StringComparison.Ordinal)),
            row => Assert.True(row.Length == 20, $"{name}: row \"{row}\" is not ten cells"));
        return RegionReader.readQuadrants(new StringReader(text));
    }

    private static IEnumerable<char> Letters(QuadrantSnapshot q) => q.quad.Cast<char>();

    [Theory]
    [MemberData(nameof(PresetLevels))]
    public void Every_preset_region_reads_into_whole_quadrants_without_enemies(int level)
    {
        List<QuadrantSnapshot> pictures = Pictures(level);
        Assert.NotEmpty(pictures);
        Assert.All(pictures, q => Assert.DoesNotContain(Letters(q), c => c is 'X' or 'K' or 'C' or 'S' or 'R'));
    }

    [Theory]
    [MemberData(nameof(PresetLevels))]
    public void A_constellation_region_puts_its_beacon_planet_in_the_placeholder_quadrant(int level)
    {
        List<QuadrantSnapshot> pictures = Pictures(level);
        char beacon = level == SC.ALIEN_WORLD_LEVEL ? C.Feature.IHPA : C.Feature.IHPB;
        // Counts both beacon letters, so that together with the check for the level's own letter
        // it rules out an extra planet of the other kind.
        int beacons = pictures.Sum(q => Letters(q).Count(c => c is C.Feature.IHPA or C.Feature.IHPB));
        if (level == 1)
        {
            Assert.Equal(0, beacons);
            return;
        }
        QuadrantSnapshot block = Assert.Single(pictures);
        // (100, 100) is the placeholder position, not a real place in the galaxy.
        Assert.Equal(new Coord(100, 100).ToString(), block.quadCoord.ToString());
        Assert.Equal(1, Letters(block).Count(c => c == beacon));
        Assert.Equal(1, beacons);
        Assert.True(Letters(block).Count(c => c == C.Feature.IHSTAR) >= 4, "a constellation needs stars");
    }

    [Theory]
    [MemberData(nameof(PresetLevels))]
    public void Every_preset_region_sets_up_a_playable_mission(int level)
    {
        MissionStart.NewMission(State, level, easyGame: true);
        Game live = State.gameRecordCvx();

        Assert.DoesNotContain(LogLines, l => l.StartsWith("ERROR", StringComparison.Ordinal));
        Assert.True(live.alive && !live.alldone, "the mission is over before it began");
        // The pictures hold no enemy letters, so whatever is counted here was added by the mission
        // setup.
        Assert.True(live.state.remka + live.state.remcom + live.state.nscrem > 0, "no enemies to fight");
        // Level 1 has no beacon planet, so there is no planet number to look up.
        if (level >= 2)
        {
            Planet planet = live.state.planets[State.mBeaconPlanetNum]!;
            Assert.True(HasEmptyNeighbour(live, planet.rsector), $"level {level}: the beacon planet cannot be orbited");
        }
    }

    private static bool HasEmptyNeighbour(Game g, Coord r)
    {
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dy = -1; dy <= 1; dy++)
            {
                int x = r.x + dx;
                int y = r.y + dy;
                // r counts from one and the array from zero, hence the subtraction. The range test
                // skips cells beyond the region: a planet at (1, 1) has only (1, 2), (2, 1) and
                // (2, 2) to try.
                if ((dx != 0 || dy != 0) && x is >= 1 and <= 80 && y is >= 1 and <= 80 && g.region[x - 1, y - 1] == '.')
                {
                    return true;
                }
            }
        }
        return false;
    }
}
