/*
 * Drives the dialogs, the selection manager and the chart through the interfaces the play screen's
 * controller holds, then reads the concrete panels to see what reached the screen. Each test
 * builds its panels on the shared Loop and runs a frame before it clicks or reads anything; events
 * are counted in local variables. The chart tests also install a game record in the GameState
 * singleton, which is what the chart is handed to draw from.
 */
using corvex;
using starship;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>The panels as the play screen's controller reaches them, through its view interfaces.</summary>
public sealed class PlayScreenViewsTests : PlayScreenFixture
{
    /// <summary>
    /// Clicks a point (10, 10) in from the button's Rect.Position, so an earlier frame must have
    /// laid the button out and it must be larger than that. A name not found under the root ends
    /// the test with a null reference.
    /// </summary>
    private void ClickButton(Platform.UI.Widget root, string name) =>
        Click(root.Find(name)!.Rect.Position + new System.Numerics.Vector2(10, 10));

    [Fact]
    public void Closing_the_conversation_is_reported_once_per_click()
    {
        var panel = ConversationPanel.Build(Loop, Canvas);
        IConversationView view = panel;
        int closed = 0;
        view.Closed += () => closed++;
        RunFrames(1);

        view.Setup(C.OfficerType.WeaponsOfficer, null, "Shields damaged.");
        ClickButton(panel.panelRoot!, "Close");
        // If hiding the panel from code raised Closed as well, the count below would be 2 instead
        // of 1.
        view.Show(false);

        Assert.Equal(1, closed);
        Assert.Equal("Weapons Officer", panel.titleText!.Text);
        Assert.False(panel.panelRoot!.Active);
    }

    [Fact]
    public void The_beacon_dialog_shows_its_texts_and_reports_done()
    {
        var panel = BeaconTransmissionPanel.Build(Loop, Canvas);
        IBeaconInfoView view = panel;
        int done = 0;
        view.Done += () => done++;
        RunFrames(1);

        view.SetContent("Beacon Planet Transmission", "Defeat the enemy here to move on.", 3);
        ClickButton(panel.panelRoot!, "Done");

        Assert.Equal(1, done);
        Assert.Equal("Beacon Planet Transmission", panel.title!.Text);
        Assert.False(panel.constellation!.Enabled, "with no picture for the level nothing should be drawn");
    }

    [Fact]
    public void The_speed_and_repairs_dialogs_report_through_their_views()
    {
        var speed = SpeedPanel.Build(Loop, Canvas);
        var repairs = RepairsPanel.Build(Loop, Canvas);
        int speedDone = 0;
        var repairsDone = new List<int>();
        ((ISpeedView)speed).Done += () => speedDone++;
        ((IRepairsView)repairs).Done += (v, index, list) => repairsDone.Add(index);
        RunFrames(1);
        // Both dialogs share the canvas, so this one is hidden before the click meant for the
        // other.
        repairs.Show(false);

        ((ISpeedView)speed).SetSpeed(7);
        ClickButton(speed.panelRoot!, "Done");
        // Cancelling goes out through Done too, with index -2, so a listener has to check the
        // index before using it.
        repairs.OnCancel();

        Assert.Equal((1, 7), (speedDone, ((ISpeedView)speed).speedValue));
        Assert.Equal([-2], repairsDone);
    }

    [Fact]
    public void The_selection_view_hands_out_region_sectors_and_its_own_switch()
    {
        var manager = SelectionManagerTests.NewManager(Loop, 3);
        RunFrames(1);
        ISelectionView view = manager;

        view.SelectPoint(12, 70, true);
        // The view's switch stops SelectPoint: square 13 is not added and the count stays at 1,
        // while manager.Enabled remains true. The first square, (12, 70), comes back as row 81 -
        // 70 = 11 and column 12.
        view.Enabled = false;
        view.SelectPoint(13, 70, true);

        Assert.Equal((11, 12), (view.NthSelection(1)!.x, view.NthSelection(1)!.y));
        Assert.Null(view.NthSelection(2));
        Assert.True(view.HasSelectionAt(12, 70));
        Assert.Equal(1, view.NumSelections);
        Assert.True(manager.Enabled, "the selection switch should not touch the component's own");
    }

    /// <summary>A chart with its quadrant preview in a status panel.</summary>
    private ChartView ChartWithPreview()
    {
        var status = StatusPanel.Build(Loop, Canvas);
        var chart = ChartView.Build(Loop, Canvas);
        RunFrames(1);
        chart.BuildPreview(status.chartPreview!);
        RunFrames(1);
        return chart;
    }

    [Fact]
    public void The_chart_view_shows_the_ships_quadrant_in_its_preview()
    {
        var chart = ChartWithPreview();
        var game = NewGame();
        game.state.galaxy[3, 7]!.charted = true;
        game.state.chart[3, 7]!.stars = 2;
        // UpdatePreview is passed the singleton, so the prepared game has to be installed in it
        // first.
        GameState.getInstance().setGameRecordForUI(game);

        IChartView view = chart;
        view.UpdatePreview(new Coord(3, 7), GameState.getInstance());
        view.Show(true);

        Assert.Equal("3-7", chart.quadrantPreview!.quadName!.Text);
        Assert.Equal(2, chart.quadrantPreview.numStars);
        Assert.True(chart.chartRoot!.Active);
    }

    /// <summary>
    /// The row (true, 0) separates the two conditions: a charted quadrant without stars must not
    /// pass for an unknown one, so the mark has to follow the charted flag and not the star count.
    /// </summary>
    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(true, 3, false)]
    [InlineData(false, 0, true)]
    public void The_preview_and_the_chart_show_a_question_mark_only_for_an_uncharted_quadrant(bool charted, int stars, bool unknown)
    {
        var chart = ChartWithPreview();
        var game = NewGame();
        game.state.galaxy[3, 7]!.charted = charted;
        game.state.galaxy[3, 7]!.stars = stars;
        game.state.chart[3, 7]!.stars = stars;
        GameState.getInstance().setGameRecordForUI(game);

        chart.UpdatePreview(new Coord(3, 7), GameState.getInstance());
        chart.UpdateContent(GameState.getInstance());

        Assert.Equal(unknown, chart.quadrantPreview!.unknownLabel!.Active);
        Assert.Equal(unknown, chart.CellAt(3, 7)!.unknownLabel!.Active);
    }
}
