/*
 * Checks that GameExtensions.copy carries the player record over to the extension flags.
 * Reflection walks the public fields of GameExtensions, so a newly added flag is tested without a
 * change here and fails if the record has no field of that name.
 */
using System.Reflection;
using GameServices.GameLogic;
using starship.data;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;

namespace Zorvane.Tests.Zorvane.GameLogic;

public class GameExtensionsFromProgressTests
{
    /// <summary>
    /// These two come from the statistics of the last level played, not from a record field of the
    /// same name.
    /// </summary>
    private static readonly string[] FromTheLevelStatistics = ["c_MissionsAttempted", "c_MissionsCompleted"];

    [Fact]
    public void Every_flag_is_taken_from_the_record_s_field_of_the_same_name_and_the_level_s_statistics()
    {
        var gp = new ZvGameProgress { mLastLevel = 4, mHighestLevel = 6 };
        int n = 10;
        foreach (FieldInfo field in flagFields())
        {
            FieldInfo? source = typeof(GameProgress).GetField(field.Name);
            Assert.True(source is not null, $"the player record has no field {field.Name}");
            if (field.Name is not ("mLastLevel" or "mHighestLevel"))
            {
                // Flipped booleans and distinct numbers from 10 up make a missed or swapped field
                // visible.
                source.SetValue(gp, field.FieldType == typeof(bool) ? !(bool)source.GetValue(gp)! : n++);
            }
        }
        // Level 4 is used because mLastLevel is 4; the two level fields keep their values above
        // for that reason.
        gp.GetPlayerStats(4)!.c_MissionsAttempted = 7;
        gp.GetPlayerStats(4)!.c_MissionsCompleted = 2;
        var gx = new GameExtensions { timeLastModified = 55 };

        GameExtensions.copy(gp, gx);

        foreach (FieldInfo field in flagFields())
        {
            Assert.True(Equals(typeof(GameProgress).GetField(field.Name)!.GetValue(gp), field.GetValue(gx)), $"{field.Name} is not copied");
        }
        // The earlier time of 55 must be replaced by -1.
        Assert.Equal((7, 2, -1L), (gx.c_MissionsAttempted, gx.c_MissionsCompleted, gx.timeLastModified));
    }

    [Fact]
    public void A_level_without_statistics_counts_no_missions()
    {
        var gp = new ZvGameProgress { mLastLevel = 25 };
        // The stale 3 proves that the count is reset to 0 rather than left alone.
        var gx = new GameExtensions { c_MissionsAttempted = 3 };

        GameExtensions.copy(gp, gx);

        Assert.Equal((25, 0, 0), (gx.mLastLevel, gx.c_MissionsAttempted, gx.c_MissionsCompleted));
    }

    private static IEnumerable<FieldInfo> flagFields() =>
        typeof(GameExtensions).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.Name != nameof(GameExtensions.timeLastModified) && !FromTheLevelStatistics.Contains(f.Name));
}
