/*
 * Opens the play scene on a stored record, brings its controller into the wanted view and samples
 * single pixels of the captured frame. The sample points come from the rectangles of the live
 * widgets, so the checks follow the layout instead of fixed coordinates. Each test enters through
 * OpenPlayScreen, which hands back a screen in ShowingCommands with its conversations ended.
 * AssertDrawn looks for anything other than the background colour, while AssertStarShown asks for
 * a bright pixel at a computed grid cell.
 */
using System.Numerics;
using GameServices.Settings;
using Platform.WindowTests;
using starship;
using Zorvane.GameLogic;
using Zorvane.GameLogic.Art;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.WindowTests.Support;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.WindowTests.Zorvane.Gui;

/// <summary>Real window under Xvfb: the play screen's minimap, its panels inside the player's margins and its pictures, kept as screenshots.</summary>
public sealed class PlayScreenPicturesWindowTests : IClassFixture<WindowFixture>, IDisposable
{
    private readonly WindowScreens screens;

    public PlayScreenPicturesWindowTests(WindowFixture window) => screens = new WindowScreens(window);

    public void Dispose() => screens.Dispose();

    /// <summary>
    /// The record goes to storage before the scene opens, so that the play scene starts on the
    /// given level. The half second at the end lets the command page settle before a caller
    /// measures or captures anything.
    /// </summary>
    private PlaySceneController OpenPlayScreen(int level)
    {
        screens.StoreRecord(new ZvGameProgress { playerRank = SC.PlayerRank.Captain, mLastLevel = level, mHighestLevel = level, initialConfigDone = true, lrsTrainingCompleted = true });
        screens.Open(ZvC.PlayScene);
        var screen = screens.Screen<PlaySceneController>();
        screen.mAdviceManager = null;
        // Ending one conversation can bring up another, so the state is read again after each call
        // and the loop ends only when no conversation is left.
        while (screen.screenState == S.DisplayingConversation)
        {
            screen.OnConversationEnd();
        }
        screen.SetState(S.ShowingCommands);
        screens.RunFor(0.5f);
        return screen;
    }

    /// <summary>
    /// Looks at one pixel only: the point must lie inside a filled part of what is expected, since
    /// a gap showing SpaceColor within the tolerance of 20 fails.
    /// </summary>
    private static void AssertDrawn(Frame frame, Vector2 at, string what) =>
        Assert.False(Frame.Near(frame.At(at.X, at.Y), PlayScreenScene.SpaceColor, 20), $"{what}: nothing drawn at {at}");

    [WindowFact]
    public void The_chart_and_a_course_drag_show_the_world_around_the_ship_in_the_minimap()
    {
        var screen = OpenPlayScreen(level: 3);
        var status = (StatusPanel)screen.shipStatusPanel!;
        var frame = status.scanPreview!.Find(StatusPanel.ScanFrameName)!;

        screen.OnSwitchView();
        screens.RunFor(0.3f);
        AssertDrawn(screens.Capture("play-screen-minimap-chart"), frame.Rect.Center, "the starship in the minimap on the chart");

        // The second switch returns from the chart to the world view, where the course is plotted.
        screen.OnSwitchView();
        screens.RunFor(0.3f);
        var plotter = (CoursePlotter)screen.courseView!;
        var ship = screen.starship!.Transform.Position;
        // The plotter is driven directly in world coordinates, with no finger object: press on the
        // ship first, then continue to a point 6 units along x and -4 along y from it.
        plotter.OnFingerPressDown(null!, ship);
        plotter.OnFingerPressContinue(null!, ship + new Vector3(6f, -4f, 0f));
        screens.RunFor(1f);
        var drag = screens.Capture("play-screen-minimap-course");
        Assert.Equal(S.PlottingCourse, screen.screenState);
        // Tries 40 pixels from the centre of the minimap frame to the right, offsets 0 to 39, and
        // needs only one that is not background, because the exact centre may be empty during a
        // drag.
        Assert.Contains(Enumerable.Range(0, 40), d => !Frame.Near(drag.At(frame.Rect.Center.X + d, frame.Rect.Center.Y), PlayScreenScene.SpaceColor, 20));
        plotter.StopShowingCourseOnScreen();
    }

    [WindowFact]
    public void The_panels_keep_inside_the_margins_saved_on_the_layout_screen()
    {
        // The margins are shares of the window and must be saved before the play scene is opened.
        // In a capture 1280 wide and 720 high, 0.06 and 0.05 put the gauges at x 76.8 or more and
        // y 36 or more.
        GameSettingsManager.SaveSettingsOnDevice(new GameSettings { psMarginLeft = 0.06f, psMarginRight = 0.04f, psMarginTop = 0.05f, psMarginBottom = 0.05f });
        var screen = OpenPlayScreen(level: 4);
        var capture = screens.Capture("play-screen-margins");
        var gauges = screen.canvas!.Find("StatusGauges")!.Rect;
        Assert.True(gauges.X >= 0.06f * capture.Width && gauges.Y >= 0.05f * capture.Height, $"the status panel at {gauges} ignores the margins");
        // A right margin of 0.04 leaves 0.96 of the width: at 1280 pixels the button must end at
        // 1228.8 or before.
        var menu = screen.pauseButton!.Rect;
        Assert.True(menu.Right <= 0.96f * capture.Width, $"the MENU button at {menu} ignores the right margin");
    }

    // The first star of the level's constellation, where the picture in the rectangle shows it.
    private static void AssertStarShown(Frame frame, int level, Platform.Rect picture, string what)
    {
        // The star's row and column count from zero in a grid of ten by ten, and adding 0.5 aims
        // at the middle of the cell: column 2 lies at 0.25 of the picture's width. The failure
        // message adds one to both, to name the sector counted from one.
        var (row, col) = ConstellationArt.StarsOf(level)[0];
        var at = new Vector2(picture.X + (col + 0.5f) / 10f * picture.Width, picture.Y + (row + 0.5f) / 10f * picture.Height);
        var c = frame.At(at.X, at.Y);
        // The three channels must add up to more than 540, an average above 180, so a tinted star
        // passes as well as a white one.
        Assert.True(c.R + c.G + c.B > 3 * 180, $"{what}: the star of sector ({row + 1}, {col + 1}) of level {level} is not drawn at {at}, only {c}");
    }

    [WindowFact]
    public void The_chart_and_the_beacon_dialog_show_the_constellations_to_search_for()
    {
        var screen = OpenPlayScreen(level: 3);
        screen.OnSwitchView();
        screens.RunFor(0.3f);
        var chart = (ChartView)screen.chartPanel!;
        AssertStarShown(screens.Capture("play-screen-chart-constellation"), 3, chart.constellationImage!.Rect, "the chart");
        screen.OnSwitchView();

        // On level 3 the chart is checked against the constellation of level 3, but the beacon
        // dialog against that of level 4, the one after it.
        screen.ShowBeaconPlanetMessageAndWait(false, "", screen);
        screens.RunFor(0.3f);
        var beacon = (BeaconTransmissionPanel)screen.beaconInfoPanel!;
        AssertStarShown(screens.Capture("play-screen-beacon-dialog"), 4, beacon.constellation!.Rect, "the beacon dialog");
        screen.OnBeaconTransmissionDialogDone();
    }
}
