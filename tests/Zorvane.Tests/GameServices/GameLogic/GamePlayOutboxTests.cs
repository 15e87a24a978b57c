/*
 * Checks what clear removes from the outbox and what it leaves in place.
 */
using GameServices.GameLogic;

namespace Zorvane.Tests.GameServices.GameLogic;

public class GamePlayOutboxTests
{
    [Fact]
    public void Clearing_empties_the_waiting_values_but_keeps_the_bests_and_the_flag()
    {
        // A stored 0 must differ from "nothing waiting", so emptiness cannot be tested by
        // comparing with zero.
        var outbox = new GamePlayOutbox { earnedCrystals = 0, earnedCrystalsBest = 40, ToBePosted = true };
        Assert.True(outbox.hasLifetimeData() && !outbox.isEmpty(), "a waiting value of 0 is data to post");

        outbox.clear();

        Assert.True(outbox.isEmpty() && !outbox.hasLifetimeData(), "nothing waits after clearing");
        Assert.Equal(40, outbox.earnedCrystalsBest);
        Assert.True(outbox.ToBePosted, "clearing leaves the flag");
    }
}
