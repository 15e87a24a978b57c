/*
 * Checks that UserStats.copy carries over each field, by filling a source through DistinctFields
 * and listing what differs in the target.
 */
using starship.data;
using Starship.Tests.Support;

namespace Starship.Tests.data;

public sealed class UserStatsTests
{
    [Fact]
    public void Copying_takes_every_field()
    {
        UserStats source = DistinctFields.Filled(new UserStats());
        var target = new UserStats();

        UserStats.copy(source, target);

        Assert.Empty(DistinctFields.Differences(source, target));
    }
}
