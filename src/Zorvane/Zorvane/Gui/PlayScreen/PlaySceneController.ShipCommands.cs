/*
 * Handles the ship commands that act without a picked square. Docking, orbit, mining, transport
 * and power transfers go through ArmAndConfirm, which sets the next command and confirms it at
 * once; the confirmation methods then hand the work to the game state, passing this controller
 * along. Shields, repairs and speed skip that step and call the game state directly. Orders that
 * the display record already rules out are answered by an officer's conversation instead.
 */
using corvex;
using starship;
using starship.game;
using Cmd = Zorvane.GameLogic.ZvC.PlayCommands;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Gui;

/// <summary>The commands that need no touched square: docking, orbit, mining, transport, shields, repairs and speed.</summary>
public partial class PlaySceneController
{
    public const string NotNearPlanet = R_strings.rm_not_close_to_planet;
    public const string MineNotNearPlanet = R_strings.mine_not_near_planet;
    public const string MineNotInOrbit = R_strings.rm_not_in_orbit_around_adjacent_planet;
    public const string NoMiningEquipment = R_strings.rm_mining_equipment_not_installed;
    public const string NothingToTransport = R_strings.nothing_to_transport;
    public const string ShieldsDamaged = R_strings.rm_shields_damaged;
    public const string ShieldsAlreadyUp = R_strings.rm_shields_already_up;
    public const string ShieldsAlreadyDown = R_strings.rm_shields_already_down;
    public const string RepairsWithoutDevice = R_strings.no_device_chosen_for_repair;
    public const double ShieldTransferThreshold = 500.0;
    public const int LargeShieldTransfer = 500;
    public const int SmallShieldTransfer = 200;

    public void OnDock() => ArmAndConfirm(Cmd.Dock);

    public void OnOrbit()
    {
        if (CommandsHeldBack)
        {
            return;
        }
        // Checked before arming, so a refused order leaves the next command as it was.
        if (!getGameState().shipAdjacentToPlanet())
        {
            ShowConversation(C.OfficerType.HelmOfficer, NotNearPlanet);
            return;
        }
        ArmAndConfirm(Cmd.Orbit);
    }

    /// <summary>
    /// The refusals go from the broadest to the narrowest: no planet beside the ship, then not in
    /// orbit. The mining equipment is checked later, in mineCrystals, so a ship without it gets
    /// through here and is refused there.
    /// </summary>
    public void OnMine()
    {
        if (CommandsHeldBack)
        {
            return;
        }
        GameState gstate = getGameState();
        if (!gstate.shipAdjacentToPlanet())
        {
            ShowConversation(C.OfficerType.FirstOfficer, MineNotNearPlanet);
            return;
        }
        if (!gstate.gameRecord().inorbit)
        {
            ShowConversation(C.OfficerType.FirstOfficer, MineNotInOrbit);
            return;
        }
        ArmAndConfirm(Cmd.Mine);
    }

    public void OnTransport()
    {
        if (CommandsHeldBack)
        {
            return;
        }
        if (!getGameState().gameRecord().inorbit)
        {
            ShowConversation(C.OfficerType.ChiefEngineer, NothingToTransport);
            return;
        }
        ArmAndConfirm(Cmd.Transport);
    }

    public void OnPowerToShields() => ArmAndConfirm(Cmd.PowerToShields);

    public void OnPowerFromShields() => ArmAndConfirm(Cmd.PowerFromShields);

    /// <summary>Raises down shields and lowers raised ones; only in the sector view.</summary>
    public void OnShields()
    {
        if (CommandsHeldBack || !mScanViewShowing)
        {
            return;
        }
        // Only SI_off asks to raise. Damaged shields ask to lower; if they are not up,
        // raiseShields finds nothing to change and the officer reports the damage.
        raiseShields(getGameState().siShields() == SC.StatusIndicator.SI_off);
    }

    public void OnTransportConfirmation() => getGameState().transport(this);

    public void OnDockConfirmation() => dockAtStarbase();

    public void OnMineConfirmation() => mineCrystals();

    public void OnFireConfirmation() => firePhasersAtTargets();

