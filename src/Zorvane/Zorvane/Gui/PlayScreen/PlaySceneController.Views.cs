/*
 * Moves the play screen between its states as conversations, dialogs, view switches and zooms
 * begin and end. Methods that open something fill its panel and then call SetState, and the
 * closing handlers choose what follows. Two shared fields steer that choice:
 * continueWithCvxResponses marks a response handler waiting for the player, and
 * screenStateOnEndOfConversation holds the state after an ordinary conversation. Player actions
 * such as zooming or opening a dialog are refused through CommandsHeldBack while responses play,
 * whereas SwitchToScanView and SwitchToChartView bypass that check.
 */
using System.Globalization;
using corvex;
using Platform.UI;
using starship;
using starship.game;
using Zorvane.GameLogic;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Gui;

/// <summary>The play screen's conversations and dialogs, the switch between sector view and chart, and the zoom.</summary>
public partial class PlaySceneController
{
    public const string BeaconTransmissionTitle = R_strings_bp.bp_beacon_transmission_title;
    /// <summary>
    /// The child label that ShowInfoDialog looks up by this name; a dialog without it opens with
    /// its text unchanged.
    /// </summary>
    public const string ExplanationName = R_strings_ui.explanation;
    /// <summary>
    /// Applied on switching to the chart: a main camera size of 10 gives the minimap 6. ZoomScreen
    /// sizes the minimap by another rule, from the zoom levels.
    /// </summary>
    public const float MinimapShareOfMainCamera = 0.6f;
    public const string EnemyExplanation = R_strings_ui.explain_enemy;
    public const string EnergyExplanation = R_strings_ui.explain_energy;
    public const string PhotonsExplanation = R_strings_ui.explain_torpedoes;
    public const string TimeExplanation = R_strings_ui.explain_time;

    /// <summary>While a command's responses play, no other command may start: the handler plays one list at a time.</summary>
    public bool CommandsHeldBack => commandResponseHandler?.IsPlaying == true;

    /// <summary>The list being played has shown the game over: the end of the mission follows.</summary>
    public bool GameOverSeen => commandResponseHandler?.GameOverCode >= 0;

    /// <summary>
    /// No pause while a command plays (it would store a half-played display copy) nor once the game over has
    /// shown (it would escape the loss).
    /// </summary>
    public bool PauseRefused => CommandsHeldBack || GameOverSeen;

    /// <summary>
    /// Also called straight from onCommandTaskCompleted when a command succeeds without any
    /// response to play, so it must not assume that something was shown.
    /// </summary>
    public void OnCommandResponsesCompleted()
    {
        DeselectAllSquares();
        if (GameOverSeen)
        {
            // No advice on a finished game, and no commands before the end of the mission.
            SetState(S.DisplayingResponses);
            return;
        }
        // A special action that has begun sets the screen up for itself, and showing the commands
        // now would cover it.
        if (CheckForSpecialActionsAfterCommand())
        {
            return;
        }
        SetState(S.ShowingCommands);
    }

    public void OnResponsesAbandoned()
    {
        // Dropped so that the next conversation to close does not try to release a handler whose
        // list has been given up.
        continueWithCvxResponses = false;
        SetState(S.ShowingCommands);
        DeselectAllSquares();
    }

    public void ShowConversation(int officer, string message)
    {
        conversationPanel?.Setup(officer, null, message);
        SetState(S.DisplayingConversation);
    }

    public void ShowConversationAndWait(int officer, string message, Platform.Component crh)
    {
        // The flag makes OnConversationEnd release the handler instead of moving on to the usual
        // next state.
        continueWithCvxResponses = true;
        ShowConversation(officer, message);
    }

    public void ShowBeaconPlanetMessageAndWait(bool isHomeWorld, string message, Platform.Component crh)
    {
        // The two messages close along different paths: the home world's as a conversation through
        // OnConversationEnd, the other through OnBeaconTransmissionDialogDone. Both need the flag
        // set.
        if (isHomeWorld)
        {
            continueWithCvxResponses = true;
            ShowConversation(C.OfficerType.FirstOfficer, message);
            return;
        }
        // Without a player record the panel is filled as for level 1.
        int level = PlayerRecord?.mLastLevel ?? 1;
        beaconInfoPanel?.SetContent(BeaconTransmissionTitle, CvxCommandResponseHandler.BeaconPlanetMessage, level);
        continueWithCvxResponses = true;
        SetState(S.DisplayingBeaconInfo);
    }

    public void SwitchToScanView()
    {
        // SwitchView toggles, so without this test a call made in the sector view would lead to
        // the chart.
        if (!mScanViewShowing)
        {
            SwitchView();
        }
    }

    public void SwitchToChartView()
    {
        if (mScanViewShowing)
        {
            SwitchView();
        }
    }

