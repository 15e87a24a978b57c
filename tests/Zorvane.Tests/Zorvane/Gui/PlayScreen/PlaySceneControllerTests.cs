/*
 * Checks the play screen as a state machine: a test starts a mission, puts the screen in a state,
 * calls the handler a button or dialog would call, and reads the resulting state, panels or texts.
 * Screen and State come from the base class and refer to the running scene, so a test that reloads
 * the scene has to fetch Screen again. The later tests go beyond single transitions, to saving and
 * resuming a mission and to playing a command's responses until the world shows their result.
 */
using corvex;
using starship;
using starship.data;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Tests.Zorvane.Gui;

public class PlaySceneControllerTests : PlayScreenApp
{
    /// <summary>
    /// Each row holds the starting state, the action and the expected state. The action text must
    /// equal a case label in the switch of the test below, so a new action needs a row and a case.
    /// Rows with equal states check that the action leaves the screen where it was.
    /// </summary>
    public static TheoryData<int, string, int> Transitions => new()
    {
        { S.Idle, "tap off the ship", S.ShowingCommands },
        { S.ShowingStatusPanelsOnly, "tap off the ship", S.ShowingCommands },
        { S.PlottedCourse, "tap off the ship", S.ShowingCommands },
        { S.ShowingCommands, "tap off the ship", S.Idle },
        { S.ShowingCommands, "tap on the ship", S.ShowingCommands },
        { S.DisplayingResponses, "tap off the ship", S.DisplayingResponses },
        { S.DisplayingConversation, "tap off the ship", S.DisplayingConversation },
        { S.ShowingCommands, "move", S.AwaitingTouches },
        { S.ShowingCommands, "phasers", S.AwaitingTouches },
        { S.AwaitingTouches, "cancel", S.ShowingCommands },
        { S.AwaitingConfirmation, "cancel", S.ShowingCommands },
        { S.ShowingCommands, "repairs", S.AwaitingRepairsConfirmation },
        { S.AwaitingRepairsConfirmation, "repairs cancelled", S.ShowingCommands },
        { S.ShowingCommands, "speed", S.AwaitingSpeedConfirmation },
        { S.ShowingCommands, "time dialog", S.DisplayingInfoPanel },
        { S.DisplayingInfoPanel, "dismiss dialog", S.ShowingCommands },
        { S.ShowingCommands, "deathray", S.DisplayingConversation },
        { S.ShowingCommands, "chart", S.DisplayingChart },
        { S.ShowingCommands, "chart and back", S.ShowingCommands },
        { S.DisplayingChart, "cancel", S.ShowingCommands },
        { S.ShowingCommands, "beacon dialog done", S.ShowingCommands },
        { S.ShowingCommands, "responses completed", S.ShowingCommands },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void The_screen_moves_between_its_states_as_the_player_acts(int from, string action, int to)
    {
        StartQuietly();
        // The state is set directly, without the steps a player would take to reach it, so each
        // row depends only on its own action.
        Screen.SetState(from);
        Coord ship = ShipSector;
        Coord empty = EmptySectorNearShip();
        switch (action)
        {
            case "tap off the ship": TapSector(empty.x, empty.y); break;
            case "tap on the ship": TapSector(ship.x, ship.y); break;
            case "move": Screen.OnMove(); break;
            case "phasers": Screen.OnFire(); break;
            case "cancel": Screen.OnCancel(); break;
            case "repairs": Screen.OnDamagesDialog(); break;
            // The dialog's completion handler is called directly with an empty list; the panel
            // itself is never operated.
            case "repairs cancelled": Screen.OnRepairsDialogDone((RepairsPanel)Screen.repairsPanel!, -2, []); break;
            case "speed": Screen.OnChangeSpeedDialog(); break;
            case "time dialog": Screen.ShowDialogForTime(); break;
            case "dismiss dialog": Screen.OnDismissInfoDialog(); break;
            case "deathray": Screen.OnDeathray(); break;
            case "chart": Screen.OnSwitchView(); break;
            // The same handler goes both ways: the first call opens the chart and the second
            // returns to the commands.
            case "chart and back": Screen.OnSwitchView(); Screen.OnSwitchView(); break;
            case "beacon dialog done": Screen.OnBeaconTransmissionDialogDone(); break;
            case "responses completed": Screen.OnCommandResponsesCompleted(); break;
        }
        Assert.Equal(to, Screen.screenState);
    }

    /// <summary>
    /// The columns after the state are the commands, the status and the confirmation panel. The
    /// conversation panel has no column because its visibility is derived from the state in the
    /// last assertion.
    /// </summary>
    [Theory]
    [InlineData(S.Idle, false, false, false)]
    [InlineData(S.ShowingCommands, true, true, false)]
    [InlineData(S.AwaitingTouches, false, true, true)]
    [InlineData(S.DisplayingResponses, false, true, false)]
    [InlineData(S.DisplayingConversation, false, false, false)]
    [InlineData(S.ShowingStatusPanelsOnly, false, true, false)]
    public void Each_state_shows_its_own_panels(int state, bool commands, bool status, bool confirm)
    {
        StartQuietly();
        Screen.SetState(state);
        var conversation = (ConversationPanel)Screen.conversationPanel!;
        var statusPanel = (StatusPanel)Screen.shipStatusPanel!;
        Assert.Equal(commands, Screen.commandsPanel!.Active);
        Assert.Equal(status, statusPanel.panel1!.Active);
        Assert.Equal(confirm, Screen.confirmationPanel!.Active);
        Assert.Equal(state == S.DisplayingConversation, conversation.panelRoot!.Active);
    }

    [Fact]
    public void A_conversation_that_the_responses_wait_for_leaves_the_status_showing_and_lets_them_go_on()
    {
        StartQuietly();
        // Puts the handler in the middle of a response sequence, so that closing the conversation
        // has a wait to clear.
        Screen.commandResponseHandler!.WaitingForResponse = true;
        Screen.ShowConversationAndWait(C.OfficerType.HelmOfficer, "Entered orbit around planet.", Screen.commandResponseHandler);
        Assert.Equal(S.DisplayingConversation, Screen.screenState);
        Screen.OnConversationEnd();
        Assert.Equal(S.ShowingStatusPanelsOnly, Screen.screenState);
        Assert.False(Screen.commandResponseHandler.WaitingForResponse, "the handler still waits for the closed conversation");
    }

    [Fact]
    public void A_conversation_outside_the_responses_ends_in_the_state_set_for_it()
    {
        StartQuietly();
        // The follow-up state is chosen before the conversation opens and takes effect when it
        // ends; the chart's selection flag shows that it did.
        Screen.screenStateOnEndOfConversation = S.AwaitingChartTouches;
        Screen.ShowConversation(C.OfficerType.ChiefEngineer, "text");
        Screen.OnConversationEnd();
        Assert.True(Screen.mChartSelectionEnabled, "the chart does not take touches after the conversation");
    }

    [Theory]
    [InlineData(S.ShowingCommands, true)]
    [InlineData(S.DisplayingChart, true)]
    [InlineData(S.DisplayingResponses, false)]
    [InlineData(S.DisplayingConversation, false)]
    [InlineData(S.DisplayingBeaconInfo, false)]
    public void The_view_can_be_switched_only_where_nothing_waits_for_the_player(int state, bool shown)
    {
        StartQuietly();
        Screen.SetState(state);
        Assert.Equal(shown, Screen.viewControls!.Active);
    }

    [Fact]
    public void The_zoom_button_steps_through_the_five_sizes_and_back_to_the_first()
    {
        StartQuietly();
        var sizes = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            Screen.OnZoom();
            sizes.Add(Screen.mainCamera!.OrthographicSize);
        }
        // The camera starts at 6, so the first press gives 9, and after 15 the cycle wraps to 4.
        Assert.Equal([9f, 12f, 15f, 4f, 6f], sizes);
        // A size between two steps, here 10, must go on to the next larger one, 12. Continuing
        // from the last button step, 6, would give 9 instead, so the step has to follow the
        // camera's actual size.
        Screen.mainCamera!.OrthographicSize = 10f;
        Screen.OnZoom();
        Assert.Equal(12f, Screen.mainCamera.OrthographicSize);
    }

