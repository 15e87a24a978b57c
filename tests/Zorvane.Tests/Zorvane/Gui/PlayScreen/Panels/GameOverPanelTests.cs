/*
 * Checks which scene each choice of the game over panel loads, by registering loaders that only
 * note their scene's name.
 */
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class GameOverPanelTests : PlayScreenFixture
{
    private readonly List<string> loaded = [];

    public GameOverPanelTests()
    {
        Loop.Scenes.Register("MainMenu", _ => loaded.Add("MainMenu"));
        Loop.Scenes.Register("SplashScreen", _ => loaded.Add("SplashScreen"));
    }

    [Fact]
    public void Try_again_goes_to_the_main_menu_and_quit_to_the_splash_screen()
    {
        var panel = Loop.CreateObject("GameOver").AddComponent<GameOverPanel>();
        panel.OnTryAgain();
        // The frame lets the requested scene load before the next panel is made, which keeps the
        // two names in order.
        RunFrames(1);
        Loop.CreateObject("GameOver").AddComponent<GameOverPanel>().OnQuit();
        RunFrames(1);

        Assert.Equal(["MainMenu", "SplashScreen"], loaded);
    }
}
