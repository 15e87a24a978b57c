using System.Numerics;
using GameServices.Settings;
using Platform;
using Platform.Headless;
using Platform.UI;
using starship.game;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>
/// The play screen at every window size from 800 by 600 up, with and without the margins saved on the layout
/// screen: in each state the player meets, every control, text and box lies inside the frame the margins
/// leave and across no other one.
/// </summary>
public sealed class PlayScreenFitTests : PlayScreenApp
{
    private static readonly (int Width, int Height)[] Sizes = [(800, 600), (1024, 768), (1280, 720), (1920, 1080), (2560, 1080), (1080, 1920)];

    private static readonly float[][] Margins = [[0f, 0f, 0f, 0f], [0.08f, 0.06f, 0.05f, 0.04f]];

    /// <summary>How each state is reached from the commands shown on the scan view.</summary>
    private static readonly Dictionary<string, Action<PlaySceneController>> States = new(StringComparer.Ordinal)
    {
        ["commands"] = _ => { },
        ["move armed"] = c => c.OnMove(),
        ["chart"] = c => c.OnSwitchView(),
        ["long-range move on the chart"] = c => c.OnLongRangeMove(),
    };

    public static TheoryData<string, int, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int, int>();
        foreach (string state in States.Keys)
        {
            foreach (var (width, height) in Sizes)
            {
                for (int m = 0; m < Margins.Length; m++)
                {
                    cases.Add(state, width, height, m);
                }
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_part_lies_inside_the_safe_area_and_across_no_other(string state, int width, int height, int margins)
    {
        var frame = OpenWithMargins(width, height, Margins[margins]);
        States[state](Screen);
        Frames(2);

        // The gauges lay their overlays and row buttons over their own rows on purpose: the panel counts as one box.
        var gauges = ((StatusPanel)Screen.shipStatusPanel!).panel1!;
        var parts = ScreenLayout.VisibleParts(UiLayer.Of(Loop).Canvases)
            .Where(p => p.Widget.Name != "QuadrantName" && (p.Widget == gauges || !gauges.IsSelfOrAncestorOf(p.Widget))).ToList();
        var faults = ScreenLayout.Faults(parts, width, height);
        faults.AddRange(parts.Where(p => !Inside(p.Area, frame)).Select(p => $"{p.Name} at {p.Area} leaves the safe area {frame}"));
        Assert.True(faults.Count == 0, $"{state} at {width}x{height}, margins {margins}:\n" + string.Join("\n", faults.Distinct()));
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    public void The_page_turn_stands_in_one_place_on_every_command_page(int width, int height)
    {
        OpenWithMargins(width, height, Margins[1]);
        var places = new List<Rect>();
        foreach (var page in new[] { Screen.commandsPanel, Screen.commandsPanel2, Screen.commandsPanel3 })
        {
            foreach (var other in new[] { Screen.commandsPanel, Screen.commandsPanel2, Screen.commandsPanel3 })
            {
                other!.Active = other == page;
            }
            Frames(1);
            places.Add(page!.Children.OfType<Button>().Single(b => b.Text == PlayScreenScene.MoreLabel).Rect);
        }

        Assert.All(places, place => Assert.Equal(places[0], place));
    }

    public static TheoryData<int, int, int> BarCases()
    {
        var cases = new TheoryData<int, int, int>();
        foreach (var (width, height) in new[] { (800, 600), (1024, 768), (1280, 720), (1920, 1080), (2560, 1080) })
        {
            for (int m = 0; m < Margins.Length; m++)
            {
                cases.Add(width, height, m);
            }
        }
        return cases;
    }

    /// <summary>
    /// At every zoom from the first one whose picture is tall enough for the 9 by 9 window a move reaches: no square
    /// of that window lies under the CONFIRM bar or its hint, and every one is inside the picture.
    /// </summary>
    [Theory]
    [MemberData(nameof(BarCases))]
    public void The_squares_a_move_reaches_stand_clear_of_the_confirm_bar_and_its_hint(int width, int height, int margins)
    {
        OpenWithMargins(width, height, Margins[margins]);
        Screen.OnMove();
        var faults = new List<string>();
        for (int level = 1; level < ZvC.NumZoomLevels; level++)
        {
            Screen.ZoomScreen(level);
            Frames(2);
            var bars = new[] { Screen.confirmationPanel!, Screen.sceneMessageLine! };
            Assert.All(bars, bar => Assert.True(bar.IsActiveInHierarchy, $"{bar.Name} is not shown while MOVE is armed"));
            foreach (var (dx, dy, square) in ReachableSquares())
            {
                faults.AddRange(Covering(square, bars).Select(bar => $"zoom {level}: the square ({dx}, {dy}) at {square} lies under {bar.Name} at {bar.Rect}"));
                if (square.Y < -0.5f || square.Bottom > height + 0.5f)
                {
                    faults.Add($"zoom {level}: the square ({dx}, {dy}) at {square} leaves the picture");
                }
            }
        }
        Assert.True(faults.Count == 0, $"{width}x{height}, margins {margins}:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// At every zoom from the first one whose picture is tall enough for the 9 by 9 window a move reaches (each of
    /// these sizes has the room for it right of the status column): no square of that window lies under the status
    /// column, under a command page shown with MOVE armed or under the bars at the bottom, and every one is inside
    /// the picture.
    /// </summary>
    [Theory]
    [MemberData(nameof(BarCases))]
    public void The_squares_a_move_reaches_stand_clear_of_the_status_column(int width, int height, int margins)
    {
        OpenWithMargins(width, height, Margins[margins]);
        Screen.OnMove();
        var column = ((StatusPanel)Screen.shipStatusPanel!).column!;
        var faults = new List<string>();
        for (int level = 1; level < ZvC.NumZoomLevels; level++)
        {
            Screen.ZoomScreen(level);
            Frames(2);
            var covers = new[] { column, Screen.commandsPanel!, Screen.commandsPanel2!, Screen.commandsPanel3!, Screen.confirmationPanel!, Screen.sceneMessageLine! }
                .Where(w => w.IsActiveInHierarchy).ToList();
            Assert.Contains(column, covers);
            foreach (var (dx, dy, square) in ReachableSquares())
            {
                faults.AddRange(Covering(square, covers).Select(w => $"zoom {level}: the square ({dx}, {dy}) at {square} lies under {w.Name} at {w.Rect}"));
                if (square.X < -0.5f || square.Right > width + 0.5f)
                {
                    faults.Add($"zoom {level}: the square ({dx}, {dy}) at {square} leaves the picture");
                }
            }
        }
        Assert.True(faults.Count == 0, $"{width}x{height}, margins {margins}:\n" + string.Join("\n", faults));
    }

    /// <summary>The screen rectangles of the squares a move reaches, around the ship.</summary>
    private List<(int Dx, int Dy, Rect Square)> ReachableSquares()
    {
        var camera = Screen.mainCamera!;
        var ship = Screen.StarshipObject()!.Transform.Position;
        var squares = new List<(int, int, Rect)>();
        for (int dx = -WeaponsRangeBox.Reach; dx <= WeaponsRangeBox.Reach; dx++)
        {
            for (int dy = -WeaponsRangeBox.Reach; dy <= WeaponsRangeBox.Reach; dy++)
            {
                var a = camera.WorldToScreen(ship + new Vector3(dx - 0.5f, dy + 0.5f, 0f));
                var b = camera.WorldToScreen(ship + new Vector3(dx + 0.5f, dy - 0.5f, 0f));
                squares.Add((dx, dy, new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y)));
            }
        }
        return squares;
    }

    private static IEnumerable<Widget> Covering(Rect square, IEnumerable<Widget> widgets) =>
        widgets.Where(w => w.Rect.Intersect(square) is { Width: > 0.5f, Height: > 0.5f });

    /// <summary>
    /// From the first frame that draws it, through a click on a square for MOVE or a key press in the speed dialog,
    /// CONFIRM and the speed dialog's title are drawn at one place.
    /// </summary>
    [Theory]
    [MemberData(nameof(BarCases))]
    public void The_confirm_bar_and_the_speed_dialog_are_drawn_where_they_first_appear(int width, int height, int margins)
    {
        OpenWithMargins(width, height, Margins[margins]);
        Loop.DrawingEnabled = true;
        var faults = new List<string>();

        Screen.OnMove();
        var drawn = DrawnAt(R_strings_ui.button_confirm, frames: 3);
        var c = EmptySectorNearShip();
        ClickAt(Screen.mainCamera!.WorldToScreen(WorldPointOf(c)));
        Assert.True(Screen.screenState == S.AwaitingConfirmation, $"the click on ({c.x}, {c.y}) selected no square");
        drawn.AddRange(DrawnAt(R_strings_ui.button_confirm, frames: 3));
        faults.AddRange(Moves("CONFIRM", drawn));

        Screen.OnCancel();
        Screen.SetState(S.ShowingCommands);
        Screen.OnChangeSpeedDialog();
        drawn = DrawnAt(R_strings_ui.speed_title, frames: 3);
        PressKey(Key.Right);
        drawn.AddRange(DrawnAt(R_strings_ui.speed_title, frames: 2));
        faults.AddRange(Moves("the speed dialog", drawn));

        Assert.True(faults.Count == 0, $"{width}x{height}, margins {margins}:\n" + string.Join("\n", faults));
    }

    /// <summary>Where each of the next frames draws the text; the first frame after the action must draw it.</summary>
    private List<Rect?> DrawnAt(string text, int frames)
    {
        var places = new List<Rect?>();
        for (int i = 0; i < frames; i++)
        {
            Frames(1);
            places.Add(Backend.Renderer.Calls.Where(d => d.Kind == DrawKind.Text && d.Text == text).Select(d => (Rect?)d.Rect).SingleOrDefault());
        }
        return places;
    }

    private static IEnumerable<string> Moves(string what, List<Rect?> drawn) =>
        drawn.Select((place, frame) => (place, frame)).Where(p => p.place != drawn[0] || p.place is null)
            .Select(p => $"{what} is drawn at {p.place?.ToString() ?? "no place"} in frame {p.frame + 1}, first at {drawn[0]}");

    [Fact]
    public void The_helms_message_on_entering_a_quadrant_stands_over_the_chart()
    {
        OpenWithMargins(800, 600, Margins[1]);
        Screen.OnSwitchView();
        Screen.ShowConversation(corvex.C.OfficerType.HelmOfficer, "Entering quadrant 3 - 4.");
        Frames(2);
        var message = ((ConversationPanel)Screen.conversationPanel!).panelRoot!;
        var chart = ((ChartView)Screen.chartPanel!).chartRoot!;
        var overlap = message.Rect.Intersect(chart.Rect);
        Assert.True(message.IsActiveInHierarchy && chart.IsActiveInHierarchy && overlap.Width > 0, "the test wants the message beside the chart, overlapping it");

        // Siblings are drawn in order and the pointer meets the last first.
        var order = Screen.safeArea!.Children.ToList();
        Assert.True(order.IndexOf(message) > order.IndexOf(chart), "the message is drawn under the chart");
    }

    private Rect OpenWithMargins(int width, int height, float[] m)
    {
        var settings = new GameSettings { psMarginLeft = m[0], psMarginTop = m[1], psMarginRight = m[2], psMarginBottom = m[3] };
        Assert.True(GameSettingsManager.SaveSettingsOnDevice(settings), "the settings could not be stored");
        GameSettings.instance = settings;
        Backend.Window.SetSize(width, height);
        var screen = StartQuietly(level: 3);
        Player.lrmInstalled = true;
        Player.lrmPowered = true;
        screen.SetState(S.ShowingCommands);
        Frames(2);
        var frame = screen.safeArea!.Rect;
        var expected = new Rect(m[0] * width, m[1] * height, (1 - m[0] - m[2]) * width, (1 - m[1] - m[3]) * height);
        Assert.True(MathF.Abs(frame.X - expected.X) < 0.5f && MathF.Abs(frame.Bottom - expected.Bottom) < 0.5f, $"the safe area {frame} is not the saved {expected}");
        return frame;
    }

    private static bool Inside(Rect a, Rect frame) =>
        a.X >= frame.X - 0.5f && a.Y >= frame.Y - 0.5f && a.Right <= frame.Right + 0.5f && a.Bottom <= frame.Bottom + 0.5f;
}