    public void OnOrbitConfirmation() => orbitPlanet();

    public void OnPowerToShieldsConfirmation() => transferShieldPower(true);

    public void OnPowerFromShieldsConfirmation() => transferShieldPower(false);

    public void OnTorpedoConfirmation() => fireTorpedosAtTargets();

    /// <summary>
    /// An index inside the list starts the repair. Any other closes the dialog, and -1 with devices
    /// listed adds the officer's remark that none was chosen. Escape passes the cancel index with
    /// an empty list, so it closes without a remark.
    /// </summary>
    public void OnRepairsDialogDone(IRepairsView panel, int deviceIndex, List<DeviceInfo> deviceList)
    {
        if (deviceIndex >= 0 && deviceIndex < deviceList.Count)
        {
            DeviceInfo device = deviceList[deviceIndex];
            bool docked = getGameState().gameRecord().condition == C.Condition.docked;
            getGameState().restAndRepair(docked ? device.getTimeToRepairDocked() : device.getTimeToRepair(), this);
            return;
        }
        // The commands come back first and the conversation follows, so that the remark is not
        // replaced by the command page.
        SetState(S.ShowingCommands);
        if (deviceIndex == -1 && deviceList.Count > 0)
        {
            ShowConversation(C.OfficerType.ChiefEngineer, RepairsWithoutDevice);
        }
    }

    public void OnSpeedDialogDone()
    {
        if (speedPanel is null)
        {
            return;
        }
        SetWarpFactor(speedPanel.speedValue);
    }

    /// <summary>
    /// Halves go to the even number: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public void OnSpeedSliderChanged(float value) => SetWarpFactor((int)MathF.Round(value, MidpointRounding.ToEven));

    public void dockAtStarbase() => getGameState().dockAtStarbase(this);

    public void orbitPlanet() => getGameState().orbitPlanet(this);

    public void mineCrystals()
    {
        // A missing player record counts as having no equipment, so the officer refuses in that
        // case too.
        if (PlayerRecord?.miningInstalled == true)
        {
            getGameState().mineCrystals(this);
            return;
        }
        ShowConversation(C.OfficerType.FirstOfficer, NoMiningEquipment);
    }

    /// <summary>500 units when the side that gives is below 500, else 200; positive toward the shields.</summary>
    public void transferShieldPower(bool toShields)
    {
        Game shown = getGameState().gameRecord();
        double giver = toShields ? shown.shield : shown.energy;
        int amount = giver < ShieldTransferThreshold ? LargeShieldTransfer : SmallShieldTransfer;
        getGameState().transferShieldPower(toShields ? amount : -amount, this);
    }

    public void raiseShields(bool raise)
    {
        GameState gstate = getGameState();
        // The game state is called only for a real change. Otherwise the officer explains, and
        // damage is named before already up or already down, as it is the more useful reason.
        if (gstate.getShieldsUp() != raise)
        {
            gstate.raiseShields(raise, this);
            return;
        }
        string text = gstate.getShieldsDamaged() ? ShieldsDamaged : raise ? ShieldsAlreadyUp : ShieldsAlreadyDown;
        ShowConversation(C.OfficerType.WeaponsOfficer, text);
    }

    /// <summary>The region sector relative to the ship, whose own sector is (5, 5); passed on even outside 1..9.</summary>
    private void SetWarpFactor(int w)
    {
        if (CommandsHeldBack)
        {
            return;
        }
        getGameState().setWarp(w, this);
        // Shows the chosen speed at once, without waiting for the next UpdateContent.
        shipStatusPanel?.ChangeSpeed(w);
    }

    /// <summary>
    /// The only held-back check for docking and the power transfers. Orbit, mining and transport
    /// also check earlier, because their refusals would otherwise open a conversation while
    /// commands are held back.
    /// </summary>
    private void ArmAndConfirm(int command)
    {
        if (CommandsHeldBack)
        {
            return;
        }
        // Square selection goes off before the command is set and confirmed, since these commands
        // take no square.
        if (selectionManager is not null)
        {
            selectionManager.Enabled = false;
        }
        SetNextCommand(command, 0);
        OnConfirm();
    }
}