    [Fact]
    public void The_information_dialogs_show_energy_as_a_whole_number_and_time_with_two_decimals()
    {
        StartQuietly();
        // The fraction tells rounding from truncation: 4321.6 must show as 4322, not 4321.
        State.gameRecord().energy = 4321.6;
        State.gameRecord().state.remtime = 7;
        Screen.ShowDialogForEnergy();
        Assert.Contains("The ship energy level is 4322.", Explanation(Screen.energyPopupPanel!));
        Screen.ShowDialogForTime();
        Assert.Equal("You have 7.00 stardates in which to eliminate all alien ships.", Explanation(Screen.timePopupPanel!));
        // Opening the time dialog must have closed the energy dialog.
        Assert.False(Screen.energyPopupPanel!.Active, "two information dialogs show at once");
    }

    [Fact]
    public void The_start_up_saves_the_snapshot_and_a_resumed_mission_starts_with_the_status_only()
    {
        StartQuietly();
        Assert.True(Screen.StartedNewMission, "a first start counted as a resume");
        var saved = new GameSnapshotDao().LoadGameSnapshotFromDevice();
        Assert.True(saved.gameInProgress, "the start-up saved no mission in progress");
        // Kept from the first run, to be compared with the value the resumed mission loads.
        double remtime = State.gameRecord().state.remtime;

        // The intent has to be in place before the scene loads, since the start-up decides between
        // resuming and starting anew.
        AppData.currentSceneIntent = new Intent { resumeMission = true };
        Loop.Scenes.Load(ZvC.PlayScene);
        Frames(3);
        // The load creates a new controller, so the old reference would still describe the
        // previous scene.
        Screen = Loop.FindComponent<PlaySceneController>()!;

        Assert.False(Screen.StartedNewMission, "the saved mission was not resumed");
        Assert.Equal(S.ShowingStatusPanelsOnly, Screen.screenState);
        Assert.Equal(remtime, State.gameRecord().state.remtime, 6);
    }

