using Platform.UI;
using Platform.WindowTests;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using Zorvane.WindowTests.Support;

namespace Zorvane.WindowTests.Zorvane.Gui;

/// <summary>
/// Real window under Xvfb: the play screen in the smallest, the widest and the tallest window; the status
/// panel, the information buttons below it and the command column each lie inside the window and are drawn
/// where they are laid out.
/// </summary>
public sealed class PlayScreenLayoutWindowTests(WindowFixture window) : IClassFixture<WindowFixture>, IDisposable
{
    private readonly WindowScreens screens = new(window);

    [WindowTheory]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    [InlineData(1080, 1920)]
    public void The_panels_and_buttons_lie_inside_the_window_and_are_drawn_there(int width, int height)
    {
        screens.OpenPlayScreen(3);
        screens.Resize(width, height);
        screens.RunFor(0.5f);

        var controls = ScreenLayout.VisibleParts(UiLayer.Of(screens.Loop).Canvases).Where(p => p.Widget is Selectable).ToList();
        Assert.Empty(controls.Where(p => !ScreenLayout.Inside(p.Area, width, height)).Select(p => p.Name));
        foreach (string name in new[] { "MOVE", "MORE >", "ENEMY", "ENERGY", "TORPS", "TIME", "ZOOM", "MENU" })
        {
            Assert.Contains(controls, p => p.Widget is Button button && button.Text == name);
        }
        screens.AssertDrawnAsLaidOut($"play-screen-{width}x{height}", popup: true);
    }

    public void Dispose() => screens.Dispose();
}
