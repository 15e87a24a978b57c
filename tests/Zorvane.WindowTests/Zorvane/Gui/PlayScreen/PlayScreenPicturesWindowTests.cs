/*
 * Opens the play screen in a real window and checks single pixels of captured frames at places
 * computed from the laid-out widgets. Each test builds its own WindowScreens on the window shared
 * through the fixture, opens a level, changes the screen by calling its handlers directly, and
 * runs frames before capturing so that the picture has caught up with the change. Most checks ask
 * whether a pixel differs from the colour of empty space or from a neighbouring background. The
 * portrait test goes further and compares grids of samples with one another.
 */
using System.Numerics;
using corvex;
using GameServices.Settings;
using Platform.WindowTests;
using starship;
using starship.game;
using Zorvane.GameLogic;
using Zorvane.GameLogic.Art;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.WindowTests.Support;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.WindowTests.Zorvane.Gui;

/// <summary>Real window under Xvfb: the play screen's minimap, its panels inside the player's margins and its pictures (the officers' portraits, the constellations).</summary>
public sealed class PlayScreenPicturesWindowTests : IClassFixture<WindowFixture>, IDisposable
{
    private readonly WindowScreens screens;

    public PlayScreenPicturesWindowTests(WindowFixture window) => screens = new WindowScreens(window);

    public void Dispose() => screens.Dispose();

    /// <summary>
    /// Passes when the pixel differs from empty space by more than the tolerance of 20. It proves
    /// that something is drawn at the point, not what it is, so the caller has to choose a point
    /// where nothing else would be.
    /// </summary>
    private static void AssertDrawn(Frame frame, Vector2 at, string what) =>
        Assert.False(Frame.Near(frame.At(at.X, at.Y), PlayScreenScene.SpaceColor, 20), $"{what}: nothing drawn at {at}");

    [WindowFact]
    public void The_chart_and_a_course_drag_show_the_world_around_the_ship_in_the_minimap()
    {
        var screen = screens.OpenPlayScreen(level: 3);
        var status = (StatusPanel)screen.shipStatusPanel!;
        var frame = status.scanPreview!.Find(StatusPanel.ScanFrameName)!;

        // OnSwitchView toggles: this call brings up the chart, and the second one below returns to
        // the scan view, where the course can be dragged.
        screen.OnSwitchView();
        screens.RunFor(0.3f);
        AssertDrawn(screens.Capture("play-screen-minimap-chart"), frame.Rect.Center, "the starship in the minimap on the chart");

        screen.OnSwitchView();
        screens.RunFor(0.3f);
        var plotter = (CoursePlotter)screen.courseView!;
        var ship = screen.starship!.Transform.Position;
        // The drag is fed to the plotter in world coordinates, without a pointer. It starts on the
        // ship itself and is left unfinished, so the capture shows the plotting state.
        plotter.OnFingerPressDown(null!, ship);
        plotter.OnFingerPressContinue(null!, ship + new Vector3(6f, -4f, 0f));
        screens.RunFor(1f);
        var drag = screens.Capture("play-screen-minimap-course");
        Assert.Equal(S.PlottingCourse, screen.screenState);
        // Looks along 40 pixels from the centre of the minimap to the right, the side the course
        // leads to. One pixel unlike space is enough, as the exact place of the drawing is not
        // fixed here.
        Assert.Contains(Enumerable.Range(0, 40), d => !Frame.Near(drag.At(frame.Rect.Center.X + d, frame.Rect.Center.Y), PlayScreenScene.SpaceColor, 20));
        plotter.StopShowingCourseOnScreen();
    }

    [WindowFact]
    public void The_panels_keep_inside_the_margins_saved_on_the_layout_screen()
    {
        // The margins are stored before the screen is opened. They are fractions of the window: at
        // a width of 1000 pixels, 0.06 keeps the panels right of x = 60, and a right margin of
        // 0.04 makes them end by x = 960.
        GameSettingsManager.SaveSettingsOnDevice(new GameSettings { psMarginLeft = 0.06f, psMarginRight = 0.04f, psMarginTop = 0.05f, psMarginBottom = 0.05f });
        var screen = screens.OpenPlayScreen(level: 4);
        var capture = screens.Capture("play-screen-margins");
        var gauges = screen.canvas!.Find("StatusGauges")!.Rect;
        Assert.True(gauges.X >= 0.06f * capture.Width && gauges.Y >= 0.05f * capture.Height, $"the status panel at {gauges} ignores the margins");
        var menu = screen.pauseButton!.Rect;
        Assert.True(menu.Right <= 0.96f * capture.Width, $"the MENU button at {menu} ignores the right margin");
    }

    // The first star of the level's constellation, where the picture in the rectangle shows it.
    private static void AssertStarShown(Frame frame, int level, Platform.Rect picture, string what)
    {
        // Rows and columns count from 0 in a picture divided into ten by ten cells, and the added
        // half aims at the middle of a cell. Column 3 in a picture 200 pixels wide gives 3.5 / 10
        // * 200 = 70 pixels from its left edge.
        var (row, col) = ConstellationArt.StarsOf(level)[0];
        var at = new Vector2(picture.X + (col + 0.5f) / 10f * picture.Width, picture.Y + (row + 0.5f) / 10f * picture.Height);
        var c = frame.At(at.X, at.Y);
        // The three channels must add up to more than 540, an average above 180, so a dim
        // background does not pass for a star. The message adds 1 to row and column to name the
        // sector counting from 1.
        Assert.True(c.R + c.G + c.B > 3 * 180, $"{what}: the star of sector ({row + 1}, {col + 1}) of level {level} is not drawn at {at}, only {c}");
    }

