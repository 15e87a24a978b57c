/*
 * Calls play screen operations directly on a quietly started mission and checks what each one
 * shows and returns. They cover quadrant markers, the phaser display, the Thing's advice and the
 * plain conversation. Where an operation opens a conversation, the test reads the panel's text and
 * the state the screen moved to.
 */
using corvex;
using GameServices.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Tests.Zorvane.Gui;

public class OlderPlayOperationsTests : PlayScreenApp
{
    private ConversationPanel Conversation => (ConversationPanel)Screen.conversationPanel!;

    [Fact]
    public void A_quadrant_other_than_the_ships_toggles_its_marker_and_the_ships_own_never_does()
    {
        StartQuietly();
        Coord ship = State.shipQuadrant();
        // Picks a row that differs from the ship's, 2 if the ship is in row 1 and otherwise 1, so
        // column 3 can never be the ship's own quadrant.
        int row = ship.x == 1 ? 2 : 1;

        Assert.False(Screen.SelectQuadrant(ship.x, ship.y));
        // The return value tells whether the quadrant is marked after the call: true when the
        // marker is set, false when the second call removes it.
        Assert.True(Screen.SelectQuadrant(row, 3));
        Assert.True(Screen.selectionManager!.HasSelectionAt(row, 3));
        Assert.False(Screen.SelectQuadrant(row, 3));
        Assert.False(Screen.selectionManager.HasSelectionAt(row, 3));
    }

    [Fact]
    public void Firing_at_a_selected_sector_shows_the_phaser_display_and_sends_no_command()
    {
        StartQuietly();
        var console = CommandLineConsole.InstallIn(State);
        var ship = Screen.StarshipComponent()!.gamePos;
        // Takes a neighbouring column that exists: a ship in column 5 fires at 4, one in column 1
        // fires at 2.
        int col = ship.y > 1 ? ship.y - 1 : ship.y + 1;

        Screen.fireAtSelectedSector(ship.x, col);

        var view = Screen.phaserDisplayView!;
        Assert.True(view.running, "the phaser display did not start");
        Assert.Same(Screen.starship, view.firingObject);
        Assert.Same(Screen.SpaceObject(new Coord(ship.x, col)), view.targetObject);
        Assert.Empty(console.Lines);
    }

    [Fact]
    public void The_earlier_advice_step_shows_the_things_first_message_when_it_is_due()
    {
        StartQuietly();
        State.status();
        State.gameRecord().condition = C.Condition.green;
        // Advice about the Thing is due when this equals the execution count.
        State.mTimeForThing = State.getExecutionCount();

        Assert.True(Screen.ShowAdviceAfterCommand());

        Assert.Equal(S.DisplayingConversation, Screen.screenState);
        Assert.Contains(Conversation.messageText!.Text, new[] { PlaySceneController.ThingFirstTime, PlaySceneController.ThingSeenBefore });
        // Showing the message resets the time to 0, which is why the second call at the end finds
        // nothing to show.
        Assert.Equal(0, State.mTimeForThing);
        Assert.Equal(S.ShowingCommands, Screen.screenStateOnEndOfConversation);
        Assert.False(Screen.ShowAdviceAfterCommand(), "the Thing came twice");
    }

    [Fact]
    public void The_plain_conversation_asks_what_is_going_on()
    {
        StartQuietly();

        Screen.ShowConversation();

        Assert.Equal(S.DisplayingConversation, Screen.screenState);
        Assert.Equal(PlaySceneController.WhatIsGoingOn, Conversation.messageText!.Text);
        Assert.False(Screen.ShowTutorialMessageAfterCommand());
    }
}
