/*
 * Makes saving fail for real, by blocking paths in the test's data folder, and checks that the
 * mission goes on regardless. One test blocks the snapshot alone, so the player record must still
 * reach the disk; the other makes the whole folder unusable before the mission starts. Both send
 * shield commands through RunCommand and read the engine's console, the record's Dirty flag and
 * the on-screen notice.
 */
using GameServices.GameLogic;
using Platform.Core;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Tests.Zorvane.Gui;

public class FailedSavesTests : PlayScreenApp
{
    /// <summary>
    /// Inactive objects are searched too, because the notice must be found while it is hidden.
    /// </summary>
    private SaveFailureNotice Notice => Loop.FindComponent<SaveFailureNotice>(includeInactive: true)
        ?? throw new InvalidOperationException("no notice of failed saves");

    [Fact]
    public void With_the_snapshot_path_blocked_the_mission_goes_on_the_record_is_saved_and_the_player_is_told_once()
    {
        StartQuietly();
        var console = CommandLineConsole.InstallIn(State);
        File.Delete(PathOf("game_snapshot.json"));
        // A folder at the file's path makes the write fail, and the entry inside it keeps a plain,
        // non-recursive delete from clearing the way.
        Directory.CreateDirectory(Path.Combine(PathOf("game_snapshot.json"), "in the way"));
        Assert.False(Notice.IsShowing, "the notice shows before any save failed");

        RunCommand(Screen.OnShields);
        Player.l_Coins = 4321;
        Player.Dirty = true;
        RunCommand(Screen.OnShields);

        Assert.Equal(["shields up", "shields down"], console.Lines);
        Assert.False(Player.Dirty, "the record was not saved after the second command");
        Assert.Contains("\"l_Coins\":4321", ReadFile("game_progress.json"), StringComparison.Ordinal);
        Assert.True(Directory.Exists(PathOf("game_snapshot.json")), "the blocking folder went");
        Assert.Contains(LogLines, l => l.StartsWith("Could not write /game_snapshot.json: ", StringComparison.Ordinal));
        Assert.True(Notice.IsShowing, "the player was not told");
        Assert.Equal(Strings.ProgressNotSaved + "\n" + Folder, Notice.messageObject!.Text);

        // Waits out the hold time and three fade times, turned into frames, so the notice has gone
        // before a third command meets the blocked path again.
        Frames((int)((SaveFailureNotice.HoldSeconds + 3 * SaveFailureNotice.FadeSeconds) / ScreenLoop.FrameSeconds));
        RunCommand(Screen.OnShields);
        Assert.False(Notice.IsShowing, "the player was told twice in one run");
    }

    [Fact]
    public void A_new_mission_opens_ready_for_commands_when_the_data_folder_cannot_be_used()
    {
        File.WriteAllText(PathOf("not a folder"), "a file");
        // The override points below an ordinary file, where no folder can be created.
        DataFolder.SetOverride(Path.Combine(PathOf("not a folder"), "zorvane"));

        StartQuietly();
        Screen.SetState(S.ShowingCommands);
        var console = CommandLineConsole.InstallIn(State);
        RunCommand(Screen.OnShields);

        Assert.Equal(["shields up"], console.Lines);
        Assert.True(Screen.shieldsButton!.Interactable, "the mission's buttons are off");
        Assert.True(Record.Dirty, "the unsaved record lost its flag");
        Assert.True(Notice.IsShowing, "the player was not told");
    }

    /// <summary>
    /// Sets the state before pressing, so the button is accepted whatever the last command left
    /// showing, then plays the responses out and runs two more frames.
    /// </summary>
    private void RunCommand(Action button)
    {
        Screen.SetState(S.ShowingCommands);
        button();
        PlayOut();
        Frames(2);
    }
}