    [WindowFact]
    public void The_chart_and_the_beacon_dialog_show_the_constellations_to_search_for()
    {
        var screen = screens.OpenPlayScreen(level: 3);
        screen.OnSwitchView();
        screens.RunFor(0.3f);
        var chart = (ChartView)screen.chartPanel!;
        AssertStarShown(screens.Capture("play-screen-chart-constellation"), 3, chart.constellationImage!.Rect, "the chart");
        screen.OnSwitchView();

        // The dialog is expected to show the constellation of level 4, one above the mission being
        // played, while the chart shows that of level 3.
        screen.ShowBeaconPlanetMessageAndWait(false, "", screen);
        screens.RunFor(0.3f);
        var beacon = (BeaconTransmissionPanel)screen.beaconInfoPanel!;
        AssertStarShown(screens.Capture("play-screen-beacon-dialog"), 4, beacon.constellation!.Rect, "the beacon dialog");
        screen.OnBeaconTransmissionDialogDone();
    }

    // A message of the crew's for each officer, the longest among them.
    private static readonly string[] Sayings =
    [
        R_strings_m.l1_encrypted_navorum_message,
        R_strings.welcome_aboard,
        R_strings_m.l1_first_officer_short_training,
        R_strings_m.l2_constellation_intelligence,
        R_strings.lrm_training,
        R_strings.urgent_navorum_message,
        R_strings.rm_phasers_overheated,
        R_strings.rm_radiation_burns,
        R_strings.impulse_while_warp_works,
        R_strings.navorum_deathray_orders,
        R_strings.how_to_open_help,
        R_strings_m.l2_congratulations,
        R_strings.rm_all_decks_reporting_damage,
    ];

    private static string Slug(string title) => title.ToLowerInvariant().Replace(' ', '-');

    /// <summary>
    /// Sayings is read with the same index as the officers' titles, so it needs an entry for each
    /// title, in the same order. A new officer without a saying would end the loop with an index
    /// error.
    /// </summary>
    [WindowFact]
    public void Each_officers_message_shows_that_officers_portrait()
    {
        var screen = screens.OpenPlayScreen(level: 3);
        var conversation = (ConversationPanel)screen.conversationPanel!;
        var portrait = conversation.imageHolder!;
        var faces = new Dictionary<string, Platform.Color[]>();
        for (int officer = 0; officer < C.OFFICER_TITLES.Length; officer++)
        {
            screen.ShowConversation(officer, Sayings[officer]);
            screens.RunFor(0.2f);
            var frame = screens.Capture("play-screen-conversation-" + officer.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + "-" + Slug(C.OFFICER_TITLES[officer]));
            var rect = portrait.Rect;
            // A grid of 16 by 16 samples spread over the portrait, stored row by row: sample 35 is
            // column 3 of row 2. The half steps keep the samples off the portrait's edges.
            var face = new Platform.Color[16 * 16];
            for (int i = 0; i < face.Length; i++)
            {
                face[i] = frame.At(rect.X + (i % 16 + 0.5f) / 16f * rect.Width, rect.Y + (i / 16 + 0.5f) / 16f * rect.Height);
            }
            // Keyed by the person's name, not the post, so someone who holds two posts is stored
            // once and is not compared with their own portrait below.
            faces[C.OFFICER_NAMES[officer]] = face;
            var middle = frame.At(rect.Center.X, rect.Y + 0.4f * rect.Height);
            // A point 4 pixels outside the lower right corner stands for the panel's background.
            // An empty portrait holder would show nearly the same colour at both points.
            var panel = frame.At(rect.Right + 4f, rect.Bottom + 4f);
            Assert.False(Frame.Near(middle, panel, 30), $"{C.OFFICER_TITLES[officer]}: no portrait drawn at {rect}");
            var message = conversation.messageText!;
            // The height of the text is lines times font size times vertical scale times line
            // spacing. The extra pixel allows for rounding.
            Assert.True(message.LineCount * message.FontSize * message.Scale.Y * message.LineSpacing <= message.Rect.Height + 1f,
                $"{C.OFFICER_TITLES[officer]}: the message runs out of its panel ({message.LineCount} lines)");
            screen.OnConversationEnd();
        }
        // Twelve people for thirteen posts: the first officer is also the science officer.
        var distinct = faces.Values.ToList();
        for (int a = 0; a < distinct.Count; a++)
        {
            // Starting at a + 1 compares each pair once and no portrait with itself.
            for (int b = a + 1; b < distinct.Count; b++)
            {
                int differing = Enumerable.Range(0, distinct[a].Length).Count(i => !Frame.Near(distinct[a][i], distinct[b][i], 24));
                // More than 32 of the 256 samples must differ, so a few stray pixels do not make
                // two equal portraits count as different.
                Assert.True(differing > distinct[a].Length / 8, $"two officers' portraits on screen look the same ({differing} of {distinct[a].Length} samples differ)");
            }
        }
    }
}
