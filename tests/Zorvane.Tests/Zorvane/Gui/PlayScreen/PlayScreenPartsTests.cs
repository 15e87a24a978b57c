/*
 * Checks that a started scene links the screen to its parts, that switching the view turns its
 * angle, and that the hint setting governs new players' messages. Each test starts its own mission
 * with StartQuietly, since the parts exist only once the scene has been built.
 */
using Platform.UI;
using Zorvane.Tests.Support;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Tests.Zorvane.Gui;

public class PlayScreenPartsTests : PlayScreenApp
{
    [Fact]
    public void The_scene_hands_the_screen_its_parts_by_their_own_kinds()
    {
        StartQuietly();

        Assert.Same(Screen.touchInput, Screen.worldBackground);
        Assert.Same(Screen.worldBackground!.eventManager, Screen.mUiTouchManager);
        var markers = ((global::Zorvane.Gui.SelectionManager)Screen.selectionManager!).selections;
        // The order counts too: the manager's first marker must be selection1, and so on.
        Assert.Equal(markers, [Screen.selection1!, Screen.selection2!, Screen.selection3!]);
        Assert.Same(Screen.StarshipComponent()!.StarshipCourseComponent(), Screen.ssCourse);
    }

    [Fact]
    public void The_view_switch_angles_turn_on_the_chart_and_back()
    {
        StartQuietly();
        Screen.SetState(S.ShowingCommands);

        Screen.OnSwitchView();
        // One switch turns the angle from 0 to 180, and the second brings it back to 0.
        Assert.Equal(180f, Screen.switcherViewAngles.Z);
        Screen.OnSwitchView();
        Assert.Equal(0f, Screen.switcherViewAngles.Z);
    }

    [Theory]
    [InlineData(true, "Try this")]
    [InlineData(false, "")]
    public void A_new_players_message_shows_only_while_how_to_hints_are_on(bool hints, string shown)
    {
        StartQuietly();
        Screen.mShowHowToMessages = hints;

        Screen.DisplayNewPlayerMessage("Try this");

        Assert.Equal(shown, ((Label)Screen.sceneMessageLine!).Text);
    }
}
