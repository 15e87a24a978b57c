/*
 * Plays commands on the full play screen and checks the text line each one sends to the game. A
 * targeted command is armed by its button, collects tapped sectors while the screen is in
 * AwaitingTouches, and is sent by OnConfirm; others go out at once or after a dialog. The
 * constructor starts a quiet game, shows the commands and installs a console in the game state
 * that records the lines. A refused command leaves that record empty and explains itself in the
 * message line or through an officer.
 */
using corvex;
using Platform.UI;
using starship;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Tests.Zorvane.Gui;

public class PlayCommandsTests : PlayScreenApp
{
    private readonly CommandLineConsole console;

    public PlayCommandsTests()
    {
        StartQuietly();
        Screen.SetState(S.ShowingCommands);
        // Installed after the game has started, because it is placed in the running State.
        console = CommandLineConsole.InstallIn(State);
    }

    /// <summary>
    /// Writes a sector as commands expect it, with the ship at 5 5. For a ship at (40, 40), the
    /// sector (42, 39) becomes "7 4".
    /// </summary>
    private string Relative(Coord sector)
    {
        Coord ship = ShipSector;
        return (sector.x - ship.x + 5) + " " + (sector.y - ship.y + 5);
    }

    private void Select(Coord sector) => TapSector(sector.x, sector.y);

    /// <summary>
    /// Null when nothing has been sent, so comparing it with an expected line fails cleanly instead
    /// of throwing.
    /// </summary>
    private string? LastLine => console.Lines.LastOrDefault();

    private string LastConversation => ((ConversationPanel)Screen.conversationPanel!).messageText!.Text;

    [Fact]
    public void Move_then_a_square_then_confirm_moves_the_ship_to_that_square_relative_to_itself()
    {
        Coord target = EmptySectorNearShip();
        Screen.OnMove();
        Assert.Equal(S.AwaitingTouches, Screen.screenState);
        Select(target);
        Assert.Equal(S.AwaitingConfirmation, Screen.screenState);
        Assert.True(Screen.confirmButton!.Interactable, "CONFIRM stays disabled with a destination");
        Screen.OnConfirm();
        Assert.Equal("move auto " + Relative(target), LastLine);
        Assert.Equal(S.DisplayingResponses, Screen.screenState);
    }

    /// <summary>
    /// Confirming too early must send nothing and keep nextCommand, so the player can still tap a
    /// sector without choosing MOVE again.
    /// </summary>
    [Fact]
    public void Confirm_without_a_destination_asks_for_one_and_keeps_the_command_armed()
    {
        Screen.OnMove();
        Screen.OnConfirm();
        Assert.Empty(console.Lines);
        Assert.Equal(PlaySceneController.TouchDestinationMessage, ((Label)Screen.sceneMessageLine!).Text);
        Assert.Equal(ZvC.PlayCommands.Move, Screen.nextCommand);
    }

    /// <summary>
    /// The ship's own sector is no valid target, so the screen goes on waiting for a touch.
    /// </summary>
    [Fact]
    public void A_tap_on_the_ship_selects_nothing()
    {
        Screen.OnMove();
        Select(ShipSector);
        Assert.Equal(0, Screen.selectionManager!.CountSelections());
        Assert.Equal(S.AwaitingTouches, Screen.screenState);
    }

    /// <summary>
    /// A single target gets 200 units and needs no enemy in it; the rule about enemies applies from
    /// two targets on.
    /// </summary>
    [Fact]
    public void One_phaser_target_fires_two_hundred_units_even_at_an_empty_square()
    {
        Coord target = EmptySectorNearShip();
        Screen.OnFire();
        Select(target);
        Screen.OnConfirm();
        Assert.Equal("phasers sector 200 " + Relative(target), LastLine);
        Assert.Equal(1, Screen.commandResponseHandler!.getNumWeaponsFiring());
    }

    [Fact]
    public void Two_phaser_targets_without_an_enemy_ship_send_nothing_and_clear_the_selection()
    {
        Coord first = EmptySectorNearShip();
        Screen.OnFire();
        Select(first);
        // The second sector is one step diagonally from the first, so the two taps count as two
        // selections and not as one sector tapped twice.
        Select(new Coord(first.x + 1, first.y + 1));
        Screen.OnConfirm();
        Assert.Empty(console.Lines);
        Assert.Equal(PlaySceneController.NoEnemyAtTargets, LastConversation);
        Assert.Equal(0, Screen.selectionManager!.CountSelections());
    }

