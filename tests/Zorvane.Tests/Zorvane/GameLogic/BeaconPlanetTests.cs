/*
 * Checks when the beacon planet calls and how a constellation star shows it. Each test starts from
 * a level 2 demo mission on the shared GameState, then moves the beacon's quadrant relative to the
 * ship's instead of moving the ship. The highlighter reads that state in its frame update, so each
 * change of quadrant needs a frame before the colour is checked.
 */
using System.Numerics;
using corvex;
using Platform;
using starship;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.GameLogic;

public sealed class BeaconPlanetTests : WorldTestBase
{
    private readonly GameState gstate = GameState.getInstance();

    public BeaconPlanetTests()
    {
        DemoMission.Start(gstate, 2);
        gstate.syncGameWithCvx();
        gstate.mBeaconPlanetInSrs = false;
    }

    private void PutBeaconInTheShipsQuadrant(bool inIt)
    {
        var quadrant = gstate.gameRecord().quadrant;
        // Moving the column one on, with 8 wrapping to 1, gives a different quadrant that is still
        // in range: 3 becomes 4 and 8 becomes 1.
        Coord.set(gstate.mBeaconPlanetQuadrant, quadrant.x, inIt ? quadrant.y : quadrant.y % 8 + 1);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_beacon_calls_while_the_ship_is_in_its_quadrant_until_its_message_is_received(bool inQuadrant, bool received, bool calls)
    {
        PutBeaconInTheShipsQuadrant(inQuadrant);
        gstate.mBeaconMessageReceived = received;
        Assert.Equal(calls, BeaconPlanet.BeaconCalls(gstate));
        Assert.False(BeaconPlanet.BeaconCalls(null), "without a game state the beacon never calls");
    }

    [Fact]
    public void A_constellation_star_is_highlighted_only_while_the_ship_is_in_the_beacon_quadrant()
    {
        var star = Make(WorldTemplates.StarTemplate, new Vector3(5f, 5f, 0f));
        var sprite = star.GetComponent<SpriteRenderer>()!;
        var original = sprite.Color;
        var highlighter = star.Add(new ConstellationStarHighlighter());
        // No game state has been handed over yet, so this frame must leave the colour alone.
        Frame();
        Assert.Equal(original, sprite.Color);

        highlighter.setGameState(gstate);
        PutBeaconInTheShipsQuadrant(true);
        Frame();
        Assert.Equal(ConstellationStarHighlighter.StandardHighlightColor, sprite.Color);
        PutBeaconInTheShipsQuadrant(false);
        Frame();
        Assert.Equal(original, sprite.Color);
    }
}