    [Fact]
    public void A_resume_without_a_mission_in_progress_starts_a_new_mission()
    {
        // With the snapshot erased first, the request to resume finds nothing and must fall back
        // to a new mission.
        GameSnapshotDao.EraseGameSnapshot();
        Start(level: 3, intent: new Intent { resumeMission = true });
        Assert.True(Screen.StartedNewMission, "a missing snapshot was resumed");
    }

    [Fact]
    public void A_ship_that_the_home_world_builds_stands_in_the_world_and_can_be_targeted()
    {
        StartQuietly(level: SC.ALIEN_WORLD_LEVEL);
        Game live = State.gameRecordCvx();
        // A copy is needed because the build changes the region in place; a plain reference would
        // show no difference.
        char[,] before = (char[,])live.region.Clone();
        Assert.True(live.addNewKarthanNearPlanet(), "the home world built no ship");
        // Walks the map as one flat index and turns it into 1-based coordinates: index 0 is (1, 1)
        // and index MaxYCoord is (2, 1). The array is 0-based, hence the -1 on each lookup. Single
        // also asserts that exactly one sector changed, as it throws for none or several.
        Coord built = Enumerable.Range(0, ZvC.MaxCoord * ZvC.MaxYCoord)
            .Select(i => new Coord(i / ZvC.MaxYCoord + 1, i % ZvC.MaxYCoord + 1))
            .Single(c => live.region[c.x - 1, c.y - 1] != before[c.x - 1, c.y - 1]);

        // Hands the screen a finished "rest" command with a hand-made response list, so the build
        // is played without depending on chance. The first response carries the sector and the
        // changed game, the second closes the command.
        Screen.onCommandTaskCompleted(new GameCommandTask(State, "rest", Screen),
            [new Response(Response.RT_enemy_ship_built).withR1Coord(built).withR2Coord(built).withStateChange(true, live),
                new(Response.RT_command_complete)], false, null);
        // The responses must be played to their end before the world object is looked up.
        PlayOut();

        var ship = Screen.SpaceObject(built)?.GetComponent<SpaceObject>();
        // Comparing with true lets a missing object, which gives null, fail with this message
        // instead of an exception.
        Assert.True(ship?.IsEnemyStarship() == true, "no enemy ship stands on the sector that the home world built");
        Assert.Equal(built.ToString(), ship!.gamePos.ToString());
        Assert.Equal(C.Feature.IHK, State.gameRecord().region[built.x - 1, built.y - 1]);
    }

    /// <summary>
    /// Finds the text by the label's name, so a dialog checked this way must contain a Label called
    /// ExplanationName.
    /// </summary>
    private static string Explanation(Platform.UI.Widget dialog) =>
        ((Platform.UI.Label)dialog.Find(PlaySceneController.ExplanationName)!).Text;
}