    public void OnConversationEnd()
    {
        if (continueWithCvxResponses)
        {
            // Used up here, so a later conversation holds the handler back only if it sets the
            // flag itself.
            continueWithCvxResponses = false;
            SetState(S.DisplayingResponses);
            ReleaseResponseHandler();
            SetState(S.ShowingStatusPanelsOnly);
            return;
        }
        int next = screenStateOnEndOfConversation;
        // While follow-ups are being handled, the next one gets its turn first. When it returns
        // true it has taken over the screen, and the state in next must not be set on top of it.
        if (handlingFollowupList && DoNextGameDisplayAction(next))
        {
            return;
        }
        SetState(next);
    }

    public void OnBeaconTransmissionDialogDone()
    {
        if (continueWithCvxResponses)
        {
            continueWithCvxResponses = false;
            SetState(S.DisplayingResponses);
            ReleaseResponseHandler();
        }
        SetState(S.ShowingCommands);
    }

    public void OnCancel()
    {
        if (selectionManager is not null)
        {
            selectionManager.MultipleSelectionEnabled = false;
        }
        // Disarms the pending command, so a later tap cannot complete it.
        SetNextCommand(ZvC.PlayCommands.Unknown, 0);
        // Must run before DeselectAllSquares, which clears mChartSelectionEnabled; in the other
        // order, cancelling a chart selection would land on the commands.
        SetState(mChartSelectionEnabled ? S.DisplayingChart : S.ShowingCommands);
        DeselectAllSquares();
        courseView?.StopShowingCourseOnScreen();
    }

    public void OnDismissInfoDialog()
    {
        HideAllInfoDialogs();
        // Returns to whichever view the dialog was opened from, as the dialog leaves
        // mScanViewShowing alone.
        SetState(mScanViewShowing ? S.ShowingCommands : S.DisplayingChart);
    }

    public void OnDamagesDialog()
    {
        if (CommandsHeldBack || repairsPanel is null)
        {
            return;
        }
        // The list is filled at opening time from the current game state, before the state change
        // brings up the dialog.
        repairsPanel.ShowDamagedDevices(getGameState().damagedDeviceList(C.DEVICE_NAMES));
        SetState(S.AwaitingRepairsConfirmation);
    }

    /// <summary>A click on the DAMAGED DEVICES line opens the repairs dialog wherever the commands could: in the sector view, with no command armed.</summary>
    public void OnDamagesLine()
    {
        // The pattern covers both states, and the view test applies to either of them.
        if (mScanViewShowing && screenState is S.ShowingCommands or S.ShowingStatusPanelsOnly)
        {
            OnDamagesDialog();
        }
    }

    public void OnChangeSpeedDialog()
    {
        if (CommandsHeldBack || speedPanel is null)
        {
            return;
        }
        speedPanel.SetSpeed(getGameState().warpSpeed());
        SetState(S.AwaitingSpeedConfirmation);
    }

    public void OnMoreCommands(int n)
    {
        activeCommandsPanel = n;
        // The state stays the same, so the panels are refreshed directly to show the chosen
        // command page.
        UpdateScreenPanels();
    }

    public void OnMoreCommands1() => OnMoreCommands(1);

    public void OnMoreCommands2() => OnMoreCommands(2);

    public void OnMoreCommands3() => OnMoreCommands(3);

    /// <summary>The view switch of the CHART button; inert while a command plays, which may switch the view itself.</summary>
    public void OnSwitchView()
    {
        if (!CommandsHeldBack)
        {
            SwitchView();
        }
    }

    /// <summary>
    /// Does not test CommandsHeldBack, because a playing command may change the view through
    /// SwitchToScanView or SwitchToChartView; the button's own check is in OnSwitchView.
    /// </summary>
    private void SwitchView()
    {
        if (viewSwitcherImage is null)
        {
            return;
        }
        // Taken before the field flips, since the rotation and the target state below depend on
        // the view being left.
        bool wasScanView = mScanViewShowing;
        switcherViewAngles = new System.Numerics.Vector3(0f, 0f, wasScanView ? 180f : 0f);
        if (viewSwitcherImage is Image image)
        {
            image.Rotation = wasScanView ? 180f : 0f;
        }
        mScanViewShowing = !wasScanView;
        int target = wasScanView ? S.DisplayingChart : S.ShowingCommands;
        GameState gstate = getGameState();
        if (mScanViewShowing)
        {
            chartPanel?.Show(false);
            chartPanel?.ShowQuadrantOverlay(gstate.shipQuadrant(), QuadrantOverlayFadeSeconds);
            shipStatusPanel?.ShowPreviews(chartPreview: true, scanPreview: false);
            EnablePinchZoom(true);
        }
        else
        {
            chartPanel?.HideQuadrantOverlay();
            chartPanel?.Show(true);
            chartPanel?.UpdateContent(gstate);
            shipStatusPanel?.ShowPreviews(chartPreview: false, scanPreview: true);
            if (minimapCamera is not null && mainCamera is not null)
            {
                minimapCamera.OrthographicSize = mainCamera.OrthographicSize * MinimapShareOfMainCamera;
            }
            screenStateOnEndOfConversation = S.ShowingCommands;
            if (CheckForSpecialActionsAfterCommand())
            {
                // The conversation has to become the target, because the SetState at the end would
                // otherwise replace it with the chart. Closing it then leads to the commands state
                // set just above.
                target = S.DisplayingConversation;
            }
            EnablePinchZoom(false);
        }
        SetState(target);
    }

