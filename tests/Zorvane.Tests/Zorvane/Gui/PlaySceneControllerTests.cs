/*
 * Starts a mission through the inherited Start and checks that the ship and world exist and the
 * screen idles or shows a conversation.
 */
using Zorvane.GameLogic;
using Zorvane.Tests.Support;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Tests.Zorvane.Gui;

public class PlaySceneControllerTests : PlayScreenApp
{
    [Fact]
    public void A_new_mission_starts_with_its_world_laid_out()
    {
        var screen = Start();
        Assert.NotNull(screen.starship);
        Assert.True(screen.cvxDefined);
        Assert.Contains(screen.screenState, new[] { S.Idle, S.DisplayingConversation });
    }
}
