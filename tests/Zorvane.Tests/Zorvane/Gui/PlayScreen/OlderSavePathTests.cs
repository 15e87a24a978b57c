/*
 * Changes the camera zoom, the ship's heading and the record, calls
 * SaveGameSnapshotAfterCommandOLD by hand, and reads both files back as plain JSON text.
 */
using System.Text.Json;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public class OlderSavePathTests : PlayScreenApp
{
    [Fact]
    public void The_earlier_save_path_writes_the_snapshot_with_the_screens_zoom_and_heading_then_the_record()
    {
        StartQuietly();
        Screen.mainCamera!.OrthographicSize = 7.5f;
        Screen.StarshipComponent()!.orientation = 90f;
        // Removes any snapshot written while the mission started, so the one parsed below comes
        // from this call.
        File.Delete(PathOf("game_snapshot.json"));
        Player.l_Coins = 777;
        // The flag marks the record as changed; a cleared flag afterwards shows it was saved.
        Player.Dirty = true;

        Screen.commandResponseHandler!.SaveGameSnapshotAfterCommandOLD(Screen);

        using var snapshot = JsonDocument.Parse(ReadFile("game_snapshot.json"));
        Assert.Equal(7.5f, snapshot.RootElement.GetProperty("scanViewZoom").GetSingle());
        Assert.Equal(90f, snapshot.RootElement.GetProperty("starshipOrientation").GetSingle());
        Assert.False(Player.Dirty, "the record was not saved after the snapshot");
        Assert.Contains("\"l_Coins\":777", ReadFile("game_progress.json"), StringComparison.Ordinal);
    }
}
