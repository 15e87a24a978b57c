/*
 * Checks that two snapshot classes carry a game's state, including its two-dimensional grids, in
 * flat arrays. One test sends a snapshot through its string form and rebuilds the game; the other
 * reads the flat grid and the start of the JSON directly.
 */
using corvex;
using Platform.Core;
using starship;
using Zorvane.GameLogic;

namespace Zorvane.Tests.Zorvane.GameLogic;

public class MissionSnapshotTests
{
    [Fact]
    public void The_older_snapshot_keeps_the_game_whole_and_its_grids_flattened_as_the_snapshot_extras_do()
    {
        var game = new Game { skill = 3, energy = 1234 };
        game.quad[2, 5] = 'K';
        game.region[0, 1] = 'B';
        var snap = new MissionSnapshot();

        snap.UpdateForGame(game);
        var back = new MissionSnapshot();
        back.SetFromString(snap.ToString());
        back.RestoreGameFromExtras();

        // The first index runs fastest: quad[2, 5] lands at 2 + 5 * 11 = 57 and region[0, 1] at 0
        // + 1 * 80 = 80.
        Assert.Equal(('K', 'B'), (snap.quadSg[57], snap.regionSg[80]));
        Assert.Equal((3, 1234.0), (back.game.skill, back.game.energy));
        Assert.Equal(('K', 'B'), (back.game.quad[2, 5], back.game.region[0, 1]));
        Assert.All(back.galaxySg, cell => Assert.NotNull(cell));
    }

    [Fact]
    public void The_oldest_snapshot_takes_the_display_copy_with_its_flat_grids()
    {
        var gstate = new GameState();
        var display = new Game { skill = 4 };
        display.region[3, 0] = 'P';
        gstate.setCvxObject(new Cvx { game = display });
        gstate.setGameRecordForUI(display);
        var snap = new GameSnapshot0();

        snap.Update(gstate);

        Assert.Equal(4, snap.game.skill);
        Assert.Equal('P', snap.game.regionSg![3]);
        // The prefix pins the order of the serialized fields as well as their names.
        Assert.StartsWith("{\"gameInProgress\":false,\"game\":{\"idebug\":", PlainJson.Serialize(snap), StringComparison.Ordinal);
    }
}
