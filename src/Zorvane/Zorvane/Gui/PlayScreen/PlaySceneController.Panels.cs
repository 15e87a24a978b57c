/*
 * Turns the screen state into visible panels and the game's display copy into status readings.
 * UpdateScreenPanels picks the panels for screenState through small helpers, each of which
 * switches one group of widgets, and ends with the pause and view controls. Those controls combine
 * two flags set by the state with conditions that can change while the state stays the same.
 * UpdateContent is a separate path that refreshes the figures, the ship, the starbase and the
 * chart without changing the state. Parts the scene has not set are skipped.
 */
using corvex;
using Platform.UI;
using starship;
using starship.game;
using Zorvane.GameLogic;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Gui;

/// <summary>What the play screen shows in each of its states, and the redrawing of the status from the display copy.</summary>
public partial class PlaySceneController
{
    public const string TapForCommandsMessage = R_strings_ui.click_for_commands;
    public const string ChartDestinationMessage = R_strings_ui.gx_click_destination;
    /// <summary>
    /// Applied while squares are being touched and while responses play; the states that pass 1 put
    /// the full size back.
    /// </summary>
    public const float ReducedStatusScale = 0.7f;

    /// <summary>
    /// Both flags hold what the current state permits and are set afresh by each
    /// UpdateScreenPanels. ShowPauseAndViewControls reads them between state changes, so it need
    /// not know the states itself.
    /// </summary>
    private bool pauseOffered;
    private bool viewChangeOffered;

    /// <summary>Shows the panels of the current state; every change of state is followed by this.</summary>
    public void UpdateScreenPanels()
    {
        touchInput?.SetCameraFollowing(true);
        // Cleared first so that a state offers the pause only by setting it: Idle, ShowingCommands
        // and ShowingStatusPanelsOnly do.
        pauseOffered = false;
        // A change of view while responses play or a dialog is open would leave that dialog without its end.
        viewChangeOffered = screenState is S.Idle or S.ShowingCommands or S.ShowingStatusPanelsOnly or S.DisplayingChart
            or S.AwaitingChartTouches;
        switch (screenState)
        {
            case S.Unknown:
                PanelsOff();
                Status(false, null);
                Overlays(minimap: false, confirm: false, talk: false);
                BeaconDialog(false);
                DialogsAndMarkersOff();
                break;
            case S.Idle:
                pauseOffered = true;
                PanelsOff();
                Status(false, null);
                Overlays(minimap: false, confirm: false, talk: false);
                BeaconDialog(false);
                DialogsAndMarkersOff();
                DisplayMessage(mShowHowToMessages ? TapForCommandsMessage : null);
                break;
            case S.ShowingCommands:
                pauseOffered = true;
                ShowCommandPage(activeCommandsPanel);
                Status(true, 1f);
                Overlays(minimap: true, confirm: false, talk: false);
                BeaconDialog(false);
                DialogsAndMarkersOff();
                DisplayMessage(null);
                break;
            // The message line is left alone here, so a prompt already on it stays while the
            // player touches squares; AwaitingConfirmation clears it.
            case S.AwaitingTouches:
                PanelsOff();
                Status(true, ReducedStatusScale);
                Overlays(minimap: true, confirm: true, talk: false);
                DialogsAndMarkersOff();
                break;
            case S.AwaitingConfirmation:
                PanelsOff();
                // A null scale keeps the panel's last size: coming from AwaitingTouches it stays
                // at 0.7, coming from the chart it stays at 1.
                Status(true, null);
                Overlays(minimap: true, confirm: true, talk: false);
                DisplayMessage(null);
                DialogsAndMarkersOff();
                break;
            case S.AwaitingRepairsConfirmation:
            case S.AwaitingSpeedConfirmation:
                ShowDevicesDialog(screenState == S.AwaitingRepairsConfirmation);
                break;
            case S.DisplayingResponses:
                PanelsOff();
                Status(true, ReducedStatusScale);
                Overlays(minimap: false, confirm: false, talk: false);
                DialogsAndMarkersOff();
                DisplayMessage(null);
                break;
            case S.DisplayingConversation:
                PanelsOff();
                Status(false, 1f);
                Overlays(minimap: false, confirm: false, talk: true);
                BeaconDialog(false);
                // When the conversation leads on to the chart, the message line is kept, and
                // ShowChartForTouches then writes its own prompt there.
                if (screenStateOnEndOfConversation != S.AwaitingChartTouches)
                {
                    DisplayMessage(null);
                }
                DialogsAndMarkersOff();
                break;
            case S.ShowingStatusPanelsOnly:
                pauseOffered = true;
                StatusPanelsOnly();
                break;
            case S.DisplayingChart:
                StatusPanelsOnly();
                DisplayMessage(null);
                break;
            case S.AwaitingChartTouches:
                ShowChartForTouches();
                break;
            case S.DisplayingGameOver:
                DisplayMessage(null);
                DialogsAndMarkersOff();
                OpenEndOfMissionScreen();
                break;
            case S.DisplayingBeaconInfo:
                PanelsOff();
                Status(false, 1f);
                Overlays(minimap: false, confirm: false, talk: false);
                BeaconDialog(true);
                HideAllInfoDialogs();
                break;
            // DialogsAndMarkersOff must not be called here, since it would hide the very
            // information dialog that this state is showing.
            case S.DisplayingInfoPanel:
                PanelsOff();
                Status(true, 1f);
                Overlays(minimap: false, confirm: false, talk: false);
                BeaconDialog(false);
                selectionManager?.DeselectAllSquares();
                break;
            // Pinch zoom goes off while a course is plotted, and PlottedCourse is the case that
            // turns it on again. A new way out of plotting that skips PlottedCourse has to restore
            // the zoom itself.
            case S.PlottingCourse:
                EnablePinchZoom(false);
                SetShown(viewSwitcherImage, false);
                PanelsOff();
                Status(false, 1f);
                Overlays(minimap: true, confirm: false, talk: false);
                BeaconDialog(false);
                HideAllInfoDialogs();
                break;
            // The panels stay as the previous state left them; only the zoom and the magnified
            // markers change.
            case S.PlottedCourse:
                EnablePinchZoom(true);
                courseView?.HideMagnifiedMarkers();
                break;
        }
        ShowPauseAndViewControls();
        touchInput?.UpdateExtents();
    }

