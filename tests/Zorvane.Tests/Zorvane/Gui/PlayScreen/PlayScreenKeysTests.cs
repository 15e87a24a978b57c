/*
 * Presses keys on a running play screen and checks the screen state, the visible page of commands,
 * the messages and the command lines that follow. Each test begins with StartAs, which brings a
 * mission to a named starting point and only then installs the console that collects command
 * lines. Outcome and PageOnScreen read the result off the screen, while console.Lines tells
 * whether a key sent a command or merely armed it. The dialog tests open a dialog through Open and
 * then expect Escape to lead back to the commands.
 */
using Platform;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using Cmd = Zorvane.GameLogic.ZvC.PlayCommands;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>The play screen's keys as the player presses them: the command keys whatever page shows, the speed dialog's arrows and Escape.</summary>
public class PlayScreenKeysTests : PlayScreenApp
{
    /// <summary>
    /// Set at the end of StartAs, so it is null until a test has called that.
    /// </summary>
    private CommandLineConsole console = null!;

    private string LastConversation => ((ConversationPanel)Screen.conversationPanel!).messageText!.Text;

    /// <summary>The state, and what the screen says: the officer's message, or the armed command.</summary>
    private string Outcome() =>
        Screen.screenState + " " + (Screen.screenState == S.DisplayingConversation ? LastConversation : Screen.commandLabel!.Text);

    /// <summary>
    /// FindIndex gives -1 when no page is active, so adding one yields 0 for a hidden column and 1
    /// to 3 for the page shown.
    /// </summary>
    private int PageOnScreen() =>
        Array.FindIndex([Screen.commandsPanel, Screen.commandsPanel2, Screen.commandsPanel3], p => p!.IsActiveInHierarchy) + 1;

    /// <summary>A mission on screen as the start names it: resumed from the main menu, with the column hidden, or on a page of commands.</summary>
    private void StartAs(string start)
    {
        StartQuietly();
        switch (start)
        {
            case "resumed":
                PressKey(Key.Escape);
                Frames(2);
                Assert.Equal(ZvC.MenuScene, Loop.Scenes.Current);
                // The intent is set before the load, so that the scene finds it when it starts and
                // resumes the mission instead of beginning one.
                AppData.currentSceneIntent = new Intent { resumeMission = true };
                Loop.Scenes.Load(ZvC.PlayScene);
                Frames(3);
                // The load brings a new controller; without this the tests would go on reading the
                // one from the scene that was left.
                Screen = Loop.FindComponent<PlaySceneController>()!;
                Screen.mAdviceManager = null;
                break;
            case "hidden":
                Screen.SetState(S.Idle);
                break;
            default:
                // The last character of the start's name is the page number: "page 2" turns to
                // page 2.
                Screen.OnMoreCommands(int.Parse(start[^1..], System.Globalization.CultureInfo.InvariantCulture));
                Screen.SetState(S.ShowingCommands);
                break;
        }
        // Confirms the starting point before any key is tested; for "page 3" the expected number
        // is '3' - '0' = 3.
        Assert.Equal(start is "resumed" or "hidden" ? 0 : start[^1] - '0', PageOnScreen());
        // Installed last, so that nothing sent during the preparation counts among the lines a
        // test examines.
        console = CommandLineConsole.InstallIn(State);
    }

    /// <summary>
    /// Each row holds the start, the key, the expected state and the text Outcome puts after it: an
    /// officer's message in DisplayingConversation, otherwise the command label, which is empty
    /// while the speed dialog is open.
    /// </summary>
    public static TheoryData<string, Key, int, string> CommandKeys() => new()
    {
        { "resumed", Key.M, S.AwaitingTouches, Cmd.Labels[Cmd.Move] },
        { "resumed", Key.P, S.AwaitingTouches, Cmd.Labels[Cmd.Fire] },
        { "hidden", Key.T, S.AwaitingTouches, Cmd.Labels[Cmd.Torpedo] },
        { "hidden", Key.R, S.DisplayingConversation, PlaySceneController.NothingToTransport },
        { "page 1", Key.L, S.DisplayingConversation, PlaySceneController.NoLrmEquipment },
        { "page 2", Key.W, S.AwaitingSpeedConfirmation, "" },
        { "page 3", Key.M, S.AwaitingTouches, Cmd.Labels[Cmd.Move] },
    };

