/*
 * Tests when a command leads to a write of the progress record. The manager saves through the
 * facade, which is built on the same record the tests inspect, and the fixture's file list shows
 * whether a write took place. Marking a running mission restartable is a change that is enough to
 * cause the write, while an unchanged record is left alone.
 */
using corvex;
using starship;
using Zorvane.GameServicesX;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.GameServicesX;

public sealed class ZvGameManagerTests : StoredFilesFixture
{
    private const string RecordFile = "game_progress.json";
    private readonly ZvGameProgress record = new();
    private readonly ZvGameServicesManager facade;
    private readonly ZvGameManager manager = new();

    /// <summary>
    /// The facade is made in the constructor because a field initializer cannot read the instance
    /// field it needs.
    /// </summary>
    public ZvGameManagerTests() => facade = new ZvGameServicesManager(record);

    [Fact]
    public void The_first_save_after_a_command_of_a_running_mission_marks_it_restartable_and_writes_the_record()
    {
        manager.SaveGameProgressAfterCommand(StateOf(over: false), facade);

        Assert.True(record.Restartable, "a running mission was not marked restartable");
        Assert.True(manager.missionInProgress, "the manager did not note the mission in progress");
        Assert.False(record.Dirty, "the record was not written");
        Assert.Equal([RecordFile], FileNames());
    }

    [Fact]
    public void A_save_after_a_command_writes_nothing_when_nothing_changed()
    {
        // With the mission already marked and the dirty flag cleared, the save has no reason to
        // write, and missionInProgress keeps its starting false.
        record.Restartable = true;
        record.Dirty = false;

        manager.SaveGameProgressAfterCommand(StateOf(over: false), facade);

        Assert.Empty(FileNames());
        Assert.False(manager.missionInProgress, "a save that did not happen still updated the mission flag");
    }

    [Fact]
    public void A_finished_game_is_not_marked_restartable_but_a_changed_record_is_still_written()
    {
        record.LastScore = 500;

        manager.SaveGameProgressAfterCommand(StateOf(over: true), facade);

        Assert.False(record.Restartable, "a finished game was marked restartable");
        Assert.Equal([RecordFile], FileNames());
    }

    [Fact]
    public void Without_a_facade_nothing_is_saved()
    {
        record.LastScore = 500;

        manager.SaveGameProgressAfterCommand(StateOf(over: false), null);

        Assert.False(record.Restartable, "the record changed without a facade");
        Assert.Empty(FileNames());
    }

    private static GameState StateOf(bool over)
    {
        // Energy and remaining time are the same in both cases, so alive alone tells a running
        // game from a finished one.
        var game = new Game { alive = !over, energy = 1000, condition = C.Condition.green };
        game.state.remtime = 10;
        var state = new GameState();
        state.setGameRecordForUI(game);
        return state;
    }
}