    /// <summary>
    /// MENU where the state offers it and the pause is allowed, CHART and ZOOM where the state offers them and no
    /// command plays; kept up to date each frame, since a playback ends without a change of state.
    /// </summary>
    public void ShowPauseAndViewControls()
    {
        SetShown(pauseButton, pauseOffered && !PauseRefused);
        SetShown(viewControls, viewChangeOffered && !CommandsHeldBack);
    }

    /// <summary>Whether a page of command buttons is on screen.</summary>
    public bool CommandsOnScreen => new[] { commandsPanel, commandsPanel2, commandsPanel3 }.Any(page => page?.IsActiveInHierarchy == true);

    public void HideAllInfoDialogs()
    {
        SetShown(enemyPopupPanel, false);
        SetShown(energyPopupPanel, false);
        SetShown(photonsPopupPanel, false);
        SetShown(timePopupPanel, false);
    }

    public void EnablePinchZoom(bool enabled)
    {
        if (touchInput is not null)
        {
            touchInput.PinchZoomEnabled = enabled;
        }
    }

    public bool PinchZoomEnabled() => touchInput?.PinchZoomEnabled == true;

    public void ResizeStatusPanel(float yscale) => shipStatusPanel?.ResizePanel(yscale);

    /// <summary>Redraws the starship, its starbase, the status panel and the chart from the display copy.</summary>
    public void UpdateContent(GameState gstate)
    {
        // Read once, so the status panel and the button label agree. Any value other than off or
        // damaged clears both warnings and leaves the strength reading to speak for itself.
        int s = gstate.siShields();
        UpdateStarshipAndBase(StarshipComponent(), gstate);
        if (shipStatusPanel is not null)
        {
            shipStatusPanel.ChangeEnergy(gstate.siEnergyPercent());
            shipStatusPanel.ChangeShieldStrength(gstate.siShieldsPercent());
            shipStatusPanel.ShowDownShields(s == SC.StatusIndicator.SI_off);
            shipStatusPanel.ShowDamagedShields(s == SC.StatusIndicator.SI_damaged);
            shipStatusPanel.ChangeSpeed(gstate.shipSpeed());
            shipStatusPanel.ChangeDamages(gstate.damagedDeviceCount());
            shipStatusPanel.ChangePhotons(gstate.getPhotonTorpedoesCount());
            shipStatusPanel.ChangeEnemies(gstate.currentGameAliens());
            shipStatusPanel.ChangeTime(gstate.remtimeString());
        }
        ChangeShieldsLabel(s);
        if (!mScanViewShowing)
        {
            chartPanel?.Show(true);
            chartPanel?.UpdateContent(gstate);
        }
        else
        {
            chartPanel?.Show(false);
        }
        // The preview is kept current on the chart as well, so the sector view comes back to it as it is.
        Coord quadrant = gstate.shipQuadrant();
        // Without a valid quadrant the preview keeps its last content.
        if (quadrant.isValid())
        {
            chartPanel?.UpdatePreview(quadrant, gstate);
        }
    }

    /// <summary>
    /// The base's extended shields are drawn only when the ship is docked, adjacent to the base,
    /// and the object on the base's sector has a Starbase component. That base is kept in
    /// lastStarbase, because after undocking it is the only link left for putting its normal
    /// shields back.
    /// </summary>
    public void UpdateStarshipAndBase(Starship? ship, GameState gstate)
    {
        if (ship is null)
        {
            return;
        }
        int s = gstate.siShields();
        ship.SetCondition(gstate);
        if (gstate.shipCondition() == C.Condition.docked && gstate.shipAdjacentToBase()
            && SpaceObject(gstate.rsectorStarbase()) is { } baseObject)
        {
            Starbase? b = baseObject.GetComponent<Starbase>();
            // A docked ship whose neighbour has no Starbase component is drawn with its own
            // shields and falls through to the undocked ending below.
            ship.UpdateShieldsDisplayed(b is not null, s);
            if (b is not null)
            {
                b.ShowExtendedShields(true);
                lastStarbase = b;
                ship.UpdateSrsAndLrs(gstate.damagedSrs(), gstate.damagedLrs(), true);
                return;
            }
        }
        else
        {
            ship.UpdateShieldsDisplayed(false, s);
        }
        // Reached whenever no extended shields are drawn. Clearing the field makes the restoring
        // happen once per docking, and later updates find null and do nothing to the base.
        lastStarbase?.ShowNormalShields();
        lastStarbase = null;
        ship.UpdateSrsAndLrs(gstate.damagedSrs(), gstate.damagedLrs(), false);
    }