    /// <summary>The next zoom level above the camera's present size; after the largest, back to the smallest.</summary>
    public void OnZoom()
    {
        if (CommandsHeldBack || !mScanViewShowing || mainCamera is null)
        {
            return;
        }
        int k = 0;
        // Relies on ZoomLevels being in ascending order. A size equal to level 1 stops at 2, and
        // so does a resumed size between levels 1 and 2. At the largest level k reaches
        // NumZoomLevels, which ZoomScreen turns into 0.
        while (k < ZvC.NumZoomLevels && ZvC.ZoomLevels[k] <= mainCamera.OrthographicSize)
        {
            k++;
        }
        ZoomScreen(k);
    }

    public void ZoomScreen(int z)
    {
        // Any index out of range, negative ones included, becomes level 0.
        int level = z is >= 0 and < ZvC.NumZoomLevels ? z : 0;
        mZoomLevel = level;
        if (mainCamera is not null)
        {
            mainCamera.OrthographicSize = ZvC.ZoomLevels[level];
        }
        if (minimapCamera is not null)
        {
            // The minimap shows the next zoom level up, and at the last level it wraps round to
            // the first.
            minimapCamera.OrthographicSize = level + 1 < ZvC.NumZoomLevels ? ZvC.ZoomLevels[level + 1] : ZvC.ZoomLevels[0];
        }
    }

    /// <summary>
    /// Linear in the camera size: 3 gives 1, 10.5 gives 2.9 and 18 gives 4.8. Without a camera,
    /// zoom level 1 stands in.
    /// </summary>
    public float ApproximateFingerSize() => ((mainCamera?.OrthographicSize ?? ZvC.ZoomLevels[1]) - 3f) / 15f * 3.8f + 1f;

    public void ShowDialogForEnemy() =>
        ShowInfoDialog(enemyPopupPanel, Format(EnemyExplanation, getGameState().currentGameAliens()));

    public void ShowDialogForEnergy() =>
        ShowInfoDialog(energyPopupPanel, Format(EnergyExplanation, getGameState().gameRecord().energy.ToString("0", CultureInfo.InvariantCulture)));

    public void ShowDialogForPhotons()
    {
        Game shown = getGameState().gameRecord();
        // The template takes two values, so their order here must match its placeholders.
        ShowInfoDialog(photonsPopupPanel, Format(PhotonsExplanation, shown.intorps, shown.torps));
    }

    /// <summary>
    /// Shows two decimals with a point whatever the system language, so 3.456 reads 3.46.
    /// </summary>
    public void ShowDialogForTime() =>
        ShowInfoDialog(timePopupPanel, Format(TimeExplanation,
            getGameState().gameRecord().state.remtime.ToString("0.00", CultureInfo.InvariantCulture)));

    /// <summary>Every selection cleared, the chart's too.</summary>
    public void DeselectAllSquares()
    {
        if (selectionManager is not null)
        {
            // Selection is switched back on as well as cleared, so squares can be picked again
            // after a command or a cancel.
            selectionManager.Enabled = true;
            selectionManager.DeselectAllSquares();
        }
        mChartSelectionEnabled = false;
        mSelectedQuadrant?.SetSelection(false);
        mSelectedQuadrant = null;
    }

    private void ReleaseResponseHandler()
    {
        if (commandResponseHandler is not null)
        {
            // Callers clear continueWithCvxResponses and set DisplayingResponses first, so the
            // screen is ready when the handler moves on.
            commandResponseHandler.WaitingForResponse = false;
        }
    }

    private void ShowInfoDialog(Widget? dialog, string text)
    {
        if (CommandsHeldBack)
        {
            return;
        }
        if (dialog?.Find(ExplanationName) is Label explanation)
        {
            explanation.Text = text;
        }
        // Hiding comes first because it covers this dialog too; after SetShown it would close what
        // was just opened.
        HideAllInfoDialogs();
        SetShown(dialog, true);
        SetState(S.DisplayingInfoPanel);
    }

    private static string Format(string template, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, template, values);
}
