/*
 * Plays one command of each kind with real clicks and keys, and checks that the player gets the
 * command column back. StartMission brings the screen to rest with the commands showing and then
 * installs a console that records what is sent. Play gives the input for a kind and Settle runs
 * the playback to its end, closing messages on the way. The test then checks whether a command
 * went out, and that two clicks on empty space hide the column and bring it back.
 */
using System.Numerics;
using corvex;
using Platform;
using Platform.UI;
using starship;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>
/// After a command of any kind has played, with the officers' advice on and every message closed by its
/// CONTINUE button, the command column is on screen, and each click on the world toggles what shows.
/// </summary>
public class CommandsAfterPlaybackTests : PlayScreenApp
{
    private CommandLineConsole console = null!;

    private void StartMission()
    {
        Start(level: 3);
        Settle();
        if (Screen.screenState != S.ShowingCommands)
        {
            ClickAt(ScreenOf(EmptySquareInView()));
        }
        Assert.True(CommandsOnScreen, "the commands do not show at the start: state " + Screen.screenState);
        // Installed last, so that its lines hold only what the tested command sends and nothing
        // from the start of the mission.
        console = CommandLineConsole.InstallIn(State);
    }

    /// <summary>
    /// An active panel is not enough: it must also lie within the left, right and bottom edges of
    /// the screen, so a column moved out of view counts as hidden.
    /// </summary>
    private bool CommandsOnScreen => new[] { Screen.commandsPanel, Screen.commandsPanel2, Screen.commandsPanel3 }
        .Any(p => p is { IsActiveInHierarchy: true } && p.Rect.Right <= Loop.ScreenSize.X && p.Rect.Bottom <= Loop.ScreenSize.Y && p.Rect.X >= 0f);

    /// <summary>Plays the responses out, closing each message or dialog the way the player does.</summary>
    private void Settle()
    {
        // The limit keeps a stuck playback from hanging the run. Reaching it raises no error here;
        // the callers' checks of the commands afterwards have to catch it. Leaving the play scene
        // also ends the loop.
        for (int i = 0; i < 3000 && Loop.Scenes.Current == ZvC.PlayScene; i++)
        {
            if (Screen.screenState == S.DisplayingConversation)
            {
                ClickAt(((ConversationPanel)Screen.conversationPanel!).closeButton!.Rect.Center);
            }
            else if (Screen.screenState == S.DisplayingBeaconInfo)
            {
                Screen.OnBeaconTransmissionDialogDone();
            }
            else if (Screen.commandResponseHandler?.IsPlaying != true && Screen.screenState != S.DisplayingResponses)
            {
                // A quiet screen may still be about to open an officer's message, so 30 more
                // frames pass before the playback counts as finished. If a conversation has opened
                // by then, the loop goes round again and closes it.
                Frames(30);
                if (Screen.screenState != S.DisplayingConversation)
                {
                    return;
                }
            }
            Frames(1);
        }
    }

    /// <summary>
    /// Distance is the sum of the row and column differences, so an enemy 3 rows and 4 columns away
    /// counts as 7. Of two equally near, the first listed wins. With no enemy in the quadrant,
    /// First throws.
    /// </summary>
    private Coord NearestEnemy()
    {
        Coord ship = ShipSector;
        return SectorsOf(SC.SectorLevel.SL_k, SC.SectorLevel.SL_c, SC.SectorLevel.SL_s, SC.SectorLevel.SL_r)
            .OrderBy(c => Math.Abs(c.x - ship.x) + Math.Abs(c.y - ship.y)).First();
    }

    // Impulse while the warp engines work and repairs with nothing damaged are refused by an officer.
    public static TheoryData<string, bool> Kinds() => new()
    {
        { "move", true }, { "drag", true }, { "phasers", true }, { "photons", true }, { "shields", true }, { "dock", true },
        { "impulse", false }, { "to shields", true }, { "from shields", true }, { "repairs", false }, { "speed", true },
    };

    /// <summary>Turns to the third page of commands and presses the keys there.</summary>
    private void OnThirdPage(params Key[] keys)
    {
        // Two presses of Tab come before the given keys, which takes the column from its first
        // page to its third. Called from another page, it would press the keys in the wrong place.
        foreach (var key in keys.Prepend(Platform.Key.Tab).Prepend(Platform.Key.Tab))
        {
            PressKey(key);
        }
    }

    private void Play(string kind)
    {
        switch (kind)
        {
            case "move":
                PressKey(Platform.Key.M);
                ClickAt(ScreenOf(EmptySquareInView()));
                PressKey(Platform.Key.Enter);
                break;
            case "drag":
                // The target is fixed before the drag, while the ship's point on screen is worked
                // out again at each of the 20 steps. The frame after each step lets the game see
                // the pointer pass along the way instead of jumping.
                var target = ScreenOf(EmptySquareInView());
                Backend.Input.MoveTo(ScreenOf(ShipSector));
                Frames(1);
                Backend.Input.Press();
                for (int i = 1; i <= 20; i++)
                {
                    Backend.Input.MoveTo(Vector2.Lerp(ScreenOf(ShipSector), target, i / 20f));
                    Frames(1);
                }
                Backend.Input.Release();
                Frames(1);
                break;
            case "phasers":
            case "photons":
                PressKey(kind == "phasers" ? Platform.Key.P : Platform.Key.T);
                ClickAt(ScreenOf(NearestEnemy()));
                PressKey(Platform.Key.Enter);
                break;
            case "shields":
                PressKey(Platform.Key.S);
                break;
            case "dock":
                PressKey(Platform.Key.D);
                break;
            case "impulse":
                PressKey(Platform.Key.I);
                ClickAt(ScreenOf(EmptySquareInView()));
                PressKey(Platform.Key.Enter);
                break;
            case "to shields":
            case "from shields":
                OnThirdPage(kind == "to shields" ? Platform.Key.Equal : Platform.Key.Minus);
                break;
            case "repairs":
                OnThirdPage(Platform.Key.E, Platform.Key.Enter);
                break;
            case "speed":
                OnThirdPage(Platform.Key.W, Platform.Key.Enter);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void After_the_command_has_played_the_commands_are_on_screen_and_each_click_toggles_them(string kind, bool sent)
    {
        StartMission();
        Play(kind);
        Settle();
        // The comparison with zero binds first: sent must equal whether any line was recorded. A
        // refused command therefore has to leave the console empty.
        Assert.True(sent == console.Lines.Count > 0, kind + " sent " + string.Join(" | ", console.Lines));
        Assert.True(CommandsOnScreen, "after " + kind + " the commands are not on screen: state " + Screen.screenState);

        // Looked up after the playback, since the command may have moved the ship or the view, and
        // then used for both clicks.
        var empty = ScreenOf(EmptySquareInView());
        ClickAt(empty);
        Assert.False(CommandsOnScreen, "after " + kind + " the first click left the commands on screen");
        ClickAt(empty);
        Assert.True(CommandsOnScreen, "after " + kind + " the second click did not bring the commands back");
    }
}