    [Theory]
    [MemberData(nameof(CommandKeys))]
    public void A_command_key_acts_as_its_button_whatever_page_of_commands_shows(string start, Key key, int state, string said)
    {
        StartAs(start);
        PressKey(key);
        Assert.Equal(state + " " + said, Outcome());
        // These keys only arm a command, open a dialog or bring a message, so no command line may
        // have gone out yet.
        Assert.Empty(console.Lines);
    }

    /// <summary>
    /// Tab on a hidden column shows page 1, on page 1 it turns to page 2, and on page 3 it wraps
    /// round to page 1.
    /// </summary>
    [Theory]
    [InlineData("resumed", 1)]
    [InlineData("hidden", 1)]
    [InlineData("page 1", 2)]
    [InlineData("page 3", 1)]
    public void Tab_shows_the_hidden_column_or_turns_to_the_next_page(string start, int page)
    {
        StartAs(start);
        PressKey(Key.Tab);
        Assert.Equal((S.ShowingCommands, page), (Screen.screenState, PageOnScreen()));
    }

    [Fact]
    public void A_key_that_shows_the_column_of_a_resumed_mission_sends_the_command_as_a_click_would()
    {
        StartAs("resumed");
        PressKey(Key.Equal);
        // Exactly one line is required, so a key that both showed the column and sent the command
        // twice would fail.
        Assert.Single(console.Lines);
        Assert.StartsWith("shield transfer", console.Lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void The_arrow_keys_move_the_warp_factor_of_the_speed_dialog_by_one_within_its_range_and_Enter_sets_it()
    {
        StartAs("page 3");
        PressKey(Key.W);
        var speed = (SpeedPanel)Screen.speedPanel!;
        // Starting at 9 reaches the upper end within the sequence: Right gives 10, Up stays at 10,
        // then Left, Down and Down give 9, 8 and 7.
        speed.SetSpeed(9);
        var steps = new List<int>();
        foreach (var key in new[] { Key.Right, Key.Up, Key.Left, Key.Down, Key.Down })
        {
            PressKey(key);
            steps.Add(speed.speedValue);
        }
        Assert.Equal([10, 10, 9, 8, 7], steps);
        // The text and the slider are compared as well as the value, because each could lag behind
        // it.
        Assert.Equal("7", speed.speedDisplay!.Text);
        Assert.Equal(7f, speed.speedSlider!.Value);
        PressKey(Key.Enter);
        Assert.Equal(["warp 7"], console.Lines);
    }

    public static TheoryData<string> Dialogs => ["F1", "F4", "repairs", "speed"];

    private void Open(string dialog)
    {
        switch (dialog)
        {
            case "F1":
            case "F4":
                PressKey(Enum.Parse<Key>(dialog));
                break;
            case "repairs":
                // The repairs dialog is opened with a damaged device to list, and through the
                // screen's handler instead of a key.
                Damage((corvex.C.DSRSENS, 1.5));
                Screen.OnDamagesDialog();
                break;
            case "speed":
                PressKey(Key.W);
                break;
        }
        Frames(1);
    }

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void Escape_closes_the_open_dialog_and_stays_on_the_play_screen(string dialog)
    {
        StartAs("page 1");
        Open(dialog);
        // Proves that the dialog really opened; ShowingCommands is both the starting state and the
        // one expected after Escape.
        Assert.NotEqual(S.ShowingCommands, Screen.screenState);

        PressKey(Key.Escape);
        Frames(2);

        Assert.Equal(ZvC.PlayScene, Loop.Scenes.Current);
        Assert.Equal(S.ShowingCommands, Screen.screenState);
        // All four panels are checked whichever was opened, so Escape may not swap one dialog for
        // another.
        Assert.False(Screen.enemyPopupPanel!.Active || Screen.timePopupPanel!.Active, "an information dialog stays open");
        Assert.False(((RepairsPanel)Screen.repairsPanel!).panelRoot!.Active || ((SpeedPanel)Screen.speedPanel!).panelRoot!.Active,
            "the repairs or speed dialog stays open");
        Assert.Empty(console.Lines);
    }

    [Fact]
    public void Escape_with_no_dialog_open_pauses_to_the_main_menu()
    {
        // The same start and key as in the dialog test, so the open dialog alone decides whether
        // Escape closes or pauses.
        StartAs("page 1");
        PressKey(Key.Escape);
        Frames(2);
        Assert.Equal(ZvC.MenuScene, Loop.Scenes.Current);
    }
}
