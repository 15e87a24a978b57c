/*
 * Checks that GameExtensions.copy carries over each field, by filling a source through
 * DistinctFields and listing what differs in the target.
 */
using starship.data;
using Starship.Tests.Support;

namespace Starship.Tests.data;

public sealed class GameExtensionsTests
{
    [Fact]
    public void Copying_takes_every_field()
    {
        GameExtensions source = DistinctFields.Filled(new GameExtensions());
        var target = new GameExtensions();

        GameExtensions.copy(source, target);

        Assert.Empty(DistinctFields.Differences(source, target));
    }
}
