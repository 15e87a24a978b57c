using GameServices.Settings;
using Platform.UI;
using Platform.WindowTests;
using starship;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using Zorvane.WindowTests.Support;

namespace Zorvane.WindowTests.Zorvane.Gui;

/// <summary>
/// Real window under Xvfb, with margins saved on the layout screen (left 0.08, top 0.06, right 0.05, bottom
/// 0.04): the scan view with MOVE armed, and the chart with its constellation picture, kept as screenshots
/// at the smallest, the usual and the widest window: the bars are drawn where they are laid out, CONFIRM
/// stays in place once a square is picked, and the chart lies inside the frame, its constellation shown
/// small and large.
/// </summary>
public sealed class PlayScreenSafeAreaWindowTests(WindowFixture window) : IClassFixture<WindowFixture>, IDisposable
{
    private readonly WindowScreens screens = new(window);

    [WindowTheory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_chart_and_the_bars_are_drawn_inside_the_saved_margins(int width, int height)
    {
        var settings = new GameSettings { psMarginLeft = 0.08f, psMarginTop = 0.06f, psMarginRight = 0.05f, psMarginBottom = 0.04f };
        Assert.True(GameSettingsManager.SaveSettingsOnDevice(settings), "the settings could not be stored for the test");
        GameSettings.instance = settings;
        var play = screens.OpenPlayScreen(3);
        screens.Resize(width, height);
        screens.RunFor(0.3f);

        play.OnMove();
        screens.RunFor(0.2f);
        var armed = play.confirmButton!.Rect;
        var ship = GameState.getInstance().gameRecord().rsectorShip;
        play.HandleFingerTouch(null, WorldPositions.WorldPoint(ship.x + 1, ship.y + 1), false);
        screens.RunFor(0.2f);
        Assert.Equal(armed, play.confirmButton.Rect);
        screens.AssertDrawnAsLaidOut($"margins-move-{width}x{height}", popup: true);

        // The lowest square a move reaches stands above the bar and its hint: a click there picks it.
        var lowest = play.mainCamera!.WorldToScreen(WorldPositions.WorldPoint(ship.x + WeaponsRangeBox.Reach, ship.y));
        using (var input = new XInput(screens.Loop, screens.Backend))
        {
            input.SlowClick(lowest);
        }
        screens.RunFor(0.2f);
        Assert.Equal(ship.x + WeaponsRangeBox.Reach, play.selection1!.gamePos.x);
        Assert.Equal(armed, play.confirmButton.Rect);
        screens.Capture($"margins-move-lowest-row-{width}x{height}");

        play.OnCancel();
        play.OnSwitchView();
        screens.RunFor(0.3f);
        var frame = play.safeArea!.Rect;
        var chart = play.canvas!.Find("ChartPanel")!.Rect;
        Assert.True(chart.X >= frame.X && chart.Y >= frame.Y && chart.Right <= frame.Right && chart.Bottom <= frame.Bottom + 0.5f,
            $"the chart at {chart} leaves the safe area {frame}");
        screens.Capture($"margins-chart-{width}x{height}");
        ((ChartView)play.chartPanel!).ShowLargePicture(true);
        screens.RunFor(0.1f);
        screens.Capture($"margins-chart-constellation-{width}x{height}");
    }

    [WindowFact]
    public void The_quadrants_name_stands_on_a_dark_backing_whatever_the_world_shows_behind_it()
    {
        var play = screens.OpenPlayScreen(3);
        var chart = (ChartView)play.chartPanel!;
        chart.ShowQuadrantOverlay(GameState.getInstance().shipQuadrant(), 2f);
        screens.RunFor(0.2f);
        var frame = screens.Capture("play-screen-quadrant-name");

        var name = (BackedLabel)play.canvas!.Find("QuadrantName")!;
        var (backing, text) = (name.BackingRect, name.TextBounds);
        // The strips of backing left and right of the text, a pixel in from each edge.
        for (float y = backing.Y + 2; y < backing.Bottom - 2; y += 2)
        {
            foreach (float x in new[] { backing.X + 2, text.X - 2, text.Right + 2, backing.Right - 2 })
            {
                var c = frame.At(x, y);
                Assert.True(c.R < 60 && c.G < 60 && c.B < 70, $"the backing of the name at {backing} shows {c} at ({x}, {y})");
            }
        }
    }

    public void Dispose() => screens.Dispose();
}
