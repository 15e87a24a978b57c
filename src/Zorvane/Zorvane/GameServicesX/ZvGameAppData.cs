using corvex;
using GameServices.Loader;
using starship;
using starship.data;
using Zorvane.Gui;

namespace Zorvane.GameServicesX;

/// <summary>The game's application data: the base's shared state plus the intent hand-over slot.</summary>
public class ZvGameAppData : GameAppData
{
    public Game? g1;
    public GameState? gs;
    /// <summary>A second slot that the app never uses.</summary>
    public Intent? playScreenIntent;
    /// <summary>The intent of the latest navigation that used one; it stays until the next such navigation.</summary>
    public Intent? currentSceneIntent;

    /// <summary>The player record as the game's kind; none when it is another kind.</summary>
    public ZvGameProgress? GameProgressDs => gameProgress as ZvGameProgress;

    /// <summary>Deletes the settings, the player record and the mission snapshot files.</summary>
    public override void ForceEraseAllData()
    {
        base.ForceEraseAllData();
        ZvSceneControl.EraseGameSnapshotFromDevice();
    }

    public void RemoveIntentData()
    {
        playScreenIntent = null;
        currentSceneIntent = null;
    }

    public void SetupIntentDataNOTSURE()
    {
        playScreenIntent ??= new Intent();
        currentSceneIntent ??= new Intent();
    }
}