    /// <summary>
    /// One enemy among the targets is enough, and the empty square is fired at too. Two targets get
    /// 150 units each, 300 in all, against 200 for a single one.
    /// </summary>
    [Fact]
    public void Two_phaser_targets_with_an_enemy_ship_fire_a_hundred_and_fifty_units_at_each()
    {
        // First throws if the quadrant holds no K, C or S ship, so this test depends on the
        // starting position having one.
        Coord enemy = SectorsOf(SC.SectorLevel.SL_k, SC.SectorLevel.SL_c, SC.SectorLevel.SL_s).First();
        Coord empty = EmptySectorNearShip();
        Screen.OnFire();
        Select(enemy);
        Select(empty);
        Screen.OnConfirm();
        Assert.Equal("phasers sector 150 " + Relative(enemy) + " " + Relative(empty), LastLine);
        Assert.Equal(2, Screen.commandResponseHandler!.getNumWeaponsFiring());
    }

    /// <summary>
    /// The line gives the number of torpedoes first and then one pair of coordinates per target, in
    /// the order they were tapped.
    /// </summary>
    [Fact]
    public void Torpedoes_go_one_to_each_target()
    {
        Coord first = EmptySectorNearShip();
        var second = new Coord(first.x + 1, first.y + 1);
        Screen.OnTorpedo();
        Select(first);
        Select(second);
        Screen.OnConfirm();
        Assert.Equal("torpedo 2 " + Relative(first) + " " + Relative(second), LastLine);
    }

    [Theory]
    [InlineData(nameof(PlaySceneController.OnDock), "dock")]
    [InlineData(nameof(PlaySceneController.OnShields), "shields up")]
    public void Commands_without_a_target_are_sent_at_once(string button, string line)
    {
        // Type.EmptyTypes picks the overload without parameters, and nameof in the data ties the
        // name to a real method.
        typeof(PlaySceneController).GetMethod(button, Type.EmptyTypes)!.Invoke(Screen, null);
        Assert.Equal(line, LastLine);
        Assert.Equal(S.DisplayingResponses, Screen.screenState);
    }

    /// <summary>
    /// The amount depends on the side that receives: below 500 units it gets 500, otherwise 200.
    /// Exactly 500 still gives 200, while 499 and 499.9 give 500. Positive amounts go to the
    /// shields and negative ones come from them.
    /// </summary>
    [Theory]
    [InlineData(true, 2500, 5000, "shield transfer 200")]
    [InlineData(true, 499.9, 5000, "shield transfer 500")]
    [InlineData(false, 2500, 500, "shield transfer -200")]
    [InlineData(false, 2500, 499, "shield transfer -500")]
    public void Shield_power_moves_five_hundred_units_when_the_giving_side_is_low(bool toShields, double shield, double energy, string line)
    {
        State.gameRecord().shield = shield;
        State.gameRecord().energy = energy;
        if (toShields)
        {
            Screen.OnPowerToShields();
        }
        else
        {
            Screen.OnPowerFromShields();
        }
        Assert.Equal(line, LastLine);
    }

    [Fact]
    public void The_speed_dialog_sets_the_warp_factor_it_shows()
    {
        Screen.OnChangeSpeedDialog();
        Assert.Equal(S.AwaitingSpeedConfirmation, Screen.screenState);
        var speed = (SpeedPanel)Screen.speedPanel!;
        speed.SetSpeed(7);
        // The command takes its number from the panel when the dialog closes; setting the speed
        // sends nothing by itself.
        Screen.OnSpeedDialogDone();
        Assert.Equal("warp 7", LastLine);
    }

    /// <summary>
    /// These checks fail in the state the constructor sets up, so the data needs no preparation.
    /// The refusal must come before anything is sent, which the empty console shows.
    /// </summary>
    [Theory]
    [InlineData(nameof(PlaySceneController.OnImpulse), PlaySceneController.ImpulseWhileWarpWorks)]
    [InlineData(nameof(PlaySceneController.OnDeathray), PlaySceneController.DeathrayNotReady)]
    [InlineData(nameof(PlaySceneController.OnTransport), PlaySceneController.NothingToTransport)]
    public void A_failed_check_has_an_officer_explain_and_sends_nothing(string button, string text)
    {
        typeof(PlaySceneController).GetMethod(button, Type.EmptyTypes)!.Invoke(Screen, null);
        Assert.Empty(console.Lines);
        Assert.Equal(S.DisplayingConversation, Screen.screenState);
        Assert.Equal(text, LastConversation);
    }

    [Fact]
    public void No_second_command_starts_while_the_first_one_plays()
    {
        Screen.OnDock();
        Assert.True(Screen.CommandsHeldBack, "the first command's responses are not playing");
        // Puts the screen back to showing commands by force, so that only CommandsHeldBack can
        // stop the second dock command.
        Screen.SetState(S.ShowingCommands);
        Screen.OnDock();
        Assert.Single(console.Lines);
        // Lets the responses finish, after which commands must be accepted again.
        PlayOut();
        Assert.False(Screen.CommandsHeldBack, "commands stay held back after the playback");
    }
}
