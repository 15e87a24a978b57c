/*
 * Starts a story level below the player's highest one and checks that its deathray part can still
 * be collected without touching the progress of the highest level. The prepare callback sets up
 * the player record before the level starts; the checks then tell the running game's fields in
 * State from the lasting ones in Player.
 */
using corvex;
using starship;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>A story level below the highest one reached, started on the play screen.</summary>
public class ReplayedStoryLevelTests : PlayScreenApp
{
    [Theory]
    [InlineData(12, false, SC.BeaconReward.BR_deathray_1)]
    [InlineData(15, false, SC.BeaconReward.BR_deathray_2)]
    [InlineData(12, true, SC.BeaconReward.BR_none)]
    [InlineData(7, false, SC.BeaconReward.BR_none)]
    public void A_deathray_part_missed_on_its_level_waits_on_the_beacon_planet_of_a_replay(int level, bool deathrayReady, int waiting)
    {
        Start(level, prepare: r => (r.mHighestLevel, r.deathrayReady) = (16, deathrayReady));

        Assert.Equal(waiting, State.mBeaconReward);
        // The received flag doubles as "nothing to collect": it starts out true when no part
        // waits, as on level 7 or when the deathray is ready.
        Assert.Equal(waiting == SC.BeaconReward.BR_none, State.mBeaconRewardReceived);
        Assert.False(Player.gameObjective1Done || Player.gameObjective2Done, "the replay marked the highest level's objectives");
    }

    [Fact]
    public void The_part_beamed_up_on_a_replay_readies_the_deathray_and_leaves_the_highest_level_s_story_alone()
    {
        Start(12, prepare: r => (r.mHighestLevel, r.beaconPlanetQx, r.beaconPlanetQy) = (14, 2, 3));

        // Hands the response straight to its handler, so no beaming command has to be played
        // first.
        Screen.commandResponseHandler!.HandleRT_beaming_complete(new Response(Response.RT_beaming_complete).withFeature(C.Feature.IHPB));

        Assert.True(Player.deathrayReady, "the deathray part did not arrive");
        Assert.True(State.mBeaconRewardReceived, "the part still waits on the planet");
        Assert.False(Player.beaconPlanetRewardReceived || Player.gameObjective1Done || Player.gameObjective2Done,
            "the replay's reward counted for the highest level");
        // The coordinates (2, 3) belong to the highest level's beacon planet and must outlast a
        // reward collected on level 12.
        Assert.Equal((2, 3), (Player.beaconPlanetQx, Player.beaconPlanetQy));
    }
}