    /// <summary>The shields button offers raising while the shields are down and lowering while they show a strength.</summary>
    public void ChangeShieldsLabel(int shieldState)
    {
        if (shieldsButton is null)
        {
            return;
        }
        // Damaged shields can be neither raised nor lowered, so the label names no direction.
        // Every value besides damaged and off counts as raised.
        shieldsButton.Text = shieldState switch
        {
            SC.StatusIndicator.SI_damaged => R_strings_ui.button_shields,
            SC.StatusIndicator.SI_off => R_strings_ui.button_shields_raise,
            _ => R_strings_ui.button_shields_lower,
        };
    }

    /// <summary>
    /// Brings up the chart with picking enabled. From the sector view it goes through OnSwitchView,
    /// which needs the switcher image; if the chart already shows, or there is no image, it only
    /// sets the panels.
    /// </summary>
    private void ShowChartForTouches()
    {
        if (mScanViewShowing && viewSwitcherImage is not null)
        {
            OnSwitchView();
        }
        else
        {
            StatusPanelsOnly();
        }
        // Must follow the branch above, because StatusPanelsOnly switches picking off.
        mChartSelectionEnabled = true;
        DisplayMessage(ChartDestinationMessage);
    }

    /// <summary>
    /// Also ends quadrant picking: with mChartSelectionEnabled false, OnQuadrantTouch ignores its
    /// cell. AwaitingConfirmation does not come through here, so a picked quadrant can still be
    /// changed or unpicked before it is confirmed.
    /// </summary>
    private void StatusPanelsOnly()
    {
        PanelsOff();
        Status(true, 1f);
        Overlays(minimap: true, confirm: false, talk: false);
        BeaconDialog(false);
        mChartSelectionEnabled = false;
        DialogsAndMarkersOff();
    }

    /// <summary>
    /// One flag drives both panels, so opening one dialog closes the other: true shows repairs and
    /// hides speed, false the reverse.
    /// </summary>
    private void ShowDevicesDialog(bool repairs)
    {
        SetShown(commandsPanel, false);
        SetShown(commandsPanel2, false);
        SetShown(commandsPanel3, false);
        repairsPanel?.Show(repairs);
        speedPanel?.Show(!repairs);
        SetShown(commandsPanelBackground, false);
        Status(true, 1f);
        Overlays(minimap: true, confirm: false, talk: false);
        HideAllInfoDialogs();
        selectionManager?.DeselectAllSquares();
    }

    /// <summary>
    /// Pages count from 1, as in activeCommandsPanel: page 2 shows the second panel and hides the
    /// first and third. A number outside 1 to 3 would leave the background with no buttons on it.
    /// </summary>
    private void ShowCommandPage(int page)
    {
        SetShown(commandsPanel, page == 1);
        SetShown(commandsPanel2, page == 2);
        SetShown(commandsPanel3, page == 3);
        repairsPanel?.Show(false);
        speedPanel?.Show(false);
        SetShown(commandsPanelBackground, true);
    }

    private void PanelsOff()
    {
        SetShown(commandsPanel, false);
        SetShown(commandsPanel2, false);
        SetShown(commandsPanel3, false);
        repairsPanel?.Show(false);
        speedPanel?.Show(false);
        SetShown(commandsPanelBackground, false);
    }

    /// <summary>
    /// The scale is applied even when the panel is switched off, so Status(false, 1f) also undoes
    /// an earlier reduction before the panel is next shown.
    /// </summary>
    private void Status(bool on, float? scale)
    {
        shipStatusPanel?.Activate(on);
        if (scale is float s)
        {
            ResizeStatusPanel(s);
        }
    }

    private void Overlays(bool minimap, bool confirm, bool talk)
    {
        minimapCamera?.Owner.SetActive(minimap);
        SetShown(confirmationPanel, confirm);
        conversationPanel?.Show(talk);
    }

    private void BeaconDialog(bool shown) => beaconInfoPanel?.Show(shown);

    private void DialogsAndMarkersOff()
    {
        HideAllInfoDialogs();
        courseView?.HideMagnifiedMarkers();
    }

    /// <summary>
    /// A missing widget is passed over, which lets the callers list their panels without checking
    /// each one.
    /// </summary>
    private static void SetShown(Widget? widget, bool shown)
    {
        if (widget is not null)
        {
            widget.Active = shown;
        }
    }
}
